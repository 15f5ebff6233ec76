/*
 * Guards the links between code and tables that no table field expresses: row IDs written into the
 * code, and IDs worked out by arithmetic. CheckFixedIds tests the named rows, mostly through its
 * local function Need, and ends by calling CheckSpecialCreatures for the herb lists that are read
 * by position. CheckIdConventions is a separate entry that rebuilds computed IDs, such as level
 * costs, and looks each one up. An ID changed in the code has to be changed here too, or the check
 * goes on testing the old one.
 */
namespace Game.config;

// The rows the code names by ID, and the ID conventions the code computes IDs by.
public sealed partial class ContentCheck
{
    /// <summary>The reward granted at the start of a game.</summary>
    const int StartRewardId = 97;

    /// <summary>Dialogues the code starts: the new game's tutorial, hints, the tutorial defeat, the pill boy's dungeon.</summary>
    static readonly int[] DialogueStarts = [1, 101, 201, 100001, 100011];

    /// <summary>Currency items the code names, with the balance (sub-type) each must carry.</summary>
    static readonly (int item, int subType)[] currencyItems =
    [
        (101, 101), (104, 101), (201, 102), (204, 102), (301, 103), (401, 104), (801, 108), (901, 109),
        (1001, 110), (1101, 111), (1201, 112), (1301, 113),
    ];

