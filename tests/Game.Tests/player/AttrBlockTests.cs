/*
 * Pins the arithmetic of attribute blocks, single attribute lines and the non-combat block, down
 * to integer width and rounding. The expectations separate operators that build a new block, such
 * as block plus block or block times a factor, from those that change the left operand and return
 * it, such as block plus line. Power tests multiply a weight block by a value block or a line and
 * divide by 40. Many inputs lie just past 2^32, or give fractions or negative results, so that a
 * changed cast or rounding shows up. Tests that go through PlayerAttrMgr or the non-combat block
 * create a TestWorld first.
 */
using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>Attribute blocks, lines and the non-combat block: arithmetic and combat power.</summary>
public class AttrBlockTests
{
    /// <summary>
    /// The nine head fields from Level to QiYun are non-zero here, so a result that carried one
    /// over would fail AssertHeadIsZero. Hp is beyond the int range to expose a 32-bit copy.
    /// </summary>
    static BaseAttrInfo WithHead() => new()
    {
        Level = 9,
        Reaml = 3,
        LingGen = 2,
        LingGenLv = 4,
        LingLiMaxAdd = 5,
        LingLiRecovery = 6,
        LingLiRecoveryPre = 7,
        MeiLi = 8,
        QiYun = 1,
        Atk = 100,
        Hp = 5_000_000_000,
        FaBaoAtkPre = 200,
        ElementAtk = [1, 2, 3, 4, 5],
        FaBaoAtkSpeed = 11,
    };

    static void AssertHeadIsZero(BaseAttrInfo b)
    {
        int[] head = [b.Level, b.Reaml, b.LingGen, b.LingGenLv, b.LingLiMaxAdd, b.LingLiRecovery, b.LingLiRecoveryPre, b.MeiLi, b.QiYun];
        Assert.All(head, v => Assert.Equal(0, v));
    }

    [Fact]
    public void CloneSumAndDifferenceLeaveTheHeadAtZeroAndTheOperandsAlone()
    {
        var a = WithHead();
        // FaBaoAtkPre is larger here than in the left block, so subtracting it would show as -300
        // rather than the 200 expected below.
        var b = new BaseAttrInfo { Atk = 30, FaBaoAtkPre = 500, Hp = 1, ElementAtk = [10, 10, 10, 10, 10], FaBaoAtkSpeed = 1 };

        var clone = a.Clone();
        AssertHeadIsZero(clone);
        Assert.Equal(100, clone.Atk);
        Assert.Equal(11, clone.FaBaoAtkSpeed);
        Assert.NotSame(a.ElementAtk, clone.ElementAtk);
        Assert.Equal(a.ElementAtk, clone.ElementAtk);

        var sum = a + b;
        AssertHeadIsZero(sum);
        Assert.Equal(130, sum.Atk);
        Assert.Equal(5_000_000_001, sum.Hp);
        Assert.Equal(700, sum.FaBaoAtkPre);
        Assert.Equal([11, 12, 13, 14, 15], sum.ElementAtk);
        Assert.Equal(12, sum.FaBaoAtkSpeed);

        var diff = a - b;
        AssertHeadIsZero(diff);
        Assert.Equal(70, diff.Atk);
        Assert.Equal(200, diff.FaBaoAtkPre); // the natal-treasure rates keep A's
        Assert.Equal([-9, -8, -7, -6, -5], diff.ElementAtk);

        // Block plus block and block minus block must not write into their operands, unlike the
        // operators that take a line.
        Assert.Equal(100, a.Atk);
        Assert.Equal(9, a.Level);
        Assert.Equal([1, 2, 3, 4, 5], a.ElementAtk);
    }

