using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>The loading scene's object: once, at its start, the health notice and the scene's track.</summary>
public sealed class Loading : Behaviour
{
    protected override void Start()
    {
        UIMgr.GetInstance().ShowPanel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel, null, E_UI_Layer.Top);
        MusicMgr.GetInstance().PlaySceneMusic(StartUpKeys.SceneMusic);
    }
}
