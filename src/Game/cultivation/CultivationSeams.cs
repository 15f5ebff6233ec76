using Engine;
using Game.battle;
using Game.framework;
using Game.gameflow;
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

/// <summary>What the primordial spirit's idle run asks of the battle director.</summary>
public interface ISpiritIdleRun
{
    /// <summary>The yield of the run so far (the director's tally), in its order.</summary>
    IEnumerable<ItemInfo> RunYield { get; }

    /// <summary>Starts a run on a map the player has visited.</summary>
    void Start(int mapid);

    /// <summary>Ends the run: the tally is cleared, the scene looks as usual again and the current map reloads in its ordinary mode.</summary>
    void End();
}

/// <summary>The battle the cultivation screens talk to: the registered one, else a stand-in that keeps the skill record.</summary>
public static class CultivationSeams
{
    public static ICultivationBattle Battle => GameWorld.Current.GetSingleton<ICultivationBattle>() ?? RecordOnlyBattle.Instance;

    public static void Register(GameWorld world, ICultivationBattle? battle) => PlayerSeams.Register(world, battle);

    /// <summary>The idle run: the registered one (tests), else the battle director's own.</summary>
    public static ISpiritIdleRun IdleRun => GameWorld.Current.GetSingleton<ISpiritIdleRun>() ?? DirectorIdleRun.Instance;

    public static void Register(GameWorld world, ISpiritIdleRun run) => world.SetSingleton(run);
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

/// <summary>The idle run of the battle director: its primordial-spirit load kind, its tally and its restore.</summary>
sealed class DirectorIdleRun : ISpiritIdleRun
{
    public static readonly DirectorIdleRun Instance = new();

    public IEnumerable<ItemInfo> RunYield => SceneDataMgr.GetInstance().dc_HangUpReward.Values;

    public void Start(int mapid) => SceneDataMgr.GetInstance().LoadNewScene(E_Scene_Load_Type.YuanShenHangupScene, mapid, 0, 0);

    public void End()
    {
        var d = SceneDataMgr.GetInstance();
        d.dc_HangUpReward.Clear();
        d.RecoveryObjsState();
        d.LoadNewScene(E_Scene_Load_Type.HasScene, ((IMapDirector)d).NowMapId, 0, 0);
    }
}
