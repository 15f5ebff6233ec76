using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the treasure screen with its sheets, the spirit-treasure suit and cell, the material picker and its cell.</summary>
public static class TreasureTemplates
{
    public const string SuitName = "LingQiSuit";
    public const string ItemName = "LingQiItem";
    public const string PickCellName = "FaBaoItemCell";

    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public const float SheetW = 672, SheetH = 1096;
    public static readonly Vector2 SuitCell = new(640, 232);
    public static readonly Vector2 TreasureCell = new(140, 150);
    public const float PickCell = 88;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + LingBaoPanel.PanelNameConst, BuildScreen);
        res.RegisterTemplate(ResMgr.Panel_Url + SuitName, BuildSuit);
        res.RegisterTemplate(ResMgr.Panel_Url + ItemName, BuildTreasureCell);
        res.RegisterTemplate(ResMgr.Panel_Url + FaBaoItemsPanel.PanelNameConst, FaBaoPickerTemplate.Build);
        res.RegisterTemplate(ResMgr.Panel_Url + PickCellName, FaBaoPickerTemplate.BuildCell);
    }

    /// <summary>The treasure screen, full screen: the three tabs over the three sheets.</summary>
    static GameObject BuildScreen()
    {
        var root = ScreenLook.FullScreen(LingBaoPanel.PanelNameConst, LingBaoPanel.Title);
        var panel = root.AddComponent<LingBaoPanel>();
        panel.layer = E_UI_Layer.Top;
        var bar = UIBuild.Box("tabs", root.transform, new Vector2(SheetW, 56), new Vector2(0, -118), Top);
        var group = bar.AddComponent<SelectGroup>();
        for (var i = 0; i < LingBaoPanel.Tabs.Length; i++)
            group.objs.Add(ScreenLook.Tab(LingBaoPanel.Tabs[i].button, bar.transform, LingBaoPanel.Tabs[i].caption, new Vector2((i - 1) * 156, 0)));
        panel.selectGroup = group;

        var sheets = UIBuild.Box("sheets", root.transform, new Vector2(SheetW, SheetH), new Vector2(0, -68));
        var show = sheets.AddComponent<SheetShow>();
        panel.sheetShow = show;
        var lingbing = UIBuild.Stretched(LingBaoPanel.Sheets[0], sheets.transform);
        panel.lingBingPanel = LingBingTemplate.Fill(lingbing);
        var natal = UIBuild.Stretched(LingBaoPanel.Sheets[1], sheets.transform);
        panel.benMingFaBaoPanel = BenMingFaBaoTemplate.Fill(natal);
        var artifacts = UIBuild.Stretched(LingBaoPanel.Sheets[2], sheets.transform);
        show.objs.AddRange([lingbing, natal, artifacts]);
        // Every sheet is made shown, so the cells on it wake with their children; the screen shows one as it opens.
        return root;
    }

    /// <summary>A suit row: its name and effect text over its three treasure cells.</summary>
    static GameObject BuildSuit()
    {
        var root = GameObject.CreateUI(SuitName);
        root.rectTransform!.sizeDelta = SuitCell;
        ScreenLook.RowGround(root);
        var suit = root.AddComponent<LingQiSuit>();
        suit.suitname = ScreenLook.Label("suitname", root.transform, new Vector2(600, 36), new Vector2(0, -28), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Top);
        var desc = UIBuild.Box("desc", root.transform, new Vector2(600, 30), new Vector2(0, -62), Top);
        suit.desc = desc;
        suit.suitdesc = ScreenLook.Label("suitdesc", desc.transform, new Vector2(600, 30), Vector2.Zero, 20, GamePalette.TextMuted);
        var rt = GridContent("content", root.transform, new Vector2(3 * TreasureCell.X + 2 * 40, TreasureCell.Y), new Vector2(0, -80), TreasureCell, 3, TextAnchor.UpperCenter);
        rt.gameObject.GetComponent<GridLayoutGroup>()!.spacing = new Vector2(40, 8);
        var content = rt.gameObject;
        suit.content = rt;
        suit.group = content.AddComponent<SelectGroup>();
        return root;
    }

    /// <summary>A treasure cell: the quality frame over the picture, the frame animation, the level under it, a gold frame while chosen.</summary>
    static GameObject BuildTreasureCell()
    {
        var root = GameObject.CreateUI(ItemName);
        root.rectTransform!.sizeDelta = TreasureCell;
        UIBuild.AddImage(root, null, Color.clear);
        root.AddComponent<Button>();
        root.AddComponent<ButtonSound>();
        var cell = root.AddComponent<LingQiItem>();
        var face = UIBuild.Box("face", root.transform, new Vector2(100, 100), new Vector2(0, -50), Top);
        cell.icon = UIBuild.AddImage(UIBuild.Inset("icon", face.transform, 10), null, GamePalette.InkLight);
        cell.icon.raycastTarget = false;
        cell.iconchar = UIBuild.AddText(UIBuild.Stretched("iconchar", cell.icon.transform), "", 30, GamePalette.TextLight);
        cell.iconchar.outlineColor = GamePalette.InkDeep;
        cell.iconchar.raycastTarget = false;
        cell.quality = UIBuild.AddImage(UIBuild.Stretched("quality", face.transform), ResMgr.Item_Url + "q0", GamePalette.InkDeep);
        cell.quality.raycastTarget = false;
        if (ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + BarTemplates.UIFlickName) is { } flick)
        {
            flick.transform.SetParent(face.transform, false);
            flick.SetActive(false);
            cell.flick = flick.GetComponent<UIFlick>();
        }
        var select = UIBuild.Stretched("select", face.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        cell.select = select;
        cell.level = ScreenLook.Label("level", root.transform, new Vector2(TreasureCell.X, 30), new Vector2(0, 18), 20, GamePalette.TextLight, TextAnchor.MiddleCenter, Bottom);
        return root;
    }

    /// <summary>A button whose caption is a named text (the screen writes it).</summary>
    internal static Text Button(Transform parent, string name, string textName, string caption, Vector2 pos, ScreenLook.Kind kind, Vector2? anchor = null)
    {
        var t = ScreenLook.Button(name, parent, caption, new Vector2(180, 64), pos, kind, anchor);
        t.gameObject.name = textName;
        return t;
    }

    /// <summary>A grid of attribute rows, two to a line, filled from the top left.</summary>
    internal static RectTransform RowGrid(string name, Transform parent, Vector2 size, Vector2 pos)
    {
        var rt = GridContent(name, parent, size, pos, AttrTemplates.RowSize, 2, TextAnchor.UpperLeft);
        rt.gameObject.GetComponent<GridLayoutGroup>()!.spacing = new Vector2(size.X - 2 * AttrTemplates.RowSize.X, 8);
        return rt;
    }

    /// <summary>
    /// A grid that lists fill: an area of the given size at pos (from the parent's top), and in it
    /// the content, as wide as the area and anchored at its top, with cols columns of cell, 8 apart.
    /// </summary>
    internal static RectTransform GridContent(string name, Transform parent, Vector2 size, Vector2 pos, Vector2 cell, int cols, TextAnchor align)
    {
        var area = UIBuild.Box(name + "_area", parent, size, pos - new Vector2(0, size.Y / 2), Top);
        var content = GameObject.CreateUI(name, area.transform);
        var rt = content.rectTransform!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = Top;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        rt.sizeDelta = new Vector2(0, size.Y);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(8, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = cols;
        grid.childAlignment = align;
        return rt;
    }
}
