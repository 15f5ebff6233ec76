/*
 * Gives the message server's JSON its typed shape. SocketFrame and SocketMgr serialize with
 * IncludeFields, which these records need because their data is in public fields. Names are
 * matched exactly, including case, so renaming a field changes the wire format, and an unmatched
 * name leaves the field at its initial value without an error. A login reply becomes a
 * SocketPlayerInfo kept by SocketMessageMgr, while reward and cost messages are read as
 * SocketIteminfos and checked there before use.
 */
using Game.player;

#pragma warning disable CA1707 // the field names are the message server's own

namespace Game.gameflow;

// The records exchanged with the optional message server, as JSON with these field names.

public class SocketServerMessageBase
{
    /// <summary>
    /// SocketMgr.SendMessage serializes by the runtime type, so a subclass goes out with its own
    /// fields as well as these two. The sender must fill them; SocketMgr.rid and SocketMgr.token
    /// give the values of the last login.
    /// </summary>
    public string? rid;
    public string? token;
}

public sealed class SocketSendRewardInfo : SocketServerMessageBase
{
    public int func;
    public int rewardId;
}

public sealed class SocketSendConsumes : SocketServerMessageBase
{
    public int func;
    public List<SocketIteminfo> rewards = [];
}

public sealed class SocketEquipOn : SocketServerMessageBase
{
    public int tabId;
    public int equipId;
}

public sealed class SocketEquipDown : SocketServerMessageBase
{
    public int position;
}

public sealed class SocketHangupRewards
{
    public bool forceUpdate;
    public List<SocketIteminfo> rewards = [];
}

public sealed class SocketTaskInfo
{
    public List<SocketTask> tasks = [];
}

public sealed class SocketConditionInfo
{
    public List<SocketTaskCondition> conditions = [];
}

public sealed class SocketConditionTemp
{
    public List<int> conditionids = [];
}

public sealed class SocketConditionDaily
{
    public List<int> conditionids = [];
}

public sealed class SocketTaskListInfo
{
    /// <summary>
    /// The same JSON name holds plain numbers in SocketConditionTemp and SocketConditionDaily but
    /// objects here, so the records cannot stand in for each other.
    /// </summary>
    public List<SocketTaskList> conditionids = [];
}

public sealed class SocketNewScene
{
    /// <summary>
    /// A single object, whereas SocketPlayerMapInfos has a list under the same name; reading an
    /// array into this field fails.
    /// </summary>
    public SocketPlayerMapInfo? mapInfo;
}

/// <summary>The login reply: the player and the session token.</summary>
public sealed class SocketPlayerInfo
{
    /// <summary>
    /// May be null even after a login, because SocketMessageMgr.LoggedIn looks only at the token;
    /// SocketMgr.rid is then null too.
    /// </summary>
    public PlayerInfoDetail? pr;
    public string? token;
}

public sealed class PlayerInfoDetail
{
    public int uid;
    public string? rid;
    public int lgId, lgLv;
    public string? nickName;
    /// <summary>
    /// An int field takes whole numbers up to 2,147,483,647. A larger or fractional value makes
    /// SocketFrame.Read return null for the whole record, so one such number loses the entire login
    /// reply.
    /// </summary>
    public int realm, exp, level, vipExp;
    public long spiritStones, aura, prestige;
    public int charm, fate;
    public long soul;
    public float energy;
    public long jade, grievance, soulVal;
    public SocketPlayerData? playData;
    public int grassPack;
    public List<SocketIteminfo> pack = [];
    public int equipPack, alchemyTime;
    /// <summary>
    /// Stays null when the reply leaves it out, unlike the lists, which start empty.
    /// </summary>
    public int[]? equips;
    public SocketPlayerSettingData? setting;
    public int changeLife, zsTimes, allAdvertTime;
    public List<NpcFavorInfo> npcFavors = [];
    public List<string> exchangeCode = [];
    public PlayerDaily? daily;
    public PlayerMaps? maps;
    public SocketPlayerClientData? clientData;
    public PlayerTask? taskProgress;
    public long createTime, offlineTime;
}

public sealed class SocketIteminfos
{
    /// <summary>
    /// Passed on with the items of a CommonReward; a CommonConsume uses only the list.
    /// </summary>
    public int func;
    /// <summary>
    /// A missing list stays empty and a JSON null makes it null; SocketMessageMgr.Accepted refuses
    /// both, and one bad item refuses the whole list.
    /// </summary>
    public List<SocketIteminfo> rewards = [];
}

public sealed class SocketPlayerMapInfo
{
    /// <summary>
    /// CoverToPlayerMapInfo pairs these by hand: currLv 12 becomes NowLevel 12, and needKill
    /// becomes HangUpKillNum. A field added here is not carried over until it is added there.
    /// </summary>
    public int id, currLv, maxLv, killNum, freshNum, needKill, currLvState, maxLvState;

