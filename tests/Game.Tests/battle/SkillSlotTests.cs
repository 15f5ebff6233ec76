/*
 * Checks the player's skill slots: their look when empty or locked, their casting on a cooldown,
 * and the events and buffs that shorten it. Slot builds and registers one, with the unlock table
 * and the index set before InitInfo runs. A test that wants a filled slot writes the skill into
 * the player's dc_Skill_CD before calling Slot, then steps frames and reads the slot's timer,
 * skillcd and targets.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.Tests.battle;

public class SkillSlotTests
{
    /// <summary>Slot 0 unlocked (condition 0), slot 1 locked behind a condition a new game lacks.</summary>
    static SkillControl Slot(BattleBed bed, int index)
    {
        GameSheetMgr.dc_globalInfo.SkillUnLockContion = [0, 3041, 0, 0];
        var slot = BattleBed.Body<SkillControl>("PlayerSkill");
        slot.index = index;
        slot.obj_lock = new GameObject("lock");
        slot.obj_empty = new GameObject("empty");
        slot.InitInfo();
        bed.Field.Register(slot, (int)E_Creature_Type.Skill);
        // The type argument is written out because it would otherwise be inferred as SkillControl,
        // while the event is raised for CreatureControl.
        EventCenter.GetInstance().EventTrigger<CreatureControl>(EventDefine.AddTargets, slot);
        bed.Step();
        return slot;
    }

    [Fact]
    public void An_empty_unlocked_slot_shows_the_empty_look_and_asks_for_the_skill_screen()
    {
        using var bed = new BattleBed();
        bed.SpawnPlayer();
        var slot = Slot(bed, 0);
        // The flag reads the other way round from its name: true is an open slot, false a locked
        // one.
        Assert.True(slot.islock);
        Assert.Equal(SkillControl.DefaultIcon, slot.IconPath);
        Assert.True(slot.obj_empty!.activeSelf);
        Assert.False(slot.obj_lock!.activeSelf);
        var asked = -1;
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.GoToSkillPanel, v => asked = v);
        slot.ClickItem();
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_locked_slot_shows_its_lock()
    {
        using var bed = new BattleBed();
        bed.SpawnPlayer();
        var slot = Slot(bed, 1);
        Assert.False(slot.islock);
        Assert.True(slot.obj_lock!.activeSelf);
        Assert.False(slot.obj_empty!.activeSelf);
        Assert.Equal(SkillControl.DefaultIcon, slot.IconPath);
    }

    [Fact]
    public void A_filled_slot_casts_on_its_cooldown_only_with_enemies_and_reductions_advance_it()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        Fx.Skill(991500, [991001], sheet: 2, cd: 2000);
        Fx.Skill(991501, [991001], sheet: 2, cd: 2000);
        player.dc_Skill_CD[0] = 991500;
        player.dc_Skill_CD[2] = 991501;
        var slot = Slot(bed, 0);
        var other = Slot(bed, 2);
        // The skill's cd is in milliseconds and the slot's in seconds, so 2000 becomes 2.
        Assert.Equal(2f, slot.skillcd);
        // The slot shares the player's level table instead of copying it, so a later level change
        // reaches both.
        Assert.Same(player.dc_skill_lv, slot.dc_skill_lv);
        bed.StepMs(3000);
        // Three seconds exceed the cooldown of two, but without an enemy the timer does not start.
        Assert.Equal(0, slot.timer);

        var boss = bed.Fighter(990002, E_Creature_Type.Boss, a => a.Hp = 1_000_000);
        Assert.Equal([boss], slot.targets);
        bed.StepMs(1000);
        // A reduction moves the timer forward: about 1.0 after one second plus 0.5 gives 1.5, and
        // only for the skill named as key.
        EventCenter.GetInstance().EventTrigger(EventDefine.SkillReduceCD, new Dictionary<int, int> { [991500] = 500 });
        Assert.InRange(slot.timer, 1.45f, 1.55f);
        Assert.InRange(other.timer, 0.95f, 1.05f);
        // Here the key names the skill to leave out, so the other slot goes from 1.0 to 1.3 and
        // this one stays at 1.5.
        EventCenter.GetInstance().EventTrigger(EventDefine.SkillReduceCDOther, new Dictionary<int, int> { [991500] = 300 });
        Assert.InRange(slot.timer, 1.45f, 1.55f);
        Assert.InRange(other.timer, 1.25f, 1.35f);
        var hp = boss.nowblood;
        // 1.5 plus 0.6 passes the cooldown of 2, so a cast has to fall within these frames.
        bed.StepMs(600);
        Assert.True(boss.nowblood < hp);
    }

    [Fact]
    public void Cooldown_reductions_down_to_zero_cast_on_every_frame_with_enemies()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        // Each cast adds a shield of 1 to the boss, which makes ShieldValue a count of casts.
        Fx.Buff(991001, E_Buff_Type.AddShield, "1");
        Fx.Skill(991500, [991001], sheet: 2, cd: 1000);
        Fx.Buff(991002, E_Buff_Type.ReduceCD, "1", "991500", "0", "1500", exec: 0);
        player.dc_Skill_CD[0] = 991500;
        var slot = Slot(bed, 0);
        player.AddBuff(991002, 0, player, null, true);
        // 1000 ms less 1500 ms gives -0.5 s; the cooldown is not held at zero.
        Assert.Equal(-0.5f, slot.skillcd, 3);
        var boss = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.Step(5);
        Assert.Equal(5, boss.ShieldValue);
    }
}
