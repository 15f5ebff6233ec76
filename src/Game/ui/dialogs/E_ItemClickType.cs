namespace Game.ui;

/// <summary>What the quantity dialog does with the chosen quantity.</summary>
public enum E_ItemClickType
{
    Buy = 1,
    Sale = 2,
    Use = 3,
}
