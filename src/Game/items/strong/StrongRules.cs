using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>How an enhancement attempt ended.</summary>
public enum StrongResult { AtMax, NoChance, NotPaid, Failed, Succeeded }

/// <summary>
/// Enhancement of the six equipment slots: the level of a slot stays when its worn piece
/// changes. The chance, the cost and the attribute block at a level, and one attempt. Every
/// formula is evaluated into a copy: the table's lines keep their formulas.
/// </summary>
public static class StrongRules
{
    public const string MaxTip = "强化等级已满级，不可升级";
    public const string FailTip = "装备强化失败！";
    public const string NoChanceTip = "成功率为0%，无法继续强化";

    /// <summary>Attribute types listed on the page, in order: attack, defence, health.</summary>
    public static readonly int[] ShownTypes = [13, 14, 11];

    static EquipStrong Table => GameSheetMgr.dc_EquipStrong;

    static int[] Levels => PlayerAttrMgr.GetInstance().playerAttrInfo.equipStrongAttrLv;

    public static int MaxLevel => Table.MaxLevel;

    public static int Level(int slot) => Levels[slot];

    /// <summary>Success chance in percent at a level: 100 − 5 × (level mod 10 + level / 50); 0 or less never succeeds.</summary>
    public static int Chance(int lv) => 100 - (lv % 10 + lv / 50) * 5;

    /// <summary>The cost of an attempt at a level, each line evaluated there; empty without a cost row.</summary>
    public static List<ItemConsume> Cost(int lv)
    {
        if (!GameSheetMgr.dc_consumeInfo.TryGetValue(Table.Consume, out var row) || row.Consume is not { } lines)
            return [];
        return lines.ConvertAll(l => new ItemConsume(l.ID, l.Num) { Param = l.Param }.TranslateToNum(lv, 0));
    }

    /// <summary>The slot's attribute lines, Weapon to Shoes.</summary>
    public static List<AttrAddStruct> Lines(int slot)
    {
        var t = Table;
        List<AttrAddStruct>?[] slots = [t.Weapon, t.Clothes, t.Ring, t.Necklace, t.Belt, t.Shoes];
        return slots[slot] ?? [];
    }

    /// <summary>The slot's attribute block at a level.</summary>
    public static BaseAttrInfo Attr(int slot, int lv)
    {
        var b = new BaseAttrInfo();
        foreach (var line in Lines(slot))
            b += new AttrAddStruct { Type = line.Type, Num = line.Num, FormulaNum = line.FormulaNum }.TranslateToNum(lv);
        return b;
    }

    /// <summary>The block at the next level, or the current one at the top.</summary>
    public static BaseAttrInfo NextAttr(int slot, int lv) => Attr(slot, lv < MaxLevel ? lv + 1 : lv);

    /// <summary>The rows of the page's two lists: each shown type whose next-level value is positive.</summary>
    public static (List<AttrAddStruct> now, List<AttrAddStruct> next) Rows(BaseAttrInfo now, BaseAttrInfo next)
    {
        var a = new List<AttrAddStruct>();
        var b = new List<AttrAddStruct>();
        foreach (var type in ShownTypes)
        {
            var n = Value(next, type);
            if (n <= 0)
                continue;
            a.Add(new AttrAddStruct { Type = type, Num = Value(now, type) });
            b.Add(new AttrAddStruct { Type = type, Num = n });
        }
        return (a, b);
    }

    static long Value(BaseAttrInfo b, int type) => type switch
    {
        13 => b.Atk,
        14 => b.Def,
        _ => b.Hp,
    };

    /// <summary>
    /// One attempt on a slot: refused at the top level or at a chance of 0 or less, before
    /// anything is paid; then the cost is paid and a roll of 1 to 100 at or under the chance
    /// raises the level, recalculates the attributes and saves. A failed roll keeps the cost.
    /// </summary>
    public static StrongResult Attempt(int slot, Func<int>? roll = null)
    {
        var lv = Levels[slot];
        if (lv >= MaxLevel)
        {
            Tip(MaxTip);
            return StrongResult.AtMax;
        }
        var chance = Chance(lv);
        if (chance <= 0)
        {
            Tip(NoChanceTip);
            return StrongResult.NoChance;
        }
        var cost = Cost(lv);
        if (cost.Count == 0)
            return StrongResult.NotPaid;
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, () => paid = true, null);
        if (!paid)
            return StrongResult.NotPaid;
        var r = roll?.Invoke() ?? GameWorld.Current.Random.Range(1, 101);
        if (r > chance)
        {
            Tip(FailTip);
            return StrongResult.Failed;
        }
        Levels[slot] = lv + 1;
        var attr = PlayerAttrMgr.GetInstance();
        attr.UpDateEquipStrongAttr();
        attr.SavePlayerAttr();
        return StrongResult.Succeeded;
    }

    static void Tip(string text) => PlayerSeams.Tips.CreateTips(text);
}
