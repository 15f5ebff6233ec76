namespace Game.config;

/// <summary>
/// ===== TEMPLATES THE BATTLE WILL REGISTER =====
/// Attack effects, hero-kind boss bodies (herbs among them) and scene NPC models are templates
/// that the battle registers, one for every name the tables give under these roots, and the
/// battle does not exist yet. Until a root holds at least one registered template, the content
/// check takes it as not built yet and only checks that the names are usable (non-empty plain
/// names, one kind of attack per effect name). As soon as the battle registers templates under
/// a root, every name under it is looked up for real; the battle's task then deletes that
/// root from <see cref="Roots"/>, so that a root left empty by mistake is reported too.
/// </summary>
internal static class ContentCheckExpectedTemplates
{
    public const string Effect = "Prefab/Effect/";
    public const string HeroBoss = "Prefab/Creature/HeroBoss/";
    public const string NpcModel = "Prefab/Creature/NPC/";

    /// <summary>The roots whose templates come with the battle, and what it builds under each.</summary>
    public static readonly IReadOnlyDictionary<string, string> Roots = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>Visual effects the code itself names under "Prefab/Effect/"; a skill's attack effect must not reuse them.</summary>
    public static readonly IReadOnlyList<string> FixedVisuals = ["LevelUp", "buff_xuanyun", "warn", "warn_tianjie"];
}
