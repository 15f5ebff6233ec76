/*
 * Covers how monsters pick places to walk to, how a boss's name is coloured, and how a boss casts
 * through its caster objects. `Area` sets the four markers that bound the walking area, and the
 * movement tests read `move_to_pos` and the position after some steps. Since goals are drawn at
 * random, they check ranges, not exact points.
 */
using System.Numerics;
using Game.battle;
using Game.config;

namespace Game.Tests.battle;

public class MonsterTests
{
    static BattleBed Area()
    {
        var bed = new BattleBed();
        // Markers 3 to 6 are the top, bottom, left and right edges, so the area is x from −2 to 2
        // and y from −1 to 3.
        bed.Field.monsterPos[3] = new Vector3(0, 3, 0);
        bed.Field.monsterPos[4] = new Vector3(0, -1, 0);
        bed.Field.monsterPos[5] = new Vector3(-2, 0, 0);
        bed.Field.monsterPos[6] = new Vector3(2, 0, 0);
        return bed;
    }

    [Fact]
    public void A_monster_wanders_inside_its_area_but_stands_still_while_not_idle()
    {
        using var bed = Area();
        var m = bed.Spawn<MonstorControl>(BattleBed.Row(104101));
        var p = m.transform.position;
        Assert.InRange(p.X, -2, 2);
        Assert.InRange(p.Y, -1, 3);
        // A monster that is not idle neither moves nor uses up `move_time`, so its walk can start
        // normally once it is idle again.
        m.state = E_Creature_State.IsHit;
        bed.Step(50);
        Assert.Equal(p, m.transform.position);
        Assert.Equal(0, m.move_time);
        m.state = E_Creature_State.Idle;
        bed.Step(50);
        Assert.NotEqual(p, m.transform.position);
        Assert.InRange(m.move_to_pos.X, -2.5f, 2.5f);
    }

    [Fact]
    public void A_goal_past_the_left_marker_is_drawn_again_between_the_marker_and_minus_one_and_a_half()
    {
        using var bed = Area();
        var m = bed.Spawn<MonstorControl>(BattleBed.Row(104101));
        // The direction is random, so the draw is repeated to make it likely that both the left
        // and the right case are met.
        for (var i = 0; i < 40; i++)
        {
            m.transform.position = new Vector3(-2.2f, 1, 0);
            // Puts the monster back at the start of a move, so that `ExecMove` draws a new goal on
            // each round.
            m.move_time = 0;
            m.ExecMove();
            // −2.2 − [0.4, 1] passes the marker and is drawn in [−2, −1.5]; −2.2 + [0.4, 1] stays in [−1.8, −1.2].
            Assert.InRange(m.move_to_pos.X, -2f, -1.2f);
        }
    }

    /// <summary>
    /// From stage 13 on the colour stays at 6, however high the stage goes.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(13, 6)]
    [InlineData(14, 6)]
    [InlineData(20, 6)]
    public void A_boss_name_takes_the_colour_of_its_stage(int stage, int colour) => Assert.Equal(colour, BossControl.StageColour(stage));

    [Fact]
    public void A_tribulation_shows_only_its_name_in_colour_5()
    {
        using var bed = new BattleBed();
        var row = new Creature { Name = "天劫", Type = (int)E_Creature_Type.TianJie, Reaml = 1 };
        // An exact match proves that no realm or stage text is added, although the row has a
        // realm.
        Assert.Equal(GameSheetMgr.GetQualityText("天劫", 5), BossControl.NameText(row));
    }

    [Fact]
    public void A_boss_casts_its_skills_through_its_casters_and_a_caster_aimed_at_its_parent_casts_without_enemies()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddShield, "5");
        Fx.Skill(991500, [991001], sheet: 2, cd: 500, selfTarget: 1);
        var boss = BattleBed.Body<BossControl>("boss");
        var caster = new Engine.GameObject("caster").AddComponent<MonsterSkillControl>();
        var spare = new Engine.GameObject("spare").AddComponent<MonsterSkillControl>();
        // There are more casters than skills: the first takes the boss's one skill and the spare
        // is switched off.
        boss.monsterSkillControls = [caster, spare];
        var row = Fx.Row(990100, E_Creature_Type.Boss);
        row.Skill = [991500];
        boss.InitInfo(row);
        bed.Enter(boss);
        Assert.Same(boss, caster.parent);
        Assert.False(spare.gameObject.activeSelf);
        // No enemy is in reach, yet the skill is cast because its target is the caster's parent,
        // so the shield lands on the boss.
        Assert.Empty(caster.targets);
        bed.StepMs(1100);
        // Two casts of 5 each: a cooldown of 500 ms fits twice into 1100 ms, and there is no extra
        // cast at the very start.
        Assert.Equal(10, boss.ShieldValue);
    }
}
