using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// Shows a price: one cost cell per line (or one line of text), and tells the caller whether the
/// player can pay it. While enabled it redraws on money and bag changes, so the red and white
/// amounts follow the player's holdings without a new fill.
/// </summary>
/// <remarks>
/// Cells come from the pool and may arrive on a later frame, and not always in line order: each
/// cell keeps its line and its place among the others. Every fill starts a new generation: a cell
/// that arrives for an earlier fill goes straight back to the pool.
/// </remarks>
public class ConsumeList : Behaviour
{
    public RectTransform? content;

    /// <summary>The cells (or the one text object) the widget owns, in line order.</summary>
    public List<GameObject> objs = new();

    /// <summary>The line each owned cell shows (cells from the pool and freshly loaded ones may arrive out of order).</summary>
    readonly List<int> slots = new();

    public GameObject? obj_text;

    /// <summary>The lines shown: the caller's own list.</summary>
    public List<ItemConsume> itemConsumes = new();

    public E_Consume_Type e_Consume_Type = E_Consume_Type.SmallItem;

    int generation;
    Action? onBag;
    Action<E_BagSubType>? onMoney;

    /// <summary>The template of the kind's cells.</summary>
    public static string TemplatePath(E_Consume_Type type) => ResMgr.Panel_Url + type switch
    {
        E_Consume_Type.BigItem => CostTemplates.ConsumeBigItemName,
        E_Consume_Type.OnlyText => CostTemplates.ConsumeTextName,
        _ => CostTemplates.ConsumeItemName,
    };

    protected override void OnEnable()
    {
        onBag ??= Redraw;
        onMoney ??= _ => Redraw();
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.MoneyChange, onMoney);
        events.AddEventListener(EventDefine.UpdateBagPanel, onBag);
    }

    protected override void OnDisable()
    {
        var events = EventCenter.GetInstance();
        if (onMoney != null)
            events.RemoveEventListener(EventDefine.MoneyChange, onMoney);
        if (onBag != null)
            events.RemoveEventListener(EventDefine.UpdateBagPanel, onBag);
    }

    /// <summary>Shows the lines; true when the player can pay every one.</summary>
    public bool InitInfo(List<ItemConsume> lines)
    {
        itemConsumes = lines;
        var gen = ReturnAll();
        var path = TemplatePath(e_Consume_Type);
        if (e_Consume_Type == E_Consume_Type.OnlyText)
            Request(path, 0, gen);
        else
            for (var i = 0; i < lines.Count; i++)
                Request(path, i, gen);
        return CostText.CanPay(lines);
    }

    public bool InitInfo(int itemid, long num) => InitInfo([new ItemConsume(itemid, num)]);

    public bool InitInfo(ItemConsume line) => InitInfo([line]);

    /// <summary>The lines of a cost row; id 0 (no cost row) or an unknown id returns false and leaves the widget as it is.</summary>
    public bool InitInfo(int consumeid) => CostText.CostRow(consumeid) is { } lines && InitInfo(lines);

    /// <summary>Gives every owned object back to the pool.</summary>
    public void Clear() => ReturnAll();

    /// <summary>Shows other lines in the cells already there, creating none; true when the player can pay them.</summary>
    public bool FreshInfo(List<ItemConsume> lines)
    {
        itemConsumes = lines;
        Redraw();
        return CostText.CanPay(lines);
    }

    /// <summary>Draws the current lines again into the owned cells.</summary>
    public void Redraw()
    {
        if (e_Consume_Type == E_Consume_Type.OnlyText)
        {
            obj_text?.GetComponent<ConsumeItemText>()?.InitInfo(itemConsumes, true);
            return;
        }
        for (var i = 0; i < objs.Count; i++)
            objs[i].GetComponent<ConsumeItem>()?.InitInfo(slots[i] < itemConsumes.Count ? itemConsumes[slots[i]] : null);
    }

    int ReturnAll()
    {
        var pool = PoolMgr.GetInstance();
        foreach (var obj in objs)
            if (!obj.IsNullOrDestroyed())
                pool.PushObj(obj.name, obj);
        objs.Clear();
        slots.Clear();
        obj_text = null;
        return ++generation;
    }

    void Request(string path, int index, int gen)
    {
        PoolMgr.GetInstance().GetObj(path, obj =>
        {
            if (gen != generation || this.IsNullOrDestroyed() || content.IsNullOrDestroyed())
            {
                // A newer fill has started, or the widget is gone: the object is not ours any more.
                PoolMgr.GetInstance().PushObj(path, obj);
                return;
            }
            var place = slots.Count(s => s < index);
            objs.Insert(place, obj);
            slots.Insert(place, index);
            if (e_Consume_Type == E_Consume_Type.OnlyText)
            {
                obj_text = obj;
                obj.GetComponent<ConsumeItemText>()?.InitInfo(itemConsumes, true);
            }
            else
                obj.GetComponent<ConsumeItem>()?.InitInfo(index < itemConsumes.Count ? itemConsumes[index] : null);
            obj.transform.SetParent(content!, false);
            obj.transform.SetSiblingIndex(place);
            obj.transform.localScale = Vector3.One;
        });
    }
}
