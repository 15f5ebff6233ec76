using Engine;

namespace Game.ui;

/// <summary>Templates of the item cells and one-line cells.</summary>
public static class CellTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
