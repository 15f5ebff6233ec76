/*
 * Redeems gift codes through the settings screen and checks the reward panels, the tips and the
 * list of used codes in the player's record. Redeem does the typing and pressing, and tests call
 * it twice to tell one-time codes from repeatable ones. Restart then boots a second game on the
 * same record files, which shows whether a change was really saved.
 */
using Game.config;
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.settings;

/// <summary>Gift codes typed into the settings screen and redeemed with its button.</summary>
public class GiftCodeTests
{
    static void Redeem(SettingsBed bed, string code)
    {
        var panel = bed.Open<SettingPanel>(SettingsKeys.SettingPanel)!;
        bed.TypeInto(panel.exchangecode!, code);
        bed.Press(panel, "btn_reward");
    }

    [Theory]
    [InlineData("XIANTU2025", 0)]
    [InlineData("DAILYGIFT", 1)]
    [InlineData(" XIANTU2025 ", 0)]
    public void ATableCodeGivesItsRewardOnceAndIsKept(string code, int dailyCount)
    {
        using var bed = new SettingsBed();
        Redeem(bed, code);
        Assert.Single(bed.Boot.F!.Screens.RewardPanels);
        // The code is kept without its surrounding spaces: " XIANTU2025 " is stored as
        // "XIANTU2025", so padding cannot make a used code look new.
        Assert.Contains(code.Trim(), bed.P.ExchangeCode);
        Assert.Equal(dailyCount, DailyInfoMgr.GetInstance().GetDailyCount(GiftCodes.DailyCodeCount));
        Redeem(bed, code);
        // Still one panel in total after the second attempt, so the repeat gave nothing and only
        // added the tip.
        Assert.Single(bed.Boot.F.Screens.RewardPanels);
        Assert.Equal([SettingsTexts.CodeUsed], bed.Tips);
        using var again = bed.Restart();
        Assert.Contains(code.Trim(), again.P.ExchangeCode);
    }

    /// <summary>
    /// Covers an unlisted code, wrong letter case, empty input, and the two debug codes while the
    /// debug tools are off. All get the same answer as a nonsense code.
    /// </summary>
    [Theory]
    [InlineData("NOPE", false)]
    [InlineData("xiantu2025", false)]
    [InlineData("", false)]
    [InlineData(GiftCodes.EmptyBag, false)]
    [InlineData(GiftCodes.ResetDay, false)]
    public void AnUnknownCodeIsRefusedAndChangesNothing(string code, bool debugTools)
    {
        using var bed = new SettingsBed(debugTools);
        var goods = bed.P.Goods.Count;
        Redeem(bed, code);
        Assert.Equal([SettingsTexts.CodeWrong], bed.Tips);
        Assert.Empty(bed.P.ExchangeCode);
        Assert.Equal(goods, bed.P.Goods.Count);
        Assert.Empty(bed.Boot.F!.Screens.RewardPanels);
    }

    [Fact]
    public void WithTheDebugToolsTheBagCodeEmptiesTheBagEveryTime()
    {
        using var bed = new SettingsBed(debugTools: true);
        // Past the tutorial, so a restart keeps the bag.
        bed.P.GuildStep = 2;
        Assert.NotEmpty(bed.P.Goods);
        Redeem(bed, GiftCodes.EmptyBag);
        Assert.Empty(bed.P.Goods);
        Assert.Empty(PlayerInfoMgr.GetInstance().comsume);
        // Refills the bag so that the second redemption has something to remove; an already empty
        // bag would pass even if the code had been refused.
        PlayerInfoMgr.GetInstance().AddItemByID(Rename.RenameItem, 2);
        Redeem(bed, GiftCodes.EmptyBag);
        Assert.Empty(bed.P.Goods);
        Assert.Empty(bed.P.ExchangeCode);
        Assert.Empty(bed.Tips);
        using var again = bed.Restart();
        Assert.DoesNotContain(again.P.Goods, g => g.ID == Rename.RenameItem);
    }

    [Fact]
    public void WithTheDebugToolsTheDayCodeResetsTheDayOnceAndIsSavedAtOnce()
    {
        using var bed = new SettingsBed(debugTools: true);
        var daily = DailyInfoMgr.GetInstance();
        // The quick hang-up counter runs by the day.
        daily.NewDailyCount(1);
        var counter = daily.dc_DailyCount[1];
        Assert.Equal(1, GameSheetMgr.dc_Count[1].Day);
        counter.Num = 4;
        Redeem(bed, GiftCodes.ResetDay);
        Assert.Equal(0, counter.Num);
        Assert.Contains(GiftCodes.ResetDay, bed.P.ExchangeCode);
        // Dirties the same counter again. A second reset would bring it back to 0, so the 4 that
        // remains proves the code was refused.
        counter.Num = 4;
        Redeem(bed, GiftCodes.ResetDay);
        Assert.Equal(4, counter.Num);
        Assert.Equal([SettingsTexts.CodeUsed], bed.Tips);
        using var again = bed.Restart();
        Assert.Contains(GiftCodes.ResetDay, again.P.ExchangeCode);
    }
}
