/*
 * Compares the places and sizes given by the layout groups and the size fitter with numbers worked
 * out by hand. Each test builds a panel or a label of known size, adds the layout component, and
 * steps once, since positions and sizes are settled during the step. TopLeft then turns each
 * child's place into distances right and down from the parent's corner, the form in which the
 * expected values are written. Inactive children are mixed in to show that they take no room.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class LayoutTests
{
    /// <summary>A child's top-left corner as (right, down) from its parent's top-left corner.</summary>
    static Vector2 TopLeft(GameObject child)
    {
        var rt = child.rectTransform!;
        var pr = ((RectTransform)rt.parent!).rect;
        var p = rt.localPosition;
        // Rects are measured from the pivot with y upwards, so the vertical distance is the
        // parent's top minus the child's. A centred 50×20 child at (-115, 35) in a centred 300×100
        // panel gives -115 - 25 + 150 = 10 right and 50 - (35 + 10) = 5 down.
        return new Vector2(p.X + rt.rect.xMin - pr.xMin, pr.yMax - (p.Y + rt.rect.yMax));
    }

    static GameObject Panel(TestWorld t, float w, float h)
    {
        var panel = TestWorld.UI("panel", t.Canvas(), w, h);
        return panel;
    }

    /// <summary>Children 50×20, 60×30, an inactive one, 40×40 in a 300×100 box, padding 10/10/5/5, spacing 4.</summary>
    [Theory]
    [InlineData(false, TextAnchor.UpperLeft, new float[] { 10, 5, 64, 5, 128, 5 })]
    [InlineData(false, TextAnchor.MiddleCenter, new float[] { 71, 40, 125, 35, 189, 30 })]
    [InlineData(false, TextAnchor.LowerRight, new float[] { 132, 75, 186, 65, 250, 55 })]
    [InlineData(true, TextAnchor.UpperLeft, new float[] { 10, 5, 10, 29, 10, 63 })]
    [InlineData(true, TextAnchor.MiddleCenter, new float[] { 125, 1, 120, 25, 130, 59 })]
    public void LinearGroupsPlaceTheActiveChildren(bool vertical, TextAnchor alignment, float[] expected)
    {
        using var t = new TestWorld();
        var panel = Panel(t, 300, 100);
        LinearLayoutGroup group = vertical ? panel.AddComponent<VerticalLayoutGroup>() : panel.AddComponent<HorizontalLayoutGroup>();
        group.padding = new Padding(10, 10, 5, 5);
        group.spacing = 4;
        group.childAlignment = alignment;
        var kids = new[] { TestWorld.UI("a", panel, 50, 20), TestWorld.UI("b", panel, 60, 30), TestWorld.UI("off", panel, 70, 70), TestWorld.UI("c", panel, 40, 40) };
        kids[2].SetActive(false);
        // Kept to show that the group leaves an inactive child where it was.
        var before = kids[2].rectTransform!.anchoredPosition;
        t.Step();

        var placed = kids.Where(k => k.activeSelf).SelectMany(k => new[] { TopLeft(k).X, TopLeft(k).Y });
        Assert.Equal(expected, placed.Select(v => MathF.Round(v, 2)));
        Assert.Equal(before, kids[2].rectTransform!.anchoredPosition);
    }

    /// <summary>
    /// The inner width of 280 holds three columns of 80 with gaps of 5, so Flexible uses three and
    /// FixedColumnCount two. Rows are 50 + 6 = 56 apart: 10, 66, 122. Centred, two columns take 165
    /// and start at 10 + 115 / 2 = 67.5.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, TextAnchor.UpperLeft, new float[] { 10, 10, 95, 10, 180, 10, 10, 66, 95, 66 })]
    [InlineData(GridConstraint.FixedColumnCount, TextAnchor.UpperLeft, new float[] { 10, 10, 95, 10, 10, 66, 95, 66, 10, 122 })]
    [InlineData(GridConstraint.FixedColumnCount, TextAnchor.UpperCenter, new float[] { 67.5f, 10, 152.5f, 10, 67.5f, 66, 152.5f, 66, 67.5f, 122 })]
    public void GridPlacesCellsInRows(GridConstraint constraint, TextAnchor alignment, float[] expected)
    {
        using var t = new TestWorld();
        var panel = Panel(t, 300, 300);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.padding = new Padding(10, 10, 10, 10);
        grid.cellSize = new Vector2(80, 50);
        grid.spacing = new Vector2(5, 6);
        grid.constraint = constraint;
        // The Flexible case gets this count as well and has to ignore it, placing three cells in
        // its first row.
        grid.constraintCount = 2;
        grid.childAlignment = alignment;
        var kids = Enumerable.Range(0, 6).Select(i => TestWorld.UI("cell" + i, panel, 10, 10)).ToArray();
        // Five cells remain, and those behind the inactive one move up without leaving a hole.
        kids[1].SetActive(false);
        t.Step();

        var placed = kids.Where(k => k.activeSelf).SelectMany(k => new[] { TopLeft(k).X, TopLeft(k).Y });
        Assert.Equal(expected, placed.Select(v => MathF.Round(v, 2)));
        // The children start at 10×10, so the grid sets their size as well as their place.
        Assert.All(kids.Where(k => k.activeSelf), k => Assert.Equal(new Vector2(80, 50), k.rectTransform!.rect.size));
    }

    [Fact]
    public void FitterSizesAGridToItsCells()
    {
        using var t = new TestWorld();
        var panel = Panel(t, 300, 10);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.padding = new Padding(10, 10, 10, 10);
        grid.cellSize = new Vector2(80, 50);
        grid.spacing = new Vector2(5, 6);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        var fitter = panel.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
            TestWorld.UI("cell" + i, panel);
        t.Step();
        // Five cells in two columns make three rows: 3 × 50 + 2 × 6 + 20 of padding = 182. The
        // width is not fitted yet and stays 300.
        Assert.Equal(new Vector2(300, 182), panel.rectTransform!.rect.size);

        fitter.horizontalFit = FitMode.PreferredSize;
        // Four cells are left, so two rows: 100 + 6 + 20 = 126 high. The fitted width is 2 × 80 +
        // 5 + 20 = 185. The fitter has to shrink the panel as well as grow it.
        panel.transform.GetChild(4).gameObject.SetActive(false);
        t.Step();
        Assert.Equal(new Vector2(185, 126), panel.rectTransform.rect.size);
    }

    /// <summary>
    /// At size 20 each character is 20 wide and a line is 25 high. Fitted, the text takes 4 × 20 =
    /// 80 on one line, whatever width it had; held at 50, two characters fit on a line, so two
    /// lines make 50.
    /// </summary>
    [Theory]
    [InlineData(FitMode.PreferredSize, 999, 80, 25)]       // one line of four CJK characters
    [InlineData(FitMode.Unconstrained, 50, 50, 50)]        // the width stays, two lines
    public void FitterSizesAText(FitMode horizontal, float width, float expectedW, float expectedH)
    {
        using var t = new TestWorld();
        var text = TestWorld.UI<Text>("label", t.Canvas(), width, 10);
        text.fontSize = 20;
        text.text = "修仙之路";
        var fitter = text.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = horizontal;
        fitter.verticalFit = FitMode.PreferredSize;
        t.Step();
        // The height has to follow from the final width, so the fitter must settle the width
        // before it measures the lines.
        Assert.Equal(new Vector2(expectedW, expectedH), text.rectTransform.rect.size);
    }
}