    [Fact]
    public void CopyFromFillsTheBlockAsACloneWouldInItsOwnArrays()
    {
        var src = new BaseAttrInfo();
        var n = 1;
        // Reflection gives each field its own value, so a field added to BaseAttrInfo is covered
        // without editing the test, and two swapped fields would differ. The shift by 33 puts long
        // values beyond 32 bits. A field whose type cannot take an int would make SetValue throw
        // in the last branch.
        foreach (var f in typeof(BaseAttrInfo).GetFields())
        {
            // Constants are listed by GetFields as well, but cannot be set.
            if (f.IsLiteral)
                continue;
            if (f.FieldType == typeof(int[]))
                f.SetValue(src, new[] { n++, n++, n++, n++, n++ });
            else if (f.FieldType == typeof(long))
                f.SetValue(src, (long)n++ << 33);
            else
                f.SetValue(src, n++);
        }
        // The target starts with a non-zero head and filled arrays, so whatever CopyFrom fails to
        // overwrite or reset shows up in the comparison.
        var dst = WithHead();
        var arrays = dst.ElementDeHurt;

        Assert.Same(dst, dst.CopyFrom(src));

        // The comparison is with a clone, not with src, because src has a filled head while a copy
        // must end with the head at zero.
        var clone = src.Clone();
        foreach (var f in typeof(BaseAttrInfo).GetFields())
            if (!f.IsLiteral)
                Assert.Equal(f.GetValue(clone), f.GetValue(dst));
        // The target keeps the array it already had and only its contents change, so a reference
        // taken earlier still sees the current values.
        Assert.Same(arrays, dst.ElementDeHurt);
        Assert.NotSame(src.ElementAtk, dst.ElementAtk);
    }

    [Fact]
    public void ALineChangesItsFieldInPlaceWithTheLow32BitsExceptForHp()
    {
        var a = new BaseAttrInfo();
        Assert.Same(a, a + new AttrAddStruct { Type = 11, Num = 5_000_000_000 });
        Assert.Equal(5_000_000_000, a.Hp);

        // 4,294,967,396 is 2^32 + 100, so the low 32 bits that reach Atk are 100. Hp above took
        // its five billion whole.
        _ = a + new AttrAddStruct { Type = 13, Num = 4_294_967_396 };
        Assert.Equal(100, a.Atk);

        // Id 121 has no single entry: it adds its amount to all five elements of ElementCirt.
        _ = a + new AttrAddStruct(121, 30);
        Assert.Equal([30, 30, 30, 30, 30], a.ElementCirt);

        Assert.Same(a, a - new AttrAddStruct(13, 40));
        Assert.Equal(60, a.Atk);
    }

    [Theory]
    [InlineData(12, "AtkSpeed")]
    [InlineData(21, "CirtHurt")]
    [InlineData(24, "DeHurt")]
    [InlineData(41, "LiLiang")]
    [InlineData(43, "JingGu")]
    [InlineData(51, "HpPre")]
    [InlineData(52, "AtkPre")]
    [InlineData(101, "AllAtkPre")]
    [InlineData(103, "AllDefPre")]
    [InlineData(104, "BaseHit")]
    [InlineData(110, "HpRecoveryRate")]
    [InlineData(122, "SkillCirt")]
    [InlineData(125, "RealDeHurt")]
    [InlineData(1010, "FaBaoAtkSpeed")]
    public void EachCombatIdAddsIntoItsNamedField(int type, string field)
    {
        // The field is found by name and unboxed as int, so a renamed field or one of another type
        // fails here as well as a wrong id mapping.
        var a = new BaseAttrInfo() + new AttrAddStruct(type, 7);
        Assert.Equal(7, (int)typeof(BaseAttrInfo).GetField(field)!.GetValue(a)!);
    }

