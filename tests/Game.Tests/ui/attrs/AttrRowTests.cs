/*
 * Checks how attribute values become text and icons on real sheet rows. The list tests boot a
 * world, fill a CommonList, wait for its cells and read the component on them; the plain line and
 * the gain tip are loaded straight from their templates and filled by hand. Expected names and
 * colours are read from the sheet, while the formatted values are fixed in the test data.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui.attrs;

/// <summary>The attribute rows on real rows of the content, filled through a grid list as the screens do.</summary>
public class AttrRowTests
{
    /// <summary>
    /// The colon belongs to the first colour tag, so the name and colon take TextColor and only the
    /// value takes AttrColor.
    /// </summary>
    static string Named(int type, string value)
    {
        var row = GameSheetMgr.dc_attrInfo[type];
        return $"<color={row.TextColor}>{row.Name}：</color><color={row.AttrColor}>{value}</color>";
    }

    /// <summary>
    /// Waits until there is one cell per datum before returning, so a caller can index the result
    /// at once. T must be the component that the template carries.
    /// </summary>
    static List<GameObject> Fill<T, K>(PlayerBoot boot, List<K> data, string template) where T : Component, CommonListGoodsBase<K>
    {
        var content = UiKitBoot.Place(new Vector2(320, 480)).rectTransform!;
        var list = new CommonList<T, K>();
        list.InitInfo(data, ResMgr.Panel_Url + template, content, 0, 1);
        UiKitBoot.Until(boot, () => list.objs.Count == data.Count);
        return list.objs;
    }

    [Theory]
    [InlineData(21, 15000, "150%")]
    [InlineData(22, 1250, "12.5%")]
    [InlineData(53, 5, "0.05%")]
    [InlineData(23, 15000, "150.00%")]
    [InlineData(24, 1250, "12.50%")]
    [InlineData(13, 15000, "15000")]
    [InlineData(12, 800, "800")]
    [InlineData(2, 12, "筑基二层")]
    [InlineData(2, 0, "凡人")]
    [InlineData(3, 1001, "凡品金灵根")]
    [InlineData(3, 0, "未激活")]
    public void EveryValueKindReadsInTheCellAndInThePlainLine(int type, long num, string value)
    {
        // Percent types hold hundredths of a percent: 15000 / 100 gives 150%, and 5 gives 0.05%.
        // Types 23 and 24 keep two decimals where 21 and 22 drop trailing zeros.
        using var boot = UiKitBoot.Boot();
        var attr = new AttrAddStruct { Type = type, Num = num };
        var cell = Fill<AttrDesc, AttrAddStruct>(boot, [attr], AttrTemplates.AttrDescName)[0].GetComponent<AttrDesc>()!;
        Assert.Equal(Named(type, value), cell.attrdesc!.text);
        Assert.True(cell.attricon!.gameObject.activeSelf);
        // An awakened root shows the root's own badge; everything else the attribute's.
        var icon = type == 3 && num != 0 ? GameSheetMgr.dc_lingGen[(int)num].Icon : GameSheetMgr.dc_attrInfo[type].Icon;
        Assert.Same(ResMgr.GetInstance().Load<Sprite>(ResMgr.AttrIcon_Url + icon), cell.attricon.sprite);

        var name = GameSheetMgr.dc_attrInfo[type].Name;
        var plain = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + AttrTemplates.AttrDescNoColorName)!.GetComponent<AttrDescNoColor>()!;
        plain.InitInfo(attr);
        // The plain line joins name and value with a plus sign, except for a root with Num 0,
        // which takes a colon and the fixed text.
        Assert.Equal(type == 3 && num == 0 ? name + "：未激活" : name + "+" + value, plain.attrdesc!.text);
        Assert.Empty(boot.W.Errors);
    }

    [Fact]
    public void TypeZeroAndPaddingSlotsAreBlankAndAPooledCellShowsItsIconAgain()
    {
        using var boot = UiKitBoot.Boot();
        var content = UiKitBoot.Place(new Vector2(320, 480)).rectTransform!;
        var list = new CommonList<AttrDesc, AttrAddStruct>();
        // One datum with 2 as the fourth argument yields two cells: the type 0 one, whose Num of 5
        // must not show, and a padding one.
        list.InitInfo(new List<AttrAddStruct> { new() { Type = 0, Num = 5 } }, ResMgr.Panel_Url + AttrTemplates.AttrDescName, content, 2, 1);
        UiKitBoot.Until(boot, () => list.objs.Count == 2);
        foreach (var cell in list.objs.Select(o => o.GetComponent<AttrDesc>()!))
        {
            Assert.Equal("", cell.attrdesc!.text);
            Assert.False(cell.attricon!.gameObject.activeSelf);
        }
        // The same list is refilled, going from two blank cells to one filled cell, so an icon
        // hidden by the earlier fill has to be switched on again.
        list.InitInfo(new List<AttrAddStruct> { new() { Type = 13, Num = 7 } }, ResMgr.Panel_Url + AttrTemplates.AttrDescName, content, 0, 1);
        UiKitBoot.Until(boot, () => list.objs.Count == 1);
        Assert.True(list.objs[0].GetComponent<AttrDesc>()!.attricon!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(13, 15000, 300, "15000", "(+300)")]
    [InlineData(13, 15000, 0, "15000", "")]
    [InlineData(65, 40, -5, "40", "")]
    [InlineData(21, 1500, 250, "15%", "(+2.5%)")]
    [InlineData(23, 1250, 100, "12.50%", "")]
    [InlineData(12, 800, 50, "800", "")]
    [InlineData(2, 12, 1, "12", "")]
    public void TheIncreaseCellShowsAPositiveGainInTheQualityFiveColour(int type, long num, long add, string value, string gain)
    {
        // A gain appears only when it is positive, so 0 and -5 add nothing. Types 23, 12 and 2
        // show none even for a positive one, and type 2 reads as the bare number 12 here, not as a
        // stage name.
        using var boot = UiKitBoot.Boot();
        var data = new AttrAddStructAddShow { attrAddStruct = new AttrAddStruct { Type = type, Num = num }, addnum = add };
        var cell = Fill<AttrDescShowAdd, AttrAddStructAddShow>(boot, [data], AttrTemplates.AttrDescShowAddName)[0].GetComponent<AttrDescShowAdd>()!;
        var expected = Named(type, value) + (gain == "" ? "" : $"<color={GameSheetMgr.dc_qualitysetinfo[5].Color}>{gain}</color>");
        Assert.Equal(expected, cell.attrdesc!.text);
        Assert.True(cell.attricon!.gameObject.activeSelf);
    }

    [Fact]
    public void TheAttributeGainTipDrawsItsLinesWithThePlainLine()
    {
        using var boot = UiKitBoot.Boot();
        var tip = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + "TipsAddAttr")!.GetComponent<TipsAddAttr>()!;
        // IsType demands the exact class, so a subclass or the coloured AttrDesc would fail here.
        var line = Assert.IsType<AttrDescNoColor>(tip.attrDesc);
        tip.InitInfo([new AttrAddStruct { Type = 21, Num = 250 }]);
        Assert.Equal(GameSheetMgr.dc_attrInfo[21].Name + "+2.5%", line.attrdesc!.text);
    }
}
