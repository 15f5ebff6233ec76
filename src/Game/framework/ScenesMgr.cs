using System.Collections;
using Engine;

namespace Game.framework;

/// <summary>Switches engine scenes: the loading scene and "main".</summary>
public sealed class ScenesMgr : BaseManager<ScenesMgr>
{
    /// <summary>Loads scene name over a few frames, raising <see cref="EventDefine.UpDateLoading"/> with the progress each frame, then runs callback.</summary>
    public void LoadSceneAsyn(string name, Action? callback) =>
        MonoMgr.GetInstance().StartTask(LoadRoutine(name, callback));

    /// <summary>Loads scene name now, then runs callback.</summary>
    public void LoadScene(string name, Action? callback)
    {
        GameWorld.Current.Scenes.LoadScene(name);
        callback?.Invoke();
    }

    static IEnumerator LoadRoutine(string name, Action? callback)
    {
        var op = GameWorld.Current.Scenes.LoadSceneAsync(name);
        while (!op.isDone)
        {
            EventCenter.GetInstance().EventTrigger(EventDefine.UpDateLoading, op.progress);
            yield return null;
        }
        callback?.Invoke();
    }
}
