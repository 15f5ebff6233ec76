using System.Collections;
using System.Globalization;
using Engine;

namespace Game.framework;

/// <summary>
/// Network time: the rules that must not depend on the device clock (day rollover, offline
/// time) read the "Date" header of a GET to the address in the "TimeUrl" setting. Without an
/// address (the default: a desktop may well be offline) the device clock stands in, answered on
/// a later frame like a reply. Times are spans since 1970-01-01 00:00:00 in local wall-clock time.
/// </summary>
public sealed partial class TimerMgr
{
    public const string TimeUrlSetting = "TimeUrl";
    public const string NoNetworkTip = "网络链接异常！";

    /// <summary>The origin of every game time span, read as a local wall-clock value.</summary>
    public static readonly DateTime Origin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>How long a time read may wait for the headers of its reply.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Shows a plain floating tip (and logs it, for a player who is not in battle).</summary>
    public Action<string> showTip { get; set; } = static text =>
    {
        GameWorld.Current.Log.Warn(text);
        CommonTipsMgr.CreateTips(text, E_Tips_Type.OnlyText, E_Channel_Type.Common);
    };

    /// <summary>The device's time zone (a test can fix it).</summary>
    public TimeZoneInfo localTimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The device clock in universal time (a test can fix it).</summary>
    public Func<DateTime> utcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>
    /// Reads the current time and passes it to the callback on a later frame, as a span since
    /// 1970-01-01 in local time. A failed request shows "网络链接异常！" and raises
    /// <see cref="EventDefine.NoHttp"/>; a reply without a readable Date header is logged. Neither
    /// calls the callback.
    /// </summary>
    public void GetTimeStampNow(Action<TimeSpan> callback) => MonoMgr.GetInstance().StartTask(ReadTime(callback));

    IEnumerator ReadTime(Action<TimeSpan> callback)
    {
        var world = GameWorld.Current;
        var url = world.Settings.GetString(TimeUrlSetting).Trim();
        if (url.Length == 0)
        {
            yield return null;
            callback(DeviceNow() - Origin);
            yield break;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            world.Log.Warn($"Setting \"{TimeUrlSetting}\" is not an http or https address.");
            NetworkFailed();
            yield break;
        }

        // Only the headers are read: a slow or huge body neither holds the read nor fills memory.
        var request = world.Http.GetHeadersAsync(uri.AbsoluteUri, RequestTimeout);
        yield return request;

        var reply = request.IsCompletedSuccessfully ? request.Result : null;
        if (reply is not { Ok: true })
        {
            world.Log.Warn($"Network time read failed: {reply?.Error ?? (reply != null ? $"status {reply.Status}" : request.Exception?.GetBaseException().Message)}");
            NetworkFailed();
            yield break;
        }
        if (!reply.Headers.TryGetValue("DATE", out var date) || string.IsNullOrWhiteSpace(date))
        {
            world.Log.Warn("DATE is null");
            yield break;
        }
        if (!TryGMT2Local(date, out var local))
        {
            world.Log.Warn($"DATE is unreadable: {date}");
            yield break;
        }
        callback(local - Origin);
    }

    void NetworkFailed()
    {
        showTip(NoNetworkTip);
        EventCenter.GetInstance().EventTrigger(EventDefine.NoHttp);
    }

    /// <summary>The device's local date and time.</summary>
    public DateTime DeviceNow() => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow(), DateTimeKind.Utc), localTimeZone);

    /// <summary>The local date and time of a Date header text; 0001-01-01 00:00:00 when it cannot be read.</summary>
    public DateTime GMT2Local(string gmt) => TryGMT2Local(gmt, out var local) ? local : DateTime.MinValue;

    /// <summary>
    /// Reads a Date header (RFC 1123, culture-invariant day and month names): with an offset
    /// ("+0...") or "GMT" it is brought to the device's local time; any other text is read as a
    /// plain date and time and kept as it is.
    /// </summary>
    public bool TryGMT2Local(string gmt, out DateTime local)
    {
        local = DateTime.MinValue;
        var inv = CultureInfo.InvariantCulture;
        const DateTimeStyles utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        string text;
        string? pattern;
        if (gmt.Contains("+0", StringComparison.Ordinal))
        {
            text = gmt.Replace("GMT", "", StringComparison.Ordinal).Trim();
            pattern = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
        }
        else if (gmt.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal))
        {
            text = gmt.Trim();
            pattern = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
        }
        else
        {
            text = gmt.Trim();
            pattern = null;
        }

        if (pattern == null)
        {
            if (!DateTime.TryParse(text, inv, DateTimeStyles.AllowWhiteSpaces, out var plain))
                return false;
            local = DateTime.SpecifyKind(plain, DateTimeKind.Unspecified);
            return true;
        }
        if (!DateTime.TryParseExact(text, pattern, inv, utc, out var universal))
            return false;
        local = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(universal, localTimeZone), DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the moment (no time-zone shift), in 100 ns ticks.</summary>
    public long GetLocalTime(DateTime time) =>
        (time.Ticks - Origin.Ticks) / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond;

    /// <summary>A tick count since 1970-01-01 as "yyyy/MM/dd HH:mm:ss"; empty for a text that is no such count.</summary>
    public string GetStringYYMD(string time)
    {
        if (!long.TryParse(time.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks - Origin.Ticks
            || ticks > DateTime.MaxValue.Ticks - Origin.Ticks)
            return "";
        return new DateTime(Origin.Ticks + ticks).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The device's date as year/month/day without zero padding, for example 2024/3/7.</summary>
    public string GetTodayYYMD()
    {
        var now = DeviceNow();
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}/{now.Month}/{now.Day}");
    }
}
