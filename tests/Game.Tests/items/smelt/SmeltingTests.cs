/*
 * Checks the path from six picked pieces to one new piece, both through the smelting rules alone
 * and through the opened page. OpenMelt builds the bed, opens the bag, presses its smelt button
 * and hands back bed, bag and page; the page tests then put the bed under using. Slots live in
 * dc_ronglian, keyed 0 to 5 and mirrored by the cells in bagItems, while the pieces stay in the
 * player's PlayerEquips until a smelt or sale removes them. The tests therefore take copies of the
 * picks before pressing the button and compare them with the bag afterwards.
 */
using Game.config;
using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items.smelt;

/// <summary>The bag's smelting page on a long game's bag, driven through the bag's cells and the page's buttons.</summary>
public class SmeltingTests
{
    const int Money = 101;

    /// <summary>
    /// The caller owns the returned bed and must dispose it; nothing here does.
    /// </summary>
    static (ItemsBed bed, BagPanel bag, EquipRongLian page) OpenMelt()
    {
        var bed = new ItemsBed(longBag: true);
        var bag = bed.OpenBag();
        bed.Press(bag, "btn_melt");
        return (bed, bag, bag.transform.FindDeep("ronglian")!.GetComponent<EquipRongLian>()!);
    }

    /// <summary>
    /// Quality rises by one and the stage stays, except at quality 6, where the stage rises
    /// instead: (6, 3) gives (6, 4), while (7, 2) gives (8, 2).
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5, 3)]
    [InlineData(5, 3, 6, 3)]
    [InlineData(6, 3, 6, 4)]
    [InlineData(7, 2, 8, 2)]
    public void TheNewPieceIsOneStepAboveTheBasis(int q, int s, int nq, int ns) =>
        Assert.Equal((nq, ns), SmeltRules.Reward(q, s));

    [Theory]
    [InlineData(5, 4)]
    [InlineData(6, 10)]
    [InlineData(6, 41)]
    public void TheSmeltsDropGivesOnePieceOfTheQualityAndStageAskedFor(int quality, int stage)
    {
        using var bed = new ItemsBed(longBag: true);
        // One matching draw could be luck, so the same request is repeated thirty times.
        for (var i = 0; i < 30; i++)
        {
            // Assert.Single also fails on an empty or longer drop, so the count is checked along
            // with the piece it returns.
            var made = Assert.Single(RewardDataMgr.GetInstance().DropItemsClient(GameSheetMgr.dc_globalInfo.EquipDropId, 1, quality, stage));
            Assert.Equal((quality, stage), (made.Quality, made.Stage));
            Assert.Equal(9, GameSheetMgr.dc_itemInfo[made.ID].Type);
        }
    }

    [Fact]
    public void SixPicksSmeltIntoOneNewPieceShownInTheResultCell()
    {
        var (bed, bag, page) = OpenMelt();
        using var _ = bed;
        var info = bed.Info;
        bed.Press(bag, "btn_additem");
        // ToList copies the picks out of the slots, because the smelt sets the slots to null.
        var six = Enumerable.Range(0, 6).Select(k => page.dc_ronglian[k]!).ToList();
        Assert.All(six, p => Assert.True(p.Quality > 3 && p.IsNew == 0));
        Assert.All(Enumerable.Range(0, 6), k => Assert.Same(six[k], page.bagItems[k].iteminfo));
        // Balance, sale value and possible rewards are worked out before the press, while the six
        // pieces still exist in the bag.
        var money = info.GetMoneyNum(Money);
        var expected = six.Sum(PlayerInfoMgr.SaleValueAtRemoval);
        // The picks may differ in quality and stage, so a result matching the reward of whichever
        // pick served as basis is accepted.
        var rewards = six.Select(p => SmeltRules.Reward(p.Quality, p.Stage)).ToHashSet();

        bed.Press(bag, "btn_ronglian");
        Assert.All(six, p => Assert.DoesNotContain(p, info.PlayerEquips));
        Assert.Equal(money + expected, info.GetMoneyNum(Money));
        var made = page.bg_reward!.iteminfo!;
        Assert.True(page.bg_reward.gameObject.activeSelf && page.smelt_effect!.activeSelf);
        Assert.Contains((made.Quality, made.Stage), rewards);
        // The new piece is matched by UID, so the cell and the bag need not hold the same object.
        Assert.Contains(info.PlayerEquips, p => p.UID == made.UID);
        Assert.All(page.dc_ronglian.Values, Assert.Null);
        // The filtered list must not keep a sold piece, or a later fill could pick it again.
        Assert.All(info.dc_check_item, p => Assert.Contains(p, info.PlayerEquips));
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Fact]
    public void APickSoldElsewhereLeavesTheSlotsAndTheSmeltSellsNothing()
    {
        var (bed, bag, page) = OpenMelt();
        using var _ = bed;
        var info = bed.Info;
        page.AddItems();
        var sold = page.dc_ronglian[2]!;
        var rest = page.dc_ronglian.Values.Where(p => p != sold).ToList();
        // The sale goes through the player's info and bypasses the page, which has to notice the
        // loss by itself within the next step.
        info.SaleEquips([sold]);
        bed.Boot.W.Step();
        Assert.Null(page.dc_ronglian[2]);
        Assert.Null(page.bagItems[2].iteminfo);
        // DcNullPos reports the first empty slot, here the one the sold piece left.
        Assert.Equal(2, page.DcNullPos());

        var count = info.PlayerEquips.Count;
        // Older tips are cleared so that the one found below must come from this press, made with
        // five picks.
        bed.F.Tips.Texts.Clear();
        bed.Press(bag, "btn_ronglian");
        Assert.Contains(SmeltRules.NeedSix, bed.F.Tips.Texts);
        Assert.Equal(count, info.PlayerEquips.Count);
        Assert.All(rest, p => Assert.Contains(p, info.PlayerEquips));
        Assert.False(page.bg_reward!.gameObject.activeSelf);
    }

    [Fact]
    public void ARollThatGivesNothingShowsNothingAndSellsNothing()
    {
        var (bed, bag, page) = OpenMelt();
        using var _ = bed;
        var info = bed.Info;
        page.AddItems();
        var six = page.dc_ronglian.Values.ToList();
        // With drop id 0 the drop yields no piece; the smelt must find that out before it sells
        // the picks.
        GameSheetMgr.dc_globalInfo.EquipDropId = 0;
        bed.Press(bag, "btn_ronglian");
        Assert.All(six, p => Assert.Contains(p!, info.PlayerEquips));
        Assert.Equal(six, page.dc_ronglian.Values.ToList());
        Assert.False(page.bg_reward!.gameObject.activeSelf);
    }

    [Fact]
    public void PressingBagCellsPicksAndFreesSlots()
    {
        var (bed, bag, page) = OpenMelt();
        using var _ = bed;
        var info = bed.Info;
        // Seven pieces are one more than the slots: the first six fill slots 0 to 5 and the
        // seventh is refused, so its lookup gives -1.
        var pieces = info.dc_check_item.Take(7).ToList();
        foreach (var p in pieces)
            page.ToggleSmelt(p);
        Assert.Contains(SmeltRules.SlotsFull, bed.F.Tips.Texts);
        Assert.Equal(-1, page.DcHasItemInfo(pieces[6]));
        // A second press frees the slot; the next piece takes the first empty slot.
        page.ToggleSmelt(pieces[1]);
        page.ToggleSmelt(pieces[6]);
        Assert.Equal(1, page.DcHasItemInfo(pieces[6]));
        // A piece below purple is never picked.
        var blue = info.PlayerEquips.First(p => p.Quality <= 3);
        // This second press takes the piece out of slot 1 again, so the blue one is refused for
        // its quality and not for want of a slot.
        page.ToggleSmelt(pieces[6]);
        page.ToggleSmelt(blue);
        Assert.Contains(SmeltRules.BelowPurple, bed.F.Tips.Texts);
        Assert.Equal(-1, page.DcHasItemInfo(blue));
    }

    [Fact]
    public void TheBatchSmeltIsGatedAndSmeltsTheListSixAtATime()
    {
        var (bed, bag, page) = OpenMelt();
        using var _ = bed;
        var info = bed.Info;
        var map = PlayerMapMgr.GetInstance();
        var main = map.dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
        // The batch opens at level 200 of this map, so 199 is the last locked value.
        main.MaxLevel = 199;
        bed.Press(bag, "btn_ronglian_setting");
        Assert.Contains(SmeltRules.BatchLocked, bed.F.Tips.Texts);

        main.MaxLevel = 200;
        Assert.True(SmeltRules.BatchOpen());
        page.AddItems();
        info.CreateQualityDc();
        // A copy is needed because the batch removes pieces from the bag while it runs.
        var list = info.dc_check_item.ToList();
        // Integer division drops the incomplete last group: with 20 pieces, 20 / 6 * 6 = 18 are
        // taken and 2 are kept.
        var taken = list.Take(list.Count / 6 * 6).ToList();
        var kept = list.Skip(taken.Count).ToList();
        var count = info.PlayerEquips.Count;
        Assert.Equal(list.Count / 6, page.AllRongLian());
        Assert.All(taken, p => Assert.DoesNotContain(p, info.PlayerEquips));
        Assert.All(kept, p => Assert.Contains(p, info.PlayerEquips));
        // Each round removes six pieces and adds one, so 18 taken in 3 rounds lower the count by
        // at most 15.
        Assert.True(info.PlayerEquips.Count >= count - taken.Count + list.Count / 6);
        Assert.False(page.bg_reward!.gameObject.activeSelf);
        // The picks that were sold have left their slots.
        Assert.All(page.dc_ronglian.Values, p => Assert.True(p == null || info.PlayerEquips.Contains(p)));
        Assert.Contains(page.dc_ronglian.Values, p => p == null);
    }
}
