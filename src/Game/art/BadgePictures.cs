using Engine;

namespace Game.art;

/// <summary>
/// Round pieces in the name's hue: attribute badges ("Texture/attricon/", 40 × 40) and
/// main-screen round buttons ("Texture/main/", "Texture/single/", 96 × 96).
/// </summary>
static class BadgePictures
{
    /// <summary>The main-screen picture the meditation tab shows for the current realm.</summary>
    public const string RealmEmblem = "btn_open_common";

    /// <summary>A small badge, 40 × 40: a lit disc with a fine gold ring and a sign from the name.</summary>
    public static Sprite AttrIcon(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(40, 40);
        var disc = new Circle(20, 20, 17.5f);
        p.Shadow(disc, 0, 1, 1.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(disc, Paint.Radial(20, 15, 22, ColorMath.Hsv(h, 0.45f, 0.8f), ColorMath.Hsv(h, 0.6f, 0.42f), ColorMath.Hsv(h, 0.7f, 0.2f), 0.55f));
        Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), 20, 20, 12, ColorMath.Hsv(h, 0.12f, 1f), 0.75f);
        Ornaments.Sheen(p, disc, 0.3f, 7, 0.12f);
        p.Stroke(new Circle(20, 20, 17.5f), 1.4f, Paint.Vertical(2, 38, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        return p.ToSprite(name);
    }

    /// <summary>A round button for the main screen, 96 × 96: jade-dark disc, hue-lit centre, gold ring with small studs.</summary>
    public static Sprite RoundButton(string name)
    {
        if (name == RealmEmblem)
            return RealmPictures.Emblem(name);
        var h = NameHash.Hue(name);
        var p = new Painter(96, 96);
        var disc = new Circle(48, 47, 42);
        p.Shadow(disc, 0, 2, 3, new Color(0, 0, 0, 0.55f));
        p.Fill(disc, Paint.Radial(48, 40, 50, ColorMath.Hsv(h, 0.35f, 0.62f), ColorMath.Hsv(h, 0.45f, 0.3f), GamePalette.InkDeep, 0.55f));
        Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), 48, 47, 26, ColorMath.Hsv(h, 0.15f, 1f), 0.22f);
        p.InnerGlow(disc, 8, new Color(0, 0, 0, 0.4f));
        Ornaments.Sheen(p, disc, 0.3f, 14, 0.1f);
        var gold = Paint.Vertical(4, 90, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Stroke(new Circle(48, 47, 41.5f), 2.4f, gold);
        p.Stroke(new Circle(48, 47, 36.5f), 0.8f, GamePalette.Gold, 0.45f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 - MathF.PI / 4;
            p.Fill(Ornaments.Diamond(48 + MathF.Cos(a) * 41.5f, 47 + MathF.Sin(a) * 41.5f, 3.5f), gold);
        }
        return p.ToSprite(name);
    }
}