    void CheckFixedIds()
    {
        // A missing row has no place of its own, so it is reported under this pseudo-table; a row
        // that exists but holds wrong values is reported at the row.
        var code = AtTable("(fixed IDs)");
        // Makes one problem per call, however many IDs are missing: if qualities 2 and 5 are
        // absent, the message reads "Quality has no rows 2, 5 (qualities 1 to 6), which the code
        // names".
        void Need(RefTable table, string what, params int[] ids)
        {
            var missing = ids.Where(id => !table.Has(id)).ToList();
            if (missing.Count > 0)
                code.Problem(table.Name, $"{table.Name} has no row{(missing.Count > 1 ? "s" : "")} {string.Join(", ", missing)} ({what}), which the code names");
        }

        // Existence is not enough for a currency item, as it must also carry the right balance.
        // Two items may share one: 101 and 104 both need SubType 101.
        foreach (var (item, subType) in currencyItems)
        {
            if (!GameSheetMgr.dc_itemInfo.TryGetValue(item, out var row))
                code.Problem("Item", $"Item has no row {item} (the currency of sub-type {subType}), which the code names");
            else if (row.Type != ItemMoney || row.SubType != subType)
                At("Item", item).Problem("SubType", $"the code uses item {item} as currency {subType}: it needs Type 1 and SubType {subType}, not Type {row.Type} and SubType {row.SubType}");
        }
        Need(RefTable.Item, "the rename cost", 2000010);
        Need(RefTable.Item, "the money-tree display", 105);
        Need(RefTable.Item, "the idle-run equipment tally of qualities 1 to 6", 9001101, 9001102, 9001103, 9001104, 9001105, 9001106);
        Need(RefTable.Reward, "granted at the start of a game", StartRewardId);
        Need(RefTable.Map, "the tutorial start", 1);
        Need(RefTable.Map, "the idle map of the offline bonus", 101000);
        Need(RefTable.Map, "the tutorial defeat", 10200301);
        Need(RefTable.Map, "the hell map of the forgetting mishap", 10700102);
        Need(RefTable.Dialogue, "the new game's tutorial", 1);
        Need(RefTable.Dialogue, "after the tutorial defeat", 100001);
        Need(RefTable.Dialogue, "the pill boy's dungeon", 100011);
        Need(RefTable.Buff, "the divination discount", 402000301);
        // Need has already reported a missing row, so this looks only at the effect of a row that
        // exists.
        if (GameSheetMgr.dc_buff.TryGetValue(402000301, out var divination) && divination.Effect != 40)
            At("Buff", 402000301).Problem("Effect", $"is {divination.Effect}; the divination discount reads this buff as effect 40 (ReduceSuanGuaMoney)");
        Need(RefTable.Shop, "the deposit screen", 200299);
        // FunctionOpen is keyed by text, so Need, which takes whole numbers, cannot test it.
        if (!GameSheetMgr.dc_functionOpen.ContainsKey("Home"))
            code.Problem("FunctionOpen", "FunctionOpen has no row \"Home\" (the home garden's unlock), which the code names");
        // A RefTable built on the spot pairs the name used in the message with a key lookup, which
        // is all Need uses.
        Need(new RefTable("HeroInfo", static id => GameSheetMgr.dc_heroInfo.ContainsKey(id)), "0: equipment power weights; 1: the player hero", 0, 1);
        Need(RefTable.Quality, "qualities 1 to 6", 1, 2, 3, 4, 5, 6);
        Need(RefTable.MonsterAttr, "the tutorial's bonus", 2);
        Need(new RefTable("AttrRestraint", static id => GameSheetMgr.dc_AttrRestraint.ContainsKey(id)), "elements 0 to 4", 0, 1, 2, 3, 4);
        // The IDs have gaps on purpose of the check: only these seven kinds are looked up, so a
        // missing 3 or 6 is no problem.
        Need(new RefTable("OpposeRelation", static id => GameSheetMgr.dc_opposerelation.ContainsKey(id)), "each kind of fighter that picks targets", 1, 2, 4, 5, 8, 12, 13);
        Need(new RefTable("BenMingFaBao", static id => GameSheetMgr.dc_BenMingFaBao.ContainsKey(id)), "natal treasures 1 to 3", 1, 2, 3);
        Need(new RefTable("BenMingFaBaoMaterial", static id => GameSheetMgr.dc_BenMingFaBaoMaterial.ContainsKey(id)), "material slots 0 to 4", 0, 1, 2, 3, 4);
        Need(new RefTable("Reincarnation", static id => GameSheetMgr.dc_Reincarnation.ContainsKey(id)), "no rebirth yet", 0);
        Need(RefTable.PlayerValue, "the dragon-palace luck", 2);
        // Range takes a start and a count, and starting at 1 makes the count the last ID too: 1 to
        // 25.
        Need(new RefTable("RedPoint", static id => GameSheetMgr.dc_RedPoint.ContainsKey(id)), "badge kinds 1 to 25", [.. Enumerable.Range(1, 25)]);
        Need(RefTable.Count, "quick idle", 1);
        Need(RefTable.Count, "the shaking game", 2);
        Need(RefTable.Count, "the dragon-king and underworld-king fights", 30010004, 30010005);
        Need(RefTable.Skill, "the tribulation escape", 110, 111, 112, 113);
        Need(RefTable.SpeedConsume, "the attack speeds of allies, summons and monsters, up to 30", [.. Enumerable.Range(1, 30)]);
        Need(RefTable.Skill, "the targets of the old skill IDs the code replaces", 21005, 21007, 21008);
        Need(RefTable.Creature, "the pill boy", 102201);
        Need(RefTable.Creature, "the special herb of plot 9", 103017);
        Need(RefTable.LingBao, "the spirit treasure whose level raises the reward bonus, and the rebirth set", 4020001, 4020002, 4020003);
        Need(new RefTable("YuanLingFresh", static id => GameSheetMgr.dc_YuanLingFresh.ContainsKey(id)), "the default spirit row", 3);
        Need(new RefTable("GrassFresh", static id => GameSheetMgr.dc_GrassFresh.ContainsKey(id)), "the first herb-garden tier", 1);
        Need(RefTable.Rules, "1: the money tree; 2: the natal treasure", 1, 2);
        Need(new RefTable("ReamlBaby", static id => GameSheetMgr.dc_reamlBaby.ContainsKey(id)), "the nascent-soul tier the code names", 50);
        // This map is found by its SubType text and not by an ID, so any map carrying it will do.
        if (!GameSheetMgr.dc_map.Values.Any(static m => m.SubType == "jiayaotongzi"))
            code.Problem("Map", "no map has SubType \"jiayaotongzi\" (the pill boy's dungeon)");
        CheckSpecialCreatures();
    }

