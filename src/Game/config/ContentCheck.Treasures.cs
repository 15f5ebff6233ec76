/*
 * Checks the loaded treasure, suit, artifact and sect rows for dangling references, blank names
 * and paired lists of unequal length. CheckTables calls the one method here once the tables are in
 * GameSheetMgr; for each row, At binds the table name and ID to the shared report, and the helpers
 * of RowAt add problems to it. A problem does not end the pass, so one row can yield several.
 */
namespace Game.config;

// The natal treasure and its materials, spirit treasures and their suits, artifacts.
public sealed partial class ContentCheck
{
    void CheckTreasures()
    {
        foreach (var (id, f) in GameSheetMgr.dc_BenMingFaBao)
        {
            var at = At("BenMingFaBao", id);
            at.Ref("Atk", f.Atk, RefTable.Skill, required: true);
            // Refs treats its entries as required, so a 0 would be reported as a missing row;
            // zeroAllowed lets it pass.
            at.Refs("Skills", f.Skills, RefTable.Skill, zeroAllowed: true);
            if (id == 1 && (f.Exps == null || f.Exps.Length == 0))
                at.Problem("Exps", "is empty; every kind of natal treasure levels by row 1's experience");
        }
        foreach (var (id, m) in GameSheetMgr.dc_BenMingFaBaoMaterial)
        {
            var at = At("BenMingFaBaoMaterial", id);
            at.Refs("Subs", m.Subs, RefTable.Item);
            // A missing list counts as 0 entries, so two missing lists agree, while 3 Subs with 2
            // consume entries are reported.
            if ((m.Subs?.Length ?? 0) != (m.ItemConsumeInfo?.Count ?? 0))
                at.Problem("ItemConsumeInfo", $"has {m.ItemConsumeInfo?.Count ?? 0} entries for the {m.Subs?.Length ?? 0} of Subs; they are read by the same index");
            if (m.ItemConsumeInfo != null)
                for (var i = 0; i < m.ItemConsumeInfo.Count; i++)
                {
                    var info = m.ItemConsumeInfo[i];
                    if (info == null)
                        at.Problem($"ItemConsumeInfo[{i}]", "is null");
                    else
                        at.Consumes($"ItemConsumeInfo[{i}].Consume", info.Consume);
                }
        }
        foreach (var (id, b) in GameSheetMgr.dc_LingBao)
        {
            var at = At("LingBao", id);
            at.NotEmpty("Name", b.Name);
            // Quality and SkillID are optional: Ref returns at once for 0.
            at.Ref("Quality", b.Quality, RefTable.Quality);
            at.Ref("SkillID", b.SkillID, RefTable.Skill);
            CheckAttrLines(at, "LingBaoAttrs", b.LingBaoAttrs);
        }
        foreach (var (id, s) in GameSheetMgr.dc_LingQiSuitInfo)
        {
            var at = At("LingQiSuitInfo", id);
            at.NotEmpty("Name", s.Name);
            at.Refs("Subs", s.Subs, RefTable.LingBao);
        }
        foreach (var (id, q) in GameSheetMgr.dc_ShenQi)
        {
            var at = At("ShenQi", id);
            at.NotEmpty("Name", q.Name);
            at.Refs("Skills", q.Skills, RefTable.Skill);
            at.Aligned("LockLevel", q.LockLevel, "Skills", q.Skills);
            // Surplus entries pass: with MaxLevel 10, 9 entries are reported and 12 are not.
            if ((q.LevelInfo?.Count ?? 0) < q.MaxLevel)
                at.Problem("LevelInfo", $"has {q.LevelInfo?.Count ?? 0} entries for MaxLevel {q.MaxLevel}; every level needs one");
            if (q.LevelInfo != null)
                for (var i = 0; i < q.LevelInfo.Count; i++)
                    if (q.LevelInfo[i] is { } level)
                        at.Consumes($"LevelInfo[{i}].Consume", level.Consume);
        }
        foreach (var (id, s) in GameSheetMgr.dc_sect)
        {
            var at = At("Sect", id);
            at.NotEmpty("Name", s.Name);
            at.Refs("SkillList", s.SkillList, RefTable.Skill);
        }
    }
}
