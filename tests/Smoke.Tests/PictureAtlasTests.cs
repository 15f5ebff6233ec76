using System.Numerics;
using Engine;
using Engine.RaylibHost.Drawing;

namespace Smoke.Tests;

/// <summary>Small pictures share atlas pages: placed with their edges repeated, updated in place, and the stalest page reused when all are full.</summary>
public sealed unsafe class PictureAtlasTests
{
    sealed class MemoryPages : PictureAtlas.IPages
    {
        public readonly Dictionary<uint, byte[]> Pages = new();
        uint next;

        public uint Create()
        {
            Pages[++next] = new byte[PictureAtlas.PageSize * PictureAtlas.PageSize * 4];
            return next;
        }

        public void Write(uint page, int x, int y, int w, int h, byte* rgba)
        {
            var to = Pages[page];
            for (var row = 0; row < h; row++)
                new ReadOnlySpan<byte>(rgba + row * w * 4, w * 4).CopyTo(to.AsSpan(((y + row) * PictureAtlas.PageSize + x) * 4));
        }

        public void Delete(uint page) => Pages.Remove(page);

        public uint Pixel(uint page, Vector2 uv)
        {
            var x = (int)MathF.Floor(uv.X * PictureAtlas.PageSize);
            var y = (int)MathF.Floor(uv.Y * PictureAtlas.PageSize);
            return BitConverter.ToUInt32(Pages[page], (y * PictureAtlas.PageSize + x) * 4);
        }
    }

    static Picture Numbered(int width, int height)
    {
        var p = new Picture(width, height);
        for (var i = 0; i < width * height; i++)
            BitConverter.TryWriteBytes(p.Pixels.AsSpan(i * 4), (uint)(i + 1));
        return p;
    }

    [Fact]
    public void APictureLandsWithItsEdgesRepeatedAndIsRewrittenWhenItChanges()
    {
        var pages = new MemoryPages();
        using var atlas = new PictureAtlas(pages);
        var picture = Numbered(3, 2);
        Assert.True(atlas.TryGet(picture, out var r));
        var texel = new Vector2(1f / PictureAtlas.PageSize);
        Vector2 At(float x, float y) => r.Map(new Vector2(x / 3f, y / 2f)) + texel * 0.5f;
        // Pixel (col, row) of the picture holds row * 3 + col + 1.
        Assert.Equal(1u, pages.Pixel(r.Texture, At(0, 0)));
        Assert.Equal(6u, pages.Pixel(r.Texture, At(2, 1)));
        // Around it: copies of its edge pixels, so filtering at the border reads the picture's own edge.
        Assert.Equal(1u, pages.Pixel(r.Texture, At(0, 0) - texel));
        Assert.Equal(3u, pages.Pixel(r.Texture, At(2, 0) + new Vector2(texel.X, -texel.Y)));
        Assert.Equal(6u, pages.Pixel(r.Texture, At(2, 1) + texel * 2));
        // The page's white spot is white.
        Assert.Equal(uint.MaxValue, pages.Pixel(r.Texture, PictureAtlas.WhiteTexel));

        BitConverter.TryWriteBytes(picture.Pixels.AsSpan(0), 99u);
        picture.MarkChanged();
        Assert.True(atlas.TryGet(picture, out var again));
        Assert.Equal(r, again);
        Assert.Equal(99u, pages.Pixel(r.Texture, At(0, 0) - texel));
    }

    [Fact]
    public void LargePicturesStayOffThePages()
    {
        using var atlas = new PictureAtlas(new MemoryPages());
        Assert.False(atlas.TryGet(new Picture(256, 256), out _));
        Assert.False(atlas.TryGet(new Picture(300, 10), out _));
        Assert.True(atlas.TryGet(new Picture(256, 255), out _));
    }

    [Fact]
    public void WhenAllPagesAreFullTheOneUsedLongestAgoIsEmptiedButNeverOneDrawnFromThisFrame()
    {
        var pages = new MemoryPages();
        using var atlas = new PictureAtlas(pages);
        var pixels = new byte[255 * 255 * 4];
        var pictures = new List<Picture>();
        var regions = new List<AtlasRegion>();
        // Fill every page in one frame.
        while (true)
        {
            var p = new Picture(255, 255, pixels);
            if (!atlas.TryGet(p, out var r))
            {
                pictures.Add(p);
                break;
            }
            pictures.Add(p);
            regions.Add(r);
        }
        var full = regions.Count;
        Assert.True(atlas.PageCount > 1);
        // Every page was drawn from this frame: the newcomer is refused, nothing is thrown out.
        Assert.Equal(full, atlas.PictureCount);

        atlas.EndFrame();
        var firstPage = regions[0].Texture;
        // Next frame: every page but the first is drawn from.
        for (var i = 0; i < full; i++)
        {
            if (regions[i].Texture != firstPage)
                Assert.True(atlas.TryGet(pictures[i], out _));
        }
        var onFirst = regions.Count(r => r.Texture == firstPage);
        Assert.True(atlas.TryGet(pictures[^1], out var newcomer));
        Assert.Equal(firstPage, newcomer.Texture);
        Assert.Equal(full - onFirst + 1, atlas.PictureCount);
        // The pictures of the emptied page come back when drawn again.
        Assert.True(atlas.TryGet(pictures[0], out var back));
        Assert.Equal(firstPage, back.Texture);
    }
}
