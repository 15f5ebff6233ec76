/*
 * Rolls each row of the reward table once through DropItemsClient and checks that what comes out
 * can exist in the game. Each item must have a table row and a positive count, and equipment also
 * needs attribute lines and a price; shop offers are looked up in their own table. Faults are
 * gathered in one list and asserted at the end, so a single run names every bad reward.
 */
using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>Every reward of the real reward table, rolled and granted once on a new game with a fixed seed.</summary>
public class RewardDataMgrContentTests
{
    [Fact]
    public void EveryRewardRollsToRealItemsAndIsGranted()
    {
        using var boot = new PlayerBoot(fakes: true);
        var drops = RewardDataMgr.GetInstance();
        var problems = new List<string>();
        var rolled = 0;
        var pieces = 0;
        // Sorted ids keep the order of the rolls, and with it the random numbers each reward sees,
        // independent of the table's own order.
        foreach (var id in GameSheetMgr.dc_rewardInfo.Keys.Order().ToList())
        {
            List<ItemInfo> got;
            try
            {
                got = drops.DropItemsClient(id, 0, 1, 1);
            }
            catch (Exception e)
            {
                problems.Add($"reward {id}: {e.GetType().Name} {e.Message}");
                continue;
            }
            rolled += got.Count;
            pieces += got.Count(static i => i.BagType == (int)E_BagType.Equip);
            foreach (var item in got)
            {
                // A rolled shop's drop tables give shop offers, not items.
                if (item.BagType == (int)E_BagType.ShopItem)
                {
                    if (!GameSheetMgr.dc_shopItem.ContainsKey(item.ID))
                        problems.Add($"reward {id}: shop offer {item.ID} has no row");
                    continue;
                }
                if (!GameSheetMgr.dc_itemInfo.TryGetValue(item.ID, out var row))
                    problems.Add($"reward {id}: item {item.ID} has no row");
                else if (item.BagType == (int)E_BagType.Equip && (item.EquipAttrItem is not { Count: > 0 } || item.Price <= 0))
                    problems.Add($"reward {id}: equipment {item.ID} ({row.Name}) without lines or price");
                if (item.Num <= 0)
                    problems.Add($"reward {id}: item {item.ID} × {item.Num}");
            }
        }
        problems.AddRange(boot.W.Errors.Select(e => "logged: " + e));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Without these two checks the test would pass if the rolls gave nothing at all, or no
        // equipment.
        Assert.True(rolled > GameSheetMgr.dc_rewardInfo.Count / 2);
        Assert.True(pieces > 0);
    }
}
