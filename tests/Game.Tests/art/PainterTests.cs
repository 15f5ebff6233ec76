/*
 * Draws simple shapes on small canvases and compares single pixels with values worked out from the
 * geometry. Most tests go through Draw, which runs the given paint calls on a new Painter and
 * returns the finished picture. The outline test instead builds its shape with ShapeOf, paints it
 * with Fill and checks the whole canvas against the shape's own Distance. A pixel (x, y) is
 * measured at its centre, (x + 0.5, y + 0.5), which is where the expected alphas come from. The
 * last test checks the PNG encoder's header and checksum.
 */
using System.Numerics;
using Engine;
using Game.art;

namespace Game.Tests.art;

public class PainterTests
{
    /// <summary>
    /// The canvas is new for each call, so a clip or paint set in the callback cannot leak into
    /// another picture.
    /// </summary>
    static Picture Draw(int w, int h, Action<Painter> draw)
    {
        var p = new Painter(w, h);
        draw(p);
        return p.ToPicture();
    }

    [Fact]
    public void RoundedRectangleIsSolidInsideClearBeyondTheCornerAndSoftOnTheArc()
    {
        // The corner arc is centred on (16, 16) with radius 16. Pixel (3, 3) has its centre about
        // 17.7 away and is clear, (5, 5) about 14.8 away and is solid, and (4, 4) about 16.26
        // away, 0.26 outside, which leaves some 0.24 coverage or an alpha near 60.
        var pic = Draw(64, 64, p => p.Fill(new RoundRect(0, 0, 64, 64, 16), Color.white));
        Assert.Equal((255, 255, 255, 255), ((int, int, int, int))Pixels.At(pic, 32, 32));
        Assert.Equal(255, Pixels.Alpha(pic, 0, 32));   // straight edge, pixel fully inside
        Assert.Equal(255, Pixels.Alpha(pic, 32, 63));
        Assert.Equal(0, Pixels.Alpha(pic, 0, 0));      // the rounded-off corner
        Assert.Equal(0, Pixels.Alpha(pic, 3, 3));
        Assert.Equal(255, Pixels.Alpha(pic, 5, 5));
        // On the arc the pixel is partly covered: anti-aliased, and still white where it shows.
        var edge = Pixels.At(pic, 4, 4);
        Assert.InRange(edge.a, 30, 120);
        Assert.Equal((255, 255, 255), (edge.r, edge.g, edge.b));
        Assert.Equal(Pixels.At(pic, 4, 4), Pixels.At(pic, 59, 59));   // the four corners match
        Assert.Equal(Pixels.At(pic, 4, 4), Pixels.At(pic, 59, 4));
    }

    /// <summary>Edges of several kinds of shape: each pixel's coverage is what its distance to the outline says.</summary>
    public static TheoryData<string> Shapes => new() { "circle", "ellipse", "union", "polygon", "rotated" };

