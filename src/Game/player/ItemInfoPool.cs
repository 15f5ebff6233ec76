using Game.config;

namespace Game.player;

/// <summary>
/// Spare item objects for a roll made again and again (the battle's loot). A roll takes its new
/// items from here; after their grant, the items the bag did not keep as they are (merged into a
/// stack, sold, dropped) come back and are handed out again, emptied, with their own line list
/// and perfect flags; the attribute lines of a given piece are made again as lines of later
/// pieces. Only the one who made an item knows nobody else holds it (nor its lines), so only the
/// roll's owner gives its items back; an object given twice is kept once.
/// </summary>
public sealed class ItemInfoPool
{
    /// <summary>Most spare objects kept; more than a few kills' loot is never waiting.</summary>
    public const int MaxSpare = 64;

    /// <summary>Most spare attribute lines kept: six for each spare piece.</summary>
    public const int MaxSpareLines = MaxSpare * 6;

    readonly Stack<ItemInfo> spare = new(MaxSpare);
    readonly HashSet<ItemInfo> waiting = new(MaxSpare, ReferenceEqualityComparer.Instance);
    readonly Stack<AttrAddStruct> spareLines = new(MaxSpareLines);
    readonly HashSet<AttrAddStruct> waitingLines = new(MaxSpareLines, ReferenceEqualityComparer.Instance);

    /// <summary>Spare objects waiting.</summary>
    public int Count => spare.Count;

    /// <summary>Whether this object waits here to be handed out again.</summary>
    public bool Holds(ItemInfo item) => waiting.Contains(item);

    /// <summary>An item as new (<c>new ItemInfo()</c>): a spare one emptied, or a new one.</summary>
    public ItemInfo Take()
    {
        if (!spare.TryPop(out var item))
            return new ItemInfo();
        waiting.Remove(item);
        item.Reset();
        return item;
    }

    /// <summary>A fixed attribute line as new (<c>new AttrAddStruct(type, num)</c>): a spare one, or a new one.</summary>
    public AttrAddStruct Line(int type, int num)
    {
        if (!spareLines.TryPop(out var line))
            return new AttrAddStruct(type, num);
        waitingLines.Remove(line);
        line.Type = type;
        line.Num = num;
        line.FormulaNum = null;
        return line;
    }

    /// <summary>Takes back an item nobody holds any more (its grant did not keep it), and its attribute lines.</summary>
    public void Give(ItemInfo item)
    {
        if (spare.Count >= MaxSpare || !waiting.Add(item))
            return;
        spare.Push(item);
        if (item.EquipAttrItem is not { Count: > 0 } lines)
            return;
        foreach (var line in lines)
        {
            if (spareLines.Count < MaxSpareLines && line != null && waitingLines.Add(line))
                spareLines.Push(line);
        }
        lines.Clear();
    }
}

public partial class ItemInfo
{
    /// <summary>Every field as a new item has it; the line list and the perfect flags are emptied in place.</summary>
    internal void Reset()
    {
        ID = 0;
        Num = 0;
        UID = 0;
        if (EquipAttrItem is null)
            EquipAttrItem = [];
        else
            EquipAttrItem.Clear();
        if (IsPerfect is { Length: 6 })
            Array.Clear(IsPerfect);
        else
            IsPerfect = new int[6];
        IsAllPerfect = false;
        Stage = 0;
        Quality = 0;
        BagType = 0;
        Price = 0;
        IsChoose = 0;
        IsNew = 0;
        FavorNpc = 0;
        Power = 0;
        IsGet = false;
    }
}
