/*
 * Walks the finished Db table by table and collects a message for each broken rule, so one run can
 * show many problems at once. Run first gathers the known ids into sets, then tests references,
 * formulas and per-type rules through small local helpers, and ends with Texts, which uses
 * reflection to look through the text fields. The rows are only read, but Run also sets the static
 * Formulas.Clamps, which has to happen before the formula checks. All builders must have finished,
 * since a row added later would go unchecked.
 */
using System.Collections;
using System.Reflection;
using Game.config;

namespace ContentGen;

/// <summary>
/// The tool's own checks of the authored rows: every reference resolves, every formula parses,
/// texts use the full-width colon, and the rows the game's code names exist.
/// </summary>
public static class Checks
{
    /// <summary>
    /// Pairs of buff effect code and parameter number, counted from 1, whose parameter is a list of
    /// ids instead of a formula: (13, 2) means Param2 of an effect 13 buff. Run reads the ids as
    /// skills for effect 23, maps for effect 26 and buffs for the others. A new effect with a list
    /// parameter needs an entry here, or its list is tested as a formula.
    /// </summary>
    static readonly (int effect, int param)[] ListParams = [(13, 2), (22, 1), (26, 1), (27, 4), (48, 1), (41, 2), (42, 2), (52, 2), (52, 3), (23, 2), (23, 3)];

