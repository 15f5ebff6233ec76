/*
 * Sets up the fighters that stand beside the player, each a subclass of AllyControl that overrides
 * its setup steps. The friend, the treasure and the spirit hero first load a sheet row by id and
 * then run the shared InitInfo(); the lone spirit body has no row and takes its attack from
 * PlayerAttrMgr. Each InitAttr starts from a copy of the player's attributes and turns an attack
 * speed into atk_time_cd through PlayerControl.AtkCd. Only the friend charges and casts extra
 * skills here; the others leave ExecSkill empty.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>The friend who fights beside the player: a basic attack, and a random skill of its row on a charge.</summary>
public class FriendControl : AllyControl
{
    public Pet? pet;

    protected override bool GatedTap => true;

    /// <summary>The friend of a `Pet` row.</summary>
    public void InitInfo(int id)
    {
        // The row must be stored before InitInfo() runs, because InitSkill and InitAppear do
        // nothing while pet is null.
        pet = GameSheetMgr.dc_pet[id];
        InitInfo();
    }

    public override void InitSkill()
    {
        if (pet == null)
            return;
        Skill_Atk = pet.Atk;
        if (pet.Skill != null && pet.SkillLv != null)
        {
            // Skill and SkillLv are parallel arrays, so SkillLv needs at least as many entries;
            // TryAdd keeps the first level when a skill id repeats.
            for (var i = 0; i < pet.Skill.Length; i++)
                dc_skill_lv.TryAdd(pet.Skill[i], pet.SkillLv[i]);
        }
    }

    /// <summary>The player's block with its attack speed at least 11 (raised to 10 when 10 or less).</summary>
    public override void InitAttr()
    {
        var copy = CopyPlayerAttr();
        if (copy.AtkSpeed <= 10)
            copy.AtkSpeed = 10;
        nowAttrInfo = copy;
        atk_time_cd = PlayerControl.AtkCd(copy.AtkSpeed);
    }

    public override void InitAppear()
    {
        if (icon != null && pet != null)
            icon.sprite = world.Resources.GetSprite(ResMgr.Head_Url + pet.Icon);
    }

    /// <summary>The skill charge; when full, a skill of the row picked at random.</summary>
    public override void ExecSkill()
    {
        // Without skills or targets, or while the scene is paused, the charge stops growing but
        // keeps its value, so it resumes where it stood.
        if (pet?.Skill is not { Length: > 0 } list || targets.Count == 0 || Scene.e_Scene_State == E_Scene_State.Pause)
            return;
        skillenergy += DeltaTime * 1000f;
        // A SkillCd of 0 shows a full bar and avoids dividing by zero; the test below then passes
        // on every call that gets past the guard.
        if (skillcdbar != null)
            skillcdbar.fillAmount = pet.SkillCd > 0 ? skillenergy / pet.SkillCd : 1;
        if (skillenergy >= pet.SkillCd)
        {
            AttackBySkill(list[world.Random.Range(0, list.Length)]);
            // Any surplus is dropped: with SkillCd 3000, a charge of 2990 plus 16 casts at 3006
            // and restarts from 0, not 6.
            skillenergy = 0;
        }
    }
}

/// <summary>A twin of the friend that nothing creates.</summary>
public sealed class PetControl : FriendControl
{
}

/// <summary>The natal treasure: strikes with its row's attack; rests on peaceful maps.</summary>
public class FaBaoControl : AllyControl
{
    public BenMingFaBao? benMingFabao;

    protected override bool RestsOnPeaceMaps => true;

    public void InitInfo(int id)
    {
        benMingFabao = GameSheetMgr.dc_BenMingFaBao[id];
        InitInfo();
    }

    public override void InitSkill()
    {
        if (benMingFabao == null)
            return;
        Skill_Atk = benMingFabao.Atk;
        // The basic attack is entered first at level 1, so if Skills lists the same id, TryAdd
        // leaves that level at 1.
        dc_skill_lv.TryAdd(Skill_Atk, 1);
        if (benMingFabao.Skills is { } list)
        {
            var levels = PlayerAttrMgr.GetInstance().playerAttrInfo.FaBaoInfo.SkillLv;
            // Levels come from the player's FaBaoInfo rather than the row, matched by index, so
            // SkillLv must be at least as long as Skills.
            for (var i = 0; i < list.Length; i++)
                dc_skill_lv.TryAdd(list[i], levels[i]);
        }
    }

    public override void InitSkillBuffAndAttr()
    {
        dc_CreatureBuff = new Dictionary<E_Buff_Type, Dictionary<int, CreatureBuff>>();
        // Starts from an empty buff table and adds just the basic attack; the row's other skills
        // only have their levels recorded in InitSkill.
        AddSkill(Skill_Atk, false);
    }

    /// <summary>The player's block without element attack; the cooldown row follows the treasure's speed bonus.</summary>
    public override void InitAttr()
    {
        var copy = CopyPlayerAttr();
        Array.Clear(copy.ElementAtk);
        nowAttrInfo = copy;
        atk_time_cd = PlayerControl.AtkCd(TreasureSpeedRow(copy.AtkSpeed, NotFight.FaBaoAtkSpeed));
    }

    public override void InitAppear()
    {
        if (icon != null && benMingFabao != null)
            icon.sprite = world.Resources.GetSprite(ResMgr.SkillIcon_url + benMingFabao.CreatureIcon);
    }

    public override void ExecSkill() { }
}

/// <summary>The primordial-spirit hero: fights as its own kind with its row's first skill.</summary>
public class YuanShenHeroPet : AllyControl
{
    public YuanShenHero? yuanshen;

    protected override bool GatedTap => true;

    public void InitInfo(int id)
    {
        yuanshen = GameSheetMgr.dc_YuanShenHero[id];
        InitInfo();
    }

    public override void InitTarget()
    {
        creature.Type = (int)E_Creature_Type.YuanShenHero;
        // The hero acts for the player, whereas YuanShenControl sets itself as target_self.
        target_self = Player;
        SetTargets();
    }

    public override void InitSkill()
    {
        // With no skills in the row, Skill_Atk keeps the value it already had.
        if (yuanshen?.Skills is { Length: > 0 } list)
            Skill_Atk = list[0];
    }

    public override void InitAttr()
    {
        var copy = CopyPlayerAttr();
        if (copy.AtkSpeed < 10)
            copy.AtkSpeed = 10;
        nowAttrInfo = copy;
        // Half the speed, rounded down, is added to the base row and the sum is capped at
        // MaxSpeedRow: speed 25 adds 12, and speed 4 is first raised to 10 and adds 5.
        atk_time_cd = PlayerControl.AtkCd(Math.Min(NotFight.YuanShenFightSpeed + copy.AtkSpeed / 2, MaxSpeedRow));
    }

    public override void InitAppear()
    {
        if (icon != null && yuanshen != null)
            icon.sprite = world.Resources.GetSprite(ResMgr.Head_Url + yuanshen.Icon);
    }

    public override void ExecSkill() { }

    /// <summary>
    /// Only takes the creature off the target list; the base version is not called.
    /// </summary>
    public override void RemoveTargets(CreatureControl creature) => targets.Remove(creature);
}

/// <summary>The primordial-spirit body that fights alone during a spirit idle run, with the player's weapon skill.</summary>
public class YuanShenControl : AllyControl
{
    protected override bool RestsOnPeaceMaps => true;

    readonly Action wearWeapon;

    public YuanShenControl() => wearWeapon = ResetAtk;

    protected override void Start()
    {
        base.Start();
        EventCenter.GetInstance().AddEventListener(EventDefine.WearWeapon, wearWeapon);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Being enabled again picks up the player's present attack speed, which may have changed
        // since InitAttr; the check skips this while either side's data is not there yet. Only the
        // cooldown is refreshed, not nowAttrInfo.
        if (creature.AttrInfo != null && Player != null)
            atk_time_cd = SpeedCd(Player.nowAttrInfo.AtkSpeed);
    }

    static float SpeedCd(int speed) => PlayerControl.AtkCd(TreasureSpeedRow(speed, NotFight.YuanShenAtkSpeed));

    public override void InitTarget()
    {
        creature.Type = (int)E_Creature_Type.Friend;
        target_self = this;
        SetTargets();
    }

    public override void InitSkill()
    {
        Skill_Atk = PlayerAttrMgr.GetInstance().SkillAtk;
        dc_skill_lv.TryAdd(Skill_Atk, NotFight.YuanShenAtkLevel);
    }

    public override void InitSkillBuffAndAttr()
    {
        dc_CreatureBuff = new Dictionary<E_Buff_Type, Dictionary<int, CreatureBuff>>();
        AddSkill(Skill_Atk, false);
    }

    public override void InitAttr()
    {
        var copy = CopyPlayerAttr();
        Array.Clear(copy.ElementAtk);
        nowAttrInfo = copy;
        atk_time_cd = SpeedCd(copy.AtkSpeed);
    }

    public override void InitAppear() { }

    public override void InitHpBar()
    {
        // Only the attack cooldown bar is reset, since the base version is not called.
        if (atkcdbar != null)
            atkcdbar.fillAmount = 0;
    }

    public override void ExecSkill() { }

    /// <summary>Event 106: the player's weapon skill again.</summary>
    public void ResetAtk()
    {
        Skill_Atk = PlayerAttrMgr.GetInstance().SkillAtk;
        // A skill id of 0 means there is no weapon skill to add, though Skill_Atk has already
        // become 0 by then.
        if (Skill_Atk != 0)
            AddSkill(Skill_Atk, true);
    }
}