    /// <summary>
    /// Both checks protect lists read by index. IndexOf gives −1 for a list without herb 103017,
    /// and such a list passes. In a list of three with the herb second, its index is 1 and the last
    /// is 2, so it is reported.
    /// </summary>
    void CheckSpecialCreatures()
    {
        // The herb of plot 9 is the last of its tier: the ordinary pick leaves out the last index.
        foreach (var (id, m) in GameSheetMgr.dc_map)
            if (m.Type == MapHerbGarden && m.LevelMonsterInfos != null)
                for (var i = 0; i < m.LevelMonsterInfos.Count; i++)
                    if (m.LevelMonsterInfos[i]?.Boss is { } herbs && Array.IndexOf(herbs, 103017) is >= 0 and var at && at != herbs.Length - 1)
                        At("Map", id).Problem($"LevelMonsterInfos[{i}].Boss[{at}]", "herb 103017 must be the last entry of its list: the ordinary pick leaves out the last index");
        // Each CreateRate is compared with the first herb-garden map's first band only. Weight n
        // belongs to herb n, so 8 weights for 9 herbs are reported, and adding a herb means adding
        // a weight to every row.
        foreach (var (id, g) in GameSheetMgr.dc_GrassFresh)
        {
            var garden = GameSheetMgr.dc_map.Values.FirstOrDefault(static m => m.Type == MapHerbGarden);
            var band = garden?.LevelMonsterInfos?.FirstOrDefault();
            // Without a garden, a band or a weight list there is nothing to compare, and the row
            // is passed over.
            if (band?.Boss != null && g.CreateRate != null && g.CreateRate.Length != band.Boss.Length)
                At("GrassFresh", id).Problem("CreateRate", $"has {g.CreateRate.Length} weights, but the herb garden's band lists {band.Boss.Length} herbs; they are read by the same index");
        }
    }

