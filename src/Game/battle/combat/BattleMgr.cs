using Engine;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>
/// Resolves every hit: the skill's buffs one by one, each with its chance, parameters, boosts
/// and delay, then its effect code. Keeps only the damage statistics between hits.
/// </summary>
public sealed partial class BattleMgr : BaseManager<BattleMgr>, IEffectHitHandler
{
    readonly Stack<PreparedBuff> preparedPool = new();

    /// <summary>Resolves one hit of a skill; a wandering monster (kind 0 or 1) is held still for 500 ms.</summary>
    public void CalculateDamage(CreatureControl atk_target, CreatureControl be_atk_target, int skillid)
    {
        try
        {
            CreatureBeSkillAtk(atk_target, be_atk_target, skillid);
        }
        catch (Exception e) when (e is not BattleDataException)
        {
            throw new BattleDataException($"战斗数据错误：{atk_target} 以技能 {skillid} 击中 {be_atk_target}（buff {currentBuff}）：{e.Message}", e);
        }
        if (be_atk_target.creature.Type is (int)E_Creature_Type.NoCreature or (int)E_Creature_Type.Monstor)
            be_atk_target.HitStun();
        if (be_atk_target.nowblood > 0)
            be_atk_target.PlayClip(CreatureControl.ClipHit);
    }

    /// <summary>The buff being executed (for the message of a data error).</summary>
    int currentBuff;

    /// <summary>The buff executed last (named by data-error messages).</summary>
    public int CurrentBuff => currentBuff;

    /// <summary>The skill's buffs, then at most one list of buffs added to skills (by skill ID, every basic attack, every active skill).</summary>
    public void CreatureBeSkillAtk(CreatureControl atk_target, CreatureControl be_atk_target, int skillid)
    {
        var skill = GameSheetMgr.dc_skillInfo[skillid];
        var table = GameSheetMgr.dc_buff;
        if (skill.Buff != null)
        {
            foreach (var id in skill.Buff)
                TriggerExecBuff(table[id], atk_target, be_atk_target, skillid);
        }
        var added = (atk_target.target_self ?? atk_target).buff_AddSkillBuff;
        if (added.Count == 0)
            return;
        if (!added.TryGetValue(skillid, out var extra))
        {
            if (skill.SheetType == (int)E_Skill_Sheet_Type.Atk)
                added.TryGetValue(-1, out extra);
            else if (skill.SheetType == (int)E_Skill_Sheet_Type.Skill)
                added.TryGetValue(-2, out extra);
        }
        if (extra == null)
            return;
        for (var i = 0; i < extra.Count; i++)
            TriggerExecBuff(table[extra[i]], atk_target, be_atk_target, skillid);
    }

    /// <summary>
    /// Prepares one buff for a hit (chance for the player, parameters from the attacker's kept
    /// copy or evaluated, boosts) and executes it now or after its delay. Buffs kept on the
    /// fighter only (`ExecType` below 1) do nothing at hits.
    /// </summary>
    public void TriggerExecBuff(Buff buff, CreatureControl atk_target, CreatureControl be_atk_target, int skillid)
    {
        if (buff.ExecType < 1)
            return;
        currentBuff = buff.ID;
        var a = atk_target.target_self ?? atk_target;
        var b = buff.Delay != 0 ? new PreparedBuff() : Rent();
        b.row = buff;
        b.Set(0, FormulaSeam.Current.PlayerAttrFormulaTranslate(buff.Probability ?? "", 0, 0));
        if (a.dc_CreatureBuff.TryGetValue((E_Buff_Type)buff.Effect, out var keptMap) && keptMap.TryGetValue(buff.ID, out var kept))
        {
            b.Set(1, kept.Param1);
            b.Set(2, kept.Param2);
            b.Set(3, kept.Param3);
            b.Set(4, kept.Param4);
            b.Set(5, kept.Param5);
        }
        else if (buff.ExecType != 99)
        {
            for (var k = 1; k <= 5; k++)
                b.Set(k, Saturate.ToInt(CreatureControl.Formula(a, be_atk_target, BuffParams.Param(buff, k), buff)));
        }
        else
        {
            for (var k = 1; k <= 5; k++)
                b.SetText(k, BuffParams.Param(buff, k));
        }
        var rates = a.buff_res_AddBuffRate;
        if (rates.Count > 0)
        {
            if (rates.TryGetValue(buff.ID, out var own))
            {
                foreach (var (k, v) in own)
                {
                    if (k is >= 0 and <= 4)
                        b.Add(k, v);
                }
            }
            if (rates.TryGetValue(-1, out var all) && buff.Effect == (int)E_Buff_Type.Attack
                && GameSheetMgr.dc_skillInfo[skillid].SheetType == (int)E_Skill_Sheet_Type.Atk)
            {
                foreach (var (k, v) in all)
                {
                    if (k is >= 0 and <= 5)
                        b.Add(k, v);
                }
            }
        }
        if (buff.Delay != 0)
        {
            var timers = TimerMgr.GetInstance();
            var name = atk_target.FighterTimerName(buff.ID);
            if (timers.GetCutDownTime(name) != -1f)
            {
                timers.NewTimer(name, buff.Delay);
                return;
            }
            StartDelayed(timers, name, buff.Delay, b, atk_target, be_atk_target, skillid);
            return;
        }
        try
        {
            ExecBuff(b, atk_target, be_atk_target, skillid);
        }
        finally
        {
            Return(b);
        }
    }

    // Apart from TriggerExecBuff, so only a delayed buff makes a closure.
    void StartDelayed(TimerMgr timers, string name, float delay, PreparedBuff b, CreatureControl atk_target, CreatureControl be_atk_target, int skillid) =>
        timers.NewTimer(name, delay, () => ExecBuff(b, atk_target, be_atk_target, skillid));

    /// <summary>Triggers a list of buffs in order.</summary>
    public void ExecBuffs(IReadOnlyList<int> buffs, CreatureControl atk_target, CreatureControl be_atk_target, int skillid)
    {
        var table = GameSheetMgr.dc_buff;
        for (var i = 0; i < buffs.Count; i++)
            TriggerExecBuff(table[buffs[i]], atk_target, be_atk_target, skillid);
    }

    PreparedBuff Rent() => preparedPool.Count > 0 ? preparedPool.Pop() : new PreparedBuff();

    void Return(PreparedBuff b) => preparedPool.Push(b);

    /// <summary>A chance roll: an integer from 1 to 9999 at most the chance.</summary>
    static bool Roll(long chance) => GameWorld.Current.Random.Range(1, 10000) <= chance;

    /// <summary>A roll from 1 to 9999 strictly below the chance (critical tests and element reactions).</summary>
    public static bool RollBelow(long chance) => GameWorld.Current.Random.Range(1, 10000) < chance;

    // ---- the effects' side ---------------------------------------------------------------

    bool IEffectHitHandler.IsLive(IEffectFighter target) =>
        target is CreatureControl c && c.gameObject.activeInHierarchy && BattleScene.Current.creatures.Contains(c.gameObject);

    /// <summary>An effect reached its target; a target whose object went back to the pool is skipped.</summary>
    void IEffectHitHandler.Hit(IEffectFighter atk, IEffectFighter target, int skillid)
    {
        if (atk is not CreatureControl a || target is not CreatureControl t || !t.gameObject.activeInHierarchy)
            return;
        CalculateDamage(a, t, skillid);
    }
}

/// <summary>A hit stopped by a data error (a missing row, a text that does not parse); the message names the fighters, the skill and the buff.</summary>
public sealed class BattleDataException(string message, Exception inner) : Exception(message, inner);
