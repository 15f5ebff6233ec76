/*
 * Feeds gains into the CommonTipsMgr queue and counts what is left after a known number of
 * fixed-length frames. Each test picks its frame length through TipsKit.NewWorld, which makes the
 * release frames exact. RewardItem holds the waiting gains with the oldest at index 0, and timer
 * holds the game time gathered towards the next release.
 */
using Game.framework;
using Game.player;

namespace Game.Tests.framework;

/// <summary>The gain queue: one released per 0.3 s of game time, strictly more, oldest first.</summary>
public class TipsQueueTests
{
    /// <summary>
    /// BagType 2 marks goods; the currency gain tested below arrives with BagType 1.
    /// </summary>
    static ItemInfo Goods(int id) => new() { ID = id, Num = 1, BagType = 2 };

    [Fact]
    public void TenGainsLeaveOneByOneEachMoreThanTheIntervalAfterTheLast()
    {
        // Frames of 0.1 s: after three frames the timer holds exactly 0.3, which is not enough.
        using var w = TipsKit.NewWorld(delta: 0.1f);
        TipsKit.OpenFight(w);
        var tips = CommonTipsMgr.GetInstance();
        for (var i = 1; i <= 10; i++)
            tips.CreateRewardTip(Goods(i));
        var releasedAt = new List<(int frame, int nextId)>();
        for (var frame = 1; frame <= 45; frame++)
        {
            var before = tips.RewardItem.Count;
            w.Step();
            if (tips.RewardItem.Count < before)
                releasedAt.Add((frame, tips.RewardItem.Count > 0 ? tips.RewardItem[0].ID : 0));
        }
        Assert.Equal([4, 8, 12, 16, 20, 24, 28, 32, 36, 40], releasedAt.Select(r => r.frame));
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 0], releasedAt.Select(r => r.nextId));
    }

    [Fact]
    public void TheTimerStandsStillWhileNothingWaits()
    {
        using var w = TipsKit.NewWorld(delta: 0.1f);
        var tips = CommonTipsMgr.GetInstance();
        tips.timer = 0.25f;
        w.Step(5);
        Assert.Equal(0.25f, tips.timer);
        tips.CreateRewardTip(Goods(1));
        // 0.25 plus one frame of 0.1 gives 0.35, which passes 0.3, so a single frame releases the
        // gain and sets the timer back to 0.
        w.Step();
        Assert.Empty(tips.RewardItem);
        Assert.Equal(0, tips.timer);
    }

    [Fact]
    public void GameTimeDrivesTheQueue()
    {
        using var w = TipsKit.NewWorld();
        var tips = CommonTipsMgr.GetInstance();
        tips.CreateRewardTip([Goods(1), Goods(2)]);
        w.World.Time.timeScale = 0;
        w.Step(40);
        Assert.Equal(2, tips.RewardItem.Count);
    }

    [Theory]
    [InlineData(100, 101)]
    [InlineData(101, 1)]
    public void ACurrencyGainEmptiesAQueueGrownPastTheLimit(int waiting, int after)
    {
        using var w = TipsKit.NewWorld();
        var tips = CommonTipsMgr.GetInstance();
        for (var i = 0; i < waiting; i++)
            tips.CreateRewardTip(Goods(i + 1));
        tips.CreateRewardTip(E_BagSubType.Money, 50);
        Assert.Equal(after, tips.RewardItem.Count);
        var last = tips.RewardItem[^1];
        Assert.Equal((1, 50L), (last.BagType, last.Num));
        // Goods never empty the queue.
        tips.CreateRewardTip(Goods(7));
        Assert.Equal(after + 1, tips.RewardItem.Count);
    }

    [Fact]
    public void InitTwiceKeepsOneRelease()
    {
        using var w = TipsKit.NewWorld(delta: 0.2f);
        var tips = CommonTipsMgr.GetInstance();
        tips.Init();
        tips.CreateRewardTip([Goods(1), Goods(2)]);
        // Two frames of 0.2 give 0.4, enough for one release. If the second Init doubled the
        // updates, each frame would gather 0.4 and both gains would be gone.
        w.Step(2);
        Assert.Single(tips.RewardItem);
    }
}
