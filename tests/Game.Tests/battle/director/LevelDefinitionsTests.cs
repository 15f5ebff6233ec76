/*
 * Checks that creature definitions refilled in place get the values that new objects would have.
 * Two tests build the level's monsters with CreateMapMonster and compare definitions as JSON, one
 * of them reseeding the random source so that both builds draw alike. The other two work on single
 * definitions: one holds CopyFrom against Clone field by field, one holds each strength mode
 * against the same sum done with block operators.
 */
using System.Reflection;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.Tests.battle.director;

/// <summary>A level's definitions are filled again in the objects of the last build, with the values new copies would have.</summary>
public class LevelDefinitionsTests
{
    /// <summary>
    /// Text serves as a snapshot, since the objects themselves are overwritten by the next build;
    /// the order of the definitions counts too.
    /// </summary>
    static string Json(IEnumerable<Creature> defs) => string.Join("\n", defs.Select(d => RecordJson.Serialize(d)));

    [Fact]
    public void A_rebuilt_level_fills_its_old_definitions_with_the_values_of_new_ones()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        // A definition that a fighter still carries is not reused, so the field is cleared before
        // the first build.
        d.DestroyAllMonstor();
        GameWorld.Current.Random.Reseed(7);
        d.CreateMapMonster();
        var fresh = Json(d.dc_creatureinfo.Values.SelectMany(l => l));
        // Copied into new arrays, so that the second build cannot change the values it is compared
        // with.
        var (player, monsters) = (d.mapAttrChancePlayer.ToArray(), d.mapAttrChanceMon.ToArray());
        var objects = d.dc_creatureinfo.Values.SelectMany(l => l).ToHashSet();

