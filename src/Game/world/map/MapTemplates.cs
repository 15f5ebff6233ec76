/*
 * Builds the control trees of the map screens in code and registers one builder per panel under
 * that panel's resource path. The world map places its region buttons through Region, while the
 * two panels made by BuildRegion get one row per map from Node. The builders place controls, fill
 * in text known from the tables or the scene content, and hand references to the components they
 * add, whose own code takes over from there. Control names matter as much as positions, since
 * MapSubNode looks up "name" and "desc" by name. Layouts are stacked by hand from the top of a
 * 1280-unit-high screen.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>
/// The world map "MapPanel" and its region panels "MapChangAnPanel", "Map_YCHJ", "MapDongHai" and
/// "MapJiuYou", full screens on the top layer. Where the region buttons stand and which maps the
/// region panels list come from the scene content (<see cref="WorldScene"/>).
/// </summary>
public static class MapTemplates
{
    /// <summary>
    /// Top-centre anchor: boxes placed with it take negative y values, counted down from their
    /// parent's top edge to the box's centre.
    /// </summary>
    static readonly Vector2 Up = new(0.5f, 1);
    const float Width = 672;
    /// <summary>
    /// Height kept free at the top of each screen; the content of every panel here starts below it,
    /// so changing it shifts all of them.
    /// </summary>
    const float ContentTop = 112;

    /// <summary>A map node row of the region panels.</summary>
    public static readonly Vector2 NodeSize = new(640, 250);

    /// <summary>
    /// Only hands over delegates, so no tables or scene content are read here; that happens when a
    /// builder runs.
    /// </summary>
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + MapPanel.PanelNameConst, BuildWorldMap);
        res.RegisterTemplate(ResMgr.Panel_Url + MapChangAnPanel.PanelNameConst, BuildChangAn);
        res.RegisterTemplate(ResMgr.Panel_Url + MapChapterPanel.PanelNameConst, BuildChapter);
        // The null means no map is described, so BuildRegion leaves out the head box and the list
        // starts right at ContentTop.
        res.RegisterTemplate(ResMgr.Panel_Url + MapDongHai.PanelNameConst, () => BuildRegion<MapDongHai>(MapDongHai.PanelNameConst, "历练地图", null));
        // The map passed here is only a fallback: a page for this panel in the scene content
        // decides the described map instead.
        res.RegisterTemplate(ResMgr.Panel_Url + MapJiuYou.PanelNameConst, () => BuildRegion<MapJiuYou>(MapJiuYou.PanelNameConst, "九幽", MapPanel.JiuYouMap));
    }

    // ---- the world map ----------------------------------------------------------------------

    static GameObject BuildWorldMap()
    {
        var root = ScreenLook.FullScreen(MapPanel.PanelNameConst, "世界地图");
        root.AddComponent<MapPanel>().layer = E_UI_Layer.Top;
        // Leaves 24 units free at the bottom: 1280 - 112 - 24 = 1144, so the centre lies at -112 -
        // 572 = -684 and the lower edge at -1256.
        const float height = 1280 - ContentTop - 24;
        var area = UIBuild.Box("map", root.transform, new Vector2(Width, height), new Vector2(0, -ContentTop - height / 2), Up);
        UIBuild.AddImage(area, "Texture/battlebg/worldmap", GamePalette.InkDeep).raycastTarget = false;
        UIBuild.AddImage(UIBuild.Stretched("frame", area.transform), ResMgr.Common_Url + "frame_gold", Color.clear).raycastTarget = false;
        var scene = WorldScene.Current;
        foreach (var name in MapPanel.Buttons)
        {
            // A button missing from the scene content is still made, at the centre of the map (0,
            // 0) with its control name as caption and map 0, so the panel has every button in
            // MapPanel.Buttons.
            var spot = scene.Region(name) ?? new RegionSpot { Button = name, Caption = name };
            // Only these three regions get a ButtonCondition; the others are made without one.
            Region(area.transform, spot, gated: name is "donghai" or "wzg" or "jiuyou");
        }
        return root;
    }

    /// <summary>A region button: its round picture and caption, the position marker above, the lock plate below.</summary>
    static void Region(Transform parent, RegionSpot spot, bool gated)
    {
        // The name is not null here: the spot was either found by comparing its Button with a name
        // or made with that name.
        var go = UIBuild.Box(spot.Button!, parent, new Vector2(160, 170), new Vector2(spot.X, spot.Y));
        // An invisible image serves as the button's target, so the whole 160 by 170 box can be
        // pressed and not just the round picture, whose own raycast is switched off.
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        var button = go.AddComponent<Button>();
        button.targetGraphic = hit;
        go.AddComponent<ButtonSound>();
        var icon = UIBuild.AddImage(UIBuild.Box("icon", go.transform, new Vector2(104, 104), new Vector2(0, 18)), "Texture/main/region_" + spot.Button, GamePalette.InkLight);
        icon.raycastTarget = false;
        var first = ScreenLook.Label("char", icon.transform, new Vector2(104, 104), Vector2.Zero, 40, GamePalette.TextLight, TextAnchor.MiddleCenter);
        // The caption's first character is drawn over the picture. The empty check is needed
        // because the range [..1] throws on an empty string.
        first.text = string.IsNullOrEmpty(spot.Caption) ? "" : spot.Caption[..1];
        first.outlineColor = GamePalette.InkDeep;
        var caption = ScreenLook.Label("name", go.transform, new Vector2(160, 30), new Vector2(0, -50), 24, GamePalette.TextTitle, TextAnchor.MiddleCenter);
        caption.text = spot.Caption ?? "";
        caption.outlineColor = GamePalette.InkDeep;

        var marker = UIBuild.Box("playerpos", go.transform, new Vector2(76, 30), new Vector2(0, 78));
        var markerImage = UIBuild.AddImage(marker, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        markerImage.raycastTarget = false;
        ScreenLook.Label("text", marker.transform, new Vector2(76, 30), Vector2.Zero, 18, GamePalette.TextInk, TextAnchor.MiddleCenter).text = "所在";

        var plate = UIBuild.Box("condition", go.transform, new Vector2(160, 30), new Vector2(0, -80));
        UIBuild.AddImage(plate, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var lockText = ScreenLook.Label("conditiondesc", plate.transform, new Vector2(160, 30), Vector2.Zero, 18, GamePalette.TextWarning, TextAnchor.MiddleCenter);

        // MapButton gets direct references to the marker and the plate, so those two controls must
        // exist before this point.
        var mb = go.AddComponent<MapButton>();
        mb.mapid = spot.MapId;
        mb.playerpos = markerImage;
        mb.condition = plate;
        mb.conditiondesc = lockText;
        if (gated)
        {
            // The gate works on the same button, picture and caption made above, so it needs no
            // lookup by name.
            var gate = go.AddComponent<ButtonCondition>();
            gate.button = button;
            gate.buttonImage = icon;
            gate.button_name = caption;
        }
    }

    // ---- the city ---------------------------------------------------------------------------

    static GameObject BuildChangAn()
    {
        var root = ScreenLook.FullScreen(MapChangAnPanel.PanelNameConst, "长安城");
        root.AddComponent<MapChangAnPanel>().layer = E_UI_Layer.Top;
        // Rows are 180 high and 200 apart, leaving gaps of 20: the first centre is at -112 - 110 =
        // -222, the second at -422.
        for (var i = 0; i < MapChangAnPanel.Maps.Length; i++)
        {
            var (name, mapid) = MapChangAnPanel.Maps[i];
            // A map the tables do not have gives null; its row is still built, with empty title,
            // description and character.
            var map = GameSheetMgr.dc_map.GetValueOrDefault(mapid);
            var row = UIBuild.Box(name, root.transform, new Vector2(640, 180), new Vector2(0, -ContentTop - 110 - i * 200), Up);
            var ground = UIBuild.AddImage(row, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
            var b = row.AddComponent<Button>();
            b.targetGraphic = ground;
            row.AddComponent<ButtonSound>();
            var icon = UIBuild.AddImage(UIBuild.Box("icon", row.transform, new Vector2(120, 120), new Vector2(90, 0), new Vector2(0, 0.5f)), "Texture/main/map_" + mapid, GamePalette.InkLight);
            icon.raycastTarget = false;
            var first = ScreenLook.Label("char", icon.transform, new Vector2(120, 120), Vector2.Zero, 44, GamePalette.TextLight, TextAnchor.MiddleCenter);
            first.text = string.IsNullOrEmpty(map?.Name) ? "" : map.Name[..1];
            first.outlineColor = GamePalette.InkDeep;
            ScreenLook.Label("title", row.transform, new Vector2(380, 36), new Vector2(360, 34), 26, GamePalette.GoldLight, anchor: new Vector2(0, 0.5f)).text = map?.Name ?? "";
            var desc = ScreenLook.Label("desc", row.transform, new Vector2(380, 60), new Vector2(360, -18), 20, GamePalette.TextMuted, TextAnchor.UpperLeft, new Vector2(0, 0.5f));
            desc.horizontalOverflow = HorizontalWrapMode.Wrap;
            desc.text = map?.Desc ?? "";
            ScreenLook.Label("go", row.transform, new Vector2(100, 36), new Vector2(-70, 0), 24, GamePalette.TextTitle, TextAnchor.MiddleCenter, new Vector2(1, 0.5f)).text = "前往 ›";
        }
        return root;
    }

    // ---- the illusion chapter ---------------------------------------------------------------

    static GameObject BuildChapter()
    {
        var root = ScreenLook.FullScreen(MapChapterPanel.PanelNameConst, "元初幻境");
        root.AddComponent<MapChapterPanel>().layer = E_UI_Layer.Top;
        // The box spans 112 to 442 from the top; the button, heading and list below repeat its
        // height of 330 in their offsets, so a change here must be made there too.
        var box = UIBuild.Box("info", root.transform, new Vector2(Width, 330), new Vector2(0, -ContentTop - 165), Up);
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var desc = ScreenLook.Label("mapdesc", box.transform, new Vector2(Width - 48, 96), new Vector2(0, -64), 24, GamePalette.TextLight, TextAnchor.UpperLeft, Up);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        // These are control names, not shown text, and the labels are left empty here. Their order
        // sets the lines from top to bottom, at -140, -180, -220 and -260; the last one is muted.
        string[] lines = ["level", "reaml", "equip", "exp"];
        for (var i = 0; i < lines.Length; i++)
            ScreenLook.Label(lines[i], box.transform, new Vector2(Width - 48, 34), new Vector2(0, -140 - i * 40), 24, i == 3 ? GamePalette.TextMuted : GamePalette.TextLight, anchor: Up);
        ScreenLook.Button("btn_fight", root.transform, "前往挑战", new Vector2(180, 64), new Vector2(0, -ContentTop - 330 - 56), anchor: Up);
        var heading = ScreenLook.Label("taskheading", root.transform, new Vector2(Width, 36), new Vector2(0, -ContentTop - 330 - 120), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Up);
        heading.text = "幻境任务";
        // The list begins at 112 + 330 + 146 = 588, just under the heading, which ends at 580.
        // That leaves 1280 - 588 - 24 = 668 for its height.
        const float listTop = ContentTop + 330 + 146;
        const float listHeight = 1280 - listTop - 24;
        ScreenLook.ScrollList("tasks", "content", root.transform, new Vector2(Width, listHeight), new Vector2(0, -listTop - listHeight / 2), new Vector2(640, QuestTemplates.CellHeight), Up);
        return root;
    }

    // ---- the lands and the underworld -------------------------------------------------------

    /// <summary>A region panel: for the underworld its map's name and description, then its map nodes in a scrolling list.</summary>
    static GameObject BuildRegion<T>(string name, string title, int? describedMap) where T : Game.gameflow.BaseMap, new()
    {
        var root = ScreenLook.FullScreen(name, title);
        var panel = root.AddComponent<T>();
        panel.layer = E_UI_Layer.Top;
        // Running upper edge of the free space; the head box, when present, pushes it down before
        // the list is measured.
        var top = ContentTop;
        if (describedMap is { } described)
        {
            var head = UIBuild.Box("head", root.transform, new Vector2(Width, 120), new Vector2(0, -top - 60), Up);
            UIBuild.AddImage(head, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
            ScreenLook.Label("map_name", head.transform, new Vector2(Width - 48, 36), new Vector2(0, -32), 26, GamePalette.GoldLight, anchor: Up);
            var d = ScreenLook.Label("map_desc", head.transform, new Vector2(Width - 48, 56), new Vector2(0, -80), 20, GamePalette.TextMuted, TextAnchor.UpperLeft, Up);
            d.horizontalOverflow = HorizontalWrapMode.Wrap;
            // Only the underworld panel carries a map id to fill. The page's MapId wins whenever
            // the page exists, even if it is 0; describedMap applies only without a page.
            if (panel is MapJiuYou jiuyou)
                jiuyou.mapid = WorldScene.Current.Page(name)?.MapId ?? described;
            // The head's 120 plus a gap of 12, so the list starts at 244 and is 1012 high, against
            // 112 and 1144 without a head.
            top += 132;
        }
        var height = 1280 - top - 24;
        var content = ScreenLook.ScrollList("nodes", "content", root.transform, new Vector2(Width, height), new Vector2(0, -top - height / 2), NodeSize, Up);
        // A panel without a page in the scene content gets an empty list and still opens.
        var nodes = WorldScene.Current.Page(name)?.Nodes ?? [];
        foreach (var spot in nodes)
            Node(content, spot.MapId);
        // The content height is set by hand from the row count: three nodes need 3 * (250 + 8) +
        // 24 = 798. It must follow NodeSize, or the last rows may fall outside the scroll range.
        content.sizeDelta = new Vector2(0, nodes.Count * (NodeSize.Y + 8) + 24);
        return root;
    }

    /// <summary>One map node: the "mijing" sheet with the name, description, status, go button and drop preview.</summary>
    public static MapSubNode Node(Transform parent, int mapid)
    {
        var go = GameObject.CreateUI("node_" + mapid, parent);
        go.rectTransform!.sizeDelta = NodeSize;
        var node = go.AddComponent<MapSubNode>();
        // MapSubNode.Awake reads the map id and the references set below, so all of them must be
        // filled in before it runs; an id still at 0 would leave the node blank.
        node.mapid = mapid;
        var sheet = UIBuild.Stretched(MapSubNode.Sheet, go.transform);
        ScreenLook.RowGround(sheet);
        // The switch sits on the node, not on the sheet it shows and hides. Awake passes it the
        // sheet's name, or an empty name for map 0 or an unknown map.
        var show = go.AddComponent<SheetShow>();
        show.objs.Add(sheet);
        node.sheetShow = show;
        var left = new Vector2(0, 1);
        // This label and "desc" are not kept in fields: Awake finds them by these names and would
        // silently skip a renamed one.
        ScreenLook.Label("name", sheet.transform, new Vector2(420, 34), new Vector2(230, -30), 26, GamePalette.GoldLight, anchor: left);
        ScreenLook.Label("desc", sheet.transform, new Vector2(420, 28), new Vector2(230, -64), 20, GamePalette.TextMuted, anchor: left);
        node.condition = ScreenLook.Label("condition", sheet.transform, new Vector2(420, 28), new Vector2(230, -94), 20, GamePalette.TextLight, anchor: left);
        var title = ScreenLook.Label("rewardtitle", sheet.transform, new Vector2(120, 28), new Vector2(80, -128), 20, GamePalette.TextMuted, anchor: left);
        title.text = "掉落预览：";
        // Kept in a field because Awake hides this title when the map has no drop (DropID 0).
        node.rewardtitle = title;
        var rewards = UIBuild.Box("reward", sheet.transform, new Vector2(600, 100), new Vector2(20, 12), Vector2.Zero);
        var rt = rewards.rectTransform!;
        // With the pivot at the lower left, the position has to be set again so that (20, 12)
        // means the box's corner rather than its centre.
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(20, 12);
        var grid = rewards.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        // Keeps the drops in a single row. Five cells take 5 * 100 + 4 * 10 = 540 of the 600
        // width; a sixth would need 650 and run over.
        grid.constraint = GridConstraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleLeft;
        node.reward = rewards.AddComponent<RewardList>();
        ScreenLook.Button("button", sheet.transform, "前往", new Vector2(120, 52), new Vector2(-80, -44), anchor: new Vector2(1, 1));
        // The button is fetched back by the name given just above, so the two strings must stay
        // the same.
        var button = sheet.transform.Find("button")!.gameObject;
        var gate = button.AddComponent<ButtonCondition>();
        gate.button = button.GetComponent<Button>();
        gate.buttonImage = button.GetComponent<Image>();
        gate.button_name = button.transform.Find("text")?.gameObject.GetComponent<Text>();
        // Awake gives this gate the map's condition and the action that travels to the map; the
        // button gets no click handler here.
        node.button = gate;
        return node;
    }
}
