/*
 * Checks the tables that set what things cost and what they give, reporting each bad field at its
 * own row. CheckEconomy is the entry: it walks the tables one after another and calls CheckShops
 * and CheckEquipStrong on the way. Links to other tables go through the RowAt helpers, while
 * ranges and rules between two fields are tested inline. The checks only read the tables and do
 * not stop at a problem, so one pass can report several for the same row.
 */
namespace Game.config;

// Costs, shops, counters, equipment sets and enhancement, alchemy, pills, redeem codes, stocks.
public sealed partial class ContentCheck
{
    void CheckEconomy()
    {
        // An empty cost list is a free step; a missing row is what the game refuses.
        foreach (var (id, c) in GameSheetMgr.dc_consumeInfo)
            At("ConsumeInfo", id).Consumes("Consume", c.Consume);
        CheckShops();
        foreach (var (id, c) in GameSheetMgr.dc_Count)
        {
            var at = At("Count", id);
            at.Refs("Subs", c.Subs, RefTable.Item);
            // Zero is a legal period, so only negative values are reported.
            if (c.Day < 0)
                at.Problem("Day", $"is {c.Day}; the reset period is 0 (never) or a number of days");
            if (c.Num < 0)
                at.Problem("Num", $"is {c.Num}; a limit is 0 or more");
        }
        foreach (var (id, l) in GameSheetMgr.dc_LianDan)
        {
            var at = At("LianDan", id);
            at.NotEmpty("Name", l.Name);
            at.Ref("Quality", l.Quality, RefTable.Quality);
            at.Refs("FiexdCosume", l.FiexdCosume, RefTable.Consume);
            at.Refs("RandConsume", l.RandConsume, RefTable.Consume);
            at.Ref("ComsumeInit", l.ComsumeInit, RefTable.Consume, required: true);
            at.Ref("RewardInit", l.RewardInit, RefTable.Reward);
            at.Ref("RewardId", l.RewardId, RefTable.Reward, required: true);
        }
        foreach (var (code, e) in GameSheetMgr.dc_exchangeCode)
        {
            var at = At("ExchangeCode", code);
            at.Ref("DropId", e.DropId, RefTable.Reward, required: true);
            if (e.Type is not (0 or 1))
                at.Problem("Type", $"{e.Type} is not 0 or 1");
        }
        foreach (var (id, p) in GameSheetMgr.dc_ItemDropPath)
        {
            var at = At("ItemDropPath", id);
            at.NotEmpty("Name", p.Name);
            at.Refs("Condition", p.Condition, RefTable.Condition, zeroAllowed: true);
            // Both ends are allowed: 1 and 14 pass, 0 and 15 are reported.
            if (p.Url is < 1 or > 14)
                at.Problem("Url", $"{p.Url} is not a destination (1 to 14)");
        }
        foreach (var (id, t) in GameSheetMgr.dc_DropTips)
            At("DropTips", id).NotEmpty("Desc", t.Desc);
        foreach (var (id, s) in GameSheetMgr.dc_Suit)
        {
            var at = At("Suit", id);
            at.NotEmpty("Name", s.Name);
            at.Ref("WeaponSkill", s.WeaponSkill, RefTable.Skill, required: true);
            at.Ref("SuitSkill", s.SuitSkill, RefTable.Skill, required: true);
            at.Ref("SuitSkillReal", s.SuitSkillReal, RefTable.Skill);
            at.Ref("ShenQiId", s.ShenQiId, RefTable.ShenQi);
        }
        CheckEquipStrong();
        foreach (var (id, j) in GameSheetMgr.dc_JiaYaoInfo)
        {
            var at = At("JiaYaoInfo", id);
            // The row's own key is checked as an item ID, because a JiaYaoInfo row and its item
            // share one number. A row added here needs an Item row with the same ID.
            at.Ref("ID", id, RefTable.Item, required: true);
            CheckAttrLines(at, "AttrsList", j.AttrsList);
        }
        foreach (var (date, d) in GameSheetMgr.dc_SharesDays)
            At("SharesDays", date).Refs("SharesId", d.SharesId, RefTable.SharesInfo);
        foreach (var (id, s) in GameSheetMgr.dc_SharesInfo)
        {
            var at = At("SharesInfo", id);
            at.NotEmpty("Name", s.Name);
            at.Ref("Quality", s.Quality, RefTable.Quality);
            // Equal bounds are reported too: PriceMin 10 with PriceMax 10 leaves no span to draw
            // from.
            if (s.PriceMin >= s.PriceMax)
                at.Problem("PriceMin", $"{s.PriceMin} is not below PriceMax {s.PriceMax}; the opening price is drawn from PriceMin up to PriceMax");
        }
        foreach (var (id, p) in GameSheetMgr.dc_SharesPrice)
            if (p.Price == null || p.Price.Length == 0)
                At("SharesPrice", id).Problem("Price", "is empty");
        // Zero is refused along with negative values, unlike the limits in Count, where 0 is
        // legal.
        foreach (var (id, v) in GameSheetMgr.dc_PlayerValue)
            if (v.MaxNum <= 0)
                At("PlayerValue", id).Problem("MaxNum", $"is {v.MaxNum}; a new counter of this kind would be capped at nothing");
    }

