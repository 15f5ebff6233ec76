using Engine;
using Game.framework;
using Game.scenes;

namespace Game.Tests.framework;

public class GameBootTests
{
    [Fact]
    public void EnteringGoesToMainAndTheLoadingBarShowsAndHidesItself()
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
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<CommonLoading>("CommonLoading") != null, 100));
        Assert.Equal(GameScenes.Main, w.World.Scenes.ActiveScene.name);
        Assert.Equal(40, w.World.Time.targetFrameRate);
        Assert.Equal(5f, w.World.MainCamera!.orthographicSize);
        var bar = w.Host.Find("Canvas(Clone)/Top/CommonLoading(Clone)/frame/pic");
        Assert.NotNull(bar);

        // Half way the screen shows the caption, the percentage and a gold bar about half as
        // wide as its frame.
        w.Step(24);
        var frame = DrawRecorder.Frame(w.World);
        // The main screen's permanent panels are already up beneath it.
        Assert.Contains("正在前往……50%", frame.Text);
        var goldPicture = w.World.Resources.GetSprite(ResMgr.Common_Url + "bar_fill_gold")?.picture;
        var gold = frame.Quads.Where(q => goldPicture != null ? q.picture == goldPicture : q.tint.r > 0.8f && q.tint.b < 0.5f).ToList();
        Assert.NotEmpty(gold);
        var left = gold.Min(q => q.at.bl.X);
        Assert.InRange(left, 60, 100);
        Assert.InRange(gold.Max(q => q.at.br.X) - left, 250, 320);
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<CommonLoading>("CommonLoading") == null, 100));
        w.Step();
        Assert.True(bar!.IsDestroyed);
        // A second into "main" the frame rate shows at the top left.
        w.Step(40);
        frame = DrawRecorder.Frame(w.World);
        Assert.Contains("FPS：40", frame.Text);
        Assert.Contains(frame.Glyphs, g => g.x < 10 && g.top > 1270);
        Assert.Empty(w.Errors);
    }
}
