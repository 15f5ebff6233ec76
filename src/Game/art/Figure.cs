using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// A cultivator in silhouette, head and shoulders, for portraits and busts: a robe with a
/// crossed collar and one of several hair styles (bun, crown, long hair, bamboo hat, twin buns,
/// shaven head). Everything is clipped to the portrait's ground.
/// </summary>
static class Figure
{
    public const int Styles = 6;

    /// <summary>(hx, hy) is the centre of the head, r its radius in pixels; clip is the portrait's ground.</summary>
    public static void Draw(Painter p, IShape clip, float hx, float hy, float r, int style, Color ink, Color rim)
    {
        var before = p.Clip;
        p.Clip = clip;
        var robe = new Grown<Polygon>(new Polygon(
            new Vector2(hx - r * 0.45f, hy + r * 1.3f), new Vector2(hx + r * 0.45f, hy + r * 1.3f),
            new Vector2(hx + r * 1.75f, hy + r * 1.95f), new Vector2(hx + r * 2.3f, hy + r * 5f),
            new Vector2(hx - r * 2.3f, hy + r * 5f), new Vector2(hx - r * 1.75f, hy + r * 1.95f)), r * 0.3f);
        var body = new SmoothUnion<SmoothUnion<Ellipse, RoundRect>, Grown<Polygon>>(
            new SmoothUnion<Ellipse, RoundRect>(
                new Ellipse(hx, hy, r * 0.82f, r),
                new RoundRect(hx - r * 0.3f, hy + r * 0.6f, r * 0.6f, r * 0.8f, r * 0.15f), r * 0.2f),
            robe, r * 0.35f);
        var paint = Paint.Vertical(hy - r * 1.6f, hy + r * 4f, ColorMath.Lighter(ink, 0.08f), ink);

        switch (style % Styles)
        {
            case 2: // long hair falls behind the shoulders
                Part(p, new RoundRect(hx - r * 1.02f, hy - r * 0.95f, r * 2.04f, r * 2.75f, r * 0.95f, r * 0.95f, r * 0.4f, r * 0.4f), paint, rim);
                break;
        }
        Part(p, body, paint, rim);
        switch (style % Styles)
        {
            case 0: // a bun with a hairpin
                Part(p, new Circle(hx, hy - r * 1.12f, r * 0.42f), paint, rim);
                p.Fill(new Segment(hx - r * 0.7f, hy - r * 1.0f, hx + r * 0.75f, hy - r * 1.3f, r * 0.07f), rim, 0.6f);
                break;
            case 1: // a small crown over a topknot
                Part(p, new RoundRect(hx - r * 0.32f, hy - r * 1.42f, r * 0.64f, r * 0.6f, r * 0.14f, r * 0.14f, r * 0.04f, r * 0.04f), paint, rim);
                p.Fill(new Segment(hx - r * 0.65f, hy - r * 1.12f, hx + r * 0.65f, hy - r * 1.12f, r * 0.06f), rim, 0.8f);
                break;
            case 3: // a wide bamboo hat
                var hat = new Grown<Polygon>(new Polygon(
                    new Vector2(hx - r * 1.9f, hy - r * 0.42f), new Vector2(hx, hy - r * 1.45f), new Vector2(hx + r * 1.9f, hy - r * 0.42f)), r * 0.08f);
                Part(p, hat, paint, rim);
                break;
            case 4: // twin buns
                Part(p, new Circle(hx - r * 0.72f, hy - r * 0.8f, r * 0.36f), paint, rim);
                Part(p, new Circle(hx + r * 0.72f, hy - r * 0.8f, r * 0.36f), paint, rim);
                break;
            case 5: // shaven head, a string of beads
                for (var i = -3; i <= 3; i++)
                {
                    var a = i * 0.26f;
                    p.Fill(new Circle(hx + MathF.Sin(a) * r * 1.05f, hy + r * 1.45f + MathF.Cos(a) * r * 0.55f, r * 0.11f), rim, 0.55f);
                }
                break;
        }
        // The crossed collar, left over right: a light under-collar in the V, then the two trims.
        p.Fill(new Polygon(new Vector2(hx - r * 0.5f, hy + r * 1.25f), new Vector2(hx + r * 0.5f, hy + r * 1.25f), new Vector2(hx + r * 0.02f, hy + r * 2.02f)), rim, 0.1f);
        var w = r * 0.08f;
        p.Fill(new Segment(hx + r * 0.52f, hy + r * 1.25f, hx - r * 0.62f, hy + r * 2.7f, w), rim, 0.38f);
        p.Fill(new Segment(hx - r * 0.52f, hy + r * 1.25f, hx - r * 0.02f, hy + r * 1.97f, w), rim, 0.3f);
        p.Clip = before;
    }

    static void Part<TShape>(Painter p, TShape shape, in Paint paint, Color rim)
        where TShape : IShape
    {
        p.Fill(shape, paint);
        // Back light catches the outline.
        p.InnerGlow(shape, 3f, rim.WithAlpha(0.3f));
    }
}
