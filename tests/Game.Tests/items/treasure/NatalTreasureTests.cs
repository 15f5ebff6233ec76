/*
 * Walks the natal treasure through its life: a named binding, refinings that pay materials and
 * record them in a ledger, and a reset that refunds from that ledger and unbinds. Bound opens the
 * sheet and binds for the tests that need a treasure already there. The record bed.FaBao, the
 * ledger FaBaoMaterialInfo and the bag are shared by the sheet and FaBaoRules, so tests set them
 * directly and then press a button. The sheet decides nothing about cost or cap that the rules do
 * not also report when called directly.
 */
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items.treasure;

/// <summary>The natal-treasure sheet on the real content: binding, refining under the realm cap, the reset with its refund, fielding the fighter.</summary>
public class NatalTreasureTests
{
    /// <summary>
    /// First candidates of two slots: Sword belongs to slot 0 and Shield to the main slot, without
    /// which no refining starts.
    /// </summary>
    const int Sword = 2002101, Shield = 2002104;

    /// <summary>
    /// The tab is counted from zero and the kind from one, so kindTab 2 binds kind 3. It returns
    /// once the attribute rows are drawn, so texts and cells can be read at once.
    /// </summary>
    static BenMingFaBaoPanel Bound(TreasureBed bed, int kindTab = 0, string name = "青锋")
    {
        var sheet = bed.OpenNatal();
        if (kindTab != 0)
            bed.Press(sheet.kindGroup!.objs[kindTab]);
        sheet.input!.text = name;
        bed.Press(sheet, "Choose");
        Assert.True(bed.W.Host.StepUntil(() => sheet.attrList.objs.Count == FaBaoRules.RowTypes.Length, 20));
        return sheet;
    }

    /// <summary>
    /// Eight characters are the longest name accepted and nine are refused. Blanks count as a name,
    /// and markup is accepted because it is escaped when shown.
    /// </summary>
    [Theory]
    [InlineData("", FaBaoRules.EmptyNameTip)]
    [InlineData("一二三四五六七八九", FaBaoRules.LongNameTip)]
    [InlineData("一二三四五六七八", null)]
    [InlineData("  ", null)]
    [InlineData("<b>剑</b>", null)]
    public void BindingChecksTheName(string name, string? tip)
    {
        using var bed = new TreasureBed();
        var sheet = bed.OpenNatal();
        Assert.True(TreasureBed.Shown(sheet, "choose"));
        Assert.Equal(FaBaoRules.Unnamed, TreasureBed.TextOf(sheet, "itemname"));
        bed.Press(sheet.kindGroup!.objs[1]);
        Assert.Equal(2, sheet.fabaoid);
        sheet.input!.text = name;
        bed.Press(sheet, "Choose");
        if (tip != null)
        {
            // Comparing the whole list also shows that a refusal gives exactly one tip.
            Assert.Equal([tip], bed.Tips.Texts);
            Assert.Equal(0, bed.FaBao.ID);
            Assert.True(TreasureBed.Shown(sheet, "choose"));
            return;
        }
        Assert.Equal((2, name, 0), (bed.FaBao.ID, bed.FaBao.Name, bed.FaBao.Level));
        // The kind's skills are padded to the fixed length of SkillId, so cells without a skill
        // still have an entry.
        Assert.Equal(FaBaoRules.Padded(FaBaoRules.Kind(2)!.Skills), bed.FaBao.SkillId);
        Assert.True(TreasureBed.Shown(sheet, "fabao"));
        // A typed name is shown as typed, never as markup.
        Assert.Equal(Game.ui.RichTextSafe.Escape(name) + "Lv.0", TreasureBed.TextOf(sheet, "itemname"));
        Assert.Equal("等级上限：" + FaBaoRules.Cap(), TreasureBed.TextOf(sheet, "maxlevel"));
        if (!name.Contains('<'))
            Assert.Contains("\"ID\":2,\"Name\":\"" + name + "\"", bed.AttrOnDisk());
    }

