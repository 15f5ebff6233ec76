namespace Game.config;

// The tables as class-wide members of the manager. Each reads the current world's table, so
// every game world (and every test) has tables of its own; a keyed table is copied from the
// parsed rows the first time its world reads it.
public sealed partial class GameSheetMgr
{
    /// <summary>Table "Skill": row ID to row.</summary>
    public static Dictionary<int, Skill> dc_skillInfo => Tables.dc_skillInfo.Rows;

    /// <summary>Table "GrassFresh": row ID to row.</summary>
    public static Dictionary<int, GrassFresh> dc_GrassFresh => Tables.dc_GrassFresh.Rows;

    /// <summary>Table "Buff": row ID to row.</summary>
    public static Dictionary<int, Buff> dc_buff => Tables.dc_buff.Rows;

    /// <summary>Table "ConsumeInfo": row ID to row.</summary>
    public static Dictionary<int, ConsumeInfo> dc_consumeInfo => Tables.dc_consumeInfo.Rows;

    /// <summary>Table "Sect": row ID to row.</summary>
    public static Dictionary<int, Sect> dc_sect => Tables.dc_sect.Rows;

    /// <summary>Table "NpcInfo": row ID to row.</summary>
    public static Dictionary<int, NpcInfo> dc_npcInfo => Tables.dc_npcInfo.Rows;

    /// <summary>Table "Dialogue": row ID to row.</summary>
    public static Dictionary<int, Dialogue> dc_Dialogue => Tables.dc_Dialogue.Rows;

    /// <summary>Table "NpcEvent": row ID to row.</summary>
    public static Dictionary<int, NpcEvent> dc_npcEvent => Tables.dc_npcEvent.Rows;

    /// <summary>Table "Favor": row ID to row.</summary>
    public static Dictionary<int, FavorInfo> dc_FavorInfo => Tables.dc_FavorInfo.Rows;

    /// <summary>Table "Map": row ID to row.</summary>
    public static Dictionary<int, Map> dc_map => Tables.dc_map.Rows;

    /// <summary>Table "AttrRestraint": row ID to row.</summary>
    public static Dictionary<int, AttrRestraint> dc_AttrRestraint => Tables.dc_AttrRestraint.Rows;

    /// <summary>Table "Creature": row ID to row.</summary>
    public static Dictionary<int, Creature> dc_Creature => Tables.dc_Creature.Rows;

    /// <summary>The single-object table "EquipStrong".</summary>
    public static EquipStrong dc_EquipStrong => Tables.dc_EquipStrong;

    /// <summary>Table "ReamlInfo": row ID to row.</summary>
    public static Dictionary<int, ReamlInfo> dc_reamlInfo => Tables.dc_reamlInfo.Rows;

    /// <summary>Table "ReamlStage": row ID to row.</summary>
    public static Dictionary<int, ReamlStage> dc_reamlStage => Tables.dc_reamlStage.Rows;

    /// <summary>Table "Shop": row ID to row.</summary>
    public static Dictionary<int, Shop> dc_shop => Tables.dc_shop.Rows;

    /// <summary>Table "ShopItem": row ID to row.</summary>
    public static Dictionary<int, ShopItem> dc_shopItem => Tables.dc_shopItem.Rows;

    /// <summary>Table "Item": row ID to row.</summary>
    public static Dictionary<int, Item> dc_itemInfo => Tables.dc_itemInfo.Rows;

    /// <summary>Table "Reward": row ID to row.</summary>
    public static Dictionary<int, RewardInfo> dc_rewardInfo => Tables.dc_rewardInfo.Rows;

    /// <summary>The single-object table "GlobalInfo".</summary>
    public static GlobalInfo dc_globalInfo => Tables.dc_globalInfo;

    /// <summary>Table "FunctionOpen": string row ID to row.</summary>
    public static Dictionary<string, FunctionOpen> dc_functionOpen => Tables.dc_functionOpen.Rows;

    /// <summary>Table "Suit": row ID to row.</summary>
    public static Dictionary<int, Suit> dc_Suit => Tables.dc_Suit.Rows;

