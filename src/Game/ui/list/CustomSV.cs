using System.Numerics;
using Engine;
using Game.framework;

namespace Game.ui;

/// <summary>
/// A long grid of data inside a scroll view that keeps only the cells of the visible rows alive.
/// The content is sized for all rows and every cell is placed by arithmetic from its slot; rows
/// that scroll in take cells from the pool, rows that scroll out give them back. The owning
/// screen sets the layout and the cell template, hands over the data (<see cref="InitInfos(Dictionary{int, T})"/>
/// or <see cref="InitInfos(List{T})"/>), refreshes with <see cref="UpdateShowItems"/> when they
/// change and calls <see cref="CheckShowOrHide"/> every frame while it is shown.
/// </summary>
/// <remarks>
/// Rows are one column pitch apart (cell width plus horizontal spacing): the grid is square.
/// A cell that loads asynchronously is dropped back into the pool when it arrives for a slot
/// that scrolled out meanwhile, for data that were replaced meanwhile, or for an earlier content.
/// </remarks>
public sealed class CustomSV<T, K> where K : Component, ContentGoodsBase<T>
{
    /// <summary>The scrolled content; its anchored y is the scroll offset (0 at the top, growing downwards).</summary>
    public RectTransform? content;

    public int ViewPortH;
    public int Left;
    public int Top;
    public int GoodsMinNum;
    public int GoodsColNum = 1;
    public Vector2 GoodsSize;
    public Vector2 GoodsSpace;

    /// <summary>The slot range shown after the previous check.</summary>
    public int oldMinIndex, oldMaxIndex;

    /// <summary>The slot range of the current check or refresh.</summary>
    public int minIndex, maxIndex;

    /// <summary>The slots that have a cell: a live cell, or null while its load is pending.</summary>
    public Dictionary<int, GameObject?> nowShowItems { get; } = new();

    /// <summary>The data in dictionary mode, keyed by slot.</summary>
    public Dictionary<int, T>? iteminfos;

    /// <summary>The data in list mode.</summary>
    public List<T>? list_iteminfos;

    /// <summary>0 = dictionary mode, 1 = list mode.</summary>
    public int datatype;

    /// <summary>What slots past the end of the data show: the empty datum.</summary>
    public T? iteminfotemp;

    public string content_goods_res_url = "";

    // Loads in flight by slot, each with its own ticket; a cell whose ticket is no longer the
    // slot's (the content was replaced) is not ours any more.
    readonly Dictionary<int, int> pending = new();
    int tickets;
    // Tickets up to this one were asked for earlier data.
    int dataTicket;
    // A slot in range lost its entry outside a check: the next check looks again.
    bool recheck = true;

    /// <summary>Slot pitch: the distance between columns, and between rows.</summary>
    float Pitch => GoodsSize.X + GoodsSpace.X;

    int Cols => Math.Max(1, GoodsColNum);

    /// <summary>The number of data of the current mode.</summary>
    public int Count => datatype == 0 ? iteminfos?.Count ?? 0 : list_iteminfos?.Count ?? 0;

    /// <summary>Sets the content and copies the layout; cells held for an earlier content go back to the pool.</summary>
    public void InitContentLayout(RectTransform content, ContentLayout layout)
    {
        ReleaseAll();
        this.content = content;
        ViewPortH = layout.ViewPortH;
        Left = layout.Left;
        Top = layout.Top;
        GoodsMinNum = layout.GoodsMinNum;
        GoodsColNum = layout.GoodsColNum;
        GoodsSize = layout.GoodsSize;
        GoodsSpace = layout.GoodsSpace;
    }

    public void InitContentGoodsResUrl(string url) => content_goods_res_url = url;

    /// <summary>Dictionary mode: slot i shows the value under key i.</summary>
    public void InitInfos(Dictionary<int, T> infos)
    {
        iteminfos = infos;
        datatype = 0;
        NewData();
    }

    /// <summary>List mode: slot i shows element i.</summary>
    public void InitInfos(List<T> infos)
    {
        list_iteminfos = infos;
        datatype = 1;
        NewData();
    }

    void NewData()
    {
        dataTicket = tickets;
        if (content.IsNullOrDestroyed())
            return;
        var rows = (Count + Cols - 1) / Cols;
        content!.sizeDelta = new Vector2(0, Pitch * rows);
    }

    /// <summary>The datum of slot i, or the empty datum past the data.</summary>
    public T? DatumAt(int i)
    {
        if (i < 0 || i >= Count)
            return iteminfotemp;
        if (datatype == 0)
            return iteminfos!.TryGetValue(i, out var v) ? v : iteminfotemp;
        return list_iteminfos![i];
    }

    /// <summary>First slot of the row at the top of the viewport (never below 0).</summary>
    int TopSlot(float y)
    {
        var p = Pitch;
        return p <= 0 || y <= 0 ? 0 : Cols * (int)(y / p);
    }

