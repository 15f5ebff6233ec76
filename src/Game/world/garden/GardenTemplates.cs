using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>
/// The garden's templates: the page (built into the manor overlay), the soil tiles under the grass
/// root (a free soil, a locked soil, and one per seed picture, made when first asked for), the soil
/// detail and its bag twin, the stage rows and the herb bag.
/// </summary>
public static class GardenTemplates
{
    public static readonly string PagePath = ResMgr.Grass_Url + "HomePanel";

    /// <summary>
    /// The soil tiles' centres on the page, in position order: four columns, three rows, between
    /// the garden's buttons and the player's head, clear of the side panel's buttons along the
    /// right edge. The fighters stand below them (the player, his skill slots and his allies are
    /// drawn under the screens), so no soil hides them.
    /// </summary>
    public static readonly Vector2[] Positions = Enumerable.Range(0, GardenRules.PageSize)
        .Select(k => new Vector2(-256 + k % Columns * 148, 215 - k / Columns * 110)).ToArray();

    const int Columns = 4;

    public static readonly Vector2 TileSize = new(140, 110);

    /// <summary>
    /// The row of the garden's buttons (centre y from the top): under the side panel's header and
    /// its strip of function buttons, above the soils.
    /// </summary>
    public const float ButtonRowY = -340;

    /// <summary>The centres of the four buttons of that row, left to right: herb bag, bonus list, furnace, harvest-all.</summary>
    public static readonly float[] ButtonX = [-240, -100, 40, 180];

    /// <summary>The page arrows' centres, low at either edge beside the last row of soils.</summary>
    public static readonly Vector2 ArrowLeft = new(-330, -270), ArrowRight = new(330, -270);

    public static void Register(GameWorld world)
    {
        GardenPictures.Register(world);
        var res = world.Resources;
        res.RegisterTemplate(PagePath, BuildPage);
        res.RegisterTemplate(ResMgr.Grass_Url + GardenRules.TileEmpty, () => BuildTile(GardenRules.TileEmpty, null, locked: false));
        res.RegisterTemplate(ResMgr.Grass_Url + GardenRules.TileLocked, () => BuildTile(GardenRules.TileLocked, null, locked: true));
        res.RegisterTemplate(ResMgr.Panel_Url + HomeSoilItemDetail.PanelNameConst, () => BuildDetail<HomeSoilItemDetail>(HomeSoilItemDetail.PanelNameConst));
        res.RegisterTemplate(ResMgr.Panel_Url + HomeSoilItemBagDetail.PanelNameConst, () => BuildDetail<HomeSoilItemBagDetail>(HomeSoilItemBagDetail.PanelNameConst));
        res.RegisterTemplate(HomeSoilItemDetailList.RowPath, BuildStageRow);
        res.RegisterTemplate(ResMgr.Panel_Url + HomeBagPanel.PanelNameConst, BuildBag);
    }

    /// <summary>The tile template of a name under the grass root; a planted herb's tile is made the first time it is asked for.</summary>
    public static string TilePath(string name)
    {
        var path = ResMgr.Grass_Url + name;
        var res = GameWorld.Current.Resources;
        if (res.GetTemplate(path) == null)
            res.RegisterTemplate(path, () => BuildTile(name, name, locked: false));
        return path;
    }

    /// <summary>The herb's standing picture for a seed picture name.</summary>
    public static string HerbPicture(string? icon) => FigurePictures.PathOf(FigureKind.Herb, icon ?? "herb");

    /// <summary>The garden page, put into the manor overlay: the 12 soil anchors and the herb-bag and bonus buttons.</summary>
    public static HomePanel AddPage(Transform parent)
    {
        var page = GameWorld.Current.Resources.GetTemplate(PagePath)!.Instantiate();
        page.transform.SetParent(parent, false);
        page.rectTransform!.StretchToParent();
        return page.GetComponent<HomePanel>()!;
    }

    static GameObject BuildPage()
    {
        var root = UIBuild.Stretched("HomePanel");
        var panel = root.AddComponent<HomePanel>();
        for (var k = 0; k < Positions.Length; k++)
            panel.homeSoilItems.Add(UIBuild.Box("soil" + k, root.transform, TileSize, Positions[k]));
        var top = new Vector2(0.5f, 1);
        ScreenLook.Button("btn_homebag", root.transform, "灵药背包", new Vector2(120, 52), new Vector2(ButtonX[0], ButtonRowY), ScreenLook.Kind.Jade, top);
        ScreenLook.Button("btn_attr", root.transform, "丹药属性", new Vector2(120, 52), new Vector2(ButtonX[1], ButtonRowY), ScreenLook.Kind.Jade, top);
        return root;
    }

