/*
 * Tests the currency display bound to item 101: its shortened number, its icon and character, the
 * events that redraw it, and its plus button. Balances are changed through PlayerInfoMgr or
 * written straight to the player's data, and the label is read at once, with no frame step
 * between.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.framework;

namespace Game.Tests.gameflow.hud;

/// <summary>The currency display of the main screens.</summary>
public class MoneyShowTests
{
    [Fact]
    public void ShowsTheBalanceShortAndRedrawsOnItsOwnCurrencyOrTheBag()
    {
        using var bed = new HudBed();
        var info = PlayerInfoMgr.GetInstance();
        // Adding the difference to what is already held brings the balance to exactly 123456,
        // whatever the start-up gave.
        info.MoneyChangeSave((int)E_BagSubType.Money, 123456 - info.GetItemNum(101));
        var show = bed.Widget<MoneyShow>(HudTemplates.MoneyShowName);
        show.InitInfo(101);
        var num = show.GetControl<Text>(MoneyShow.ItemNum)!;
        // 万 is ten thousand: 123456 / 10000 = 12.3456, shown as 12.3. Adding 20000 below gives
        // 143456, shown as 14.3.
        Assert.Equal("12.3万", num.text);
        Assert.Equal("灵", show.GetControl<Text>(MoneyShow.ItemChar)!.text);
        Assert.NotNull(show.GetControl<Image>(MoneyShow.ItemIcon)!.sprite);

        info.MoneyChangeSave((int)E_BagSubType.Money, 20000);
        Assert.Equal("14.3万", num.text);

        // Another currency's change leaves the display alone; a bag change redraws it.
        info.playerInfo.Money = 5;
        // Writing the field raised no event, so the label is out of date here and must stay so on
        // an Exp change.
        EventCenter.GetInstance().EventTrigger(EventDefine.MoneyChange, E_BagSubType.Exp);
        Assert.Equal("14.3万", num.text);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
        Assert.Equal("5", num.text);
    }

    [Fact]
    public void ThePlusButtonShowsWhereToGetTheCurrency()
    {
        using var bed = new HudBed();
        bed.World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.ItemDropPathPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.ItemDropPathPanelName);
            root.AddComponent<ItemDropPathStandIn>();
            return root;
        });
        var show = bed.Widget<MoneyShow>(HudTemplates.MoneyShowName);
        show.InitInfo(101);
        bed.Click(show.addmoney!);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<ItemDropPathStandIn>(CommonTipsMgr.ItemDropPathPanelName) != null, 10));
        Assert.Equal(101, bed.UI.GetPanel<ItemDropPathStandIn>(CommonTipsMgr.ItemDropPathPanelName)!.itemId);
    }
}
