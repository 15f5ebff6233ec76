using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The battle-scene director as the start-up needs it: `SceneDataMgr.Init`, which spawns the player fighter and fires "createplayerover".</summary>
public interface IBootDirector
{
    void Init();
}

/// <summary>The advertising wrapper as the start-up needs it.</summary>
public interface IBootAdverts
{
    void Init();

    /// <summary>Preloads one rewarded advertisement.</summary>
    void LoadExpressRewardAd();
}

/// <summary>The NPC events manager as the start-up needs it (`EventMrg.Init`).</summary>
public interface IBootNpcEvents
{
    void Init();
}

/// <summary>
/// What the bootstrap starts that other parts of the game provide; each registers its own with
/// <see cref="Register{T}"/>. Until then a quiet stand-in serves: no advertisements, no NPC events,
/// and a director without a battle.
/// </summary>
public static class BootSeams
{
    public static IBootDirector Director => Get<IBootDirector>() ?? StandInDirector.Instance;

    public static IBootAdverts Adverts => Get<IBootAdverts>() ?? NoAdverts.Instance;

    public static IBootNpcEvents NpcEvents => Get<IBootNpcEvents>() ?? NoNpcEvents.Instance;

    public static void Register<T>(GameWorld world, T? service) where T : class => world.SetSingleton(service);

    static T? Get<T>() where T : class => GameWorld.Current.GetSingleton<T>();
}

/// <summary>
/// A director without a battle: on the next frame the player "appears" (the first attribute
/// recalculation, then "createplayerover"), and the saved map "loads" at once: the start
/// settles the offline time and the first map counts as ready once its loading bar is up.
/// </summary>
sealed class StandInDirector : IBootDirector
{
    public static readonly StandInDirector Instance = new();

    public void Init() => MonoMgr.GetInstance().StartTask(Appear());

    static System.Collections.IEnumerator Appear()
    {
        yield return null;
        PlayerAttrMgr.GetInstance().InitPlayerAttr();
        EventCenter.GetInstance().EventTrigger(SocketMessageMgr.CreatePlayerOver);
        DailyInfoMgr.GetInstance().DoRelogOn();
        UIMgr.GetInstance().ShowPanel<CommonLoading>(CommonLoading.PanelNameConst, _ => EventCenter.GetInstance().EventTrigger(StartUpKeys.SceneInitOver), E_UI_Layer.Top);
    }
}

sealed class NoAdverts : IBootAdverts
{
    public static readonly NoAdverts Instance = new();

    public void Init() { }

    public void LoadExpressRewardAd() { }
}

sealed class NoNpcEvents : IBootNpcEvents
{
    public static readonly NoNpcEvents Instance = new();

    public void Init() { }
}
