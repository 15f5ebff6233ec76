/*
 * Checks the rows behind NPCs, favour, dialogues, conditions and interface texts for missing
 * references, values outside the known kinds and content that could not be reached. CheckWorld
 * goes table by table and hands the three longer jobs to CheckNpcEvents, CheckDialogues and
 * CheckCondition, the last once per condition row. The tables must be loaded first, since rows are
 * looked up across them; the checks change none of them and do not depend on one another's order.
 * Findings go to the shared report through the RowAt that At makes for a row.
 */
namespace Game.config;

// NPCs and their events, favour, dialogues, conditions, feature unlocks, badges and texts.
public sealed partial class ContentCheck
{
    /// <summary>
    /// The kinds CheckCondition accepts; one missing here is reported even if the switch there has
    /// a case for it.
    /// </summary>
    static readonly int[] conditionTypes = [1, 2, 3, 4, 5, 6, 7, 8, 101, 102, 103];

    void CheckWorld()
    {
        foreach (var (id, n) in GameSheetMgr.dc_npcInfo)
        {
            var at = At("NpcInfo", id);
            at.NotEmpty("Name", n.Name);
            at.Ref("Quality", n.Quality, RefTable.Quality);
            at.Ref("Reaml", n.Reaml, RefTable.Realm);
            at.Refs("EventList", n.EventList, RefTable.NpcEvent);
            if (n.NpcType is < 1 or > 5)
                at.Problem("NpcType", $"{n.NpcType} is not what a click does (1 to 5)");
            if (n.NpcType == 3 && (n.EventList == null || n.EventList.Length == 0))
                at.Problem("EventList", "is empty, but a teleporting NPC runs its first event");
        }
        CheckNpcEvents();
        foreach (var (id, f) in GameSheetMgr.dc_FavorInfo)
        {
            var at = At("Favor", id);
            // The row's own key is the NPC's ID, so it is resolved like a reference; required has
            // a key of 0 looked up too.
            at.Ref("ID", id, RefTable.Npc, required: true);
            at.Ref("TaskListId", f.TaskListId, RefTable.TaskList);
            at.Refs("TaskRewardList", f.TaskRewardList, RefTable.Task, zeroAllowed: true);
            if (f.DataList == null || f.DataList.Count == 0)
                at.Problem("DataList", "is empty: the NPC has no favour levels");
        }
        CheckDialogues();
        foreach (var (id, c) in GameSheetMgr.dc_condition)
            CheckCondition(At("Condition", id), c);
        foreach (var (key, f) in GameSheetMgr.dc_functionOpen)
        {
            var at = At("FunctionOpen", key);
            at.NotEmpty("Name", f.Name);
            at.Refs("Conditions", f.Conditions, RefTable.Condition, zeroAllowed: true);
            at.Ref("DialogueId", f.DialogueId, RefTable.Dialogue);
        }
        foreach (var (id, b) in GameSheetMgr.dc_FuntionButton)
        {
            var at = At("FuntionButton", id);
            at.NotEmpty("Name", b.Name);
            at.Ref("Condition", b.Condition, RefTable.Condition);
        }
        foreach (var (id, r) in GameSheetMgr.dc_RedPoint)
            At("RedPoint", id).Refs("Condition", r.Condition, RefTable.Condition, zeroAllowed: true);
        foreach (var (id, r) in GameSheetMgr.dc_rules)
            At("Rules", id).NotEmpty("Desc", r.Desc);
        foreach (var (id, i) in GameSheetMgr.dc_Introduction)
        {
            var at = At("Introduction", id);
            at.NotEmpty("Title", i.Title);
            at.NotEmpty("Desc", i.Desc);
        }
        foreach (var (id, n) in GameSheetMgr.dc_notice)
            if (n.Type is < 1 or > 3)
                At("Notice", id).Problem("Type", $"{n.Type} is not a notice kind (1 to 3)");
        foreach (var (id, g) in GameSheetMgr.dc_gminfo)
            if (g.Type is < 1 or > 6)
                At("GM", id).Problem("Type", $"{g.Type} is not a debug command (1 to 6)");
        foreach (var (date, d) in GameSheetMgr.dc_Divination)
        {
            var at = At("Divination", date);
            // Refs says nothing about a null or empty list, so emptiness is tested separately.
            if (d.DivinationBuffID == null || d.DivinationBuffID.Length == 0)
                at.Problem("DivinationBuffID", "is empty: nothing can be drawn that day");
            at.Refs("DivinationBuffID", d.DivinationBuffID, RefTable.DivinationBuff);
        }
        foreach (var (id, d) in GameSheetMgr.dc_DivinationBuff)
        {
            var at = At("DivinationBuff", id);
            at.NotEmpty("Name", d.Name);
            at.Ref("Buff", d.Buff, RefTable.Buff, required: true);
        }
        foreach (var (font, c) in GameSheetMgr.dc_chineseCode)
        {
            var at = At("ChineseCode", font);
            if (c.Content == null)
                continue;
            // Glyphs 33 to 127 inclusive give 127 - 33 + 1 = 95 places.
            if (c.Content.Length > 95)
                at.Problem("Content", $"has {c.Content.Length} characters; a bitmap font holds at most 95 (glyphs 33 to 127)");
            // ParseCombiningCharacters gives one index per text element, so a surrogate pair or a
            // letter with a combining accent counts as one. "" gives 0 and "ab" gives 2, and both
            // are reported; null entries are skipped.
            for (var i = 0; i < c.Content.Length; i++)
                if (c.Content[i] is { } ch && System.Globalization.StringInfo.ParseCombiningCharacters(ch).Length != 1)
                    at.Problem($"Content[{i}]", $"\"{ch}\" is not one character");
        }
    }

