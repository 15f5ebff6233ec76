using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>What one press of the refine button did.</summary>
public enum E_FaBaoRefine
{
    Refined,
    NotBound,
    AtCap,
    NoMainMaterial,
    MainMaterialShort,
}

/// <summary>
/// The natal treasure: binding a kind with a name, refining with the chosen materials (every
/// refusal before any payment), the level cap of the realm, the reset that unbinds and refunds
/// the main cost line of every material paid since the last one, and the screen's preview.
/// </summary>
public static class FaBaoRules
{
    public const int Slots = 5;

    /// <summary>The slot of the main material: refining needs a choice there.</summary>
    public const int MainSlot = 1;

    public const int SkillSlots = 6;
    public const int NameMax = 8;

    /// <summary>The stored setting that counts every refining experience gained on the device.</summary>
    public const string ExpSetting = "FaBaoExp";

    public const string EmptyNameTip = "请输入正确的法宝名字！";
    public const string LongNameTip = "法宝名字最多8个字哦！";
    public const string CapTip = "等级已达上限，请提升境界！";
    public const string NoMainTip = "祭炼法宝时必须选择一种主要材料才能祭炼！";
    public const string MainShortTip = "祭炼法宝的必备锻造材料不足，不能祭炼！";
    public const string NotBoundTip = "尚未炼化本命法宝！";
    public const string EmptySkillTip = "解锁后，可使用神灵法旨进行自定义搭配!";
    public const string Unnamed = "待赐名！";
    public const string FightText = "上阵";
    public const string WithdrawText = "下阵";

    /// <summary>The rows of the screen's attribute list, in order.</summary>
    public static readonly E_Player_Attr_type[] RowTypes =
    [
        E_Player_Attr_type.Hp, E_Player_Attr_type.FaBaoHpPre, E_Player_Attr_type.Atk, E_Player_Attr_type.FaBaoAtkPre,
        E_Player_Attr_type.Def, E_Player_Attr_type.FaBaoDefPre, E_Player_Attr_type.Hit, E_Player_Attr_type.Dodge,
        E_Player_Attr_type.Cirt, E_Player_Attr_type.Block, E_Player_Attr_type.DeCirt, E_Player_Attr_type.DeBlock,
        E_Player_Attr_type.CirtHurt, E_Player_Attr_type.BlockHurt,
    ];

    static PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();
    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    public static BenMingFaBaoInfo Record => Attr.playerAttrInfo.FaBaoInfo;

    public static bool IsBound => Record.ID != 0;

    public static BenMingFaBao? Kind(int id) => GameSheetMgr.dc_BenMingFaBao.GetValueOrDefault(id);

    /// <summary>The treasure's level cap in the player's realm.</summary>
    public static int Cap() => GameSheetMgr.dc_reamlInfo.GetValueOrDefault(Attr.PlayerNotFightAttr.Reaml)?.FaBaoMaxLevel ?? 0;

    /// <summary>The experience of each level, always from kind 1's row.</summary>
    public static int[] Exps() => Kind(1)?.Exps ?? [];

    /// <summary>The experience that takes level L to L + 1; 0 past the table's last level.</summary>
    public static int ExpOf(int level)
    {
        var exps = Exps();
        return level >= 0 && level < exps.Length ? exps[level] : 0;
    }

    public static BenMingFaBaoMaterial? Slot(int slot) => GameSheetMgr.dc_BenMingFaBaoMaterial.GetValueOrDefault(slot);

    /// <summary>The material chosen in a slot; null when the slot holds none (an index past its candidates).</summary>
    public static BenMingFaBaoMaterialInfo? Choice(int slot)
    {
        var choose = Record.ItemChoose;
        if (slot < 0 || slot >= choose.Length || Slot(slot)?.ItemConsumeInfo is not { } infos)
            return null;
        var index = choose[slot];
        return index >= 0 && index < infos.Count ? infos[index] : null;
    }

    /// <summary>The main cost line of a material (its first line), shown on the slot's cell and refunded by a reset.</summary>
    public static ItemConsume? MainLine(BenMingFaBaoMaterialInfo? material) =>
        material?.Consume is { Count: > 0 } lines ? lines[0] : null;

    static bool Covered(BenMingFaBaoMaterialInfo material) => Info.CheckItemEnoughs(material.Consume ?? []) == 0;

    /// <summary>Why a name cannot be given (null: it can). Only the empty text is refused; blanks are a name.</summary>
    public static string? NameRefusal(string? name) =>
        string.IsNullOrEmpty(name) ? EmptyNameTip : name.Length > NameMax ? LongNameTip : null;

