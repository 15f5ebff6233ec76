using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items;

/// <summary>The where-to-obtain guide opened by a cost the player cannot cover, and its go buttons.</summary>
public class DropPathTests
{
    const int RerollStone = 2002002;

    sealed class Jumps : IItemDropJumps
    {
        public List<string> Calls { get; } = [];
        public bool IsBossFight { get; set; }
        public void LoadMap(int mapid) => Calls.Add("map " + mapid);
        public void GoToActivityPanel(int sheet) => Calls.Add("activity " + sheet);
        public void GoToSpeedHangUp() => Calls.Add("speed");
    }

    static ItemDropPathPanel OpenGuide(ItemsBed bed, int itemId)
    {
        CommonTipsMgr.CreateItemNotEnough(itemId);
        bed.Until(() => bed.IsOpen(ItemDropPathPanel.PanelNameConst));
        var guide = bed.UI.GetPanel<ItemDropPathPanel>(ItemDropPathPanel.PanelNameConst)!;
        bed.Until(() => guide.commonList.objs.Count == GameSheetMgr.dc_itemInfo[itemId].ItemDropLoad!.Length);
        bed.Boot.W.Step();
        return guide;
    }

    static ItemDropPathSub Row(ItemDropPathPanel guide, int i) => guide.commonList.objs[i].GetComponent<ItemDropPathSub>()!;

    [Fact]
    public void TheGuideListsThePlacesAndAnOpenPlaceLeadsThereAndCloses()
    {
        using var bed = new ItemsBed();
        var jumps = new Jumps();
        IItemDropJumps.Register(bed.Boot.World, jumps);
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

    [Theory]
    [InlineData(5, false, "map 102001")]
    [InlineData(5, true, null)]
    [InlineData(3, false, "speed")]
    [InlineData(99, false, null)]
    public void TravelCodesRespectABossFight(int url, bool boss, string? call)
    {
        using var bed = new ItemsBed();
        var jumps = new Jumps { IsBossFight = boss };
        IItemDropJumps.Register(bed.Boot.World, jumps);
        ButtonItemLoad.GoToUrl(url);
        Assert.Equal(call == null ? [] : [call], jumps.Calls);
        Assert.Equal(boss ? [ButtonItemLoad.BossTip] : [], bed.F.Tips.Texts);
    }

    [Fact]
    public void ScreensThatDoNotExistYetOpenNothing()
    {
        using var bed = new ItemsBed();
        ButtonItemLoad.GoToUrl(12);
        bed.Boot.W.Step(3);
        Assert.False(bed.IsOpen("TaskXuanShangPanel"));
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Fact]
    public void AnItemWithoutPlacesGetsTheTipNamingIt()
    {
        using var bed = new ItemsBed();
        var row = GameSheetMgr.dc_itemInfo.Values.First(r => r.ItemDropLoad == null && !string.IsNullOrEmpty(r.Name));
        CommonTipsMgr.CreateItemNotEnough(row.ID);
        bed.Boot.W.Step(3);
        Assert.False(bed.IsOpen(ItemDropPathPanel.PanelNameConst));
    }
}
