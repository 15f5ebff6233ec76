/*
 * Runs one small scenario for each value of E_Buff_Type on a fresh BattleBed. The theory builds X
 * with Atk 500 and Y with 1000 blood, finds the code's entry in Cases and passes both fighters to
 * it through Ctx. A case writes fixture rows with Fx, then adds the buff straight to a fighter, as
 * with the exec 0 rows, or lands a hit of skill S that carries it. It then reads the fighters, the
 * bed or the recorded visual calls. Rows have to be written before the call that uses them.
 */
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle;

/// <summary>Each of the 52 effect codes, on fixture rows, with one effect it must have.</summary>
public class BuffCodeTableTests
{
    /// <summary>
    /// The row under test sits at B. Helper rows take B + 1 or B + 93 to B + 99, so they do not
    /// overwrite it.
    /// </summary>
    const int B = 991000;
    const int S = 991500;
    const int Cast = 991600;

    sealed class Ctx(BattleBed bed, CreatureControl x, CreatureControl y, RecordingVisuals visuals)
    {
        public BattleBed Bed { get; } = bed;
        public CreatureControl X { get; } = x;
        public CreatureControl Y { get; } = y;
        public RecordingVisuals Visuals { get; } = visuals;

        /// <summary>One hit of a skill made of these buffs.</summary>
        public void HitAs(int sheet, params int[] buffs)
        {
            // Row S is written anew on each call, so one case can hit several times with different
            // buffs.
            Fx.Skill(S, buffs, sheet: sheet);
            Bed.Hit(X, Y, S);
        }

        public void Hit(params int[] buffs) => HitAs(2, buffs);

        /// <summary>
        /// Indexes straight into the store, so a buff that was not kept fails the case with a
        /// missing key.
        /// </summary>
        public CreatureBuff Kept(E_Buff_Type code, CreatureControl? on = null) => (on ?? X).dc_CreatureBuff[code][B];
    }

    /// <summary>
    /// Covers codes that are checked through their kept entry: the text parameter must come back as
    /// a parsed number in Param1. The values 3 and 4 are not looked at.
    /// </summary>
    static void Kept(Ctx c, E_Buff_Type code, string p1)
    {
        Fx.Buff(B, code, p1, "3", "4", exec: 0);
        c.X.AddBuff(B, 0, c.X, null, true);
        Assert.Equal(int.Parse(p1), c.Kept(code).Param1);
    }

    /// <summary>
    /// The visual call proves that the row was carried out at the hit, and Y's untouched 1000 blood
    /// proves that the code deals no damage of its own.
    /// </summary>
    static void Extra(Ctx c, E_Buff_Type code)
    {
        Fx.Buff(B, code, extra: "fx_extra");
        c.Hit(B);
        Assert.Contains("extra fx_extra", c.Visuals.Calls);
        Assert.Equal(1000, c.Y.nowblood);
    }

    /// <summary>
    /// Asks the manager for the rate directly, without landing a hit. The third parameter is fixed
    /// at 700 and is the amount granted, so a case expects 700 where the row's condition holds for
    /// X against Y, and 0 where it does not.
    /// </summary>
    static void Rate(Ctx c, E_Buff_Type code, string p2, string? p4, string? p5, int expected)
    {
        Fx.Buff(B, code, "0", p2, "700", p4, p5, exec: 0);
        c.X.AddBuff(B, 0, c.X, null, false);
        // The skill has no buffs because it only serves as an argument; the rate comes from the
        // buff row.
        var skill = Fx.Skill(S, [], sheet: 2);
        Assert.Equal(expected, c.Bed.Mgr.CalculateConditionHurtRate(c.X, c.Y, skill, GameSheetMgr.dc_buff[B]));
    }

