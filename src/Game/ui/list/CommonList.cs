using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>
/// A list or grid of pooled cells, one per datum, attached to a content rectangle inside a scroll
/// view. The owning screen keeps one and calls a fill whenever its data change; every fill first
/// gives all the cells it owns back to the pool, so refreshes reuse them. The content is sized
/// from the grid layout on it (cell height, vertical spacing and top padding).
/// </summary>
/// <remarks>
/// Cells load asynchronously the first time. Every fill starts a new generation: a cell that
/// arrives for an earlier fill goes straight back to the pool instead of joining the list.
/// </remarks>
public sealed class CommonList<T, K> where T : Component, CommonListGoodsBase<K>
{
    /// <summary>The cells the list owns, in order of arrival.</summary>
    public List<GameObject> objs { get; } = new();

    public RectTransform? content;

    /// <summary>The data of the last fill (the caller's own list for the list form).</summary>
    public List<K>? datas;

    int generation;

    /// <summary>Fills from a list: one cell per datum, padded with empty cells up to maxgoods (0 = no padding; cols is read only then).</summary>
    public void InitInfo(List<K> datas, string resname, RectTransform content, int maxgoods, int cols)
    {
        this.content = content;
        this.datas = datas;
        var gen = ReturnAll();
        var count = datas.Count;
        var (h, s, t) = GridMetrics(content);
        if (maxgoods != 0)
        {
            var rows = count / Math.Max(1, cols) + 1;
            content.sizeDelta = new Vector2(0, (h + s) * rows + t);
            for (var i = 0; i < count; i++)
                Request(resname, i, gen, empty: false);
            for (var i = count; i < maxgoods; i++)
                Request(resname, i, gen, empty: true);
        }
        else
        {
            content.sizeDelta = new Vector2(0, (h + s) * count + t);
            for (var i = 0; i < count; i++)
                Request(resname, i, gen, empty: false);
        }
    }

    /// <summary>Fills from an array, copied into a new list in index order.</summary>
    public void InitInfo(K[] datas, string resname, RectTransform content, int maxgoods, int cols) =>
        InitInfo(new List<K>(datas), resname, content, maxgoods, cols);

    /// <summary>Fills from a dictionary's values in its enumeration order; each cell's index is its position, not its key.</summary>
    public void InitInfo(Dictionary<int, K> datas, string resname, RectTransform content, int maxgoods, int cols) =>
        InitInfo(new List<K>(datas.Values), resname, content, maxgoods, cols);

    /// <summary>Fills one cell per datum and leaves the content's size to the screen's template.</summary>
    public void InitInfoFit(K[] datas, string resname, RectTransform content)
    {
        this.content = content;
        this.datas = new List<K>(datas);
        var gen = ReturnAll();
        for (var i = 0; i < datas.Length; i++)
            Request(resname, i, gen, empty: false);
    }

    /// <summary>Gives every owned cell back to the pool under its name and starts a new fill generation.</summary>
    int ReturnAll()
    {
        var pool = PoolMgr.GetInstance();
        while (objs.Count > 0)
        {
            var obj = objs[0];
            objs.RemoveAt(0);
            if (!obj.IsNullOrDestroyed())
                pool.PushObj(obj.name, obj);
        }
        return ++generation;
    }

    /// <summary>The cell height, vertical spacing and top padding of the grid layout on content (zeros without one).</summary>
    public static (float h, float s, int t) GridMetrics(RectTransform content)
    {
        var grid = content.gameObject.GetComponent<GridLayoutGroup>();
        return grid == null ? (0, 0, 0) : (grid.cellSize.Y, grid.spacing.Y, (int)grid.padding.top);
    }

    void Request(string resname, int index, int gen, bool empty)
    {
        PoolMgr.GetInstance().GetObj(resname, obj =>
        {
            if (gen != generation || content.IsNullOrDestroyed())
            {
                // A newer fill has started (or the screen is gone): this cell is not ours any more.
                PoolMgr.GetInstance().PushObj(resname, obj);
                return;
            }
            objs.Add(obj);
            obj.transform.SetParent(content!, false);
            obj.transform.SetAsLastSibling();
            obj.transform.localScale = Vector3.One;
            var cell = obj.GetComponent<T>();
            if (cell == null)
                return;
            try
            {
                if (!empty && datas != null && index < datas.Count)
                    cell.InitInfo(datas[index], index);
                else
                    cell.InitInfoNull(index);
            }
            catch (Exception e)
            {
                // One row that cannot be drawn leaves the rest of the list filled.
                GameWorld.Current.Log.Error($"列表第 {index} 格显示失败：{e}");
            }
        });
    }
}
