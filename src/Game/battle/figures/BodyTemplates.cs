using Engine;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The body templates the content names: hero-kind bosses and herbs ("Prefab/Creature/HeroBoss/"
/// + `Creature.Body`) and the scene's people and spirits ("Prefab/Creature/NPC/" + `NpcInfo.Res`).
/// Each is a figure with its clips and anchors; a hero-kind boss also carries its fighter
/// (`HeroBossControl`), its bars and its skill casters.
/// </summary>
public static class BodyTemplates
{
    /// <summary>Heroes that stand as people; every other hero is a great beast or demon.</summary>
    static readonly HashSet<string> peopleHeroes = new(StringComparer.Ordinal)
    {
        "hero_100011", "hero_101055", "hero_101105", "hero_101125", "hero_105205", "hero_105206", "hero_105306",
        "hero_107205", "hero_107206", "hero_107305", "hero_107306", "hero_107523", "hero_107533", "hero_107543",
        "hero_107601", "hero_105251", "hero_105353", "hero_106105", "hero_106106", "hero_108251",
        "hero_101901", "hero_101902", "hero_101903", "hero_101904", "hero_101905",
    };

    static readonly string[] beastHeroes =
    [
        "hero_101015", "hero_101025", "hero_101035", "hero_101045", "hero_101065", "hero_101075", "hero_101085",
        "hero_101095", "hero_101115", "hero_104105", "hero_104106", "hero_104205", "hero_104206", "hero_104305",
        "hero_104306", "hero_105105", "hero_105106", "hero_105305", "hero_108105", "hero_108106", "hero_108205",
        "hero_108206", "hero_108305", "hero_108306", "hero_107701", "hero_107503", "hero_107513",
    ];

    /// <summary>Ghosts and wandering souls stand as spirits, the old turtle as a beast, the rest as people.</summary>
    static readonly (string name, FigureKind kind)[] npcs =
    [
        ("npc_1", FigureKind.Cultivator), ("npc_11", FigureKind.Cultivator), ("npc_12", FigureKind.Cultivator),
        ("npc_13", FigureKind.Cultivator), ("npc_21", FigureKind.Cultivator), ("npc_31", FigureKind.Cultivator),
        ("npc_32", FigureKind.Cultivator), ("npc_33", FigureKind.Cultivator), ("npc_34", FigureKind.Cultivator),
        ("npc_35", FigureKind.Cultivator), ("npc_41", FigureKind.Spirit), ("npc_42", FigureKind.Cultivator),
        ("npc_51", FigureKind.Spirit), ("npc_52", FigureKind.Spirit), ("npc_53", FigureKind.Spirit),
        ("npc_54", FigureKind.Spirit), ("npc_55", FigureKind.Spirit), ("npc_61", FigureKind.Cultivator),
        ("npc_62", FigureKind.Cultivator), ("npc_63", FigureKind.Cultivator), ("npc_64", FigureKind.Beast),
    ];

    public const int Herbs = 17;

    /// <summary>Every body template: path, kind and height in world units.</summary>
    public static IEnumerable<(string path, FigureKind kind, float height)> All()
    {
        foreach (var name in peopleHeroes)
            yield return (ResMgr.CreatureRes_HeroBoss_Url + name, FigureKind.Cultivator, 1.7f);
        foreach (var name in beastHeroes)
            yield return (ResMgr.CreatureRes_HeroBoss_Url + name, FigureKind.Demon, 1.8f);
        for (var i = 1; i <= Herbs; i++)
            yield return (ResMgr.CreatureRes_HeroBoss_Url + "herb_" + i, FigureKind.Herb, 1.2f);
        foreach (var (name, kind) in npcs)
            yield return (ResMgr.NpcModle_url + name, kind, FigureBodies.FighterHeight);
    }

    /// <summary>Hero-kind bosses (herbs among them) carry their fighter and bars; the scene's people are bodies only.</summary>
    public static void Register(GameWorld world)
    {
        foreach (var (path, kind, height) in All())
        {
            var look = path[(path.LastIndexOf('/') + 1)..];
            if (path.StartsWith(ResMgr.CreatureRes_HeroBoss_Url, StringComparison.Ordinal))
                world.Resources.RegisterTemplate(path, () =>
                {
                    var root = new GameObject(look);
                    FighterTemplates.MountBoss<HeroBossControl>(root, kind, look, height);
                    return root;
                });
            else
                world.Resources.RegisterTemplate(path, () => FigureBodies.Build(look, kind, look, height));
        }
    }
}
