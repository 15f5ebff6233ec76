using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>Which halves the equipment detail shows: the worn piece on the left, the opened piece on the right.</summary>
public enum EquipHalves
{
    Right,
    Left,
    Both,
}

/// <summary>
/// The equipment detail's rules: the comparison with the piece worn in the same slot, the maxima
/// of a piece's lines, the line and suit texts, the costs, and the two upgrades of a worn piece
/// (re-rolling toward the maxima and god-refining a seventh line). Every refusal comes before
/// any payment.
/// </summary>
public static class EquipRules
{
    public const int CritHurtType = 21, BlockHurtType = 22, BuffLineType = 201;
    public const int RolledLines = 6;
    public const int GodRefineQuality = 6;

    /// <summary>The skill sheet of attack skills.</summary>
    const int AttackSheet = 1;

    public const string RerollLocked = "洗炼系统未解锁，请查看攻略如何解锁！";
    public const string AllPerfect = "所有属性都已经是完美属性，不能再洗练了！";
    public const string GodRefineLocked = "神炼系统未解锁，请查看攻略如何解锁！";
    public const string BelowRed = "只有红装及以上才能神炼哦！";
    public const string Supreme = "装备激活至尊典藏状态，装备属性增加10%";
    public const string SuitActive = "#FF9000";

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>Whether the piece is the equipment bag's own record (a copy shown as a preview is not).</summary>
    public static bool IsBagPiece(ItemInfo piece) =>
        Info.uid_to_iteminfo.TryGetValue(piece.UID, out var live) && ReferenceEquals(live, piece);

    /// <summary>The piece worn in the opened piece's slot on the current page, or null.</summary>
    public static ItemInfo? WornInSlot(ItemInfo piece) => Info.dc_equip_wear.GetValueOrDefault(Info.WornSlotKey(piece));

    /// <summary>
    /// The halves for an opened piece: only the opened one when nothing is worn in its slot; both
    /// for a piece of the equipment bag; only the worn one when the piece is the worn one. A
    /// preview (a copy in no bag) is shown alone.
    /// </summary>
    public static EquipHalves Halves(ItemInfo piece)
    {
        var worn = WornInSlot(piece);
        if (worn == null)
            return EquipHalves.Right;
        if (IsBagPiece(piece))
            return EquipHalves.Both;
        return ReferenceEquals(worn, piece) ? EquipHalves.Left : EquipHalves.Right;
    }

    /// <summary>Sale and wear are offered for a piece of the equipment bag while the bag is in its wearing mode.</summary>
    public static bool OffersSaleAndWear(ItemInfo piece) =>
        IsBagPiece(piece) && UIMgr.GetInstance().e_UI_State == E_UI_State.Bag;

