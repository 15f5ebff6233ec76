using Engine;

namespace Game.ui;

/// <summary>Templates of the grid list and virtual scroll view.</summary>
public static class ListTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
