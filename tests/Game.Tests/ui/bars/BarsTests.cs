/*
 * Covers the bars, the power label, the frame animation and the rule pop-up, each made from its
 * real template in a TabWorld. The animation tests share Flick, which prepares a three-frame
 * animation and a reader for the picture on show; they then step the world and compare what was
 * seen. The pop-up tests go through Open, which shows the panel by name and waits for it, so they
 * exercise the same UIMgr path for opening and closing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.Tests.ui.tabs;
using Game.ui;

namespace Game.Tests.ui.bars;

/// <summary>The health bars, the combat-power label and the frame animation on their templates.</summary>
public class BarsTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.2f, 0f)]          // overkill
    [InlineData(1.5f, 1f)]           // healed past a lowered maximum
    [InlineData(float.NaN, 0f)]      // a maximum of 0
    public void TheHealthBarShowsTheShareGiven(float share, float shown)
    {
        using var t = new TabWorld();
        var bar = t.Spawn(BarTemplates.HpBarName, Vector2.Zero).GetComponent<HpBar>()!;
        // Shares outside 0 to 1 are held at the nearer end, and NaN must come out as 0, which
        // makes it a case of its own because it compares false with both limits.
        bar.SetNowBlood(share);
        Assert.Equal(shown, bar.blood!.fillAmount);
        Assert.Equal(ImageType.Filled, bar.blood.type);
    }

    [Fact]
    public void TheBossBarCarriesItsParts()
    {
        using var t = new TabWorld();
        var bar = t.Spawn(BarTemplates.BossHpBarName, Vector2.Zero).GetComponent<BossHpBar>()!;
        Assert.NotNull(bar.fillimage);
        Assert.NotNull(bar.bgimage);
        Assert.NotNull(bar.blood);
    }

    [Theory]
    [InlineData(1234567, "1234567")]
    [InlineData(0, "0")]
    [InlineData(int.MaxValue, "2147483647")]
    public void PowerShowsEveryDigit(int power, string shown)
    {
        using var t = new TabWorld();
        var label = t.Spawn(BarTemplates.PowerName, Vector2.Zero).GetComponent<Power>()!;
        // The label never shortens: even the ten digits of int.MaxValue are written in full,
        // without a unit.
        label.InitInfo(power);
        Assert.Equal(shown, label.text!.text);
    }

    /// <summary>A flick of three frames of 0.1 s, its frames loaded; the frame names shown, one per frame step.</summary>
    static (UIFlick flick, Func<string> frame) Flick(TabWorld t)
    {
        // The pictures are registered and the frame count and time are set before InitInfo,
        // because the fill builds the sprite list from them.
        GamePictures.Register(t.World);
        var flick = t.Spawn(BarTemplates.UIFlickName, Vector2.Zero).GetComponent<UIFlick>()!;
        flick.maxindex = 3;
        flick.timernum = 0.1f;
        flick.InitInfo();
        // Building this map also checks the frames: a missing sprite or the same sprite used twice
        // makes ToDictionary throw.
        var names = Enumerable.Range(0, 3).ToDictionary(n => flick.sprite[n]!, n => n.ToString("00"));
        return (flick, () => flick.image!.sprite is { } s ? names[s] : "-");
    }

    [Fact]
    public void TheFramesLoopEachForItsTimePlusOneFrame()
    {
        using var t = new TabWorld();
        // At 25 ms a step, 0.1 s is four steps, which with the extra frame gives runs of five or
        // six steps.
        t.T.Host.FixedDelta = 0.025f;
        var (flick, frame) = Flick(t);
        Assert.Equal(3, flick.sprite.Count);
        Assert.All(flick.sprite, Assert.NotNull);
        var seen = new List<string>();
        // Forty steps are enough for the seven runs compared below: if each run, the blank one
        // included, took six steps, the seventh would begin at step 37.
        for (var i = 0; i < 40; i++)
        {
            t.T.Step();
            seen.Add(frame());
        }
        // Runs of one frame shown: the order loops, and each whole run lasts 0.1 s plus a frame or
        // two of 25 ms (the one that shows it, and one more where the countdown lands a hair above 0).
        var runs = new List<(string frame, int length)>();
        foreach (var f in seen)
        {
            if (runs.Count > 0 && runs[^1].frame == f)
                runs[^1] = (f, runs[^1].length + 1);
            else
                runs.Add((f, 1));
        }
        Assert.Equal("- 00 01 02 00 01 02", string.Join(' ', runs.Take(7).Select(r => r.frame)));
        // The first run is the blank before any frame and the last may be cut off by the end of
        // the loop, so neither has its length checked.
        Assert.All(runs.Skip(1).SkipLast(1), r => Assert.InRange(r.length, 5, 6));
    }

    [Fact]
    public void RefillingKeepsTheFrameCountAndRestarts()
    {
        using var t = new TabWorld();
        var (flick, _) = Flick(t);
        t.T.Step(12);
        // If a fill appended to the old frames, ten more of them would leave 33 sprites where 3
        // are expected.
        for (var i = 0; i < 10; i++)
            flick.InitInfo();
        Assert.Equal(3, flick.sprite.Count);
        Assert.Equal(0, flick.index);
        Assert.Equal(0.1f, flick.timer);
    }

    [Fact]
    public void TheAnimationStandsStillWhileTheGameClockIsStopped()
    {
        using var t = new TabWorld();
        var (flick, frame) = Flick(t);
        t.T.Step(6);
        // Picture, index and countdown are captured together, so a clock that kept running would
        // show up even if the picture had not changed yet.
        var before = (frame(), flick.index, flick.timer);
        t.World.Time.timeScale = 0;
        t.T.Step(40);
        Assert.Equal(before, (frame(), flick.index, flick.timer));
        t.World.Time.timeScale = 1;
        t.T.Step(6);
        Assert.NotEqual(before.Item1, frame());
    }

    [Fact]
    public void NothingIsShownBeforeTheFramesAreLoaded()
    {
        using var t = new TabWorld();
        // InitInfo is not called here, so twenty steps must pass without a picture being set.
        var flick = t.Spawn(BarTemplates.UIFlickName, Vector2.Zero).GetComponent<UIFlick>()!;
        t.T.Step(20);
        Assert.Null(flick.image!.sprite);
        // The frame number is padded to at least two digits: 7 becomes 07, while 123 stays whole.
        Assert.Equal("Texture/UIEffect/lingqi_07", UIFlick.FramePath("lingqi_", 7));
        Assert.Equal("Texture/UIEffect/x123", UIFlick.FramePath("x", 123));
    }
}

/// <summary>The rule pop-up opened by name, as the screens open it.</summary>
public class RulePanelSimpleTests
{
    /// <summary>
    /// The rule is filled in by the ShowPanel callback, and the panel is then awaited for a limited
    /// time, so one that never opens fails the test here instead of handing null to the caller.
    /// </summary>
    static RulePanelSimple Open(TabWorld t, int ruleid, string param1)
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst, p => p.InitInfo(ruleid, param1), E_UI_Layer.Top);
        Assert.True(t.T.Host.StepUntil(() => ui.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst) != null, 10));
        return ui.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst)!;
    }

    [Theory]
    [InlineData("每日可摇十次。", "88", "每日可摇十次。")]
    [InlineData("本次可获得param1灵石。", "1200", "本次可获得1200灵石。")]
    [InlineData("param1与param1", "仙", "仙与仙")]
    [InlineData("本次可获得param1灵石。", "", "本次可获得灵石。")]
    public void TheRuleTextShowsWithItsPlaceholderFilled(string desc, string param1, string shown)
    {
        using var t = new TabWorld();
        // The row is written to the sheet before the panel opens, as the fill looks it up by id.
        // Each param1 in the text is replaced, and an empty parameter simply removes it.
        GameSheetMgr.dc_rules[5] = new Rules { ID = 5, Type = 1, Title = "摇钱树", Desc = desc };
        var panel = Open(t, 5, param1);
        Assert.Equal(shown, panel.GetControl<Text>("desc")!.text);
        Assert.Equal("摇钱树", panel.GetControl<Text>("title")!.text);
        Assert.Equal(E_UI_Layer.Top, panel.layer);
        Assert.Same(UIMgr.GetInstance().top, panel.transform.parent);
    }

    [Fact]
    public void AMissingRuleShowsAnEmptyPopUpThatStillCloses()
    {
        using var t = new TabWorld();
        // No row is added for 404, so the fill finds nothing and must leave an empty text without
        // logging an error.
        var panel = Open(t, 404, "");
        Assert.Equal("", panel.GetControl<Text>("desc")!.text);
        Assert.Empty(t.T.Errors);
        t.Click(panel.GetControl<Button>("close")!.gameObject);
        Assert.Null(UIMgr.GetInstance().GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst));
    }

    [Fact]
    public void ATapOnTheVeilCloses()
    {
        using var t = new TabWorld();
        GameSheetMgr.dc_rules[5] = new Rules { ID = 5, Desc = "规则" };
        Open(t, 5, "");
        // The point lies near the screen's edge, so that the press lands on the veil and not on
        // the pop-up's window.
        t.T.Host.ClickAt(new Vector2(20, 20));
        Assert.Null(UIMgr.GetInstance().GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst));
    }
}
