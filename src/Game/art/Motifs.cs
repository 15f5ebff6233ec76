/*
 * Paints one of six faint signs into the caller's Painter, each built from a few shapes. Sizes and
 * offsets are fractions of one radius, so a sign keeps its proportions at any scale.
 * ItemPictures.Tile picks the sign by name hash and calls Draw after filling the tile's ground,
 * since later fills lie on top.
 */
using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>Faint signs drawn inside round tiles and badges, chosen by name so icons tell apart.</summary>
static class Motifs
{
    /// <summary>
    /// Must match the cases in Draw, where default serves index 5; a new sign needs both changed.
    /// </summary>
    public const int Count = 6;

    /// <summary>Draws motif k centred at (cx, cy) with radius r.</summary>
    public static void Draw(Painter p, int k, float cx, float cy, float r, Color c, float opacity)
    {
        // Larger k wraps, so 7 draws the flame; a negative remainder lands in default.
        switch (k % Count)
        {
            case 0: // lotus: petals around a seed
                // The top petal spans 0.08r to 0.96r from the centre, so its inner tip hides under
                // the 0.18r seed.
                var petal = new Ellipse(cx, cy - r * 0.52f, r * 0.2f, r * 0.44f);
                p.Fill(new PolarRepeat<Ellipse>(petal, cx, cy, 8), c, opacity * 0.7f);
                p.Fill(new Circle(cx, cy, r * 0.18f), c, opacity);
                break;
            case 1: // flame: a tall drop
                var drop = new SmoothUnion<Circle, Polygon>(
                    new Circle(cx, cy + r * 0.25f, r * 0.45f),
                    new Polygon(new Vector2(cx, cy - r * 0.85f), new Vector2(cx + r * 0.38f, cy + r * 0.1f), new Vector2(cx - r * 0.38f, cy + r * 0.1f)),
                    r * 0.2f);
                p.Fill(drop, c, opacity);
                p.Fill(new Circle(cx, cy + r * 0.3f, r * 0.2f), new Color(1, 1, 1, 0.5f), opacity);
                break;
            case 2: // crescent
                // The cutting disc sits about 0.36r off centre and reaches 0.88r, past the 0.62r
                // rim, which opens the crescent at the upper right.
                p.Fill(new Subtract<Circle, Circle>(new Circle(cx, cy, r * 0.62f), new Circle(cx + r * 0.3f, cy - r * 0.2f, r * 0.52f)), c, opacity);
                break;
            case 3: // star of eight rays
                var ray = new Polygon(new Vector2(cx, cy - r * 0.85f), new Vector2(cx + r * 0.14f, cy), new Vector2(cx - r * 0.14f, cy));
                p.Fill(new PolarRepeat<Polygon>(ray, cx, cy, 8), c, opacity);
                p.Fill(new Circle(cx, cy, r * 0.16f), c, opacity);
                break;
            case 4: // waves: three arcs
                for (var i = 0; i < 3; i++)
                {
                    // Rows fall at -0.35r, 0 and +0.35r, centring the group on cy.
                    var y = cy - r * 0.35f + i * r * 0.35f;
                    p.Fill(new Polyline(Geometry.Bezier(new Vector2(cx - r * 0.6f, y), new Vector2(cx - r * 0.2f, y - r * 0.3f), new Vector2(cx + r * 0.2f, y + r * 0.3f), new Vector2(cx + r * 0.6f, y)), r * 0.1f), c, opacity);
                }
                break;
            default: // rings around a pearl
                p.Stroke(new Circle(cx, cy, r * 0.6f), r * 0.08f, c, opacity * 0.7f);
                p.Stroke(new Circle(cx, cy, r * 0.38f), r * 0.08f, c, opacity);
                p.Fill(new Circle(cx, cy, r * 0.16f), c, opacity);
                break;
        }
    }
}
