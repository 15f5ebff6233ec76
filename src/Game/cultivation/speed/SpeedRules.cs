using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>How a press of the attack-speed button ended.</summary>
public enum SpeedOutcome
{
    Capped,
    NotPaid,
    Raised,
}

/// <summary>
/// The attack-speed level: rows 1 to N of "SpeedConsume", level L raised while L &lt; N, each step
/// paid with the cost row of the level it leaves.
/// </summary>
public static class SpeedRules
{
    public const string CapTip = "攻击速度已满级，不能再升级！";
    public const string RaisedTip = "攻击速度+1";

    public static int Count => GameSheetMgr.dc_speedConsume.Count;

    public static bool CanRaise(int level, int count) => level < count;

    /// <summary>The cost row of the step from that level; 0 when the level has no row.</summary>
    public static int CostId(int level) => GameSheetMgr.dc_speedConsume.TryGetValue(level, out var row) ? row.Consume : 0;

    /// <summary>One press: the cap, the payment, then the level and the full recalculation that the fighter's interval follows.</summary>
    public static SpeedOutcome Raise()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        if (!CanRaise(n.AtkSpeedLv, Count))
        {
            CommonTipsMgr.CreateTips(CapTip);
            return SpeedOutcome.Capped;
        }
        var outcome = SpeedOutcome.NotPaid;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(CostId(n.AtkSpeedLv), 0, () =>
        {
            n.AtkSpeedLv += 1;
            CommonTipsMgr.CreateTips(RaisedTip);
            attr.UpDateAtkSpeedLevelAttr();
            outcome = SpeedOutcome.Raised;
        }, null);
        return outcome;
    }
}