    /// <summary>A soil tile: the bed (the tap target), the herb standing on it, its stage above and the time left below.</summary>
    static GameObject BuildTile(string name, string? herb, bool locked)
    {
        var root = GameObject.CreateUI(name);
        var rt = root.rectTransform!;
        rt.sizeDelta = TileSize;
        root.AddComponent<HomeSoilItem>();
        var soil = UIBuild.Box("soil", root.transform, new Vector2(132, 62), new Vector2(0, -6));
        UIBuild.AddImage(soil, GardenPictures.Root + (locked ? GardenPictures.SoilLock : GardenPictures.Soil), locked ? GamePalette.InkMist : GamePalette.GoldDark);
        if (herb != null)
            UIBuild.AddImage(UIBuild.Box("herb", root.transform, new Vector2(58, 74), new Vector2(0, 8)), HerbPicture(herb), GamePalette.Jade).raycastTarget = false;
        if (locked)
            ScreenLook.Label("lock", root.transform, new Vector2(132, 26), new Vector2(0, -6), 18, GamePalette.TextMuted, TextAnchor.MiddleCenter).text = "未开垦";
        var year = Outlined(ScreenLook.Label("year", root.transform, new Vector2(148, 24), new Vector2(0, 43), 20, GamePalette.TextTitle, TextAnchor.MiddleCenter));
        year.fontStyle = FontStyle.Bold;
        Outlined(ScreenLook.Label("time", root.transform, new Vector2(148, 22), new Vector2(0, -44), 18, GamePalette.TextLight, TextAnchor.MiddleCenter));
        return root;
    }

    static Text Outlined(Text t)
    {
        t.outlineColor = CellTemplates.Outline;
        return t;
    }

    /// <summary>
    /// The soil detail and its twin, a pop-up: the item cell with name, stage and count, the herb's
    /// picture, the description; the stage list ("common") or the output of a tree ("cycle"); the
    /// harvest or plant button in the middle, or collect and remove side by side.
    /// </summary>
    static GameObject BuildDetail<T>(string name) where T : GardenDetail, new()
    {
        var root = ScreenLook.Popup(name, new Vector2(640, 920), "灵田", out var box);
        var panel = root.AddComponent<T>();
        panel.layer = E_UI_Layer.Top;
        var sheets = root.AddComponent<SheetShow>();
        var top = new Vector2(0.5f, 1);

        var cell = UIBuild.Box("cell", box, new Vector2(100, 100), new Vector2(-232, -150), top);
        UIBuild.AddImage(UIBuild.Stretched("itemquality", cell.transform), ResMgr.Item_Url + "q1", GamePalette.InkLight).raycastTarget = false;
        var icon = UIBuild.AddImage(UIBuild.Inset("itemicon", cell.transform, 10), ResMgr.Item_Url + "q0", GamePalette.InkLight);
        icon.raycastTarget = false;
        Outlined(ScreenLook.Label("itemchar", cell.transform, new Vector2(80, 80), Vector2.Zero, 30, GamePalette.TextLight, TextAnchor.MiddleCenter));
        ScreenLook.Label("itemname", box, new Vector2(300, 34), new Vector2(-10, -118), 26, GamePalette.TextTitle, TextAnchor.MiddleLeft, top).fontStyle = FontStyle.Bold;
        ScreenLook.Label("label", box, new Vector2(300, 28), new Vector2(-10, -152), 22, GamePalette.GoldLight, TextAnchor.MiddleLeft, top);
        ScreenLook.Label("itemnum", box, new Vector2(300, 28), new Vector2(-10, -184), 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, top);
        var big = UIBuild.AddImage(UIBuild.Box("bigpic", box, new Vector2(112, 140), new Vector2(224, -156), top), HerbPicture(null), GamePalette.Jade);
        big.raycastTarget = false;
        var small = UIBuild.AddImage(UIBuild.Box("smalpic", box, new Vector2(72, 90), new Vector2(236, -150), top), HerbPicture(null), GamePalette.Jade);
        small.raycastTarget = false;
        var desc = UIBuild.AddText(UIBuild.Box("desc", box, new Vector2(568, 64), new Vector2(0, -262), top), "", 22, GamePalette.TextLight, TextAnchor.UpperLeft);
        desc.raycastTarget = false;

        // The stage list.
        var common = UIBuild.Box("common", box, new Vector2(568, 440), new Vector2(0, -530), top);
        ScreenLook.Label("heading", common.transform, new Vector2(568, 32), new Vector2(0, 204), 26, GamePalette.GoldLight).text = "生长阶段";
        var rows = ScreenLook.ScrollList("stages", "content", common.transform, new Vector2(568, 392), new Vector2(0, -20), new Vector2(540, 76));
        var list = common.AddComponent<HomeSoilItemDetailList>();
        list.content = rows;
        panel.detailList = list;

        // A tree's output: waiting, one cycle's, and the time left.
        var cycle = UIBuild.Box("cycle", box, new Vector2(568, 440), new Vector2(0, -530), top);
        ScreenLook.Label("heading_all", cycle.transform, new Vector2(568, 32), new Vector2(0, 204), 26, GamePalette.GoldLight).text = "待收获";
        panel.rewardListAll = RewardRow(cycle.transform, "rewardall", new Vector2(0, 120));
        ScreenLook.Label("heading_cycle", cycle.transform, new Vector2(568, 32), new Vector2(0, 30), 26, GamePalette.GoldLight).text = "每周期产出";
        panel.rewardListCycle = RewardRow(cycle.transform, "rewardcycle", new Vector2(0, -54));
        ScreenLook.Label("heading_time", cycle.transform, new Vector2(200, 32), new Vector2(-184, -170), 24, GamePalette.TextMuted).text = "剩余产出时间：";
        ScreenLook.Label("lasttime", cycle.transform, new Vector2(360, 32), new Vector2(96, -170), 24, GamePalette.TextGain);

        var center = ScreenLook.Button("btn_ok_center", box, "收获", new Vector2(180, 64), new Vector2(0, 72), ScreenLook.Kind.Gold, new Vector2(0.5f, 0));
        center.gameObject.name = "btnname";
        ScreenLook.Button("btn_ok", box, "收获", new Vector2(180, 64), new Vector2(-110, 72), ScreenLook.Kind.Gold, new Vector2(0.5f, 0));
        ScreenLook.Button("btn_delete", box, "移除", new Vector2(180, 64), new Vector2(110, 72), ScreenLook.Kind.Jade, new Vector2(0.5f, 0));
        foreach (var part in GardenDetail.Parts)
            sheets.objs.Add(box.FindDeep(part)!.gameObject);
        return root;
    }

