/*
 * Carries out one prepared buff of an attacker on a target. ExecBuff is the gate: it checks
 * fighters, cooldown and nesting depth, then Execute switches on the effect code, rolls the chance
 * where the code has one and calls the matching helper. Some codes lead back into ExecBuff or
 * start another skill, so one hit can run several buffs inside each other; currentBuff, nesting
 * and the reused skill map are shared by those runs. An extra effect is played last, unless a case
 * returned early.
 */
using Game.config;
using Game.framework;

namespace Game.battle;

// Executing one prepared buff at a hit: its effect code, then its extra effect.
public sealed partial class BattleMgr
{
    /// <summary>Executes a prepared buff of attacker X on target Y; nothing while X has the buff in cooldown.</summary>
    public void ExecBuff(PreparedBuff b, CreatureControl? atk_target, CreatureControl? be_atk_target, int skillid)
    {
        if (atk_target == null || be_atk_target == null || atk_target.buffcd.Contains(b.ID))
            return;
        currentBuff = b.ID;
        // Tested before the increment, so 64 runs may be open at once and the 65th throws instead
        // of overflowing the stack.
        if (nesting >= MaxNesting)
            throw new InvalidOperationException($"buffs set each other off more than {MaxNesting} deep");
        nesting++;
        try
        {
            Execute(b, atk_target, be_atk_target, skillid);
        }
        finally
        {
            // In a finally, because an exception would otherwise leave the depth raised and use up
            // the limit for later hits.
            nesting--;
        }
    }

    /// <summary>How deep buffs may set each other off within one hit (skills that trigger themselves at once, lists that name themselves).</summary>
    public const int MaxNesting = 64;

    /// <summary>
    /// Number of Execute calls now open on this manager; back to 0 once the outermost buff ends.
    /// </summary>
    int nesting;