    /// <summary>
    /// The delegates hold no state and get everything through Ctx, so one static table can serve
    /// separate runs.
    /// </summary>
    static readonly Dictionary<E_Buff_Type, Action<Ctx>> Cases = new()
    {
        [E_Buff_Type.ChangeAttrForever] = c =>
        {
            // Attribute 13 lands in Atk. Y has no Atk of its own, so the 50 read below comes from
            // this buff alone.
            Fx.Buff(B, E_Buff_Type.ChangeAttrForever, "13", "50", "1", exec: 0);
            c.Y.AddBuff(B, 0, c.Y, null, false);
            c.Y.UpdateAttr();
            Assert.Equal(50, c.Y.nowAttrInfo.Atk);
        },
        [E_Buff_Type.ChangeAttr] = c =>
        {
            Fx.Buff(B, E_Buff_Type.ChangeAttr, "13", "100", "1000");
            c.Hit(B);
            Assert.Equal(100, c.Y.nowAttrInfo.Atk);
            // 1100 ms carries the clock past the buff's 1000 ms, after which Atk must fall back to
            // 0.
            c.Bed.StepMs(1100);
            Assert.Equal(0, c.Y.nowAttrInfo.Atk);
        },
        [E_Buff_Type.ChangeAttrNotFightForever] = c =>
        {
            // These attributes live in a manager singleton and not on the fighter, so the case
            // compares with the value found at the start: before + 5 while the buff is held, and
            // before again once it is removed.
            var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
            var before = n.MeiLi;
            Fx.Buff(B, E_Buff_Type.ChangeAttrNotFightForever, "8", "5", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, false);
            Assert.Equal(before + 5, n.MeiLi);
            c.X.RemoveBuff(B, 0, false);
            Assert.Equal(before, n.MeiLi);
        },
        [E_Buff_Type.Attack] = c =>
        {
            // 100 is a percentage of X's Atk: 1000 - 500 leaves 500.
            Fx.Buff(B, E_Buff_Type.Attack, "100");
            c.Hit(B);
            Assert.Equal(500, c.Y.nowblood);
        },
        [E_Buff_Type.AttackByAttr] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AttackByAttr, "300", "10000", "0");
            c.Hit(B);
            Assert.Equal(700, c.Y.nowblood);
        },
        [E_Buff_Type.Effect] = c => Extra(c, E_Buff_Type.Effect),
        [E_Buff_Type.BuffIcon] = c => Extra(c, E_Buff_Type.BuffIcon),
        [E_Buff_Type.HpRecovery] = c =>
        {
            c.Y.nowblood = 500;
            // Both amounts count: 500 + 100 + 100 = 700, still below the maximum of 1000.
            Fx.Buff(B, E_Buff_Type.HpRecovery, "100", "100", "0", "0");
            c.Hit(B);
            Assert.Equal(700, c.Y.nowblood);
        },
        [E_Buff_Type.TriggerSkill] = c =>
        {
            // The triggered skill carries no buffs, so its key in skill_target_num is the trace
            // that shows it was cast.
            Fx.Skill(Cast, [], selfTarget: 1);
            Fx.Buff(B, E_Buff_Type.TriggerSkill, Cast.ToString());
            c.Hit(B);
            Assert.True(c.X.skill_target_num.ContainsKey(Cast));
        },
        [E_Buff_Type.IgnoreElementDef] = c =>
        {
            Fx.Buff(B, E_Buff_Type.IgnoreElementDef, "2", "3000", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal(3000, c.X.buff_res_IgnoreAttr[2]);
        },
        [E_Buff_Type.AddTag] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddTag, "9", "6");
            c.Hit(B);
            Assert.Equal(1, c.Y.GetTagCount(6));
        },
        [E_Buff_Type.AddReward] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddReward, "-1", "4200002", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal([4200002], c.X.buff_res_addReward[-1]);
        },
        [E_Buff_Type.AddBuffToSkill] = c =>
        {
            Fx.Buff(B + 99, E_Buff_Type.Attack, "100");
            // S has no buff of its own in this case, so the 500 blood lost can only come from the
            // row attached here. The -1 names no particular skill, yet S receives the buff.
            Fx.Buff(B, E_Buff_Type.AddBuffToSkill, "-1", $"[{B + 99}]", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            c.HitAs(1);
            Assert.Equal(500, c.Y.nowblood);
        },
        [E_Buff_Type.AddHangUpExp] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddHangUpExp, "100", "5", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal((100, 5), (c.X.buff_res_addHangupExp.x, c.X.buff_res_addHangupExp.y));
        },
        [E_Buff_Type.AddLucky] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddLucky, "30", exec: 0);
            // A second row shows that shares add up, 30 + 20 = 50, and that removing both brings
            // the sum back to 0.
            Fx.Buff(B + 1, E_Buff_Type.AddLucky, "20", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            c.X.AddBuff(B + 1, 0, c.X, null, true);
            Assert.Equal(50, c.X.buff_res_addLucky);
            c.X.RemoveBuff(B, 0, true);
            c.X.RemoveBuff(B + 1, 0, true);
            Assert.Equal(0, c.X.buff_res_addLucky);
        },
        [E_Buff_Type.AddSaleEquipMoney] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddSaleEquipMoney, "200", "7", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal((200, 7), (c.X.buff_res_addSaleEquipMoney.x, c.X.buff_res_addSaleEquipMoney.y));
        },
        [E_Buff_Type.MapEquipDropAdd] = c =>
        {
            Fx.Buff(B, E_Buff_Type.MapEquipDropAdd, "1", "500", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal(500, c.X.dc_mapEquipDrop[1]);
        },
        [E_Buff_Type.DropItem] = c => Extra(c, E_Buff_Type.DropItem),
        [E_Buff_Type.ControlEffect] = c =>
        {
            // The control lasts 2000 ms. State, tag and visual are taken together at the hit and
            // must be given back together once 2100 ms have passed.
            Fx.Buff(B, E_Buff_Type.ControlEffect, "1", "2000");
            c.Hit(B);
            Assert.Equal(E_Creature_State.IsHit, c.Y.state);
            Assert.Equal(1, c.Y.GetTagCount(CreatureControl.ControlTag));
            Assert.Contains("control " + CreatureControl.ControlShowEffect, c.Visuals.Calls);
            c.Bed.StepMs(2100);
            Assert.Equal(E_Creature_State.Idle, c.Y.state);
            Assert.Equal(0, c.Y.GetTagCount(CreatureControl.ControlTag));
            Assert.Contains("release " + CreatureControl.ControlShowEffect, c.Visuals.Calls);
        },
        [E_Buff_Type.AddBuffRate] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddBuffRate, "991004", "0", "2000", exec: 0);
            // This row differs in its fourth parameter, and no entry for field 1 may appear, while
            // the first row stores its 2000 under field 0.
            Fx.Buff(B + 1, E_Buff_Type.AddBuffRate, "991004", "1", "9", "1", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            c.X.AddBuff(B + 1, 0, c.X, null, true);
            Assert.Equal(2000, c.X.buff_res_AddBuffRate[991004][0]);
            Assert.False(c.X.buff_res_AddBuffRate[991004].ContainsKey(1));
        },
        [E_Buff_Type.RandomBuff] = c =>
        {
            Fx.Buff(B + 98, E_Buff_Type.Attack, "100");
            // With a single candidate in the list the random pick is certain, so the damage can be
            // asserted exactly.
            Fx.Buff(B, E_Buff_Type.RandomBuff, $"[{B + 98}]");
            c.Hit(B);
            Assert.Equal(500, c.Y.nowblood);
        },
        [E_Buff_Type.ReduceCD] = c =>
        {
            // With 1 as first parameter the reduction stays on X, stored by buff id and then by
            // skill id.
            Fx.Buff(B, E_Buff_Type.ReduceCD, "1", Cast.ToString(), "0", "1500", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal(1500, c.X.buff_res_ReduceCd[B][Cast]);
            Dictionary<int, int>? raised = null;
            EventCenter.GetInstance().AddEventListener<Dictionary<int, int>>(EventDefine.SkillReduceCD, m => raised = m);
            // With 2 the reduction is sent out as an event at the hit, so the listener has to be
            // in place first. Skill 2001 is listed twice but gets 1000, not 2000.
            Fx.Buff(B + 1, E_Buff_Type.ReduceCD, "2", "[2001,2002,2001]", "0", "1000");
            c.Hit(B + 1);
            Assert.Equal(new Dictionary<int, int> { [2001] = 1000, [2002] = 1000 }, raised);
        },
        [E_Buff_Type.AddShield] = c =>
        {
            Fx.Buff(B, E_Buff_Type.AddShield, "400");
            c.Hit(B);
            Assert.Equal(400, c.Y.ShieldValue);
        },
        [E_Buff_Type.AttackYuanShu] = c =>
        {
            // Element 0 supplies the damage: 100 percent of 300 leaves 700. X's ordinary Atk of
            // 500 does not enter, or the remainder would differ.
            c.X.nowAttrInfo.ElementAtk[0] = 300;
            Fx.Buff(B, E_Buff_Type.AttackYuanShu, "0", "100");
            c.Hit(B);
            Assert.Equal(700, c.Y.nowblood);
        },
        [E_Buff_Type.TimesReward] = c =>
        {
            // One row is filed under both ids of its list, so a lookup by either 0 or 104001 finds
            // it.
            var row = Fx.Buff(B, E_Buff_Type.TimesReward, "[0,104001]", "0", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Contains(row, c.X.buff_res_addTimesReward[0]);
            Assert.Contains(row, c.X.buff_res_addTimesReward[104001]);
        },
        [E_Buff_Type.TagCountExecBuff] = c =>
        {
            Fx.Buff(B + 97, E_Buff_Type.Attack, "100");
            // The listed buff runs once tag 6 has reached a count of 2. With one tag the hit
            // leaves 1000 blood; with two it costs 500 and uses up both tags.
            Fx.Buff(B, E_Buff_Type.TagCountExecBuff, "6", "0", "2", $"[{B + 97}]");
            c.Y.AddTag(6);
            c.Hit(B);
            Assert.Equal(1000, c.Y.nowblood);
            c.Y.AddTag(6);
            c.Hit(B);
            Assert.Equal(500, c.Y.nowblood);
            Assert.Equal(0, c.Y.GetTagCount(6));
        },
        [E_Buff_Type.ChangeReamlPro] = c => Kept(c, E_Buff_Type.ChangeReamlPro, "1"),
        [E_Buff_Type.AddReamlAttr] = c =>
        {
            // The amount is the second parameter here, so the case reads Param2 itself instead of
            // using the helper that checks the first.
            Fx.Buff(B, E_Buff_Type.AddReamlAttr, "13", "10", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, false);
            Assert.Equal(10, c.Kept(E_Buff_Type.AddReamlAttr).Param2);
        },
        [E_Buff_Type.ReamlUpFailGetLingLi] = c => Kept(c, E_Buff_Type.ReamlUpFailGetLingLi, "20"),
        [E_Buff_Type.TagHurt] = c =>
        {
            // The row's fourth parameter names tag 6, so Y must carry that tag before the rate is
            // asked for.
            c.Y.AddTag(6);
            Rate(c, E_Buff_Type.TagHurt, "3", "6", null, 700);
        },
        [E_Buff_Type.ReamlHurt] = c => Rate(c, E_Buff_Type.ReamlHurt, "3", "1", "5", 700),
        [E_Buff_Type.ReamlBigMeHurt] = c => Rate(c, E_Buff_Type.ReamlBigMeHurt, "2", null, null, 700),
        [E_Buff_Type.ReamlLessMeHurt] = c => Rate(c, E_Buff_Type.ReamlLessMeHurt, "1", null, null, 0),
        [E_Buff_Type.BuffHurt] = c => Rate(c, E_Buff_Type.BuffHurt, "3", null, null, 700),
        [E_Buff_Type.MonsterHurt] = c => Rate(c, E_Buff_Type.MonsterHurt, "11", null, null, 700),
        [E_Buff_Type.YaoQianShuLingShi] = c => Kept(c, E_Buff_Type.YaoQianShuLingShi, "9"),
        [E_Buff_Type.ShopPrice] = c => Kept(c, E_Buff_Type.ShopPrice, "500"),
        [E_Buff_Type.LuckySum] = c => Kept(c, E_Buff_Type.LuckySum, "2"),
        [E_Buff_Type.ReduceSuanGuaMoney] = c => Kept(c, E_Buff_Type.ReduceSuanGuaMoney, "3000"),
        [E_Buff_Type.BeAtkElement] = c =>
        {
            Fx.Buff(B + 96, E_Buff_Type.Attack, "100");
            Fx.Buff(B, E_Buff_Type.BeAtkElement, "0", $"[{B + 96}]", exec: 0);
            // An attack of 0 percent is enough to set off Y's reaction. It strikes back with 100
            // percent of Y's own Atk of 200, so X drops from 1000 to 800.
            Fx.Buff(B + 1, E_Buff_Type.Attack, "0");
            c.Y.nowAttrInfo.Atk = 200;
            c.Y.AddBuff(B, 0, c.Y, null, false);
            c.HitAs(1, B + 1);
            Assert.Equal(800, c.X.nowblood);
        },
        [E_Buff_Type.AtkElement] = c =>
        {
            Fx.Buff(B + 96, E_Buff_Type.Attack, "100");
            Fx.Buff(B, E_Buff_Type.AtkElement, "0", $"[{B + 96}]", exec: 0);
            Fx.Buff(B + 1, E_Buff_Type.Attack, "0");
            c.X.AddBuff(B, 0, c.X, null, false);
            // Adding the reaction again must not double it. The 0 percent attack still costs 1 and
            // the reaction runs once for 500, which leaves 499.
            c.X.AddBuff(B, 0, c.X, null, false);
            c.HitAs(1, B + 1);
            Assert.Equal(1000 - 1 - 500, c.Y.nowblood);
        },
        [E_Buff_Type.ChangeElementDefRate] = c =>
        {
            // Neither route has an effect for this code: adding the buff keeps no entry, and
            // hitting with it costs no blood.
            Fx.Buff(B, E_Buff_Type.ChangeElementDefRate, "0", "50", "50");
            c.X.AddBuff(B, 0, c.X, null, true);
            c.Hit(B);
            Assert.False(c.X.dc_CreatureBuff.ContainsKey(E_Buff_Type.ChangeElementDefRate));
            Assert.Equal(1000, c.Y.nowblood);
        },
        [E_Buff_Type.ReduceDeBuffDelayTime] = c => Extra(c, E_Buff_Type.ReduceDeBuffDelayTime),
        [E_Buff_Type.HpLowerTriggerSkill] = c =>
        {
            Fx.Skill(Cast, [], selfTarget: 1);
            // 5000 is measured against 10000, so it means half of Y's 1000 blood. The comparison
            // is strict: at 500 nothing is cast, at 499 the skill is.
            Fx.Buff(B, E_Buff_Type.HpLowerTriggerSkill, "5000", Cast.ToString(), "60000", exec: 0);
            c.Y.AddBuff(B, 0, c.Y, null, false);
            c.Y.nowblood = 500;
            c.Bed.Step();
            Assert.False(c.Y.skill_target_num.ContainsKey(Cast));
            c.Y.nowblood = 499;
            c.Bed.Step();
            Assert.True(c.Y.skill_target_num.ContainsKey(Cast));
            // The cooldown is given as 60000 ms but read back in seconds, from a timer named after
            // the buff id. One step after the cast it is still above 59.
            Assert.True(TimerMgr.GetInstance().GetCutDownTime("skill_" + B) > 59);
        },
        [E_Buff_Type.DieTriggerSkill] = c =>
        {
            Fx.Skill(Cast, [], selfTarget: 1);
            Fx.Buff(B, E_Buff_Type.DieTriggerSkill, Cast.ToString(), "60000", exec: 0);
            c.Y.AddBuff(B, 0, c.Y, null, false);
            // Blood is set directly, so death is only noticed in the next step. The skill is cast
            // and Y still counts as dead.
            c.Y.nowblood = 0;
            c.Bed.Step();
            Assert.True(c.Y.skill_target_num.ContainsKey(Cast));
            Assert.Contains(c.Y, c.Bed.Dead);
        },
        [E_Buff_Type.ReviveTriggerSkill] = c =>
        {
            Fx.Skill(Cast, [], selfTarget: 1);
            Fx.Buff(B, E_Buff_Type.ReviveTriggerSkill, "300", Cast.ToString(), "60000", exec: 0);
            c.Y.AddBuff(B, 0, c.Y, null, false);
            // Starts like the death case, but the step puts blood back to the first parameter,
            // 300, and no death is reported.
            c.Y.nowblood = 0;
            c.Bed.Step();
            Assert.Equal(300, c.Y.nowblood);
            Assert.DoesNotContain(c.Y, c.Bed.Dead);
        },
        [E_Buff_Type.AddBuffs] = c =>
        {
            Fx.Buff(B + 95, E_Buff_Type.AddLucky, "7", exec: 0);
            // This row only wraps another: adding it brings in the listed buff, and removing it
            // must take that buff's 7 away again.
            Fx.Buff(B, E_Buff_Type.AddBuffs, $"[{B + 95}]", exec: 0);
            c.X.AddBuff(B, 0, c.X, null, true);
            Assert.Equal(7, c.X.buff_res_addLucky);
            c.X.RemoveBuff(B, 0, true);
            Assert.Equal(0, c.X.buff_res_addLucky);
        },
        [E_Buff_Type.SuperHpRecovery] = c =>
        {
            c.X.nowblood = 800;
            // Target 0 sends the heal to the caster. Of the 500, 200 fill X up from 800 to 1000
            // and the other 300 become shield.
            Fx.Buff(B, E_Buff_Type.SuperHpRecovery, "500", "0", "0", "0", target: 0);
            c.Hit(B);
            Assert.Equal((1000, 300), (c.X.nowblood, c.X.ShieldValue));
        },
        [E_Buff_Type.GetMyDog] = c =>
        {
            Fx.Buff(B, E_Buff_Type.GetMyDog, "100901", "5", "5", "0");
            c.Hit(B);
            Assert.Single(c.Bed.Field.Summons);
            Assert.True(c.Bed.Field.dc_creatureobj_id.ContainsKey(100901));
        },
        [E_Buff_Type.ClearShield] = c =>
        {
            c.Y.ShieldValue = 500;
            Fx.Buff(B, E_Buff_Type.ClearShield);
            c.Hit(B);
            Assert.Equal(0, c.Y.ShieldValue);
        },
        [E_Buff_Type.HasCreature] = c =>
        {
            Fx.Buff(B + 94, E_Buff_Type.Attack, "100");
            Fx.Buff(B + 93, E_Buff_Type.Attack, "40");
            // The first list runs when creature 104101 is on the field, the second when it is not.
            // The first hit therefore costs 40 percent of 500, leaving 800; after the spawn a hit
            // costs the full 500, leaving 300.
            Fx.Buff(B, E_Buff_Type.HasCreature, "104101", $"[{B + 94}]", $"[{B + 93}]", exec: 99);
            c.Hit(B);
            Assert.Equal(800, c.Y.nowblood);
            c.Bed.Spawn<MonstorControl>(BattleBed.Row(104101));
            c.Hit(B);
            Assert.Equal(300, c.Y.nowblood);
        },
        [E_Buff_Type.StrongDog] = c =>
        {
            var dog = c.Bed.Spawn<BossDogControl>(BattleBed.Row(100901));
            dog.nowblood = 100;
            // 50 is a percentage of the dog's own MaxHp and is added to the 100 blood it has left.
            Fx.Buff(B, E_Buff_Type.StrongDog, "100901", "1", "50");
            c.Hit(B);
            Assert.Equal(100 + dog.MaxHp / 2, dog.nowblood);
        },
    };

    /// <summary>
    /// The list comes from the enum, so a newly added code joins the run by itself and fails at the
    /// lookup until Cases has an entry for it.
    /// </summary>
    public static TheoryData<E_Buff_Type> Codes() => new(Enum.GetValues<E_Buff_Type>());

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_effect_code_does_its_part(E_Buff_Type code)
    {
        using var bed = new BattleBed();
        var visuals = bed.Visuals();
        var x = bed.Fighter(990001, E_Creature_Type.Friend, a => a.Atk = 500);
        var y = bed.Fighter(990002, E_Creature_Type.Boss);
        Assert.True(Cases.TryGetValue(code, out var run), $"no case for {code}");
        run!(new Ctx(bed, x, y, visuals));
        // An exception inside a frame step is logged and not thrown, so a case that steps the bed
        // could hide one unless the log is checked too.
        Assert.Empty(bed.W.Errors);
    }
}
