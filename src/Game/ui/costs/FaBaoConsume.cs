using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>A material cell of the natal treasure: drawn as a cost cell; a press opens the material picker for its slot.</summary>
public class FaBaoConsume : ConsumeItem
{
    public const string PickerPanel = "FaBaoItemsPanel";

    /// <summary>The slot number 0..4, set by the treasure screen.</summary>
    public int index;

    /// <summary>Opens the picker on the top layer, telling it the slot (its typed fill takes the slot number).</summary>
    public override void ShowItemDetails(PointerEvent e)
    {
        if (HasPanel(PickerPanel))
            UIMgr.GetInstance().ShowPanel<BasePanel>(PickerPanel, p => p.ShowMe(index), E_UI_Layer.Top);
    }
}
