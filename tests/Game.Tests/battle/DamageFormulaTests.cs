/*
 * Runs single hits on a `BattleBed` and checks the exact HP, shield or rate that comes out, so
 * that a change in the damage arithmetic shows up as a wrong number. `Duel` builds the attack most
 * tests share, 1000 attack against an effective 200 defence, which gives a base of 800. The others
 * write their own rows through `Fx` and either hit or call the manager's calculation methods
 * directly. The bed has to exist before rows and fighters are made, and it is disposed at the end
 * of each test.
 */
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.Tests.battle;

public class DamageFormulaTests
{
    /// <summary>Attack 1000 against defence 400, a code-4 buff of 100 % that ignores half the defence.</summary>
    static (BattleBed bed, CreatureControl x, CreatureControl y, int skill) Duel(int[] chances, Action<BaseAttrInfo>? atk = null)
    {
        var bed = new BattleBed();
        // The array holds outcome weights by index: 0 dodge, 1 critical, 2 block, 3 plain. Callers
        // give weight to just one entry, so the random draw can end only one way.
        bed.Field.mapAttrChancePlayer = chances;
        // P1 100 is the full rate and P5 5000 ignores half the defence: 1000 − 400 × 0.5 = 800.
        Fx.Buff(990101, E_Buff_Type.Attack, "100", p5: "5000");
        Fx.Skill(990100, [990101]);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a =>
        {
            a.Atk = 1000;
            a.CirtHurt = 15000;
            a.BlockHurt = 9500;
            // Runs after the defaults, so a test can replace them, as the saturation test does
            // with `Atk`.
            atk?.Invoke(a);
        });
        var y = bed.Fighter(990002, E_Creature_Type.Boss, a =>
        {
            a.Def = 400;
            // High enough that no ordinary hit here comes near zero HP, so the HP lost equals the
            // damage dealt.
            a.Hp = 100000;
        });
        return (bed, x, y, 990100);
    }

    /// <summary>
    /// From the base of 800, a critical gives 800 × 1.5 = 1200. A block of 95 % would leave 40, but
    /// the 90 % cap leaves 80.
    /// </summary>
    [Theory]
    [InlineData(3, 800)] // plain: g = 200, base = 800
    [InlineData(1, 1200)] // critical with CirtHurt 15000
    [InlineData(2, 80)] // block with BlockHurt 9500: at most 90 % is blocked
    [InlineData(0, 1)] // a dodge with no flat or true damage still deals 1
    public void Attack_damage_by_outcome(int outcome, long hurt)
    {
        var chances = new int[4];
        chances[outcome] = 1;
        var (bed, x, y, skill) = Duel(chances);
        using (bed)
        {
            bed.Hit(x, y, skill);
            Assert.Equal(100000 - hurt, y.nowblood);
        }
    }

    /// <summary>
    /// The base hurt is 800 in each row. With a shield of 300, 500 is left over and HP falls from
    /// 100000 to 99500.
    /// </summary>
    [Theory]
    [InlineData(800, 0, 100000, E_Hurt_Type.Common)] // a shield equal to the hurt takes it all and is empty
    [InlineData(801, 1, 100000, E_Hurt_Type.Shield)] // 801 against 800 leaves 1, shown as a shield hit
    [InlineData(300, 0, 99500, E_Hurt_Type.Common)] // the rest goes to HP
    public void Attack_damage_against_a_shield(long shield, long shieldAfter, long hpAfter, E_Hurt_Type kind)
    {
        var (bed, x, y, skill) = Duel([0, 0, 0, 1]);
        using (bed)
        {
            // Damage is recorded only in this scene state. Without it the record lookup at the end
            // of the test would find no entry.
            bed.Field.e_Scene_State = E_Scene_State.BossContinue;
            y.ShieldValue = shield;
            bed.Hit(x, y, skill);
            Assert.Equal(shieldAfter, y.ShieldValue);
            Assert.Equal(hpAfter, y.nowblood);
            // Records are keyed by the buff's id, not the skill's, and `x` holds the kind of hurt.
            // `Single` also proves that the hit left one record, not one for the shield and
            // another for HP.
            Assert.Equal((int)kind, bed.Mgr.list_HurtRecords[990101].Single().x);
        }
    }

    [Fact]
    public void Element_damage_takes_off_the_same_and_the_opposed_defence_and_doubles_on_a_critical()
    {
        using var bed = new BattleBed();
        // Both settings are percentages: 1000 − 500 × 100 % − 200 × 50 % = 400.
        GameSheetMgr.dc_globalInfo.ElementDefSame = 100;
        GameSheetMgr.dc_globalInfo.ElementDefOppose = 50;
        // The opposed element is read from the restraint table, so the test holds whichever index
        // the table names.
        var opposed = GameSheetMgr.dc_AttrRestraint[0].BeiKeZhi;
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.ElementAtk[0] = 1000);
        var y = bed.Fighter(990002, E_Creature_Type.Monstor, a =>
        {
            a.ElementDef[0] = 500;
            a.ElementDef[opposed] = 200;
        });
        Assert.Equal(400, bed.Mgr.CalculateElementHurt(0, x, y));
        // The result is also left on the target, not just returned.
        Assert.Equal(400, y.BeElementHurt);
        // 10000 makes the critical certain, and 400 doubles to 800.
        x.nowAttrInfo.ElementCirt[0] = 10000;
        Assert.Equal(800, bed.Mgr.CalculateElementHurt(0, x, y));
    }

    [Fact]
    public void A_basic_attack_adds_its_element_damage_past_the_shield()
    {
        // The target has no element defence, so the 300 element attack arrives whole. The shield
        // takes just the 800 of ordinary damage, although it has room for more.
        var (bed, x, y, skill) = Duel([0, 0, 0, 1], a => a.ElementAtk[0] = 300);
        using (bed)
        {
            y.ShieldValue = 5000;
            bed.Hit(x, y, skill);
            Assert.Equal(5000 - 800, y.ShieldValue);
            Assert.Equal(100000 - 300, y.nowblood);
        }
    }

    [Fact]
    public void Conditional_rates_add_for_the_attacker_and_subtract_for_the_target()
    {
        using var bed = new BattleBed();
        // P1 tells the side, "0" for a holder that attacks and "1" for a holder that is hit; P3 is
        // the rate. Two buffs per side show that rates on one side add up: 1000 + 500 = 1500.
        Fx.Buff(990201, E_Buff_Type.BuffHurt, "0", "3", "1000", exec: 0);
        Fx.Buff(990202, E_Buff_Type.BuffHurt, "0", "3", "500", exec: 0);
        Fx.Buff(990203, E_Buff_Type.BuffHurt, "1", "3", "1000", exec: 0);
        Fx.Buff(990204, E_Buff_Type.BuffHurt, "1", "3", "500", exec: 0);
        Fx.Buff(990205, E_Buff_Type.ReamlHurt, "0", "3", "300", "10", "20", exec: 0);
        // `PlainAttack` writes both the skill and buff 990101, so it must run before the buff is
        // looked up on the next line.
        var skill = GameSheetMgr.dc_skillInfo[Fx.PlainAttack()];
        var buff = GameSheetMgr.dc_buff[990101];
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Monstor, reaml: 10);
        x.AddBuff(990201, 0, x, null, false);
        x.AddBuff(990202, 0, x, null, false);
        Assert.Equal(1500, bed.Mgr.CalculateConditionHurtRate(x, y, skill, buff));
        y.AddBuff(990203, 0, y, null, false);
        y.AddBuff(990204, 0, y, null, false);
        Assert.Equal(0, bed.Mgr.CalculateConditionHurtRate(x, y, skill, buff));
        // An attacker with no buffs shows the target's share alone; the rate may go below zero and
        // is not cut off there.
        var plain = bed.Fighter(990003, E_Creature_Type.Friend);
        Assert.Equal(-1500, bed.Mgr.CalculateConditionHurtRate(plain, y, skill, buff));

        // The earlier +1500 and −1500 cancel for this pair, so the result is the realm buff alone.
        // P4 and P5 are its bounds, 10 and 20, and both ends count.
        x.AddBuff(990205, 0, x, null, false);
        foreach (var (realm, applies) in new[] { (10, true), (20, true), (21, false) })
        {
            y.creature.Reaml = realm;
            Assert.Equal(applies ? 300 : 0, bed.Mgr.CalculateConditionHurtRate(x, y, skill, buff));
        }
    }

    [Fact]
    public void Attribute_damage_is_the_rate_formula_times_the_value_formula_plus_the_flat_part()
    {
        using var bed = new BattleBed();
        // 2000 × 5000 / 10000 = 1000, and P3 adds a flat 7, so the hit takes 1007.
        Fx.Buff(990301, E_Buff_Type.AttackByAttr, "2000", "5000", "7");
        Fx.Skill(990300, [990301], sheet: 2);
        var x = bed.Fighter(990001, E_Creature_Type.Friend);
        var y = bed.Fighter(990002, E_Creature_Type.Monstor, a => a.Hp = 100000);
        bed.Hit(x, y, 990300);
        Assert.Equal(100000 - (7 + 1000), y.nowblood);
    }

    [Fact]
    public void Element_skill_damage_is_the_element_damage_times_P2_percent()
    {
        using var bed = new BattleBed();
        // P1 names the element, matching `ElementAtk[2]` below, and P2 is a percentage: 1000 × 150
        // % = 1500.
        Fx.Buff(990401, E_Buff_Type.AttackYuanShu, "2", "150");
        Fx.Skill(990400, [990401], sheet: 2);
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.ElementAtk[2] = 1000);
        var y = bed.Fighter(990002, E_Creature_Type.Monstor, a => a.Hp = 100000);
        bed.Hit(x, y, 990400);
        Assert.Equal(100000 - 1500, y.nowblood);
    }

    [Fact]
    public void Huge_numbers_saturate_instead_of_wrapping()
    {
        var (bed, x, y, skill) = Duel([0, 0, 0, 1], a =>
        {
            a.Atk = int.MaxValue;
            a.Hurt = 100000;
        });
        using (bed)
        {
            // Leaves room for a hit far above the 32-bit range without the target's HP running
            // out.
            y.nowblood = long.MaxValue / 2;
            var before = y.nowblood;
            bed.Hit(x, y, skill);
            // The loss must exceed `int.MaxValue`. A 32-bit result could not reach that, and a
            // wrapped negative one would raise HP instead.
            Assert.True(y.nowblood < before - int.MaxValue, $"{before - y.nowblood}");
        }
    }
}
