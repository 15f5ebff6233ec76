using Raylib_cs;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// GPU textures of the game's pictures, by picture id: uploaded on first use, updated when the
/// picture's version changes, and let go after a while unused (pictures are generated and can
/// be dropped by the game).
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    const int EvictEveryFrames = 600;
    const int UnusedFramesBeforeEvict = 1800;

    readonly Dictionary<int, Entry> entries = new();
    readonly Dictionary<int, Entry> resized = new();
    Picture? lastPicture;
    Entry? lastEntry;
    int frame;

    public int Count => entries.Count;

    /// <summary>The shared pages of the small pictures.</summary>
    public PictureAtlas Atlas { get; } = new();

    public uint Get(Picture picture)
    {
        Entry? e;
        if (ReferenceEquals(picture, lastPicture))
            e = lastEntry!;
        else if (!entries.TryGetValue(picture.Id, out e))
        {
            e = new Entry { Texture = Upload(picture), Version = picture.Version, Opaque = IsOpaque(picture) };
            entries[picture.Id] = e;
        }
        if (e.Version != picture.Version)
        {
            fixed (byte* px = picture.Pixels)
                Raylib.UpdateTexture(e.Texture, px);
            e.Version = picture.Version;
            e.Opaque = IsOpaque(picture);
        }
        e.LastUsed = frame;
        lastPicture = picture;
        lastEntry = e;
        return e.Texture.Id;
    }

    /// <summary>
    /// The picture resampled once to a size in window pixels, for drawing it pixel for pixel
    /// without filtering (large opaque backdrops: the software renderer copies such a quad far
    /// faster than it filters a scaled one). Returns 0 when the picture is not such a backdrop.
    /// </summary>
    public uint GetResized(Picture picture, int width, int height)
    {
        if (width <= 0 || height <= 0 || width > picture.Width * 2 || height > picture.Height * 2)
            return 0;
        if (!resized.TryGetValue(picture.Id, out var e) || e.Version != picture.Version || e.Texture.Width != width || e.Texture.Height != height)
        {
            if (e != null)
                Raylib.UnloadTexture(e.Texture);
            e = new Entry { Texture = UploadResized(picture, width, height), Version = picture.Version, Opaque = true };
            resized[picture.Id] = e;
        }
        e.LastUsed = frame;
        return e.Texture.Id;
    }

    static Texture2D UploadResized(Picture picture, int width, int height)
    {
        Texture2D texture;
        fixed (byte* px = picture.Pixels)
        {
            var source = new Image { Data = px, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var image = Raylib.ImageCopy(source);
            Raylib.ImageResize(ref image, width, height);
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>True when the picture last asked for (<see cref="Get"/>) has no transparent pixel.</summary>
    public bool LastIsOpaque => lastEntry?.Opaque == true;

    /// <summary>Large pictures only: scanning small ones costs more than blending them.</summary>
    const int OpaqueScanMinPixels = 256 * 256;

    static bool IsOpaque(Picture picture)
    {
        if (picture.Width * picture.Height < OpaqueScanMinPixels)
            return false;
        var px = picture.Pixels;
        for (var i = 3; i < px.Length; i += 4)
        {
            if (px[i] != 255)
                return false;
        }
        return true;
    }

    static Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* px = picture.Pixels)
        {
            var image = new Image { Data = px, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped, so the edges of nine-slice parts never sample the opposite side.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void EndFrame()
    {
        Atlas.EndFrame();
        frame++;
        if (frame % EvictEveryFrames != 0)
            return;
        EvictUnused(entries);
        EvictUnused(resized);
        lastPicture = null;
        lastEntry = null;
    }

    void EvictUnused(Dictionary<int, Entry> from)
    {
        foreach (var (id, e) in from)
        {
            if (frame - e.LastUsed <= UnusedFramesBeforeEvict)
                continue;
            Raylib.UnloadTexture(e.Texture);
            from.Remove(id);
        }
    }

    static void UnloadAll(Dictionary<int, Entry> from)
    {
        foreach (var e in from.Values)
            Raylib.UnloadTexture(e.Texture);
        from.Clear();
    }

    public void Dispose()
    {
        UnloadAll(entries);
        UnloadAll(resized);
        Atlas.Dispose();
        lastPicture = null;
        lastEntry = null;
    }

    sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsed;
        public bool Opaque;
    }
}
