/*
 * Turns a picture name into a drawn battle body, worked out from that name alone. PathOf and
 * FlashPathOf compose the names; Make takes the part after the root, splits it back into kind and
 * name, and has Draw pick the drawing method on a fresh Painter. Drawing methods take their
 * name-dependent colours from Look and paint back to front, mostly through Part. A body and its
 * flash are two separate runs of the same drawing code, so shapes must not depend on the flash
 * flag, or the silhouette stops matching the body. Coordinates are picture pixels with y growing
 * downwards.
 */
using System.Numerics;
using Engine;
using Game.art;

namespace Game.battle;

/// <summary>What a body looks like: its kind decides the drawing, the name its hue and details.</summary>
public enum FigureKind
{
    /// <summary>A standing cultivator in a robe: the player, allies, heroes.</summary>
    Cultivator,
    /// <summary>A glowing, half-clear cultivator: the primordial spirit.</summary>
    Spirit,
    /// <summary>A four-legged beast: wandering monsters and pets.</summary>
    Beast,
    /// <summary>A large horned demon: bosses and their summons.</summary>
    Demon,
    /// <summary>A floating sword in its light: the natal treasure.</summary>
    Treasure,
    /// <summary>A spirit herb with a glowing bud.</summary>
    Herb,
    /// <summary>A treasure chest with a gold-bound lid and light at its seam: the offline chest.</summary>
    Chest,
}

/// <summary>
/// "Texture/figure/": the battle's body pictures, 160 × 200, feet at the bottom centre, facing
/// right. A name is "kind_name" (kind as in <see cref="FigureKind"/>, lower case); the name sets
/// the hue and the details. "flash_" before a name gives the body's silhouette in light, laid
/// over it for hit flashes.
/// </summary>
public static class FigurePictures
{
    /// <summary>
    /// Make expects names without this root, while the two path methods return names with it.
    /// </summary>
    public const string Root = "Texture/figure/";
    public const string FlashPrefix = "flash_";
    public const int Width = 160;
    public const int Height = 200;

    public static string PathOf(FigureKind kind, string name) => Root + Key(kind, name);
    public static string FlashPathOf(FigureKind kind, string name) => Root + FlashPrefix + Key(kind, name);
    /// <summary>
    /// The first underscore is the separator Make looks for, so a kind must not contain one, though
    /// a name may. Make ignores case when it reads the kind, so lowering it here loses nothing.
    /// </summary>
    static string Key(FigureKind kind, string name) => kind.ToString().ToLowerInvariant() + "_" + name;

    /// <summary>The picture for a name under the root; null for a name that is not "kind_name".</summary>
    public static Sprite? Make(string path)
    {
        // The prefix has to come off before the split, otherwise "flash" would be read as the
        // kind. "flash_beast_wolf" becomes the key "beast_wolf", cut 5, kind Beast, name "wolf".
        var flash = path.StartsWith(FlashPrefix, StringComparison.Ordinal);
        var key = flash ? path[FlashPrefix.Length..] : path;
        var cut = key.IndexOf('_');
        // A cut of -1 means no underscore and 0 means nothing before it; both are refused before
        // the slice is taken.
        if (cut <= 0 || !Enum.TryParse<FigureKind>(key[..cut], true, out var kind))
            return null;
        var name = key[(cut + 1)..];
        var p = new Painter(Width, Height);
        Draw(p, kind, name, flash);
        // The sprite gets the whole name, flash prefix included, so a body and its flash carry
        // different names.
        return p.ToSprite(path);
    }

