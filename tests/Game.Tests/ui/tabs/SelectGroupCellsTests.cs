/*
 * Checks a SelectGroup that builds its own members as pooled cells in a four-column grid. The Grid
 * helper registers the cell template, creates the group and records what the group calls: Log
 * takes the select and deselect actions, Called the cells handed over. Fill only starts the
 * loading, so a test has to call Arrive or step the world before it reads Shown or Group.objs.
 * Refills return cells to the pool, which is shared through PoolMgr under the cell's path.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>A selectable grid cell that shows a number, or "空" when empty.</summary>
sealed class NumCell : GroupSubSelectAdd, CommonListGoodsBase<int>
{
    /// <summary>
    /// Empty until the cell is bound, so an unbound cell differs from one showing a number and from
    /// one showing "空".
    /// </summary>
    public string shown = "";

    public void InitInfo(int data, int index) => shown = data.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void InitInfoNull(int index) => shown = "空";
}

/// <summary>Groups that build their members as pooled grid cells.</summary>
public class SelectGroupCellsTests
{
    const string Cell = "TabNumCell";
    /// <summary>
    /// Serves as the template's resource path, as the key of the pool and as the start of each
    /// cell's name, which is this path plus the position.
    /// </summary>
    static readonly string CellPath = ResMgr.Panel_Url + Cell;

    sealed class Grid : IDisposable
    {
        public readonly TabWorld T = new();
        public readonly SelectGroup Group;
        public readonly RectTransform Content;
        public readonly List<string> Log = new();
        public readonly List<GameObject> Called = new();

        public Grid()
        {
            // The template has to be registered before the first fill asks for its path. The
            // highlight is switched off while the cell is built, so a new cell starts out
            // unselected.
            T.World.Resources.RegisterTemplate(CellPath, () =>
            {
                var root = GameObject.CreateUI(Cell);
                root.rectTransform!.sizeDelta = new Vector2(100, 100);
                UIBuild.AddImage(root, null, Color.gray);
                root.AddComponent<Button>();
                var select = UIBuild.Stretched("select", root.transform);
                select.SetActive(false);
                root.AddComponent<NumCell>().select = select;
                return root;
            });
            // Four cells of 100 with three gaps of 10 take 430 of the 440 width. The height starts
            // at 0 and is set by the fill.
            var box = UIBuild.Box("content", UIMgr.GetInstance().bot, new Vector2(440, 0), Vector2.Zero);
            var grid = box.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(100, 100);
            grid.spacing = new Vector2(10, 10);
            grid.padding = new Padding(0, 0, 5, 0);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = 4;
            Content = box.rectTransform!;
            Group = box.AddComponent<SelectGroup>();
        }

        /// <summary>
        /// The data are 100, 101 and so on, so a cell's text tells which entry it holds. The 4
        /// equals the grid's constraintCount. With maxgoods above count the rest is padded with
        /// empty cells, and a selectIndex of -1 selects nothing.
        /// </summary>
        public void Fill(int count, int maxgoods = 0, int selectIndex = -1) =>
            Group.InitInfo<int, NumCell>(Enumerable.Range(100, count).ToList(), CellPath, Content, 4, maxgoods,
                () => Log.Add("s"), () => Log.Add("n"), Called.Add, selectIndex);

        public void Arrive(int count) => Assert.True(T.T.Host.StepUntil(() => Group.objs.Count == count, 20));

        public List<string> Shown => Group.objs.Select(o => o.GetComponent<NumCell>()!.shown).ToList();

        public void Dispose() => T.Dispose();
    }

    [Theory]
    [InlineData(10, 0, 3)]  // a partly filled last row counts
    [InlineData(8, 0, 2)]
    [InlineData(1, 12, 1)]  // padding cells do not enter the height
    [InlineData(0, 4, 0)]
    public void TheContentIsAsHighAsTheRowsOfData(int count, int maxgoods, int rows)
    {
        using var g = new Grid();
        g.Fill(count, maxgoods);
        // Each row adds 110, a cell of 100 plus a gap of 10, and the padding adds 5. Ten entries
        // in four columns need 3 rows, so 335. This is read before Arrive because the fill sets
        // the height without waiting for cells.
        Assert.Equal(110 * rows + 5, g.Content.sizeDelta.Y);
        g.Arrive(Math.Max(count, maxgoods));
        // The callback runs for padding cells too: 1 entry with a maxgoods of 12 gives 12 calls.
        Assert.Equal(Math.Max(count, maxgoods), g.Called.Count);
        Assert.Equal(Enumerable.Range(100, count).Select(x => x.ToString()).Concat(Enumerable.Repeat("空", Math.Max(0, maxgoods - count))), g.Shown);
        Assert.Equal(Enumerable.Range(0, g.Group.objs.Count).Select(i => CellPath + i), g.Group.objs.Select(o => o.name));
    }

    [Theory]
    [InlineData(0, 0, "s")]
    [InlineData(3, 3, "n s")]   // position 0 is deselected first, though it was never chosen
    [InlineData(-1, 0, "")]
    [InlineData(6, 0, "")]      // an empty cell is never preselected
    public void TheChosenDataCellIsSelectedAsItArrives(int selectIndex, int index, string log)
    {
        using var g = new Grid();
        g.Fill(5, maxgoods: 8, selectIndex: selectIndex);
        g.Arrive(8);
        // An index of 0 is also what a group reports when nothing was chosen, so the log and the
        // highlight are needed to tell that from a real choice of 0.
        Assert.Equal(index, g.Group.GetIndex());
        Assert.Equal(log, string.Join(' ', g.Log));
        // There are 5 data cells, at 0 to 4, and padding at 5 to 7. Position 6 therefore exists
        // but must not light up.
        Assert.Equal(selectIndex is >= 0 and < 5, g.Group.objs.Any(o => o.GetComponent<NumCell>()!.select!.activeSelf));
    }

    [Fact]
    public void PressingABuiltCellSelectsIt()
    {
        using var g = new Grid();
        g.Fill(6, selectIndex: 0);
        g.Arrive(6);
        g.T.T.Step();
        g.T.Click(g.Group.objs[5]);
        Assert.Equal(5, g.Group.GetIndex());
        Assert.True(g.Group.objs[5].GetComponent<NumCell>()!.select!.activeSelf);
        // Cell 0 was lit when it arrived, so the press has to switch it off as well as light cell
        // 5.
        Assert.False(g.Group.objs[0].GetComponent<NumCell>()!.select!.activeSelf);
    }

    [Fact]
    public void RefillsReuseTheCellsAndLateCellsOfAnEarlierFillGoBackToThePool()
    {
        using var g = new Grid();
        // Three fills in one frame: the cells still loading for the first two are not the group's.
        g.Fill(4);
        g.Fill(6);
        g.Fill(3);
        g.T.T.Step(5);
        Assert.Equal(["100", "101", "102"], g.Shown);
        // The callback ran for the last fill only; cells that arrived for the first two were never
        // handed over.
        Assert.Equal(3, g.Called.Count);

        // Ten more fills of the same size must be served from the pool. Each one that made new
        // cells would raise the count checked below.
        for (var i = 0; i < 10; i++)
        {
            g.Fill(3);
            g.Arrive(3);
        }
        Assert.Equal(Enumerable.Range(0, 3).Select(i => CellPath + i), g.Group.objs.Select(o => o.name));
        Assert.All(g.Group.objs, o => Assert.True(o.activeInHierarchy));
        // The 13 cells made by the first three fills are all there is: 3 held, 10 waiting.
        var pooled = PoolMgr.GetInstance().poolDic[CellPath].poolList;
        Assert.Equal(10, pooled.Count);
        // A cell that was both held and waiting could be handed out a second time while still on
        // screen.
        Assert.Empty(pooled.Intersect(g.Group.objs));
        Assert.All(pooled, o => Assert.False(o.activeSelf));
    }

    [Theory]
    [InlineData(2, "100 101 空 空")]
    [InlineData(6, "100 101 102 103")]
    public void UpdatingRebindsTheCellsInPlace(int count, string shown)
    {
        using var g = new Grid();
        g.Fill(4, selectIndex: 1);
        g.Arrive(4);
        var cells = g.Group.objs.ToList();
        g.Group.UpDateData<int, NumCell>(Enumerable.Range(100, count).ToArray());
        // Four cells stay four. With 2 entries the last two become empty, and with 6 the entries
        // 104 and 105 have no cell and are not shown.
        Assert.Equal(shown, string.Join(' ', g.Shown));
        Assert.Equal(cells, g.Group.objs);
        Assert.Equal(1, g.Group.GetIndex());
    }
}
