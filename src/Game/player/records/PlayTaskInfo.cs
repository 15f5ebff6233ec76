using Game.config;

namespace Game.player;

/// <summary>The task and condition progress, "PlayerTask.txt".</summary>
public sealed class PlayTaskInfo
{
    /// <summary>All-time monster kills not yet spent, at most 1,000,000.</summary>
    public int allKillMonster;
    public List<TaskState> taskStates = [];

    /// <summary>Registered (tracked, not yet met) conditions.</summary>
    public List<ConditionState> conditionStates = [];
    public List<NpcFavorInfo> npcFavorInfos = [];

    /// <summary>Conditions met for good (update type 1).</summary>
    public List<int> condionHistoryEnough = [];

    /// <summary>Conditions met while their task lives (update type 2).</summary>
    public List<int> condionTempEnough = [];

    /// <summary>Conditions met for the day (update type 3).</summary>
    public List<int> condionDayEnough = [];
    public bool isClearTaskInfo;
}

/// <summary>A task the player holds.</summary>
public sealed class TaskState
{
    public int TaskID;

    /// <summary>An <see cref="E_TaskState"/> value.</summary>
    public int State;
}

/// <summary>A registered condition; for `KillNum` its `Param3` is the kill counter.</summary>
public sealed class ConditionState
{
    public int ConditionID;

    /// <summary>An <see cref="E_ConditionType"/> value.</summary>
    public int Type;
    public int Param1;
    public int Param2;
    public int Param3;
    public int Param4;
}

/// <summary>Favour with one NPC.</summary>
public sealed class NpcFavorInfo
{
    /// <summary>The NPC's id.</summary>
    public int FavorID;
    public int Exp;
    public int Level;
}

/// <summary>Kinds of condition (`Condition.Type`).</summary>
public enum E_ConditionType
{
    HuanJingProgress = 1,
    Level = 2,
    Reaml = 3,
    FavorLevel = 4,
    HasSomeItem = 5,
    AllKillNum = 6,
    LingBaoLevel = 7,
    YuanShenLevel = 8,
    KillNum = 101,
    AdvertDay = 102,
    AdvertAll = 103,
}

/// <summary>Kinds of task (`TaskInfo.Type`).</summary>
public enum E_Task_type
{
    CompleteCondition = 1,
    SubmitGoods = 2,
}

/// <summary>Task sheets (`TaskInfo.SheetType`).</summary>
public enum E_Task_Sheet_Type
{
    HuanJingTask = 1,
    XuanShangTask = 2,
    HaoGanTask = 3,
    HaoGanDuTask = 4,
    AdvertDay = 5,
    AdvertAll = 6,
}

/// <summary>States of a held task.</summary>
public enum E_TaskState
{
    InComplete = 1,
    Complete = 2,
    Submit = 3,
}

/// <summary>Conditions as the task engine tracks them.</summary>
public static class ConditionStates
{
    /// <summary>A tracking state of the row: id, type and the first three parameters; `Param4` 0.</summary>
    public static ConditionState TranslateToConditionState(this Condition condition) => new()
    {
        ConditionID = condition.ID,
        Type = condition.Type,
        Param1 = condition.Param1,
        Param2 = condition.Param2,
        Param3 = condition.Param3,
    };
}
