/*
 * Checks how a fighter's body plays its clips and when the end callback fires. The tests start
 * clips through the visuals of an FxWorld, step its frames, and read the FigureAnimation component
 * and the "Body" child to see the clip's name and pose. Callbacks write to a counter or a log,
 * which shows both their number and their order.
 */
using Game.battle;

namespace Game.Tests.battle.effects;

public class FigureAnimationTests
{
    [Fact]
    public void AClipPlaysOnceCallsBackAtItsEndAndTheBodyGoesBackToIdle()
    {
        using var fx = new FxWorld();
        var body = FigureBodies.Build("hero", FigureKind.Cultivator, "hero");
        var fighter = new BodyFighter(body);
        var ani = body.GetComponent<FigureAnimation>()!;
        fx.w.Step();
        Assert.Equal(FigureClips.Idle, ani.currentName);

        var ended = 0;
        fx.Visuals.PlayAnimation(fighter, FigureClips.Atk, () => ended++);
        Assert.Equal(FigureClips.Atk, ani.currentName);
        fx.w.Step(5);
        Assert.Equal(0, ended);
        // A moved body shows that the clip really poses the figure and does not only change the
        // current name.
        Assert.NotEqual(System.Numerics.Vector3.Zero, body.transform.Find("Body")!.localPosition);
        fx.w.Host.StepUntil(() => ended > 0, 100);

        Assert.Equal(1, ended);
        Assert.Equal(FigureClips.Idle, ani.currentName);
        // A hundred idle frames more would show a callback that fires again.
        fx.w.Step(100);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AClipCutShortCountsAsEndedAndAnUnknownClipOrABodilessFighterEndsAtOnce()
    {
        using var fx = new FxWorld();
        var body = FigureBodies.Build("hero", FigureKind.Cultivator, "hero");
        var fighter = new BodyFighter(body);
        var log = new List<string>();
        fx.Visuals.PlayAnimation(fighter, FigureClips.Atk, () => log.Add("atk"));
        fx.Visuals.PlayAnimation(fighter, FigureClips.Hit, () => log.Add("hit"));
        // The log is read before any frame is stepped: starting the second clip calls the first
        // one's callback within that same call.
        Assert.Equal(["atk"], log);

        fx.Visuals.PlayAnimation(fighter, "no_such_clip", () => log.Add("unknown"));
        fx.Visuals.PlayAnimation(new StandIn("bare", 0, 0), FigureClips.Die, () => log.Add("bare"));
        // An unknown clip leaves the one playing alone.
        Assert.Equal(["atk", "unknown", "bare"], log);
        // "hit" comes last because its clip kept running through the two calls that ended at once.
        fx.w.Step(40);
        Assert.Equal(["atk", "unknown", "bare", "hit"], log);
    }

    [Fact]
    public void DeathHoldsItsLastPoseFadedOut()
    {
        using var fx = new FxWorld();
        var body = FigureBodies.Build("wolf", FigureKind.Beast, "wolf");
        fx.w.Step();
        fx.Visuals.PlayAnimation(new BodyFighter(body), FigureClips.Die, null);
        fx.w.Step(60);

        var ani = body.GetComponent<FigureAnimation>()!;
        // Unlike an attack, death does not hand over to idle: the name stays while playing has
        // stopped.
        Assert.Equal(FigureClips.Die, ani.currentName);
        Assert.False(ani.isPlaying);
        Assert.Equal(0f, body.transform.Find("Body")!.gameObject.GetComponent<Engine.SpriteRenderer>()!.color.a, 3);
    }
}
