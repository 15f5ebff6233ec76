using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>The pieces feature screens are built from, in the game's style (docs/ui-style.md): screens, pop-ups, labels, buttons, scrolling lists.</summary>
public static class ScreenLook
{
    /// <summary>A full screen: the ground, the title ribbon (caption "TitleCode") and the close button.</summary>
    public static GameObject FullScreen(string name, string title)
    {
        var root = UIBuild.Stretched(name);
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);
        Ribbon(root.transform, title, new Vector2(0, -48), new Vector2(0.5f, 1));
        var close = UIBuild.Box("close", root.transform, new Vector2(56, 56), new Vector2(-44, -44), new Vector2(1, 1));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        return root;
    }

    /// <summary>A pop-up: the veil "PanelMask", a dark box of the given size with its title ribbon and close button.</summary>
    public static GameObject Popup(string name, Vector2 size, string title, out Transform box)
    {
        var root = UIBuild.Stretched(name);
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var b = UIBuild.Box("dialog", root.transform, size, Vector2.Zero);
        UIBuild.AddImage(b, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        Ribbon(b.transform, title, new Vector2(0, -48), new Vector2(0.5f, 1));
        var close = UIBuild.Box("close", b.transform, new Vector2(56, 56), new Vector2(-16, -16), new Vector2(1, 1));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        box = b.transform;
        return root;
    }

    static void Ribbon(Transform parent, string title, Vector2 pos, Vector2 anchor)
    {
        var ribbon = UIBuild.AddImage(UIBuild.Box("title", parent, new Vector2(360, 56), pos, anchor), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Stretched("TitleCode", ribbon.transform), title, 30, GamePalette.TextTitle);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
    }

    /// <summary>A text of one line (it may run past its box sideways).</summary>
    public static Text Label(string name, Transform parent, Vector2 size, Vector2 pos, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, Vector2? anchor = null)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos, anchor), "", fontSize, color, align);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The line a list shows in its middle while it has nothing in it.</summary>
    public const string EmptyText = "暂无";

    /// <summary>A list's empty line ("暂无", 20, muted, centred in its box), shown while the list is empty.</summary>
    public static Text EmptyLine(string name, Transform parent, Vector2 size, Vector2 pos, Vector2? anchor = null)
    {
        var t = Label(name, parent, size, pos, 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, anchor);
        t.text = EmptyText;
        return t;
    }

    public enum Kind { Gold, Jade, Blue }

    /// <summary>A button with its caption (child "text"): gold for the main action with an ink caption, else light.</summary>
    public static Text Button(string name, Transform parent, string caption, Vector2 size, Vector2 pos, Kind kind = Kind.Gold, Vector2? anchor = null)
    {
        var go = UIBuild.Box(name, parent, size, pos, anchor);
        var (sprite, fallback, ink) = kind switch
        {
            Kind.Gold => ("btn_gold", GamePalette.Gold, GamePalette.TextInk),
            Kind.Jade => ("btn_jade", GamePalette.Jade, GamePalette.TextLight),
            _ => ("btn_blue", GamePalette.InkLight, GamePalette.TextLight),
        };
        UIBuild.AddImage(go, ResMgr.Common_Url + sprite, fallback);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var t = UIBuild.AddText(UIBuild.Stretched("text", go.transform), caption, size.Y >= 64 ? 26 : 22, ink);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// A recessed scrolling list: the viewport of the given size and, in it, the content (anchored
    /// at the top, as wide as the view) with a one-column grid of cells of cellSize, 8 apart.
    /// </summary>
    public static RectTransform ScrollList(string viewName, string contentName, Transform parent, Vector2 size, Vector2 pos, Vector2 cellSize, Vector2? anchor = null)
    {
        var sv = UIBuild.Box(viewName, parent, size, pos, anchor);
        UIBuild.AddImage(sv, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        sv.AddComponent<RectMask>();
        var scroll = sv.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        var content = GameObject.CreateUI(contentName, sv.transform);
        var rt = content.rectTransform!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = new Vector2(8, 8);
        grid.padding = new Padding(0, 0, 12, 12);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.UpperCenter;
        scroll.viewport = sv.rectTransform;
        scroll.content = rt;
        return rt;
    }

    /// <summary>A row background: the recess picture of a list row.</summary>
    public static void RowGround(GameObject row) => UIBuild.AddImage(row, ResMgr.Common_Url + "panel", GamePalette.InkLight);

    /// <summary>A recessed area with a grid of cells (cols columns, 8 apart) that lists fill from the top; returns the grid's content.</summary>
    public static RectTransform Grid(string name, Transform parent, Vector2 size, Vector2 pos, Vector2 cell, int cols, Vector2? anchor = null)
    {
        var area = UIBuild.Box(name + "_bg", parent, size, pos, anchor);
        UIBuild.AddImage(area, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var content = GameObject.CreateUI(name, area.transform);
        var rt = content.rectTransform!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, -12);
        rt.sizeDelta = new Vector2(0, size.Y - 24);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(8, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = cols;
        grid.childAlignment = TextAnchor.UpperCenter;
        return rt;
    }

    /// <summary>A tab of the kit ("GroupSubSelectHide") named name with its caption, centred at pos in parent.</summary>
    public static GameObject Tab(string name, Transform parent, string caption, Vector2 pos)
    {
        var tab = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.GroupSubSelectHideName)!;
        tab.name = name;
        tab.transform.SetParent(parent, false);
        var rt = tab.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = pos;
        if (tab.transform.Find("buttonname")?.gameObject.GetComponent<Text>() is { } t)
            t.text = caption;
        return tab;
    }
}
