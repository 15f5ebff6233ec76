using Engine;

namespace Game.player;

/// <summary>
/// Where the player-state managers find the parts of the game they call but that live in other
/// subsystems: the battle director and its player fighter, the main screen, the screens the
/// managers open, the tips service and the message client. Each is one per game world; the
/// subsystem that provides it registers it with <see cref="Register{T}"/>. Until then a quiet
/// stand-in serves: no fighter (so every bonus reads as zero), screens that show nothing and a
/// message client that is never connected; tips go to the tips service itself.
/// </summary>
public static class PlayerSeams
{
    public static IBattleDirector Director => Get<IBattleDirector>() ?? NoBattleDirector.Instance;

    /// <summary>The player fighter, or null while none exists.</summary>
    public static IPlayerFighter? Fighter => Director.PlayerFighter;

    public static IMainScreen MainScreen => Get<IMainScreen>() ?? NoMainScreen.Instance;

    public static IPlayerScreens Screens => Get<IPlayerScreens>() ?? NoPlayerScreens.Instance;

    public static IPlayerTips Tips => Get<IPlayerTips>() ?? CommonTipsPlayerTips.Instance;

    public static IMessageClient MessageClient => Get<IMessageClient>() ?? NoMessageClient.Instance;

    /// <summary>Makes <paramref name="service"/> the world's implementation of <typeparamref name="T"/> (null removes it).</summary>
    public static void Register<T>(GameWorld world, T? service) where T : class => world.SetSingleton(service);

    static T? Get<T>() where T : class => GameWorld.Current.GetSingleton<T>();
}
