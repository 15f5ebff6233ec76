/*
 * Checks the currency ledger of the player manager, where a sub-type number picks the balance that
 * a signed change applies to. Each test builds its own PlayerInfoMgrBed, attaches event recorders
 * before the changes it wants to observe, and then reads the result from the Player record or
 * through GetMoneyNum. The recorders are functions, called afterwards to get what was raised so
 * far. MoneyChangeNotSave leaves the player file unwritten, while MoneyChangeSave writes it.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The currency ledger: guarded and unguarded balances, events, favour and the float form.</summary>
public class PlayerInfoMgrMoneyTests
{
    /// <summary>sub-type, starting balance, change, balance after, whether `MoneyChange` fired.</summary>
    public static TheoryData<int, long, long, long, bool> Changes => new()
    {
        { 101, 300, -500, 300, false },
        { 101, 800, -500, 300, true },
        { 101, 0, 3_000_000_000, 3_000_000_000, true },
        { 101, 500, 0, 500, false },
        { 103, 10, -11, 10, false },
        { 104, 10, -10, 0, true },
        { 111, 5, -6, 5, false },
        { 108, 300, -500, -200, true },
        { 112, 0, -7, -7, true },
        { 113, 0, -7, -7, true },
        { 102, 0, -7, -7, true },
    };

    /// <summary>
    /// For 101, 300 − 500 would be −200, so the change is refused and no event fires; for 108 the
    /// same numbers are applied and give −200. Reaching exactly 0 is allowed (104: 10 − 10). The
    /// row of 3,000,000,000 exceeds the int range, so balance and change must stay long throughout.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void GuardedBalancesRefuseAnOverpaymentAndUnguardedOnesGoNegative(int sub, long start, long delta, long after, bool fired)
    {
        using var b = new PlayerInfoMgrBed();
        // Written straight to the field before the recorder is attached, so only the tested change
        // can show up in events().
        Set(b.P, sub, start);
        var events = b.Record<E_BagSubType>(EventDefine.MoneyChange);

        b.Mgr.MoneyChangeNotSave(sub, delta);

        Assert.Equal(after, b.Mgr.GetMoneyNum(sub));
        Assert.Equal(fired ? [(E_BagSubType)sub] : [], events());
        // The ledger alone never saves.
        Assert.False(File.Exists(PlayerInfoMgr.PlayerInfo_Url));
    }

    /// <summary>
    /// A sub-type without a case is silently ignored, so a new row in Changes needs its case here
    /// too, or the test starts from the bed's own balance.
    /// </summary>
    static void Set(Player p, int sub, long v)
    {
        switch (sub)
        {
            case 101: p.Money = v; break;
            case 102: p.Exp = v; break;
            case 103: p.Contribute = v; break;
            case 104: p.Aura = v; break;
            case 108: p.HunPo = v; break;
            case 111: p.XianYu = v; break;
            case 112: p.HunLi = v; break;
            case 113: p.YuanQi = v; break;
        }
    }

    [Fact]
    public void ExperienceAlsoRaisesExpChangeAndAnUnknownSubTypeStillAnnounces()
    {
        using var b = new PlayerInfoMgrBed();
        var exp = b.Count(EventDefine.ExpChange);
        var money = b.Record<E_BagSubType>(EventDefine.MoneyChange);

        b.Mgr.MoneyChangeNotSave(102, 50L);
        // 999 matches no balance: the number still goes out as the event's argument, but nothing
        // is stored and reading it back gives 0.
        b.Mgr.MoneyChangeNotSave(999, 50L);

        Assert.Equal(1, exp());
        Assert.Equal([E_BagSubType.Exp, (E_BagSubType)999], money());
        Assert.Equal(50, b.P.Exp);
        Assert.Equal(0, b.Mgr.GetMoneyNum(999));
    }

    [Fact]
    public void CharmAndLuckReadAsZeroAndTheirFailedRefreshDoesNotUndoTheGain()
    {
        using var b = new PlayerInfoMgrBed();
        b.Mgr.MoneyChangeNotSave(106, 7L);
        b.Mgr.MoneyChangeNotSave(107, 3L);

        Assert.Equal((7, 3), (b.P.MeiLi, b.P.QiYun));
        var attr = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        Assert.Equal((7, 3), (attr.MeiLi, attr.QiYun));
        Assert.Equal(0, b.Mgr.GetMoneyNum(106));
        // The balance reads as 0, yet a cost of 1,000,000 returns 0, meaning affordable, so charm
        // lines are not compared with the balance.
        Assert.Equal(0, b.Mgr.CheckItemEnough(new ItemConsume(PlayerInfoMgrBed.MeiLiId, 1_000_000)));
    }

    [Fact]
    public void EnergyChangesByTheFloatAndAnIntegerBalanceByItsTruncation()
    {
        using var b = new PlayerInfoMgrBed();
        b.P.JingLi = 10f;
        b.Mgr.MoneyChangeNotSave(110, 2.5f);
        // 12.5 − 13 would fall below zero, so this change is refused and 12.5 stays.
        b.Mgr.MoneyChangeNotSave(110, -13f);
        // −2.9 is cut toward zero to −2, which turns 1000 into 998; rounding would give 997.
        b.Mgr.MoneyChangeNotSave(101, -2.9f);

        Assert.Equal(12.5f, b.P.JingLi);
        Assert.Equal(12, b.Mgr.GetMoneyNum(110));
        Assert.Equal(998, b.P.Money);
        Assert.Equal(PlayerInfoMgrBed.JingLiId, b.Mgr.CheckItemEnough(new ItemConsume(PlayerInfoMgrBed.JingLiId, 13)));
        Assert.Equal(0, b.Mgr.CheckItemEnough(new ItemConsume(PlayerInfoMgrBed.JingLiId, 12)));
    }

    [Fact]
    public void AFavourGainPassesOneLevelAtMostAndWithoutARecordChangesNothing()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_FavorInfo[7] = new FavorInfo { ID = 7, DataList = [new FavorItemInfo { Exp = 10 }, new FavorItemInfo { Exp = 20 }] };
        var favor = new NpcFavorInfo { FavorID = 7 };
        PlayerTaskMgr.GetInstance().dc_npcFavorInfos[7] = favor;
        var levels = b.Record<int>(EventDefine.FavorLevelUp);

        // Level 0 costs 10, so 35 − 10 leaves 25. That would also cover the next cost of 20, but
        // one gain passes one level only and the rest waits for the next gain.
        b.Mgr.MoneyChangeNotSave(105, 35L, 7);
        Assert.Equal((1, 25), (favor.Level, favor.Exp));
        Assert.Equal(25, b.Mgr.GetMoneyNum(105, 7));
        // 25 + 1 = 26 now pays the 20 and leaves 6 at level 2.
        b.Mgr.MoneyChangeNotSave(105, 1L, 7);
        Assert.Equal((2, 6), (favor.Level, favor.Exp));
        // DataList has two costs, so level 2 is the last: 6 + 100 piles up as 106 without another
        // level event.
        b.Mgr.MoneyChangeNotSave(105, 100L, 7);
        Assert.Equal((2, 106), (favor.Level, favor.Exp));
        Assert.Equal([7, 7], levels());
        // Favour is kept with the task data, so that file is written even though the player's own
        // save is not asked for.
        Assert.True(File.Exists(PlayerTaskMgr.PlayerTask_Url));

        b.Mgr.MoneyChangeNotSave(105, 5L, 8);
        Assert.Equal(0, b.Mgr.GetMoneyNum(105, 8));
    }

    [Fact]
    public void TheSavingFormWritesTheRecord()
    {
        using var b = new PlayerInfoMgrBed();
        b.Mgr.MoneyChangeSave(101, 5L);
        // Loaded from the file and not from memory, so 1000 + 5 proves the write.
        Assert.Equal(1005, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).Money);
    }
}
