/*
 * Checks how PlayerAttrMgr turns its attribute sources into the player's final block and power. A
 * test opens a TestWorld, lets PlayerRows.Basic fill the static GameSheetMgr tables, then alters
 * rows, record fields or source blocks before it calls the manager. Some tests run the whole path
 * through InitPlayerAttr or ResetPlayerAttr; others enter at CalculatePlayerAttr, which sums
 * blocks set by hand, or at a single source step. Rows, singletons and a registered fighter are
 * shared through statics and the world, so they must be in place before the manager is called.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The attribute recalculation: every source in its order, the buffs, the percentages and the power.</summary>
public class PlayerAttrMgrRecalcTests
{
    /// <summary>
    /// SuitRows puts the weapon and the suit piece in suit 1 and the other piece in suit 2, so one
    /// slot holding OtherPiece is enough to break a full set.
    /// </summary>
    const int Weapon = 8001;
    const int SuitPiece = 8002;
    const int OtherPiece = 8003;

    /// <summary>
    /// The key is page × 100 + slot: page 1 slot 2 is 102 and page 2 slot 2 is 202. Filling the
    /// same slot again replaces the item, and passing no lines gives an item with an empty
    /// attribute list.
    /// </summary>
    static void Wear(int page, int slot, int itemId, params AttrAddStruct[] lines) =>
        PlayerInfoMgr.GetInstance().dc_equip_wear[page * 100 + slot] = new ItemInfo { ID = itemId, EquipAttrItem = [.. lines] };

    /// <summary>
    /// The three skill ids of a suit differ so that the resulting SkillAtk tells which one was
    /// chosen. ShenQiId 77 is the key under which the suit test stores the artifact. Suit 2 gives
    /// the walk over the suits a second row with skills to unequip.
    /// </summary>
    static void SuitRows()
    {
        GameSheetMgr.dc_Suit[1] = new Suit { ID = 1, Name = "青锋", WeaponSkill = 9001, SuitSkill = 9002, SuitSkillReal = 9003, ShenQiId = 77 };
        GameSheetMgr.dc_itemInfo[Weapon] = new Item { ID = Weapon, SuitID = 1 };
        GameSheetMgr.dc_itemInfo[SuitPiece] = new Item { ID = SuitPiece, SuitID = 1 };
        GameSheetMgr.dc_itemInfo[OtherPiece] = new Item { ID = OtherPiece, SuitID = 2 };
        GameSheetMgr.dc_Suit[2] = new Suit { ID = 2, Name = "玄甲", WeaponSkill = 9011, SuitSkill = 9012, SuitSkillReal = 9013 };
    }

    /// <summary>
    /// The worked example. Level 10, realm 1, attack-speed level 3, rebirth 0 (per level Atk 20,
    /// Def 5, Hp 100); the hero starts with Atk 50, Def 10, Hp 500, Hit 100.
    ///
    /// Sources (Atk / Def / Hp):
    ///   level      10 × (20, 5, 100) + (50, 10, 500)         = 250 / 60 / 1500, Hit 100
    ///   points     TiZhi 5 × 10 Hp, JingGu 5 × 2 Def, LiLiang 10 × 3 Atk = 30 / 10 / 50
    ///   equipment  weapon {Atk 100, AtkSpeed 2, Shui 1000, ShuiPre 2500, buff 5} = 100 / 0 / 0
    ///   skills     7001 lv 1 equipped {Def 40}; 7002 equipped at lv 0 and 7003 unequipped give nothing = 0 / 40 / 0
    ///   realm      {Atk 300, Def 100, Hp 2000, AtkPre 1000}: Atk += 0.1 × 300        = 330 / 100 / 2000
    ///   enhancing  weapon line {Atk 10}                     = 10 / 0 / 0
    ///   stored     nascent soul Hp 100, elixirs Atk 5, herbs Def 5, spirit Hp 400  = 5 / 5 / 500
    ///   treasure   {Atk 100, FaBaoAtkPre 5000}: Atk += 0.5 × 100                = 150 / 0 / 0
    ///   artifact   {Atk 15}; fighter's permanent block {AllAtkPre 5000}           = 15 / 0 / 0
    ///   sum                                                  = 890 / 215 / 4050
    /// Attack speed 3 + 2 = 5, capped at the 4 speed rows. The permanent buff {13, 500} of effect
    /// type 1 takes 500 off: Atk 390 (the copy before it keeps 890).
    /// Percentages: Atk = 1.5 × 390 + 0.1 × (330 + 10 × 20) = 585 + 53 = 638; Def 215; Hp 4050;
    /// water attack 1000 + 0.25 × 1000 = 1250.
    /// Power with weights Hp 4, Atk 40, Def 40, Hit 40, water 40, Hit measured above the level
    /// block's 100: (4 × 4050 + 40 × 638 + 40 × 215 + 40 × 0 + 40 × 1250) / 40 = 100320 / 40 = 2508.
    /// </summary>
    [Fact]
    public void TheWorkedExampleGivesTheHandComputedBlockAndPower()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        SuitRows();
        var hero = GameSheetMgr.dc_heroInfo[1];
        hero.InitInfo = new BaseAttrInfo { Atk = 50, Def = 10, Hp = 500, Hit = 100 };
        hero.AttrPointInfo = new AttrPointInfo { TiZhiToHp = 10, JingGuToDef = 2, LiLiangToAtk = 3 };
        hero.PowerRate = new BaseAttrInfo { Hp = 4, Atk = 40, Def = 40, Hit = 40 };
        // Index 2 is water here: the weapon's line of type 63 lands in ElementAtk[2], which ends
        // at 1250. Without this weight the water attack would add nothing to the power.
        hero.PowerRate.ElementAtk[2] = 40;
        GameSheetMgr.dc_Reincarnation[0] = new Reincarnation { ID = 0, Atk = 20, Def = 5, Hp = 100 };
        GameSheetMgr.dc_reamlInfo[1].LevelInfo = new BaseAttrInfo { Atk = 300, Def = 100, Hp = 2000, AtkPre = 1000 };
        // The weapon slot's enhancing level is set to 2 below, yet the expected sum holds this
        // line once, as 10 and not 20.
        GameSheetMgr.dc_EquipStrong.Weapon = [new AttrAddStruct(13, 10)];
        PlayerRows.Skill(7001, 0, new AttrAddStruct(14, 40));
        // The 999 on skills 7002 and 7003 is a marker: if either were counted, the attack sum
        // would be 1889 instead of 890.
        PlayerRows.Skill(7002, 0, new AttrAddStruct(13, 999));
        PlayerRows.Skill(7003, 0, new AttrAddStruct(13, 999));

        var info = PlayerInfoMgr.GetInstance();
        // GuildStep 0 keeps the tutorial block out of the sum.
        info.playerInfo.GuildStep = 0;
        var mgr = PlayerAttrMgr.GetInstance();
        var r = mgr.playerAttrInfo;
        var n = mgr.PlayerNotFightAttr;
        n.Level = 10;
        n.Reaml = 1;
        n.AtkSpeedLv = 3;
        r.pointnum = [5, 5, 10];
        r.equipStrongAttrLv = [2, 0, 0, 0, 0, 0];
        r.HasSkillAttrInfo = [new(7001, 1, true), new(7002, 0, true), new(7003, 3, false)];
        // Init is not run in this test, so the lookup by id is filled by hand. It must hold the
        // same objects as the list, as it does after a load.
        foreach (var s in r.HasSkillAttrInfo)
            mgr.dc_SkillAttrInfo[s.SkillID] = s;
        r.ReamlBaby = new BaseAttrInfo { Hp = 100 };
        r.JiaYaoAttr = new BaseAttrInfo { Atk = 5 };
        r.GrassAttr = new BaseAttrInfo { Def = 5 };
        r.yuanShenInfo.attrInfo = new BaseAttrInfo { Hp = 400 };
        // Rates count in ten-thousandths: 5000 is 50 %, so this block gives 100 + 100 × 5000 /
        // 10000 = 150 attack.
        r.FaBaoAttr = new BaseAttrInfo { Atk = 100, FaBaoAtkPre = 5000 };
        r.ShenQiAttrInfos = [new ShenQiAttrInfo { ID = 1, baseAttrInfo = new BaseAttrInfo { Atk = 15 } }];
        var shuiPre = new AttrAddStruct((int)E_Player_Attr_type.ShuiPre, 2500);
        Wear(1, 1, Weapon, new(13, 100), new(12, 2), new(63, 1000), shuiPre, new(201, 5));

        var fighter = PlayerRows.Fighter(w);
        // This block supplies the factor 1.5 of the percentage step. The kit fighter never
        // rebuilds it, so it stays as set here through the whole recalculation.
        fighter.BuffAttrForever = new BaseAttrInfo { AllAtkPre = 5000 };
        fighter.SheetBuffs.Add(new Buff { ID = 300, Effect = 1, EffectType = 1, Param1 = "13", Param2 = "500" });
        var powers = new List<int>();
        // The listeners have to be attached before InitPlayerAttr, since both events are raised
        // while it runs. The list and the counter also show that neither is raised twice.
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.UpdatePower, powers.Add);
        var attrEvents = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpDatePlayerAttr, () => attrEvents++);

        // PlayerControl is not assigned in this test; the manager gets the fighter through the
        // director that PlayerRows.Fighter registered.
        mgr.InitPlayerAttr();

        var b = r.AttrInfo;
        Assert.Equal((638, 215, 4050L, 1250, 4), (b.Atk, b.Def, b.Hp, b.ElementAtk[2], b.AtkSpeed));
        Assert.Equal(890, mgr.playerAttrInfoNoPre.Atk);
        Assert.Equal(2508, mgr.power);
        Assert.Equal([2508], powers);
        Assert.Equal(1, attrEvents);
        // The fighter must hold the very object of the record, not an equal copy, or the two could
        // drift apart after a later change.
        Assert.Same(b, fighter.nowAttrInfo);
        // The weapon's buff line went on the fighter; the weapon without its suit gives the weapon skill.
        Assert.Contains("AddBuff 5 0 False True", fighter.Calls);
        // A line of type 201 carries a buff id as its value rather than an attribute amount, so 5
        // ends in this list and in the AddBuff call.
        Assert.Equal([5], mgr.EquipShenLianBuff);
        Assert.Equal(9001, mgr.SkillAtk);
        Assert.Equal(Weapon, r.WeaponId);
        // The final block is what the saved record holds.
        var saved = EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url);
        Assert.Equal(638, saved.AttrInfo.Atk);
    }

    [Theory]
    // 1.5 × 1000 + 0.2 × (300 + 10 × 20) = 1600.
    [InlineData(1000, 5000, 2000, 300, 1600)]
    [InlineData(1000, 0, 0, 300, 1000)]
    public void ThePercentageStepRaisesAttackByTheWholeAndTheRealmAndLevelPart(int atk, int allAtkPre, int atkPre, int realmAtk, int expected)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // The level part, 10 × 20 = 200, enters only the base of the AtkPre rate.
        // CalculateLevelAttr is not run, so the 200 is missing from the sum itself, and the second
        // case stays at 1000.
        GameSheetMgr.dc_Reincarnation[0].Atk = 20;
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.PlayerNotFightAttr.Level = 10;
        mgr.ReamlLevelAttr = new BaseAttrInfo { Atk = realmAtk };
        // Equipment is given the rest of the total, 1000 − 300 = 700, so that realm and equipment
        // together come to the attack named in the case.
        mgr.EquipAttr = new BaseAttrInfo { Atk = atk - realmAtk, AllAtkPre = allAtkPre, AtkPre = atkPre };

        mgr.CalculatePlayerAttr();

        Assert.Equal(expected, mgr.playerAttrInfo.AttrInfo.Atk);
    }

    [Fact]
    public void HpPastTheIntRangeEndsAtItsTopAndAnElementWithoutAttackGainsNothing()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        var mgr = PlayerAttrMgr.GetInstance();
        // 2,000,000,000 × 1.5 is 3,000,000,000, above int.MaxValue (2,147,483,647). Hp is a long,
        // so the expected result comes from a cap and not from the field's own range.
        mgr.EquipAttr = new BaseAttrInfo { Hp = 2_000_000_000, AllHpPre = 5000 };
        // A rate of 90 % on an element whose attack is 0 has to leave 0: the rate scales what is
        // there and adds no amount of its own.
        mgr.EquipAttr.ElementAtkPre[1] = 9000;

        mgr.CalculatePlayerAttr();

        Assert.Equal(int.MaxValue, mgr.playerAttrInfo.AttrInfo.Hp);
        Assert.Equal(0, mgr.playerAttrInfo.AttrInfo.ElementAtk[1]);
    }

    [Theory]
    [InlineData(1, 500)]
    [InlineData(0, 1500)]
    public void APermanentAttributeBuffSubtractsForEffectType1AndAddsOtherwise(int effectType, int expected)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        var fighter = PlayerRows.Fighter(w);
        // Param1 names the attribute type, 13 for attack, and Param2 the amount. From 1000 attack,
        // effect type 1 gives 1000 − 500 = 500 and type 0 gives 1000 + 500 = 1500.
        fighter.SheetBuffs.Add(new Buff { ID = 1, Effect = 1, EffectType = effectType, Param1 = "13", Param2 = "500" });
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.PlayerControl = fighter;
        mgr.EquipAttr = new BaseAttrInfo { Atk = 1000 };

        mgr.CalculatePlayerAttr();

        Assert.Equal(expected, mgr.playerAttrInfo.AttrInfo.Atk);
        // The copy is taken before the permanent buffs are applied, so it is 1000 in both cases.
        Assert.Equal(1000, mgr.playerAttrInfoNoPre.Atk);
    }

    [Theory]
    [InlineData(1, 1100)]
    [InlineData(0, 100)]
    public void TheTutorialBlockCountsOnlyDuringTheTutorial(int guildStep, int expected)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // Monster row 2 holds the tutorial block. With GuildStep 1 it is added to the equipment,
        // 1000 + 100 = 1100; with 0 the equipment's 100 stands alone.
        GameSheetMgr.dc_monsterAttr[2].Attr = new BaseAttrInfo { Atk = 1000 };
        PlayerInfoMgr.GetInstance().playerInfo.GuildStep = guildStep;
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.EquipAttr = new BaseAttrInfo { Atk = 100 };

        mgr.CalculatePlayerAttr();

        Assert.Equal(expected, mgr.playerAttrInfo.AttrInfo.Atk);
    }

    [Theory]
    // A rise after the offline settlement tips the increase; a drop, or a rise before it, does not.
    [InlineData(900, 1000, true, "power:100")]
    [InlineData(1000, 900, true, null)]
    [InlineData(900, 1000, false, null)]
    public void APowerRiseAfterTheOfflineSettlementTipsTheIncrease(int before, int atk, bool settled, string? tip)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // The weighted sum is divided by 40, so a weight of 40 on attack makes the power equal to
        // the attack: 40 × 1000 / 40 = 1000.
        GameSheetMgr.dc_heroInfo[1].PowerRate = new BaseAttrInfo { Atk = 40 };
        var tips = PlayerRows.Tips(w);
        DailyInfoMgr.GetInstance().islixian = settled;
        var mgr = PlayerAttrMgr.GetInstance();
        // ResetPlayerAttr compares the new power with this earlier value, and the tip carries the
        // difference, 1000 − 900 = 100. The power is updated in all three cases, whether or not a
        // tip appears.
        mgr.power = before;
        mgr.EquipAttr = new BaseAttrInfo { Atk = atk };

        mgr.ResetPlayerAttr();

        Assert.Equal(atk, mgr.power);
        Assert.Equal(tip == null ? [] : [tip], tips.Texts);
    }

    [Fact]
    public void EquipmentBuffsAreTakenOffBeforeTheNewPageIsRead()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        SuitRows();
        var fighter = PlayerRows.Fighter(w);
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.PlayerControl = fighter;
        Wear(1, 2, SuitPiece, new AttrAddStruct(201, 5));
        Wear(2, 2, SuitPiece, new AttrAddStruct(201, 6));

        mgr.CalculateEquipAttr();
        // EquipSheetIndex selects the page that is read. The second call must first remove the
        // buffs that the first one noted in EquipShenLianBuff; otherwise buff 5 would stay on the
        // fighter although its item is no longer in use.
        mgr.playerAttrInfo.EquipSheetIndex = 2;
        mgr.CalculateEquipAttr();

        Assert.Equal([6], mgr.EquipShenLianBuff);
        // The filter also lets ExecAllBuff and CalculateAllBuffAttrForever through, so the exact
        // list below shows as well that CalculateEquipAttr calls neither of them.
        var buffCalls = fighter.Calls.Where(c => c.Contains("Buff")).ToList();
        Assert.Equal(["AddBuff 5 0 False True", "RemoveBuff 5 0 True", "AddBuff 6 0 False True"], buffCalls);
        // No weapon on either page.
        Assert.Equal((0, 0), (mgr.SkillAtk, mgr.playerAttrInfo.WeaponId));
    }

    [Theory]
    // A complete suit with its artifact at level 0, or at level 1; five suit pieces and one other.
    [InlineData(0, true, "成功激活:青锋", 9002)]
    [InlineData(1, true, "成功激活:真·青锋", 9003)]
    [InlineData(1, false, null, 9001)]
    public void ACompleteSuitGivesTheSuitSkillAndCreatesItsEntry(int artifactLevel, bool complete, string? tip, int skill)
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        SuitRows();
        var tips = PlayerRows.Tips(w);
        var mgr = PlayerAttrMgr.GetInstance();
        // At level 0 no entry is made at all, so the first case also covers an artifact that the
        // player does not hold.
        if (artifactLevel > 0)
            mgr.dc_ShenQiAttrInfo[77] = new ShenQiAttrInfo { ID = 77, Level = artifactLevel };
        Wear(1, 1, Weapon);
        // The weapon fills slot 1 and the pieces slots 2 to 6. In the incomplete case slot 6
        // belongs to suit 2, which leaves five of six and falls back to the weapon skill 9001.
        for (var slot = 2; slot <= 6; slot++)
            Wear(1, slot, slot == 6 && !complete ? OtherPiece : SuitPiece);
        // The other suit's weapon skill is held and equipped: the walk over the suits unequips it.
        var held = new SkillAttrInfo(9011, 2, true);
        // The list and the lookup share this one object, so the change of IsUse can be read from
        // held whichever of the two the walk goes through.
        mgr.playerAttrInfo.HasSkillAttrInfo.Add(held);
        mgr.dc_SkillAttrInfo[9011] = held;

        mgr.CalculateEquipAttr();

        Assert.Equal(skill, mgr.SkillAtk);
        Assert.Equal(tip == null ? [] : [tip], tips.Texts);
        Assert.False(held.IsUse);
        if (complete)
        {
            // The suit skill the player never had is made (level 0), equipped, and saved.
            var entry = mgr.dc_SkillAttrInfo[skill];
            Assert.Equal((0, true), (entry.SkillLv, entry.IsUse));
            var saved = EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url);
            Assert.Contains(saved.HasSkillAttrInfo, s => s.SkillID == skill && s.IsUse);
        }
        else
        {
            // Unheld suit skills were skipped when unequipping, not added.
            Assert.False(mgr.dc_SkillAttrInfo.ContainsKey(9001));
        }
    }

    [Fact]
    public void RealmBuffsAndTheRealmsOwnRatesMakeTheRealmBlock()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // HpPre is applied inside the realm block: 3000 × 1.5 = 4500. The rate itself remains in
        // the block at 5000.
        GameSheetMgr.dc_reamlInfo[1].LevelInfo = new BaseAttrInfo { Atk = 1000, Hp = 3000, HpPre = 5000 };
        var fighter = PlayerRows.Fighter(w);
        // Live buff lines of effect 29 belong to the realm: 1000 + 200 = 1200 attack. The line of
        // effect 1 must be passed over, since counting it would give 2199.
        fighter.LiveLines.Add((29, new AttrAddStruct(13, 200)));
        fighter.LiveLines.Add((1, new AttrAddStruct(13, 999)));
        var mgr = PlayerAttrMgr.GetInstance();
        mgr.PlayerControl = fighter;
        mgr.PlayerNotFightAttr.Reaml = 1;

        mgr.CalculateReamlAttr();

        Assert.Equal((1200, 4500L, 5000), (mgr.ReamlLevelAttr.Atk, mgr.ReamlLevelAttr.Hp, mgr.ReamlLevelAttr.HpPre));
        // The row's own block is untouched.
        Assert.Equal(1000, GameSheetMgr.dc_reamlInfo[1].LevelInfo!.Atk);
    }

    [Fact]
    public void LevelPointsTreasureAndSpiritWeaponSourcesUseTheirRows()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        // At level 3000 this gives 3,000,000,000, which wraps to −1,294,967,296 in 32 bits; that
        // negative number is what the test expects.
        GameSheetMgr.dc_Reincarnation[0] = new Reincarnation { ID = 0, Hp = 1_000_000 };
        GameSheetMgr.dc_heroInfo[1].AttrPointInfo = new AttrPointInfo { TiZhiToHp = 7 };
        GameSheetMgr.dc_LingBao[3] = new LingBao { ID = 3, LingBaoAttrs = [new AttrAddStruct(14, 25)] };
        var mgr = PlayerAttrMgr.GetInstance();
        var r = mgr.playerAttrInfo;
        mgr.PlayerNotFightAttr.Level = 3000;
        r.pointnum = [4, 0, 0];
        // Set beforehand to show that CalculateLittleAttr writes the point-driven values, 4 × 7 =
        // 28 Hp, into the existing block and leaves the other fields alone.
        mgr.AddLittleAttr.Cirt = 9;
        // The treasure's own rate works on its own defence: 200 + 200 × 0.25 = 250.
        r.FaBaoAttr = new BaseAttrInfo { Def = 200, FaBaoDefPre = 2500 };
        // The entry at level 2 gives the row's line once, 25 and not 50, and the entry at level 0
        // gives nothing.
        r.LingQiAttrInfos = [new LingQiAttrInfo { ID = 3, Level = 2 }, new LingQiAttrInfo { ID = 3, Level = 0 }];

        mgr.CalculateLevelAttr();
        mgr.CalculateLittleAttr();
        mgr.CalculateFaBaoAttr();
        mgr.CalculateLingQiAttr();

        // 3000 × 1,000,000 is a 32-bit product: it wraps before it is widened.
        Assert.Equal(unchecked(3000 * 1_000_000), mgr.LevelAttr.Hp);
        Assert.Equal((28L, 9), (mgr.AddLittleAttr.Hp, mgr.AddLittleAttr.Cirt));
        Assert.Equal(250, mgr.FabaoAttr.Def);
        Assert.Equal(25, mgr.LingQiAttr.Def);
    }
}
