using Engine;

namespace Game.gameflow;

/// <summary>
/// What the badges read of the player fighter that the fighter does not offer the player model:
/// its live buffs of one effect code with their first parameter. The battle registers it with
/// <see cref="RedPointSeams.Register"/>; until then no buff is live.
/// </summary>
public interface IRedPointFighterBuffs
{
    /// <summary>The fighter's live buffs of the effect code: buff id and evaluated first parameter.</summary>
    IEnumerable<(int buffid, long param1)> LiveBuffsOfEffect(int effect);
}

public static class RedPointSeams
{
    public static IRedPointFighterBuffs FighterBuffs => GameWorld.Current.GetSingleton<IRedPointFighterBuffs>() ?? NoFighterBuffs.Instance;

    /// <summary>Makes impl the world's source of the fighter's buffs (null removes it).</summary>
    public static void Register(GameWorld world, IRedPointFighterBuffs? impl) => world.SetSingleton(impl);

    sealed class NoFighterBuffs : IRedPointFighterBuffs
    {
        public static readonly NoFighterBuffs Instance = new();

        public IEnumerable<(int buffid, long param1)> LiveBuffsOfEffect(int effect) => [];
    }
}
