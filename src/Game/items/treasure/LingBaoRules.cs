using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>
/// Spirit treasures: the record of each treasure, its next level step's cost, the attribute lines
/// of its level and the level step itself (every refusal before the cost is paid).
/// </summary>
public static class LingBaoRules
{
    public const string MaxTip = "灵宝已经满级！";
    public const string UpTip = "灵宝升级成功！";
    public const string BrokenTip = "灵宝数据缺失，无法升级！";
    public const string ActivateText = "激活";
    public const string RefineText = "祭炼";

    static PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();

    public static LingBao? Row(int id) => GameSheetMgr.dc_LingBao.GetValueOrDefault(id);

    /// <summary>
    /// The player's record of a treasure; a treasure drawn for the first time gets one at level 0,
    /// not saved (the next save of the attribute record stores it).
    /// </summary>
    public static LingQiAttrInfo Record(int id)
    {
        var attr = Attr;
        if (attr.dc_LingQiAttrInfo.TryGetValue(id, out var record))
            return record;
        record = new LingQiAttrInfo { ID = id };
        attr.playerAttrInfo.LingQiAttrInfos.Add(record);
        attr.dc_LingQiAttrInfo[id] = record;
        return record;
    }

    /// <summary>The cost row of the step from level L: the treasure's id + L × 10.</summary>
    public static int CostId(int id, int level) => id + level * 10;

    /// <summary>The lines of the next step, null when the row is missing.</summary>
    public static List<ItemConsume>? NextCost(int id, int level) =>
        GameSheetMgr.dc_consumeInfo.TryGetValue(CostId(id, level), out var row) ? row.Consume ?? [] : null;

    /// <summary>Copies of the treasure's attribute lines evaluated at a level (the table row keeps its formulas).</summary>
    public static List<AttrAddStruct> Lines(LingBao row, int level)
    {
        var lines = new List<AttrAddStruct>();
        foreach (var line in row.LingBaoAttrs ?? [])
        {
            if (line == null)
                continue;
            lines.Add(new AttrAddStruct { Type = line.Type, Num = line.Num, FormulaNum = line.FormulaNum }.TranslateToNum(level));
        }
        return lines;
    }

    /// <summary>The skill description at the treasure's level: it changes every ten levels.</summary>
    public static string SkillDesc(LingBao row, int level) =>
        GameSheetMgr.dc_skillInfo.TryGetValue(row.SkillID, out var skill)
            ? MyMethod.GetInstance().SkillDescTranslate(skill.Desc, level / 10)
            : "";

    public static string ButtonText(LingQiAttrInfo record) => record.IsOpen ? RefineText : ActivateText;

    /// <summary>
    /// One level step of a treasure: refused at its maximum, for a missing cost row or when the
    /// player cannot pay (the not-enough reaction of the first missing item); otherwise pays,
    /// raises the level, recomputes the attributes (which saves the record) and tips.
    /// True when the step was made.
    /// </summary>
    public static bool LevelUp(int id)
    {
        var tips = PlayerSeams.Tips;
        if (Row(id) is not { } row)
        {
            tips.CreateTips(BrokenTip);
            return false;
        }
        var level = Attr.GetLingQiLevel(id);
        if (level >= row.MaxLv)
        {
            tips.CreateTips(MaxTip);
            return false;
        }
        if (NextCost(id, level) is not { } cost)
        {
            tips.CreateTips(BrokenTip);
            return false;
        }
        var info = PlayerInfoMgr.GetInstance();
        var missing = info.CheckItemEnoughs(cost);
        if (missing != 0)
        {
            tips.CreateItemNotEnough(missing);
            return false;
        }
        info.ReduceBagItem(info.GetItemInfosFromConsumes(cost));
        tips.CreateTips(UpTip);
        var record = Record(id);
        record.IsOpen = true;
        record.Level += 1;
        Attr.UpDateLingQiAttr();
        return true;
    }
}
