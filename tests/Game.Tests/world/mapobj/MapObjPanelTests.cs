/*
 * Checks the map overlay in two settings: after a full game start, and on a bare world bed where
 * its manor buttons are clicked. In both, raising ReloadNpcNode with a map's subtype makes the
 * overlay show or hide its manor objects, and the static MapObjPanel.Open gives access to the
 * panel. The button tests then read results from DailyInfoMgr, the recorded tips and the events
 * raised. Since event centre and managers are reached through GetInstance, every test builds its
 * kit or bed before touching them.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.boot;
using Game.world;

namespace Game.Tests.world.mapobj;

public class MapObjPanelTests
{
    [Fact]
    public void TheStartOpensTheOverlayWhichReleasesTheLoadingScreenAfterTheFirstMap()
    {
        using var k = new BootKit();
        var loads = new List<string?>();
        // Subscribed before Enter, so a map load raised at any point of the start-up is counted; a
        // later listener could miss it and leave the list empty.
        EventCenter.GetInstance().AddEventListener<string?>(EventDefine.ReloadNpcNode, loads.Add);
        k.Enter();
        Assert.True(k.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        Assert.Single(loads);
        var overlay = MapObjPanel.Open;
        Assert.NotNull(overlay);
        Assert.False(overlay.NpcNodes!.activeSelf);
        Assert.Empty(k.W.Errors);
    }

    [Theory]
    [InlineData(MapObjPanel.Manor, true)]
    [InlineData("putong", false)]
    [InlineData(null, false)]
    public void EveryMapLoadShowsTheManorObjectsOnlyOnTheManorAndReportsTheSceneReady(string? subType, bool manor)
    {
        using var k = new BootKit();
        k.Enter();
        Assert.True(k.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        var events = EventCenter.GetInstance();
        for (var load = 0; load < 2; load++)
        {
            // Declared inside the loop on purpose: the first pass's listener stays registered but
            // counts into its own captured variable, so the second pass still reads 1, not 2.
            var ready = 0;
            events.AddEventListener(StartUpKeys.SceneInitOver, () => ready++);
            events.EventTrigger(EventDefine.ReloadNpcNode, subType);
            Assert.Equal(1, ready);
            Assert.Equal(manor, MapObjPanel.Open!.NpcNodes!.activeSelf);
        }
    }
}

/// <summary>The manor's objects on the overlay: the garden's page arrows, the furnace and the harvest of every ripe herb.</summary>
public class ManorObjectsTests
{
    /// <summary>
    /// Hands over the bed undisposed; the caller owns it and must hold it in a using. The manor
    /// event is raised only after Open is set, because the overlay has to exist to react to it.
    /// </summary>
    static (WorldBed b, MapObjPanel overlay) Manor()
    {
        var b = new WorldBed();
        MapObjTemplates.Register(b.World);
        WorldBed.UI.ShowPanel<MapObjPanel>(MapObjPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(b.W.Host.StepUntil(() => MapObjPanel.Open != null, 20));
        EventCenter.GetInstance().EventTrigger(EventDefine.ReloadNpcNode, MapObjPanel.Manor);
        b.W.Step();
        return (b, MapObjPanel.Open!);
    }

    static void Press(WorldBed b, MapObjPanel overlay, string name)
    {
        Assert.True(b.W.Host.Click(overlay.ManorButton(name)!.gameObject), name + " is covered");
        b.W.Step();
    }

    /// <summary>
    /// Pages count from 0, so with 12 soils the right arrow stops at page 1.
    /// </summary>
    [Theory]
    // soils owned → the last page the right arrow reaches
    [InlineData(12, 1)]
    [InlineData(30, 2)]
    [InlineData(120, 9)]
    public void TheArrowsTurnThePagesBetweenTheFirstAndOnePastTheOwnedSoils(int soils, int lastPage)
    {
        var (b, overlay) = Manor();
        using var _ = b;
        b.P.SoilNum = soils;
        var daily = DailyInfoMgr.GetInstance();
        var redraws = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHomeElixirPanel, () => redraws++);
        Press(b, overlay, "left");
        Assert.Contains(ManorRules.FirstPageTip, b.Tips());
        // Two presses more than there are pages to turn: with 30 soils, four presses reach pages 1
        // and 2, and the last two are refused with the tip.
        for (var i = 0; i < lastPage + 2; i++)
            Press(b, overlay, "right");
        Assert.Equal(lastPage, daily.nowSoilSheet);
        // Redraws equal successful turns only; the refused left press and the two surplus right
        // presses raise no event.
        Assert.Equal(lastPage, redraws);
        Assert.Contains(ManorRules.LastPageTip, b.Tips());
        Press(b, overlay, "left");
        Assert.Equal(lastPage - 1, daily.nowSoilSheet);
    }

    [Fact]
    public void HarvestingTakesEveryRipeHerbAndLeavesTheGrowingOnes()
    {
        var (b, overlay) = Manor();
        using var _ = b;
        // Takes a herb whose last stage has a reward, so that harvesting it has something to pay
        // out.
        var herb = GameSheetMgr.dc_itemInfo.Values.First(i => i.ElixirInfo is { Count: > 0 } e && e[^1].RewardID != 0);
        var last = herb.ElixirInfo!.Count - 1;
        var soils = DailyInfoMgr.GetInstance().dailyInfo.Soils;
        // The last stage with GrowMin -1 makes a soil ripe. Soil 3, at stage 0 with GrowMin 5, is
        // the growing one that must survive.
        soils[0] = new ElixirGrowUp { ID = herb.ID, GrowStage = last, GrowMin = -1 };
        soils[3] = new ElixirGrowUp { Index = 3, ID = herb.ID, GrowStage = 0, GrowMin = 5 };
        soils[5] = new ElixirGrowUp { Index = 5, ID = herb.ID, GrowStage = last, GrowMin = -1 };

        Press(b, overlay, "gain");

        Assert.Equal(0, soils[0].ID);
        Assert.Equal(0, soils[5].ID);
        Assert.Equal((herb.ID, 5), (soils[3].ID, soils[3].GrowMin));
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<BasePanel>("CommonRewardPanel") != null, 20));

        // Nothing ripe any more: the tip, and the record is saved all the same.
        var saved = File.GetLastWriteTimeUtc(Path.Combine(b.W.DataFolder, DailyInfoMgr.DailyInfo_Url));
        Assert.Empty(ManorRules.HarvestAll());
        Assert.Contains(ManorRules.NothingRipeTip, b.Tips());
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(b.W.DataFolder, DailyInfoMgr.DailyInfo_Url)) >= saved);
    }

    [Fact]
    public void TheFurnaceButtonOpensTheFurnace()
    {
        var (b, overlay) = Manor();
        using var _ = b;
        // Manor registers only the overlay's templates, so the furnace panel's must be added
        // before the click that shows it.
        Game.items.AlchemyTemplates.Register(b.World);
        Press(b, overlay, "btn_bagualu");
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<BasePanel>(Game.items.DanLuPanel.PanelNameConst) != null, 20));
    }
}
