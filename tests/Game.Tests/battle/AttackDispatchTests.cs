/*
 * Follows a cast from AttackBySkill to the targets it reaches: how they are picked, how each
 * delivery kind brings the hit home, and what happens when a target leaves in between. Skills and
 * buffs are made up through Fx, and most tests use Five for one attacker facing five enemies.
 * Recording visuals stand between cast and hit; they note each call and can hold the effects back
 * until Release. Target lists are kept up by events, so the order of spawning decides their order.
 */
using Game.battle;
using Game.framework;

namespace Game.Tests.battle;

public class AttackDispatchTests
{
    /// <summary>
    /// The attacker is spawned first so that each enemy's arrival is announced to it. The bed is
    /// returned undisposed, and the caller must put it in a using block.
    /// </summary>
    static (BattleBed bed, CreatureControl x, List<CreatureControl> enemies) Five()
    {
        var bed = new BattleBed();
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 100);
        var enemies = Enumerable.Range(0, 5).Select(i => bed.Fighter(990010 + i, E_Creature_Type.Boss)).ToList();
        return (bed, x, enemies);
    }

    [Fact]
    public void A_cast_hits_the_first_targets_in_list_order_or_random_ones_leaving_the_list_shuffled()
    {
        var (bed, x, enemies) = Five();
        using (bed)
        {
            Fx.Buff(991001, E_Buff_Type.Attack, "100");
            Fx.Skill(991500, [991001], targetNum: 3);
            Assert.Equal(enemies, x.targets);
            x.AttackBySkill(991500);
            // Attack 100 with a buff of 100 takes exactly 100 from each of the 1000 HP, and only
            // the first three are hit.
            Assert.Equal([900, 900, 900, 1000, 1000], enemies.Select(e => e.nowblood));
            Assert.Equal(3, x.skill_target_num[991500].y);

            Fx.Skill(991501, [991001], targetNum: 3, random: 1);
            // The random pick is not known beforehand, so the HP is noted per fighter and compared
            // after the list has been reordered.
            var before = enemies.ToDictionary(e => e, e => e.nowblood);
            x.AttackBySkill(991501);
            // The list stays shuffled, and the hit ones are its first three.
            Assert.All(x.targets.Take(3), e => Assert.Equal(before[e] - 100, e.nowblood));
            Assert.All(x.targets.Skip(3), e => Assert.Equal(before[e], e.nowblood));
        }
    }

    [Fact]
    public void A_stunned_fighter_casts_nothing_and_a_self_aimed_skill_needs_no_enemy()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AddShield, "10");
        Fx.Skill(991500, [991001], selfTarget: 1);
        var x = bed.Fighter(990001, E_Creature_Type.Boss);
        Assert.Empty(x.targets);
        x.AttackBySkill(991500);
        Assert.Equal(10, x.ShieldValue);
        // In this state the same cast is refused: the shield stays at 10 instead of growing to 20.
        x.state = E_Creature_State.IsHit;
        x.AttackBySkill(991500);
        Assert.Equal(10, x.ShieldValue);
    }

    [Fact]
    public void Each_delivery_kind_reaches_its_targets_through_the_visuals_and_extra_lines_deal_nothing()
    {
        var (bed, x, enemies) = Five();
        using (bed)
        {
            var visuals = bed.Visuals();
            Fx.Buff(991001, E_Buff_Type.Attack, "100");
            var kinds = new[]
            {
                (E_Skill_Logic_Type.BulletAtk, "bullet 991510"), (E_Skill_Logic_Type.LineSkill, "line 0"),
                (E_Skill_Logic_Type.HitShow, "hitshow 991512"), (E_Skill_Logic_Type.ChainLineSkill, "chain 2"),
                (E_Skill_Logic_Type.HoleScene, "hole 2"),
            };
            // Ids count up in step with the list above, which is why the bullet expects 991510 and
            // the third kind, hitshow, 991512.
            var id = 991510;
            foreach (var (kind, call) in kinds)
            {
                Fx.Skill(id, [991001], kind, targetNum: 2, lines: 3);
                var before = enemies.Sum(e => e.nowblood);
                x.AttackBySkill(id);
                Assert.Contains(call, visuals.Calls);
                // Two targets lose 100 each, even for the line skill, which draws three lines to
                // each.
                Assert.Equal(200, before - enemies.Sum(e => e.nowblood));
                id++;
            }
            // Two targets times three lines.
            Assert.Equal(6, visuals.Calls.Count(c => c.StartsWith("line")));

            // A melee cast by itself takes no HP from anyone.
            Fx.Skill(991520, [991001], E_Skill_Logic_Type.MeleeAtk, targetNum: 2);
            var total = enemies.Sum(e => e.nowblood);
            x.AttackBySkill(991520);
            Assert.Equal(total, enemies.Sum(e => e.nowblood));
        }
    }

    [Fact]
    public void Effects_skip_a_target_back_in_the_pool_and_lines_spare_one_that_left_the_scene()
    {
        var (bed, x, enemies) = Five();
        using (bed)
        {
            var visuals = bed.Visuals();
            // Keeps the effects in flight so that the target can change between cast and hit.
            visuals.Hold = true;
            Fx.Buff(991001, E_Buff_Type.Attack, "100");
            Fx.Skill(991500, [991001], E_Skill_Logic_Type.BulletAtk);
            Fx.Skill(991501, [991001], E_Skill_Logic_Type.LineSkill);
            var first = enemies[0];
            x.AttackBySkill(991500);
            x.AttackBySkill(991501);
            bed.Field.Unregister(first);
            first.nowblood = -5;
            visuals.Release();
            // Only the bullet lands, taking -5 to -105; a line that also hit would leave -205.
            // Leaving the registry stops the line but not the bullet.
            Assert.Equal(-105, first.nowblood);

            // Put at the head so the next cast picks it; its object then goes inactive in flight,
            // and this time the bullet is dropped too.
            x.targets.Insert(0, first);
            x.AttackBySkill(991500);
            first.gameObject.SetActive(false);
            visuals.Release();
            Assert.Equal(-105, first.nowblood);
        }
    }

    [Fact]
    public void Enemy_lists_follow_spawns_and_departures_by_the_opposition_table()
    {
        using var bed = new BattleBed();
        var nobody = bed.Fighter(990001, E_Creature_Type.NoCreature);
        var friend = bed.Fighter(990002, E_Creature_Type.Friend);
        var boss = bed.Fighter(990003, E_Creature_Type.Boss);
        Assert.Empty(nobody.targets);
        Assert.Equal([boss], friend.targets);
        Assert.Empty(boss.targets);
        EventCenter.GetInstance().EventTrigger(EventDefine.AddTargets, boss);
        // Announcing a fighter twice lists it twice, and its deactivation removes just one of the
        // entries.
        Assert.Equal([boss, boss], friend.targets);
        boss.gameObject.SetActive(false);
        Assert.Equal([boss], friend.targets);

        var tapped = bed.Fighter(990004, E_Creature_Type.Monstor);
        friend.SortTarget(tapped);
        Assert.Same(tapped, friend.targets[0]);
        // The tapped monster was already listed on spawning, so sorting moves it to the front
        // without adding a second entry.
        Assert.Equal(2, friend.targets.Count);
    }

    [Fact]
    public void Bodies_play_their_attack_hit_and_death_clips()
    {
        using var bed = new BattleBed();
        var visuals = bed.Visuals();
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        Fx.Skill(991500, [991001]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 600);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        // Drops the clips recorded while the fighters were set up.
        visuals.Calls.Clear();
        x.AttackBySkill(991500);
        // The victim's clips come first because the hit is dealt before the attacker's own clip is
        // played.
        Assert.Equal(["clip hit", "clip idle", "clip atk", "clip idle"], visuals.Calls);
        visuals.Calls.Clear();
        // A second 600 against the remaining 400 HP kills: the death clip plays once over the
        // three frames, and no hit clip plays.
        x.AttackBySkill(991500);
        bed.Step(3);
        Assert.Equal(1, visuals.Calls.Count(c => c == "clip die"));
        Assert.DoesNotContain("clip hit", visuals.Calls);
    }
}
