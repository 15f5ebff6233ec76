/*
 * Checks which font file FontLocator.Find settles on and that it warns about a choice it can't
 * use. Each test writes generated fonts into its own temporary folder, points the setting or the
 * environment variable at them, and calls Find. The fonts differ in UnitsPerEm, 1000 or 2000, so
 * the assertions can tell which one was really loaded. Dispose puts the variable back and deletes
 * the folder.
 */
using Engine;
using Engine.RaylibHost.Fonts;

namespace Smoke.Tests;

/// <summary>
/// Which font the window uses: the setting, then the environment variable, then the system's.
/// The tests share the process-wide environment variable, so they stay in this one class.
/// </summary>
public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances from sharing files, as each one deletes its folder at
    /// the end.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "xiantu-fonts-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();
    readonly Logger log = new();
    /// <summary>
    /// Read while the fields are initialised, before a test body can change the variable.
    /// </summary>
    readonly string? savedEnv = Environment.GetEnvironmentVariable(FontLocator.EnvironmentVariable);

    public FontLocatorTests()
    {
        Directory.CreateDirectory(folder);
        log.AddSink((level, text) =>
        {
            // Other log levels are dropped, so an empty list means no warnings and not a silent
            // log.
            if (level == LogLevel.Warning)
                warnings.Add(text);
        });
    }

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    SettingsStore Settings(string? fontPath)
    {
        // With a null path the key is never written, so Find sees no setting at all.
        var s = new SettingsStore(Path.Combine(folder, "settings.json"), log);
        if (fontPath != null)
            s.SetString(FontLocator.SettingKey, fontPath);
        return s;
    }

    static readonly byte[] Chinese = TestFonts.Font(new TestFonts.Face(UnitsPerEm: 1000));
    static readonly byte[] OtherChinese = TestFonts.Font(new TestFonts.Face(UnitsPerEm: 2000));
    /// <summary>
    /// A readable font with glyphs for A and 0 only, to be refused for what it lacks and not for
    /// being broken.
    /// </summary>
    static readonly byte[] LatinOnly = TestFonts.Font(new TestFonts.Face(Glyphs: [('A', 600), ('0', 500)]));

    [Fact]
    public void TheSettingComesBeforeTheEnvironmentVariable()
    {
        var setting = Write("setting.ttf", Chinese);
        Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, Write("env.ttf", OtherChinese));

        var found = FontLocator.Find(Settings(setting), log);

        Assert.Equal(setting, found?.path);
        Assert.Equal(1000, found?.font.UnitsPerEm);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("latin only")]
    [InlineData("not a font")]
    public void AnUnusableSettingIsExplainedAndTheNextChoiceIsUsed(string kind)
    {
        var setting = kind switch
        {
            "missing" => Path.Combine(folder, "nowhere.ttf"),
            "latin only" => Write("latin.ttf", LatinOnly),
            _ => Write("broken.ttf", "not a font"u8.ToArray()),
        };
        // A collection instead of a single font, so the fallback also covers reading a .ttc file.
        var env = Write("env.ttc", TestFonts.Collection(new TestFonts.Face(UnitsPerEm: 2000)));
        Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, env);

        var found = FontLocator.Find(Settings(setting), log);

        Assert.Equal(env, found?.path);
        Assert.Equal(2000, found?.font.UnitsPerEm);
        // The warning has to name the rejected path, so that the user can tell which setting to
        // change.
        Assert.Contains(warnings, w => w.Contains(setting, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAChoiceASystemFontIsFoundWhenOneIsInstalled()
    {
        // Setting null removes the variable, which leaves only the system's fonts.
        Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, null);
        var found = FontLocator.Find(Settings(null), log);
        if (!File.Exists("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"))
            return; // Machines without it may still find another; nothing to insist on.
        Assert.NotNull(found);
        Assert.True(found.Value.font.HasGlyph('仙'));
        Assert.Empty(warnings);
    }

    public void Dispose()
    {
        // If the variable was unset before, savedEnv is null and this removes it again.
        Environment.SetEnvironmentVariable(FontLocator.EnvironmentVariable, savedEnv);
        Directory.Delete(folder, true);
    }
}
