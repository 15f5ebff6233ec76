/*
 * Checks that ScenesMgr switches scenes and calls back only once the new scene is active, both at
 * once and over several frames.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class ScenesMgrTests
{
    [Fact]
    public void AnAsyncSceneLoadReportsItsProgressEachFrameThenCallsBack()
    {
        using var w = new TestWorld();
        w.World.Scenes.Register("main", _ => new GameObject("inMain"));
        // This object belongs to the scene being left, so its destruction proves that the old
        // scene was unloaded.
        var old = new GameObject("old");
        var progress = new List<float>();
        EventCenter.GetInstance().AddEventListener<float>(EventDefine.UpDateLoading, progress.Add);
        string? sceneAtCallback = null;
        var frames = 0;
        ScenesMgr.GetInstance().LoadSceneAsyn("main", () => sceneAtCallback = w.World.Scenes.ActiveScene.name);
        // The frame limit keeps a load that never finishes from looping forever. On success the
        // short-circuit leaves frames equal to the steps run.
        while (sceneAtCallback == null && frames++ < 50)
            w.Step();
        Assert.Equal("main", sceneAtCallback);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(w.Host.Find("inMain"));
        // One step may pass without a progress report.
        Assert.True(progress.Count >= frames - 1);
        // Comparing with a sorted copy shows that progress never falls.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
    }

    [Fact]
    public void ASynchronousLoadSwitchesThenCallsBack()
    {
        using var w = new TestWorld();
        w.World.Scenes.Register("main", _ => { });
        string? scene = null;
        ScenesMgr.GetInstance().LoadScene("main", () => scene = w.World.Scenes.ActiveScene.name);
        Assert.Equal("main", scene);
    }
}
