using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Game.world;

namespace ContentGen;

/// <summary>
/// The world's scene content (content/Scene/WorldScene.json): the world map's twelve region
/// buttons with their places and the map each stands for, the maps listed by the region panels,
/// and the NPCs standing on each NPC page (a map's `SubType`) with their places on the field.
/// The city panel's three maps (102001-102003) and the herb garden (103000) are fixed by the
/// screens themselves.
/// </summary>
public static class WorldSceneContent
{
    /// <summary>The region panel that lists the farming maps (the where-to-obtain guide opens it too).</summary>
    static readonly int[] FarmingLands = [104001, 104002, 104003, 105001, 105002, 105003, 10500301, 106001, 108001, 108002, 108003];

    /// <summary>The underworld's maps.</summary>
    static readonly int[] Underworld = [Ids.HuangQuanRoad, 107002, 107003];

    public static WorldScene Build(Db db)
    {
        var scene = new WorldScene();
        // The world map: the open regions in the middle band, the closed ones around them.
        (string button, string caption, int map, float x, float y)[] regions =
        [
            ("tianting", "天庭", 110000, 0, 430),
            ("tianwaitian", "天外天", 111000, -220, 330),
            ("doushuaigong", "兜率宫", 112000, 220, 330),
            ("ychj", "元初幻境", Ids.MainMap, 0, 190),
            ("changan", "长安城", Ids.CityArena, -200, 40),
            ("wzg", "五庄观", Ids.Wzg, 200, 40),
            ("donghai", "东海", Ids.DongHaiRegion, 220, -140),
            ("jiuyou", "九幽", Ids.JiuYouRegion, -220, -140),
            ("zhengjieshi", "镇界石", 113000, 0, -260),
            ("xuanyuanfeng", "轩辕峰", 114000, -220, -380),
            ("nanhai", "南海", 115000, 220, -380),
            ("leiyinshi", "雷音寺", 116000, 0, -470),
        ];
        foreach (var (button, caption, map, x, y) in regions)
            scene.Regions.Add(new RegionSpot { Button = button, Caption = caption, MapId = map, X = x, Y = y });
        scene.Pages.Add(new RegionPage { Panel = "MapDongHai", MapId = Ids.DongHaiRegion, Nodes = [.. FarmingLands.Select(m => new MapSpot { MapId = m })] });
        scene.Pages.Add(new RegionPage { Panel = "MapJiuYou", MapId = Ids.JiuYouRegion, Nodes = [.. Underworld.Select(m => new MapSpot { MapId = m })] });

        // The NPC pages: who stands where on each map (world units: x across, y up; the player stands low in the middle).
        // Two rows at most. The back row's feet at y 0.75 keep its bubbles under the strip of function
        // buttons; three across stand at x −2.0, −0.42 and 1.55 so their bubbles sit side by side and the
        // right one's name stays left of the column of screen buttons. The front row's feet at y −1.4,
        // x ±0.85, keep its bubbles under the back row's names and its figures between the skill slots.
        const float back = 0.75f, front = -1.4f;
        Page(scene, "huanjing", (1, 1.5f, 0.3f));
        Page(scene, "yanwuchang", (11, -2.0f, back), (12, -0.42f, back), (13, 1.55f, back));
        Page(scene, "liushanmen", (21, 0, back));
        Page(scene, "fangshi", (31, -2.0f, back), (32, -0.42f, back), (33, 1.55f, back), (34, -0.85f, front), (35, 0.85f, front));
        Page(scene, "freshNpc", (41, -1.8f, back), (42, 1.55f, back));
        Page(scene, "qingqiu", (61, 1.55f, back));
        Page(scene, "jianzhong", (62, 1.55f, back));
        Page(scene, "kunlun", (63, 1.55f, back));
        Page(scene, "longgong", (64, 1.55f, back));

        // The eastern lands open with the first farming map they list.
        var donghai = db.Map.First(m => m.ID == Ids.DongHaiRegion);
        donghai.Condition = db.Map.First(m => m.ID == FarmingLands[0]).Condition;
        return scene;
    }

    static void Page(WorldScene scene, string subType, params (int npc, float x, float y)[] npcs) =>
        scene.NpcPages.Add(new NpcPage { SubType = subType, Npcs = [.. npcs.Select(n => new NpcSpot { NpcId = n.npc, X = n.x, Y = n.y })] });

    public static void Write(WorldScene scene, string contentRoot)
    {
        var dir = Path.Combine(contentRoot, "Scene");
        Directory.CreateDirectory(dir);
        var options = new JsonSerializerOptions(WorldScene.Json) { WriteIndented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };
        File.WriteAllText(Path.Combine(dir, "WorldScene.json"), JsonSerializer.Serialize(scene, options) + "\n");
    }

    /// <summary>Every map and NPC the scene names exists; every page is some map's `SubType`; no NPC stands on two pages.</summary>
    public static List<string> Check(Db db, WorldScene scene)
    {
        var problems = new List<string>();
        var maps = db.Map.ToDictionary(m => m.ID);
        foreach (var page in scene.Pages)
        {
            foreach (var node in page.Nodes.Where(n => n.MapId != 0 && !maps.ContainsKey(n.MapId)))
                problems.Add($"WorldScene {page.Panel}: map {node.MapId}");
            if (!maps.ContainsKey(page.MapId))
                problems.Add($"WorldScene {page.Panel}: map {page.MapId}");
        }
        var subTypes = db.Map.Select(m => m.SubType).ToHashSet();
        var placed = new HashSet<int>();
        foreach (var page in scene.NpcPages)
        {
            if (!subTypes.Contains(page.SubType))
                problems.Add($"WorldScene NPC page {page.SubType}: no map has it");
            foreach (var npc in page.Npcs)
            {
                if (db.NpcInfo.All(n => n.ID != npc.NpcId))
                    problems.Add($"WorldScene NPC page {page.SubType}: NPC {npc.NpcId}");
                if (!placed.Add(npc.NpcId))
                    problems.Add($"WorldScene NPC {npc.NpcId} stands on two pages");
            }
        }
        if (scene.Regions.Count != 12)
            problems.Add("WorldScene: the world map has " + scene.Regions.Count + " regions");
        return problems;
    }
}
