/*
 * Factory methods that assemble the game objects of the skill screens. FullScreen and Popup create
 * a root carrying the panel component, then share Title and Close; Label, Block, Button, Inner,
 * Grid and Tab add pieces under a given parent. Nothing is kept between calls, so callers hold on
 * to the returned objects. Object names matter, since panels look up controls and handle clicks by
 * name. Purely decorative images and texts have raycastTarget switched off so that they don't take
 * clicks meant for the control beneath them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The pieces the skill screens' templates are built from, in the game's look.</summary>
public static class SkillLook
{
    /// <summary>
    /// Sizes of the layout space in which positions are measured from the parent's centre, so the
    /// screen's upper edge is at y 640.
    /// </summary>
    public const float ScreenW = 720, ScreenH = 1280, BoxW = 640, Inset = 36;

    /// <summary>A full screen: the ground, the title ribbon and the close button "close". Returns the root.</summary>
    public static GameObject FullScreen<T>(string name, string title) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        root.AddComponent<T>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel", GamePalette.Ink);
        Title(root.transform, title, ScreenH / 2 - 48);
        Close(root.transform, new Vector2(ScreenW / 2 - 44, ScreenH / 2 - 44));
        return root;
    }

    /// <summary>A pop-up: the veil "PanelMask", a 640-wide ink box of the height, its title and close button.</summary>
    public static (GameObject root, GameObject box) Popup<T>(string name, string title, float height) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        root.AddComponent<T>().layer = E_UI_Layer.Top;
        // The veil is added before the box, making it the earlier child of the root, and its image
        // keeps its raycast setting, unlike the decorative ones.
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(BoxW, height), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        Title(box.transform, title, height / 2 - 48);
        // The centre lies 16 inside the corner and the button is 56 wide, so it sticks out 12 past
        // the box's top and right edges.
        Close(box.transform, new Vector2(BoxW / 2 - 16, height / 2 - 16));
        return (root, box);
    }

    /// <summary>
    /// y is the ribbon's centre; both callers pass 48 below the upper edge, which leaves 20 above
    /// the 56-high ribbon.
    /// </summary>
    static void Title(Transform parent, string title, float y)
    {
        var ribbon = UIBuild.AddImage(UIBuild.Box("title", parent, new Vector2(360, 56), new Vector2(0, y)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Stretched("TitleCode", ribbon.transform), title, 30, GamePalette.TextTitle);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
    }

    static void Close(Transform parent, Vector2 pos)
    {
        // SkillPanel's click handler matches the name "close", so renaming this object would
        // disconnect the button there.
        var close = UIBuild.Box("close", parent, new Vector2(56, 56), pos);
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
    }

    /// <summary>A recessed area.</summary>
    public static GameObject Inner(string name, Transform parent, Vector2 size, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, size, pos);
        UIBuild.AddImage(go, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        return go;
    }

    /// <summary>A button with its label ("label"); gold buttons take ink labels, the others light ones.</summary>
    public static GameObject Button(string name, Transform parent, string caption, Vector2 pos, bool small = false, string sprite = "btn_gold")
    {
        var size = small ? new Vector2(120, 52) : new Vector2(180, 64);
        var go = UIBuild.Box(name, parent, size, pos);
        // The look follows from the sprite name alone: "btn_gold" gives a gold tint and a bold ink
        // label, and any other name gives a jade tint and a light label.
        var gold = sprite == "btn_gold";
        UIBuild.AddImage(go, ResMgr.Common_Url + sprite, gold ? GamePalette.Gold : GamePalette.Jade);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        // The child's name is part of the contract: SkillPanel.SetButtonText finds "label" to
        // change the caption at run time.
        var label = UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, small ? 22 : 26, gold ? GamePalette.TextInk : GamePalette.TextLight);
        label.raycastTarget = false;
        if (gold)
            label.fontStyle = FontStyle.Bold;
        return go;
    }

    /// <summary>
    /// One text in its own box, left-aligned unless told otherwise and not clickable; Block builds
    /// on it.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, Vector2 size, Vector2 pos, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos), text, fontSize, color, align);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A wrapping text block whose top-left corner is the box's.</summary>
    public static Text Block(string name, Transform parent, Vector2 size, Vector2 pos, int fontSize, Color color)
    {
        var t = Label(name, parent, "", size, pos, fontSize, color, TextAnchor.UpperLeft);
        // Label leaves the overflow mode alone, so wrapping has to be switched on here for long
        // descriptions.
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        return t;
    }

    /// <summary>A scrolling grid inside a recessed area; returns the content the cells go under.</summary>
    public static RectTransform Grid(string name, Transform parent, Vector2 size, Vector2 pos, Vector2 cell, int cols, float spacing = 10)
    {
        var area = Inner(name, parent, size, pos);
        var viewport = UIBuild.Inset("viewport", area.transform, 12);
        // A fully transparent image gives the viewport a graphic of its own, since the recessed
        // area's image has raycasts switched off.
        viewport.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<MyScrollRect>();
        var content = GameObject.CreateUI("content", viewport.transform).rectTransform!;
        // Anchored along the viewport's top edge with a zero sizeDelta, the content is as wide as
        // the viewport and starts with no height. The pivot on the top edge makes added rows
        // extend downward.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(spacing, spacing);
        // The column count is fixed, so cols and the cell width must fit the area: the viewport is
        // inset by 12 on each side and spacing comes between columns.
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = cols;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The scroll component is added before the content exists, so both references are wired
        // last.
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        return content;
    }

    /// <summary>A tab of a tab group: the gold picture while chosen, the ink one while not.</summary>
    public static GameObject Tab(string name, Transform parent, string caption, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(140, 56), pos);
        // The invisible image is the tab's click surface, because both pictures and the caption
        // have raycasts switched off.
        go.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var tab = go.AddComponent<GroupSubSelect>();
        var on = UIBuild.Stretched("on", go.transform);
        UIBuild.AddImage(on, ResMgr.Common_Url + "tab_on", GamePalette.Gold).raycastTarget = false;
        var off = UIBuild.Stretched("off", go.transform);
        UIBuild.AddImage(off, ResMgr.Common_Url + "tab_off", GamePalette.InkLight).raycastTarget = false;
        // Hands both pictures and both caption colours to the group component, which needs them to
        // show the chosen state; nothing here picks the initial one.
        tab.select = on;
        tab.noselect = off;
        tab.buttonname = UIBuild.AddText(UIBuild.Stretched("caption", go.transform), caption, 24, GamePalette.TextLight);
        tab.buttonname.raycastTarget = false;
        tab.buttonselect = GamePalette.TextInk;
        tab.buttonnoselect = GamePalette.TextLight;
        return go;
    }
}
