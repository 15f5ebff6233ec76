using System.Globalization;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>What a level-up press came to.</summary>
public enum E_SkillLevelUp
{
    Raised,
    AtCap,
    NoCostRow,
    NotEnough,
    Locked,
    NoPoints,
}

/// <summary>
/// The rules of the skill book: the tabs, the level cap, the next level's cost, the names and
/// texts the screens show, the bar slot a skill goes to, and the level-up and equip steps that
/// pay and then leave the change itself to the player fighter through the skill events.
/// </summary>
public static class SkillRules
{
    /// <summary>Row of the player hero in `HeroInfo`.</summary>
    public const int PlayerHero = 1;

    public const string TipAtCap = "技能已经满级";
    public const string TipNoSlot = "不能启用更多的技能了";
    public const string TextEquip = "启用";
    public const string TextUnequip = "卸下";
    public const string DefaultIcon = "Texture/skill/default";

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The skill ids of tab 0 (basic attacks), 1 (active skills) or 2 (mental techniques); null for any other tab.</summary>
    public static int[]? TabSkills(int sheet)
    {
        if (!GameSheetMgr.dc_heroInfo.TryGetValue(PlayerHero, out var hero))
            return null;
        return sheet switch
        {
            0 => hero.Atk ?? [],
            1 => hero.Skill ?? [],
            2 => hero.Mental ?? [],
            _ => null,
        };
    }

    /// <summary>`SkillLevel` of the player's rebirth tier (0 without a row).</summary>
    public static int RebirthSkillLevel() =>
        GameSheetMgr.dc_Reincarnation.TryGetValue(PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes, out var row) ? row.SkillLevel : 0;

    /// <summary>The highest level: `LvMax`, or for an active skill with `LvMax` of 20 or more the rebirth tier's `SkillLevel`.</summary>
    public static int LevelCap(Skill skill) =>
        skill.SheetType == (int)E_Skill_Sheet_Type.Skill && skill.LvMax >= 20 ? RebirthSkillLevel() : skill.LvMax;

    /// <summary>The cost row of the step from level L to L + 1.</summary>
    public static int CostRowId(int skillid, int level) => skillid * 100 + level + 1;

    /// <summary>The cost of the next step as copies of the row's lines (null when the row is missing).</summary>
    public static List<ItemConsume>? NextCost(int skillid, int level)
    {
        if (!GameSheetMgr.dc_consumeInfo.TryGetValue(CostRowId(skillid, level), out var row))
            return null;
        var lines = new List<ItemConsume>();
        foreach (var line in row.Consume ?? [])
            if (line != null)
                lines.Add(line.Clone());
        return lines;
    }

    /// <summary>
    /// The player's record of the skill. A skill the player has never seen gets a record at
    /// level 0, in use for every kind but basic attacks and active skills; it is saved with the
    /// attribute record's next save.
    /// </summary>
    public static SkillAttrInfo Record(int skillid)
    {
        var attr = PlayerAttrMgr.GetInstance();
        if (attr.dc_SkillAttrInfo.TryGetValue(skillid, out var record))
            return record;
        var sheet = GameSheetMgr.dc_skillInfo.TryGetValue(skillid, out var skill) ? skill.SheetType : 0;
        record = new SkillAttrInfo(skillid, 0, sheet is not ((int)E_Skill_Sheet_Type.Atk or (int)E_Skill_Sheet_Type.Skill));
        attr.playerAttrInfo.HasSkillAttrInfo.Add(record);
        attr.dc_SkillAttrInfo[skillid] = record;
        return record;
    }

    /// <summary>The level, 0 for a skill without a record (no record is made).</summary>
    public static int Level(int skillid) =>
        PlayerAttrMgr.GetInstance().dc_SkillAttrInfo.TryGetValue(skillid, out var r) ? r.SkillLv : 0;

    /// <summary>A cell's caption: the name, ".Max" at the top level, else "Lv" and the level.</summary>
    public static string CellName(Skill skill, int level)
    {
        if (skill.LvMax <= 0)
            return skill.Name ?? "";
        var top = skill.SheetType == (int)E_Skill_Sheet_Type.Skill ? RebirthSkillLevel() : skill.LvMax;
        return level == top ? skill.Name + ".Max" : skill.Name + "Lv" + level.ToString(Inv);
    }

    /// <summary>"技能CD：" and the cooldown in seconds with one decimal, empty without a cooldown.</summary>
    public static string CdText(Skill skill) =>
        skill.CDTime != 0 ? "技能CD：" + (skill.CDTime / 1000f).ToString("0.0", Inv) + "秒" : "";

    /// <summary>The description at the level, at level 1 for a skill not learned yet.</summary>
    public static string Desc(Skill skill, int level) =>
        MyMethod.GetInstance().SkillDescTranslate(skill.Desc, level == 0 ? 1 : level);

    /// <summary>
    /// The first three attribute lines of a mental technique, evaluated for the player with the
    /// skill id; copies, so the table row keeps its formulas.
    /// </summary>
    public static List<AttrAddStruct> MentalAttrs(Skill skill)
    {
        var list = new List<AttrAddStruct>();
        if (skill.Attr == null)
            return list;
        for (var i = 0; i < skill.Attr.Count && i < 3; i++)
        {
            var row = skill.Attr[i];
            if (row == null)
                continue;
            list.Add(new AttrAddStruct { Type = row.Type, Num = row.Num, FormulaNum = row.FormulaNum }.TranslateToNum(skill.ID));
        }
        return list;
    }

