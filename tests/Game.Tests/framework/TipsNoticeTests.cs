using Engine;
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>The item-source screen stand-in: remembers the item it was opened for.</summary>
sealed class ItemDropPathStandIn : BasePanel, IItemDropPathPanel
{
    /// <summary>
    /// Starts at 0, so finding 302 later proves that InitInfo was called with the item's id.
    /// </summary>
    public int itemId;

    public void InitInfo(int itemId) => this.itemId = itemId;
}

/// <summary>Condition-not-met and item-not-enough notices.</summary>
public class TipsNoticeTests
{
    static string? ShownText(TestWorld w)
    {
        // The result of the wait is dropped because no tip within 5 steps is a valid outcome,
        // reported as null. SingleOrDefault throws if more than one text is up.
        w.Host.StepUntil(() => TipsKit.Shown(w, ResMgr.Panel_Url + "TipsText").Count > 0, 5);
        return TipsKit.Shown(w, ResMgr.Panel_Url + "TipsText").Select(o => o.GetComponent<TipsText>()!.text.text).SingleOrDefault();
    }

    static TestWorld WithConditions(params int[] unmet)
    {
        var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        GameSheetMgr.dc_condition[5] = new Condition { ID = 5, Desc = "境界达到筑基" };
        GameSheetMgr.dc_condition[6] = new Condition { ID = 6, Desc = "等级达到30级" };
        // Ids outside the unmet list count as met, whether or not they have a row.
        CommonTipsMgr.GetInstance().IsConditionEnough = id => !unmet.Contains(id);
        return w;
    }

    /// <summary>
    /// List order decides: with 5 and 6 both unmet, 5 is named. Id 0 is passed over even when it is
    /// reported unmet, so 0 and 5 with 5 met give no tip.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6 }, new[] { 6 }, "等级达到30级解锁")]
    [InlineData(new[] { 5, 6 }, new[] { 5, 6 }, "境界达到筑基解锁")]
    [InlineData(new[] { 0, 5 }, new[] { 0 }, null)]
    [InlineData(new[] { 5, 6 }, new int[0], null)]
    [InlineData(new int[0], new[] { 5 }, null)]
    public void TheFirstUnmetConditionOfAListIsNamed(int[] list, int[] unmet, string? expected)
    {
        using var w = WithConditions(unmet);
        CommonTipsMgr.CreateConditionTips(list);
        Assert.Equal(expected, ShownText(w));
    }

    [Theory]
    [InlineData(6, new[] { 6 }, "等级达到30级解锁")]
    [InlineData(6, new int[0], null)]
    [InlineData(0, new[] { 0 }, null)]
    public void OneConditionIsNamedOnlyWhenUnmet(int id, int[] unmet, string? expected)
    {
        using var w = WithConditions(unmet);
        CommonTipsMgr.CreateConditionTips(id);
        Assert.Equal(expected, ShownText(w));
    }

    [Fact]
    public void AnItemWithoutWaysToGetItIsNamedInAText()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        // ItemDropLoad is left unset, which is what leads to the text instead of the panel.
        GameSheetMgr.dc_itemInfo[301] = new Item { ID = 301, Name = "筑基丹" };
        CommonTipsMgr.CreateItemNotEnough(301);
        Assert.Equal("道具-筑基丹，数量不足！", ShownText(w));
    }

    [Fact]
    public void AnItemWithWaysToGetItOpensTheItemSourceScreen()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        w.World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.ItemDropPathPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.ItemDropPathPanelName);
            root.AddComponent<ItemDropPathStandIn>();
            return root;
        });
        GameSheetMgr.dc_itemInfo[302] = new Item { ID = 302, Name = "玄铁", ItemDropLoad = [1, 2] };
        CommonTipsMgr.CreateItemNotEnough(302);
        var ui = UIMgr.GetInstance();
        Assert.True(w.Host.StepUntil(() => ui.GetPanel<ItemDropPathStandIn>(CommonTipsMgr.ItemDropPathPanelName) != null, 5));
        Assert.Equal(302, ui.GetPanel<ItemDropPathStandIn>(CommonTipsMgr.ItemDropPathPanelName)!.itemId);
        // The panel replaces the text notice; both must not appear together.
        Assert.Null(ShownText(w));
    }
}
