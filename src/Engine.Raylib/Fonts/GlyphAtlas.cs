using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Engine.RaylibHost.Fonts;

/// <summary>
/// The glyphs of one font, rasterised by raylib at a generous size into texture pages and drawn
/// scaled (mipmapped, so small text stays smooth). Metrics come from the font's own tables, so
/// a character can be measured before its glyph exists; glyphs asked for during a frame are
/// rasterised together before the next one.
/// </summary>
sealed unsafe class GlyphAtlas : IGlyphSource
{
    /// <summary>raylib's font size: pixels from the ascender to the descender line.</summary>
    public const int RasterSize = 64;
    const int PageSize = 2048;
    /// <summary>Free pixels around every glyph, so filtering and mipmaps do not bleed.</summary>
    const int Padding = 4;
    /// <summary>Pixels of that padding the drawn quad covers, so the glyph's edge is filtered.</summary>
    const float Bleed = 2;
    /// <summary>
    /// A solid white block on every page: plain-colour quads drawn between glyphs sample it, so
    /// text and the panels under it stay in one draw call.
    /// </summary>
    const int WhiteBlock = 8;

    readonly SfntFile font;
    readonly Logger log;
    readonly float unitsPerEm;
    readonly float pixelsPerEm;
    readonly float lineTopPixels;
    readonly float[] asciiAdvance = new float[128];
    readonly bool[] asciiInFont = new bool[128];
    readonly Dictionary<int, float> advances = new();
    readonly Dictionary<int, GlyphSlot> slots = new();
    readonly HashSet<int> pending = new();
    readonly List<int> pendingOrder = new();
    readonly List<AtlasPage> pages = new();
    readonly List<(int key, int page, GlyphSlot slot)> placed = new();
    /// <summary>Grown glyphs by codepoint and radius (<see cref="OutlineKey"/>).</summary>
    readonly Dictionary<long, GlyphSlot> outlines = new();
    readonly HashSet<long> pendingOutlines = new();
    readonly List<long> pendingOutlineOrder = new();

    /// <summary>The largest outline radius grown, in raster pixels; thicker outlines are drawn as copies.</summary>
    public const int MaxOutlineRadius = 16;

    public GlyphAtlas(SfntFile font, Logger log)
    {
        this.font = font;
        this.log = log;
        unitsPerEm = font.UnitsPerEm;
        var height = font.Ascent - font.Descent;
        if (height <= 0)
            height = font.UnitsPerEm;
        var gap = Math.Max(font.LineGap, 0);
        LineHeightEm = (height + gap) / unitsPerEm;
        pixelsPerEm = RasterSize * unitsPerEm / height;
        // raylib places glyphs below the ascender line; half the line gap goes above it.
        lineTopPixels = gap * 0.5f * RasterSize / height;
        for (var c = 0x20; c < 128; c++)
        {
            var glyph = font.GlyphIndex(c);
            asciiInFont[c] = glyph != 0;
            asciiAdvance[c] = font.AdvanceWidth(glyph) / unitsPerEm;
        }
    }

    public float LineHeightEm { get; }
    public float RasterPixelsPerEm => pixelsPerEm;

    static long OutlineKey(int codepoint, int radius) => ((long)radius << 32) | (uint)codepoint;

    public bool TryGetOutline(int codepoint, int radius, out GlyphSlot slot)
    {
        slot = default;
        if (radius < 1 || radius > MaxOutlineRadius)
            return false;
        var key = OutlineKey(codepoint, radius);
        if (outlines.TryGetValue(key, out slot))
            return slot.Texture != 0;
        // Grown from the glyph itself, so only once the glyph is there.
        if (slots.TryGetValue(codepoint, out var g) && g.Texture != 0 && pendingOutlines.Add(key))
            pendingOutlineOrder.Add(key);
        return false;
    }
    public Vector2? WhiteTexel { get; } = new Vector2(Padding + WhiteBlock * 0.5f, Padding + WhiteBlock * 0.5f) / PageSize;
    public int Version { get; private set; }
    public int GlyphCount => slots.Count;
    public int PageCount => pages.Count;

