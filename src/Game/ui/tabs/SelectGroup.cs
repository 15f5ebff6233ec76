using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>
/// One choice among several members (tabs, filter buttons, selectable cells): remembers the
/// selected position and, on a change, tells the old member it lost the selection before the new
/// one gets it. It can also build its members as pooled grid cells from data.
/// </summary>
/// <remarks>
/// Every fill starts a new generation: a cell that arrives for an earlier fill goes straight back
/// to the pool instead of joining the group.
/// </remarks>
public sealed class SelectGroup : Behaviour
{
    /// <summary>The members by position.</summary>
    public List<GameObject> objs = new();

    /// <summary>The members by object name.</summary>
    public Dictionary<string, GameObject> dc_objs { get; } = new(StringComparer.Ordinal);

    public int _index;

    /// <summary>The selected position, as screens read it.</summary>
    public int index
    {
        get => _index;
        set => _index = value;
    }

    /// <summary>The template path each group-built cell came from: its pool.</summary>
    readonly Dictionary<GameObject, string> built = new();
    int generation;

    /// <summary>The members set in the template are indexed as the group is made.</summary>
    protected override void Awake()
    {
        if (objs.Count == 0)
            return;
        _index = 0;
        dc_objs.Clear();
        for (var i = 0; i < objs.Count; i++)
        {
            dc_objs[objs[i].name] = objs[i];
            if (objs[i].GetComponent<SelectGroupSub>() is { } sub)
            {
                sub.index = i;
                sub.selectGroup = this;
            }
        }
    }

    /// <summary>Selects a position: the old member loses the selection first (when it differs), then the new one gets it.</summary>
    public void SelectSub(int indexclick)
    {
        if (indexclick != _index && Sub(_index) is { } old)
            old.NoSelectFun();
        _index = indexclick;
        Sub(indexclick)?.SelectFun();
    }

    /// <summary>Selects the member of that object name.</summary>
    public void SelectSub(string name)
    {
        if (dc_objs.TryGetValue(name, out var obj) && obj.GetComponent<SelectGroupSub>() is { } sub)
            SelectSub(sub.index);
        else
            GameWorld.Current.Log.Warn($"页签组里没有 {name}");
    }

    /// <summary>Sets the selected position without running any action.</summary>
    public void SetIndex(int index) => _index = index;

    public int GetIndex() => _index;

    /// <summary>Takes these members in order (their groups are left as they are).</summary>
    public void SetGroupSub(List<GameObject> subs)
    {
        objs = subs;
        dc_objs.Clear();
        for (var i = 0; i < subs.Count; i++)
        {
            if (subs[i].GetComponent<SelectGroupSub>() is { } sub)
                sub.index = i;
            dc_objs[subs[i].name] = subs[i];
        }
    }

    /// <summary>Appends a member under its object name.</summary>
    public void AddGroupSub(GameObject sub)
    {
        objs.Add(sub);
        dc_objs[sub.name] = sub;
    }

    /// <summary>Empties the group; its objects are not freed.</summary>
    public void ClearGroupSub()
    {
        objs.Clear();
        dc_objs.Clear();
    }

    /// <summary>Gives every member its position and these two actions.</summary>
    public void SetSubFunction(Action? select, Action? noselect)
    {
        for (var i = 0; i < objs.Count; i++)
            objs[i].GetComponent<SelectGroupSub>()?.SetFuction(i, this, select, noselect);
    }

    /// <summary>
    /// Builds the members as pooled cells of template resname under content: one per datum, then
    /// empty cells up to maxgoods; the content is as high as the rows of data. The data cell at
    /// SelectIndex (−1: none) is selected as it arrives; cellback runs for every cell.
    /// </summary>
    public void InitInfo<K, T>(List<K> datas, string resname, RectTransform content, int cols, int maxgoods,
        Action? select, Action? noselect, Action<GameObject>? cellback, int SelectIndex)
        where T : Component, CommonListGoodsBase<K>
    {
        var gen = ReturnAll();
        var count = datas.Count;
        var (h, s, t) = CommonList<T, K>.GridMetrics(content);
        var rows = (count + Math.Max(1, cols) - 1) / Math.Max(1, cols);
        content.sizeDelta = new Vector2(0, (h + s) * rows + t);
        for (var i = 0; i < count; i++)
            Request<K, T>(datas, resname, content, i, gen, empty: false, select, noselect, cellback, SelectIndex);
        for (var i = count; i < maxgoods; i++)
            Request<K, T>(datas, resname, content, i, gen, empty: true, select, noselect, cellback, SelectIndex);
    }

    /// <summary>The same from an array, copied into a new list first.</summary>
    public void InitInfo<K, T>(K[] datas, string resname, RectTransform content, int cols, int maxgoods,
        Action? select, Action? noselect, Action<GameObject>? cellback, int SelectIndex)
        where T : Component, CommonListGoodsBase<K> =>
        InitInfo<K, T>(new List<K>(datas), resname, content, cols, maxgoods, select, noselect, cellback, SelectIndex);

    /// <summary>Refills the cells the group holds, in place: data while they last, empty beyond; the selection stays.</summary>
    public void UpDateData<K, T>(List<K> datas) where T : Component, CommonListGoodsBase<K>
    {
        for (var i = 0; i < objs.Count; i++)
        {
            if (objs[i].IsNullOrDestroyed() || objs[i].GetComponent<T>() is not { } cell)
                continue;
            if (i < datas.Count)
                cell.InitInfo(datas[i], i);
            else
                cell.InitInfoNull(i);
        }
    }

    public void UpDateData<K, T>(K[] datas) where T : Component, CommonListGoodsBase<K> => UpDateData<K, T>(new List<K>(datas));

    SelectGroupSub? Sub(int i) => i >= 0 && i < objs.Count && !objs[i].IsNullOrDestroyed() ? objs[i].GetComponent<SelectGroupSub>() : null;

    /// <summary>Gives the cells this group built back to their pools, empties the group and starts a new fill generation.</summary>
    int ReturnAll()
    {
        var pool = PoolMgr.GetInstance();
        foreach (var obj in objs)
        {
            if (built.Remove(obj, out var path) && !obj.IsNullOrDestroyed())
                pool.PushObj(path, obj);
        }
        objs.Clear();
        return ++generation;
    }

    void Request<K, T>(List<K> datas, string resname, RectTransform content, int index, int gen, bool empty,
        Action? select, Action? noselect, Action<GameObject>? cellback, int SelectIndex)
        where T : Component, CommonListGoodsBase<K>
    {
        PoolMgr.GetInstance().GetObj(resname, obj =>
        {
            if (gen != generation || content.IsNullOrDestroyed() || this.IsNullOrDestroyed())
            {
                // A newer fill has started (or the screen is gone): this cell is not ours any more.
                PoolMgr.GetInstance().PushObj(resname, obj);
                return;
            }
            objs.Add(obj);
            built[obj] = resname;
            obj.transform.SetParent(content, false);
            obj.transform.SetAsLastSibling();
            obj.transform.localScale = Vector3.One;
            if (obj.GetComponent<T>() is { } cell)
            {
                if (!empty && index < datas.Count)
                    cell.InitInfo(datas[index], index);
                else
                    cell.InitInfoNull(index);
            }
            obj.GetComponent<SelectGroupSub>()?.InitInfo(index, this, select, noselect, null);
            // The position is appended to the template path, never to a name a former fill left behind.
            obj.name = resname + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!empty && SelectIndex != -1 && index == SelectIndex)
                SelectSub(index);
            cellback?.Invoke(obj);
        });
    }
}
