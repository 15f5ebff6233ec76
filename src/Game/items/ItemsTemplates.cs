using Engine;

namespace Game.items;

/// <summary>The item screens' templates: the bag, the equipment detail, the item details and the where-to-obtain guide.</summary>
public static class ItemsTemplates
{
    public static void Register(GameWorld world)
    {
        BagTemplates.Register(world);
        EquipTemplates.Register(world);
        DetailTemplates.Register(world);
    }
}