    /// <summary>
    /// The ground shadow is left out of a flash, since it is not part of the body and would show up
    /// in the silhouette.
    /// </summary>
    static void Draw(Painter p, FigureKind kind, string name, bool flash)
    {
        var h = NameHash.Hue(name);
        // Seeded from the name, so the body and its flash, drawn in separate calls, get the same
        // beast size.
        var rnd = new ArtRandom(NameHash.Of(name));
        var look = new Look(h, flash);
        if (!flash)
            p.Soft(new Ellipse(80, 192, kind == FigureKind.Demon ? 52 : 38, 7), 5, new Color(0, 0, 0, 0.45f));
        switch (kind)
        {
            case FigureKind.Cultivator:
                Cultivator(p, look, NameHash.Pick(name, 4), false);
                break;
            case FigureKind.Spirit:
                // The same pick as for a cultivator, so a spirit and a cultivator of one name wear
                // the same hair.
                Cultivator(p, look, NameHash.Pick(name, 4), true);
                break;
            case FigureKind.Beast:
                Beast(p, look, rnd.Range(0.85f, 1f), false);
                break;
            case FigureKind.Demon:
                // Demons share the beast drawing at a fixed 1.15, above the 0.85 to 1 range of
                // beasts, with horns in place of the ear.
                Beast(p, look, 1.15f, true);
                break;
            case FigureKind.Treasure:
                Treasure(p, look);
                break;
            case FigureKind.Chest:
                Chest(p, look);
                break;
            case FigureKind.Herb:
                Herb(p, look, NameHash.Pick(name, 3));
                break;
        }
    }

    /// <summary>The colours of one figure; a flash figure is drawn in plain light.</summary>
    readonly struct Look(float hue, bool flash)
    {
        /// <summary>
        /// The initialiser reads the constructor parameter; the members below read this field, as
        /// do the drawing methods when they leave out details.
        /// </summary>
        public readonly bool flash = flash;
        /// <summary>
        /// The arguments are the picture heights where the gradient starts and ends, running from
        /// the lighter shade down to the darker one. A flash ignores them.
        /// </summary>
        public Paint Cloth(float top, float bottom) => flash ? Paint.Solid(Light) : Paint.Vertical(top, bottom, ColorMath.Hsv(hue, 0.5f, 0.72f), ColorMath.Hsv(hue, 0.6f, 0.34f));
        public Color Dark => flash ? Light : ColorMath.Hsv(hue, 0.55f, 0.2f);
        public Color Skin => flash ? Light : GamePalette.ParchmentLight;
        public Color Hair => flash ? Light : GamePalette.InkDeep;
        public Color Trim => flash ? Light : GamePalette.Gold;
        public Color Glow => flash ? Light : ColorMath.Hsv(hue, 0.35f, 1f);
        public Color Eye => flash ? Light : GamePalette.GoldLight;
        public static Color Light => new(1f, 0.97f, 0.9f);
    }

    /// <summary>
    /// Fills a shape, then adds an inner sheen and a dark outline for a normal body only. Later
    /// parts cover earlier ones, outline included, so call order decides what lies in front.
    /// </summary>
    static void Part<T>(Painter p, in T shape, in Paint paint, in Look look)
        where T : IShape
    {
        p.Fill(shape, paint);
        if (!look.flash)
        {
            p.InnerGlow(shape, 3f, new Color(1, 1, 1, 0.18f));
            p.Stroke(shape, 1.6f, look.Dark, 0.9f);
        }
    }

