using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>
/// Smelting: six pieces of purple quality or better are sold and one new piece is rolled, one
/// quality step above a randomly chosen piece of the six (a red piece gives red one stage
/// higher). The picks are slot 0 to 5 → piece; pieces that left the equipment bag leave the
/// picks before anything is tested, so no smelt sells a piece that is gone.
/// </summary>
public static class SmeltRules
{
    public const int Slots = 6;
    public const int Red = 6;
    public const int BatchLevel = 200;

    public const string NeedSix = "需要6件紫色及以上装备才能熔炼！";
    public const string SlotsFull = "最多同时熔炼6个装备";
    public const string BelowPurple = "只能熔炼紫色及以上的装备";
    public const string BatchLocked = "闯关元初环境200关才可使用！";
    public const string BatchAsk = "批量熔炼会将背包中所有能够熔炼的装备全部熔炼哦，是否要批量熔炼？";

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>Whether the piece is the equipment bag's own record.</summary>
    public static bool InBag(ItemInfo piece) => EquipRules.IsBagPiece(piece);

    /// <summary>Empties every slot whose piece is no longer in the equipment bag; true when one was emptied.</summary>
    public static bool DropGone(Dictionary<int, ItemInfo?> picks)
    {
        var changed = false;
        foreach (var k in picks.Keys.ToList())
        {
            if (picks[k] is { } p && !InBag(p))
            {
                picks[k] = null;
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>The first empty slot, or −1 when all six hold a piece.</summary>
    public static int NullPos(Dictionary<int, ItemInfo?> picks)
    {
        for (var k = 0; k < Slots; k++)
            if (picks.GetValueOrDefault(k) == null)
                return k;
        return -1;
    }

    /// <summary>The slot holding that very piece, or −1.</summary>
    public static int HasItem(Dictionary<int, ItemInfo?> picks, ItemInfo piece)
    {
        for (var k = 0; k < Slots; k++)
            if (ReferenceEquals(picks.GetValueOrDefault(k), piece))
                return k;
        return -1;
    }

    /// <summary>
    /// A press on a bag piece while smelting: out of its slot when picked, else into the first
    /// empty slot when it is purple or better. True when a slot changed.
    /// </summary>
    public static bool Toggle(Dictionary<int, ItemInfo?> picks, ItemInfo piece)
    {
        DropGone(picks);
        var changed = false;
        var at = HasItem(picks, piece);
        if (at != -1)
        {
            picks[at] = null;
            changed = true;
        }
        else if (NullPos(picks) == -1)
            Tip(SlotsFull);
        else if (piece.Quality > 3 && InBag(piece))
        {
            picks[NullPos(picks)] = piece;
            changed = true;
        }
        if (piece.Quality <= 3)
            Tip(BelowPurple);
        return changed;
    }

    /// <summary>Fills the six slots from the player state's pre-selection (new pieces are never picked).</summary>
    public static void AutoFill(Dictionary<int, ItemInfo?> picks)
    {
        Info.CreateEquipRongLian();
        var pre = Info.dc_ronglian_item;
        picks.Clear();
        for (var k = 0; k < Slots; k++)
            picks[k] = k < pre.Count ? pre[k] : null;
    }

    /// <summary>The quality and stage rolled from a basis piece.</summary>
    public static (int quality, int stage) Reward(int quality, int stage) =>
        quality == Red ? (Red, stage + 1) : (quality + 1, stage);

    /// <summary>Rolls (without granting) the new pieces of a basis.</summary>
    static List<ItemInfo> Roll(ItemInfo basis)
    {
        var (q, s) = Reward(basis.Quality, basis.Stage);
        return RewardDataMgr.GetInstance().DropItemsClient(GameSheetMgr.dc_globalInfo.EquipDropId, 1, q, s);
    }

    /// <summary>
    /// The single smelt: refused (tip, nothing changes) while a slot is empty; the basis is a
    /// random slot; the new pieces are rolled before the six are sold, and a roll that gives
    /// nothing sells nothing. Then the slots empty, the six are sold and the new pieces granted.
    /// Returns the first new piece, or null when nothing was smelted.
    /// </summary>
    public static ItemInfo? SmeltOne(Dictionary<int, ItemInfo?> picks, int? basisSlot = null)
    {
        DropGone(picks);
        if (NullPos(picks) != -1)
        {
            Tip(NeedSix);
            return null;
        }
        var basis = picks[basisSlot ?? GameWorld.Current.Random.Range(0, Slots)]!;
        var made = Roll(basis);
        if (made.Count == 0)
            return null;
        var six = Enumerable.Range(0, Slots).Select(k => picks[k]!).ToList();
        for (var k = 0; k < Slots; k++)
            picks[k] = null;
        Info.SaleRongEquips(six);
        Info.AddItemsClient(made);
        Info.CreateQualityDc();
        return made[0];
    }

    /// <summary>Whether the batch smelt is open (main map level 200); tips when it is not.</summary>
    public static bool BatchOpen()
    {
        if (PlayerMapMgr.GetInstance().ReturnMainMapLevel() >= BatchLevel)
            return true;
        Tip(BatchLocked);
        return false;
    }

    /// <summary>
    /// The batch smelt: the smeltable list six at a time (the rest, at most five pieces, stays);
    /// each group's basis is its fourth piece. Returns the number of groups smelted.
    /// </summary>
    public static int SmeltAll(Dictionary<int, ItemInfo?>? picks = null)
    {
        var info = Info;
        info.CreateQualityDc();
        var list = info.dc_check_item;
        if (list.Count < Slots)
        {
            Tip(NeedSix);
            return 0;
        }
        var sold = new List<ItemInfo>();
        var made = new List<ItemInfo>();
        var groups = 0;
        for (var g = 0; g + Slots <= list.Count; g += Slots)
        {
            var got = Roll(list[g + 3]);
            if (got.Count == 0)
                continue;
            sold.AddRange(list.GetRange(g, Slots));
            made.AddRange(got);
            groups++;
        }
        if (groups == 0)
            return 0;
        info.SaleEquips(sold);
        info.AddItemsClient(made);
        info.CreateQualityDc();
        if (picks != null)
            DropGone(picks);
        return groups;
    }

    static void Tip(string text) => PlayerSeams.Tips.CreateTips(text);
}
