/*
 * Holds one world's tables, which GameSheetMgr.Init fills by passing this object to each
 * SheetEntry in load order. A keyed entry gives its slot the shared parsed table, and the slot's
 * Rows makes the world's copy on first read, while Peek and Source look without copying.
 * Single-object tables are plain fields that receive a finished copy during the load. The two
 * indexes at the end are filled once the loop over the entries is done. Reading Rows before a load
 * stores an empty dictionary that the load then drops, so a reference kept across Init goes stale.
 */
namespace Game.config;

/// <summary>
/// The loaded tables of one game world, in load order. Empty tables, a default `GlobalInfo` and
/// a default `EquipStrong` exist from the start, so a lookup made before loading finds no rows
/// instead of failing on a missing table. A keyed table is copied from the process's parsed rows
/// the first time the world reads it (<see cref="TableSlot{K, T}"/>).
/// </summary>
internal sealed class SheetTables
{
    /// <summary>
    /// The slot object stays the same for the world's life, and Load swaps the table inside it. If
    /// "info" rows 3 and 7 both have ID 5, row 3 is kept and row 7 is reported as a problem, which
    /// makes Init return false.
    /// </summary>
    public readonly TableSlot<int, Skill> dc_skillInfo = new();
    public readonly TableSlot<int, GrassFresh> dc_GrassFresh = new();
    public readonly TableSlot<int, Buff> dc_buff = new();
    public readonly TableSlot<int, ConsumeInfo> dc_consumeInfo = new();
    public readonly TableSlot<int, Sect> dc_sect = new();
    public readonly TableSlot<int, NpcInfo> dc_npcInfo = new();
    public readonly TableSlot<int, Dialogue> dc_Dialogue = new();
    public readonly TableSlot<int, NpcEvent> dc_npcEvent = new();
    public readonly TableSlot<int, FavorInfo> dc_FavorInfo = new();
    public readonly TableSlot<int, Map> dc_map = new();
    public readonly TableSlot<int, AttrRestraint> dc_AttrRestraint = new();
    public readonly TableSlot<int, Creature> dc_Creature = new();
    /// <summary>
    /// Not readonly because loading replaces the whole object. The copy is made at load rather than
    /// on first read, and a failed read throws before the store, so the object already here stays.
    /// </summary>
    public EquipStrong dc_EquipStrong = new();
    public readonly TableSlot<int, ReamlInfo> dc_reamlInfo = new();
    public readonly TableSlot<int, ReamlStage> dc_reamlStage = new();
    public readonly TableSlot<int, Shop> dc_shop = new();
    public readonly TableSlot<int, ShopItem> dc_shopItem = new();
    public readonly TableSlot<int, Item> dc_itemInfo = new();
    public readonly TableSlot<int, RewardInfo> dc_rewardInfo = new();
    /// <summary>
    /// Lists missing from this file only raise warnings while parsing, so Init can still return
    /// true with some of them absent.
    /// </summary>
    public GlobalInfo dc_globalInfo = new();
    /// <summary>
    /// String keys compare ordinally, so case matters. A null ID is read as "", so a second row
    /// without an ID counts as a duplicate and is left out.
    /// </summary>
    public readonly TableSlot<string, FunctionOpen> dc_functionOpen = new();
    public readonly TableSlot<int, Suit> dc_Suit = new();
    public readonly TableSlot<int, HeroInfo> dc_heroInfo = new();
    public readonly TableSlot<int, SpeedConsume> dc_speedConsume = new();
    /// <summary>
    /// GetQualityText falls back to row 1 here: with no row 9, quality 9 takes row 1's colour, and
    /// with neither row the text stays plain.
    /// </summary>
    public readonly TableSlot<int, QualitySetInfo> dc_qualitysetinfo = new();
    public readonly TableSlot<int, Pet> dc_pet = new();
    public readonly TableSlot<int, OpposeRelation> dc_opposerelation = new();
    public readonly TableSlot<string, ExchangeCode> dc_exchangeCode = new();
    public readonly TableSlot<string, ChineseCode> dc_chineseCode = new();
    public readonly TableSlot<int, Notice> dc_notice = new();
    public readonly TableSlot<int, DropTips> dc_DropTips = new();
    public readonly TableSlot<int, Condition> dc_condition = new();
    public readonly TableSlot<int, TaskInfo> dc_task = new();
    public readonly TableSlot<int, Rules> dc_rules = new();
    public readonly TableSlot<int, LingGen> dc_lingGen = new();
    public readonly TableSlot<int, LingGenConsume> dc_LingGenConsume = new();
    public readonly TableSlot<int, ReamlBaby> dc_reamlBaby = new();
    public readonly TableSlot<int, GM> dc_gminfo = new();
    public readonly TableSlot<int, AttrInfo> dc_attrInfo = new();
    public readonly TableSlot<int, MonsterAttr> dc_monsterAttr = new();
    public readonly TableSlot<int, Introduction> dc_Introduction = new();
    public readonly TableSlot<string, Divination> dc_Divination = new();
    public readonly TableSlot<int, DivinationBuff> dc_DivinationBuff = new();
    public readonly TableSlot<int, TaskList> dc_TaskList = new();
    public readonly TableSlot<int, Count> dc_Count = new();
    public readonly TableSlot<int, FuntionButton> dc_FuntionButton = new();
    public readonly TableSlot<int, ItemDropPath> dc_ItemDropPath = new();
    public readonly TableSlot<int, RedPoint> dc_RedPoint = new();
    public readonly TableSlot<int, BenMingFaBao> dc_BenMingFaBao = new();
    public readonly TableSlot<int, BenMingFaBaoMaterial> dc_BenMingFaBaoMaterial = new();
    public readonly TableSlot<int, LingQiSuitInfo> dc_LingQiSuitInfo = new();
    public readonly TableSlot<int, LingBao> dc_LingBao = new();
    public readonly TableSlot<int, ShenQi> dc_ShenQi = new();
    public readonly TableSlot<int, YuanLingFresh> dc_YuanLingFresh = new();
    public readonly TableSlot<int, PlayerValue> dc_PlayerValue = new();
    public readonly TableSlot<int, LianDan> dc_LianDan = new();
    public readonly TableSlot<string, BuffParamSeting> dc_BuffParamSeting = new();
    public readonly TableSlot<int, YuanShen> dc_YuanShen = new();
    public readonly TableSlot<string, SharesDays> dc_SharesDays = new();
    public readonly TableSlot<int, SharesInfo> dc_SharesInfo = new();
    public readonly TableSlot<int, SharesPrice> dc_SharesPrice = new();
    public readonly TableSlot<int, JiaYaoInfo> dc_JiaYaoInfo = new();
    public readonly TableSlot<int, YuanShenHero> dc_YuanShenHero = new();
    public readonly TableSlot<int, Reincarnation> dc_Reincarnation = new();

    // Built after loading.
    public readonly Dictionary<int, int> dc_TaskToTaskList = new();
    /// <summary>
    /// Filled even when some tables failed to load, so its source rows may be empty. The ordinal
    /// comparer covers only the outer keys; each inner dictionary brings its own.
    /// </summary>
    public readonly Dictionary<string, Dictionary<string, int>> dc_font_index = new(StringComparer.Ordinal);
}
