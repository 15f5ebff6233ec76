using Engine;
using Game.battle;

namespace Game.items;

/// <summary>What the natal-treasure screen asks of the battle: whether the treasure fights, and to field or withdraw it.</summary>
public interface ITreasureFighter
{
    /// <summary>The treasure's fighter is in the scene.</summary>
    bool IsOut { get; }

    /// <summary>Asks the director for the fighter (made later, and only for a bound treasure on a map that allows it).</summary>
    void Summon();

    /// <summary>Takes the fighter out of the scene, when it is there.</summary>
    void Dismiss();
}

/// <summary>The world's treasure fighter: the one registered, else the battle director's own.</summary>
public static class TreasureBattle
{
    public static ITreasureFighter Current => GameWorld.Current.GetSingleton<ITreasureFighter>() ?? Director.Instance;

    public static void Register(GameWorld world, ITreasureFighter fighter) => world.SetSingleton(fighter);

    /// <summary>The director's natal-treasure fighter; without a director in the scene there is none to field.</summary>
    sealed class Director : ITreasureFighter
    {
        public static readonly Director Instance = new();

        static SceneDataMgr? Scene => BattleScene.Current as SceneDataMgr;

        public bool IsOut => Scene?.obj_fabao != null;

        public void Summon() => Scene?.CreateFaBao();

        public void Dismiss() => Scene?.GoDownFaBao();
    }
}
