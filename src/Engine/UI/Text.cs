using System.Numerics;

namespace Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }
public enum FontStyle { Normal, Bold }

/// <summary>A glyph placed in the text's local space: left edge and top of its line (y up).</summary>
public struct PlacedGlyph
{
    public int codepoint;
    public float x;
    public float top;
    public float size;
    public Color color;
    public bool bold;
}

/// <summary>A text label. Layout is cached and redone only when something it depends on changes.</summary>
public sealed class Text : Graphic
{
    string content = "";
    readonly List<StyledChar> chars = new();
    PlacedGlyph[] glyphs = new PlacedGlyph[16];
    int glyphCount;
    bool dirty = true;
    int measurerVersion = -1;
    Vector2 laidOutSize;
    float preferredW, preferredH;
    ITextMeasurer? laidOutWith;
    Color laidOutColor;

    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, content) || value == content)
                return;
            content = value;
            dirty = true;
        }
    }

    int size = 24;
    public int fontSize { get => size; set { if (size != value) { size = value; dirty = true; } } }

    TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAnchor alignment { get => anchor; set { if (anchor != value) { anchor = value; dirty = true; } } }

    HorizontalWrapMode hWrap = HorizontalWrapMode.Wrap;
    public HorizontalWrapMode horizontalOverflow { get => hWrap; set { if (hWrap != value) { hWrap = value; dirty = true; } } }

    VerticalWrapMode vWrap = VerticalWrapMode.Truncate;
    public VerticalWrapMode verticalOverflow { get => vWrap; set { if (vWrap != value) { vWrap = value; dirty = true; } } }

    float spacing = 1f;
    public float lineSpacing { get => spacing; set { if (spacing != value) { spacing = value; dirty = true; } } }

    bool rich = true;
    public bool supportRichText { get => rich; set { if (rich != value) { rich = value; dirty = true; } } }

    FontStyle style;
    public FontStyle fontStyle { get => style; set { if (style != value) { style = value; dirty = true; } } }

    /// <summary>An outline drawn around every glyph (damage numbers, captions on pictures).</summary>
    public Color? outlineColor { get; set; }
    public float outlineWidth { get; set; } = 2f;

    public Text() => raycastTarget = false;

    public float preferredWidth
    {
        get
        {
            EnsureLayout();
            return preferredW;
        }
    }

    public float preferredHeight
    {
        get
        {
            EnsureLayout();
            return preferredH;
        }
    }

    /// <summary>The laid-out glyphs, in local space relative to the pivot.</summary>
    public ReadOnlySpan<PlacedGlyph> GetGlyphs()
    {
        EnsureLayout();
        return glyphs.AsSpan(0, glyphCount);
    }

    public void SetDirty() => dirty = true;

    void EnsureLayout()
    {
        var m = gameObject.world.TextMeasurer;
        var r = rectTransform.rect;
        if (!dirty && m == laidOutWith && m.Version == measurerVersion && laidOutSize == r.size && laidOutColor == color)
            return;
        dirty = false;
        laidOutWith = m;
        measurerVersion = m.Version;
        laidOutSize = r.size;
        laidOutColor = color;
        RichText.Parse(content, rich, color, size, style == FontStyle.Bold, chars);
        Layout(m, r);
    }

    void Layout(ITextMeasurer m, Rect r)
    {
        glyphCount = 0;
        var wrap = hWrap == HorizontalWrapMode.Wrap;
        var maxW = r.width;

        // Pass 1: break into lines (index ranges) and measure each. A line may break after a
        // space (the space is not drawn at the start of the next line) and before or after a
        // CJK character; a Latin word longer than the line breaks where it must.
        var starts = LineBuffer.Starts;
        var widths = LineBuffer.Widths;
        var heights = LineBuffer.Heights;
        starts.Clear();
        widths.Clear();
        heights.Clear();
        float unwrappedMax = 0, lineW = 0, lineUnwrapped = 0, widthAtBreak = 0;
        int start = 0, breakAt = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.codepoint == '\n')
            {
                EndLine(start, i, lineW);
                unwrappedMax = MathF.Max(unwrappedMax, lineUnwrapped);
                lineUnwrapped = 0;
                start = i + 1;
                lineW = 0;
                breakAt = -1;
                continue;
            }
            var adv = m.Advance(c.codepoint, c.size);
            var wide = ApproximateTextMeasurer.IsWide(c.codepoint);
            lineUnwrapped += adv;
            if (wrap && i > start && lineW + adv > maxW + 0.01f)
            {
                if (c.codepoint == ' ')
                {
                    EndLine(start, i, lineW);
                    start = i + 1;
                    lineW = 0;
                    breakAt = -1;
                    continue;
                }
                if (!wide && breakAt > start)
                {
                    EndLine(start, breakAt, widthAtBreak);
                    start = breakAt;
                    lineW = 0;
                    for (var k = start; k < i; k++)
                        lineW += m.Advance(chars[k].codepoint, chars[k].size);
                }
                else
                {
                    EndLine(start, i, lineW);
                    start = i;
                    lineW = 0;
                }
                breakAt = -1;
            }
            if (c.codepoint == ' ')
            {
                breakAt = i + 1;
                widthAtBreak = lineW;
            }
            lineW += adv;
            if (wide)
            {
                breakAt = i + 1;
                widthAtBreak = lineW;
            }
        }
        EndLine(start, chars.Count, lineW);
        unwrappedMax = MathF.Max(unwrappedMax, lineUnwrapped);

        var total = 0f;
        for (var l = 0; l < heights.Count; l++)
            total += heights[l] * (l == 0 ? 1 : spacing);
        preferredW = unwrappedMax;
        preferredH = chars.Count == 0 ? 0 : total;

        // Pass 2: place the lines by the alignment.
        var col = (int)anchor % 3;
        var row = (int)anchor / 3;
        var top = row switch
        {
            0 => r.yMax,
            1 => r.yMax - (r.height - total) * 0.5f,
            _ => r.yMin + total,
        };
        var y = top;
        for (var l = 0; l < starts.Count; l++)
        {
            var lh = heights[l] * (l == 0 ? 1 : spacing);
            if (vWrap == VerticalWrapMode.Truncate && l > 0 && y - lh < r.yMin - 0.5f)
                break;
            var lineTop = y - (lh - heights[l]);
            var x = col switch
            {
                0 => r.xMin,
                1 => r.xMin + (r.width - widths[l]) * 0.5f,
                _ => r.xMax - widths[l],
            };
            var end = l + 1 < starts.Count ? starts[l + 1] : chars.Count;
            for (var i = starts[l]; i < end; i++)
            {
                var c = chars[i];
                if (c.codepoint == '\n')
                    continue;
                var adv = m.Advance(c.codepoint, c.size);
                if (c.codepoint != ' ')
                {
                    if (glyphCount == glyphs.Length)
                        Array.Resize(ref glyphs, glyphs.Length * 2);
                    // Smaller glyphs in a taller line sit on the line's baseline.
                    var drop = heights[l] - m.LineHeight(c.size);
                    glyphs[glyphCount++] = new PlacedGlyph { codepoint = c.codepoint, x = x, top = lineTop - drop * 0.8f, size = c.size, color = c.color, bold = c.bold };
                }
                x += adv;
            }
            y -= lh;
        }

        void EndLine(int s, int e, float w)
        {
            var h = 0f;
            for (var k = s; k < e; k++)
                if (chars[k].codepoint != '\n')
                    h = MathF.Max(h, m.LineHeight(chars[k].size));
            starts.Add(s);
            widths.Add(w);
            heights.Add(h == 0 ? m.LineHeight(size) : h);
        }
    }

    static class LineBuffer
    {
        [ThreadStatic] static List<int>? starts;
        [ThreadStatic] static List<float>? widths;
        [ThreadStatic] static List<float>? heights;
        public static List<int> Starts => starts ??= new();
        public static List<float> Widths => widths ??= new();
        public static List<float> Heights => heights ??= new();
    }
}
