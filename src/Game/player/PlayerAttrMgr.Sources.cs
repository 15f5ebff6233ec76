using Game.config;
using Game.framework;

namespace Game.player;

// The source blocks of the final attributes, one per kind of source. Each is rebuilt when its
// source changes; the final block is assembled from them in PlayerAttrMgr.Final.cs.
public sealed partial class PlayerAttrMgr
{
    /// <summary>The equipment line whose amount is a buff id.</summary>
    const int BuffLine = (int)E_Player_Attr_type.Buff;

    /// <summary>Worn pieces are keyed page × 100 + slot, slot 1 (the weapon) to 6.</summary>
    const int WornSlots = 6;

    /// <summary>The player hero's row of "HeroInfo".</summary>
    static HeroInfo Hero => GameSheetMgr.dc_heroInfo[1];

    static Player PlayerRecord => PlayerInfoMgr.GetInstance().playerInfo;

    /// <summary>Level × the rebirth tier's per-level gains, plus the hero's initial attributes.</summary>
    public void CalculateLevelAttr()
    {
        var level = PlayerNotFightAttr.Level;
        var tier = GameSheetMgr.dc_Reincarnation[PlayerRecord.ZhuanShenTimes];
        var b = new BaseAttrInfo();
        unchecked
        {
            b.Atk = level * tier.Atk;
            b.Def = level * tier.Def;
            b.Hp = level * tier.Hp;
        }
        LevelAttr = b + (Hero.InitInfo ?? new BaseAttrInfo());
    }

    /// <summary>Spent attribute points × the hero's conversion rates; only these three fields change.</summary>
    public void CalculateLittleAttr()
    {
        var rates = Hero.AttrPointInfo ?? new AttrPointInfo();
        var points = playerAttrInfo.pointnum;
        unchecked
        {
            AddLittleAttr.Hp = points[0] * rates.TiZhiToHp;
            AddLittleAttr.Def = points[1] * rates.JingGuToDef;
            AddLittleAttr.Atk = points[2] * rates.LiLiangToAtk;
        }
    }

    /// <summary>
    /// The lines of the six pieces worn on the active page, the buffs they grant, and the attack
    /// skill of the weapon or of the complete suit.
    /// </summary>
    public void CalculateEquipAttr()
    {
        var fighter = PlayerControl;
        while (EquipShenLianBuff.Count > 0)
        {
            var buffid = EquipShenLianBuff[0];
            EquipShenLianBuff.RemoveAt(0);
            fighter?.RemoveBuff(buffid, 0, true);
        }

        var page = playerAttrInfo.EquipSheetIndex * 100;
        var worn = PlayerInfoMgr.GetInstance().dc_equip_wear;
        var block = new BaseAttrInfo();
        for (var slot = 1; slot <= WornSlots; slot++)
        {
            if (!worn.TryGetValue(page + slot, out var piece))
                continue;
            foreach (var line in piece.EquipAttrItem)
            {
                var copy = new AttrAddStruct { Type = line.Type, Num = line.Num };
                if (copy.Type == BuffLine)
                {
                    var buffid = unchecked((int)copy.Num);
                    EquipShenLianBuff.Add(buffid);
                    fighter?.AddBuff(buffid, 0, false, true);
                }
                else
                {
                    block += copy;
                }
            }
        }
        EquipAttr = block;

        var suits = GameSheetMgr.dc_Suit;
        foreach (var row in suits.Values)
        {
            foreach (var skill in (ReadOnlySpan<int>)[row.WeaponSkill, row.SuitSkill, row.SuitSkillReal])
            {
                fighter?.RemoveSkill(skill);
                // A suit skill the player never had has nothing to unequip.
                if (dc_SkillAttrInfo.TryGetValue(skill, out var entry))
                    entry.IsUse = false;
            }
        }

        var items = GameSheetMgr.dc_itemInfo;
        if (worn.TryGetValue(page + 1, out var weapon) && SuitOf(weapon, items, suits) is { } suit)
        {
            playerAttrInfo.WeaponId = weapon.ID;
            if (IsSuitComplete(worn, page, items))
            {
                var artifact = GetShenQiLevel(suit.ShenQiId);
                PlayerModelTips.Current.CreateTips(artifact <= 0 ? "成功激活:" + suit.Name : "成功激活:真·" + suit.Name);
                SkillAtk = artifact <= 0 ? suit.SuitSkill : suit.SuitSkillReal;
                // The entry is made (as a lookup of its level does) when the player lacks it.
                GetSkillLevel(SkillAtk);
                dc_SkillAttrInfo[SkillAtk].IsUse = true;
            }
            else
            {
                SkillAtk = suit.WeaponSkill;
            }
        }
        else
        {
            playerAttrInfo.WeaponId = 0;
            SkillAtk = 0;
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.WearWeapon);
    }

    /// <summary>
    /// The suit row of a worn weapon; null (logged, a content fault) when the weapon's item row
    /// or its suit row is missing.
    /// </summary>
    Suit? SuitOf(ItemInfo weapon, Dictionary<int, Item> items, Dictionary<int, Suit> suits)
    {
        if (!items.TryGetValue(weapon.ID, out var row))
        {
            ContentFault($"Worn weapon {weapon.ID} has no row in table Item; its suit is skipped.");
            return null;
        }
        if (!suits.TryGetValue(row.SuitID, out var suit))
        {
            ContentFault($"Item {weapon.ID} names suit {row.SuitID}, which table Suit lacks; the suit is skipped.");
            return null;
        }
        return suit;
    }

