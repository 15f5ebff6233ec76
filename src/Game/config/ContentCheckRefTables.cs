/*
 * Pairs a sheet name with an existence test, so that code checking one row's reference to another
 * can take the target table as a value. The static entries are shared by the whole process but
 * hold no rows: their lambdas go through the static GameSheetMgr properties at call time, which
 * pick the current world's tables. One entry therefore answers differently as the current world
 * changes, and that world's tables must be loaded before a lookup means anything.
 */
namespace Game.config;

/// <summary>A table that rows refer to by ID, as the checks name and look it up (in the current world).</summary>
internal sealed class RefTable(string name, Func<int, bool> has)
{
    /// <summary>
    /// Plays no part in the lookup: nothing ties this text to the dictionary the lambda reads, so a
    /// new entry must pair the two by hand.
    /// </summary>
    public string Name { get; } = name;
    /// <summary>
    /// True when a row has the ID as its key. Zero and negative IDs get no special treatment, so a
    /// caller for whom 0 means "no reference" must skip it before asking.
    /// </summary>
    public Func<int, bool> Has { get; } = has;

    /// <summary>
    /// Skill.Has(7) reads dc_skillInfo afresh and is true only if row 7 exists; caching the
    /// dictionary here would tie the entry to one world.
    /// </summary>
    public static readonly RefTable Skill = new("Skill", static id => GameSheetMgr.dc_skillInfo.ContainsKey(id));
    public static readonly RefTable Buff = new("Buff", static id => GameSheetMgr.dc_buff.ContainsKey(id));
    public static readonly RefTable Consume = new("ConsumeInfo", static id => GameSheetMgr.dc_consumeInfo.ContainsKey(id));
    public static readonly RefTable Npc = new("NpcInfo", static id => GameSheetMgr.dc_npcInfo.ContainsKey(id));
    public static readonly RefTable Dialogue = new("Dialogue", static id => GameSheetMgr.dc_Dialogue.ContainsKey(id));
    public static readonly RefTable NpcEvent = new("NpcEvent", static id => GameSheetMgr.dc_npcEvent.ContainsKey(id));
    public static readonly RefTable Map = new("Map", static id => GameSheetMgr.dc_map.ContainsKey(id));
    public static readonly RefTable Creature = new("Creature", static id => GameSheetMgr.dc_Creature.ContainsKey(id));
    /// <summary>
    /// The text keeps the table's own spelling, "ReamlInfo", which differs from the field name.
    /// </summary>
    public static readonly RefTable Realm = new("ReamlInfo", static id => GameSheetMgr.dc_reamlInfo.ContainsKey(id));
    public static readonly RefTable RealmStage = new("ReamlStage", static id => GameSheetMgr.dc_reamlStage.ContainsKey(id));
    public static readonly RefTable Shop = new("Shop", static id => GameSheetMgr.dc_shop.ContainsKey(id));
    public static readonly RefTable ShopItem = new("ShopItem", static id => GameSheetMgr.dc_shopItem.ContainsKey(id));
    public static readonly RefTable Item = new("Item", static id => GameSheetMgr.dc_itemInfo.ContainsKey(id));
    public static readonly RefTable Reward = new("Reward", static id => GameSheetMgr.dc_rewardInfo.ContainsKey(id));
    public static readonly RefTable Suit = new("Suit", static id => GameSheetMgr.dc_Suit.ContainsKey(id));
    public static readonly RefTable Quality = new("QualitySetInfo", static id => GameSheetMgr.dc_qualitysetinfo.ContainsKey(id));
    public static readonly RefTable SpeedConsume = new("SpeedConsume", static id => GameSheetMgr.dc_speedConsume.ContainsKey(id));
    public static readonly RefTable Condition = new("Condition", static id => GameSheetMgr.dc_condition.ContainsKey(id));
    public static readonly RefTable Task = new("Task", static id => GameSheetMgr.dc_task.ContainsKey(id));
    /// <summary>
    /// Takes the ID of a list row, not of a task that the list offers; task IDs belong to Task.
    /// </summary>
    public static readonly RefTable TaskList = new("TaskList", static id => GameSheetMgr.dc_TaskList.ContainsKey(id));
    public static readonly RefTable Rules = new("Rules", static id => GameSheetMgr.dc_rules.ContainsKey(id));
    public static readonly RefTable LingGen = new("LingGen", static id => GameSheetMgr.dc_lingGen.ContainsKey(id));
    public static readonly RefTable AttrInfo = new("AttrInfo", static id => GameSheetMgr.dc_attrInfo.ContainsKey(id));
    public static readonly RefTable MonsterAttr = new("MonsterAttr", static id => GameSheetMgr.dc_monsterAttr.ContainsKey(id));
    public static readonly RefTable DivinationBuff = new("DivinationBuff", static id => GameSheetMgr.dc_DivinationBuff.ContainsKey(id));
    public static readonly RefTable Count = new("Count", static id => GameSheetMgr.dc_Count.ContainsKey(id));
    public static readonly RefTable ItemDropPath = new("ItemDropPath", static id => GameSheetMgr.dc_ItemDropPath.ContainsKey(id));
    public static readonly RefTable DropTips = new("DropTips", static id => GameSheetMgr.dc_DropTips.ContainsKey(id));
    public static readonly RefTable LingBao = new("LingBao", static id => GameSheetMgr.dc_LingBao.ContainsKey(id));
    public static readonly RefTable ShenQi = new("ShenQi", static id => GameSheetMgr.dc_ShenQi.ContainsKey(id));
    public static readonly RefTable PlayerValue = new("PlayerValue", static id => GameSheetMgr.dc_PlayerValue.ContainsKey(id));
    /// <summary>
    /// Keyed by int, as Has requires; the string-keyed SharesDays table could not be wrapped this
    /// way.
    /// </summary>
    public static readonly RefTable SharesInfo = new("SharesInfo", static id => GameSheetMgr.dc_SharesInfo.ContainsKey(id));
    public static readonly RefTable JiaYaoInfo = new("JiaYaoInfo", static id => GameSheetMgr.dc_JiaYaoInfo.ContainsKey(id));
}
