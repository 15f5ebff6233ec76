namespace Game.framework;

/// <summary>
/// The battle scene as the utility library sees it (the battle-scene director implements it):
/// the player fighter that formulas act for when no fighter is given, and its shop-price buffs.
/// </summary>
public interface IFormulaBattleScene
{
    /// <summary>The player fighter of the battle scene; null before it is created.</summary>
    IFormulaFighter? PlayerFighter { get; }

    /// <summary>
    /// The player fighter's kept buffs of effect `ShopPrice` (38): each buff id with its
    /// evaluated `Param1`. Empty when there are none.
    /// </summary>
    IEnumerable<(int buffid, int Param1)> PlayerShopPriceBuffs { get; }
}
