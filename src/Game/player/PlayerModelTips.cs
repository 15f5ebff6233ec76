using Engine;

namespace Game.player;

/// <summary>
/// The tips the attribute and daily managers show: a tips seam registered for the world (tests
/// register one that records), otherwise the game's tips service.
/// </summary>
static class PlayerModelTips
{
    public static IPlayerTips Current => GameWorld.Current.GetSingleton<IPlayerTips>() ?? CommonTipsPlayerTips.Instance;
}
