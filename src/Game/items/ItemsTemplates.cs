using Engine;

namespace Game.items;

/// <summary>The item screens' templates: the bag, the equipment detail, the item details, the where-to-obtain guide and the treasure screen.</summary>
public static class ItemsTemplates
{
    public static void Register(GameWorld world)
    {
        BagTemplates.Register(world);
        EquipTemplates.Register(world);
        DetailTemplates.Register(world);
        TreasureTemplates.Register(world);
    }
}
