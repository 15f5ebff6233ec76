/*
 * Walks the skill, creature and smaller combat tables and reports values that would leave a
 * fighter or a skill without effect, or point to rows that do not exist. CheckSkills,
 * CheckCreatures and CheckCombatTables are separate passes over the tables in GameSheetMgr, which
 * must be filled first. Each names the row through At and then sends its fields to the RowAt
 * checks or to the helpers for attribute lines, skill levels and colours. The rows are only read,
 * and a problem does not end the pass, so one run can report many.
 */
namespace Game.config;

// Skills, creatures and the small combat tables.
public sealed partial class ContentCheck
{
    /// <summary>
    /// 4 is not a skill kind, so the list is spelled out instead of being tested as a range.
    /// </summary>
    static readonly int[] skillSheetTypes = [1, 2, 3, 5, 6, 7];

    void CheckSkills()
    {
        foreach (var (id, s) in GameSheetMgr.dc_skillInfo)
        {
            var at = At("Skill", id);
            at.Ref("Quality", s.Quality, RefTable.Quality);
            if (!skillSheetTypes.Contains(s.SheetType))
                at.Problem("SheetType", $"{s.SheetType} is not a skill kind (1, 2, 3, 5, 6 or 7)");
            at.Refs("SkillRelation", s.SkillRelation, RefTable.Skill);
            at.Refs("Buff", s.Buff, RefTable.Buff);
            CheckAttrLines(at, "Attr", s.Attr);
            // In the pattern "and" binds before "or", so it accepts 0 to 6 and 99. The target
            // count matters only for kinds 1 and 2 with deliveries 1 to 6 and SkillTargetType 0; a
            // passive skill may leave it at 0.
            if (s.LogicType is not (>= 0 and <= 6 or 99))
                at.Problem("LogicType", $"{s.LogicType} is not a delivery (0 to 6, or 99 for a passive skill)");
            else if (s.SheetType is 1 or 2 && s.LogicType is >= 1 and <= 6 && s.TargetNum < 1 && s.SkillTargetType == 0)
                at.Problem("TargetNum", $"is {s.TargetNum}: the skill would hit nobody");
            // With LvMax 10 a buff that needs level 12 is reported and one that needs 10 passes. A
            // skill whose LvMax is below 1 is left out, and IDs without a buff row are skipped
            // because the Refs call above deals with them.
            if (s.Buff != null && s.LvMax >= 1)
                for (var i = 0; i < s.Buff.Length; i++)
                    if (GameSheetMgr.dc_buff.TryGetValue(s.Buff[i], out var b) && b.BuffCondition > s.LvMax)
                        at.Problem($"Buff[{i}]", $"buff {s.Buff[i]} needs skill level {b.BuffCondition}, above the skill's LvMax {s.LvMax}: it is never added");
        }
    }

