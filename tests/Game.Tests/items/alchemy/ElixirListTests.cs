/*
 * Checks the list of elixir and herb bonuses, its use button and the detail pop-up against the
 * game's tables. OpenList opens the panel and waits until both its rows and its attribute lines
 * are laid out, and Row and Attrs then read them. Pills are given with Hold and eaten through
 * UseItem, and the tests follow the result in the open list, in ElixirRules and in the player's
 * use counts.
 */
using Engine.UI;
using Game.config;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items.alchemy;

/// <summary>The elixir and herb bonus list, its rows, its use button and its detail pop-up, on the real content.</summary>
public class ElixirListTests
{
    const int Pill = 3003001, OtherPill = 3003002;

    /// <summary>
    /// The caller passes the two expected counts, as the lists may fill after the panel is found. A
    /// wrong count ends in the timeout message.
    /// </summary>
    static DanyaoListPanel OpenList(AlchemyBed bed, int rows, int attrs)
    {
        var list = bed.Open<DanyaoListPanel>(DanyaoListPanel.PanelNameConst);
        Assert.True(bed.W.Host.StepUntil(() => list.list.objs.Count == rows && list.attrList.objs.Count == attrs, 20), "the list did not fill");
        return list;
    }

    /// <summary>
    /// Single also proves that the item has exactly one row: none or two would throw.
    /// </summary>
    static DanyaoShowItem Row(DanyaoListPanel list, int itemid) =>
        list.list.objs.Select(o => o.GetComponent<DanyaoShowItem>()!).Single(r => r.itemid == itemid);

    /// <summary>
    /// Keeps the order of the rows, so an index here is the position in the attribute list.
    /// </summary>
    static List<string> Attrs(DanyaoListPanel list) => [.. list.attrList.objs.Select(o => o.GetComponent<AttrDesc>()!.attrdesc!.text)];

    [Fact]
    public void RowsCountTheSharedGroupAgainstTheLimitAndFollowWhatIsEaten()
    {
        using var bed = new AlchemyBed();
        // Two pills of one use group.
        GameSheetMgr.dc_itemInfo[OtherPill].UseMaxNum = GameSheetMgr.dc_itemInfo[Pill].UseMaxNum;
        var pills = GameSheetMgr.dc_globalInfo.JiaYaoList!;
        var list = OpenList(bed, pills.Length, ElixirRules.ElixirRows.Length);
        var limit = ElixirRules.Limit(Pill);
        Assert.Equal("淬体丹(0/" + limit + ")", Row(list, Pill).itemname!.text);
        // Every elixir row shows at 0, the blank row blank.
        var attrs = Attrs(list);
        Assert.Equal("", attrs[3]);
        Assert.All(attrs.Where((_, i) => i != 3), t => Assert.Contains("0", t));

        // One pill more than is eaten, so the stack still exists after the use.
        bed.Hold(Pill, 3);
        bed.Info.UseItem(bed.Info.comsume[Pill], 2, 0, null);
        bed.W.Step();
        Assert.Equal("淬体丹(2/" + limit + ")", Row(list, Pill).itemname!.text);
        // This pill was not eaten itself; its count moves because it was put in the same use
        // group.
        Assert.StartsWith("培元丹(2/", Row(list, OtherPill).itemname!.text);
        var hp = PlayerAttrMgr.GetInstance().playerAttrInfo.JiaYaoAttr.Hp;
        Assert.True(hp > 0);
        Assert.True(bed.W.Host.StepUntil(() => Attrs(list)[0].Contains(hp.ToString(System.Globalization.CultureInfo.InvariantCulture)), 20));

        // A rebirth tier raises the limit of pills only.
        var tier = GameSheetMgr.dc_Reincarnation.Values.First(r => r.DanYaoLimit > 0);
        var herb = GameSheetMgr.dc_globalInfo.GrassList![0];
        // Read before the tier changes, since Limit looks at the player's current tier and both
        // limits are compared across that change.
        var herbLimit = ElixirRules.Limit(herb);
        bed.Info.playerInfo.ZhuanShenTimes = tier.ID;
        // The limit read at the start serves as the base, so this relies on a new game's own tier
        // adding nothing.
        Assert.Equal(limit + tier.DanYaoLimit, ElixirRules.Limit(Pill));
        Assert.Equal(herbLimit, ElixirRules.Limit(herb));

        // The herb tab: its rows and its eight attribute rows.
        bed.Press(list.selectGroup!.objs[1]);
        Assert.True(bed.W.Host.StepUntil(() => list.list.objs.Count == GameSheetMgr.dc_globalInfo.GrassList!.Length && list.attrList.objs.Count == 8, 20));
        Assert.Equal(1, list.index);
    }

    [Fact]
    public void UseIsRefusedWithoutAPillOrAtTheLimitAndElseOpensTheQuantityDialog()
    {
        using var bed = new AlchemyBed();
        var list = OpenList(bed, GameSheetMgr.dc_globalInfo.JiaYaoList!.Length, ElixirRules.ElixirRows.Length);
        var row = Row(list, Pill);
        bed.Press(row, "use");
        Assert.Equal([ElixirRules.NotInBagTip], bed.Tips.Texts);

        bed.Hold(Pill, 1);
        // A pill is held now, so this refusal can only come from the limit.
        bed.Info.dc_ItemAllUseCount[GameSheetMgr.dc_itemInfo[Pill].UseMaxNum] = ElixirRules.Limit(Pill);
        bed.Press(row, "use");
        // Tips pile up over the test, so the second refusal is expected after the first.
        Assert.Equal([ElixirRules.NotInBagTip, ElixirRules.LimitTip], bed.Tips.Texts);

        // With the count back at 0 and a pill in the bag both obstacles are gone, and the same
        // button opens the dialog.
        bed.Info.dc_ItemAllUseCount[GameSheetMgr.dc_itemInfo[Pill].UseMaxNum] = 0;
        bed.Press(row, "use");
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst) != null, 10));
    }

    [Fact]
    public void TheDetailShowsWhatWasGainedBesideTheMostForTheSameUses()
    {
        using var bed = new AlchemyBed();
        // Before any use both sides must be without positive rows, so the later values come from
        // the two pills eaten below.
        var (gained, most) = ElixirRules.Detail(Pill);
        Assert.Empty(ElixirRules.PositiveRows(gained));
        Assert.Empty(ElixirRules.PositiveRows(most));

        bed.Hold(Pill, 2);
        bed.Info.UseItem(bed.Info.comsume[Pill], 2, 0, null);
        var perUse = GameSheetMgr.dc_JiaYaoInfo[Pill].AttrsList![0];
        var list = OpenList(bed, GameSheetMgr.dc_globalInfo.JiaYaoList!.Length, ElixirRules.ElixirRows.Length);
        bed.Press(Row(list, Pill), "showdetail");
        // The pill raises a single attribute, so one row on each side shows that the pop-up is
        // filled.
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<DanyaoAttrPanel>(DanyaoAttrPanel.PanelNameConst) is { } p && p.nowList.objs.Count == 1 && p.maxList.objs.Count == 1, 20));
        (gained, most) = ElixirRules.Detail(Pill);
        Assert.Equal(bed.Info.dc_ItemUseCount[Pill].attrInfo.GetAttrByType(perUse.Type), gained.GetAttrByType(perUse.Type));
        // The most is the table's value per use times the uses made, here two.
        Assert.Equal(perUse.Num * 2, most.GetAttrByType(perUse.Type));
        // The table's line is left as it was.
        Assert.Equal(perUse.Num, GameSheetMgr.dc_JiaYaoInfo[Pill].AttrsList![0].Num);
    }
}