    [Theory]
    [InlineData(61, "ElementAtk", 0)]
    [InlineData(65, "ElementAtk", 4)]
    [InlineData(68, "ElementDef", 2)]
    [InlineData(71, "ElementAtkPre", 0)]
    [InlineData(80, "ElementDefPre", 4)]
    [InlineData(83, "ElementHurt", 2)]
    [InlineData(86, "ElementDeHurt", 0)]
    [InlineData(115, "ElementCirt", 4)]
    [InlineData(116, "ElementAtkPro", 0)]
    public void EachElementIdAddsIntoItsEntry(int type, string field, int index)
    {
        // The ids of an element array are consecutive, one for each entry: ElementAtk starts at 61
        // and ElementDef at 66, so 68 lands on index 2.
        var a = new BaseAttrInfo() + new AttrAddStruct(type, 7);
        var values = (int[])typeof(BaseAttrInfo).GetField(field)!.GetValue(a)!;
        Assert.Equal(7, values[index]);
        // With the entry itself at 7, a sum of 7 shows that the other four entries got nothing.
        Assert.Equal(7, values.Sum());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(44)]
    [InlineData(46)]
    [InlineData(201)]
    [InlineData(1009)]
    [InlineData(1024)]
    [InlineData(10)]
    public void IdsWithoutABlockFieldChangeNothing(int type)
    {
        // The filled head matters for ids such as 1 and 9, which must not reach it. Adding 300 and
        // taking away 50 are unequal on purpose: equal amounts would cancel and hide a change.
        var a = WithHead();
        var before = Game.framework.RecordJson.Serialize(a);
        _ = a + new AttrAddStruct(type, 300);
        _ = a - new AttrAddStruct(type, 50);
        Assert.Equal(before, Game.framework.RecordJson.Serialize(a));
    }

    [Fact]
    public void ScalingChangesExactlyTheTwelveFieldsAndTruncatesTowardZero()
    {
        var a = new BaseAttrInfo
        {
            Atk = 101,
            Def = -3,
            Hp = 3_000_000_001,
            Hit = 100,
            Dodge = 7,
            Cirt = 10,
            DeCirt = 10,
            CirtHurt = 10,
            Block = 10,
            DeBlock = 10,
            BlockHurt = 10,
            FaBaoHpPre = 10,
            FaBaoAtkPre = 10,
            FaBaoDefPre = 10,
            AtkPre = 10,
            Hurt = 10,
            ElementAtk = [10, 10, 10, 10, 10],
        };
        // 101 × 1.5 is 151.5 and gives 151; -3 × 1.5 is -4.5 and gives -4, where rounding down
        // would give -5. The twelve scaled fields are Atk, Def, Hp and the nine gathered in the
        // array below.
        var s = a * 1.5f;
        Assert.NotSame(a, s);
        Assert.Equal(151, s.Atk);
        Assert.Equal(-4, s.Def);
        // The expected value repeats the float calculation because a float cannot hold
        // 3,000,000,001 exactly; an exact integer product would not match.
        Assert.Equal((long)(3_000_000_001f * 1.5f), s.Hp);
        int[] scaled = [s.Cirt, s.DeCirt, s.CirtHurt, s.Block, s.DeBlock, s.BlockHurt, s.FaBaoHpPre, s.FaBaoAtkPre, s.FaBaoDefPre];
        Assert.All(scaled, v => Assert.Equal(15, v));
        Assert.Equal(100, s.Hit);
        Assert.Equal(7, s.Dodge);
        Assert.Equal(10, s.AtkPre);
        Assert.Equal(10, s.Hurt);
        Assert.Equal([10, 10, 10, 10, 10], s.ElementAtk);
        Assert.Equal(101, a.Atk);
    }

    [Theory]
    [InlineData(150, 50)]
    [InlineData(100, 0)]
    [InlineData(90, -10)]
    public void HitCountsOnlyAboveTheLevelBlock(int hit, long power)
    {
        // A weight of 40 cancels the division by 40, leaving hit minus the level's 100. A hit of
        // 90 therefore costs 10 power and is not held at zero.
        var w = new BaseAttrInfo { Hit = 40 };
        var level = new BaseAttrInfo { Hit = 100 };
        Assert.Equal(power, BaseAttrInfo.Power(w, new BaseAttrInfo { Hit = hit }, level));
    }

