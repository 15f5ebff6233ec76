/*
 * Pins the order in which the engine calls Awake, OnEnable, Start, Update, OnDisable and OnDestroy
 * on components. Each test opens a TestWorld first, because new GameObject takes no world and yet
 * its calls land in that world's journal. Probe components leave "name.Call" entries, and Take
 * hands over what has gathered and empties the journal, so an assertion covers just what happened
 * since the last one. Step advances frames, while AddComponent, activation and reparenting act at
 * once. Template tests add a build phase during which the calls are held back.
 */
namespace Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void CallsComeInOrder()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], journal.Take());

        t.Step();
        Assert.Equal(["a.Start", "a.Update"], journal.Take());
        t.Step(2);
        Assert.Equal(["a.Update", "a.Update"], journal.Take());

        // The step taken while inactive adds no Update, and waking again brings OnEnable without a
        // second Awake or Start.
        go.SetActive(false);
        t.Step();
        go.SetActive(true);
        t.Step();
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update"], journal.Take());

        // An active object gets OnDisable before OnDestroy, both inside this call and not at the
        // end of a frame.
        GameObject.DestroyImmediate(go);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal.Take());
    }

    /// <summary>
    /// Frame 1 starts and updates host. In frame 2 its update creates late, which wakes at once but
    /// waits until frame 3 for its Start. That Start comes ahead of host.Update, because pending
    /// Starts run before the frame's updates.
    /// </summary>
    [Fact]
    public void ComponentAddedDuringUpdateStartsOnTheNextFrame()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var host = new GameObject("host").AddComponent<Probe>();
        host.OnUpdate = () =>
        {
            if (t.World.Time.frameCount == 2)
                new GameObject("late").AddComponent<Probe>();
        };
        t.Step(3);
        Assert.Equal(
            ["host.Awake", "host.OnEnable", "host.Start", "host.Update", "host.Update", "late.Awake", "late.OnEnable", "late.Start", "host.Update", "late.Update"],
            journal.Take());
    }

    [Fact]
    public void ActivationFollowsTheParents()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        // The probe was added under an inactive parent, so even Awake is held back. activeSelf is
        // the object's own switch; activeInHierarchy also needs the parents to be active.
        Assert.Empty(journal);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], journal.Take());
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["child.OnDisable", "child.OnEnable"], journal.Take());

        // A child switched off by itself stays off when the parent comes back.
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["child.OnDisable"], journal.Take());

        // Moving under an inactive parent disables, moving out enables.
        child.SetActive(true);
        var off = new GameObject("off");
        off.SetActive(false);
        child.transform.SetParent(off.transform);
        // A null parent makes the child a root, so its own switch alone decides again.
        child.transform.SetParent(null);
        Assert.Equal(["child.OnEnable", "child.OnDisable", "child.OnEnable"], journal.Take());
    }

    /// <summary>
    /// Counts in plain int fields, so the callbacks themselves allocate nothing inside the measured
    /// loop.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int enables, disables;
        protected override void OnEnable() => enables++;
        protected override void OnDisable() => disables++;
    }

    [Fact]
    public void SwitchingATreeOffAndOnAllocatesNothing()
    {
        using var t = new TestWorld();
        var root = new GameObject("cell");
        var counters = new List<Counter> { root.AddComponent<Counter>() };
        for (var i = 0; i < 3; i++)
        {
            var child = new GameObject("part" + i);
            child.transform.SetParent(root.transform);
            counters.Add(child.AddComponent<Counter>());
            // This second counter puts two behaviours on one object. It is not in the list, so
            // only its allocations are checked, not its counts.
            child.AddComponent<Counter>();
        }
        // Pooled cells go to sleep and wake again while a list scrolls.
        root.SetActive(false);
        root.SetActive(true);
        // The round above is a warm-up: one-off allocations, such as buffers grown on first use,
        // fall before this reading. The figure is per thread, so work on other threads does not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Enables are 1 from AddComponent, 1 from the warm-up and 100 from the loop, which makes
        // 102. Disables lack the first of these, hence 101.
        Assert.All(counters, c => Assert.Equal((102, 101), (c.enables, c.disables)));
    }

    [Fact]
    public void EnabledSwitchesOneBehaviour()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Disabled before its first frame, the probe gets OnDisable at once, and the step brings
        // neither Start nor Update.
        p.enabled = false;
        t.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], journal.Take());
        Assert.False(p.isActiveAndEnabled);

        // Start waits until the behaviour is first enabled.
        p.enabled = true;
        t.Step();
        p.enabled = true;
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update"], journal.Take());

        // Disabled while its object is inactive: no calls, and none on re-activation either.
        go.SetActive(false);
        p.enabled = false;
        go.SetActive(true);
        t.Step();
        Assert.Equal(["a.OnDisable"], journal.Take());
    }

    /// <summary>
    /// Instantiate runs the registered builder with callbacks held back, then wakes the finished
    /// tree parent first, with Awake and OnEnable together for each object. The root is renamed
    /// before that, so its entries carry "(Clone)". The inactive hidden object has no entries.
    /// </summary>
    [Fact]
    public void ATemplateWakesOnlyOnceBuilt()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var seenDuringBuild = new List<string>();
        t.World.Resources.RegisterTemplate("Prefab/UI/BagPanel", () =>
        {
            var root = GameObject.CreateUI("BagPanel");
            root.AddComponent<Probe>();
            var list = GameObject.CreateUI("list", root.transform);
            list.AddComponent<Probe>();
            var hidden = GameObject.CreateUI("hidden", root.transform);
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
            var p = GameObject.CreateUI("item", list.transform).AddComponent<Probe>();
            // Switching off and on during the build leaves no trace: item later gets a single
            // OnEnable and no OnDisable.
            p.enabled = false;
            p.enabled = true;
            seenDuringBuild.AddRange(journal);
            return root;
        });

        var made = t.World.Resources.GetTemplate("Prefab/UI/BagPanel")!.Instantiate();
        Assert.Empty(seenDuringBuild);
        Assert.Equal("BagPanel(Clone)", made.name);
        Assert.Equal("BagPanel(Clone)", made.GetComponent<Probe>()!.name);
        Assert.Equal(
            ["BagPanel(Clone).Awake", "BagPanel(Clone).OnEnable", "list.Awake", "list.OnEnable", "item.Awake", "item.OnEnable"],
            journal.Take());
    }

    [Fact]
    public void NestedTemplatesAndFailedBuildsLeaveNothingAsleepOrBehind()
    {
        using var t = new TestWorld();
        var journal = Journal.Of(t.World);
        var resources = t.World.Resources;
        resources.RegisterTemplate("Prefab/UI/Item", () =>
        {
            var go = GameObject.CreateUI("Item");
            go.AddComponent<Probe>();
            return go;
        });
        resources.RegisterTemplate("Prefab/UI/Tip", () =>
        {
            var tip = GameObject.CreateUI("Tip");
            // An inner instance that stays outside the outer tree still wakes.
            resources.GetTemplate("Prefab/UI/Item")!.Instantiate().name = "loose";
            return tip;
        });
        resources.RegisterTemplate("Prefab/UI/Broken", () =>
        {
            var go = GameObject.CreateUI("Broken");
            go.AddComponent<Probe>();
            throw new InvalidOperationException("broken builder");
        });

        resources.GetTemplate("Prefab/UI/Tip")!.Instantiate();
        // The rename came after the inner Instantiate had returned, yet Awake already reports
        // "loose", so waking waited until the outer build was over.
        Assert.Equal(["loose.Awake", "loose.OnEnable"], journal.Take());

        // The builder throws after making its object. An equal root count shows that the
        // half-built object was removed, and the empty journal that it never woke.
        var before = t.World.Scenes.ActiveScene.GetRootGameObjects().Count;
        Assert.Throws<InvalidOperationException>(() => resources.GetTemplate("Prefab/UI/Broken")!.Instantiate());
        Assert.Equal(before, t.World.Scenes.ActiveScene.GetRootGameObjects().Count);
        Assert.Empty(journal);

        // The engine is not left in build mode.
        new GameObject("after").AddComponent<Probe>();
        Assert.Equal(["after.Awake", "after.OnEnable"], journal.Take());
    }

    /// <summary>
    /// An exception in a callback is logged and does not reach the caller: AddComponent still
    /// returns when Awake or OnEnable throws, and Step completes both frames. The first error names
    /// type and step, such as "Failing.Awake".
    /// </summary>
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    public void OneFailingComponentDoesNotStopTheOthers(string failIn)
    {
        using var t = new TestWorld();
        var bad = new GameObject("bad");
        Failing.Next = failIn;
        bad.AddComponent<Failing>();
        var good = new GameObject("good").AddComponent<Probe>();
        t.Step(2);
        Assert.Contains(Journal.Of(t.World), e => e == "good.Update");
        Assert.Equal(2, t.World.Time.frameCount);
        Assert.NotEmpty(t.Errors);
        Assert.Contains($"Failing.{failIn}", t.Errors[0]);
        Assert.True(EngineObject.Exists(good));
    }

    sealed class Failing : Behaviour
    {
        // Awake runs inside AddComponent, so the failing step is chosen before.
        [ThreadStatic] public static string? Next;
        /// <summary>
        /// Read once at construction, so a later change of Next does not alter an existing
        /// component.
        /// </summary>
        readonly string FailIn = Next ?? "";

        void Check(string step)
        {
            if (FailIn == step)
                throw new InvalidOperationException("boom in " + step);
        }

        protected override void Awake() => Check("Awake");
        protected override void OnEnable() => Check("OnEnable");
        protected override void Start() => Check("Start");
        protected override void Update() => Check("Update");
    }
}
