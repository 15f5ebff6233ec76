using Game.config;

namespace Game.framework;

/// <summary>Cost lists scaled by quantity and by the player's shop-price buffs.</summary>
public sealed partial class MyMethod
{
    /// <summary>The price never falls below 60 % of the list price (rate per 10,000).</summary>
    public const int ShopPriceFloor = 6000;

    /// <summary>
    /// A new list: each line's amount evaluated, times <paramref name="num"/>, times the
    /// shop-price rate per 10,000 when <paramref name="IsCutDownBuff"/> is 1. The rate is summed
    /// in single precision; the amount is then taken exactly (amount × num × rate / 10,000,
    /// truncated toward zero, saturated to 64 bits), so no purchase is undercharged, neither a
    /// large one (past the 32-bit range) nor a small one (0.9f × 9000 is 8999.9998 in floats).
    /// The input list and the shared table rows do not change.
    /// </summary>
    public List<ItemConsume> ConsumeDoubleNum(List<ItemConsume> itemConsumes, long num, int IsCutDownBuff)
    {
        // A float sum of integers is always a whole number, so this conversion is exact.
        var rate = (long)(IsCutDownBuff == 1 ? ShopPriceRate() : 10000f);
        var result = new List<ItemConsume>(itemConsumes.Count);
        foreach (var line in itemConsumes)
        {
            var copy = new ItemConsume(line.ID, line.Num) { Param = line.Param };
            copy.TranslateToNum(0, 0);
            copy.Num = Clamp((Int128)copy.Num * num * rate / 10000);
            result.Add(copy);
        }
        return result;
    }

    static long Clamp(Int128 v) => v > long.MaxValue ? long.MaxValue : v < long.MinValue ? long.MinValue : (long)v;

    /// <summary>Evaluates every line's amount formula in place and returns the same list.</summary>
    public List<ItemConsume> ConsumeTrans(List<ItemConsume> itemConsumes)
    {
        foreach (var line in itemConsumes)
            line.TranslateToNum(0, 0);
        return itemConsumes;
    }

    /// <summary>
    /// 10,000 plus or minus the evaluated `Param1` of each shop-price buff of the player
    /// fighter (plus when its row's `EffectType` is not 0), raised to the floor.
    /// </summary>
    float ShopPriceRate()
    {
        var buffs = FormulaSources.BattleScene?.PlayerShopPriceBuffs;
        if (buffs == null)
            return 10000f;
        var rate = 10000f;
        var any = false;
        foreach (var (buffid, param1) in buffs)
        {
            if (!TryGetBuff(buffid, out var row))
            {
                // Without its row the sign is unknown; a price buff nobody can read is left out.
                Log.Warn($"Shop-price buff {buffid} has no row in table \"Buff\"; ignored.");
                continue;
            }
            any = true;
            rate = row.EffectType != 0 ? rate + param1 : rate - param1;
        }
        if (any && rate < ShopPriceFloor)
            rate = ShopPriceFloor;
        return rate;
    }
}
