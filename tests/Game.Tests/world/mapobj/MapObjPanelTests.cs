using Game.framework;
using Game.gameflow;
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
            var ready = 0;
            events.AddEventListener(StartUpKeys.SceneInitOver, () => ready++);
            events.EventTrigger(EventDefine.ReloadNpcNode, subType);
            Assert.Equal(1, ready);
            Assert.Equal(manor, MapObjPanel.Open!.NpcNodes!.activeSelf);
        }
    }
}
