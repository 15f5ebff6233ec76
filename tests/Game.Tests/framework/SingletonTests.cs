/*
 * Checks the lifetimes of the framework's singletons and of the update pump built on them. A
 * BaseManager instance lasts as long as its world, while a SingletonAutoMono lives on an object in
 * the persistent scene and is made again if that object is destroyed. MonoMgr runs its listeners
 * each frame in the order they were added, and it keeps them through a scene change.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class SingletonTests
{
    sealed class Counter : BaseManager<Counter>
    {
        public int n;
    }

    sealed class AutoThing : SingletonAutoMono<AutoThing>
    {
    }

    [Fact]
    public void ManagersLiveOncePerWorld()
    {
        Counter first;
        // The first world has to be disposed before the second is made, because the test asks
        // whether the manager outlives it.
        using (var w = new TestWorld())
        {
            first = Counter.GetInstance();
            first.n = 5;
            Assert.Same(first, Counter.GetInstance());
        }
        using (var w2 = new TestWorld())
            Assert.NotSame(first, Counter.GetInstance());
    }

    [Fact]
    public void AutoMonoMakesAPersistentObjectAndRemakesItWhenDestroyed()
    {
        using var w = new TestWorld();
        var a = AutoThing.GetInstance();
        Assert.Equal("AutoThing", a.gameObject.name);
        Assert.Same(w.World.Scenes.PersistentScene, a.gameObject.scene);
        Assert.Same(a, AutoThing.GetInstance());
        // The object is destroyed directly, so GetInstance has to notice that its remembered
        // instance is dead.
        GameObject.DestroyImmediate(a.gameObject);
        var b = AutoThing.GetInstance();
        Assert.NotSame(a, b);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void UpdatePumpRunsListenersInOrderAndNewOnesFromTheNextFrame()
    {
        using var w = new TestWorld();
        var pump = MonoMgr.GetInstance();
        var log = new List<string>();
        // The delegate is kept in a variable because removal needs the same one that was added.
        Action late = () => log.Add("late");
        var added = false;
        pump.AddUpdateListener(() =>
        {
            log.Add("a");
            // Subscribing in the middle of a frame must not disturb the running pass: "late" first
            // appears in the next step. The flag prevents a new subscription on each later frame.
            if (!added)
                pump.AddUpdateListener(late);
            added = true;
        });
        pump.AddUpdateListener(() => log.Add("b"));
        w.Step();
        Assert.Equal(["a", "b"], log);
        log.Clear();
        w.Step();
        Assert.Equal(["a", "b", "late"], log);
        pump.RemoveUpdateListener(late);
        log.Clear();
        w.Step();
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void PumpSurvivesASceneChange()
    {
        using var w = new TestWorld();
        var pump = MonoMgr.GetInstance();
        var runs = 0;
        pump.AddUpdateListener(() => runs++);
        w.World.Scenes.Register("main", _ => { });
        w.World.Scenes.LoadScene("main");
        w.Step();
        // The listener was added before the scene change and still runs exactly once in the step
        // after it.
        Assert.Equal(1, runs);
        Assert.False(pump.controller.IsDestroyed);
    }
}
