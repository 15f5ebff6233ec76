using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the bag screen and its suit filter.</summary>
public static class BagTemplates
{
    const float Cell = CellTemplates.CellSize, Spacing = 10, Inset = 12;
    const int Cols = 6;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + BagPanel.PanelNameConst, BuildBag);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + BagSuitPanel.PanelNameConst, BuildSuit);
    }

    /// <summary>The grid of an area of that height: six columns of bag cells (placed by their centre), 10 apart, centred.</summary>
    public static ContentLayout GridLayout(float areaHeight)
    {
        var view = areaHeight - 2 * Inset;
        var width = BagPanel.WearArea.size.X - 2 * Inset;
        var pitch = Cell + Spacing;
        var left = (int)((width - (Cols * pitch - Spacing) + Cell) / 2);
        var rows = (int)(view / pitch) + 2;
        return new ContentLayout((int)view, left, 8 + (int)(Cell / 2), Cols * rows, Cols, new Vector2(Cell, Cell), new Vector2(Spacing, Spacing));
    }

    /// <summary>
    /// The bag, a full screen: the ground with the title and the close button; the worn strip
    /// ("equip": three slots each side, the page name, the power and the treasure button); the
    /// empty smelting and enhancement pages; the mode tabs; the filter buttons; the grid area
    /// "sv_bag"; the capacity with the sort and auto-sale buttons at the foot.
    /// </summary>
    static GameObject BuildBag()
    {
        var root = ItemsLook.Root<BagPanel>(BagPanel.PanelNameConst, veil: false);
        UIBuild.AddImage(UIBuild.Stretched("ground", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);
        var top = new Vector2(0.5f, 1);
        ItemsLook.Title(root.transform, 640, "背包");
        ItemsLook.Close(root.transform, new Vector2(-44, -44), new Vector2(1, 1));

        var pages = new List<GameObject>();
        // The worn strip of the current loadout page.
        var equip = ItemsLook.Inner(root.transform, "equip", new Vector2(672, 440), new Vector2(0, -330), top);
        pages.Add(equip);
        var slotPos = new Vector2[] { new(-260, 140), new(-260, 0), new(-260, -140), new(260, 140), new(260, 0), new(260, -140) };
        for (var k = 0; k < BagPanel.SlotNames.Length; k++)
        {
            var cell = CellTemplates.BuildItem<BagItem>(BagPanel.SlotNames[k], equip.transform);
            AddBagMarks(cell);
            var rt = cell.gameObject.rectTransform!;
            rt.anchoredPosition = slotPos[k];
        }
        var sheet = UIBuild.Box("sheetNum", equip.transform, new Vector2(260, 56), new Vector2(0, 150));
        UIBuild.AddImage(sheet, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
        sheet.AddComponent<Button>();
        sheet.AddComponent<ButtonSound>();
        var sheetText = UIBuild.AddText(sheet, "", 24, GamePalette.TextLight);
        sheetText.raycastTarget = true;
        LoadoutTemplates.PageArrows(equip.transform, new Vector2(0, 150));
        var power = ItemsLook.Label(equip.transform, "equippower", new Vector2(300, 44), new Vector2(0, 40), 30, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        power.fontStyle = FontStyle.Bold;
        ItemsLook.Button(equip.transform, "BtnFaBao", "灵宝", new Vector2(0, -140), main: false);
        // The smelting and enhancement pages, filled by their own screens.
        var ronglian = Page(root.transform, "ronglian", new Vector2(672, 440), new Vector2(0, -330));
        SmeltTemplates.Fill(ronglian);
        pages.Add(ronglian);
        var strong = Page(root.transform, "strong", new Vector2(672, 1080), new Vector2(0, -640));
        StrongTemplates.Fill(strong);
        pages.Add(strong);

        // Mode tabs and filter buttons.
        Tabs(root.transform, "modes", [("btn_wear", "穿戴"), ("btn_melt", "熔炼"), ("btn_strong", "强化")], new Vector2(140, 56), 150, -600);
        // The filters belong to the wearing view: they hang from the worn strip's page, below it.
        Tabs(equip.transform, "filters", [("btn_isbag", "全部"), ("btn_isdaoju", "道具"), ("btn_islingyao", "灵药"), ("btn_isequip", "装备")], new Vector2(120, 52), 130, -668 + 110);

        // The grid area and the foot.
        var itembag = UIBuild.Stretched("itembag", root.transform);
        pages.Add(itembag);
        GridArea(itembag.transform);
        ItemsLook.Label(itembag.transform, "bag_num", new Vector2(340, 40), new Vector2(-150, -1200), 24, GamePalette.TextLight, TextAnchor.MiddleLeft, top);
        ItemsLook.Button(itembag.transform, "btn_sort", "整理", new Vector2(140, -1200), main: false, small: true, anchor: top);
        ItemsLook.Button(itembag.transform, "btn_sale", "自动出售", new Vector2(275, -1200), main: false, small: true, anchor: top);

        var show = root.AddComponent<SheetShow>();
        show.objs = pages;
        return root;
    }

    static GameObject Page(Transform parent, string name, Vector2 size, Vector2 pos)
    {
        var page = UIBuild.Box(name, parent, size, pos, new Vector2(0.5f, 1));
        page.SetActive(false);
        return page;
    }

    /// <summary>The grid area "sv_bag": a recess with the scroll view, its masked viewport and the content anchored at the top.</summary>
    static void GridArea(Transform parent)
    {
        var area = UIBuild.Box("sv_bag", parent, BagPanel.WearArea.size, BagPanel.WearArea.pos);
        UIBuild.AddImage(area, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var viewport = UIBuild.Inset("viewport", area.transform, Inset);
        // A clear picture over the whole viewport takes the drags.
        viewport.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var content = GameObject.CreateUI("content", viewport.transform).rectTransform!;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0, 1);
        content.sizeDelta = Vector2.Zero;
        var scroll = area.AddComponent<MyScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
    }

    /// <summary>A row of tab buttons in one tab group, centred at y from the top.</summary>
    static void Tabs(Transform parent, string name, (string button, string caption)[] tabs, Vector2 size, float pitch, float y)
    {
        var row = UIBuild.Box(name, parent, new Vector2(pitch * tabs.Length, size.Y), new Vector2(0, y), new Vector2(0.5f, 1));
        var group = row.AddComponent<SelectGroup>();
        for (var i = 0; i < tabs.Length; i++)
            group.objs.Add(Tab(row.transform, tabs[i].button, tabs[i].caption, size, new Vector2((i - (tabs.Length - 1) / 2f) * pitch, 0)));
    }

    /// <summary>A tab: the gold picture while chosen, the ink one while not, a caption, and the gate of an unlock condition.</summary>
    public static GameObject Tab(Transform parent, string name, string caption, Vector2 size, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, size, pos);
        var image = go.AddComponent<Image>();
        image.color = Color.clear;
        go.AddComponent<Button>().targetGraphic = image;
        go.AddComponent<ButtonSound>();
        var tab = go.AddComponent<GroupSubSelectHide>();
        var noselect = UIBuild.Stretched("noselect", go.transform);
        UIBuild.AddImage(noselect, ResMgr.Common_Url + "tab_off", GamePalette.Ink).raycastTarget = false;
        var select = UIBuild.Stretched("select", go.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "tab_on", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        tab.select = select;
        tab.noselect = noselect;
        tab.buttonname = UIBuild.AddText(UIBuild.Stretched("buttonname", go.transform), caption, size.Y >= 56 ? 24 : 22, GroupSubSelectHide.CaptionOff);
        tab.buttonname.raycastTarget = false;
        var gate = go.AddComponent<ButtonCondition>();
        gate.button = go.GetComponent<Button>();
        gate.buttonImage = noselect.GetComponent<Image>();
        gate.button_name = tab.buttonname;
        return go;
    }

    /// <summary>The new mark and the smelting mark of a bag cell built in place.</summary>
    internal static void AddBagMarks(BagItem cell)
    {
        var mark = UIBuild.Stretched("ItemRonglian", cell.transform);
        cell.ItemRonglian = UIBuild.AddImage(mark, ResMgr.Common_Url + "frame_gold", GamePalette.Gold);
        cell.ItemRonglian.raycastTarget = false;
        var isNew = UIBuild.Box("New", cell.transform, new Vector2(34, 26), new Vector2(-19, -15), new Vector2(1, 1));
        cell.New = UIBuild.AddImage(isNew, ResMgr.Common_Url + "btn_red", GamePalette.Cinnabar);
        cell.New.raycastTarget = false;
        CellTemplates.OutlinedText(UIBuild.Stretched("text", isNew.transform), 18, GamePalette.TextLight, TextAnchor.MiddleCenter).text = "新";
        mark.SetActive(false);
        isNew.SetActive(false);
    }

    /// <summary>The suit filter pop-up: every piece, then the five suit groups, as tabs in two rows.</summary>
    static GameObject BuildSuit()
    {
        var root = ItemsLook.Root<BagSuitPanel>(BagSuitPanel.PanelNameConst, veil: true);
        var box = ItemsLook.Dialog(root.transform, 340, "套装筛选");
        var group = box.AddComponent<SelectGroup>();
        string[] captions = ["全部", "套装一", "套装二", "套装三", "套装四", "套装五"];
        for (var i = 0; i < captions.Length; i++)
        {
            var pos = new Vector2((i % 3 - 1) * 170, 10 - (i / 3) * 90);
            var tab = UIBuild.Box(BagSuitPanel.ToggleNames[i], box.transform, new Vector2(150, 56), pos);
            var image = UIBuild.AddImage(tab, ResMgr.Common_Url + "tab_off", GamePalette.Ink);
            tab.AddComponent<Button>().targetGraphic = image;
            tab.AddComponent<ButtonSound>();
            var select = UIBuild.Stretched("select", tab.transform);
            UIBuild.AddImage(select, ResMgr.Common_Url + "tab_on", GamePalette.Gold).raycastTarget = false;
            select.SetActive(false);
            UIBuild.AddText(UIBuild.Stretched("caption", tab.transform), captions[i], 24, GamePalette.TextLight).raycastTarget = false;
        }
        return root;
    }
}
