/*
 * Turns marked-up text into a flat list of characters that each carry their final colour, size and
 * weight, so a reader of the list needs no knowledge of tags. Parse walks the string once; at a
 * '<' it tries TryQuad, then TryTag, and when both refuse, the '<' is output like any other
 * character. Open colours and sizes sit on small stacks whose depth counters live for one call, so
 * nothing carries over from one text to the next. Strip runs the same pass and keeps just the code
 * points.
 */
namespace Engine.UI;

/// <summary>One character of laid-out text with its style.</summary>
public struct StyledChar
{
    public int codepoint;
    public Color color;
    public float size;
    public bool bold;
    /// <summary>Index in the source text of the character (or tag) this came from.</summary>
    public int source;
    /// <summary>An inline picture's name (a resource path); null for a character.</summary>
    public string? quad;
    /// <summary>An inline picture's width as a fraction of its size.</summary>
    public float quadWidth;
}

/// <summary>
/// Reads the tags the game's texts use: &lt;color=#RRGGBB&gt; or a colour name, &lt;size=N&gt;,
/// &lt;b&gt;, &lt;i&gt; and their closing tags, and the inline picture
/// &lt;quad name=PATH size=N width=W /&gt; (one place N high and N × W wide, kept for the picture).
/// A tag that is not one of these stays as text.
/// </summary>
public static class RichText
{
    /// <summary>The code point an inline picture's place carries.</summary>
    public const int QuadCodepoint = 0xFFFC;

    /// <summary>
    /// The attributes must come in this order, with single spaces between them and a slash at the
    /// end. The name may itself contain spaces; the numbers take a fraction and a percent sign but
    /// no minus.
    /// </summary>
    static readonly System.Text.RegularExpressions.Regex QuadTag = new(
        @"^quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) /$",
        System.Text.RegularExpressions.RegexOptions.Singleline | System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public static void Parse(string text, bool rich, Color baseColor, float baseSize, bool baseBold, List<StyledChar> output)
    {
        output.Clear();
        // Stacks of the open colours and sizes, innermost last. The depths may count past 16, so
        // reads use Math.Min(depth, 16) - 1: from the 17th level on, the 16th entry applies.
        Span<Color> colors = stackalloc Color[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0, sizeDepth = 0, boldDepth = 0;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                // With no '>' left, close is -1 and the '<' is plain text. When two '<' precede a
                // tag, the first is paired with the same '>', is not recognised and comes out as a
                // character; the scan then reaches the real tag.
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    // The prefix test spares other tags the string copy that the regex needs.
                    if (tag.StartsWith("quad ", StringComparison.Ordinal) && TryQuad(text.Substring(i + 1, close - i - 1), out var name, out var qs, out var qw))
                    {
                        // A percent size scales the size in force, and a percent width becomes a
                        // fraction: where the size is 20, size=150% width=50% gives size 30 and
                        // quadWidth 0.5, a place 15 wide.
                        output.Add(new StyledChar
                        {
                            codepoint = QuadCodepoint,
                            color = colorDepth > 0 ? colors[Math.Min(colorDepth, 16) - 1] : baseColor,
                            size = qs.percent ? qs.value / 100f * (sizeDepth > 0 ? sizes[Math.Min(sizeDepth, 16) - 1] : baseSize) : qs.value,
                            bold = false,
                            source = i,
                            quad = name,
                            quadWidth = qw.percent ? qw.value / 100f : qw.value,
                        });
                        i = close + 1;
                        continue;
                    }
                    if (TryTag(tag, ref colorDepth, ref sizeDepth, ref boldDepth, colors, sizes))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            if (ch == '\r')
            {
                // Line ends written as "\r\n" count once.
                i++;
                continue;
            }
            int cp;
            // Taken before i moves on, so that source points at the first half of a surrogate
            // pair.
            var at = i;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i += 2;
            }
            else
            {
                cp = ch;
                i++;
            }
            output.Add(new StyledChar
            {
                codepoint = cp,
                color = colorDepth > 0 ? colors[Math.Min(colorDepth, 16) - 1] : baseColor,
                size = sizeDepth > 0 ? sizes[Math.Min(sizeDepth, 16) - 1] : baseSize,
                bold = baseBold || boldDepth > 0,
                source = at,
            });
        }
    }

    static bool TryQuad(string tag, out string name, out (float value, bool percent) size, out (float value, bool percent) width)
    {
        var m = QuadTag.Match(tag);
        name = m.Success ? m.Groups[1].Value : "";
        size = m.Success ? Number(m.Groups[2].Value) : default;
        width = m.Success ? Number(m.Groups[3].Value) : default;
        return m.Success;

        // Splits "150%" into (150, true) and "24" into (24, false). The invariant culture keeps
        // '.' as the decimal point whatever the system's language.
        static (float, bool) Number(string s)
        {
            var percent = s.EndsWith('%');
            var v = float.Parse(percent ? s[..^1] : s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
            return (v, percent);
        }
    }

    /// <summary>
    /// Returns true when the tag is used up and false when it must stay as text. A colour or size
    /// that does not parse returns false before any depth has changed.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> tag, ref int colorDepth, ref int sizeDepth, ref int boldDepth, Span<Color> colors, Span<float> sizes)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[6..].Trim('"').Trim('\'');
            if (!Color.TryParse(v, out var c))
                return false;
            // Past 16 levels the colour is not stored but the depth still counts, so that closing
            // tags pair up with their opening tags.
            if (colorDepth < 16)
                colors[colorDepth] = c;
            colorDepth++;
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(tag[5..].Trim('"'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s))
                return false;
            if (sizeDepth < 16)
                sizes[sizeDepth] = s;
            sizeDepth++;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with nothing open is swallowed and leaves the depth at 0.
            if (colorDepth > 0)
                colorDepth--;
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizeDepth > 0)
                sizeDepth--;
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            // Bold needs a count and no stack: the text stays bold until the count is back to 0.
            boldDepth++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (boldDepth > 0)
                boldDepth--;
            return true;
        }
        // Italic tags are accepted so that they vanish from the output, but they change no style.
        return tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var list = new List<StyledChar>();
        // The colour and size passed here do not matter, as only the code points are read. A
        // picture leaves one U+FFFC in the result.
        Parse(text, true, Color.white, 1, false, list);
        var sb = new System.Text.StringBuilder(list.Count);
        foreach (var c in list)
            sb.Append(char.ConvertFromUtf32(c.codepoint));
        return sb.ToString();
    }
}
