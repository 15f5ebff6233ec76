using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// What the settings ask of the permanent side panel ("OtherButtonPanel"), which implements it
/// and is found among the permanent panels.
/// </summary>
public interface ISettingsSidePanel
{
    /// <summary>Shows or hides the guide button "btn_method".</summary>
    void ChangeMethodState(bool state);
}

/// <summary>What the debug tools ask of the battle director: the companion.</summary>
public interface IGMCompanion
{
    /// <summary>Brings the companion onto the field.</summary>
    void CreateFriend();

    /// <summary>Takes the companion off the field.</summary>
    void GoDownFriend();
}

/// <summary>Where the settings find the side panel and the companion; until they exist the record alone changes.</summary>
public static class SettingsSeams
{
    public static ISettingsSidePanel? SidePanel =>
        UIMgr.GetInstance().foreverpanelDic.TryGetValue(SettingsKeys.OtherButtonPanel, out var p) && EngineObject.Exists(p)
            ? p as ISettingsSidePanel
            : null;

    public static IGMCompanion? Companion => GameWorld.Current.GetSingleton<IGMCompanion>();
}
