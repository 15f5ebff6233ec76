/*
 * Presses buttons and moves sliders on the two pop-ups, then compares the player's record, the
 * labels and the tips with what the rules should give. Each test builds its own CultivationBed,
 * which supplies the record, the item counts and the opened panel, and disposes it at the end. The
 * record is filled before the panel opens, since the labels and slider limits are drawn from it.
 * The advertisement test adds a fake service and plays its callbacks by hand.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.ads;

namespace Game.Tests.cultivation;

/// <summary>The attack-speed and attribute-point pop-ups driven through their controls.</summary>
public class SpeedAndPointsTests
{
    [Fact]
    public void TheLastPaidStepReachesTheCapAndTheNextPressChargesNothing()
    {
        using var bed = new CultivationBed();
        var n = SpeedRules.Count;
        // One step below the cap, so a single paid press reaches it.
        bed.N.AtkSpeedLv = n - 1;
        var lines = bed.Cost(SpeedRules.CostId(n - 1));
        foreach (var l in lines)
            bed.Hold(l.ID, l.Num);
        var cost = lines[0];
        // Hold sets the count rather than adding to it, so the first cost line is now one short
        // while the others stay covered. The first press must therefore leave the level at n - 1.
        bed.Hold(cost.ID, cost.Num - 1);
        var panel = bed.Open<AttrPanelSpeed>(AttrPanelSpeed.PanelNameConst);
        bed.W.Step();
        Assert.Equal("LV" + n, panel.GetControl<Engine.UI.Text>("lvnext")!.text);

        bed.Click(panel, "btn_ok");
        Assert.Equal(n - 1, bed.N.AtkSpeedLv);

        // Three more than the price: the paid step leaves exactly 3, which the last press must not
        // touch.
        bed.Hold(cost.ID, cost.Num + 3);
        bed.Click(panel, "btn_ok");
        Assert.Equal(n, bed.N.AtkSpeedLv);
        Assert.Equal(n, bed.Attr.playerAttrInfo.AttrInfo.AtkSpeed);
        Assert.True(panel.sheetShow!.objs[1].activeSelf);
        Assert.Equal("LV" + n + "(" + GameSheetMgr.GetQualityText("Max", 5) + ")", panel.GetControl<Engine.UI.Text>("lvmaxnow")!.text);
        Assert.Contains(SpeedRules.RaisedTip, bed.Tips());

        bed.Click(panel, "btn_ok");
        Assert.Equal(3, bed.Info.GetItemNum(cost.ID));
        Assert.Contains(SpeedRules.CapTip, bed.Tips());
    }

    [Fact]
    public void AHandleAtZeroIsTakenByItsOuterHalfToo()
    {
        // At 0 the handle sits half past the bar's left end; a press there still holds it.
        using var bed = new CultivationBed();
        bed.Attr.playerAttrInfo.pointnum_leave = 10;
        var panel = bed.Open<AttrDetailsPanel>(AttrDetailsPanel.PanelNameConst);
        var slider = panel.sliders[0];
        var handle = slider.handleRect!.gameObject;
        var bar = slider.GetComponent<RectTransform>()!.WorldBounds();
        // Twelve pixels left of the handle's centre is still on the handle but already outside the
        // bar.
        var from = HeadlessHost.ScreenCenter(handle) - new Vector2(12, 0);
        // The drag ends 20 units past the bar's right end, so the value has to stop at the
        // maximum, which is the 10 unspent points.
        var to = ScreenSpace.WorldToScreen(bed.W.World, new Vector2(bar.xMax + 20, bar.center.Y));
        bed.W.Host.Drag(from, to);
        Assert.Equal(10, slider.value);
    }

    [Fact]
    public void SlidersShareTheUnspentPointsAndTheConfirmPlacesThem()
    {
        using var bed = new CultivationBed();
        var rec = bed.Attr.playerAttrInfo;
        rec.pointnum_leave = 10;
        var signals = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.RedPointAttrPointChange, () => signals++);
        var panel = bed.Open<AttrDetailsPanel>(AttrDetailsPanel.PanelNameConst);
        var s = panel.sliders;

        // Reducing a slider that is already at 0 must leave it there instead of going negative.
        bed.Click(panel, "btn_reduce_tizhi");
        Assert.Equal(0, s[0].value);
        s[0].value = 6;
        // The first slider holds 6 of the 10 points, so only 4 of the requested 5 are granted and
        // the remainder label reads 0.
        s[1].value = 5;
        Assert.Equal(4, s[1].value);
        Assert.Equal("剩余点数：0", panel.GetControl<Engine.UI.Text>("addlittlenum")!.text);

        // Lowering both sliders frees points again: 3 + 2 leaves 5 unclaimed, which lets the add
        // button raise the third slider to 1.
        s[0].value = 3;
        s[1].value = 2;
        bed.Click(panel, "btn_add_liliang");
        Assert.Equal(1, s[2].value);
        // Read before the confirm because health is checked as a gain over this value.
        var hp = bed.Attr.AddLittleAttr.Hp;
        bed.Click(panel, "btn_ok");

        var rates = GameSheetMgr.dc_heroInfo[1].AttrPointInfo!;
        Assert.Equal([3, 2, 1], rec.pointnum);
        // 10 less the placed 3 + 2 + 1.
        Assert.Equal(4, rec.pointnum_leave);
        Assert.Equal(hp + 3 * rates.TiZhiToHp, bed.Attr.AddLittleAttr.Hp);
        Assert.Equal(2 * rates.JingGuToDef, bed.Attr.AddLittleAttr.Def);
        Assert.Equal(1, signals);
        Assert.All(s, x => Assert.Equal(0, x.value));
        Assert.Equal("体质：3", panel.GetControl<Engine.UI.Text>("tizhi")!.text);

        // More than is left is refused whatever the sliders say.
        Assert.False(AttrPointRules.Confirm(3, 1, 1));
        // 3 + 1 + 1 asks for 5 with 4 left, so the whole request is refused and no part of it is
        // placed.
        Assert.Equal(4, rec.pointnum_leave);

        // The reset gives back the level's worth at the rebirth's rate and signals like a confirm
        // (past the day's advertisements it comes without one).
        bed.N.Level = 50;
        DailyInfoMgr.GetInstance().dailyInfo.DayAdvertTime = Example.DailyCap;
        bed.Click(panel, "btn_reset");
        // The pool is set to the level's worth; neither the 4 left over nor the 6 placed points
        // are added on top.
        Assert.Equal(50 * GameSheetMgr.dc_Reincarnation[0].AttrLittle, rec.pointnum_leave);
        Assert.Equal([0, 0, 0], rec.pointnum);
        // One signal from the confirm and one from the reset; the refused confirm between them
        // sent none.
        Assert.Equal(2, signals);
        Assert.Equal(rec.pointnum_leave, s[0].maxValue);
    }

    [Fact]
    public void TheResetWaitsForItsAdvertisementAndHappensOnlyOnAVerifiedReward()
    {
        using var bed = new CultivationBed();
        var service = new FakeAdService();
        // Registered before Init and the load, so that the advertisement comes from the fake and
        // its listener can be called below.
        RewardAdServices.Register(bed.World, service);
        Example.GetInstance().Init();
        Example.GetInstance().LoadExpressRewardAd();
        var rec = bed.Attr.playerAttrInfo;
        bed.N.Level = 50;
        rec.pointnum = [3, 2, 1];
        rec.pointnum_leave = 4;
        var panel = bed.Open<AttrDetailsPanel>(AttrDetailsPanel.PanelNameConst);

        // An advertisement that ends unverified changes nothing, and a stray verification after it pays nothing.
        bed.Click(panel, "btn_reset");
        var first = service.Ads[0].Listener!;
        // The press alone resets nothing; the points stay placed until the callback arrives.
        Assert.Equal([3, 2, 1], rec.pointnum);
        first.OnRewardVerify(false, 0, "", 1, "refused");
        first.OnAdClose();
        first.OnRewardVerify(true, 1, "", 0, "");
        Assert.Equal([3, 2, 1], rec.pointnum);
        Assert.Equal(4, rec.pointnum_leave);

        bed.Click(panel, "btn_reset");
        // The verified reward is enough by itself: the points are back before any close callback
        // is played.
        service.Ads[^1].Listener!.OnRewardVerify(true, 1, "", 0, "");
        Assert.Equal([0, 0, 0], rec.pointnum);
        Assert.Equal(50 * GameSheetMgr.dc_Reincarnation[0].AttrLittle, rec.pointnum_leave);
        Assert.Equal(rec.pointnum_leave, panel.sliders[0].maxValue);
    }
}
