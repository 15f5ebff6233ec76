using Engine;

namespace Game.framework;

/// <summary>
/// The game's named countdowns in milliseconds, advanced every frame by the frame's game time
/// (they stand still while the game clock is stopped). Record timers are also kept in the daily
/// record, so they survive a restart. Every 60 s of game time it raises <see cref="EventDefine.TimeMinCome"/>.
/// </summary>
public sealed partial class TimerMgr : BaseManager<TimerMgr>
{
    /// <summary>Seconds of game time since the last minute tick.</summary>
    public float timer { get; private set; }

    /// <summary>The running timers by name; null until <see cref="Init"/>.</summary>
    public Dictionary<string, TimerStruct>? dc_timer { get; private set; }

    /// <summary>The running timers in creation order: the order they advance and end in.</summary>
    public List<TimerStruct>? list_timer { get; private set; }

    public Dictionary<string, TimerRecordStruct> dc_recordtimer { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The daily record's own list of countdowns (not a copy), once <see cref="Init"/> has taken it.</summary>
    public List<TimerRecordStruct> list_recordtimer { get; private set; } = new();

    /// <summary>The daily record's countdowns and its save; set by the daily manager before <see cref="Init"/>.</summary>
    public ITimerRecordStore? recordStore { get; set; }

    readonly Action frameStep;
    readonly HashSet<string> endedThisFrame = new(StringComparer.Ordinal);
    bool pumping;
    int walkIndex = -1;

    public TimerMgr() => frameStep = FrameStep;

    /// <summary>
    /// (Re)creates the timer tables and re-opens every record timer of the daily record, in list
    /// order, with its remaining time and no callback. Broken entries (none, no name, or a
    /// second entry of a name) are dropped from the list, so each name has one record.
    /// </summary>
    public void Init()
    {
        dc_timer = new(StringComparer.Ordinal);
        list_timer = new();
        timer = 0;
        list_recordtimer = recordStore?.RecordTimers ?? new List<TimerRecordStruct>();
        dc_recordtimer = new(StringComparer.Ordinal);
        for (var i = 0; i < list_recordtimer.Count;)
        {
            var record = list_recordtimer[i];
            if (record?.ID == null || dc_recordtimer.ContainsKey(record.ID))
            {
                list_recordtimer.RemoveAt(i);
                continue;
            }
            dc_recordtimer[record.ID] = record;
            NewTimer(record.ID, record.LastTimer, null);
            i++;
        }
    }

    /// <summary>Subscribes the per-frame step to the update pump (once, however often it is called).</summary>
    public void UpdateTimeEveryMin()
    {
        if (pumping)
            return;
        pumping = true;
        MonoMgr.GetInstance().AddUpdateListener(frameStep);
    }

    /// <summary>
    /// Starts a timer. A name that already runs is only restarted from 0: its first duration and
    /// callback stay. Nothing happens before <see cref="Init"/>.
    /// </summary>
    public void NewTimer(string timerName, float time, Action? callback = null)
    {
        if (dc_timer == null || list_timer == null)
            return;
        if (dc_timer.TryGetValue(timerName, out var running))
        {
            running.Timer = 0;
            return;
        }
        var t = new TimerStruct { ID = timerName, MaxTimer = time, OverTimeCallBack = callback };
        list_timer.Add(t);
        dc_timer[timerName] = t;
    }

    /// <summary>
    /// Starts a timer that is also kept in the daily record (saved at once) and raises
    /// <see cref="EventDefine.RecordTimerStart"/>. Does nothing while a timer of that name runs,
    /// and nothing before <see cref="Init"/>.
    /// </summary>
    public void NewRecordTimer(string timerName, float time, Action? callback = null)
    {
        if (dc_timer == null || dc_timer.ContainsKey(timerName))
            return;
        if (dc_recordtimer.TryGetValue(timerName, out var stale))
            list_recordtimer.Remove(stale);
        var record = new TimerRecordStruct { ID = timerName, LastTimer = time };
        list_recordtimer.Add(record);
        dc_recordtimer[timerName] = record;
        recordStore?.SaveDailyInfo();
        NewTimer(timerName, time, callback);
        EventCenter.GetInstance().EventTrigger(EventDefine.RecordTimerStart, timerName);
    }

    /// <summary>Stops a timer without running its callback and forgets its record (which is not saved here).</summary>
    public void DeleteTimer(string timerName)
    {
        if (dc_timer != null && dc_timer.Remove(timerName, out var t))
            RemoveRunning(t);
        if (dc_recordtimer.Remove(timerName, out var record))
            list_recordtimer.Remove(record);
    }

    /// <summary>Sets a running timer's duration; its elapsed time stays.</summary>
    public void ResetMaxTimer(string timerName, float time)
    {
        if (dc_timer != null && dc_timer.TryGetValue(timerName, out var t))
            t.MaxTimer = time;
    }

    /// <summary>Seconds left on a running timer; -1 when none of that name runs.</summary>
    public float GetCutDownTime(string timerName) =>
        dc_timer != null && dc_timer.TryGetValue(timerName, out var t) ? (t.MaxTimer - t.Timer) / 1000f : -1f;

    /// <summary>Seconds elapsed on a running timer; -1 when none of that name runs.</summary>
    public float GetNowTime(string timerName) =>
        dc_timer != null && dc_timer.TryGetValue(timerName, out var t) ? t.Timer / 1000f : -1f;

    /// <summary>
    /// One frame: every timer advances by the frame's game time, in creation order; timers started
    /// during the walk advance in the same frame. An ended timer is removed (with its record, raising
    /// <see cref="EventDefine.RecordTimerOver"/>) before its callback runs. A name ends at most once
    /// per frame, so a timer that restarts itself from its own callback cannot spin the frame forever.
    /// </summary>
    void FrameStep()
    {
        var d = GameWorld.Current.Time.deltaTime;
        var ms = d * 1000f;
        var list = list_timer;
        if (list != null && dc_timer != null)
        {
            endedThisFrame.Clear();
            walkIndex = 0;
            try
            {
                // Init from a callback swaps the tables; the old walk then stops.
                while (list == list_timer && walkIndex < list.Count)
                {
                    var t = list[walkIndex];
                    t.Timer += ms;
                    dc_recordtimer.TryGetValue(t.ID, out var record);
                    if (record != null)
                        record.LastTimer -= ms;
                    if (t.Timer >= t.MaxTimer && endedThisFrame.Add(t.ID))
                        End(list, t, record);
                    else
                        walkIndex++;
                }
            }
            finally
            {
                walkIndex = -1;
            }
        }
        timer += d;
        if (timer >= 60f)
        {
            timer = 0;
            EventCenter.GetInstance().EventTrigger(EventDefine.TimeMinCome);
        }
    }

    void End(List<TimerStruct> list, TimerStruct t, TimerRecordStruct? record)
    {
        var callback = t.OverTimeCallBack;
        dc_timer!.Remove(t.ID);
        list.RemoveAt(walkIndex);
        if (record != null)
        {
            list_recordtimer.Remove(record);
            dc_recordtimer.Remove(t.ID);
            // The removal is saved with the daily record's next save.
            EventCenter.GetInstance().EventTrigger(EventDefine.RecordTimerOver, t.ID);
        }
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            // One failing callback must not stop the other timers or the minute tick.
            GameWorld.Current.Log.Error($"Timer \"{t.ID}\" callback failed: {e}");
        }
    }

    void RemoveRunning(TimerStruct t)
    {
        var index = list_timer!.IndexOf(t);
        if (index < 0)
            return;
        list_timer.RemoveAt(index);
        // Keep the frame walk on the timer it was about to visit.
        if (walkIndex >= 0 && index < walkIndex)
            walkIndex--;
    }
}