    /// <summary>Attribute lines: each names an attribute the game can show.</summary>
    static void CheckAttrLines(RowAt at, string field, List<AttrAddStruct>? lines)
    {
        // A row without attribute lines is allowed, but a null entry inside the list is not.
        if (lines == null)
            return;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] == null)
                at.Problem($"{field}[{i}]", "is null");
            else
                at.Ref($"{field}[{i}].Type", lines[i].Type, RefTable.AttrInfo, required: true);
        }
    }

    void CheckCreatures()
    {
        foreach (var (id, c) in GameSheetMgr.dc_Creature)
        {
            var at = At("Creature", id);
            at.NotEmpty("Name", c.Name);
            // The same 0 to 13 bounds the Oppose entries in CheckCombatTables; a new kind of
            // fighter must widen both.
            if (c.Type is < 0 or > 13)
                at.Problem("Type", $"{c.Type} is not a kind of fighter (0 to 13)");
            if (c.SubType is < 0 or > 5)
                at.Problem("SubType", $"{c.SubType} is not a monster rank (0 to 5)");
            at.Ref("MapId", c.MapId, RefTable.Map);
            CheckSkillLevels(at, "Skill", c.Skill, "SkillLv", c.SkillLv);
            CheckSkillLevels(at, "Atk", c.Atk, "AtkLv", c.AtkLv);
            CheckSkillLevels(at, "PassiveSkill", c.PassiveSkill, "PassiveSkillLv", c.PassiveSkillLv);
            at.Ref("LingGenId", c.LingGenId, RefTable.LingGen);
            at.Ref("Reaml", c.Reaml, RefTable.Realm);
            at.Refs("Buffs", c.Buffs, RefTable.Buff);
            at.Ref("Consume", c.Consume, RefTable.Consume);
            at.Ref("RewardID", c.RewardID, RefTable.Reward);
            at.Ref("HangUpEquipDrop", c.HangUpEquipDrop, RefTable.Reward);
            at.Ref("HangUpItemDrop", c.HangUpItemDrop, RefTable.Reward);
            // A number from the data can be held in an enum without being one of its members,
            // hence IsDefined; the cast makes the message show that number.
            if (c.Tabs != null)
                for (var i = 0; i < c.Tabs.Count; i++)
                    if (!Enum.IsDefined(c.Tabs[i]))
                        at.Problem($"Tabs[{i}]", $"{(int)c.Tabs[i]} is not a mark (1 to 7)");
            // The missing block is tested first because the speed is read from it. AtkSpeed is the
            // ID of a SpeedConsume row and is looked up only above 0.
            if (c.AttrInfo == null)
                at.Problem("AttrInfo", "is absent; every fighter needs an attribute block");
            else if (c.AttrInfo.AtkSpeed > 0)
                at.Ref("AttrInfo.AtkSpeed", c.AttrInfo.AtkSpeed, RefTable.SpeedConsume);
        }
    }

    /// <summary>
    /// Skills and levels are parallel arrays matched by position.
    /// </summary>
    static void CheckSkillLevels(RowAt at, string field, int[]? skills, string levelField, int[]? levels)
    {
        at.Refs(field, skills, RefTable.Skill);
        // A missing array counts as length 0, so three skills with no levels are reported, while
        // surplus levels pass. The skills array cannot be null inside the message, since its
        // length was found to be above 0.
        if ((skills?.Length ?? 0) > (levels?.Length ?? 0))
            at.Problem(levelField, $"has {levels?.Length ?? 0} entries for the {skills!.Length} of {field}; each skill needs its level");
    }

    void CheckCombatTables()
    {
        // Elements run from 0 to 4, the range CheckBuffCode also applies to element parameters.
        foreach (var (id, r) in GameSheetMgr.dc_AttrRestraint)
            if (r.BeiKeZhi is < 0 or > 4)
                At("AttrRestraint", id).Problem("BeiKeZhi", $"element {r.BeiKeZhi} is not 0 to 4");
        foreach (var (id, o) in GameSheetMgr.dc_opposerelation)
        {
            var at = At("OpposeRelation", id);
            if (o.Oppose == null || o.Oppose.Length == 0)
                at.Problem("Oppose", "is empty: fighters of this kind would attack nobody");
            else
                for (var i = 0; i < o.Oppose.Length; i++)
                    if (o.Oppose[i] is < 0 or > 13)
                        at.Problem($"Oppose[{i}]", $"{o.Oppose[i]} is not a kind of fighter");
        }
        CheckSpeedConsume();
        foreach (var (id, a) in GameSheetMgr.dc_attrInfo)
        {
            var at = At("AttrInfo", id);
            at.NotEmpty("Name", a.Name);
            CheckColour(at, "TextColor", a.TextColor);
            CheckColour(at, "AttrColor", a.AttrColor);
        }
        foreach (var (id, q) in GameSheetMgr.dc_qualitysetinfo)
        {
            var at = At("QualitySetInfo", id);
            CheckColour(at, "Color", q.Color);
            if (q.AttrRate <= 0)
                at.Problem("AttrRate", $"is {q.AttrRate}: base lines of this quality would roll 0");
        }
        foreach (var (id, m) in GameSheetMgr.dc_monsterAttr)
            if (m.Attr == null)
                At("MonsterAttr", id).Problem("Attr", "is absent");
        foreach (var (id, g) in GameSheetMgr.dc_GrassFresh)
        {
            var at = At("GrassFresh", id);
            at.Aligned("MonsterAura", g.MonsterAura, "CreateRate", g.CreateRate);
        }
        foreach (var (id, y) in GameSheetMgr.dc_YuanLingFresh)
        {
            var at = At("YuanLingFresh", id);
            if (y.MoveNpcIds == null || y.MoveNpcIds.Length == 0)
                at.Problem("MoveNpcIds", "is empty: a spirit roll would pick from nothing");
            at.Refs("MoveNpcIds", y.MoveNpcIds, RefTable.Npc);
        }
        foreach (var (id, b) in GameSheetMgr.dc_BuffParamSeting)
        {
            var at = At("BuffParamSeting", id);
            // Accepts a fighter variable by name or a plain integer; a compound formula is
            // reported, since the whole text must be one of the two.
            if (string.IsNullOrEmpty(b.Param) || !(ContentFormulas.FighterVariables.Contains(b.Param) || ContentFormulas.IsPlainInt(b.Param)))
                at.Problem("Param", $"\"{b.Param}\" is not a variable the formulas know");
            // Equal bounds pass, as they pin the value to one number.
            if (b.Min > b.Max)
                at.Problem("Min", $"{b.Min} is above Max {b.Max}: the clamp always gives Max");
        }
        foreach (var (id, p) in GameSheetMgr.dc_pet)
        {
            var at = At("Pet", id);
            at.Ref("Atk", p.Atk, RefTable.Skill, required: true);
            CheckSkillLevels(at, "Skill", p.Skill, "SkillLv", p.SkillLv);
        }
    }

    void CheckSpeedConsume()
    {
        var rows = GameSheetMgr.dc_speedConsume;
        // Max throws on an empty sequence, so an empty table has to leave here.
        if (rows.Count == 0)
            return;
        var max = rows.Keys.Max();
        CheckContiguous("SpeedConsume", rows.Keys, 1);
        foreach (var (id, s) in rows)
        {
            var at = At("SpeedConsume", id);
            if (s.AtkCD <= 0)
                at.Problem("AtkCD", $"is {s.AtkCD}; an attack interval must be positive");
            // The row with the highest ID needs no Consume: with IDs 1 to 5, rows 1 to 4 must name
            // one and row 5 may go without.
            if (id < max)
                at.Ref("Consume", s.Consume, RefTable.Consume, required: true);
        }
    }

    /// <summary>
    /// Colours have no default here: an empty text is a problem of its own, reported apart from one
    /// that cannot be parsed.
    /// </summary>
    static void CheckColour(RowAt at, string field, string? colour)
    {
        if (string.IsNullOrEmpty(colour))
            at.Problem(field, "is empty");
        else if (!Engine.Color.TryParse(colour, out _))
            at.Problem(field, $"\"{colour}\" is not a colour (#RRGGBB, #RRGGBBAA or a colour name)");
    }
}
