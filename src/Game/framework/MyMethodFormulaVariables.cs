/*
 * Turns one operand of a fighter formula into a number. EvaluateFighter calls GetBuffParam for
 * each variable operand, and FormulaCreatureTranslate calls it for text that is a single variable.
 * From there control falls through in stages: the table row may swap the name and bound the value,
 * CreatureAttr handles battle and player variables, and AttrByName takes what is left, either an
 * attribute or a literal integer. Nothing is stored here; values are read live from the fighters,
 * FormulaSources and the GameSheetMgr tables, so the same formula can give another result on the
 * next call.
 */
using Game.config;

namespace Game.framework;

/// <summary>
/// The variables of fighter formulas: the clamps of the "BuffParamSeting" table, the fighter
/// and player variables, and the attributes of the acting fighter. A variable that reads an
/// absent fighter (no target, no player fighter yet) gives 0.
/// </summary>
public sealed partial class MyMethod
{
    /// <summary>One variable with its clamp: a "BuffParamSeting" row renames it and bounds it.</summary>
    public long GetBuffParam(IFormulaFighter? atk_creature, IFormulaFighter? beatk_creature, string? name, int prama1, int prama2) =>
        GetBuffParam(atk_creature, beatk_creature, in FormulaCache.Get(name ?? "").Whole, prama1, prama2);

    /// <summary>
    /// The bounds apply only to names that have a row; any other name goes on unbounded. The name
    /// arrives already parsed, so the formula path does not look it up in the cache again.
    /// </summary>
    long GetBuffParam(IFormulaFighter? atk, IFormulaFighter? beatk, in FormulaOperand name, int p1, int p2)
    {
        // Only this step puts the player in for a missing attacker. GetCreatureAttrByName and
        // GetAttrByName skip it, so there a null attacker stays null.
        atk ??= FormulaSources.PlayerFighter;
        if (GameSheetMgr.dc_BuffParamSeting.TryGetValue(name.Text, out var seting) && seting != null)
        {
            // The new name goes straight to CreatureAttr, not back through this method, so
            // renaming is one step deep: a row for the new name is not consulted, and rows that
            // name each other cannot loop.
            var v = CreatureAttr(atk, beatk, in FormulaCache.Get(seting.Param ?? "").Whole, p1, p2);
            // Min first, then Max: a row with Min above Max always gives Max.
            if (v < seting.Min)
                v = seting.Min;
            if (v > seting.Max)
                v = seting.Max;
            return v;
        }
        return CreatureAttr(atk, beatk, in name, p1, p2);
    }

    /// <summary>The fighter and player variables; any other name is an attribute of the attacker.</summary>
    public long GetCreatureAttrByName(IFormulaFighter? atk_creature, IFormulaFighter? beatk_creature, string? name, int prama1, int prama2) =>
        CreatureAttr(atk_creature, beatk_creature, in FormulaCache.Get(name ?? "").Whole, prama1, prama2);

    long CreatureAttr(IFormulaFighter? atk, IFormulaFighter? beatk, in FormulaOperand name, int p1, int p2)
    {
        switch (name.Var)
        {
            case FormulaVar.EquipStage:
            case FormulaVar.EquipLv:
            case FormulaVar.LingBaoLv:
                // For these three names p1 is the answer itself, not a buff id, so the caller must
                // pass the stage or level in that position.
                return p1;
            case FormulaVar.BenMingLv:
                return FormulaSources.PlayerState?.GetFabaoLevel() ?? 0;
            case FormulaVar.LingGenLv:
                return FormulaSources.PlayerState?.LingGenLv ?? 0;
            case FormulaVar.LingQiTenLevel:
                // Both divisions truncate: p1 = 305 asks for the level of 3, and a level of 47
                // then gives 4.
                return (FormulaSources.PlayerState?.GetLingQiLevel(p1 / 100) ?? 0) / 10;
            case FormulaVar.GaiMingCount:
                return FormulaSources.PlayerState?.GaiMingCount ?? 0;
            case FormulaVar.XianDanTime:
                return FormulaSources.PlayerState?.XianDanTime ?? 0;
            case FormulaVar.StageID:
                return atk?.creature is { } c && GameSheetMgr.dc_reamlInfo.TryGetValue(c.Reaml, out var reaml) && reaml != null ? reaml.StageID : 0;
            case FormulaVar.SkillLv:
                {
                    var levels = atk?.dc_skill_lv;
                    if (levels == null)
                        return 0;
                    // The skill id is tried first and p1 only when it has no entry, so a level of
                    // 0 stored under p2 still wins over one under p1.
                    if (levels.TryGetValue(p2, out var lv) || levels.TryGetValue(p1, out lv))
                        return lv;
                    return 0;
                }
            case FormulaVar.TargetNum:
                return atk?.skill_target_num is { } targets && targets.TryGetValue(p2, out var pair) && pair != null ? pair.y : 0;
            case FormulaVar.NowHp:
                return BuffSide(atk, beatk, p1)?.nowblood ?? 0;
            case FormulaVar.LoseHp:
                {
                    var side = BuffSide(atk, beatk, p1);
                    if (side == null)
                        return 0;
                    var maxHp = side.creature?.AttrInfo?.Hp ?? 0;
                    // The maximum comes from the side itself, but the current blood from its
                    // target_self when that is set. With a maximum of 1000 and 300 left the result
                    // is 700.
                    return unchecked(maxHp - (side.target_self ?? side).nowblood);
                }
            case FormulaVar.GetElementHurt:
                // The row is checked first because BuffSide falls back to the attacker for an
                // unknown buff, which would give the attacker's value instead of 0.
                return TryGetBuff(p1, out _) ? BuffSide(atk, beatk, p1)?.BeElementHurt ?? 0 : 0;
            case FormulaVar.Count:
                {
                    if (!TryGetBuff(p1, out var buff))
                        return 0;
                    // Stricter than TagCount below: with a TargetType of 2 this gives 0, while
                    // TagCount reads the target.
                    var holder = buff.TargetType switch
                    {
                        0 => atk,
                        1 => beatk,
                        _ => null,
                    };
                    return holder?.dc_BuffCount is { } counts && counts.TryGetValue(p1, out var n) ? n : 0;
                }
            case FormulaVar.TagCount:
                {
                    if (!TryGetBuff(p1, out var buff))
                        return 0;
                    var holder = buff.TargetType != 0 ? beatk : atk;
                    return holder?.GetTagCount(p1) ?? 0;
                }
            default:
                return AttrByName(atk, in name);
        }
    }