    readonly HashSet<string> reportedContentFaults = new(StringComparer.Ordinal);

    /// <summary>Logs a reference to a missing table row once per run; the reference is skipped.</summary>
    void ContentFault(string message)
    {
        if (reportedContentFaults.Add(message))
            Engine.GameWorld.Current.Log.Error(message);
    }

    /// <summary>All six slots worn, and each pair of neighbouring slots of one suit.</summary>
    static bool IsSuitComplete(Dictionary<int, ItemInfo> worn, int page, Dictionary<int, Item> items)
    {
        for (var slot = 1; slot <= WornSlots; slot++)
        {
            if (!worn.ContainsKey(page + slot))
                return false;
        }
        for (var slot = 1; slot < WornSlots; slot++)
        {
            if (!items.TryGetValue(worn[page + slot].ID, out var a) || !items.TryGetValue(worn[page + slot + 1].ID, out var b) || a.SuitID != b.SuitID)
                return false;
        }
        return true;
    }

    /// <summary>The realm's block with the realm-attribute buffs, raised by its own rates (which stay in it).</summary>
    public void CalculateReamlAttr()
    {
        var b = (GameSheetMgr.dc_reamlInfo[PlayerNotFightAttr.Reaml].LevelInfo ?? new BaseAttrInfo()).Clone();
        if (PlayerControl is { } fighter)
        {
            foreach (var line in fighter.LiveBuffLinesOfEffect(AddReamlAttrEffect))
                b += line;
        }
        unchecked
        {
            b.Atk += Rate(b.AtkPre, b.Atk);
            b.Def += Rate(b.DefPre, b.Def);
            b.Hp += Rate(b.HpPre, b.Hp);
        }
        ReamlLevelAttr = b;
    }

    /// <summary>The spiritual root's formula block; without a root the block stays as it was.</summary>
    public void CalculateLingGenAttr()
    {
        if (PlayerNotFightAttr.LingGen == 0)
            return;
        LingGenAttr = FormulaAttrInfo.TranslateToBaseAttr(GameSheetMgr.dc_lingGen[PlayerNotFightAttr.LingGen].Attr ?? new FormulaAttrInfo());
    }

    /// <summary>The lines of every equipped skill of level 1 or more.</summary>
    public void CalculateSkillAttr()
    {
        var b = new BaseAttrInfo();
        foreach (var e in playerAttrInfo.HasSkillAttrInfo)
        {
            if (!e.IsUse || e.SkillLv < 1)
                continue;
            if (GameSheetMgr.dc_skillInfo[e.SkillID].Attr is not { } lines)
                continue;
            foreach (var line in lines)
                b += line.TranslateToNum(e.SkillID);
        }
        SkillAttr = b;
    }

    /// <summary>
    /// The enhancement lines of the six slots at their enhancement levels. The lines belong to
    /// the loaded table, which every caller shares: each is evaluated in a copy, so the row keeps
    /// its loaded amounts.
    /// </summary>
    public void CalculateEquipStrongAttr()
    {
        var row = GameSheetMgr.dc_EquipStrong;
        var b = new BaseAttrInfo();
        var levels = playerAttrInfo.equipStrongAttrLv;
        List<AttrAddStruct>?[] slots = [row.Weapon, row.Clothes, row.Ring, row.Necklace, row.Belt, row.Shoes];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } lines)
                continue;
            foreach (var line in lines)
                b += new AttrAddStruct { Type = line.Type, Num = line.Num, FormulaNum = line.FormulaNum }.TranslateToNum(levels[i]);
        }
        EquipStrongAttr = b;
    }

    /// <summary>The natal treasure's block raised by its own three rates.</summary>
    public void CalculateFaBaoAttr()
    {
        var b = playerAttrInfo.FaBaoAttr.Clone();
        unchecked
        {
            b.Atk += Rate(b.FaBaoAtkPre, b.Atk);
            b.Def += Rate(b.FaBaoDefPre, b.Def);
            b.Hp += Rate(b.FaBaoHpPre, b.Hp);
        }
        FabaoAttr = b;
    }

    /// <summary>The lines of every spirit weapon of level 1 or more, at its level.</summary>
    public void CalculateLingQiAttr()
    {
        var b = new BaseAttrInfo();
        foreach (var weapon in playerAttrInfo.LingQiAttrInfos)
        {
            if (weapon.Level < 1)
                continue;
            if (GameSheetMgr.dc_LingBao[weapon.ID].LingBaoAttrs is not { } lines)
                continue;
            foreach (var line in lines)
                b += line.TranslateToNum(weapon.Level);
        }
        LingQiAttr = b;
    }

    /// <summary>trunc32(rate / 10000 × value) in single precision.</summary>
    static int Rate(int rate, int value) => Saturate.ToInt(rate / 10000f * value);

    /// <summary>trunc32(rate / 10000 × value) in single precision, for the 64-bit HP.</summary>
    static int Rate(int rate, long value) => Saturate.ToInt(rate / 10000f * value);
}
