namespace Game.config;

/// <summary>
/// ===== TEMPLATES NOT REGISTERED YET =====
/// The battle's attack effects and fighter bodies are templates that the battle registers,
/// and the battle does not exist yet. Until it does, the content check compares the names
/// the tables use with this list, the promise of what the battle will build. When the battle
/// registers its templates, <see cref="ContentCheck"/> finds them in the resource store
/// first; the task that registers them then deletes the matching part of this file, so that
/// every name becomes a real lookup.
/// </summary>
internal static class ContentCheckExpectedTemplates
{
    /// <summary>
    /// What an effect template does: one kind per skill delivery (`Skill.LogicType` 1 to 5), and
    /// plain visuals that remove themselves after a while (a buff's `EffectExtra`, the level-up
    /// and warning effects).
    /// </summary>
    public enum EffectKind
    {
        Visual = 0,
        Bullet = 1,
        Line = 2,
        Hit = 3,
        Chain = 4,
        WholeScene = 5,
    }

    /// <summary>The name prefix of each kind of effect.</summary>
    public static readonly IReadOnlyDictionary<EffectKind, string> KindPrefix = new Dictionary<EffectKind, string>
    {
        [EffectKind.Bullet] = "bullet_",
        [EffectKind.Line] = "line_",
        [EffectKind.Hit] = "hit_",
        [EffectKind.Chain] = "chain_",
        [EffectKind.WholeScene] = "scene_",
        [EffectKind.Visual] = "extra_",
    };

    /// <summary>
    /// The looks every kind comes in: the five elements, thunder, ice, wind, poison, sword
    /// light, holy light, darkness, blood, and healing, shield, strengthening, weakening,
    /// summoning and revival.
    /// </summary>
    public static readonly IReadOnlyList<string> Looks =
    [
        "jin", "mu", "shui", "huo", "tu", "lei", "bing", "feng", "du", "jian", "guang", "an", "xue",
        "zhiliao", "hudun", "zengyi", "jianyi", "zhaohuan", "fuhuo",
    ];

    /// <summary>Visual effects the code itself names under "Prefab/Effect/".</summary>
    public static readonly IReadOnlyList<string> FixedVisuals = ["LevelUp", "buff_xuanyun", "warn", "warn_tianjie"];

    /// <summary>Every effect the battle will build under "Prefab/Effect/", with its kind: prefix + look, and the fixed visuals.</summary>
    public static readonly IReadOnlyDictionary<string, EffectKind> Effects = BuildEffects();

    /// <summary>
    /// Roots under which the battle builds a figure for any name a row gives (hero-kind boss
    /// bodies and herbs, scene NPCs): a name there only has to be non-empty.
    /// </summary>
    public static readonly IReadOnlyList<string> AnyNameRoots = ["Prefab/Creature/HeroBoss/", "Prefab/Creature/NPC/"];

    static Dictionary<string, EffectKind> BuildEffects()
    {
        var effects = new Dictionary<string, EffectKind>(StringComparer.Ordinal);
        foreach (var (kind, prefix) in KindPrefix)
            foreach (var look in Looks)
                effects[prefix + look] = kind;
        foreach (var name in FixedVisuals)
            effects[name] = EffectKind.Visual;
        return effects;
    }
}
