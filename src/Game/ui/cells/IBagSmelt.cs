using Engine;
using Game.player;

namespace Game.ui;

/// <summary>
/// What a bag cell asks of the smelting page while the bag is in smelting mode: whether a piece
/// sits in one of the six smelting slots, and to put a pressed piece in or take it out. The page
/// registers itself for the world (<see cref="Register"/>); without one, nothing is selected.
/// </summary>
public interface IBagSmelt
{
    bool InSmeltSlot(ItemInfo piece);

    void ToggleSmelt(ItemInfo piece);

    static IBagSmelt? Current => GameWorld.Current.GetSingleton<IBagSmelt>();

    static void Register(GameWorld world, IBagSmelt? smelt) => world.SetSingleton(smelt);
}
