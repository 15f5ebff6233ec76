/*
 * Checks the figures the director gives to monsters, where loot lands, and how a summoned dog
 * enters and leaves the field. The power and bag rules are called as static functions, while the
 * other tests build a DirectorBed, take its director as D and read the collections D fills. The
 * dog tests keep a fixed order: hold back the player's side, summon, wait for the dog, then kill
 * it through the bed.
 */
using Game.battle;
using Game.config;
using Game.player;

namespace Game.Tests.battle.director;

public class MonsterStrengthAndLootTests
{
    /// <summary>
    /// A power of 600 against 1000 takes off a fifth of the gap (1000 - 80 = 920), while a lead of
    /// the same 400 adds just 57, so the pull is weaker upwards.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 920)]
    [InlineData(1000, 1400, 1057)]
    [InlineData(1000, 1000, 1000)]
    public void Adjustment_a_pulls_the_realm_power_towards_the_player(int p, long a, int expected) =>
        Assert.Equal(expected, SceneDataMgr.AdjustPowerA(p, a));

    /// <summary>
    /// With the player behind, the result is the same 920 as in adjustment A; a lead of 400 adds
    /// 400 / 2 = 200.
    /// </summary>
    [Theory]
    [InlineData(1000, 1400, 1200)]
    [InlineData(1000, 600, 920)]
    public void Adjustment_b_adds_half_the_players_lead(int p, long a, int expected) =>
        Assert.Equal(expected, SceneDataMgr.AdjustPowerB(p, a));