    /// <summary>
    /// How a case handles a failed roll matters: `if (Roll(...))` followed by break still plays the
    /// extra effect, while `if (!Roll(...)) return` skips it. A code without a case here only plays
    /// its extra effect.
    /// </summary>
    void Execute(PreparedBuff b, CreatureControl atk_target, CreatureControl be_atk_target, int skillid)
    {
        var x = atk_target;
        var y = be_atk_target;
        var xs = x.target_self ?? x;
        switch ((E_Buff_Type)b.Effect)
        {
            case E_Buff_Type.ChangeAttr:
                if (Roll(b.Probability))
                {
                    if (b.TargetType == 1)
                        y.AddTempBuff(b, skillid, x, y, true);
                    else if (b.TargetType == 0)
                        x.AddTempBuff(b, skillid, x, y, true);
                }
                break;
            case E_Buff_Type.Attack:
                if (Roll(b.Probability))
                    AttackDamage(b, x, y, skillid);
                break;
            case E_Buff_Type.AttackByAttr:
                if (Roll(b.Probability))
                {
                    Cooldown(b, x);
                    AttrDamage(b, x, y);
                }
                break;
            case E_Buff_Type.HpRecovery:
                if (Roll(b.Probability))
                {
                    Cooldown(b, x);
                    Heal(b, x, b.TargetType == 0 ? xs : y, overflowToShield: false);
                }
                break;
            case E_Buff_Type.TriggerSkill:
                if (!Roll(b.Probability))
                    return;
                // Started before the skill, so a buff with a `BuffCD` is already waiting if that
                // skill leads back to it.
                Cooldown(b, x);
                x.AttackBySkill(b.Int(1));
                break;
            case E_Buff_Type.AddTag:
                if (!Roll(b.Probability))
                    return;
                // Only P1 = 9 adds a mark, with P2 as its key. Any TargetType but 0 marks Y,
                // whereas the timed buffs act on Y only for 1.
                if (b.Int(1) == 9)
                    (b.TargetType != 0 ? y : x).AddTag(b.Int(2));
                break;
            case E_Buff_Type.ControlEffect:
                if (!Roll(b.Probability))
                    return;
                // With TargetType 0 the control lands on the fighter behind X (`target_self`), not
                // on X itself as the attribute buff of code 2 does.
                if (b.TargetType == 1)
                    y.AddTempBuff(b, skillid, x, y, true);
                else if (b.TargetType == 0)
                    xs.AddTempBuff(b, skillid, x, y, true);
                break;
            case E_Buff_Type.RandomBuff:
                {
                    if (!Roll(b.Probability))
                        return;
                    var picked = GameSheetMgr.dc_buff[b.Int(1)];
                    // A rented buff filled from the picked row's own texts: slot 0 is the
                    // probability, slots 1 to 5 the parameters. It goes through ExecBuff, so the
                    // picked buff's own cooldown and chance apply on top of the roll above.
                    var asWritten = Rent();
                    try
                    {
                        asWritten.row = picked;
                        for (var k = 0; k <= 5; k++)
                            asWritten.SetText(k, k == 0 ? picked.Probability : BuffParams.Param(picked, k));
                        ExecBuff(asWritten, x, y, skillid);
                    }
                    finally
                    {
                        // Handed back even when the nested run throws, so the rented buff is not
                        // lost.
                        Return(asWritten);
                    }
                    // The nested ExecBuff may have set currentBuff to the picked buff; this puts
                    // the outer one back.
                    currentBuff = b.ID;
                    break;
                }
            case E_Buff_Type.ReduceCD:
                if (!Roll(b.Probability))
                    return;
                ReduceCd(b);
                break;
            case E_Buff_Type.AddShield:
                if (Roll(b.Probability))
                    AddShield(b, x, y);
                break;
            case E_Buff_Type.AttackYuanShu:
                if (!Roll(b.Probability))
                    return;
                ElementSkillDamage(b, x, y);
                break;
            case E_Buff_Type.TagCountExecBuff:
                if (!Roll(b.Probability))
                    return;
                TagCountExec(b, x, y, skillid);
                break;
            case E_Buff_Type.SuperHpRecovery:
                if (Roll(b.Probability))
                {
                    Cooldown(b, x);
                    // Excess healing turns into shield only when the attacker's side heals itself;
                    // on Y it is dropped.
                    Heal(b, x, b.TargetType == 0 ? xs : y, overflowToShield: b.TargetType == 0);
                }
                break;
            case E_Buff_Type.GetMyDog:
                BattleScene.Current.Summon(b, x);
                break;
            case E_Buff_Type.ClearShield:
                if (Roll(b.Probability))
                    (y.target_self ?? y).ShieldValue = 0;
                break;
            case E_Buff_Type.HasCreature:
                if (Roll(b.Probability))
                {
                    var row = b.row;
                    var alive = BattleScene.Current.dc_creatureobj_id.ContainsKey(b.Int(1));
                    // The position passed along (2 or 3) must match the parameter chosen, as
                    // ParseList takes both.
                    ExecBuffs(BuffParams.ParseList(alive ? row.Param2 : row.Param3, row, alive ? 2 : 3), x, y, skillid);
                }
                break;
            case E_Buff_Type.StrongDog:
                if (Roll(b.Probability))
                    StrongDog(b);
                break;
        }
        ExtraEffect(b, x, y);
    }

    /// <summary>The buff's extra effect, at the target (`TargetType` 1) or at the attacker's own fighter (0).</summary>
    static void ExtraEffect(PreparedBuff b, CreatureControl x, CreatureControl y)
    {
        var name = b.row.EffectExtra;
        if (string.IsNullOrEmpty(name))
            return;
        // Any TargetType other than 0 or 1 passes a null fighter, and the visuals are still
        // called.
        IEffectFighter? at = b.TargetType switch
        {
            1 => y,
            0 => x.target_self ?? x,
            _ => null,
        };
        BattleVisuals.Current.EffectExtra(name, at);
    }

    /// <summary>A buff with a `BuffCD` waits that long before X executes it again.</summary>
    static void Cooldown(PreparedBuff b, CreatureControl x)
    {
        if (b.row.BuffCD > 0)
            x.StartBuffCooldown(b.ID, b.row.BuffCD);
    }

