using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>What the where-to-obtain jumps ask of the main screen ("MainPanel").</summary>
public interface IActivityJump
{
    /// <summary>Opens the activities tab on one of its sheets.</summary>
    void GoToActivityPanel(int sheet);
}

/// <summary>What the HUD widgets ask of the side button panel ("OtherButtonPanel").</summary>
public interface ISideButtons
{
    /// <summary>The quick hang-up (refused during a boss fight).</summary>
    void GoToSpeedHangUp();

    /// <summary>Shows or hides the optional function button at index, stores the flag and saves the player record.</summary>
    void ChangeButtonState(int index, bool state);
}

/// <summary>The side button panel's boss-challenge button, which the battle-scene director sets on every map load.</summary>
public interface IBossButton
{
    /// <summary>Shows the button for the level state 2 (the level's boss was failed) and hides it otherwise.</summary>
    void SetFightBoss(int levelState);
}

/// <summary>What the map jumps ask of the battle-scene director.</summary>
public interface ISceneTravel
{
    /// <summary>A boss fight is on (scene state `isBoss` or `BossContinue`).</summary>
    bool IsBossFight { get; }

    /// <summary>Travels to a map inside the battle scene (load kind `HasScene`, no level offset, no drop bonus).</summary>
    void LoadHasScene(int mapid);
}

/// <summary>
/// Where the HUD widgets find the screens and the director they call. The two permanent panels
/// are found in the panel manager's permanent table under their names; the director registers
/// itself for the world (<see cref="Register"/>). Until they exist the calls do nothing.
/// </summary>
public static class HudSeams
{
    public const string OtherButtonPanelName = "OtherButtonPanel";

    public static IActivityJump? Main => Permanent(UIMgr.MainPanelName) as IActivityJump;

    public static ISideButtons? Side => Permanent(OtherButtonPanelName) as ISideButtons;

    public static IBossButton? BossButton => Permanent(OtherButtonPanelName) as IBossButton;

    public static ISceneTravel? Travel => GameWorld.Current.GetSingleton<ISceneTravel>();

    /// <summary>Makes travel the world's director for the map jumps (null removes it).</summary>
    public static void Register(GameWorld world, ISceneTravel? travel) => world.SetSingleton(travel);

    static BasePanel? Permanent(string name) =>
        GameWorld.Current.GetSingleton<UIMgr>() is { } ui && ui.foreverpanelDic.TryGetValue(name, out var p) && EngineObject.Exists(p) ? p : null;
}
