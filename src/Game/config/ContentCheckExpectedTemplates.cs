namespace Game.config;

/// <summary>
/// ===== TEMPLATES THE BATTLE REGISTERS =====
/// Attack effects, hero-kind boss bodies (herbs among them) and scene NPC models are templates
/// that the battle registers, one for every name the tables give under these roots; every such
/// name is looked up for real. A root listed in <see cref="Roots"/> counts as not built yet
/// while it holds no registered template: its names are then only checked to be usable
/// (non-empty plain names, one kind of attack per effect name). The battle's roots are all
/// built, so the list is empty; a root left empty by mistake is reported.
/// </summary>
internal static class ContentCheckExpectedTemplates
{
    public const string Effect = "Prefab/Effect/";
    public const string HeroBoss = "Prefab/Creature/HeroBoss/";
    public const string NpcModel = "Prefab/Creature/NPC/";

    public const string Fighter = "Prefab/Creature/";

    /// <summary>The fighter templates the scene spawns by these names under <see cref="Fighter"/>.</summary>
    public static readonly IReadOnlyList<string> Fighters =
        ["Player", "PlayerSkill", "Friend", "FaBao", "YuanShen", "YuanShenHero", "Monstor", "MonstorElite", "MonstorSkill", "boss", "BossDog"];

    /// <summary>Roots whose templates are not built yet, and what will be built under each.</summary>
    public static readonly IReadOnlyDictionary<string, string> Roots = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>Visual effects the code itself names under "Prefab/Effect/"; a skill's attack effect must not reuse them.</summary>
    public static readonly IReadOnlyList<string> FixedVisuals = ["LevelUp", "buff_xuanyun", "warn", "warn_tianjie"];
}
