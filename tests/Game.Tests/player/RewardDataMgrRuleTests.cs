/*
 * Pins down how each drop rule picks entries, counts, quality and stage. A test writes a reward
 * row under id R, sets the player, map or counter values the rule reads, then calls Roll, which
 * returns the items without granting them. Chance is made predictable by choosing a seed for a
 * wanted roll or by peeking at coming rolls, so the reseeding must come directly before the roll
 * it is meant for. Rules that remember earlier draws are followed through dc_playerRewardInfo.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>The draw rules of the drop tables, each with a fixed seed.</summary>
public class RewardDataMgrRuleTests
{
    const int R = 700;

    static int[] Ids(List<ItemInfo> items) => items.Select(i => i.ID).ToArray();

    /// <summary>
    /// Thresholds are cumulative and exclusive: 2999 is below 3000 and takes the first entry, while
    /// 3000 is not and falls to the second, whose band runs to 6999.
    /// </summary>
    [Theory]
    [InlineData(1, 2001)]
    [InlineData(2999, 2001)]
    [InlineData(3000, 2002)]
    [InlineData(6999, 2002)]
    [InlineData(7000, 3001)]
    [InlineData(9999, 3001)]
    public void RandGivesTheFirstEntryWhoseThresholdIsAboveTheRoll(int roll, int expected)
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Rand, W.Entry(W.Goods, p1: 3000), W.Entry(W.Goods2, p1: 7000), W.Entry(W.Equip, p1: 10000));
        w.NextChanceRollIs(roll);
        Assert.Equal([expected], Ids(w.Roll(R)));
    }

    [Fact]
    public void RandBelowNoThresholdGivesNothing()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Rand, W.Entry(W.Goods, p1: 3000));
        w.NextChanceRollIs(3000);
        Assert.Empty(w.Roll(R));
    }

    [Fact]
    public void BoxRollsEveryEntrySeparately()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Box, W.Entry(W.Goods, p1: 5000), W.Entry(W.Goods2, p1: 5000), W.Entry(W.Goods, 2, p1: 5000), W.Entry(W.Goods2, 2, p1: 5000));
        for (var seed = 1; seed <= 20; seed++)
        {
            // Reseeds the world and reads the same sequence from a copy, so rolls[i] is the chance
            // entry i will meet. The match holds only if the rule uses one roll per entry, in
            // order, even for entries that miss, and the fixed counts use none.
            var rolls = w.PeekChanceRolls(seed, 4);
            var expected = new[] { (W.Goods, 1L), (W.Goods2, 1L), (W.Goods, 2L), (W.Goods2, 2L) }.Where((_, i) => rolls[i] < 5000);
            Assert.Equal(expected, w.Roll(R).Select(i => (i.ID, i.Num)));
        }
    }

    [Fact]
    public void FixedCarriesAnOverrideToLaterEntriesThatSetNone()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Fixed,
            W.Entry(W.ShopOffer, dropType: 50, p2: 5),
            W.Entry(W.ShopOffer, dropType: 50, p3: 7),
            W.Entry(W.ShopOffer, dropType: 50, p2: 2));
        var got = w.Roll(R, quality: 1, stage: 1);
        // Zero means not set. The first entry changes quality to 5 and leaves stage 1; the second
        // sets stage 7 and keeps 5; the third sets quality 2 and keeps 7.
        Assert.Equal([(5, 1), (5, 7), (2, 7)], got.Select(i => (i.Quality, i.Stage)));
        Assert.All(got, i => Assert.Equal((int)E_BagType.ShopItem, i.BagType));
    }

    [Fact]
    public void GroupDrawsABagWithoutReplacementAndStartsANewOneWhenEmpty()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Group, W.Entry(W.Goods, p1: 1), W.Entry(W.Goods2, p1: 2));
        // Param1 is the number of copies in the bag, so 1 + 2 = 3 draws empty it exactly, whatever
        // their order.
        var firstBag = Enumerable.Range(0, 3).SelectMany(_ => Ids(w.Roll(R))).ToList();
        Assert.Equal(1, firstBag.Count(id => id == W.Goods));
        Assert.Equal(2, firstBag.Count(id => id == W.Goods2));
        // The third draw removes the state at once, without waiting for the next draw.
        Assert.False(w.Drops.dc_playerRewardInfo.ContainsKey(R));

        var fourth = Ids(w.Roll(R)).Single();
        var state = w.Drops.dc_playerRewardInfo[R];
        // A new bag starts at [1, 2] and loses the piece just drawn: [0, 2] after the first item,
        // [1, 1] after the second.
        Assert.Equal(fourth == W.Goods ? [0, 2] : new[] { 1, 1 }, state.GroupNum);

        // The state is in the record file, and the next start reads it back.
        RewardDataMgr.GetInstance().Init();
        Assert.Equal(state.GroupNum, w.Drops.dc_playerRewardInfo[R].GroupNum);
        // The dictionary and the saved list must hold the same object, so that a count changed
        // through one is what gets saved through the other.
        Assert.Same(w.Drops.RewardInfos.playerRewardInfos.Single(), w.Drops.dc_playerRewardInfo[R]);
    }

    [Fact]
    public void GroupResetEndsTheCycleAtTheDrawAfterTheFirstEntryIsUsedUp()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.GroupReset, W.Entry(W.Goods, p1: 1), W.Entry(W.Goods2, p1: 5));
        // The roll in the condition does the work; drawing goes on until the single copy of the
        // first entry comes up.
        while (Ids(w.Roll(R)).Single() != W.Goods)
        {
        }
        Assert.Equal(0, w.Drops.dc_playerRewardInfo[R].GroupNum[0]);
        // Using up the first entry does not end the cycle by itself. One more draw still comes
        // from the old bag, where only the second item is left, and then the state is dropped from
        // both the dictionary and the list.
        Assert.Equal(W.Goods2, Ids(w.Roll(R)).Single());
        Assert.False(w.Drops.dc_playerRewardInfo.ContainsKey(R));
        Assert.Empty(w.Drops.RewardInfos.playerRewardInfos);
    }

    /// <summary>
    /// Digit n of the string is the entry picked at draw n. The pick is the first entry whose
    /// Param1 is at least the number of earlier draws: 0 gives entry 0, 1 to 5 give entry 1, 6 to
    /// 10 give entry 2. After that Time stays on the last entry, while TimeReset starts over at
    /// entry 0.
    /// </summary>
    [Theory]
    [InlineData(E_Drop_Type.Time, "0111112222222")]
    [InlineData(E_Drop_Type.TimeReset, "0111112222201")]
    public void CountingRulesPickByTheDrawsMadeSoFar(E_Drop_Type rule, string expected)
    {
        using var w = new W();
        int[] ids = [W.Goods, W.Goods2, W.Equip];
        w.Reward(R, rule, W.Entry(W.Goods, p1: 0), W.Entry(W.Goods2, p1: 5), W.Entry(W.Equip, p1: 10));
        var picks = string.Concat(Enumerable.Range(0, expected.Length).Select(_ => Array.IndexOf(ids, w.Roll(R)[0].ID)));
        Assert.Equal(expected, picks);
        // Counting rules keep a state record too, but without remaining counts per entry.
        Assert.Empty(w.Drops.dc_playerRewardInfo[R].GroupNum);
    }

    [Fact]
    public void ConditionRuleCreatesOnlyTheEntriesWhoseConditionHolds()
    {
        using var w = new W();
        GameSheetMgr.dc_condition[41] = new Condition { ID = 41, Type = (int)E_ConditionType.Level, UpdateType = 1, Param1 = 5 };
        GameSheetMgr.dc_condition[42] = new Condition { ID = 42, Type = (int)E_ConditionType.Level, UpdateType = 1, Param1 = 1 };
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = 3;
        PlayerTaskMgr.GetInstance().Init();
        // At level 3 condition 41 (level 5) fails and 42 (level 1) holds. Param1 0 names no
        // condition, so that entry drops as well.
        w.Reward(R, E_Drop_Type.Condition, W.Entry(W.Goods, p1: 41), W.Entry(W.Goods2, p1: 42), W.Entry(W.Goods, 5, p1: 0));
        Assert.Equal([(W.Goods2, 1L), (W.Goods, 5L)], w.Roll(R).Select(i => (i.ID, i.Num)));
    }

    /// <summary>
    /// Each expected value is the entry count plus a source value times Param1: 53, 7, 15, 11 and
    /// 21. The small-stage rule counts realm 25 as 2. The monster rule is rolled here with no
    /// monster and keeps the plain 3.
    /// </summary>
    public static TheoryData<E_Drop_Type, long> CountBonuses => new()
    {
        // Entry count 3, Param1 2; realm 25, dungeon level 6, alchemy refinements 4, main-map level 9.
        { E_Drop_Type.ReamlMatch, 3 + 25 * 2 },
        { E_Drop_Type.ReamlSamllStageMatch, 3 + 2 * 2 },
        { E_Drop_Type.DungeonLevelDrop, 3 + 6 * 2 },
        { E_Drop_Type.LianDanTimesDrop, 3 + 4 * 2 },
        { E_Drop_Type.MainDungeonLevelDrop, 3 + 9 * 2 },
        { E_Drop_Type.MonsterReamlMatch, 3 },
    };

    [Theory]
    [MemberData(nameof(CountBonuses))]
    public void CountBonusesAddToTheEntryCount(E_Drop_Type rule, long expected)
    {
        // All sources are set for every rule, and to different values, so a rule reading the wrong
        // one gives a wrong total.
        using var w = new W();
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml = 25;
        PlayerSeams.Register<IBattleDirector>(w.World, new DropFakeDirector { NowMapInfo = new PlayerMapInfo { NowLevel = 6 } });
        DailyInfoMgr.GetInstance().dailyInfo.XianDanTime = 4;
        w.Maps.dc_playerMapInfo[W.MainMap].MaxLevel = 9;
        w.Reward(R, rule, W.Entry(W.Goods, 3, p1: 2));
        Assert.Equal(expected, w.Roll(R).Single().Num);
    }

    [Fact]
    public void ABonusCanBringAnEntryOfCountZeroIntoTheResultAndANegativeOneOut()
    {
        using var w = new W();
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml = 10;
        // With realm 10 the counts become 0 + 10 = 10, 5 - 10 = -5 and 0 + 0 = 0. Only the first
        // is positive, so the check for an empty entry has to come after the bonus.
        w.Reward(R, E_Drop_Type.ReamlMatch, W.Entry(W.Goods, 0, p1: 1), W.Entry(W.Goods2, 5, p1: -1), W.Entry(W.Goods2, 0, p1: 0));
        Assert.Equal([(W.Goods, 10L)], w.Roll(R).Select(i => (i.ID, i.Num)));
    }

    [Fact]
    public void EntriesThatProduceNothingStayOutOfTheResult()
    {
        using var w = new W();
        GameSheetMgr.dc_DropTips[1] = new DropTips { ID = 1, Desc = "天降异象" };
        var tips = new DropFakeTips();
        PlayerSeams.Register<IPlayerTips>(w.World, tips);
        var resets = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.ResetPlayerAttr, () => resets++);
        // Six ways to yield no item: an attribute gain, a tip, an event, a zero count, an id with
        // no item row, and a kind with no handling of its own.
        w.Reward(R, E_Drop_Type.Fixed,
            W.Entry(13, 8, dropType: (int)E_BagType.Attr),
            W.Entry(1, dropType: (int)E_BagType.Tips),
            W.Entry(2, dropType: (int)E_BagType.DropEvent),
            W.Entry(W.Goods, 0),
            W.Entry(9999),
            W.Entry(W.Goods, 2, dropType: 77));
        Assert.Empty(w.Roll(R));
        // Attribute gains and tips take effect during the roll itself, even though this kind of
        // roll grants no items.
        Assert.Equal(8, PlayerAttrMgr.GetInstance().playerAttrInfo.JiaYaoAttr.Atk);
        Assert.Equal(1, resets);
        Assert.Equal(["天降异象"], tips.Texts);
        Assert.Contains(w.Test.Errors, e => e.Contains("9999物品配置找不到"));
    }

    [Fact]
    public void AMissingRewardIdIsLoggedAndGivesNothing()
    {
        using var w = new W();
        Assert.Empty(w.Roll(12345));
        Assert.Contains("奖励id:12345找不到", w.Test.Errors);
    }

    [Fact]
    public void FavorMatchMakesFavourItemsForItsNpcWithTheCharmBonus()
    {
        using var w = new W();
        GameSheetMgr.dc_itemInfo[2100] = new Item { ID = 2100, Type = (int)E_BagType.Money, SubType = (int)E_BagSubType.FavorExp, Quality = 4 };
        GameSheetMgr.dc_globalInfo.MeiLiAddFavor = 3;
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.MeiLi = 5;
        w.Reward(R, E_Drop_Type.FavorMatch, W.Entry(2100, 10, p1: 88, p2: 6, p3: 9));
        var got = w.Roll(R).Single();
        // Charm 5 × 3 adds 15 to the count of 10. The NPC comes from Param1, and the quality from
        // the item's row, not from Param2 or the roll.
        Assert.Equal((2100, 10L + 15, 88, 4), (got.ID, got.Num, got.FavorNpc, got.Quality));
    }

    [Fact]
    public void MainDungeonEquipDropTakesTheLargerOfTheIdleMapStageAndTheEntryStage()
    {
        using var w = new W();
        // The idle map is the main map (not a tower): its stage is the realm's, 30.
        w.Reward(R, E_Drop_Type.MainDungeonEquipDrop,
            W.Entry(W.Equip, p1: 50, p2: 6),
            W.Entry(W.Equip),
            W.Entry(W.Equip, p1: 10));
        var got = w.Roll(R, quality: 2, stage: 5);
        // The first entry gives max(30, 50) = 50. The second sets no stage and inherits 50, and
        // the third gives max(30, 10) = 30. The roll's stage 5 is replaced, but its quality 2
        // stays, even against Param2 6.
        Assert.Equal([(50, 2), (50, 2), (30, 2)], got.Select(i => (i.Stage, i.Quality)));
    }

    [Theory]
    [InlineData(E_Drop_Type.Time)]
    [InlineData(E_Drop_Type.TimeReset)]
    [InlineData(E_Drop_Type.HangUpLevelEquip)]
    public void CountingAndHangUpRulesKeepTheRollsQualityAndStage(E_Drop_Type rule)
    {
        using var w = new W();
        w.Maps.dc_playerMapInfo[W.MainMap].MaxLevel = 5;
        // All five entries carry quality 5 and stage 7, so an override would show whichever one is
        // picked.
        w.Reward(R, rule, Enumerable.Range(0, 5).Select(_ => W.Entry(W.ShopOffer, dropType: 50, p2: 5, p3: 7)).ToArray());
        var got = w.Roll(R, quality: 2, stage: 3).Single();
        Assert.Equal((2, 3), (got.Quality, got.Stage));
    }

    [Fact]
    public void HangUpLevelEquipPicksTheEntryOfTheMapLevelModFive()
    {
        using var w = new W();
        w.Maps.dc_playerMapInfo[W.MainMap].MaxLevel = 7;
        // Level 7 mod 5 is 2, the third entry, whose count is 3. The rule needs five entries to
        // cover every remainder.
        w.Reward(R, E_Drop_Type.HangUpLevelEquip, Enumerable.Range(0, 5).Select(i => W.Entry(W.Goods, i + 1)).ToArray());
        Assert.Equal(3, w.Roll(R).Single().Num);
    }

    /// <summary>
    /// Picks the first entry whose Param1 is at least the counter: 7 and 10 both stop at 10. A
    /// counter past the last threshold, such as 25, takes the last entry.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 2)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    public void LongGongLuckyDropPicksByTheLuckCounter(int luck, long expected)
    {
        using var w = new W();
        // For 0 the counter is left out altogether, so the case also shows that a missing counter
        // counts as zero.
        if (luck > 0)
            PlayerInfoMgr.GetInstance().dc_PlayerDataValue[2] = new PlayerDataValue { type = 2, num = luck };
        w.Reward(R, E_Drop_Type.LongGongLuckyDrop, W.Entry(W.Goods, 1, p1: 5), W.Entry(W.Goods, 2, p1: 10), W.Entry(W.Goods, 3, p1: 20));
        Assert.Equal(expected, w.Roll(R).Single().Num);
    }

    [Fact]
    public void TheLuckEventEntryResetsTheDragonPalaceCounter()
    {
        using var w = new W();
        var counter = new PlayerDataValue { type = 2, num = 9 };
        PlayerInfoMgr.GetInstance().dc_PlayerDataValue[2] = counter;
        var changed = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.PlayValueChange, changed.Add);
        w.Reward(R, E_Drop_Type.Fixed, W.Entry(1, dropType: (int)E_BagType.DropEvent));
        Assert.Empty(w.Roll(R));
        // The counter object is changed in place, so the test's own reference sees the 0. The
        // event carries the counter's key, 2.
        Assert.Equal(0, counter.num);
        Assert.Equal([2], changed);
    }

    [Theory]
    [InlineData(0, 2, 5000)]
    [InlineData(50, 3, 7500)]
    public void DropByQiYunRollsTheNestedRewardByChancePerTenThousand(int qiYun, int whole, int chance)
    {
        using var w = new W();
        PlayerInfoMgr.GetInstance().playerInfo.QiYun = qiYun;
        w.Reward(R + 1, E_Drop_Type.Fixed, W.Entry(W.Goods));
        // 25000 per ten thousand is two certain rolls and a 5000 chance of a third. Luck 50 raises
        // it by half to 37500: three certain rolls and a 7500 chance of a fourth.
        w.Reward(R, E_Drop_Type.DropByQiYun, new Drops { ItemID = R + 1, NumMin = 25000 });
        for (var seed = 1; seed <= 30; seed++)
        {
            var r = w.PeekChanceRolls(seed, 1)[0];
            Assert.Equal(whole + (r < chance ? 1 : 0), w.Roll(R).Count);
        }
    }

    [Fact]
    public void TheRewardBonusRollsTheFirstExtraRewardByTheSpiritTreasureLevel()
    {
        using var w = new W();
        w.Reward(R, E_Drop_Type.Fixed, W.Entry(W.Goods));
        w.Reward(R + 1, E_Drop_Type.Fixed, W.Entry(W.Goods2));
        var fighter = new DropFakeFighter();
        // Two extra rewards are listed, but only the first may be rolled; rolling the second as
        // well would add another W.Goods to the final result.
        fighter.Rewards[R] = [R + 1, R];
        PlayerSeams.Register<IBattleDirector>(w.World, new DropFakeDirector { PlayerFighter = fighter });
        Assert.Equal([W.Goods], Ids(w.Roll(R)));

        // Level 100 of spirit treasure 4020001: 10 × 1000 per 10,000, always.
        FormulaSources.Register(w.World, new DropFakePlayerState { LingQi = 100 });
        Assert.Equal([W.Goods, W.Goods2], Ids(w.Roll(R)));
    }
}