    /// <summary>
    /// The division comes after weighting: 1 × 39 / 40 is 0, and -81 / 40 is -2 where rounding down
    /// would give -3. A null level block is accepted and nothing is deducted.
    /// </summary>
    [Theory]
    [InlineData(40, 41, 41)]
    [InlineData(40, -41, -41)]
    [InlineData(1, 39, 0)]
    [InlineData(1, -39, 0)]
    [InlineData(1, -81, -2)]
    public void PowerIsDividedBy40TowardZero(int weight, int atk, long power) =>
        Assert.Equal(power, BaseAttrInfo.Power(new BaseAttrInfo { Atk = weight }, new BaseAttrInfo { Atk = atk }, null));

    [Fact]
    public void PowerWeighsHpIn64BitsAndTheOtherProductsIn32Bits()
    {
        var w = new BaseAttrInfo { Hp = 3, Def = 65536, ElementAtk = [0, 0, 40, 0, 0], ElementDef = [0, 0, 0, 0, 80] };
        // Hp contributes 3 × 4,000,000,000, which needs 64 bits, and the two element products add
        // 40 and 80. The Def product vanishes, so the total is 12,000,000,120 / 40 = 300,000,003.
        var a = new BaseAttrInfo { Hp = 4_000_000_000, Def = 65536, ElementAtk = [0, 0, 1, 0, 0], ElementDef = [0, 0, 0, 0, 1] };
        // 65536 × 65536 wraps to 0 in 32 bits.
        Assert.Equal((3 * 4_000_000_000L + 40 + 80) / 40, BaseAttrInfo.Power(w, a, null));

        var level = new BaseAttrInfo { CirtHurt = 5, DeBlock = 5, BlockHurt = 5 };
        var w2 = new BaseAttrInfo { CirtHurt = 40, DeBlock = 40, BlockHurt = 40, AtkSpeed = 40, AtkPre = 40, LiLiang = 40, BaseHit = 40 };
        // CirtHurt, DeBlock and BlockHurt count above the level block's 5, giving 0 + 1 + 2 = 3.
        // The other four fields have both weight and value, yet add nothing to power.
        var a2 = new BaseAttrInfo { CirtHurt = 5, DeBlock = 6, BlockHurt = 7, AtkSpeed = 9, AtkPre = 9, LiLiang = 9, BaseHit = 9 };
        Assert.Equal(3, BaseAttrInfo.Power(w2, a2, level));
    }

    [Fact]
    public void TheBlockTimesBlockOperatorMeasuresAgainstTheManagersLevelBlock()
    {
        using var world = new TestWorld();
        // The operator has no parameter for a level block and takes the one held by the manager,
        // so the same two blocks give another power when LevelAttr changes: here 40 × (150 - 100)
        // / 40 = 50.
        PlayerAttrMgr.GetInstance().LevelAttr = new BaseAttrInfo { Hit = 100 };
        Assert.Equal(50, new BaseAttrInfo { Hit = 40 } * new BaseAttrInfo { Hit = 150 });
    }

    [Theory]
    [InlineData(13, 200, 15)]
    [InlineData(12, 200, 0)]
    [InlineData(11, 4_000_000_000, 300_000_000)]
    [InlineData(63, 400, 30)]
    [InlineData(70, 400, 30)]
    [InlineData(71, 400, 0)]
    public void ALinesPowerUsesTheWeightOfItsField(int type, long num, long power)
    {
        // Each case is weight × amount / 40, for example 3 × 200 / 40 = 15 for Atk. Ids 12 and 71
        // give 0 although their fields are weighted, so the zero comes from the id and not from a
        // missing weight.
        var w = new BaseAttrInfo { Atk = 3, AtkSpeed = 3, Hp = 3, ElementAtk = [0, 0, 3, 0, 0], ElementDef = [0, 0, 0, 0, 3], ElementAtkPre = [3, 3, 3, 3, 3] };
        Assert.Equal(power, w * new AttrAddStruct { Type = type, Num = num });
    }

