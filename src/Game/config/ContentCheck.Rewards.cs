/*
 * Validates the reward table in two passes. CheckRewards first goes through the rows, sending each
 * entry to CheckDropEntry, or straight to CheckIdRange for attribute pools, and then the row to
 * CheckRuleParams for rules that compare entries with each other. After all rows,
 * CheckRewardCycles walks the nesting between rewards. NestedRewards defines what counts as
 * nesting for both that walk and RewardClosure, so the two follow the same links.
 */
namespace Game.config;

// Drop tables: the draw rule, what each entry produces by its DropType, nested tables without cycles.
public sealed partial class ContentCheck
{
    // DropType values beside the item kinds (below 50).
    const int DropShopItem = 50;
    const int DropAttr = 51;
    const int DropTip = 52;
    const int DropEvent = 54;
    const int DropNested = 99;

    /// <summary>Item ID ranges longer than this are not walked ID by ID.</summary>
    const int LongestCheckedRange = 5000;

    void CheckRewards()
    {
        // Entries of a reward in this set are read as attribute IDs, so they skip CheckDropEntry
        // and its DropType, count and parameter checks. CheckRuleParams still applies to them.
        var pools = AttributePools();
        foreach (var (id, r) in GameSheetMgr.dc_rewardInfo)
        {
            var at = At("Reward", id);
            if (r.Type is < 1 or > 19)
                at.Problem("Type", $"{r.Type} is not a draw rule (1 to 19)");
            // Leaving here is what lets CheckRuleParams treat Drops as non-null.
            if (r.Drops == null || r.Drops.Length == 0)
            {
                at.Problem("Drops", "is empty: the reward gives nothing");
                continue;
            }
            if (r.Type == 19 && r.Drops.Length != 5)
                at.Problem("Drops", $"has {r.Drops.Length} entries; rule 19 picks one of five by the map level");
            for (var i = 0; i < r.Drops.Length; i++)
            {
                var d = r.Drops[i];
                var field = $"Drops[{i}]";
                if (d == null)
                {
                    at.Problem(field, "is null");
                    continue;
                }
                if (d.NumMin > d.NumMax)
                    at.Problem(field + ".NumMin", $"{d.NumMin} is above NumMax {d.NumMax}");
                if (pools.Contains(id))
                    CheckIdRange(at, field, d, RefTable.AttrInfo);
                else
                    CheckDropEntry(at, field, r, d);
            }
            CheckRuleParams(at, r);
        }
        CheckRewardCycles();
    }

    void CheckDropEntry(RowAt at, string field, RewardInfo r, Drops d)
    {
        // Under rule 18 each entry is a nested reward whatever its DropType says, so the checks by
        // type below must not run on it.
        if (r.Type == 18)
        {
            at.Ref(field + ".ItemID", d.ItemID, RefTable.Reward, required: true);
            if (d.NumMin <= 0)
                at.Problem(field + ".NumMin", $"is {d.NumMin}: under rule 18 it is the chance per 10,000 of rolling the nested reward");
            return;
        }
        // Attributes, tips and events are left out: they are not required to carry a count.
        var producesCount = d.DropType < DropShopItem || d.DropType is DropShopItem or DropNested;
        // Under these rules a positive Param1 stands in for the count: NumMax 0 with Param1 3
        // passes under rule 8 but is reported under rule 1.
        var countBonus = r.Type is 8 or 11 or 13 or 14 or 17 && d.Param1 > 0;
        if (producesCount && d.NumMax <= 0 && string.IsNullOrEmpty(d.NumString) && !countBonus)
            at.Problem(field + ".NumMax", $"is {d.NumMax}: an entry with no positive count produces nothing");
        switch (d.DropType)
        {
            case < DropShopItem:
                CheckIdRange(at, field, d, RefTable.Item);
                break;
            case DropShopItem:
                CheckIdRange(at, field, d, RefTable.ShopItem);
                break;
            case DropAttr:
                CheckIdRange(at, field, d, RefTable.AttrInfo);
                break;
            case DropTip:
                at.Ref(field + ".ItemID", d.ItemID, RefTable.DropTips, required: true);
                break;
            case DropEvent when d.ItemID != 1:
                at.Problem(field + ".ItemID", $"drop event {d.ItemID} does nothing; the only event is 1 (reset the dragon-palace luck)");
                break;
            case DropEvent:
                break;
            case DropNested:
                at.Ref(field + ".ItemID", d.ItemID, RefTable.Reward, required: true);
                break;
            default:
                at.Problem(field + ".DropType", $"{d.DropType} produces nothing (items below 50, 50, 51, 52, 54 or 99)");
                break;
        }
        if (r.Type is not (10 or 12) && d.Param2 != 0)
            at.Ref(field + ".Param2", d.Param2, RefTable.Quality);
        if (r.Type == 7)
            at.Ref(field + ".Param1", d.Param1, RefTable.Condition);
        if (r.Type == 10)
            at.Ref(field + ".Param1", d.Param1, RefTable.Npc, required: true);
    }

