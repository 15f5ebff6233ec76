/*
 * Fills a CommonList with strings and checks which cells it shows, in what order, and how tall it
 * makes the content. Cells come from the pool under Res: a pooled one is placed within the
 * InitInfo call, while one that must be loaded arrives on a later frame, so tests step the world
 * before counting. Each Bed owns a fresh world, grid and list, and ProbeRow records the last call
 * its cell received.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.list;

/// <summary>A row cell that remembers what it was told.</summary>
public sealed class ProbeRow : Component, CommonListGoodsBase<string>
{
    public string? data;
    public int index = -1;
    public bool empty;

    /// <summary>
    /// The right side is evaluated before anything is assigned, so a row that throws keeps the
    /// data, index and flag of its earlier use.
    /// </summary>
    public void InitInfo(string data, int index) =>
        (this.data, this.index, empty) = (data == "坏" ? throw new InvalidOperationException("坏行") : data, index, false);

    public void InitInfoNull(int index) => (data, this.index, empty) = (null, index, true);
}

public class CommonListTests
{
    const string Res = "Prefab/UI/ProbeRow";
    const float H = 80, S = 8, T = 10;

    sealed class Bed : IDisposable
    {
        public readonly TestWorld w = new();
        public readonly RectTransform content;
        public readonly CommonList<ProbeRow, string> list = new();

        public Bed()
        {
            w.World.MakeCurrent();
            w.World.Resources.RegisterTemplate(Res, () =>
            {
                var go = GameObject.CreateUI("ProbeRow");
                go.AddComponent<ProbeRow>();
                return go;
            });
            content = GameObject.CreateUI("content").rectTransform!;
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(300, H);
            grid.spacing = new Vector2(0, S);
            grid.padding = new Padding(0, 0, T, 0);
        }

        /// <summary>
        /// Follows the order of list.objs, which is the order of the data and not necessarily that
        /// of the content's children.
        /// </summary>
        public List<ProbeRow> Cells => list.objs.Select(o => o.GetComponent<ProbeRow>()!).ToList();

        /// <summary>
        /// A path that has never had a cell returned has no pool yet and counts as 0.
        /// </summary>
        public int Pooled => PoolMgr.GetInstance().poolDic.TryGetValue(Res, out var p) ? p.poolList.Count : 0;

        public void Dispose() => w.Dispose();
    }

    static List<string> Data(int n, string tag = "d") => Enumerable.Range(0, n).Select(i => tag + i).ToList();

    /// <summary>
    /// Without padding the height counts one row per datum. With padding it is count / cols + 1 in
    /// whole numbers, taken from the data and not from the padded total: 5 data padded to 8 in 2
    /// columns give 5 / 2 + 1 = 3 rows, so 88 * 3 + 10 = 274.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]     // nothing: only the top padding
    [InlineData(0, 24, 1, 24, 1)]   // padded to 24 empty rows, one row of height
    [InlineData(4, 0, 2, 0, 4)]     // no padding: one column's height whatever cols says
    [InlineData(4, 4, 2, 0, 3)]     // an exact multiple still gets one more row
    [InlineData(5, 2, 2, 0, 3)]     // maxgoods below the count pads nothing
    [InlineData(5, 8, 2, 3, 3)]
    public void AFillShowsOneCellPerDatumPadsEmptyCellsAndSizesTheContent(int count, int maxgoods, int cols, int empties, int rows)
    {
        using var b = new Bed();
        b.list.InitInfo(Data(count), Res, b.content, maxgoods, cols);
        // The pool is still empty, so nothing can be shown before the next frame.
        Assert.Empty(b.list.objs);
        b.w.Step();
        var cells = b.Cells;
        Assert.Equal(count + empties, cells.Count);
        Assert.Equal(Enumerable.Range(0, count + empties), cells.Select(c => c.index));
        Assert.Equal(Data(count), cells.Where(c => !c.empty).Select(c => c.data));
        Assert.Equal(count, cells.Count(c => !c.empty));
        Assert.Equal((H + S) * rows + T, b.content.sizeDelta.Y);
        Assert.All(b.list.objs, o => Assert.Same(b.content, o.transform.parent));
    }

    [Fact]
    public void RefillsGiveBackTheSurplusAndTakeTheOldCellsBeforeLoadingNewOnes()
    {
        using var b = new Bed();
        b.list.InitInfo(Data(5), Res, b.content, 0, 1);
        b.w.Step();
        var first = b.list.objs.ToList();

        b.list.InitInfo(Data(3, "e"), Res, b.content, 0, 1);
        // Pooled cells arrive at once, in the order they went back.
        Assert.Equal(first.Take(3), b.list.objs);
        Assert.Equal(["e0", "e1", "e2"], b.Cells.Select(c => c.data));
        Assert.Equal(2, b.Pooled);
        Assert.All(first.Skip(3), o => Assert.False(o.activeSelf));

        // The three shown cells go back and join the two spare ones, so five are placed at once
        // and only the sixth has to load.
        b.list.InitInfo(Data(6, "f"), Res, b.content, 0, 1);
        Assert.Equal(5, b.list.objs.Count);
        b.w.Step();
        Assert.Equal(6, b.list.objs.Count);
        // Sorting by the first fill's order compares the five as a set, as their order after
        // passing through the pool twice is not part of the rule.
        Assert.Equal(first, b.list.objs.Take(5).OrderBy(first.IndexOf));
        Assert.Equal(Data(6, "f"), b.Cells.Select(c => c.data));
        Assert.Equal(6, b.content.childCount);
    }

    [Fact]
    public void CellsOfASupersededFillGoBackToThePoolAndACellPastAShrunkListShowsEmpty()
    {
        using var b = new Bed();
        b.list.InitInfo(Data(4, "old"), Res, b.content, 0, 1);
        var data = Data(3, "new");
        // Seven cells are now on their way, four for the old fill and three for this one. The old
        // four must end in the pool without touching the content.
        b.list.InitInfo(data, Res, b.content, 0, 1);
        // The caller's own list shrinks before the cells have loaded.
        data.RemoveAt(2);
        b.w.Step();
        // The list is read when a cell arrives, not when it is asked for, so index 2 finds no
        // datum and is drawn empty.
        Assert.Equal(["new0", "new1", null], b.Cells.Select(c => c.data));
        Assert.Equal([false, false, true], b.Cells.Select(c => c.empty));
        Assert.Equal(4, b.Pooled);
        Assert.Equal(3, b.content.childCount);
    }

    [Fact]
    public void ARowThatFailsToDrawIsLoggedAndTheRestOfTheListIsFilled()
    {
        using var b = new Bed();
        b.list.InitInfo(Data(4), Res, b.content, 0, 1);
        b.w.Step();
        // The refill takes its cells from the pool at once, inside the caller's call.
        b.list.InitInfo(new List<string> { "甲", "坏", "丙", "丁" }, Res, b.content, 0, 1);
        Assert.Equal(4, b.list.objs.Count);
        // Row 1 is left out because its reused cell still holds the text of the previous fill.
        Assert.Equal(["甲", "丙", "丁"], b.Cells.Where((_, i) => i != 1).Select(c => c.data));
        Assert.Single(b.w.Errors);
    }

    [Fact]
    public void TheDictionaryAndArrayFormsKeepTheirOrderAndFitLeavesTheSizeAlone()
    {
        using var b = new Bed();
        // The keys are out of order on purpose: cells follow the order of enumeration, and their
        // index is the position, not the key.
        var dict = new Dictionary<int, string> { [7] = "七", [2] = "二", [5] = "五" };
        b.list.InitInfo(dict, Res, b.content, 0, 1);
        b.w.Step();
        Assert.Equal(["七", "二", "五"], b.Cells.Select(c => c.data));
        Assert.Equal([0, 1, 2], b.Cells.Select(c => c.index));

        b.list.InitInfo(new[] { "甲", "乙" }, Res, b.content, 4, 2);
        b.w.Step();
        Assert.Equal(["甲", "乙", null, null], b.Cells.Select(c => c.data));
        Assert.Equal((H + S) * 2 + T, b.content.sizeDelta.Y);

        // A height no fill would produce, so any resizing by the Fit form would show.
        b.content.sizeDelta = new Vector2(0, 999);
        b.list.InitInfoFit(["丙"], Res, b.content);
        b.w.Step();
        Assert.Equal(["丙"], b.Cells.Select(c => c.data));
        Assert.Equal(999, b.content.sizeDelta.Y);
    }
}
