using Engine;
using Game.audio;
using Game.battle;
using Game.framework;
using Game.player;
using Game.Tests.battle.director;
using Game.ui;

namespace Game.Tests.battle.screens;

/// <summary>
/// A started game with the director on its first map (stand-in fighters) and the battle's own
/// screens: their templates, the kit's switches and the battle screens behind the director; the
/// battle overlay is open.
/// </summary>
internal sealed class ScreensBed : IDisposable
{
    public ScreensBed(int seed = 1)
    {
        Bed = new DirectorBed(seed, start: false);
        GameAudio.Register(World);
        TabTemplates.Register(World);
        ScreenTemplates.Register(World);
        Bed.D.Init();
        Step();
        Bed.D.InitInfoSceneInfo();
        Step(2);
        // The test does the killing: no loot of the fight's own gets in the way.
        Bed.HoldBackPlayerSide();
        Fight = Open<FightPanel>(FightPanel.PanelNameConst)!;
    }

    public DirectorBed Bed { get; }
    public GameWorld World => Bed.World;
    public TestWorld W => Bed.W;
    public SceneDataMgr D => Bed.D;
    public FightPanel Fight { get; }
    public Player P => PlayerInfoMgr.GetInstance().playerInfo;
    public IBattleScreens Screens => BattleScreens.Current;

    public T? Open<T>(string name, Action<T>? callback = null) where T : BasePanel
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel(name, callback, E_UI_Layer.Top);
        StepUntil(() => ui.GetPanel<T>(name) != null, 10);
        return ui.GetPanel<T>(name);
    }

    /// <summary>The loot icons flying now.</summary>
    public List<DropItem> Icons() =>
        Fight.drop_items!.gameObject.GetComponentsInChildren<DropItem>().Where(d => d.gameObject.activeInHierarchy).ToList();

    public void Press(GameObject go) => Assert.True(W.Host.Click(go), go.name + " is covered");

    public void Step(int frames = 1) => W.Step(frames);

    public bool StepUntil(Func<bool> done, int maxFrames) => Bed.StepUntil(done, maxFrames);

    public void Dispose() => Bed.Dispose();
}