    void CheckNpcEvents()
    {
        // Events that a wandering spirit can carry roll their reward from Param2.
        var spiritNpcs = GameSheetMgr.dc_YuanLingFresh.Values.SelectMany(static y => y.MoveNpcIds ?? []).ToHashSet();
        // NPC IDs without a row are dropped before the indexer, which would throw on them.
        var spiritEvents = spiritNpcs.Where(GameSheetMgr.dc_npcInfo.ContainsKey).SelectMany(static n => GameSheetMgr.dc_npcInfo[n].EventList ?? []).ToHashSet();
        foreach (var (id, e) in GameSheetMgr.dc_npcEvent)
        {
            var at = At("NpcEvent", id);
            at.NotEmpty("Name", e.Name);
            at.Ref("Reward", e.Reward, RefTable.Reward);
            at.Consumes("Consume", e.Consume);
            at.Ref("Limit", e.Limit, RefTable.Count);
            if (e.Function is < 1 or > 12)
                at.Problem("Function", $"{e.Function} is not an event function (1 to 12)");
            // Decides which table Param1 names; for the other functions target stays null and
            // Param1 is not tested.
            var target = e.Function switch
            {
                2 or 10 or 11 or 12 => RefTable.Map,
                3 => RefTable.Task,
                4 => RefTable.Shop,
                8 => RefTable.TaskList,
                _ => null,
            };
            if (target != null)
            {
                // Param1 is text, so it must parse before it can be looked up. "0" parses but is
                // looked up as well, because required turns off Ref's exemption for 0.
                if (!IsInt(e.Param1, out var p1))
                    at.Problem("Param1", $"\"{e.Param1}\" must be the integer ID of a {target.Name} row for function {e.Function}");
                else
                    at.Ref("Param1", p1, target, required: true);
            }
            // TryGetValue comes first so that Day is read from a row that exists. A Limit without
            // a Count row and a row with Day 0 are both reported.
            if (e.Function is 9 or 11 && (!GameSheetMgr.dc_Count.TryGetValue(e.Limit, out var count) || count.Day <= 0))
                at.Problem("Limit", $"function {e.Function} always checks its daily bound: Limit must name a Count row with a positive Day");
            // Compares when a Limit is set and the map exists; a bad Param1 was already reported
            // above. Limit 7 on a map whose DailyTimes is 5 is a problem.
            if (e.Function is 2 or 10 && e.Limit != 0 && IsInt(e.Param1, out var mapId) && GameSheetMgr.dc_map.TryGetValue(mapId, out var map) && map.DailyTimes != e.Limit)
                at.Problem("Limit", $"is {e.Limit}, but map {mapId} counts its wins in Count {map.DailyTimes}; a limited dungeon names the same counter");
            if (spiritEvents.Contains(id))
            {
                if (!IsInt(e.Param2, out var reward))
                    at.Problem("Param2", $"\"{e.Param2}\" must be the reward a wandering spirit carries");
                else
                    at.Ref("Param2", reward, RefTable.Reward, required: true);
            }
        }
    }

