using System.Collections.Concurrent;
using Engine;

namespace Game.art;

/// <summary>
/// Pictures drawn ahead of time on another thread (the start's preload paints the backdrop of
/// the map a saved game starts on while the notices show). The first world that asks for such a
/// path takes the picture instead of drawing it; one that asks before it is ready draws its own,
/// which is the same picture (every picture is drawn from its name alone).
/// </summary>
public static class PicturePreload
{
    static readonly ConcurrentDictionary<string, Sprite> painted = new(StringComparer.Ordinal);

    /// <summary>Draws the picture of a path under the battle backdrops' root, unless one is waiting already.</summary>
    public static void PaintBackdrop(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return;
        var path = BackdropRoot + name;
        if (!painted.ContainsKey(path))
            painted.TryAdd(path, BattleBackgrounds.Make(name));
    }

    /// <summary>Takes a picture drawn ahead for a path (root and name), if there is one.</summary>
    public static bool TryTake(string path, out Sprite sprite) => painted.TryRemove(path, out sprite!);

    public const string BackdropRoot = "Texture/battlebg/";
}