    /// <summary>Refills the cells of the slots at the top of the scroll position after the data changed.</summary>
    public void UpdateShowItems()
    {
        if (content.IsNullOrDestroyed() || datatype is not (0 or 1))
            return;
        minIndex = TopSlot(content!.anchoredPosition.Y);
        maxIndex = minIndex + GoodsMinNum;
        if (maxIndex <= minIndex)
            return;
        // The next check trims what this refresh covers beyond the visible rows.
        if (nowShowItems.Count == 0)
            (oldMinIndex, oldMaxIndex) = (minIndex, maxIndex - 1);
        else
            (oldMinIndex, oldMaxIndex) = (Math.Min(oldMinIndex, minIndex), Math.Max(oldMaxIndex, maxIndex - 1));
        for (var i = minIndex; i < maxIndex; i++)
        {
            if (!nowShowItems.TryGetValue(i, out var obj))
                Request(i);
            else if (obj != null && !obj.IsDestroyed)
                obj.GetComponent<K>()?.InitInfo(DatumAt(i)!);
        }
    }

    /// <summary>The visibility check of every frame: hides the slots that left the viewport's rows and asks for those that entered.</summary>
    public void CheckShowOrHide()
    {
        if (content.IsNullOrDestroyed())
            return;
        var y = content!.anchoredPosition.Y;
        var p = Pitch;
        if (y < 0 || p <= 0)
            return;
        var cols = Cols;
        var count = Count;
        minIndex = cols * (int)(y / p);
        maxIndex = cols * ((int)((y + ViewPortH) / p) + 1) - 1;
        if (maxIndex >= count)
            maxIndex = count - 1;
        if (count <= GoodsMinNum)
            maxIndex = GoodsMinNum - 1;
        if (minIndex == oldMinIndex && maxIndex == oldMaxIndex && !recheck)
            return;
        recheck = false;
        // Only slots of the old range can hold a cell.
        for (int i = oldMinIndex, end = Math.Min(minIndex - 1, oldMaxIndex); i <= end; i++)
            Hide(i);
        for (var i = Math.Max(maxIndex + 1, oldMinIndex); i <= oldMaxIndex; i++)
            Hide(i);
        oldMinIndex = minIndex;
        oldMaxIndex = maxIndex;
        for (var i = minIndex; i <= maxIndex; i++)
            if (!nowShowItems.ContainsKey(i))
                Request(i);
    }

    /// <summary>Gives slot i's live cell back to the pool; a pending load is dealt with when it arrives.</summary>
    void Hide(int i)
    {
        if (nowShowItems.TryGetValue(i, out var obj) && obj != null)
        {
            nowShowItems.Remove(i);
            PushBack(obj);
        }
    }

    void Request(int i)
    {
        nowShowItems[i] = null;
        // A waiting cell is taken at once, without a callback.
        if (PoolMgr.GetInstance().poolDic.TryGetValue(content_goods_res_url, out var pool) && pool.GetObj() is { } free)
        {
            Place(free, i);
            return;
        }
        Load(i);
    }

    // Apart from Request, so that taking a waiting cell makes no closure.
    void Load(int i)
    {
        var ticket = ++tickets;
        pending[i] = ticket;
        PoolMgr.GetInstance().GetObj(content_goods_res_url, obj => Arrive(obj, i, ticket));
    }

    void Arrive(GameObject obj, int i, int ticket)
    {
        if (!pending.TryGetValue(i, out var current) || current != ticket)
        {
            PushBack(obj);
            return;
        }
        pending.Remove(i);
        var inRange = i >= oldMinIndex && i <= oldMaxIndex;
        if (ticket <= dataTicket || !inRange || content.IsNullOrDestroyed())
        {
            // Asked for earlier data, or the slot scrolled out while loading.
            nowShowItems.Remove(i);
            PushBack(obj);
            recheck |= inRange;
            return;
        }
        Place(obj, i);
    }

    /// <summary>Puts obj in slot i and fills it; a cell that fails to draw is logged and stays in its slot, to be given back as usual.</summary>
    void Place(GameObject obj, int i)
    {
        nowShowItems[i] = obj;
        var t = obj.transform;
        t.SetParent(content!, false);
        t.localScale = Vector3.One;
        // Slots hang from the content's top-left corner, so a change of its height moves none.
        if (t is RectTransform rt)
            rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        var p = Pitch;
        var cols = Cols;
        t.localPosition = new Vector3(p * (i % cols) + Left, -(p * (i / cols)) - Top, 0);
        var cell = obj.GetComponent<K>();
        if (cell == null)
            return;
        try
        {
            cell.InitInfo(DatumAt(i)!);
            cell.SetIndex(i);
        }
        catch (Exception e)
        {
            // One stack that cannot be drawn leaves the rest of the grid working.
            GameWorld.Current.Log.Error($"格子 {i} 显示失败：{e}");
        }
    }

    void PushBack(GameObject obj)
    {
        if (!obj.IsDestroyed)
            PoolMgr.GetInstance().PushObj(content_goods_res_url, obj);
    }

    /// <summary>Gives every held cell back and forgets the pending loads.</summary>
    void ReleaseAll()
    {
        foreach (var (_, obj) in nowShowItems)
            if (obj != null)
                PushBack(obj);
        nowShowItems.Clear();
        pending.Clear();
        oldMinIndex = oldMaxIndex = 0;
        recheck = true;
    }
}
