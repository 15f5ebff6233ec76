using System.Numerics;
using Engine;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// A row of item cells showing rewards: a drop previewed, one record or a list of records.
/// Each fill first gives the cells it owns back to the pool.
/// </summary>
/// <remarks>
/// Cells load asynchronously the first time; a cell that arrives for an earlier fill goes back
/// to the pool instead of joining the row.
/// </remarks>
public class RewardList : Behaviour
{
    /// <summary>The cell template of the row.</summary>
    public static readonly string CellPath = ResMgr.Panel_Url + CellTemplates.BaseItem;

    /// <summary>The rectangle the cells are attached to; the widget's own when the template sets none.</summary>
    public RectTransform? content;

    /// <summary>The cells the row owns, in order of arrival.</summary>
    public List<GameObject> objs { get; } = new();

    /// <summary>The records of the last preview of a drop.</summary>
    public List<ItemInfo> itemInfos = new();

    int generation;

    /// <summary>Rolls the drop once without granting it and shows the result; every call may roll differently.</summary>
    public void InitInfo(int dropid)
    {
        itemInfos = RewardDataMgr.GetInstance().DropItemsClient(dropid, 1, 1, 1);
        InitInfo(itemInfos);
    }

    public void InitInfo(ItemInfo info) => InitInfo(new List<ItemInfo> { info });

    public void InitInfo(List<ItemInfo> infos)
    {
        Clear();
        var gen = generation;
        var pool = PoolMgr.GetInstance();
        foreach (var info in infos)
        {
            var record = info;
            pool.GetObj(CellPath, obj => Arrive(obj, record, gen));
        }
    }

    void Arrive(GameObject obj, ItemInfo record, int gen)
    {
        var parent = this.IsNullOrDestroyed() ? null : content ?? rectTransform;
        if (gen != generation || parent.IsNullOrDestroyed())
        {
            // A later fill or a closed screen: the cell is not this row's any more.
            PoolMgr.GetInstance().PushObj(CellPath, obj);
            return;
        }
        objs.Add(obj);
        obj.GetComponent<BaseItem>()?.InitInfo(record);
        obj.transform.SetParent(parent!, false);
        obj.transform.SetAsLastSibling();
        obj.transform.localScale = Vector3.One;
    }

    /// <summary>Gives every cell back to the pool under its name and forgets them.</summary>
    public void Clear()
    {
        generation++;
        var pool = PoolMgr.GetInstance();
        foreach (var obj in objs)
            if (!obj.IsNullOrDestroyed())
                pool.PushObj(obj.name, obj);
        objs.Clear();
    }
}
