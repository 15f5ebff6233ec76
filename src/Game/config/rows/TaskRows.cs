namespace Game.config;

/// <summary>A condition (table "Condition").</summary>
public class Condition : SheetDataBase
{
    /// <summary>`E_ConditionType`.</summary>
    public int Type;

    /// <summary>1 met for good, 2 met while its task lives, 3 met for the day.</summary>
    public int UpdateType;

    /// <summary>Progress template; "Param1" to "Param4" stand for the progress number.</summary>
    public string? ProgressDesc;
    public string? ShortDesc;
    public string? Desc;
    public int Param1;
    public int Param2;
    public int Param3;
    public int Param4;
}

/// <summary>A task (table "Task").</summary>
public class TaskInfo : SheetDataBase
{
    public string? Name;

    /// <summary>`E_Task_Sheet_Type`.</summary>
    public int SheetType;
    public string? Desc;

    /// <summary>`E_Task_type`: 1 complete by conditions, 2 submit goods.</summary>
    public int Type;

    /// <summary>Condition ids; absent or empty = none.</summary>
    public int[]? Conditions;

    /// <summary>Goods a type-2 task takes on submission.</summary>
    public List<ItemConsume>? Consume;
    public int DropId;

    /// <summary>1 = accepted at start.</summary>
    public int IsInitTask;
}

/// <summary>A task list (table "TaskList").</summary>
public class TaskList : SheetDataBase
{
    /// <summary>1 = today's task from the tier of today's count, 2 = at random from <see cref="TaskIds"/>.</summary>
    public int Type;
    public List<ItemConsume>? Consume;

    /// <summary>`Count` row of the daily limit.</summary>
    public int DayTimes;
    public List<TaskListSub>? TaskIdTimes;
    public int[]? TaskIds;
}

/// <summary>A tier of a task list: applies while today's count is at most <see cref="TimeMax"/>.</summary>
public class TaskListSub : SheetDataBase
{
    public int TimeMax;
    public int[]? TaskIds;
}

/// <summary>A feature unlock (string-keyed table "FunctionOpen"; ID = the feature key).</summary>
public class FunctionOpen : SheetDataBaseString
{
    public string? Name;
    public string? Icon;

    /// <summary>Conditions that unlock the feature.</summary>
    public int[]? Conditions;

    /// <summary>Where the unlock pop-up's button leads.</summary>
    public string? MoveTo;
    public int DialogueId;

    /// <summary>Level at which that dialogue starts.</summary>
    public int DunGeonLevel;
}

/// <summary>A side-bar button (table "FuntionButton").</summary>
public class FuntionButton : SheetDataBase
{
    public string? Name;

    /// <summary>Condition that unlocks the button.</summary>
    public int Condition;
}

/// <summary>A red-point badge kind (table "RedPoint"; ID = `E_RedPonit_Fun`).</summary>
public class RedPoint : SheetDataBase
{
    /// <summary>Conditions that must all hold before the badge kind counts.</summary>
    public int[]? Condition;
}
