using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>A map boss: its name with the realm stage, a basic attack on the attack-speed cooldown, and its skills through the mounted casters.</summary>
public class BossControl : CreatureControl
{
    public Text? creaturename;
    public Image? hp_bar_bg;
    public Image? linggen;

    /// <summary>The skill casters mounted on the boss, each with the boss as its parent.</summary>
    public MonsterSkillControl[] monsterSkillControls = [];

    /// <summary>The boss takes its attributes before its skills and buffs.</summary>
    public override void InitInfo(Creature info)
    {
        ResetLife();
        creature = info;
        state_control_time = 0;
        timer = 0;
        tags = creature.Tabs;
        InitAppear();
        InitTarget();
        InitAttr();
        InitSkill();
        InitSkillBuffAndAttr();
        InitHpBar();
        atk_time_cd = PlayerControl.AtkCd(creature.AttrInfo!.AtkSpeed);
    }

    public override void InitAppear()
    {
        if (string.IsNullOrEmpty(creature.Body))
            base.InitAppear();
        if (creaturename != null)
            creaturename.text = NameText(creature);
        Taps.SortByHeight(this);
        Taps.ShowRoot(linggen, creature.LingGenType, hideAboveFour: true);
    }

    /// <summary>The name: a tribulation's plain name in colour 5, else name + "[" + stage + "]" in the stage's colour.</summary>
    public static string NameText(Creature c)
    {
        if (c.Type == (int)E_Creature_Type.TianJie)
            return GameSheetMgr.GetQualityText(c.Name ?? "", 5);
        return StageName(c);
    }

    /// <summary>Name + "[" + `StageName` + "]" in quality colour `StageID` / 2 below stage 14, else 6.</summary>
    public static string StageName(Creature c)
    {
        var reaml = GameSheetMgr.dc_reamlInfo[c.Reaml];
        return GameSheetMgr.GetQualityText((c.Name ?? "") + "[" + reaml.StageName + "]", StageColour(reaml.StageID));
    }

    public static int StageColour(int stageId) => stageId < 14 ? stageId / 2 : 6;

    /// <summary>The base skills, then each mounted caster takes the row's skill at its position (the rest are hidden).</summary>
    public override void InitSkill()
    {
        base.InitSkill();
        var skillIds = creature.Skill ?? [];
        var scene = Scene;
        for (var i = 0; i < monsterSkillControls.Length; i++)
        {
            var caster = monsterSkillControls[i];
            if (i < skillIds.Length)
            {
                caster.gameObject.SetActive(true);
                caster.parent = this;
                caster.InitInfo(skillIds[i]);
                caster.transform.position = scene.MonsterPos(11 + i);
            }
            else
                caster.gameObject.SetActive(false);
        }
    }

    /// <summary>The basic attack when its interval has passed and the boss is not stunned (the timer runs on meanwhile).</summary>
    public override void ExecAtk()
    {
        timer += DeltaTime;
        if (Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        if (Skill_Atk != 0 && timer >= atk_time_cd && state != E_Creature_State.IsHit)
        {
            AttackBySkill(Skill_Atk);
            timer = 0;
        }
    }
}

/// <summary>A boss of the hero kind: rank in its name and a shield bar.</summary>
public class HeroBossControl : BossControl
{
    /// <summary>The slot the director gave it.</summary>
    public int index;

    public override void InitAppear()
    {
        if (creaturename != null)
        {
            var reaml = GameSheetMgr.dc_reamlInfo[creature.Reaml];
            creaturename.text = GameSheetMgr.GetMonsterTypeName(creature.SubType) + "·"
                + GameSheetMgr.GetQualityText((creature.Name ?? "") + "[" + reaml.StageName + "]", StageColour(reaml.StageID));
        }
        Taps.SortByHeight(this);
        Taps.ShowRoot(linggen, creature.LingGenType, hideAboveFour: false);
    }

    public override void InitUpdate()
    {
        ShieldValueChange();
        base.InitUpdate();
    }
}

/// <summary>A fighter summoned by a boss: a basic attack, and its first skill on that skill's cooldown.</summary>
public class BossDogControl : CreatureControl
{
    public Image? bigpic;
    public Image? linggen;
    public Image? skillcdbar;

    /// <summary>Skill charge in milliseconds.</summary>
    public float skillcd;

    /// <summary>Summoned fighters strike at most at attack speed 30.</summary>
    public const int MaxAtkSpeed = 30;

    protected override void Start()
    {
        base.Start();
        Taps.Bind(bigpic, this);
    }

    public override void InitInfo(Creature info)
    {
        base.InitInfo(info);
        skillcd = 0;
        var block = creature.AttrInfo!;
        block.AtkSpeed = Math.Min(block.AtkSpeed, MaxAtkSpeed);
        atk_time_cd = PlayerControl.AtkCd(block.AtkSpeed);
    }

    public override void InitAppear()
    {
        base.InitAppear();
        Taps.ShowRoot(linggen, creature.LingGenType, hideAboveFour: true);
    }

    public override void ExecAtk()
    {
        timer += DeltaTime;
        if (Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        if (Skill_Atk != 0 && timer >= atk_time_cd && state != E_Creature_State.IsHit)
        {
            AttackBySkill(Skill_Atk);
            timer = 0;
        }
    }

    /// <summary>The first skill of the row whenever its charge reaches the skill's `CDTime`.</summary>
    public override void ExecSkill()
    {
        if (targets.Count == 0 || Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        var first = creature.Skill![0];
        var cd = skills[first].CDTime;
        skillcd += DeltaTime * 1000f;
        if (skillcdbar != null)
            skillcdbar.fillAmount = cd > 0 ? skillcd / cd : 1;
        if (skillcd >= cd)
        {
            AttackBySkill(first);
            skillcd = 0;
        }
    }
}
