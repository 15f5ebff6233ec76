using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// Where a picture lies on an atlas page: the page's texture and the texture coordinates of the
/// picture's top-left corner and size, so a picture's own coordinates (0..1) map onto the page.
/// </summary>
readonly record struct AtlasRegion(uint Texture, float U0, float V0, float SizeU, float SizeV)
{
    public Vector2 Map(Vector2 uv) => new(U0 + uv.X * SizeU, V0 + uv.Y * SizeV);

    public Engine.Rendering.Quad Map(in Engine.Rendering.Quad uv) => new(Map(uv.bl), Map(uv.tl), Map(uv.tr), Map(uv.br));
}

/// <summary>
/// The small pictures (icons, frames, buttons, badges) packed onto a few shared pages, so quads of
/// different pictures drawn one after another stay in one draw call. Each picture is surrounded by
/// copies of its edge pixels, so filtering at its border reads its own edge as clamping would.
/// When every page is full, the page used longest ago is emptied and refilled as pictures come
/// back. Each page keeps a white spot that plain quads can borrow.
/// </summary>
sealed unsafe class PictureAtlas(PictureAtlas.IPages store) : IDisposable
{
    /// <summary>Where the pages live: textures of the window's GL context, or a test's memory.</summary>
    public interface IPages
    {
        /// <summary>A new empty page of <see cref="PageSize"/> square; returns its texture id.</summary>
        uint Create();

        /// <summary>Copies RGBA pixels (w × h, top row first) onto a page at (x, y).</summary>
        void Write(uint page, int x, int y, int w, int h, byte* rgba);

        void Delete(uint page);
    }

    public PictureAtlas()
        : this(new GlPages())
    {
    }

    public const int PageSize = 2048;
    /// <summary>Pictures up to this size on each side (and under its square in area) go on the pages.</summary>
    public const int MaxSide = 256;
    const int Padding = 2;
    const int MaxPages = 4;
    const int WhiteBlock = 4;

    readonly Dictionary<int, Slot> slots = new();
    readonly List<Page> pages = new();
    byte[] staging = [];
    Picture? lastPicture;
    Slot? lastSlot;
    int frame;

    public int PageCount => pages.Count;
    public int PictureCount => slots.Count;

    /// <summary>The texture coordinates of a page's white spot (the same on every page).</summary>
    public static Vector2 WhiteTexel => new Vector2(Padding + WhiteBlock * 0.5f) / PageSize;

    /// <summary>True for pictures small enough for the pages.</summary>
    public static bool Fits(Picture picture) =>
        picture.Width <= MaxSide && picture.Height <= MaxSide && picture.Width * picture.Height < MaxSide * MaxSide;

    /// <summary>
    /// The picture's place on a page, uploaded (or updated) on first use. False when it does not
    /// fit, or when no page can take it this frame; the caller then draws it from a texture of its own.
    /// </summary>
    public bool TryGet(Picture picture, out AtlasRegion region)
    {
        region = default;
        Slot? s;
        if (ReferenceEquals(picture, lastPicture))
            s = lastSlot!;
        else if (!slots.TryGetValue(picture.Id, out s))
        {
            if (!Fits(picture) || !TryPlace(picture, out s))
                return false;
            slots[picture.Id] = s;
            Upload(picture, s);
        }
        if (s.Version != picture.Version)
            Upload(picture, s);
        s.LastUsed = frame;
        pages[s.Page].LastUsed = frame;
        lastPicture = picture;
        lastSlot = s;
        region = s.Region;
        return true;
    }

