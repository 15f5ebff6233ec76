using Game.player;

namespace Game.ui;

/// <summary>
/// A detail panel that an item cell opens with its record: the equipment detail, the bag item
/// detail, the garden item detail. The cell opens it by name and hands it the record in the
/// opener's callback.
/// </summary>
public interface IItemInfoPanel
{
    void InitInfo(ItemInfo iteminfo);
}
