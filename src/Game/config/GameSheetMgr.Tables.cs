namespace Game.config;

// The tables as class-wide members of the manager. Each reads the current world's table, so
// every game world (and every test) has tables of its own.
public sealed partial class GameSheetMgr
{
    /// <summary>Table "Skill": row ID to row.</summary>
    public static Dictionary<int, Skill> dc_skillInfo => Tables.dc_skillInfo;

    /// <summary>Table "GrassFresh": row ID to row.</summary>
    public static Dictionary<int, GrassFresh> dc_GrassFresh => Tables.dc_GrassFresh;

    /// <summary>Table "Buff": row ID to row.</summary>
    public static Dictionary<int, Buff> dc_buff => Tables.dc_buff;

    /// <summary>Table "ConsumeInfo": row ID to row.</summary>
    public static Dictionary<int, ConsumeInfo> dc_consumeInfo => Tables.dc_consumeInfo;

    /// <summary>Table "Sect": row ID to row.</summary>
    public static Dictionary<int, Sect> dc_sect => Tables.dc_sect;

    /// <summary>Table "NpcInfo": row ID to row.</summary>
    public static Dictionary<int, NpcInfo> dc_npcInfo => Tables.dc_npcInfo;

    /// <summary>Table "Dialogue": row ID to row.</summary>
    public static Dictionary<int, Dialogue> dc_Dialogue => Tables.dc_Dialogue;

    /// <summary>Table "NpcEvent": row ID to row.</summary>
    public static Dictionary<int, NpcEvent> dc_npcEvent => Tables.dc_npcEvent;

    /// <summary>Table "Favor": row ID to row.</summary>
    public static Dictionary<int, FavorInfo> dc_FavorInfo => Tables.dc_FavorInfo;

    /// <summary>Table "Map": row ID to row.</summary>
    public static Dictionary<int, Map> dc_map => Tables.dc_map;

    /// <summary>Table "AttrRestraint": row ID to row.</summary>
    public static Dictionary<int, AttrRestraint> dc_AttrRestraint => Tables.dc_AttrRestraint;

    /// <summary>Table "Creature": row ID to row.</summary>
    public static Dictionary<int, Creature> dc_Creature => Tables.dc_Creature;

    /// <summary>The single-object table "EquipStrong".</summary>
    public static EquipStrong dc_EquipStrong => Tables.dc_EquipStrong;

    /// <summary>Table "ReamlInfo": row ID to row.</summary>
    public static Dictionary<int, ReamlInfo> dc_reamlInfo => Tables.dc_reamlInfo;

    /// <summary>Table "ReamlStage": row ID to row.</summary>
    public static Dictionary<int, ReamlStage> dc_reamlStage => Tables.dc_reamlStage;

    /// <summary>Table "Shop": row ID to row.</summary>
    public static Dictionary<int, Shop> dc_shop => Tables.dc_shop;

    /// <summary>Table "ShopItem": row ID to row.</summary>
    public static Dictionary<int, ShopItem> dc_shopItem => Tables.dc_shopItem;

    /// <summary>Table "Item": row ID to row.</summary>
    public static Dictionary<int, Item> dc_itemInfo => Tables.dc_itemInfo;

    /// <summary>Table "Reward": row ID to row.</summary>
    public static Dictionary<int, RewardInfo> dc_rewardInfo => Tables.dc_rewardInfo;

    /// <summary>The single-object table "GlobalInfo".</summary>
    public static GlobalInfo dc_globalInfo => Tables.dc_globalInfo;

    /// <summary>Table "FunctionOpen": string row ID to row.</summary>
    public static Dictionary<string, FunctionOpen> dc_functionOpen => Tables.dc_functionOpen;

    /// <summary>Table "Suit": row ID to row.</summary>
    public static Dictionary<int, Suit> dc_Suit => Tables.dc_Suit;

    /// <summary>Table "HeroInfo": row ID to row.</summary>
    public static Dictionary<int, HeroInfo> dc_heroInfo => Tables.dc_heroInfo;

    /// <summary>Table "SpeedConsume": row ID to row.</summary>
    public static Dictionary<int, SpeedConsume> dc_speedConsume => Tables.dc_speedConsume;

    /// <summary>Table "QualitySetInfo": row ID to row.</summary>
    public static Dictionary<int, QualitySetInfo> dc_qualitysetinfo => Tables.dc_qualitysetinfo;

    /// <summary>Table "Pet": row ID to row.</summary>
    public static Dictionary<int, Pet> dc_pet => Tables.dc_pet;

    /// <summary>Table "OpposeRelation": row ID to row.</summary>
    public static Dictionary<int, OpposeRelation> dc_opposerelation => Tables.dc_opposerelation;

    /// <summary>Table "ExchangeCode": string row ID to row.</summary>
    public static Dictionary<string, ExchangeCode> dc_exchangeCode => Tables.dc_exchangeCode;

    /// <summary>Table "ChineseCode": string row ID to row.</summary>
    public static Dictionary<string, ChineseCode> dc_chineseCode => Tables.dc_chineseCode;

    /// <summary>Table "Notice": row ID to row.</summary>
    public static Dictionary<int, Notice> dc_notice => Tables.dc_notice;

    /// <summary>Table "DropTips": row ID to row.</summary>
    public static Dictionary<int, DropTips> dc_DropTips => Tables.dc_DropTips;

    /// <summary>Table "Condition": row ID to row.</summary>
    public static Dictionary<int, Condition> dc_condition => Tables.dc_condition;

    /// <summary>Table "Task": row ID to row.</summary>
    public static Dictionary<int, TaskInfo> dc_task => Tables.dc_task;

    /// <summary>Table "Rules": row ID to row.</summary>
    public static Dictionary<int, Rules> dc_rules => Tables.dc_rules;

