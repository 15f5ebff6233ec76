using Engine;
using Game.config;

namespace Game.framework;

/// <summary>
/// The utility library: the formula language, weighted random picks, number and time
/// formatting, cost scaling and delayed calls. One self-creating persistent object per world;
/// the parts live in the MyMethod*.cs files by topic. Creating it puts the full formula
/// language behind the table rows' formula seam.
/// </summary>
public sealed partial class MyMethod : SingletonAutoMono<MyMethod>
{
    // The current world's, not the component's: these stay usable while the object is being
    // replaced, and are the world's single seeded source and logger either way.
    static GameRandom Random => GameWorld.Current.Random;

    static Logger Log => GameWorld.Current.Log;

    protected override void Awake() => FormulaSeam.Register(world, FormulaLanguage.Instance);
}
