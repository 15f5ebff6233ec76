using Game.config;

namespace Game.framework;

/// <summary>Combat power of an attribute block, as the spirit-artifact and natal-treasure screens show it.</summary>
public sealed partial class MyMethod
{
    /// <summary>
    /// The block weighted by the `PowerRate` of hero row 1, divided by 40 (truncated toward
    /// zero). Summed without wrapping (a strong block would otherwise turn negative) and
    /// saturated to an int at the end; without weights the power is 0.
    /// </summary>
    public int CalculateAttrPower(BaseAttrInfo? RightAttrInfo)
    {
        if (RightAttrInfo == null || !GameSheetMgr.dc_heroInfo.TryGetValue(1, out var hero) || hero?.PowerRate is not { } w)
            return 0;
        var a = RightAttrInfo;
        Int128 sum = (Int128)a.Hp * w.Hp;
        sum += (long)a.Atk * w.Atk;
        sum += (long)a.Def * w.Def;
        sum += (long)a.Hit * w.Hit;
        sum += (long)a.Dodge * w.Dodge;
        sum += (long)a.Cirt * w.Cirt;
        sum += (long)a.DeCirt * w.DeCirt;
        sum += (long)a.CirtHurt * w.CirtHurt;
        sum += (long)a.Block * w.Block;
        sum += (long)a.DeBlock * w.DeBlock;
        sum += (long)a.BlockHurt * w.BlockHurt;
        sum += (long)a.DeHurt * w.DeHurt;
        sum += (long)a.Hurt * w.Hurt;
        for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
        {
            sum += (long)Element(a.ElementAtk, i) * Element(w.ElementAtk, i);
            sum += (long)Element(a.ElementDef, i) * Element(w.ElementDef, i);
        }
        var power = sum / 40;
        if (power > int.MaxValue)
            return int.MaxValue;
        if (power < int.MinValue)
            return int.MinValue;
        return (int)power;
    }
}
