/*
 * Checks the object pool behind PoolMgr: GetObj hands out a waiting object at once or loads a new
 * one on a later frame, and PushObj puts an object to sleep under the "Pool" root. NewWorld
 * registers the template and an empty scene, and Get collects whatever the callbacks deliver. The
 * cases then follow reuse order, clearing, destroyed objects and a path that has no template.
 */
using System.Numerics;
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class PoolMgrTests
{
    const string Path = "Prefab/Test/Cell";

    static TestWorld NewWorld()
    {
        var w = new TestWorld();
        w.World.Resources.RegisterTemplate(Path, () => new GameObject("Cell"));
        w.World.Scenes.Register("next", _ => { });
        return w;
    }

    /// <summary>
    /// The returned list may still be empty: the callbacks add to this same list later, so a test
    /// can step a frame and look at it again.
    /// </summary>
    static List<GameObject> Get(TestWorld w, int times)
    {
        var got = new List<GameObject>();
        for (var i = 0; i < times; i++)
            PoolMgr.GetInstance().GetObj(Path, got.Add);
        return got;
    }

    [Fact]
    public void WithAnEmptyPoolEveryRequestLoadsItsOwnObjectOnALaterFrame()
    {
        using var w = NewWorld();
        var got = Get(w, 2);
        Assert.Empty(got);
        w.Step();
        Assert.Equal(2, got.Count);
        Assert.NotSame(got[0], got[1]);
        // The object takes the pool path as its name, not the template's own "Cell".
        Assert.All(got, o => Assert.Equal(Path, o.name));
    }

    [Fact]
    public void ReturnedObjectsComeBackOldestFirstAwakeAtTheTopAndAtOnce()
    {
        using var w = NewWorld();
        var pool = PoolMgr.GetInstance();
        var made = Get(w, 2);
        w.Step();
        var (a, b) = (made[0], made[1]);
        // An unusual position makes it visible below that reuse leaves the local position alone.
        a.transform.localPosition = new Vector3(3, 4, 0);
        pool.PushObj(Path, a);
        pool.PushObj(Path, b);
        Assert.False(a.activeSelf);
        // The object sits two levels below the root, with one parent between them.
        Assert.Equal("Pool", a.transform.parent!.parent!.gameObject.name);

        var again = Get(w, 2);
        // No frame is stepped here, which proves that pooled objects are delivered during the call
        // itself.
        Assert.Equal([a, b], again);
        Assert.True(a.activeSelf);
        Assert.Null(a.transform.parent);
        Assert.Equal(new Vector3(3, 4, 0), a.transform.localPosition);
        Assert.Equal(Path, a.name);
    }

    [Fact]
    public void ClearForgetsThePoolsAndTheNextReturnMakesANewRoot()
    {
        using var w = NewWorld();
        var pool = PoolMgr.GetInstance();
        var made = Get(w, 2);
        w.Step();
        pool.PushObj(Path, made[0]);
        var oldRoot = pool.poolObj;
        pool.Clear();
        Assert.Empty(pool.poolDic);
        // Clear only drops the references; the object that was waiting is not destroyed by it.
        Assert.False(made[0].IsDestroyed);
        pool.PushObj(Path, made[1]);
        Assert.NotSame(oldRoot, pool.poolObj);
        Assert.Equal("Pool", pool.poolObj!.name);
    }

    [Fact]
    public void AnObjectThatIsGoneIsNotPooledNorHandedOut()
    {
        using var w = NewWorld();
        var pool = PoolMgr.GetInstance();
        var made = Get(w, 3);
        w.Step();
        pool.PushObj(Path, made[0]);
        GameObject.DestroyImmediate(made[1]);
        // Pushing a destroyed object must leave the pool as it was, so the list still holds just
        // made[0].
        pool.PushObj(Path, made[1]);
        Assert.Single(pool.poolDic[Path].poolList);

        // A scene change takes the waiting objects and the "Pool" root with it.
        w.World.Scenes.LoadScene("next");
        var got = Get(w, 1);
        // The pool still had an entry for made[0], but that object died with its scene. An empty
        // list here shows that the dead entry was passed over and a fresh load started.
        Assert.Empty(got);
        w.Step();
        Assert.False(got[0].IsDestroyed);
        pool.PushObj(Path, got[0]);
        Assert.False(pool.poolObj!.IsDestroyed);
        Assert.Same(got[0], Get(w, 1).Single());
    }

    [Fact]
    public void AMissingPathEndsTheTaskWithAnErrorAndNoCallback()
    {
        using var w = NewWorld();
        var called = false;
        PoolMgr.GetInstance().GetObj("Prefab/Test/Nothing", _ => called = true);
        // The load needs frames to fail, so the missing callback is judged only after stepping.
        w.Step(2);
        Assert.False(called);
        Assert.Contains(w.Errors, e => e.Contains("Prefab/Test/Nothing"));
    }
}