    /// <summary>
    /// Returns the messages in the order found; an empty list means that no rule failed. Failed
    /// rules do not stop the run, but lookups with First and conversions with int.Parse throw when
    /// the row or the number is absent.
    /// </summary>
    public static List<string> Run(Db db)
    {
        var p = new List<string>();
        // This is static state and not an argument of the Check calls, so it is set ahead of them.
        Formulas.Clamps = db.BuffParamSeting.Select(b => b.ID);
        // The sets make the many lookups below cheap. They also swallow repeated ids, which is why
        // duplicates are searched for separately in the raw rows.
        var items = db.Item.Select(i => i.ID).ToHashSet();
        var rewards = db.Reward.Select(r => r.ID).ToHashSet();
        var skills = db.Skill.Select(s => s.ID).ToHashSet();
        var buffs = db.Buff.Select(b => b.ID).ToHashSet();
        var creatures = db.Creature.Select(c => c.ID).ToHashSet();
        var maps = db.Map.Select(m => m.ID).ToHashSet();
        var conditions = db.Condition.Select(c => c.ID).ToHashSet();
        var counts = db.Count.Select(c => c.ID).ToHashSet();
        var consumes = db.ConsumeInfo.Select(c => c.ID).ToHashSet();
        var dialogues = db.Dialogue.Select(d => d.ID).ToHashSet();
        // The message is built by the caller even when the rule holds, so its text must not depend
        // on the rule having failed.
        void Need(bool ok, string what)
        {
            if (!ok)
                p.Add(what);
        }
        // A null array and the id 0 both mean that there is no condition, so they pass.
        void Cond(int[]? ids, string where)
        {
            foreach (var c in ids ?? [])
                Need(c == 0 || conditions.Contains(c), where + ": condition " + c);
        }
        // A null list costs nothing and passes. The formula checkers return null for an accepted
        // formula and the complaint otherwise, so the same call serves as test and as message.
        void Costs(IEnumerable<ItemConsume>? lines, string where)
        {
            foreach (var l in lines ?? [])
            {
                Need(items.Contains(l.ID), where + ": cost item " + l.ID);
                Need(Formulas.CheckFighter(l.Param) == null, where + ": " + Formulas.CheckFighter(l.Param));
            }
        }
        // A single table is one object and not a list of rows, so it has no IDs to compare.
        foreach (var (name, rows, single) in db.Tables())
            if (!single)
            {
                // Reflection is used because the row types differ; each list table's row type
                // needs a public field named exactly ID. The values are compared as boxed objects,
                // which works for the int ids as well as for string ids such as those of
                // BuffParamSeting.
                var ids = ((IEnumerable)rows).Cast<object>().Select(r => r.GetType().GetField("ID")!.GetValue(r)).ToList();
                foreach (var dup in ids.GroupBy(i => i).Where(gr => gr.Count() > 1))
                    p.Add(name + ": duplicate ID " + dup.Key);
            }
        foreach (var s in db.Skill)
        {
            foreach (var b in s.Buff ?? [])
                Need(buffs.Contains(b), "Skill " + s.ID + ": buff " + b);
            // Descriptions and the two aura fields are templates, text with formulas in it, and go
            // through CheckTemplate; the attribute lines below hold bare formulas and use
            // CheckFighter.
            Need(Formulas.CheckTemplate(s.Desc) == null, "Skill " + s.ID + " Desc: " + Formulas.CheckTemplate(s.Desc));
            Need(Formulas.CheckTemplate(s.LingLiMaxAdd) == null && Formulas.CheckTemplate(s.LingLiRecovery) == null, "Skill " + s.ID + ": aura template");
            foreach (var a in s.Attr ?? [])
                Need(Formulas.CheckFighter(a.FormulaNum) == null, "Skill " + s.ID + " Attr: " + Formulas.CheckFighter(a.FormulaNum));
        }
        foreach (var b in db.Buff)
        {
            // A buff id starts with the id of its skill followed by two digits, and integer
            // division cuts those off: buff 402000301 belongs to skill 4020003.
            Need(skills.Contains(b.ID / 100), "Buff " + b.ID + ": no skill " + b.ID / 100);
            Need(Formulas.CheckFighter(b.Probability) == null, "Buff " + b.ID + " Probability: " + Formulas.CheckFighter(b.Probability));
            string?[] ps = [b.Param1, b.Param2, b.Param3, b.Param4, b.Param5];
            for (var i = 0; i < 5; i++)
            {
                // The index i starts at 0 and ListParams counts from 1, so i = 1 on an effect 13
                // buff looks up (13, 2) and is read as a list.
                if (ListParams.Contains((b.Effect, i + 1)))
                {
                    // Zero is allowed in the lists of effects 23 and 26: for 23 it is filtered out
                    // before the lookup, for 26 it is accepted in the test. In the other lists a 0
                    // would have to be a real buff id.
                    foreach (var id in Ids_(ps[i]).Where(id => b.Effect != 23 || id != 0))
                        Need(b.Effect == 23 ? skills.Contains(id) : b.Effect == 26 ? id == 0 || maps.Contains(id) : buffs.Contains(id), "Buff " + b.ID + " list param " + (i + 1) + ": " + id);
                    continue;
                }
                // Plain parameters of ExecType 99 buffs and of effects 22, 23 and 27 are not held
                // to formula syntax. Their list parameters were already tested above, whatever the
                // ExecType.
                if (b.ExecType != 99 && b.Effect is not (22 or 23 or 27))
                    Need(Formulas.CheckFighter(ps[i]) == null, "Buff " + b.ID + " Param" + (i + 1) + ": " + Formulas.CheckFighter(ps[i]));
            }
            // For the effects from here on, one parameter is a bare id and not an amount. Which
            // parameter holds it depends on the effect: Param1 for 9, 46, 50, 52 and 53, but
            // Param2 for 45 and 47. It must be a plain integer, as int.Parse throws on null or on
            // a formula.
            if (b.Effect == 9)
                Need(skills.Contains(int.Parse(b.Param1!)), "Buff " + b.ID + ": triggered skill");
            if (b.Effect is 45 or 47)
                Need(skills.Contains(int.Parse(b.Param2!)), "Buff " + b.ID + ": trigger skill");
            if (b.Effect == 46)
                Need(skills.Contains(int.Parse(b.Param1!)), "Buff " + b.ID + ": trigger skill");
            if (b.Effect is 50 or 52 or 53)
                Need(creatures.Contains(int.Parse(b.Param1!)), "Buff " + b.ID + ": creature");
            if (b.Effect == 21)
                Need(b.Param4 == null, "Buff " + b.ID + ": code 21 with Param4 is never kept");
        }
        // Coverage runs the other way round: each effect code from 1 to 53 except 20 needs at
        // least one buff. Deleting the last buff of a code therefore fails, and a code above 53 is
        // not demanded until the range is widened.
        var codes = db.Buff.Select(b => b.Effect).ToHashSet();
        foreach (var code in Enumerable.Range(1, 53).Where(c => c != 20))
            Need(codes.Contains(code), "no buff of effect code " + code);
        foreach (var c in db.Creature)
        {
            foreach (var s in (c.Atk ?? []).Concat(c.Skill ?? []).Concat(c.PassiveSkill ?? []))
                Need(skills.Contains(s), "Creature " + c.ID + ": skill " + s);
            // Zero means that the creature has no such reward, so it is dropped before the lookup.
            foreach (var r in new[] { c.RewardID, c.HangUpEquipDrop, c.HangUpItemDrop }.Where(r => r != 0))
                Need(rewards.Contains(r), "Creature " + c.ID + ": reward " + r);
            // The pattern also fails when AttrInfo is null, so a creature without an attribute
            // block is reported here.
            Need(c.AttrInfo is { AtkSpeed: >= 1 }, "Creature " + c.ID + ": attack speed");
            Need(db.ReamlInfo.Any(r => r.ID == c.Reaml), "Creature " + c.ID + ": realm");
        }
        foreach (var m in db.Map)
        {
            // There must be a row for each level up to MaxLevel; extra rows are allowed. A null
            // list counts as zero rows and passes only if MaxLevel is not positive.
            Need((m.LevelAttrInfos?.Count ?? 0) >= m.MaxLevel, "Map " + m.ID + ": level rows");
            foreach (var la in m.LevelAttrInfos ?? [])
            {
                // AttrId is a MonsterAttr id only when AttrType is 2; for other types it is not
                // looked up.
                Need(la.AttrType != 2 || db.MonsterAttr.Any(a => a.ID == la.AttrId), "Map " + m.ID + ": MonsterAttr " + la.AttrId);
                Need(db.ReamlInfo.Any(r => r.ID == la.Reaml), "Map " + m.ID + ": realm " + la.Reaml);
            }
            foreach (var band in m.LevelMonsterInfos ?? [])
            {
                foreach (var id in (band.Monsters ?? []).Concat(band.Boss ?? []))
                    Need(creatures.Contains(id), "Map " + m.ID + ": creature " + id);
                // Creatures and their weights are parallel arrays matched by position, so the
                // lengths must agree. Missing arrays count as length 0, and a band may leave out
                // both.
                Need((band.Monsters?.Length ?? 0) == (band.MonsterCreateRate?.Length ?? 0) && (band.Boss?.Length ?? 0) == (band.BossCreateRate?.Length ?? 0), "Map " + m.ID + ": weights");
                // A nonzero HangUpKillNum requires a boss in the same band.
                Need(band.HangUpKillNum == 0 || band.Boss is { Length: > 0 }, "Map " + m.ID + ": band without boss");
                // Map types 2 and 11 may have a band without any fighters; other types need a boss
                // or a monster in it.
                Need(m.Type is 2 or 11 || band.Boss is { Length: > 0 } || band.Monsters is { Length: > 0 }, "Map " + m.ID + ": empty band");
                // FreshNum may stay at 0 only if the band lists neither bosses nor monsters.
                Need(band.FreshNum >= 1 || (band.Boss?.Length ?? 0) + (band.Monsters?.Length ?? 0) == 0, "Map " + m.ID + ": a band with fighters needs room for one");
            }
            if (m.Type is not (1 or 8))
                Need((m.LevelMonsterInfos?.Count ?? 0) <= 1, "Map " + m.ID + ": only towers read more than one band");
            // DropID joins the success drops so that one loop covers both; zeros are skipped as
            // unset.
            foreach (var r in (m.DropIDSuccess ?? []).Append(m.DropID).Where(r => r != 0))
                Need(rewards.Contains(r), "Map " + m.ID + ": reward " + r);
            Need(m.DailyTimes == 0 || counts.Contains(m.DailyTimes), "Map " + m.ID + ": count");
            Need(m.BackMapId == 0 || maps.Contains(m.BackMapId), "Map " + m.ID + ": back map");
            Need(m.FirstStory == 0 || dialogues.Contains(m.FirstStory), "Map " + m.ID + ": story");
            Need(m.Rules == 0 || db.Rules.Any(r => r.ID == m.Rules), "Map " + m.ID + ": rules");
            // Maps of type 4 and 9 carry the parent's id in front of two digits: 10200301 needs
            // map 102003.
            Need(m.Type is not (4 or 9) || maps.Contains(m.ID / 100), "Map " + m.ID + ": parent map");
            Cond(m.Condition, "Map " + m.ID);
        }
        foreach (var r in db.Reward)
            foreach (var d in r.Drops ?? [])
            {
                var where = "Reward " + r.ID;
                // Below 50 the drop is an item or an inclusive range of items. With ItemMaxID 0
                // the upper end falls back to ItemID, so 101 alone is tested; ItemID 101 with
                // ItemMaxID 103 tests 101, 102 and 103. Every id in the range must exist, so a
                // range cannot span a gap.
                if (d.DropType < 50)
                    for (var id = d.ItemID; id <= Math.Max(d.ItemID, d.ItemMaxID); id++)
                        Need(items.Contains(id), where + ": item " + id);
                // From 50 on, DropType changes what ItemID means: type 99 names another reward, 52
                // a drop tip and 50 a shop item. A reward may not nest itself.
                if (d.DropType == 99)
                    Need(rewards.Contains(d.ItemID) && d.ItemID != r.ID, where + ": nested " + d.ItemID);
                if (d.DropType == 52)
                    Need(db.DropTips.Any(t => t.ID == d.ItemID), where + ": drop tip");
                if (d.DropType == 50)
                    Need(db.ShopItem.Any(s => s.ID == d.ItemID), where + ": shop item");
                // In a reward of type 7, Param1 of each drop is a condition id. Unlike in Cond, 0
                // is not accepted as no condition.
                if (r.Type == 7)
                    Need(conditions.Contains(d.Param1), where + ": condition");
                Need(Formulas.CheckFighter(d.NumString) == null, where + ": " + Formulas.CheckFighter(d.NumString));
            }
        // These two rewards must exist and must not contain drops of type 51. First throws if
        // either row is absent.
        foreach (var id in new[] { Ids.StartGrant, db.GlobalInfo.InitEquipDropId })
            Need(db.Reward.First(r => r.ID == id).Drops!.All(d => d.DropType != 51), "Reward " + id + ": no attribute entries at start-up");
        // Only the first drop counts here, so reordering the drops of this reward can break the
        // rule.
        Need(db.Item.First(i => i.ID == db.Reward.First(r => r.ID == db.GlobalInfo.InitEquipDropId).Drops![0].ItemID).Type == 9, "InitEquipDropId: first item must be equipment");
        foreach (var i in db.Item)
        {
            var where = "Item " + i.ID;
            Need(i.UseMaxNum == 0 || counts.Contains(i.UseMaxNum), where + ": use count");
            Need(i.SuitID == 0 || db.Suit.Any(s => s.ID == i.SuitID), where + ": suit");
            // Type 9 is equipment, and Position 0 marks a weapon among it; other positions may go
            // without a suit.
            Need(i.Type != 9 || i.Position != 0 || i.SuitID != 0, where + ": a weapon needs a suit");
            // Function decides how Prama1 and Prama2 are read, so the same number can be a reward,
            // a skill or a treasure id. A new function that refers to rows needs its own rule
            // here.
            if (i.Function is 4 or 16 or 28 or 29)
                Need(rewards.Contains(i.Prama1), where + ": reward " + i.Prama1);
            // Together with the rule above, such an item needs a reward row whose ID equals the
            // item's own ID.
            if (i.Function is 16 or 28 or 29)
                Need(i.Prama1 == i.ID, where + ": attribute item draws from its own id");
            if (i.Function == 2)
                Need(rewards.Contains(i.Prama2), where + ": compose reward");
            if (i.Function is 9 or 13)
                Need(skills.Contains(i.Prama1), where + ": skill");
            if (i.Function == 18)
                Need(db.LingBao.Any(l => l.ID == i.Prama1) && rewards.Contains(i.Prama2), where + ": spirit treasure");
            if (i.Function == 19)
                Need(db.ShenQi.Any(s => s.ID == i.Prama1) && rewards.Contains(i.Prama2), where + ": artifact");
            // Prama1 names a PlayerValue row, such as 1 or 2 added in Combat.Build, and the item
            // must be marked for automatic use.
            if (i.Function == 17)
                Need(i.IsUseAuto && db.PlayerValue.Any(v => v.ID == i.Prama1), where + ": counter item");
            if (i.SubType == 304)
                Need(db.JiaYaoInfo.Any(j => j.ID == i.ID), where + ": pill caps");
            foreach (var e in i.ElixirInfo ?? [])
                foreach (var r in new[] { e.RewardID, e.CycleReward }.Where(r => r != 0))
                    Need(rewards.Contains(r), where + ": harvest " + r);
            // Equipment ranges go through CheckLevel, not the CheckFighter used for skills and
            // buffs, so a formula accepted there need not be accepted here.
            foreach (var ea in (i.EquipBaseAttr ?? []).Concat(i.EquipSpAttr ?? []).Concat(i.EquipSkillAttr ?? []))
                Need(Formulas.CheckLevel(ea.AttrNumMin) == null && Formulas.CheckLevel(ea.AttrNumMax) == null, where + ": equipment formula");
            // For attribute 201, AttrNumMin holds a buff id instead of an amount, and it must
            // parse as an integer.
            foreach (var ea in i.EquipSkillAttr ?? [])
                Need(ea.AttrType == 201 && buffs.Contains(int.Parse(ea.AttrNumMin!)), where + ": god-refine buff");
            // Equipment needs at least three base, three special and one skill entry. A null array
            // fails too, because comparing null with >= gives false.
            if (i.Type == 9)
                Need(i.EquipBaseAttr?.Length >= 3 && i.EquipSpAttr?.Length >= 3 && i.EquipSkillAttr?.Length >= 1, where + ": pools");
        }
        // Combat.Heroes generates this list from Skills.SuitCount, so a new suit passes only if
        // its three skills fall within the generated ids.
        var atk = db.HeroInfo.First(h => h.ID == 1).Atk!;
        foreach (var s in db.Suit)
            Need(atk.Contains(s.WeaponSkill) && atk.Contains(s.SuitSkill) && atk.Contains(s.SuitSkillReal), "Suit " + s.ID + ": skills not in HeroInfo 1 Atk");
        // SequenceEqual tests the order as well: rows 1, 3, 2 fail just as a gap does.
        Need(db.Suit.Select(s => s.ID).SequenceEqual(Enumerable.Range(1, db.Suit.Count)), "Suit ids are not 1..N");
        foreach (var c in db.ConsumeInfo)
            Costs(c.Consume, "ConsumeInfo " + c.ID);
        foreach (var s in db.ShopItem)
        {
            Need(items.Contains(s.ItemId), "ShopItem " + s.ID + ": item");
            Costs(s.Consume, "ShopItem " + s.ID);
        }
        // The link is tested from both ends: the offer must exist and its ShopId must point back
        // to this shop. Items is read as ShopItem ids for ItemsType 1 only.
        foreach (var s in db.Shop.Where(s => s.ItemsType == 1))
            foreach (var i in s.Items ?? [])
                Need(db.ShopItem.Any(x => x.ID == i && x.ShopId == s.ID), "Shop " + s.ID + ": offer " + i);
        foreach (var t in db.Task)
        {
            Cond(t.Conditions, "Task " + t.ID);
            Need(rewards.Contains(t.DropId), "Task " + t.ID + ": reward");
            Costs(t.Consume, "Task " + t.ID);
        }
        // A list names its tasks directly in TaskIds or, when that is null, in groups under
        // TaskIdTimes, so one of them must be filled. All ids are flattened together, so a repeat
        // inside one list is reported as well.
        var listed = db.TaskList.SelectMany(l => l.TaskIds ?? l.TaskIdTimes!.SelectMany(x => x.TaskIds!)).ToList();
        Need(listed.Count == listed.Distinct().Count(), "a task is offered by two task lists");
        // Zero is not treated as unlimited here; each task list needs a real count row.
        foreach (var l in db.TaskList)
            Need(counts.Contains(l.DayTimes), "TaskList " + l.ID + ": count");
        foreach (var e in db.NpcEvent)
        {
            Need(e.Reward == 0 || rewards.Contains(e.Reward), "NpcEvent " + e.ID + ": reward");
            Need(e.Limit == 0 || counts.Contains(e.Limit), "NpcEvent " + e.ID + ": count");
            if (e.Function is 2 or 11 or 12)
                Need(maps.Contains(int.Parse(e.Param1!)), "NpcEvent " + e.ID + ": map");
            // Limit 0 passes the general rule above but fails for functions 9 and 11, which need a
            // Count row with a positive Day.
            if (e.Function is 9 or 11)
                Need(db.Count.Any(c => c.ID == e.Limit && c.Day > 0), "NpcEvent " + e.ID + ": a daily bound (Count with a positive Day)");
        }
        foreach (var n in db.NpcInfo)
        {
            Need(db.ReamlInfo.Any(r => r.ID == n.Reaml), "NpcInfo " + n.ID + ": realm " + n.Reaml);
            foreach (var e in n.EventList ?? [])
                Need(db.NpcEvent.Any(x => x.ID == e), "NpcInfo " + n.ID + ": event " + e);
        }
        foreach (var c in db.Count)
            Need(Formulas.CheckFighter(c.Param) == null, "Count " + c.ID + ": " + Formulas.CheckFighter(c.Param));
        // Skills and Conditions are parallel arrays of equal length, and no condition may occur
        // twice within a row.
        foreach (var l in db.LingGen)
        {
            Need(l.Skills!.Length == l.Conditions!.Length && l.Conditions.Distinct().Count() == l.Conditions.Length, "LingGen " + l.ID + ": skills");
            // Going through the fields by reflection covers fields added later, as long as they
            // are strings; the cast throws on another type.
            foreach (var f in typeof(FormulaAttrInfo).GetFields())
                Need(Formulas.CheckFighter((string?)f.GetValue(l.Attr)) == null, "LingGen " + l.ID + ": " + f.Name);
        }
        foreach (var lb in db.LingBao)
            foreach (var a in lb.LingBaoAttrs ?? [])
                Need(Formulas.CheckFighter(a.FormulaNum) == null, "LingBao " + lb.ID);
        foreach (var f in db.FunctionOpen)
        {
            Cond(f.Conditions, "FunctionOpen " + f.ID);
            Need(f.DialogueId == 0 || dialogues.Contains(f.DialogueId), "FunctionOpen " + f.ID + ": dialogue");
        }
        foreach (var r in db.RedPoint)
            Cond(r.Condition, "RedPoint " + r.ID);
        // Each button has a single condition, so they are gathered into one array for Cond. A
        // message gives the condition id but not the button.
        Cond([.. db.FuntionButton.Select(b => b.Condition)], "FuntionButton");
        Cond(db.GlobalInfo.SkillUnLockContion, "GlobalInfo.SkillUnLockContion");
        Need(Formulas.CheckLevel(db.GlobalInfo.OutLineExpMonster) == null && Formulas.CheckLevel(db.GlobalInfo.OutLineHunpoMonster) == null, "GlobalInfo offline formulas");
        // Zero is not skipped here, so each of these settings has to name an existing reward.
        foreach (var r in new[] { db.GlobalInfo.OutLineEquipDropID, db.GlobalInfo.EquipDropId, db.GlobalInfo.LongGongDrop }.Concat(db.GlobalInfo.BlessRewards!).Concat(db.GlobalInfo.LongGongDropShow!))
            Need(rewards.Contains(r), "GlobalInfo reward " + r);
        foreach (var c in new[] { db.GlobalInfo.EquipShenLian, db.GlobalInfo.EquipXiLian, db.GlobalInfo.LongGongConsumeOne, db.GlobalInfo.LongGongConsumeTen, db.EquipStrong.Consume }
            .Concat(db.GlobalInfo.ResetLingGen!).Concat(db.GlobalInfo.EnergyBallAddTimeConsume!))
            Need(consumes.Contains(c), "cost row " + c);
        Need(Formulas.CheckFighter(db.EquipStrong.Weapon![0].FormulaNum) == null, "EquipStrong formulas");
        // These ids must exist even if no row refers to them, so the reference checks above would
        // not notice their absence. The id lists further down work the same way.
        foreach (var id in new[] { 1, 100001, 100011, Dialogues.FirstGuide, Dialogues.SpeedHint })
            Need(dialogues.Contains(id), "dialogue " + id);
        // A step that points at a button names one the overlay can highlight.
        foreach (var d in db.Dialogue.Where(d => d.NextStepType is 2 or 7 or 9))
            Need(Game.gameflow.DialoguePanel.Highlights.Any(h => h.prama == d.TypePrama), "Dialogue " + d.ID + ": button " + d.TypePrama);
        // For these step types TypePrama is text that must hold an integer; which number it is
        // goes unchecked.
        foreach (var d in db.Dialogue.Where(d => d.NextStepType is 4 or 5))
            Need(int.TryParse(d.TypePrama, out _), "Dialogue " + d.ID + ": number " + d.TypePrama);
        foreach (var id in new[] { 1, 2, Ids.MainMap, Ids.FakePillDungeon, Ids.HellTower, Ids.IllusionChallenge, 102001, 102002, 102003, 103000, 107000, 108000 })
            Need(maps.Contains(id), "map " + id);
        foreach (var id in new[] { 1, 2, 30010004, 30010005 })
            Need(counts.Contains(id), "count " + id);
        Need(buffs.Contains(402000301) && db.Buff.First(b => b.ID == 402000301).Effect == 40, "buff 402000301 of code 40");
        Need(creatures.Contains(102201) && creatures.Contains(103017), "creatures 102201 and 103017");
        Need(new[] { 110, 111, 112, 113 }.All(skills.Contains), "tribulation skills 110-113");
        Need(db.Shop.Any(s => s.ID == 200299) && items.Contains(Ids.RenameItem) && items.Contains(105), "shop 200299, items 2000010 and 105");
        Need(db.YuanLingFresh.Any(y => y.ID == 3), "YuanLingFresh row 3");
        Need(db.Shop.Any(s => s.ID == Economy.ShopBowl && s.ItemsType == 3) && skills.Contains(Economy.DepositSkill), "the treasure bowl's rolled shop 200206 and the deposit skill 61001");
        Need(new[] { Economy.ExchangeToStones, Economy.ExchangeToJade }.All(id => db.ShopItem.Any(o => o.ID == id && o.ShopId == 200299 && o.LimitNum == -1)), "the bank's unlimited exchange offers 20029901 and 20029902");
        // Having the NpcInfo row is not enough: a spirit without events is reported too.
        foreach (var y in db.YuanLingFresh)
            foreach (var n in y.MoveNpcIds ?? [])
                Need(db.NpcInfo.Any(x => x.ID == n && x.EventList is { Length: > 0 }), "YuanLingFresh " + y.ID + ": spirit " + n);
        // Artifact skills: the skill cell finds a skill's artifact as the skill id modulo 1000.
        foreach (var sq in db.ShenQi)
            foreach (var id in sq.Skills ?? [])
                Need(id <= 0 || (id % 1000 == sq.ID && db.Skill.Any(s => s.ID == id && s.SheetType == 6)), "ShenQi " + sq.ID + ": artifact skill " + id);
        Texts(db, p);
        return p;
    }

