/*
 * Checks a SheetShow, which shows and hides page objects by name or position and passes the pages
 * it was asked for to a callback. Sheet builds four pages, two of them with the same name, and the
 * tests compare which are active afterwards.
 */
using Engine;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>Pages shown by name or position.</summary>
public class SheetShowTests
{
    /// <summary>Pages "bag", "equip", "bag" (a second page of the same name) and "shop", all hidden at first but "shop".</summary>
    static (SheetShow sheet, List<GameObject> pages) Sheet()
    {
        var root = UIBuild.Stretched("sheets", UIMgr.GetInstance().bot);
        var pages = new[] { "bag", "equip", "bag", "shop" }.Select(n => UIBuild.Stretched(n, root.transform)).ToList();
        for (var i = 0; i < 3; i++)
            pages[i].SetActive(false);
        // The root is inactive while the component is added and given its pages, so the component
        // first becomes active with objs already filled.
        root.SetActive(false);
        var sheet = root.AddComponent<SheetShow>();
        sheet.objs = pages;
        root.SetActive(true);
        return (sheet, pages);
    }

    [Theory]
    [InlineData("hide:bag", "1010", "bag bag")]
    [InlineData("hide:equip", "0100", "equip")]
    [InlineData("hide:nothing", "0000", "")]     // an unknown name hides every page
    [InlineData("at:3", "0001", "shop")]
    [InlineData("show:equip", "0101", "equip")]  // the others stay as they are
    [InlineData("show:bag", "1001", "bag")]      // the first page of a name
    [InlineData("show:nothing", "0001", "")]
    [InlineData("nodes:equip,shop", "0101", "")]
    [InlineData("nodes:bag", "1010", "")]
    [InlineData("hideall", "0000", "")]
    public void PagesShowAsAsked(string op, string shown, string called)
    {
        using var t = new TabWorld();
        var (sheet, pages) = Sheet();
        var log = new List<string>();
        // An operation is a verb and an optional argument split at the colon; "hideall" has none
        // and gets an empty one. The pages start as 0001, so "show:bag" gives 1001, adding the
        // first bag and leaving the shop, while "hide:bag" gives 1010, showing both bags and
        // hiding the rest.
        var parts = op.Split(':');
        var arg = parts.Length > 1 ? parts[1] : "";
        switch (parts[0])
        {
            case "hide": sheet.ShowAndHideOther(arg, p => log.Add(p.name)); break;
            case "at": sheet.ShowAndHideOther(int.Parse(arg), p => log.Add(p.name)); break;
            case "show": sheet.Show(arg, p => log.Add(p.name)); break;
            case "nodes": sheet.ShowNodes(arg.Split(',')); break;
            case "hideall": sheet.HideAll(); break;
        }
        // One digit for each page, in the order bag, equip, bag, shop.
        Assert.Equal(shown, string.Concat(pages.Select(p => p.activeSelf ? '1' : '0')));
        Assert.Equal(called, string.Join(' ', log));
    }

    [Fact]
    public void APageIsFoundByNameTheFirstOfANameWinning()
    {
        using var t = new TabWorld();
        var (sheet, pages) = Sheet();
        Assert.Same(pages[0], sheet.GetNodeObj("bag"));
        Assert.Same(pages[3], sheet.GetNodeObj("shop"));
        // An unknown name gives null and does not throw.
        Assert.Null(sheet.GetNodeObj("nothing"));
    }
}