    /// <summary>Table "LingGen": row ID to row.</summary>
    public static Dictionary<int, LingGen> dc_lingGen => Tables.dc_lingGen;

    /// <summary>Table "LingGenConsume": row ID to row.</summary>
    public static Dictionary<int, LingGenConsume> dc_LingGenConsume => Tables.dc_LingGenConsume;

    /// <summary>Table "ReamlBaby": row ID to row.</summary>
    public static Dictionary<int, ReamlBaby> dc_reamlBaby => Tables.dc_reamlBaby;

    /// <summary>Table "GM": row ID to row.</summary>
    public static Dictionary<int, GM> dc_gminfo => Tables.dc_gminfo;

    /// <summary>Table "AttrInfo": row ID to row.</summary>
    public static Dictionary<int, AttrInfo> dc_attrInfo => Tables.dc_attrInfo;

    /// <summary>Table "MonsterAttr": row ID to row.</summary>
    public static Dictionary<int, MonsterAttr> dc_monsterAttr => Tables.dc_monsterAttr;

    /// <summary>Table "Introduction": row ID to row.</summary>
    public static Dictionary<int, Introduction> dc_Introduction => Tables.dc_Introduction;

    /// <summary>Table "Divination": string row ID to row.</summary>
    public static Dictionary<string, Divination> dc_Divination => Tables.dc_Divination;

    /// <summary>Table "DivinationBuff": row ID to row.</summary>
    public static Dictionary<int, DivinationBuff> dc_DivinationBuff => Tables.dc_DivinationBuff;

    /// <summary>Table "TaskList": row ID to row.</summary>
    public static Dictionary<int, TaskList> dc_TaskList => Tables.dc_TaskList;

    /// <summary>Table "Count": row ID to row.</summary>
    public static Dictionary<int, Count> dc_Count => Tables.dc_Count;

    /// <summary>Table "FuntionButton": row ID to row.</summary>
    public static Dictionary<int, FuntionButton> dc_FuntionButton => Tables.dc_FuntionButton;

    /// <summary>Table "ItemDropPath": row ID to row.</summary>
    public static Dictionary<int, ItemDropPath> dc_ItemDropPath => Tables.dc_ItemDropPath;

    /// <summary>Table "RedPoint": row ID to row.</summary>
    public static Dictionary<int, RedPoint> dc_RedPoint => Tables.dc_RedPoint;

    /// <summary>Table "BenMingFaBao": row ID to row.</summary>
    public static Dictionary<int, BenMingFaBao> dc_BenMingFaBao => Tables.dc_BenMingFaBao;

    /// <summary>Table "BenMingFaBaoMaterial": row ID to row.</summary>
    public static Dictionary<int, BenMingFaBaoMaterial> dc_BenMingFaBaoMaterial => Tables.dc_BenMingFaBaoMaterial;

    /// <summary>Table "LingQiSuitInfo": row ID to row.</summary>
    public static Dictionary<int, LingQiSuitInfo> dc_LingQiSuitInfo => Tables.dc_LingQiSuitInfo;

    /// <summary>Table "LingBao": row ID to row.</summary>
    public static Dictionary<int, LingBao> dc_LingBao => Tables.dc_LingBao;

    /// <summary>Table "ShenQi": row ID to row.</summary>
    public static Dictionary<int, ShenQi> dc_ShenQi => Tables.dc_ShenQi;

    /// <summary>Table "YuanLingFresh": row ID to row.</summary>
    public static Dictionary<int, YuanLingFresh> dc_YuanLingFresh => Tables.dc_YuanLingFresh;

    /// <summary>Table "PlayerValue": row ID to row.</summary>
    public static Dictionary<int, PlayerValue> dc_PlayerValue => Tables.dc_PlayerValue;

    /// <summary>Table "LianDan": row ID to row.</summary>
    public static Dictionary<int, LianDan> dc_LianDan => Tables.dc_LianDan;

    /// <summary>Table "BuffParamSeting": string row ID to row.</summary>
    public static Dictionary<string, BuffParamSeting> dc_BuffParamSeting => Tables.dc_BuffParamSeting;

    /// <summary>Table "YuanShen": row ID to row.</summary>
    public static Dictionary<int, YuanShen> dc_YuanShen => Tables.dc_YuanShen;

    /// <summary>Table "SharesDays": string row ID to row.</summary>
    public static Dictionary<string, SharesDays> dc_SharesDays => Tables.dc_SharesDays;

    /// <summary>Table "SharesInfo": row ID to row.</summary>
    public static Dictionary<int, SharesInfo> dc_SharesInfo => Tables.dc_SharesInfo;

    /// <summary>Table "SharesPrice": row ID to row.</summary>
    public static Dictionary<int, SharesPrice> dc_SharesPrice => Tables.dc_SharesPrice;

    /// <summary>Table "JiaYaoInfo": row ID to row.</summary>
    public static Dictionary<int, JiaYaoInfo> dc_JiaYaoInfo => Tables.dc_JiaYaoInfo;

    /// <summary>Table "YuanShenHero": row ID to row.</summary>
    public static Dictionary<int, YuanShenHero> dc_YuanShenHero => Tables.dc_YuanShenHero;

    /// <summary>Table "Reincarnation": row ID to row.</summary>
    public static Dictionary<int, Reincarnation> dc_Reincarnation => Tables.dc_Reincarnation;

    /// <summary>Task ID to the ID of the `TaskList` row that offers it.</summary>
    public static Dictionary<int, int> dc_TaskToTaskList => Tables.dc_TaskToTaskList;

    /// <summary>Bitmap-font name to its map from one character to its glyph index.</summary>
    public static Dictionary<string, Dictionary<string, int>> dc_font_index => Tables.dc_font_index;
}
