using System.Globalization;
using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// Compares the application's version "major.minor" with the one stored at the last start:
/// an older one, or one that does not read as two whole numbers, shows a tip and stores nothing;
/// otherwise it is stored. It never stops the game.
/// </summary>
public static class VersionGuard
{
    /// <summary>The application's version.</summary>
    public const string AppVersion = "1.0";

    /// <summary>Major and minor of a version string split at its first "."; null when it does not parse.</summary>
    public static (int major, int minor)? Parse(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return null;
        var dot = version.IndexOf('.');
        if (dot < 0)
            return null;
        if (!int.TryParse(version.AsSpan(0, dot), NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            || !int.TryParse(version.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var minor))
            return null;
        return (major, minor);
    }

    /// <summary>Checks version against the stored one; true when it was stored, false when the tip was shown.</summary>
    public static bool Check(SettingsStore settings, string version)
    {
        var parsed = Parse(version);
        if (parsed is not var (major, minor))
        {
            CommonTipsMgr.CreateTips(StartUpTexts.VersionWrong);
            return false;
        }
        var storedMajor = settings.GetInt(StartUpKeys.VersionMain);
        var storedMinor = settings.GetInt(StartUpKeys.VersionSub);
        if (major < storedMajor || (major == storedMajor && minor < storedMinor))
        {
            CommonTipsMgr.CreateTips(StartUpTexts.VersionWrong);
            return false;
        }
        settings.SetInt(StartUpKeys.VersionMain, major);
        settings.SetInt(StartUpKeys.VersionSub, minor);
        settings.Save();
        return true;
    }
}
