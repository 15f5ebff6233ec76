using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The player's profile record, "PlayerInfo.txt": currencies, the bag's goods and worn pieces,
/// settings, progression counters and redeemed gift codes. The initial values are those of a
/// new game, and also what a key missing from an older file reads as.
/// </summary>
public sealed class Player
{
    /// <summary>Next unique id of an equipment piece.</summary>
    public int UID;
    public string Name = "柯原";
    public long Exp;
    public long Money = 1000;
    public long Contribute;
    public long Aura;
    public int MeiLi;
    public int QiYun;
    public long HunPo;
    public float JingLi = 400;
    public int VipExp;
    public long XianYu;
    public long YuanQi;
    public long HunLi;

    /// <summary>Auto-sale by quality: entry q − 1 sells quality q.</summary>
    public bool[] SaleSetInfo = new bool[6];

    /// <summary>Auto-sale by stage band.</summary>
    public bool[] StageSetInfo = new bool[20];
    public int ZhuanShenTimes;

    /// <summary>Highest hell-tower level the player may enter.</summary>
    public int DiYuMaxLevel = 50;
    public int AllAdvertTime;

    /// <summary>The eight lucky-wheel prizes.</summary>
    public List<ItemInfo> BlessReward = [];

    /// <summary>Money-tree shakes in total.</summary>
    public int BlessAllTimes;

    /// <summary>Luck points of the lucky wheel.</summary>
    public int BlessNum;
    public int DivinationCount = 1;
    public string?[] EquipSheetName = new string?[10];

    /// <summary>Realm points; entry 0 pays realm skills.</summary>
    public int[] ReamlNum = new int[3];

    /// <summary>Gift codes already redeemed.</summary>
    public List<string> ExchangeCode = [];
    public bool[] TeacherState = [true, false, false, false, false, false, false, false, false, false];
    public bool[] EquipFunctionState = new bool[5];

    /// <summary>Companion spawned in battle; 0 = none.</summary>
    public int FriendId = 1;
    public int YuanShenId;
    public int PetId;

    /// <summary>Item on the treasure quick-use button.</summary>
    public int FaBaoId;

    /// <summary>Item on the pill quick-use button.</summary>
    public int DanYaoId;

    /// <summary>One use record per attribute-granting consumable.</summary>
    public List<JiaYaoAttr> jiaYaoAttrs = [];

    /// <summary>Home-garden plots owned (at most 120).</summary>
    public int SoilNum = 12;

    /// <summary>Tutorial step; 1 = a new game.</summary>
    public int GuildStep = 1;

    /// <summary>Aura cap of the herb-garden map.</summary>
    public int WZGAuraLimit = GameSheetMgr.dc_globalInfo.WZGLingQiMax;

    /// <summary>Highest herb tier unlocked on the herb-garden map.</summary>
    public int GrassLockPos = 2;
    public List<int> GuildStepHasExec = [];
    public PlayerHistoryData playerHistoryData = new();

    /// <summary>Goods stacks and worn equipment pieces.</summary>
    public List<ItemInfo> Goods = [];

    /// <summary>Bag capacity: goods stacks plus all equipment pieces.</summary>
    public int BagNum = 1000;
    public int YanWuNpc;
    public bool GameMethod;

    /// <summary>Show the money tips of equipment sold at a grant and of offline grants.</summary>
    public bool DropTips;
    public int ShiPei;
    public bool[] HurtSetting = new bool[10];

    /// <summary>Loot settings of the battle scene; entries 0-5 are qualities 1-6.</summary>
    public bool[] DropSetInfo = new bool[9];

    /// <summary>Background music, attack sounds, other sounds.</summary>
    public bool[] MusicSetInfo = [true, true, true];
    public bool[] FucntionButtonIsOpen = new bool[20];
    public int BlessRewardStage;

    /// <summary>Equipment has been moved out of <see cref="Goods"/> into the equipment bag.</summary>
    public bool isDataEncrypt;

    /// <summary>Older use record (x item id, y count); given back as items once.</summary>
    public List<DoubleInt> ItemUseCounts = [];
    public List<PlayerDataValue> PlayerDataValues = [];
    public List<ItemInfo> YuanShenHangUpRewars = [];
    public string LvName = "凡人（LV1）";
}

/// <summary>Kinds of bounded player counter (`PlayerDataValue.type`).</summary>
public enum E_PlayerDataValue
{
    /// <summary>Dragon-palace luck counter.</summary>
    LongGongXingYun = 2,
}

/// <summary>A bounded player counter.</summary>
public sealed class PlayerDataValue
{
    /// <summary>An <see cref="E_PlayerDataValue"/> value.</summary>
    public int type;
    public int num;

    /// <summary>Cap copied from table "PlayerValue" when the counter was made.</summary>
    public int maxnum;
}

/// <summary>Kill statistics.</summary>
public sealed class PlayerHistoryData
{
    public int KillMonsterNum;
    public int KillEliteNum;
    public int KillBossNum;
    public int KillLegendBossNum;
    public int KillEpicBossNum;
    public int KillMythBossNum;
}
