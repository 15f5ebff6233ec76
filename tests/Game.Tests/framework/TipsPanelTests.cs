/*
 * Opens the shared yes/no dialog and presses its buttons through simulated clicks. OpenDialog
 * sends the request, steps frames until UIMgr returns the panel under its fixed name, and hands it
 * back; Press then clicks a named button through the host, so a button covered by something else
 * fails the test. Since the dialog is found by that one name, a second request meets the panel
 * that is already open.
 */
using Engine.UI;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>The yes/no dialog, driven by clicks as a player would.</summary>
public class TipsPanelTests
{
    static TipsPanel OpenDialog(TestWorld w, Action? yes, Action? no, string tips, string title)
    {
        CommonTipsMgr.CreateTipsPanel(yes, no, tips, title);
        var ui = UIMgr.GetInstance();
        Assert.True(w.Host.StepUntil(() => ui.GetPanel<TipsPanel>(TipsPanel.PanelNameConst) != null, 10));
        w.Step();
        return ui.GetPanel<TipsPanel>(TipsPanel.PanelNameConst)!;
    }

    static void Press(TestWorld w, TipsPanel panel, string button) =>
        Assert.True(w.Host.Click(panel.GetControl<Button>(button)!.gameObject), button + " is covered");

    [Theory]
    [InlineData("btn_yes", "yes")]
    [InlineData("btn_no", "no")]
    public void EachButtonClosesTheDialogAndThenRunsItsAction(string button, string expected)
    {
        using var w = TipsKit.NewWorld();
        var ran = new List<string>();
        var ui = UIMgr.GetInstance();
        // Looks the dialog up at the moment the action runs, so the recorded text proves the
        // order: the panel must already be gone from UIMgr when the caller's action starts.
        void Record(string what) => ran.Add(what + (ui.GetPanel<TipsPanel>(TipsPanel.PanelNameConst) == null ? " after close" : " while open"));
        var panel = OpenDialog(w, () => Record("yes"), () => Record("no"), "确定要重置天赋吗？", "重置");
        Assert.Same(ui.system, panel.transform.parent);
        Assert.Equal("确定要重置天赋吗？", panel.GetControl<Text>("tips")!.text);
        Assert.Equal("重置", panel.GetControl<Text>("TitleCode")!.text);
        Press(w, panel, button);
        // No frame is stepped after the click, so closing and running the action both happen
        // within it. Destruction is checked only after the next step.
        Assert.Equal([expected + " after close"], ran);
        w.Step();
        Assert.True(panel.IsDestroyed);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void NoWithoutAnActionOnlyCloses()
    {
        using var w = TipsKit.NewWorld();
        var yes = 0;
        var panel = OpenDialog(w, () => yes++, null, "放弃本次炼丹？", "");
        Assert.Equal("提示", panel.GetControl<Text>("TitleCode")!.text);
        Press(w, panel, "btn_no");
        Assert.Null(UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst));
        Assert.Equal(0, yes);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void ASecondRequestRefillsTheOpenDialog()
    {
        using var w = TipsKit.NewWorld();
        var ran = new List<string>();
        var first = OpenDialog(w, () => ran.Add("first"), null, "第一问", "");
        var second = OpenDialog(w, () => ran.Add("second"), null, "第二问", "");
        Assert.Same(first, second);
        Assert.Equal("第二问", second.GetControl<Text>("tips")!.text);
        Press(w, second, "btn_yes");
        // Only "second" may appear: refilling replaces the earlier action, and adding to it would
        // run both.
        Assert.Equal(["second"], ran);
    }
}