    /// <summary>
    /// Healing of P1 + P2 + P3 + P4, capped at the maximum HP; with <paramref name="overflowToShield"/>
    /// the excess becomes shield. The requested amount is shown.
    /// </summary>
    void Heal(PreparedBuff b, CreatureControl x, CreatureControl z, bool overflowToShield)
    {
        // The first cast makes the whole sum 64-bit: four values of 2,000,000,000 give
        // 8,000,000,000 instead of wrapping.
        long h = (long)b.Int(1) + b.Int(2) + b.Int(3) + b.Int(4);
        var max = z.MaxHp;
        var now = z.nowblood + h;
        if (now > max)
        {
            // With a maximum of 1000, 900 HP and healing of 250, now is 1150: the shield gains
            // 150, HP ends at 1000 and 250 is shown.
            if (overflowToShield)
                z.ShieldValue += now - max;
            now = max;
        }
        z.nowblood = now;
        HurtShow(x.CreatureType, h, z.HpBarPoint, E_Hurt_Type.AddNowHp, b.ID, 0);
    }

    static void AddShield(PreparedBuff b, CreatureControl x, CreatureControl y)
    {
        long e = b.Int(1);
        if (b.TargetType == 1)
            y.ShieldValue += e;
        else if (b.TargetType == 0)
        {
            var z = x.target_self ?? x;
            var cap = z.nowAttrInfo.HuDunMax;
            if (z.ShieldValue < cap)
                z.ShieldValue += e;
            else
                z.ShieldValue = cap;
        }
    }

    /// <summary>Code 23 at a hit: shortens the running cooldowns of the listed skills (or of every other skill).</summary>
    void ReduceCd(PreparedBuff b)
    {
        var row = b.row;
        // Text that is not a number, or any kind but 2, leaves the cooldowns alone.
        if (!int.TryParse(row.Param1, out var kind) || kind != 2)
            return;
        var amount = b.Int(4);
        var events = EventCenter.GetInstance();
        // Param2 takes precedence: Param3 is read only when Param2 is exactly "0", and with both
        // "0" no event is raised.
        if (row.Param2 != "0")
            events.EventTrigger(EventDefine.SkillReduceCD, SkillMap(BuffParams.ParseList(row.Param2, row, 2), amount));
        else if (row.Param3 != "0")
            events.EventTrigger(EventDefine.SkillReduceCDOther, SkillMap(BuffParams.ParseList(row.Param3, row, 3), amount));
    }

    /// <summary>
    /// Each listed skill to the amount; a skill listed twice keeps one entry. The map is kept for
    /// the next reduction (its listeners only read it while it is raised).
    /// </summary>
    Dictionary<int, int> SkillMap(int[] skills, int amount)
    {
        var map = skillMap;
        // Without this, skills of the previous reduction would be shortened again.
        map.Clear();
        foreach (var s in skills)
            map[s] = amount;
        return map;
    }

    readonly Dictionary<int, int> skillMap = new();

    void TagCountExec(PreparedBuff b, CreatureControl x, CreatureControl y, int skillid)
    {
        var z = b.TargetType != 0 ? y : x;
        var tag = b.Int(1);
        var count = z.GetTagCount(tag);
        var wanted = b.Int(3);
        var mode = b.Int(2);
        var row = b.row;
        if (mode == 0 && count == wanted)
        {
            // The listed buffs run before the marks go, so they still see the full count, and
            // marks of this tag they add to z are removed too. The match is exact: with P3 = 3, a
            // count of 4 does nothing in mode 0.
            ExecBuffs(BuffParams.ParseList(row.Param4, row, 4), x, y, skillid);
            z.RemoveTag(tag);
        }
        else if (mode == 1 && count != wanted)
            ExecBuffs(BuffParams.ParseList(row.Param4, row, 4), x, y, skillid);
    }

    static void StrongDog(PreparedBuff b)
    {
        // Does nothing when creature P1 is not in the scene or its object has no CreatureControl.
        if (!BattleScene.Current.dc_creatureobj_id.TryGetValue(b.Int(1), out var go) || go.GetComponent<CreatureControl>() is not { } dog)
            return;
        dog.LevelUpAll(b.Int(2));
        // Read after the level-up so that the healing uses the resulting maximum. With 2000
        // maximum, 1800 HP and P3 = 25, 500 is added and the sum of 2300 is cut to 2000.
        var max = dog.MaxHp;
        dog.nowblood = Math.Min(max, dog.nowblood + Saturate.ToLong(b.Int(3) / 100f * max));
    }
}
