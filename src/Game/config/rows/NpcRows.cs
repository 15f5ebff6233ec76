namespace Game.config;

/// <summary>An NPC (table "NpcInfo").</summary>
public class NpcInfo : SheetDataBase
{
    /// <summary>Realm shown as "修为：".</summary>
    public int Reaml;
    public int Quality;
    public string? Name;
    public string? Desc;

    /// <summary>Speech lines of the NPC's bubble.</summary>
    public string[]? Talks;
    public string? HeadIcon;
    public string? Frame;

    /// <summary>`E_EventType` of a click.</summary>
    public int NpcType;

    /// <summary>`NpcEvent` rows offered.</summary>
    public int[]? EventList;

    /// <summary>Model template of the scene NPC.</summary>
    public string? Res;
}

/// <summary>An NPC event (table "NpcEvent").</summary>
public class NpcEvent : SheetDataBase
{
    public string? Name;
    public string? Desc;
    public string? HeadIcon;

    /// <summary>Drop table previewed.</summary>
    public int Reward;

    /// <summary>Price of the event.</summary>
    public List<ItemConsume>? Consume;
    public int Condition;

    /// <summary>`Count` row of the daily limit.</summary>
    public int Limit;

    /// <summary>`E_FunctionType`.</summary>
    public int Function;
    public string? Param1;
    public string? Param2;
    public string? Param3;
}

/// <summary>An NPC's favour ladder (table "Favor"; ID = NPC).</summary>
public class FavorInfo : SheetDataBase
{
    /// <summary>`TaskList` row of the NPC's favour tasks.</summary>
    public int TaskListId;

    /// <summary>Tasks of the favour reward list, one per favour level.</summary>
    public int[]? TaskRewardList;

    /// <summary>One entry per favour level.</summary>
    public List<FavorItemInfo>? DataList;
}

/// <summary>One favour level.</summary>
public class FavorItemInfo
{
    public int Stage;

    /// <summary>Favour experience needed to pass the level.</summary>
    public int Exp;
}

/// <summary>A tutorial dialogue step (table "Dialogue"; the next step is ID + 1).</summary>
public class Dialogue : SheetDataBase
{
    public int Type;
    public int NextStep;

    /// <summary>`E_NextStepType`.</summary>
    public int NextStepType;
    public string? TypePrama;

    /// <summary>Milliseconds before the step may advance.</summary>
    public int NextStepTime;

    /// <summary>Milliseconds before the step advances by itself.</summary>
    public int AutoExecDelayTime;

    /// <summary>Speaker position.</summary>
    public int Pos;

    /// <summary>Bust picture of the speaker; absent = none.</summary>
    public string? Res;
    public string? NpcName;
    public string? DialogueDesc;
}

/// <summary>A fortune day (string-keyed table "Divination"; ID = a date text).</summary>
[SharedRows]
public class Divination : SheetDataBaseString
{
    /// <summary>Almanac day text.</summary>
    public string? Day;
    public string? Desc;

    /// <summary>Fortunes that can be drawn that day.</summary>
    public int[]? DivinationBuffID;
}

/// <summary>A fortune (table "DivinationBuff").</summary>
public class DivinationBuff : SheetDataBase
{
    public string? Name;
    public string? Desc;

    /// <summary>Buff the player carries until the daily reset.</summary>
    public int Buff;
}
