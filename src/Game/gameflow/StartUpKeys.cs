namespace Game.gameflow;

/// <summary>The stored settings the start-up reads and writes, and the names of its screens and signals.</summary>
public static class StartUpKeys
{
    /// <summary>The user agreement is accepted while this holds a non-zero value.</summary>
    public const string IsAgree = "IsAgree";
    /// <summary>Present once the compliance service reported a successful start; never cleared.</summary>
    public const string IsAnti = "IsAnti";
    public const string VersionMain = "VersionMain";
    public const string VersionSub = "VersionSub";
    /// <summary>Marker of the build family, written once.</summary>
    public const string VersionSign = "VersionSign";
    public const string VersionSignValue = "Nolvaro";

    public const string HealthyGamePanel = "HealthyGamePanel";
    public const string UserAgreementPanel = "UserAgreementPanel";
    public const string LoadingPanel = "LoadingPanel";
    public const string FightPanel = "FightPanel";
    public const string RegisterPanel = "RegisterPanel";

    /// <summary>Fired when a map's scene objects are ready; the loading screen closes on it.</summary>
    public const string SceneInitOver = "SceneInitOver";
    public const string HealthyGamePanelHide = "HealthyGamePanelHide";

    /// <summary>The track of the loading scene.</summary>
    public const string SceneMusic = "peace";
}
