/*
 * Checks what happens to a roll after it is drawn: whether the items reach the player's bag,
 * whether a tip is shown, how equipment earned offline is split up, and how a gain updates a
 * condition. Each test calls Start for a world with recording tips and initialised player
 * managers, adds reward rows, then compares the bag, the money and the recorded calls.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>Rolls that grant: the kinds of DropItemsClient, repeated rolls, offline equipment, item-gain conditions.</summary>
public class RewardDataMgrGrantTests
{
    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>
    /// Registers the tips and starts the managers only once the world exists, since they belong to
    /// it. The caller owns the returned world, which is why each test binds it to a using variable.
    /// </summary>
    static (W w, DropFakeTips tips) Start()
    {
        var w = new W();
        var tips = new DropFakeTips();
        PlayerSeams.Register<IPlayerTips>(w.World, tips);
        PlayerEquipBagMgr.GetInstance().Init();
        Info.Init();
        return (w, tips);
    }

    /// <summary>
    /// Kind 0 grants silently, kind 2 grants with one tip, and kinds 1 and 4 only return the list.
    /// The returned count is 3 in every case, so the result alone does not show whether anything
    /// was granted.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(4, 0, 0)]
    public void TheKindDecidesWhetherTheRollIsGrantedAndTipped(int type, long granted, int tipped)
    {
        var (w, tips) = Start();
        using var _w = w;
        w.Reward(700, E_Drop_Type.Fixed, W.Entry(W.Goods, 3));
        var got = w.Drops.DropItemsClient(700, type, 1, 1);
        Assert.Equal(3, got.Single().Num);
        Assert.Equal(granted, Info.GetItemNum(W.Goods));
        Assert.Equal(tipped, tips.Rewards.Count);
    }

    [Fact]
    public void RepeatedRollsGrantOnceAndMultipliedRollsMultiply()
    {
        var (w, _) = Start();
        using var _w = w;
        w.Reward(700, E_Drop_Type.Fixed, W.Entry(W.Goods, 3));
        // Four rolls of 3 make 12 both in the bag and in the returned clones; a second grant of
        // the total would leave 24. The five-fold roll below adds 5 × 3 = 15, giving 27.
        var clones = w.Drops.DropItemsTimes(700, 4, 1, 1, 1);
        Assert.Equal(12, Info.GetItemNum(W.Goods));
        Assert.Equal(12, clones.Sum(c => c.Num));
        w.Drops.DropItemsSameTimes(700, 5, 1);
        Assert.Equal(27, Info.GetItemNum(W.Goods));
    }

    [Fact]
    public void OfflineEquipmentSellsTheAutoSoldQualitiesAndKeepsTheRest()
    {
        var (w, tips) = Start();
        using var _w = w;
        var g = GameSheetMgr.dc_globalInfo;
        (g.EquipPriceStageRate, g.EquipPriceQualityRate, g.EquipPriceBase, g.OutLineEquipDropID) = (150, 20, 10, 650);
        w.Reward(650, E_Drop_Type.Fixed, W.Entry(W.Equip));
        // Position q - 1 holds the switch for quality q, so qualities 1 and 2 are sold here.
        Info.playerInfo.SaleSetInfo = [true, true, false, false, false, false];
        var money = Info.playerInfo.Money;
        var director = new DropFakeDirector();
        PlayerSeams.Register<IBattleDirector>(w.World, director);

        // The array counts pieces by quality: two of quality 1, three of 2, one of 3 and two of 6.
        // The first five pieces become money, the quality 3 piece lands in PlayerEquips, and the
        // two of quality 6 go to the director as one box.
        w.Drops.DropOutLineEquip([2, 3, 1, 0, 0, 2], dropanim: true, hour: 1);
        // Stage 30 (the realm's): 2 × price(1, 30) + 3 × price(2, 30).
        var sold = 2L * w.Drops.CalculateEquipPrice(1, 30) + 3L * w.Drops.CalculateEquipPrice(2, 30);
        Assert.Equal(money + sold, Info.playerInfo.Money);
        Assert.Contains((E_BagSubType.Money, sold), tips.Money);
        var box = Assert.Single(director.HangUpBoxes);
        Assert.Equal(2, box.Count);
        Assert.All(box, p => Assert.Equal((6, 30), (p.Quality, p.Stage)));
        Assert.Single(Info.PlayerEquips, p => p.Quality == 3);
    }

    [Fact]
    public void AnItemGainMeetsTheItemCondition()
    {
        var (w, _) = Start();
        using var _w = w;
        // Requires 5 of the item. A gain of 4 must stay silent, and the one that brings the total
        // to 5 must raise the change event once, with the condition's id.
        GameSheetMgr.dc_condition[50] = new Condition { ID = 50, Type = (int)E_ConditionType.HasSomeItem, UpdateType = 1, Param1 = W.Goods, Param2 = 5 };
        PlayerTaskMgr.GetInstance().Init();
        var changed = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.ConditionChange, changed.Add);
        Assert.False(PlayerTaskMgr.GetInstance().IsConditionEnough(50));
        Info.AddItemByID(W.Goods, 4);
        Assert.Empty(changed);
        Info.AddItemByID(W.Goods, 1);
        Assert.Equal([50], changed);
        Assert.True(PlayerTaskMgr.GetInstance().IsConditionEnough(50));
    }
}
