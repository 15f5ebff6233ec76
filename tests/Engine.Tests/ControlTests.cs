/*
 * Drives buttons, relays, scroll views, toggles and sliders with simulated pointer input and
 * checks the events they raise. A test builds its controls under a canvas in a TestWorld, steps
 * once so that they are laid out, then sets the pointer and steps again, or lets the host click or
 * drag. Positions passed to TestWorld.Screen are measured from the middle of the canvas, with y
 * upwards. Listeners count or record what they hear, so the tests can tell a missing event from a
 * doubled one.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class ControlTests
{
    /// <summary>
    /// The Image comes with the button because it is what the pointer can hit; x and y place the
    /// button from the canvas centre.
    /// </summary>
    static Button MakeButton(GameObject parent, string name, float x, float y, float w = 100, float h = 60)
    {
        var go = TestWorld.UI(name, parent, w, h, x, y);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// Sets the pointer and runs one frame, so a press and its release made through two calls fall
    /// in different frames.
    /// </summary>
    static void Press(TestWorld t, Vector2 at, bool held)
    {
        t.World.Input.SetPointer(at, held);
        t.Step();
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOverTheSameControl()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var a = MakeButton(canvas, "a", -200, 0);
        var b = MakeButton(canvas, "b", 200, 0);
        int clicksA = 0, clicksB = 0;
        a.onClick.AddListener(() => clicksA++);
        b.onClick.AddListener(() => clicksB++);
        t.Step();

        // Two half clicks that must not count: pressed on a and released on b, then pressed on
        // empty canvas and released on a.
        Press(t, TestWorld.Screen(-200, 0), true);
        Press(t, TestWorld.Screen(200, 0), false);
        Press(t, TestWorld.Screen(0, 300), true);
        Press(t, TestWorld.Screen(-200, 0), false);
        Assert.Equal((0, 0), (clicksA, clicksB));

        Assert.True(t.Host.Click("Canvas/a"));
        Assert.Equal((1, 0), (clicksA, clicksB));

        a.interactable = false;
        t.Host.Click("Canvas/a");
        a.interactable = true;
        // The button itself is interactable again here, so this click is stopped by the group
        // alone.
        a.gameObject.AddComponent<CanvasGroup>().interactable = false;
        t.Host.Click("Canvas/a");
        Assert.Equal(1, clicksA);
    }

    /// <summary>
    /// A click belongs to the control that took the press. Once a popup is gone it must neither
    /// swallow the next press nor pass its own unfinished one to the button under it.
    /// </summary>
    [Fact]
    public void APopupGoneOnItsClickOrMidPressLeavesTheNextPressToTheControlBeneath()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var clicks = 0;
        MakeButton(canvas, "under", 0, 0).onClick.AddListener(() => clicks++);
        GameObject Popup()
        {
            // Made after "under" and much larger, so it is drawn over that button and takes the
            // press at the centre.
            var popup = MakeButton(canvas, "popup", 0, 0, 700, 1200);
            popup.onClick.AddListener(() => GameObject.Destroy(popup.gameObject));
            t.Step();
            return popup.gameObject;
        }
        var at = TestWorld.Screen(0, 0);
        void QuickClick()
        {
            // Pressed and let go within one frame.
            t.World.Input.SetPointer(at, true);
            t.World.Input.SetPointer(at, false);
            t.Step();
        }

        var first = Popup();
        QuickClick();
        // The popup's own click handler destroyed it, and the destruction took effect by the end
        // of that same frame.
        Assert.True(first.IsDestroyed);
        QuickClick();
        Assert.Equal(1, clicks);

        var second = Popup();
        // The press lands on the popup, which is gone before the release. The release then happens
        // over "under", which never saw the press, so the count stays at 1.
        Press(t, at, true);
        GameObject.Destroy(second);
        t.Step();
        Press(t, at, false);
        Assert.Equal(1, clicks);
        // A complete click afterwards works, which shows that no state of the broken press is left
        // behind.
        t.Host.ClickAt(at);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void RelayAndButtonOnOneObjectBothHearTheClick()
    {
        using var t = new TestWorld();
        var button = MakeButton(t.Canvas(), "item", 0, 0);
        var relay = button.AddComponent<PointerEventRelay>();
        var seen = new List<string>();
        relay.Add((PointerEventKind)4, _ => seen.Add("relay click"));
        relay.Add(PointerEventKind.PointerDown, _ => seen.Add("relay down"));
        relay.Add(PointerEventKind.PointerUp, _ => seen.Add("relay up"));
        button.onClick.AddListener(() => seen.Add("button"));
        t.Step();
        Assert.True(t.Host.Click(button.gameObject));
        // The order is checked too: down and up come before both click listeners, and the button's
        // runs ahead of the relay's.
        Assert.Equal(["relay down", "relay up", "button", "relay click"], seen);
    }

    [Fact]
    public void TwoEventSystemsDoNotClickTwice()
    {
        using var t = new TestWorld();
        var button = MakeButton(t.Canvas(), "b", 0, 0);
        // The canvas object already carries an event system, so this is the second one in the
        // world.
        var second = new GameObject("second").AddComponent<EventSystem>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        t.Step();
        t.Host.Click(button.gameObject);
        Assert.Equal(1, clicks);

        // Either one left alone still takes the clicks.
        second.enabled = false;
        t.Host.Click(button.gameObject);
        // With the canvas's own event system destroyed, the re-enabled second one has to deliver
        // the third click by itself.
        GameObject.DestroyImmediate(t.Host.Find("Canvas")!.GetComponent<EventSystem>());
        second.enabled = true;
        t.Host.Click(button.gameObject);
        Assert.Equal(3, clicks);
    }

    /// <summary>A 200 × 200 view on a 200 × 600 list of buttons, its top at the view's top.</summary>
    static (ScrollRect scroll, RectTransform content, Button first) ScrollView(TestWorld t)
    {
        var view = TestWorld.UI("view", t.Canvas(), 200, 200);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = GameObject.CreateUI("content", view.transform).rectTransform!;
        // Anchored across the view's top edge with the pivot at its own top, the content is as
        // wide as the view, and anchoredPosition.Y reads directly as the distance scrolled: 0 at
        // the top, 600 - 200 = 400 at the end.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 600);
        content.gameObject.AddComponent<VerticalLayoutGroup>();
        Button? first = null;
        // Ten rows of 60 fill the 600 units of content exactly.
        for (var i = 0; i < 10; i++)
        {
            var b = MakeButton(content.gameObject, "row" + i, 0, 0, 200, 60);
            first ??= b;
        }
        scroll.content = content;
        scroll.movementType = MovementType.Clamped;
        // The layout group places the rows during this step; before it they all lie on one spot.
        t.Step();
        return (scroll, content, first!);
    }

    [Fact]
    public void DragScrollsInsteadOfClickingAndStaysInBounds()
    {
        using var t = new TestWorld();
        var (scroll, content, first) = ScrollView(t);
        // Without inertia the content stops where the drag leaves it, so exact positions can be
        // compared.
        scroll.inertia = false;
        var clicks = 0;
        first.onClick.AddListener(() => clicks++);
        // The view reaches from -100 to 100 and the first row from 40 to 100, so 70 is the middle
        // of that row while the content is unscrolled.
        var from = TestWorld.Screen(0, 70);

        t.Host.Drag(from, from + new Vector2(0, 100));
        Assert.Equal(0, clicks);
        Assert.Equal(100, content.anchoredPosition.Y, 2);

        // From 100 a further 1000 would give 1100; clamping stops it at 400. The normalized
        // position counts from the bottom, so it is 0 here and 1 at the top.
        t.Host.Drag(from, from + new Vector2(0, 1000));
        Assert.Equal(400, content.anchoredPosition.Y, 2);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);

        t.Host.Drag(from, from - new Vector2(0, 2000));
        Assert.Equal(0, content.anchoredPosition.Y, 2);
        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);

        // A small wobble is still a click.
        t.Host.Drag(from, from + new Vector2(0, 4), frames: 2);
        Assert.Equal(1, clicks);

        // The wheel and a fling with inertia also stay within the range.
        t.World.Input.pointerPosition = from;
        // One wheel notch down moves the content 40 units from the top.
        t.World.Input.wheel = -1;
        t.Step();
        Assert.Equal(40, content.anchoredPosition.Y, 2);
        scroll.inertia = true;
        // Starting at 40, a drag of 300 in two frames ends near 340 with speed left over, so the
        // following frames push towards the limit of 400. The small margin in the range check
        // allows for float error.
        t.Host.Drag(from, from + new Vector2(0, 300), frames: 2);
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            Assert.InRange(content.anchoredPosition.Y, -0.01f, 400.01f);
        }
    }

    /// <summary>
    /// A click listener on a row must not claim the drag as well: the scroll view above it in the
    /// tree still has to receive it.
    /// </summary>
    [Fact]
    public void ACellThatListensForClicksLetsADragScrollItsViewAndStillClicks()
    {
        using var t = new TestWorld();
        var (scroll, content, first) = ScrollView(t);
        scroll.inertia = false;
        var clicks = 0;
        first.gameObject.AddComponent<PointerEventRelay>().Add(PointerEventKind.PointerClick, _ => clicks++);
        var from = TestWorld.Screen(0, 70);

        t.Host.Drag(from, from + new Vector2(0, 100));
        Assert.Equal(100, content.anchoredPosition.Y, 2);
        Assert.Equal(0, clicks);

        // Dragging back by the same 100 puts the first row under the pointer again, so the click
        // that follows reaches its relay.
        t.Host.Drag(from, from - new Vector2(0, 100));
        t.Host.ClickAt(from);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Runs the same clicks with and without allowSwitchOff; the two cases part only at the last
    /// click, on the toggle that is already on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TogglesInAGroupKeepOneOn(bool allowSwitchOff)
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var go = TestWorld.UI("tab" + i, canvas, 100, 60, -200 + 200 * i, 0);
            go.AddComponent<Image>();
            var check = TestWorld.UI<Image>("check", go, 20, 20);
            // The check mark lies over the middle of its tab, so it is kept out of hit tests and
            // the click lands on the tab itself.
            check.raycastTarget = false;
            var toggle = go.AddComponent<Toggle>();
            toggle.graphic = check;
            toggle.group = group;
            return toggle;
        }).ToArray();
        var changes = new List<string>();
        foreach (var tg in toggles)
            tg.onValueChanged.AddListener(on => changes.Add($"{tg.name}={on}"));
        t.Step();

        t.Host.Click("Canvas/tab0");
        t.Host.Click("Canvas/tab1");
        Assert.Equal([false, true, false], toggles.Select(x => x.isOn));
        // The toggle being replaced reports False before the new one reports True, so a listener
        // does not hear of two toggles on at once.
        Assert.Equal(["tab0=True", "tab0=False", "tab1=True"], changes);
        Assert.Equal([false, true, false], toggles.Select(x => x.graphic!.enabled));

        // Clicking the active tab turns it off only where the group allows it: one toggle stays
        // active if allowSwitchOff is false, none if it is true.
        t.Host.Click("Canvas/tab1");
        Assert.Equal(!allowSwitchOff, toggles[1].isOn);
        Assert.Equal(allowSwitchOff ? 0 : 1, group.ActiveToggles().Count());
    }

    /// <summary>
    /// The slider is 200 wide and centred, so the pressed share is (x + 100) / 200: 50 gives 0.75,
    /// and -100, its left edge, gives 0. With whole numbers up to 10, 0.75 becomes 7.5 and is
    /// rounded to 8.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 0.75f)]
    [InlineData(false, -100, 0f)]
    [InlineData(true, 50, 8f)]
    public void SliderTakesThePressedValue(bool wholeNumbers, float x, float expected)
    {
        using var t = new TestWorld();
        var go = TestWorld.UI("slider", t.Canvas(), 200, 30);
        go.AddComponent<Image>();
        var fill = TestWorld.UI<Image>("fill", go).rectTransform;
        var slider = go.AddComponent<Slider>();
        slider.wholeNumbers = wholeNumbers;
        slider.maxValue = wholeNumbers ? 10 : 1;
        // Starting halfway makes each case a real change of value. The listener is added later, so
        // this assignment is not among the reported values.
        slider.value = slider.maxValue / 2;
        slider.fillRect = fill;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        t.Step();

        t.World.Input.SetPointer(TestWorld.Screen(x, 0), true);
        t.Step();
        t.World.Input.SetPointer(TestWorld.Screen(x, 0), false);
        t.Step();
        Assert.Equal(expected, slider.value, 3);
        // Exactly one report: the press sets the value, and the release at the same place adds
        // nothing.
        Assert.Equal([expected], reported);
        // The fill is drawn by moving its right anchor to the normalized value, 0.8 for the
        // whole-number case.
        Assert.Equal(slider.normalizedValue, fill.anchorMax.X, 3);
    }
}