    [Theory]
    [InlineData(11, 5_000_000_000)]
    [InlineData(12, 12)]
    [InlineData(20, 20)]
    [InlineData(62, 2)]
    [InlineData(69, 40)]
    [InlineData(45, 0)]
    [InlineData(52, 0)]
    [InlineData(125, 0)]
    public void GetAttrByTypeReadsIds11To24And61To70(int type, long value)
    {
        // Fields 45, 52 and 125 are filled with their own id, so the 0 expected for them means
        // that the lookup does not read them rather than that they are empty.
        var b = new BaseAttrInfo { Hp = 5_000_000_000, AtkSpeed = 12, DeBlock = 20, FaBaoAtkPre = 45, AtkPre = 52, RealDeHurt = 125, ElementAtk = [1, 2, 3, 4, 5], ElementDef = [10, 20, 30, 40, 50] };
        Assert.Equal(value, b.GetAttrByType(type));
    }

    [Fact]
    public void TheManagersAttributeLookupAlsoReadsTheRates()
    {
        using var world = new TestWorld();
        var mgr = PlayerAttrMgr.GetInstance();
        // The same kind of block gives 45 and 52 through the manager, where the block's own lookup
        // gives 0. RealDeHurt stays at 0 in both.
        var b = new BaseAttrInfo { FaBaoAtkPre = 45, AtkPre = 52, Atk = 13, RealDeHurt = 125 };
        Assert.Equal(45, mgr.GetAttrByType(b, E_Player_Attr_type.FaBaoAtkPre));
        Assert.Equal(52, mgr.GetAttrByType(b, E_Player_Attr_type.AtkPre));
        Assert.Equal(13, mgr.GetAttrByType(b, E_Player_Attr_type.Atk));
        Assert.Equal(0, mgr.GetAttrByType(b, E_Player_Attr_type.RealDeHurt));
        // The line holds the block's present value, and the increase of 5 travels beside it
        // without being added in.
        var show = mgr.CreateAttrStructAddShow(b, E_Player_Attr_type.Atk, 5);
        Assert.Equal((13, 13L, 5L), (show.attrAddStruct.Type, show.attrAddStruct.Num, show.addnum));
        Assert.Equal("", mgr.GetAttrName(0));
    }

    [Fact]
    public void MonsterRatesRaiseAttackDefenceAndHpByAtMostTheWholeValue()
    {
        // Rates count in ten-thousandths: 5000 raises 100 to 150. 20000 would make Def 300, but
        // the raise stops at the whole value, hence 200. The result also has its level cleared.
        var b = new BaseAttrInfo { Atk = 100, AtkPre = 5000, Def = 100, DefPre = 20000, Hp = 1000, HpPre = 0, Level = 3 }.MonsterCalculatePre();
        Assert.Equal((150, 200, 1000L, 0), (b.Atk, b.Def, b.Hp, b.Level));
    }

    [Fact]
    public void LineOperationsAndConversions()
    {
        var l = new AttrAddStruct { Type = 13, Num = 4_294_967_396, FormulaNum = "formula1,1" };
        // Scaling builds a new line in 64 bits and does not carry the formula text over.
        var times = l * 3;
        Assert.Equal((13, 12_884_902_188L), (times.Type, times.Num));
        Assert.True(string.IsNullOrEmpty(times.FormulaNum));

        // AttributeStruct holds an int, so only the low 32 bits (100) survive, and converting back
        // cannot restore the rest.
        var s = l.CoverToAttributeStruct();
        Assert.Equal((13, 100), (s.type, s.num));
        var back = s.CoverToAttrAddStruct();
        Assert.Equal((13, 100L), (back.Type, back.Num));

        // Adding a line and Count both raise the amount inside l itself, so the second result
        // builds on the first: 4,294,967,396 + 4 + 600.
        Assert.Same(l, l + new AttrAddStruct(13, 4));
        Assert.Equal(4_294_967_400, l.Num);
        Assert.Same(l, AttrAddStructAddShow.Count(l, 600));
        Assert.Equal(4_294_968_000, l.Num);
    }

