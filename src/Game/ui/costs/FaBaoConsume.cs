using Engine.UI;

namespace Game.ui;

/// <summary>A material cell of the natal treasure: drawn as a cost cell; a press opens the material picker for its slot.</summary>
public class FaBaoConsume : ConsumeItem
{
    public const string PickerPanel = "FaBaoItemsPanel";

    /// <summary>The slot number 0..4, set by the treasure screen.</summary>
    public int index;

    /// <summary>Opens the picker, telling it the slot (its typed fill takes the slot number).</summary>
    public override void ShowItemDetails(PointerEvent e) => OpenDetail(PickerPanel, index);
}
