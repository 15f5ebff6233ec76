using System.Collections.Concurrent;
using System.Globalization;
using Game.framework;

namespace Game.ui;

/// <summary>
/// The picture paths and labels item cells draw, made once: a scrolling bag redraws its cells
/// every few frames and should not build the same strings each time.
/// </summary>
static class ItemPaths
{
    static readonly string[] frames = [.. Enumerable.Range(0, 10).Select(q => ResMgr.Item_Url + "q" + q)];
    static readonly string[] stages = [.. Enumerable.Range(0, 100).Select(s => s.ToString(CultureInfo.InvariantCulture) + "阶")];
    static readonly ConcurrentDictionary<string, string> items = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, string> firstChars = new(StringComparer.Ordinal);

    /// <summary>The quality frame of a quality.</summary>
    public static string Frame(int quality) =>
        (uint)quality < frames.Length ? frames[quality] : ResMgr.Item_Url + "q" + quality.ToString(CultureInfo.InvariantCulture);

    /// <summary>A picture under the item root by name (an icon or a slot picture).</summary>
    public static string Item(string name) => items.GetOrAdd(name, static n => ResMgr.Item_Url + n);

    /// <summary>The first character of an item's name, written on its picture; empty for none.</summary>
    public static string FirstChar(string? name) =>
        string.IsNullOrEmpty(name) ? "" : firstChars.GetOrAdd(name, static n => TipsLayout.FirstChar(n));

    /// <summary>A stage label: the stage followed by "阶".</summary>
    public static string Stage(int stage) =>
        (uint)stage < stages.Length ? stages[stage] : stage.ToString(CultureInfo.InvariantCulture) + "阶";
}