    public float AdvanceEm(int codepoint)
    {
        if ((uint)codepoint < 128)
        {
            if (asciiInFont[codepoint] && !slots.ContainsKey(codepoint))
                Request(codepoint);
            return asciiAdvance[codepoint];
        }
        if (advances.TryGetValue(codepoint, out var a))
            return a;
        var glyph = font.GlyphIndex(codepoint);
        a = font.AdvanceWidth(glyph) / unitsPerEm;
        advances[codepoint] = a;
        // Characters the font lacks are measured by its fallback glyph and not drawn.
        if (glyph != 0)
            Request(codepoint);
        return a;
    }

    public bool TryGetGlyph(int codepoint, out GlyphSlot slot)
    {
        if (slots.TryGetValue(codepoint, out slot))
            return slot.Texture != 0;
        if (codepoint >= 128 && !advances.ContainsKey(codepoint))
            AdvanceEm(codepoint);
        else if (codepoint >= 0 && codepoint < 128 && asciiInFont[codepoint])
            Request(codepoint);
        return false;
    }

    void Request(int codepoint)
    {
        if (codepoint <= 0x20 || (Rune.IsValid(codepoint) && Rune.IsWhiteSpace(new Rune(codepoint))))
            return;
        if (pending.Add(codepoint))
            pendingOrder.Add(codepoint);
    }

    /// <summary>Measures (and so asks for) every character of a set, then rasterises them.</summary>
    public void Preload(IEnumerable<int> codepoints)
    {
        foreach (var cp in codepoints)
            AdvanceEm(cp);
        AddPending();
    }

    public bool AddPending()
    {
        if (pendingOrder.Count == 0 && pendingOutlineOrder.Count == 0)
            return false;
        if (pendingOrder.Count > 0)
        {
            var batch = pendingOrder.ToArray();
            pendingOrder.Clear();
            pending.Clear();
            Rasterise(batch);
        }
        if (pendingOutlineOrder.Count > 0)
        {
            var batch = pendingOutlineOrder.ToArray();
            pendingOutlineOrder.Clear();
            pendingOutlines.Clear();
            RasteriseOutlines(batch);
        }
        Version++;
        return true;
    }

