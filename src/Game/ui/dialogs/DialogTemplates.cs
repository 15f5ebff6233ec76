using Engine;

namespace Game.ui;

/// <summary>Templates of the the quantity dialog.</summary>
public static class DialogTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
