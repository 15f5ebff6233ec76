/*
 * Turns the active renderers and canvases of a world into backend calls, back to front. Draw fills
 * two sorted lists and runs Walk over them twice: the first pass only looks for a covering picture
 * and sets firstShown, the second draws from that item on. Both passes number the items through
 * Skip, so they must meet the same items in the same order; an early exit placed before Skip has
 * to depend on nothing that differs between the passes. DrawTree carries the matrix and the alpha
 * down the canvas hierarchy, while the clip stack, the item counter and the backend are fields
 * shared by the drawing methods.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Walks the world and the UI and hands quads and glyphs to a backend: first the battle world
/// (sprites, lines and world-space canvases by sorting order), then the screen canvases by
/// sorting order, each tree depth first. Allocation-free in the steady state.
/// A first walk finds the last opaque picture that covers the whole canvas (a full-screen
/// panel's backdrop); nothing before it can show, so the drawing walk starts there.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>
    /// Filled anew by each Draw; the lists are kept as fields so that their storage is reused from
    /// frame to frame.
    /// </summary>
    readonly List<(long key, int seq, object item)> worldItems = new();
    readonly List<(int order, int seq, Canvas canvas)> screenCanvases = new();
    /// <summary>
    /// Screen rectangles of the masks now open, each already cut to the one below it. Kept up in
    /// both passes, because NoteCover must know whether a quad is clipped.
    /// </summary>
    readonly Stack<Rect> clips = new();
    IRenderBackend backend = null!;
    /// <summary>Draw items met so far in this walk (sprites, line segments, image parts, texts).</summary>
    int itemIndex;
    /// <summary>The item that covers the canvas last; items before it are not drawn.</summary>
    int firstShown;
    /// <summary>
    /// True during the first pass, in which no drawing or clip call may reach the backend.
    /// </summary>
    bool findingCover;

    /// <summary>
    /// Corner order matches Quad, and v is 1 at the bottom because texture rows count from the top.
    /// </summary>
    static readonly Quad fullUv = new(new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));

    /// <summary>
    /// Counts line segments and radial triangles as well as quads; glyph outlines are in neither
    /// counter.
    /// </summary>
    public int QuadsDrawn { get; private set; }
    public int GlyphsDrawn { get; private set; }

    public void Draw(GameWorld world, IRenderBackend target)
    {
        backend = target;
        QuadsDrawn = 0;
        GlyphsDrawn = 0;
        var toScreen = ScreenSpace.WorldToScreenMatrix(world);

        worldItems.Clear();
        var seq = 0;
        foreach (var r in world.Renderers)
        {
            if (!r.isActiveAndEnabled)
                continue;
            // Lower objects get larger keys and so are drawn later, in front: a Y of 2 gives
            // -2000, a Y of -2 gives 2000.
            var y = r.ySort ? (long)(-r.transform.position.Y * 1000) : 0;
            // Packs layer, order and y into one number, compared in that order. The 2^19 offset
            // moves y to the middle of its 20 bits, and the clamp keeps heights beyond about ±524
            // units from spilling into the order. The parts are added, not or-ed, so a negative
            // order lowers the key correctly: layer 1, order -1 still sorts above layer 0, order
            // 5.
            worldItems.Add((((long)r.sortingLayer << 40) + ((long)r.sortingOrder << 20) + Math.Clamp(y + (1 << 19), 0, (1 << 20) - 1), seq++, r));
        }
        screenCanvases.Clear();
        foreach (var c in world.Canvases)
        {
            if (!c.isActiveAndEnabled || !c.isRootCanvas)
                continue;
            // A world canvas sorts as layer 0 at the height of Y = 0. On an equal key it comes
            // after the sprites and lines, as its seq is higher.
            if (c.renderMode == CanvasRenderMode.WorldSpace)
                worldItems.Add((((long)0 << 40) + ((long)c.sortingOrder << 20) + (1 << 19), seq++, c));
            else
                screenCanvases.Add((c.sortingOrder, seq++, c));
        }
        worldItems.Sort(static (a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.seq.CompareTo(b.seq));
        // Equal orders keep the order the canvases came in (the sort alone is not stable).
        screenCanvases.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq));

        // With no cover found this stays 0 and the second pass draws everything. It must be reset
        // before the first pass, or last frame's cover would hide items.
        firstShown = 0;
        findingCover = true;
        Walk(toScreen);
        findingCover = false;
        Walk(toScreen);
    }

    void Walk(in Affine2D toScreen)
    {
        itemIndex = 0;
        foreach (var (_, _, item) in worldItems)
        {
            switch (item)
            {
                case SpriteRenderer s:
                    DrawSprite(s, toScreen);
                    break;
                case LineRenderer l:
                    DrawLine(l, toScreen);
                    break;
                case Canvas c:
                    // DrawTree applies the canvas's own local matrix, so only the parent's world
                    // matrix is passed in; a canvas without a parent starts from identity.
                    DrawTree(c.transform, toScreen.Multiply(c.transform.parent?.localToWorld ?? Affine2D.identity), 1f);
                    break;
            }
        }
        foreach (var (_, _, c) in screenCanvases)
            DrawTree(c.transform, toScreen, 1f);
    }

    /// <summary>Counts a draw item; true when it is not to be drawn (the finding walk, or hidden by a cover).</summary>
    bool Skip() => itemIndex++ < firstShown || findingCover;

    /// <summary>During the finding walk: notes a quad that hides everything under it.</summary>
    void NoteCover(Picture? picture, in Quad p, Color tint)
    {
        // A quad hides what lies below only if it is opaque in picture and tint, unclipped and as
        // large as the canvas. Within a mask even a huge quad may show just a part, so an open
        // clip rules it out.
        if (picture == null || tint.A8 != 255 || clips.Count > 0 || !CoversCanvas(p) || !backend.IsOpaque(picture))
            return;
        // Skip has already moved the counter past this item, hence the -1: the seventh item sees 7
        // and stores 6, so items 0 to 5 are left out. A later cover overwrites an earlier one.
        firstShown = itemIndex - 1;
    }

    /// <summary>An upright rectangle reaching over the whole canvas.</summary>
    static bool CoversCanvas(in Quad p)
    {
        const float eps = 0.01f;
        if (!p.IsUpright(eps))
            return false;
        // Minimum and maximum are taken because a mirrored quad has its left and right, or its
        // bottom and top, swapped.
        var x0 = MathF.Min(p.bl.X, p.br.X);
        var x1 = MathF.Max(p.bl.X, p.br.X);
        var y0 = MathF.Min(p.bl.Y, p.tl.Y);
        var y1 = MathF.Max(p.bl.Y, p.tl.Y);
        return x0 <= eps && y0 <= eps && x1 >= Screen.Width - eps && y1 >= Screen.Height - eps;
    }

    void DrawSprite(SpriteRenderer s, in Affine2D toScreen)
    {
        // Skip must run in both passes to keep the count. The finding pass goes on regardless,
        // since it needs the corner positions to test for a cover.
        if (Skip() && !findingCover)
            return;
        var m = toScreen.Multiply(s.transform.localToWorld);
        var size = s.DrawSize;
        // The pivot is a fraction of the size and lands on the local origin: with 0.5 the
        // rectangle runs from minus half to plus half.
        var r = new Rect(-s.pivot.X * size.X, -s.pivot.Y * size.Y, size.X, size.Y);
        var pos = new Quad(m.Apply(r.min), m.Apply(new Vector2(r.xMin, r.yMax)), m.Apply(r.max), m.Apply(new Vector2(r.xMax, r.yMin)));
        var uv = SpriteUv(s.sprite, 0, 0, 1, 1);
        // Flipping swaps texture corners and leaves the position alone, so the sprite stays in
        // place even when its pivot is off centre.
        if (s.flipX)
            uv = new Quad(uv.br, uv.tr, uv.tl, uv.bl);
        if (s.flipY)
            uv = new Quad(uv.tl, uv.bl, uv.br, uv.tr);
        if (findingCover)
        {
            NoteCover(s.sprite?.picture, pos, s.color);
            return;
        }
        backend.DrawQuad(s.sprite?.picture, pos, uv, s.color);
        QuadsDrawn++;
    }

    void DrawLine(LineRenderer l, in Affine2D toScreen)
    {
        var pts = l.Points;
        if (pts.Count < 2)
            return;
        var m = l.useWorldSpace ? toScreen : toScreen.Multiply(l.transform.localToWorld);
        // Width follows the world-to-screen scale only; scaling the line's own transform moves its
        // points but does not thicken it.
        var k = ScreenScale(toScreen);
        for (var i = 0; i + 1 < pts.Count; i++)
        {
            var a = m.Apply(pts[i]);
            var b = m.Apply(pts[i + 1]);
            // Width and colour advance by point index, not by distance. With three points and
            // widths 4 to 2, the segments run 4 to 3 and 3 to 2, whatever their lengths.
            var t0 = i / (float)(pts.Count - 1);
            var t1 = (i + 1) / (float)(pts.Count - 1);
            var w0 = (l.startWidth + (l.endWidth - l.startWidth) * t0) * k * 0.5f;
            var w1 = (l.startWidth + (l.endWidth - l.startWidth) * t1) * k * 0.5f;
            var d = b - a;
            var len = d.Length();
            // A segment without length has no direction and would divide by zero below. It is
            // dropped before Skip, thus uncounted in both passes.
            if (len < 1e-4f)
                continue;
            if (Skip())
                continue;
            // The unit normal; stepping half a width to either side gives the four corners. Each
            // segment has one flat colour, taken at its middle.
            var n = new Vector2(-d.Y, d.X) / len;
            var c = Color.Lerp(l.color, l.endColor, (t0 + t1) * 0.5f);
            backend.DrawQuad(null, new Quad(a - n * w0, a + n * w0, b + n * w1, b - n * w1), fullUv, c);
            QuadsDrawn++;
        }
    }

    static float ScreenScale(in Affine2D m) => m.ScaleX;

    void DrawTree(Transform t, in Affine2D parentToScreen, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        var m = parentToScreen.Multiply(t.LocalMatrix());
        var group = go.GetComponent<CanvasGroup>();
        // alpha is this call's own copy, so the group fades this object and its descendants but
        // not its siblings.
        if (group != null && group.enabled)
            alpha *= group.alpha;
        // A practically invisible branch is left out whole, children included, and its items go
        // uncounted in both passes.
        if (alpha <= 0.001f)
            return;

        var pushed = false;
        if (t is RectTransform rt)
        {
            var comps = go.Components;
            // Components draw in list order and before the children, so children lie on top. A
            // mask clips the components listed after it and the children, but not a graphic listed
            // before it.
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Image img when img.enabled:
                        DrawImage(img, rt, m, alpha);
                        break;
                    case Text txt when txt.enabled:
                        DrawText(txt, m, alpha);
                        break;
                    case RectMask mask when mask.enabled:
                        PushClip(rt, m);
                        pushed = true;
                        break;
                }
            }
        }
        var list = t.ChildList;
        for (var i = 0; i < list.Count; i++)
            DrawTree(list[i], m, alpha);
        // The clip is lifted only after the children are done. The backend saw no push in the
        // finding pass, so it gets no pop then either, while the clip stack is popped in both.
        if (pushed)
        {
            if (!findingCover)
                backend.PopClip();
            clips.Pop();
        }
    }

    void PushClip(RectTransform rt, in Affine2D m)
    {
        var r = rt.rect;
        var a = m.Apply(r.min);
        var b = m.Apply(r.max);
        // Sorting the two mapped corners keeps the rectangle valid when the matrix mirrors an
        // axis.
        var screen = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // Intersecting with the top of the stack is enough, because that one already contains the
        // limits of the masks outside it.
        if (clips.Count > 0)
            screen = screen.Intersect(clips.Peek());
        clips.Push(screen);
        if (!findingCover)
            backend.PushClip(screen);
    }

    static Quad SpriteUv(Sprite? s, float u0, float v0, float u1, float v1)
    {
        // u, v here run 0..1 over the sprite with v = 0 at the bottom.
        if (s == null)
            return new Quad(new Vector2(u0, 1 - v0), new Vector2(u0, 1 - v1), new Vector2(u1, 1 - v1), new Vector2(u1, 1 - v0));
        var pw = (float)s.picture.Width;
        var ph = (float)s.picture.Height;
        var reg = s.region;
        // Maps sprite fractions to picture fractions through the sprite's region, turning v over
        // on the way. In a picture 200 high, a region at y 50 with height 100 has its bottom at
        // (50 + 100) / 200 = 0.75 and its top at 0.25.
        float U(float u) => (reg.x + u * reg.width) / pw;
        float V(float v) => (reg.y + (1 - v) * reg.height) / ph;
        return new Quad(new Vector2(U(u0), V(v0)), new Vector2(U(u0), V(v1)), new Vector2(U(u1), V(v1)), new Vector2(U(u1), V(v0)));
    }

    void Emit(Picture? pic, in Affine2D m, float x0, float y0, float x1, float y1, in Quad uv, Color c)
    {
        // One call is one item. As with sprites, the finding pass continues past Skip to test the
        // quad as a cover.
        if (Skip() && !findingCover)
            return;
        var pos = new Quad(m.Apply(new Vector2(x0, y0)), m.Apply(new Vector2(x0, y1)), m.Apply(new Vector2(x1, y1)), m.Apply(new Vector2(x1, y0)));
        if (findingCover)
        {
            NoteCover(pic, pos, c);
            return;
        }
        backend.DrawQuad(pic, pos, uv, c);
        QuadsDrawn++;
    }

    void DrawImage(Image img, RectTransform rt, in Affine2D m, float alpha)
    {
        var tint = img.color;
        var sel = img.gameObject.GetComponent<Selectable>();
        // The state tint colours only the image that the Selectable names as its target, not other
        // images.
        if (sel != null && sel.targetGraphic == img)
            tint *= sel.StateTint;
        tint = tint.WithAlpha(tint.a * alpha);
        if (tint.a <= 0.001f)
            return;
        var r = rt.rect;
        if (img.preserveAspect && img.sprite != null && img.sprite.height > 0)
        {
            var aspect = img.sprite.width / img.sprite.height;
            // The picture is fitted inside the rectangle and centred. A square sprite in a 200 ×
            // 100 rectangle has 2 > 1, so it becomes 100 wide with 50 free on each side; the floor
            // on the height avoids a division by zero.
            if (r.width / MathF.Max(r.height, 0.001f) > aspect)
            {
                var w = r.height * aspect;
                r = new Rect(r.center.X - w / 2, r.y, w, r.height);
            }
            else
            {
                var h = r.width / aspect;
                r = new Rect(r.x, r.center.Y - h / 2, r.width, h);
            }
        }
        var s = img.sprite;
        var pic = s?.picture;
        switch (img.type)
        {
            // A sliced image without a sprite or border falls through to the default case and is
            // drawn as one stretched quad.
            case ImageType.Sliced when s != null && s.HasBorder:
                DrawSliced(s, r, m, tint);
                return;
            case ImageType.Filled:
                DrawFilled(img, r, m, tint);
                return;
            default:
                Emit(pic, m, r.xMin, r.yMin, r.xMax, r.yMax, SpriteUv(s, 0, 0, 1, 1), tint);
                return;
        }
    }

    void DrawSliced(Sprite s, Rect r, in Affine2D m, Color tint)
    {
        var (bl, bb, br, bt) = s.border;
        // Borders shrink together when the rectangle is smaller than both.
        var kx = bl + br > r.width && bl + br > 0 ? r.width / (bl + br) : 1f;
        var ky = bb + bt > r.height && bb + bt > 0 ? r.height / (bb + bt) : 1f;
        // The cut lines of a 3 × 3 grid: corners keep their border size while the edges and middle
        // stretch. With borders of 30 and 30 in a width of 40, kx is 2/3, both shrink to 20 and
        // the middle column is empty.
        Span<float> xs = [r.xMin, r.xMin + bl * kx, r.xMax - br * kx, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bb * ky, r.yMax - bt * ky, r.yMax];
        // Texture cuts use the full borders even when kx or ky is below 1, so a shrunken corner
        // still shows its whole picture.
        Span<float> us = [0, bl / s.width, 1 - br / s.width, 1];
        Span<float> vs = [0, bb / s.height, 1 - bt / s.height, 1];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                // Empty cells are not drawn or counted. Each remaining cell is an item of its own,
                // so a sliced image counts as a cover only if a single cell spans the canvas.
                if (xs[i + 1] - xs[i] <= 0.01f || ys[j + 1] - ys[j] <= 0.01f)
                    continue;
                Emit(s.picture, m, xs[i], ys[j], xs[i + 1], ys[j + 1], SpriteUv(s, us[i], vs[j], us[i + 1], vs[j + 1]), tint);
            }
    }

    void DrawFilled(Image img, Rect r, in Affine2D m, Color tint)
    {
        var f = img.fillAmount;
        if (f <= 0)
            return;
        var s = img.sprite;
        var pic = s?.picture;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal or FillMethod.Vertical when s != null && s.HasBorder:
                // A bar with rounded caps keeps its caps: the sliced picture fills the shown part.
                DrawSliced(s, FilledPart(img, r, f), m, tint);
                return;
            // Rectangle and texture are cut by the same fraction, so the picture is uncovered and
            // not squeezed: at 0.25, a 200 wide bar shows 50 units with u from 0 to 0.25. Origin 0
            // fills from the left, any other from the right.
            case FillMethod.Horizontal:
                if (img.fillOrigin == 0)
                    Emit(pic, m, r.xMin, r.yMin, r.xMin + r.width * f, r.yMax, SpriteUv(s, 0, 0, f, 1), tint);
                else
                    Emit(pic, m, r.xMax - r.width * f, r.yMin, r.xMax, r.yMax, SpriteUv(s, 1 - f, 0, 1, 1), tint);
                return;
            // Works like the horizontal case, with origin 0 filling from the bottom and any other
            // from the top.
            case FillMethod.Vertical:
                if (img.fillOrigin == 0)
                    Emit(pic, m, r.xMin, r.yMin, r.xMax, r.yMin + r.height * f, SpriteUv(s, 0, 0, 1, f), tint);
                else
                    Emit(pic, m, r.xMin, r.yMax - r.height * f, r.xMax, r.yMax, SpriteUv(s, 0, 1 - f, 1, 1), tint);
                return;
            default:
                DrawRadial(img, r, m, tint, f);
                return;
        }
    }

    static Rect FilledPart(Image img, Rect r, float f) => img.fillMethod == FillMethod.Horizontal
        ? (img.fillOrigin == 0 ? new Rect(r.xMin, r.yMin, r.width * f, r.height) : new Rect(r.xMax - r.width * f, r.yMin, r.width * f, r.height))
        : (img.fillOrigin == 0 ? new Rect(r.xMin, r.yMin, r.width, r.height * f) : new Rect(r.xMin, r.yMax - r.height * f, r.width, r.height * f));

    void DrawRadial(Image img, Rect r, in Affine2D m, Color tint, float f)
    {
        // Angles in degrees, 0 = up, growing clockwise; the origin picks the start side.
        var start = img.fillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
        var sweep = 360f * f * (img.fillClockwise ? 1 : -1);
        // Holds distances in degrees from the start side, at most six: both ends and four corners.
        // Origin 2, clockwise, at 0.25 gives 0, 45 and 90, thus two triangles meeting at the top
        // right corner.
        Span<float> cuts = stackalloc float[8];
        var n = 0;
        cuts[n++] = 0;
        // Square corners inside the sweep keep the edges straight.
        for (var k = 0; k < 4; k++)
        {
            var corner = 45f + 90f * k;
            var rel = img.fillClockwise ? Mod(corner - start) : Mod(start - corner);
            if (rel > 0 && rel < MathF.Abs(sweep))
                cuts[n++] = rel;
        }
        cuts[n++] = MathF.Abs(sweep);
        cuts[..n].Sort();
        var s = img.sprite;
        var c = new Vector2(0.5f, 0.5f);
        for (var i = 0; i + 1 < n; i++)
        {
            // Each triangle is one item and never a cover, so a radial image that fills the canvas
            // does not hide what is below.
            if (Skip())
                continue;
            var a0 = start + cuts[i] * (img.fillClockwise ? 1 : -1);
            var a1 = start + cuts[i + 1] * (img.fillClockwise ? 1 : -1);
            var p0 = SquarePoint(a0);
            var p1 = SquarePoint(a1);
            Vector2 L(Vector2 u) => new(r.xMin + u.X * r.width, r.yMin + u.Y * r.height);
            // With equal limits the four corners of SpriteUv coincide, so one corner gives the
            // texture point.
            Vector2 U(Vector2 u)
            {
                var q = SpriteUv(s, u.X, u.Y, u.X, u.Y);
                return q.bl;
            }
            backend.DrawTriangle(s?.picture, m.Apply(L(c)), m.Apply(L(p0)), m.Apply(L(p1)), U(c), U(p0), U(p1), tint);
            QuadsDrawn++;
        }

        // The remainder keeps the sign of its operand in C#, so a full turn is added: -315 becomes
        // 45.
        static float Mod(float a) => ((a % 360f) + 360f) % 360f;

        static Vector2 SquarePoint(float deg)
        {
            var rad = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
            // Stretches the direction until its longer side is 0.5, which puts the point on the
            // edge of the unit square. At 45 degrees the result is the corner (1, 1).
            var k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return new Vector2(0.5f, 0.5f) + d * k;
        }
    }

    void DrawText(Text txt, in Affine2D m, float alpha)
    {
        if (Skip())
        {
            // Laid out even when hidden, so its new characters are measured (and so rasterised) as before.
            if (findingCover)
                txt.GetGlyphs();
            return;
        }
        var glyphs = txt.GetGlyphs();
        if (glyphs.Length == 0)
            return;
        var mesh = txt.GetVertices();
        var scale = m.ScaleY;
        var outline = txt.outlineColor;
        if (outline is { } oc)
        {
            var w = txt.outlineWidth * scale;
            var col = oc.WithAlpha(oc.a * alpha);
            // Outlines of the whole text go first; drawn glyph by glyph, an outline could cover
            // the letter before it.
            for (var i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.isQuad)
                    continue;
                // The mesh has four vertices per glyph, and the first is the top-left one, the
                // point DrawGlyph expects.
                var p = m.Apply(mesh[i * 4].position);
                backend.DrawGlyphOutline(g.codepoint, p.X, p.Y, g.size * scale, w, col, g.bold);
            }
        }
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            ref readonly var v = ref mesh[i * 4];
            if (g.isQuad)
            {
                DrawInlinePicture(g, mesh.Slice(i * 4, 4), m, alpha);
                continue;
            }
            var p = m.Apply(v.position);
            // Colour comes from the glyph's first vertex, with the inherited alpha multiplied in.
            var c = v.color.WithAlpha(v.color.a * alpha);
            backend.DrawGlyph(g.codepoint, p.X, p.Y, g.size * scale, c, g.bold);
            GlyphsDrawn++;
        }
    }

    /// <summary>An inline picture, size × size·width, centred in its place; a collapsed place draws nothing.</summary>
    void DrawInlinePicture(in PlacedGlyph g, ReadOnlySpan<UIVertex> place, in Affine2D m, float alpha)
    {
        var tl = place[0].position;
        var br = place[2].position;
        if (g.picture == null || (tl - br).LengthSquared() < 1e-6f)
            return;
        // Part of its text's item: drawn when the text is.
        itemIndex--;
        var center = (tl + br) * 0.5f;
        // The place is as wide as the picture and a line high.
        var half = new Vector2(g.width * 0.5f, g.size * 0.5f);
        // Keeps the picture's own colours and takes only the fade from the text.
        var tint = Color.white.WithAlpha(place[0].color.a * alpha);
        Emit(g.picture.picture, m, center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y, SpriteUv(g.picture, 0, 0, 1, 1), tint);
    }
}
