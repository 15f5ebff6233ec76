namespace ContentGen;

/// <summary>
/// The progression model every generated number comes from. A difficulty d (1 to 300) is a main-map
/// level; the reference player at d is the character a player who farms steadily has on reaching
/// it: level 0.9·d, realm 0.42·d, and a full set of the previous band's equipment at quality 3.
/// Monsters are cut to that player: about two hits for a monster, twenty for a boss, and a boss
/// that needs about thirty hits to bring the reference player down, so a boss is beatable with the
/// previous map's gear and out of reach for a character much weaker than the curve.
/// </summary>
public static class Curves
{
    public const int MaxLevel = 300;
    public const int MaxRealm = 130;

    public static int PlayerLevel(int d) => Math.Clamp((int)Math.Round(d * 0.9), 1, MaxLevel);

    public static int Realm(int d) => Math.Clamp((int)(d * 0.42), 0, MaxRealm);

    public static int GearStage(int d) => Math.Max(1, (int)Math.Ceiling(d / 5.0) - 5);

    /// <summary>The equipment stage that drops at main level d.</summary>
    public static int DropStage(int d) => Math.Max(1, (int)Math.Ceiling(d / 5.0));

    // Player sources (the same numbers the tables carry).
    public const int LevelAtk = 6, LevelDef = 3, LevelHp = 60;
    public const int InitAtk = 30, InitDef = 10, InitHp = 500;

    public static int RealmAtk(int r) => 10 * r + r * r / 8;
    public static int RealmDef(int r) => 5 * r + r * r / 16;
    public static int RealmHp(int r) => 100 * r + r * r * 5 / 4;

    public static double RefAtk(int d)
    {
        var s = GearStage(d);
        return InitAtk + LevelAtk * PlayerLevel(d) + RealmAtk(Realm(d)) + 1.25 * (18 + 13 * s);
    }

    public static double RefDef(int d)
    {
        var s = GearStage(d);
        return InitDef + LevelDef * PlayerLevel(d) + RealmDef(Realm(d)) + 1.25 * (8 + 6 * s);
    }

    public static double RefHp(int d)
    {
        var s = GearStage(d);
        return InitHp + LevelHp * PlayerLevel(d) + RealmHp(Realm(d)) + 1.25 * (260 + 195 * s);
    }

    /// <summary>Early levels are softened so the first minutes after the tutorial go quickly.</summary>
    static double Early(int d) => 0.45 + 0.55 * Math.Min(1.0, d / 30.0);

    // Monster attribute row of difficulty d (sub-type multipliers of GlobalInfo apply on top).
    public static int MonsterDef(int d) => (int)(0.3 * RefAtk(d) * Early(d));
    public static long MonsterHp(int d) => (long)(1.1 * RefAtk(d) * Early(d));

    /// <summary>Boss attack: the reference player's defence plus a thirtieth of its HP per hit.</summary>
    public static int MonsterAtk(int d) => (int)((RefDef(d) + RefHp(d) / 30) * Early(d));

    /// <summary>Minutes a player should spend in level L.</summary>
    public static double LevelMinutes(int level) => 0.4 + 0.0013 * level * level;

    /// <summary>Experience to leave level L: its minutes at the income of the main level it farms (25 kills a minute of 50 × level).</summary>
    public static long LevelExp(int level) => level == 0 ? 60 : (long)(LevelMinutes(level) * 25 * 50 * Math.Max(1.0, level / 0.9));

    // Realm breakthrough: regeneration per minute, minutes of waiting, cost and cap.
    public static int AuraPerMinute(int r) => 20 + 5 * r;
    public static double RealmMinutes(int r) => 0.86 + 0.0129 * r * r;
    public static int RealmCost(int r) => (int)(AuraPerMinute(r) * RealmMinutes(r));
}
