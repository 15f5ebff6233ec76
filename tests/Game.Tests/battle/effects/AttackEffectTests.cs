using Engine;
using Game.battle;
using Game.framework;

namespace Game.Tests.battle.effects;

public class AttackEffectTests
{
    [Fact]
    public void ABulletStrikesOnTheThirdFrameAfterLaunchAndGoesBackToItsPool()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, 0);
        var b = new StandIn("b", 0, 0.5f); // hit point one unit straight above a
        // The with expression copies the catalogue entry, so the speed of 5 applies to this bullet
        // and not to the shared entry.
        var bullet = EffectTemplates.Build(EffectCatalogue.Find("skill_atk_1")! with { speed = 5f }).GetComponent<BulletControl>()!;
        // This bullet is built directly, not taken from the pool, so it gets the pool's key as its
        // name; the last check looks for it under that key.
        bullet.gameObject.name = ResMgr.Effect_Url + "skill_atk_1";
        fx.w.Step();

        bullet.Atk(a, b, 7, fx.hits);
        Assert.Equal(4, bullet.movePos.Count);
        // After two steps the flight is over, but the strike is not yet reported; it comes with
        // the third step.
        fx.w.Step(2);
        Assert.Empty(fx.hits.got);
        Assert.True(bullet.isatkover);
        fx.w.Step();

        Assert.Equal("b", fx.hits.Targets);
        Assert.Equal(7, fx.hits.got[0].skill);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Contains(bullet.gameObject, PoolMgr.GetInstance().poolDic[ResMgr.Effect_Url + "skill_atk_1"].poolList);
    }

    [Theory]
    [InlineData("skill_atk_1")] // bullet
    [InlineData("skill_pojun")] // hit show
    [InlineData("skill_lieyan")] // whole scene
    public void ATargetBackInThePoolIsNotStruckButOneAtNoHpStillIs(string effect)
    {
        // What rules out a strike here is an inactive object, not the fight's account. Lines
        // differ: they end when their target is in the gone list.
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var pooled = new StandIn("pooled", -1, 2);
        var dying = new StandIn("dying", 1, 2);
        fx.hits.gone.Add(dying); // dead by the fight's account, but still in the scene
        var v = fx.Visuals;
        switch (EffectCatalogue.Find(effect)!.kind)
        {
            case EffectKind.Bullet:
                v.BulletAtk(effect, a, pooled, 1, fx.hits);
                v.BulletAtk(effect, a, dying, 1, fx.hits);
                break;
            case EffectKind.HitShow:
                v.HitShow(effect, a, pooled, 1, fx.hits);
                v.HitShow(effect, a, dying, 1, fx.hits);
                break;
            default:
                v.HoleScene(effect, a, [pooled, dying], 1, fx.hits);
                break;
        }
        // Switched off after the launch and before any step, so the effect has already accepted
        // this target and has to check it again when it strikes.
        pooled.gameObject.SetActive(false);
        fx.w.Host.StepUntil(() => fx.Live<EffectBase>().Count == 0, 200);

        Assert.Equal("dying", fx.hits.Targets);
    }

    [Fact]
    public void ALineStrikesOnceAtItsHitTimeAndAnExtraLineOnlyShows()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var b = new StandIn("b", 1, 2);
        fx.Visuals.LineSkill("skill_dunguang", a, b, 5, fx.hits);
        // Skill 0 makes this an extra line: it is drawn with the same 17 points as the first but
        // reports no hit.
        fx.Visuals.LineSkill("skill_dunguang", a, b, 0, fx.hits);
        var lines = fx.Live<Lightning>();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal(17, l.lineRender!.positionCount));

        fx.w.Host.StepUntil(() => fx.Live<Lightning>().Count == 0, 200);

        Assert.Single(fx.hits.got);
        Assert.Equal(5, fx.hits.got[0].skill);
    }

    [Fact]
    public void ALineWhoseTargetLeftEndsAtOnceWithoutAHit()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var b = new StandIn("b", 1, 2);
        fx.Visuals.LineSkill("skill_dunguang", a, b, 5, fx.hits);
        fx.hits.gone.Add(b);
        fx.w.Step();

        Assert.Empty(fx.Live<Lightning>());
        // The line is already gone; the extra steps would show a hit that was still waiting to
        // happen.
        fx.w.Step(20);
        Assert.Empty(fx.hits.got);
    }

    [Fact]
    public void AChainStrikesItsTargetsInOrderEachLinkFromTheOneStruckBefore()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var t = new[] { new StandIn("t1", -2, 2), new StandIn("t2", 0, 3), new StandIn("t3", 2, 2) };
        var starts = new List<string>();
        fx.Visuals.ChainLineSkill("skill_leidun", a, t, 9, fx.hits);
        for (var i = 0; i < 100 && fx.Live<ChainLightning>().Count > 0; i++)
        {
            // Notes each new starting point frame by frame, since one chain object moves its start
            // along as it jumps. The result has to be a, t1, t2: each link begins at the fighter
            // struck before it.
            foreach (var c in fx.Live<ChainLightning>())
                if (c.startobj != null && !starts.Contains(c.startobj.ToString()!))
                    starts.Add(c.startobj.ToString()!);
            fx.w.Step();
        }

        Assert.Equal("t1,t2,t3", fx.hits.Targets);
        // The links start from the targets, yet each hit is still credited to a, who cast the
        // chain.
        Assert.All(fx.hits.got, h => Assert.Same(a, h.atk));
        Assert.Equal(["a", "t1", "t2"], starts);
        // The frames between strikes: one jump per hit time.
        Assert.True(fx.hits.got[0].frame < fx.hits.got[1].frame && fx.hits.got[1].frame < fx.hits.got[2].frame);
    }

    [Fact]
    public void AChainStopsWhereATargetDiedBeforeItsLink()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var t = new[] { new StandIn("t1", -2, 2), new StandIn("t2", 0, 3), new StandIn("t3", 2, 2) };
        fx.Visuals.ChainLineSkill("skill_leidun", a, t, 9, fx.hits);
        fx.w.Host.StepUntil(() => fx.hits.got.Count == 1, 100);
        // Marked after the first strike, so the chain is already running when its second target
        // drops out. It must end there and not skip ahead to t3.
        fx.hits.gone.Add(t[1]);
        fx.w.Host.StepUntil(() => fx.Live<ChainLightning>().Count == 0, 200);

        Assert.Equal("t1", fx.hits.Targets);
        // The shared list went back for the next chain.
        fx.Visuals.ChainLineSkill("skill_leidun", a, t, 9, fx.hits);
        fx.w.Host.StepUntil(() => fx.Live<ChainLightning>().Count == 0, 200);
        // The second t1 comes from the second chain. It breaks off at t2 as well, because t2 is
        // still in the gone list.
        Assert.Equal("t1,t1", fx.hits.Targets);
    }

    [Fact]
    public void AWholeSceneEffectStrikesEveryTargetOnceAtOneMomentInListOrder()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        // The names are out of order on purpose: a result of t2, t1, t3 shows that list order
        // decides, not name or position.
        var t = new List<IEffectFighter> { new StandIn("t2", 1, 2), new StandIn("t1", -1, 2), new StandIn("t3", 0, 3) };
        fx.Visuals.HoleScene("skill_tianleipo", a, t, 4, fx.hits);
        t.Clear(); // the caller's list is its own
        fx.w.Host.StepUntil(() => fx.Live<HoleSceneAtkControl>().Count == 0, 200);

        Assert.Equal("t2,t1,t3", fx.hits.Targets);
        // One distinct frame number means that all three were struck in the same step.
        Assert.Single(fx.hits.got.Select(static h => h.frame).Distinct());
    }

    [Fact]
    public void EffectsComeBackFromThePoolAndAMissingTemplateStrikesAtOnce()
    {
        using var fx = new FxWorld();
        var a = new StandIn("a", 0, -3);
        var b = new StandIn("b", 1, 2);
        fx.Visuals.HitShow("skill_pojun", a, b, 1, fx.hits);
        var first = fx.Live<HitShowControl>().Single();
        fx.w.Host.StepUntil(() => fx.Live<HitShowControl>().Count == 0, 200);
        fx.Visuals.HitShow("skill_pojun", a, b, 1, fx.hits);
        // The same instance must return, so the finished effect was reused and not built a second
        // time.
        Assert.Same(first, fx.Live<HitShowControl>().Single());

        fx.Visuals.BulletAtk("no_such_effect", a, b, 3, fx.hits);
        // No step lies between the call and this check. The second hit show is still running, so
        // the last entry can only be the strike of the missing effect, which also leaves a line in
        // the log.
        Assert.Equal(3, fx.hits.got[^1].skill);
        Assert.Contains(fx.w.Lines, l => l.text.Contains("no_such_effect", StringComparison.Ordinal));
    }

    [Fact]
    public void AHitVisualRemovesItselfAndAControlVisualSitsOnTheHitPointUntilTakenAway()
    {
        using var fx = new FxWorld();
        var body = FigureBodies.Build("wolf", FigureKind.Beast, "wolf");
        var wolf = new BodyFighter(body);
        fx.Visuals.EffectExtra("hit_thunder", wolf);
        var stars = fx.Visuals.AddControlShow(wolf, "buff_xuanyun")!;
        // Hangs under the body's hit anchor, so it moves along with the figure.
        Assert.Same(body.transform.Find(FigureBodies.HitAnchor), stars.transform.parent);

        // Long enough for the hit visual to remove itself, while the control visual must still be
        // showing.
        fx.w.Step(60);
        Assert.Empty(fx.Live<DeleteEffectSelf>());
        Assert.True(stars.activeInHierarchy);
        fx.Visuals.RemoveControlShow(stars);
        Assert.False(stars.activeSelf);
        // Without a template there is nothing to attach, so the caller gets null and has to allow
        // for it.
        Assert.Null(fx.Visuals.AddControlShow(wolf, "no_such_visual"));
    }
}

/// <summary>A fighter standing on a figure body.</summary>
sealed class BodyFighter(GameObject body) : IEffectFighter
{
    public GameObject gameObject => body;
    public System.Numerics.Vector3 Position => body.transform.position;
    /// <summary>
    /// Looked up on each read, so it follows the body as it moves. The body must have a child with
    /// the hit anchor's name, or this fails on null.
    /// </summary>
    public System.Numerics.Vector3 BeAtkPoint => body.transform.Find(FigureBodies.HitAnchor)!.position;
    public IEffectFighter EffectSelf => this;
}
