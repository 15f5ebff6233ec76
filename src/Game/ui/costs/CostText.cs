using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The rules of the cost widgets: affordability, the cell's amount and the one-line price text.</summary>
public static class CostText
{
    /// <summary>The start of every price line.</summary>
    public const string Prefix = "消耗:";

    /// <summary>The amount of a cost cell the player cannot pay.</summary>
    public const string ShortColor = "#FF2D2D";

    /// <summary>The amount of a cost cell the player can pay.</summary>
    public const string EnoughColor = "#FFFFFF";

    /// <summary>The quality whose colour marks what the player lacks in a price line.</summary>
    public const int ShortQuality = 6;

    /// <summary>True when the player can pay every line.</summary>
    public static bool CanPay(List<ItemConsume> lines) => PlayerInfoMgr.GetInstance().CheckItemEnoughs(lines) == 0;

    public static bool CanPay(ItemConsume line) => PlayerInfoMgr.GetInstance().CheckItemEnough(line) == 0;

    /// <summary>A cost cell's amount: the short number form, red when the player cannot pay it, white otherwise.</summary>
    public static string CellAmount(ItemConsume line)
    {
        var my = MyMethod.GetInstance();
        return my.GetRichText(my.ShowNum(line.Num), CanPay(line) ? EnoughColor : ShortColor);
    }

    /// <summary>
    /// The line's entry: the item's name, "*" and the amount; with isconsume the entry of a line
    /// the player cannot pay is in the quality-6 colour.
    /// </summary>
    public static string Entry(ItemConsume line, bool isconsume)
    {
        var name = GameSheetMgr.dc_itemInfo.TryGetValue(line.ID, out var row) ? row.Name : line.ID.ToString(CultureInfo.InvariantCulture);
        var entry = name + "*" + MyMethod.GetInstance().ShowNum(line.Num);
        return isconsume && !CanPay(line) ? GameSheetMgr.GetQualityText(entry, ShortQuality) : entry;
    }

    /// <summary>
    /// The price line "消耗:" + the entries joined by ",", every unaffordable one marked. A line
    /// whose amount is 0 and which has a formula gets the formula's value for the player first,
    /// written into the line: the lines are the caller's (often a cost row's), and the payment
    /// that follows reads the same amounts.
    /// </summary>
    public static string ListLine(List<ItemConsume> lines)
    {
        foreach (var line in lines)
            if (line != null && line.Num == 0 && !string.IsNullOrEmpty(line.Param))
                line.Num = MyMethod.GetInstance().PlayerAttrFormulaTranslate(line.Param, 0, 0);
        var parts = lines.Where(l => l != null).Select(l => Entry(l, true));
        return Prefix + string.Join(",", parts);
    }

    /// <summary>A cost that is no item (realm points, for example): "消耗:" + name + "*" + amount, marked when short and isconsume.</summary>
    public static string NamedLine(string name, int consumenum, int hasnum, bool isconsume)
    {
        var part = name + "*" + consumenum.ToString(CultureInfo.InvariantCulture);
        return Prefix + (hasnum < consumenum && isconsume ? GameSheetMgr.GetQualityText(part, ShortQuality) : part);
    }

    /// <summary>The cost lines of a cost row; null for id 0 or an id without a row (logged).</summary>
    public static List<ItemConsume>? CostRow(int consumeid)
    {
        if (consumeid == 0)
            return null;
        if (GameSheetMgr.dc_consumeInfo.TryGetValue(consumeid, out var row))
            return row.Consume ?? [];
        Engine.GameWorld.Current.Log.Warn($"消耗id:{consumeid}找不到");
        return null;
    }

    /// <summary>The garden item detail a cost cell of a seed or a fragment opens.</summary>
    public const string HomeSoilItemDetail = "HomeSoilItemDetail";

    /// <summary>The detail panel a press on a cost cell opens for an item row (none without a row).</summary>
    public static string? DetailPanel(Item? row) => row switch
    {
        null => null,
        { Type: (int)E_BagType.Equip } => ItemDetails.EquipInfoPanel,
        { Type: (int)E_BagType.LingYao, SubType: (int)E_BagSubType.Frag or (int)E_BagSubType.Seed } => HomeSoilItemDetail,
        _ => ItemDetails.ItemDetailInfo,
    };
}
