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
    /// <summary>The width of its place (its advance).</summary>
    public float width;
    /// <summary>Index in <see cref="Text.text"/> of the character or tag it came from.</summary>
    public int source;
    /// <summary>An inline picture's place (&lt;quad .../&gt;); <see cref="picture"/> is what it shows, if anything.</summary>
    public bool isQuad;
    public Sprite? picture;
}

/// <summary>One corner of a glyph's place in the text's local space.</summary>
public struct UIVertex
{
    public System.Numerics.Vector2 position;
    public Color color;
}

/// <summary>
/// A text label. Layout is cached and redone only when something it depends on changes.
/// Its mesh has four vertices per visible glyph or inline picture (top-left, top-right,
/// bottom-right, bottom-left of its place); spaces, line breaks and tags have none. A glyph's
/// place spans its advance and the line height of its size, from the top of its line. The
/// window draws each glyph at its first vertex and each inline picture (size × size·width)
/// centred in its place; a place whose vertices were collapsed to one point draws nothing.
/// </summary>
public class Text : Graphic
{
    string content = "";
    readonly List<StyledChar> chars = new();
    PlacedGlyph[] glyphs = new PlacedGlyph[16];
    UIVertex[] vertices = new UIVertex[64];
    int glyphCount;
    bool dirty = true;
    int measurerVersion = -1;
    Vector2 laidOutSize;
    float preferredW, preferredH;
    ITextMeasurer? laidOutWith;
    Color laidOutColor;

    public virtual string text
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

    BitmapFont? bitmapFont;
    /// <summary>
    /// A bitmap font: each character of the text is a glyph code, drawn as the font's glyph for
    /// it; codes the font lacks draw nothing. Null draws the characters themselves.
    /// </summary>
    public BitmapFont? font { get => bitmapFont; set { if (bitmapFont != value) { bitmapFont = value; dirty = true; } } }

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

    /// <summary>The mesh: four vertices per glyph of <see cref="GetGlyphs"/>, in the same order.</summary>
    public ReadOnlySpan<UIVertex> GetVertices()
    {
        EnsureLayout();
        return vertices.AsSpan(0, glyphCount * 4);
    }

    public void SetDirty() => SetVerticesDirty();

    /// <summary>Asks for the layout and mesh to be rebuilt before they are next used.</summary>
    public virtual void SetVerticesDirty() => dirty = true;

    /// <summary>
    /// Runs after each rebuild of the mesh, with the glyphs and their vertices; a control built
    /// on the text may move vertices (or collapse a place so it draws nothing).
    /// </summary>
    protected virtual void OnPopulateMesh(ReadOnlySpan<PlacedGlyph> placed, Span<UIVertex> mesh)
    {
    }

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
        if (bitmapFont != null)
            MapToFont(bitmapFont);
        Layout(m, r);
        BuildMesh(m);
        OnPopulateMesh(glyphs.AsSpan(0, glyphCount), vertices.AsSpan(0, glyphCount * 4));
    }

    void MapToFont(BitmapFont f)
    {
        var n = 0;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.quad == null && c.codepoint != '\n')
            {
                if (!f.TryGetGlyph(c.codepoint, out var drawn))
                    continue;
                c.codepoint = drawn;
            }
            chars[n++] = c;
        }
        chars.RemoveRange(n, chars.Count - n);
    }

    void BuildMesh(ITextMeasurer m)
    {
        if (vertices.Length < glyphCount * 4)
            Array.Resize(ref vertices, Math.Max(glyphCount * 4, vertices.Length * 2));
        for (var i = 0; i < glyphCount; i++)
        {
            ref readonly var g = ref glyphs[i];
            var bottom = g.top - m.LineHeight(g.size);
            var right = g.x + g.width;
            vertices[i * 4] = new UIVertex { position = new Vector2(g.x, g.top), color = g.color };
            vertices[i * 4 + 1] = new UIVertex { position = new Vector2(right, g.top), color = g.color };
            vertices[i * 4 + 2] = new UIVertex { position = new Vector2(right, bottom), color = g.color };
            vertices[i * 4 + 3] = new UIVertex { position = new Vector2(g.x, bottom), color = g.color };
        }
    }

    static float Advance(ITextMeasurer m, in StyledChar c) => c.quad != null ? c.size * c.quadWidth : m.Advance(c.codepoint, c.size);

    static bool IsBlank(int cp) => cp <= 0xFFFF && char.IsWhiteSpace((char)cp);

    void Layout(ITextMeasurer m, Rect r)
    {
        glyphCount = 0;
        var wrap = hWrap == HorizontalWrapMode.Wrap;
        var maxW = r.width;

        // Pass 1: break into lines (index ranges) and measure each. A line may break after a
        // space (the space is not drawn at the start of the next line) and before or after a
        // CJK character, except before closing or after opening punctuation
        // (LineBreakRules); a line that overflows goes back to its last such break. A Latin
        // word longer than the line breaks where it must; a closing mark with no break before
        // it on its line stays at the line's end.
        var starts = LineBuffer.Starts;
        var widths = LineBuffer.Widths;
        var heights = LineBuffer.Heights;
        starts.Clear();
        widths.Clear();
        heights.Clear();
        float unwrappedMax = 0, lineW = 0, lineUnwrapped = 0, widthAtBreak = 0;
        int start = 0, breakAt = -1;
        var prevWide = false;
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
            var adv = Advance(m, c);
            var wide = c.quad != null || ApproximateTextMeasurer.IsWide(c.codepoint);
            lineUnwrapped += adv;
            if (i > start)
            {
                var prev = chars[i - 1].codepoint;
                if (LineBreakRules.MayBreakBetween(prev, prevWide, c.codepoint, wide))
                {
                    breakAt = i;
                    // A space before the break is not part of the line's width.
                    widthAtBreak = prev == ' ' ? lineW - Advance(m, chars[i - 1]) : lineW;
                }
            }
            prevWide = wide;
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
                if (breakAt > start)
                {
                    EndLine(start, breakAt, widthAtBreak);
                    start = breakAt;
                    lineW = 0;
                    for (var k = start; k < i; k++)
                        lineW += Advance(m, chars[k]);
                    breakAt = -1;
                }
                else if (!LineBreakRules.CannotStartLine(c.codepoint))
                {
                    EndLine(start, i, lineW);
                    start = i;
                    lineW = 0;
                    breakAt = -1;
                }
            }
            lineW += adv;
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
                var adv = Advance(m, c);
                if (!IsBlank(c.codepoint))
                {
                    if (glyphCount == glyphs.Length)
                        Array.Resize(ref glyphs, glyphs.Length * 2);
                    // Smaller glyphs in a taller line sit on the line's baseline.
                    var drop = heights[l] - m.LineHeight(c.size);
                    glyphs[glyphCount++] = new PlacedGlyph
                    {
                        codepoint = c.codepoint,
                        x = x,
                        top = lineTop - drop * 0.8f,
                        size = c.size,
                        color = c.color,
                        bold = c.bold,
                        width = adv,
                        source = c.source,
                        isQuad = c.quad != null,
                        picture = c.quad != null ? gameObject.world.Resources.GetSprite(c.quad) : null,
                    };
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
