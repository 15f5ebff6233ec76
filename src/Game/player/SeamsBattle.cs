using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>What the player-state managers ask of the battle-scene director (`SceneDataMgr`).</summary>
public interface IBattleDirector
{
    /// <summary>The player fighter, null while it does not exist.</summary>
    IPlayerFighter? PlayerFighter { get; }

    /// <summary>The progress entry of the map being fought on (drop rule 13 reads its `NowLevel`); null when none.</summary>
    PlayerMapInfo? NowMapInfo { get; }

    /// <summary>The level row of the level being fought (drop rule 18 reads its `EquipBase`); null when none.</summary>
    LevelAttrInfo? NowLevelAttrInfo { get; }

    /// <summary>Spawns the current level's monsters (`CreateMonstor`).</summary>
    void CreateMonstor();

    /// <summary>Brings the primordial-spirit hero into the battle.</summary>
    void CreateYuanShenHero();

    /// <summary>Withdraws the primordial-spirit hero.</summary>
    void GoDownYuanShenHero();

    /// <summary>The offline chest that drops these items piece by piece (`CreateHangUpBox`).</summary>
    void CreateHangUpBox(List<ItemInfo> items);
}

/// <summary>
/// What the player-state managers read from and ask of the player fighter: its buff results,
/// its attribute blocks and a few buff and skill operations.
/// </summary>
public interface IPlayerFighter
{
    /// <summary>Luck added per rewarded advertisement (buff code 15).</summary>
    int buff_res_addLucky { get; }

    /// <summary>Equipment sale bonus: x per 10,000 of the price, y flat (buff code 16).</summary>
    DoubleInt buff_res_addSaleEquipMoney { get; }

    /// <summary>Extra reward ids by key (buff code 12): a reward id, or −1, −2, −3.</summary>
    IReadOnlyDictionary<int, List<int>> buff_res_addReward { get; }

    /// <summary>Equipment-drop bonus by map type (buff code 17).</summary>
    IReadOnlyDictionary<int, int> dc_mapEquipDrop { get; }

    /// <summary>The sum of the permanent attribute buffs.</summary>
    BaseAttrInfo BuffAttrForever { get; }

    /// <summary>The fighter's live attribute block.</summary>
    BaseAttrInfo nowAttrInfo { get; set; }

    /// <summary>The fighter's natal-treasure block.</summary>
    BaseAttrInfo fabaoAttrInfo { get; set; }

    /// <summary>The kept buff rows of one effect code, in the order of the fighter's sheet-buff map.</summary>
    IEnumerable<Buff> SheetBuffsOfEffect(int effect);

    /// <summary>The live (evaluated) buffs of one effect code as lines {`Param1`, `Param2`}, in map order.</summary>
    IEnumerable<AttrAddStruct> LiveBuffLinesOfEffect(int effect);

    /// <summary>Gives the fighter a buff; <paramref name="fromSelf"/>: the fighter is its own attacker.</summary>
    void AddBuff(int buffid, int skillid, bool fromSelf, bool execute);

    void RemoveBuff(int buffid, int skillid, bool execute);

    void RemoveSkill(int skillid);

    void ExecAllBuff();

    void CalculateAllBuffAttrForever();

    /// <summary>Attacks with a skill at once (a pill's skill).</summary>
    void AttackBySkill(int skillid);
}

sealed class NoBattleDirector : IBattleDirector
{
    public static readonly NoBattleDirector Instance = new();

    public IPlayerFighter? PlayerFighter => null;
    public PlayerMapInfo? NowMapInfo => null;
    public LevelAttrInfo? NowLevelAttrInfo => null;

    public void CreateMonstor() { }
    public void CreateYuanShenHero() { }
    public void GoDownYuanShenHero() { }
    public void CreateHangUpBox(List<ItemInfo> items) { }
}
