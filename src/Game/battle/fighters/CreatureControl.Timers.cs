using Game.framework;

namespace Game.battle;

// The fighter's named millisecond timers and the death check.
public partial class CreatureControl
{
    /// <summary>
    /// Starts a named timer of <paramref name="time"/> ms. A running name is only restarted:
    /// its first duration and callback stay.
    /// </summary>
    public void NewTimer(string timerName, float time, Action? callback = null)
    {
        if (dc_timer == null)
            return;
        if (dc_timer.TryGetValue(timerName, out var running))
        {
            running.Timer = 0;
            return;
        }
        var t = spareTimers.TryPop(out var spare) ? spare : new TimerStruct();
        t.ID = timerName;
        t.Timer = 0;
        t.MaxTimer = time;
        t.OverTimeCallBack = callback;
        list_timer.Add(t);
        dc_timer[timerName] = t;
    }

    /// <summary>Ended timers, reused by <see cref="NewTimer"/> so a buff's timer costs no new object.</summary>
    readonly Stack<TimerStruct> spareTimers = new();

    /// <summary>Keeps an ended timer for reuse (the hit timer keeps its own callback and is not shared).</summary>
    void SpareTimer(TimerStruct t)
    {
        if (t == hitTimer)
            return;
        t.OverTimeCallBack = null;
        spareTimers.Push(t);
    }

    /// <summary>Ends every named timer without running its callback (a new life).</summary>
    void ClearTimers()
    {
        foreach (var t in list_timer)
            SpareTimer(t);
        dc_timer?.Clear();
        list_timer.Clear();
    }

    /// <summary>Restarts a running timer; false when none of that name runs (so the caller makes it, with its callback).</summary>
    protected bool RestartTimer(string timerName)
    {
        if (dc_timer == null || !dc_timer.TryGetValue(timerName, out var running))
            return false;
        running.Timer = 0;
        return true;
    }

    /// <summary>Seconds left on a named timer; -1 when none runs.</summary>
    public float GetCutDownTime(string timerName) =>
        dc_timer != null && dc_timer.TryGetValue(timerName, out var t) ? (t.MaxTimer - t.Timer) / 1000f : -1f;

    /// <summary>Advances every named timer by the frame's game time; an ended one is removed before its callback runs.</summary>
    public void BuffTimer()
    {
        if (dc_timer == null)
            return;
        var ms = DeltaTime * 1000f;
        var i = 0;
        while (i < list_timer.Count)
        {
            var t = list_timer[i];
            t.Timer += ms;
            if (t.Timer >= t.MaxTimer)
            {
                dc_timer.Remove(t.ID);
                list_timer.RemoveAt(i);
                t.OverTimeCallBack?.Invoke();
                SpareTimer(t);
                continue;
            }
            i++;
        }
    }

    // ---- death check ------------------------------------------------------------------------

    /// <summary>The HP bar, the low-HP triggers, and at 0 HP the revive and death triggers and the death event.</summary>
    public void HpCheck()
    {
        if (hp_bar == null)
            return;
        var max = MaxHp;
        if (hp_bar_fill != null)
            hp_bar_fill.fillAmount = max > 0 ? (float)nowblood / max : 0;
        if (dc_CreatureBuff.TryGetValue(E_Buff_Type.HpLowerTriggerSkill, out var low))
        {
            foreach (var b in low.Values)
            {
                if (b.Param1 / 10000f * max > nowblood)
                    TriggerRule(b.buffid, b.Param2, b.Param3);
            }
        }
        if (nowblood > 0)
        {
            deathShown = false;
            return;
        }
        isrevive = false;
        if (dc_CreatureBuff.TryGetValue(E_Buff_Type.ReviveTriggerSkill, out var revive))
        {
            foreach (var b in revive.Values)
            {
                if (!TriggerRule(b.buffid, b.Param2, b.Param3))
                    continue;
                isrevive = true;
                var row = buffs[b.buffid];
                nowblood = Formula(this, null, row.Param1, row);
            }
        }
        if (isrevive)
            return;
        if (dc_CreatureBuff.TryGetValue(E_Buff_Type.DieTriggerSkill, out var die))
        {
            foreach (var b in die.Values)
                TriggerRule(b.buffid, b.Param1, b.Param2);
        }
        if (!deathShown)
        {
            deathShown = true;
            PlayClip(ClipDie);
        }
        var events = EventCenter.GetInstance();
        if (creature.Type == (int)E_Creature_Type.Player)
            events.EventTrigger(EventDefine.PlayerDie);
        else
            events.EventTrigger(EventDefine.MonstorDieToSceneMgr, gameObject);
    }

    /// <summary>
    /// A trigger buff casts its skill: under its persisted cooldown "skill_" + ID when that is at
    /// least 1 ms and not running, else once per life when its row's `BuffCD` is at least 1.
    /// True when it cast.
    /// </summary>
    protected bool TriggerRule(int buffid, int skillid, int cooldown)
    {
        var timers = TimerMgr.GetInstance();
        var name = BuffParams.SkillTimerName(buffid);
        if (timers.GetCutDownTime(name) == -1f && cooldown >= 1)
        {
            AttackBySkill(skillid);
            timers.NewRecordTimer(name, cooldown);
            return true;
        }
        if (!buffcd.Contains(buffid) && buffs[buffid].BuffCD >= 1)
        {
            AttackBySkill(skillid);
            buffcd.Add(buffid);
            return true;
        }
        return false;
    }
}

public partial class CreatureControl
{
    /// <summary>The mark of a hit on a wandering monster: it stands still for 500 ms.</summary>
    public const string HitTimerName = "ishit";

    /// <summary>The hit timer, made once and reused by every hit.</summary>
    TimerStruct? hitTimer;

    /// <summary>A hit holds a wandering monster still for 500 ms (restarted by every hit).</summary>
    public void HitStun()
    {
        state = E_Creature_State.IsHit;
        if (dc_timer == null || RestartTimer(HitTimerName))
            return;
        hitTimer ??= new TimerStruct { ID = HitTimerName, MaxTimer = 500, OverTimeCallBack = () => state = E_Creature_State.Idle };
        hitTimer.Timer = 0;
        list_timer.Add(hitTimer);
        dc_timer[HitTimerName] = hitTimer;
    }
}