    /// <summary>Table "HeroInfo": row ID to row.</summary>
    public static Dictionary<int, HeroInfo> dc_heroInfo => Tables.dc_heroInfo.Rows;

    /// <summary>Table "SpeedConsume": row ID to row.</summary>
    public static Dictionary<int, SpeedConsume> dc_speedConsume => Tables.dc_speedConsume.Rows;

    /// <summary>Table "QualitySetInfo": row ID to row.</summary>
    public static Dictionary<int, QualitySetInfo> dc_qualitysetinfo => Tables.dc_qualitysetinfo.Rows;

    /// <summary>Table "Pet": row ID to row.</summary>
    public static Dictionary<int, Pet> dc_pet => Tables.dc_pet.Rows;

    /// <summary>Table "OpposeRelation": row ID to row.</summary>
    public static Dictionary<int, OpposeRelation> dc_opposerelation => Tables.dc_opposerelation.Rows;

    /// <summary>Table "ExchangeCode": string row ID to row.</summary>
    public static Dictionary<string, ExchangeCode> dc_exchangeCode => Tables.dc_exchangeCode.Rows;

    /// <summary>Table "ChineseCode": string row ID to row.</summary>
    public static Dictionary<string, ChineseCode> dc_chineseCode => Tables.dc_chineseCode.Rows;

    /// <summary>Table "Notice": row ID to row.</summary>
    public static Dictionary<int, Notice> dc_notice => Tables.dc_notice.Rows;

    /// <summary>Table "DropTips": row ID to row.</summary>
    public static Dictionary<int, DropTips> dc_DropTips => Tables.dc_DropTips.Rows;

    /// <summary>Table "Condition": row ID to row.</summary>
    public static Dictionary<int, Condition> dc_condition => Tables.dc_condition.Rows;

    /// <summary>Table "Task": row ID to row.</summary>
    public static Dictionary<int, TaskInfo> dc_task => Tables.dc_task.Rows;

    /// <summary>Table "Rules": row ID to row.</summary>
    public static Dictionary<int, Rules> dc_rules => Tables.dc_rules.Rows;

    /// <summary>Table "LingGen": row ID to row.</summary>
    public static Dictionary<int, LingGen> dc_lingGen => Tables.dc_lingGen.Rows;

    /// <summary>Table "LingGenConsume": row ID to row.</summary>
    public static Dictionary<int, LingGenConsume> dc_LingGenConsume => Tables.dc_LingGenConsume.Rows;

    /// <summary>Table "ReamlBaby": row ID to row.</summary>
    public static Dictionary<int, ReamlBaby> dc_reamlBaby => Tables.dc_reamlBaby.Rows;

    /// <summary>Table "GM": row ID to row.</summary>
    public static Dictionary<int, GM> dc_gminfo => Tables.dc_gminfo.Rows;

    /// <summary>Table "AttrInfo": row ID to row.</summary>
    public static Dictionary<int, AttrInfo> dc_attrInfo => Tables.dc_attrInfo.Rows;

    /// <summary>Table "MonsterAttr": row ID to row.</summary>
    public static Dictionary<int, MonsterAttr> dc_monsterAttr => Tables.dc_monsterAttr.Rows;

    /// <summary>Table "Introduction": row ID to row.</summary>
    public static Dictionary<int, Introduction> dc_Introduction => Tables.dc_Introduction.Rows;

    /// <summary>Table "Divination": string row ID to row.</summary>
    public static Dictionary<string, Divination> dc_Divination => Tables.dc_Divination.Rows;

    /// <summary>Table "DivinationBuff": row ID to row.</summary>
    public static Dictionary<int, DivinationBuff> dc_DivinationBuff => Tables.dc_DivinationBuff.Rows;

    /// <summary>Table "TaskList": row ID to row.</summary>
    public static Dictionary<int, TaskList> dc_TaskList => Tables.dc_TaskList.Rows;

    /// <summary>Table "Count": row ID to row.</summary>
    public static Dictionary<int, Count> dc_Count => Tables.dc_Count.Rows;

