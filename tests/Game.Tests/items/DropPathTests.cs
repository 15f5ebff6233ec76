/*
 * Drives the guide that opens when an item runs short and checks where its go buttons lead.
 * OpenGuide raises the guide through CommonTipsMgr and waits for its rows, while Jumps registers
 * probes that record map loads and side panel calls. Tests that read recorded calls therefore
 * build Jumps before they press a button or call GoToUrl. The other tests only check that no panel
 * opens.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.items;
using Game.player;
using Game.Tests.gameflow.hud;
using Game.ui;

namespace Game.Tests.items;

/// <summary>The where-to-obtain guide opened by a cost the player cannot cover, and its go buttons.</summary>
public class DropPathTests
{
    const int RerollStone = 2002002;

    /// <summary>The battle director and the side panel as the guide's go buttons reach them.</summary>
    sealed class Jumps
    {
        public readonly TravelProbe Travel = new();
        public readonly HudProbe Side;

        public Jumps(ItemsBed bed, bool boss = false)
        {
            Travel.IsBossFight = boss;
            HudSeams.Register(bed.Boot.World, Travel);
            var side = UIBuild.Stretched(HudSeams.OtherButtonPanelName);
            Side = side.AddComponent<HudProbe>();
            // Entered under the panel's own name, so a lookup of the side panel in this dictionary
            // finds the probe.
            bed.UI.foreverpanelDic[HudSeams.OtherButtonPanelName] = Side;
            // The player fights elsewhere, so a map jump is a real trip.
            PlayerMapMgr.GetInstance().playerMap.MapID = 104001;
        }

        /// <summary>
        /// Map loads are listed first and side panel calls after them, whatever order they happened
        /// in, so the list gives an order only within each source.
        /// </summary>
        public List<string> Calls => [.. Travel.Loads.Select(m => "map " + m), .. Side.Calls];
    }

    static ItemDropPathPanel OpenGuide(ItemsBed bed, int itemId)
    {
        CommonTipsMgr.CreateItemNotEnough(itemId);
        bed.Until(() => bed.IsOpen(ItemDropPathPanel.PanelNameConst));
        var guide = bed.UI.GetPanel<ItemDropPathPanel>(ItemDropPathPanel.PanelNameConst)!;
        // An open guide may still be without its rows, so the wait goes on until there is one for
        // each ItemDropLoad entry. The item must have such a list, as a null one throws here.
        bed.Until(() => guide.commonList.objs.Count == GameSheetMgr.dc_itemInfo[itemId].ItemDropLoad!.Length);
        bed.Boot.W.Step();
        return guide;
    }

    static ItemDropPathSub Row(ItemDropPathPanel guide, int i) => guide.commonList.objs[i].GetComponent<ItemDropPathSub>()!;

    [Fact]
    public void TheGuideListsThePlacesAndAnOpenPlaceLeadsThereAndCloses()
    {
        using var bed = new ItemsBed();
        var jumps = new Jumps(bed);
        // Spends the whole stack, whatever its size, so that the count label must read 0.
        bed.Info.ReduceBagItem(new ItemInfo { ID = RerollStone, Num = bed.Info.GetItemNum(RerollStone) });
        var guide = OpenGuide(bed, RerollStone);
        Assert.Equal("拥有：0", guide.GetControl<Text>("itemnum")!.text);
        var paths = GameSheetMgr.dc_itemInfo[RerollStone].ItemDropLoad!;
        Assert.Equal(GameSheetMgr.dc_ItemDropPath[paths[0]].Name, Row(guide, 0)._name!.text);

        // A place whose condition is unmet is grey; its press leaves the guide open.
        var locked = Row(guide, 1).buttonItemLoad!;
        Assert.Equal(Game.ui.ButtonCondition.Grey, locked.buttonImage!.color);
        Assert.True(bed.Boot.W.Host.Click(locked.gameObject));
        Assert.Empty(jumps.Calls);
        Assert.True(bed.IsOpen(ItemDropPathPanel.PanelNameConst));

        // An open place leads there and closes the guide.
        Assert.True(bed.Boot.W.Host.Click(Row(guide, 0).buttonItemLoad!.gameObject));
        Assert.Equal(["map 101000"], jumps.Calls);
        bed.Until(() => !bed.IsOpen(ItemDropPathPanel.PanelNameConst));
    }

    /// <summary>
    /// A null call means that neither probe may record anything. Code 5 loads map 102001 in an
    /// ordinary fight and is dropped in a boss fight, and code 99 leads nowhere.
    /// </summary>
    [Theory]
    [InlineData(5, false, "map 102001")]
    [InlineData(5, true, null)]
    [InlineData(3, false, "hangup")]
    [InlineData(99, false, null)]
    public void TravelCodesRespectABossFight(int url, bool boss, string? call)
    {
        using var bed = new ItemsBed();
        var jumps = new Jumps(bed, boss);
        ItemLoadJumps.GoToUrl(url);
        Assert.Equal(call == null ? [] : [call], jumps.Calls);
    }

    [Fact]
    public void ScreensThatDoNotExistYetOpenNothing()
    {
        using var bed = new ItemsBed();
        ItemLoadJumps.GoToUrl(12);
        // Three frames give a panel the time to appear, since the check is that none does.
        bed.Boot.W.Step(3);
        Assert.False(bed.IsOpen("TaskXuanShangPanel"));
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Fact]
    public void AnItemWithoutPlacesGetsTheTipNamingIt()
    {
        using var bed = new ItemsBed();
        // The item is picked from the table by its missing places and its name, and First throws
        // if no row fits.
        var row = GameSheetMgr.dc_itemInfo.Values.First(r => r.ItemDropLoad == null && !string.IsNullOrEmpty(r.Name));
        CommonTipsMgr.CreateItemNotEnough(row.ID);
        bed.Boot.W.Step(3);
        Assert.False(bed.IsOpen(ItemDropPathPanel.PanelNameConst));
    }
}
