/*
 * Checks the pictures drawn on demand from resource paths. Each test gets its own headless host
 * with the pictures registered in its world, and asks for sprites through Get, which turns a
 * missing one into a failure. The pixels are then read as four bytes each, top row first, and
 * judged by size, alpha, hue or brightness. Hashing, name splitting and the choice of mood are
 * also tested directly through their static methods.
 */
using Engine;
using Engine.Hosting;
using Game.art;

namespace Game.Tests.art;

public sealed class GamePicturesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the GUID gives each case a
    /// folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "art-" + Guid.NewGuid());
    readonly HeadlessHost host;

    public GamePicturesTests()
    {
        host = new HeadlessHost(new WorldOptions { DataFolder = folder });
        GamePictures.Register(host.World);
    }

    public void Dispose()
    {
        host.Dispose();
        // Directory.Delete throws on a missing path, and a test need not have caused the folder to
        // be made.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    Sprite Get(string path) => host.World.Resources.GetSprite(path) ?? throw new Xunit.Sdk.XunitException("no picture at " + path);

    public static TheoryData<string> Paths => new()
    {
        "Texture/common/panel", "Texture/common/btn_gold", "Texture/common/btn_close", "Texture/common/anniuxin3",
        "Texture/common/something_new", "Texture/item/q0", "Texture/item/q6", "Texture/item/q9", "Texture/item/10021",
        "Texture/item/pos_3", "Texture/item/sq1", "Texture/skill/default", "Texture/skill/jianqi", "Texture/head/hero_1",
        "Texture/bust/npc_laozu", "Texture/attricon/atk", "Texture/main/btn_open_common", "Texture/single/notice",
        "Texture/battlebg/map_1", "Texture/attrreamlup/stage_node", "Texture/attrreamlup/lianqi", "Texture/lingbao/fabao_1",
        "Texture/UIEffect/lingqi_03", "Texture/UIEffect/glow", "Texture/board/sect_1", "Texture/item/灵石",
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryRootDrawsAPictureForAnyName(string path)
    {
        var s = Get(path);
        Assert.True(s.picture.Width >= 4 && s.picture.Height >= 4);
        // Alpha is the last of a pixel's four bytes, so i % 4 == 3 picks it out; one pixel that is
        // not fully transparent is enough.
        Assert.Contains(s.picture.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
        Assert.Same(s, Get(path));   // kept after the first draw
    }

    /// <summary>
    /// An empty name, a blank one and an unknown root. The test asks the resources directly because
    /// Get would throw on the null expected here.
    /// </summary>
    [Theory]
    [InlineData("Texture/item/")]
    [InlineData("Texture/skill/ ")]
    [InlineData("Texture/nothing/here")]
    public void EmptyNamesAndUnknownRootsGiveNothing(string path) => Assert.Null(host.World.Resources.GetSprite(path));

    [Fact]
    public void EveryCommonPieceOfTheCatalogueIsDrawn()
    {
        // No assert is needed: Get throws for the first name without a picture.
        foreach (var name in CommonPictures.Names)
            Get("Texture/common/" + name);
    }

    [Theory]
    [InlineData("skill_frame")]
    [InlineData("head_frame")]
    public void AGuessedFrameIsClearInsideSoTheIconUnderItShows(string name)
    {
        // The middle is taken from the picture's own size, so the check holds whatever size the
        // frame is drawn at.
        var pic = Get("Texture/common/" + name).picture;
        Assert.Equal(0, Pixels.Alpha(pic, pic.Width / 2, pic.Height / 2));
    }

    [Fact]
    public void NameHashIsFixedForEverRunAndMachine()
    {
        // Worked out by hand once (FNV-1a over UTF-16 units, then the finaliser): a change here
        // would change every generated icon between one version and the next.
        Assert.Equal(0xc15fe82bu, NameHash.Of("灵石"));
        Assert.Equal(0x8502657eu, NameHash.Of("q1"));
        Assert.Equal(0x74141c20u, NameHash.Of(""));
    }

    [Fact]
    public void TheSameNameDrawsTheSamePixelsInAnyWorld()
    {
        using var other = new HeadlessHost(new WorldOptions { DataFolder = folder + "-b" });
        GamePictures.Register(other.World);
        foreach (var path in new[] { "Texture/item/10021", "Texture/head/hero_1", "Texture/lingbao/fabao_1", "Texture/UIEffect/lingqi_03" })
        {
            var a = Get(path).picture;
            var b = other.World.Resources.GetSprite(path)!.picture;
            // Two separate objects show that each world drew its own picture, so the equal bytes
            // below come from repeatable drawing and not from a shared cache.
            Assert.NotSame(a, b);
            Assert.Equal(a.Pixels, b.Pixels);
        }
    }

    [Theory]
    [InlineData("Texture/item/")]
    [InlineData("Texture/skill/")]
    [InlineData("Texture/attricon/")]
    public void DifferentNamesGetDifferentHues(string root)
    {
        var names = new[] { "1001", "1002", "1003", "铁剑", "回春丹", "lingshi", "xiandan", "hp", "atk", "def" };
        var hues = names.Select(NameHash.Hue).ToArray();
        // Starting j after i compares each of the 45 pairs once. The spread check after the loops
        // cuts the wheel into 30-degree sectors, so a hue of 95 counts as sector 3, and the ten
        // names must reach at least five sectors.
        for (var i = 0; i < hues.Length; i++)
            for (var j = i + 1; j < hues.Length; j++)
                Assert.True(HueGap(hues[i], hues[j]) > 0.1f, $"{names[i]} and {names[j]} share a hue");
        // Spread over the wheel, not bunched in one corner of it.
        Assert.True(hues.Select(h => (int)(h / 30)).Distinct().Count() >= 5);
        foreach (var n in names)
        {
            // The picture really carries the name's hue (the lit middle of the tile) ...
            var pic = Get(root + n).picture;
            var c = Pixels.ColorAt(pic, pic.Width / 2, pic.Height / 3);
            Assert.True(HueGap(ColorMath.HueOf(c), NameHash.Hue(n)) < 15, $"{n}: {ColorMath.HueOf(c)} vs {NameHash.Hue(n)}");
            // ... and no two names draw the same picture.
            foreach (var other in names.Where(o => o != n))
                Assert.NotEqual(pic.Pixels, Get(root + other).picture.Pixels);
        }
    }

    /// <summary>
    /// The shorter way round the colour wheel, so hues on either side of zero count as close: 350
    /// and 10 differ by 340, and the smaller of 340 and 20 is returned.
    /// </summary>
    static float HueGap(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }

    [Fact]
    public void QualityFramesAreRingsInTheirQualityColourClearInsideSoTheIconShows()
    {
        for (var q = 1; q <= 6; q++)
        {
            var s = Get("Texture/item/q" + q);
            Assert.True(s.HasBorder);
            var pic = s.picture;
            Assert.True(Pixels.Alpha(pic, 40, 40) < 40, $"q{q} middle is covered");
            // Three rows below the top edge, at column 40, the sample must hit the ring itself;
            // its alpha is checked as fully opaque before the hue is compared.
            var ring = Pixels.ColorAt(pic, 40, 3);
            Assert.Equal(255, Pixels.Alpha(pic, 40, 3));
            var want = GamePalette.Quality(q);
            // Quality 1 is held to the border, the clear middle and the opaque ring, but not to a
            // hue.
            if (q > 1)
                Assert.True(HueGap(ColorMath.HueOf(ring), ColorMath.HueOf(want)) < 20, $"q{q} ring hue {ColorMath.HueOf(ring)}");
        }
        // The empty slot is a dark recess, not a clear hole.
        var empty = Get("Texture/item/q0").picture;
        Assert.True(Pixels.Alpha(empty, 40, 40) > 150);
        Assert.True(Pixels.ColorAt(empty, 40, 40).r < 0.2f);
    }

    [Fact]
    public void EffectFramesFollowTheirNumberAndRepeat()
    {
        var f0 = Get("Texture/UIEffect/ring_00").picture;
        var f1 = Get("Texture/UIEffect/ring_01").picture;
        var f8 = Get("Texture/UIEffect/ring_08").picture;
        Assert.NotEqual(f0.Pixels, f1.Pixels);
        // Frame 8 matches frame 0 while frame 1 differs, so numbers past the end of the cycle
        // start it again.
        Assert.Equal(f0.Pixels, f8.Pixels);
        Assert.Equal(0, Pixels.Alpha(f0, 64, 64));   // clear in the middle: it lies over a cell
        // Split parts a name into its stem and frame number; a name without a number counts as
        // frame 0.
        Assert.Equal(("ring", 12), EffectPictures.Split("ring_12"));
        Assert.Equal(("glow", 0), EffectPictures.Split("glow"));
        Assert.Equal(("7", 7), EffectPictures.Split("7"));   // a bare number is its own stem
    }

    [Fact]
    public void BattleBackdropsFillTheScreenAndComeInSeveralMoods()
    {
        var bg = Get("Texture/battlebg/map_1");
        var pic = bg.picture;
        Assert.Equal((720, 1280), (pic.Width, pic.Height));
        // 1280 rows over 10 units means the sprite must have 128 pixels per unit.
        Assert.Equal(10f, pic.Height / bg.pixelsPerUnit);   // the camera's height in world units
        // Starts on the first alpha byte and moves 97 whole pixels at a time, so it stays on
        // alpha. As 97 shares no factor with the width of 720, the samples drift across the
        // columns instead of falling on the same few.
        for (var i = 3; i < pic.Pixels.Length; i += 4 * 97)
            Assert.Equal(255, pic.Pixels[i]);
        // The forty names together must reach every mood, so raising the number of moods may call
        // for more names here.
        var moods = Enumerable.Range(0, 40).Select(i => BattleBackgrounds.MoodOf("map_" + i)).Distinct().Count();
        Assert.Equal(BattleBackgrounds.MoodCount, moods);
        // Sky above, ink below: the ground is darker than the sky at the horizon.
        Assert.True(Brightness(pic, 360, 560) > Brightness(pic, 360, 1250));
    }

    /// <summary>
    /// A plain sum of the three colour channels without alpha, enough to rank two points of one
    /// picture.
    /// </summary>
    static float Brightness(Picture p, int x, int y)
    {
        var c = Pixels.ColorAt(p, x, y);
        return c.r + c.g + c.b;
    }
}
