/*
 * Checks that a quit request takes effect at the end of the frame in which it is made: a component
 * updated later in that frame still runs, and after it the host runs no more frames.
 */
namespace Engine.Tests;

public class QuitTests
{
    [Fact]
    public void TheFrameThatQuitsFinishesAndNoFurtherFrameRuns()
    {
        using var w = new TestWorld();
        var quitter = new GameObject("quitter").AddComponent<Probe>();
        var after = new GameObject("after").AddComponent<Probe>();
        var updates = 0;
        after.OnUpdate = () => updates++;
        w.Step(2);
        Assert.False(w.World.IsQuitRequested);
        quitter.OnUpdate = () => w.World.Quit();

        // Step returns the number of frames it ran: 1 of the 10 asked for, then 0.
        Assert.Equal(1, w.Host.Step(10));
        Assert.True(w.Host.IsQuitRequested);
        // The rest of the frame that asked still ran; then the host stopped.
        Assert.Equal(3, updates);
        Assert.Equal(0, w.Host.Step(5));
        Assert.False(w.Host.StepUntil(() => updates > 3));
        Assert.Equal(3, updates);
        w.World.Quit();
        Assert.True(w.World.IsQuitRequested);
        Assert.Empty(w.Errors);
    }
}