    /// <summary>
    /// Binds a kind with a name: refused (with its tip) for a bad name, a kind without a row, or a
    /// treasure already bound. The kind's skills take the slot levels kept from before.
    /// </summary>
    public static bool Bind(int kind, string? name)
    {
        var tips = PlayerSeams.Tips;
        if (NameRefusal(name) is { } refusal)
        {
            tips.CreateTips(refusal);
            return false;
        }
        if (IsBound || Kind(kind) is not { } row)
            return false;
        var r = Record;
        r.ID = kind;
        r.Level = 0;
        r.Name = name;
        r.SkillId = Padded(row.Skills);
        var attr = Attr;
        for (var k = 0; k < r.SkillId.Length && k < r.SkillLv.Length; k++)
            if (attr.dc_SkillAttrInfo.TryGetValue(r.SkillId[k], out var skill))
                skill.SkillLv = r.SkillLv[k];
        attr.SavePlayerAttr();
        return true;
    }

    /// <summary>The kind's skills in six slots (0: empty).</summary>
    public static int[] Padded(int[]? skills)
    {
        var slots = new int[Math.Max(SkillSlots, skills?.Length ?? 0)];
        skills?.CopyTo(slots, 0);
        return slots;
    }

    /// <summary>
    /// One refining. Refused, paying nothing, when unbound, at the realm cap, without a main
    /// material or when the bag cannot cover it. Then each chosen slot in order is paid whole
    /// (one the bag cannot cover any more is skipped), its main cost line entered in the refund
    /// ledger, its attributes and experience gained; levels follow the experience; the
    /// treasure's block is recomputed and the record saved.
    /// </summary>
    public static E_FaBaoRefine Refine()
    {
        var tips = PlayerSeams.Tips;
        var r = Record;
        if (!IsBound)
        {
            tips.CreateTips(NotBoundTip);
            return E_FaBaoRefine.NotBound;
        }
        if (r.Level >= Cap())
        {
            tips.CreateTips(CapTip);
            return E_FaBaoRefine.AtCap;
        }
        if (Choice(MainSlot) is not { } main)
        {
            tips.CreateTips(NoMainTip);
            return E_FaBaoRefine.NoMainMaterial;
        }
        if (!Covered(main))
        {
            tips.CreateTips(MainShortTip);
            return E_FaBaoRefine.MainMaterialShort;
        }
        var attr = Attr;
        var ledger = attr.playerAttrInfo.FaBaoMaterialInfo;
        long exp = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (Choice(slot) is not { } material || !Covered(material))
                continue;
            var info = Info;
            info.ReduceBagItem(info.GetItemInfosFromConsumes(material.Consume ?? []));
            if (MainLine(material) is { } line)
            {
                AddToLedger(ledger, line.ID, line.Num);
                if (material.Attr != null)
                    attr.playerAttrInfo.FaBaoAttr = attr.playerAttrInfo.FaBaoAttr + material.Attr * line.Num;
            }
            exp += material.Exp;
        }
        r.Exp = Saturate.ToInt(r.Exp + exp);
        var settings = GameWorld.Current.Settings;
        settings.SetInt(ExpSetting, Saturate.ToInt(settings.GetInt(ExpSetting) + exp));
        GainLevels(r);
        attr.UpDateFaBaoAttr();
        return E_FaBaoRefine.Refined;
    }

    /// <summary>
    /// Levels from the experience, past the cap too. At the end of the table the experience is
    /// kept and no level is gained.
    /// </summary>
    public static void GainLevels(BenMingFaBaoInfo r)
    {
        while (ExpOf(r.Level) is > 0 and var need && r.Exp >= need)
        {
            r.Exp -= need;
            r.Level += 1;
        }
    }

    /// <summary>
    /// Adds a paid amount to the refund ledger: one entry per item while the sum fits an entry;
    /// what goes past the largest amount one entry holds goes on in further entries of the same
    /// item, so nothing paid is ever lost from the ledger.
    /// </summary>
    public static void AddToLedger(List<DoubleInt> ledger, int itemid, long amount)
    {
        if (amount <= 0)
            return;
        foreach (var e in ledger)
        {
            if (e.x != itemid || e.y < 0 || e.y == int.MaxValue)
                continue;
            var take = Math.Min(int.MaxValue - (long)e.y, amount);
            e.y += (int)take;
            amount -= take;
            if (amount == 0)
                return;
        }
        while (amount > 0)
        {
            var take = Math.Min(int.MaxValue, amount);
            ledger.Add(new DoubleInt(itemid, (int)take));
            amount -= take;
        }
    }

    /// <summary>The refund of the ledger: one stack per item in ledger order, its amounts summed in 64 bits.</summary>
    public static List<ItemInfo> Refund(List<DoubleInt> ledger)
    {
        var stacks = new List<ItemInfo>();
        var byId = new Dictionary<int, ItemInfo>();
        foreach (var e in ledger)
        {
            if (e == null || e.y <= 0)
                continue;
            if (!byId.TryGetValue(e.x, out var stack))
            {
                var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(e.x);
                stack = new ItemInfo { ID = e.x, Quality = row?.Quality ?? 0, BagType = row?.Type ?? 0, Price = row?.SellRewardId ?? 0 };
                byId[e.x] = stack;
                stacks.Add(stack);
            }
            stack.Num += e.y;
        }
        return stacks;
    }

    /// <summary>
    /// Unbinds the treasure: its block, kind, name, level, experience, skills and material choices
    /// go (the skill slot levels stay); the ledger is refunded into the bag and shown, the fighter
    /// leaves the battle, the ledger is emptied and the record saved. Returns the refund.
    /// </summary>
    public static List<ItemInfo> Reset()
    {
        var attr = Attr;
        var p = attr.playerAttrInfo;
        var refund = Refund(p.FaBaoMaterialInfo);
        p.FaBaoAttr = new BaseAttrInfo();
        var r = p.FaBaoInfo;
        r.ID = 0;
        r.Name = "";
        r.Level = 0;
        r.Exp = 0;
        r.SkillId = new int[SkillSlots];
        r.ItemChoose = new int[Slots];
        p.FaBaoMaterialInfo.Clear();
        if (refund.Count > 0)
            Info.AddItems(refund.Select(s => s.Clone()).ToList());
        PlayerSeams.Screens.ShowRewardPanel(refund);
        TreasureBattle.Current.Dismiss();
        attr.UpDateFaBaoAttr();
        return refund;
    }

    /// <summary>What the chosen materials the bag covers now would add, each its attributes times its main line's amount.</summary>
    public static BaseAttrInfo Preview()
    {
        var block = new BaseAttrInfo();
        for (var slot = 0; slot < Slots; slot++)
        {
            if (Choice(slot) is not { } material || material.Attr == null || MainLine(material) is not { } line || !Covered(material))
                continue;
            block = block + material.Attr * line.Num;
        }
        return block;
    }

    /// <summary>The fourteen rows: the accumulated value with the preview's gain.</summary>
    public static List<AttrAddStructAddShow> Rows(BaseAttrInfo preview)
    {
        var attr = Attr;
        var have = attr.playerAttrInfo.FaBaoAttr;
        return RowTypes.Select(t => attr.CreateAttrStructAddShow(have, t, Saturate.ToInt(attr.GetAttrByType(preview, t)))).ToList();
    }

    /// <summary>The experience bar's fill and text: full and "0/0" at the cap (or past the table).</summary>
    public static (float fill, string text) ExpBar()
    {
        var r = Record;
        var need = ExpOf(r.Level);
        if (r.Level >= Cap() || need <= 0)
            return (1, "0/0");
        return ((float)r.Exp / need, r.Exp + "/" + need);
    }

    /// <summary>The combat power of the treasure's computed block.</summary>
    public static int Power() => MyMethod.GetInstance().CalculateAttrPower(Attr.FabaoAttr);

    /// <summary>The candidates of a slot as the picker lists them: the player's own stack, or a stack of none.</summary>
    public static List<ItemInfo> Candidates(int slot)
    {
        var goods = new List<ItemInfo>();
        foreach (var id in Slot(slot)?.Subs ?? [])
        {
            if (Info.comsume.TryGetValue(id, out var held))
            {
                goods.Add(held);
                continue;
            }
            var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(id);
            goods.Add(new ItemInfo { ID = id, Num = 0, Quality = row?.Quality ?? 0, BagType = row?.Type ?? 0 });
        }
        return goods;
    }

    /// <summary>Stores a slot's choice (an index past its candidates leaves the slot empty) and saves.</summary>
    public static void Choose(int slot, int index)
    {
        var choose = Record.ItemChoose;
        if (slot < 0 || slot >= choose.Length)
            return;
        choose[slot] = index;
        Attr.SavePlayerAttr();
    }
}
