using Engine;

namespace Game.world;

/// <summary>The scene's NPC figures: makes the world's <see cref="NpcStage"/> the director's NPC pages.</summary>
public static class NpcTemplates
{
    public static void Register(GameWorld world) => NpcStage.Register(world);
}
