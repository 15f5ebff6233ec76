using Game.config;
using Game.player;

namespace Game.items;

/// <summary>
/// The elixir and herb bonus list: which items each tab lists, their use counts against their
/// limits, the attribute rows of each tab and what one item gave against the most it could give.
/// </summary>
public static class ElixirRules
{
    public const string NotInBagTip = "背包中没有该物品！";
    public const string LimitTip = "已达使用上限！";

    /// <summary>The attribute rows of the elixir tab (0 is the blank row).</summary>
    public static readonly int[] ElixirRows = [11, 14, 13, 0, 61, 66, 62, 67, 63, 68, 64, 69, 65, 70];

    /// <summary>The attribute rows of the herb tab.</summary>
    public static readonly int[] HerbRows = [11, 51, 14, 53, 13, 52, 23, 24];

    /// <summary>The order of the detail pop-up's rows.</summary>
    public static readonly int[] DetailOrder =
        [11, 51, 14, 53, 13, 52, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 61, 66, 62, 67, 63, 68, 64, 69, 65, 70];

    /// <summary>The item ids a tab lists (none for a tab that does not exist).</summary>
    public static int[]? Items(int tab) => tab switch
    {
        0 => GameSheetMgr.dc_globalInfo.JiaYaoList ?? [],
        1 => GameSheetMgr.dc_globalInfo.GrassList ?? [],
        _ => null,
    };

    /// <summary>The attribute rows of a tab with the values of its total block (copies; empty for another tab).</summary>
    public static List<AttrAddStruct> Rows(int tab)
    {
        var attr = PlayerAttrMgr.GetInstance().playerAttrInfo;
        var (block, types) = tab switch
        {
            0 => (attr.JiaYaoAttr, ElixirRows),
            1 => (attr.GrassAttr, HerbRows),
            _ => (null, []),
        };
        if (block == null)
            return [];
        return [.. types.Select(t => t == 0 ? new AttrAddStruct(0, 0) : new AttrAddStruct { Type = t, Num = block.GetAttrByType(t) })];
    }


    /// <summary>The use limit of an item (pills get the rebirth allowance).</summary>
    public static int Limit(int itemid) => PlayerInfoMgr.GetInstance().GetItemLimitMax(itemid);

    /// <summary>The uses counted in the item's use group, shared by its members.</summary>
    public static int Used(int itemid) => PlayerInfoMgr.GetInstance().GetItemUseNum(itemid);

    /// <summary>"Name(count/limit)".</summary>
    public static string NameWithCount(int itemid)
    {
        var name = GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row) ? row.Name : itemid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return name + "(" + Used(itemid) + "/" + Limit(itemid) + ")";
    }

    /// <summary>
    /// What an item gave so far and the most it could have given for the same uses, both new
    /// blocks. A seed sums every member of its use group; other kinds only their own record.
    /// </summary>
    public static (BaseAttrInfo gained, BaseAttrInfo most) Detail(int itemid)
    {
        var gained = new BaseAttrInfo();
        var most = new BaseAttrInfo();
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row))
            return (gained, most);
        var records = PlayerInfoMgr.GetInstance().dc_ItemUseCount;
        var lines = GameSheetMgr.dc_JiaYaoInfo.TryGetValue(itemid, out var per) ? per.AttrsList ?? [] : [];
        IEnumerable<int> members = row.SubType == (int)E_BagSubType.Seed && GameSheetMgr.dc_Count.TryGetValue(row.UseMaxNum, out var group)
            ? group.Subs ?? []
            : [itemid];
        foreach (var id in members)
        {
            if (!records.TryGetValue(id, out var record))
                continue;
            gained += record.attrInfo;
            foreach (var line in lines)
            {
                if (line != null)
                    _ = most + line * record.num;
            }
        }
        return (gained, most);
    }

    /// <summary>The rows of a block that are above 0, in the pop-up's order.</summary>
    public static List<AttrAddStruct> PositiveRows(BaseAttrInfo block) =>
        [.. DetailOrder.Select(t => (t, v: block.GetAttrByType(t))).Where(x => x.v > 0).Select(x => new AttrAddStruct { Type = x.t, Num = x.v })];

    /// <summary>
    /// The pill stack to use, when it may be used: null with a tip when the bag has none or the
    /// group's limit is reached.
    /// </summary>
    public static ItemInfo? PillToUse(int itemid)
    {
        var info = PlayerInfoMgr.GetInstance();
        if (!info.comsume.TryGetValue(itemid, out var stack) || stack.Num <= 0)
        {
            PlayerSeams.Tips.CreateTips(NotInBagTip);
            return null;
        }
        if (Used(itemid) >= Limit(itemid))
        {
            PlayerSeams.Tips.CreateTips(LimitTip);
            return null;
        }
        return stack;
    }
}
