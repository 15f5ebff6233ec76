using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>What a gift code did.</summary>
public enum GiftCodeResult
{
    /// <summary>The developer's code that empties the bag.</summary>
    BagEmptied,
    /// <summary>The developer's code that starts the day's counters over.</summary>
    DayReset,
    AlreadyUsed,
    Unknown,
    /// <summary>A table code: its reward was rolled and shown.</summary>
    Redeemed,
}

/// <summary>
/// Gift codes: the rows of the `ExchangeCode` table, and two built-in developer codes that
/// exist only while the debug tools are on. A redeemed code is kept in `Player.ExchangeCode`
/// and saved at once.
/// </summary>
public static class GiftCodes
{
    /// <summary>Empties the bag, every time it is entered.</summary>
    public const string EmptyBag = "wondelip";

    /// <summary>Starts the day's counters, divination and daily tasks over, once per player.</summary>
    public const string ResetDay = "tolvemi";

    /// <summary>The daily counter a code of type 1 counts on.</summary>
    public const int DailyCodeCount = 3;

    public static GiftCodeResult Redeem(string? text)
    {
        // Spaces typed or pasted around a code are not part of it.
        var code = (text ?? "").Trim();
        var info = PlayerInfoMgr.GetInstance();
        var player = info.playerInfo;
        var debug = SettingsKeys.IsDebugTools();
        if (debug && code == EmptyBag)
        {
            player.Goods.Clear();
            info.CreateBagDc();
            info.CreateQualityDc();
            info.SavePlayerInfo();
            return GiftCodeResult.BagEmptied;
        }
        if (player.ExchangeCode.Contains(code))
        {
            PlayerSeams.Tips.CreateTips(SettingsTexts.CodeUsed);
            return GiftCodeResult.AlreadyUsed;
        }
        var daily = DailyInfoMgr.GetInstance();
        if (debug && code == ResetDay)
        {
            daily.ResetAllTimes();
            daily.ResetDivinationBuffs();
            daily.ResetDailyTask();
            daily.SaveDailyInfo();
            player.ExchangeCode.Add(code);
            info.SavePlayerInfo();
            return GiftCodeResult.DayReset;
        }
        if (!GameSheetMgr.dc_exchangeCode.TryGetValue(code, out var row))
        {
            PlayerSeams.Tips.CreateTips(SettingsTexts.CodeWrong);
            return GiftCodeResult.Unknown;
        }
        if (row.Type == 1)
        {
            daily.NewDailyCount(DailyCodeCount);
            daily.dc_DailyCount[DailyCodeCount].Num++;
            daily.SaveDailyInfo();
        }
        player.ExchangeCode.Add(code);
        // The reward pop-up's grant saves the player record; save here too, so the code is
        // kept even when the reward rolls nothing.
        RewardDataMgr.GetInstance().DropItemsClient(row.DropId, 3, 1, 1);
        info.SavePlayerInfo();
        return GiftCodeResult.Redeemed;
    }
}
