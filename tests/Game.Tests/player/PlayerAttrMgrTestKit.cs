/*
 * Supplies the test doubles and sheet rows that the player tests share. PlayerRows fills the
 * static GameSheetMgr tables and registers a KitFighter, wrapped in a KitDirector, or a KitTips in
 * the test world, where the managers find them. The doubles keep what they are told in public
 * lists and otherwise answer with neutral values, so a test registers them, runs a manager and
 * then reads the lists.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>A player fighter that records what the attribute and daily managers ask of it.</summary>
sealed class KitFighter : IPlayerFighter
{
    /// <summary>
    /// Entries stand in call order as method name and arguments, such as "AddBuff 5 0 False True".
    /// Tests compare the exact text, so a change of format breaks them.
    /// </summary>
    public readonly List<string> Calls = [];
    public readonly List<Buff> SheetBuffs = [];
    /// <summary>
    /// The number beside a line is the effect under which the manager asks for it; a line filed
    /// under another effect is not returned.
    /// </summary>
    public readonly List<(int effect, AttrAddStruct line)> LiveLines = [];

    /// <summary>
    /// Zero and empty answers keep this fighter's buffs from changing luck, sale money, rewards or
    /// drops.
    /// </summary>
    public int buff_res_addLucky => 0;
    public DoubleInt buff_res_addSaleEquipMoney { get; } = new();
    public IReadOnlyDictionary<int, List<int>> buff_res_addReward { get; } = new Dictionary<int, List<int>>();
    public IReadOnlyDictionary<int, int> dc_mapEquipDrop { get; } = new Dictionary<int, int>();
    public BaseAttrInfo BuffAttrForever { get; set; } = new();
    public BaseAttrInfo nowAttrInfo { get; set; } = new();
    public BaseAttrInfo fabaoAttrInfo { get; set; } = new();

    /// <summary>
    /// Evaluated when enumerated, so a buff that a test adds after registering the fighter is still
    /// found.
    /// </summary>
    public IEnumerable<Buff> SheetBuffsOfEffect(int effect) => SheetBuffs.Where(b => b.Effect == effect);

    public IEnumerable<AttrAddStruct> LiveBuffLinesOfEffect(int effect) =>
        LiveLines.Where(l => l.effect == effect).Select(l => l.line);

    /// <summary>
    /// Calls are recorded without effect: the buff does not enter SheetBuffs, so a buff granted by
    /// equipment changes no attribute in a test.
    /// </summary>
    public void AddBuff(int buffid, int skillid, bool fromSelf, bool execute) =>
        Calls.Add($"AddBuff {buffid} {skillid} {fromSelf} {execute}");

    public void RemoveBuff(int buffid, int skillid, bool execute) => Calls.Add($"RemoveBuff {buffid} {skillid} {execute}");

    public void RemoveSkill(int skillid) => Calls.Add($"RemoveSkill {skillid}");

    public void ExecAllBuff() => Calls.Add("ExecAllBuff");

    /// <summary>
    /// Leaves BuffAttrForever untouched, so a block assigned by a test survives a recalculation.
    /// </summary>
    public void CalculateAllBuffAttrForever() => Calls.Add("CalculateAllBuffAttrForever");

    public void AttackBySkill(int skillid) => Calls.Add($"AttackBySkill {skillid}");
}

/// <summary>
/// Passes on the fighter it was built with, which may be null, and reports neither a map nor a
/// level; its commands do nothing.
/// </summary>
sealed class KitDirector(IPlayerFighter? fighter) : IBattleDirector
{
    public IPlayerFighter? PlayerFighter => fighter;
    public PlayerMapInfo? NowMapInfo => null;
    public LevelAttrInfo? NowLevelAttrInfo => null;

    public void CreateMonstor() { }
    public void CreateYuanShenHero() { }
    public void GoDownYuanShenHero() { }
    public void CreateHangUpBox(List<ItemInfo> items) { }
}

/// <summary>Tips collected as texts; power tips as "power:" + text.</summary>
sealed class KitTips : IPlayerTips
{
    public readonly List<string> Texts = [];

    public void CreateTips(string text) => Texts.Add(text);
    /// <summary>
    /// The prefix tells power tips from plain ones within the one list: a rise of 100 arrives as
    /// "power:100".
    /// </summary>
    public void CreatePowerTips(string text) => Texts.Add("power:" + text);
    /// <summary>
    /// Reward tips are dropped, so they cannot disturb tests that compare Texts as a whole.
    /// </summary>
    public void CreateRewardTip(E_BagSubType type, long num) { }
    public void CreateRewardTip(ItemInfo itemInfo) { }
    public void CreateRewardTip(List<ItemInfo> items) { }
    public void CreateItemNotEnough(int itemId) { }
    public void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains) { }
}

sealed class KitScreens : IPlayerScreens
{
    /// <summary>
    /// Holds the argument of each offline reward screen shown, so a test can check both the number
    /// of screens and their values.
    /// </summary>
    public readonly List<int> OutLineScreens = [];

    public void ShowRewardPanel(List<ItemInfo> items) { }
    public void ShowOutLineRewardPanle(int lerp) => OutLineScreens.Add(lerp);
    public void ShowChangeNamePanel() { }
}

/// <summary>The few rows every player-model test needs, built in the test world's tables.</summary>
static class PlayerRows
{
    /// <summary>Hero row 1 with no starting skills, rebirth tier 0, realm 1 and four attack-speed levels.</summary>
    public static void Basic()
    {
        // The blocks are empty rather than null, so a test can set single fields and a source left
        // alone adds zero. Call this before a test's own rows, because it replaces the rows with
        // the same keys.
        GameSheetMgr.dc_heroInfo[1] = new HeroInfo
        {
            ID = 1,
            InitInfo = new BaseAttrInfo(),
            AttrPointInfo = new AttrPointInfo(),
            PowerRate = new BaseAttrInfo(),
            Atk = [],
        };
        GameSheetMgr.dc_Reincarnation[0] = new Reincarnation { ID = 0 };
        GameSheetMgr.dc_reamlInfo[1] = new ReamlInfo { ID = 1, LevelInfo = new BaseAttrInfo() };
        GameSheetMgr.dc_monsterAttr[2] = new MonsterAttr { ID = 2, Attr = new BaseAttrInfo() };
        // The number of these rows is the cap on attack speed: a total of 3 + 2 = 5 ends at 4.
        for (var i = 1; i <= 4; i++)
            GameSheetMgr.dc_speedConsume[i] = new SpeedConsume { ID = i };
    }

    /// <summary>
    /// Without lines the skill gets an empty attribute list, and a second call with the same id
    /// replaces the row.
    /// </summary>
    public static void Skill(int id, int sheetType = 0, params AttrAddStruct[] lines) =>
        GameSheetMgr.dc_skillInfo[id] = new Skill { ID = id, SheetType = sheetType, Attr = [.. lines] };

    /// <summary>
    /// Returns the registered instance itself, so a test can still add buffs to it and read its
    /// calls afterwards.
    /// </summary>
    public static KitFighter Fighter(TestWorld w)
    {
        var fighter = new KitFighter();
        PlayerSeams.Register<IBattleDirector>(w.World, new KitDirector(fighter));
        return fighter;
    }

    public static KitTips Tips(TestWorld w)
    {
        var tips = new KitTips();
        PlayerSeams.Register<IPlayerTips>(w.World, tips);
        return tips;
    }
}
