/*
 * Exercises UIMgr through its whole panel cycle: the canvas and its layers, opening, replacing,
 * hiding, and pointer listeners. PanelKit supplies a world with probe panels that write "show" and
 * "hide" entries to a log, so tests can compare the order of events. ShowPanel for a panel that is
 * not yet open completes on a later step, so tests step the world before looking the panel up.
 * Open panels sit in panelDic by name, and foreverpanelDic names those that bulk closing must
 * leave alone.
 */
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.Tests.framework;

public class UIMgrTests
{
    [Fact]
    public void CanvasHasSixOrderedLayersAndSurvivesWithTheEventSystem()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var canvas = ui.canvas.gameObject;
        Assert.Equal("Canvas(Clone)", canvas.name);
        Assert.Same(w.World.Scenes.PersistentScene, canvas.scene);
        Assert.NotNull(canvas.GetComponent<Canvas>());
        var layers = Enum.GetValues<E_UI_Layer>().Select(l => ui.GetLayerFather(l)!).ToList();
        Assert.Equal(["BotDown", "Bot", "Mid", "Top", "TopUp", "System"], layers.Select(l => l.gameObject.name));
        // Sibling order decides which layer covers which, so the indexes must follow the enum
        // values from BotDown at 0 to System at 5.
        Assert.Equal(Enumerable.Range(0, 6), layers.Select(l => l.GetSiblingIndex()));
        Assert.Null(ui.GetLayerFather((E_UI_Layer)6));
        Assert.NotNull(ui.Channel_Common);
        Assert.Equal(E_UI_State.Common, ui.e_UI_State);
        var es = w.Host.Find("EventSystem(Clone)");
        Assert.NotNull(es?.GetComponent<EventSystem>());
        Assert.Same(w.World.Scenes.PersistentScene, es!.scene);
    }

    [Fact]
    public void AnOpenPanelShowsThenGetsTheCallbackAtOnceAndANewOneTheOtherWayRoundLater()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var order = new List<string>();
        ui.ShowPanel<ProbePanel>("Probe", p =>
        {
            // Sharing the list inside the callback is what lets the later "show" entry land in the
            // same order log.
            p.log = order;
            order.Add("callback");
        });
        Assert.Empty(order);
        w.Step();
        Assert.Equal(["callback", "Probe:show"], order);

        order.Clear();
        ui.ShowPanel<ProbePanel>("Probe", _ => order.Add("callback"));
        // The panel is already open, so everything happens inside the call with no step, and the
        // callback now comes after the show. Callers cannot count on the callback running before
        // the panel is shown.
        Assert.Equal(["Probe:show", "callback"], order);
    }

    /// <summary>
    /// The callback runs between two placements: the panel is first put on the requested layer,
    /// then moved to its own. In the third case the value 9 matches no layer, so the panel arrives
    /// on Bot and still ends on Top.
    /// </summary>
    [Theory]
    [InlineData("Probe", E_UI_Layer.Mid, "Mid", "Bot")]
    [InlineData("TopProbe", E_UI_Layer.Mid, "Mid", "Top")]
    [InlineData("TopProbe", (E_UI_Layer)9, "Bot", "Top")]
    public void APanelArrivesOnTheRequestedLayerAndEndsOnItsOwn(string name, E_UI_Layer asked, string parentInCallback, string parentAfter)
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        string? seen = null;
        ui.ShowPanel<ProbePanel>(name, p => seen = p.transform.parent!.gameObject.name, asked);
        w.Step();
        Assert.Equal(parentInCallback, seen);
        var panel = ui.GetPanel<ProbePanel>(name)!;
        Assert.Equal(parentAfter, panel.transform.parent!.gameObject.name);
        // It fills its layer.
        Assert.Equal(ui.canvas.rect.size, panel.rectTransform.rect.size);
    }

    [Fact]
    public void ASecondOpeningThatArrivesLaterReplacesTheFirstWhichIsHiddenFirst()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var arrived = new List<ProbePanel>();
        ui.ShowPanel<ProbePanel>("Probe", arrived.Add);
        // Both requests are made before any step, so neither finds an open panel and both load
        // their own copy. The later arrival then has to hide and destroy the earlier one.
        ui.ShowPanel<ProbePanel>("Probe", arrived.Add);
        w.Step();
        Assert.Equal(2, arrived.Count);
        var (first, second) = (arrived[0], arrived[1]);
        Assert.Equal(["Probe:show", "Probe:hide"], first.log);
        Assert.Equal(["Probe:show"], second.log);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, ui.GetPanel<ProbePanel>("Probe"));
        // Two panels were opened but one listener remains, so the replaced panel must not leave
        // its own behind.
        Assert.Equal(1, PanelKit.PanelCloseListeners());
    }

    /// <summary>
    /// Rows give the open panels, the permanent ones and the expected answer. Comparing the sizes
    /// of the two sets is not enough: with Probe open and MainPanel permanent both hold one entry,
    /// yet the answer is true because Probe itself is not permanent.
    /// </summary>
    public static TheoryData<string[], string[], bool> OtherPanelCases => new()
    {
        { [], [], false },
        { ["Probe"], [], true },
        { ["MainPanel"], ["MainPanel"], false },
        { ["MainPanel", "Probe"], ["MainPanel"], true },
        // A permanent panel that is registered but not open changes nothing.
        { ["Probe"], ["MainPanel"], true },
        { ["Probe"], ["MainPanel", "Probe2"], true },
        { ["MainPanel"], ["MainPanel", "Probe2"], false },
        { ["MainPanel", "Probe2", "Probe3"], ["MainPanel", "Probe2", "Probe3"], false },
    };

    [Theory]
    [MemberData(nameof(OtherPanelCases))]
    public void IsHasOtherPanelIsTrueExactlyWhenANonPermanentPanelIsOpen(string[] open, string[] permanent, bool expected)
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        foreach (var name in open)
            PanelKit.Open(w, name);
        // A permanent name that is not open gets the component from its loaded template, so it is
        // registered in foreverpanelDic without appearing in panelDic.
        foreach (var name in permanent)
            ui.foreverpanelDic[name] = ui.GetPanel<BasePanel>(name) ?? ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name)!.GetComponent<BasePanel>()!;
        Assert.Equal(expected, ui.IsHasOtherPanel());
    }

    [Fact]
    public void HideOtherPanelKeepsPermanentOnesAndResetsTheMainScreen()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var main = PanelKit.Open<MainProbe>(w, "MainPanel");
        ui.foreverpanelDic["MainPanel"] = main;
        var a = PanelKit.Open(w, "Probe");
        var b = PanelKit.Open(w, "Probe2");
        ui.HideOtherPanel();
        Assert.Contains("Probe:hide", a.log);
        Assert.Contains("Probe2:hide", b.log);
        Assert.DoesNotContain("MainPanel:hide", main.log);
        Assert.Equal(["MainPanel"], ui.panelDic.Keys);
        // Two panels were closed but the main screen is reset once: the reset belongs to the whole
        // call, not to each closed panel.
        Assert.Equal(1, main.resets);
        Assert.False(ui.IsHasOtherPanel());
    }

    [Fact]
    public void HideOtherPanelWithoutAMainScreenStillCloses()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        PanelKit.Open(w, "Probe");
        ui.HideOtherPanel();
        // With no MainPanel open there is nothing to reset, and that must not stop the closing.
        Assert.Empty(ui.panelDic);
    }

    [Fact]
    public void ClosingDestroysAndUnknownNamesAndOtherClassesAreIgnored()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var p = PanelKit.Open(w, "Probe");
        // The name is open but holds another class, so the lookup gives null instead of a failed
        // cast.
        Assert.Null(ui.GetPanel<MainProbe>("Probe"));
        Assert.Null(ui.GetPanel<ProbePanel>("Nothing"));
        ui.HidePanel("Nothing");
        ui.HidePanel("Probe");
        // The name is free as soon as HidePanel returns; the object itself is checked as destroyed
        // only after a step.
        Assert.Null(ui.GetPanel<ProbePanel>("Probe"));
        w.Step();
        Assert.True(p.IsDestroyed);
        ui.HidePanel("Probe");
        // The second HidePanel for the same name finds nothing, so "hide" is logged once.
        Assert.Equal(["Probe:show", "Probe:hide"], p.log);
    }

    [Fact]
    public void AMissingTemplateOpensNothingQuietly()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var called = false;
        ui.ShowPanel<ProbePanel>("NoSuchPanel", _ => called = true);
        w.Step(3);
        Assert.False(called);
        Assert.Empty(ui.panelDic);
        Assert.Empty(w.Errors);
        // A missing template is reported as a warning that names the panel, which is why the error
        // list stays empty.
        Assert.Contains(w.Lines, l => l.level == LogLevel.Warning && l.text.Contains("NoSuchPanel"));
    }

    [Fact]
    public void AFailingOpenerCallbackIsLoggedAndThePanelStillOpens()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<ProbePanel>("Probe", _ => throw new InvalidOperationException("opener broke"));
        w.Step();
        Assert.Contains(w.Errors, e => e.Contains("opener broke"));
        var p = ui.GetPanel<ProbePanel>("Probe")!;
        // The exception is caught around the callback, so the steps after it still run: the panel
        // is shown, registered, and can be hidden by name.
        Assert.Equal(["Probe:show"], p.log);
        ui.HidePanel("Probe");
        Assert.Empty(ui.panelDic);
    }

    [Fact]
    public void CustomListenersShareOneRelayAndEachCallAddsAnEntry()
    {
        using var w = PanelKit.NewWorld();
        var p = PanelKit.Open(w, "Probe");
        var label = p.GetControl<Image>("close")!;
        var clicks = new List<int>();
        UIMgr.AddCustomEventListener(label, PointerEventKind.PointerClick, _ => clicks.Add(1));
        UIMgr.AddCustomEventListener(label, PointerEventKind.PointerClick, _ => clicks.Add(2));
        UIMgr.AddCustomEventListener(label, PointerEventKind.PointerDown, _ => clicks.Add(3));
        Assert.Single(label.gameObject.GetComponents<PointerEventRelay>());
        Assert.True(w.Host.Click(label.gameObject));
        // A press sends PointerDown before PointerClick, so 3 comes first although it was added
        // last. The two click listeners then run in the order they were added.
        Assert.Equal([3, 1, 2], clicks);
    }
}
