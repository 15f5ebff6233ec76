namespace Engine.UI;

/// <summary>
/// The system clipboard. The window host puts one in the world's singletons
/// (<c>world.SetSingleton&lt;IClipboard&gt;(...)</c>); a world without one (headless) keeps the
/// last text in a <see cref="RecordingClipboard"/>.
/// </summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>The clipboard of a world without a window: it only remembers the last text.</summary>
public sealed class RecordingClipboard : IClipboard
{
    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}

public static class Clipboard
{
    /// <summary>The world's clipboard; a recording one is made the first time none is there.</summary>
    public static IClipboard Of(GameWorld world)
    {
        var clipboard = world.GetSingleton<IClipboard>();
        if (clipboard != null)
            return clipboard;
        var recording = new RecordingClipboard();
        world.SetSingleton<IClipboard>(recording);
        return recording;
    }
}
