using System.Globalization;
using Engine;
using Game.config;
using Game.framework;

namespace Game.battle;

// Casting: choosing targets among the enemy list and delivering the attack by the skill's kind.
public partial class CreatureControl
{
    readonly Stack<AtkTarget> atkTargetPool = new();
    readonly Dictionary<int, string> fighterTimerNames = new();
    readonly HashSet<int> cooldownTimers = new();

    /// <summary>Casts a skill: nothing while stunned or without enemies (unless it aims at the caster).</summary>
    public virtual void AttackBySkill(int skillid)
    {
        if (state == E_Creature_State.IsHit)
            return;
        var skill = skills[skillid];
        var n = targets.Count;
        if (n <= 0 && skill.SkillTargetType == 0)
            return;
        n = Math.Min(n, skill.TargetNum);
        if (skill_target_num.TryGetValue(skillid, out var record))
            record.y = n;
        else
            skill_target_num[skillid] = new DoubleInt(skillid, n);

        var target = atkTargetPool.Count > 0 ? atkTargetPool.Pop() : new AtkTarget();
        target.atk_target = this;
        target.skillid = skillid;
        var chosen = target.be_atk_targets;
        chosen.Clear();
        if (skill.TargetAtkType == 1)
        {
            MyMethod.GetInstance().Method_RandomIndex(targets);
            for (var i = 0; i < n; i++)
                chosen.Add(targets[i]);
        }
        else if (skill.SkillTargetType != 0)
            chosen.Add(target_self ?? this);
        else
        {
            for (var i = 0; i < n; i++)
                chosen.Add(targets[i]);
        }
        try
        {
            switch ((E_Skill_Logic_Type)skill.LogicType)
            {
                case E_Skill_Logic_Type.BulletAtk:
                    BulletAttackTarget(target, skill);
                    break;
                case E_Skill_Logic_Type.LineSkill:
                    LineAttackTarget(target, skill);
                    break;
                case E_Skill_Logic_Type.HitShow:
                    HitAttackTarget(target, skill);
                    break;
                case E_Skill_Logic_Type.ChainLineSkill:
                    ChainLineAttackTarget(target, skill);
                    break;
                case E_Skill_Logic_Type.HoleScene:
                    HoleSceneAttackTarget(target, skill);
                    break;
                case E_Skill_Logic_Type.NoEffect:
                    NoEffectAttackTarget(target);
                    break;
                default:
                    return;
            }
            PlayClip(ClipAtk);
            PlaySkillSound(skillid);
        }
        finally
        {
            chosen.Clear();
            target.atk_target = null;
            atkTargetPool.Push(target);
        }
    }

    public void BulletAttackTarget(AtkTarget target, Skill skill)
    {
        var visuals = BattleVisuals.Current;
        var list = target.be_atk_targets;
        for (var i = 0; i < list.Count; i++)
            visuals.BulletAtk(skill.PrefabRes ?? "", this, list[i], target.skillid, BattleMgr.GetInstance());
    }

    /// <summary>`DrawLineNum` lines per target (1 when 0); only the first deals the hit.</summary>
    public void LineAttackTarget(AtkTarget target, Skill skill)
    {
        var visuals = BattleVisuals.Current;
        var lines = skill.DrawLineNum == 0 ? 1 : skill.DrawLineNum;
        var list = target.be_atk_targets;
        for (var i = 0; i < list.Count; i++)
        {
            for (var k = 0; k < lines; k++)
                visuals.LineSkill(skill.PrefabRes ?? "", this, list[i], k == 0 ? target.skillid : 0, BattleMgr.GetInstance());
        }
    }

    public void HitAttackTarget(AtkTarget target, Skill skill)
    {
        var visuals = BattleVisuals.Current;
        var list = target.be_atk_targets;
        for (var i = 0; i < list.Count; i++)
            visuals.HitShow(skill.PrefabRes ?? "", this, list[i], target.skillid, BattleMgr.GetInstance());
    }

    public void ChainLineAttackTarget(AtkTarget target, Skill skill) =>
        BattleVisuals.Current.ChainLineSkill(skill.PrefabRes ?? "", this, target.be_atk_targets, target.skillid, BattleMgr.GetInstance());

    public void HoleSceneAttackTarget(AtkTarget target, Skill skill) =>
        BattleVisuals.Current.HoleScene(skill.PrefabRes ?? "", this, target.be_atk_targets, target.skillid, BattleMgr.GetInstance());

