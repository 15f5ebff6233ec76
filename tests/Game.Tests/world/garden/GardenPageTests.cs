/*
 * Drives the garden page through its own buttons and soils and checks what the player would then
 * see. Each test builds a GardenBed, which supplies the page, the player data and the recorded
 * tips, and disposes it at the end. Page turns go through the arrows on the overlay in
 * MapObjPanel.Open, and Settle runs before tile names are read. The page number lives in the
 * DailyInfoMgr singleton as well as on the page, so tests read it from either. The offline growth
 * test runs two beds in turn and hands the files of the first to the second.
 */
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>The garden page on the manor overlay: the tiles of a page, the arrows, taps on soils.</summary>
public class GardenPageTests
{
    /// <summary>
    /// Reads the twelve tiles of the page on show, so k is a place on the page and not a
    /// garden-wide soil index.
    /// </summary>
    static string[] TileNames(GardenBed b) => Enumerable.Range(0, 12).Select(k => b.Page.SoilItems[k].name).ToArray();

    static string Tile(string name) => ResMgr.Grass_Url + name;

    /// <summary>
    /// With 13 owned soils, page 1 covers soils 12 to 23: soil 12 is free and the other 11 are
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 12, 0)]
    [InlineData(12, 1, 0, 12)] // one page past the owned soils shows locked ones
    [InlineData(13, 1, 1, 11)]
    [InlineData(120, 9, 12, 0)]
    public void APageShowsItsTwelveSoilsFreeUpToTheOwnedOnesAndLockedBeyond(int soilNum, int page, int free, int locked)
    {
        using var b = new GardenBed();
        b.Info.playerInfo.SoilNum = soilNum;
        var overlay = MapObjPanel.Open!;
        for (var i = 0; i < page; i++)
            b.Press(overlay, MapObjPanel.GardenRight);
        b.Settle();

        var names = TileNames(b);
        Assert.Equal(page, b.Page.nowSoilSheet);
        Assert.Equal(free, names.Count(n => n == Tile(GardenRules.TileEmpty)));
        Assert.Equal(locked, names.Count(n => n == Tile(GardenRules.TileLocked)));
        // A tile's index counts across the whole garden: tile 3 on page 1 has index 15.
        Assert.Equal(Enumerable.Range(page * 12, 12), Enumerable.Range(0, 12).Select(k => b.Tile(k).index));
        Assert.Empty(b.Tips.Texts);
    }

    [Fact]
    public void TheArrowsStopAtEitherEndWithTheirTips()
    {
        using var b = new GardenBed();
        var overlay = MapObjPanel.Open!;
        // From page 0, left is refused, the first right reaches the locked page 1, and the second
        // right is refused because 12 owned soils allow only one page beyond them.
        b.Press(overlay, MapObjPanel.GardenLeft);
        b.Press(overlay, MapObjPanel.GardenRight);
        b.Press(overlay, MapObjPanel.GardenRight);
        Assert.Equal(1, DailyInfoMgr.GetInstance().nowSoilSheet);
        Assert.Equal([GardenRules.FirstPageTip, GardenRules.LastPageTip], b.Tips.Texts);

        // Owning 120 soils lifts the earlier limit, so ten more presses from page 1 run into the
        // fixed last page instead.
        b.Info.playerInfo.SoilNum = 120;
        for (var i = 0; i < 10; i++)
            b.Press(overlay, MapObjPanel.GardenRight);
        Assert.Equal(GardenRules.LastPage, DailyInfoMgr.GetInstance().nowSoilSheet);
        Assert.Equal(GardenRules.LastPageTip, b.Tips.Texts[^1]);
    }

    [Fact]
    public void APlantedTileShowsItsHerbAndALandDeedUnlocksTheNextSoil()
    {
        using var b = new GardenBed();
        // The arguments are soil, item, stage and minutes grown, so soil 1 starts at stage 1 with
        // 10 minutes.
        b.Plant(1, GardenBed.Seed, 1, 10);
        b.Hold(2000011, 1);
        // Using the deed raises the owned soils from 12 to 13, which frees soil 12, the first tile
        // of page 1.
        b.Info.UseItem(b.Info.GetItemInfoByID(2000011)!, 1, 0, null);
        b.Press(MapObjPanel.Open!, MapObjPanel.GardenRight);
        b.Settle();

        Assert.Equal(13, b.Info.playerInfo.SoilNum);
        Assert.Equal(Tile(GardenRules.TileEmpty), b.Page.SoilItems[0].name);
        Assert.Equal(Tile(GardenRules.TileLocked), b.Page.SoilItems[1].name);
        b.Press(MapObjPanel.Open!, MapObjPanel.GardenLeft);
        b.Settle();
        Assert.Equal(Tile("item_seed_1"), b.Page.SoilItems[1].name);
        Assert.Equal("发芽", b.Tile(1).transform.FindDeep("year")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void TappingALockedSoilTipsAndAFreeOneOpensTheHerbBagOnItsSeedTab()
    {
        using var b = new GardenBed();
        b.Press(MapObjPanel.Open!, MapObjPanel.GardenRight);
        b.Settle();
        // Tile 4 of page 1 is soil 16, beyond the 12 owned ones, so the tap must tip and leave the
        // bag closed.
        b.TapSoil(4);
        Assert.Equal([GardenRules.LockedTip], b.Tips.Texts);
        Assert.Null(b.UI.GetPanel<HomeBagPanel>(HomeBagPanel.PanelNameConst));

        b.Press(MapObjPanel.Open!, MapObjPanel.GardenLeft);
        b.Settle();
        b.TapSoil(5);
        var bag = b.Opened<HomeBagPanel>(HomeBagPanel.PanelNameConst);
        Assert.Equal(5, b.Page.nowindex);
        Assert.Equal(HomeBagPanel.SeedTab, bag.Shown);
        Assert.Equal((3, 302), (b.Info.CheckType, b.Info.CheckSubType));
    }

    [Fact]
    public void TheBonusListOpensTheHerbBagOnItsHerbTab()
    {
        using var b = new GardenBed();
        // The panel is asked for by its base type and reached through IHomeBagTabs; were the cast
        // to give null, InitInfo would be skipped and the tab check below would fail.
        b.UI.ShowPanel<Game.framework.BasePanel>(HomeBagPanel.PanelNameConst, p => (p as Game.items.IHomeBagTabs)?.InitInfo(2), E_UI_Layer.Top);
        var bag = b.Opened<HomeBagPanel>(HomeBagPanel.PanelNameConst);
        Assert.Equal(2, bag.Shown);
        Assert.Equal(303, b.Info.CheckSubType);

        // Changing the tab must move the item filter with it: tab 2 goes with subtype 303, tab 1
        // with 301.
        b.Press(bag, "btn_frag");
        Assert.Equal((1, 301), (bag.Shown, b.Info.CheckSubType));
    }

    [Fact]
    public void GrowthWhileTheGameWasClosedComesFromTheStoredTimeAtTheNextStart()
    {
        byte[]? daily;
        Dictionary<string, byte[]> files;
        // The first bed is disposed before the second starts, so only the copied files carry state
        // between them.
        using (var b = new GardenBed())
        {
            b.Plant(0, GardenBed.Seed, 0, 0);
            b.Plant(1, GardenBed.Tree, 0, 0);
            var d = DailyInfoMgr.GetInstance();
            // The game was last seen 150 minutes before this start.
            d.dailyInfo.TimeSpanOutLine = (PlayerBoot.Now - new DateTime(1970, 1, 1) - TimeSpan.FromMinutes(150)).Ticks;
            // Saving comes before the files are copied; otherwise the back-dated time, kept as
            // ticks since 1970, would not reach the next start.
            d.SaveDailyInfo();
            files = b.Boot.Files();
            daily = files["DailyInfo.txt"];
        }
        Assert.NotNull(daily);
        using var again = new GardenBed(files);

        var soils = again.Soils;
        // A ripe herb holds -1 in GrowMin instead of a count of minutes; the 30 minutes left over
        // are dropped.
        Assert.Equal((3, -1), (soils[0].GrowStage, soils[0].GrowMin)); // 30 + 30 + 60 minutes: ripe
        // A tree keeps its total minutes, so the 30 beyond the full cycle stay in the 150.
        Assert.Equal((1, 150), (soils[1].GrowStage, soils[1].GrowMin)); // one 120-minute cycle
        Assert.Equal("完全成熟", again.Tile(0).transform.FindDeep("time")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }

    /// <summary>
    /// The flag picks the panel that owns the button: the overlay for the furnace, the garden page
    /// for the other two.
    /// </summary>
    [Theory]
    [InlineData(true, MapObjPanel.GardenFurnace, MapObjPanel.FurnacePanel)]
    [InlineData(false, "btn_attr", HomePanel.DanyaoAttrPanel)]
    [InlineData(false, "btn_homebag", HomeBagPanel.PanelNameConst)]
    public void TheGardensButtonsOpenTheFurnaceTheBonusDetailAndTheHerbBag(bool onOverlay, string button, string screen)
    {
        using var b = new GardenBed();
        Game.items.AlchemyTemplates.Register(b.World);
        b.Press(onOverlay ? MapObjPanel.Open! : b.Page, button);
        Assert.NotNull(b.Opened<BasePanel>(screen));
    }
}
