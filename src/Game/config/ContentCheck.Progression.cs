/*
 * Validates the tables a player climbs through: realms and their stages, refining tiers, spiritual
 * roots, rebirths, the primordial spirit and the hero rows. CheckProgression handles most of them
 * in turn and hands roots to CheckRoots and heroes to CheckHeroes, which tests the skill screen's
 * tabs through CheckTab. Since several of these tables are read level by level, CheckContiguous
 * looks for gaps in their IDs, and Few shortens the resulting lists of numbers. Many of the costs
 * are tied to the step from one row to the next, so the top row often follows a different rule
 * from those below it.
 */
namespace Game.config;

// Realms and their stages, nascent-soul refining, spiritual roots, rebirths, the primordial
// spirit and the hero rows.
public sealed partial class ContentCheck
{
    void CheckProgression()
    {
        var realms = GameSheetMgr.dc_reamlInfo;
        // Starting from the lowest ID lets the table begin at any number, so only gaps between
        // rows are found. Min throws on an empty table, hence the fallback to 0.
        CheckContiguous("ReamlInfo", realms.Keys, realms.Count == 0 ? 0 : realms.Keys.Min());
        var highest = realms.Count == 0 ? 0 : realms.Keys.Max();
        foreach (var (id, r) in realms)
        {
            var at = At("ReamlInfo", id);
            at.NotEmpty("Name", r.Name);
            at.NotEmpty("StageName", r.StageName);
            at.Ref("StageID", r.StageID, RefTable.RealmStage, required: true);
            // The highest realm has no row after it and may go without a cost: with IDs 1 to 30,
            // rows 1 to 29 must name one.
            at.Ref("Consume", r.Consume, RefTable.Consume, required: id < highest);
            if (r.LevelInfo == null)
                at.Problem("LevelInfo", "is absent; the player's realm attributes read it");
            if (r.MonsterAttrInfo == null)
                at.Problem("MonsterAttrInfo", "is absent; monsters of this realm read it");
            // One report covers the three values; it is filed under ReamlDodge even when another
            // of them is 0, which is why the message prints all three.
            if (r.ReamlDodge == 0 || r.ReamlCrit == 0 || r.ReamlBlock == 0)
                at.Problem("ReamlDodge", $"dodge {r.ReamlDodge}, critical {r.ReamlCrit} and block {r.ReamlBlock} of monsters must all be set");
            if (r.MonsterPower <= 0)
                at.Problem("MonsterPower", $"is {r.MonsterPower}; monsters of this realm would have no power");
        }
        foreach (var (id, s) in GameSheetMgr.dc_reamlStage)
        {
            var at = At("ReamlStage", id);
            at.Ref("StageLevelMin", s.StageLevelMin, RefTable.Realm, required: true);
            if (s.Stage == null || s.Stage.Length == 0)
                at.Problem("Stage", "has no sub-stage names");
        }
        var babies = GameSheetMgr.dc_reamlBaby;
        foreach (var (id, b) in babies)
        {
            var at = At("ReamlBaby", id);
            at.Ref("Consume", b.Consume, RefTable.Consume, required: true);
            if (b.BaseNumMin > b.BaseNumMax)
                at.Problem("BaseNumMin", $"{b.BaseNumMin} is above BaseNumMax {b.BaseNumMax}");
        }
        if (babies.Count < 2)
            AtTable("ReamlBaby").Problem("", $"has {babies.Count} tier(s); refining reads at least two ascending tiers");
        CheckRoots();
        var rebirths = GameSheetMgr.dc_Reincarnation;
        // The fixed start of 0 makes row 0 compulsory: a table holding only 1, 2 and 3 is reported
        // with a gap at 0.
        CheckContiguous("Reincarnation", rebirths.Keys, 0);
        foreach (var (id, r) in rebirths)
        {
            var at = At("Reincarnation", id);
            at.NotEmpty("Name", r.Name);
            // The cost belongs to the row being left, so it matters only if a next row exists:
            // with rebirths 0 to 3, rows 0 to 2 need one and row 3 is not tested.
            if (rebirths.ContainsKey(id + 1) && !GameSheetMgr.dc_consumeInfo.ContainsKey(r.Consume))
                at.Problem("Consume", $"ConsumeInfo has no row {r.Consume}: it is the cost of leaving this row for rebirth {id + 1}");
            if (r.SkillLevel < 1)
                at.Problem("SkillLevel", $"is {r.SkillLevel}; it caps the levels of active skills");
        }
        var spirit = GameSheetMgr.dc_YuanShen;
        CheckContiguous("YuanShen", spirit.Keys, spirit.Count == 0 ? 0 : spirit.Keys.Min());
        foreach (var (id, y) in spirit)
        {
            var at = At("YuanShen", id);
            // Required on the last row as well, unlike the realms' cost above.
            at.Ref("Consume", y.Consume, RefTable.Consume, required: true);
            if (y.AttrInfo == null)
                at.Problem("AttrInfo", "is absent");
        }
        foreach (var (id, h) in GameSheetMgr.dc_YuanShenHero)
        {
            var at = At("YuanShenHero", id);
            at.NotEmpty("Name", h.Name);
            at.Refs("Skills", h.Skills, RefTable.Skill);
        }
        CheckHeroes();
    }