    /// <summary>
    /// Reads "[5,7]" or "5,7" as 5 and 7. Null, "" and "[]" give no ids. Parsing happens while the
    /// result is enumerated, and an entry that is not a number throws there.
    /// </summary>
    static IEnumerable<int> Ids_(string? list) =>
        string.IsNullOrEmpty(list) ? [] : list.Trim('[', ']').Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);

    /// <summary>
    /// Matching is by field name in whatever table it occurs, so a text field with a new name must
    /// be added to be scanned. A numeric field that shares a name, such as Day in Count, is passed
    /// over because its value is not a string.
    /// </summary>
    static readonly HashSet<string> TextFields = ["Desc", "DialogueDesc", "Name", "ShortDesc", "ProgressDesc", "SuitSkillDesc", "SuitSkillRealDesc", "DescNow", "DescNext", "ConsumeText", "NextConsume", "Title", "StageDesc", "StageName", "NpcName", "Day", "Talks", "Position_name"];

    /// <summary>No ASCII colon in texts: a "|" piece of a description holding one is read as a formula.</summary>
    static void Texts(Db db, List<string> p)
    {
        // A single table is wrapped in a one-element array so that both kinds go through the same
        // loop.
        foreach (var (name, rows, single) in db.Tables())
            foreach (var row in single ? [rows] : ((IEnumerable)rows).Cast<object>())
                Scan(name, row, p, 0);
    }

    /// <summary>
    /// Tests the strings of one object and calls itself for the objects inside its lists. The table
    /// row is depth 0 and objects down to depth 3 are read; the limit also ends the recursion if
    /// objects refer back to each other.
    /// </summary>
    static void Scan(string table, object row, List<string> p, int depth)
    {
        if (depth > 3)
            return;
        // Public instance fields are read; properties are not looked at.
        foreach (var f in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(row);
            // A plain string containing "formula" is exempt, because the ASCII colon belongs to
            // the syntax there, as in "formula1:60,5,Reaml". String arrays have no such exemption.
            // The full-width colon is a different character and passes.
            if (v is string s && TextFields.Contains(f.Name) && s.Contains(':') && !s.Contains("formula"))
                p.Add(table + ": ASCII colon in " + f.Name + " \"" + s + "\"");
            else if (v is string[] arr && TextFields.Contains(f.Name))
                foreach (var t in arr.Where(t => t.Contains(':')))
                    p.Add(table + ": ASCII colon in " + f.Name + " \"" + t + "\"");
            else if (v is IEnumerable list and not string && v.GetType() != typeof(int[]) && v.GetType() != typeof(long[]))
                foreach (var x in list)
                    if (x != null && x.GetType().IsClass && x is not string)
                        Scan(table, x, p, depth + 1);
        }
    }
}
