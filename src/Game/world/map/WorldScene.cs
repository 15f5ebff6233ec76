using System.Text.Json;
using Engine;

namespace Game.world;

/// <summary>
/// The world's scene content (content/Scene/WorldScene.json, written by the content generator):
/// where the world map's region buttons stand and which map each carries, the map nodes of the
/// region panels, and which NPCs stand on each NPC page (a map's `SubType`) and where.
/// </summary>
public sealed class WorldScene
{
    public const string Path = "Scene/WorldScene";

    public List<RegionSpot> Regions = [];
    public List<RegionPage> Pages = [];
    public List<NpcPage> NpcPages = [];

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The world's scene content, read once; a missing or damaged file gives an empty scene (logged).</summary>
    public static WorldScene Current
    {
        get
        {
            var world = GameWorld.Current;
            if (world.GetSingleton<WorldScene>() is { } s)
                return s;
            var made = Load(world);
            world.SetSingleton(made);
            return made;
        }
    }

    static WorldScene Load(GameWorld world)
    {
        try
        {
            var text = world.Resources.GetText(Path)?.text;
            if (!string.IsNullOrEmpty(text))
                return JsonSerializer.Deserialize<WorldScene>(text, Json) ?? new WorldScene();
            world.Log.Error("场景配置不存在：" + Path);
        }
        catch (JsonException e)
        {
            world.Log.Error("场景配置无法读取：" + Path + "：" + e.Message);
        }
        return new WorldScene();
    }

    public RegionSpot? Region(string button) => Regions.FirstOrDefault(r => r.Button == button);

    public RegionPage? Page(string panel) => Pages.FirstOrDefault(p => p.Panel == panel);

    public NpcPage? NpcPage(string subType) => NpcPages.FirstOrDefault(p => p.SubType == subType);
}

/// <summary>A region button of the world map: its control name, the map whose region it stands for (`MapButton.mapid`), its place (screen units from the map's centre).</summary>
public sealed class RegionSpot
{
    public string? Button;
    public string? Caption;
    public int MapId;
    public float X;
    public float Y;
}

/// <summary>A region panel's content: the map it describes (the underworld's) and its map nodes.</summary>
public sealed class RegionPage
{
    public string? Panel;
    public int MapId;
    public List<MapSpot> Nodes = [];
}

/// <summary>A map node of a region panel.</summary>
public sealed class MapSpot
{
    public int MapId;
}

/// <summary>The NPCs of one page (a map `SubType`), each at its place on the battle field (world units).</summary>
public sealed class NpcPage
{
    public string? SubType;
    public List<NpcSpot> Npcs = [];
}

public sealed class NpcSpot
{
    public int NpcId;
    public float X;
    public float Y;
}
