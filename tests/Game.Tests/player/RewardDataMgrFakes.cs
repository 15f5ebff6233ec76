/*
 * Stands in for the battle, fighter, player-state and tip interfaces that the drop code talks to,
 * so a test can set the inputs and read back the calls. A test registers an object on its world,
 * through PlayerSeams or FormulaSources, before the roll that should use it; the fighter is not
 * registered itself but hangs on the director's PlayerFighter. Members a test needs are settable
 * or store their arguments, while the rest answer zero, empty or null, or do nothing.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The battle director's part the player model reads, set by the test.</summary>
internal sealed class DropFakeDirector : IBattleDirector
{
    public IPlayerFighter? PlayerFighter { get; set; }
    public PlayerMapInfo? NowMapInfo { get; set; }
    public LevelAttrInfo? NowLevelAttrInfo { get; set; }
    public List<List<ItemInfo>> HangUpBoxes { get; } = [];

    public void CreateMonstor() { }
    public void CreateYuanShenHero() { }
    public void GoDownYuanShenHero() { }
    /// <summary>
    /// Adds one element per call, so the count of HangUpBoxes is the number of boxes made. The
    /// caller's list is kept, not a copy.
    /// </summary>
    public void CreateHangUpBox(List<ItemInfo> items) => HangUpBoxes.Add(items);
}

/// <summary>A player fighter with only the buff results the drop tables read.</summary>
internal sealed class DropFakeFighter : IPlayerFighter
{
    /// <summary>
    /// Keyed by the rolled reward id, with the extra reward ids as value. buff_res_addReward hands
    /// out this same dictionary, so entries added after registration still count.
    /// </summary>
    public Dictionary<int, List<int>> Rewards { get; } = new();
    public Dictionary<int, int> MapEquipDrop { get; } = new();

    public int buff_res_addLucky => 0;
    public DoubleInt buff_res_addSaleEquipMoney => new(0, 0);
    public IReadOnlyDictionary<int, List<int>> buff_res_addReward => Rewards;
    public IReadOnlyDictionary<int, int> dc_mapEquipDrop => MapEquipDrop;
    public BaseAttrInfo BuffAttrForever { get; } = new();
    public BaseAttrInfo nowAttrInfo { get; set; } = new();
    public BaseAttrInfo fabaoAttrInfo { get; set; } = new();

    public IEnumerable<Buff> SheetBuffsOfEffect(int effect) => [];
    public IEnumerable<AttrAddStruct> LiveBuffLinesOfEffect(int effect) => [];
    public void AddBuff(int buffid, int skillid, bool fromSelf, bool execute) { }
    public void RemoveBuff(int buffid, int skillid, bool execute) { }
    public void RemoveSkill(int skillid) { }
    public void ExecAllBuff() { }
    public void CalculateAllBuffAttrForever() { }
    public void AttackBySkill(int skillid) { }
}

/// <summary>The record values the formula variables read: one spirit-treasure level.</summary>
internal sealed class DropFakePlayerState : IFormulaPlayerState
{
    public int LingQi { get; set; }

    public int GetFabaoLevel() => 0;
    public int LingGenLv => 0;
    /// <summary>
    /// Answers for a single id: with LingQi = 100, id 4020001 gives 100 and any other id gives 0.
    /// </summary>
    public int GetLingQiLevel(int id) => id == 4020001 ? LingQi : 0;
    public int GaiMingCount => 0;
    public int XianDanTime => 0;
}

/// <summary>Collects what the player would have been told.</summary>
internal sealed class DropFakeTips : IPlayerTips
{
    public List<string> Texts { get; } = [];
    public List<List<ItemInfo>> Rewards { get; } = [];
    public List<(E_BagSubType type, long num)> Money { get; } = [];
    public List<int> NotEnough { get; } = [];

    public void CreateTips(string text) => Texts.Add(text);
    public void CreatePowerTips(string text) { }
    public void CreateRewardTip(E_BagSubType type, long num) => Money.Add((type, num));
    /// <summary>
    /// Wraps the item in a list of one, so Rewards.Count counts calls whichever of the two item
    /// overloads was used. Money tips go to a list of their own.
    /// </summary>
    public void CreateRewardTip(ItemInfo itemInfo) => Rewards.Add([itemInfo]);
    public void CreateRewardTip(List<ItemInfo> items) => Rewards.Add(items);
    public void CreateItemNotEnough(int itemId) => NotEnough.Add(itemId);
    public void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains) { }
}

/// <summary>A dead monster's scene object carries its fighter, whose table row names the creature.</summary>
internal sealed class DropFakeCreature : Component, IFormulaFighter
{
    public Creature? creature { get; set; }
    public BaseAttrInfo? nowAttrInfo => null;
    public BaseAttrInfo? fabaoAttrInfo => null;
    public long nowblood => 0;
    /// <summary>
    /// Returns the object itself, so code that follows the target meets the same null attributes
    /// instead of a null target.
    /// </summary>
    public IFormulaFighter? target_self => this;
    public int BeElementHurt => 0;
    public IReadOnlyDictionary<int, int>? dc_skill_lv => null;
    public IReadOnlyDictionary<int, DoubleInt>? skill_target_num => null;
    public IReadOnlyDictionary<int, int>? dc_BuffCount => null;
    public int GetTagCount(int key) => 0;

    /// <summary>
    /// Builds the object with its component attached and the creature set before returning, so
    /// callers get it ready for lookup. Just the ID of the creature row is filled in.
    /// </summary>
    public static GameObject Dead(int creatureid)
    {
        var go = new GameObject("monster");
        go.AddComponent<DropFakeCreature>().creature = new Creature { ID = creatureid };
        return go;
    }
}
