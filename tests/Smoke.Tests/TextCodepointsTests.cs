/*
 * Checks which characters TextCodepoints collects into a set, both from JSON content files and as
 * its fixed basic set. The content test writes its own files under a temporary folder with a
 * random name, which Dispose removes after each test.
 */
using Engine;
using Engine.RaylibHost.Fonts;

namespace Smoke.Tests;

/// <summary>The characters the glyph atlas starts with.</summary>
public sealed class TextCodepointsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "xiantu-content-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void EveryCharacterOfTheContentTextsIsIncludedButNotWhitespace()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Json"));
        // The raw literal keeps the backslashes, so 丹 and U+20000 are found only if the JSON
        // escapes are decoded, the latter from a surrogate pair.
        File.WriteAllText(Path.Combine(folder, "Json", "Item.json"), """
            [{ "ID": 1, "name": "灵石", "desc": "炼气\u4E39药：＋5\n\t" }, { "ID": 2, "tags": ["剑", "\uD840\uDC00"] }]
            """);
        // Cut off inside a string: it must cause a warning, not stop the other file from being
        // read.
        File.WriteAllText(Path.Combine(folder, "Json", "Broken.json"), "{ \"name\": \"坏");
        var log = new Logger();
        var warnings = new List<string>();
        log.AddSink((l, t) => { if (l == LogLevel.Warning) warnings.Add(t); });
        var set = new HashSet<int>();

        TextCodepoints.AddContent(folder, set, log);

        // The Latin letters come from property names, so keys count as well as values.
        foreach (var c in "灵石炼气丹药：＋5剑nameIDdesctags")
            Assert.Contains((int)c, set);
        Assert.Contains(0x20000, set);
        Assert.DoesNotContain((int)'\n', set);
        Assert.DoesNotContain((int)'\t', set);
        Assert.DoesNotContain((int)' ', set);
        Assert.Contains(warnings, w => w.Contains("Broken.json", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBasicSetHasAsciiAndChinesePunctuation()
    {
        var set = new HashSet<int>();
        TextCodepoints.AddBasic(set);
        foreach (var c in "AZaz09%+-!…，。：；！？、“”（）【】《》·×")
            Assert.Contains((int)c, set);
        Assert.DoesNotContain(' ', set.Select(c => (char)c));
    }

    public void Dispose()
    {
        // The basic-set test never creates the folder, and deleting a missing one throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }
}
