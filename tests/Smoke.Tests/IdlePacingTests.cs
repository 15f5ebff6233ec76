using Engine.RaylibHost;

namespace Smoke.Tests;

/// <summary>A window left alone draws every second step; the first input brings every step back.</summary>
public sealed class IdlePacingTests
{
    [Fact]
    public void HalfRateOnlyAfterAQuietSpellAndBackOnInput()
    {
        var pacing = new IdlePacing(idleAfterSeconds: 30);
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
    }
}
