using Engine;

namespace Game.ui;

/// <summary>Templates of the cost lists and cost cells.</summary>
public static class CostTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
