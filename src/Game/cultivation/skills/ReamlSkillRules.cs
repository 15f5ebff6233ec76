using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// Realm skills: levels bought with the realm points breakthroughs grant, and the reset that
/// gives every earned point back and sets the skills to level 0.
/// </summary>
public static class ReamlSkillRules
{
    public const string TipInnate = "固有技能，不可升级！";
    public const string TipMax = "已经满级了哟！";
    public const string TipNoPoints = "境界点不足，快去提升境界吧！";
    public const string PointName = "境界点";

    static int[] Points => PlayerInfoMgr.GetInstance().playerInfo.ReamlNum;

    /// <summary>The realm skills in display order.</summary>
    public static int[] Skills => GameSheetMgr.dc_globalInfo.ReamlSkillList ?? [];

    /// <summary>The top level: `LvMax`, or fewer when the point list ends first (a level past the list counts as the top).</summary>
    public static int LevelCap(Skill skill) => Math.Min(skill.LvMax, skill.ReamlSkillConsume?.Length ?? 0);

    /// <summary>Points for the step from the level; 0 at the top.</summary>
    public static int Cost(Skill skill, int level) =>
        level >= 0 && level < LevelCap(skill) ? skill.ReamlSkillConsume![level] : 0;

    /// <summary>
    /// One level more for realm points: refused for an innate skill, at the top, or short of
    /// points (a tip each, nothing changes); otherwise the points are spent and saved and the
    /// fighter learns the skill (from level 0) or raises it.
    /// </summary>
    public static E_SkillLevelUp LevelUp(int skillid)
    {
        var skill = GameSheetMgr.dc_skillInfo[skillid];
        var level = SkillRules.Level(skillid);
        if (skill.LvMax == 0)
        {
            CommonTipsMgr.CreateTips(TipInnate);
            return E_SkillLevelUp.AtCap;
        }
        if (level >= LevelCap(skill))
        {
            CommonTipsMgr.CreateTips(TipMax);
            return E_SkillLevelUp.AtCap;
        }
        var cost = Cost(skill, level);
        var points = Points;
        if (points[0] < cost)
        {
            CommonTipsMgr.CreateTips(TipNoPoints);
            return E_SkillLevelUp.NoPoints;
        }
        points[0] -= cost;
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.RedPointReamlPointChange);
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        events.EventTrigger(SkillRules.Level(skillid) != 0 ? EventDefine.UpPlayerSkill : EventDefine.StudyPlayerSkill, skillid);
        return E_SkillLevelUp.Raised;
    }

    /// <summary>
    /// Every earned point back, then each listed skill above level 0 back to 0. Innate skills
    /// (no levels) are left as they are: they could never be raised again.
    /// </summary>
    public static void Reset(IEnumerable<int> skills)
    {
        var points = Points;
        points[0] = points[1] + points[2];
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.RedPointReamlPointChange);
        foreach (var id in skills)
        {
            if (!GameSheetMgr.dc_skillInfo.TryGetValue(id, out var skill) || skill.LvMax == 0)
                continue;
            if (SkillRules.Level(id) > 0)
                events.EventTrigger(EventDefine.ResetPlayerSkill, id);
        }
    }
}
