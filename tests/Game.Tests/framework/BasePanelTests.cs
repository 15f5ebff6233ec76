/*
 * Exercises panels as a player would: PanelKit opens them in a test world, the host clicks their
 * controls, and the tests read the panel's log, the UIMgr registry and the PanelClose listeners.
 * Closing is the main concern: by mask, by name, through a parent, or by destroying the object. A
 * panel shown again while open must not gain a second trigger or listener, since either would make
 * one tap count twice.
 */
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.Tests.framework;

public class BasePanelTests
{
    [Fact]
    public void ControlsOfActiveChildrenAreFoundByObjectNameAndKind()
    {
        using var w = PanelKit.NewWorld();
        var p = PanelKit.Open(w, "Probe");
        Assert.NotNull(p.GetControl<Button>("close"));
        Assert.NotNull(p.GetControl<Image>("close"));
        // The object named close carries both a Button and an Image, and controlDic keeps the two
        // in one list under that name.
        Assert.Equal(2, p.controlDic["close"].Count);
        Assert.NotNull(p.GetControl<Text>("label"));
        Assert.NotNull(p.GetControl<Toggle>("check"));
        // When an object lacks the wanted kind, GetControls gives an empty list, while GetControl
        // gives null for a control it cannot find.
        Assert.Empty(p.GetControls<Button>("PanelMask"));
        Assert.Single(p.GetControls<Image>("PanelMask"));
        Assert.Null(p.GetControl<Image>("hidden"));
        Assert.Null(p.GetControl<Button>("nothing"));
        Assert.Empty(p.MissingControls());
    }

    [Fact]
    public void ButtonsAndTogglesReportToThePanel()
    {
        using var w = PanelKit.NewWorld();
        var p = PanelKit.Open(w, "Probe");
        Assert.True(w.Host.Click(p.GetControl<Button>("close")!.gameObject));
        Assert.True(w.Host.Click(p.GetControl<Toggle>("check")!.gameObject));
        // Opening already logs the show, so it comes ahead of the clicks. The toggle reports its
        // new state, True, after one click.
        Assert.Equal(["Probe:show", "Probe:click close", "Probe:toggle check True"], p.log);
    }

