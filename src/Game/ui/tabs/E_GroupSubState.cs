namespace Game.ui;

/// <summary>Whether a tab can be chosen now.</summary>
public enum E_GroupSubState
{
    /// <summary>Selectable.</summary>
    Common = 0,

    /// <summary>Not yet available: a press shows "敬请期待！".</summary>
    NotOpen = 1,
}
