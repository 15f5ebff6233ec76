using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// What the offline-reward screen and the offline chest ask of the battle-scene director, one
/// per world (<see cref="OutLineHost.Register"/>). The scene state is the director's state as its
/// number (1 monsters, 3 and 4 a boss fight, 9 paused). Until the director registers itself a
/// quiet stand-in serves: a state of its own that starts at 0 (no boss fight), no hang-up bonus,
/// chest drops granted straight into the bag, and the game's own quit.
/// </summary>
public interface IOutLineHost
{
    /// <summary>The director's scene state (`e_Scene_State`) as its number.</summary>
    int SceneState { get; set; }

    /// <summary>The player fighter's hang-up experience bonus: x per 10,000 and y flat.</summary>
    DoubleInt buff_res_addHangupExp { get; }

    /// <summary>Plays the items as loot flying from the chest and grants them (`MonstorDropItems`).</summary>
    void MonstorDropItems(GameObject source, List<ItemInfo> items);

    /// <summary>Ends the game after a failure it cannot go on from.</summary>
    void Quit();
}

public static class OutLineHost
{
    public const int IsBoss = 3;
    public const int BossContinue = 4;
    public const int Pause = 9;

    public static IOutLineHost Current
    {
        get
        {
            var world = GameWorld.Current;
            var host = world.GetSingleton<IOutLineHost>();
            if (host == null)
            {
                host = new QuietOutLineHost();
                world.SetSingleton(host);
            }
            return host;
        }
    }

    public static void Register(GameWorld world, IOutLineHost? host) => world.SetSingleton(host);

    /// <summary>A boss fight is on (states 3 and 4).</summary>
    public static bool IsBossFight => Current.SceneState is IsBoss or BossContinue;
}

sealed class QuietOutLineHost : IOutLineHost
{
    public int SceneState { get; set; }

    public DoubleInt buff_res_addHangupExp { get; } = new();

    public void MonstorDropItems(GameObject source, List<ItemInfo> items) => PlayerInfoMgr.GetInstance().AddItems(items);

    public void Quit() => GameWorld.Current.Quit();
}
