namespace Game.framework;

/// <summary>The canvas layers, bottom to top; a later layer draws over an earlier one.</summary>
public enum E_UI_Layer
{
    BotDown = 0,
    Bot = 1,
    Mid = 2,
    Top = 3,
    TopUp = 4,
    System = 5,
}

/// <summary>The mode of the bag screen, kept in <see cref="UIMgr"/>.</summary>
public enum E_UI_State
{
    Common = 0,
    Bag = 1,
    RongLian = 2,
    Qianghua = 3,
}

/// <summary>What the panel manager and the panel masks ask of the main screen, once it exists.</summary>
public interface IMainPanel
{
    /// <summary>Resets the main screen's tab (after other panels were closed).</summary>
    void ResetSceneState();

    /// <summary>Goes back to the battle view (a tap on a "MainPanelMask").</summary>
    void GoToFightPanel();
}
