using System.Numerics;
using Engine.UI;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// Where the 720 × 1280 portrait canvas sits in a window: scaled to fit, centred, with bars on
/// the sides that do not fit. Converts between screen units (y up) and window pixels (y down).
/// </summary>
readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    /// <summary>The canvas drawn 1:1 (screenshots).</summary>
    public static Letterbox FullCanvas => new(1f, 0f, 0f, Screen.Width, Screen.Height);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0f, 0f, 0f, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0));
        var s = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        // Whole-pixel offsets keep the canvas's pixel grid aligned with the window's.
        var ox = MathF.Floor((windowWidth - Screen.Width * s) * 0.5f);
        var oy = MathF.Floor((windowHeight - Screen.Height * s) * 0.5f);
        return new Letterbox(s, ox, oy, windowWidth, windowHeight);
    }

    /// <summary>False when the window is too small (or minimised) to show anything.</summary>
    public bool IsVisible => Scale > 0f && Screen.Width * Scale >= 1f && Screen.Height * Scale >= 1f;

    public float CanvasWidthPixels => Screen.Width * Scale;
    public float CanvasHeightPixels => Screen.Height * Scale;

    public Vector2 ToWindow(Vector2 screen) => new(OffsetX + screen.X * Scale, OffsetY + (Screen.Height - screen.Y) * Scale);

    public Vector2 ToScreen(Vector2 window) =>
        IsVisible ? new Vector2((window.X - OffsetX) / Scale, Screen.Height - (window.Y - OffsetY) / Scale) : Vector2.Zero;
}
