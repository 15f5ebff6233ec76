using Game.battle;
using Game.config;
using Game.player;

namespace Game.cultivation;

/// <summary>The unlock levels of natal-treasure and artifact skills by their place in the owner's list.</summary>
public static class SkillLocks
{
    /// <summary>The owner's level the skill at that place needs; 0 for skills without a lock.</summary>
    public static int UnlockLevel(Skill skill, int index)
    {
        if (skill.SheetType == (int)E_Skill_Sheet_Type.FaBaoSkill)
        {
            var levels = GameSheetMgr.dc_globalInfo.FaBaoSkillOpenLevel;
            return levels != null && index >= 0 && index < levels.Length ? levels[index] : 0;
        }
        if (skill.SheetType == (int)E_Skill_Sheet_Type.ShenQiSkill && Artifact(skill) is { LockLevel: { } locks })
            return index >= 0 && index < locks.Length ? locks[index] : 0;
        return 0;
    }

    /// <summary>The level of the skill's owner: the natal treasure, or the artifact.</summary>
    public static int OwnerLevel(Skill skill)
    {
        var attr = PlayerAttrMgr.GetInstance();
        return skill.SheetType == (int)E_Skill_Sheet_Type.FaBaoSkill ? attr.GetFabaoLevel() : attr.GetShenQiLevel(skill.ID % 1000);
    }

    /// <summary>The artifact of an artifact skill: the row named by the skill id's last three digits.</summary>
    public static ShenQi? Artifact(Skill skill) => GameSheetMgr.dc_ShenQi.GetValueOrDefault(skill.ID % 1000);
}
