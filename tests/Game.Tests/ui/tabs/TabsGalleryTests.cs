/*
 * Boots the gallery on the real content at one page and presses its controls through the test
 * host. Each test turns a page title into a number with PageIndex, passes that to Gallery, and
 * gets back a running world with the opened panel. Controls are then looked up by object name
 * below that panel. Each test owns the world it was given, holds it in a using block, and ends by
 * requiring an empty error list.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>The gallery pages of the tabs and the bars work on the real content as a player presses them.</summary>
public class TabsGalleryTests
{
    /// <summary>
    /// Hands the world over undisposed, so the caller must dispose it. The panel is returned only
    /// once it reports the asked page, within 200 steps, and two further frames have run.
    /// </summary>
    static (TestWorld w, UIGalleryPanel panel) Gallery(int page)
    {
        var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        GameBoot.BootGallery(w.World, page);
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst) is { page: var p } && p == page, 200));
        w.Step(2);
        return (w, UIMgr.GetInstance().GetPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst)!);
    }

    /// <summary>
    /// The title must match exactly; an unknown title gives -1, which is not a valid page.
    /// </summary>
    static int PageIndex(string title) => Array.FindIndex(GalleryPages.All, p => p.title == title);

    [Fact]
    public void TheTabsSwitchThePagesAndTheLockedTabRefuses()
    {
        var (w, panel) = Gallery(PageIndex("页签"));
        using (w)
        {
            var tabs = panel.transform.FindDeep(TabTemplates.GroupSubSelectHideName + "0")!.parent!;
            var group = tabs.gameObject.GetComponent<SelectGroup>()!;
            var sheet = panel.transform.FindDeep("pages")!.gameObject.GetComponent<SheetShow>()!;
            // One digit per page in the order of sheet.objs, so "100" means that of three pages
            // only the first is active.
            string Shown() => string.Concat(sheet.objs.Select(p => p.activeSelf ? '1' : '0'));
            Assert.Equal("100", Shown());

            Assert.True(w.Host.Click(tabs.GetChild(1).gameObject));
            Assert.Equal((1, "010"), (group.GetIndex(), Shown()));

            // The skill tab waits for its unlock condition, unmet in a new game.
            Assert.True(w.Host.Click(tabs.GetChild(3).gameObject));
            // The click itself lands, so the refusal shows only in the state: index 1 and "010"
            // remain from the previous press.
            Assert.Equal((1, "010"), (group.GetIndex(), Shown()));
            Assert.Empty(w.Errors);
        }
    }

    [Fact]
    public void TheRuleButtonOpensTheMoneyTreeRuleWithTheRealmsCap()
    {
        var (w, panel) = Gallery(PageIndex("进度条"));
        using (w)
        {
            Assert.True(w.Host.Click(panel.transform.FindDeep("btn_rule")!.gameObject));
            var ui = UIMgr.GetInstance();
            Assert.True(w.Host.StepUntil(() => ui.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst) != null, 10));
            var cap = GameSheetMgr.dc_reamlInfo[0].BlessNumMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The expected text is built from the same sheets the game reads, rule 1 with param1
            // replaced by the first realm's BlessNumMax, so changed content does not break the
            // test.
            var expected = GameSheetMgr.dc_rules[1].Desc!.Replace("param1", cap, StringComparison.Ordinal);
            Assert.Equal(expected, ui.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst)!.desc!.text);
            Assert.DoesNotContain("param1", expected);
            Assert.Empty(w.Errors);
        }
    }
}
