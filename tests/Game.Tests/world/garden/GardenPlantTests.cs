/*
 * Checks how seeds move from the bag into soils and how fragments become seeds. Tests reach the
 * planting code by three ways: the button of the bag's detail panel, UseItem, and the
 * AddHomeElixir event triggered directly. Hold and Plant set up the bag and the soils first, and
 * results are read from the soil records, the bag counts and the recorded tips. A soil tapped
 * beforehand steers where the next seed goes, so the order of tap, plant and use matters in these
 * tests.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>Planting and composing from the herb bag and its detail, and their refusals.</summary>
public class GardenPlantTests
{
    /// <summary>The bag cell of the herb bag that shows an item, once the grid has laid it out.</summary>
    static BagItem Cell(GardenBed b, HomeBagPanel bag, int itemid)
    {
        // Kept outside the lambda because the wait repeats the search on each try, up to its limit
        // of 20, and the last hit is what the method returns.
        BagItem? found = null;
        Assert.True(b.W.Host.StepUntil(() =>
        {
            // Entries without an object, a BagItem or an item are passed over by the null checks,
            // since the grid may still be filling.
            found = bag.Sv.nowShowItems.Values.Select(go => go?.GetComponent<BagItem>()).FirstOrDefault(c => c?.iteminfo?.ID == itemid);
            return found != null;
        }, 20), "no cell for " + itemid);
        return found!;
    }

    static string Count(GardenDetail d) => d.GetControl<Text>("itemnum")!.text;

    [Fact]
    public void ATappedSoilTakesTheSeedFromTheHerbBagAndOnlyTheLastSeedClosesTheDetail()
    {
        using var b = new GardenBed();
        // Two seeds let one test cover both outcomes: the detail stays open after the first and
        // closes after the last.
        b.Hold(GardenBed.Seed, 2);
        b.TapSoil(5);
        var bag = b.Opened<HomeBagPanel>(HomeBagPanel.PanelNameConst);
        b.Press(Cell(b, bag, GardenBed.Seed).gameObject);
        var twin = b.Opened<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst);
        Assert.Equal("种植", twin.GetControl<Text>("btnname")!.text);

        b.Press(twin, "btn_ok_center");
        b.Settle();
        Assert.Equal(GardenBed.Seed, b.Soils[5].ID);
        Assert.Equal((5, 0, 0), (b.Soils[5].Index, b.Soils[5].GrowStage, b.Soils[5].GrowMin));
        // Soils 0 to 4 are free too, so their staying empty shows that the tapped soil goes before
        // the lowest free one.
        Assert.All(b.Soils.Take(5), s => Assert.Equal(0, s.ID));
        Assert.Equal(1, b.Info.GetItemNum(GardenBed.Seed));
        Assert.NotNull(b.UI.GetPanel<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst));
        Assert.Equal("数量：1", Count(twin));
        Assert.Equal(ResMgr.Grass_Url + "item_seed_1", b.Page.SoilItems[5].name);

        // Without a tap the lowest free soil is taken; the last seed closes the detail first.
        b.Press(twin, "btn_ok_center");
        b.Settle();
        // The tap on soil 5 is used up by the first planting, so the second seed lands in soil 0.
        Assert.Equal(GardenBed.Seed, b.Soils[0].ID);
        Assert.Equal(0, b.Info.GetItemNum(GardenBed.Seed));
        Assert.Null(b.UI.GetPanel<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst));
        // Spaces are stripped so the match does not depend on how the JSON is laid out.
        Assert.Contains("\"ID\":" + GardenBed.Seed, b.DailyOnDisk().Replace(" ", ""));
        Assert.Empty(b.Tips.Texts);
    }

    [Fact]
    public void WithEveryOwnedSoilPlantedASeedTipsAndStaysInTheBag()
    {
        using var b = new GardenBed();
        // Fills all 12 owned soils with another seed, so a wrongly placed one would show up as a
        // changed ID.
        for (var i = 0; i < 12; i++)
            b.Plant(i, GardenBed.Seed2, 0, 0);
        b.Hold(GardenBed.Seed, 1);
        b.Info.UseItem(b.Info.GetItemInfoByID(GardenBed.Seed)!, 1, 0, null);

        Assert.Equal([GardenRules.NoSoilTip], b.Tips.Texts);
        Assert.Equal(1, b.Info.GetItemNum(GardenBed.Seed));
        Assert.All(b.Soils.Take(12), s => Assert.Equal(GardenBed.Seed2, s.ID));
    }

    /// <summary>
    /// Ten soils are planted beforehand. With 13 owned, soils 10 to 12 are free and three seeds
    /// fit; with 12 owned, only 10 and 11 are, so a use of four plants two.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 3)] // three seeds used, three free soils taken
    [InlineData(4, 4, 2, 2)] // only two soils are free: two seeds are taken, two stay
    [InlineData(2, 1, 0, 0)] // the bag holds fewer than the use names: nothing at all
    [InlineData(0, 2, 0, 0)] // a use of no seeds plants nothing
    public void EachPlantedSoilTakesOneSeedAndNoSeedIsTakenWithoutASoil(int used, int held, int planted, int taken)
    {
        using var b = new GardenBed();
        for (var i = 0; i < 10; i++)
            b.Plant(i, GardenBed.Seed2, 0, 0);
        b.Hold(GardenBed.Seed, held);
        // Only the row that uses four seeds keeps 12 soils, which makes it the one that runs short
        // of ground.
        if (used <= 3)
            b.Info.playerInfo.SoilNum = 13;
        // A separate record carries the number asked for, while the bag keeps its own count; the
        // two must be compared before anything is planted.
        var copy = new ItemInfo { ID = GardenBed.Seed, Num = used };
        EventCenter.GetInstance().EventTrigger(EventDefine.AddHomeElixir, copy);

        Assert.Equal(planted, b.Soils.Count(s => s.ID == GardenBed.Seed));
        Assert.Equal(held - taken, b.Info.GetItemNum(GardenBed.Seed));
        // Only asking for more than is held brings a tip. Running out of soils halfway does not,
        // because two seeds were planted by then.
        Assert.Equal(used > held ? [GardenRules.NotEnoughTip] : [], b.Tips.Texts);
    }

    [Fact]
    public void ATappedSoilThatWasPlantedMeanwhileIsNeverPlantedOver()
    {
        using var b = new GardenBed();
        b.Hold(GardenBed.Seed, 1);
        b.TapSoil(2);
        // Planted after the tap, so the remembered soil 2 is no longer free when the seed is used.
        b.Plant(2, GardenBed.Seed2, 1, 5);
        b.Info.UseItem(b.Info.GetItemInfoByID(GardenBed.Seed)!, 1, 0, null);

        Assert.Equal((GardenBed.Seed2, 1, 5), (b.Soils[2].ID, b.Soils[2].GrowStage, b.Soils[2].GrowMin));
        // The stale tap is passed over and the seed goes to the lowest free soil, 0.
        Assert.Equal(GardenBed.Seed, b.Soils[0].ID);
    }

    [Fact]
    public void ARecordThatIsNotInTheBagPlantsNothing()
    {
        using var b = new GardenBed();
        b.Hold(GardenBed.Seed, 0);
        // The record claims three seeds while the bag holds none; the refusal shows that the bag's
        // count decides, not the record's.
        b.UI.ShowPanel<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst, p => p.InitInfo(new ItemInfo { ID = GardenBed.Seed, Num = 3 }), E_UI_Layer.Top);
        var twin = b.Opened<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst);
        b.Press(twin, "btn_ok_center");

        Assert.Equal([GardenRules.NotEnoughTip], b.Tips.Texts);
        Assert.All(b.Soils, s => Assert.Equal(0, s.ID));
    }

    /// <summary>
    /// One press makes one seed however many fragments are held: 23 leaves 13, not 3 with two
    /// seeds.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(23, 13, 1)]
    public void ComposingTakesTenFragmentsForOneSeedOrTipsAndTakesNothing(int held, int left, int seeds)
    {
        using var b = new GardenBed();
        b.Hold(GardenBed.Frag, held);
        // Starts the seeds at a known zero, so the count read afterwards is exactly what composing
        // added.
        b.Hold(GardenBed.Seed, 0);
        b.UI.ShowPanel<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst, p => p.InitInfo(b.Info.GetItemInfoByID(GardenBed.Frag)!), E_UI_Layer.Top);
        var twin = b.Opened<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst);
        // The same detail panel serves seeds and fragments and changes its button and label texts
        // by the item it is given.
        Assert.Equal(("合成", "碎片"), (twin.GetControl<Text>("btnname")!.text, twin.GetControl<Text>("label")!.text));
        b.Press(twin, "btn_ok_center");

        Assert.Equal(left, b.Info.GetItemNum(GardenBed.Frag));
        Assert.Equal(seeds, b.Info.GetItemNum(GardenBed.Seed));
        // A refusal leaves all 9 fragments and tips; a success must also redraw the count in the
        // open detail, 13 after composing from 23.
        if (seeds == 0)
            Assert.Equal(["数量不足不能进行合成！"], b.Tips.Texts);
        else
            Assert.Equal("数量：" + left, Count(twin));
    }

    [Fact]
    public void ASeedInACostListShowsOnlyTheItemAndInTheBagItsPlantButton()
    {
        using var b = new GardenBed();
        // No seed is put in the bag here, so the 4 shown comes from the record passed in.
        b.UI.ShowPanel<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst, p => p.InitInfo(new ItemInfo { ID = GardenBed.Seed, Num = 4 }), E_UI_Layer.Top);
        var detail = b.Opened<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst);
        Assert.Equal("数量：4", Count(detail));
        // The seed's name in its quality's colour, as every item name.
        Assert.Equal(Game.art.GamePalette.Quality(GameSheetMgr.dc_itemInfo[GardenBed.Seed].Quality), detail.GetControl<Text>("itemname")!.color);
        Assert.True(detail.transform.FindDeep("smalpic")!.gameObject.activeSelf);
        // These parts belong to the shared layout and must be switched off in this view, where
        // nothing can be done with the item.
        Assert.All(new[] { "btn_ok_center", "btn_ok", "btn_delete", "bigpic" }, n => Assert.False(detail.transform.FindDeep(n)!.gameObject.activeSelf));
        // Stages 1 to 3 of the seed, none of them current.
        var list = detail.detailList!;
        Assert.Equal(3, list.objs.Count);
        Assert.All(list.objs, o => Assert.False(o.transform.FindDeep("nowstage")!.gameObject.activeSelf));
    }
}
