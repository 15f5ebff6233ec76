/*
 * Turns a text key into a painted battle-effect picture, with no image file read here. PathOf
 * writes the key for a catalogue look, and Make splits it again, picks hue and saturation, sizes a
 * canvas through SizeOf and has Draw paint on it before the result becomes a sprite.
 * EffectTemplates uses PathOf and SizeOf together, so the size on screen keeps the picture's
 * proportions. The class keeps no state between calls: the random source is made afresh from the
 * effect's name.
 */
using System.Numerics;
using Engine;
using Game.art;

namespace Game.battle;

/// <summary>
/// "Texture/effect/": the pictures of the effect templates, drawn in light on a clear ground,
/// projectiles pointing up. A name is "shape_effectname": the shape as in <see cref="EffectShape"/>
/// (lower case), the hue from the effect's entry in the catalogue (or from the name).
/// </summary>
public static class EffectSprites
{
    public const string Root = "Texture/effect/";

    /// <summary>
    /// Make must be able to read this back, so shape, underscore and name keep this order.
    /// </summary>
    public static string PathOf(EffectLook look) => Root + look.shape.ToString().ToLowerInvariant() + "_" + look.name;

    /// <summary>
    /// Expects the key without Root: with the folder in front, the shape part would not parse and
    /// the result would be null.
    /// </summary>
    public static Sprite? Make(string key)
    {
        // Only the first underscore splits, so a name may hold more of them: "ring_a_b" gives Ring
        // and "a_b". A missing or leading underscore gives null.
        var cut = key.IndexOf('_');
        if (cut <= 0 || !Enum.TryParse<EffectShape>(key[..cut], true, out var shape))
            return null;
        var name = key[(cut + 1)..];
        var look = EffectCatalogue.Find(name);
        // A name absent from the catalogue still gets a picture, with a hue from its hash and a
        // saturation of 0.6.
        var hue = look?.hue ?? NameHash.Hue(name);
        var sat = look?.saturation ?? 0.6f;
        var (w, h) = SizeOf(shape);
        var p = new Painter(w, h);
        // The random source depends on the name alone. Burst and Rise draw from it, so adding or
        // reordering their draws changes the existing pictures.
        Draw(p, shape, hue, sat, new ArtRandom(NameHash.Of(name)));
        return p.ToSprite(key);
    }

    /// <summary>Picture size in pixels: projectiles are tall, bursts square.</summary>
    public static (int w, int h) SizeOf(EffectShape shape) => shape switch
    {
        EffectShape.Sword or EffectShape.Flame or EffectShape.Shard or EffectShape.Orb => (64, 128),
        EffectShape.Stars => (128, 64),
        EffectShape.Rise => (128, 192),
        EffectShape.Storm => (256, 256),
        _ => (160, 160),
    };