    void CheckRoots()
    {
        var roots = GameSheetMgr.dc_lingGen;
        foreach (var (id, g) in roots)
        {
            var at = At("LingGen", id);
            at.NotEmpty("Name", g.Name);
            // Splits the ID into its two halves: 3004 gives element 3 and quality 4, so Quality
            // must be 4. An ID of 6004 fails on its element whatever its Quality.
            if (id / 1000 is < 1 or > 5 || id % 1000 != g.Quality)
                at.Problem("ID", $"a root's ID is element (1 to 5) × 1000 + quality; {id} does not match Quality {g.Quality}");
            at.Ref("Quality", g.Quality, RefTable.Quality, required: true);
            at.Refs("Skills", g.Skills, RefTable.Skill);
            at.Aligned("Conditions", g.Conditions, "Skills", g.Skills);
            // Distinct removes repeats, so a shorter count reveals one: 1, 5, 5 has length 3 but
            // only 2 distinct values.
            if (g.Conditions != null && g.Conditions.Length != g.Conditions.Distinct().Count())
                at.Problem("Conditions", "names one root level twice; each level unlocks one skill");
            if (g.Attr == null)
                at.Problem("Attr", "is absent");
            if (g.MaxLevel < 1)
                at.Problem("MaxLevel", $"is {g.MaxLevel}");
        }
        var top = roots.Count == 0 ? 0 : roots.Values.Max(static g => g.MaxLevel);
        var costs = GameSheetMgr.dc_LingGenConsume;
        // A root at level l pays the row of level l to rise, so the top level needs none: with a
        // top of 10, rows 1 to 9 must exist. Math.Max keeps the count from going negative when
        // there are no roots, which Enumerable.Range would reject with an exception.
        var missing = Enumerable.Range(1, Math.Max(0, top - 1)).Where(l => !costs.ContainsKey(l)).ToList();
        if (missing.Count > 0)
            AtTable("LingGenConsume").Problem("", $"has no row for level {Few(missing)}; roots rise to level {top} and each step costs the row of its level");
        foreach (var (id, c) in costs)
        {
            var at = At("LingGenConsume", id);
            at.Ref("Consume", c.Consume, RefTable.Consume, required: true);
            at.Ref("ResetReward", c.ResetReward, RefTable.Reward);
        }
    }

    void CheckHeroes()
    {
        foreach (var (id, h) in GameSheetMgr.dc_heroInfo)
        {
            var at = At("HeroInfo", id);
            if (h.PowerRate == null)
                at.Problem("PowerRate", "is absent; combat power is weighed with it");
            // Everything below is asked of hero 1 alone; other heroes need only their PowerRate.
            if (id != 1)
                continue;
            if (h.InitInfo == null)
                at.Problem("InitInfo", "is absent");
            if (h.AttrPointInfo == null)
                at.Problem("AttrPointInfo", "is absent");
            // The pattern skips a null PowerRate, which has been reported above.
            if (h.PowerRate is { } w && (w.Atk == 0 || w.Def == 0 || w.Hp == 0 || w.ElementAtk[0] == 0))
                at.Problem("PowerRate", "the weights of Atk, Def, Hp and ElementAtk[0] must not be 0");
            if (h.LevelExp == null || h.LevelExp.Length < 2)
                at.Problem("LevelExp", "needs the experience of every level");
            if (h.LevelExpSum == null || h.LevelExpSum.Length < 2)
                at.Problem("LevelExpSum", "needs the cumulative experience of every level");
            else
                for (var i = 1; i < h.LevelExpSum.Length; i++)
                    if (h.LevelExpSum[i] < h.LevelExpSum[i - 1])
                    {
                        // Stops at the first fall, so one bad value does not set off a string of
                        // reports: 0, 100, 90, 80 reports entry 2 only. Equal neighbours pass.
                        at.Problem($"LevelExpSum[{i}]", $"{h.LevelExpSum[i]} falls below {h.LevelExpSum[i - 1]}; cumulative experience only rises");
                        break;
                    }
            // The last argument is the SheetType that each skill on the tab must have.
            CheckTab(at, "Atk", h.Atk, 1);
            CheckTab(at, "Skill", h.Skill, 2);
            CheckTab(at, "Mental", h.Mental, 3);
        }
    }

    static void CheckTab(RowAt at, string field, int[]? skills, int sheetType)
    {
        if (skills == null || skills.Length == 0)
        {
            at.Problem(field, "is empty: the skill screen's tab lists nothing");
            return;
        }
        at.Refs(field, skills, RefTable.Skill);
        // Skills without a row are skipped here, since Refs has just been given the same list.
        for (var i = 0; i < skills.Length; i++)
            if (GameSheetMgr.dc_skillInfo.TryGetValue(skills[i], out var s) && s.SheetType != sheetType)
                at.Problem($"{field}[{i}]", $"skill {skills[i]} has SheetType {s.SheetType}, but this tab lists kind {sheetType}");
    }

    /// <summary>
    /// Reports the IDs missing between `first` and the highest one present. For 1, 2, 5 with
    /// `first` 1 it tests 1 to 5 and finds 3 and 4. An empty table passes, so callers that need
    /// rows must check for that themselves.
    /// </summary>
    void CheckContiguous(string table, IEnumerable<int> ids, int first)
    {
        var set = ids.ToHashSet();
        if (set.Count == 0)
            return;
        var last = set.Max();
        // The count is last − first + 1 because both ends are included; Math.Max holds it at 0 if
        // all IDs lie below `first`.
        var gaps = Enumerable.Range(first, Math.Max(0, last - first + 1)).Where(i => !set.Contains(i)).ToList();
        // For seven gaps, 3 to 9, Few prints "3, 4, 5, 6, 7 (and 2 more)".
        if (gaps.Count > 0)
            AtTable(table).Problem("", $"IDs run from {first} to {last} with gaps at {Few(gaps)}; levels are read one after the other");
    }

    /// <summary>The first few numbers of a long list, and how many more there are.</summary>
    static string Few(IReadOnlyCollection<int> numbers) =>
        string.Join(", ", numbers.Take(5)) + (numbers.Count > 5 ? $" (and {numbers.Count - 5} more)" : "");
}
