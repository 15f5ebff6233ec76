namespace Engine.RaylibHost.Fonts;

/// <summary>
/// Finds a font that can show Chinese: the "FontPath" setting first, then the XIANTU_FONT
/// environment variable, then the usual font files of Linux, Windows and macOS, and last any
/// font in the usual font folders whose name suggests Chinese. A candidate counts only if it
/// reads and maps both Chinese and Latin letters.
/// </summary>
static class FontLocator
{
    public const string SettingKey = "FontPath";
    public const string EnvironmentVariable = "XIANTU_FONT";

    /// <summary>Characters a font must have to be used for the game's texts.</summary>
    static readonly int[] Required = ['中', '仙', 'A', '0'];

    static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wqy-zenhei/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
    ];

    static readonly string[] WindowsFiles = ["msyh.ttc", "msyh.ttf", "simhei.ttf", "Deng.ttf", "simsun.ttc", "msjh.ttc"];

    static readonly string[] NameHints = ["cjk", "wqy", "hei", "song", "ming", "kai", "fang", "yahei", "msyh", "simsun", "droidsansfallback", "han", "sc-", "-sc", "_sc", "gb"];

    /// <summary>The font to use and where it came from, or null when none was found.</summary>
    public static (string path, SfntFile font)? Find(SettingsStore settings, Logger log)
    {
        foreach (var (path, origin) in Candidates(settings))
        {
            var font = TryRead(path, out var problem);
            if (font != null)
            {
                log.Info(origin != null ? $"Text font: {path} ({origin})." : $"Text font: {path}.");
                return (path, font);
            }
            if (origin != null)
                log.Warn($"The font {path} ({origin}) cannot be used: {problem}; looking further.");
        }
        return null;
    }

    /// <summary>Every path to try, in order; the origin is named for the ones a player chose.</summary>
    static IEnumerable<(string path, string? origin)> Candidates(SettingsStore settings)
    {
        var setting = settings.GetString(SettingKey);
        if (!string.IsNullOrWhiteSpace(setting))
            yield return (setting.Trim(), $"setting {SettingKey}");
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
            yield return (env.Trim(), $"environment variable {EnvironmentVariable}");
        foreach (var f in KnownFiles)
            yield return (f, null);
        var windir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (string.IsNullOrEmpty(windir))
            windir = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
        foreach (var f in WindowsFiles)
            yield return (Path.Combine(windir, f), null);
        foreach (var f in ScanFolders(windir))
            yield return (f, null);
    }

    /// <summary>Fonts in the usual folders whose file names suggest Chinese, a bounded search.</summary>
    static IEnumerable<string> ScanFolders(string windowsFonts)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots =
        [
            "/usr/share/fonts", "/usr/local/share/fonts",
            Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"),
            "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library/Fonts"),
            windowsFonts,
        ];
        var seen = 0;
        foreach (var root in roots)
        {
            if (string.IsNullOrEmpty(root) || !Directory.Exists(root))
                continue;
            IEnumerable<string> files;
            try
            {
                files = Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            foreach (var f in files)
            {
                if (++seen > 5000)
                    yield break;
                if (IsFontFile(f) && HasHint(Path.GetFileName(f)))
                    yield return f;
            }
        }
    }

    static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    static bool HasHint(string name)
    {
        foreach (var h in NameHints)
            if (name.Contains(h, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>Reads a font file; null (and why) when it is missing, unreadable or lacks Chinese.</summary>
    public static SfntFile? TryRead(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path))
            {
                problem = "the file does not exist";
                return null;
            }
            var font = SfntFile.Load(File.ReadAllBytes(path));
            foreach (var cp in Required)
            {
                if (!font.HasGlyph(cp))
                {
                    problem = $"it has no '{char.ConvertFromUtf32(cp)}'";
                    return null;
                }
            }
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or OutOfMemoryException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
    }
}