    /// <summary>Rasterises the glyphs of outlines asked for again and grows each by its radius.</summary>
    void RasteriseOutlines(long[] keys)
    {
        var codepoints = new int[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            codepoints[i] = (int)(uint)keys[i];
        var glyphs = (GlyphInfo*)RasteriseChunk(font.Data, codepoints, 0, codepoints.Length);
        if (glyphs == null)
        {
            foreach (var k in keys)
                outlines[k] = default;
            return;
        }
        placed.Clear();
        try
        {
            for (var i = 0; i < keys.Length; i++)
                PlaceOutline(keys[i], (int)(keys[i] >> 32), glyphs[i]);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        UploadDirtyPages();
        foreach (var (key, page, s) in placed)
            outlines[OutlineKey(key & 0xFFFFFF, key >> 24)] = s;
        placed.Clear();
    }

    void PlaceOutline(long key, int radius, in GlyphInfo glyph)
    {
        var image = glyph.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
        {
            outlines[key] = default;
            return;
        }
        var grown = GlyphGrowth.Grow(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height), image.Width, image.Height, radius);
        var w = image.Width + 2 * radius;
        var h = image.Height + 2 * radius;
        fixed (byte* g = grown)
            PlaceBitmap((int)(uint)key | radius << 24, g, w, h, glyph.OffsetX - radius, glyph.OffsetY - radius);
    }

    /// <summary>Characters per rasterising thread below which one thread does it all.</summary>
    const int CharactersPerThread = 192;
    const int MaxRasterThreads = 4;

    void Rasterise(int[] codepoints)
    {
        // Rasterising is plain CPU work (no GL): a large batch (the start's preload) is split
        // over a few threads; the glyphs are still placed in order on this thread.
        var parts = Math.Clamp(codepoints.Length / CharactersPerThread, 1, Math.Min(MaxRasterThreads, Environment.ProcessorCount));
        var chunk = (codepoints.Length + parts - 1) / parts;
        var results = new nint[parts];
        var data = font.Data;
        if (parts == 1)
            results[0] = RasteriseChunk(data, codepoints, 0, codepoints.Length);
        else
            Parallel.For(0, parts, i => results[i] = RasteriseChunk(data, codepoints, i * chunk, Math.Min(chunk, codepoints.Length - i * chunk)));
        placed.Clear();
        for (var part = 0; part < parts; part++)
        {
            var start = part * chunk;
            var count = Math.Min(chunk, codepoints.Length - start);
            var glyphs = (GlyphInfo*)results[part];
            if (glyphs == null)
            {
                log.Warn($"raylib could not rasterise {count} characters of the font.");
                for (var i = start; i < start + count; i++)
                    slots[codepoints[i]] = default;
                continue;
            }
            try
            {
                for (var i = 0; i < count; i++)
                    Place(codepoints[start + i], glyphs[i]);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, count);
            }
        }
        UploadDirtyPages();
        foreach (var (cp, page, s) in placed)
            slots[cp] = s;
        placed.Clear();
    }

    /// <summary>Uploads the changed pages; the glyphs placed on them learn their texture then.</summary>
    void UploadDirtyPages()
    {
        foreach (var page in pages)
            if (page.Dirty)
                Upload(page);
        for (var i = 0; i < placed.Count; i++)
        {
            var (key, page, s) = placed[i];
            placed[i] = (key, page, new GlyphSlot(pages[page].Texture.Id, s.U0, s.V0, s.U1, s.V1, s.Left, s.Top, s.Width, s.Height));
        }
    }

    static nint RasteriseChunk(byte[] data, int[] codepoints, int start, int count)
    {
        fixed (byte* d = data)
        fixed (int* cps = &codepoints[start])
            return (nint)Raylib.LoadFontData(d, data.Length, RasterSize, cps, count, FontType.Default);
    }

    void Place(int codepoint, in GlyphInfo glyph)
    {
        var image = glyph.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
        {
            slots[codepoint] = default;
            return;
        }
        PlaceBitmap(codepoint, (byte*)image.Data, image.Width, image.Height, glyph.OffsetX, glyph.OffsetY);
    }

    /// <summary>Copies a coverage bitmap onto a page; its slot is noted under key for the upload.</summary>
    void PlaceBitmap(int key, byte* src, int w, int h, int offsetX, int offsetY)
    {
        var (pageIndex, x, y) = Allocate(w + 2 * Padding, h + 2 * Padding);
        var page = pages[pageIndex];
        fixed (byte* pixels = page.Pixels)
        {
            for (var row = 0; row < h; row++)
            {
                // Coverage goes to the alpha byte of each grey-alpha pixel.
                var d = pixels + ((y + Padding + row) * PageSize + x + Padding) * 2 + 1;
                var s = src + row * w;
                for (var col = 0; col < w; col++)
                    d[col * 2] = s[col];
            }
        }
        page.Dirty = true;
        float gx = x + Padding, gy = y + Padding;
        placed.Add((key, pageIndex, new GlyphSlot(
            0,
            (gx - Bleed) / PageSize, (gy - Bleed) / PageSize, (gx + w + Bleed) / PageSize, (gy + h + Bleed) / PageSize,
            (offsetX - Bleed) / pixelsPerEm, (lineTopPixels + offsetY - Bleed) / pixelsPerEm,
            (w + 2 * Bleed) / pixelsPerEm, (h + 2 * Bleed) / pixelsPerEm)));
    }

