namespace Game.config;

/// <summary>
/// The loaded tables of one game world, in load order. Empty tables, a default `GlobalInfo` and
/// a default `EquipStrong` exist from the start, so a lookup made before loading finds no rows
/// instead of failing on a missing table.
/// </summary>
internal sealed class SheetTables
{
    public Dictionary<int, Skill> dc_skillInfo = new();
    public Dictionary<int, GrassFresh> dc_GrassFresh = new();
    public Dictionary<int, Buff> dc_buff = new();
    public Dictionary<int, ConsumeInfo> dc_consumeInfo = new();
    public Dictionary<int, Sect> dc_sect = new();
    public Dictionary<int, NpcInfo> dc_npcInfo = new();
    public Dictionary<int, Dialogue> dc_Dialogue = new();
    public Dictionary<int, NpcEvent> dc_npcEvent = new();
    public Dictionary<int, FavorInfo> dc_FavorInfo = new();
    public Dictionary<int, Map> dc_map = new();
    public Dictionary<int, AttrRestraint> dc_AttrRestraint = new();
    public Dictionary<int, Creature> dc_Creature = new();
    public EquipStrong dc_EquipStrong = new();
    public Dictionary<int, ReamlInfo> dc_reamlInfo = new();
    public Dictionary<int, ReamlStage> dc_reamlStage = new();
    public Dictionary<int, Shop> dc_shop = new();
    public Dictionary<int, ShopItem> dc_shopItem = new();
    public Dictionary<int, Item> dc_itemInfo = new();
    public Dictionary<int, RewardInfo> dc_rewardInfo = new();
    public GlobalInfo dc_globalInfo = new();
    public Dictionary<string, FunctionOpen> dc_functionOpen = new();
    public Dictionary<int, Suit> dc_Suit = new();
    public Dictionary<int, HeroInfo> dc_heroInfo = new();
    public Dictionary<int, SpeedConsume> dc_speedConsume = new();
    public Dictionary<int, QualitySetInfo> dc_qualitysetinfo = new();
    public Dictionary<int, Pet> dc_pet = new();
    public Dictionary<int, OpposeRelation> dc_opposerelation = new();
    public Dictionary<string, ExchangeCode> dc_exchangeCode = new();
    public Dictionary<string, ChineseCode> dc_chineseCode = new();
    public Dictionary<int, Notice> dc_notice = new();
    public Dictionary<int, DropTips> dc_DropTips = new();
    public Dictionary<int, Condition> dc_condition = new();
    public Dictionary<int, TaskInfo> dc_task = new();
    public Dictionary<int, Rules> dc_rules = new();
    public Dictionary<int, LingGen> dc_lingGen = new();
    public Dictionary<int, LingGenConsume> dc_LingGenConsume = new();
    public Dictionary<int, ReamlBaby> dc_reamlBaby = new();
    public Dictionary<int, GM> dc_gminfo = new();
    public Dictionary<int, AttrInfo> dc_attrInfo = new();
    public Dictionary<int, MonsterAttr> dc_monsterAttr = new();
    public Dictionary<int, Introduction> dc_Introduction = new();
    public Dictionary<string, Divination> dc_Divination = new();
    public Dictionary<int, DivinationBuff> dc_DivinationBuff = new();
    public Dictionary<int, TaskList> dc_TaskList = new();
    public Dictionary<int, Count> dc_Count = new();
    public Dictionary<int, FuntionButton> dc_FuntionButton = new();
    public Dictionary<int, ItemDropPath> dc_ItemDropPath = new();
    public Dictionary<int, RedPoint> dc_RedPoint = new();
    public Dictionary<int, BenMingFaBao> dc_BenMingFaBao = new();
    public Dictionary<int, BenMingFaBaoMaterial> dc_BenMingFaBaoMaterial = new();
    public Dictionary<int, LingQiSuitInfo> dc_LingQiSuitInfo = new();
    public Dictionary<int, LingBao> dc_LingBao = new();
    public Dictionary<int, ShenQi> dc_ShenQi = new();
    public Dictionary<int, YuanLingFresh> dc_YuanLingFresh = new();
    public Dictionary<int, PlayerValue> dc_PlayerValue = new();
    public Dictionary<int, LianDan> dc_LianDan = new();
    public Dictionary<string, BuffParamSeting> dc_BuffParamSeting = new();
    public Dictionary<int, YuanShen> dc_YuanShen = new();
    public Dictionary<string, SharesDays> dc_SharesDays = new();
    public Dictionary<int, SharesInfo> dc_SharesInfo = new();
    public Dictionary<int, SharesPrice> dc_SharesPrice = new();
    public Dictionary<int, JiaYaoInfo> dc_JiaYaoInfo = new();
    public Dictionary<int, YuanShenHero> dc_YuanShenHero = new();
    public Dictionary<int, Reincarnation> dc_Reincarnation = new();

    // Built after loading.
    public readonly Dictionary<int, int> dc_TaskToTaskList = new();
    public readonly Dictionary<string, Dictionary<string, int>> dc_font_index = new(StringComparer.Ordinal);
}
