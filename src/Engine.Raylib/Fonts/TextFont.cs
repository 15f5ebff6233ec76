using System.Diagnostics;

namespace Engine.RaylibHost.Fonts;

/// <summary>Sets up the window's text: the Chinese font found on this machine, or raylib's own.</summary>
static class TextFont
{
    /// <summary>The font file and the characters to rasterise first, found off the window's thread.</summary>
    public sealed record Prepared((string path, SfntFile font)? Found, List<int> Codepoints, List<(LogLevel level, string text)> Lines, long Milliseconds);

    /// <summary>
    /// Finds the font and gathers the characters of the content and the game on a thread of its
    /// own (file reading only, no GL), while the window and the sound open. What it would log is
    /// kept and logged by <see cref="Open"/>.
    /// </summary>
    public static Task<Prepared> Prepare(GameWorld world)
    {
        var settings = world.Settings;
        var contentRoot = world.Resources.ContentRoot;
        return Task.Run(() =>
        {
            var sw = Stopwatch.StartNew();
            var lines = new List<(LogLevel, string)>();
            var log = new Logger();
            log.AddSink((level, text) => lines.Add((level, text)));
            var found = FontLocator.Find(settings, log);
            var ordered = new List<int>();
            if (found != null)
            {
                var set = new HashSet<int>();
                TextCodepoints.AddBasic(set);
                TextCodepoints.AddContent(contentRoot, set, log);
                TextCodepoints.AddAssemblyStrings(set);
                ordered.AddRange(set);
                // Neighbouring characters share a page: fewer texture switches while drawing.
                ordered.Sort();
            }
            return new Prepared(found, ordered, lines, sw.ElapsedMilliseconds);
        });
    }

    /// <summary>Rasterises the prepared characters into the glyph atlas (on the window's thread: it makes textures).</summary>
    public static IGlyphSource Open(GameWorld world, Task<Prepared> preparing)
    {
        var prepared = preparing.GetAwaiter().GetResult();
        foreach (var (level, text) in prepared.Lines)
        {
            switch (level)
            {
                case LogLevel.Error: world.Log.Error(text); break;
                case LogLevel.Warning: world.Log.Warn(text); break;
                default: world.Log.Info(text); break;
            }
        }
        if (prepared.Found is not { } found)
        {
            world.Log.Warn($"No font with Chinese characters was found (install fonts-wqy-microhei, or name a .ttf/.otf/.ttc in the {FontLocator.SettingKey} setting or {FontLocator.EnvironmentVariable}); text falls back to raylib's Latin font.");
            return new DefaultFontGlyphs();
        }
        var sw = Stopwatch.StartNew();
        var atlas = new GlyphAtlas(found.font, world.Log);
        atlas.Preload(prepared.Codepoints);
        world.Log.Info($"Glyph atlas: {atlas.GlyphCount} characters on {atlas.PageCount} page(s) in {sw.ElapsedMilliseconds} ms (the font and its {prepared.Codepoints.Count} characters found in {prepared.Milliseconds} ms beside the window's opening).");
        return atlas;
    }
}