    bool TryPlace(Picture picture, out Slot slot)
    {
        int w = picture.Width + 2 * Padding, h = picture.Height + 2 * Padding;
        slot = null!;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryAllocate(w, h, out var x, out var y))
            {
                slot = NewSlot(i, x, y, picture);
                return true;
            }
        }
        int index;
        if (pages.Count < MaxPages)
        {
            pages.Add(NewPage());
            index = pages.Count - 1;
        }
        else
        {
            index = LeastRecentlyUsedPage();
            // A page drawn from this frame keeps its pictures until the frame is out.
            if (index < 0)
                return false;
            Empty(index);
        }
        if (!pages[index].TryAllocate(w, h, out var px, out var py))
            return false;
        slot = NewSlot(index, px, py, picture);
        return true;
    }

    Slot NewSlot(int page, int x, int y, Picture picture) => new()
    {
        Page = page,
        X = x,
        Y = y,
        Version = -1,
        Region = new AtlasRegion(pages[page].Texture,
            (x + Padding) / (float)PageSize, (y + Padding) / (float)PageSize,
            picture.Width / (float)PageSize, picture.Height / (float)PageSize),
    };

    int LeastRecentlyUsedPage()
    {
        var best = -1;
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].LastUsed >= frame)
                continue;
            if (best < 0 || pages[i].LastUsed < pages[best].LastUsed)
                best = i;
        }
        return best;
    }

    void Empty(int page)
    {
        foreach (var (id, s) in slots)
        {
            if (s.Page == page)
                slots.Remove(id);
        }
        lastPicture = null;
        lastSlot = null;
        pages[page].Reset();
    }

    /// <summary>Copies the picture with its repeated edges into its place on the page.</summary>
    void Upload(Picture picture, Slot s)
    {
        int w = picture.Width, h = picture.Height, pw = w + 2 * Padding, ph = h + 2 * Padding;
        if (staging.Length < pw * ph * 4)
            staging = new byte[pw * ph * 4];
        fixed (byte* src = picture.Pixels)
        fixed (byte* dst = staging)
        {
            var from = (uint*)src;
            var to = (uint*)dst;
            for (var y = 0; y < ph; y++)
            {
                var row = from + Math.Clamp(y - Padding, 0, h - 1) * w;
                var line = to + y * pw;
                for (var x = 0; x < Padding; x++)
                {
                    line[x] = row[0];
                    line[pw - 1 - x] = row[w - 1];
                }
                Buffer.MemoryCopy(row, line + Padding, w * 4L, w * 4L);
            }
            store.Write(pages[s.Page].Texture, s.X, s.Y, pw, ph, dst);
        }
        s.Version = picture.Version;
    }

    Page NewPage()
    {
        var page = new Page { Texture = store.Create() };
        var side = WhiteBlock + 2 * Padding;
        var white = stackalloc uint[side * side];
        new Span<uint>(white, side * side).Fill(uint.MaxValue);
        store.Write(page.Texture, 0, 0, side, side, (byte*)white);
        page.Reset();
        return page;
    }

    public void EndFrame() => frame++;

    public void Dispose()
    {
        foreach (var p in pages)
            store.Delete(p.Texture);
        pages.Clear();
        slots.Clear();
        lastPicture = null;
        lastSlot = null;
    }

    /// <summary>Pages as textures of the window's GL context, filtered, clamped at their edges.</summary>
    sealed class GlPages : IPages
    {
        public uint Create()
        {
            var texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture.Id;
        }

        public void Write(uint page, int x, int y, int w, int h, byte* rgba) =>
            Rlgl.UpdateTexture(page, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, rgba);

        public void Delete(uint page) => Rlgl.UnloadTexture(page);
    }

    sealed class Slot
    {
        public int Page, X, Y, Version, LastUsed;
        public AtlasRegion Region;
    }

    /// <summary>A page filled shelf by shelf, left to right; the white spot takes the first cell.</summary>
    sealed class Page
    {
        public uint Texture;
        public int LastUsed = -1;
        int shelfX, shelfY, shelfHeight;

        public void Reset()
        {
            shelfX = WhiteBlock + 2 * Padding;
            shelfY = 0;
            shelfHeight = WhiteBlock + 2 * Padding;
        }

        public bool TryAllocate(int w, int h, out int x, out int y)
        {
            x = y = 0;
            if (shelfX + w > PageSize)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }
            if (shelfY + h > PageSize)
                return false;
            x = shelfX;
            y = shelfY;
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            return true;
        }
    }
}
