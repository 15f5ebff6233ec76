using Engine;
using Game.config;

namespace Game.battle;

// Timed attribute buffs (code 2), control effects (code 19) and their visuals.
public partial class CreatureControl
{
    /// <summary>The control look shared by the three control kinds.</summary>
    public const string ControlShowEffect = "buff_xuanyun";

    /// <summary>The mark held while a control effect lasts (`BingDong`).</summary>
    public const int ControlTag = (int)E_Creature_Tag.BingDong;

    /// <summary>
    /// A timed buff applied by a hit: code 2 keeps an evaluated copy and changes the attributes
    /// for `Param3` ms, code 19 stuns for `Param2` ms. Other codes do nothing.
    /// </summary>
    public void AddTempBuff(PreparedBuff buff, int skillid, CreatureControl? atk_target, CreatureControl? be_atk_target, bool isExecBuff)
    {
        var code = (E_Buff_Type)buff.Effect;
        if (code is not (E_Buff_Type.ChangeAttr or E_Buff_Type.ControlEffect))
            return;
        var id = buff.ID;
        dc_BuffCount.TryAdd(id, 0);
        if (!buffids.Contains(id))
            buffids.Add(id);
        var name = BuffParams.BuffTimerName(id);
        if (code == E_Buff_Type.ChangeAttr)
        {
            NewCreatureBuff(buff);
            CalculateAllBuffAttrTemp();
            UpdateAttr();
            var duration = buff.Int(3);
            if (!RestartTimer(name))
                NewTimer(name, duration, TempBuffEnd(id, control: false));
            return;
        }
        state = E_Creature_State.IsHit;
        AddControlShow(id);
        AddTag(ControlTag);
        var time = buff.Int(2);
        state_control_time = Math.Max(state_control_time, time);
        if (!RestartTimer(name))
            NewTimer(name, time, TempBuffEnd(id, control: true));
    }

    /// <summary>The end callbacks of timed buffs by buff ID, made once per fighter and buff.</summary>
    Dictionary<int, Action>? attrOverCallbacks, controlOverCallbacks;

    Action TempBuffEnd(int id, bool control)
    {
        ref var map = ref control ? ref controlOverCallbacks : ref attrOverCallbacks;
        map ??= new();
        if (!map.TryGetValue(id, out var end))
            map[id] = end = MakeTempBuffEnd(id, control);
        return end;
    }

    // Apart, so the captured ID is only boxed when a callback is made.
    Action MakeTempBuffEnd(int id, bool control) => control ? () => ControlOver(id) : () => ChangeAttrOver(id);

    void ChangeAttrOver(int buffid)
    {
        if (!dc_BuffCount.Remove(buffid))
            return;
        buffids.Remove(buffid);
        if (dc_CreatureBuff.TryGetValue(E_Buff_Type.ChangeAttr, out var kept))
            kept.Remove(buffid);
        CalculateAllBuffAttrTemp();
        UpdateAttr();
    }

    /// <summary>
    /// A control effect ends: the mark, the control time and the state always go back, whether
    /// or not a visual came; the visual, when there is one, returns to the pool.
    /// </summary>
    void ControlOver(int buffid)
    {
        if (!dc_BuffCount.Remove(buffid))
            return;
        buffids.Remove(buffid);
        RemoveTag(ControlTag);
        state_control_time = 0;
        state = E_Creature_State.Idle;
        if (buffobj.Remove(buffid, out var visual))
            BattleVisuals.Current.RemoveControlShow(visual);
    }

    /// <summary>Shows the control visual of a control buff on the hit anchor (kinds 1 to 3 only, once per buff).</summary>
    public virtual void AddControlShow(int buffid)
    {
        if (buffobj.ContainsKey(buffid))
            return;
        var row = buffs[buffid];
        var kind = BuffParams.ParseInt(row.Param1, row, 1);
        if (kind is < (int)E_ControlEffect_Type.Frozen or > (int)E_ControlEffect_Type.Palsy)
            return;
        if (BattleVisuals.Current.AddControlShow(this, ControlShowEffect) is { } visual)
            buffobj.TryAdd(buffid, visual);
    }

    /// <summary>Every control visual back to the pool; the control time back to 0 (state and marks stay).</summary>
    public virtual void ClearControlShow()
    {
        state_control_time = 0;
        if (buffobj.Count == 0)
            return;
        var visuals = BattleVisuals.Current;
        foreach (var visual in buffobj.Values)
            visuals.RemoveControlShow(visual);
        buffobj.Clear();
    }

    // ---- marks ------------------------------------------------------------------------------

    public int GetTagCount(int key) => tagsCount.TryGetValue(key, out var n) ? n : 0;

    public void AddTag(int key) => tagsCount[key] = GetTagCount(key) + 1;

    public void RemoveTag(int key) => tagsCount.Remove(key);

    public void ReduceTag(int key)
    {
        var n = GetTagCount(key) - 1;
        if (n <= 0)
            tagsCount.Remove(key);
        else
            tagsCount[key] = n;
    }

    /// <summary>True when the static marks (the row's `Tabs`) hold the mark.</summary>
    public bool HasStaticTag(int key)
    {
        if (tags == null)
            return false;
        for (var i = 0; i < tags.Count; i++)
        {
            if ((int)tags[i] == key)
                return true;
        }
        return false;
    }

    /// <summary>Redraws the shield bar: its fill is 0.09 + 0.32 of the shield over the cap, hidden without a shield.</summary>
    public void ShieldValueChange()
    {
        if (ShieldImage == null)
            return;
        var cap = (target_self ?? this).nowAttrInfo.HuDunMax;
        if (ShieldValue <= 0 || cap <= 0)
        {
            ShieldImage.fillAmount = 0;
            ShieldImageBg?.gameObject.SetActive(false);
            return;
        }
        ShieldImageBg?.gameObject.SetActive(true);
        ShieldImage.fillAmount = ShieldValue * 0.32f / cap + 0.09f;
    }

    /// <summary>The visual of a control buff as the fighter holds it (for the look).</summary>
    public GameObject? ControlVisual(int buffid) => buffobj.TryGetValue(buffid, out var v) ? v : null;
}
