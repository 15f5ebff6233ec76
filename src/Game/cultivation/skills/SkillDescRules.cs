using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// The rules of the skill detail pop-up: the level cap (talent skills end where their point
/// list ends), the lock of treasure and artifact skills, the level-up that pays items or talent
/// points, and the on/off switch.
/// </summary>
public static class SkillDescRules
{
    public const string TipNoTalent = "元神天赋点不足！";
    public const string TipNotLearned = "你还未习得该技能！";

    /// <summary>The cap; a talent-point skill whose point list is shorter than it stops at the list's end.</summary>
    public static int LevelCap(Skill skill)
    {
        var cap = SkillRules.LevelCap(skill);
        if (skill.SheetType == (int)E_Skill_Sheet_Type.YuanShenSkill)
            cap = Math.Min(cap, skill.ReamlSkillConsume?.Length ?? 0);
        return cap;
    }

    /// <summary>The lock line of a treasure or artifact skill at that place: empty once its owner is high enough.</summary>
    public static string LockDesc(Skill skill, int index)
    {
        var need = SkillLocks.UnlockLevel(skill, index);
        if (need <= 0 || SkillLocks.OwnerLevel(skill) >= need)
            return "";
        return skill.SheetType == (int)E_Skill_Sheet_Type.ShenQiSkill
            ? SkillLocks.Artifact(skill)?.Name + need + "级解锁"
            : need + "级解锁";
    }

    /// <summary>The on/off caption for the record's state.</summary>
    public static string SwitchText(Skill skill, bool inUse) =>
        skill.SheetType == (int)E_Skill_Sheet_Type.Skill ? (inUse ? "卸载" : "启用") : (inUse ? "关闭" : "激活");

    /// <summary>Available talent points.</summary>
    public static int Talent => PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo.Talent[0];

    /// <summary>
    /// One level more: refused at the cap, while the owner is below the unlock level, without
    /// enough talent points or without a cost row (a tip each, nothing paid); otherwise paid and
    /// the fighter told to raise it.
    /// </summary>
    public static E_SkillLevelUp LevelUp(Skill skill, int index)
    {
        var level = PlayerAttrMgr.GetInstance().GetSkillLevel(skill.ID);
        if (level >= LevelCap(skill))
        {
            CommonTipsMgr.CreateTips(SkillRules.TipAtCap);
            return E_SkillLevelUp.AtCap;
        }
        var need = SkillLocks.UnlockLevel(skill, index);
        if (need > 0 && SkillLocks.OwnerLevel(skill) < need)
        {
            CommonTipsMgr.CreateTips(skill.SheetType == (int)E_Skill_Sheet_Type.ShenQiSkill
                ? SkillLocks.Artifact(skill)?.Name + need + "级解锁"
                : "本命法宝" + need + "级解锁");
            return E_SkillLevelUp.Locked;
        }
        var events = EventCenter.GetInstance();
        if (skill.SheetType == (int)E_Skill_Sheet_Type.YuanShenSkill)
        {
            var cost = skill.ReamlSkillConsume![level];
            var talent = PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo.Talent;
            if (cost > talent[0])
            {
                CommonTipsMgr.CreateTips(TipNoTalent);
                return E_SkillLevelUp.NoPoints;
            }
            talent[0] -= cost;
            talent[1] += cost;
            events.EventTrigger(EventDefine.UpPlayerSkill, skill.ID);
            events.EventTrigger(EventDefine.SkillInfoChange);
            return E_SkillLevelUp.Raised;
        }
        if (SkillRules.NextCost(skill.ID, level) is not { } lines)
        {
            CommonTipsMgr.CreateTips("找不到" + skill.Name + level + "级的消耗配置");
            return E_SkillLevelUp.NoCostRow;
        }
        var result = E_SkillLevelUp.NotEnough;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(lines, 0, () =>
        {
            result = E_SkillLevelUp.Raised;
            var fabao = PlayerAttrMgr.GetInstance().playerAttrInfo.FaBaoInfo;
            if (skill.SheetType == (int)E_Skill_Sheet_Type.FaBaoSkill && index >= 0 && index < fabao.SkillLv.Length)
                fabao.SkillLv[index] += 1;
            events.EventTrigger(EventDefine.UpPlayerSkill, skill.ID);
            events.EventTrigger(EventDefine.SkillInfoChange);
        }, null);
        return result;
    }

    /// <summary>
    /// Switches the skill on or off; true when an active skill was taken off its bar slot (the
    /// pop-up then closes). A levelled skill not learned yet is refused with a tip.
    /// </summary>
    public static bool Toggle(Skill skill)
    {
        var record = SkillRules.Record(skill.ID);
        if (record.SkillLv == 0 && skill.LvMax >= 1)
        {
            CommonTipsMgr.CreateTips(TipNotLearned);
            return false;
        }
        var events = EventCenter.GetInstance();
        var active = skill.SheetType == (int)E_Skill_Sheet_Type.Skill;
        if (record.IsUse)
        {
            var slot = SkillRules.SlotOf(skill.ID);
            events.EventTrigger(EventDefine.RemovePlayerSkill, skill.ID);
            events.EventTrigger(EventDefine.SkillInfoChange);
            if (active)
                SkillRules.RefreshSlot(slot);
            return active;
        }
        events.EventTrigger(EventDefine.UsePlayerSkill, skill.ID);
        events.EventTrigger(EventDefine.SkillInfoChange);
        if (active)
        {
            var slot = SkillRules.SlotOf(skill.ID);
            SkillRules.RefreshSlot(slot >= 0 ? slot : SkillRules.BarSlotFor(skill.ID));
        }
        return false;
    }
}
