/*
 * Checks the state a fighter keeps between hits: named timers, death and revival, low-HP triggers,
 * the shield bar, and what must be gone when a pooled fighter is used again. Most tests add a buff
 * or set `nowblood` directly and then step the bed, because triggers and deaths are worked out
 * during a frame and not at the moment HP changes. Results are read from the fighter's own stores,
 * from `bed.Dead` or from raised events.
 */
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.Tests.battle;

public class FighterBaseTests
{
    [Fact]
    public void Named_timers_restart_with_their_first_duration_and_fire_in_creation_order()
    {
        using var bed = new BattleBed();
        var f = bed.Fighter(990001, E_Creature_Type.Boss);
        var fired = new List<string>();
        // −1 means that no such timer is running, both before one is made and after it has fired.
        Assert.Equal(-1f, f.GetCutDownTime("a"));
        f.NewTimer("a", 1500, () => fired.Add("a"));
        f.NewTimer("b", 500, () => fired.Add("b"));
        bed.StepMs(400);
        // Asking for a running timer by name restarts it but drops the new duration and callback.
        // So "a" has 1500 ms left again, not 9000, and "other" must not appear in the list.
        f.NewTimer("a", 9000, () => fired.Add("other"));
        f.NewTimer("c", 100, () => fired.Add("c"));
        Assert.Equal(1.5f, f.GetCutDownTime("a"), 2);
        // At 500 ms both "b" (0 + 500) and "c" (400 + 100) are due, and the older one fires first.
        // "a" is due at 400 + 1500 = 1900 ms, inside the next step.
        bed.StepMs(100);
        Assert.Equal(["b", "c"], fired);
        bed.StepMs(1500);
        Assert.Equal(["b", "c", "a"], fired);
        Assert.Equal(-1f, f.GetCutDownTime("a"));
    }

    [Fact]
    public void A_fighter_without_an_hp_bar_never_dies_and_one_with_a_bar_raises_its_death_each_frame()
    {
        using var bed = new BattleBed();
        var barless = bed.Spawn<CreatureControl>(Fx.Row(990001, E_Creature_Type.Boss), hpBar: false);
        // HP below zero alone does not raise a death; the fighter must have a bar as well.
        barless.nowblood = -50;
        var deaths = 0;
        EventCenter.GetInstance().AddEventListener<Engine.GameObject>(EventDefine.MonstorDieToSceneMgr, _ => deaths++);
        bed.Step(3);
        Assert.Equal(0, deaths);

        var player = bed.SpawnPlayer();
        player.nowblood = 0;
        bed.Step(3);
        // Three frames at 0 HP give three death events, so a listener must cope with repeats for
        // the same fighter.
        Assert.Equal(3, bed.PlayerDeaths);
    }

    [Theory]
    // cooldown of the record timer, whether it already runs, the row's BuffCD: whether it revives
    [InlineData(60000, false, 0, true)]
    [InlineData(60000, true, 0, false)]
    [InlineData(60000, true, 1, true)]
    [InlineData(0, false, 0, false)]
    public void The_revive_trigger_follows_its_record_timer_or_its_once_per_life_rule(int cooldown, bool running, int buffCd, bool revives)
    {
        using var bed = new BattleBed();
        Fx.Skill(991600, [], selfTarget: 1);
        // The first three parameters are the revive amount, the skill to cast and the cooldown in
        // ms. With `BuffCD` 1 the buff may revive once per life even while its timer runs; with
        // neither a cooldown nor that rule it does not revive.
        Fx.Buff(991001, E_Buff_Type.ReviveTriggerSkill, "300", "991600", cooldown.ToString(), exec: 0, cd: buffCd);
        // The record timer is named after the buff's id, so starting it here makes the buff look
        // as if it had already been used.
        if (running)
            TimerMgr.GetInstance().NewRecordTimer("skill_991001", 60000);
        var f = bed.Fighter(990001, E_Creature_Type.Boss);
        f.AddBuff(991001, 0, f, null, false);
        f.nowblood = 0;
        bed.Step();
        Assert.Equal(revives, !bed.Dead.Contains(f));
        if (!revives || cooldown == 0)
            return;
        // A second death in the same life: the timer now runs, and a once-per-life rule is spent.
        f.nowblood = 0;
        bed.Step();
        Assert.Contains(f, bed.Dead);
    }

