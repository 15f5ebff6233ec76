using Engine;
using Game.framework;

namespace Game.world;

/// <summary>The scene's NPC figures: makes the world's <see cref="NpcStage"/> the director's NPC pages; the spirit pop-up.</summary>
public static class NpcTemplates
{
    public static void Register(GameWorld world)
    {
        NpcStage.Register(world);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcScreens.NpcSimple, NpcSimpleTemplate.Build);
    }
}
