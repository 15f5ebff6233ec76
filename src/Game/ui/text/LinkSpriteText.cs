using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>
/// Rich text with inline pictures (&lt;quad name=PATH size=N width=W /&gt;) and links
/// (&lt;a link=VALUE&gt;shown text&lt;/a&gt;). Links show in the link colour; a press or click on a
/// link's text reports its value through <see cref="onLinkDown"/> / <see cref="onLinkClick"/>.
/// Each picture is a child image laid over the place the text keeps for it.
/// Texts typed by players go through <see cref="RichTextSafe.Escape"/> first.
/// </summary>
public class LinkSpriteText : Text, IPointerClickHandler, IPointerDownHandler
{
    public static readonly Regex ImageRegex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline);
    public static readonly Regex LinkRegex = new(@"<a link=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline);

    const int FallbackImageSize = 16;

    public string originText = "";
    public string customLinkColor = "blue";
    string _outputText = "";
    bool _mTextDirty = true;
    readonly List<Image> _mImagesPool = new();
    readonly List<int> _mImagesVertexIndex = new();
    readonly List<LinkInfo> _mLinkInfos = new();

    // Where each link's shown text and each picture tag stand in the output text; the text's
    // glyphs carry their place in it, so pictures and links find their own vertices.
    readonly List<(int start, int end)> linkRanges = new();
    readonly List<int> imageTags = new();
    readonly Dictionary<Image, string> loadedSprites = new();
    bool linkErrorLogged;

    public UIEvent<string> onLinkClick { get; } = new();
    public UIEvent<string> onLinkDown { get; } = new();

    public LinkSpriteText() => raycastTarget = true;

    public IReadOnlyList<LinkInfo> LinkInfos => _mLinkInfos;
    public IReadOnlyList<Image> Images => _mImagesPool;
    /// <summary>Per picture tag, the first vertex of its place (−1 while it has none).</summary>
    public IReadOnlyList<int> ImageVertexIndexes => _mImagesVertexIndex;

    /// <summary>Reads the text as handed to the renderer; writing sets the text with its tags.</summary>
    public override string text
    {
        get => _outputText;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                if (string.IsNullOrEmpty(_outputText))
                    return;
                originText = "";
            }
            else
            {
                if (value == originText)
                    return;
                originText = value;
            }
            _mTextDirty = true;
            SetVerticesDirty();
        }
    }

    /// <summary>The colour for links; it applies from the next change of the text.</summary>
    public void SetLinkColor(string color)
    {
        customLinkColor = color;
        _mTextDirty = false;
    }

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        _mTextDirty = true;
        UpdateQuadImage();
    }

    /// <summary>The text for the renderer: each link becomes its shown text in the link colour.</summary>
    public virtual string GetOutputText(string source)
    {
        _mLinkInfos.Clear();
        linkRanges.Clear();
        linkErrorLogged = false;
        _mTextDirty = false;
        if (string.IsNullOrEmpty(source))
            return "";
        var sb = new StringBuilder(source.Length + 16);
        var last = 0;
        foreach (Match m in LinkRegex.Matches(source))
        {
            sb.Append(source, last, m.Index - last);
            sb.Append("<color=").Append(customLinkColor).Append('>');
            var start = sb.Length;
            sb.Append(m.Groups[2].Value);
            linkRanges.Add((start, sb.Length));
            sb.Append("</color>");
            _mLinkInfos.Add(new LinkInfo { Name = m.Groups[1].Value });
            last = m.Index + m.Length;
        }
        sb.Append(source, last, source.Length - last);
        return sb.ToString();
    }

    void UpdateQuadImage()
    {
        if (_mTextDirty)
        {
            _outputText = GetOutputText(originText);
            base.text = _outputText;
        }
        _mImagesVertexIndex.Clear();
        imageTags.Clear();
        var matches = ImageRegex.Matches(_outputText);
        for (var i = 0; i < matches.Count; i++)
        {
            var m = matches[i];
            imageTags.Add(m.Index);
            _mImagesVertexIndex.Add(-1);
            _mImagesPool.RemoveAll(img => img.IsNullOrDestroyed());
            if (_mImagesPool.Count == 0)
                foreach (var child in transform.Children())
                    if (child.gameObject.GetComponent<Image>() is { } found)
                        _mImagesPool.Add(found);
            if (_mImagesPool.Count < _mImagesVertexIndex.Count)
                _mImagesPool.Add(NewImage());
            var img = _mImagesPool[i];
            var name = m.Groups[1].Value;
            if (img.sprite == null || loadedSprites.GetValueOrDefault(img) != name)
            {
                img.sprite = gameObject.world.Resources.GetSprite(name);
                loadedSprites[img] = name;
            }
            if (!int.TryParse(m.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var size))
            {
                gameObject.world.Log.Warn("无法正常解析大小");
                size = FallbackImageSize;
            }
            img.rectTransform.sizeDelta = new Vector2(size, size);
            // A name that names no picture shows nothing rather than a blank square.
            img.enabled = img.sprite != null;
        }
        for (var i = matches.Count; i < _mImagesPool.Count; i++)
            if (!_mImagesPool[i].IsNullOrDestroyed())
                _mImagesPool[i].enabled = false;
    }

    Image NewImage()
    {
        var go = GameObject.CreateUI("quad", transform);
        var rt = go.rectTransform!;
        rt.localScale = Vector3.One;
        rt.localRotation = 0;
        rt.anchoredPosition = Vector2.Zero;
        var img = go.AddComponent<Image>();
        img.raycastTarget = false;
        return img;
    }

    protected override void OnPopulateMesh(ReadOnlySpan<PlacedGlyph> placed, Span<UIVertex> mesh)
    {
        PlaceImages(placed, mesh);
        BuildLinkBoxes(placed, mesh);
    }

    void PlaceImages(ReadOnlySpan<PlacedGlyph> placed, Span<UIVertex> mesh)
    {
        var g = 0;
        for (var i = 0; i < imageTags.Count; i++)
        {
            while (g < placed.Length && !(placed[g].isQuad && placed[g].source >= imageTags[i]))
                g++;
            var v = g < placed.Length && placed[g].source == imageTags[i] ? g * 4 : -1;
            _mImagesVertexIndex[i] = v;
            if (v < 0 || v >= mesh.Length || i >= _mImagesPool.Count || _mImagesPool[i].IsNullOrDestroyed())
                continue;
            var rt = _mImagesPool[i].rectTransform;
            var size = rt.sizeDelta;
            var corner = mesh[v].position;
            // Placed from the pivot, as the text's vertices are.
            rt.anchorMin = rt.anchorMax = rectTransform.pivot;
            rt.anchoredPosition = new Vector2(corner.X + 0.5f * size.X, corner.Y - 0.625f * size.Y);
            // The text keeps the place; the picture is the image, so the place draws nothing.
            mesh[v + 3] = mesh[v];
            mesh[v + 2] = mesh[v];
            mesh[v + 1] = mesh[v];
        }
    }

    void BuildLinkBoxes(ReadOnlySpan<PlacedGlyph> placed, ReadOnlySpan<UIVertex> mesh)
    {
        for (var k = 0; k < _mLinkInfos.Count; k++)
        {
            var link = _mLinkInfos[k];
            link.Boxes.Clear();
            var (start, end) = linkRanges[k];
            int first = -1, lastGlyph = -1;
            for (var i = 0; i < placed.Length; i++)
                if (placed[i].source >= start && placed[i].source < end)
                {
                    if (first < 0)
                        first = i;
                    lastGlyph = i;
                }
            link.StartIndex = first < 0 ? -1 : first * 4;
            link.EndIndex = first < 0 ? -1 : lastGlyph * 4 + 3;
            if (first < 0)
            {
                if (!linkErrorLogged && end > start)
                    gameObject.world.Log.Error("超链接顶点解析错误");
                linkErrorLogged = true;
                continue;
            }
            var p = mesh[link.StartIndex].position;
            Vector2 min = p, max = p;
            for (var v = link.StartIndex; v < link.EndIndex && v < mesh.Length; v++)
            {
                var q = mesh[v].position;
                // Left of the box, or below it: the text went on to the next line.
                if (v > link.StartIndex && (q.X < min.X || (v % 4 == 0 && q.Y <= min.Y)))
                {
                    link.Boxes.Add(Rect.MinMax(min.X, min.Y, max.X, max.Y));
                    min = max = q;
                    continue;
                }
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
            link.Boxes.Add(Rect.MinMax(min.X, min.Y, max.X, max.Y));
        }
    }

    protected override void Update() => GetVertices();

    /// <summary>The value of the first link whose box holds the screen point, or null.</summary>
    public string? LinkAt(Vector2 screen)
    {
        GetVertices();
        if (!transform.localToWorld.TryInvert(out var toLocal))
            return null;
        var local = toLocal.Apply(ScreenSpace.ScreenToWorld(gameObject.world, screen));
        foreach (var link in _mLinkInfos)
            foreach (var box in link.Boxes)
                if (box.Contains(local))
                    return link.Name;
        return null;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (LinkAt(e.position) is { } name)
            onLinkClick.Invoke(name);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (LinkAt(e.position) is { } name)
            onLinkDown.Invoke(name);
    }
}
