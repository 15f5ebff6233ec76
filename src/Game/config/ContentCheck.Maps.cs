/*
 * Validates map rows together with the two lists that drive their fights: LevelAttrInfos, which
 * says how monsters get their attributes at each level, and LevelMonsterInfos, the bands that say
 * who spawns. CheckMaps tests each row's references, its way back to another map and its spawn
 * interval, then passes the row to CheckLevelAttrs and CheckLevelBands. The map's kind, m.Type,
 * decides which rules apply, and towers differ most because they change bands as the level rises.
 * Null list entries are reported and skipped, so the rest of the list is still checked.
 */
namespace Game.config;

// Maps with their level tables and spawn bands.
public sealed partial class ContentCheck
{
    // E_MapType values the checks name.
    const int MapTower = 1;
    const int MapDungeon = 4;
    const int MapSecret = 5;
    const int MapHerbGarden = 6;
    const int MapHellTower = 8;
    const int MapUnderworld = 9;
    const int MapIllusionChallenge = 10;
    const int MapSpiritIdle = 11;

    void CheckMaps()
    {
        foreach (var (id, m) in GameSheetMgr.dc_map)
        {
            var at = At("Map", id);
            at.NotEmpty("Name", m.Name);
            // A new kind of map has to be let in here and considered in each list of kinds below,
            // since those lists decide whether it needs a return map, a spawn interval or bands.
            if (m.Type is < 1 or > 11)
                at.Problem("Type", $"{m.Type} is not a kind of map (1 to 11)");
            at.Ref("FirstStory", m.FirstStory, RefTable.Dialogue);
            at.Ref("BackMapId", m.BackMapId, RefTable.Map);
            at.Refs("Condition", m.Condition, RefTable.Condition, zeroAllowed: true);
            at.Ref("Rules", m.Rules, RefTable.Rules);
            at.Ref("DropID", m.DropID, RefTable.Reward);
            at.Refs("DropIDSuccess", m.DropIDSuccess, RefTable.Reward, zeroAllowed: true);
            at.Ref("DailyTimes", m.DailyTimes, RefTable.Count);
            // Ref above does not mark BackMapId as required, so the kinds that cannot do without
            // it are singled out here.
            if ((m.Type is MapDungeon or MapSecret or MapHellTower or MapIllusionChallenge) && m.BackMapId == 0)
                at.Problem("BackMapId", $"is 0, but a map of kind {m.Type} sends the player back to it");
            // The return from a hell tower takes two steps: if tower 801 has BackMapId 30, map 30
            // must have a BackMapId too. If map 30 has no row, this test stays silent.
            if (m.Type == MapHellTower && GameSheetMgr.dc_map.TryGetValue(m.BackMapId, out var back) && back.BackMapId == 0)
                at.Problem("BackMapId", $"map {m.BackMapId} has no BackMapId of its own, which the hell tower's return relies on");
            // Integer division drops the last two digits, so map 40203 belongs to parent 402. A
            // dungeon must pass this test as well as the BackMapId one.
            if ((m.Type is MapDungeon or MapUnderworld) && !GameSheetMgr.dc_map.ContainsKey(id / 100))
                at.Problem("", $"a map of kind {m.Type} returns to its parent map, ID / 100 = {id / 100}, which has no row (IDs are the parent's ID × 100 + n)");
            // Kinds 2 and 3 are exempt, and a map without bands needs no interval because it has
            // nothing to spawn.
            if (m.Type is not (2 or 3) && m.MonstorFreshTime <= 0 && m.LevelMonsterInfos is { Count: > 0 })
                at.Problem("MonstorFreshTime", $"is {m.MonstorFreshTime}; monsters spawn every MonstorFreshTime milliseconds");
            CheckLevelAttrs(at, m);
            CheckLevelBands(at, m);
        }
    }