    /// <summary>
    /// The maximum of each attribute type of a piece: the pool entry's maximum at its stage times
    /// its quality's rate in percent, in 64 bits. A type named twice keeps its first maximum (logged).
    /// </summary>
    public static Dictionary<int, long> Maxima(ItemInfo piece)
    {
        var maxima = new Dictionary<int, long>();
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(piece.ID, out var row))
            return maxima;
        long rate = GameSheetMgr.dc_qualitysetinfo.TryGetValue(piece.Quality, out var q) ? q.AttrRate : 100;
        var my = MyMethod.GetInstance();
        foreach (var pool in new[] { row.EquipBaseAttr, row.EquipSpAttr })
        {
            foreach (var e in pool ?? [])
            {
                var max = (long)my.FormulaTranslate(e.AttrNumMax, piece.Stage) * rate / 100;
                if (!maxima.TryAdd(e.AttrType, max))
                    GameWorld.Current.Log.Warn($"装备{row.ID}的属性{e.AttrType}在属性池里出现了两次，取第一个上限");
            }
        }
        return maxima;
    }

    /// <summary>Lines 1 to 6 of a piece: the attribute and its value (critical and block damage as percentages).</summary>
    public static string LineText(AttrAddStruct line)
    {
        var name = PlayerAttrMgr.GetInstance().GetAttrName(line.Type);
        if (line.Type is CritHurtType or BlockHurtType)
            return name + " + " + (line.Num / 100.0).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        return name + " + " + line.Num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Line 7: a buff line shows the buff's text (on the worn side evaluated at the player's stack count), another line its percentage.</summary>
    public static string SeventhLineText(AttrAddStruct line, bool evaluate)
    {
        if (line.Type == BuffLineType)
        {
            var buffid = (int)line.Num;
            var desc = GameSheetMgr.dc_buff.GetValueOrDefault(buffid)?.Desc ?? "";
            if (!evaluate)
                return desc;
            // The level is the player's current stack count of the buff.
            var my = MyMethod.GetInstance();
            var count = my.GetCreatureAttrByName(null, null, "Count", buffid, 0);
            return my.SkillDescTranslate(desc, (int)Math.Clamp(count, 0, int.MaxValue));
        }
        return PlayerAttrMgr.GetInstance().GetAttrName(line.Type) + " + " + (line.Num / 100).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The text of line k (1 to 7) and its perfect label, as a half shows them.</summary>
    public static (string text, string perfect) Line(ItemInfo piece, int k, bool evaluate)
    {
        var lines = piece.EquipAttrItem;
        if (k == RolledLines + 1)
            return (lines.Count == RolledLines + 1 ? SeventhLineText(lines[RolledLines], evaluate) : "", "");
        if (k > lines.Count || k > RolledLines)
            return ("", "");
        var text = piece.Quality >= k ? LineText(lines[k - 1]) : "";
        var perfect = k - 1 < piece.IsPerfect.Length && piece.IsPerfect[k - 1] == 1 ? "(完美)" : "";
        return (text, perfect);
    }

    /// <summary>How many of the current page's six slots hold a piece of that suit.</summary>
    public static int CountEquipSuit(int suitid)
    {
        var page = BagRules.Page();
        var n = 0;
        for (var k = 1; k <= RolledLines; k++)
        {
            if (BagRules.Worn(page, k) is { } worn && GameSheetMgr.dc_itemInfo.TryGetValue(worn.ID, out var row) && row.SuitID == suitid)
                n++;
        }
        return n;
    }

    /// <summary>The suit's name with the pieces worn ("(已激活)" in gold at six) and its skill text (the true form while its skill is the attack in use).</summary>
    public static (string name, string desc) SuitTexts(Item row)
    {
        if (!GameSheetMgr.dc_Suit.TryGetValue(row.SuitID, out var suit))
            return ("", "");
        var n = CountEquipSuit(row.SuitID);
        var name = n == RolledLines
            ? MyMethod.GetInstance().GetRichText(suit.Name + "(已激活)", SuitActive)
            : suit.Name + "(" + n + "/6)";
        var desc = suit.SuitSkillReal != 0 && suit.SuitSkillReal == CurrentAttackSkill() ? suit.SuitSkillRealDesc : suit.SuitSkillDesc;
        return (name, MyMethod.GetInstance().SkillDescTranslate(desc, 0));
    }

    /// <summary>The attack skill the player uses: the skill record in use whose skill is an attack; 0 for none.</summary>
    public static int CurrentAttackSkill()
    {
        foreach (var (id, record) in PlayerAttrMgr.GetInstance().dc_SkillAttrInfo)
        {
            if (record.IsUse && GameSheetMgr.dc_skillInfo.TryGetValue(id, out var skill) && skill.SheetType == AttackSheet)
                return id;
        }
        return 0;
    }

    /// <summary>The first line of a cost row evaluated at a stage, as a copy: the table row keeps its formula.</summary>
    public static ItemConsume? Cost(int consumeId, int stage)
    {
        if (!GameSheetMgr.dc_consumeInfo.TryGetValue(consumeId, out var row) || row.Consume is not { Count: > 0 } lines)
            return null;
        var copy = new ItemConsume(lines[0].ID, lines[0].Num) { Param = lines[0].Param };
        return copy.TranslateToNum(stage, 0);
    }

    public static ItemConsume? RerollCost(ItemInfo piece) => Cost(GameSheetMgr.dc_globalInfo.EquipXiLian, piece.Stage);

    public static ItemConsume? GodRefineCost(ItemInfo piece) => Cost(GameSheetMgr.dc_globalInfo.EquipShenLian, piece.Stage);

    static bool Unlocked(int index) =>
        Info.playerInfo.EquipFunctionState is { } s && index < s.Length && s[index];

    static void Tip(string text) => PlayerSeams.Tips.CreateTips(text);

    /// <summary>The number of rolled lines a re-roll can raise.</summary>
    public static int RolledCount(ItemInfo piece) => Math.Min(piece.EquipAttrItem.Count, RolledLines);

    /// <summary>Re-rolls the worn piece: refusals first, then the cost, then one line grows. True when it was paid and applied.</summary>
    public static bool Reroll(ItemInfo worn)
    {
        if (!Unlocked(1))
        {
            Tip(RerollLocked);
            return false;
        }
        if (worn.PerfectNum() >= RolledCount(worn))
        {
            Tip(AllPerfect);
            return false;
        }
        if (RerollCost(worn) is not { } cost)
            return false;
        var done = false;
        Info.IsItemEnoughServer(cost, 0, () =>
        {
            ApplyReroll(worn, Maxima(worn));
            done = true;
        }, null);
        if (done)
            AfterUpgrade(worn, fireEquipPanel: true);
        return done;
    }

    /// <summary>
    /// One re-roll once paid: a random line that is not perfect grows by 2 to 5 % of its maximum;
    /// at or past the maximum it is set to it and becomes perfect; the sixth perfect line gives
    /// every rolled line a further 10 % once. The power is recomputed.
    /// </summary>
    public static void ApplyReroll(ItemInfo piece, Dictionary<int, long> maxima)
    {
        var count = RolledCount(piece);
        var candidates = new List<int>();
        for (var i = 0; i < count; i++)
            if (piece.IsPerfect[i] == 0)
                candidates.Add(i);
        if (candidates.Count == 0)
            return;
        MyMethod.GetInstance().Method_RandomIndex(candidates);
        var at = candidates[0];
        var line = piece.EquipAttrItem[at];
        var max = maxima.GetValueOrDefault(line.Type);
        var r = GameWorld.Current.Random.Range(0.02f, 0.05f);
        line.Num += (long)(r * (double)max);
        if (line.Num >= max)
        {
            line.Num = max;
            piece.IsPerfect[at] = 1;
            if (piece.PerfectNum() == RolledLines)
            {
                Tip(Supreme);
                piece.IsAllPerfect = true;
                for (var i = 0; i < RolledLines; i++)
                {
                    var l = piece.EquipAttrItem[i];
                    l.Num += (long)(l.Num * 0.1f);
                }
            }
        }
        piece.Power = Power(piece);
    }

    /// <summary>The piece's power: the weighted sum of all its lines (weights of hero row 0), at most the largest int.</summary>
    public static int Power(ItemInfo piece)
    {
        if (!GameSheetMgr.dc_heroInfo.TryGetValue(0, out var hero) || hero.PowerRate is not { } weights)
            return piece.Power;
        long sum = 0;
        foreach (var line in piece.EquipAttrItem)
            sum += weights * line;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>God-refines the worn piece: refusals first, then the cost, then a seventh line is drawn (or drawn again).</summary>
    public static bool GodRefine(ItemInfo worn)
    {
        if (!Unlocked(2))
        {
            Tip(GodRefineLocked);
            return false;
        }
        if (worn.Quality < GodRefineQuality)
        {
            Tip(BelowRed);
            return false;
        }
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(worn.ID, out var row) || GodRefineCost(worn) is not { } cost)
            return false;
        var done = false;
        Info.IsItemEnoughServer(cost, 0, () =>
        {
            ApplyGodRefine(worn, RewardDataMgr.GetInstance().CreateEquipBuff(row, worn.Stage));
            done = true;
        }, null);
        if (done)
            AfterUpgrade(worn, fireEquipPanel: false);
        return done;
    }

    /// <summary>Puts the drawn line in place of line 7 (appended while the piece has none) and recomputes the power.</summary>
    public static void ApplyGodRefine(ItemInfo piece, AttrAddStruct line)
    {
        var lines = piece.EquipAttrItem;
        if (lines.Count > RolledLines)
            lines[RolledLines] = line;
        else
            lines.Add(line);
        piece.Power = Power(piece);
    }

    static void AfterUpgrade(ItemInfo worn, bool fireEquipPanel)
    {
        Info.SavePlayerInfo();
        if (fireEquipPanel)
            EventCenter.GetInstance().EventTrigger(EventDefine.UpdateEquipPanel);
        PlayerAttrMgr.GetInstance().UpDateEquipAttr();
    }

    /// <summary>Sells a piece of the equipment bag; anything else is left alone. True when sold.</summary>
    public static bool Sell(ItemInfo piece)
    {
        if (!IsBagPiece(piece))
            return false;
        Info.ReduceBagItem(piece);
        return true;
    }

    /// <summary>Wears a piece of the equipment bag; anything else is left alone. True when worn.</summary>
    public static bool Wear(ItemInfo piece)
    {
        if (!IsBagPiece(piece))
            return false;
        Info.WearEquip(piece);
        return true;
    }
}