    /// <summary>The game's map progress of this record, the eight fields in order.</summary>
    public PlayerMapInfo CoverToPlayerMapInfo() => new()
    {
        ID = id,
        NowLevel = currLv,
        MaxLevel = maxLv,
        KillNum = killNum,
        FreshNum = freshNum,
        HangUpKillNum = needKill,
        NowLevelState = currLvState,
        MaxLevelState = maxLvState,
    };
}

public sealed class SocketPlayerMapInfos
{
    public List<SocketPlayerMapInfo> mapInfo = [];
}

public sealed class SocketPlayerData
{
    public int friendId, petId, magicWeaponId, potionId;
    public List<SocketBaseAttrInfo> jiaYaoAttrs = [];
}

public sealed class SocketBaseAttrInfo
{
    public int atk, def, hp, hit, dodge, cirt, deCirt, cirtHurt, block, deBlock, blockHurt, hurt, deHurt, atkSpeed;
    public int strength, physique, jingGu, atkPre, hpPre, defPre, mwHpPre, mwAtkPre, mwDefPre, allAtkPre, allHpPre, allDefPre;
    public List<int> eleAtk = [], eleAtkPre = [], eleDef = [], eleDefPre = [], eleCirt = [], eleAtkPro = [], eleHurt = [], eleDeHurt = [];
    public int baseHit, baseDodge, baseCirt, baseDeCirt, baseBlock, baseDeBlock, hpRecoveryRate, skillCirt, huDunMax, realHurt, realDeHurt, mwAtkSpeed;
}

public sealed class SocketNotFightAttrInfo
{
    /// <summary>
    /// The spelling "reaml" is the JSON name, distinct from "realm" in PlayerInfoDetail; a changed
    /// spelling would no longer match.
    /// </summary>
    public int level, reaml, lgId, lgLv, auraLimit, auraRecovery, auraRecoveryPre, charm, fate, atkSpeedLv, mwAtkSpeed;
    public int ysAtkSpeed, ysAtkLevel, ysHpPre, ysDefPre, ysHangUpExp, ysHangUpHunPo, ysHangUpEquip, ysHangUpTime;
    public int ysHangup, ysHangupSpeed, ysUseEquip, ysUseSkill;
}

public sealed class SocketPlayerSettingData
{
    public List<int> esss = [], eqss = [];
}

public sealed class SocketPlayerClientData
{
    public int guildStep;
    public List<int> guildStepHasExec = [];
}

public sealed class PlayerTask
{
    public List<int> allKill = [], conditionTemp = [], conditionDaily = [], conditionHis = [];
    public List<SocketTaskCondition> conditions = [];
    public List<SocketTask> tasks = [];
    public List<SocketTaskList> taskListRecode = [];
}

public sealed class SocketTask
{
    /// <summary>
    /// Written taskID here but taskId in SocketTaskList; the case matters when the JSON is read.
    /// </summary>
    public int taskID, state;
}

public sealed class SocketTaskCondition
{
    public int id, type, param1, param2, param3, param4;
}

public sealed class SocketTaskList
{
    public int taskListId, taskId;
}

public sealed class PlayerDaily
{
    public int advertTimes, turnTableTimes;
    public List<SocketIteminfo> turnTableRecord = [];
    public PlayerDailyBank? bank;
    public int changeLife, wzgAura, alchemyTimes, buyJYTimes;
    public List<PlayerCount> countMap = [];
}

public sealed class PlayerDailyBank
{
    public int balance, level;
}

public sealed class PlayerCount
{
    public int id;
    public List<int> subs = [];
    public int day, num;
}

public sealed class PlayerMaps
{
    public int currMapId, hellMaxLv, wzgAuraLimit, grassLockPos;
    public List<int> wzgMonstorInfos = [], hqMonstorInfos = [];
}

public sealed class PlayerManor
{
    /// <summary>
    /// The capital S is part of the JSON name: "soilNum" would leave this at 0.
    /// </summary>
    public int SoilNum;
    public List<ManorLand> lands = [];
}

public sealed class ManorLand
{
    public int id, stage;
    public long plantTime;
}

public sealed class AuthData
{
    public AuthDataDetail? data;
}

public sealed class AuthDataDetail
{
    public int uid;
    public List<int> serverInfos = [];
    public int lastServerId, code;
    public string? msg;
}

public sealed class SocketData
{
    /// <summary>
    /// Takes a JSON string only, while AuthData expects an object under the same name.
    /// </summary>
    public string? data;
}

public sealed class PlayerData
{
    public string? playerName;
    public int attack, armor;
}
