/*
 * Checks where the garden page lies on the main screen, against the side panel and against the
 * fighters. The callback given to MainBoot prepares the player and opens the map overlay before
 * the side panel exists, which settles which of them lies on top. Once the overlay is open, the
 * ReloadNpcNode event brings in the manor's nodes with the HomePanel, and a few steps let its
 * tiles arrive. Only then are positions measured, by raycasts in one test and by comparing
 * rectangles in the other.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.main;
using Game.world;

namespace Game.Tests.world.garden;

/// <summary>The garden page as it shows on the home tab, under the side panel that stays over every view.</summary>
public class GardenLayoutTests
{
    [Fact]
    public void NoSidePanelControlLiesOverTheGardensButtonsSoilsOrArrows()
    {
        using var b = new MainBoot(boot =>
        {
            // A strip of two buttons (the guide and a function button), as after the early levels.
            boot.P.GuildStep = 2;
            boot.P.GameMethod = true;
            boot.P.FucntionButtonIsOpen[5] = true;
            MapObjTemplates.Register(boot.World);
            PlayerMapMgr.GetInstance().playerMap.MapID = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
            // The bootstrap opens the map overlay before the side panel, which lies over it.
            UIMgr.GetInstance().ShowPanel<MapObjPanel>(MapObjPanel.PanelNameConst, null, E_UI_Layer.Top);
        });
        Assert.True(b.W.Host.StepUntil(() => MapObjPanel.Open != null, 10));
        // Without this event there is no HomePanel under the nodes, and Single below would throw.
        EventCenter.GetInstance().EventTrigger(EventDefine.ReloadNpcNode, MapObjPanel.Manor);
        b.W.Step(3);
        var nodes = MapObjPanel.Open!.NpcNodes!;
        var page = nodes.GetComponentsInChildren<HomePanel>().Single();

        var targets = new List<GameObject>();
        foreach (var name in new[] { "btn_homebag", "btn_attr", MapObjPanel.GardenFurnace, MapObjPanel.GardenHarvestAll, MapObjPanel.GardenLeft, MapObjPanel.GardenRight })
            targets.Add(nodes.transform.FindDeep(name)!.gameObject);
        targets.AddRange(page.homeSoilItems);

        var side = b.Side.transform;
        foreach (var go in targets)
        {
            foreach (var at in Corners(go))
            {
                var hit = Raycaster.Raycast(b.World, at);
                var covered = false;
                // The hit may be a deep child of the side panel, so its parents are climbed up to
                // the root. A point that hits nothing counts as not covered.
                for (var t = hit?.transform; t != null; t = t.parent)
                    covered |= t == side;
                Assert.False(covered, go.name + " is covered by " + hit?.name);
            }
        }
    }

    [Fact]
    public void NoSoilHidesThePlayerHisSlotsOrHisAlliesStandingOnTheManor()
    {
        using var b = new MainBoot(boot =>
        {
            boot.P.GuildStep = 2;
            MapObjTemplates.Register(boot.World);
            PlayerMapMgr.GetInstance().playerMap.MapID = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
            UIMgr.GetInstance().ShowPanel<MapObjPanel>(MapObjPanel.PanelNameConst, null, E_UI_Layer.Top);
        });
        Assert.True(b.W.Host.StepUntil(() => MapObjPanel.Open != null, 10));
        EventCenter.GetInstance().EventTrigger(EventDefine.ReloadNpcNode, MapObjPanel.Manor);
        b.W.Step(3);
        var page = MapObjPanel.Open!.NpcNodes!.GetComponentsInChildren<HomePanel>().Single();
        // A full page is required first; with no soils the loop below would pass without checking
        // anything.
        Assert.Equal(GardenRules.PageSize, page.homeSoilItems.Count);
        var fighters = Game.Tests.battle.screens.FighterSpots.Boxes(b.World);
        foreach (var soil in page.homeSoilItems)
        {
            var c = Engine.Hosting.HeadlessHost.ScreenCenter(soil);
            // Half the size on either side of the centre gives the whole soil: 100 by 60 around
            // (200, 300) spans (150, 270) to (250, 330).
            var half = soil.rectTransform!.rect.size / 2;
            foreach (var f in fighters)
                Assert.False(f.Overlaps(c - half, c + half), soil.name + " lies over the " + f.Name);
        }
    }

    /// <summary>The centre and the points a quarter of the way in from each corner of the object.</summary>
    static IEnumerable<System.Numerics.Vector2> Corners(GameObject go)
    {
        // The offsets are a quarter of the size from the centre, so an 80 by 40 object is probed
        // at its centre and at 20 across and 10 up or down from it. The points lie inside the
        // object, so a neighbour that merely touches its edge is not reported.
        var c = Engine.Hosting.HeadlessHost.ScreenCenter(go);
        var size = go.rectTransform!.rect.size * 0.25f;
        yield return c;
        yield return c + new System.Numerics.Vector2(-size.X, -size.Y);
        yield return c + new System.Numerics.Vector2(size.X, -size.Y);
        yield return c + new System.Numerics.Vector2(-size.X, size.Y);
        yield return c + size;
    }
}
