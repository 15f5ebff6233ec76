namespace Game.battle;

/// <summary>How an effect template delivers: the attack kinds of a skill, or a plain visual.</summary>
public enum EffectKind
{
    Bullet = 1,
    Line = 2,
    HitShow = 3,
    Chain = 4,
    HoleScene = 5,
    /// <summary>Shown once and gone after its time (hit visuals).</summary>
    Timed = 10,
    /// <summary>Placed and taken away by others (level-up light, stun stars).</summary>
    Placed = 11,
}

/// <summary>The drawing of an effect.</summary>
public enum EffectShape
{
    Sword,
    Orb,
    Flame,
    Shard,
    Bolt,
    Burst,
    Claw,
    Ring,
    Storm,
    Stars,
    Rise,
}

/// <summary>One effect template: its kind, its drawing and hue (degrees), its size in world units and its timing.</summary>
public sealed record EffectLook(string name, EffectKind kind, EffectShape shape, float hue, float saturation = 0.6f)
{
    public float size { get; init; } = 1f;
    /// <summary>Bullets: path speed (more is quicker) and bend range.</summary>
    public float speed { get; init; } = 8f;
    public float rMin { get; init; } = 0.04f;
    public float rMax { get; init; } = 0.12f;
    /// <summary>Lines, chains, hit shows, whole-scene effects: life and hit moment in seconds.</summary>
    public float lasttime { get; init; } = 0.35f;
    public float atktime { get; init; } = 0.12f;
    /// <summary>Lines: jag size and width.</summary>
    public float distans { get; init; } = 0.14f;
    public float width { get; init; } = 0.07f;
    /// <summary>Hit shows: at the scene origin instead of on the target.</summary>
    public bool fixedPos { get; init; }
    public bool loop { get; init; }
}

/// <summary>
/// Every effect template the game registers under the effect root, by name: the attack
/// effects the skills name, the hit visuals the buffs name and the visuals the code shows by
/// itself. Hues by element: gold swords, red fire, violet thunder, pale-blue frost, purple soul
/// arts, crimson blood, ochre earth, jade spirit.
/// </summary>
public static class EffectCatalogue
{
    const float Gold = 44, Fire = 14, Thunder = 262, Frost = 196, Soul = 286, Blood = 352, Earth = 30, Jade = 156;

    static readonly Dictionary<string, EffectLook> looks = Build();

    public static IReadOnlyCollection<EffectLook> All => looks.Values;

    public static EffectLook? Find(string name) => looks.GetValueOrDefault(name);

