using Game.config;
using Game.framework;

namespace Game.battle;

// The damage numbers: attack damage (code 4) with its outcomes and shield, the element part of
// basic attacks, element damage (code 25), attribute damage (code 5) and the conditional rates.
// Products are single precision as the rules say; amounts are carried in 64 bits and saturated
// only where a 32-bit value is kept.
public sealed partial class BattleMgr
{
    /// <summary>Creature kinds whose attacks use the monsters' chance table.</summary>
    static bool UsesMonsterChances(int type) =>
        type is (int)E_Creature_Type.Monstor or (int)E_Creature_Type.Boss or (int)E_Creature_Type.MonsterSkill or (int)E_Creature_Type.BossDog;

    /// <summary>Code 4: defence, outcome, conditional rate, flat and true damage, shield; then for basic attacks the element part.</summary>
    public void AttackDamage(PreparedBuff b, CreatureControl x, CreatureControl y, int skillid)
    {
        var a = x.nowAttrInfo;
        var d = y.nowAttrInfo;
        var skill = GameSheetMgr.dc_skillInfo[skillid];
        var basic = skill.SheetType == (int)E_Skill_Sheet_Type.Atk;
        var g = Saturate.ToLong((1 - b.Int(5) / 10000f) * d.Def);
        var baseHurt = Saturate.ToLong((float)b.Decimal(1) / 100f * (a.Atk - g));
        long m;
        E_Hurt_Type kind;
        if (basic)
        {
            var scene = BattleScene.Current;
            var table = UsesMonsterChances(x.creature.Type) ? scene.mapAttrChanceMon : scene.mapAttrChancePlayer;
            var i = MyMethod.GetInstance().MatchGroupIndex(table);
            m = i switch
            {
                0 => 0,
                1 => Saturate.ToLong(a.CirtHurt / 10000f * baseHurt),
                2 => Saturate.ToLong(Math.Max(10000 - a.BlockHurt, 1000) / 10000f * baseHurt),
                _ => baseHurt,
            };
            kind = (E_Hurt_Type)i;
        }
        else
        {
            if (RollBelow(a.SkillCirt))
                baseHurt = Saturate.ToLong(a.CirtHurt / 10000f * baseHurt);
            m = baseHurt;
            kind = E_Hurt_Type.Skill;
        }
        if (m < 0)
            m = 0;
        var c = CalculateConditionHurtRate(x, y, skill, b.row);
        var t = Saturate.ToLong((c / 10000f + 1 + a.Hurt / 10000f - d.DeHurt / 10000f) * (m + b.Int(2)));
        var hurt = b.Int(3) + t + a.RealHurt - d.RealDeHurt;
        if (hurt <= 1)
            hurt = 1;
        if (y.ShieldValue > hurt)
        {
            y.ShieldValue -= hurt;
            kind = E_Hurt_Type.Shield;
        }
        else if (y.ShieldValue >= 1)
        {
            y.nowblood += y.ShieldValue - hurt;
            y.ShieldValue = 0;
        }
        else
            y.nowblood -= hurt;
        if (kind is E_Hurt_Type.Dodge or E_Hurt_Type.Crit or E_Hurt_Type.Block or E_Hurt_Type.Common or E_Hurt_Type.Shield or E_Hurt_Type.Skill)
            HurtShow(x.CreatureType, hurt, y.BeAtkPoint, kind, b.ID, 0);
        if (basic)
            ElementPart(b, x, y, skillid);
    }

    int reacting;

    /// <summary>The element of a basic attack: its reactions on both sides, then its damage (the shield is not used).</summary>
    void ElementPart(PreparedBuff b, CreatureControl x, CreatureControl y, int skillid)
    {
        var e = MyMethod.GetInstance().MatchGroupIndex(x.nowAttrInfo.ElementAtkPro);
        // A hit made by a reaction reacts no more: a reaction buff of attack damage would
        // otherwise set off reactions without end.
        if (reacting == 0)
        {
            reacting++;
            try
            {
                React(x.AtkElementIds, e, x, y, skillid);
                React(y.BeAtkElementIds, e, y, x, skillid);
            }
            finally
            {
                reacting--;
            }
        }
        var h = CalculateElementHurt(e, x, y);
        if (h < 1)
            return;
        y.nowblood -= h;
        HurtShow(x.CreatureType, h, y.BeAtkPoint, E_Hurt_Type.Element, b.ID, e);
    }

    void React(List<int> ids, int element, CreatureControl atk, CreatureControl be, int skillid)
    {
        var table = GameSheetMgr.dc_buff;
        var count = ids.Count;
        for (var i = 0; i < count && i < ids.Count; i++)
        {
            var row = table[ids[i]];
            if (BuffParams.ParseInt(row.Param1, row, 1) != element)
                continue;
            var chance = BuffParams.ParseInt(row.Probability, row, 0);
            foreach (var id in BuffParams.ParseList(row.Param2, row, 2))
            {
                if (RollBelow(chance))
                    TriggerExecBuff(table[id], atk, be, skillid);
            }
        }
    }

