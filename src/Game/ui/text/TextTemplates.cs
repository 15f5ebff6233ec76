/*
 * Registers three text widgets as templates under the panel path. Each factory makes a sized root
 * through Widget and has TextWidgets add the component with empty text, which leaves the content
 * to whoever uses the result.
 */
using System.Numerics;
using Engine;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the rich, bitmap-font and underlined texts.</summary>
public static class TextTemplates
{
    public const string LinkSpriteTextName = "LinkSpriteText";
    public const string FontTextName = "FontText";
    public const string UnderLineTextName = "UnderLineText";

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + LinkSpriteTextName, () =>
        {
            var root = Widget(LinkSpriteTextName, new Vector2(600, 120));
            TextWidgets.AddLinkSpriteText(root, "", 24, GamePalette.TextLight);
            return root;
        });
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + FontTextName, () =>
        {
            var root = Widget(FontTextName, new Vector2(300, 56));
            TextWidgets.AddFontText(root, "title", "", 30, GamePalette.TextTitle);
            return root;
        });
        // CreateLink does nothing for an empty text, so fill linkText before Start runs, or call
        // CreateLink afterwards; otherwise no line appears.
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + UnderLineTextName, () =>
        {
            var root = Widget(UnderLineTextName, new Vector2(240, 40));
            TextWidgets.AddUnderLineText(root, "", 24, GamePalette.TextLight);
            return root;
        });
    }

    static GameObject Widget(string name, Vector2 size)
    {
        var go = GameObject.CreateUI(name);
        go.rectTransform!.sizeDelta = size;
        return go;
    }
}
