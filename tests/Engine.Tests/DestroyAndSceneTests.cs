/*
 * Checks the lifetime of objects and scenes: delayed and immediate destruction, what survives a
 * scene change, a load spread over frames, and lookup by path. Probe components write their
 * callbacks to the world's Journal as "name.Callback", which lets the tests compare order as well
 * as presence. Destroy takes effect at the end of a step, so most checks come after t.Step(),
 * while DestroyImmediate and LoadScene are checked straight after the call.
 */
namespace Engine.Tests;

public class DestroyAndSceneTests
{
    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndReachesTheWholeTree()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var rootProbe = root.AddComponent<Probe>();
        var childProbe = child.AddComponent<Probe>();
        t.Step();
        // Drops the entries written while the probes were starting up, so the journal holds just
        // what happens from here on.
        journal.Clear();

        // Destroyed from inside an Update: the rest of the frame still sees it.
        var killer = new GameObject("killer").AddComponent<Probe>();
        killer.OnUpdate = () => GameObject.Destroy(root);
        t.Step();
        Assert.Contains("root.Update", journal);
        Assert.Contains("child.Update", journal);
        // All OnDisable calls come before the first OnDestroy, and in both rounds the child goes
        // before its parent. The killer's own entries and the updates are filtered out, since the
        // killer starts up in this frame too.
        Assert.Equal(["child.OnDisable", "root.OnDisable", "child.OnDestroy", "root.OnDestroy"], journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.StartsWith("killer", StringComparison.Ordinal)));

        EngineObject[] gone = [root, child, rootProbe, childProbe, root.transform];
        Assert.All(gone, o => Assert.True(o.IsDestroyed));
        Assert.All(gone, o => Assert.False(EngineObject.Exists(o)));
        // Called on a null reference: the helper has to accept null and count it as gone.
        Assert.True(((EngineObject?)null).IsNullOrDestroyed());
        Assert.Null(t.Host.Find("root"));
        Assert.DoesNotContain(root, t.World.Scenes.ActiveScene.GetRootGameObjects());
        Assert.False(root.activeInHierarchy);

        // Destroying again, or destroying a part of what is gone, is harmless.
        killer.OnUpdate = null;
        GameObject.Destroy(root);
        GameObject.Destroy(rootProbe);
        GameObject.DestroyImmediate(childProbe);
        t.Step();
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Two probes on one object show that destroying a component leaves the object and its other
    /// components in place.
    /// </summary>
    [Fact]
    public void DestroyImmediateActsAtOnceAndAComponentCanGoAlone()
    {
        using var t = new TestWorld();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        var other = go.AddComponent<Probe>();
        GameObject.DestroyImmediate(p);
        Assert.True(p.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Same(other, go.GetComponent<Probe>());
        // A destroyed component still answers with the name of its object, which is alive.
        Assert.Equal("a", p.name);

        GameObject.Destroy(other);
        // Destroy only marks the component; it stays usable until the step ends.
        Assert.False(other.IsDestroyed);
        t.Step();
        Assert.True(other.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());

        var child = new GameObject("c");
        child.transform.SetParent(go.transform);
        GameObject.DestroyImmediate(child);
        // The child leaves its parent's list within the call, with no step in between.
        Assert.Equal(0, go.transform.childCount);

        // An object cannot exist without its transform, so destroying that alone is refused both
        // ways. A transform as its own parent would make the tree a loop and is refused as well.
        Assert.Throws<InvalidOperationException>(() => GameObject.Destroy(go.transform));
        Assert.Throws<InvalidOperationException>(() => GameObject.DestroyImmediate(go.transform));
        Assert.Throws<InvalidOperationException>(() => go.transform.SetParent(go.transform));
    }

    [Fact]
    public void SceneChangeKeepsOnlyTheSurvivors()
    {
        using var t = new TestWorld();
        var scenes = t.World.Scenes;
        scenes.Register("Main", _ => new GameObject("mainRoot"));
        var keeper = new GameObject("keeper");
        var keptChild = new GameObject("keptChild");
        keptChild.transform.SetParent(keeper.transform);
        // Asked for on the child, yet it holds for the whole tree: the root "keeper" survives too,
        // and the path keeper/keptChild still resolves after the load.
        GameObject.DontDestroyOnLoad(keptChild);
        var doomed = new GameObject("doomed");
        doomed.AddComponent<Probe>();

        scenes.LoadScene("Main");
        // No step is needed; the old scene is already gone when LoadScene returns.
        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.Same(scenes.PersistentScene, keptChild.scene);
        Assert.Equal("Main", scenes.ActiveScene.name);
        Assert.NotNull(t.Host.Find("mainRoot"));
        Assert.NotNull(t.Host.Find("keeper/keptChild"));
        Assert.Contains("doomed.OnDestroy", Journal.Of(t.World));
        // A name that was never registered is an error for the caller, not a silent empty scene.
        Assert.Throws<ArgumentException>(() => scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void AsyncSceneLoadClimbsOverFramesThenSwitches()
    {
        using var t = new TestWorld();
        var scenes = t.World.Scenes;
        scenes.Register("Main", _ => new GameObject("mainRoot"));
        var old = new GameObject("old");
        var op = scenes.LoadSceneAsync("Main");
        // Starting the load changes nothing yet: the old scene stays alive until later steps
        // finish the work.
        Assert.False(op.isDone);
        Assert.False(old.IsDestroyed);

        var seen = new List<float>();
        var frames = 0;
        // The limit of 100 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        while (!op.isDone && frames < 100)
        {
            t.Step();
            frames++;
            seen.Add(op.progress);
        }
        Assert.True(op.isDone);
        Assert.True(frames >= 3, $"done after {frames} frames");
        // Sorting must leave the list as it was, so progress never falls. At least three different
        // values show that it climbs in stages and does not jump from start to end.
        Assert.Equal(seen.Order(), seen);
        Assert.True(seen.Distinct().Count() >= 3);
        Assert.Equal(1f, op.progress);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(t.Host.Find("mainRoot"));
    }

    [Fact]
    public void ObjectsFindTheirPathsAndSiblings()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var top = TestWorld.UI("Top", canvas);
        var a = TestWorld.UI("a", top);
        var b = TestWorld.UI("b", top);
        var c = TestWorld.UI("c", top);
        Assert.Equal("Canvas/Top/b", b.GetPath());
        Assert.Same(b, t.Host.Find("Canvas/Top/b"));
        // FindDeep needs just the name and searches below the direct children: "c" is two levels
        // under the canvas.
        Assert.Same(c.transform, canvas.transform.FindDeep("c"));
        Assert.Null(t.Host.Find("Canvas/Top/missing"));

        // From a, b, c the first move already gives c, a, b. The next two put a and b where they
        // stand and must leave the order unchanged.
        c.transform.SetAsFirstSibling();
        a.transform.SetSiblingIndex(1);
        b.transform.SetAsLastSibling();
        Assert.Equal(["c", "a", "b"], top.transform.Children().Select(x => x.gameObject.name));
        Assert.Equal(0, c.transform.GetSiblingIndex());
        Assert.Equal(2, b.transform.GetSiblingIndex());
    }
}
