/*
 * Checks that each fighter template yields an object with the right control, bars and body, and
 * that such objects can fight. `Bed` registers the templates in a fresh world and `Take` makes an
 * object from one by name. The last test leaves templates out on purpose to see that the content
 * check names them.
 */
using Engine;
using Game.battle;
using Game.framework;
using Game.ui;

namespace Game.Tests.battle;

public class FighterTemplateTests
{
    /// <summary>
    /// Bars and fighters are registered separately, and both are needed here. The caller owns the
    /// bed and must dispose it.
    /// </summary>
    static BattleBed Bed()
    {
        var bed = new BattleBed();
        BarTemplates.Register(bed.World);
        BattleTemplates.Register(bed.World);
        return bed;
    }

    /// <summary>
    /// Looks in `GameWorld.Current`, so a bed must be live and the name registered before the call.
    /// </summary>
    static GameObject Take(string name) => GameWorld.Current.Resources.GetTemplate(ResMgr.CreatureRes_Url + name)!.Instantiate();

    [Theory]
    [InlineData(FighterTemplates.Player, typeof(PlayerControl), true, true)]
    [InlineData(FighterTemplates.PlayerSkill, typeof(SkillControl), true, false)]
    [InlineData(FighterTemplates.Friend, typeof(FriendControl), false, true)]
    [InlineData(FighterTemplates.FaBao, typeof(FaBaoControl), false, true)]
    [InlineData(FighterTemplates.YuanShen, typeof(YuanShenControl), false, true)]
    [InlineData(FighterTemplates.YuanShenHero, typeof(YuanShenHeroPet), false, true)]
    [InlineData(FighterTemplates.Monstor, typeof(MonstorControl), true, true)]
    [InlineData(FighterTemplates.MonstorElite, typeof(MonstorControl), true, true)]
    [InlineData(FighterTemplates.MonstorSkill, typeof(MonsterSkillControl), false, false)]
    [InlineData(FighterTemplates.Boss, typeof(BossControl), true, true)]
    [InlineData(FighterTemplates.BossDog, typeof(BossDogControl), true, true)]
    [InlineData("HeroBoss/hero_100011", typeof(HeroBossControl), true, true)]
    [InlineData("HeroBoss/herb_1", typeof(HeroBossControl), true, true)]
    public void Each_fighter_template_carries_its_fighter_its_bars_and_its_body(string name, Type fighter, bool hpBar, bool body)
    {
        using var bed = Bed();
        var go = Take(name);
        var c = (CreatureControl)go.GetComponent(fighter)!;
        // The exact type is compared, so a template that carries a subclass of the expected
        // fighter fails.
        Assert.Equal(fighter, c.GetType());
        Assert.Equal(hpBar, c.hp_bar != null && c.hp_bar_fill != null);
        Assert.Equal(body, go.GetComponent<FigureAnimation>() != null);
        Assert.NotNull(c.BeAtkPos);
        // The casters must already point at their boss in the template, before any `InitInfo` has
        // run.
        if (c is BossControl boss)
            Assert.All(boss.monsterSkillControls, m => Assert.Same(boss, m.parent));
        Assert.Equal(c is PlayerControl or HeroBossControl, c.ShieldImage != null);
    }

    [Fact]
    public void A_player_from_its_template_kills_a_monster_from_its_template_and_the_bars_follow()
    {
        using var bed = Bed();
        var attr = Game.player.PlayerAttrMgr.GetInstance();
        // `InitInfo` takes no row for the player, unlike for the monster, so the weapon and its
        // skill are set on the attribute manager beforehand.
        attr.SkillAtk = Game.config.GameSheetMgr.dc_Suit[1].WeaponSkill;
        attr.playerAttrInfo.WeaponId = 1;
        var p = Take(FighterTemplates.Player).GetComponent<PlayerControl>()!;
        bed.Field.playercontrol = p;
        p.InitInfo();
        bed.Enter(p);
        // Set after `InitInfo`, on the running attributes, so the cap of 1000 and the shield of
        // 500 are what the bar has to show.
        p.nowAttrInfo.HuDunMax = 1000;
        p.ShieldValue = 500;
        var m = Take(FighterTemplates.Monstor).GetComponent<MonstorControl>()!;
        m.InitInfo(BattleBed.Row(104101));
        bed.Enter(m);

        // 2400 is the step limit; the assertion fails if the monster is still alive by then.
        Assert.True(bed.StepUntil(() => bed.Dead.Contains(m), 40 * 60));
        Assert.Equal(0, m.hp_bar_fill!.fillAmount);
        Assert.True(p.ShieldImageBg!.gameObject.activeSelf);
        // 500 × 0.32 / 1000 + 0.09 = 0.25, so the template's image follows the same rule as one
        // attached by hand.
        Assert.Equal(500 * 0.32f / 1000 + 0.09f, p.ShieldImage!.fillAmount, 3);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void The_content_check_reports_the_fighter_templates_that_do_not_resolve()
    {
        // The block disposes the complete bed before the partial one is made, so the two worlds do
        // not overlap.
        using (var bed = Bed())
            Assert.DoesNotContain(Game.config.ContentCheck.Check(bed.World).Problems, p => p.Table == "(templates)");
        using var partial = new BattleBed();
        // A bare object is enough, since the check looks at whether the name resolves and not at
        // what the template carries.
        partial.World.Resources.RegisterTemplate(ResMgr.CreatureRes_Url + FighterTemplates.Player, () => new GameObject(FighterTemplates.Player));
        var missing = Game.config.ContentCheck.Check(partial.World).Problems.Where(p => p.Table == "(templates)").Select(p => p.Field);
        // `Skip(1)` relies on `Player` standing first in `FighterTemplates.All`; moving it there
        // breaks this test. Both sides are sorted, so the order of the report does not matter.
        Assert.Equal(FighterTemplates.All.Skip(1).Order(), missing.Order());
    }
}
