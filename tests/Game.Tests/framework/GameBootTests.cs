using Engine;
using Game.framework;
using Game.scenes;

namespace Game.Tests.framework;

public class GameBootTests
{
    [Fact]
    public void EnteringGoesToMainWithTheMainScreenUp()
    {
        using var w = new TestWorld();
        // A later start: the agreement and the compliance check were passed before.
        w.World.Settings.SetInt(Game.gameflow.StartUpKeys.IsAgree, 1);
        w.World.Settings.SetInt(Game.gameflow.StartUpKeys.IsAnti, 1);
        GameBoot.Boot(w.World);
        Assert.Equal(GameScenes.Loading, w.World.Scenes.ActiveScene.name);
        Assert.NotNull(w.Host.Find("FPSShow"));
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<Game.gameflow.LoadingPanel>("LoadingPanel") != null, 20));
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<Game.gameflow.HealthyGamePanel>("HealthyGamePanel") == null, 80));
        Assert.True(w.Host.Click("Canvas(Clone)/Top/LoadingPanel(Clone)/logon"));
        // The first map loads without the loading bar: the loading screen goes once the map is ready
        // and the main screen is up beneath it.
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<Game.gameflow.LoadingPanel>("LoadingPanel") == null, 100));
        Assert.Equal(GameScenes.Main, w.World.Scenes.ActiveScene.name);
        Assert.Equal(40, w.World.Time.targetFrameRate);
        Assert.Equal(5f, w.World.MainCamera!.orthographicSize);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<BasePanel>(UIMgr.MainPanelName));
        Assert.Null(UIMgr.GetInstance().GetPanel<CommonLoading>("CommonLoading"));
        // A second into "main" the frame rate shows at the top left.
        w.Step(40);
        var frame = DrawRecorder.Frame(w.World);
        Assert.Contains("FPS：40", frame.Text);
        Assert.Contains(frame.Glyphs, g => g.x < 10 && g.top > 1270);
        Assert.Empty(w.Errors);
    }
}
