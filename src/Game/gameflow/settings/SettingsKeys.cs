using Engine;

namespace Game.gameflow;

/// <summary>The names of the settings screens and the stored settings they read.</summary>
public static class SettingsKeys
{
    public const string SettingPanel = "SettingPanel";
    public const string ChangeNamePanel = "ChangeNamePanel";
    public const string GMPanel = "GMPanel";
    public const string GMItems = "GMItems";
    public const string HeiPing = "HeiPing";
    public const string DropSettingPanel = "DropSettingPanel";
    public const string OtherButtonPanel = "OtherButtonPanel";

    /// <summary>Stored int: non-zero turns the developer's tools on (the debug panel and the two built-in codes). Off unless set.</summary>
    public const string DebugTools = "DebugTools";

    /// <summary>Stored string: the contact text the settings' copy button puts on the clipboard.</summary>
    public const string ContactText = "ContactText";

    /// <summary>The background track the music switch starts.</summary>
    public const string BackgroundTrack = "bgm";

    /// <summary>Whether the developer's tools are on in this world's stored settings.</summary>
    public static bool IsDebugTools(GameWorld? world = null) =>
        (world ?? GameWorld.Current).Settings.GetInt(DebugTools) != 0;
}