    /// <summary>A free cell on the last page (shelf packing), opening a new page when it is full.</summary>
    (int page, int x, int y) Allocate(int w, int h)
    {
        if (w > PageSize || h > PageSize)
            throw new InvalidOperationException("A glyph is larger than an atlas page.");
        if (pages.Count == 0)
            pages.Add(NewPage());
        var p = pages[^1];
        if (p.ShelfX + w > PageSize)
        {
            p.ShelfY += p.ShelfHeight;
            p.ShelfX = 0;
            p.ShelfHeight = 0;
        }
        if (p.ShelfY + h > PageSize)
        {
            // The full page will not change again: upload it and let its pixels go.
            Upload(p);
            p.Pixels = null;
            p = NewPage();
            pages.Add(p);
        }
        var at = (pages.Count - 1, p.ShelfX, p.ShelfY);
        p.ShelfX += w;
        p.ShelfHeight = Math.Max(p.ShelfHeight, h);
        return at;
    }

    /// <summary>A page with its solid white block in the corner.</summary>
    static AtlasPage NewPage()
    {
        var page = new AtlasPage(PageSize);
        var pixels = page.Pixels!;
        for (var y = Padding; y < Padding + WhiteBlock; y++)
            for (var x = Padding; x < Padding + WhiteBlock; x++)
                pixels[(y * PageSize + x) * 2 + 1] = 255;
        page.ShelfX = WhiteBlock + 2 * Padding;
        page.ShelfHeight = WhiteBlock + 2 * Padding;
        return page;
    }

    byte[] chain = [];

    /// <summary>
    /// Makes the page's texture again from its pixels with the whole mipmap chain, and points the
    /// glyphs already on the page at the new texture (called between frames, before drawing).
    /// </summary>
    void Upload(AtlasPage page)
    {
        if (page.Pixels == null)
            return;
        var levels = GlyphMips.LevelCount(PageSize);
        if (chain.Length != GlyphMips.ChainBytes(PageSize))
            chain = new byte[GlyphMips.ChainBytes(PageSize)];
        GlyphMips.Build(page.Pixels, PageSize, chain);
        var old = page.Texture.Id;
        fixed (byte* px = chain)
        {
            page.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(px, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, levels),
                Width = PageSize,
                Height = PageSize,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
        }
        Raylib.SetTextureFilter(page.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(page.Texture, TextureWrap.Clamp);
        // A slightly sharper mip choice: small text reads better a touch crisp than soft.
        Rlgl.TextureParameters(page.Texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, -40);
        page.Dirty = false;
        if (old != 0)
        {
            Rlgl.UnloadTexture(old);
            Retarget(old, page.Texture.Id);
        }
    }

    /// <summary>The glyphs and outlines of a page that got a new texture now draw from it.</summary>
    void Retarget(uint from, uint to)
    {
        foreach (var key in slots.Keys.ToArray())
        {
            if (slots[key].Texture == from)
                slots[key] = slots[key].On(to);
        }
        foreach (var key in outlines.Keys.ToArray())
        {
            if (outlines[key].Texture == from)
                outlines[key] = outlines[key].On(to);
        }
    }

    public void Dispose()
    {
        foreach (var p in pages)
            if (p.Texture.Id != 0)
                Raylib.UnloadTexture(p.Texture);
        pages.Clear();
        slots.Clear();
        outlines.Clear();
    }

    sealed class AtlasPage
    {
        public AtlasPage(int size)
        {
            Pixels = new byte[size * size * 2];
            // Grey (white) everywhere and coverage in alpha: filtered edges fade out, never darken.
            MemoryMarshal.Cast<byte, ushort>(Pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        }

        public byte[]? Pixels;
        public Texture2D Texture;
        public int ShelfX, ShelfY, ShelfHeight;
        public bool Dirty;
    }
}