    [Fact]
    public void RefiningRefusesBeforePayingThenPaysTheCoveredSlotsInOrder()
    {
        using var bed = new TreasureBed();
        var sheet = Bound(bed);
        var r = bed.FaBao;

        // A new treasure's slots hold their first candidates; without the main one nothing is paid.
        bed.Hold(Sword, 1);
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(FaBaoRules.MainShortTip, bed.Tips.Texts[^1]);
        Assert.Equal(1, bed.Info.GetItemNum(Sword));

        // The main material and the sword blank are paid; the other three slots are skipped.
        bed.Hold(Shield, 1);
        // Set close to the first threshold of 100 so that one refining crosses it: 95 + 20 = 115
        // gives level 1 with 15 left over.
        r.Exp = 95;
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal((0, 0), (bed.Info.GetItemNum(Sword), bed.Info.GetItemNum(Shield)));
        Assert.Equal((20, 12), (bed.Attr.playerAttrInfo.FaBaoAttr.Atk, bed.Attr.playerAttrInfo.FaBaoAttr.Def));
        // The ledger lists what was paid in slot order, and the reset later refunds from it.
        Assert.Equal([(Sword, 1), (Shield, 1)], bed.Attr.playerAttrInfo.FaBaoMaterialInfo.Select(e => (e.x, e.y)));
        Assert.Equal((1, 115 - 100), (r.Level, r.Exp));
        // The setting holds the experience gained by this refining, 20, not the total.
        Assert.Equal(20, bed.World.Settings.GetInt(FaBaoRules.ExpSetting));
        Assert.Equal(20, bed.Attr.FabaoAttr.Atk);
        Assert.Equal(r.Name + "Lv.1", TreasureBed.TextOf(sheet, "itemname"));
        Assert.Equal("15/" + FaBaoRules.ExpOf(1), TreasureBed.TextOf(sheet, "exp"));
        Assert.Contains("\"FaBaoMaterialInfo\":[{\"x\":2002101,\"y\":1},{\"x\":2002104,\"y\":1}]", bed.AttrOnDisk());

        // Without a main material chosen, and at the realm's cap, the press refuses with its tip.
        r.ItemChoose[FaBaoRules.MainSlot] = 99;
        bed.Hold(Shield, 1);
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(FaBaoRules.NoMainTip, bed.Tips.Texts[^1]);
        r.ItemChoose[FaBaoRules.MainSlot] = 0;
        r.Level = FaBaoRules.Cap();
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(FaBaoRules.CapTip, bed.Tips.Texts[^1]);
        // The shield is still there after both refusals, so each check runs before payment.
        Assert.Equal(1, bed.Info.GetItemNum(Shield));

        // A higher realm raises the cap.
        bed.Attr.PlayerNotFightAttr.Reaml = 5;
        Assert.Equal(GameSheetMgr.dc_reamlInfo[5].FaBaoMaxLevel, FaBaoRules.Cap());
        // The level that was refused a moment ago is now below the cap.
        Assert.Equal(E_FaBaoRefine.Refined, FaBaoRules.Refine());
    }

    [Fact]
    public void OneRefiningCanPassTheCapAndTheNextIsRefused()
    {
        using var bed = new TreasureBed();
        var sheet = Bound(bed);
        var r = bed.FaBao;
        // One level below the cap still passes the check, which looks at the level before
        // refining; the large stock of experience then carries it over.
        r.Level = FaBaoRules.Cap() - 1;
        r.Exp = 1_000_000;
        bed.Hold(Shield, 2);
        bed.Press(sheet, "BtnLevelUp");
        Assert.True(r.Level > FaBaoRules.Cap());
        // Past the cap there is no next threshold to show, so the text is 0/0 and the bar is full.
        Assert.Equal("0/0", TreasureBed.TextOf(sheet, "exp"));
        Assert.Equal(1f, sheet.expbar!.fillAmount);
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(FaBaoRules.CapTip, bed.Tips.Texts[^1]);
        // Two were held: the first refining paid one and the refused one paid nothing.
        Assert.Equal(1, bed.Info.GetItemNum(Shield));
    }

    [Fact]
    public void TwoSlotsOfOneItemShareTheLedgerEntryAndTheFirstCanLeaveTheMainUncovered()
    {
        using var bed = new TreasureBed();
        Bound(bed);
        // Slot 0's first candidate costs the main material too.
        GameSheetMgr.dc_BenMingFaBaoMaterial[0].ItemConsumeInfo![0].Consume = [new ItemConsume(Shield, 1)];
        bed.Hold(Shield, 1);
        // The main slot is covered when checked, but slot 0 pays first and takes the one shield.
        // The refining still counts, with slot 0's 20 attack and no defence from the main slot.
        Assert.Equal(E_FaBaoRefine.Refined, FaBaoRules.Refine());
        Assert.Equal((20, 0), (bed.Attr.playerAttrInfo.FaBaoAttr.Atk, bed.Attr.playerAttrInfo.FaBaoAttr.Def));
        bed.Hold(Shield, 2);
        Assert.Equal(E_FaBaoRefine.Refined, FaBaoRules.Refine());
        // One shield from the first refining and two from the second add up to a single entry of
        // 3.
        Assert.Equal([(Shield, 3)], bed.Attr.playerAttrInfo.FaBaoMaterialInfo.Select(e => (e.x, e.y)));
    }