    [Fact]
    public void Definitions_of_the_level_get_their_strength_from_the_level_row_and_the_difficulty()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var row = d.levelAttrInfo;
        // The expected Atk is worked out from the attribute sheet, so the level row has to be of
        // the sheet kind for the comparison to hold.
        Assert.Equal((int)E_MonsterAttrType.SheetAttr, row.AttrType);
        var def = d.dc_creatureinfo[1][0];
        var sheet = GameSheetMgr.dc_monsterAttr[row.AttrId].Attr!;
        var rate = GameSheetMgr.dc_globalInfo.MonstorTypeAttrAtk![def.SubType] / 10000f;
        // Both rates are in ten-thousandths, so 10000 leaves the sheet's value as it is. The cast
        // cuts the fraction once, after both factors; cutting in between could end one lower.
        Assert.Equal((int)(rate * sheet.Atk * (d.mapInfo.HardRate / 10000f)), def.AttrInfo!.Atk);
        Assert.Equal([2000, 2000, 2000, 2000, 2000], def.AttrInfo.ElementAtkPro);
        // The player's weights against the level are set.
        Assert.Equal(10000 - d.mapAttrChancePlayer[0], d.mapAttrChancePlayer[3]);
    }

    [Theory]
    [InlineData(12, 16)]
    [InlineData(3, 5)]
    [InlineData(15, 14)]
    public void A_loot_roll_spreads_over_its_landing_points(int drops, int points)
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var item = RewardDataMgr.GetInstance().DropItemsClient(d.dc_creatureinfo[1][0].RewardID, 1, 1, 1)[0];
        // Emptied so that the count of 20 and the indexes below belong to the chest alone.
        bed.Screens.Loot.Clear();
        // LandingPoints takes a number of points, not of items, so the conversion is done here: 3
        // gives 3 + 2 = 5, 12 gives 12 + 4 = 16, and anything above 12 gives a flat 14.
        var used = d.LandingPoints(drops <= 4 ? drops + 2 : drops <= 8 ? drops + 3 : drops <= 12 ? drops + 4 : 14);
        Assert.Equal(points, used.Length);
        Assert.Equal(points, used.Distinct().Count());
        // The offline chest with more items than landing points reuses the points.
        d.MonstorDropItems(new Engine.GameObject("box"), Enumerable.Repeat(item, 20).ToList());
        Assert.Equal(20, bed.Screens.Loot.Count);
        // Index 16 lands where index 0 did, which fits 16 points being walked round again.
        Assert.Equal(bed.Screens.Loot[0].to, bed.Screens.Loot[16].to);
    }

    [Fact]
    public void Drop_settings_send_matching_loot_straight_into_the_bag()
    {
        var flags = new bool[9];
        // Both items below have bag type 9, so with this one flag on it is the quality that
        // decides: 1 passes and 2 does not.
        flags[0] = true;
        Assert.True(SceneDataMgr.GoesStraightToBag(new ItemInfo { Quality = 1, BagType = 9 }, flags));
        Assert.False(SceneDataMgr.GoesStraightToBag(new ItemInfo { Quality = 2, BagType = 9 }, flags));
        flags[7] = true;
        Assert.True(SceneDataMgr.GoesStraightToBag(new ItemInfo { Quality = 0, BagType = 1 }, flags));
    }

    [Fact]
    public void A_dead_summoned_dog_leaves_the_fields_count()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        bed.HoldBackPlayerSide();
        var dogRow = GameSheetMgr.dc_Creature.Values.First(c => c.Type is 1 or 12);
        d.CreateMonstorById(new Buff { Param1 = dogRow.ID.ToString(), Param2 = "9000", Param3 = "20", Param4 = "1" }, d.playercontrol!);
        Assert.True(bed.StepUntil(() => d.creatures.Any(go => go.GetComponent<BossDogControl>() != null), 10));
        var dog = d.creatures.Select(go => go.GetComponent<BossDogControl>()).First(c => c != null)!;
        Assert.Equal((int)E_Creature_Type.BossDog, dog.creature.Type);
        Assert.Contains(dog.gameObject, d.dc_creatureobj[1]);
        // Taken before the kill, because the dog's death must not count towards the level's kills.
        var kills = d.nowPlayerMapInfo.KillNum;
        bed.Kill(dog);
        Assert.DoesNotContain(dog.gameObject, d.dc_creatureobj[1]);
        Assert.DoesNotContain(dog.gameObject, d.creatures);
        Assert.Equal(kills, d.nowPlayerMapInfo.KillNum);
    }

    /// <summary>
    /// The second row uses fractional and negative texts, so both ways of summoning must read them
    /// alike to end with equal definitions.
    /// </summary>
    [Theory]
    [InlineData("9000", "20", "1")]
    [InlineData("8500.7", "15.2", "-3")]
    public void A_summon_from_a_prepared_buff_brings_the_dog_of_the_row_copy_and_a_pooled_dog_takes_a_clean_definition(string power, string speed, string point)
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        bed.HoldBackPlayerSide();
        var dogRow = GameSheetMgr.dc_Creature.Values.First(c => c.Type is 1 or 12);
        var row = new Buff { ID = 990777, Param1 = dogRow.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), Param2 = power, Param3 = speed, Param4 = point };
        // Looks the dog up afresh on each call and throws when none is on the field.
        BossDogControl Dog() => d.creatures.Select(go => go.GetComponent<BossDogControl>()).First(c => c != null)!;

        d.CreateMonstorById(row, d.playercontrol!);
        Assert.True(bed.StepUntil(() => d.creatures.Any(go => go.GetComponent<BossDogControl>() != null), 10));
        var first = Dog();
        // Kept as text, because the pooled dog reuses the same definition object and comparing
        // that object with itself would prove nothing.
        var expected = Game.framework.RecordJson.Serialize(first.creature);
        var at = first.transform.position;
        bed.Kill(first);

        // The pooled dog comes back through the prepared buff, its old definition filled again.
        var prepared = new PreparedBuff { row = row };
        // Parameters are numbered from 1, and all four texts are set before the buff is handed to
        // Summon.
        for (var k = 1; k <= 4; k++)
            prepared.SetText(k, BuffParams.Param(row, k));
        var old = first.creature;
        d.Summon(prepared, d.playercontrol!);
        // There is no stepping before this lookup: the pooled dog has to be on the field as soon
        // as Summon returns.
        var again = Dog();
        Assert.Same(first, again);
        Assert.Same(old, again.creature);
        Assert.Equal(expected, Game.framework.RecordJson.Serialize(again.creature));
        Assert.Equal(at, again.transform.position);
        Assert.Equal(again.MaxHp, again.nowblood);
    }
}