    [Fact]
    public void APanelMaskTapClosesThePanelOnceAndTellsTheBusEvenAfterReShows()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var p = PanelKit.Open(w, "Probe");
        ui.ShowPanel<ProbePanel>("Probe");
        ui.ShowPanel<ProbePanel>("Probe");
        // The panel has now been shown three times, yet its mask must hold one trigger; with more,
        // the tap below could close it repeatedly.
        var mask = p.GetControl<Image>("PanelMask")!;
        Assert.Single(mask.GetComponent<PointerEventRelay>()!.triggers);
        var closed = new List<string>();
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.PanelClose, closed.Add);
        // Clicks a screen position rather than a chosen object, so the mask must really be what
        // lies under that point.
        w.Host.ClickAt(new System.Numerics.Vector2(50, 50));
        Assert.Equal(["Probe"], closed);
        Assert.Single(p.log, "Probe:hide");
        Assert.Null(ui.GetPanel<ProbePanel>("Probe"));
    }

    [Fact]
    public void AChildClosedByItsMaskIsForgottenByItsParent()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var parent = PanelKit.Open(w, "Probe");
        var child = PanelKit.Open(w, "Probe2");
        // Despite its name, this call leaves Probe2 open: it records the name in sonpanelname as
        // the child to close along with the parent.
        parent.HideSonPanel("Probe2");
        Assert.True(w.Host.Click(child.GetControl<Image>("PanelMask")!.gameObject));
        Assert.Equal("", parent.sonpanelname);
        // Opened again on its own, it is no longer the parent's to close.
        var again = PanelKit.Open(w, "Probe2");
        ui.HidePanel("Probe");
        Assert.Same(again, ui.GetPanel<ProbePanel>("Probe2"));
    }

    [Fact]
    public void ClosingAParentClosesItsRecordedChildFirst()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var order = new List<string>();
        var parent = PanelKit.Open(w, "Probe");
        var child = PanelKit.Open(w, "Probe2");
        // One shared list lets the order of the two panels' hide entries be compared.
        parent.log = child.log = order;
        parent.HideSonPanel("Probe2");
        ui.HidePanel("Probe");
        // The parent's hide entry comes ahead of the child's, so a child's hiding code runs after
        // its parent's.
        Assert.Equal(["Probe:hide", "Probe2:hide"], order);
        Assert.Null(ui.GetPanel<ProbePanel>("Probe2"));
        // The child went while the parent's object still stood (it goes at the end of the frame).
        Assert.False(parent.IsDestroyed);
        w.Step();
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
    }

    [Fact]
    public void HideSonPanelKeepsTheSameNameAndClosesTheOldOneForAnother()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var parent = PanelKit.Open(w, "Probe");
        PanelKit.Open(w, "Probe2");
        PanelKit.Open(w, "Probe3");
        parent.HideSonPanel("Probe2");
        // Giving the recorded name again changes nothing. A different name closes the recorded
        // child and takes its place, and an empty name closes it and leaves none recorded.
        parent.HideSonPanel("Probe2");
        Assert.NotNull(ui.GetPanel<ProbePanel>("Probe2"));
        parent.HideSonPanel("Probe3");
        Assert.Null(ui.GetPanel<ProbePanel>("Probe2"));
        Assert.Equal("Probe3", parent.sonpanelname);
        parent.HideSonPanel("");
        Assert.Null(ui.GetPanel<ProbePanel>("Probe3"));
        Assert.Equal("", parent.sonpanelname);
    }

    [Fact]
    public void EachOpenPanelHoldsOneCloseListenerAndAClosedOneNone()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        // Repeating the round shows that the count returns to 0 instead of growing. Two open
        // panels give 2 listeners even after Probe is shown twice more.
        for (var round = 0; round < 3; round++)
        {
            PanelKit.Open(w, "Probe");
            PanelKit.Open(w, "Probe2");
            ui.ShowPanel<ProbePanel>("Probe");
            ui.ShowPanel<ProbePanel>("Probe");
            Assert.Equal(2, PanelKit.PanelCloseListeners());
            ui.HidePanel("Probe2");
            Assert.Equal(1, PanelKit.PanelCloseListeners());
            ui.HidePanel("Probe");
            Assert.Equal(0, PanelKit.PanelCloseListeners());
        }
        // Destroyed without being hidden, a panel still leaves the bus.
        var p = PanelKit.Open(w, "Probe");
        // Goes around HidePanel, so leaving the bus must also happen when the object is destroyed.
        GameObject.DestroyImmediate(p.gameObject);
        Assert.Equal(0, PanelKit.PanelCloseListeners());
    }

    [Fact]
    public void TheMainPanelMaskSendsThePlayerBackToTheFightOnceTheMainScreenExists()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var p = PanelKit.Open(w, "Probe");
        var mask = p.GetControl<Image>("MainPanelMask")!.gameObject;
        // No main panel exists yet: the click is still taken, and the check of w.Errors at the end
        // shows that it logged no error.
        Assert.True(w.Host.Click(mask));
        var main = PanelKit.Open<MainProbe>(w, "MainPanel");
        // The test enters the main panel in foreverpanelDic by hand, which is where the mask's
        // click finds it. Only the second click can reach it, so toFight is 1.
        ui.foreverpanelDic["MainPanel"] = main;
        Assert.True(w.Host.Click(mask));
        Assert.Equal(1, main.toFight);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void UIEffectsFollowThePanel()
    {
        using var w = PanelKit.NewWorld();
        var p = PanelKit.Open(w, "Probe");
        var fx = new GameObject("fx");
        var sprite = fx.AddComponent<SpriteRenderer>();
        var effect = p.AddComponent<UIEffect>();
        // The sprite's object is not a child of the panel; listing it in objs is what ties it to
        // the effect. Showing sets its sorting order to 1 and hiding puts it back to 0.
        effect.objs.Add(fx);
        p.uIEffect = [effect];
        p.ShowUIEffect();
        Assert.Equal(1, sprite.sortingOrder);
        p.HideUIEffect();
        Assert.Equal(0, sprite.sortingOrder);
    }

    [Fact]
    public void ButtonSoundPlaysTheClickThroughTheAudioSeamAndIsSilentWithout()
    {
        using var w = PanelKit.NewWorld();
        var p = PanelKit.Open(w, "Probe");
        var close = p.GetControl<Button>("close")!;
        close.AddComponent<ButtonSound>();
        w.Step();
        Assert.True(w.Host.Click(close.gameObject));
        var played = new List<string>();
        // Play is a static delegate that receives the sound's name. The click before this
        // assignment must pass without an error, and the one after it gives exactly one name.
        ButtonSound.Play = played.Add;
        Assert.True(w.Host.Click(close.gameObject));
        Assert.Equal(["sound_buttonclick"], played);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void CommonPanleCloseClosesByItsBackdrop()
    {
        using var w = PanelKit.NewWorld();
        // Registers a builder under the panel folder's prefix plus the name, so that UIMgr can
        // open ClosePanel like any other panel. The backdrop must be called zhezhao, the name
        // under which the test looks it up and clicks it.
        w.World.Resources.RegisterTemplate(ResMgr.Panel_Url + "ClosePanel", () =>
        {
            var root = UIBuild.Stretched("ClosePanel");
            root.AddComponent<CommonPanleClose>();
            UIBuild.AddImage(UIBuild.Stretched("zhezhao", root.transform), null, Color.black);
            return root;
        });
        var ui = UIMgr.GetInstance();
        var p = PanelKit.Open<CommonPanleClose>(w, "ClosePanel");
        ui.ShowPanel<CommonPanleClose>("ClosePanel");
        var backdrop = p.GetControl<Image>("zhezhao")!;
        Assert.Single(backdrop.GetComponent<PointerEventRelay>()!.triggers);
        Assert.True(w.Host.Click(backdrop.gameObject));
        Assert.Null(ui.GetPanel<CommonPanleClose>("ClosePanel"));
    }
}
