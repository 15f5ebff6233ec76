/*
 * Boots the gallery on a world built from the real content and drags the grid of its list page to
 * see cells reused. The page is looked up anew on each step, because the panel and its cells
 * appear over several frames.
 */
using Engine;
using Engine.Hosting;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.list;

/// <summary>The list page of the gallery on the real content: rows, a grid of live slots, and scrolling it.</summary>
public class ListGalleryTests
{
    [Fact]
    public void TheListPageShowsRowsAndAGridThatScrollsThroughThePool()
    {
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        GameBoot.BootGallery(w.World, 0);
        ListGalleryView? view = null;
        // A key can be in nowShowItems before its cell exists, with null as its value. The wait
        // therefore ends only when there are rows and no value is null, and it fails after 300
        // steps.
        Assert.True(w.Host.StepUntil(() => (view = Find()) is { } v && v.rows.objs.Count > 0 && v.grid.nowShowItems.Values.All(o => o != null), 300));
        Assert.Equal(12, view!.rows.objs.Count);
        Assert.StartsWith("第1条：获得 ", view.rows.objs[0].GetComponent<ListTextRow>()!.data);
        Assert.Equal(Enumerable.Range(0, 30), view.grid.nowShowItems.Keys.Order());

        var viewport = view.grid.content!.parent!.gameObject;
        var centre = HeadlessHost.ScreenCenter(viewport);
        w.Host.Drag(centre, centre + new System.Numerics.Vector2(0, 400));
        w.Step(5);
        var first = view.grid.nowShowItems.Keys.Min();
        Assert.InRange(first, 15, 30);
        // A cell that scrolled out is used again for a new position, so its own index must match
        // the key it is now stored under.
        Assert.All(view.grid.nowShowItems, kv => Assert.Equal(kv.Key, kv.Value!.GetComponent<BagItem>()!.index));
        Assert.Empty(w.Errors);

        ListGalleryView? Find()
        {
            w.World.MakeCurrent();
            return UIMgr.GetInstance().GetPanel<UIGalleryPanel>(UIGalleryPanel.PanelNameConst)?.gameObject.GetComponentsInChildren<ListGalleryView>().FirstOrDefault();
        }
    }
}