    /// <summary>
    /// The strengthening lines of the skill: every buff of the player fighter's shown kinds 1, 2
    /// and 3 that strengthens it, its text at the fighter's stack count.
    /// </summary>
    public static List<string> StrongLines(int skillid)
    {
        var lines = new List<string>();
        var fighter = BattleScene.Current.playercontrol;
        if (fighter == null)
            return lines;
        for (var kind = 1; kind <= 3; kind++)
        {
            if (!fighter.dc_buffshow.TryGetValue(kind, out var map))
                continue;
            foreach (var (buffid, strengthened) in map)
            {
                if (strengthened != skillid || !GameSheetMgr.dc_buff.TryGetValue(buffid, out var buff))
                    continue;
                var stacks = fighter.dc_BuffCount.GetValueOrDefault(buffid);
                lines.Add(MyMethod.GetInstance().SkillDescTranslate(buff.Desc, stacks));
            }
        }
        return lines;
    }

    /// <summary>The skill bar as the player fighter holds it, or as its start would build it from the records.</summary>
    public static Dictionary<int, int> Bar()
    {
        if (BattleScene.Current.playercontrol is { } fighter)
            return fighter.dc_Skill_CD;
        var bar = new Dictionary<int, int>();
        var slot = 0;
        foreach (var r in PlayerAttrMgr.GetInstance().playerAttrInfo.HasSkillAttrInfo)
            if (r.IsUse && GameSheetMgr.dc_skillInfo.TryGetValue(r.SkillID, out var s) && s.SheetType == (int)E_Skill_Sheet_Type.Skill)
                bar[slot++] = r.SkillID;
        return bar;
    }

    /// <summary>True when bar slot i's unlock condition holds.</summary>
    public static bool SlotUnlocked(int slot)
    {
        var conditions = GameSheetMgr.dc_globalInfo.SkillUnLockContion;
        var id = conditions != null && slot < conditions.Length ? conditions[slot] : 0;
        return PlayerTaskMgr.GetInstance().IsConditionEnough(id);
    }

    /// <summary>The bar slot holding the skill, else the first unlocked empty one, else −1.</summary>
    public static int BarSlotFor(int skillid)
    {
        var bar = Bar();
        for (var slot = 0; slot < PlayerControl.SkillSlots; slot++)
            if (bar.TryGetValue(slot, out var held) && held == skillid)
                return slot;
        for (var slot = 0; slot < PlayerControl.SkillSlots; slot++)
            if ((!bar.TryGetValue(slot, out var held) || held == 0) && SlotUnlocked(slot))
                return slot;
        return -1;
    }

    /// <summary>The bar slot's figure (if the battle has one) re-reads its skill.</summary>
    public static void RefreshSlot(int slot)
    {
        if (slot < 0 || !BattleScene.Current.dc_creatureobj.TryGetValue((int)E_Creature_Type.Skill, out var list))
            return;
        foreach (var go in list)
            if (go.GetComponent<SkillControl>() is { } control && control.index == slot)
                control.UpdateSkillInfo();
    }

    /// <summary>
    /// The skill book's level-up: refused at the cap or without a cost row (tips, nothing paid),
    /// otherwise the row is paid and the fighter is told to learn (from level 0) or raise it.
    /// </summary>
    public static E_SkillLevelUp LevelUp(int skillid)
    {
        var skill = GameSheetMgr.dc_skillInfo[skillid];
        var level = Record(skillid).SkillLv;
        if (level >= LevelCap(skill))
        {
            CommonTipsMgr.CreateTips(TipAtCap);
            return E_SkillLevelUp.AtCap;
        }
        var costid = CostRowId(skillid, level);
        if (!GameSheetMgr.dc_consumeInfo.ContainsKey(costid))
        {
            CommonTipsMgr.CreateTips("找不到" + skill.Name + level.ToString(Inv) + "级的消耗配置");
            return E_SkillLevelUp.NoCostRow;
        }
        var result = E_SkillLevelUp.NotEnough;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(costid, 0, () =>
        {
            result = E_SkillLevelUp.Raised;
            CommonTipsMgr.CreateTips("技能[" + skill.Name + "]等级+1");
            var events = EventCenter.GetInstance();
            events.EventTrigger(level > 0 ? EventDefine.UpPlayerSkill : EventDefine.StudyPlayerSkill, skillid);
            events.EventTrigger(EventDefine.SkillInfoChange);
        }, null);
        return result;
    }

    /// <summary>
    /// Puts an active skill on the bar or takes it off: off fires the unequip event; on needs
    /// the slot that holds it or a free unlocked one (else a tip and nothing changes). Returns
    /// the slot concerned, −1 when none.
    /// </summary>
    public static int ToggleEquip(int skillid)
    {
        var events = EventCenter.GetInstance();
        var record = Record(skillid);
        int slot;
        if (record.IsUse)
        {
            slot = SlotOf(skillid);
            events.EventTrigger(EventDefine.RemovePlayerSkill, skillid);
            RefreshSlot(slot);
        }
        else
        {
            slot = BarSlotFor(skillid);
            if (slot >= 0)
            {
                events.EventTrigger(EventDefine.UsePlayerSkill, skillid);
                RefreshSlot(slot);
            }
            else
                CommonTipsMgr.CreateTips(TipNoSlot);
        }
        events.EventTrigger(EventDefine.SkillInfoChange);
        events.EventTrigger(EventDefine.ResetSkillAttr);
        return slot;
    }

    /// <summary>The bar slot holding the skill, −1 when none.</summary>
    public static int SlotOf(int skillid)
    {
        foreach (var (slot, held) in Bar())
            if (held == skillid)
                return slot;
        return -1;
    }
}
