namespace Game.ui;

/// <summary>How a cost list lays out its lines; each kind has its own template.</summary>
public enum E_Consume_Type
{
    /// <summary>Large cells ("ConsumeBigItem").</summary>
    BigItem = 0,

    /// <summary>Small cells ("ConsumeItem").</summary>
    SmallItem = 1,

    /// <summary>One line of text ("ConsumeText").</summary>
    OnlyText = 2,
}
