/*
 * Builds the object trees of the alchemy furnace and the elixir bonus screens in code. Register
 * ties each builder to a resource path, and the panels and lists ask for their trees under those
 * same paths. A builder creates a root, adds the panel or cell component and stores the parts it
 * makes in that component's fields. Parts without a field are found later by object name or by
 * index, so names and order here must match the Tabs arrays, LianDanPanel.Buttons, the node names
 * LianDanPanel passes to ShowNodes and the names DanyaoShowItem.Start looks up.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the furnace screen, its recipe cell, the elixir bonus list, its row and its detail pop-up.</summary>
public static class AlchemyTemplates
{
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Vector2 RecipeCell = new(244, 120);
    public static readonly Vector2 RowCell = new(640, 120);
    /// <summary>
    /// Two of these side by side take 560 of the 568 wide lists in the detail pop-up, which leaves
    /// 8 between the columns.
    /// </summary>
    public static readonly Vector2 DetailRow = new(280, 48);

    /// <summary>
    /// Panels are keyed by Panel_Url plus their own name constant. The cells use the path property
    /// of the panel that lists them, so the key registered and the key loaded come from one place.
    /// </summary>
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + DanLuPanel.PanelNameConst, BuildDanLu);
        res.RegisterTemplate(LianDanPanel.CellPath, BuildRecipeCell);
        res.RegisterTemplate(ResMgr.Panel_Url + DanyaoListPanel.PanelNameConst, BuildList);
        res.RegisterTemplate(DanyaoListPanel.RowPath, BuildRow);
        res.RegisterTemplate(ResMgr.Panel_Url + DanyaoAttrPanel.PanelNameConst, BuildDetail);
    }

    /// <summary>
    /// The furnace, full screen: the two tabs; on the alchemy sheet the recipe column at the left
    /// and the furnace at the right (the yield, the cost and the buttons of its state).
    /// </summary>
    static GameObject BuildDanLu()
    {
        var root = ScreenLook.FullScreen(DanLuPanel.PanelNameConst, DanLuPanel.Title);
        var panel = root.AddComponent<DanLuPanel>();
        panel.layer = E_UI_Layer.Top;
        // The buttons are named from Tabs and keep its order; DanLuPanel.ShowMe then takes them by
        // index to give each its caption and action.
        panel.selectGroup = AlchemyLook.TabBar(root.transform, [.. DanLuPanel.Tabs.Select(t => t.button)], new Vector2(0, -118));

        var sheets = UIBuild.Box("sheets", root.transform, new Vector2(672, 1096), new Vector2(0, -68));
        var show = sheets.AddComponent<SheetShow>();
        panel.sheetShow = show;
        var sheet = UIBuild.Stretched("liandan", sheets.transform);
        // DanLuPanel.ShowMe opens this sheet by its object name "liandan", so the name and this
        // entry in objs belong together.
        show.objs.Add(sheet);
        var lian = sheet.AddComponent<LianDanPanel>();
        panel.lianDan = lian;
        lian.selectGroup = sheet.AddComponent<SelectGroup>();
        // The column is 260 wide (the 244 cell plus 16) and its centre lies at -(672 - 244 - 16) /
        // 2 = -206, so it runs from -336, the sheet's left edge, to -76. It is 1000 high and
        // starts 48 below the sheet's top, which leaves 48 free at the bottom as well.
        // LianDanPanel fills it with recipe cells.
        lian.content = ScreenLook.Grid("content", sheet.transform, new Vector2(RecipeCell.X + 16, 1096 - 96), new Vector2(-(672 - RecipeCell.X - 16) / 2, -48 - (1096 - 96) / 2), RecipeCell, 1, Top);

        // The furnace column.
        const float colW = 672 - 260 - 16;
        // With colW = 396 the centre is at 138, so this column runs from -60 to 336 and stands 16
        // away from the recipes. The 260 in colW repeats RecipeCell.X + 16 as a plain number:
        // changing the cell width means changing it too, or the columns overlap or drift apart.
        var col = UIBuild.Box("furnace", sheet.transform, new Vector2(colW, 1096 - 96), new Vector2((672 - colW) / 2, -48 - (1096 - 96) / 2), Top);
        UIBuild.AddImage(col, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var pot = UIBuild.AddImage(UIBuild.Box("danlu", col.transform, new Vector2(240, 240), new Vector2(0, -160), Top), ResMgr.Item_Url + "danlu", Color.white);
        pot.raycastTarget = false;
        ScreenLook.Label("rewardcaption", col.transform, new Vector2(colW - 40, 36), new Vector2(0, -320), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top).text = "产出";
        lian.rewardList = RewardTemplates.AddRewardList(col.transform, new Vector2(colW - 40, 210));
        // AddRewardList is given a size but no position, so the list is hung from the column's top
        // afterwards.
        Place(lian.rewardList.gameObject, Top, new Vector2(0, -450));

        var nodes = UIBuild.Stretched("nodes", col.transform);
        // This second SheetShow switches the parts of the furnace by state, apart from the one
        // above that holds whole sheets. LianDanPanel.InitInfo names the nodes each state needs.
        var sheetShow = nodes.AddComponent<SheetShow>();
        lian.sheetShow = sheetShow;
        var consume = UIBuild.Box("consume", nodes.transform, new Vector2(colW - 40, 180), new Vector2(0, -660), Top);
        ScreenLook.Label("costcaption", consume.transform, new Vector2(colW - 40, 36), new Vector2(0, -18), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top).text = "消耗";
        lian.consumeList = CostTemplates.AddConsumeList("consumeList", consume.transform, new Vector2(colW - 40, 120), new Vector2(0, -30), E_Consume_Type.BigItem);
        // Shares its spot with the cost box. The two don't collide because a locked recipe asks
        // for "LockTips" without "consume", and the other states the reverse.
        var locked = UIBuild.Box("LockTips", nodes.transform, new Vector2(colW - 40, 60), new Vector2(0, -660), Top);
        ScreenLook.Label("text", locked.transform, new Vector2(colW - 40, 60), Vector2.Zero, 24, GamePalette.TextWarning, TextAnchor.MiddleCenter).text = "配方尚未解锁";
        var open = Node(nodes.transform, "btn_open", "开炉炼丹", new Vector2(0, 110), ScreenLook.Kind.Gold);
        // Half of 180 + 20 puts the centres at -100 and 100, so the pair covers -190 to -10 and 10
        // to 190. Both appear together while a batch is in the furnace; "btn_open" can sit in the
        // middle because it belongs to another state.
        var pass = Node(nodes.transform, "btn_lianzhi", "继续炼制", new Vector2(-(180 + 20) / 2f, 110), ScreenLook.Kind.Jade);
        var collect = Node(nodes.transform, "btn_shoudan", "收丹", new Vector2((180 + 20) / 2f, 110), ScreenLook.Kind.Gold);
        // Built by hand because it needs the gray picture and muted text instead of one of the
        // button kinds. It still carries a Button, since pressing it makes LianDanPanel show the
        // locked tip.
        var lockBtn = UIBuild.Box("btn_lianzhilock", nodes.transform, new Vector2(180, 64), new Vector2(0, 110), Bottom);
        UIBuild.AddImage(lockBtn, ResMgr.Common_Url + "btn_gray", GamePalette.InkLight);
        lockBtn.AddComponent<Button>();
        lockBtn.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("text", lockBtn.transform), "未解锁", 26, GamePalette.TextMuted).raycastTarget = false;
        // ShowNodes works on this list by object name, so a new furnace node must be added here as
        // well as named in LianDanPanel.InitInfo.
        sheetShow.objs.AddRange([open, pass, collect, consume, locked, lockBtn]);
        return root;
    }

    /// <summary>A node of the furnace that is a button (180 × 64, two side by side 20 apart from the middle).</summary>
    static GameObject Node(Transform parent, string name, string caption, Vector2 pos, ScreenLook.Kind kind)
    {
        ScreenLook.Button(name, parent, caption, new Vector2(180, 64), pos, kind, Bottom);
        // The caller needs the object itself for the SheetShow, so the button just made is fetched
        // by name; the name must therefore be unique under the parent.
        return parent.Find(name)!.gameObject;
    }

    /// <summary>
    /// Pins both anchors to one point, so the object keeps its own size and pos counts from that
    /// point of the parent.
    /// </summary>
    static void Place(GameObject go, Vector2 anchor, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
    }

    /// <summary>A recipe cell: the quality frame with the picture, the name beside it, a gold frame while chosen.</summary>
    static GameObject BuildRecipeCell()
    {
        var root = GameObject.CreateUI(DanYaoSub.TemplateName);
        root.rectTransform!.sizeDelta = RecipeCell;
        ScreenLook.RowGround(root);
        root.AddComponent<Button>();
        root.AddComponent<ButtonSound>();
        var cell = root.AddComponent<DanYaoSub>();
        var frame = UIBuild.Box("quality", root.transform, new Vector2(100, 100), new Vector2(10 + 50, 0), new Vector2(0, 0.5f));
        cell.icon = UIBuild.AddImage(UIBuild.Inset("icon", frame.transform, 10), null, GamePalette.InkLight);
        cell.icon.raycastTarget = false;
        cell.quality = UIBuild.AddImage(UIBuild.Stretched("frame", frame.transform), ResMgr.Item_Url + "q0", GamePalette.InkDeep);
        cell.quality.raycastTarget = false;
        // The frame covers 10 to 110 from the left edge; the name is centred at 180 and 120 wide,
        // so it covers 120 to 240 of the cell's 244.
        cell.itemname = ScreenLook.Label("itemname", root.transform, new Vector2(120, 40), new Vector2(120 + 60, 0), 22, GamePalette.TextLight, TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        var sub = root.AddComponent<GroupSubSelectAdd>();
        var select = UIBuild.Stretched("select", root.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        // The cell starts unselected, and the frame is handed to the selection component, which
        // needs it to mark the chosen cell.
        select.SetActive(false);
        sub.select = select;
        return root;
    }

    /// <summary>The bonus list, full screen: two tabs, the rows, then the tab's attribute total in two columns.</summary>
    static GameObject BuildList()
    {
        var root = ScreenLook.FullScreen(DanyaoListPanel.PanelNameConst, DanyaoListPanel.Title);
        var panel = root.AddComponent<DanyaoListPanel>();
        panel.layer = E_UI_Layer.Top;
        panel.selectGroup = AlchemyLook.TabBar(root.transform, [.. DanyaoListPanel.Tabs.Select(t => t.button)], new Vector2(0, -118));
        // Seven lines of 56 plus 24 make 416: the 14 elixir rows fill seven lines in two columns,
        // while the 8 herb rows need four. Adding a line to ElixirRules.ElixirRows means raising
        // the 7.
        const float attrH = 7 * 56 + 24;
        // What a 1280 high screen leaves after 160 at the top, 24 at the bottom, the 416 of totals
        // and 60 for their caption: 620. The list then ends 780 below the top, 500 above the
        // bottom, just clear of the caption, which reaches up to 482.
        const float rowsH = 1280 - 160 - 24 - attrH - 60;
        panel.content = ScreenLook.ScrollList("sv", "content", root.transform, new Vector2(672, rowsH), new Vector2(0, -160 - rowsH / 2), RowCell, Top);
        ScreenLook.Label("attrcaption", root.transform, new Vector2(672, 36), new Vector2(0, 24 + attrH + 24), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Bottom).text = "累计加成";
        panel.content_attr = ScreenLook.Grid("content_attr", root.transform, new Vector2(672, attrH), new Vector2(0, 24 + attrH / 2), AttrTemplates.RowSize, 2, Bottom);
        return root;
    }

    /// <summary>A row: the item cell, the name with its counts over the description, the detail and use buttons.</summary>
    static GameObject BuildRow()
    {
        var root = GameObject.CreateUI(DanyaoShowItem.TemplateName);
        root.rectTransform!.sizeDelta = RowCell;
        ScreenLook.RowGround(root);
        var row = root.AddComponent<DanyaoShowItem>();
        var item = CellTemplates.BuildItem<BaseItem>("bagItem", root.transform);
        Place(item.gameObject, new Vector2(0, 0.5f), new Vector2(20 + 50, 0));
        row.bagItem = item;
        // Both texts run from 140 to 440, and the buttons begin at 500 in a row 640 wide, so a
        // wider text has 60 to grow into.
        row.itemname = ScreenLook.Label("itemname", root.transform, new Vector2(300, 36), new Vector2(140 + 150, 22), 24, GamePalette.TextLight, anchor: new Vector2(0, 0.5f));
        row.itemdesc = ScreenLook.Label("itemdesc", root.transform, new Vector2(300, 30), new Vector2(140 + 150, -22), 20, GamePalette.TextMuted, anchor: new Vector2(0, 0.5f));
        row.itemdesc.horizontalOverflow = HorizontalWrapMode.Wrap;
        // DanyaoShowItem.Start finds this button and the next by the names "showdetail" and "use";
        // a renamed one would do nothing when pressed.
        ScreenLook.Button("showdetail", root.transform, "详情", new Vector2(120, 52), new Vector2(-80, 30), ScreenLook.Kind.Blue, new Vector2(1, 0.5f));
        ScreenLook.Button("use", root.transform, "使用", new Vector2(120, 52), new Vector2(-80, -30), ScreenLook.Kind.Gold, new Vector2(1, 0.5f));
        return root;
    }

    /// <summary>The detail pop-up: what was gained, then the most that could have been gained.</summary>
    static GameObject BuildDetail()
    {
        var root = ScreenLook.Popup(DanyaoAttrPanel.PanelNameConst, new Vector2(640, 980), DanyaoAttrPanel.Title, out var box);
        var panel = root.AddComponent<DanyaoAttrPanel>();
        panel.layer = E_UI_Layer.Top;
        // Six lines of 56 plus 24 make 360, room for twelve rows. The first list covers 150 to 510
        // below the top and the second 580 to 940, which leaves 40 of the pop-up's 980 under it.
        const float listH = 6 * 56 + 24;
        ScreenLook.Label("nowcaption", box, new Vector2(568, 36), new Vector2(0, -120), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top).text = "已获得";
        panel.content_now = ScreenLook.Grid("content_now", box, new Vector2(568, listH), new Vector2(0, -150 - listH / 2), DetailRow, 2, Top);
        ScreenLook.Label("maxcaption", box, new Vector2(568, 36), new Vector2(0, -150 - listH - 40), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top).text = "最多可获得";
        panel.content_max = ScreenLook.Grid("content_max", box, new Vector2(568, listH), new Vector2(0, -150 - listH - 70 - listH / 2), DetailRow, 2, Top);
        // The rows fill from the left, two to a line.
        panel.content_now.gameObject.GetComponent<GridLayoutGroup>()!.childAlignment = TextAnchor.UpperLeft;
        panel.content_max.gameObject.GetComponent<GridLayoutGroup>()!.childAlignment = TextAnchor.UpperLeft;
        return root;
    }
}
