/*
 * Keeps the buffs a fighter holds and turns them into the totals that the rest of the battle code
 * reads. AddBuff sorts a buff by its effect code: an evaluated copy goes into dc_CreatureBuff, an
 * unchanged row into dc_CreatureSheetBuff, and some codes go into lists of their own. RemoveBuff
 * undoes this by the same code, with buffids as the list of held IDs and dc_BuffCount as the stack
 * counts. ExecBuff then rebuilds the totals of a code from the stores, so it has to run after a
 * store changes. Permanent attribute buffs go through the BuffAttrForever sums and a PlayerAttrMgr
 * reset instead.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// The buff engine: adding and removing kept buffs, stacking, the evaluated copies and the
// aggregates of the economic and combat bonuses.
public partial class CreatureControl
{
    /// <summary>Rebuilds the stores at initialisation: the other skills' buffs, the row's buffs, then every aggregate.</summary>
    public virtual void InitSkillBuffAndAttr()
    {
        // Emptied rather than replaced: a pooled fighter keeps its store from life to life.
        dc_CreatureBuff.Clear();
        // Adds in this method pass false for execution, so the totals are computed once by the
        // ExecAllBuff call at the end and not after each buff. Buffs inside an AddBuffs list are
        // the exception: that case executes them at once.
        for (var i = 0; i < Skill_Other.Count; i++)
            AddSkill(Skill_Other[i], false);
        if (creature.Buffs is { } rowBuffs)
        {
            // Skill 0 means no granting skill, so the row's own buffs skip the learned-level check
            // in AddBuff.
            foreach (var id in rowBuffs)
                AddBuff(id, 0, this, null, false);
        }
        ExecAllBuff();
    }

    /// <summary>Adds the kept buffs (`ExecType` 0 or 2) of a skill.</summary>
    public void AddSkill(int skillid, bool isExecBuff)
    {
        if (skillid == 0)
            return;
        var skill = skills[skillid];
        if (skill.Buff == null)
            return;
        foreach (var id in skill.Buff)
        {
            var row = buffs[id];
            // Buffs with another ExecType are left out here.
            if (row.ExecType is 0 or 2)
                AddBuff(id, skillid, this, null, isExecBuff);
        }
    }

    /// <summary>Removes every buff of a skill (whatever its `ExecType`), with execution.</summary>
    public void RemoveSkill(int skillid)
    {
        if (skillid == 0)
            return;
        var skill = skills[skillid];
        if (skill.Buff == null)
            return;
        // No ExecType filter is needed: RemoveBuff returns at once for an ID that is not in
        // buffids, which covers the buffs AddSkill passed over.
        foreach (var id in skill.Buff)
            RemoveBuff(id, skillid, true);
    }

    /// <summary>
    /// Adds one buff. With a granting skill the buff needs the skill learned at its
    /// `BuffCondition`; an absent attacker is the player fighter.
    /// </summary>
    public void AddBuff(int buffid, int skillid, CreatureControl? atk_target, CreatureControl? be_atk_target, bool isExecBuff)
    {
        var row = buffs[buffid];
        // Runs before anything is stored, so a refused buff leaves no trace. With BuffCondition 3,
        // a skill at level 2 or not learned at all is refused and level 3 passes.
        if (skillid != 0 && (!dc_skill_lv.TryGetValue(skillid, out var level) || level < row.BuffCondition))
            return;
        // An ID is listed once however many stacks it has; the stacks are counted in dc_BuffCount.
        // RemoveBuff ignores IDs missing from this list.
        if (!buffids.Contains(buffid))
            buffids.Add(buffid);
        atk_target ??= Scene.playercontrol;
        var code = (E_Buff_Type)row.Effect;
        switch (code)
        {
            case E_Buff_Type.ChangeAttrForever:
                // This code has two forms. A Param3 that is a plain integer other than 0, such as
                // "5", keeps the row itself, outside the BuffAttrForever sums. Empty text, "0" or
                // a formula that does not parse as an integer keeps an evaluated copy, which the
                // sums can include.
                if (BuffParams.IsNonZeroInt(row.Param3))
                {
                    NewCreatureSheetBuff(row);
                    if (isExecBuff)
                    {
                        PlayerAttrMgr.GetInstance().ResetPlayerAttr();
                        ExecBuff(code);
                    }
                }
                else
                {
                    NewCreatureBuff(row, skillid, atk_target, be_atk_target);
                    if (isExecBuff)
                    {
                        // The sums are refreshed before the reset, so that when this fighter is
                        // the player, the reset runs with BuffAttrForever already counting the new
                        // buff.
                        CalculateAllBuffAttrForever();
                        PlayerAttrMgr.GetInstance().ResetPlayerAttr();
                        ExecBuff(code);
                    }
                }
                return;
            case E_Buff_Type.ChangeAttrNotFightForever:
                {
                    // No copy and no stack count is kept for this code. Param1 has to be a plain
                    // integer or ParseInt throws, while Param2 is a formula evaluated on the spot.
                    var line = new AttrAddStruct
                    {
                        Type = BuffParams.ParseInt(row.Param1, row, 1),
                        Num = Formula(atk_target, be_atk_target, row.Param2, row),
                    };
                    _ = PlayerAttrMgr.GetInstance().PlayerNotFightAttr + line;
                    break;
                }
            case E_Buff_Type.TimesReward:
                // Files the row under each number in Param1: "[3,7]" puts it in the lists of keys
                // 3 and 7. The Contains test keeps a repeated add from listing it twice, so a
                // single removal clears it.
                foreach (var map in BuffParams.ParseList(row.Param1, row, 1))
                {
                    if (!buff_res_addTimesReward.TryGetValue(map, out var list))
                        buff_res_addTimesReward[map] = list = new List<Buff>();
                    if (!list.Contains(row))
                        list.Add(row);
                }
                break;
            case E_Buff_Type.AddReamlAttr:
                NewCreatureBuff(row, skillid, atk_target, be_atk_target);
                if (isExecBuff)
                {
                    PlayerAttrMgr.GetInstance().UpDateReamlAttr();
                    ExecBuff(code);
                }
                return;
            case E_Buff_Type.BeAtkElement:
                AddElementId(BeAtkElementIds, buffid);
                break;
            case E_Buff_Type.AtkElement:
                AddElementId(AtkElementIds, buffid);
                break;
            case E_Buff_Type.AddBuffs:
                NewCreatureSheetBuff(row);
                // Two lists that name each other would recurse until the stack overflows; the
                // depth limit turns that into an exception naming the buff.
                if (addDepth >= BattleMgr.MaxNesting)
                    throw new InvalidOperationException($"Buff {buffid}: buff lists that add each other without end");
                addDepth++;
                try
                {
                    // The granting skill is passed on, so each listed buff is checked against its
                    // own BuffCondition. They execute even when this buff was added without
                    // execution.
                    foreach (var id in BuffParams.ParseList(row.Param1, row, 1))
                        AddBuff(id, skillid, atk_target, be_atk_target, true);
                }
                finally
                {
                    // Done in finally so that an exception from a listed buff does not leave the
                    // depth raised for later adds.
                    addDepth--;
                }
                break;
            case E_Buff_Type.AddBuffToSkill:
                NewCreatureSheetBuff(row);
                break;
            case E_Buff_Type.AddBuffRate:
                // Only a row with an empty Param4 feeds the rate totals. With any text there, the
                // ID is listed in buffids but no copy is kept.
                if (string.IsNullOrEmpty(row.Param4))
                    NewCreatureBuff(row, skillid, atk_target, be_atk_target);
                break;
            case E_Buff_Type.ReduceCD:
                // Only kind 1 is kept as a copy. Another number, or text that is not an integer,
                // leaves just the ID in buffids.
                if (int.TryParse(row.Param1, out var kind) && kind == 1)
                    NewCreatureBuff(row, skillid, atk_target, be_atk_target);
                break;
            default:
                if (KeepsCopy(code))
                    NewCreatureBuff(row, skillid, atk_target, be_atk_target);
                break;
        }
        // Reached by the cases that break, after their store is filled, so the rebuilt total
        // includes the new buff. The cases that return have done their own execution.
        if (isExecBuff)
            ExecBuff(code);
    }

    /// <summary>
    /// How many AddBuffs lists this fighter is expanding at the moment; it is back at 0 once the
    /// outermost one ends.
    /// </summary>
    int addDepth;

    /// <summary>Codes whose buffs are kept as an evaluated copy (codes 1, 21, 23 and 29 have their own rules).</summary>
    public static bool KeepsCopy(E_Buff_Type code) => code switch
    {
        E_Buff_Type.Attack or E_Buff_Type.IgnoreElementDef or E_Buff_Type.AddReward or E_Buff_Type.AddHangUpExp
            or E_Buff_Type.AddLucky or E_Buff_Type.AddSaleEquipMoney or E_Buff_Type.MapEquipDropAdd
            or E_Buff_Type.AttackYuanShu or E_Buff_Type.ChangeReamlPro or E_Buff_Type.HpLowerTriggerSkill
            or E_Buff_Type.DieTriggerSkill or E_Buff_Type.ReviveTriggerSkill => true,
        >= E_Buff_Type.ReamlUpFailGetLingLi and <= E_Buff_Type.ReduceSuanGuaMoney => true,
        _ => false,
    };

    /// <summary>
    /// An element-reaction buff is listed once however often it is added, so a fighter that holds
    /// it reacts once per hit, also after a reuse from the pool.
    /// </summary>
    static void AddElementId(List<int> ids, int buffid)
    {
        if (!ids.Contains(buffid))
            ids.Add(buffid);
    }

    /// <summary>Removes one stack of a buff.</summary>
    public void RemoveBuff(int buffid, int skillid, bool isExecBuff)
    {
        if (!buffids.Contains(buffid))
            return;
        var row = buffs[buffid];
        var code = (E_Buff_Type)row.Effect;
        if (dc_CreatureBuff.ContainsKey(code) && row.BuffShowType > 0
            && dc_buffshow.TryGetValue(row.BuffShowType, out var group))
            group.Remove(buffid);
        var player = Scene.playercontrol;
        switch (code)
        {
            case E_Buff_Type.IgnoreElementDef or E_Buff_Type.AddReward or E_Buff_Type.AddHangUpExp or E_Buff_Type.AddLucky
                or E_Buff_Type.AddSaleEquipMoney or E_Buff_Type.MapEquipDropAdd or E_Buff_Type.AddBuffRate or E_Buff_Type.ReduceCD:
                if (KeptCopy(code, buffid) is { } kept)
                {
                    // The stack goes before ExecBuff runs, so the rebuilt total no longer counts a
                    // buff whose last stack was removed. This fighter is the attacker in the
                    // re-evaluation.
                    DropStack(code, row, kept, this);
                    if (isExecBuff)
                        ExecBuff(code);
                }
                break;
            case E_Buff_Type.ChangeReamlPro:
            case >= E_Buff_Type.ReamlUpFailGetLingLi and <= E_Buff_Type.ReduceSuanGuaMoney:
                // These copies are re-evaluated with the player fighter as the attacker, not with
                // this fighter, and no total is rebuilt here.
                if (KeptCopy(code, buffid) is { } kept2)
                    DropStack(code, row, kept2, player);
                break;
            case E_Buff_Type.ChangeAttrForever:
                // The store that holds the ID decides which form is undone, not Param3. If neither
                // store holds it, the method returns without resetting the player's attributes;
                // otherwise the reset runs whatever isExecBuff says.
                if (KeptCopy(code, buffid) is { } kept3)
                {
                    DropStack(code, row, kept3, player);
                    CalculateAllBuffAttrForever();
                }
                else if (dc_CreatureSheetBuff.TryGetValue(code, out var rows) && rows.ContainsKey(buffid))
                {
                    if (LowerCount(buffid, row) == 0)
                    {
                        rows.Remove(buffid);
                        buffids.Remove(buffid);
                    }
                }
                else
                    return;
                PlayerAttrMgr.GetInstance().ResetPlayerAttr();
                break;
            case E_Buff_Type.ChangeAttrNotFightForever:
                {
                    var line = new AttrAddStruct
                    {
                        Type = BuffParams.ParseInt(row.Param1, row, 1),
                        Num = Formula(player, null, row.Param2, row),
                    };
                    _ = PlayerAttrMgr.GetInstance().PlayerNotFightAttr - line;
                    buffids.Remove(buffid);
                    break;
                }
            case E_Buff_Type.AddBuffToSkill:
                if (dc_CreatureSheetBuff.TryGetValue(code, out var held) && held.Remove(buffid))
                {
                    buffids.Remove(buffid);
                    if (isExecBuff)
                        ExecBuff(code);
                }
                break;
            case E_Buff_Type.TimesReward:
                foreach (var map in BuffParams.ParseList(row.Param1, row, 1))
                {
                    if (buff_res_addTimesReward.TryGetValue(map, out var list))
                        list.Remove(row);
                }
                buffids.Remove(buffid);
                break;
            case E_Buff_Type.BeAtkElement:
                BeAtkElementIds.Remove(buffid);
                break;
            case E_Buff_Type.AtkElement:
                AtkElementIds.Remove(buffid);
                break;
            case E_Buff_Type.AddBuffs:
                if (dc_CreatureSheetBuff.TryGetValue(code, out var added) && added.ContainsKey(buffid))
                {
                    if (LowerCount(buffid, row) == 0)
                    {
                        added.Remove(buffid);
                        buffids.Remove(buffid);
                    }
                    if (isExecBuff)
                        ExecBuff(code);
                }
                // Runs on each removal, even while this buff keeps some stacks, because each add
                // of it also added the listed buffs once.
                foreach (var id in BuffParams.ParseList(row.Param1, row, 1))
                    RemoveBuff(id, skillid, isExecBuff);
                break;
            default:
                // The kept copies of codes 4, 25, 29, 45, 46 and 47 stay and act until the stores are rebuilt.
                buffids.Remove(buffid);
                break;
        }
    }

    /// <summary>
    /// Null when the code has no map or the map lacks the ID; RemoveBuff uses that as its test for
    /// a kept copy.
    /// </summary>
    CreatureBuff? KeptCopy(E_Buff_Type code, int buffid) =>
        dc_CreatureBuff.TryGetValue(code, out var map) && map.TryGetValue(buffid, out var kept) ? kept : null;

    /// <summary>One stack less; the copy re-evaluated for <paramref name="evaluator"/>; at 0 the copy and the ID go.</summary>
    void DropStack(E_Buff_Type code, Buff row, CreatureBuff kept, CreatureControl? evaluator)
    {
        // Callers pass a copy they got from KeptCopy, so the map of this code is known to exist
        // when the entry is removed below.
        var left = LowerCount(row.ID, row);
        FreshBuffParams(kept, 0, evaluator, null);
        if (left == 0)
        {
            // Only the entry goes; the inner map stays in the store even when empty. ExecBuff
            // needs to find it there to reset the total after the last buff has gone.
            dc_CreatureBuff[code].Remove(row.ID);
            buffids.Remove(row.ID);
        }
    }

    int LowerCount(int buffid, Buff row)
    {
        // A missing count is taken as 0, so it also ends at 0. A count of 3 becomes 2 and is
        // returned; a count of 1 removes the entry, and the next add starts again at 1.
        var left = (dc_BuffCount.TryGetValue(buffid, out var n) ? n : 0) - 1;
        if (left <= 0)
        {
            dc_BuffCount.Remove(buffid);
            return 0;
        }
        dc_BuffCount[buffid] = left;
        return left;
    }

    /// <summary>`RemoveBuff` then `AddBuff` with execution.</summary>
    public void UpDateBuff(int buffid, int skillid)
    {
        // One stack down, one stack up: a count of 3 goes to 2 and back to 3, with the values
        // evaluated afresh for this fighter. AddBuff checks the skill level again, so a buff whose
        // skill has fallen below BuffCondition loses the stack and does not get it back.
        RemoveBuff(buffid, skillid, true);
        AddBuff(buffid, skillid, this, null, true);
    }

    /// <summary>Keeps an evaluated copy of a row: shown group, stack count (capped by `OverlyType`), the five values of this add.</summary>
    public CreatureBuff NewCreatureBuff(Buff buff, int skillid, CreatureControl? atk_target, CreatureControl? be_atk_target)
    {
        // A repeated add overwrites the five values below and does not add to them; only the count
        // grows. The totals therefore take a copy's values once, whatever its stacks.
        var kept = KeepEntry(buff);
        kept.Param1 = FormulaInt(atk_target, be_atk_target, buff.Param1, buff);
        kept.Param2 = FormulaInt(atk_target, be_atk_target, buff.Param2, buff);
        kept.Param3 = FormulaInt(atk_target, be_atk_target, buff.Param3, buff);
        kept.Param4 = FormulaInt(atk_target, be_atk_target, buff.Param4, buff);
        kept.Param5 = FormulaInt(atk_target, be_atk_target, buff.Param5, buff);
        return kept;
    }

    /// <summary>Keeps a copy whose values were already prepared for a hit.</summary>
    public CreatureBuff NewCreatureBuff(PreparedBuff b)
    {
        // The values come ready from the prepared buff, so no formula is evaluated here and no
        // fighters are needed.
        var kept = KeepEntry(b.row);
        kept.Param1 = b.Int(1);
        kept.Param2 = b.Int(2);
        kept.Param3 = b.Int(3);
        kept.Param4 = b.Int(4);
        kept.Param5 = b.Int(5);
        return kept;
    }

    /// <summary>
    /// Finds or makes the single copy for this ID and raises its count; the caller then fills in
    /// the values. Unlike NewCreatureSheetBuff it does not write buffids, so RemoveBuff can only
    /// find the buff if the caller has listed the ID.
    /// </summary>
    CreatureBuff KeepEntry(Buff buff)
    {
        ShowBuff(buff);
        var code = (E_Buff_Type)buff.Effect;
        if (!dc_CreatureBuff.TryGetValue(code, out var map))
            dc_CreatureBuff[code] = map = new Dictionary<int, CreatureBuff>();
        if (!map.TryGetValue(buff.ID, out var kept))
            map[buff.ID] = kept = new CreatureBuff();
        RaiseCount(buff);
        kept.buffid = buff.ID;
        return kept;
    }

    /// <summary>Keeps a row itself (codes 1 with a `Param3`, 13, 48).</summary>
    public void NewCreatureSheetBuff(Buff buff)
    {
        ShowBuff(buff);
        var code = (E_Buff_Type)buff.Effect;
        if (!dc_CreatureSheetBuff.TryGetValue(code, out var map))
            dc_CreatureSheetBuff[code] = map = new Dictionary<int, Buff>();
        // A second add leaves the stored row alone and only raises the count.
        map.TryAdd(buff.ID, buff);
        RaiseCount(buff);
        if (!buffids.Contains(buff.ID))
            buffids.Add(buff.ID);
    }

    /// <summary>
    /// Groups shown buffs by BuffShowType, mapping each ID to its BuffShowTypeSkill. A type of 0 or
    /// below is not shown, and RemoveBuff tests the same limit.
    /// </summary>
    void ShowBuff(Buff buff)
    {
        if (buff.BuffShowType <= 0)
            return;
        if (!dc_buffshow.TryGetValue(buff.BuffShowType, out var group))
            dc_buffshow[buff.BuffShowType] = group = new Dictionary<int, int>();
        group[buff.ID] = buff.BuffShowTypeSkill;
    }

    /// <summary>
    /// The first add gives 1 whatever the cap. With OverlyType 3, five adds count 1, 2, 3, 3, 3;
    /// with OverlyType 0 or 1 the count stays at 1.
    /// </summary>
    void RaiseCount(Buff buff)
    {
        if (!dc_BuffCount.TryGetValue(buff.ID, out var n))
            dc_BuffCount[buff.ID] = 1;
        else if (n < buff.OverlyType)
            dc_BuffCount[buff.ID] = n + 1;
    }

    /// <summary>Re-evaluates a kept buff's five parameters.</summary>
    public void FreshBuffParams(CreatureBuff buff, int skillid, CreatureControl? atk_target, CreatureControl? be_atk_target)
    {
        // The copy holds only results, so the formula texts are read again from the buff table by
        // its ID. The new values go into the same object.
        var row = buffs[buff.buffid];
        buff.Param1 = FormulaInt(atk_target, be_atk_target, row.Param1, row);
        buff.Param2 = FormulaInt(atk_target, be_atk_target, row.Param2, row);
        buff.Param3 = FormulaInt(atk_target, be_atk_target, row.Param3, row);
        buff.Param4 = FormulaInt(atk_target, be_atk_target, row.Param4, row);
        buff.Param5 = FormulaInt(atk_target, be_atk_target, row.Param5, row);
    }

    /// <summary>The fighter formula of a buff text (the buff's ID and `BuffShowTypeSkill` as its parameters).</summary>
    public static long Formula(CreatureControl? atk, CreatureControl? be, string? text, Buff row) =>
        MyMethod.GetInstance().FormulaCreatureTranslate(atk, be, text, row.ID, row.BuffShowTypeSkill);

    /// <summary>
    /// A formula yields a long while the copies hold ints, so each value is narrowed through
    /// Saturate.
    /// </summary>
    static int FormulaInt(CreatureControl? atk, CreatureControl? be, string? text, Buff row) =>
        Saturate.ToInt(Formula(atk, be, text, row));

    // ---- aggregates ------------------------------------------------------------------------

    /// <summary>Recomputes every aggregate: the codes of the evaluated copies, then those of the kept rows.</summary>
    public void ExecAllBuff()
    {
        // Both loops walk the live keys, so nothing that ExecBuff sets off, including listeners of
        // SkillResetCD, may add a code to either store meanwhile.
        foreach (var code in dc_CreatureBuff.Keys)
            ExecBuff(code);
        foreach (var code in dc_CreatureSheetBuff.Keys)
            ExecBuff(code);
    }

    /// <summary>Recomputes the aggregate of one code from the kept buffs, in store order.</summary>
    public void ExecBuff(E_Buff_Type type)
    {
        dc_CreatureBuff.TryGetValue(type, out var kept);
        dc_CreatureSheetBuff.TryGetValue(type, out var rows);
        // A code that neither store has a map for leaves its total as it was. An empty map does
        // pass, and gives an empty or zero total.
        if (kept == null && rows == null)
            return;
        switch (type)
        {
            case E_Buff_Type.IgnoreElementDef:
                buff_res_IgnoreAttr = SumByKey(kept);
                break;
            case E_Buff_Type.AddReward:
                {
                    // Amounts under the same Param1 are listed, not summed: (5, 10) and (5, 20)
                    // give 5 → [10, 20].
                    var map = new Dictionary<int, List<int>>();
                    if (kept != null)
                    {
                        foreach (var b in kept.Values)
                        {
                            if (!map.TryGetValue(b.Param1, out var list))
                                map[b.Param1] = list = new List<int>();
                            list.Add(b.Param2);
                        }
                    }
                    buff_res_addReward = map;
                    break;
                }
            case E_Buff_Type.AddBuffToSkill:
                {
                    // Works from the texts of the kept rows, so Param1 has to be a plain integer
                    // and Param2 an integer list, or parsing throws. Rows with the same key have
                    // their lists joined, repeats included.
                    var map = new Dictionary<int, List<int>>();
                    if (rows != null)
                    {
                        foreach (var row in rows.Values)
                        {
                            var key = BuffParams.ParseInt(row.Param1, row, 1);
                            if (!map.TryGetValue(key, out var list))
                                map[key] = list = new List<int>();
                            list.AddRange(BuffParams.ParseList(row.Param2, row, 2));
                        }
                    }
                    buff_AddSkillBuff = map;
                    break;
                }
            case E_Buff_Type.AddHangUpExp:
                buff_res_addHangupExp = SumPair(kept);
                break;
            case E_Buff_Type.AddLucky:
                {
                    var sum = 0;
                    if (kept != null)
                    {
                        foreach (var b in kept.Values)
                            sum = unchecked(sum + b.Param1);
                    }
                    buff_res_addLucky = sum;
                    break;
                }
            case E_Buff_Type.AddSaleEquipMoney:
                buff_res_addSaleEquipMoney = SumPair(kept);
                break;
            case E_Buff_Type.MapEquipDropAdd:
                dc_mapEquipDrop = SumByKey(kept);
                break;
            case E_Buff_Type.AddBuffRate:
                {
                    // Two levels: Param1, then Param2, with Param3 summed. Copies (12, 3, 50) and
                    // (12, 3, 20) give 70 under 12 and 3.
                    var map = new Dictionary<int, Dictionary<int, int>>();
                    if (kept != null)
                    {
                        foreach (var b in kept.Values)
                        {
                            if (!map.TryGetValue(b.Param1, out var fields))
                                map[b.Param1] = fields = new Dictionary<int, int>();
                            fields[b.Param2] = unchecked((fields.TryGetValue(b.Param2, out var v) ? v : 0) + b.Param3);
                        }
                    }
                    buff_res_AddBuffRate = map;
                    break;
                }
            case E_Buff_Type.ReduceCD:
                {
                    var map = new Dictionary<int, Dictionary<int, int>>();
                    if (kept != null)
                    {
                        // Keyed by the buff's own ID, so two buffs with the same Param2 stay apart
                        // and nothing is summed.
                        foreach (var b in kept.Values)
                            map[b.buffid] = new Dictionary<int, int> { [b.Param2] = b.Param4 };
                    }
                    buff_res_ReduceCd = map;
                    buff_res_ReduceCdOther = new Dictionary<int, Dictionary<int, int>>();
                    // Raised only after both maps have been replaced, so that listeners read the
                    // new reductions.
                    EventCenter.GetInstance().EventTrigger(EventDefine.SkillResetCD);
                    break;
                }
        }
    }

    static Dictionary<int, int> SumByKey(Dictionary<int, CreatureBuff>? kept)
    {
        // Sums Param2 per Param1 into a new map: (1, 10), (1, 5) and (2, 7) give 1 → 15 and 2 → 7.
        // A sum beyond the int range wraps round and does not throw.
        var map = new Dictionary<int, int>();
        if (kept != null)
        {
            foreach (var b in kept.Values)
                map[b.Param1] = unchecked((map.TryGetValue(b.Param1, out var v) ? v : 0) + b.Param2);
        }
        return map;
    }

    static DoubleInt SumPair(Dictionary<int, CreatureBuff>? kept)
    {
        // Adds the two columns separately: (10, 1) and (5, 2) give x 15 and y 3.
        var pair = new DoubleInt();
        if (kept != null)
        {
            foreach (var b in kept.Values)
            {
                pair.x = unchecked(pair.x + b.Param1);
                pair.y = unchecked(pair.y + b.Param2);
            }
        }
        return pair;
    }

    // ---- attribute sums --------------------------------------------------------------------

    /// <summary>`BuffAttrTemp`: one line (P1, P2) per kept timed attribute buff, whatever its stacks.</summary>
    public void CalculateAllBuffAttrTemp()
    {
        // Without a map for this code the block keeps its last sums; with an empty map SumLines
        // clears it.
        if (!dc_CreatureBuff.TryGetValue(E_Buff_Type.ChangeAttr, out var kept))
            return;
        SumLines(BuffAttrTemp, kept, requireP3Zero: false);
    }

    /// <summary>`BuffAttrForever`: the lines of the player fighter's kept permanent attribute copies whose P3 is 0.</summary>
    public void CalculateAllBuffAttrForever()
    {
        var player = Scene.playercontrol;
        // Reads the player fighter's store but writes this fighter's own block, so any fighter
        // that calls it takes on the player's permanent lines. With no player present the block is
        // left unchanged.
        if (player == null || !player.dc_CreatureBuff.TryGetValue(E_Buff_Type.ChangeAttrForever, out var kept))
            return;
        SumLines(BuffAttrForever, kept, requireP3Zero: true);
    }

    // The sums go into the fighter's own blocks (only read by value elsewhere), emptied first.
    void SumLines(BaseAttrInfo block, Dictionary<int, CreatureBuff> kept, bool requireP3Zero)
    {
        // The same block is reused at each recalculation, so without this the lines would pile up
        // on the earlier sums.
        block.CopyFrom(BaseAttrInfo.Empty);
        foreach (var b in kept.Values)
        {
            if (requireP3Zero && b.Param3 != 0)
                continue;
            // A row with EffectType 1 enters its line with -1, so it lowers the attribute; other
            // rows, and an ID missing from the buff table, enter with 1.
            block.AddLine(b.Param1, b.Param2, buffs.TryGetValue(b.buffid, out var row) && row.EffectType == 1 ? -1 : 1);
        }
    }
}
