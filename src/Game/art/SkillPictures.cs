using Engine;

namespace Game.art;

/// <summary>"Texture/skill/": round skill tiles (96 × 96) in the name's hue with a faint sign; "default" is the empty slot.</summary>
static class SkillPictures
{
    const int S = 96;
    const float C = S / 2f;

    public static Sprite Make(string name) => name == "default" ? Empty(name) : Tile(name);

    static Sprite Tile(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(S, S);
        var disc = new Circle(C, C - 0.5f, 43);
        p.Shadow(disc, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(disc, Paint.Radial(C, C - 10, 54, ColorMath.Hsv(h, 0.4f, 0.7f), ColorMath.Hsv(h, 0.55f, 0.36f), ColorMath.Hsv(h, 0.65f, 0.15f), 0.5f));
        Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), C, C, 30, ColorMath.Hsv(h, 0.2f, 1f), 0.3f);
        p.InnerGlow(disc, 9, new Color(0, 0, 0, 0.45f));
        Ornaments.Sheen(p, disc, 0.32f, 16, 0.12f);
        p.Stroke(new Circle(C, C - 0.5f, 42.5f), 2f, Paint.Vertical(4, 92, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new Circle(C, C - 0.5f, 38), 0.8f, ColorMath.Hsv(h, 0.25f, 1f), 0.35f);
        return p.ToSprite(name);
    }

    static Sprite Empty(string name)
    {
        var p = new Painter(S, S);
        var disc = new Circle(C, C - 0.5f, 43);
        p.Fill(disc, Paint.Vertical(4, 92, GamePalette.InkDeep.WithAlpha(0.8f), GamePalette.Ink.WithAlpha(0.8f)));
        p.InnerGlow(new Circle(C, C - 2.5f, 44), 10, new Color(0, 0, 0, 0.5f));
        p.Stroke(new Circle(C, C - 0.5f, 42.5f), 1.5f, GamePalette.InkMist, 0.6f);
        p.Stroke(new Circle(C, C - 0.5f, 36), 0.8f, GamePalette.InkMist, 0.3f);
        var plus = new Union<Segment, Segment>(new Segment(C - 10, C, C + 10, C, 1.5f), new Segment(C, C - 10, C, C + 10, 1.5f));
        p.Fill(plus, GamePalette.InkMist, 0.5f);
        return p.ToSprite(name);
    }
}
