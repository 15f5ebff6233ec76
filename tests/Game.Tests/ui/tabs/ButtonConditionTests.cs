/*
 * Checks a button that is grey and refuses presses until its unlock conditions are met. Gate
 * builds the button in code, and each test binds an action with InitInfo, presses it and reads the
 * colours, the tips and the runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>A button gated on an unlock condition.</summary>
public class ButtonConditionTests
{
    /// <summary>
    /// The button, image and caption are assigned before the step, so the component has them all in
    /// its first frame.
    /// </summary>
    static (ButtonCondition gate, Image image, Text caption) Gate(TabWorld t)
    {
        var go = UIBuild.Box("gated", UIMgr.GetInstance().bot, new Vector2(180, 64), Vector2.Zero);
        var image = UIBuild.AddImage(go, null, Color.white);
        var caption = UIBuild.AddText(UIBuild.Stretched("label", go.transform), "坊市", 26, Game.art.GamePalette.TextInk);
        var gate = go.AddComponent<ButtonCondition>();
        gate.button = go.AddComponent<Button>();
        gate.buttonImage = image;
        gate.button_name = caption;
        t.T.Step();
        return (gate, image, caption);
    }

    [Fact]
    public void AnUnmetConditionGreysAndRefusesUntilTheEngineReportsItMet()
    {
        using var t = new TabWorld();
        TabWorld.LevelCondition(61, 3, "等级达到3级");
        var (gate, image, caption) = Gate(t);
        var runs = 0;
        // Only 61 was set up above. The gate opens once that one is met, so the 62 beside it does
        // not hold it shut.
        gate.InitInfo([61, 62], () => runs++);
        Assert.Equal(ButtonCondition.Grey, image.color);
        Assert.Equal(ButtonCondition.Grey, caption.color);

        t.Click(gate.gameObject);
        Assert.Equal(0, runs);
        // The tip is the text of the unmet condition followed by 解锁.
        Assert.Equal(["等级达到3级解锁"], t.Tips());

        TabWorld.LevelUp(3);
        // No frame is stepped after LevelUp: the colours must change within that call.
        Assert.Equal(Color.white, image.color);
        Assert.Equal(Game.art.GamePalette.TextInk, caption.color);
        t.Click(gate.gameObject);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// A null list and an empty one both mean no gate. A second InitInfo replaces the action, so
    /// one press logs only "b" and not "a b".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutConditionsEveryPressRunsTheLatestActionOnce(bool empty)
    {
        using var t = new TabWorld();
        var (gate, image, _) = Gate(t);
        var log = new List<string>();
        gate.InitInfo(empty ? [] : null, () => log.Add("a"));
        gate.InitInfo(empty ? [] : null, () => log.Add("b"));
        t.Click(gate.gameObject);
        Assert.Equal(["b"], log);
        Assert.Equal(Color.white, image.color);
        Assert.Empty(t.Tips());
    }
}