    /// <summary>
    /// The default arm serves "rotated" and would also take a misspelt kind, so a new name in
    /// Shapes needs its own arm here and, for a new type, a case in Fill.
    /// </summary>
    static IShape ShapeOf(string kind) => kind switch
    {
        "circle" => new Circle(100.3f, 97.6f, 83.2f),
        "ellipse" => new Ellipse(100, 100, 90, 40),
        "union" => new SmoothUnion<Circle, RoundRect>(new Circle(70, 70, 50), new RoundRect(60, 90, 120, 90, 20), 20),
        "polygon" => new Polygon(new Vector2(20, 180), new Vector2(100, 10), new Vector2(185, 170), new Vector2(100, 130)),
        _ => new Rotated<RoundRect>(new RoundRect(30, 60, 140, 80, 12), 100, 100, 0.6f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryPixelIsCoveredByItsDistanceToTheOutline(string kind)
    {
        var shape = ShapeOf(kind);
        var p = new Painter(200, 200);
        Fill(p, shape);
        var pic = p.ToPicture();
        var partial = 0;
        for (var y = 0; y < 200; y++)
            for (var x = 0; x < 200; x++)
            {
                // Coverage falls from 1 to 0 across one pixel around the outline: a centre right
                // on it gives 127.5, half a pixel inside gives 255, half a pixel outside gives 0.
                // The tolerance of just over 1 absorbs rounding to bytes.
                var expected = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0f, 1f) * 255f;
                Assert.InRange(Pixels.Alpha(pic, x, y), expected - 1.01f, expected + 1.01f);
                if (expected is > 1 and < 254)
                    partial++;
            }
        // Guards the test itself: without enough partly covered pixels it would only have compared
        // solid and clear areas.
        Assert.True(partial > 100, $"only {partial} soft edge pixels");
    }

    /// <summary>
    /// Hands each shape to Painter.Fill under its concrete type. A shape with no case here paints
    /// nothing, and the outline test then fails on its inside pixels.
    /// </summary>
    static void Fill(Painter p, IShape s)
    {
        switch (s)
        {
            case Circle c: p.Fill(c, Color.white); break;
            case Ellipse e: p.Fill(e, Color.white); break;
            case SmoothUnion<Circle, RoundRect> u: p.Fill(u, Color.white); break;
            case Polygon g: p.Fill(g, Color.white); break;
            case Rotated<RoundRect> r: p.Fill(r, Color.white); break;
        }
    }

    [Fact]
    public void RingStrokeLeavesTheMiddleClear()
    {
        // The stroke is centred on the outline: the circle's top is at 32 - 28 = 4, and a width of
        // 4 reaches 2 to either side.
        var pic = Draw(64, 64, p => p.Stroke(new Circle(32, 32, 28), 4, Color.white));
        Assert.Equal(0, Pixels.Alpha(pic, 32, 32));
        Assert.Equal(255, Pixels.Alpha(pic, 32, 4));   // on the ring (centre row 4.5, ring 2..6)
        Assert.Equal(0, Pixels.Alpha(pic, 32, 0));
        Assert.Equal(0, Pixels.Alpha(pic, 32, 10));
    }

    [Fact]
    public void VerticalGradientRunsFromTopColourToBottomColour()
    {
        var top = ColorMath.Hex(0x204060);
        var bottom = ColorMath.Hex(0xE0C080);
        // Red climbs by 192 over 100 rows, under 2 a row and the steepest of the channels checked,
        // so a tolerance of 3 allows about one row of offset.
        var pic = Draw(8, 100, p => p.Fill(new RoundRect(0, 0, 8, 100, 0), Paint.Vertical(0, 100, top, bottom)));
        Assert.InRange(Math.Abs(Pixels.At(pic, 4, 0).r - top.R8), 0, 3);
        Assert.InRange(Math.Abs(Pixels.At(pic, 4, 99).b - bottom.B8), 0, 3);
        var mid = Color.Lerp(top, bottom, 0.5f);
        Assert.InRange(Math.Abs(Pixels.At(pic, 4, 50).g - mid.G8), 0, 3);
    }

    [Fact]
    public void HalfClearColourKeepsItsHueInsteadOfDarkening()
    {
        var pic = Draw(4, 4, p => p.Fill(new RoundRect(0, 0, 4, 4, 0), new Color(1, 0, 0, 0.5f)));
        var (r, g, b, a) = Pixels.At(pic, 1, 1);
        // The picture stores straight alpha: red stays 255 and only alpha is halved, to 127.5
        // before rounding. Colour multiplied by alpha would read about 128 here.
        Assert.Equal(255, r);
        Assert.Equal(0, g + b);
        Assert.InRange(a, 127, 128);
    }

    [Fact]
    public void DropShadowFallsBelowTheShapeAndFadesAway()
    {
        // The shadow moves down by 6, from rows 16..48 to 22..54. Row 52 is below the shape itself
        // but 1.5 inside the shadow's edge, so it is already fading; rows 60 and 12 lie beyond the
        // blur.
        var pic = Draw(64, 64, p => p.Shadow(new RoundRect(16, 16, 32, 32, 4), 0, 6, 3, new Color(0, 0, 0, 0.5f)));
        Assert.InRange(Pixels.Alpha(pic, 32, 32), 125, 128);   // under the shape, shadow at full strength
        var below = Pixels.Alpha(pic, 32, 52);                 // just past the moved edge at 54
        Assert.InRange(below, 20, 125);
        Assert.Equal(0, Pixels.Alpha(pic, 32, 60));
        Assert.Equal(0, Pixels.Alpha(pic, 32, 12));            // moved down: nothing above the shape
    }

    [Fact]
    public void InnerGlowIsStrongAtTheEdgeAndGoneInTheMiddle()
    {
        // The glow reaches 10 inwards: row 5 is about halfway through the fade, and the centre, 32
        // from the edges, gets none.
        var pic = Draw(64, 64, p => p.InnerGlow(new RoundRect(0, 0, 64, 64, 8), 10, Color.white));
        Assert.True(Pixels.Alpha(pic, 32, 0) > 200);
        Assert.InRange(Pixels.Alpha(pic, 32, 5), 40, 200);
        Assert.Equal(0, Pixels.Alpha(pic, 32, 32));
    }

    [Fact]
    public void ClipKeepsPaintInsideItsShape()
    {
        var pic = Draw(64, 64, p =>
        {
            // The clip has to be set before the fill it should limit. Pixel (32, 56) is 24.5 below
            // the centre, outside the radius of 20.
            p.Clip = new Circle(32, 32, 20);
            p.Fill(new RoundRect(0, 0, 64, 64, 0), Color.white);
        });
        Assert.Equal(255, Pixels.Alpha(pic, 32, 32));
        Assert.Equal(0, Pixels.Alpha(pic, 5, 5));
        Assert.Equal(0, Pixels.Alpha(pic, 32, 56));
    }

    [Fact]
    public void RidgeFillCoversEverythingBelowTheLineWithASoftEdge()
    {
        // The ridge holds one height per column. At 10.5 the line cuts row 10 in half, giving an
        // alpha of about 127.5.
        var ridge = new float[32];
        Array.Fill(ridge, 10.5f);
        var pic = Draw(32, 32, p => p.FillBelow(ridge, Color.white));
        Assert.Equal(0, Pixels.Alpha(pic, 16, 9));
        Assert.InRange(Pixels.Alpha(pic, 16, 10), 126, 129);
        Assert.Equal(255, Pixels.Alpha(pic, 16, 11));
        Assert.Equal(255, Pixels.Alpha(pic, 16, 31));
    }

    [Fact]
    public void PngWriterWritesAValidSignatureAndChunkChecksums()
    {
        var pic = Draw(3, 2, p => p.Clear(Color.white));
        var png = PngWriter.Encode(pic);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // IHDR: length 13, then type and data, then the CRC over type and data.
        var crc = PngWriter.Crc(0xFFFFFFFFu, png.AsSpan(12, 17)) ^ 0xFFFFFFFFu;
        // After 8 signature bytes and 4 length bytes the chunk type starts at 12; 4 bytes of type
        // and 13 of data make the 17 that are summed, so the stored checksum begins at 29.
        Assert.Equal(crc, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(29)));
        // Crc only carries the running value, so the caller supplies the all-ones start and
        // inverts the result.
        Assert.Equal(0xCBF43926u, PngWriter.Crc(0xFFFFFFFFu, "123456789"u8) ^ 0xFFFFFFFFu);   // the standard check value
    }
}
