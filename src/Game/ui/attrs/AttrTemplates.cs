using Engine;

namespace Game.ui;

/// <summary>Templates of the attribute rows.</summary>
public static class AttrTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
