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
    Picture? lastPicture;
    Entry? lastEntry;
    int frame;

    public int Count => entries.Count;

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
        frame++;
        if (frame % EvictEveryFrames != 0)
            return;
        foreach (var (id, e) in entries)
        {
            if (frame - e.LastUsed <= UnusedFramesBeforeEvict)
                continue;
            Raylib.UnloadTexture(e.Texture);
            entries.Remove(id);
        }
        lastPicture = null;
        lastEntry = null;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib.UnloadTexture(e.Texture);
        entries.Clear();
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