    static void CheckIdRange(RowAt at, string field, Drops d, RefTable target)
    {
        at.Ref(field + ".ItemID", d.ItemID, target, required: true);
        // A zero ItemMaxID means a single ID, which the reference check above has already covered.
        if (d.ItemMaxID == 0)
            return;
        if (d.ItemMaxID < d.ItemID)
        {
            at.Problem(field + ".ItemMaxID", $"{d.ItemMaxID} is below ItemID {d.ItemID}");
            return;
        }
        // The subtraction is done in long because two int IDs far apart, such as -2000000000 and
        // 2000000000, would overflow and slip under the limit. A difference of exactly 5000 is
        // still walked.
        if (d.ItemMaxID - (long)d.ItemID > LongestCheckedRange)
        {
            at.Problem(field + ".ItemMaxID", $"the range {d.ItemID} to {d.ItemMaxID} is too long to be a pick among rows");
            return;
        }
        var missing = new List<int>();
        for (var id = d.ItemID; id <= d.ItemMaxID; id++)
            if (!target.Has(id))
                missing.Add(id);
        if (missing.Count > 0)
            at.Problem(field + ".ItemMaxID", $"the range {d.ItemID} to {d.ItemMaxID} is picked uniformly, but {target.Name} has no row {Few(missing)}");
    }

    static void CheckRuleParams(RowAt at, RewardInfo r)
    {
        // Null entries were already reported by CheckRewards; dropping them lets the rules read
        // Param1 directly.
        var drops = r.Drops!.Where(static d => d != null).ToArray();
        switch (r.Type)
        {
            // Thresholds must rise strictly: 3000, 3000 is reported at the second entry. In a
            // rising list the last value is the largest, so it alone is compared with 10000.
            case 2:
                for (var i = 0; i < drops.Length; i++)
                    if (i > 0 && drops[i].Param1 <= drops[i - 1].Param1)
                        at.Problem($"Drops[{i}].Param1", $"{drops[i].Param1} does not rise above {drops[i - 1].Param1}; rule 2 reads ascending thresholds");
                if (drops.Length > 0 && drops[^1].Param1 > 10000)
                    at.Problem($"Drops[{drops.Length - 1}].Param1", $"{drops[^1].Param1} is above 10000; rolls run from 1 to 9999");
                break;
            case 3:
                for (var i = 0; i < drops.Length; i++)
                    if (drops[i].Param1 <= 0)
                        at.Problem($"Drops[{i}].Param1", $"is {drops[i].Param1}: the entry's chance per 10,000, so it never drops");
                break;
            case 4 or 15:
                // Negative counts are taken as 0, so -5 and 5 add up to 5 and pass. Summing in
                // long keeps large counts from overflowing.
                if (drops.Sum(static d => (long)Math.Max(0, d.Param1)) <= 0)
                    at.Problem("Drops", "every Param1 (the bag counts) is 0: nothing can be drawn");
                break;
            // Unlike rule 2, equal neighbours are accepted here: 3000, 3000 passes and 3000, 2000
            // does not.
            case 5 or 6 or 16:
                for (var i = 1; i < drops.Length; i++)
                    if (drops[i].Param1 < drops[i - 1].Param1)
                        at.Problem($"Drops[{i}].Param1", $"{drops[i].Param1} is below {drops[i - 1].Param1}; rule {r.Type} reads ascending thresholds");
                break;
        }
    }

    /// <summary>A nested reward that leads back to itself rolls forever.</summary>
    void CheckRewardCycles()
    {
        // A reward absent from the map is unvisited, 1 means it is on the current path, and 2
        // means it and all it leads to are done.
        var state = new Dictionary<int, int>();
        foreach (var id in GameSheetMgr.dc_rewardInfo.Keys)
            Visit(id, []);

        void Visit(int id, List<int> path)
        {
            if (state.GetValueOrDefault(id) == 2 || !GameSheetMgr.dc_rewardInfo.TryGetValue(id, out var r))
                return;
            if (state.GetValueOrDefault(id) == 1)
            {
                // For links 1 → 2 → 3 → 2 the path is [1, 2, 3] when 2 comes up again. Skipping to
                // its index 1 drops the lead-in, so row 2 is reported with "2 → 3 → 2".
                var cycle = path.Skip(path.IndexOf(id)).Append(id);
                At("Reward", id).Problem("Drops", $"nested rewards form a cycle: {string.Join(" → ", cycle)}");
                return;
            }
            state[id] = 1;
            path.Add(id);
            foreach (var next in NestedRewards(r))
                Visit(next, path);
            // The path must shrink again before returning, or a sibling branch would show rewards
            // it never passed through.
            path.RemoveAt(path.Count - 1);
            state[id] = 2;
        }
    }

    static IEnumerable<int> NestedRewards(RewardInfo r) =>
        (r.Drops ?? []).Where(d => d != null && (d.DropType == DropNested || r.Type == 18)).Select(static d => d.ItemID);

    /// <summary>Every reward a reward can roll, itself included.</summary>
    static HashSet<int> RewardClosure(int root)
    {
        var seen = new HashSet<int>();
        var todo = new Stack<int>([root]);
        while (todo.Count > 0)
        {
            var id = todo.Pop();
            // An ID joins the set before its row is sought, so an ID without a row is still
            // returned. Refusing a repeated ID is also what ends the walk when rewards form a
            // cycle.
            if (!seen.Add(id) || !GameSheetMgr.dc_rewardInfo.TryGetValue(id, out var r))
                continue;
            foreach (var next in NestedRewards(r))
                todo.Push(next);
        }
        return seen;
    }
}
