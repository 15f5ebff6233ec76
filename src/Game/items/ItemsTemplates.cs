using Engine;

namespace Game.items;

/// <summary>The item screens' templates: the bag, the equipment detail, the item details, the where-to-obtain guide, the treasure screen, the artifact sheet and the loadout pages.</summary>
public static class ItemsTemplates
{
    public static void Register(GameWorld world)
    {
        BagTemplates.Register(world);
        EquipTemplates.Register(world);
        DetailTemplates.Register(world);
        ArtifactTemplates.Register(world);
        LoadoutTemplates.Register(world);
        TreasureTemplates.Register(world);
    }
}
