/*
 * Checks what SceneRenderer asks of a drawing backend, without real graphics. The tests build
 * canvases, images and text in a TestWorld; Draw steps one frame and renders into a fresh
 * Recorder, which keeps the calls in order along with quads and glyph colours. Tag gives a shape a
 * colour of its own and Q spells the matching entry, so draw order can be compared as strings.
 * Expected positions are written in canvas units from the centre, and TestWorld.Screen turns them
 * into screen coordinates.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests;

public class RendererTests
{
    sealed class Recorder : IRenderBackend
    {
        public readonly List<string> Calls = new();
        public readonly List<(Quad pos, Quad uv, Color tint)> Quads = new();
        public readonly List<Color> GlyphColors = new();

        public void DrawQuad(Picture? picture, in Quad position, in Quad uv, Color tint)
        {
            Quads.Add((position, uv, tint));
            Calls.Add("quad " + tint.ToHex());
        }

        public void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) => Calls.Add("triangle");

        public void DrawGlyph(int codepoint, float x, float top, float size, Color color, bool bold)
        {
            GlyphColors.Add(color);
            Calls.Add("glyph " + char.ConvertFromUtf32(codepoint));
        }

        public void PushClip(Rect screenRect) => Calls.Add($"push {screenRect.x},{screenRect.y},{screenRect.width},{screenRect.height}");
        public void PopClip() => Calls.Add("pop");

        /// <summary>
        /// A picture counts as opaque only if a test puts it in this set.
        /// </summary>
        public readonly HashSet<Picture> Opaque = new();
        public bool IsOpaque(Picture picture) => Opaque.Contains(picture);
    }

    static Recorder Draw(TestWorld t)
    {
        t.Step();
        var r = new Recorder();
        new SceneRenderer().Draw(t.World, r);
        return r;
    }

    static Image Img(string name, GameObject parent, Color c, float w = 100, float h = 100, float x = 0, float y = 0)
    {
        var img = TestWorld.UI<Image>(name, parent, w, h, x, y);
        img.color = c;
        return img;
    }

    /// <summary>
    /// The number goes into the red byte, so keep it within 0 to 255; beyond that the cast wraps
    /// and two tags could match.
    /// </summary>
    static Color Tag(int n) => Color.FromBytes((byte)n, 0, 0);

    static string Q(int n) => "quad " + Tag(n).ToHex();

    /// <summary>
    /// The world sprite comes first although it was created late. "base" and "later" share a
    /// sorting order and keep their creation order, with "top" (order 1) after both. Inside a
    /// canvas a child follows its parent and precedes the parent's next sibling, so d (4) comes
    /// between c (3) and the label. The space in the label makes no glyph call.
    /// </summary>
    [Fact]
    public void DrawOrderWorldFirstThenCanvasesBySortingOrderThenSiblings()
    {
        using var t = new TestWorld();
        var top = t.Canvas("top", sortingOrder: 1);
        Img("a", top, Tag(1));
        var baseCanvas = t.Canvas("base");
        Img("b", baseCanvas, Tag(2));
        var c = Img("c", baseCanvas, Tag(3));
        Img("d", c.gameObject, Tag(4));
        var sameOrder = t.Canvas("later");
        Img("e", sameOrder, Tag(5));
        var fighter = new GameObject("fighter").AddComponent<SpriteRenderer>();
        fighter.color = Tag(6);
        var label = TestWorld.UI<Text>("label", baseCanvas);
        label.text = "仙 人";

        Assert.Equal([Q(6), Q(2), Q(3), Q(4), "glyph 仙", "glyph 人", Q(5), Q(1)], Draw(t).Calls);

        c.gameObject.SetActive(false);
        label.enabled = false;
        sameOrder.SetActive(false);
        Assert.Equal([Q(6), Q(2), Q(1)], Draw(t).Calls);
    }

    /// <summary>
    /// What lies beneath may be skipped only when the cover fills the canvas with solid colour.
    /// Each false case breaks one condition, and then the lower sprite, image and glyph must all
    /// still be drawn.
    /// </summary>
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent tint", false)]
    [InlineData("transparent picture", false)]
    [InlineData("smaller than the canvas", false)]
    [InlineData("inside a clip", false)]
    public void AnOpaqueFullCanvasPictureHidesWhatIsDrawnBeforeIt(string cover, bool hides)
    {
        using var t = new TestWorld();
        var fighter = new GameObject("fighter").AddComponent<SpriteRenderer>();
        fighter.color = Tag(1);
        var under = t.Canvas("under");
        Img("hud", under, Tag(2));
        TestWorld.UI<Text>("label", under).text = "仙";
        var panel = t.Canvas("panel", sortingOrder: 1);
        // In the clip case the backdrop is full size and its mask covers the whole screen, yet
        // being inside a clip is enough to prevent the skipping.
        var holder = cover == "inside a clip" ? Img("mask", panel, Tag(3), Screen.Width, Screen.Height) : null;
        holder?.gameObject.AddComponent<RectMask>();
        var backdrop = Img("backdrop", holder?.gameObject ?? panel, Tag(4), Screen.Width, cover == "smaller than the canvas" ? Screen.Height - 2 : Screen.Height);
        backdrop.sprite = new Sprite("backdrop", new Picture(8, 8));
        if (cover == "translucent tint")
            backdrop.color = Tag(4).WithAlpha(0.5f);
        Img("button", panel, Tag(5));
        var r = new Recorder();
        if (cover != "transparent picture")
            r.Opaque.Add(backdrop.sprite.picture);
        t.Step();
        new SceneRenderer().Draw(t.World, r);

        Assert.Equal(!hides, r.Calls.Contains(Q(1)));
        Assert.Equal(!hides, r.Calls.Contains(Q(2)));
        Assert.Equal(!hides, r.Calls.Contains("glyph 仙"));
        Assert.Contains("quad " + backdrop.color.ToHex(), r.Calls);
        Assert.Contains(Q(5), r.Calls);
    }

    /// <summary>
    /// The bar spans x -100 to 100 and y -50 to 50, so half of it ends at 0. Origin 0 keeps the
    /// left or lower half, and origin 1 with Horizontal the right half. The picture is cut at the
    /// same place, not squeezed; v is 1 at the bottom and 0 at the top, so the lower half reads v
    /// from 1 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100, -50, 0, 50, 0, 1, 0.5f, 0)]
    [InlineData(FillMethod.Horizontal, 1, 0, -50, 100, 50, 0.5f, 1, 1, 0)]
    [InlineData(FillMethod.Vertical, 0, -100, -50, 100, 0, 0, 1, 1, 0.5f)]
    public void FilledImageShowsItsPart(FillMethod method, int origin, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        using var t = new TestWorld();
        var img = Img("bar", t.Canvas(), Color.white, 200, 100);
        img.sprite = new Sprite("bar", new Picture(64, 32));
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = 0.5f;
        var (pos, uv, _) = Assert.Single(Draw(t).Quads);
        Assert.Equal(TestWorld.Screen(x0, y0), pos.bl);
        Assert.Equal(TestWorld.Screen(x1, y1), pos.tr);
        Assert.Equal(new Vector2(u0, v0), uv.bl);
        Assert.Equal(new Vector2(u1, v1), uv.tr);

        img.fillAmount = 0;
        Assert.Empty(Draw(t).Quads);
    }

    /// <summary>
    /// A sprite with a border is fitted into the shown part instead of being cut: u still reaches 1
    /// at the right end, where a plain sprite would stop at 0.5. Borders on the sides alone give
    /// three quads, not nine.
    /// </summary>
    [Fact]
    public void FilledBarWithCapsDrawsItsSlicedPictureOverTheShownPart()
    {
        using var t = new TestWorld();
        var img = Img("bar", t.Canvas(), Color.white, 200, 20);
        img.sprite = new Sprite("bar", new Picture(30, 20), border: (10, 0, 10, 0));
        img.type = ImageType.Filled;
        img.fillAmount = 0.5f;
        var quads = Draw(t).Quads;
        // Left cap, stretched middle, right cap: the whole picture within the left half.
        Assert.Equal(3, quads.Count);
        Assert.Equal(TestWorld.Screen(-100, -10), quads[0].pos.bl);
        Assert.Equal(TestWorld.Screen(0, 10), quads[^1].pos.tr);
        Assert.Equal(1f, quads[^1].uv.tr.X, 5);
    }

    [Fact]
    public void SlicedImageDrawsNineQuadsOverItsRect()
    {
        using var t = new TestWorld();
        var img = Img("frame", t.Canvas(), Color.white, 200, 100);
        img.sprite = new Sprite("frame", new Picture(30, 30), border: (10, 10, 10, 10));
        img.type = ImageType.Sliced;
        var quads = Draw(t).Quads;
        Assert.Equal(9, quads.Count);
        // The nine areas must add up to the rect's 20000, so a missing or overlapping piece
        // changes the sum.
        Assert.Equal(200 * 100, quads.Sum(q => (q.pos.tr.X - q.pos.bl.X) * (q.pos.tr.Y - q.pos.bl.Y)), 1);
        var corner = quads[0];
        Assert.Equal(TestWorld.Screen(-100, -50), corner.pos.bl);
        Assert.Equal(TestWorld.Screen(-90, -40), corner.pos.tr);
        // The border is 10 of 30 pixels, so the lower left corner piece ends at u = 1/3. As v
        // counts from the top, its upper edge is at 1 - 1/3 = 2/3.
        Assert.Equal(1 / 3f, corner.uv.tr.X, 5);
        Assert.Equal(2 / 3f, corner.uv.tr.Y, 5);

        // Without a border, Sliced falls back to one plain quad.
        img.sprite = new Sprite("plain", new Picture(30, 30));
        Assert.Single(Draw(t).Quads);
    }

    /// <summary>
    /// outer draws its own picture before its clip opens. It covers x 310 to 410, and inner,
    /// shifted by 50, covers 360 to 460; the second push is their overlap, 360 to 410, so 50 wide.
    /// Both clips are popped before the next sibling draws.
    /// </summary>
    [Fact]
    public void MasksClipTheirSubtreeAndNest()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var outer = Img("outer", canvas, Tag(1), 100, 100);
        outer.AddComponent<RectMask>();
        var inner = TestWorld.UI("inner", outer.gameObject, 100, 100, 50, 0);
        inner.AddComponent<RectMask>();
        Img("child", inner, Tag(2));
        Img("after", canvas, Tag(3));
        Assert.Equal([Q(1), "push 310,590,100,100", "push 360,590,50,100", Q(2), "pop", "pop", Q(3)], Draw(t).Calls);
    }

    /// <summary>
    /// Group alphas multiply down the tree and into the tint: deep gets 0.5 * 0.5 = 0.25 and img
    /// 0.8 * 0.5 = 0.4. deep comes first because inner was created before img. The glyph's hex 80
    /// is 128 / 255 = 0.502, halved to 0.251.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphaMultipliesTints()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var panel = TestWorld.UI("panel", canvas);
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = TestWorld.UI("inner", panel);
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;
        Img("img", panel, new Color(1, 1, 1, 0.8f));
        Img("deep", inner, Color.white);
        var label = TestWorld.UI<Text>("label", panel);
        label.text = "<color=#00FF0080>字</color>";
        var r = Draw(t);
        Assert.Equal([0.25f, 0.4f], r.Quads.Select(q => MathF.Round(q.tint.a, 3)));
        Assert.Equal(0.251f, MathF.Round(Assert.Single(r.GlyphColors).a, 3));

        // At alpha 0 the group's subtree makes no calls, not even fully transparent ones.
        panel.GetComponent<CanvasGroup>()!.alpha = 0;
        Assert.Empty(Draw(t).Calls);
    }
}