    /// <summary>
    /// Shops and offers point at each other, so both directions are checked: first each shop's
    /// Items, then each offer's ShopId. An offer that names a shop but is missing from that shop's
    /// Items is not reported.
    /// </summary>
    void CheckShops()
    {
        foreach (var (id, s) in GameSheetMgr.dc_shop)
        {
            var at = At("Shop", id);
            // ItemsType decides which table the numbers in Items belong to, so the same number can
            // be an offer, a skill or a drop table. A new kind needs its own case here, or its
            // shops fall into the default problem.
            switch (s.ItemsType)
            {
                case 1:
                    at.Refs("Items", s.Items, RefTable.ShopItem);
                    // An offer listed in shop 5 whose ShopId is 6 is reported at its index. Offers
                    // without a row are passed over here, since the Refs call above looks at
                    // those.
                    if (s.Items != null)
                        for (var i = 0; i < s.Items.Length; i++)
                            if (GameSheetMgr.dc_shopItem.TryGetValue(s.Items[i], out var offer) && offer.ShopId != id)
                                at.Problem($"Items[{i}]", $"offer {s.Items[i]} belongs to shop {offer.ShopId}, not this one");
                    break;
                case 2:
                    at.Refs("Items", s.Items, RefTable.Skill);
                    // A skill on sale needs the cost row of its first level, skill ID × 100 + 1:
                    // skill 2101 needs ConsumeInfo 210101. This is the level-cost rule of
                    // CheckIdConventions taken at level 0.
                    if (s.Items != null)
                        for (var i = 0; i < s.Items.Length; i++)
                            at.Ref($"Items[{i}]", s.Items[i] * 100 + 1, RefTable.Consume, required: true);
                    break;
                case 3:
                    at.Refs("Items", s.Items, RefTable.Reward);
                    break;
                default:
                    at.Problem("ItemsType", $"{s.ItemsType} is not 1 (offers), 2 (skills) or 3 (drop tables)");
                    break;
            }
            // Runs for every shop, even one whose ItemsType was just reported.
            at.Consumes("FreshConsume", s.FreshConsume);
        }
        foreach (var (id, o) in GameSheetMgr.dc_shopItem)
        {
            var at = At("ShopItem", id);
            at.Ref("ItemId", o.ItemId, RefTable.Item, required: true);
            at.Ref("ShopId", o.ShopId, RefTable.Shop, required: true);
            if (o.ItemNum < 1)
                at.Problem("ItemNum", $"is {o.ItemNum}: a purchase would give nothing");
            // An empty cost is a problem here, although an empty ConsumeInfo list is accepted as a
            // free step.
            if (o.Consume == null || o.Consume.Count == 0)
                at.Problem("Consume", "is empty: the offer would be free");
            at.Consumes("Consume", o.Consume);
            // −1 means unlimited, so LimitType matters only for other values. A LimitNum of 5 with
            // LimitType 0 is reported; −1 with LimitType 0 passes.
            if (o.LimitNum != -1 && o.LimitType is not (1 or 2))
                at.Problem("LimitType", $"{o.LimitType} is not 1 (restocked daily) or 2 (never restocked), so the limit of {o.LimitNum} is never restocked by day");
            // Leaves −1 and every number from 1 up as legal. A limit of 0 with a bad LimitType
            // gets two problems, one from each test.
            if (o.LimitNum is 0 or < -1)
                at.Problem("LimitNum", $"is {o.LimitNum}; it is −1 (unlimited) or the purchases allowed");
        }
    }

    void CheckEquipStrong()
    {
        // This table is one object and not a set of rows, so its problems are placed at the table.
        var e = GameSheetMgr.dc_EquipStrong;
        var at = AtTable("EquipStrong");
        at.Ref("Consume", e.Consume, RefTable.Consume, required: true);
        if (e.MaxLevel < 1)
            at.Problem("MaxLevel", $"is {e.MaxLevel}; no slot could be enhanced");
        (string name, List<AttrAddStruct>? lines)[] slots =
            [("Weapon", e.Weapon), ("Clothes", e.Clothes), ("Ring", e.Ring), ("Necklace", e.Necklace), ("Belt", e.Belt), ("Shoes", e.Shoes)];
        // Pairing each list with its field name lets one loop treat the six slots alike and still
        // name the right field. A slot missing from the array above would go unchecked.
        foreach (var (name, lines) in slots)
        {
            // Reporting an empty list does not skip the next step: CheckAttrLines is called for it
            // as well.
            if (lines == null || lines.Count == 0)
                at.Problem(name, "is empty: enhancing this slot would add nothing");
            CheckAttrLines(at, name, lines);
        }
    }
}
