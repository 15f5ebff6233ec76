/*
 * Opens the help screen on the real topic sheet and compares its buttons and text with the sheet's
 * rows. The first test follows a visit from opening, through choosing a topic, to closing; the
 * second shows an already open screen again and checks that its buttons are not doubled.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.Tests.gameflow.hud;

/// <summary>The help topics screen.</summary>
public class GameIntroductionPanelTests
{
    [Fact]
    public void OneButtonPerTopicTheFirstShownAndAPressShowsItsTopic()
    {
        using var bed = new HudBed();
        var panel = bed.Open<GameIntroductionPanel>(GameIntroductionPanel.PanelNameConst);
        var rows = GameSheetMgr.dc_Introduction.Values.ToList();
        // The buttons may take some frames to appear, so the test waits up to 10 steps for one per
        // row.
        Assert.True(bed.W.Host.StepUntil(() => panel.IntroductionGroup!.objs.Count == rows.Count, 10));
        var buttons = panel.IntroductionGroup!.objs.Select(o => o.GetComponent<GroupSelectButton>()!).ToList();
        Assert.Equal(rows.Select(r => r.Title), buttons.Select(b => b.buttonname!.text));
        var text = panel.GetControl<Text>(GameIntroductionPanel.TextName)!;
        // No button has been pressed yet, so the screen picks the first topic itself.
        Assert.Equal(GameIntroductionPanel.TopicText(rows[0]), text.text);
        // The marked words are in the highlight colour, the braces gone.
        Assert.Contains("<color=#AB2222>自动攻击</color>", text.text);
        Assert.DoesNotContain("{", text.text);

        bed.W.Step();
        bed.Click(buttons[2]);
        // The index counts from zero, so the third button gives 2.
        Assert.Equal(2, panel.IntroductionGroup.index);
        Assert.Equal(GameIntroductionPanel.TopicText(rows[2]), text.text);

        bed.Click(panel.GetControl<Button>(GameIntroductionPanel.CloseName)!);
        bed.W.Step();
        Assert.Null(bed.UI.GetPanel<GameIntroductionPanel>(GameIntroductionPanel.PanelNameConst));
    }

    [Fact]
    public void ShowingTheOpenScreenAgainKeepsOneButtonPerTopic()
    {
        using var bed = new HudBed();
        var panel = bed.Open<GameIntroductionPanel>(GameIntroductionPanel.PanelNameConst);
        bed.UI.ShowPanel<GameIntroductionPanel>(GameIntroductionPanel.PanelNameConst, null, E_UI_Layer.Top);
        bed.W.Step(5);
        var count = GameSheetMgr.dc_Introduction.Count;
        Assert.Equal(count, panel.IntroductionGroup!.objs.Count);
        // The children are counted as well as the group's list, because old buttons could stay
        // visible after the list was rebuilt. Inactive children do not count.
        Assert.Equal(count, panel.content!.transform.Children().Count(c => c.gameObject.activeSelf));
    }
}