    static void Draw(Painter p, EffectShape shape, float hue, float sat, ArtRandom rnd)
    {
        // Three tints of one hue, told apart mainly by saturation: at 0.6, light has 0.3, deep 0.6
        // and core 0.09, which is nearly white.
        var light = ColorMath.Hsv(hue, sat * 0.5f, 1f);
        var deep = ColorMath.Hsv(hue, sat, 0.95f);
        var core = ColorMath.Hsv(hue, sat * 0.15f, 1f);
        // Shapes are laid out in pixels with y growing downwards, so a small y is the head of a
        // projectile. The fixed numbers fit the sizes in SizeOf and must change with them.
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        switch (shape)
        {
            case EffectShape.Sword:
                {
                    // A tail of light behind, the blade pointing up, a guard and hilt.
                    p.Soft(new Polygon(new Vector2(cx - 8, 70), new Vector2(cx + 8, 70), new Vector2(cx + 3, 126), new Vector2(cx - 3, 126)), 6, deep, 0.55f, Blend.Add);
                    var blade = new Polygon(new Vector2(cx, 6), new Vector2(cx + 7, 20), new Vector2(cx + 6, 78), new Vector2(cx - 6, 78), new Vector2(cx - 7, 20));
                    // The glow goes down before the fill, so the blade stays crisp on top of it.
                    p.OuterGlow(blade, 8, deep.WithAlpha(0.7f), Blend.Add);
                    p.Fill(blade, Paint.Linear(cx - 7, 0, cx + 7, 0, core, light));
                    p.Fill(new Segment(cx, 12, cx, 74, 1), GamePalette.GoldLight, 0.8f);
                    // The guard starts at y 78, where the blade ends, and the hilt at 84, just
                    // below the 6-pixel guard.
                    p.Fill(new RoundRect(cx - 14, 78, 28, 6, 2), GamePalette.Gold);
                    p.Fill(new RoundRect(cx - 3, 84, 6, 18, 2), GamePalette.GoldDark);
                    break;
                }
            case EffectShape.Flame:
                {
                    p.Soft(new Ellipse(cx, 84, 14, 40), 10, deep, 0.6f, Blend.Add);
                    // The circle reaches down to y 60 and the triangle starts at 50, so they
                    // overlap and blend into one drop with its tip at 118.
                    var ball = new SmoothUnion<Circle, Polygon>(new Circle(cx, 40, 20), new Polygon(new Vector2(cx - 14, 50), new Vector2(cx + 14, 50), new Vector2(cx, 118)), 10);
                    p.OuterGlow(ball, 10, deep.WithAlpha(0.8f), Blend.Add);
                    p.Fill(ball, Paint.Radial(cx, 40, 50, core, light, deep, 0.45f));
                    p.Fill(new Circle(cx, 38, 9), core);
                    break;
                }
            case EffectShape.Shard:
                {
                    var shard = new Polygon(new Vector2(cx, 4), new Vector2(cx + 16, 44), new Vector2(cx + 8, 110), new Vector2(cx - 8, 110), new Vector2(cx - 16, 44));
                    p.OuterGlow(shard, 9, deep.WithAlpha(0.7f), Blend.Add);
                    p.Fill(shard, Paint.Linear(cx - 16, 0, cx + 16, 0, light, core));
                    p.Stroke(new Segment(cx, 8, cx, 106, 0.5f), 1.5f, core, 0.9f);
                    break;
                }
            case EffectShape.Orb:
                {
                    p.Soft(new Ellipse(cx, 80, 10, 40), 9, deep, 0.55f, Blend.Add);
                    var orb = new Circle(cx, 40, 22);
                    p.OuterGlow(orb, 12, deep.WithAlpha(0.85f), Blend.Add);
                    // The gradient centre sits 6 pixels left of and above the orb's centre, so the
                    // ball looks lit from one side.
                    p.Fill(orb, Paint.Radial(cx - 6, 34, 30, core, light, deep, 0.5f));
                    break;
                }
            case EffectShape.Burst:
                {
                    // A star of rays and a bright core.
                    for (var i = 0; i < 10; i++)
                    {
                        // Rays stand about 0.63 radians apart and each shifts by at most 0.12, so
                        // neighbours never meet or swap places.
                        var a = i * MathF.Tau / 10 + rnd.Range(-0.12f, 0.12f);
                        // Even rays are 59.5 to 70 long and odd ones 40.8 to 48, so the long and
                        // short pattern survives the random scaling.
                        var r = (i % 2 == 0 ? 70 : 48) * rnd.Range(0.85f, 1f);
                        p.Fill(new Segment(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 3.5f), light, 0.85f, Blend.Add);
                    }
                    p.Soft(new Circle(cx, cy, 30), 16, deep, 0.8f, Blend.Add);
                    p.Fill(new Circle(cx, cy, 16), core);
                    break;
                }
            case EffectShape.Claw:
                {
                    for (var i = -1; i <= 1; i++)
                    {
                        var o = i * 24f;
                        // The three slashes are shifted by -24, 0 and 24 pixels; the middle one
                        // gets thickness 5, the outer ones 4.
                        var slash = new Segment(cx - 48 + o, cy - 52, cx + 40 + o, cy + 50, 5 - MathF.Abs(i));
                        p.OuterGlow(slash, 8, deep.WithAlpha(0.8f), Blend.Add);
                        p.Fill(slash, core);
                    }
                    break;
                }
            case EffectShape.Ring:
                {
                    var ring = new Subtract<Circle, Circle>(new Circle(cx, cy, 70), new Circle(cx, cy, 58));
                    p.OuterGlow(ring, 10, deep.WithAlpha(0.8f), Blend.Add);
                    p.Fill(ring, light, 0.9f);
                    p.Soft(new Circle(cx, cy, 40), 24, deep, 0.35f, Blend.Add);
                    for (var k = 0; k < 6; k++)
                    {
                        var a = k * MathF.Tau / 6;
                        // Radius 64 is the middle of the band between 58 and 70, so the stars sit
                        // on the ring.
                        TreasurePictures.Star(p, cx + MathF.Cos(a) * 64, cy + MathF.Sin(a) * 64, 6f, core, 1f);
                    }
                    break;
                }
            case EffectShape.Storm:
                {
                    // A great seal of light over the field: rings, rays and a swirl.
                    p.Soft(new Circle(cx, cy, 110), 30, deep, 0.45f, Blend.Add);
                    p.Stroke(new Circle(cx, cy, 112), 4, light, 0.9f, Blend.Add);
                    p.Stroke(new Circle(cx, cy, 96), 2, light, 0.7f, Blend.Add);
                    for (var i = 0; i < 16; i++)
                    {
                        var a = i * MathF.Tau / 16;
                        var r0 = 30f;
                        var r1 = i % 2 == 0 ? 110f : 86f;
                        // The outer end is turned 0.35 radians further than the inner one, which
                        // makes the swirl. That is just under the 0.39 between rays, so none
                        // reaches its neighbour's angle.
                        p.Fill(new Segment(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a + 0.35f) * r1, cy + MathF.Sin(a + 0.35f) * r1, 3f), light, 0.75f, Blend.Add);
                    }
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.Tau / 8 + 0.2f;
                        // Radius 104 lies midway between the circles at 96 and 112.
                        TreasurePictures.Star(p, cx + MathF.Cos(a) * 104, cy + MathF.Sin(a) * 104, 7f, core, 1f);
                    }
                    p.Soft(new Circle(cx, cy, 34), 18, core, 0.9f, Blend.Add);
                    break;
                }
            case EffectShape.Stars:
                {
                    p.Stroke(new Ellipse(cx, cy, 50, 16), 2, light, 0.6f);
                    for (var k = 0; k < 3; k++)
                    {
                        var a = k * MathF.Tau / 3;
                        // The same radii as the ellipse above keep the stars on its line: for k =
                        // 1 the star lands near (39, 46) on the 128 by 64 canvas.
                        TreasurePictures.Star(p, cx + MathF.Cos(a) * 50, cy + MathF.Sin(a) * 16, 9f, GamePalette.GoldLight, 1f);
                    }
                    break;
                }
            case EffectShape.Rise:
                {
                    // The corner radius 26 is half the width of 52, so the column has fully round
                    // ends.
                    p.Soft(new RoundRect(cx - 26, 10, 52, 170, 26), 18, deep, 0.6f, Blend.Add);
                    p.Soft(new Ellipse(cx, 176, 56, 12), 8, light, 0.8f, Blend.Add);
                    for (var i = 0; i < 7; i++)
                    {
                        // The sparks stay within x 24 to 104 and y 30 to 170, inside the 128 by
                        // 192 canvas.
                        var x = cx + rnd.Range(-40, 40);
                        var y = rnd.Range(30, 170);
                        TreasurePictures.Star(p, x, y, rnd.Range(4, 8), core, 1f);
                    }
                    break;
                }
            case EffectShape.Bolt:
            // Also catches a shape without a case of its own, so the picture is a plain soft glow
            // instead of blank.
            default:
                p.Soft(new Circle(cx, cy, 40), 20, light, 0.8f, Blend.Add);
                break;
        }
    }
}