    /// <summary>
    /// An unknown kind or update type does not end the check, so one row can report several
    /// problems. Kinds without a case, such as 1 or 102, have no parameters tested.
    /// </summary>
    static void CheckCondition(RowAt at, Condition c)
    {
        if (!conditionTypes.Contains(c.Type))
            at.Problem("Type", $"{c.Type} is not a condition kind; such a condition is always met");
        if (c.UpdateType is < 1 or > 3)
            at.Problem("UpdateType", $"{c.UpdateType} is not 1, 2 or 3; such a condition always counts as met");
        at.NotEmpty("Desc", c.Desc);
        switch (c.Type)
        {
            case 4:
                at.Ref("Param1", c.Param1, RefTable.Npc, required: true);
                break;
            case 5:
                at.Ref("Param1", c.Param1, RefTable.Item, required: true);
                if (c.Param2 < 1)
                    at.Problem("Param2", $"is {c.Param2}: the number of items held");
                break;
            case 7:
                // With Param1 at 1 or 3, Param2 must name an existing row and 0 is no exception;
                // with 2, Param2 is not tested.
                if (c.Param1 is < 1 or > 3)
                    at.Problem("Param1", $"{c.Param1} is not 1 (spirit treasure), 2 (natal treasure) or 3 (artifact); the condition is never met");
                else if (c.Param1 == 1)
                    at.Ref("Param2", c.Param2, RefTable.LingBao, required: true);
                else if (c.Param1 == 3)
                    at.Ref("Param2", c.Param2, RefTable.ShenQi, required: true);
                break;
            case 101:
                // Unlike the references of kinds 4 and 5, map and creature are optional here: 0
                // passes as none.
                at.Ref("Param1", c.Param1, RefTable.Map);
                at.Ref("Param2", c.Param2, RefTable.Creature);
                if (c.Param3 < 1)
                    at.Problem("Param3", $"is {c.Param3}: the number of kills needed");
                break;
        }
    }

    /// <summary>
    /// Dialogues run from a first step through ID + 1 while rows exist. Every step must belong
    /// to a chain that something starts, or it is never shown (a gap breaks a chain).
    /// </summary>
    void CheckDialogues()
    {
        var steps = GameSheetMgr.dc_Dialogue;
        foreach (var (id, d) in steps)
        {
            var at = At("Dialogue", id);
            if (d.NextStepType is < 1 or > 9)
                at.Problem("NextStepType", $"{d.NextStepType} is not a way to the next step (1 to 9)");
            at.NotEmpty("DialogueDesc", d.DialogueDesc);
        }
        // A new set, so that adding the starts found in the tables leaves DialogueStarts as it is.
        var starts = new HashSet<int>(DialogueStarts);
        foreach (var m in GameSheetMgr.dc_map.Values)
            if (m.FirstStory != 0)
                starts.Add(m.FirstStory);
        foreach (var f in GameSheetMgr.dc_functionOpen.Values)
            if (f.DialogueId != 0)
                starts.Add(f.DialogueId);
        var reached = new HashSet<int>();
        // Walks each chain until a row is missing or the ID was already reached. Stopping there
        // loses nothing, because the walk that reached that ID also went on from it. ContainsKey
        // is tested first so that IDs without a row stay out of reached. With rows 10, 11, 12 and
        // 20 and a start at 10, the walk marks 10 to 12 and ends at 13.
        foreach (var start in starts)
            for (var id = start; steps.ContainsKey(id) && reached.Add(id); id++)
            {
            }
        // Reports the head of an unreached chain, not its later steps: if 20 and 21 are both
        // unreached, 21 has a row before it and is left out. Order lists the heads by ascending
        // ID.
        foreach (var id in steps.Keys.Where(i => !reached.Contains(i) && !steps.ContainsKey(i - 1)).Order())
            At("Dialogue", id).Problem("ID", "no map, feature or fixed start begins a dialogue here and the step before it has no row, so this chain is never shown");
    }
}
