using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>What one press of the feed button did.</summary>
public enum FeedResult
{
    /// <summary>No table row for the artifact: nothing paid.</summary>
    NoArtifact,

    /// <summary>At its highest level (or past the last level the table describes): tipped, nothing paid.</summary>
    AtMax,

    /// <summary>The cost was not covered: the shortage was shown, nothing changed.</summary>
    NotPaid,

    /// <summary>Paid: experience and attributes added, no level yet.</summary>
    Fed,

    /// <summary>Paid, and the experience reached the threshold: one level gained.</summary>
    LevelUp,
}

/// <summary>
/// The artifacts' rules: their records, the level entry of a level, the preview of the next
/// press, the attribute rows, and the feed itself (every refusal before the cost, then the pay,
/// then the experience, the attributes and at most one level).
/// </summary>
public static class ShenQiRules
{
    public const string MaxTip = "等级已经最大，不能升级！";

    /// <summary>The rows drawn before the blank row, always; then the rows drawn only while the preview gives them.</summary>
    public static readonly int[] MainRows = [(int)E_Player_Attr_type.Hp, (int)E_Player_Attr_type.Atk, (int)E_Player_Attr_type.Def];

    public static readonly int[] ExtraRows =
    [
        (int)E_Player_Attr_type.Hit, (int)E_Player_Attr_type.Dodge, (int)E_Player_Attr_type.Cirt,
        (int)E_Player_Attr_type.DeCirt, (int)E_Player_Attr_type.Block, (int)E_Player_Attr_type.DeBlock,
    ];

    static PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();

    /// <summary>Every artifact id in table order.</summary>
    public static List<int> Ids() => [.. GameSheetMgr.dc_ShenQi.Keys];

    public static ShenQi? Row(int id) => GameSheetMgr.dc_ShenQi.GetValueOrDefault(id);

    /// <summary>The player's record of the artifact, made (level 0, no experience, an empty block) when absent, without a save.</summary>
    public static ShenQiAttrInfo Record(int id)
    {
        var attr = Attr;
        if (attr.dc_ShenQiAttrInfo.TryGetValue(id, out var record))
            return record;
        record = new ShenQiAttrInfo { ID = id, Level = 0, Exp = 0, baseAttrInfo = new BaseAttrInfo() };
        attr.playerAttrInfo.ShenQiAttrInfos.Add(record);
        attr.dc_ShenQiAttrInfo[id] = record;
        return record;
    }

    /// <summary>
    /// The highest level the artifact can reach: its `MaxLevel`, or the number of level entries
    /// when the table describes fewer levels (a press needs the entry of its level).
    /// </summary>
    public static int Cap(ShenQi row) => Math.Min(row.MaxLevel, row.LevelInfo?.Count ?? 0);

    /// <summary>The entry of a level, or null at or past the last one.</summary>
    public static ShenQiLevelInfo? Entry(ShenQi row, int level) =>
        row.LevelInfo is { } levels && level >= 0 && level < levels.Count ? levels[level] : null;

    /// <summary>What the next press adds: a copy of the level's gain, an empty block without an entry.</summary>
    public static BaseAttrInfo Preview(ShenQi row, int level) => Entry(row, level)?.AttrInfo?.Clone() ?? new BaseAttrInfo();

    /// <summary>Copies of the cost lines of one press at that level (empty without an entry).</summary>
    public static List<ItemConsume> Cost(ShenQi row, int level) =>
        Entry(row, level)?.Consume?.Where(static l => l != null).Select(static l => l.Clone()).ToList() ?? [];

    /// <summary>The power of the artifact's own block.</summary>
    public static int Power(ShenQiAttrInfo record) => MyMethod.GetInstance().CalculateAttrPower(record.baseAttrInfo);

    /// <summary>
    /// The attribute rows: HP, attack and defence (the block's value with the preview's gain),
    /// a blank row, then hit, dodge, critical, anti-critical, block and anti-block where the preview gives them.
    /// </summary>
    public static List<AttrAddStructAddShow> Rows(BaseAttrInfo have, BaseAttrInfo preview)
    {
        var rows = new List<AttrAddStructAddShow>();
        foreach (var type in MainRows)
            rows.Add(Row(type, have, preview));
        rows.Add(new AttrAddStructAddShow { attrAddStruct = new AttrAddStruct() });
        foreach (var type in ExtraRows)
            if (Value(preview, type) > 0)
                rows.Add(Row(type, have, preview));
        return rows;
    }

    static AttrAddStructAddShow Row(int type, BaseAttrInfo have, BaseAttrInfo preview) =>
        new() { attrAddStruct = new AttrAddStruct { Type = type, Num = Value(have, type) }, addnum = Value(preview, type) };

    public static long Value(BaseAttrInfo b, int type) => (E_Player_Attr_type)type switch
    {
        E_Player_Attr_type.Hp => b.Hp,
        E_Player_Attr_type.Atk => b.Atk,
        E_Player_Attr_type.Def => b.Def,
        E_Player_Attr_type.Hit => b.Hit,
        E_Player_Attr_type.Dodge => b.Dodge,
        E_Player_Attr_type.Cirt => b.Cirt,
        E_Player_Attr_type.DeCirt => b.DeCirt,
        E_Player_Attr_type.Block => b.Block,
        E_Player_Attr_type.DeBlock => b.DeBlock,
        _ => 0,
    };

    /// <summary>The experience text and the bar's fill: "0/0" and full at the top.</summary>
    public static (string text, float fill) ExpLine(ShenQi row, ShenQiAttrInfo record)
    {
        if (record.Level >= Cap(row) || Entry(row, record.Level) is not { } entry)
            return ("0/0", 1f);
        var fill = entry.Exp > 0 ? Math.Clamp((float)record.Exp / entry.Exp, 0f, 1f) : 1f;
        return (record.Exp + "/" + entry.Exp, fill);
    }

    /// <summary>
    /// One press on the artifact. Refused before anything is paid without a row or at the top
    /// level; then the level's cost is paid (a shortage shows the missing item's reaction and
    /// changes nothing); then the experience and the level's gain are added, the threshold gives
    /// one level (experience past it waits for the next press) and the attribute record is saved;
    /// every paid press fires `ShenQiLevelUp` and the full recalculation.
    /// </summary>
    public static FeedResult Feed(int id)
    {
        if (Row(id) is not { } row)
            return FeedResult.NoArtifact;
        var level = Attr.GetShenQiLevel(id);
        if (level >= Cap(row) || Entry(row, level) is not { } entry)
        {
            PlayerSeams.Tips.CreateTips(MaxTip);
            return FeedResult.AtMax;
        }
        var cost = Cost(row, level);
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, () => paid = true, null);
        if (!paid)
            return FeedResult.NotPaid;

        var record = Record(id);
        record.Exp = (int)Math.Min(int.MaxValue, (long)record.Exp + entry.AddExp);
        if (entry.AttrInfo != null)
            record.baseAttrInfo += entry.AttrInfo;
        var result = FeedResult.Fed;
        if (record.Exp >= entry.Exp)
        {
            record.Exp -= entry.Exp;
            record.Level += 1;
            result = FeedResult.LevelUp;
            Attr.SavePlayerAttr();
        }
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.ShenQiLevelUp);
        events.EventTrigger(EventDefine.ResetPlayerAttr);
        return result;
    }
}
