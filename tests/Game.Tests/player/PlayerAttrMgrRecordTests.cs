/*
 * Checks what PlayerAttrMgr.Init makes of the saved attribute record. LoadFrom writes a hand-built
 * PlayerAttrInfo to the record's path and runs Init, which loads it, applies the upgrade steps
 * still due and builds the lookups by id; the tests then read the manager and often load the file
 * again to see what was stored. Three fields of the record gate the one-time steps: Upgraded sets
 * them to 1, and a test puts one back to 0 to run its step. Sheet rows must be filled before
 * LoadFrom, because Init reads them.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The attribute record "PlayerAttr.txt": a new game, loading, the one-time upgrade steps, the lookups.</summary>
public class PlayerAttrMgrRecordTests
{
    static string Url => PlayerAttrMgr.PlayerInfo_Url;

    /// <summary>A record as the current version writes it: every upgrade already done.</summary>
    static PlayerAttrInfo Upgraded() => new() { isdanyaoreset3 = 1, isresetlinggenskill = 1, isnotsetnotfightattr1 = 1 };

    /// <summary>
    /// The record has to be on disk before Init runs, since Init starts a new game when it finds no
    /// file. A TestWorld and the rows the record refers to must already exist.
    /// </summary>
    static PlayerAttrMgr LoadFrom(PlayerAttrInfo record)
    {
        EncryptMgr.Save(record, Url);
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.Init();
        return mgr;
    }

    [Fact]
    public void ANewGameSavesItsRecordAndTheNextStartLoadsItBackUnchanged()
    {
        // Declared outside the first world because the bytes are carried over into the second one,
        // which stands for the next start of the game.
        byte[] written;
        using (var first = new TestWorld())
        {
            PlayerRows.Basic();
            // The hero row's Atk list names the starting skills. They enter the record in this
            // order, at level 1 and unequipped.
            GameSheetMgr.dc_heroInfo[1].Atk = [101, 102];
            var mgr = PlayerAttrMgr.GetInstance();
            mgr.Init();

            var r = mgr.playerAttrInfo;
            Assert.Equal((1, 1, 1), (r.isdanyaoreset3, r.isresetlinggenskill, r.isnotsetnotfightattr1));
            Assert.Equal([(101, 1, false), (102, 1, false)], r.HasSkillAttrInfo.Select(s => (s.SkillID, s.SkillLv, s.IsUse)));
            // The lookup must return the list's own entry; a copy would let a level change miss
            // the saved record.
            Assert.Same(r.HasSkillAttrInfo[1], mgr.dc_SkillAttrInfo[102]);
            Assert.Same(r.NotFightAttrInfo, mgr.PlayerNotFightAttr);
            written = File.ReadAllBytes(Url);
        }

        using var next = new TestWorld();
        PlayerRows.Basic();
        // The loading start is given rows for both saved skills, while the first start added them
        // without any.
        PlayerRows.Skill(101);
        PlayerRows.Skill(102);
        File.WriteAllBytes(Url, written);
        var again = PlayerAttrMgr.GetInstance();
        again.Init();
        // The explicit save makes the comparison meaningful: if Init wrote nothing, the copied
        // file would still be there unchanged and the bytes would match in any case.
        again.SavePlayerAttr();

        Assert.Equal(written, File.ReadAllBytes(Url));
        Assert.Equal(2, again.dc_SkillAttrInfo.Count);
    }

    [Fact]
    public void AnOldRecordCapsCharmAndLuckAndFillsTheNonCombatBlockOnce()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        GameSheetMgr.dc_Reincarnation[0].LingQiMax = 300;
        var old = Upgraded();
        // Clearing this flag makes the step that fills the non-combat block run once more.
        old.isnotsetnotfightattr1 = 0;
        // Charm 30 and luck 200 lie above their caps and come down to 22 and 160. The capped
        // values are the ones copied to the non-combat block, together with level, realm,
        // attack-speed level and root level.
        old.AttrInfo = new BaseAttrInfo { Level = 42, Reaml = 1, AtkSpeed = 3, LingGenLv = 2, MeiLi = 30, QiYun = 200 };
        // Old values the step has to discard. The aura bonus becomes the tier's 300 and not 305,
        // so it is replaced and not added to.
        old.NotFightAttrInfo = new NotFightAttrInfo { IsYuanShenFight = 1, LingLiRecovery = 9, LingLiMaxAdd = 5 };

        var mgr = LoadFrom(old);

        var n = mgr.PlayerNotFightAttr;
        Assert.Equal((22, 160), (mgr.playerAttrInfo.AttrInfo.MeiLi, mgr.playerAttrInfo.AttrInfo.QiYun));
        Assert.Equal((42, 1, 3, 2, 22, 160), (n.Level, n.Reaml, n.AtkSpeedLv, n.LingGenLv, n.MeiLi, n.QiYun));
        // Buff-driven values start over; the aura cap gets the rebirth tier's bonus.
        Assert.Equal((0, 0, 300), (n.IsYuanShenFight, n.LingLiRecovery, n.LingLiMaxAdd));
        Assert.Equal(1, EncryptMgr.Load<PlayerAttrInfo>(Url).isnotsetnotfightattr1);
    }

    [Fact]
    public void SkillsAreRemovedRenumberedCappedAndMergedIntoOneEntryPerId()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // Rows exist for the new ids 21005, 21007 and 21008, to which 2000501, 2000701 and 2000801
        // are renumbered. 2000502 and 22005 get no row and are gone after loading.
        PlayerRows.Skill(21005);
        PlayerRows.Skill(21007);
        PlayerRows.Skill(21008);
        // Sheet type 1 is capped at level 20, so skill 31 falls from 25 to 20. Skill 32, of sheet
        // type 2, keeps its 25.
        PlayerRows.Skill(31, sheetType: 1);
        PlayerRows.Skill(32, sheetType: 2);
        var old = Upgraded();
        // Nine entries become five: two are removed, and two merge into an earlier entry of the
        // same id. The merged entry keeps the first one's place and ends with the higher level,
        // equipped: 21005 from (3, unequipped) and (5, equipped), 31 from (20, equipped) and (4,
        // unequipped).
        old.HasSkillAttrInfo =
        [
            new(21005, 3, false),
            new(2000502, 1, true),
            new(22005, 1, true),
            new(2000501, 5, true),
            new(2000701, 1, false),
            new(2000801, 2, true),
            new(31, 25, true),
            new(32, 25, true),
            new(31, 4, false),
        ];

        var mgr = LoadFrom(old);

        var skills = mgr.playerAttrInfo.HasSkillAttrInfo.Select(s => (s.SkillID, s.SkillLv, s.IsUse)).ToList();
        // The old 21005 (level 3, unequipped) and the renumbered 2000501 (level 5, equipped) are one entry.
        Assert.Equal([(21005, 5, true), (21007, 1, false), (21008, 2, true), (31, 20, true), (32, 25, true)], skills);
        Assert.Equal(skills.Count, mgr.dc_SkillAttrInfo.Count);
        // Being the same object matters as much as the count: after a merge the lookup must not
        // still point at an entry that has left the list.
        Assert.All(mgr.playerAttrInfo.HasSkillAttrInfo, s => Assert.Same(s, mgr.dc_SkillAttrInfo[s.SkillID]));
        Assert.Equal(5, EncryptMgr.Load<PlayerAttrInfo>(Url).HasSkillAttrInfo.Count);
    }

    [Fact]
    public void TheRootSkillsAreRebuiltFromTheRootsLevelsOnce()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // 200003 has a row too, so its disappearance comes from the rebuilding of the root skills
        // and not from a missing row.
        foreach (var id in new[] { 100001, 100005, 100010, 200003, 5 })
            PlayerRows.Skill(id);
        // Conditions and Skills run in parallel: root level 1 opens 100001, level 5 opens 100005
        // and level 10 opens 100010.
        GameSheetMgr.dc_lingGen[4] = new LingGen { ID = 4, Conditions = [1, 5, 10], Skills = [100001, 100005, 100010] };
        var old = Upgraded();
        old.isresetlinggenskill = 0;
        old.NotFightAttrInfo = new NotFightAttrInfo { LingGen = 4, LingGenLv = 7 };
        // At root level 7 the first two skills are due. 100001 starts again at level 1 and
        // equipped, 100005 is added, and 100010 is taken away although it was held. Skill 5 is no
        // root skill and stays as it was; the rebuilt ones follow after it.
        old.HasSkillAttrInfo = [new(100001, 9, false), new(200003, 4, true), new(100010, 3, true), new(5, 2, true)];

        var mgr = LoadFrom(old);

        var skills = mgr.playerAttrInfo.HasSkillAttrInfo.Select(s => (s.SkillID, s.SkillLv, s.IsUse)).ToList();
        Assert.Equal([(5, 2, true), (100001, 1, true), (100005, 1, true)], skills);
        // The lock table lists all three levels, including level 10, which the player has not
        // reached.
        Assert.Equal(new Dictionary<int, int> { [1] = 100001, [5] = 100005, [10] = 100010 }, mgr.dc_LingGenSkillLock);
        Assert.Equal(1, mgr.playerAttrInfo.isresetlinggenskill);
    }

    [Fact]
    public void ArtifactsAndSpiritWeaponsKeepTheFirstOfAnIdAndOpenOnesStartAtLevel1()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        var old = Upgraded();
        // The first entry of id 1 wins although the later one has level 9. It is open at level 0
        // and so is raised to 1, while id 2 is not open and stays at 0.
        old.ShenQiAttrInfos =
        [
            new ShenQiAttrInfo { ID = 1, IsOpen = true },
            new ShenQiAttrInfo { ID = 2 },
            new ShenQiAttrInfo { ID = 1, IsOpen = true, Level = 9 },
        ];
        old.LingQiAttrInfos = [new LingQiAttrInfo { ID = 6, Level = 3 }, new LingQiAttrInfo { ID = 6, IsOpen = true }];

        var mgr = LoadFrom(old);

        Assert.Equal([(1, 1), (2, 0)], mgr.playerAttrInfo.ShenQiAttrInfos.Select(s => (s.ID, s.Level)));
        Assert.Equal([3], mgr.playerAttrInfo.LingQiAttrInfos.Select(s => s.Level));
        // An id that the player does not hold, such as 99, reads as level 0.
        Assert.Equal((1, 0, 3, 0), (mgr.GetShenQiLevel(1), mgr.GetShenQiLevel(2), mgr.GetLingQiLevel(6), mgr.GetLingQiLevel(99)));
        Assert.Equal(2, EncryptMgr.Load<PlayerAttrInfo>(Url).ShenQiAttrInfos.Count);
        // One line covers both lists: one artifact and one spirit weapon were dropped, which makes
        // 2.
        Assert.Single(w.Lines, l => l.text == "Record PlayerAttr.txt: 2 duplicate entries dropped.");
    }

    [Theory]
    // m(50) = 4, m(100) = 6, m(200) = 9.
    [InlineData(30, 120)]
    [InlineData(150, 950)] // 50 × 4 + 6 × 50 + 9 × 50
    [InlineData(100, 500)]
    [InlineData(250, 0)] // past the last tier
    public void TheNascentSoulCapFollowsTheRefinementTiers(int refinements, int cap)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // A row's key is the last refinement of its tier and BaseNumMax the gain for each
        // refinement in it. 30 refinements give 30 × 4 = 120, and 100 give 50 × 4 + 50 × 6 = 500,
        // so a boundary still belongs to the lower tier.
        GameSheetMgr.dc_reamlBaby[50] = new ReamlBaby { ID = 50, BaseNumMax = 4 };
        GameSheetMgr.dc_reamlBaby[100] = new ReamlBaby { ID = 100, BaseNumMax = 6 };
        GameSheetMgr.dc_reamlBaby[200] = new ReamlBaby { ID = 200, BaseNumMax = 9 };
        var old = Upgraded();
        old.ReamlBabyTime = refinements;
        // The current value is the sum of all element attacks and defences: 15 + 10 = 25. It does
        // not depend on the number of refinements.
        old.ReamlBaby = new BaseAttrInfo { ElementAtk = [1, 2, 3, 4, 5], ElementDef = [10, 0, 0, 0, 0] };

        var mgr = LoadFrom(old);

        Assert.Equal((cap, 25), (mgr.playerAttrInfo.ReamlBabyAttrMax, mgr.playerAttrInfo.ReamlBabyAttrNow));
    }

    [Fact]
    public void TheElixirResetGivesBackThePillsAndEmptiesTheElixirBlocksAndTheUseRecordsOnce()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        GameSheetMgr.dc_itemInfo[601] = new Item { ID = 601, Type = 2, Name = "聚气丹" };
        GameSheetMgr.dc_itemInfo[602] = new Item { ID = 602, Type = 2, Name = "培元丹" };
        var info = PlayerInfoMgr.GetInstance();
        info.dc_itemInfo = GameSheetMgr.dc_itemInfo;
        // Pairs of item id and number used. The reset returns these amounts to the bag, three of
        // 601 and one of 602, and then empties the list so that they cannot be returned twice.
        info.playerInfo.ItemUseCounts = [new DoubleInt(601, 3), new DoubleInt(602, 1)];
        info.playerInfo.jiaYaoAttrs = [new JiaYaoAttr { id = 5, num = 3 }];
        // The list entry and the lookup share one object, and the reset must clear both places.
        info.dc_ItemUseCount[5] = info.playerInfo.jiaYaoAttrs[0];
        info.dc_ItemAllUseCount[1] = 3;
        var old = Upgraded();
        old.isdanyaoreset3 = 0;
        old.JiaYaoAttr = new BaseAttrInfo { Atk = 50 };
        old.GrassAttr = new BaseAttrInfo { Def = 50 };
        old.DanYaoAttrrMax = new BaseAttrInfo { Hp = 50 };

        var mgr = LoadFrom(old);

        var r = mgr.playerAttrInfo;
        Assert.Equal((0, 0, 0L, 1), (r.JiaYaoAttr.Atk, r.GrassAttr.Def, r.DanYaoAttrrMax.Hp, r.isdanyaoreset3));
        Assert.Empty(info.dc_ItemUseCount);
        Assert.Empty(info.dc_ItemAllUseCount);
        // The use records go too, so the next start does not rebuild the old counts from them.
        Assert.Empty(info.playerInfo.jiaYaoAttrs);
        Assert.Empty(EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).jiaYaoAttrs);
        Assert.Equal(1, EncryptMgr.Load<PlayerAttrInfo>(Url).isdanyaoreset3);
        // The pills used so far came back as items, once.
        Assert.Equal((3L, 1L), (info.GetItemNum(601), info.GetItemNum(602)));
        Assert.Empty(info.playerInfo.ItemUseCounts);
        Assert.Empty(EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).ItemUseCounts);
    }

    [Fact]
    public void AnUpgradedRecordRunsNoUpgradeStep()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        PlayerRows.Skill(100001);
        // If the root rebuild ran, this row would put 100005 at level 1 in place of 100001 at
        // level 6.
        GameSheetMgr.dc_lingGen[4] = new LingGen { ID = 4, Conditions = [1], Skills = [100005] };
        var record = Upgraded();
        // Level 42 here against 7 in the non-combat block shows whether the copying step ran: it
        // would overwrite the 7.
        record.AttrInfo = new BaseAttrInfo { Level = 42 };
        record.NotFightAttrInfo = new NotFightAttrInfo { Level = 7, LingGen = 4, LingGenLv = 3 };
        record.JiaYaoAttr = new BaseAttrInfo { Atk = 50 };
        record.HasSkillAttrInfo = [new(100001, 6, true)];

        var mgr = LoadFrom(record);

        Assert.Equal(7, mgr.PlayerNotFightAttr.Level);
        Assert.Equal(50, mgr.playerAttrInfo.JiaYaoAttr.Atk);
        Assert.Equal([(100001, 6)], mgr.playerAttrInfo.HasSkillAttrInfo.Select(s => (s.SkillID, s.SkillLv)));
    }

    [Fact]
    public void GetSkillLevelOfAMissingSkillAddsItAtLevel0AndSavesIt()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.Init();

        Assert.Equal(0, mgr.GetSkillLevel(4321));
        // The level is changed in memory after the entry was saved. The second lookup must return
        // 2 without resetting the entry, and the file still shows level 0, the state at the moment
        // it was added.
        mgr.dc_SkillAttrInfo[4321].SkillLv = 2;
        Assert.Equal(2, mgr.GetSkillLevel(4321));

        // Single also fails if the second lookup had added and saved another entry for the same
        // id.
        var saved = EncryptMgr.Load<PlayerAttrInfo>(Url).HasSkillAttrInfo.Single(s => s.SkillID == 4321);
        Assert.Equal((0, true), (saved.SkillLv, saved.IsUse));
    }

    [Fact]
    public void TheFormulaVariablesReadTheAttributeAndDailyRecords()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.Init();
        // The values are set after Init, so a copy taken while Init ran would still show the old
        // ones.
        mgr.playerAttrInfo.FaBaoInfo.Level = 4;
        mgr.PlayerNotFightAttr.LingGenLv = 6;
        DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount = 2;

        var state = FormulaSources.PlayerState!;

        Assert.Equal((4, 6, 2), (state.GetFabaoLevel(), state.LingGenLv, state.GaiMingCount));
    }
}