    static Dictionary<string, EffectLook> Build()
    {
        var list = new List<EffectLook>();
        // Basic attacks: flying swords, from plain iron to brighter blades.
        for (var i = 1; i <= 14; i++)
            list.Add(new($"skill_atk_{i}", EffectKind.Bullet, EffectShape.Sword, Gold + (i - 1) * 15 % 60 - 20, 0.3f + i * 0.03f) { size = 0.55f, speed = 9f });
        for (var i = 1; i <= 3; i++)
            list.Add(new($"skill_fabao_atk_{i}", EffectKind.Bullet, EffectShape.Sword, Jade + i * 20, 0.55f) { size = 0.6f, speed = 10f });
        list.Add(new("skill_m_fire", EffectKind.Bullet, EffectShape.Flame, Fire, 0.8f) { size = 0.6f, speed = 6f });
        list.Add(new("skill_m_frost", EffectKind.Bullet, EffectShape.Shard, Frost, 0.45f) { size = 0.55f, speed = 7f });
        list.Add(new("skill_huaxue", EffectKind.Bullet, EffectShape.Orb, Blood, 0.75f) { size = 0.55f, speed = 6f });
        list.Add(new("skill_wuxing", EffectKind.Bullet, EffectShape.Orb, 100, 0.6f) { size = 0.6f, speed = 6f });
        list.Add(new("skill_yuanshen_1", EffectKind.Bullet, EffectShape.Orb, Soul, 0.5f) { size = 0.5f, speed = 8f });
        list.Add(new("skill_yuanshen_2", EffectKind.Bullet, EffectShape.Orb, Soul + 20, 0.6f) { size = 0.6f, speed = 8f });

        // Lines: sword light, soul threads, thunder.
        list.Add(new("skill_dunguang", EffectKind.Line, EffectShape.Bolt, Gold, 0.4f) { width = 0.1f });
        list.Add(new("skill_jianqi", EffectKind.Line, EffectShape.Bolt, Gold + 10, 0.25f) { width = 0.08f, distans = 0.08f });
        list.Add(new("skill_shihun", EffectKind.Line, EffectShape.Bolt, Soul, 0.6f) { width = 0.08f });
        list.Add(new("skill_m_thunder", EffectKind.Line, EffectShape.Bolt, Thunder, 0.55f) { width = 0.08f, distans = 0.2f });
        for (var i = 1; i <= 14; i++)
            list.Add(new($"skill_suit_{i}", EffectKind.Line, EffectShape.Bolt, (i * 53) % 360, 0.5f) { width = 0.07f });

        // Hit shows on the target.
        list.Add(new("skill_bingfeng", EffectKind.HitShow, EffectShape.Shard, Frost, 0.45f) { size = 1.5f, lasttime = 0.6f, atktime = 0.2f });
        list.Add(new("skill_m_bite", EffectKind.HitShow, EffectShape.Claw, Blood, 0.7f) { size = 1.2f, lasttime = 0.4f, atktime = 0.12f });
        list.Add(new("skill_m_claw", EffectKind.HitShow, EffectShape.Claw, Fire + 10, 0.6f) { size = 1.2f, lasttime = 0.4f, atktime = 0.12f });
        list.Add(new("skill_m_break", EffectKind.HitShow, EffectShape.Burst, Earth, 0.55f) { size = 1.4f, lasttime = 0.5f, atktime = 0.18f });
        list.Add(new("skill_pojun", EffectKind.HitShow, EffectShape.Burst, Gold, 0.55f) { size = 1.5f, lasttime = 0.5f, atktime = 0.18f });
        list.Add(new("skill_zhenhun", EffectKind.HitShow, EffectShape.Ring, Soul, 0.6f) { size = 1.5f, lasttime = 0.55f, atktime = 0.2f });

        // Chains: thunder and soul links.
        list.Add(new("skill_leidun", EffectKind.Chain, EffectShape.Bolt, Thunder, 0.5f) { width = 0.09f, lasttime = 0.16f, atktime = 0.1f, distans = 0.2f });
        list.Add(new("skill_leiting", EffectKind.Chain, EffectShape.Bolt, Thunder - 20, 0.6f) { width = 0.1f, lasttime = 0.16f, atktime = 0.1f, distans = 0.22f });
        list.Add(new("skill_shehun", EffectKind.Chain, EffectShape.Bolt, Soul, 0.6f) { width = 0.08f, lasttime = 0.16f, atktime = 0.1f });
        list.Add(new("skill_yuanshen_3", EffectKind.Chain, EffectShape.Bolt, Soul + 20, 0.5f) { width = 0.08f, lasttime = 0.16f, atktime = 0.1f });
        for (var i = 1; i <= 14; i++)
            list.Add(new($"skill_suitreal_{i}", EffectKind.Chain, EffectShape.Bolt, (i * 53 + 20) % 360, 0.55f) { width = 0.08f, lasttime = 0.16f, atktime = 0.1f });

        // Whole-scene effects.
        foreach (var (name, hue, sat) in new (string, float, float)[]
        {
            ("skill_danhuo", Fire + 8, 0.75f), ("skill_lieyan", Fire, 0.85f), ("skill_niepan", Fire + 20, 0.7f),
            ("skill_fanshi", Jade, 0.55f), ("skill_jianyu", Gold, 0.45f), ("skill_tianleipo", Thunder, 0.55f),
            ("skill_m_doom", Blood, 0.7f), ("skill_m_howl", Soul, 0.55f), ("skill_m_quake", Earth, 0.6f),
        })
            list.Add(new(name, EffectKind.HoleScene, EffectShape.Storm, hue, sat) { size = 6f, lasttime = 1f, atktime = 0.45f });

        // Hit visuals the buffs name, and the visuals the game shows by itself.
        list.Add(new("buff_jianyi", EffectKind.Timed, EffectShape.Burst, Gold, 0.35f) { size = 0.9f, lasttime = 0.5f });
        list.Add(new("buff_jinguang", EffectKind.Timed, EffectShape.Ring, Gold, 0.5f) { size = 1.4f, lasttime = 0.7f });
        list.Add(new("buff_caiyun", EffectKind.Timed, EffectShape.Ring, Jade, 0.4f) { size = 1.4f, lasttime = 0.7f });
        list.Add(new("hit_thunder", EffectKind.Timed, EffectShape.Burst, Thunder, 0.55f) { size = 1.2f, lasttime = 0.5f });
        list.Add(new("LevelUp", EffectKind.Placed, EffectShape.Rise, Gold, 0.45f) { size = 1.6f, lasttime = 0.5f });
        list.Add(new("buff_xuanyun", EffectKind.Placed, EffectShape.Stars, Gold, 0.3f) { size = 0.6f, loop = true });

        var map = new Dictionary<string, EffectLook>(StringComparer.Ordinal);
        foreach (var look in list)
            map.Add(look.name, look);
        return map;
    }
}
