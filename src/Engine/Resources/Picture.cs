namespace Engine;

/// <summary>An RGBA image in memory (top row first). Hosts upload it once and cache the texture.</summary>
public sealed class Picture
{
    static int nextId;

    public Picture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer size does not match.");
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Grows when the pixels change, so hosts upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}

/// <summary>
/// A picture (or a part of one) as the UI and sprites use it, with optional nine-slice
/// borders in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Picture picture, Rect? region = null, (float l, float b, float r, float t) border = default, float pixelsPerUnit = 100f)
    {
        this.name = name;
        this.picture = picture;
        this.region = region ?? new Rect(0, 0, picture.Width, picture.Height);
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }
    public Picture picture { get; }
    /// <summary>Region in pixels, origin at the picture's top-left.</summary>
    public Rect region { get; }
    public (float l, float b, float r, float t) border { get; }
    public float pixelsPerUnit { get; }
    public bool HasBorder => border.l > 0 || border.b > 0 || border.r > 0 || border.t > 0;
    public float width => region.width;
    public float height => region.height;
}

/// <summary>A text file under the content folder.</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;
    public string text { get; } = text;
}
