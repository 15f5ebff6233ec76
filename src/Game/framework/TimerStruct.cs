namespace Game.framework;

/// <summary>One running named timer, in milliseconds.</summary>
public sealed class TimerStruct
{
    /// <summary>The timer's name, unique among running timers.</summary>
    public string ID = "";
    /// <summary>Milliseconds elapsed since the timer was started or restarted.</summary>
    public float Timer;
    /// <summary>The duration in milliseconds; the timer ends when <see cref="Timer"/> reaches it.</summary>
    public float MaxTimer;
    /// <summary>Run when the timer ends; may be absent.</summary>
    public Action? OverTimeCallBack;
}

/// <summary>A countdown kept in the daily record, so that it outlives a restart.</summary>
public sealed class TimerRecordStruct
{
    /// <summary>The name of the timer it belongs to.</summary>
    public string ID = "";
    /// <summary>Milliseconds it still has to run.</summary>
    public float LastTimer;
}

/// <summary>
/// Where the timer manager finds the persisted countdowns: the daily record's own list (the
/// same list object, so changes are saved with the record) and the record's save.
/// The daily manager provides it; without one the countdowns live only in memory.
/// </summary>
public interface ITimerRecordStore
{
    List<TimerRecordStruct>? RecordTimers { get; }

    void SaveDailyInfo();
}
