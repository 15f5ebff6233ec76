/*
 * Validates the item rows, whose meaning depends on two fields: Type says what kind of thing the
 * item is, and Function says what using it does. CheckItems walks the table, tests what all items
 * share, sends equipment on to CheckEquipment and passes each item to CheckItemFunction, which
 * reads Prama1 and Prama2 according to Function. CheckEquipment relies on CheckEquipPool for pool
 * sizes and null entries, and on CheckBuffRange for the buffs a skill line can draw.
 * AttributePools reports nothing: it returns the reward IDs whose entries must be read as
 * attribute ranges, found through the items that use them.
 */
namespace Game.config;

// Items: kinds, currencies, equipment pools and what each use function names.
public sealed partial class ContentCheck
{
    // E_BagType values of item rows.
    const int ItemMoney = 1;
    const int ItemMagicWeapon = 4;
    /// <summary>
    /// CheckStartingRewards also tests against this value, so that the starting and offline pieces
    /// are sure to be equipment.
    /// </summary>
    const int ItemEquip = 9;
    /// <summary>
    /// The message in CheckItems repeats this list as text; a new kind has to be added in both
    /// places.
    /// </summary>
    static readonly int[] itemTypes = [1, 2, 3, 4, ItemEquip, 55];

    /// <summary>Sub-types whose attribute consumables draw attribute lines from their reward's entries.</summary>
    static readonly int[] attributePoolSubTypes = [303, 304, 306, 307];

    void CheckItems()
    {
        foreach (var (id, item) in GameSheetMgr.dc_itemInfo)
        {
            var at = At("Item", id);
            at.NotEmpty("Name", item.Name);
            if (!itemTypes.Contains(item.Type))
                at.Problem("Type", $"{item.Type} is not an item kind (1, 2, 3, 4, 9 or 55)");
            // Applies to currencies alone: 101 and 113 pass, 100 and 114 are reported, and items
            // of other kinds may carry any SubType.
            if (item.Type == ItemMoney && item.SubType is < 101 or > 113)
                at.Problem("SubType", $"a currency's SubType names its balance (101 to 113), not {item.SubType}");
            at.Ref("Quality", item.Quality, RefTable.Quality, required: true);
            at.Refs("ItemDropLoad", item.ItemDropLoad, RefTable.ItemDropPath);
            at.Ref("UseMaxNum", item.UseMaxNum, RefTable.Count);
            at.Ref("SuitID", item.SuitID, RefTable.Suit);
            if (item.Type == ItemEquip)
                CheckEquipment(at, item);
            if (item.Type == ItemMagicWeapon && !item.IsUseAuto)
                at.Problem("IsUseAuto", "a treasure item (Type 4) is not kept in the bag, so it must be used at once when gained");
            // Such an item's own ID doubles as its key in JiaYaoInfo, so the ID itself is checked
            // as a reference.
            if (item.SubType == 304)
                at.Ref("ID", id, RefTable.JiaYaoInfo, required: true);
            CheckItemFunction(at, id, item);
            // Stages are checked on any item that has them. Whether an item must have them depends
            // on its Function, which CheckItemFunction decides.
            if (item.ElixirInfo != null)
                for (var i = 0; i < item.ElixirInfo.Count; i++)
                {
                    var e = item.ElixirInfo[i];
                    var field = $"ElixirInfo[{i}]";
                    if (e == null)
                    {
                        at.Problem(field, "is null");
                        // The remaining tests read the stage's fields, so a null entry has to stop
                        // here.
                        continue;
                    }
                    at.NotEmpty(field + ".StageName", e.StageName);
                    at.Ref(field + ".StageQuality", e.StageQuality, RefTable.Quality);
                    at.Ref(field + ".RewardID", e.RewardID, RefTable.Reward);
                    at.Ref(field + ".CycleReward", e.CycleReward, RefTable.Reward);
                }
        }
    }

    static void CheckEquipment(RowAt at, Item item)
    {
        if (item.Position is < 0 or > 5)
            at.Problem("Position", $"{item.Position} is not an equipment slot (0 to 5)");
        // A piece of quality q rolls min(q, 3) base lines and q - 3 special lines, and any piece can
        // drop at quality 6; god-refining draws one skill line.
        CheckEquipPool(at, "EquipBaseAttr", item.EquipBaseAttr, 3, RefTable.AttrInfo);
        // Worked for quality 6: min(6, 3) = 3 base lines and 6 − 3 = 3 special lines, which is
        // where both minimums of 3 come from.
        CheckEquipPool(at, "EquipSpAttr", item.EquipSpAttr, 3, RefTable.AttrInfo);
        // No target table is passed, because a skill line's AttrType has one allowed value, tested
        // in the loop below.
        CheckEquipPool(at, "EquipSkillAttr", item.EquipSkillAttr, 1, null);
        // A god-refined line is {201, a buff ID drawn from the entry's range}.
        for (var i = 0; i < (item.EquipSkillAttr?.Length ?? 0); i++)
        {
            var e = item.EquipSkillAttr![i];
            // CheckEquipPool has already reported the null entry, so it is skipped without a
            // second report.
            if (e == null)
                continue;
            // The range is looked at only when the type is right and IsInt accepts both bounds;
            // otherwise lo and hi would not be buff IDs to look up.
            if (e.AttrType != AttrBuffLine)
                at.Problem($"EquipSkillAttr[{i}].AttrType", $"is {e.AttrType}; a skill line is of type {AttrBuffLine} (a buff), its amount the buff's ID");
            else if (IsInt(e.AttrNumMin, out var lo) && IsInt(e.AttrNumMax, out var hi))
                CheckBuffRange(at, $"EquipSkillAttr[{i}]", lo, hi);
        }
    }

