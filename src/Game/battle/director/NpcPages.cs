using Engine;
using Game.player;

namespace Game.battle;

/// <summary>
/// The scene's NPC figures as the director drives them: the page of a map's `SubType` shown
/// (its figures set up again), and a wandering spirit dressed with its record. The world's NPC
/// part registers its own (<see cref="NpcPages.Register"/>); the battle screens hand these two
/// calls of <see cref="IBattleScreens"/> on to it.
/// </summary>
public interface INpcPages
{
    /// <summary>Shows only the NPC page of a map sub-type (null or empty: none).</summary>
    void ShowNpcPage(string? subType);

    /// <summary>A spawned underworld spirit gets its record: it wanders and can be clicked.</summary>
    void InitSpirit(GameObject spirit, HuangQuanMonstorInfo record);
}

public static class NpcPages
{
    /// <summary>The world's NPC figures, or null before the NPC part registered them.</summary>
    public static INpcPages? Current => GameWorld.Current.GetSingleton<INpcPages>();

    public static void Register(GameWorld world, INpcPages? pages) => world.SetSingleton(pages);
}
