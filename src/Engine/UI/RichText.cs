namespace Engine.UI;

/// <summary>One character of laid-out text with its style.</summary>
public struct StyledChar
{
    public int codepoint;
    public Color color;
    public float size;
    public bool bold;
}

/// <summary>
/// Reads the tags the game's texts use: &lt;color=#RRGGBB&gt; or a colour name, &lt;size=N&gt;,
/// &lt;b&gt;, &lt;i&gt; and their closing tags. A tag that is not one of these stays as text.
/// </summary>
public static class RichText
{
    public static void Parse(string text, bool rich, Color baseColor, float baseSize, bool baseBold, List<StyledChar> output)
    {
        output.Clear();
        Span<Color> colors = stackalloc Color[16];
        Span<float> sizes = stackalloc float[16];
        int colorDepth = 0, sizeDepth = 0, boldDepth = 0;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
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
            });
        }
    }

    static bool TryTag(ReadOnlySpan<char> tag, ref int colorDepth, ref int sizeDepth, ref int boldDepth, Span<Color> colors, Span<float> sizes)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[6..].Trim('"').Trim('\'');
            if (!Color.TryParse(v, out var c))
                return false;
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
            boldDepth++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (boldDepth > 0)
                boldDepth--;
            return true;
        }
        return tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var list = new List<StyledChar>();
        Parse(text, true, Color.white, 1, false, list);
        var sb = new System.Text.StringBuilder(list.Count);
        foreach (var c in list)
            sb.Append(char.ConvertFromUtf32(c.codepoint));
        return sb.ToString();
    }
}