    /// <summary>The attribute id of a line whose amount is a buff ID.</summary>
    const int AttrBuffLine = 201;

    /// <summary>Every ID of an inclusive range of buff IDs names a buff.</summary>
    static void CheckBuffRange(RowAt at, string field, long lo, long hi)
    {
        // Must come before the loop, as it limits how many IDs are walked and how long `missing`
        // can grow. A range of 12 to 10 is refused here, while 10 to 12 goes on to test 10, 11 and
        // 12.
        if (hi < lo || hi - lo > LongestCheckedRange)
        {
            at.Problem(field, $"the buff range {lo} to {hi} is not a short rising range of buff IDs");
            return;
        }
        // Missing IDs are gathered first, so a range gives one report, which Few keeps short,
        // rather than one per ID.
        var missing = new List<int>();
        for (var id = lo; id <= hi; id++)
            if (!GameSheetMgr.dc_buff.ContainsKey((int)id))
                missing.Add((int)id);
        if (missing.Count > 0)
            at.Problem(field, $"the line's amount is a buff ID from {lo} to {hi}, but Buff has no row {Few(missing)}");
    }

    /// <summary>
    /// Checks the size of a pool and then its entries. A null pool counts as 0 entries, so it is
    /// reported as too short before the early return. A null `target` leaves AttrType to the
    /// caller, but null entries are still reported.
    /// </summary>
    static void CheckEquipPool(RowAt at, string field, EquipAttr[]? pool, int least, RefTable? target)
    {
        if ((pool?.Length ?? 0) < least)
            at.Problem(field, $"has {pool?.Length ?? 0} entries; equipment needs at least {least}");
        if (pool == null)
            return;
        for (var i = 0; i < pool.Length; i++)
            if (pool[i] == null)
                at.Problem($"{field}[{i}]", "is null");
            else if (target != null)
                at.Ref($"{field}[{i}].AttrType", pool[i].AttrType, target, required: true);
    }

    static void CheckItemFunction(RowAt at, int id, Item item)
    {
        // A value from 1 to 29 with no case of its own, such as 6 or 20, passes without any test
        // of its parameters. Where a case has a `when` guard, a row that fails the guard matches
        // nothing and is accepted: Function 1 with Prama1 = 5 leaves the switch silently.
        switch (item.Function)
        {
            case 0:
                break;
            case < 0 or > 29:
                at.Problem("Function", $"{item.Function} is not a use function (1 to 29)");
                break;
            case 1 or 8 or 14 or 25 when item.Prama1 <= 0:
                at.Problem("Prama1", $"is {item.Prama1}: using the item would add nothing");
                break;
            // Both parameters count here: Prama1 is how many pieces are used up, Prama2 the reward
            // that composing gives.
            case 2:
                if (item.Prama1 <= 0)
                    at.Problem("Prama1", $"is {item.Prama1}: the pieces a compose takes");
                at.Ref("Prama2", item.Prama2, RefTable.Reward, required: true);
                break;
            case 3 or 5 when item.ElixirInfo == null || item.ElixirInfo.Count == 0:
                at.Problem("ElixirInfo", "is empty: a seed needs its growth stages");
                break;
            case 4:
                at.Ref("Prama1", item.Prama1, RefTable.Reward, required: true);
                break;
            case 9 or 13:
                at.Ref("Prama1", item.Prama1, RefTable.Skill, required: true);
                break;
            // Two separate demands: Prama1 must name a Reward row and must equal the item's ID, so
            // item 3001 needs a reward 3001. AttributePools picks up its reward IDs from these
            // same three functions.
            case 16 or 28 or 29:
                at.Ref("Prama1", item.Prama1, RefTable.Reward, required: true);
                if (item.Prama1 != id)
                    at.Problem("Prama1", $"is {item.Prama1}; an attribute consumable names its own ID, under which its gains are kept");
                break;
            case 17:
                at.Ref("Prama1", item.Prama1, RefTable.PlayerValue, required: true);
                if (!item.IsUseAuto)
                    at.Problem("IsUseAuto", "a counter item (Function 17) is neither kept nor paid for, so it must be used at once when gained");
                break;
            case 18:
                at.Ref("Prama1", item.Prama1, RefTable.LingBao, required: true);
                // Unlike Prama1, this reward is not marked as required; the same holds for
                // Function 19.
                at.Ref("Prama2", item.Prama2, RefTable.Reward);
                break;
            case 19:
                at.Ref("Prama1", item.Prama1, RefTable.ShenQi, required: true);
                at.Ref("Prama2", item.Prama2, RefTable.Reward);
                break;
        }
    }

    /// <summary>Rewards that serve as attribute pools: their entries are attribute ID ranges, not items.</summary>
    static HashSet<int> AttributePools() =>
        GameSheetMgr.dc_itemInfo.Values
            .Where(static i => i.Function is 16 or 28 or 29 && GameSheetMgr.dc_itemInfo.TryGetValue(i.Prama1, out var own) && attributePoolSubTypes.Contains(own.SubType))
            .Select(static i => i.Prama1).ToHashSet();
}
