using System.Diagnostics;

namespace Engine.RaylibHost.Fonts;

/// <summary>Sets up the window's text: the Chinese font found on this machine, or raylib's own.</summary>
static class TextFont
{
    public static IGlyphSource Open(GameWorld world)
    {
        var found = FontLocator.Find(world.Settings, world.Log);
        if (found == null)
        {
            world.Log.Warn($"No font with Chinese characters was found (install fonts-wqy-microhei, or name a .ttf/.otf/.ttc in the {FontLocator.SettingKey} setting or {FontLocator.EnvironmentVariable}); text falls back to raylib's Latin font.");
            return new DefaultFontGlyphs();
        }
        var sw = Stopwatch.StartNew();
        var set = new HashSet<int>();
        TextCodepoints.AddBasic(set);
        TextCodepoints.AddContent(world.Resources.ContentRoot, set, world.Log);
        TextCodepoints.AddAssemblyStrings(set);
        var ordered = new List<int>(set);
        // Neighbouring characters share a page: fewer texture switches while drawing.
        ordered.Sort();
        var atlas = new GlyphAtlas(found.Value.font, world.Log);
        atlas.Preload(ordered);
        world.Log.Info($"Glyph atlas: {atlas.GlyphCount} characters on {atlas.PageCount} page(s) in {sw.ElapsedMilliseconds} ms.");
        return atlas;
    }
}
