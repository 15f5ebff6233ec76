using Engine;

namespace Game.ui;

/// <summary>Templates of the bars, frame animation and the rule pop-up.</summary>
public static class BarTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
