using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;

namespace Engine.RaylibHost.Fonts;

/// <summary>
/// The characters to put in the glyph atlas at start: ASCII, the punctuation Chinese text uses,
/// every character of the texts under content/ (the tables), and the string literals of the
/// game's own assemblies (panel captions), so that nothing pops in a frame late.
/// </summary>
static class TextCodepoints
{
    /// <summary>Punctuation and symbols beside the ASCII range.</summary>
    static readonly (int first, int last)[] Ranges =
    [
        (0x21, 0x7E),
        (0xB7, 0xB7), (0xD7, 0xD7), (0xF7, 0xF7),
        (0x2010, 0x2027), (0x2030, 0x2030), (0x203B, 0x203B),
        (0x2190, 0x2193), (0x25A0, 0x25CF), (0x2605, 0x2606),
        (0x3000, 0x303F), (0xFF01, 0xFF5E), (0xFFE5, 0xFFE5),
    ];

    public static void AddBasic(HashSet<int> into)
    {
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                into.Add(c);
    }

    /// <summary>Every character of the strings in the JSON files under a folder.</summary>
    public static void AddContent(string contentRoot, HashSet<int> into, Logger log)
    {
        if (!Directory.Exists(contentRoot))
            return;
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                var reader = new Utf8JsonReader(File.ReadAllBytes(file), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                while (reader.Read())
                    if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                        AddText(reader.GetString(), into);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
            {
                log.Warn($"Could not read the texts of {file} for the font: {e.Message}");
            }
        }
    }

    /// <summary>The string literals of the entry assembly and the assemblies beside it that it references.</summary>
    public static void AddAssemblyStrings(HashSet<int> into)
    {
        var entry = Assembly.GetEntryAssembly();
        if (entry == null || string.IsNullOrEmpty(entry.Location))
            return;
        var dir = Path.GetDirectoryName(entry.Location)!;
        AddUserStrings(entry.Location, into);
        foreach (var name in entry.GetReferencedAssemblies())
        {
            var file = Path.Combine(dir, name.Name + ".dll");
            if (File.Exists(file) && !name.Name!.StartsWith("Raylib", StringComparison.Ordinal))
                AddUserStrings(file, into);
        }
    }

    static void AddUserStrings(string file, HashSet<int> into)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata)
                return;
            var md = pe.GetMetadataReader();
            if (md.GetHeapSize(HeapIndex.UserString) <= 1)
                return;
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                AddText(md.GetUserString(handle), into, nonAsciiOnly: true);
                handle = md.GetNextHandle(handle);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            // Only a head start for the atlas: characters still arrive when first drawn.
        }
    }

    public static void AddText(string? text, HashSet<int> into, bool nonAsciiOnly = false)
    {
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp <= 0x20 || (cp >= 0x7F && cp < 0xA0) || (nonAsciiOnly && cp < 0x80))
                continue;
            if (Rune.IsWhiteSpace(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.PrivateUse)
                continue;
            into.Add(cp);
        }
    }
}
