using Game.config;

namespace ContentGen;

/// <summary>
/// Builds skills with their buffs. A skill's buffs take the ids skill × 100 + 1, + 2, ... so that
/// a buff's skill is always its id / 100, and every buff names its skill in `BuffShowTypeSkill`
/// (formulas read "SkillLv" through it).
/// </summary>
public sealed class SkillBuilder(Db db)
{
    public Skill Add(int id, string name, int quality, int sheet, int logic, string desc, string icon,
        int cd = 0, int targets = 1, int lvMax = 1, string? prefab = null, string? music = null, int targetAtkType = 0,
        int selfTarget = 0, string? shortDesc = null, int drawLines = 0)
    {
        var s = new Skill
        {
            ID = id,
            Name = name,
            Quality = quality,
            SheetType = sheet,
            LogicType = logic,
            Desc = desc,
            Icon = icon,
            CDTime = cd,
            TargetNum = targets,
            LvMax = lvMax,
            PrefabRes = prefab ?? (logic is 0 or 6 or 99 ? null : "skill_" + icon),
            Music = music ?? (logic == 99 ? null : "skill_" + icon),
            TargetAtkType = targetAtkType,
            SkillTargetType = selfTarget,
            ShortDesc = shortDesc ?? SheetName(sheet),
            DrawLineNum = drawLines,
            Buff = [],
        };
        db.Skill.Add(s);
        return s;
    }

    static string SheetName(int sheet) => sheet switch
    {
        1 => "普攻",
        2 => "神通",
        3 => "功法",
        5 => "法宝",
        6 => "神器",
        7 => "元神",
        _ => "技能",
    };

    /// <summary>Adds a buff to the skill's list (when listed) under the next free id of the skill.</summary>
    public Buff Buf(Skill s, int effect, string desc, string? p1 = null, string? p2 = null, string? p3 = null,
        string? p4 = null, string? p5 = null, int exec = 1, string prob = "10000", int target = 1, int delay = 0,
        int overly = 1, int buffCd = 0, int show = 0, string? extra = null, int effectType = 0, int condition = 0,
        bool listed = true)
    {
        var n = db.Buff.Count(b => b.ID / 100 == s.ID) + 1;
        var b = new Buff
        {
            ID = s.ID * 100 + n,
            Desc = desc,
            Effect = effect,
            EffectType = effectType,
            BuffShowType = show,
            BuffShowTypeSkill = s.ID,
            BuffCondition = condition,
            Delay = delay,
            ExecType = exec,
            OverlyType = overly,
            Probability = prob,
            BuffCD = buffCd,
            Param1 = p1,
            Param2 = p2,
            Param3 = p3,
            Param4 = p4,
            Param5 = p5,
            TargetType = target,
            EffectExtra = extra,
        };
        db.Buff.Add(b);
        if (listed)
            s.Buff = [.. s.Buff!, b.ID];
        return b;
    }

    /// <summary>A damage buff: P1 percent of attack, P2 flat added before rates, P5 defence ignored per 10,000.</summary>
    public Buff Hit(Skill s, string percent, string flat = "0", string ignoreDef = "0", string desc = "攻击伤害", string? extra = null) =>
        Buf(s, 4, desc, percent, flat, "0", "0", ignoreDef, extra: extra);

    /// <summary>A kept attribute buff (code 1) summed into the player's permanent attributes.</summary>
    public Buff Forever(Skill s, int attr, string amount, string desc) =>
        Buf(s, 1, desc, B.S(attr), amount, exec: 0, target: 0, show: 1);
}