    /// <summary>IDs the code computes: skill level costs, spirit-treasure costs, dense tables.</summary>
    void CheckIdConventions()
    {
        // Raising skill s from level L costs ConsumeInfo s × 100 + L + 1, for the skills the
        // skill screens raise: the hero's three tabs, natal-treasure and artifact skills.
        var raised = new Dictionary<int, string>();
        // TryAdd keeps the first screen that lists a skill, so a skill raised in two places is
        // checked once and reported under the first. The hero found here is used again for the
        // equipment sets at the end.
        if (GameSheetMgr.dc_heroInfo.TryGetValue(1, out var hero))
            foreach (var s in (hero.Atk ?? []).Concat(hero.Skill ?? []).Concat(hero.Mental ?? []))
                raised.TryAdd(s, "the hero's skill screen");
        foreach (var f in GameSheetMgr.dc_BenMingFaBao.Values)
            foreach (var s in f.Skills ?? [])
                raised.TryAdd(s, "the natal treasure");
        foreach (var q in GameSheetMgr.dc_ShenQi.Values)
            foreach (var s in q.Skills ?? [])
                raised.TryAdd(s, "an artifact");
        // Max throws on an empty sequence, so an empty table gives 0, which makes the cap below
        // fall back to LvMax.
        var rebirthCap = GameSheetMgr.dc_Reincarnation.Count == 0 ? 0 : GameSheetMgr.dc_Reincarnation.Values.Max(static r => r.SkillLevel);
        foreach (var (skillId, where) in raised)
        {
            // Skills of SheetType 7 are left out because they pay points and not ConsumeInfo rows;
            // the points check below takes them up.
            if (skillId == 0 || !GameSheetMgr.dc_skillInfo.TryGetValue(skillId, out var skill) || skill.SheetType == 7)
                continue;
            // The rebirth cap replaces LvMax only for SheetType 2 skills with an LvMax of 20 or
            // more. With a rebirth cap of 35, an LvMax of 20 is checked up to 35, while an LvMax
            // of 10 stays at 10.
            var cap = skill.SheetType == 2 && skill.LvMax >= 20 && rebirthCap > 0 ? rebirthCap : skill.LvMax;
            // Levels run from 0 to cap − 1, the levels a skill is raised from: skill 2101 with cap
            // 3 needs 210101, 210102 and 210103. Max keeps a negative cap from making Range throw.
            // The scheme gives each skill a hundred numbers: skill 21 at level 100 would need
            // 2201, the first cost of skill 22.
            var missing = Enumerable.Range(0, Math.Max(0, cap)).Select(l => skillId * 100 + l + 1).Where(c => !GameSheetMgr.dc_consumeInfo.ContainsKey(c)).ToList();
            if (missing.Count > 0)
                At("Skill", skillId).Problem("LvMax", $"raised on {where} up to level {cap}, but ConsumeInfo lacks the level costs {Few(missing)} (skill ID × 100 + level + 1)");
        }
        // Primordial-spirit and realm skills pay points by level instead, and so do the spirit
        // heroes' skills raised in the hero view.
        var heroSkills = GameSheetMgr.dc_YuanShenHero.Values.SelectMany(static h => h.Skills ?? [])
            .Where(static s => GameSheetMgr.dc_skillInfo.TryGetValue(s, out var k) && k.SheetType == 7);
        // Distinct keeps a skill found in several lists from being reported twice. Entry L pays
        // for leaving level L, so LvMax 5 needs at least five entries, 0 to 4; a missing array
        // counts as none, and extra entries are accepted.
        foreach (var s in (GameSheetMgr.dc_globalInfo.YuanShenSkills ?? []).Concat(GameSheetMgr.dc_globalInfo.ReamlSkillList ?? []).Concat(heroSkills).Distinct())
            if (GameSheetMgr.dc_skillInfo.TryGetValue(s, out var skill) && (skill.ReamlSkillConsume?.Length ?? 0) < skill.LvMax)
                At("Skill", s).Problem("ReamlSkillConsume", $"has {skill.ReamlSkillConsume?.Length ?? 0} entries for LvMax {skill.LvMax}: points are read by the current level");
        // Spirit treasure t goes from level L for ConsumeInfo t + L × 10.
        foreach (var (id, b) in GameSheetMgr.dc_LingBao)
        {
            // The level moves the tens and leaves the last digit to the treasure: 4020001 with
            // MaxLv 3 needs 4020001, 4020011 and 4020021.
            var missing = Enumerable.Range(0, Math.Max(0, b.MaxLv)).Select(l => id + l * 10).Where(c => !GameSheetMgr.dc_consumeInfo.ContainsKey(c)).ToList();
            if (missing.Count > 0)
                At("LingBao", id).Problem("MaxLv", $"levels up to {b.MaxLv}, but ConsumeInfo lacks the level costs {Few(missing)} (treasure ID + level × 10)");
        }
        // A skill-kind damage number shows the icon of skill buff ID / 100.
        foreach (var (id, s) in GameSheetMgr.dc_skillInfo)
            if (s.SheetType != 1 && s.Buff != null)
                foreach (var buffId in s.Buff)
                    if (GameSheetMgr.dc_buff.TryGetValue(buffId, out var b) && b.Effect == 4 && !GameSheetMgr.dc_skillInfo.ContainsKey(buffId / 100))
                        At("Buff", buffId).Problem("ID", $"damage of skill {id} shows the icon of skill {buffId / 100} (buff ID / 100), which has no row; number the buff as skill ID × 100 + n");
        // Equipment sets are numbered 1 to N.
        CheckContiguous("Suit", GameSheetMgr.dc_Suit.Keys, 1);
        // Sets 2, 3 and 4 follow each other without a gap and still fail here. Count is tested
        // first because Min throws on an empty table.
        if (GameSheetMgr.dc_Suit.Count > 0 && GameSheetMgr.dc_Suit.Keys.Min() != 1)
            AtTable("Suit").Problem("", "set IDs start at 1");
        // Without HeroInfo 1 there is no list to compare with, and CheckFixedIds reports that row
        // as missing. A skill of 0 means the set has none in that field. Only Atk is searched, so
        // a set skill listed just under Skill or Mental is reported.
        if (hero != null)
            foreach (var (id, suit) in GameSheetMgr.dc_Suit)
                foreach (var (field, skill) in new[] { ("WeaponSkill", suit.WeaponSkill), ("SuitSkill", suit.SuitSkill), ("SuitSkillReal", suit.SuitSkillReal) })
                    if (skill != 0 && !(hero.Atk ?? []).Contains(skill))
                        At("Suit", id).Problem(field, $"skill {skill} is not among HeroInfo 1's Atk skills, which a set's skills join");
    }
}