    /// <summary>The attribute variables of the acting fighter; any other name must be an integer.</summary>
    public long GetAttrByName(IFormulaFighter? atk_creature, IFormulaFighter? beatk_creature, string? name) =>
        AttrByName(atk_creature, in FormulaCache.Get(name ?? "").Whole);

    static long AttrByName(IFormulaFighter? atk, in FormulaOperand name)
    {
        // Tested before the fighter, so "250" gives 250 even with no attacker, and an unknown name
        // fails instead of passing as 0.
        if (!name.Var.IsAttribute())
        {
            if (!name.IsInt)
                throw FormulaErrors.UnknownVariable(name.Text);
            return name.Int;
        }
        if (atk == null)
            return 0;
        // These five do not come from nowAttrInfo, so they are answered before its null check and
        // still work for a fighter without it.
        switch (name.Var)
        {
            case FormulaVar.Level:
                return atk.creature?.Level ?? 0;
            case FormulaVar.Reaml:
                return atk.creature?.Reaml ?? 0;
            case FormulaVar.FabaoHp:
                return atk.fabaoAttrInfo?.Hp ?? 0;
            case FormulaVar.FabaoAtk:
                return atk.fabaoAttrInfo?.Atk ?? 0;
            case FormulaVar.FabaoDef:
                return atk.fabaoAttrInfo?.Def ?? 0;
        }
        var a = atk.nowAttrInfo;
        if (a == null)
            return 0;
        // Element arrays share one order: 0 Jin, 1 Mu, 2 Shui, 3 Huo, 4 Tu. A changed index here
        // must match whatever fills them.
        return name.Var switch
        {
            FormulaVar.Hp => a.Hp,
            FormulaVar.Atk => a.Atk,
            FormulaVar.Def => a.Def,
            FormulaVar.DeHurt => a.DeHurt,
            FormulaVar.HpRecoveryRate => a.HpRecoveryRate,
            FormulaVar.Jin => Element(a.ElementAtk, 0),
            FormulaVar.Mu => Element(a.ElementAtk, 1),
            FormulaVar.Shui => Element(a.ElementAtk, 2),
            FormulaVar.Huo => Element(a.ElementAtk, 3),
            FormulaVar.Tu => Element(a.ElementAtk, 4),
            FormulaVar.JinDef => Element(a.ElementDef, 0),
            FormulaVar.MuDef => Element(a.ElementDef, 1),
            FormulaVar.ShuiDef => Element(a.ElementDef, 2),
            FormulaVar.HuoDef => Element(a.ElementDef, 3),
            FormulaVar.TuDef => Element(a.ElementDef, 4),
            FormulaVar.HuoAtkPro => Element(a.ElementAtkPro, 3),
            FormulaVar.AllElement => AllElement(a),
            _ => 0,
        };
    }

    /// <summary>The sum of element attack and defence over the five elements, in 32 bits.</summary>
    static int AllElement(BaseAttrInfo a)
    {
        var sum = 0;
        for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
            sum = unchecked(sum + Element(a.ElementAtk, i) + Element(a.ElementDef, i));
        return sum;
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so one comparison covers both ends;
    /// a missing or short array reads as 0.
    /// </summary>
    static int Element(int[]? values, int i) => values != null && (uint)i < (uint)values.Length ? values[i] : 0;

    /// <summary>The buff's side: its target when the buff acts on the target, else the attacker.</summary>
    static IFormulaFighter? BuffSide(IFormulaFighter? atk, IFormulaFighter? beatk, int buffid) =>
        TryGetBuff(buffid, out var buff) && buff.TargetType != 0 ? beatk : atk;

    /// <summary>
    /// A null row counts as missing. On false, buff may be null despite its type, so read it only
    /// after true.
    /// </summary>
    static bool TryGetBuff(int buffid, out Buff buff) =>
        GameSheetMgr.dc_buff.TryGetValue(buffid, out buff!) && buff != null;
}
