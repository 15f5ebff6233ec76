/*
 * Checks how the player manager decides whether a cost can be met and how it takes the payment.
 * The CheckItemEnough calls return 0 when everything is covered, otherwise the id of the item that
 * is short. IsItemEnoughServer builds on that answer: type 0 pays and then runs the first
 * callback, another type only checks, and a shortage leads to the second callback, either of which
 * may be null. ReduceBagItem removes goods without such callbacks and sells equipment pieces for
 * money. A cost row can also be sent to the server instead of being paid here.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>Affordability, removals and the pay-then-continue calls.</summary>
public class PlayerInfoMgrPayTests
{
    /// <summary>
    /// Herb is a stacked good counted by id, Sword an equipment item (type 9) whose pieces are told
    /// apart by UID, and Cost the key of a row in dc_consumeInfo.
    /// </summary>
    const int Herb = 3001;
    const int Sword = 5001;
    const int Cost = 900;

    [Fact]
    public void TheFirstUnaffordableLineInListOrderIsNamed()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        b.Row(Sword, type: 9);
        b.P.Money = 50;
        List<ItemConsume> lines = [new(PlayerInfoMgrBed.MoneyId, 100), new(Herb, 2)];

        // Both lines are short here, 50 against 100 and no Herb at all, so getting the money id
        // proves that list order decides which one is named.
        Assert.Equal(PlayerInfoMgrBed.MoneyId, b.Mgr.CheckItemEnoughs(lines));
        b.P.Money = 100;
        Assert.Equal(Herb, b.Mgr.CheckItemEnoughs(lines));
        b.Stack(Herb, 2);
        Assert.Equal(0, b.Mgr.CheckItemEnoughs(lines));
        // Equipment and favour lines always pass.
        Assert.Equal(0, b.Mgr.CheckItemEnoughs([new(Sword, 5), new(PlayerInfoMgrBed.FavorId, 99)]));
        // Pieces of equipment are not counted by item id, and an id without a sheet row reads as 0
        // instead of throwing.
        Assert.Equal(0, b.Mgr.GetItemNum(Sword, 0));
        Assert.Equal(0, b.Mgr.GetItemNum(12345, 0));
    }

    /// <summary>
    /// A cost of 0 is not waved through: −1 &lt; 0 makes it unaffordable, while a balance of
    /// exactly 0 is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void ALineOfZeroIsComparedWithTheBalanceLikeAnyOther(long money, bool affordable)
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        b.P.Money = money;
        Assert.Equal(affordable ? 0 : PlayerInfoMgrBed.MoneyId, b.Mgr.CheckItemEnough(new ItemConsume(PlayerInfoMgrBed.MoneyId, 0)));
        // No stack holds 0 pieces, which is enough for a line of 0.
        Assert.Equal(0, b.Mgr.CheckItemEnough(new ItemConsume(Herb, 0)));
    }

    [Fact]
    public void CheckingWithAnotherTypeRunsEnoughAndPaysNothing()
    {
        using var b = new PlayerInfoMgrBed();
        var ran = 0;
        // Type 1 is a pure check, so the callback runs while the 1000 money stays whole.
        b.Mgr.IsItemEnoughServer([new ItemConsume(PlayerInfoMgrBed.MoneyId, 100)], 1, () => ran++, null);
        Assert.Equal((1, 1000L), (ran, b.P.Money));
    }

    [Fact]
    public void PayingAListTakesEveryLineAndAShortListShowsWhereToGetTheMissingItem()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        var stack = b.Stack(Herb, 3);
        var ran = new List<string>();
        var changes = b.Count(EventDefine.ConsumeItemChange);

        b.Mgr.IsItemEnoughServer([new(PlayerInfoMgrBed.MoneyId, 100), new(Herb, 3)], 0, () => ran.Add("enough"), null);
        Assert.Equal(["enough"], ran);
        Assert.Equal(900, b.P.Money);
        Assert.Empty(b.P.Goods);
        // The emptied stack leaves Goods, but its display slot stays in place holding null, so
        // readers of bag_index_to_iteminfo must expect null values.
        Assert.Null(b.Mgr.bag_index_to_iteminfo[0]);
        Assert.Equal(0, stack.Num);
        // One event for the whole payment, not one for each of its two lines.
        Assert.Equal(1, changes());

        // The failure callback is null here, so the tip naming Herb is the only sign of the
        // shortage; the next call shows that tip and callback come together.
        b.Mgr.IsItemEnoughServer([new(Herb, 1)], 0, () => ran.Add("enough"), null);
        Assert.Equal([Herb], b.Tips.NotEnough);
        b.Mgr.IsItemEnoughServer(new ItemConsume(Herb, 1), 0, () => ran.Add("enough"), () => ran.Add("short"));
        Assert.Equal(["enough", "short"], ran);
        Assert.Equal([Herb, Herb], b.Tips.NotEnough);
    }

    /// <summary>
    /// Subtracting −5 as it stands would raise the stack from 4 to 9 and add money, so such amounts
    /// must be dropped before any balance is touched.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void RemovalsIgnoreAnAmountOfZeroOrLess(long num)
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        var stack = b.Stack(Herb, 4);

        b.Mgr.ReduceBagItem([new ItemInfo { ID = Herb, Num = num }, new ItemInfo { ID = PlayerInfoMgrBed.MoneyId, Num = num }]);
        b.Mgr.IsItemEnoughServer([new(Herb, num), new(PlayerInfoMgrBed.HunPoId, num)], 0, null, null);

        Assert.Equal(4, stack.Num);
        Assert.Equal(1000, b.P.Money);
        Assert.Equal(0, b.P.HunPo);
    }

    [Fact]
    public void AShortStackIsLeftUnchanged()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Herb);
        var stack = b.Stack(Herb, 2);
        // Removal is all or nothing: 3 asked from 2 takes neither piece, and the stack stays
        // findable by its id.
        b.Mgr.ReduceBagItem(new ItemInfo { ID = Herb, Num = 3 });
        Assert.Equal(2, stack.Num);
        Assert.Same(stack, b.Mgr.GetItemInfoByID(Herb));
    }

    [Fact]
    public void RemovingAPieceSellsItAndAPieceNotInTheBagEarnsNothing()
    {
        using var b = new PlayerInfoMgrBed();
        b.Row(Sword, type: 9);
        b.Director.Fighter = new FakeFighter { buff_res_addSaleEquipMoney = new DoubleInt(2500, 1) };
        var piece = PlayerInfoMgrBed.Piece(Sword, price: 10);
        b.Mgr.AddItems(piece);

        b.Mgr.ReduceBagItem(piece);
        // 10 + (10 × 2500 / 10000 + 1) in single precision = 13.5, truncated.
        Assert.Equal(1013, b.P.Money);
        Assert.Empty(b.Mgr.PlayerEquips);
        // The list and the UID index must lose the piece together; a leftover entry could let it
        // be found and sold again.
        Assert.False(b.Mgr.uid_to_iteminfo.ContainsKey(piece.UID));

        // The same piece again, then an unknown UID in the socket form: neither is in the bag, so
        // the money stays at 1000 + 13.
        b.Mgr.ReduceBagItem(piece);
        b.Mgr.ReduceBagItem([new SocketIteminfo { id = Sword, type = 9, uuid = 999, num = 1 }]);
        Assert.Equal(1013, b.P.Money);
    }

    [Fact]
    public void ACostRowIsPaidLocallyUnlessTheServerCodeIsRedeemedAndTheClientIsConnected()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_consumeInfo[Cost] = new ConsumeInfo { ID = Cost, Consume = [new(PlayerInfoMgrBed.MoneyId, 100)] };
        var ran = 0;

        // The code alone is not enough. Without a connection the cost is paid here, 1000 − 100 =
        // 900, and nothing is sent.
        b.P.ExchangeCode.Add("vendra");
        b.Mgr.IsItemEnoughServer(Cost, 0, () => ran++, null);
        Assert.Equal((1, 900L), (ran, b.P.Money));
        Assert.Empty(b.Client.Sent);

        b.Client.IsLoggedInAndConnected = true;
        b.Client.rid = "r1";
        b.Client.token = "t1";
        // With both the code and the connection, only a request goes out. Neither callback runs,
        // which the increments of 1 and 100 would reveal, and the money stays at 900.
        b.Mgr.IsItemEnoughServer(Cost, 0, () => ran++, () => ran += 100);
        Assert.Equal((1, 900L), (ran, b.P.Money));
        var (code, body) = Assert.Single(b.Client.Sent);
        var request = Assert.IsType<SocketSendConsumeId>(body);
        Assert.Equal((1152, "r1", "t1", Cost, 0), (code, request.rid, request.token, request.consumeid, request.func));

        // Still connected but without the code, payment is local again: 900 − 100 = 800, and Sent
        // keeps its single request.
        b.P.ExchangeCode.Clear();
        b.Mgr.IsItemEnoughServer(Cost, 0, () => ran++, null);
        Assert.Equal((2, 800L), (ran, b.P.Money));
        Assert.Single(b.Client.Sent);
    }

    [Fact]
    public void ACostRowIsOnlyCheckedWithAnotherTypeAndAMissingRowIsNeverAffordable()
    {
        using var b = new PlayerInfoMgrBed();
        GameSheetMgr.dc_consumeInfo[Cost] = new ConsumeInfo { ID = Cost, Consume = [new(PlayerInfoMgrBed.MoneyId, 2000)] };
        var ran = new List<string>();

        // 2000 against 1000 is short, so the second callback runs even for a pure check.
        b.Mgr.IsItemEnoughServer(Cost, 1, () => ran.Add("enough"), () => ran.Add("short"));
        Assert.Equal(PlayerInfoMgrBed.MoneyId, b.Mgr.CheckItemEnough(Cost));
        Assert.False(b.Mgr.IsItemEnoughClient(Cost, null, null));
        Assert.Equal([PlayerInfoMgrBed.MoneyId], b.Tips.NotEnough);

        // A missing row returns a marker other than 0, because 0 means affordable and would let
        // the purchase through for free.
        Assert.Equal(PlayerInfoMgr.UnknownCost, b.Mgr.CheckItemEnough(Cost + 1));
        b.Mgr.IsItemEnoughServer(Cost + 1, 0, () => ran.Add("enough"), () => ran.Add("short"));
        Assert.Equal(["short", "short"], ran);
        Assert.Equal(1000, b.P.Money);
    }
}