    /// <summary>
    /// Stands in for the battle and notes the order in which its actions are asked for; its three
    /// properties answer null.
    /// </summary>
    sealed class RecordingDirector : IBattleDirector
    {
        public List<string> Calls { get; } = [];
        public IPlayerFighter? PlayerFighter => null;
        public PlayerMapInfo? NowMapInfo => null;
        public LevelAttrInfo? NowLevelAttrInfo => null;
        public void CreateMonstor() => Calls.Add("CreateMonstor");
        public void CreateYuanShenHero() => Calls.Add("CreateYuanShenHero");
        public void GoDownYuanShenHero() => Calls.Add("GoDownYuanShenHero");
        public void CreateHangUpBox(List<ItemInfo> items) => Calls.Add("CreateHangUpBox");
    }

    [Fact]
    public void NonCombatLinesChangeTheirFieldAndTheSpiritHeroFollowsItsSwitch()
    {
        using var world = new TestWorld();
        var director = new RecordingDirector();
        PlayerSeams.Register<IBattleDirector>(world.World, director);
        var n = new NotFightAttrInfo();

        // 4,294,967,301 is 2^32 + 5, so MeiLi gets 5. Id 3 is the spirit root, which lines must
        // leave alone, hence LingGen 0 below.
        Assert.Same(n, n + new AttrAddStruct { Type = 8, Num = 4_294_967_301 });
        Assert.Equal(5, n.MeiLi);
        _ = n + new AttrAddStruct(1009, 2);
        _ = n + new AttrAddStruct(3, 5);
        Assert.Equal((2, 0), (n.AtkSpeedLv, n.LingGen));

        // Id 1024 is a switch with a side effect: raising it to 1 calls the hero out through the
        // registered director, and taking it back to 0 sends the hero away.
        _ = n + new AttrAddStruct(1024, 1);
        Assert.Equal(1, n.IsYuanShenFight);
        _ = n - new AttrAddStruct(1024, 1);
        Assert.Equal(0, n.IsYuanShenFight);
        Assert.Equal(["CreateYuanShenHero", "GoDownYuanShenHero"], director.Calls);
    }

    [Fact]
    public void NonCombatBlocksAddAllButTheRootAndCloneAllButTwoFields()
    {
        using var world = new TestWorld();
        var n = new NotFightAttrInfo { Level = 1, LingGen = 2 };
        var m = new NotFightAttrInfo { Level = 3, LingGen = 4, YuanShenFightSpeed = 5, AtkSpeedLv = 6, YuanShenHangUpHunPo = 7 };
        // The sum is written into the left block, whose LingGen stays 2 instead of becoming 6.
        Assert.Same(n, n + m);
        Assert.Equal((4, 2, 5), (n.Level, n.LingGen, n.YuanShenFightSpeed));
        var c = m.Clone();
        // A clone, unlike the sum, keeps LingGen, but AtkSpeedLv and YuanShenHangUpHunPo start
        // again at 0.
        Assert.Equal((3, 4, 5, 0, 0), (c.Level, c.LingGen, c.YuanShenFightSpeed, c.AtkSpeedLv, c.YuanShenHangUpHunPo));
    }

    [Fact]
    public void ARootsFormulasBecomeABlock()
    {
        using var world = new TestWorld();
        // The formulas are text: an empty one counts as 0 and negative numbers are allowed. Shui
        // goes to index 2 of the attack elements and TuDef to index 4 of the defence elements.
        var b = FormulaAttrInfo.TranslateToBaseAttr(new FormulaAttrInfo { Hp = "1500", Shui = "30", TuDef = "-2", Atk = "" });
        Assert.Equal((1500L, 0, 30, -2), (b.Hp, b.Atk, b.ElementAtk[2], b.ElementDef[4]));
        // Adding up Hp and both arrays shows that no other element received a value.
        Assert.Equal(1500 + 30 - 2, b.Hp + b.ElementAtk.Sum() + b.ElementDef.Sum());
    }
}