    [Fact]
    public void A_low_hp_trigger_fires_below_the_share_not_at_it()
    {
        using var bed = new BattleBed();
        Fx.Skill(991600, [], selfTarget: 1);
        // P1 is a share per ten thousand: 3000 of the fixture's 1000 HP is 300. At 300 nothing
        // happens, at 299 the skill is cast.
        Fx.Buff(991001, E_Buff_Type.HpLowerTriggerSkill, "3000", "991600", "0", exec: 0, cd: 1);
        var f = bed.Fighter(990001, E_Creature_Type.Boss);
        f.AddBuff(991001, 0, f, null, false);
        f.nowblood = 300;
        bed.Step();
        Assert.False(f.skill_target_num.ContainsKey(991600));
        f.nowblood = 299;
        bed.Step();
        // The skill's id turns up as a key here once it has been cast, which is how the test sees
        // the trigger.
        Assert.True(f.skill_target_num.ContainsKey(991600));
    }

    [Fact]
    public void The_player_gains_the_level_and_realm_part_before_the_whole_block_rates()
    {
        var a = new BaseAttrInfo { AtkPre = 5000 };
        // `Atk` starts at 0, so `AtkPre` can add something only if the level and realm part goes
        // in first.
        AttrRates.AddLevelRealm(a, 10, new BaseAttrInfo { Atk = 100 }, new Reincarnation { Atk = 20 });
        Assert.Equal(150, a.Atk);
    }

    [Fact]
    public void A_pooled_fighter_starts_its_next_life_clean()
    {
        using var bed = new BattleBed();
        Fx.Buff(991001, E_Buff_Type.AtkElement, "0", "[991002]", exec: 0, overly: 5, showType: 1);
        // The long duration keeps the attribute change alive until the fighter is reset, so the
        // reset and not the clock has to remove it.
        Fx.Buff(991003, E_Buff_Type.ChangeAttr, "13", "100", "60000");
        Fx.Skill(991500, [991003]);
        var row = Fx.Row(990001, E_Creature_Type.Boss);
        var f = bed.Spawn<CreatureControl>(row);
        f.AddBuff(991001, 0, f, null, false);
        f.AddTag(6);
        bed.Hit(f, f, 991500);
        f.StartBuffCooldown(991004, 60000);
        // These checks show that the first life left something behind. Without them the empty
        // checks below could pass on stores that were never filled.
        Assert.NotEmpty(f.buffids);
        var empty = Game.framework.RecordJson.Serialize(new BaseAttrInfo());
        Assert.NotEqual(empty, Game.framework.RecordJson.Serialize(f.BuffAttrTemp));
        Assert.NotEmpty(f.dc_CreatureBuff);

        // Switching off, switching on and calling `InitInfo` is the round trip of a pooled
        // fighter. The cloned row gives the second life its own attributes.
        f.gameObject.SetActive(false);
        f.gameObject.SetActive(true);
        f.InitInfo(row.Clone());
        Assert.Empty(f.buffids);
        Assert.Empty(f.dc_BuffCount);
        Assert.Empty(f.AtkElementIds);
        Assert.Empty(f.dc_buffshow);
        Assert.Empty(f.tagsCount);
        Assert.Empty(f.list_timer);
        Assert.Empty(f.buffcd);
        Assert.Equal(0, f.nowAttrInfo.Atk);
        // The fighter's own stores are emptied for the new life, not left with the old one's.
        Assert.Empty(f.dc_CreatureBuff);
        Assert.Equal(empty, Game.framework.RecordJson.Serialize(f.BuffAttrTemp));
        // The cooldown lives in `TimerMgr` and not on the fighter, so it has to be cleared there
        // too, or the new life would inherit it.
        Assert.Equal(-1f, TimerMgr.GetInstance().GetCutDownTime(f.FighterTimerName(991004)));
    }

    [Fact]
    public void The_shield_bar_shows_the_shield_over_its_cap()
    {
        using var bed = new BattleBed();
        var f = bed.Fighter(990001, E_Creature_Type.Boss, a => a.HuDunMax = 1000);
        f.ShieldImage = new Engine.GameObject("fill").AddComponent<Engine.UI.Image>();
        f.ShieldValue = 500;
        f.ShieldValueChange();
        // The fill is 0.32 × shield / cap + 0.09, here 0.16 + 0.09 = 0.25. An empty shield skips
        // the 0.09 and shows nothing.
        Assert.Equal(0.25f, f.ShieldImage.fillAmount, 3);
        f.ShieldValue = 0;
        f.ShieldValueChange();
        Assert.Equal(0f, f.ShieldImage.fillAmount);
    }
}