    static void Cultivator(Painter p, in Look look, int hair, bool spirit)
    {
        if (spirit && !look.flash)
            p.Soft(new Ellipse(80, 110, 52, 86), 22, look.Glow, 0.35f, Blend.Add);
        // Only the robe fill uses this opacity; a spirit's sleeves, head and hair are painted like
        // a cultivator's.
        var opacity = spirit && !look.flash ? 0.75f : 1f;
        // Sleeves behind, robe, sash, head.
        var back = new Grown<Polygon>(new Polygon(new Vector2(56, 78), new Vector2(38, 132), new Vector2(50, 136), new Vector2(64, 96)), 5);
        Part(p, back, look.Cloth(70, 140), look);
        var robe = new Grown<Polygon>(new Polygon(
            new Vector2(68, 70), new Vector2(92, 70), new Vector2(104, 84), new Vector2(118, 186),
            new Vector2(42, 186), new Vector2(56, 84)), 4);
        // Filled directly and not through Part, which has no opacity argument; the sheen and
        // outline are therefore repeated below.
        p.Fill(robe, look.Cloth(66, 190), opacity);
        if (!look.flash)
        {
            p.InnerGlow(robe, 4f, new Color(1, 1, 1, 0.15f));
            p.Stroke(robe, 1.6f, look.Dark, 0.9f);
            // The crossed collar and a gold sash.
            p.Fill(new Segment(90, 72, 70, 110, 2.4f), look.Trim, 0.9f);
            p.Fill(new Segment(70, 72, 82, 92, 2.2f), look.Trim, 0.7f);
            p.Fill(new RoundRect(55, 112, 52, 9, 3), look.Trim, 0.85f);
            p.Fill(new Segment(62, 184, 98, 184, 2), look.Trim, 0.6f);
        }
        // Drawn after the robe so this arm lies over it, reaching to the right, the way the figure
        // faces.
        var front = new Grown<Polygon>(new Polygon(new Vector2(98, 80), new Vector2(124, 118), new Vector2(116, 126), new Vector2(94, 100)), 5);
        Part(p, front, look.Cloth(70, 130), look);
        p.Fill(new Circle(121, 124, 5), look.Skin);
        // Head, hair by style.
        var head = new Circle(80, 50, 17);
        Part(p, head, look.Skin, look);
        // These shapes are drawn in a flash too, because they change the outline of the head.
        switch (hair)
        {
            case 0:
                Part(p, new Circle(78, 28, 9), look.Hair, look);
                break;
            case 1:
                Part(p, new RoundRect(71, 22, 18, 12, 3), look.Trim, look);
                break;
            case 2:
                Part(p, new RoundRect(62, 36, 14, 44, 6), look.Hair, look);
                break;
            default:
                Part(p, new Grown<Polygon>(new Polygon(new Vector2(50, 40), new Vector2(80, 20), new Vector2(110, 40)), 2), look.Trim, look);
                break;
        }
        // Keeps only the part of the head circle above y 42, as a hairline. The radius of 17.5
        // against the head's 17 lets it cover the head's edge.
        Part(p, new Intersect<Circle, RoundRect>(new Circle(80, 50, 17.5f), new RoundRect(60, 30, 40, 12, 2)), look.Hair, look);
        if (!look.flash)
            p.Fill(new Circle(89, 52, 2), look.Hair);
    }

    static void Beast(Painter p, in Look look, float size, bool horned)
    {
        // X scales about the centre line at 80 and Y about the ground at 190, so a size change
        // keeps the feet in place. Legs end at 190 + 2 * s: 191.7 at 0.85 and 192.3 at 1.15.
        var s = size;
        float X(float x) => 80 + (x - 80) * s;
        float Y(float y) => 190 - (190 - y) * s;
        // Legs, body, tail, head, ears or horns, eyes.
        foreach (var lx in new[] { 52f, 66f, 96f, 110f })
            Part(p, new RoundRect(X(lx) - 6 * s, Y(140), 12 * s, 52 * s, 5 * s), look.Cloth(130, 192), look);
        Part(p, new Segment(X(38), Y(120), X(16), Y(92), 6 * s), look.Cloth(90, 130), look);
        var body = new Ellipse(X(80), Y(128), 48 * s, 30 * s);
        Part(p, body, look.Cloth(Y(98), Y(160)), look);
        // Skull and snout are merged into one shape so that the outline runs round both, with no
        // line across the join.
        var head = new SmoothUnion<Circle, Ellipse>(new Circle(X(122), Y(104), 22 * s), new Ellipse(X(140), Y(112), 14 * s, 10 * s), 6 * s);
        Part(p, head, look.Cloth(Y(80), Y(128)), look);
        if (horned)
        {
            Part(p, new Grown<Polygon>(new Polygon(new Vector2(X(112), Y(88)), new Vector2(X(100), Y(52)), new Vector2(X(122), Y(84))), 2), look.Trim, look);
            Part(p, new Grown<Polygon>(new Polygon(new Vector2(X(128), Y(86)), new Vector2(X(138), Y(50)), new Vector2(X(138), Y(88))), 2), look.Trim, look);
            if (!look.flash)
                p.Fill(new Segment(X(56), Y(112), X(100), Y(108), 3 * s), GamePalette.Cinnabar, 0.8f);
        }
        else
        {
            Part(p, new Grown<Polygon>(new Polygon(new Vector2(X(108), Y(90)), new Vector2(X(106), Y(70)), new Vector2(X(120), Y(84))), 2), look.Cloth(70, 90), look);
        }
        // Eye and mouth lie within the head, so a flash loses nothing of its silhouette without
        // them.
        if (!look.flash)
        {
            p.OuterGlow(new Circle(X(130), Y(100), 3.5f * s), 5, look.Eye.WithAlpha(0.6f), Blend.Add);
            p.Fill(new Circle(X(130), Y(100), 3.5f * s), look.Eye);
            p.Fill(new Segment(X(146), Y(118), X(134), Y(120), 1.5f * s), look.Dark, 0.9f);
        }
    }

