/*
 * Checks that loot objects the bag did not keep are used for later rolls, and that the bag's own
 * items are never among the spares. The test kills thirty monsters with two free places in the
 * bag, tallies granted goods through the AddItem event and tracks the flown objects by identity.
 * At the end the tally, the bag, its indexes and the spare pool have to agree.
 */
using System.Numerics;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.director;

/// <summary>The loot's objects: those the bag did not keep are rolled again, never one the bag holds.</summary>
public class LootReuseTests
{
    /// <summary>A reward of fixed goods entries (kept in the bag as stacks), for a roll that merges.</summary>
    static int GoodsReward() => RewardDataMgr.GetInstance().dc_rewards.Values.First(r =>
        (E_Drop_Type)r.Type == E_Drop_Type.Fixed && r.Drops is { Length: > 0 } drops && drops.All(x =>
            GameSheetMgr.dc_itemInfo.TryGetValue(x.ItemID, out var row) && row.Type == (int)E_BagType.Item && !row.IsUseAuto
            && x.DropType == row.Type && x.ItemMaxID == 0 && x.NumMin > 0 && string.IsNullOrEmpty(x.NumString))).ID;

    static bool IsStacked(ItemInfo item) => IsStacked(item.ID);

    static bool IsStacked(int id) => GameSheetMgr.dc_itemInfo[id].Type is (int)E_BagType.Item or (int)E_BagType.LingYao;

    [Fact]
    public void Loot_on_a_nearly_full_bag_is_rolled_again_in_merged_and_sold_objects_and_every_stack_counts_what_was_granted()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var info = PlayerInfoMgr.GetInstance();
        // Goods go straight into the bag, the rest flies; two places are left, then pieces are sold.
        info.playerInfo.DropSetInfo[6] = true;
        info.playerInfo.BagNum = info.playerInfo.Goods.Count + info.PlayerEquips.Count + 2;
        // A clone, so the changed reward and drops do not reach the definition the level itself
        // uses.
        var goods = d.dc_creatureinfo[1][0].Clone();
        goods.RewardID = GoodsReward();
        goods.HangUpEquipDrop = goods.HangUpItemDrop = 0;
        // The tally starts from what the bag already holds. ToDictionary throws on a repeated id,
        // so there may be only one stack for each.
        var counts = info.playerInfo.Goods.Where(IsStacked).ToDictionary(g => g.ID, g => g.Num);
        // Compared by reference, because a reused object carries new values and only its identity
        // gives it away.
        var seen = new HashSet<ItemInfo>(ReferenceEqualityComparer.Instance);
        int again = 0, goodsGrants = 0;
        EventCenter.GetInstance().AddEventListener<ItemInfo>(EventDefine.AddItem, item =>
        {
            if (!IsStacked(item))
                return;
            // The number is added up at once, since the object may be filled with other loot
            // later.
            counts[item.ID] = counts.GetValueOrDefault(item.ID) + item.Num;
            goodsGrants++;
        });

        for (var i = 0; i < 30; i++)
        {
            Assert.True(bed.StepUntil(() => bed.Live(1) > 0, 40 * 20));
            bed.Kill(bed.Fighters(1).First());
            // Rolls the goods reward on top of the loot from the kill itself, so every round has a
            // chance to merge into a stack.
            d.MonstorDieDropItems(goods, Vector3.Zero);
            // Add returns false for an object met before, and that is what counts as reuse. The
            // list is cleared next, or old entries would be counted again in the following round.
            again += bed.Screens.LootObjects.Count(o => !seen.Add(o));
            bed.Screens.LootObjects.Clear();
        }

        Assert.True(again > 0, "no loot object was rolled again");
        Assert.True(info.PlayerEquips.Count > 0);
        Assert.True(goodsGrants > 30, $"{goodsGrants} goods granted");
        foreach (var stack in info.playerInfo.Goods.Where(IsStacked))
        {
            Assert.Equal(counts[stack.ID], stack.Num);
            Assert.Same(stack, info.comsume[stack.ID]);
        }
        Assert.DoesNotContain(info.playerInfo.Goods, d.LootSpare.Holds);
        Assert.DoesNotContain(info.PlayerEquips, d.LootSpare.Holds);
        Assert.All(info.PlayerEquips, p => Assert.Same(p, info.uid_to_iteminfo[p.UID]));
        // An object refilled while the bag still held it could appear there twice under one UID.
        Assert.Equal(info.PlayerEquips.Count, info.PlayerEquips.Select(p => p.UID).Distinct().Count());
    }
}
