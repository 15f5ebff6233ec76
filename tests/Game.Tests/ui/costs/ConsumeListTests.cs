/*
 * Checks the cost widgets against a real player's purse and bag. The list tests create a
 * ConsumeList in its small, big or text form, fill it, and wait for the cells before reading them.
 * Later purchases and payments are made on the player only, so a changed colour shows that the
 * widget follows the player's events. InitInfo returns whether the costs are covered, which is
 * checked along with the text.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui.costs;

/// <summary>The cost widgets on real items, following the player's money and bag as they change.</summary>
public class ConsumeListTests
{
    const int Stone = 101, Strengthen = 2002001, Sword = 9100001, Seed = 3000101;

    /// <summary>
    /// An entry the player cannot cover is expected in the colour of quality 6.
    /// </summary>
    static string Short(string text) => GameSheetMgr.GetQualityText(text, 6);

    static ConsumeList NewList(E_Consume_Type type) =>
        CostTemplates.AddConsumeList("costs", UiKitBoot.Place(new Vector2(600, 100)), new Vector2(600, 100), Vector2.Zero, type);

    static string Amount(GameObject cell) => cell.GetComponent<ConsumeItem>()!.text!.text;

    [Theory]
    [InlineData(E_Consume_Type.SmallItem)]
    [InlineData(E_Consume_Type.BigItem)]
    public void AShortLineIsRedUntilTheBagOrPurseCoversItWithoutANewFill(E_Consume_Type type)
    {
        using var boot = UiKitBoot.Boot();
        // MoneyChangeSave takes a difference, not a total, so adding 1000 minus the present sum
        // leaves exactly 1000.
        boot.Info.MoneyChangeSave((int)E_BagSubType.Money, 1000 - boot.Info.GetMoneyNum((int)E_BagSubType.Money));
        var list = NewList(type);
        // 500 of 1000 stones are covered but the strengthening items are not, and one short line
        // is enough to return false.
        Assert.False(list.InitInfo([new ItemConsume(Stone, 500), new ItemConsume(Strengthen, 3)]));
        UiKitBoot.Until(boot, () => list.objs.Count == 2);
        Assert.All(list.objs, o => Assert.StartsWith(ConsumeList.TemplatePath(type), o.name));
        Assert.Equal(["<color=#FFFFFF>500</color>", "<color=#FF2D2D>3</color>"], list.objs.Select(Amount));

        boot.Info.AddItemByID(Strengthen, 3);
        Assert.Equal("<color=#FFFFFF>3</color>", Amount(list.objs[1]));
        // 1000 - 600 leaves 400, below the 500 asked for, so the first line turns red with no new
        // fill.
        boot.Info.MoneyChangeSave((int)E_BagSubType.Money, -600);
        Assert.Equal("<color=#FF2D2D>500</color>", Amount(list.objs[0]));

        // Hidden, the list leaves the bus; shown again it follows the next change.
        list.gameObject.SetActive(false);
        // The purse is back at 1000 and would cover the line, yet the hidden list must keep its
        // old red text.
        boot.Info.MoneyChangeSave((int)E_BagSubType.Money, 600);
        Assert.Equal("<color=#FF2D2D>500</color>", Amount(list.objs[0]));
        list.gameObject.SetActive(true);
        // Any change will do to refresh the list, so a single stone is added.
        boot.Info.MoneyChangeSave((int)E_BagSubType.Money, 1);
        Assert.Equal("<color=#FFFFFF>500</color>", Amount(list.objs[0]));
        Assert.Empty(boot.W.Errors);
    }

    [Fact]
    public void TheTextFormMarksTheShortEntryAndFollowsTheBag()
    {
        using var boot = UiKitBoot.Boot();
        boot.Info.MoneyChangeSave((int)E_BagSubType.Money, 20000);
        var list = NewList(E_Consume_Type.OnlyText);
        // The purse holds at least the 20000 just added, so the 15000 is covered and only the
        // second entry is marked.
        Assert.False(list.InitInfo([new ItemConsume(Stone, 15000), new ItemConsume(Strengthen, 3)]));
        UiKitBoot.Until(boot, () => list.obj_text != null);
        var text = list.obj_text!.GetComponent<ConsumeItemText>()!.text!;
        Assert.Equal("消耗:灵石*1.5万," + Short("强化石*3"), text.text);
        boot.Info.AddItemByID(Strengthen, 3);
        Assert.Equal("消耗:灵石*1.5万,强化石*3", text.text);
        // The text form puts all its cost lines in one object, so two costs still give one entry.
        Assert.Single(list.objs);
    }

    [Fact]
    public void AFormulaLineShowsItsValueAndKeepsItForThePayment()
    {
        using var boot = UiKitBoot.Boot();
        var lines = GameSheetMgr.dc_consumeInfo[5500001].Consume!;
        // ToList works the values out now, before the fill. The lines start with Num 0, and the
        // fill must write the results into these same sheet lines, as the comparison after it
        // shows.
        var expected = lines.Select(l => MyMethod.GetInstance().PlayerAttrFormulaTranslate(l.Param, 0, 0)).ToList();
        Assert.All(lines, l => Assert.Equal(0, l.Num));
        var cell = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + CostTemplates.ConsumeTextName)!.GetComponent<ConsumeItemText>()!;
        cell.InitInfo(5500001, true);
        Assert.Equal(expected, lines.Select(l => l.Num));
        Assert.StartsWith("消耗:灵石*" + MyMethod.GetInstance().ShowNum(expected[0]), cell.text!.text);
        // 5 are asked for and 3 are held. The last argument decides whether the shortage is
        // marked: true colours the entry, false leaves it plain.
        cell.InitInfo("境界点", 5, 3, true);
        Assert.Equal("消耗:" + Short("境界点*5"), cell.text.text);
        cell.InitInfo("境界点", 5, 3, false);
        Assert.Equal("消耗:境界点*5", cell.text.text);
    }

    [Fact]
    public void CostIdZeroChangesNothingAndARefillReplacesTheCellsOfAnEarlierOne()
    {
        using var boot = UiKitBoot.Boot();
        var list = NewList(E_Consume_Type.SmallItem);
        list.InitInfo(Stone, 10);
        UiKitBoot.Until(boot, () => list.objs.Count == 1);
        var shown = list.objs[0];
        // Id 0 returns false, but that is no sign of a shortage: the cell of the earlier fill must
        // stay as it was.
        Assert.False(list.InitInfo(0));
        Assert.Same(shown, Assert.Single(list.objs));

        // Two fills before any cell arrives: only the second one's cells join.
        list.InitInfo([new ItemConsume(Stone, 1), new ItemConsume(Strengthen, 1), new ItemConsume(Sword, 1)]);
        // A cost of 0 is covered, so this returns true, and its cell shows a white 0.
        Assert.True(list.InitInfo(new ItemConsume(Stone, 0)));
        boot.W.Step(5);
        // Had the cells of the overtaken fill joined as well, there would be four children here:
        // three from that fill and one from this.
        Assert.Equal(1, list.content!.childCount);
        Assert.Equal("<color=#FFFFFF>0</color>", Amount(Assert.Single(list.objs)));
        list.Clear();
        Assert.Empty(list.objs);
        Assert.Equal(0, list.content.childCount);
    }

    /// <summary>A detail panel that records the record it was handed.</summary>
    sealed class DetailStandIn : BasePanel, IItemInfoPanel
    {
        public ItemInfo? shown;

        public void InitInfo(ItemInfo iteminfo) => shown = iteminfo;
    }

    [Theory]
    [InlineData(Sword, "EquipInfoPanel")]
    [InlineData(Seed, "HomeSoilItemDetail")]
    [InlineData(Strengthen, "ItemDetailInfo")]
    [InlineData(Stone, "ItemDetailInfo")]
    public void PressingACostCellOpensTheDetailOfItsItem(int id, string panel)
    {
        using var boot = UiKitBoot.Boot();
        // All three panels are registered in every case, so a wrong choice opens the wrong name
        // and fails the key check below instead of opening nothing.
        foreach (var name in new[] { "EquipInfoPanel", "HomeSoilItemDetail", "ItemDetailInfo" })
            boot.World.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
            {
                var root = UIBuild.Box(name, null!, new Vector2(10, 10), new Vector2(-300, -600));
                root.AddComponent<DetailStandIn>();
                return root;
            });
        var list = NewList(E_Consume_Type.BigItem);
        list.InitInfo(id, 7);
        UiKitBoot.Until(boot, () => list.objs.Count == 1);
        boot.W.Step();
        Assert.True(boot.W.Host.Click(list.objs[0].GetComponent<ConsumeItem>()!.quality!.gameObject));
        var ui = UIMgr.GetInstance();
        // The panel may arrive some steps after the press, so the test waits for the first entry
        // before it asks for exactly one.
        UiKitBoot.Until(boot, () => ui.panelDic.Count > 0);
        var open = Assert.Single(ui.panelDic);
        Assert.Equal(panel, open.Key);
        var shown = ((DetailStandIn)open.Value).shown!;
        // The record handed over carries the cost's amount, 7, and not the number the player
        // holds.
        Assert.Equal((id, 7L), (shown.ID, shown.Num));
    }
}