    /// <summary>
    /// Element damage of element <paramref name="type"/>: attack less the same-element and the
    /// opposed defence, doubled on a critical, times the element rates; at least 0. Also kept
    /// as the target's `BeElementHurt`.
    /// </summary>
    public long CalculateElementHurt(int type, CreatureControl atk_target, CreatureControl be_atk_target)
    {
        if (type is < 0 or >= BaseAttrInfo.ElementCount)
            throw new ArgumentOutOfRangeException(nameof(type), type, "element outside 0 to 4");
        var global = GameSheetMgr.dc_globalInfo;
        var a = atk_target.nowAttrInfo;
        var d = be_atk_target.nowAttrInfo;
        var ign = atk_target.buff_res_IgnoreAttr.TryGetValue(type, out var ig) ? ig : 0;
        var opposed = GameSheetMgr.dc_AttrRestraint[type].BeiKeZhi;
        var p1 = Saturate.ToLong(global.ElementDefSame / 100f * ((1 - ign / 10000f) * d.ElementDef[type]));
        var p2 = Saturate.ToLong(global.ElementDefOppose / 100f * d.ElementDef[opposed]);
        var baseHurt = a.ElementAtk[type] - p1 - p2;
        if (RollBelow(a.ElementCirt[type]))
            baseHurt *= 2;
        var rate = 1 + a.ElementHurt[type] / 10000.0 - d.ElementDeHurt[type] / 10000.0;
        var v = Saturate.ToLong(rate * baseHurt);
        be_atk_target.BeElementHurt = Saturate.ToInt(v);
        return v < 0 ? 0 : v;
    }

    /// <summary>Code 25: element P1's damage times P2 / 100.</summary>
    void ElementSkillDamage(PreparedBuff b, CreatureControl x, CreatureControl y)
    {
        var element = b.Int(1);
        var f = CalculateElementHurt(element, x, y);
        var hurt = f * b.Int(2) / 100;
        if (hurt < 1)
            return;
        y.nowblood -= hurt;
        HurtShow(x.CreatureType, hurt, y.BeAtkPoint, E_Hurt_Type.Element, b.ID, element);
    }

    /// <summary>Code 5: the rate formula `Param2` times the value formula `Param1` (sides swapped when P4 is set), plus P3; at least 1.</summary>
    void AttrDamage(PreparedBuff b, CreatureControl x, CreatureControl y)
    {
        var row = b.row;
        var xs = x.target_self ?? x;
        var ys = y.target_self ?? y;
        var e = CreatureControl.Formula(xs, ys, row.Param2, row);
        var (s, o) = b.Int(4) != 0 ? (ys, xs) : (xs, ys);
        var v = CreatureControl.Formula(s.target_self ?? s, o.target_self ?? o, row.Param1, row);
        var hurt = b.Int(3) + Saturate.ToLong(e / 10000f * v);
        if (hurt <= 1)
            hurt = 1;
        y.nowblood -= hurt;
        HurtShow(x.CreatureType, hurt, y.BeAtkPoint, E_Hurt_Type.Qiege, b.ID, 0);
    }

    /// <summary>The conditional damage rate of a hit: the attacker's kept bonuses less the target's kept reductions.</summary>
    public int CalculateConditionHurtRate(CreatureControl atk_target, CreatureControl be_atk_target, Skill skill, Buff buff)
    {
        long rate = SumRates(atk_target, be_atk_target, skill, buff, side: 0) - SumRates(be_atk_target, atk_target, skill, buff, side: 1);
        return Saturate.ToInt(rate);
    }

    static readonly E_Buff_Type[] RateCodes =
    [
        E_Buff_Type.ReamlHurt, E_Buff_Type.TagHurt, E_Buff_Type.BuffHurt, E_Buff_Type.ReamlLessMeHurt,
        E_Buff_Type.ReamlBigMeHurt, E_Buff_Type.MonsterHurt,
    ];

    /// <summary>
    /// Over <paramref name="holder"/>'s kept rate buffs whose P1 is <paramref name="side"/> (0 a
    /// bonus of the attacker, 1 a reduction of the target), the P3 of each that applies against
    /// <paramref name="other"/>.
    /// </summary>
    static long SumRates(CreatureControl holder, CreatureControl other, Skill skill, Buff buff, int side)
    {
        long sum = 0;
        foreach (var code in RateCodes)
        {
            if (!holder.dc_CreatureBuff.TryGetValue(code, out var kept))
                continue;
            foreach (var k in kept.Values)
            {
                if (k.Param1 != side)
                    continue;
                var applies = code switch
                {
                    E_Buff_Type.ReamlHurt => other.creature.Reaml >= k.Param4 && other.creature.Reaml <= k.Param5 && RangeApplies(k.Param2, skill, buff),
                    E_Buff_Type.TagHurt => TagApplies(other, k.Param4, side) && RangeApplies(k.Param2, skill, buff),
                    E_Buff_Type.MonsterHurt => k.Param2 == 12
                        || (k.Param2 == 10 && other.creature.Type == (int)E_Creature_Type.Monstor)
                        || (k.Param2 == 11 && other.creature.Type == (int)E_Creature_Type.Boss),
                    _ => RangeApplies(k.Param2, skill, buff),
                };
                if (applies)
                    sum += k.Param3;
            }
        }
        return sum;
    }

    /// <summary>A bonus reads the target's run-time marks; a reduction reads the attacker's static marks.</summary>
    static bool TagApplies(CreatureControl other, int tag, int side)
    {
        if (side == 0)
            return (tag > 0 && other.GetTagCount(tag) >= 1) || (tag < 0 && other.GetTagCount(-tag) == 0);
        return (tag > 0 && other.HasStaticTag(tag)) || (tag < 0 && !other.HasStaticTag(-tag));
    }

    /// <summary>3: every hit; 2: active skills; 1: basic attacks; any other value: only while that buff executes.</summary>
    static bool RangeApplies(int range, Skill skill, Buff buff) => range switch
    {
        3 => true,
        2 => skill.SheetType == (int)E_Skill_Sheet_Type.Skill,
        1 => skill.SheetType == (int)E_Skill_Sheet_Type.Atk,
        _ => buff.ID == range,
    };
}
