using Engine;

namespace Game.world;

/// <summary>Registers the templates of the shops, the treasure bowl with its bank, and the stock market.</summary>
public static class EconomyTemplates
{
    public static void Register(GameWorld world)
    {
        ShopTemplates.Register(world);
        BankTemplates.Register(world);
        SharesTemplates.Register(world);
    }
}
