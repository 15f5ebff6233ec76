/*
 * Spawns one toggle template at the screen's centre in a TabWorld and presses it through the host.
 * After each press the picture objects' active flags are compared with the logical state, so a
 * control whose looks and value drift apart fails. The switch test also collects what its change
 * event reports.
 */
using System.Numerics;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>The two-picture switch and the check box, pressed as a player would.</summary>
public class TogglesTests
{
    /// <summary>
    /// The number of entries in afterPresses is the number of presses. Starting off, three presses
    /// give on, off, on, reported as True False True; starting on, two presses give off, on.
    /// </summary>
    [Theory]
    [InlineData(false, "1 0 1", "True False True")]
    [InlineData(true, "0 1", "False True")]
    public void TheSwitchTurnsWithItsPicturesAndReportsEachChange(bool startOn, string afterPresses, string reported)
    {
        using var t = new TabWorld();
        var go = t.Spawn(TabTemplates.CommonToggleButtonName, Vector2.Zero);
        var button = go.GetComponent<CommonToggleButton>()!;
        // Set silently and before the listener is attached, so changes holds only what the presses
        // cause.
        button.Toggle!.SetIsOnWithoutNotify(startOn);
        var changes = new List<bool>();
        button.Toggle.onValueChanged.AddListener(changes.Add);
        t.T.Step();
        Assert.Equal(startOn, button.pic_select!.gameObject.activeSelf);
        Assert.Equal(!startOn, button.pic_notselect!.gameObject.activeSelf);

        var states = new List<string>();
        foreach (var _ in afterPresses.Split(' '))
        {
            t.Click(go);
            var on = button.Toggle.isOn;
            Assert.Equal(on, button.pic_select.gameObject.activeSelf);
            Assert.Equal(!on, button.pic_notselect.gameObject.activeSelf);
            states.Add(on ? "1" : "0");
        }
        Assert.Equal(afterPresses, string.Join(' ', states));
        Assert.Equal(reported, string.Join(' ', changes));
    }

    [Fact]
    public void TheCheckMarkStartsHiddenAndEachPressFlipsIt()
    {
        using var t = new TabWorld();
        var go = t.Spawn(TabTemplates.BtnCheckName, Vector2.Zero);
        var box = go.GetComponent<BtnCheck>()!;
        t.T.Step();
        var seen = new List<bool> { box.check!.activeSelf };
        for (var i = 0; i < 3; i++)
        {
            t.Click(go);
            seen.Add(box.check.activeSelf);
            // isclick runs opposite to the mark: it is false while the mark shows and true while
            // it is hidden.
            Assert.Equal(!box.check.activeSelf, box.isclick);
        }
        Assert.Equal([false, true, false, true], seen);
    }
}
