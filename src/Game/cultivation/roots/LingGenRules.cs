using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>How a root level-up press ended.</summary>
public enum RootOutcome
{
    NoRoot,
    Capped,
    NotPaid,
    Raised,
}

/// <summary>
/// The spiritual root: id element × 1000 + quality. Level costs are the level's cost row scaled
/// by the root's rate; the reset refunds the level's drop at that rate and draws a new root of the
/// same or the next quality at level 0.
/// </summary>
public static class LingGenRules
{
    public const string CapTip = "灵根等级已达上限！";

    /// <summary>Each line × rate in 64 bits, never below 0; the table's lines stay untouched.</summary>
    public static List<ItemConsume> ScaledCost(IEnumerable<ItemConsume> lines, long rate)
    {
        var list = new List<ItemConsume>();
        foreach (var line in lines)
        {
            var num = (Int128)line.Num * rate;
            list.Add(new ItemConsume(line.ID, num <= 0 ? 0 : num > long.MaxValue ? long.MaxValue : (long)num));
        }
        return list;
    }

    /// <summary>The scaled cost of the next level of a root at that level; empty without rows.</summary>
    public static List<ItemConsume> LevelCost(LingGen? root, int level) =>
        root != null && GameSheetMgr.dc_LingGenConsume.TryGetValue(level, out var step)
            && GameSheetMgr.dc_consumeInfo.TryGetValue(step.Consume, out var cost)
            ? ScaledCost(cost.Consume ?? [], root.ConsumeRate) : [];

    /// <summary>
    /// The root a reset of quality q gives: above 5 only the element is drawn; otherwise r in
    /// [1, 10000) first, then the element, one quality up when r &lt; the quality's chance.
    /// </summary>
    public static int NewRootId(int q, int[]? upChance, GameRandom random)
    {
        if (q > 5)
            return random.Range(1, 6) * 1000 + q;
        var r = random.Range(1, 10000);
        var e = random.Range(1, 6);
        var up = upChance != null && q - 1 >= 0 && q - 1 < upChance.Length && r < upChance[q - 1];
        return e * 1000 + q + (up ? 1 : 0);
    }

    /// <summary>
    /// Gives the player a root at level 1 (the nascent-soul activation) and teaches the level-1
    /// skill of the root when it has one.
    /// </summary>
    public static void Activate(int rootid)
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        n.LingGen = rootid;
        n.LingGenLv = 1;
        attr.CreateLingGenSkillDc();
        attr.UpDateLingGenAttr();
        if (attr.dc_LingGenSkillLock.TryGetValue(1, out var skill))
            CultivationSeams.Battle.StudyPlayerSkill(skill);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpDateLingGenAttr);
    }

    /// <summary>One level-up press: cap, payment of the scaled cost, the level, and the skill the new level unlocks.</summary>
    public static RootOutcome LevelUp()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        if (!GameSheetMgr.dc_lingGen.TryGetValue(n.LingGen, out var root))
            return RootOutcome.NoRoot;
        if (n.LingGenLv >= root.MaxLevel)
        {
            CommonTipsMgr.CreateTips(CapTip);
            return RootOutcome.Capped;
        }
        var outcome = RootOutcome.NotPaid;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(LevelCost(root, n.LingGenLv), 0, () =>
        {
            n.LingGenLv += 1;
            attr.UpDateLingGenAttr();
            if (attr.dc_LingGenSkillLock.TryGetValue(n.LingGenLv, out var skill))
                CultivationSeams.Battle.StudyPlayerSkill(skill);
            outcome = RootOutcome.Raised;
        }, null);
        return outcome;
    }

    /// <summary>The reset cost row of a root's quality; 0 when the table has none.</summary>
    public static int ResetCostId(int rootid)
    {
        var costs = GameSheetMgr.dc_globalInfo.ResetLingGen;
        var q = rootid % 1000;
        return costs != null && q >= 1 && q <= costs.Length ? costs[q - 1] : 0;
    }

    /// <summary>
    /// The paid reset: the unlocked skills are forgotten, the level's refund is granted at the old
    /// rate, a new root is drawn at level 0. False when not paid.
    /// </summary>
    public static bool Reset()
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        if (!GameSheetMgr.dc_lingGen.TryGetValue(n.LingGen, out var old))
            return false;
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(ResetCostId(n.LingGen), 0, () =>
        {
            paid = true;
            foreach (var (level, skill) in attr.dc_LingGenSkillLock.ToList())
                if (level <= n.LingGenLv)
                    CultivationSeams.Battle.ForGetPlayerSkill(skill);
            if (GameSheetMgr.dc_LingGenConsume.TryGetValue(n.LingGenLv, out var step))
                RewardDataMgr.GetInstance().DropItemsSameTimes(step.ResetReward, Math.Max(0, old.ConsumeRate), 3);
            var next = NewRootId(n.LingGen % 1000, GameSheetMgr.dc_globalInfo.UpLingGenPro, GameWorld.Current.Random);
            // A drawn root the tables lack (the top quality) keeps the quality it had.
            if (!GameSheetMgr.dc_lingGen.ContainsKey(next))
                next = next / 1000 * 1000 + n.LingGen % 1000;
            n.LingGen = next;
            n.LingGenLv = 0;
            attr.CreateLingGenSkillDc();
            attr.UpDateLingGenAttr();
            EventCenter.GetInstance().EventTrigger(EventDefine.UpDateLingGenAttr);
        }, null);
        return paid;
    }
}
