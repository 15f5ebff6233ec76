using Engine;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>
/// What the cultivation screens ask of the battle: the outcome weights of the current map's
/// fights (miss, critical, blocked, plain hit) and the player fighter's skill learning.
/// </summary>
public interface ICultivationBattle
{
    /// <summary>The four weights of the player's attacks on the current map's monsters; null without a fight.</summary>
    float[]? mapAttrChancePlayer { get; }

    /// <summary>The four weights of the monsters' attacks on the player; null without a fight.</summary>
    float[]? mapAttrChanceMon { get; }

    /// <summary>The player fighter learns the skill at level 1.</summary>
    void StudyPlayerSkill(int skillid);

    /// <summary>The player fighter forgets the skill (learned skills and fighter); the attribute record is saved.</summary>
    void ForGetPlayerSkill(int skillid);
}

/// <summary>The battle the cultivation screens talk to: the registered one, else a stand-in that keeps the skill record.</summary>
public static class CultivationSeams
{
    public static ICultivationBattle Battle => GameWorld.Current.GetSingleton<ICultivationBattle>() ?? RecordOnlyBattle.Instance;

    public static void Register(GameWorld world, ICultivationBattle? battle) => PlayerSeams.Register(world, battle);
}

/// <summary>
/// Until the player fighter takes over: no fight weights, and learning or forgetting a skill
/// changes the attribute record directly, so nothing is lost.
/// </summary>
sealed class RecordOnlyBattle : ICultivationBattle
{
    public static readonly RecordOnlyBattle Instance = new();

    public float[]? mapAttrChancePlayer => null;
    public float[]? mapAttrChanceMon => null;

    public void StudyPlayerSkill(int skillid)
    {
        var attr = PlayerAttrMgr.GetInstance();
        if (attr.dc_SkillAttrInfo.ContainsKey(skillid))
            return;
        var skill = new SkillAttrInfo(skillid, 1, false);
        attr.playerAttrInfo.HasSkillAttrInfo.Add(skill);
        attr.dc_SkillAttrInfo[skillid] = skill;
        attr.SavePlayerAttr();
    }

    public void ForGetPlayerSkill(int skillid)
    {
        var attr = PlayerAttrMgr.GetInstance();
        if (!attr.dc_SkillAttrInfo.Remove(skillid, out var skill))
            return;
        attr.playerAttrInfo.HasSkillAttrInfo.Remove(skill);
        PlayerSeams.Fighter?.RemoveSkill(skillid);
        attr.SavePlayerAttr();
    }
}