    static void CheckLevelAttrs(RowAt at, Map m)
    {
        var levels = m.LevelAttrInfos;
        var bands = m.LevelMonsterInfos;
        // Levels matter only if some band lists a monster or a boss, so a map without fighters may
        // have a short or null list. With MaxLevel 10, 8 entries are reported and 10 or more pass;
        // a null list counts as 0.
        if (bands != null && bands.Any(static b => b?.Monsters is { Length: > 0 } || b?.Boss is { Length: > 0 }) && (levels?.Count ?? 0) < m.MaxLevel)
            at.Problem("LevelAttrInfos", $"has {levels?.Count ?? 0} entries for MaxLevel {m.MaxLevel}; every level needs one");
        if (levels == null)
            return;
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            var field = $"LevelAttrInfos[{i}]";
            if (l == null)
            {
                at.Problem(field, "is null");
                continue;
            }
            if (l.AttrType is < 1 or > 6)
                at.Problem(field + ".AttrType", $"{l.AttrType} is not a way of making monster attributes (1 to 6)");
            // Modes 2 and 4 copy a MonsterAttr block; mode 5 does when AttrId names one and
            // otherwise, like mode 6, reads AttrId as a power; the realm modes read Reaml.
            if (l.AttrType is 2 or 4)
                at.Ref(field + ".AttrId", l.AttrId, RefTable.MonsterAttr, required: true);
            // Mode 4 appears in both tests and so needs an attribute block and a realm, while mode
            // 2 needs the block alone. Mode 5 needs a realm only when its AttrId has no
            // MonsterAttr row.
            if (l.AttrType is 1 or 3 or 4 or 6 || (l.AttrType == 5 && !GameSheetMgr.dc_monsterAttr.ContainsKey(l.AttrId)))
                at.Ref(field + ".Reaml", l.Reaml, RefTable.Realm, required: true);
        }
    }

    static void CheckLevelBands(RowAt at, Map m)
    {
        var bands = m.LevelMonsterInfos;
        if (bands == null || bands.Count == 0)
        {
            // Kinds 2, 3 and 7 may go without bands. The method returns in either case, because
            // the code below reads bands[0].
            if (m.Type is MapTower or MapDungeon or MapSecret or MapHellTower or MapUnderworld or MapIllusionChallenge or MapSpiritIdle or MapHerbGarden)
                at.Problem("LevelMonsterInfos", $"is empty: a map of kind {m.Type} would spawn nothing");
            return;
        }
        // On a tower the band in force is the last whose LevelMax (its first level, despite the
        // name) is at most the current level; every other map only ever reads its first band.
        var tower = m.Type is MapTower or MapHellTower;
        if (!tower && bands.Count > 1)
            at.Problem("LevelMonsterInfos", $"has {bands.Count} bands, but a map of kind {m.Type} only reads the first; only towers (kinds 1 and 8) change bands by level");
        // Levels start at 1, so a first band with LevelMax 1 or less covers them from the bottom.
        // With bands at 1, 11 and 21, level 15 uses the second. A null first band does not match
        // this pattern and is reported in the loop.
        if (tower && bands[0] is { LevelMax: > 1 } first)
            at.Problem("LevelMonsterInfos[0].LevelMax", $"is {first.LevelMax}: the band in force is the last one whose LevelMax is at most the level, so levels below {first.LevelMax} get no band and spawn nothing");
        var last = 0;
        for (var i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            var field = $"LevelMonsterInfos[{i}]";
            if (b == null)
            {
                at.Problem(field, "is null");
                continue;
            }
            if (tower && i > 0 && b.LevelMax <= last)
                at.Problem(field + ".LevelMax", $"{b.LevelMax} does not rise above the band before ({last}); a tower's bands start at rising levels");
            // A band starting exactly at MaxLevel passes, as it is in force on that one level.
            if (tower && b.LevelMax > m.MaxLevel)
                at.Problem(field + ".LevelMax", $"the band starts at level {b.LevelMax}, beyond MaxLevel {m.MaxLevel}, so it is never in force");
            // Keeps the highest start seen so far, not merely the previous one: with starts of 1,
            // 20, 10, 15, both 10 and 15 are reported, since neither rises above 20. A null band
            // leaves the value unchanged.
            last = Math.Max(last, b.LevelMax);
            if (b.FreshNum < 1 && (b.Monsters is { Length: > 0 } || b.Boss is { Length: > 0 }))
                at.Problem(field + ".FreshNum", $"is {b.FreshNum}: the band lists fighters, but none could ever be alive");
            at.Refs(field + ".Monsters", b.Monsters, RefTable.Creature);
            at.Aligned(field + ".MonsterCreateRate", b.MonsterCreateRate, "Monsters", b.Monsters);
            at.Refs(field + ".Boss", b.Boss, RefTable.Creature);
            at.Aligned(field + ".BossCreateRate", b.BossCreateRate, "Boss", b.Boss);
            // A band with no kill target brings no boss and may leave the list empty; maps of
            // SubType "brush" may do so even with a target.
            if (b.HangUpKillNum > 0 && (b.Boss == null || b.Boss.Length == 0) && m.SubType != "brush")
                at.Problem(field + ".Boss", $"is empty, but the band brings a boss after {b.HangUpKillNum} kills");
            // Creatures without a row are passed over, as the Refs call on Monsters covers them.
            if (b.Monsters != null)
                for (var k = 0; k < b.Monsters.Length; k++)
                    if (GameSheetMgr.dc_Creature.TryGetValue(b.Monsters[k], out var c) && c.SubType is not (0 or 1))
                        at.Problem($"{field}.Monsters[{k}]", $"creature {b.Monsters[k]} has SubType {c.SubType}; only ranks 0 and 1 spawn as wandering monsters");
            // A herb garden lists its herbs under Boss, so Body is looked at only there.
            if (m.Type == MapHerbGarden && b.Boss != null)
                for (var k = 0; k < b.Boss.Length; k++)
                    if (GameSheetMgr.dc_Creature.TryGetValue(b.Boss[k], out var herb) && string.IsNullOrEmpty(herb.Body))
                        at.Problem($"{field}.Boss[{k}]", $"herb {b.Boss[k]} has no Body: a herb takes a garden plot only as a hero-kind boss");
        }
    }
}
