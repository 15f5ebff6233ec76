using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>A skill caster: casts one skill every time its cooldown runs out, for its parent fighter (a boss, or the player).</summary>
public class MonsterSkillControl : CreatureControl
{
    public int skillid;
    public Skill? skill;

    /// <summary>The cooldown in seconds.</summary>
    public float skillcd;

    public Image? skillcdmask;

    /// <summary>The fighter it casts for.</summary>
    public CreatureControl? parent;

    protected override void Start()
    {
        base.Start();
        timer = 0;
    }

    /// <summary>Takes a skill (after the caller has set <see cref="parent"/>).</summary>
    public void InitInfo(int skillid)
    {
        ResetLife();
        this.skillid = skillid;
        InitSkill();
        InitAppear();
        InitTarget();
        base.InitSkillBuffAndAttr();
        InitAttr();
        InitHpBar();
    }

    public override void InitSkill()
    {
        skill = skills[skillid];
        skillcd = skill.CDTime / 1000f;
    }

    public override void InitAppear()
    {
        if (creature_icon != null && skill != null)
            creature_icon.sprite = world.Resources.GetSprite(ResMgr.SkillIcon_url + skill.Icon);
    }

    public override void InitTarget()
    {
        creature.Type = parent?.creature.Type ?? 0;
        target_self = parent;
        SetTargets();
    }

    public override void InitAttr()
    {
        creature.AttrInfo = parent?.nowAttrInfo ?? new BaseAttrInfo();
        nowAttrInfo = creature.AttrInfo.Clone();
    }

    public override void InitHpBar()
    {
        if (skillcdmask != null)
            skillcdmask.fillAmount = 0;
    }

    public override void InitUpdate() => ExecSkill();

    /// <summary>The cooldown runs while there are enemies (or always for a skill aimed at the parent); at its end the skill is cast.</summary>
    public override void ExecSkill()
    {
        if (skill == null || Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        var runs = (skill.SkillTargetType == 0 && targets.Count > 0) || skill.SkillTargetType == 1;
        if (!runs)
            return;
        timer += DeltaTime;
        if (skillcdmask != null)
            skillcdmask.fillAmount = skillcd > 0 ? timer / skillcd : 1;
        if (timer >= skillcd)
        {
            if (creature.Type != 0)
                AttackBySkill(skillid);
            timer = 0;
        }
    }
}
