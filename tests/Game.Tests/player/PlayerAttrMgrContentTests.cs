/*
 * Runs the attribute and daily managers on the real content tables instead of hand-made rows.
 * ContentWorld loads the tables, and the tests then initialise the managers, put on equipment or
 * set enhancement levels, recalculate, and compare the results with the loaded rows. Expected
 * values are mostly read from the tables, but the enhancement totals and the first set's item ids
 * are written out and must follow the content if it changes.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The attribute and daily managers on the game's own tables: a new game starts and recalculates.</summary>
public class PlayerAttrMgrContentTests
{
    static TestWorld ContentWorld()
    {
        var w = new TestWorld(contentRoot: GameWorld.FindContentRoot());
        // A failed table load stops the test here, before missing rows can cause confusing
        // failures further on.
        Assert.True(GameSheetMgr.GetInstance().Init());
        // The full formula language behind the rows' formulas.
        MyMethod.GetInstance();
        return w;
    }

    [Fact]
    public void ANewGameWearingTheFirstSetRecalculatesWithTheSetSkill()
    {
        using var w = ContentWorld();
        var tips = PlayerRows.Tips(w);
        var fighter = PlayerRows.Fighter(w);
        var attr = PlayerAttrMgr.GetInstance();
        attr.Init();
        DailyInfoMgr.GetInstance().Init();
        attr.PlayerNotFightAttr.Level = 1;
        var worn = PlayerInfoMgr.GetInstance().dc_equip_wear;
        // Wears six pieces, ids 9100001 to 9100006, under slot keys 101 to 106, which completes
        // the first set. Each has one line of type 13, from 10 up to 60.
        for (var slot = 1; slot <= 6; slot++)
            worn[100 + slot] = new ItemInfo { ID = 9100000 + slot, EquipAttrItem = [new AttrAddStruct(13, 10 * slot)] };

        attr.InitPlayerAttr();

        var suit = GameSheetMgr.dc_Suit[1];
        Assert.Equal(suit.SuitSkill, attr.SkillAtk);
        Assert.Equal(["成功激活:" + suit.Name], tips.Texts);
        // The set skills are among the hero's starting skills, learned but not equipped: now the set's is.
        Assert.True(attr.dc_SkillAttrInfo[suit.SuitSkill].IsUse);
        Assert.False(attr.dc_SkillAttrInfo[suit.WeaponSkill].IsUse);
        Assert.True(attr.power > 0);
        // The fighter gets the same attribute object that the player record holds, not a copy, so
        // later recalculations are visible to both.
        Assert.Same(attr.playerAttrInfo.AttrInfo, fighter.nowAttrInfo);
        Assert.Equal(GameSheetMgr.dc_heroInfo[1].Atk!.Length, attr.playerAttrInfo.HasSkillAttrInfo.Count);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void ASuitRowWithoutItsIdIsSkippedAndLoggedOnce()
    {
        using var w = ContentWorld();
        PlayerRows.Tips(w);
        var attr = PlayerAttrMgr.GetInstance();
        attr.Init();
        DailyInfoMgr.GetInstance().Init();
        var worn = PlayerInfoMgr.GetInstance().dc_equip_wear;
        for (var slot = 1; slot <= 6; slot++)
            worn[100 + slot] = new ItemInfo { ID = 9100000 + slot };
        // A row written without its "ID" reads as row 0, so the set's own row is missing.
        var suits = GameSheetMgr.dc_Suit;
        // Moves the row from key 1 to key 0, which is where a row without an id ends up; the worn
        // pieces still ask for set 1 and find nothing.
        suits[0] = suits[1];
        suits.Remove(1);

        attr.InitPlayerAttr();
        // The second calculation meets the same missing row again and must stay silent, which is
        // why exactly one error is expected below.
        attr.CalculateEquipAttr();

        Assert.Equal(0, attr.SkillAtk);
        Assert.Single(w.Errors, e => e.Contains("suit 1", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewDailyRecordHasACounterForEveryPeriodicRow()
    {
        using var w = ContentWorld();
        var daily = DailyInfoMgr.GetInstance();
        daily.Init();

        var periodic = GameSheetMgr.dc_Count.Values.Where(c => c.Day > 0).Select(c => (c.ID, c.Day)).ToList();
        Assert.NotEmpty(periodic);
        // The sequences are compared in order, so counters must follow the order of the table,
        // each starting with its row's full period.
        Assert.Equal(periodic, daily.dailyInfo.dailyCount.Select(c => (c.ID, c.Day)));
        Assert.Equal(GameSheetMgr.dc_globalInfo.WZGLingQiMax, daily.dailyInfo.WZGLingQiNum);
    }
    /// <summary>The enhancement row's lines as loaded: type, formula and amount of every slot's line.</summary>
    static List<(int, string?, long)> StrongLines()
    {
        // Copies the values into tuples, so a snapshot taken earlier does not change along with
        // the row objects. A slot without lines counts as empty.
        var row = GameSheetMgr.dc_EquipStrong;
        return new[] { row.Weapon, row.Clothes, row.Ring, row.Necklace, row.Belt, row.Shoes }
            .SelectMany(l => l ?? []).Select(l => (l.Type, l.FormulaNum, l.Num)).ToList();
    }

    [Fact]
    public void RecalculatingTheEnhancementBlockLeavesTheSharedRowAsLoaded()
    {
        using var w = ContentWorld();
        var attr = PlayerAttrMgr.GetInstance();
        attr.Init();
        // The snapshot has to be taken before the first calculation, as it is the reference for
        // each later comparison.
        var loaded = StrongLines();
        // Types 11, 13, 14, 16, 17: the five attributes the six slots raise.
        int[] types = [11, 13, 14, 16, 17];
        (int[] levels, long[] totals)[] cases =
        [
            ([3, 1, 5, 0, 2, 1], [100, 38, 10, 1, 5]),
            ([10, 20, 30, 40, 50, 60], [5600, 180, 240, 60, 30]),
        ];
        // Two different sets of levels run one after the other on the same manager. If the first
        // run wrote its results into the shared row or added them to the old block, the second
        // totals would come out wrong.
        foreach (var (levels, totals) in cases)
        {
            attr.playerAttrInfo.equipStrongAttrLv = levels;
            attr.CalculateEquipStrongAttr();
            // Totals are listed in the order of the types array, so in the first case type 11
            // gives 100, type 13 gives 38 and type 17 gives 5.
            Assert.Equal(totals, types.Select(attr.EquipStrongAttr.GetAttrByType));
            Assert.Equal(loaded, StrongLines());
        }
    }
}
