using Engine.RaylibHost;

namespace Smoke.Tests;

/// <summary>A window left alone draws every second step, then every third; the first input brings every step back.</summary>
public sealed class IdlePacingTests
{
    [Fact]
    public void HalfRateOnlyAfterAQuietSpellAndBackOnInput()
    {
        var pacing = new IdlePacing(idleAfterSeconds: 30, longIdleAfterSeconds: 120);
        // Frames from the start without any input: full rate until 30 s have passed.
        pacing.Note(0, input: false);
        Assert.Equal(1, pacing.StepsPerDraw(0));
        pacing.Note(29.9, input: false);
        Assert.Equal(1, pacing.StepsPerDraw(29.9));
        pacing.Note(30, input: false);
        Assert.Equal(2, pacing.StepsPerDraw(30));
        // A touch at once restores every step, and the quiet spell counts again from it.
        pacing.Note(100, input: true);
        Assert.Equal(1, pacing.StepsPerDraw(100));
        pacing.Note(129, input: false);
        Assert.Equal(1, pacing.StepsPerDraw(129));
        pacing.Note(131, input: false);
        Assert.Equal(2, pacing.StepsPerDraw(131));
        // Left running longer: a third of the frames, until the next touch.
        pacing.Note(219.9, input: false);
        Assert.Equal(2, pacing.StepsPerDraw(219.9));
        pacing.Note(220, input: false);
        Assert.Equal(3, pacing.StepsPerDraw(220));
        pacing.Note(500, input: true);
        Assert.Equal(1, pacing.StepsPerDraw(500));
    }

    [Fact]
    public void ABackgroundWindowDrawsAQuarterUntilItHasTheFocusAgain()
    {
        var pacing = new IdlePacing(idleAfterSeconds: 30, backgroundAfterSeconds: 5, longIdleAfterSeconds: 120);
        pacing.Note(0, input: false, focused: true);
        pacing.Note(4.9, input: false, focused: false);
        Assert.Equal(1, pacing.StepsPerDraw(4.9));
        pacing.Note(5, input: false, focused: false);
        Assert.Equal(4, pacing.StepsPerDraw(5));
        // The focus back: every step drawn again at once.
        pacing.Note(60, input: false, focused: true);
        Assert.Equal(2, pacing.StepsPerDraw(60));
        pacing.Note(61, input: true, focused: true);
        Assert.Equal(1, pacing.StepsPerDraw(61));
        // Input counts as attention even when the platform reports no focus.
        pacing.Note(70, input: true, focused: false);
        Assert.Equal(1, pacing.StepsPerDraw(70));
    }
}
