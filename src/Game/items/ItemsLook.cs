using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.items;

/// <summary>The pieces the item screens are built of, drawn by the game's style: grounds, titles, close buttons, buttons and labels.</summary>
static class ItemsLook
{
    /// <summary>A stretched panel root with the veil "PanelMask" that closes a pop-up; none for a full screen.</summary>
    public static GameObject Root<T>(string name, bool veil) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        root.AddComponent<T>().layer = E_UI_Layer.Top;
        if (veil)
            UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        return root;
    }

    /// <summary>A pop-up box 640 wide, centred, with its title ribbon and close button.</summary>
    public static GameObject Dialog(Transform parent, float height, string title, string titleName = "title")
    {
        var box = UIBuild.Box("dialog", parent, new Vector2(640, height), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        Title(box.transform, height / 2, title, titleName);
        Close(box.transform, new Vector2(320 - 16, height / 2 - 16));
        return box;
    }

    /// <summary>The title ribbon 360 × 56, its top 20 below top; the caption is the text "titleName".</summary>
    public static Text Title(Transform parent, float top, string caption, string titleName = "title")
    {
        var ribbon = UIBuild.AddImage(UIBuild.Box("ribbon", parent, new Vector2(360, 56), new Vector2(0, top - 48)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        var t = UIBuild.AddText(UIBuild.Stretched(titleName, ribbon.transform), caption, 30, GamePalette.TextTitle);
        t.fontStyle = FontStyle.Bold;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The close button "close", 56 × 56, centred at pos.</summary>
    public static void Close(Transform parent, Vector2 pos, Vector2? anchor = null)
    {
        var close = UIBuild.Box("close", parent, new Vector2(56, 56), pos, anchor);
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
    }

    /// <summary>A button with a caption: gold (ink caption) for the main action, jade otherwise.</summary>
    public static GameObject Button(Transform parent, string name, string caption, Vector2 pos, bool main = true, bool small = false, Vector2? anchor = null)
    {
        var size = small ? new Vector2(120, 52) : new Vector2(180, 64);
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        UIBuild.AddImage(go, ResMgr.Common_Url + (main ? "btn_gold" : "btn_jade"), main ? GamePalette.Gold : GamePalette.Jade);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var t = UIBuild.AddText(UIBuild.Stretched(name + "_label", go.transform), caption, small ? 22 : 26, main ? GamePalette.TextInk : GamePalette.TextLight);
        t.raycastTarget = false;
        return go;
    }

    /// <summary>A one-line label of a fixed box.</summary>
    public static Text Label(Transform parent, string name, Vector2 size, Vector2 pos, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft, Vector2? anchor = null)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos, anchor), "", fontSize, color, align);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A recessed area.</summary>
    public static GameObject Inner(Transform parent, string name, Vector2 size, Vector2 pos, Vector2? anchor = null)
    {
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        UIBuild.AddImage(go, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        return go;
    }

    /// <summary>An item picture: the quality frame "name_quality" over the icon "name_icon" with its character, 100 × 100 at pos.</summary>
    public static (Image quality, Image icon, Text glyph) ItemPicture(Transform parent, string qualityName, string iconName, Vector2 pos)
    {
        var slot = UIBuild.Box(iconName + "_slot", parent, new Vector2(100, 100), pos);
        var icon = UIBuild.AddImage(UIBuild.Inset(iconName, slot.transform, 10), null, GamePalette.InkLight);
        icon.raycastTarget = false;
        var glyph = UIBuild.AddText(UIBuild.Stretched(iconName + "_char", icon.transform), "", 30, GamePalette.TextLight);
        glyph.outlineColor = GamePalette.InkDeep;
        glyph.raycastTarget = false;
        var quality = UIBuild.AddImage(UIBuild.Stretched(qualityName, slot.transform), ResMgr.Item_Url + "q0", GamePalette.Ink);
        quality.raycastTarget = false;
        quality.type = ImageType.Sliced;
        return (quality, icon, glyph);
    }
}