    [Fact]
    public void ResetRefundsEveryMainLinePaidAndUnbinds()
    {
        using var bed = new TreasureBed();
        var sheet = Bound(bed, kindTab: 2);
        var r = bed.FaBao;
        // Skill levels belong to the slot and not to the treasure, so this one must outlast the
        // reset.
        r.SkillLv[0] = 3;
        bed.Hold(Sword, 2);
        bed.Hold(Shield, 2);
        bed.Press(sheet, "BtnLevelUp");
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal((0, 0), (bed.Info.GetItemNum(Sword), bed.Info.GetItemNum(Shield)));
        // A ledger past what one entry holds: the lingshi paid over many refinings.
        FaBaoRules.AddToLedger(bed.Attr.playerAttrInfo.FaBaoMaterialInfo, 101, 3_000_000_000L);
        // Read after the refinings, so the difference after the reset is the refund alone.
        var money = bed.Info.GetItemNum(101);
        bed.Press(sheet, "Fight");
        Assert.True(bed.Fighter.IsOut);

        bed.Press(sheet, "BtnReset");
        Assert.Equal((2, 2), (bed.Info.GetItemNum(Sword), bed.Info.GetItemNum(Shield)));
        Assert.Equal(money + 3_000_000_000L, bed.Info.GetItemNum(101));
        Assert.Equal([(Sword, 2L), (Shield, 2L), (101, 3_000_000_000L)], bed.Screens.RewardPanels.Single().Select(i => (i.ID, i.Num)));
        // The reset withdraws the fielded treasure itself, without a second press of the fight
        // button.
        Assert.Equal(["summon", "dismiss"], bed.Fighter.Calls);
        Assert.Equal((0, "", 0, 0), (r.ID, r.Name, r.Level, r.Exp));
        Assert.Equal(new int[6], r.SkillId);
        Assert.Equal(new int[5], r.ItemChoose);
        Assert.Equal(3, r.SkillLv[0]);
        Assert.Equal(0, bed.Attr.playerAttrInfo.FaBaoAttr.Atk);
        Assert.Equal(0, bed.Attr.FabaoAttr.Def);
        Assert.Empty(bed.Attr.playerAttrInfo.FaBaoMaterialInfo);
        Assert.Contains("\"FaBaoMaterialInfo\":[]", bed.AttrOnDisk());
        Assert.True(TreasureBed.Shown(sheet, "choose"));
        Assert.Equal(FaBaoRules.Unnamed, TreasureBed.TextOf(sheet, "itemname"));

        // A second reset has nothing to give back: the reward screen gets an empty list.
        FaBaoRules.Reset();
        Assert.Empty(bed.Screens.RewardPanels[^1]);

        // Binding another kind gives its skills the kept slot levels.
        var skill = FaBaoRules.Kind(1)!.Skills![0];
        // The skill is recorded first, so that binding has an entry to give the slot's level to.
        SkillRules.Record(skill);
        Assert.True(FaBaoRules.Bind(1, "玄光"));
        Assert.Equal(3, bed.Attr.GetSkillLevel(skill));
    }

    /// <summary>
    /// Item 7 starts at 2147483646. Adding 3 fills that entry to 2147483647, and the remaining 2 go
    /// into a new entry at the end, after item 8. Nothing is lost to overflow, but one item may
    /// have several entries, so a reader must add them up.
    /// </summary>
    [Fact]
    public void TheLedgerKeepsAmountsPastOneEntry()
    {
        var ledger = new List<DoubleInt>();
        FaBaoRules.AddToLedger(ledger, 7, int.MaxValue - 1L);
        FaBaoRules.AddToLedger(ledger, 8, 5);
        FaBaoRules.AddToLedger(ledger, 7, 3);
        Assert.Equal([(7, int.MaxValue), (8, 5), (7, 2)], ledger.Select(e => (e.x, e.y)));
    }

    [Fact]
    public void FieldingFollowsTheFighterAndSkillCellsOpenTheirDetail()
    {
        using var bed = new TreasureBed();
        var sheet = Bound(bed);
        Assert.Equal(FaBaoRules.FightText, TreasureBed.TextOf(sheet, "fightname"));
        bed.Press(sheet, "Fight");
        Assert.Equal(FaBaoRules.WithdrawText, TreasureBed.TextOf(sheet, "fightname"));
        bed.Press(sheet, "Fight");
        Assert.Equal(FaBaoRules.FightText, TreasureBed.TextOf(sheet, "fightname"));
        Assert.Equal(["summon", "dismiss"], bed.Fighter.Calls);

        // The fighter leaves the battle while another sheet is shown: the button follows on return.
        bed.Press(sheet, "Fight");
        var panel = bed.UI.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)!;
        bed.Press(panel, "btn_lingbing");
        // Set directly on the fighter while the sheet is hidden, so the sheet can learn of it just
        // by reading the state again when shown.
        bed.Fighter.IsOut = false;
        bed.Press(panel, "btn_bmfb");
        Assert.Equal(FaBaoRules.FightText, TreasureBed.TextOf(sheet, "fightname"));

        // The fifth cell has no skill for this kind and answers with a tip, while the first opens
        // the detail panel.
        bed.Press(sheet.skillGroup!.objs[4]);
        Assert.Equal(FaBaoRules.EmptySkillTip, bed.Tips.Texts[^1]);
        bed.Press(sheet.skillGroup!.objs[0]);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel) != null, 10));
        Assert.Equal(bed.FaBao.SkillId[0], bed.UI.GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel)!.skill!.ID);
    }
}
