/*
 * Checks what happens between a hit and its results: which buffs run, when delayed ones land, and
 * how chance, healing, shields, control and cooldowns resolve. A test writes buff rows and a skill
 * row that lists them, lands hits with bed.Hit and moves the clock with StepMs where timing
 * counts. The last two tests cover broken rows, whose errors are thrown to a direct caller but
 * logged inside a frame step.
 */
using Game.battle;
using Game.framework;

namespace Game.Tests.battle;

public class CombatResolutionTests
{
    [Fact]
    public void Buffs_kept_on_the_fighter_only_do_nothing_at_a_hit()
    {
        using var bed = new BattleBed();
        // Three equal attacks of 100 differ only in exec. The one with 0 is skipped at the hit, so
        // 200 is lost and not 300.
        Fx.Buff(991001, E_Buff_Type.Attack, "100", exec: 0);
        Fx.Buff(991002, E_Buff_Type.Attack, "100");
        Fx.Buff(991003, E_Buff_Type.Attack, "100", exec: 2);
        Fx.Skill(991500, [991001, 991002, 991003]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 100);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.Hit(x, y, 991500);
        Assert.Equal(1000 - 200, y.nowblood);
    }

    [Fact]
    public void A_delayed_buff_hit_twice_runs_once_after_the_last_restart_against_the_first_target_and_other_fighters_keep_their_own()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.Attack, "100", delay: 1000);
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 100);
        var x2 = bed.Fighter(990003, E_Creature_Type.Friend, a => a.Atk = 50);
        var first = bed.Fighter(990002, E_Creature_Type.Boss);
        var second = bed.Fighter(990004, E_Creature_Type.Boss);
        bed.Hit(x, first, 991500);
        bed.StepMs(300);
        // This hit restarts x's timer, moving it from 1000 to 1300 ms, but keeps the first target.
        // x2 runs its own timer for the same buff. At 1200 ms nothing has landed; at 1400 first
        // has lost x's 100 and second has lost x2's 50.
        bed.Hit(x, second, 991500);
        bed.Hit(x2, second, 991500);
        bed.StepMs(900);
        Assert.Equal(1000, first.nowblood);
        Assert.Equal(1000, second.nowblood);
        bed.StepMs(200);
        Assert.Equal(900, first.nowblood);
        Assert.Equal(950, second.nowblood);
        // A further wait shows that the restarted timer left no second run behind.
        bed.StepMs(2000);
        Assert.Equal(900, first.nowblood);
        Assert.Equal(950, second.nowblood);
    }

    [Fact]
    public void A_boost_of_the_chance_field_raises_the_chance()
    {
        // The seed is fixed because the test asserts exact results of chance draws: no shield from
        // one hit at chance 0, then 20 from 20 hits once 9999 is added to field 0.
        using var bed = new BattleBed(seed: 7);
        Fx.Buff(991001, E_Buff_Type.AddShield, "1", prob: "0");
        Fx.Buff(991002, E_Buff_Type.AddBuffRate, "991001", "0", "9999", exec: 0);
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.Hit(x, y, 991500);
        Assert.Equal(0, y.ShieldValue);
        x.AddBuff(991002, 0, x, null, true);
        for (var i = 0; i < 20; i++)
            bed.Hit(x, y, 991500);
        Assert.Equal(20, y.ShieldValue);
    }

    [Fact]
    public void Healing_shows_what_was_asked_and_super_healing_turns_the_overflow_into_shield()
    {
        using var bed = new BattleBed();
        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        Fx.Buff(991001, E_Buff_Type.HpRecovery, "500", "0", "0", "0", target: 0);
        Fx.Buff(991002, E_Buff_Type.SuperHpRecovery, "500", "0", "0", "0", target: 0);
        Fx.Skill(991500, [991001]);
        Fx.Skill(991501, [991002]);
        var player = bed.SpawnPlayer();
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        // Only 200 blood is missing, so a heal of 500 fills it up while the total still records
        // 500. The super heal, from the same start, turns the remaining 300 into shield.
        player.nowblood = player.MaxHp - 200;
        bed.Hit(player, y, 991500);
        Assert.Equal(player.MaxHp, player.nowblood);
        Assert.Equal(500, bed.Mgr.allHpRecorvy);
        player.nowblood = player.MaxHp - 200;
        bed.Hit(player, y, 991501);
        Assert.Equal((player.MaxHp, 300L), (player.nowblood, player.ShieldValue));
    }

    [Fact]
    public void A_shield_on_oneself_may_pass_its_cap_once_then_is_held_at_it()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddShield, "400", target: 0);
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.HuDunMax = 1000);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        // Starting below the cap of 1000, the first 400 is added in full and gives 1300. The next
        // hit finds the shield over the cap and brings it down to 1000.
        x.ShieldValue = 900;
        bed.Hit(x, y, 991500);
        Assert.Equal(1300, x.ShieldValue);
        bed.Hit(x, y, 991500);
        Assert.Equal(1000, x.ShieldValue);
    }

    [Fact]
    public void A_wandering_monster_shakes_off_the_hit_stun_before_the_control_ends()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.ControlEffect, "1", "3000");
        Fx.Skill(991500, [991001]);
        var visuals = bed.Visuals();
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var m = bed.Spawn<MonstorControl>(BattleBed.Row(104101));
        bed.Hit(x, m, 991500);
        // After 600 ms the monster is idle again, but the control's tag and visual stay until its
        // 3000 ms are over. State and control therefore end separately and are checked apart; 3100
        // ms is past both.
        bed.StepMs(600);
        Assert.Equal(E_Creature_State.Idle, m.state);
        Assert.Equal(1, m.GetTagCount(CreatureControl.ControlTag));
        Assert.NotNull(m.ControlVisual(991001));
        bed.StepMs(2500);
        Assert.Equal(0, m.GetTagCount(CreatureControl.ControlTag));
        Assert.Contains("release " + CreatureControl.ControlShowEffect, visuals.Calls);
    }

    [Fact]
    public void A_triggered_skill_with_a_cooldown_is_cast_at_most_once_per_cooldown()
    {
        using var bed = new BattleBed();
        Fx.Skill(991600, [], selfTarget: 1);
        Fx.Buff(991001, E_Buff_Type.TriggerSkill, "991600", cd: 5000);
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        var casts = 0;
        for (var i = 0; i < 12; i++)
        {
            // Clearing the trace before each hit means that a key found afterwards proves a new
            // cast. With hits at 0 to 11 seconds and a 5 second cooldown, the casts fall at 0, 5
            // and 10, which makes 3.
            x.skill_target_num.Remove(991600);
            bed.Hit(x, y, 991500);
            if (x.skill_target_num.ContainsKey(991600))
                casts++;
            bed.StepMs(1000);
        }
        Assert.Equal(3, casts);
    }

    [Fact]
    public void A_data_error_names_the_fighters_the_skill_and_the_buff_and_the_fight_goes_on()
    {
        using var bed = new BattleBed();
        // The x is not a number, but writing the row raises nothing; the failure comes when the
        // hit carries the buff out, where skill and buff ids are known and go into the message.
        Fx.Buff(991001, E_Buff_Type.ControlEffect, "x", "1000");
        Fx.Skill(991500, [991001], logic: E_Skill_Logic_Type.NoEffect);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        var e = Assert.Throws<BattleDataException>(() => bed.Hit(x, y, 991500));
        Assert.Contains("991500", e.Message);
        Assert.Contains("991001", e.Message);

        // Inside the frame step the pump logs it and the next listener still runs.
        var slotRan = 0;
        MonoMgr.GetInstance().AddUpdateListener(() => x.AttackBySkill(991500));
        MonoMgr.GetInstance().AddUpdateListener(() => slotRan++);
        // AttackBySkill gets no target passed in, so x needs y in its list. Over two steps the
        // throwing listener runs ahead of the counter, and a count of 2 shows that it stopped
        // neither step.
        x.targets.Add(y);
        bed.Step(2);
        Assert.Equal(2, slotRan);
        Assert.NotEmpty(bed.W.Errors);
    }

    [Fact]
    public void A_skill_that_triggers_itself_at_once_stops_with_a_data_error_instead_of_overflowing()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.TriggerSkill, "991500");
        Fx.Skill(991500, [991001], selfTarget: 1);
        // The same loop built from buffs alone: the row lists itself. Assert.Throws wants the
        // exact type, so the two loops are pinned to different exceptions. A real stack overflow
        // cannot be caught and would end the whole test process.
        Fx.Buff(991002, E_Buff_Type.AddBuffs, "[991002]", exec: 0);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        Assert.Throws<BattleDataException>(() => x.AttackBySkill(991500));
        Assert.Throws<InvalidOperationException>(() => x.AddBuff(991002, 0, x, null, true));
    }
}
