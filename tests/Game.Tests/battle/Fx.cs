/*
 * Supplies the battle tests with small table rows and with visuals that need no rendering. `Fx`
 * writes buffs and skills straight into the `GameSheetMgr` tables, so later lookups by id find
 * them, while creature rows are just returned for the caller to spawn from. `RecordingVisuals`
 * takes the place of the effects layer: it notes each request and passes the hit on to the
 * handler, at once or when released.
 */
using Engine;
using Game.battle;
using Game.config;

namespace Game.Tests.battle;

/// <summary>Fixture rows put into the world's own tables, and plain fighters made from them.</summary>
internal static class Fx
{
    /// <summary>
    /// The defaults describe a simple buff, and a test names just what it cares about. Parameters
    /// are strings, and one left out stays null.
    /// </summary>
    public static Buff Buff(int id, E_Buff_Type code, string? p1 = null, string? p2 = null, string? p3 = null, string? p4 = null, string? p5 = null,
        int exec = 1, string prob = "10000", int target = 1, int overly = 1, int delay = 0, int cd = 0, string? extra = null,
        int showType = 0, int showSkill = 0, int effectType = 0, int condition = 0)
    {
        var row = new Buff
        {
            ID = id,
            Desc = "buff" + id,
            Effect = (int)code,
            ExecType = exec,
            Probability = prob,
            TargetType = target,
            OverlyType = overly,
            Delay = delay,
            BuffCD = cd,
            EffectExtra = extra,
            BuffShowType = showType,
            BuffShowTypeSkill = showSkill,
            EffectType = effectType,
            BuffCondition = condition,
            Param1 = p1,
            Param2 = p2,
            Param3 = p3,
            Param4 = p4,
            Param5 = p5,
        };
        // An id already in the table is replaced without an error. The table and the caller share
        // the returned row, so changing it later changes what the battle reads.
        GameSheetMgr.dc_buff[id] = row;
        return row;
    }

    /// <summary>
    /// The buff ids are not checked against the table, so a mistyped id goes unnoticed here.
    /// </summary>
    public static Skill Skill(int id, int[] buffs, E_Skill_Logic_Type logic = E_Skill_Logic_Type.NoEffect, int sheet = 1, int targetNum = 1,
        int selfTarget = 0, int random = 0, int cd = 0, int lines = 0)
    {
        var row = new Skill
        {
            ID = id,
            Name = "skill" + id,
            Buff = buffs,
            LogicType = (int)logic,
            SheetType = sheet,
            TargetNum = targetNum,
            SkillTargetType = selfTarget,
            TargetAtkType = random,
            CDTime = cd,
            DrawLineNum = lines,
            PrefabRes = "fx" + id,
        };
        GameSheetMgr.dc_skillInfo[id] = row;
        return row;
    }

    /// <summary>A plain attack buff (code 4, P1 100 %) and a basic skill holding it.</summary>
    public static int PlainAttack(int skillId = 990100, int buffId = 990101, int sheet = 1)
    {
        Buff(buffId, E_Buff_Type.Attack, "100");
        Skill(skillId, [buffId], sheet: sheet);
        // Just the skill's id comes back; a test that needs the buff has to use the `buffId` it
        // passed or the default.
        return skillId;
    }

    /// <summary>
    /// The row is not put into a table. Tests on HP shares count on the base of 1000 HP, so
    /// changing it moves their thresholds.
    /// </summary>
    public static Creature Row(int id, E_Creature_Type type, Action<BaseAttrInfo>? attrs = null, int reaml = 1)
    {
        var a = new BaseAttrInfo { Hp = 1000, AtkSpeed = 1 };
        // Runs after the base values, so a test can override HP and attack speed too.
        attrs?.Invoke(a);
        return new Creature { ID = id, Name = "f" + id, Type = (int)type, Reaml = reaml, Level = 1, AttrInfo = a };
    }
}

/// <summary>Visuals that strike at once, like the stand-in, and remember what was asked.</summary>
internal sealed class RecordingVisuals : IBattleVisuals
{
    /// <summary>
    /// Entries are added when an effect is asked for, so a held hit is already listed although it
    /// has not struck.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Hits are held back (until <see cref="Release"/>) instead of struck at once.</summary>
    public bool Hold { get; set; }

    readonly List<Action> held = new();

    /// <summary>
    /// The list is copied and cleared first because a strike may ask for a new effect. While `Hold`
    /// is on, that would add to the list being walked, or be lost by a later clear. Such new hits
    /// wait for the next call, and `Hold` itself stays as it was.
    /// </summary>
    public void Release()
    {
        var all = held.ToList();
        held.Clear();
        foreach (var a in all)
            a();
    }

    void Strike(Action a)
    {
        if (Hold)
            held.Add(a);
        else
            a();
    }

    public void PlayAnimation(IEffectFighter fighter, string clip, Action? onEnd)
    {
        Calls.Add("clip " + clip);
        // Clips end at once even while `Hold` is set; just the hits are held back.
        onEnd?.Invoke();
    }

    public void BulletAtk(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        Calls.Add("bullet " + skillid);
        Strike(() => hit.Hit(start, end, skillid));
    }

    public void LineSkill(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        Calls.Add("line " + skillid);
        Strike(() =>
        {
            // Checked when the hit strikes, not when it is asked for, so a target that dies while
            // the hit is held is skipped. A line with skill 0 is drawn without a hit.
            if (skillid != 0 && hit.IsLive(end))
                hit.Hit(start, end, skillid);
        });
    }

    public void HitShow(string prefabRes, IEffectFighter start, IEffectFighter end, int skillid, IEffectHitHandler hit)
    {
        Calls.Add("hitshow " + skillid);
        Strike(() => hit.Hit(start, end, skillid));
    }

    public void ChainLineSkill(string prefabRes, IEffectFighter atk, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        Calls.Add("chain " + ends.Count);
        // The caller may change its list before a held strike is released, so the ends are fixed
        // now.
        var copy = ends.ToList();
        Strike(() =>
        {
            foreach (var e in copy)
            {
                // The chain breaks at the first end that is no longer live: with A live, B dead
                // and C live, just A is hit.
                if (!hit.IsLive(e))
                    return;
                hit.Hit(atk, e, skillid);
            }
        });
    }

    public void HoleScene(string prefabRes, IEffectFighter start, IReadOnlyList<IEffectFighter> ends, int skillid, IEffectHitHandler hit)
    {
        Calls.Add("hole " + ends.Count);
        var copy = ends.ToList();
        Strike(() =>
        {
            foreach (var e in copy)
                hit.Hit(start, e, skillid);
        });
    }

    public void EffectExtra(string effectName, IEffectFighter? at) => Calls.Add("extra " + effectName);

    public GameObject? AddControlShow(IEffectFighter fighter, string effectName)
    {
        Calls.Add("control " + effectName);
        // The object carries the effect's name, so `RemoveControlShow` can log which effect was
        // let go.
        return new GameObject(effectName);
    }

    public void RemoveControlShow(GameObject visual) => Calls.Add("release " + visual.name);
}
