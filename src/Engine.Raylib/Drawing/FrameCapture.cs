using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// Writes a frame as a PNG of the whole canvas at its own 720 × 1280 resolution, drawn into a
/// render texture (raylib's own screenshot call drops the folder of its path).
/// </summary>
sealed unsafe class FrameCapture : IDisposable
{
    RenderTexture2D target;

    /// <summary>Starts drawing into the capture target; the caller draws the frame, then calls <see cref="EndAndSave"/>.</summary>
    public void Begin(Raylib_cs.Color background)
    {
        if (target.Id == 0)
            target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
    }

    public void EndAndSave(string path)
    {
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        byte[] png;
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            // Translucent drawing leaves alpha below one; the picture on screen is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0)
                throw new IOException("raylib could not encode the screenshot as PNG.");
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        AtomicFile.WriteAllBytes(full, png);
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
