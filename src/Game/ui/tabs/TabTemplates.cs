using Engine;

namespace Game.ui;

/// <summary>Templates of the tab groups, pages and two-state controls.</summary>
public static class TabTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
