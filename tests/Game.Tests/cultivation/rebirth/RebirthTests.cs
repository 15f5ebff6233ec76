/*
 * Puts the player at a chosen rebirth count, bead level and character level, holds the cost of
 * that tier and presses the pop-up's button. Setup and HoldCost must run before the press, since
 * the rules check the bead, the level and the items at that moment. The refusals compare the state
 * before and after. The successful cases also check the saved files, the points and the redrawn
 * labels.
 */
using Engine;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.rebirth;

/// <summary>The rebirth pop-up driven through its button on the real tiers and costs.</summary>
public class RebirthTests
{
    static void Setup(CultivationBed bed, int times, int bead, int level)
    {
        bed.Info.playerInfo.ZhuanShenTimes = times;
        // Replaces any existing bead record. The rows below need ten bead levels per rebirth,
        // counting the coming one: 10 at count 0, 40 at count 3.
        bed.Attr.dc_LingQiAttrInfo[RebirthRules.BeadId] = new LingQiAttrInfo { ID = RebirthRules.BeadId, IsOpen = true, Level = bead };
        bed.N.Level = level;
    }

    /// <summary>Holds the cost of leaving the tier, less one of its first line when short.</summary>
    static List<ItemConsume> HoldCost(CultivationBed bed, int times, bool shortByOne = false)
    {
        // Count 10 has no further step to pay for, so it borrows row 9's cost; the capped case
        // then has items that must stay unspent.
        var row = GameSheetMgr.dc_Reincarnation[Math.Min(times, 9)];
        var lines = bed.Cost(row.Consume);
        foreach (var l in lines)
            bed.Hold(l.ID, l.Num);
        // One item missing from one line is the smallest shortage, and it must stop the whole
        // payment.
        if (shortByOne)
            bed.Hold(lines[0].ID, lines[0].Num - 1);
        return lines;
    }

    static string Text(BasePanel panel, string name) => panel.GetControl<Engine.UI.Text>(name)!.text;

    /// <summary>
    /// Each row breaks one condition: bead one level short, character one level short, the bead
    /// again at a later tier, the cap, and the cost. The null tip means that the shortage's message
    /// is not compared.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 200, false, RebirthRules.BeadTip)]
    [InlineData(0, 10, 99, false, "100级可进行初世")]
    [InlineData(3, 39, 999, false, RebirthRules.BeadTip)]
    [InlineData(10, 200, 999, false, RebirthRules.CapTip)]
    [InlineData(0, 10, 100, true, null)]
    public void ARefusedRebirthPaysNothingAndChangesNothing(int times, int bead, int level, bool shortCost, string? tip)
    {
        using var bed = new CultivationBed();
        Setup(bed, times, bead, level);
        var lines = HoldCost(bed, times, shortCost);
        // ToList takes the counts now. A lazy query would run only after the press and compare the
        // new counts with themselves.
        var held = lines.Select(l => bed.Info.GetItemNum(l.ID)).ToList();
        bed.Attr.playerAttrInfo.pointnum = [1, 2, 3];
        var panel = bed.Open<ZhuanShenPanel>(ZhuanShenPanel.PanelNameConst);
        bed.W.Step();

        bed.Click(panel, "btn_levelup");

        Assert.Equal(times, bed.Info.playerInfo.ZhuanShenTimes);
        Assert.Equal(held, lines.Select(l => bed.Info.GetItemNum(l.ID)));
        Assert.Equal([1, 2, 3], bed.Attr.playerAttrInfo.pointnum);
        if (tip != null)
            Assert.Equal([tip], bed.Tips());
    }

    [Fact]
    public void ARebirthMovesToTheNextTierKeepsLevelAndRealmAndGivesThePointsBack()
    {
        using var bed = new CultivationBed();
        Setup(bed, 0, 10, 100);
        bed.N.Reaml = 12;
        var r0 = GameSheetMgr.dc_Reincarnation[0];
        var r1 = GameSheetMgr.dc_Reincarnation[1];
        // 123 stands for gains from elsewhere: the rebirth must swap the old tier's share for the
        // new one and keep the 123.
        bed.N.LingLiMaxAdd = 123 + r0.LingQiMax;
        var rec = bed.Attr.playerAttrInfo;
        rec.pointnum = [5, 5, 5];
        rec.pointnum_leave = 10;
        // Brings the placed points into the added attributes first, so the zero health checked
        // after the rebirth shows they were taken out again.
        bed.Attr.CalculateLittleAttr();
        var lines = HoldCost(bed, 0);
        // Seven spare items tell a payment of the exact price from one that empties the stack.
        bed.Hold(lines[1].ID, lines[1].Num + 7);
        var levels = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.LevelUp, levels.Add);
        var panel = bed.Open<ZhuanShenPanel>(ZhuanShenPanel.PanelNameConst);
        bed.W.Step();
        Assert.Equal("100级可进行一转", Text(panel, "level"));
        Assert.Equal("下级转生：" + r1.Name, Text(panel, "zslevelr"));

