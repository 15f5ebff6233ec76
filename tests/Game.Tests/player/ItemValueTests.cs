/*
 * Pins down what is copied, shared, cut or lost when items, cost lines, map progress and condition
 * rows are turned into one another. Each test builds a small value, converts it and compares the
 * result as a tuple, so a field that stops being carried over shows up at once.
 */
using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>Copies and conversions of items, cost lines and progress entries.</summary>
public class ItemValueTests
{
    /// <summary>
    /// BagType 9 marks equipment, the kind that converts to the message form in full. The second
    /// line's amount is above the 32-bit range on purpose.
    /// </summary>
    static ItemInfo Piece() => new()
    {
        ID = 3001,
        Num = 1,
        UID = 42,
        BagType = 9,
        Quality = 5,
        Stage = 40,
        Price = 90,
        FavorNpc = 7,
        Power = 123,
        EquipAttrItem = [new AttrAddStruct(13, 200), new AttrAddStruct { Type = 11, Num = 5_000_000_000 }],
        IsPerfect = [1, 0, 1, 1, 0, 0],
    };

    [Fact]
    public void AnItemCloneCopiesTheFieldsAndSharesItsLinesAndFlags()
    {
        var a = Piece();
        var c = a.Clone();
        Assert.NotSame(a, c);
        Assert.Equal((a.ID, a.UID, a.Quality, a.Stage, a.Price, a.Power), (c.ID, c.UID, c.Quality, c.Stage, c.Price, c.Power));
        // The clone is shallow: editing a line or a flag through one item changes the other too,
        // while plain fields such as Num are independent.
        Assert.Same(a.EquipAttrItem, c.EquipAttrItem);
        Assert.Same(a.IsPerfect, c.IsPerfect);
        c.Num = 9;
        Assert.Equal(1, a.Num);
        // The count is the number of ones among the six flags 1, 0, 1, 1, 0, 0.
        Assert.Equal(3, a.PerfectNum());
    }

    [Fact]
    public void OnlyEquipmentHasAMessageClientFormAndItConvertsBack()
    {
        var s = Piece().CoverToSocketItemInfo();
        Assert.Equal((3001, 42L, 9, 1L, 5, 40, 7, 123), (s.id, s.uuid, s.type, s.num, s.quality, s.stage, s.npcId, s.power));
        // The message form holds 32-bit amounts and keeps only the low bits: 5,000,000,000 -
        // 4,294,967,296 = 705,032,704.
        Assert.Equal([(13, 200), (11, 705_032_704)], s.attr.Select(l => (l.type, l.num)));

        var back = s.CoverToItemInfo();
        Assert.Equal((3001, 42L, 40, 123, 7), (back.ID, back.UID, back.Stage, back.Power, back.FavorNpc));
        Assert.Same(s.isPerfect, back.IsPerfect);
        Assert.Equal([13, 11], back.EquipAttrItem.Select(l => l.Type));

        // An item of another bag type yields an empty message object rather than null, so callers
        // see id 0 and amount 0.
        var goods = new ItemInfo { ID = 5, Num = 3, BagType = 2 }.CoverToSocketItemInfo();
        Assert.Equal((0, 0L), (goods.id, goods.num));
        // In the other direction goods do convert, but only id and amount come through; the unique
        // id and stage are dropped.
        var goodsBack = new SocketIteminfo { id = 5, type = 2, num = 3, uuid = 8, stage = 4 }.CoverToItemInfo();
        Assert.Equal((5, 3L, 0L, 0), (goodsBack.ID, goodsBack.Num, goodsBack.UID, goodsBack.Stage));
    }

    /// <summary>
    /// The product is cut toward zero, so 3.5 becomes 3 and -3.5 becomes -3. An amount beyond the
    /// 32-bit range stops at int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(10, 1.5f, 15)]
    [InlineData(7, 0.5f, 3)]
    [InlineData(-7, 0.5f, -3)]
    [InlineData(3_000_000_000, 1f, int.MaxValue)]
    public void ACostLineTimesAFactorIsADeepCopyWithATruncated32BitAmount(long num, float f, long expected)
    {
        var line = new ItemConsume(101, num) { Param = "formula1,1" };
        var scaled = line * f;
        Assert.NotSame(line, scaled);
        Assert.Equal((101, expected, "formula1,1"), (scaled.ID, scaled.Num, scaled.Param));
        Assert.Equal(num, line.Num);
    }

    [Fact]
    public void ACostLineBecomesAnItemWithItsIdAndAmount()
    {
        var item = new ItemConsume(2001, 6).TranslateToItemInfo();
        Assert.Equal((2001, 6L, 0, 0L), (item.ID, item.Num, item.BagType, item.UID));
    }

    [Fact]
    public void AProgressCloneKeepsTheMapAndLevelsOnly()
    {
        var e = new PlayerMapInfo(10100101, 5, 9, 30, 12, 14) { NowLevelState = 2, MaxLevelState = 1 };
        // Checks the order of the constructor's arguments, since six integers in a row could be
        // swapped without a compile error.
        Assert.Equal((10100101, 5, 9, 30, 12, 14), (e.ID, e.NowLevel, e.MaxLevel, e.HangUpKillNum, e.KillNum, e.FreshNum));
        var c = e.Clone();
        // Kill counts, the fresh count and both level states start again from 0 in the clone, so
        // it cannot serve as a full backup of an entry.
        Assert.Equal((10100101, 5, 9, 0, 0, 0, 0, 0), (c.ID, c.NowLevel, c.MaxLevel, c.HangUpKillNum, c.KillNum, c.FreshNum, c.NowLevelState, c.MaxLevelState));
    }

    [Fact]
    public void AConditionRowBecomesATrackingStateWithoutItsFourthParameter()
    {
        var s = new Condition { ID = 9, Type = 101, Param1 = 1, Param2 = 2, Param3 = 3, Param4 = 4 }.TranslateToConditionState();
        // Param4 is 4 in the row but 0 in the state, so code that needs it has to read the row.
        Assert.Equal((9, 101, 1, 2, 3, 0), (s.ConditionID, s.Type, s.Param1, s.Param2, s.Param3, s.Param4));
    }
}
