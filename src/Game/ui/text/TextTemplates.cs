using Engine;

namespace Game.ui;

/// <summary>Templates of the rich text, bitmap-font and underlined text.</summary>
public static class TextTemplates
{
    public static void Register(GameWorld world)
    {
    }
}
