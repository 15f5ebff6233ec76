using Game.framework;
using Game.player;

namespace Game.battle;

// The skill commands of the skill screens: learn, level up, equip, unequip, reset, forget.
public partial class PlayerControl
{
    SkillAttrInfo Record(int skillid) => Attr.dc_SkillAttrInfo[skillid];

    /// <summary>A passive skill's attribute block is recomputed by the attribute manager.</summary>
    void ResetSkillAttr(int skillid)
    {
        if (skills[skillid].LogicType == (int)E_Skill_Logic_Type.Passive)
            EventCenter.GetInstance().EventTrigger(EventDefine.RestetSkillAttr);
    }

    /// <summary>The skill's own buffs (kept, acting on the caster) off the fighter.</summary>
    void RemoveSkillBuff(int skillid)
    {
        var skill = skills[skillid];
        if (skill.Buff == null || Record(skillid).SkillLv <= 0)
            return;
        foreach (var id in skill.Buff)
        {
            var row = buffs[id];
            if (row.ExecType == 0 && row.TargetType == 0)
                RemoveBuff(id, skillid, true);
        }
    }

    void AddSkillBuff(int skillid)
    {
        var skill = skills[skillid];
        if (skill.Buff == null)
            return;
        foreach (var id in skill.Buff)
        {
            var row = buffs[id];
            if (row.ExecType != 0 || row.TargetType != 0)
                continue;
            LevelUpSkillData(skillid);
            AddBuff(id, skillid, null, null, true);
        }
    }

    /// <summary>The skill's level passes to its related skills (records made where missing) and to the level map; saved.</summary>
    void LevelUpSkillData(int skillid)
    {
        var attr = Attr;
        var level = Record(skillid).SkillLv;
        if (skills[skillid].SkillRelation is { } related)
        {
            foreach (var id in related)
            {
                if (attr.dc_SkillAttrInfo.TryGetValue(id, out var r))
                    r.SkillLv = level;
                else
                {
                    var record = new SkillAttrInfo { SkillID = id, SkillLv = level, IsUse = false };
                    attr.dc_SkillAttrInfo[id] = record;
                    attr.playerAttrInfo.HasSkillAttrInfo.Add(record);
                }
                dc_skill_lv[id] = level;
            }
        }
        dc_skill_lv[skillid] = level;
        attr.SavePlayerAttr();
    }

    /// <summary>Event 32: one level more.</summary>
    public void UpPlayerSkill(int skillid)
    {
        RemoveSkillBuff(skillid);
        var record = Record(skillid);
        record.SkillLv += 1;
        Attr.SavePlayerAttr();
        dc_skill_lv[skillid] = dc_skill_lv.TryGetValue(skillid, out var lv) ? lv + 1 : record.SkillLv;
        PlayerSeams.Tips.CreateTips("技能[" + skills[skillid].Name + "]等级+1");
        AddSkillBuff(skillid);
        ResetSkillAttr(skillid);
    }

    /// <summary>Event 33: unequipped; an active skill leaves its bar slot.</summary>
    public void RemovePlayerSkill(int skillid)
    {
        Record(skillid).IsUse = false;
        if (skills[skillid].SheetType == (int)E_Skill_Sheet_Type.Skill)
            ClearSlotOf(skillid);
        RemoveSkill(skillid);
        Attr.SavePlayerAttr();
        ResetSkillAttr(skillid);
    }

    /// <summary>Event 36: equipped; an active skill takes the first empty bar slot (none when all are full).</summary>
    public void UsePlayerSkill(int skillid)
    {
        Record(skillid).IsUse = true;
        if (skills[skillid].SheetType == (int)E_Skill_Sheet_Type.Skill)
        {
            for (var slot = 0; slot < SkillSlots; slot++)
            {
                if (dc_Skill_CD.TryGetValue(slot, out var held) && held != 0)
                    continue;
                dc_Skill_CD[slot] = skillid;
                break;
            }
        }
        Attr.SavePlayerAttr();
        AddSkill(skillid, true);
        ResetSkillAttr(skillid);
    }

    /// <summary>The skill bar has four slots.</summary>
    public const int SkillSlots = 4;

    /// <summary>Event 34: back to level 0; the bar slot emptied; `IsUse` stays.</summary>
    public void ResetPlayerSkill(int skillid)
    {
        Record(skillid).SkillLv = 0;
        if (skills[skillid].SheetType == (int)E_Skill_Sheet_Type.Skill)
            ClearSlotOf(skillid);
        dc_skill_lv[skillid] = 0;
        RemoveSkill(skillid);
        Attr.SavePlayerAttr();
        ResetSkillAttr(skillid);
    }

    void ClearSlotOf(int skillid)
    {
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            if (dc_Skill_CD.TryGetValue(slot, out var held) && held == skillid)
            {
                dc_Skill_CD[slot] = 0;
                return;
            }
        }
    }

    /// <summary>Event 35 (or a root level): learned at level 1, or one level more when known.</summary>
    public void StudyPlayerSkill(int skillid)
    {
        var attr = Attr;
        var sheet = skills[skillid].SheetType;
        if (sheet == (int)E_Skill_Sheet_Type.Mental)
            Skill_Other.Add(skillid);
        var prepared = new SkillAttrInfo
        {
            SkillID = skillid,
            SkillLv = 1,
            IsUse = sheet is not ((int)E_Skill_Sheet_Type.Atk or (int)E_Skill_Sheet_Type.Skill),
        };
        dc_skill_lv[skillid] = 1;
        if (attr.dc_SkillAttrInfo.TryGetValue(skillid, out var stored))
            stored.SkillLv += 1;
        else
        {
            stored = prepared;
            attr.dc_SkillAttrInfo[skillid] = stored;
            attr.playerAttrInfo.HasSkillAttrInfo.Add(stored);
        }
        if (stored.IsUse)
            AddSkill(skillid, true);
        attr.SavePlayerAttr();
        ResetSkillAttr(skillid);
    }

    /// <summary>A root reset: a known skill is forgotten and leaves the fighter.</summary>
    public void ForGetPlayerSkill(int skillid)
    {
        var attr = Attr;
        if (!attr.dc_SkillAttrInfo.TryGetValue(skillid, out var record))
            return;
        attr.playerAttrInfo.HasSkillAttrInfo.Remove(record);
        attr.dc_SkillAttrInfo.Remove(skillid);
        RemoveSkill(skillid);
        ResetSkillAttr(skillid);
        attr.SavePlayerAttr();
    }
}