        GameWorld.Current.Random.Reseed(7);
        d.CreateMapMonster();
        var again = d.dc_creatureinfo.Values.SelectMany(l => l).ToList();
        Assert.Equal(fresh, Json(again));
        Assert.All(again, def => Assert.Contains(def, objects));
        Assert.Equal(player, d.mapAttrChancePlayer);
        Assert.Equal(monsters, d.mapAttrChanceMon);
    }

    [Fact]
    public void A_definition_a_fighter_still_carries_is_not_filled_again()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        // Five seconds of frames let monsters spawn; First throws if none is live.
        bed.Step(200);
        var carried = bed.Fighters(1).First().creature;
        var before = RecordJson.Serialize(carried);
        // Built twice, so the carried definition must survive both the replacing of its own level
        // and the build after that.
        d.CreateMapMonster();
        d.CreateMapMonster();
        Assert.Equal(before, RecordJson.Serialize(carried));
        Assert.DoesNotContain(carried, d.dc_creatureinfo.Values.SelectMany(l => l));
    }

    [Fact]
    public void A_creature_filled_from_a_row_is_what_a_copy_of_the_row_would_be()
    {
        // Reflection brings a newly added public field into the comparison without a change here;
        // a value is made up for it only if its type is among those handled below.
        var fields = typeof(Creature).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var row = new Creature { AttrInfo = new BaseAttrInfo { Level = 3, QiYun = 4, Atk = 5, ElementAtk = [1, 2, 3, 4, 5] } };
        // Hp, MeiLi and the name are leftovers. The row's block sets neither Hp nor MeiLi, so a
        // copy that skipped unset values would leave 9 and 8 behind.
        var other = new Creature { AttrInfo = new BaseAttrInfo { Hp = 9, MeiLi = 8 }, Name = "旧" };
        // A running number gives each numbered field a different value, so two fields swapped in
        // the copy would show.
        var n = 1;
        foreach (var f in fields)
        {
            if (f.FieldType == typeof(int))
                f.SetValue(row, n++);
            else if (f.FieldType == typeof(string))
                f.SetValue(row, "妖" + n++);
            else if (f.FieldType == typeof(int[]))
                f.SetValue(row, new[] { n++ });
            else if (f.FieldType == typeof(List<E_Creature_Tag>))
                f.SetValue(row, new List<E_Creature_Tag>());
        }
        // Kept from before the copy, to prove that CopyFrom fills the existing block and does not
        // put another in its place.
        var block = other.AttrInfo;
        var filled = other.CopyFrom(row);
        var copy = row.Clone();
        foreach (var f in fields.Where(f => f.Name != nameof(Creature.AttrInfo)))
            Assert.Equal(f.GetValue(copy), f.GetValue(filled));
        Assert.Same(block, filled.AttrInfo);
        // A shared array would let a change to the definition's elements reach the row it was
        // filled from.
        Assert.NotSame(row.AttrInfo.ElementAtk, filled.AttrInfo!.ElementAtk);
        Assert.Equal(RecordJson.Serialize(copy.AttrInfo), RecordJson.Serialize(filled.AttrInfo));
    }

    /// <summary>Each strength mode gives, in the definition's own block, what the block arithmetic gives in new blocks.</summary>
    [Fact]
    public void Every_strength_mode_matches_the_block_arithmetic()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var level = d.levelAttrInfo;
        var row = GameSheetMgr.dc_Creature[d.dc_creatureinfo[1][0].ID];
        // Rates are in ten-thousandths: 10000 is 1 and 15000 is 1.5.
        var hard = d.mapInfo.HardRate / 10000f;
        var realm = PlayerAttrMgrReaml();
        // Cloned because SplitPower writes into the block it is given, which would otherwise
        // change the sheet for later cases. A row without a block counts as an empty one.
        BaseAttrInfo Realm(int id) => (GameSheetMgr.dc_reamlInfo[id].MonsterAttrInfo ?? new BaseAttrInfo()).Clone();
        BaseAttrInfo Sheet(int id) => (GameSheetMgr.dc_monsterAttr[id].Attr ?? new BaseAttrInfo()).Clone();
        long PlayerSum()
        {
            // With no player on the field the sum comes from the attribute record instead.
            var a = d.playercontrol?.creature.AttrInfo ?? Game.player.PlayerAttrMgr.GetInstance().playerAttrInfo.AttrInfo;
            return a.Hp + a.Atk + (long)a.Def;
        }

        // Each case pairs the method that fills a definition in place with a function that works
        // out the expected block separately.
        var cases = new (Action<Creature> inPlace, Func<Creature, BaseAttrInfo> expected)[]
        {
            (def => d.CreateReamlMonsterAttr(def, level), def =>
            {
                var b = Realm(realm);
                SceneDataMgr.SplitPower(b, def.SubType, SceneDataMgr.AdjustPowerA(GameSheetMgr.dc_reamlInfo[realm].MonsterPower, PlayerSum()), 1);
                return b * hard;
            }),
            (def => d.CreateSheetMonsterAttr(def, level), def => Scaled(Sheet(level.AttrId), def.SubType) * hard),
            (def => d.CreateReamlAddSheetMonsterAttr(def, level), def =>
            {
                // Sheet and realm are added before the power is split, so the split works on their
                // sum.
                var b = Sheet(level.AttrId) + Realm(realm);
                SceneDataMgr.SplitPower(b, def.SubType, SceneDataMgr.AdjustPowerB(GameSheetMgr.dc_reamlInfo[realm].MonsterPower, PlayerSum()), 1);
                return b * hard;
            }),
            (def => d.CreatePowerMonsterAttr(def, level), def =>
            {
                var b = def.AttrInfo!.Clone();
                SceneDataMgr.SplitPower(b, def.SubType, level.AttrId, 40);
                // Here the realm's block is added after the split, so the power is spread over the
                // definition's own block only, while the hard factor still covers both.
                return (b + Realm(level.Reaml)) * hard;
            }),
            (def => d.CreatePowerMonsterAttr(def, 123456), def =>
            {
                var b = def.AttrInfo!.Clone();
                // This overload takes the power from the caller, 123456, in place of the level's
                // AttrId.
                SceneDataMgr.SplitPower(b, def.SubType, 123456, 40);
                return (b + Realm(d.levelAttrInfo.Reaml)) * hard;
            }),
        };
        foreach (var (inPlace, expected) in cases)
        {
            var def = row.Clone();
            // Worked out on a clone of its own before the method runs, so neither side sees the
            // other's writes.
            var want = expected(row.Clone());
            inPlace(def);
            Assert.Equal(RecordJson.Serialize(want), RecordJson.Serialize(def.AttrInfo));
        }
    }

    static int PlayerAttrMgrReaml() => Game.player.PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;

    static BaseAttrInfo Scaled(BaseAttrInfo b, int subType)
    {
        var g = GameSheetMgr.dc_globalInfo;
        // A missing table or a subtype outside it gives 10000, a factor of 1. An entry of 15000
        // turns an attack of 200 into 300.
        float Rate(int[]? rates) => (rates != null && subType >= 0 && subType < rates.Length ? rates[subType] : 10000) / 10000f;
        b.Atk = Saturate.ToInt(Rate(g.MonstorTypeAttrAtk) * (float)b.Atk);
        b.Def = Saturate.ToInt(Rate(g.MonstorTypeAttrDef) * (float)b.Def);
        b.Hp = Saturate.ToLong(Rate(g.MonstorTypeAttrBlood) * (float)b.Hp);
        return b;
    }
}
