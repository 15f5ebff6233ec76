/*
 * Sizes and places UI children in two walks over each root canvas's tree. FitPass visits children
 * before parents, so a fitter measures content whose own fitters have already run. ArrangePass
 * visits parents before children, because a group sets the rectangles that nested groups then
 * read. Groups answer the first walk with PreferredSize and do the second with Arrange, and both
 * collect their children through ActiveChildren into lists shared by the whole thread. Such a list
 * is therefore valid only until the next group fills it.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Space inside a layout group's rectangle.</summary>
public record struct Padding(float left, float right, float top, float bottom);

/// <summary>Overrides what a layout group reads of a child.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set; }
    /// <summary>
    /// A negative value means not set, so 0 is a real preferred size.
    /// </summary>
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
}

/// <summary>Places the active children of its object; runs in the layout pass of every frame.</summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding padding { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    internal abstract void Arrange();
    internal abstract Vector2 PreferredSize();

    /// <summary>
    /// Clears and refills the caller's list in child order. Inactive and ignored children are left
    /// out entirely, so they take up no space, no spacing and no grid cell.
    /// </summary>
    internal static void ActiveChildren(Transform t, List<RectTransform> list)
    {
        list.Clear();
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c is not RectTransform rt || !c.gameObject.activeInHierarchy)
                continue;
            var le = c.gameObject.GetComponent<LayoutElement>();
            if (le != null && le.enabled && le.ignoreLayout)
                continue;
            list.Add(rt);
        }
    }

    /// <summary>A child's size as a group reads it: its layout element's preferred size, else its rectangle.</summary>
    internal static Vector2 ChildSize(RectTransform c)
    {
        var size = c.rect.size;
        var go = c.gameObject;
        var le = go.GetComponent<LayoutElement>();
        if (le != null && le.enabled)
        {
            // Each axis is overridden on its own: a preferred width of 80 with the height left at
            // -1 gives 80 by the rectangle's height.
            if (le.preferredWidth >= 0)
                size.X = le.preferredWidth;
            if (le.preferredHeight >= 0)
                size.Y = le.preferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, -y) below the group's top-left corner.</summary>
    internal void Place(RectTransform child, float x, float y, Vector2 size)
    {
        // With both anchors on one point, sizeDelta is the size itself and anchoredPosition is the
        // pivot's offset from that point. A 100 × 40 child with a centred pivot, placed at x 10
        // and y 20, gets (10 + 50, -20 - 20) = (60, -40).
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = size;
        // Anchor (0,1) of the parent is its top-left corner; offsets are from there.
        child.anchoredPosition = new Vector2(x + size.X * child.pivot.X, -y - size.Y * (1 - child.pivot.Y));
    }

    /// <summary>Offset that aligns a block of the given size inside the padded rectangle.</summary>
    internal Vector2 AlignOffset(Vector2 block)
    {
        var r = rectTransform.rect;
        var innerW = r.width - padding.left - padding.right;
        var innerH = r.height - padding.top - padding.bottom;
        // This relies on TextAnchor being numbered row by row, three to a row, from the upper
        // left. Value 5 gives column 2 and row 1, which is right and middle. The factor of 0, 0.5
        // or 1 then decides how much of the free space goes before the block; if the block is too
        // large, that space is negative and a centred block sticks out equally on both sides.
        var col = (int)childAlignment % 3;
        var row = (int)childAlignment / 3;
        var x = padding.left + (innerW - block.X) * (col * 0.5f);
        var y = padding.top + (innerH - block.Y) * (row * 0.5f);
        return new Vector2(x, y);
    }

    // Children lists reused by every group of the thread: the layout pass runs each frame.
    [ThreadStatic] static List<RectTransform>? scratch;
    /// <summary>
    /// Measuring has its own list, so a PreferredSize call cannot overwrite the one an Arrange is
    /// walking. Both are created on first use because an initializer on a ThreadStatic field runs
    /// for one thread only.
    /// </summary>
    [ThreadStatic] static List<RectTransform>? sizeScratch;
    internal static List<RectTransform> Scratch => scratch ??= new();
    internal static List<RectTransform> SizeScratch => sizeScratch ??= new();
}

/// <summary>
/// Lines children up along one main axis, y when Vertical is true and x otherwise, and aligns each
/// one separately across it.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    /// <summary>
    /// Acts only in a vertical group, as childControlHeight does only in a horizontal one: the
    /// child is stretched across the line, while its length along the line still comes from
    /// ChildSize.
    /// </summary>
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    protected abstract bool Vertical { get; }

    internal override Vector2 PreferredSize()
    {
        var list = SizeScratch;
        ActiveChildren(transform, list);
        float main = 0, cross = 0;
        foreach (var c in list)
        {
            var s = ChildSize(c);
            // Lengths add up along the main axis and the largest counts across it. In a vertical
            // group, children of 100 × 30 and 80 × 50 with a spacing of 10 want 100 × 90 plus
            // padding.
            main += Vertical ? s.Y : s.X;
            cross = MathF.Max(cross, Vertical ? s.X : s.Y);
        }
        // The check keeps an empty group from subtracting one spacing; it wants just its padding.
        if (list.Count > 1)
            main += spacing * (list.Count - 1);
        return Vertical
            ? new Vector2(cross + padding.left + padding.right, main + padding.top + padding.bottom)
            : new Vector2(main + padding.left + padding.right, cross + padding.top + padding.bottom);
    }

    internal override void Arrange()
    {
        var list = Scratch;
        ActiveChildren(transform, list);
        if (list.Count == 0)
            return;
        var r = rectTransform.rect;
        var innerW = r.width - padding.left - padding.right;
        var innerH = r.height - padding.top - padding.bottom;
        float total = 0;
        foreach (var c in list)
        {
            var s = ChildSize(c);
            total += Vertical ? s.Y : s.X;
        }
        total += spacing * (list.Count - 1);
        // Only the main-axis part of the offset is used, so the other extent is passed as 0.
        var off = AlignOffset(Vertical ? new Vector2(0, total) : new Vector2(total, 0));
        float pos = Vertical ? off.Y : off.X;
        var col = (int)childAlignment % 3;
        var row = (int)childAlignment / 3;
        foreach (var c in list)
        {
            var s = ChildSize(c);
            if (Vertical)
            {
                // Must come before x is worked out: a stretched child leaves no free space, so it
                // starts at the left padding whatever the alignment.
                if (childControlWidth)
                    s.X = innerW;
                var x = padding.left + (innerW - s.X) * (col * 0.5f);
                Place(c, x, pos, s);
                pos += s.Y + spacing;
            }
            else
            {
                if (childControlHeight)
                    s.Y = innerH;
                var y = padding.top + (innerH - s.Y) * (row * 0.5f);
                Place(c, pos, y, s);
                pos += s.X + spacing;
            }
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Cells of one size in rows (left to right, top to bottom).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public GridConstraint constraint { get; set; }
    public int constraintCount { get; set; } = 2;

    int Columns(int count, float innerW)
    {
        // At least one column always results, as callers divide by it. Fixed rows round up: 7
        // children in 3 rows need (7 + 2) / 3 = 3 columns. In the flexible case n cells have only
        // n - 1 gaps, so one spacing is added to the width: 320 with cells of 100 and gaps of 10
        // gives 330 / 110 = 3. The 0.001 keeps float rounding from losing a column that fits
        // exactly.
        return constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / Math.Max(1, constraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((innerW + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
    }

    internal override Vector2 PreferredSize()
    {
        var list = SizeScratch;
        ActiveChildren(transform, list);
        var r = rectTransform.rect;
        // A flexible grid takes its column count from the width it has now, so its preferred
        // height follows from that width.
        var cols = Columns(list.Count, r.width - padding.left - padding.right);
        var rows = list.Count == 0 ? 0 : (list.Count + cols - 1) / cols;
        // A row that is not full counts only the columns in use: 2 children in 3 columns measure 2
        // cells wide. An empty grid still measures one cell wide, but no rows high.
        var usedCols = Math.Min(cols, Math.Max(list.Count, 1));
        return new Vector2(
            padding.left + padding.right + usedCols * cellSize.X + Math.Max(0, usedCols - 1) * spacing.X,
            padding.top + padding.bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    internal override void Arrange()
    {
        var list = Scratch;
        ActiveChildren(transform, list);
        if (list.Count == 0)
            return;
        var r = rectTransform.rect;
        var cols = Columns(list.Count, r.width - padding.left - padding.right);
        var rows = (list.Count + cols - 1) / cols;
        var usedCols = Math.Min(cols, list.Count);
        var block = new Vector2(usedCols * cellSize.X + (usedCols - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var off = AlignOffset(block);
        // Each child gets cellSize, whatever its own size or layout element says. With 3 columns,
        // child 5 goes to column 2 of row 1, both counted from 0.
        for (var i = 0; i < list.Count; i++)
        {
            var cx = i % cols;
            var cy = i / cols;
            Place(list[i], off.X + cx * (cellSize.X + spacing.X), off.Y + cy * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its object to what its layout group or text wants.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal void Fit()
    {
        if (horizontalFit == FitMode.Unconstrained && verticalFit == FitMode.Unconstrained)
            return;
        var go = gameObject;
        Vector2 want;
        // An enabled group takes precedence over a text on the same object; with neither, the size
        // is left alone.
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.enabled)
            want = group.PreferredSize();
        else if (go.GetComponent<Text>() is { } text)
            want = new Vector2(text.preferredWidth, text.preferredHeight);
        else
            return;
        var rt = rectTransform;
        // Axis 0 is the width and axis 1 the height; an unconstrained axis keeps its size.
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(0, want.X);
        if (verticalFit != FitMode.Unconstrained)
        {
            // Text height depends on the width just set.
            if (group == null && go.GetComponent<Text>() is { } t2)
                want.Y = t2.preferredHeight;
            rt.SetSizeWithCurrentAnchors(1, want.Y);
        }
    }
}

/// <summary>The layout pass: fitters bottom-up, then groups top-down, over every canvas.</summary>
public static class UILayout
{
    public static void Run(GameWorld world)
    {
        var canvases = world.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // A nested canvas is reached by the walk from its root, so starting from it as well
            // would lay it out twice.
            if (!c.isRootCanvas)
                continue;
            // A screen canvas stays in front of the camera when the camera moves or appears late.
            c.PlaceOnScreen();
            Rebuild(c.transform);
        }
    }

    /// <summary>Lays out one subtree now (a screen that reads sizes right after filling a list).</summary>
    public static void Rebuild(Transform root)
    {
        // Fitting goes first because groups place children by the sizes that fitters set. A width
        // given to a child by ArrangePass reaches that child's own fitter only at the next
        // rebuild.
        FitPass(root);
        ArrangePass(root);
    }

    static void FitPass(Transform t)
    {
        if (!t.gameObject.activeInHierarchy)
            return;
        var list = t.ChildList;
        // Children come first, since a parent's preferred size may be built from theirs.
        for (var i = 0; i < list.Count; i++)
            FitPass(list[i]);
        var f = t.gameObject.GetComponent<ContentSizeFitter>();
        if (f != null && f.enabled)
            f.Fit();
    }

    static void ArrangePass(Transform t)
    {
        if (!t.gameObject.activeInHierarchy)
            return;
        var g = t.gameObject.GetComponent<LayoutGroup>();
        // The group runs before the descent, so a nested group reads the rectangle its parent has
        // just given it.
        if (g != null && g.enabled)
            g.Arrange();
        var list = t.ChildList;
        for (var i = 0; i < list.Count; i++)
            ArrangePass(list[i]);
    }
}
