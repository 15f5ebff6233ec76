using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Bench;

/// <summary>A new game on the real content for the benchmarks, started through the game's own start path.</summary>
static class BenchGame
{
    /// <summary>
    /// Makes the world current with the formula language, pictures and the framework's templates,
    /// registers what the benchmark adds, loads the tables and starts the player state.
    /// </summary>
    public static void Start(GameWorld world, Action<GameWorld>? register = null)
    {
        world.MakeCurrent();
        MyMethod.GetInstance();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        register?.Invoke(world);
        if (!GameSheetMgr.GetInstance().Init())
            throw new InvalidOperationException("tables");
        PlayerStart.Run();
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        CommonTipsMgr.GetInstance().Init();
    }
}
