using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Equipment generation: price, attribute lines, the god-refine skill line, items by id.
public sealed partial class RewardDataMgr
{
    /// <summary>Lines 0-2 come from the base pool, 3-5 from the special pool.</summary>
    const int BaseLineCount = 3;

    const int MaxLineCount = 6;

    /// <summary>Sale price of a piece.</summary>
    public int CalculateEquipPrice(int quality, int stage)
    {
        var g = GameSheetMgr.dc_globalInfo;
        int byStage = unchecked(stage * g.EquipPriceStageRate);
        int byQuality = unchecked(g.EquipPriceQualityRate * (quality - 1));
        var price = (float)((float)((float)byStage / 100f) * (float)((float)((float)byQuality / 100f) + 1f)) + g.EquipPriceBase;
        return Saturate.ToInt(price);
    }

    /// <summary>A new piece with stage, quality, price, lines and power; `UID` 0.</summary>
    public ItemInfo CreateEquipItemInfoAttr(Item row, int quality, int stage) =>
        FillEquipItemInfoAttr(new ItemInfo { EquipAttrItem = NewLines(quality) }, row, quality, stage);

    /// <summary>The same piece made in a new item's object (<see cref="ItemInfoPool.Take"/>), its lines in the item's own list.</summary>
    ItemInfo FillEquipItemInfoAttr(ItemInfo piece, Item row, int quality, int stage)
    {
        piece.Stage = stage;
        piece.Quality = quality;
        piece.ID = row.ID;
        piece.Num = 1;
        piece.Price = CalculateEquipPrice(quality, stage);
        piece.BagType = row.Type;
        FillEquipAttr(piece.EquipAttrItem, row, quality, stage);
        var weights = GameSheetMgr.dc_heroInfo.TryGetValue(0, out var hero) ? hero.PowerRate : null;
        if (weights != null)
        {
            var power = 0;
            foreach (var line in piece.EquipAttrItem)
                power = unchecked(power + (int)(weights * line));
            piece.Power = power;
        }
        return piece;
    }

    /// <summary>
    /// The attribute lines of a new piece, sorted by attribute id: one line per quality step,
    /// the first three from the shuffled base pool (scaled by the quality's rate), the next
    /// three from the shuffled special pool. A pool shorter than the quality asks for gives
    /// the lines it has (logged), rather than failing the drop.
    /// </summary>
    public List<AttrAddStruct> CreateEquipAttr(Item row, int quality, int stage)
    {
        var lines = NewLines(quality);
        FillEquipAttr(lines, row, quality, stage);
        return lines;
    }

    static List<AttrAddStruct> NewLines(int quality) => new(Math.Clamp(quality, 0, MaxLineCount));

    // The shuffled copies of a row's two line pools, kept for the next piece.
    EquipAttr[] basePoolCopy = [], spPoolCopy = [];

    /// <summary>The shuffled copy of a pool, in the kept array (as long as the pool's, or longer).</summary>
    static ReadOnlySpan<EquipAttr> ShuffledCopy(EquipAttr[]? pool, ref EquipAttr[] copy) =>
        MyMethod.GetInstance().ShuffledCopy<EquipAttr>(pool ?? [], ref copy);

    /// <summary>Appends the lines of <see cref="CreateEquipAttr"/> to an empty list.</summary>
    void FillEquipAttr(List<AttrAddStruct> lines, Item row, int quality, int stage)
    {
        var my = MyMethod.GetInstance();
        var basePool = ShuffledCopy(row.EquipBaseAttr, ref basePoolCopy);
        var spPool = ShuffledCopy(row.EquipSpAttr, ref spPoolCopy);
        var rate = GameSheetMgr.dc_qualitysetinfo.TryGetValue(quality, out var q) ? q.AttrRate : 100;
        for (var i = 0; i < MaxLineCount && i < quality; i++)
        {
            var pool = i < BaseLineCount ? basePool : spPool;
            var at = i < BaseLineCount ? i : i - BaseLineCount;
            if (at >= pool.Length)
            {
                GameWorld.Current.Log.Error($"装备{row.ID}的{(i < BaseLineCount ? "基础" : "特殊")}属性池不足{at + 1}条");
                continue;
            }
            var e = pool[at];
            var v = RollBelow(my.FormulaTranslate(e.AttrNumMin, stage), my.FormulaTranslate(e.AttrNumMax, stage));
            if (i < BaseLineCount)
                v = unchecked(v * rate) / 100;
            lines.Add(spare?.Line(e.AttrType, v) ?? new AttrAddStruct(e.AttrType, v));
        }
        lines.Sort(static (l, m) => l.Type.CompareTo(m.Type));
    }

    /// <summary>One skill line from the row's skill pool, its amount in [lo, hi] both ends included.</summary>
    public AttrAddStruct CreateEquipBuff(Item row, int stage)
    {
        var my = MyMethod.GetInstance();
        var pool = my.Method_RandomIndex(row.EquipSkillAttr ?? []);
        if (pool.Length == 0)
        {
            GameWorld.Current.Log.Error($"装备{row.ID}没有技能属性池");
            return new AttrAddStruct();
        }
        var e = pool[0];
        return new AttrAddStruct(e.AttrType, RollBetween(my.FormulaTranslate(e.AttrNumMin, stage), my.FormulaTranslate(e.AttrNumMax, stage)));
    }

    /// <summary>A uniform integer in [lo, hi), hi excluded; lo when the range is empty.</summary>
    static int RollBelow(int lo, int hi) => Random.Range(lo, hi);

    /// <summary>An item by id (equipment generated); an empty item (`ID` 0) for an id without a row.</summary>
    public ItemInfo CreateItemInfo(int itemid, int num, int quality, int stage)
    {
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row))
        {
            GameWorld.Current.Log.Error(itemid + "道具不存在！");
            return new ItemInfo();
        }
        ItemInfo item;
        if (row.Type == (int)E_BagType.Equip)
        {
            var m = PlayerMapMgr.GetInstance().ReturnMainEquipStage();
            if (stage < 0)
                stage = m - stage;
            item = CreateEquipItemInfoAttr(row, quality, stage);
            if (quality == NewMarkQuality || (stage > m && quality > 3))
                item.IsNew = 1;
        }
        else
        {
            item = new ItemInfo { ID = itemid, Quality = row.Quality };
        }
        item.Num = num;
        item.BagType = row.Type;
        return item;
    }
}
