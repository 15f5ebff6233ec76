/*
 * Boots the gallery on the real content, waits until its panel reports page 0, then presses next
 * once per page and prev once, checking the page number after each press and the error list at the
 * end.
 */
using Engine;
using Game.ui;

namespace Game.Tests.ui;

/// <summary>The widget gallery starts on the real content and every page builds without an error.</summary>
public class GalleryTests
{
    [Fact]
    public void EveryPageBuildsOnTheRealContentAndTheButtonsTurnPages()
    {
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        GameBoot.BootGallery(w.World, 0);
        UIGalleryPanel? panel = null;
        w.Host.StepUntil(() => (panel = UnityFind()) is { page: 0 }, 200);
        Assert.NotNull(panel);
        // With three pages the expected numbers run 1, 2, 0. The last press wraps, so prev then
        // starts from page 0 and must wrap back to the last page.
        for (var i = 1; i <= GalleryPages.All.Length; i++)
        {
            Assert.True(w.Host.Click(panel!.transform.Find("next")!.gameObject));
            w.Step(5);
            Assert.Equal(i % GalleryPages.All.Length, panel!.page);
        }
        Assert.True(w.Host.Click(panel!.transform.Find("prev")!.gameObject));
        w.Step(5);
        Assert.Equal(GalleryPages.All.Length - 1, panel!.page);
        Assert.Empty(w.Errors);

        UIGalleryPanel? UnityFind()
        {
            w.World.MakeCurrent();
            return Game.framework.UIMgr.GetInstance().GetPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst);
        }
    }
}
