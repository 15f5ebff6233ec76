/*
 * Runs the quick-use slot widget inside a booted game, with a fighter that records its casts. Each
 * test builds its own HudBed, then Slot sets the bag to a known count and binds the widget to the
 * pill. From there a test presses the slot or changes the bag through PlayerInfoMgr, and reads the
 * slot's labels, its timer, the casts and the floating tips. Reading tips steps the game, 40
 * frames unless told otherwise, so it also uses up cooldown time.
 */
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.hud;

/// <summary>The quick-use slot: a use casts the item's skill and starts its cooldown.</summary>
public class CdItemUseTests
{
    // 丹火丸, the pill slot's item: casts skill 2090, 30 s of cooldown, one piece a press.
    const int Pill = 3000001;
    const string RedZero = "<color=#EE5E50>0</color>";

    /// <summary>
    /// The bag is emptied and refilled before InitInfo, so the first count the slot draws is
    /// exactly the number asked for.
    /// </summary>
    static CdItemUse Slot(HudBed bed, int pieces)
    {
        // The start-up rewards hold a few already.
        var info = PlayerInfoMgr.GetInstance();
        // The pattern binds the held count only when it is above zero; an empty bag skips the
        // reduction.
        if (info.GetItemNum(Pill) is > 0 and var held)
            info.ReduceBagItem(new ItemInfo { ID = Pill, Num = held });
        if (pieces > 0)
            info.AddItemByID(Pill, pieces);
        var slot = bed.Widget<CdItemUse>(HudTemplates.CdItemUseName);
        slot.InitInfo(Pill);
        return slot;
    }

    [Fact]
    public void TheCountFollowsPiecesGainedAndLostOutsideTheSlot()
    {
        using var bed = new HudBed();
        var slot = Slot(bed, 3);
        Assert.Equal("3", slot.num!.text);
        var info = PlayerInfoMgr.GetInstance();
        info.ReduceBagItem(new ItemInfo { ID = Pill, Num = 3 });
        // Neither InitInfo nor a frame step runs in between, so the bag change itself has to
        // redraw the label: 3 - 3 gives the red 0.
        Assert.Equal(RedZero, slot.num.text);
        info.AddItemByID(Pill, 2);
        Assert.Equal("2", slot.num.text);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void AUseCastsCountsDownAndRefusesUntilTheCooldownEnds()
    {
        using var bed = new HudBed();
        var slot = Slot(bed, 2);
        var casts = bed.Boot.F!.Director.Fighter!.Casts;
        Assert.Equal("2", slot.num!.text);
        Assert.Equal("", slot.cdtime!.text);

        bed.Click(slot);
        bed.W.Step();
        Assert.Equal([2090], casts);
        // The count is blank while the cooldown runs, even though 2 - 1 = 1 piece is left in the
        // bag.
        Assert.Equal("", slot.num.text);
        Assert.InRange(slot.timer, 29.5f, 30f);
        // The fill is the share of the cooldown still to run: 29.5 of 30 s is about 0.983, so the
        // two ranges agree.
        Assert.InRange(slot.foreground!.fillAmount, 0.98f, 1f);
        Assert.Matches(@"^(29\.\d|30\.0)$", slot.cdtime.text);

        bed.Click(slot);
        Assert.Equal([CdItemUse.CoolingTip], bed.Tips());
        Assert.Equal([2090], casts);
        Assert.Equal(1, PlayerInfoMgr.GetInstance().GetItemNum(Pill));

        // A slot bound again to the item honours the running cooldown.
        slot.InitInfo(Pill);
        bed.Click(slot);
        Assert.Equal([CdItemUse.CoolingTip], bed.Tips(5));

        // The timer rests at -1, not 0. The wait gives up after 40 * 31 = 1240 steps.
        Assert.True(bed.W.Host.StepUntil(() => slot.timer == -1, 40 * 31));
        Assert.Equal("", slot.cdtime.text);
        Assert.Equal(0, slot.foreground.fillAmount);

        // The last piece: the count turns to a red 0, and a further press is refused.
        bed.Click(slot);
        Assert.Equal([2090, 2090], casts);
        Assert.Equal(RedZero, slot.num.text);
        // The second cooldown is running too, yet the empty bag is what the tip reports.
        bed.Click(slot);
        Assert.Contains(CdItemUse.NotEnoughTip, bed.Tips());
    }

    [Fact]
    public void ARefusedUseStartsNoCooldown()
    {
        using var bed = new HudBed();
        var slot = Slot(bed, 1);
        // The item's use cap is reached: the use is refused by the player model.
        PlayerInfoMgr.GetInstance().dc_ItemUseCount[Pill] = new JiaYaoAttr { id = Pill, num = 1 };
        bed.Click(slot);
        bed.W.Step();
        Assert.Empty(bed.Boot.F!.Director.Fighter!.Casts);
        Assert.Equal(-1, slot.timer);
        Assert.Equal("", slot.cdtime!.text);
        // The cooldown is also kept in TimerMgr under a name made from the item id, so both places
        // must read -1, meaning not running.
        Assert.Equal(-1, Game.framework.TimerMgr.GetInstance().GetCutDownTime(CdItemUse.TimerName(Pill)));
    }

    /// <summary>
    /// A use counts as paid when the number held drops: 5 to 4 passes, 5 to 5 at cost 1 does not.
    /// At cost 0 the count stays 3 either way, so only the capped flag tells the last two rows
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 1, false, true)]
    [InlineData(5, 5, 1, false, false)]
    [InlineData(1, 0, 1, false, true)]
    [InlineData(3, 3, 0, false, true)]
    [InlineData(3, 3, 0, true, false)]
    public void AUseWentThroughWhenItWasPaidOrCostNothingAndWasNotCapped(long before, long after, int cost, bool capped, bool through) =>
        Assert.Equal(through, CdItemUse.UseWentThrough(before, after, cost, capped));

    [Fact]
    public void ASlotWithoutTheItemShowsARedZeroAndRefuses()
    {
        using var bed = new HudBed();
        var slot = Slot(bed, 0);
        Assert.Equal(RedZero, slot.num!.text);
        bed.Click(slot);
        Assert.Equal([CdItemUse.NotEnoughTip], bed.Tips());
    }
}
