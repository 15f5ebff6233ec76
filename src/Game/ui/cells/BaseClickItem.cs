namespace Game.ui;

/// <summary>An item cell whose press opens no detail panel (the screen around it handles the choice).</summary>
public class BaseClickItem : BaseItem
{
    public override void ShowItemDetails()
    {
    }
}
