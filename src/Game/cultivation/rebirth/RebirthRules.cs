using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>How a press of the rebirth button ended.</summary>
public enum RebirthOutcome
{
    /// <summary>At the last tier: nothing paid.</summary>
    Capped,

    /// <summary>The rebirth bead is too low for the next tier: nothing paid.</summary>
    BeadTooLow,

    /// <summary>The character level is below the tier's minimum: nothing paid.</summary>
    LevelTooLow,

    /// <summary>The cost was not affordable: nothing changed.</summary>
    NotPaid,
    Reborn,
}

/// <summary>
/// Rebirth: the character moves to the next row of "Reincarnation" (at most ten times). Every
/// refusal is checked before the cost is paid; the level and realm stay, the points are given back
/// at the new tier's rate and the aura cap bonus follows the tier.
/// </summary>
public static class RebirthRules
{
    public const int MaxTimes = 10;

    /// <summary>The rebirth bead; the k-th rebirth needs it at level 10 × k.</summary>
    public const int BeadId = 4020003;

    public const string CapTip = "已达上限！";
    public const string BeadTip = "请提升轮回珠等级！";

    static Player Player => PlayerInfoMgr.GetInstance().playerInfo;

    public static Reincarnation? Row(int times) => GameSheetMgr.dc_Reincarnation.GetValueOrDefault(times);

    /// <summary>No further tier: ten rebirths done, or the table has no next row.</summary>
    public static bool AtCap(int times) => times >= MaxTimes || Row(times + 1) == null || Row(times) == null;

    /// <summary>The bead allows the rebirth from that count when its level is at least 10 × (count + 1).</summary>
    public static bool BeadAllows(int times, int beadLevel) => times < beadLevel / 10;

    /// <summary>The rebirth bead's level, from the player's spirit-treasure records (0 when not held).</summary>
    public static int BeadLevel => PlayerAttrMgr.GetInstance().GetLingQiLevel(BeadId);

    /// <summary>The tip of a level refusal: the minimum and the name of the tier being left.</summary>
    public static string LevelTip(Reincarnation row) => row.LevelMin + "级可进行" + row.Name;

    /// <summary>The first reason the rebirth from the current count is refused, with its tip; null when only the cost is left.</summary>
    public static (RebirthOutcome outcome, string tip)? Refusal()
    {
        var n = Player.ZhuanShenTimes;
        if (AtCap(n))
            return (RebirthOutcome.Capped, CapTip);
        if (!BeadAllows(n, BeadLevel))
            return (RebirthOutcome.BeadTooLow, BeadTip);
        var row = Row(n)!;
        if (PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level < row.LevelMin)
            return (RebirthOutcome.LevelTooLow, LevelTip(row));
        return null;
    }

    /// <summary>One press: the refusals, the payment, then the new tier.</summary>
    public static RebirthOutcome Rebirth()
    {
        if (Refusal() is { } refused)
        {
            CommonTipsMgr.CreateTips(refused.tip);
            return refused.outcome;
        }
        var outcome = RebirthOutcome.NotPaid;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(Row(Player.ZhuanShenTimes)!.Consume, 0, () =>
        {
            Apply();
            outcome = RebirthOutcome.Reborn;
        }, null);
        return outcome;
    }

    /// <summary>
    /// The paid rebirth: the aura cap bonus moves from the old tier's to the new one's, the count
    /// rises, the points are given back at the new rate (none placed), and the level-up listeners
    /// rebuild the level block with the new tier; both records are saved.
    /// </summary>
    public static void Apply()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        var player = Player;
        var old = Row(player.ZhuanShenTimes)!;
        var next = Row(player.ZhuanShenTimes + 1)!;
        unchecked
        {
            n.LingLiMaxAdd = n.LingLiMaxAdd - old.LingQiMax + next.LingQiMax;
        }
        player.ZhuanShenTimes += 1;
        var rec = attr.playerAttrInfo;
        rec.pointnum = [0, 0, 0];
        rec.pointnum_leave = Saturate.ToInt((long)n.Level * next.AttrLittle);
        attr.CalculateLittleAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.LevelUp, n.Level);
        attr.SavePlayerAttr();
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
    }
}
