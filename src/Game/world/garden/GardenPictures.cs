/*
 * Draws the garden's soil beds in code and offers them to the resource system through a provider
 * registered under Root. Make picks the colours by name, and Bed paints both variants with one
 * shape.
 */
using Engine;
using Game.art;

namespace Game.world;

/// <summary>
/// The garden's own pictures under "Texture/garden/": "soil" (a tilled bed of dark earth with
/// furrows, 180 × 110) and "soil_lock" (the same bed overgrown and grey, not yet owned).
/// </summary>
public static class GardenPictures
{
    public const string Root = "Texture/garden/";
    public const string Soil = "soil";
    public const string SoilLock = "soil_lock";

    public static void Register(GameWorld world) => world.Resources.RegisterSpriteProvider(Root, Make);

    /// <summary>
    /// Matches bare names without Root; any other name yields null.
    /// </summary>
    static Sprite? Make(string name) => name switch
    {
        Soil => Bed(name, ColorMath.Hex(0x6B4A2E), ColorMath.Hex(0x3A2617), GamePalette.GoldDark),
        SoilLock => Bed(name, ColorMath.Hex(0x4A4C50), ColorMath.Hex(0x26282C), GamePalette.InkMist),
        _ => null,
    };

    static Sprite Bed(string name, Color light, Color dark, Color rim)
    {
        var p = new Painter(180, 110);
        var bed = new Ellipse(90, 58, 84, 46);
        p.Shadow(bed, 0, 4, 5, new Color(0, 0, 0, 0.55f));
        p.Fill(bed, Paint.Radial(90, 44, 90, light, dark));
        p.InnerGlow(bed, 10, new Color(0, 0, 0, 0.35f));
        for (var i = -2; i <= 2; i++)
        {
            // Five furrows 14 apart, at y 30, 44, 58, 72 and 86, centred on the bed.
            var y = 58 + i * 14f;
            // Half-lengths 46, 58, 70, 58, 46 shorten towards the ends, keeping furrows inside the
            // ellipse.
            var half = 70 - Math.Abs(i) * 12;
            p.Stroke(new Segment(90 - half, y, 90 + half, y, 2.2f), 1.5f, ColorMath.Darker(dark, 0.3f), 0.8f);
            p.Stroke(new Segment(90 - half, y - 3, 90 + half, y - 3, 1f), 1f, ColorMath.Lighter(light, 0.2f), 0.35f);
        }
        // Painted last so the rim lies over the glow.
        p.Stroke(new Ellipse(90, 58, 83, 45), 2f, rim, 0.7f);
        return p.ToSprite(name);
    }
}