    static void Treasure(Painter p, in Look look)
    {
        if (!look.flash)
            p.Soft(new Ellipse(80, 100, 30, 80), 18, look.Glow, 0.4f, Blend.Add);
        var blade = new Polygon(new Vector2(80, 20), new Vector2(90, 40), new Vector2(88, 140), new Vector2(72, 140), new Vector2(70, 40));
        // The gradient runs across the blade, from its left edge at 70 to its right edge at 90,
        // not along its length.
        Part(p, blade, look.flash ? Paint.Solid(Look.Light) : Paint.Linear(70, 0, 90, 0, GamePalette.GoldLight, look.Glow), look);
        Part(p, new RoundRect(58, 140, 44, 8, 3), look.Trim, look);
        Part(p, new RoundRect(76, 148, 8, 26, 3), look.Cloth(148, 176), look);
        Part(p, new Circle(80, 180, 6), look.Trim, look);
    }

    static void Chest(Painter p, in Look look)
    {
        if (!look.flash)
            p.Soft(new Ellipse(80, 118, 66, 40), 20, GamePalette.GoldLight, 0.35f, Blend.Add);
        // Wood colours are fixed, so a chest's name changes only the hue of its outlines and
        // keyhole.
        var wood = look.flash ? Paint.Solid(Look.Light) : Paint.Vertical(120, 190, new Color(0.55f, 0.3f, 0.16f), new Color(0.3f, 0.15f, 0.08f));
        var lid = look.flash ? Paint.Solid(Look.Light) : Paint.Vertical(88, 122, new Color(0.62f, 0.35f, 0.18f), new Color(0.42f, 0.22f, 0.11f));
        // The box, then its arched lid a little open.
        Part(p, new RoundRect(28, 120, 104, 68, 6), wood, look);
        // The lid spans y 92 to 122 and overlaps the box top at 120, leaving no gap. The seam
        // light comes next, so it falls on both, and the gold band then covers its middle.
        Part(p, new RoundRect(26, 92, 108, 30, 14), lid, look);
        if (!look.flash)
            p.Soft(new RoundRect(32, 116, 96, 6, 3), 4, GamePalette.GoldLight, 0.9f, Blend.Add);
        // Gold bands and the lock.
        Part(p, new RoundRect(26, 118, 108, 6, 2), look.Trim, look);
        // Both upright bands run from the lid's top at 92 to the box's bottom at 188; changing
        // either height means changing these.
        Part(p, new RoundRect(44, 92, 8, 96, 2), look.Trim, look);
        Part(p, new RoundRect(108, 92, 8, 96, 2), look.Trim, look);
        Part(p, new RoundRect(70, 124, 20, 22, 4), look.Trim, look);
        Part(p, new Circle(80, 134, 3), look.Dark, look);
    }

    static void Herb(Painter p, in Look look, int leaves)
    {
        Part(p, new Segment(80, 186, 80, 90, 3), look.flash ? Paint.Solid(Look.Light) : Paint.Solid(GamePalette.JadeLight), look);
        // Each step goes 22 higher and swaps sides, starting on the right. With leaves = 2 there
        // are five, at y 170, 148, 126, 104 and 82.
        for (var i = 0; i < 3 + leaves; i++)
        {
            var y = 170 - i * 22;
            var side = i % 2 == 0 ? 1 : -1;
            // The centre sits one half-length from the stem, so the leaf starts at it. The angle
            // changes sign with the side, which mirrors the tilt.
            var leaf = new Rotated<Ellipse>(new Ellipse(80 + side * 20, y, 20, 7), 80 + side * 20, y, side * -0.5f);
            Part(p, leaf, look.flash ? Paint.Solid(Look.Light) : Paint.Solid(GamePalette.JadeLight), look);
        }
        if (!look.flash)
            p.Soft(new Circle(80, 78, 30), 14, look.Glow, 0.5f, Blend.Add);
        // Drawn last so the bud covers the stem's top and the inner end of a fifth leaf at y 82.
        Part(p, new Circle(80, 78, 16), look.Cloth(60, 96), look);
    }
}
