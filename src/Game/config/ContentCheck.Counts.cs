/*
 * Measures loaded tables against minimum amounts and reports what falls short; nothing is changed.
 * CheckCounts makes one RowAt for the pseudo-table "(size)" and hands it to CheckEquipmentSpread,
 * so nearly every shortage is listed there rather than at a row. Spread checks share one pattern:
 * collect the values in use into a set, then list the wanted values that are not in it.
 */
namespace Game.config;

// The size of the game: enough maps, dungeons, creatures, effects, equipment and currencies
// for a progression that lasts.
public sealed partial class ContentCheck
{
    /// <summary>
    /// The minimums are inclusive: 12 farming maps pass, 11 are reported.
    /// </summary>
    public const int LeastFarmingMaps = 12;
    public const int LeastDungeons = 3;
    public const int LeastCreatures = 80;

    void CheckCounts()
    {
        var size = AtTable("(size)");
        var maps = GameSheetMgr.dc_map;
        // Map 1 is left out by its key, and the list pattern also rejects a null monster list, so
        // a tower map without monsters does not count.
        var farming = maps.Count(static kv => kv.Key != 1 && kv.Value.Type == MapTower && kv.Value.LevelMonsterInfos is { Count: > 0 });
        if (farming < LeastFarmingMaps)
            size.Problem("Map", $"{farming} farming maps (Type 1 with monsters, the tutorial map aside); the main line needs at least {LeastFarmingMaps}");
        var dungeons = maps.Values.Count(static m => m.Type == MapDungeon);
        if (dungeons < LeastDungeons)
            size.Problem("Map", $"{dungeons} dungeons (Type 4); the game needs at least {LeastDungeons}");
        foreach (var (type, what) in new[] { (MapSecret, "a secret realm"), (MapHerbGarden, "the herb garden"), (MapUnderworld, "the underworld"), (MapSpiritIdle, "the primordial-spirit idle run") })
            if (!maps.Values.Any(m => m.Type == type))
                size.Problem("Map", $"no map of Type {type} ({what})");
        if (GameSheetMgr.dc_Creature.Count < LeastCreatures)
            size.Problem("Creature", $"{GameSheetMgr.dc_Creature.Count} creatures; the game needs at least {LeastCreatures}");
        // The comparison runs one way: a buff whose Effect is outside BuffEffectCodes is not
        // noticed here.
        var usedCodes = GameSheetMgr.dc_buff.Values.Select(static b => b.Effect).ToHashSet();
        var unused = BuffEffectCodes.Where(c => !usedCodes.Contains(c)).ToList();
        if (unused.Count > 0)
            size.Problem("Buff", $"no buff uses the effect code(s) {string.Join(", ", unused)}; every one of the 52 is used at least once");
        var sheetTypes = GameSheetMgr.dc_skillInfo.Values.Select(static s => s.SheetType).ToHashSet();
        var noSkills = skillSheetTypes.Where(t => !sheetTypes.Contains(t)).ToList();
        if (noSkills.Count > 0)
            size.Problem("Skill", $"no skill of SheetType {string.Join(", ", noSkills)}; every kind has skills");
        CheckEquipmentSpread(size);
        var currencies = GameSheetMgr.dc_itemInfo.Values.Where(static i => i.Type == ItemMoney).Select(static i => i.SubType).ToHashSet();
        // The second argument of Range is a count, so this covers sub-types 101 to 113.
        var noCurrency = Enumerable.Range(101, 13).Where(s => !currencies.Contains(s)).ToList();
        if (noCurrency.Count > 0)
            size.Problem("Item", $"no currency item (Type 1) of SubType {string.Join(", ", noCurrency)}; all 13 currencies have items");
    }

    /// <summary>
    /// Equipment of every slot in every quality: a piece's quality is its row's own, or the
    /// quality a drop entry gives it (Param2).
    /// </summary>
    static void CheckEquipmentSpread(RowAt size)
    {
        var items = GameSheetMgr.dc_itemInfo;
        var have = new HashSet<(int slot, int quality)>();
        foreach (var i in items.Values.Where(static i => i.Type == ItemEquip))
            have.Add((i.Position, i.Quality));
        // A drop adds its pair beside the piece's own quality. An ItemMaxID below ItemID means a
        // single item: 500 with 0 checks only 500, while 500 with 503 checks four IDs.
        // LongestCheckedRange bounds the walk on a very wide range.
        foreach (var r in GameSheetMgr.dc_rewardInfo.Values)
            foreach (var d in r.Drops ?? [])
                if (d is { DropType: < DropShopItem, Param2: > 0 })
                    for (var id = d.ItemID; id <= Math.Max(d.ItemID, d.ItemMaxID) && id - d.ItemID <= LongestCheckedRange; id++)
                        if (items.TryGetValue(id, out var item) && item.Type == ItemEquip)
                            have.Add((item.Position, d.Param2));
        var missing = new List<string>();
        for (var slot = 0; slot < 6; slot++)
            for (var quality = 1; quality <= 6; quality++)
                if (!have.Contains((slot, quality)))
                    missing.Add($"slot {slot} quality {quality}");
        // Only the first eight gaps are spelt out: with 11 missing, the message names 8 and adds
        // "(and 3 more)".
        if (missing.Count > 0)
            size.Problem("Item", $"no equipment for {string.Join(", ", missing.Take(8))}{(missing.Count > 8 ? $" (and {missing.Count - 8} more)" : "")}; every slot 0 to 5 comes in every quality 1 to 6");
    }
}