        bed.Click(panel, "btn_levelup");

        Assert.Equal(1, bed.Info.playerInfo.ZhuanShenTimes);
        Assert.Equal(100, bed.N.Level);
        Assert.Equal(12, bed.N.Reaml);
        Assert.Equal(123 + r1.LingQiMax, bed.N.LingLiMaxAdd);
        Assert.Equal([0, 0, 0], rec.pointnum);
        // The pool is worked out anew from the level at the new tier's rate; the 10 unspent and 15
        // placed points are not added.
        Assert.Equal(100 * r1.AttrLittle, rec.pointnum_leave);
        Assert.Equal(0, bed.Attr.AddLittleAttr.Hp);
        // LevelUp is sent once with the unchanged level of 100.
        Assert.Equal([100], levels);
        Assert.Equal(7, bed.Info.GetItemNum(lines[1].ID));
        Assert.Equal(0, bed.Info.GetItemNum(lines[0].ID));
        // Loading from the saved files shows that the press itself wrote the result. The 300
        // points are 100 levels at 3 each.
        Assert.Equal(1, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).ZhuanShenTimes);
        Assert.Equal(300, EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url).pointnum_leave);

        // Redrawn on the new tier; the next one needs the bead at 20.
        Assert.Equal("当前转生：" + r1.Name, Text(panel, "zslevel"));
        Assert.Equal(r1.LevelMin + "级可进行" + GameSheetMgr.dc_Reincarnation[2].Name, Text(panel, "level"));
        // Takes the tips shown so far, so that the exact comparison below is about the next press.
        bed.Tips();
        bed.Click(panel, "btn_levelup");
        Assert.Equal([RebirthRules.BeadTip], bed.Tips());
    }

    [Fact]
    public void TheTenthRebirthLeadsToTheTopTextsAndThenTheCapTip()
    {
        using var bed = new CultivationBed();
        // The tenth rebirth asks for the bead at 100, following the same ten levels per step.
        Setup(bed, 9, 100, 280);
        HoldCost(bed, 9);
        var panel = bed.Open<ZhuanShenPanel>(ZhuanShenPanel.PanelNameConst);
        bed.W.Step();

        bed.Click(panel, "btn_levelup");

        var top = GameSheetMgr.dc_Reincarnation[10];
        Assert.Equal(10, bed.Info.playerInfo.ZhuanShenTimes);
        Assert.Equal(RebirthTexts.TopTip, Text(panel, "level"));
        Assert.Equal(RebirthTexts.Capped, Text(panel, "zslevelr"));
        // At the top there is no next row to preview, so the labels take their values from row 10
        // itself.
        Assert.Equal("技能上限：" + top.SkillLevel, Text(panel, "skill"));
        Assert.Equal("攻击：" + top.Atk, Text(panel, "atkr"));
        Assert.Equal("灵气上限：" + top.LingQiMax, Text(panel, "lingqir"));
        bed.Tips();
        bed.Click(panel, "btn_levelup");
        Assert.Equal([RebirthRules.CapTip], bed.Tips());
    }

    [Fact]
    public void TheSheetsRebirthButtonOpensThePopUpOnceTheSetIsOpen()
    {
        using var bed = new CultivationBed();
        // The button needs the whole set of treasures open, so each one gets an open record.
        foreach (var id in AttrPanelAllAttr.RebirthTreasures)
            bed.Attr.dc_LingQiAttrInfo[id] = new LingQiAttrInfo { ID = id, IsOpen = true, Level = 10 };
        var sheet = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        bed.W.Step();

        bed.Click(sheet, "btn_zhuanshen");

        var ui = UIMgr.GetInstance();
        // The pop-up arrives some frames after the press, so it is waited for before its labels
        // are read.
        Assert.True(bed.W.Host.StepUntil(() => ui.GetPanel<ZhuanShenPanel>(ZhuanShenPanel.PanelNameConst) != null, 10));
        var panel = ui.GetPanel<ZhuanShenPanel>(ZhuanShenPanel.PanelNameConst)!;
        Assert.Equal("当前转生：" + GameSheetMgr.dc_Reincarnation[0].Name, Text(panel, "zslevel"));
    }
}
