/*
 * Checks how a fighter keeps, stacks, times and drops buffs, using rows written by Fx for each
 * test. Buffs reach a fighter by AddBuff, through AddSkill or by a hit; the tests then read its
 * counters and result fields, stepping the bed where time matters. The last two tests cover the
 * links to the player model and to the formula evaluator.
 */
using Game.battle;

namespace Game.Tests.battle;

public class BuffEngineTests
{
    [Fact]
    public void Stacks_stop_at_the_cap_and_come_off_one_at_a_time()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddLucky, "10", exec: 0, overly: 3);
        var f = bed.Fighter(990001, E_Creature_Type.Friend);
        // Five adds against a cap of 3 leave a count of 3. Two removals bring it to 1 with the
        // effect still in force, and only the third drops the id and the 10 luck.
        for (var i = 0; i < 5; i++)
            f.AddBuff(991001, 0, f, null, true);
        Assert.Equal(3, f.dc_BuffCount[991001]);
        f.RemoveBuff(991001, 0, true);
        f.RemoveBuff(991001, 0, true);
        Assert.Equal(1, f.dc_BuffCount[991001]);
        Assert.Equal(10, f.buff_res_addLucky);
        f.RemoveBuff(991001, 0, true);
        Assert.DoesNotContain(991001, f.buffids);
        Assert.Equal(0, f.buff_res_addLucky);
    }

    [Fact]
    public void A_skill_buff_waits_for_the_skill_level_it_asks_for()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddLucky, "10", exec: 0, condition: 3);
        Fx.Skill(991500, [991001]);
        var f = bed.Fighter(990001, E_Creature_Type.Friend);
        // AddSkill compares this level with the row's condition of 3, so it must be set first.
        // Adding the same skill again at level 3 checks the condition afresh and lets the buff in.
        f.dc_skill_lv[991500] = 2;
        f.AddSkill(991500, true);
        Assert.Equal(0, f.buff_res_addLucky);
        f.dc_skill_lv[991500] = 3;
        f.AddSkill(991500, true);
        Assert.Equal(10, f.buff_res_addLucky);
    }

    [Fact]
    public void A_timed_attribute_buff_applied_twice_ends_once_after_the_last_start_counting_its_line_once()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.ChangeAttr, "13", "100", "5000", overly: 5);
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.Hit(x, y, 991500);
        // The second hit at 2000 ms restarts the 5000 ms, so the end moves to 7000. At 6900 Atk is
        // still 100, and not 200 although the count is 2; at 7100 both stacks go at once.
        bed.StepMs(2000);
        bed.Hit(x, y, 991500);
        Assert.Equal(2, y.dc_BuffCount[991001]);
        Assert.Equal(100, y.nowAttrInfo.Atk);
        bed.StepMs(4900);
        Assert.Equal(100, y.nowAttrInfo.Atk);
        bed.StepMs(200);
        Assert.Equal(0, y.nowAttrInfo.Atk);
        Assert.False(y.dc_BuffCount.ContainsKey(991001));
    }

    [Fact]
    public void A_control_without_a_visual_still_ends_back_in_idle()
    {
        // No recording visuals are set up here, so no visual object exists for the control. Its
        // end must therefore come from the timer alone, clearing state, tag and control time.
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.ControlEffect, "4", "1000");
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        bed.Hit(x, y, 991500);
        Assert.Equal(E_Creature_State.IsHit, y.state);
        Assert.Empty(y.buffobj);
        bed.StepMs(1100);
        Assert.Equal(E_Creature_State.Idle, y.state);
        Assert.Equal(0, y.GetTagCount(CreatureControl.ControlTag));
        Assert.Equal(0, y.state_control_time);
    }

    [Fact]
    public void Removing_a_revive_skill_leaves_the_revive_in_force()
    {
        using var bed = new BattleBed();
        Fx.Skill(991600, [], selfTarget: 1);
        Fx.Buff(991001, E_Buff_Type.ReviveTriggerSkill, "300", "991600", "0", exec: 0, cd: 1);
        Fx.Skill(991500, [991001]);
        var f = bed.Fighter(990001, E_Creature_Type.Boss);
        f.dc_skill_lv[991500] = 1;
        f.AddSkill(991500, false);
        // Removing the skill takes the buff id out of buffids, yet the next step at 0 blood still
        // revives with 300. The revive does not depend on that list.
        f.RemoveSkill(991500);
        Assert.DoesNotContain(991001, f.buffids);
        f.nowblood = 0;
        bed.Step();
        Assert.Equal(300, f.nowblood);
    }

    [Fact]
    public void An_element_reaction_held_once_reacts_once_per_hit_however_often_it_was_added()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AtkElement, "0", "[991002]", exec: 0);
        Fx.Buff(991002, E_Buff_Type.Attack, "100");
        var skill = Fx.PlainAttack();
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 100);
        var y = bed.Fighter(990002, E_Creature_Type.Boss, a => a.Hp = 10000);
        x.AddBuff(991001, 0, x, null, false);
        // The plain attack costs 100 and the reaction another 100, leaving 9800. A reaction
        // counted per add would leave 9700.
        x.AddBuff(991001, 0, x, null, false);
        bed.Hit(x, y, skill);
        Assert.Equal(10000 - 100 - 100, y.nowblood);
    }

    [Fact]
    public void The_player_fighter_serves_the_player_model_its_buff_results()
    {
        using var bed = new BattleBed();
        // Spawning is what registers the player with both lookups, and they must return this very
        // object, so a buff added to it is visible through them without copying.
        var player = bed.SpawnPlayer();
        Fx.Buff(991001, E_Buff_Type.AddLucky, "12", exec: 0);
        player.AddBuff(991001, 0, player, null, true);
        Assert.Same(player, Game.player.PlayerSeams.Fighter);
        Assert.Equal(12, Game.player.PlayerSeams.Fighter!.buff_res_addLucky);
        Assert.Same(player, Game.framework.FormulaSources.PlayerFighter);
    }

    [Fact]
    public void Buff_formulas_read_the_live_fighters()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddLucky, "Atk", exec: 0);
        Fx.Buff(991002, E_Buff_Type.AddShield, "Atk");
        Fx.Skill(991500, [991002]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 321);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        x.AddBuff(991001, 0, x, null, true);
        Assert.Equal(321, x.buff_res_addLucky);
        // A kept buff works out its formula when added, giving 321. A hit buff does so at the hit,
        // so it sees the new 400, and it reads the attacker's Atk even though the shield goes to
        // the target.
        x.nowAttrInfo.Atk = 400;
        bed.Hit(x, y, 991500);
        Assert.Equal(400, y.ShieldValue);
    }
}
