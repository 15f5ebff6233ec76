using Engine;

namespace Game.framework;

/// <summary>
/// The utility library: the formula language, weighted random picks, number and time
/// formatting, cost scaling and delayed calls. One self-creating persistent object per world;
/// the parts live in the MyMethod*.cs files by topic.
/// </summary>
public sealed partial class MyMethod : SingletonAutoMono<MyMethod>
{
    GameRandom Random => world.Random;

    Logger Log => world.Log;
}