    /// <summary>The hits at once, in target order.</summary>
    public void NoEffectAttackTarget(AtkTarget target)
    {
        var mgr = BattleMgr.GetInstance();
        var list = target.be_atk_targets;
        for (var i = 0; i < list.Count; i++)
            mgr.CalculateDamage(this, list[i], target.skillid);
    }

    /// <summary>The cast sound: an attack sound for basic attacks, another sound otherwise.</summary>
    public void PlaySkillSound(int skillid)
    {
        var skill = skills[skillid];
        if (string.IsNullOrEmpty(skill.Music))
            return;
        if (skill.SheetType == (int)E_Skill_Sheet_Type.Atk)
            MusicMgr.GetInstance().PlayAtkSound(skill.Music, false, null);
        else
            MusicMgr.GetInstance().PlayOtherSound(skill.Music, false, null);
    }

    // ---- enemy lists ---------------------------------------------------------------------

    /// <summary>The enemies from the registry by the opposition row of the fighter's kind, in registry order.</summary>
    public void SetTargets()
    {
        targets.Clear();
        if (!GameSheetMgr.dc_opposerelation.TryGetValue(creature.Type, out var row) || row.Oppose == null)
            return;
        var registry = Scene.dc_creatureobj;
        foreach (var type in row.Oppose)
        {
            if (!registry.TryGetValue(type, out var list))
                continue;
            foreach (var go in list)
            {
                if (go.GetComponent<CreatureControl>() is { } c)
                    targets.Add(c);
            }
        }
    }

    /// <summary>A fighter announced by its spawn joins the list when it is active and of an opposed kind.</summary>
    public void AddTargets(CreatureControl creature)
    {
        if (this.creature.Type == 0 || !creature.gameObject.activeSelf)
            return;
        if (!GameSheetMgr.dc_opposerelation.TryGetValue(this.creature.Type, out var row) || row.Oppose == null)
            return;
        if (isOpposeType(creature.creature.Type, row.Oppose))
            targets.Add(creature);
    }

    /// <summary>A fighter that leaves: its first entry goes.</summary>
    public virtual void RemoveTargets(CreatureControl creature) => targets.Remove(creature);

    public bool isOpposeType(int type, int[] types) => Array.IndexOf(types, type) >= 0;

    /// <summary>Moves (or inserts) a fighter to the front of the enemy list.</summary>
    public void SortTarget(CreatureControl creature)
    {
        targets.Remove(creature);
        targets.Insert(0, creature);
    }

    // ---- the fighter's own global timers (delays and cooldowns of buffs) -------------------

    /// <summary>The timer name of a buff's delay and cooldown for this fighter: "buff_" + ID, kept apart per fighter.</summary>
    public string FighterTimerName(int buffid)
    {
        if (!fighterTimerNames.TryGetValue(buffid, out var name))
        {
            name = BuffParams.BuffTimerName(buffid) + "#" + serial.ToString(CultureInfo.InvariantCulture);
            fighterTimerNames[buffid] = name;
        }
        return name;
    }

    /// <summary>Puts a buff in cooldown for <paramref name="ms"/> ms; a running cooldown is restarted.</summary>
    public void StartBuffCooldown(int buffid, int ms)
    {
        if (!buffcd.Contains(buffid))
            buffcd.Add(buffid);
        var timers = TimerMgr.GetInstance();
        var name = FighterTimerName(buffid);
        if (timers.GetCutDownTime(name) != -1f)
        {
            timers.NewTimer(name, ms);
            return;
        }
        cooldownTimers.Add(buffid);
        cooldownEnds ??= new();
        if (!cooldownEnds.TryGetValue(buffid, out var end))
            cooldownEnds[buffid] = end = CooldownEnd(buffid);
        timers.NewTimer(name, ms, end);
    }

    /// <summary>The end callbacks of the fighter's buff cooldowns by buff ID, made once each.</summary>
    Dictionary<int, Action>? cooldownEnds;

    Action CooldownEnd(int buffid) => () =>
    {
        buffcd.Remove(buffid);
        cooldownTimers.Remove(buffid);
    };

    /// <summary>The fighter's cooldowns end with its life.</summary>
    void DropFighterTimers()
    {
        if (cooldownTimers.Count == 0)
            return;
        var timers = TimerMgr.GetInstance();
        foreach (var id in cooldownTimers)
            timers.DeleteTimer(FighterTimerName(id));
        cooldownTimers.Clear();
    }
}
