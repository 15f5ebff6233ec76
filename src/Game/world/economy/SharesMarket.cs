using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The rules of the stock market: the day's listing and price curves, each player's issue price
/// and holding of a share, the current price of a 5-minute slot, buying and selling, and the
/// price history. Trading hours and the listing follow the device's local clock; prices and
/// trade amounts are 64-bit.
/// </summary>
public sealed class SharesMarket : BaseManager<SharesMarket>
{
    public const string ClosedTip = "股市早上9点到晚上10点才开启！";
    public const string LimitTip = "数量已达上限！";
    public const string BadInputTip = "输入数量异常！";
    public const string WrongNumTip = "请输入正确的数量！";

    /// <summary>The hours of the first and the last slot of a day (9:00 to 21:59).</summary>
    public const int OpenHour = 9, LastHour = 21;

    /// <summary>The day the curves were last chosen for.</summary>
    public string? filledDay;

    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now() => TimerMgr.GetInstance().DeviceNow();

    public static bool IsOpen(DateTime t) => t.Hour is >= OpenHour and <= LastHour;

    /// <summary>The 5-minute slot of a moment: 0 at 9:00, 155 at 21:55.</summary>
    public static int Slot(DateTime t) => t.Hour * 12 + t.Minute / 5 - OpenHour * 12;

    static string Key(DateTime t) => string.Create(CultureInfo.InvariantCulture, $"{t.Year}/{t.Month}/{t.Day}");

    /// <summary>
    /// The shares listed today, in list order (none on a day without a listing), with their
    /// curves chosen for the day first.
    /// </summary>
    public List<int> Listed()
    {
        var key = Key(Now());
        if (!GameSheetMgr.dc_SharesDays.TryGetValue(key, out var day) || day.SharesId == null)
        {
            Daily.dc_SharesHoursPrice.Clear();
            filledDay = key;
            return [];
        }
        var listed = day.SharesId.Where(GameSheetMgr.dc_SharesInfo.ContainsKey).ToList();
        FillDay(key, day);
        return listed;
    }

    /// <summary>
    /// Chooses each listed share's curve once per day, the same on every start of that day: the
    /// day row's curve at the share's position when it names one, else one picked from the date
    /// and the share id.
    /// </summary>
    public void FillDay(string key, SharesDays day)
    {
        if (filledDay == key && Daily.dc_SharesHoursPrice.Count > 0)
            return;
        filledDay = key;
        var curves = Daily.dc_SharesHoursPrice;
        curves.Clear();
        var all = GameSheetMgr.dc_SharesPrice.Keys.Order().ToList();
        if (all.Count == 0 || day.SharesId == null)
            return;
        var dayNumber = DateTime.TryParseExact(key, "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? (int)(date.Ticks / TimeSpan.TicksPerDay) : 0;
        for (var i = 0; i < day.SharesId.Length; i++)
        {
            var id = day.SharesId[i];
            var named = day.HoursPrice != null && i < day.HoursPrice.Length ? day.HoursPrice[i] : 0;
            var curve = GameSheetMgr.dc_SharesPrice.TryGetValue(named, out var row)
                ? row
                : GameSheetMgr.dc_SharesPrice[all[(int)(((long)dayNumber * 7 + id) % all.Count)]];
            curves.TryAdd(id, curve);
        }
    }

    /// <summary>The player's holding of a share: made on first sight with the issue price drawn (saved).</summary>
    public PlayerSharesInfo Holding(SharesInfo share)
    {
        if (Daily.dc_playerSharesInfos.TryGetValue(share.ID, out var held))
            return held;
        held = new PlayerSharesInfo { ID = share.ID, Num = 0, PriceInit = GameWorld.Current.Random.Range(share.PriceMin, share.PriceMax) };
        Daily.dailyInfo.playerSharesInfos.Add(held);
        Daily.dc_playerSharesInfos[share.ID] = held;
        Daily.SaveDailyInfo();
        return held;
    }

    /// <summary>The price of a share in slot c: the issue price times the day's multiplier for the slot, per 10,000; 0 without a curve.</summary>
    public long Price(int shareId, long priceInit, int c)
    {
        if (!Daily.dc_SharesHoursPrice.TryGetValue(shareId, out var curve) || curve.Price is not { Length: > 0 } p)
            return 0;
        return priceInit * p[Math.Clamp(c, 0, p.Length - 1)] / 10000;
    }

    /// <summary>The price now, or 0 while the market is closed.</summary>
    public long PriceNow(PlayerSharesInfo held)
    {
        var now = Now();
        return IsOpen(now) ? Price(held.ID, held.PriceInit, Slot(now)) : 0;
    }

    /// <summary>A cell button: refused with a tip outside trading hours.</summary>
    public static bool CheckOpen()
    {
        if (IsOpen(Now()))
            return true;
        PlayerSeams.Tips.CreateTips(ClosedTip);
        return false;
    }

    /// <summary>
    /// Buys n shares at price each: n must be at least 1 and within the stock left to the player.
    /// The jade is paid first (a shortfall shows the not-enough tip and changes nothing); then the
    /// holding grows, the daily record is saved and the share's cells redraw.
    /// </summary>
    public bool Buy(SharesInfo share, long price, long n)
    {
        var held = Holding(share);
        if (n < 1 || n > share.Num - held.Num)
            return false;
        var cost = MyMethod.GetInstance().GetMoneyItemConSume(E_BagSubType.XianYu, Cost(price, n));
        var done = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, () =>
        {
            held.Num += (int)n;
            Daily.SaveDailyInfo();
            EventCenter.GetInstance().EventTrigger(EventDefine.RefreshGuPiaoSubItem, share.ID);
            done = true;
        }, null);
        return done;
    }

    /// <summary>Sells n of the shares held at price each: the holding shrinks (saved), the jade is credited, the share's cells redraw.</summary>
    public bool Sell(SharesInfo share, long price, long n)
    {
        var held = Holding(share);
        if (n < 1 || n > held.Num)
            return false;
        held.Num -= (int)n;
        Daily.SaveDailyInfo();
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.XianYu, Cost(price, n));
        EventCenter.GetInstance().EventTrigger(EventDefine.RefreshGuPiaoSubItem, share.ID);
        return true;
    }

    /// <summary>price × n in 64 bits, kept at the largest value rather than wrapping.</summary>
    public static long Cost(long price, long n) => n != 0 && price > long.MaxValue / n ? long.MaxValue : price * n;

    /// <summary>
    /// The history lines at slot c: the last 24 slots (two hours) before it, or every slot since
    /// 9:00; each with its time, its price and its trend against the slot before.
    /// </summary>
    public List<string> History(PlayerSharesInfo held, int c)
    {
        var lines = new List<string>();
        if (!Daily.dc_SharesHoursPrice.TryGetValue(held.ID, out var curve) || curve.Price is not { } p)
            return lines;
        var times = GameSheetMgr.dc_globalInfo.GuPiaoTimes ?? [];
        var my = MyMethod.GetInstance();
        var last = Math.Min(c, p.Length);
        for (var k = c > 23 ? c - 24 : 0; k < last; k++)
        {
            var trend = k == 0 || p[k] == p[k - 1]
                ? my.GetRichText("-走势：平稳", "#000000")
                : p[k] > p[k - 1] ? my.GetRichText("-走势：增长", "#808080") : my.GetRichText("-走势：下降", "#FF0000");
            var label = k < times.Length ? times[k] : "";
            lines.Add("时间：" + label + "-价格：" + Price(held.ID, held.PriceInit, k) + "每股" + trend);
        }
        return lines;
    }
}