    /// <summary>Table "FuntionButton": row ID to row.</summary>
    public static Dictionary<int, FuntionButton> dc_FuntionButton => Tables.dc_FuntionButton.Rows;

    /// <summary>Table "ItemDropPath": row ID to row.</summary>
    public static Dictionary<int, ItemDropPath> dc_ItemDropPath => Tables.dc_ItemDropPath.Rows;

    /// <summary>Table "RedPoint": row ID to row.</summary>
    public static Dictionary<int, RedPoint> dc_RedPoint => Tables.dc_RedPoint.Rows;

    /// <summary>Table "BenMingFaBao": row ID to row.</summary>
    public static Dictionary<int, BenMingFaBao> dc_BenMingFaBao => Tables.dc_BenMingFaBao.Rows;

    /// <summary>Table "BenMingFaBaoMaterial": row ID to row.</summary>
    public static Dictionary<int, BenMingFaBaoMaterial> dc_BenMingFaBaoMaterial => Tables.dc_BenMingFaBaoMaterial.Rows;

    /// <summary>Table "LingQiSuitInfo": row ID to row.</summary>
    public static Dictionary<int, LingQiSuitInfo> dc_LingQiSuitInfo => Tables.dc_LingQiSuitInfo.Rows;

    /// <summary>Table "LingBao": row ID to row.</summary>
    public static Dictionary<int, LingBao> dc_LingBao => Tables.dc_LingBao.Rows;

    /// <summary>Table "ShenQi": row ID to row.</summary>
    public static Dictionary<int, ShenQi> dc_ShenQi => Tables.dc_ShenQi.Rows;

    /// <summary>Table "YuanLingFresh": row ID to row.</summary>
    public static Dictionary<int, YuanLingFresh> dc_YuanLingFresh => Tables.dc_YuanLingFresh.Rows;

    /// <summary>Table "PlayerValue": row ID to row.</summary>
    public static Dictionary<int, PlayerValue> dc_PlayerValue => Tables.dc_PlayerValue.Rows;

    /// <summary>Table "LianDan": row ID to row.</summary>
    public static Dictionary<int, LianDan> dc_LianDan => Tables.dc_LianDan.Rows;

    /// <summary>Table "BuffParamSeting": string row ID to row.</summary>
    public static Dictionary<string, BuffParamSeting> dc_BuffParamSeting => Tables.dc_BuffParamSeting.Rows;

    /// <summary>Table "YuanShen": row ID to row.</summary>
    public static Dictionary<int, YuanShen> dc_YuanShen => Tables.dc_YuanShen.Rows;

    /// <summary>Table "SharesDays": string row ID to row.</summary>
    public static Dictionary<string, SharesDays> dc_SharesDays => Tables.dc_SharesDays.Rows;

    /// <summary>Table "SharesInfo": row ID to row.</summary>
    public static Dictionary<int, SharesInfo> dc_SharesInfo => Tables.dc_SharesInfo.Rows;

    /// <summary>Table "SharesPrice": row ID to row.</summary>
    public static Dictionary<int, SharesPrice> dc_SharesPrice => Tables.dc_SharesPrice.Rows;

    /// <summary>Table "JiaYaoInfo": row ID to row.</summary>
    public static Dictionary<int, JiaYaoInfo> dc_JiaYaoInfo => Tables.dc_JiaYaoInfo.Rows;

    /// <summary>Table "YuanShenHero": row ID to row.</summary>
    public static Dictionary<int, YuanShenHero> dc_YuanShenHero => Tables.dc_YuanShenHero.Rows;

    /// <summary>Table "Reincarnation": row ID to row.</summary>
    public static Dictionary<int, Reincarnation> dc_Reincarnation => Tables.dc_Reincarnation.Rows;

    /// <summary>Task ID to the ID of the `TaskList` row that offers it.</summary>
    public static Dictionary<int, int> dc_TaskToTaskList => Tables.dc_TaskToTaskList;

    /// <summary>Bitmap-font name to its map from one character to its glyph index.</summary>
    public static Dictionary<string, Dictionary<string, int>> dc_font_index => Tables.dc_font_index;
}
