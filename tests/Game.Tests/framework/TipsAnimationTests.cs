using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.framework;

/// <summary>How the floating tips move: pop-in, rise, fade, and back to the pool.</summary>
public class TipsAnimationTests
{
    /// <summary>Follows one plain text frame by frame until it is back in its pool.</summary>
    static List<(float time, float scale, float y, bool shown)> Follow(TestWorld w, TipsText tip, int frames)
    {
        // Samples are taken before the step, so entry 0 is the state in which WaitShown found the
        // tip. Sampling goes on after the tip has left, and the shown flag lets the caller cut the
        // track there.
        var track = new List<(float, float, float, bool)>();
        for (var i = 0; i < frames; i++)
        {
            track.Add((tip.time, tip.transform.localScale.X, tip.transform.position.Y, tip.gameObject.activeInHierarchy));
            w.Step();
        }
        return track;
    }

    [Theory]
    [InlineData(E_Tips_Type.OnlyText)]
    [InlineData(E_Tips_Type.FiexdScale)]
    public void PlainTextPopsInRisesWhileItLivesAndGoesBack(E_Tips_Type style)
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        CommonTipsMgr.CreateTips("背包已满", style, E_Channel_Type.Common);
        var go = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsText");
        var tip = go.GetComponent<TipsText>()!;
        Assert.Equal((24, Color.white), (tip.text.fontSize, tip.text.color));
        // 30 frames of 0.025 s span 0.75 s. The move time has to fit in that, or the tip would
        // still be active at the pool checks below.
        var track = Follow(w, tip, 30);
        var shown = track.TakeWhile(t => t.shown).ToList();
        // It lives while its time stays below the move time, and leaves on the frame that reaches it.
        Assert.All(shown, t => Assert.True(t.time < TipsText.DefaultMoveTime));
        // The last visible sample must lie within one frame of the limit, so a tip that leaves
        // early fails here. The 1e-4 absorbs the rounding of summed float steps.
        Assert.True(shown[^1].time + w.Host.FixedDelta >= TipsText.DefaultMoveTime - 1e-4f);
        for (var i = 0; i < shown.Count; i++)
        {
            var (time, scale, y, _) = shown[i];
            // FiexdScale is at full size from its first frame. OnlyText grows in proportion to its
            // time and is capped at 1, so half of DefaultScaleTime gives 0.5.
            var expected = style == E_Tips_Type.FiexdScale ? 1 : Math.Min(1, time / TipsText.DefaultScaleTime);
            Assert.Equal(expected, scale, 4);
            // DefaultMoveSpeed is added once per frame, with no frame length in the sum, while the
            // lifetime is measured in seconds.
            if (i > 0)
                Assert.Equal(shown[i - 1].y + TipsText.DefaultMoveSpeed, y, 4);
        }
        if (style == E_Tips_Type.OnlyText)
            Assert.True(shown[0].scale < 0.2f, "an OnlyText tip starts small");
        // Back in the pool, ready to run again from the start.
        Assert.False(go.activeSelf);
        Assert.Equal(0, tip.time);
        // The pool is keyed by the full template path, the same string that TipsKit.Shown matches
        // against the object's name.
        Assert.Contains(go, PoolMgr.GetInstance().poolDic[ResMgr.Panel_Url + "TipsText"].poolList);
    }

    [Fact]
    public void APlainMessageStaysOpaqueOnAnOpaquePlateForItsWholeLife()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        CommonTipsMgr.CreateTips("敬请期待！", E_Tips_Type.OnlyText, E_Channel_Type.Common);
        var go = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsText");
        var tip = go.GetComponent<TipsText>()!;
        Assert.True(tip.backing!.GetComponent<Engine.UI.Image>()!.color.a >= 0.9f, "the plate hides the battle behind the words");
        Assert.NotNull(tip.text.outlineColor);
        var alphas = new List<float>();
        // The cap of 60 frames, 1.5 s, ends the loop even if the tip stays active.
        while (go.activeInHierarchy && alphas.Count < 60)
        {
            w.Step();
            // The step may just have sent the tip back to its pool, so its alpha counts only while
            // it is still shown.
            if (go.activeInHierarchy)
                alphas.Add(tip.group!.alpha);
        }
        // Assert.All passes on an empty list, so there must be at least one sample for the next
        // check to mean anything.
        Assert.NotEmpty(alphas);
        Assert.All(alphas, a => Assert.Equal(1, a));
    }

    [Fact]
    public void TheFadeLeavesTheTipOpaqueUntilItsLastPart()
    {
        // Arguments are the time lived and the whole life. The samples fit a straight fall over
        // the last 0.2 of a 0.5 life: at 0.4 that is (0.5 - 0.4) / 0.2 = 0.5.
        Assert.Equal(1, TipsMotion.FadeOut(0, 0.5f));
        Assert.Equal(1, TipsMotion.FadeOut(0.3f, 0.5f), 4);
        Assert.Equal(0.5f, TipsMotion.FadeOut(0.4f, 0.5f), 4);
        Assert.Equal(0, TipsMotion.FadeOut(0.5f, 0.5f));
    }

    [Fact]
    public void PowerCountsUpWithinHalfASecondThenLeavesAboutHalfASecondLater()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        CommonTipsMgr.CreateTips("1234", E_Tips_Type.TipsPower, E_Channel_Type.Common);
        var go = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsPower");
        var power = go.GetComponent<TipsPower>()!;
        var shown = new List<long>();
        var seconds = 0f;
        while (go.activeInHierarchy && seconds < 3)
        {
            // Parsing on each frame also requires the label to be a whole number throughout the
            // count, without fractions or group separators.
            shown.Add(long.Parse(power.text.text, System.Globalization.CultureInfo.InvariantCulture));
            w.Step();
            seconds += w.Host.FixedDelta;
        }
        // The index of the first 1234 is the number of frames it took: 16 frames give 0.4 s, 22
        // give 0.55 s. If the value never showed, IndexOf returns -1 and the negative time falls
        // outside the range.
        var reachedAt = shown.IndexOf(1234) * w.Host.FixedDelta;
        Assert.InRange(reachedAt, 0.4f, 0.55f);
        // The list must equal its own sorted copy, so the count may stand still between frames but
        // not drop.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(seconds - reachedAt, 0.4f, 0.65f);
    }

    [Fact]
    public void GainsShowByTheirKind()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        GameSheetMgr.dc_itemInfo[104] = new Item { ID = 104, Name = "灵石", Icon = "lingshi" };
        GameSheetMgr.dc_itemInfo[5] = new Item { ID = 5, Name = "回春丹", Icon = "danyao" };
        GameSheetMgr.dc_attrInfo[13] = new AttrInfo { ID = 13, Name = "攻击", Icon = "atk", TextColor = "#FFFFFF", AttrColor = "#7FD992" };
        var tips = CommonTipsMgr.GetInstance();
        // BagType decides the tip: 1 gives a money line, 2 a reward strip, 51 an attribute line.
        // The entry with Num 0 and the one with BagType 50 must leave no text, which is why five
        // gains end in three expected strings.
        tips.CreateRewardTip([
            new ItemInfo { ID = 104, Num = 0, BagType = 1 },
            new ItemInfo { ID = 104, Num = 88, BagType = 1 },
            new ItemInfo { ID = 5, Num = 3, BagType = 2, Quality = 4 },
            new ItemInfo { ID = 13, Num = 20, BagType = 51 },
            new ItemInfo { ID = 5, Num = 1, BagType = 50 },
        ]);
        // A tip stays up for many frames and is read on each of them; the set keeps one entry per
        // distinct text.
        var seen = new HashSet<string>();
        for (var i = 0; i < 120; i++)
        {
            w.Step();
            foreach (var m in TipsKit.Shown(w, ResMgr.Panel_Url + "TipsMoney"))
                seen.Add("money " + m.GetComponent<TipsMoney>()!.num.text);
            foreach (var r in TipsKit.Shown(w, ResMgr.Panel_Url + "TipsReward"))
                seen.Add("reward " + r.GetComponent<TipsReward>()!.itemname.text + r.GetComponent<TipsReward>()!.num.text);
            foreach (var a in TipsKit.Shown(w, ResMgr.Panel_Url + "TipsAttrDesc"))
                seen.Add("attr " + a.GetComponent<TipsAttrDesc>()!.attrdesc.text);
        }
        Assert.Empty(tips.RewardItem);
        string[] expected = ["attr <color=#FFFFFF>攻击：</color><color=#7FD992>20</color>", "money +88", "reward 回春丹+3"];
        // Both sides are sorted ordinally because neither the set nor the timing of the tips
        // promises an order. An unexpected extra text fails as well as a missing one.
        Assert.Equal(expected.Order(StringComparer.Ordinal), seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ALongGainNearTheRightEdgeMovesLeftToStayOnScreen()
    {
        using var w = TipsKit.NewWorld();
        var fight = TipsKit.OpenFight(w);
        // The reward corner right of the middle, as on the battle panel.
        fight.transform.FindDeep("reward_tips")!.gameObject.rectTransform!.anchoredPosition = new Vector2(170, 80);
        // The seven-digit count makes a long strip, and the anchor now sits at x 170 instead of
        // TipsKit's -160, which puts the right edge under test.
        GameSheetMgr.dc_itemInfo[5] = new Item { ID = 5, Name = "灵宝·山河图", Icon = "danyao" };
        CommonTipsMgr.GetInstance().CreateRewardTip(new ItemInfo { ID = 5, Num = 1234567, BagType = 2, Quality = 4 });
        var tip = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsReward").GetComponent<TipsReward>()!;
        var screen = UIMgr.GetInstance().canvas.WorldBounds();
        var strip = tip.backing!.WorldBounds();
        Assert.True(strip.xMax <= screen.xMax + 0.001f && strip.xMin >= screen.xMin, "the strip leaves the screen");
        Assert.True(tip.num.rectTransform.WorldBounds().xMin < strip.xMax);
    }

    [Fact]
    public void GainsRiseAndLeaveOnceTheirTimeIsUp()
    {
        using var w = TipsKit.NewWorld();
        var fight = TipsKit.OpenFight(w);
        CommonTipsMgr.GetInstance().CreateRewardTip(new ItemInfo { ID = 104, Num = 5, BagType = 1 });
        var go = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsMoney");
        var money = go.GetComponent<TipsMoney>()!;
        var startY = go.transform.position.Y;
        var frames = 0;
        while (go.activeInHierarchy && frames < 200)
        {
            w.Step();
            frames++;
        }
        // The tolerance of 0.05 s is two frames each way, since WaitShown has already used up part
        // of the life before counting starts.
        Assert.InRange(frames * w.Host.FixedDelta, money.speed_time - 0.05f, money.speed_time + 0.05f);
        Assert.True(go.transform.position.Y > startY);
        // The tip may have risen before it was first seen, so its start is compared as at or above
        // the anchor, not equal to it.
        Assert.True(startY >= TipsKit.AnchorPosition(fight, "moneytips").Y);
    }

    [Fact]
    public void AnAttributeChainSendsUpOneLinePerGainInMapOrder()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        var shownLines = new List<int>();
        // The factory is replaced before the chain is created, so lines go to the recorder and no
        // TipsAddAttr object appears, as the last check confirms.
        CommonTipsMgr.GetInstance().AttrLineFactory = _ => new RecordingLine(shownLines);
        CommonTipsMgr.CreateAddAttrTips(new Dictionary<int, AttrAddStruct>
        {
            [13] = new(13, 30),
            [11] = new(11, 500),
            [14] = new(14, 12),
        });
        w.Step(100);
        // The expected order is that in which the entries were written, not ascending by key,
        // which would be 11, 13, 14.
        Assert.Equal([13, 11, 14], shownLines);
        Assert.Empty(TipsKit.Shown(w, ResMgr.Panel_Url + "TipsAddAttr"));
    }

    sealed class RecordingLine(List<int> shown) : ITipsAttrLine
    {
        public void InitInfo(AttrAddStruct attr) => shown.Add(attr.Type);
    }
}