    static RewardList RewardRow(Transform parent, string name, Vector2 pos)
    {
        var content = ScreenLook.Grid(name, parent, new Vector2(568, 124), pos, new Vector2(CellTemplates.CellSize, CellTemplates.CellSize), 5);
        var list = content.gameObject.AddComponent<RewardList>();
        list.content = content;
        return list;
    }

    /// <summary>A stage row: the current-stage mark at the left and the description with its duration.</summary>
    static GameObject BuildStageRow()
    {
        var root = GameObject.CreateUI(HomeSoilItemDetailStage.TemplateName);
        root.rectTransform!.sizeDelta = new Vector2(540, 76);
        ScreenLook.RowGround(root);
        root.AddComponent<HomeSoilItemDetailStage>();
        var mark = UIBuild.AddImage(UIBuild.Box("nowstage", root.transform, new Vector2(8, 60), new Vector2(12, 0), new Vector2(0, 0.5f)), ResMgr.Common_Url + "white", GamePalette.Gold, GamePalette.Gold);
        mark.raycastTarget = false;
        var desc = UIBuild.AddText(UIBuild.Box("desc", root.transform, new Vector2(500, 70), new Vector2(270, 0), new Vector2(0, 0.5f)), "", 20, GamePalette.TextLight, TextAnchor.MiddleLeft);
        desc.raycastTarget = false;
        return root;
    }

    const int BagCols = 5;

    /// <summary>The herb bag, a pop-up: four tabs over a grid of bag cells.</summary>
    static GameObject BuildBag()
    {
        var root = ScreenLook.Popup(HomeBagPanel.PanelNameConst, new Vector2(640, 940), "灵药背包", out var box);
        var panel = root.AddComponent<HomeBagPanel>();
        panel.layer = E_UI_Layer.Top;
        var tabs = UIBuild.Box("tabs", box, new Vector2(600, 56), new Vector2(0, -124), new Vector2(0.5f, 1));
        panel.selectGroup = tabs.AddComponent<SelectGroup>();
        for (var i = 0; i < HomeBagPanel.Tabs.Length; i++)
        {
            var tab = ScreenLook.Tab(HomeBagPanel.Tabs[i].button, tabs.transform, HomeBagPanel.Tabs[i].caption, new Vector2(-225 + i * 150, 0));
            panel.btns.Add(tab);
        }
        panel.selectGroup.objs.AddRange(panel.btns);
        var view = new Vector2(580, 700);
        var sv = UIBuild.Box("sv_bag", box, view, new Vector2(0, -524), new Vector2(0.5f, 1));
        UIBuild.AddImage(sv, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        sv.AddComponent<RectMask>();
        var scroll = sv.AddComponent<MyScrollRect>();
        scroll.horizontal = false;
        var content = GameObject.CreateUI("content", sv.transform);
        var crt = content.rectTransform!;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0, 1);
        crt.sizeDelta = Vector2.Zero;
        scroll.viewport = sv.rectTransform;
        scroll.content = crt;
        panel.content = crt;
        const float cell = CellTemplates.CellSize, spacing = 10;
        var pitch = cell + spacing;
        var left = (int)((view.X - (BagCols * pitch - spacing) + cell) / 2);
        var rows = (int)(view.Y / pitch) + 2;
        panel.layout = new ContentLayout((int)view.Y, left, 12 + (int)(cell / 2), BagCols * rows, BagCols, new Vector2(cell, cell), new Vector2(spacing, spacing));
        return root;
    }
}
