/*
 * Covers the six loadout pages: the bag's arrows turn the worn page, the rename pop-up stores a
 * name for it, and the EquipSheetPanel browser looks through pages without changing the one worn.
 * The current page is EquipSheetIndex in the attribute record, counted from 1, while the page
 * names lie in the player record. The tests act through the panels, then check the managers, the
 * captions and, where it matters, the saved files. LoadoutRules.Worn(page, slot) tells what a page
 * holds, with slots from 1 to 6.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.items.loadout;

/// <summary>The loadout pages through the bag's arrows and page name, the page-name pop-up and the page browser, on a long game's bag.</summary>
public class LoadoutTests
{
    /// <summary>
    /// Asks the manager on each use, so after a second boot it gives the record then loaded instead
    /// of an old one.
    /// </summary>
    static PlayerAttrInfo AttrRecord => PlayerAttrMgr.GetInstance().playerAttrInfo;

    /// <summary>Every piece the player holds, worn or not, by its unique id with where it lies.</summary>
    static List<(long uid, int bagType)> Holdings(PlayerInfoMgr info) =>
        [.. info.playerInfo.Goods.Where(g => g.BagType > 100).Select(g => (g.UID, g.BagType))
            .Concat(info.PlayerEquips.Select(p => (p.UID, p.BagType))).OrderBy(p => p.Item1)];

    static string Caption(BagPanel bag) => bag.GetControl<Text>("sheetNum")!.text;

    [Theory]
    [InlineData(1, "btn_left", 1, LoadoutRules.LeftEndTip)]
    [InlineData(6, "btn_right", 6, LoadoutRules.RightEndTip)]
    [InlineData(1, "btn_right", 2, null)]
    [InlineData(4, "btn_left", 3, null)]
    [InlineData(5, "btn_right", 6, null)]
    public void TheArrowsTurnThePageBetweenOneAndSixAndMoveNoPiece(int start, string arrow, int end, string? tip)
    {
        using var bed = new ItemsBed(longBag: true);
        // Set before the bag opens, so the bag draws the start page from the beginning.
        AttrRecord.EquipSheetIndex = start;
        var held = Holdings(bed.Info);
        var bag = bed.OpenBag();
        bed.Press(bag, arrow);
        Assert.Equal(end, AttrRecord.EquipSheetIndex);
        // LastOrDefault gives null when no tip was shown, so this one line covers both the refused
        // turns and the rows whose expected tip is null.
        Assert.Equal(tip, bed.F.Tips.Texts.LastOrDefault());
        Assert.Equal("页签" + end, Caption(bag));
        Assert.Equal(end, bag.EquipSheetIndex);
        Assert.Equal(held, Holdings(bed.Info));
        // Only a real turn has to reach the disk; at either end the page doesn't change, so the
        // file isn't checked.
        if (tip == null)
            Assert.Equal(end, EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url)!.EquipSheetIndex);
    }

    [Fact]
    public void AnEmptyPageWearsNothingUntilPiecesArePutOnThereAndThePageOutlastsARestart()
    {
        using var bed = new ItemsBed(longBag: true);
        var info = bed.Info;
        var attr = PlayerAttrMgr.GetInstance();
        info.playerInfo.GuildStep = 2;
        var firstPage = Enumerable.Range(1, 6).Select(k => LoadoutRules.Worn(1, k)).ToList();
        Assert.All(firstPage, Assert.NotNull);
        // Proves that the first page gives attack, without which the zero expected on the empty
        // page would prove nothing.
        var equipAtk = attr.EquipAttr.Atk;
        Assert.True(equipAtk > 0);
        Assert.NotEqual(0, attr.SkillAtk);
        // Position 0 in the table is slot 1 of a page, which is why this piece is later looked up
        // with Worn(2, 1).
        var bagPiece = info.PlayerEquips.First(p => GameSheetMgr.dc_itemInfo[p.ID].Position == 0);
        Assert.NotNull(EquipRules.WornInSlot(bagPiece));

        var bag = bed.OpenBag();
        bed.Press(bag, "btn_right");
        // Page 2 is empty: no equipment block, no weapon skill, placeholders, nothing to compare with.
        Assert.Equal(0, attr.EquipAttr.Atk);
        Assert.Equal((0, 0), (attr.SkillAtk, AttrRecord.WeaponId));
        Assert.All(bag.worn, c => Assert.Null(c.iteminfo));
        Assert.Equal("战力：0", bag.equippower!.text);
        Assert.Null(EquipRules.WornInSlot(bagPiece));
        // The first page's pieces stay where they were.
        Assert.Equal(firstPage, Enumerable.Range(1, 6).Select(k => LoadoutRules.Worn(1, k)));

        // Wearing fills the current page only.
        info.WearEquip(bagPiece);
        // The same slot is checked on both pages: the new piece lies on page 2, while page 1 keeps
        // its own weapon.
        Assert.Same(bagPiece, LoadoutRules.Worn(2, 1));
        Assert.Same(firstPage[0], LoadoutRules.Worn(1, 1));
        Assert.Same(bagPiece, bag.Weapon.iteminfo);

        // Starts a second game from the first one's files; the managers' GetInstance then serves
        // this boot, so the checks below see only what was saved.
        using var again = new PlayerBoot(bed.Boot.Files(), fakes: true);
        UITemplates.Register(again.World);
        ItemsTemplates.Register(again.World);
        Assert.Equal(2, PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex);
        // Compared by unique id because loading creates new objects, so a reference check could
        // not hold here.
        Assert.Equal(bagPiece.UID, LoadoutRules.Worn(2, 1)!.UID);
        Assert.Equal(firstPage.Select(p => p!.UID), Enumerable.Range(1, 6).Select(k => LoadoutRules.Worn(1, k)!.UID));
        UIMgr.GetInstance().e_UI_State = E_UI_State.Bag;
        UIMgr.GetInstance().ShowPanel<BagPanel>(BagPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(again.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<BagPanel>(BagPanel.PanelNameConst) != null, 30));
        again.W.Step();
        var reopened = UIMgr.GetInstance().GetPanel<BagPanel>(BagPanel.PanelNameConst)!;
        Assert.Equal("页签2", reopened.GetControl<Text>("sheetNum")!.text);
        Assert.Equal(bagPiece.UID, reopened.Weapon.iteminfo!.UID);
    }

    static ChangeEquipSheetNamePanel OpenRename(ItemsBed bed, BagPanel bag)
    {
        // The page caption is itself the button that opens the pop-up.
        bed.Press(bag, "sheetNum");
        bed.Until(() => bed.UI.GetPanel<ChangeEquipSheetNamePanel>(ChangeEquipSheetNamePanel.PanelNameConst) != null);
        bed.Boot.W.Step();
        return bed.UI.GetPanel<ChangeEquipSheetNamePanel>(ChangeEquipSheetNamePanel.PanelNameConst)!;
    }

    /// <summary>
    /// The limit is eight characters: the first name has eight and is stored, the second has nine
    /// and is refused. Latin letters count one each, so the last name has six.
    /// </summary>
    [Theory]
    [InlineData("八个字的页签名字", true, LoadoutRules.RenamedTip)]
    [InlineData("九个字的页签名字呀", false, LoadoutRules.LongNameTip)]
    [InlineData("", false, LoadoutRules.EmptyNameTip)]
    [InlineData("打BOSS", true, LoadoutRules.RenamedTip)]
    public void ANameIsCheckedThenStoredForTheCurrentPage(string name, bool stored, string tip)
    {
        using var bed = new ItemsBed();
        AttrRecord.EquipSheetIndex = 3;
        var bag = bed.OpenBag();
        var panel = OpenRename(bed, bag);
        Assert.Equal(3, panel.index);
        panel.exchangecode!.text = name;
        bed.Press(panel, "btn_yes");
        Assert.Equal(tip, bed.F.Tips.Texts.Last());
        // Read back from the file, so the name must be saved and not just kept in memory. Names
        // are indexed by page number, so page 3 uses index 3; a refused name leaves null there.
        var names = EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url)!.EquipSheetName;
        Assert.Equal(stored ? name : null, names[3]);
        Assert.Equal(stored ? name : null, bed.Info.playerInfo.EquipSheetName[3]);
        // A refused name leaves the pop-up open, so the player can correct it; a stored one closes
        // it.
        Assert.Equal(!stored, bed.IsOpen(ChangeEquipSheetNamePanel.PanelNameConst));
        // The bag's caption follows at once.
        Assert.Equal(stored ? name : "页签3", Caption(bag));
    }

    [Fact]
    public void ANameWithMarkupIsShownAsTypedAndCancelKeepsTheOldName()
    {
        using var bed = new ItemsBed();
        var bag = bed.OpenBag();
        var panel = OpenRename(bed, bag);
        const string name = "<b>主</b>";
        panel.exchangecode!.text = name;
        bed.Press(panel, "btn_yes");
        Assert.Equal(name, bed.Info.playerInfo.EquipSheetName[1]);
        // The name is stored as typed and escaped only for display, so the tags appear as text
        // instead of making the caption bold.
        Assert.Equal(RichTextSafe.Escape(name), Caption(bag));

        panel = OpenRename(bed, bag);
        panel.exchangecode!.text = "别的";
        bed.Press(panel, "btn_no");
        Assert.False(bed.IsOpen(ChangeEquipSheetNamePanel.PanelNameConst));
        Assert.Equal(name, bed.Info.playerInfo.EquipSheetName[1]);
    }

    [Fact]
    public void TheBrowserTurnsPagesWithoutChangingThePageWorn()
    {
        using var bed = new ItemsBed(longBag: true);
        var worn = Enumerable.Range(1, 6).Select(k => LoadoutRules.Worn(1, k)).ToList();
        var browser = bed.Open<EquipSheetPanel>(EquipSheetPanel.PanelNameConst);
        Assert.Equal(1, browser.index);
        Assert.Equal(worn, browser.Cells.Select(c => c!.iteminfo));

        bed.Press(browser, "btn_left");
        Assert.Equal(1, browser.index);
        // Five presses lead from page 1 to page 6; the other two must stay there.
        for (var i = 0; i < 7; i++)
            bed.Press(browser, "btn_right");
        Assert.Equal(6, browser.index);
        Assert.Equal("页签6", browser.GetControl<Text>("sheetNum")!.text);
        Assert.All(browser.Cells, c => Assert.Null(c!.iteminfo));
        Assert.Equal(1, AttrRecord.EquipSheetIndex);
        // Unlike the bag's arrows, the browser gives no tip at either end.
        Assert.Empty(bed.F.Tips.Texts);

        bed.Press(browser, "btn_left");
        Assert.Equal(5, browser.index);
        // A tap on the veil beside the box.
        bed.Boot.W.Host.ClickAt(new System.Numerics.Vector2(360, 80));
        bed.Boot.W.Step(2);
        Assert.False(bed.IsOpen(EquipSheetPanel.PanelNameConst));
    }
}
