using System.Globalization;
using Engine;

namespace Game.framework;

/// <summary>Number, time and colour formatting for the screens.</summary>
public sealed partial class MyMethod
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// A count as shown on screens: above 10,000 in 万, from 10,000,000 in 千万 and from
    /// 100,000,000 in 亿, with one decimal unless the value is whole; anything else in plain
    /// digits.
    /// </summary>
    public string ShowNum(long num)
    {
        if (num > 10000 && num < 10000000)
        {
            var v = num / 10000f;
            return (v == MathF.Truncate(v) ? v.ToString("0", Inv) : v.ToString("0.0", Inv)) + "万";
        }
        if (num >= 10000000 && num < 100000000)
            return ShowInUnit(num, 10000000, "千万");
        if (num >= 100000000)
            return ShowInUnit(num, 100000000, "亿");
        return num.ToString(Inv);
    }

    static string ShowInUnit(long num, long unit, string name)
    {
        var v = num / (float)unit;
        var whole = num / unit;
        return (v == whole ? whole.ToString(Inv) : v.ToString("0.0", Inv)) + name;
    }

    /// <summary>Minutes as "N分钟", "H时M分" or "D天H时M分".</summary>
    public string ShowTime(int mins)
    {
        if (mins < 60)
            return mins.ToString(Inv) + "分钟";
        if (mins < 1440)
            return string.Create(Inv, $"{mins / 60}时{mins % 60}分");
        return string.Create(Inv, $"{mins / 1440}天{mins % 1440 / 60}时{mins % 60}分");
    }

    /// <summary>Seconds (truncated) as "S秒", "M分S秒" or "H时M分S秒".</summary>
    public string ShowTimeSecond(float second)
    {
        var s = Saturate.ToInt(second);
        if (s < 60)
            return s.ToString(Inv) + "秒";
        if (s < 3600)
            return string.Create(Inv, $"{s / 60}分{s % 60}秒");
        return string.Create(Inv, $"{s / 3600}时{s % 3600 / 60}分{s % 60}秒");
    }

    /// <summary>Seconds as "S秒" or "M分S秒".</summary>
    public string ShowTimeMinSecond(int second)
    {
        if (second < 60)
            return second.ToString(Inv) + "秒";
        return string.Create(Inv, $"{second / 60}分{second % 60}秒");
    }

    public string GetRichText(string? text, string? color) => "<color=" + color + ">" + text + "</color>";

    public string GetRichText(int text, string? color) => GetRichText(text.ToString(Inv), color);

    public string GetRichText(string? text, Color color) => GetRichText(text, HtmlRgb(color));

    public string GetRichText(int text, Color color) => GetRichText(text.ToString(Inv), color);

    /// <summary>Every "{" opens the colour and every "}" closes it.</summary>
    public string RichTextAutoColor(string? skilldesc, string? color)
    {
        if (string.IsNullOrEmpty(skilldesc))
            return "";
        return skilldesc.Replace("{", "<color=" + color + ">", StringComparison.Ordinal).Replace("}", "</color>", StringComparison.Ordinal);
    }

    public string RichTextAutoColor(string? skilldesc, Color color) => RichTextAutoColor(skilldesc, HtmlRgb(color));

    /// <summary>"#RRGGBB" of a colour, as rich-text tags take it.</summary>
    static string HtmlRgb(Color c) => string.Create(Inv, $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}");

    /// <summary>The first <paramref name="length"/> characters (all of a shorter text).</summary>
    public string Left(string? str, int length)
    {
        if (string.IsNullOrEmpty(str) || length <= 0)
            return "";
        return length >= str.Length ? str : str[..length];
    }

    /// <summary>The text from 0-based position <paramref name="length"/> to its end.</summary>
    public string Right(string? str, int length)
    {
        if (string.IsNullOrEmpty(str) || length >= str.Length)
            return "";
        return length <= 0 ? str : str[length..];
    }

    /// <summary><paramref name="length"/> characters from 1-based position <paramref name="start"/>, as many as there are.</summary>
    public string Cat(string? str, int start, int length)
    {
        if (string.IsNullOrEmpty(str) || length <= 0)
            return "";
        var from = Math.Max(0, start - 1);
        if (from >= str.Length)
            return "";
        return str.Substring(from, Math.Min(length, str.Length - from));
    }

    /// <summary>Writes an integer to the stored settings.</summary>
    public void SetInt(string key, int value) => GameWorld.Current.Settings.SetInt(key, value);
}
