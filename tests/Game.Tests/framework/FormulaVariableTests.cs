/*
 * Checks what each named variable reads when it stands alone as a formula. Sources differ by name:
 * the first parameter, the registered player records, the attacker's skills and attributes, or the
 * side of the fight that the buff's target type points to. Most tests set values on a FormulaWorld
 * and call Eval, whose buff id picks that side. A few call GetBuffParam, GetAttrByName or
 * FormulaBuffCountTranslate directly. Data that is absent is expected to give 0, while an unknown
 * name throws.
 */
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

public class FormulaVariableTests
{
    [Theory]
    [InlineData("EquipStage")]
    [InlineData("EquipLv")]
    [InlineData("LingBaoLv")]
    public void LevelVariablesAreTheFirstParameter(string name)
    {
        using var w = new FormulaWorld();
        // 37 is the first parameter and comes back unchanged, with no target needed.
        Assert.Equal(37, w.Method.GetBuffParam(w.Player, null, name, 37, 0));
    }

    [Fact]
    public void PlayerRecordVariables()
    {
        using var w = new FormulaWorld();
        w.State.FabaoLevel = 8;
        w.State.LingGenLv = 4;
        w.State.LingQi[12] = 57;
        w.State.GaiMingCount = 2;
        w.State.XianDanTime = 6;
        Assert.Equal(8, w.Eval("BenMingLv"));
        Assert.Equal(4, w.Eval("LingGenLv"));
        // Spirit weapon id = first parameter / 100; the variable is its level / 10.
        Assert.Equal(5, w.Eval("LingQiTenLevel", 1234));
        // 1334 / 100 gives id 13, which has no entry, so the level is 0. The line above finds id
        // 12 with level 57, and 57 / 10 is 5 in integer division.
        Assert.Equal(0, w.Eval("LingQiTenLevel", 1334));
        Assert.Equal(2, w.Eval("GaiMingCount"));
        Assert.Equal(6, w.Eval("XianDanTime"));

        // The cast picks the overload for player records, as a bare null would fit the battle
        // scene too. Without records these variables read 0.
        FormulaSources.Register(w.World, (IFormulaPlayerState?)null);
        Assert.Equal(0, w.Eval("BenMingLv"));
        Assert.Equal(0, w.Eval("GaiMingCount"));
    }

    [Fact]
    public void StageIdComesFromTheAttackersRealm()
    {
        using var w = new FormulaWorld();
        GameSheetMgr.dc_reamlInfo[3] = new ReamlInfo { ID = 3, StageID = 7 };
        Assert.Equal(7, w.Eval("StageID"));
        // With the roles swapped the attacker has Reaml 5, for which no row exists, so the result
        // is 0 and not the 7 of the other fighter.
        Assert.Equal(0, w.Method.FormulaCreatureTranslate(w.Target, w.Player, "StageID", 0, 0));
        w.Player.creature = null;
        Assert.Equal(0, w.Eval("StageID"));
    }

    [Fact]
    public void SkillLevelPrefersTheSkillThenTheBuffId()
    {
        using var w = new FormulaWorld();
        w.Player.skillLevels[50] = 4;
        w.Player.skillLevels[FormulaWorld.OwnBuff] = 9;
        // Both ids have a level here and the skill's wins. Skill 51 has none, so the next line
        // falls back to the level stored under the buff id, and the last finds neither.
        Assert.Equal(4, w.Eval("SkillLv", FormulaWorld.OwnBuff, 50));
        Assert.Equal(9, w.Eval("SkillLv", FormulaWorld.OwnBuff, 51));
        Assert.Equal(0, w.Eval("SkillLv", FormulaWorld.TargetBuff, 51));
    }

    [Fact]
    public void TargetNumIsTheLastCastsTargetCount()
    {
        using var w = new FormulaWorld();
        // The second number of the pair is the count. A skill with no entry gives 0.
        w.Player.targetNums[50] = new DoubleInt(50, 3);
        Assert.Equal(3, w.Eval("TargetNum", 0, 50));
        Assert.Equal(0, w.Eval("TargetNum", 0, 51));
    }

    /// <summary>
    /// Lost health is full minus current: 5000 − 3000 = 2000 for the player and 1000 − 800 = 200
    /// for the target. An id without a buff row still reads the attacker's health, but its element
    /// damage is 0.
    /// </summary>
    [Theory]
    [InlineData(FormulaWorld.OwnBuff, 3000L, 2000L, 11)]
    [InlineData(FormulaWorld.TargetBuff, 800L, 200L, 22)]
    [InlineData(FormulaWorld.OtherSideBuff, 800L, 200L, 22)]
    [InlineData(FormulaWorld.NoBuff, 3000L, 2000L, 0)]
    public void HpVariablesReadTheBuffsSide(int buff, long nowHp, long loseHp, int elementHurt)
    {
        using var w = new FormulaWorld();
        w.Player.BeElementHurt = 11;
        w.Target.BeElementHurt = 22;
        Assert.Equal(nowHp, w.Eval("NowHp", buff));
        Assert.Equal(loseHp, w.Eval("LoseHp", buff));
        Assert.Equal(elementHurt, w.Eval("GetElementHurt", buff));
    }

    [Theory]
    [InlineData("NowHp")]
    [InlineData("LoseHp")]
    [InlineData("GetElementHurt")]
    [InlineData("Count")]
    [InlineData("TagCount")]
    public void ATargetSideVariableWithoutATargetIsZero(string name)
    {
        using var w = new FormulaWorld();
        w.Target.buffCounts[FormulaWorld.TargetBuff] = 3;
        // TargetBuff points to the target, which is null here. The result must be 0 and must not
        // fall back to the attacker's own values.
        Assert.Equal(0, w.Method.FormulaCreatureTranslate(w.Player, null, name, FormulaWorld.TargetBuff, 0));
    }

    [Fact]
    public void LoseHpUsesTheFightersOwnComponentOrItselfWhenNotSet()
    {
        using var w = new FormulaWorld();
        // Full health comes from the player's own creature and current health from target_self, so
        // 5000 − 4500 = 500.
        w.Player.target_self = new FakeFighter { nowblood = 4500 };
        Assert.Equal(500, w.Eval("LoseHp"));
        // With no target_self the fighter's own health is used again: 5000 − 3000 = 2000.
        w.Player.target_self = null;
        Assert.Equal(2000, w.Eval("LoseHp"));
        w.Player.creature = null;
        // Without a creature the full health counts as 0, and the negative result is not clamped.
        Assert.Equal(-3000, w.Eval("LoseHp"));
    }

    /// <summary>
    /// The two variables part ways for target type 2: Count is 0 while TagCount reads the target's
    /// 9. Without a buff row both are 0, although the dictionaries hold entries for that id.
    /// </summary>
    [Theory]
    [InlineData(FormulaWorld.OwnBuff, 4, 6)]
    [InlineData(FormulaWorld.TargetBuff, 7, 9)]
    [InlineData(FormulaWorld.OtherSideBuff, 0, 9)]
    [InlineData(FormulaWorld.NoBuff, 0, 0)]
    public void CountAndTagCountFollowTheBuffsTargetType(int buff, int count, int tags)
    {
        using var w = new FormulaWorld();
        w.Player.buffCounts[buff] = 4;
        w.Target.buffCounts[buff] = 7;
        w.Player.tagCounts[buff] = 6;
        w.Target.tagCounts[buff] = 9;
        Assert.Equal(count, w.Eval("Count", buff));
        Assert.Equal(tags, w.Eval("TagCount", buff));
    }

    /// <summary>
    /// Hp is beyond 32 bits, so it must stay a long all the way. AllElement adds the attack and
    /// defence arrays, 15 + 150 = 165, and leaves out ElementAtkPro, whose 44 would make it 209.
    /// The arrays run in the order Jin, Mu, Shui, Huo, Tu.
    /// </summary>
    [Theory]
    [InlineData("Hp", 9000000000L)]
    [InlineData("Atk", 101L)]
    [InlineData("Def", 102L)]
    [InlineData("DeHurt", 103L)]
    [InlineData("HpRecoveryRate", 104L)]
    [InlineData("FabaoHp", 201L)]
    [InlineData("FabaoAtk", 202L)]
    [InlineData("FabaoDef", 203L)]
    [InlineData("Level", 12L)]
    [InlineData("Reaml", 3L)]
    [InlineData("Jin", 1L)]
    [InlineData("Mu", 2L)]
    [InlineData("Shui", 3L)]
    [InlineData("Huo", 4L)]
    [InlineData("Tu", 5L)]
    [InlineData("JinDef", 10L)]
    [InlineData("MuDef", 20L)]
    [InlineData("ShuiDef", 30L)]
    [InlineData("HuoDef", 40L)]
    [InlineData("TuDef", 50L)]
    [InlineData("HuoAtkPro", 44L)]
    [InlineData("AllElement", 165L)]
    [InlineData("-12", -12L)]
    public void AttributeVariablesReadTheActingFighter(string name, long expected)
    {
        using var w = new FormulaWorld();
        var a = w.Player.nowAttrInfo!;
        (a.Hp, a.Atk, a.Def, a.DeHurt, a.HpRecoveryRate) = (9000000000L, 101, 102, 103, 104);
        a.ElementAtk = [1, 2, 3, 4, 5];
        a.ElementDef = [10, 20, 30, 40, 50];
        a.ElementAtkPro = [0, 0, 0, 44, 0];
        var f = w.Player.fabaoAttrInfo!;
        (f.Hp, f.Atk, f.Def) = (201, 202, 203);
        Assert.Equal(expected, w.Eval(name));
        Assert.Equal(expected, w.Method.GetAttrByName(w.Player, w.Target, name));
        // The attribute variables never read the target, even for a buff on the target.
        Assert.Equal(expected, w.Eval(name, FormulaWorld.TargetBuff));
    }

    [Fact]
    public void AllElementAddsIn32Bits()
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo!.ElementAtk = [int.MaxValue, 1, 0, 0, 0];
        // The sum wraps to int.MinValue before it is widened to long, so a long sum inside would
        // change the result.
        Assert.Equal(int.MinValue, w.Eval("AllElement"));
    }

    [Theory]
    [InlineData("Hp")]
    [InlineData("FabaoAtk")]
    [InlineData("Level")]
    [InlineData("AllElement")]
    public void AttributesOfAnAbsentBlockOrFighterAreZero(string name)
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo = null;
        w.Player.fabaoAttrInfo = null;
        w.Player.creature = null;
        Assert.Equal(0, w.Eval(name));
        // GetAttrByName gives 0 when there is no fighter at all, whereas FormulaCreatureTranslate
        // puts the player fighter in place of a null attacker.
        Assert.Equal(0, w.Method.GetAttrByName(null, null, name));
    }

    /// <summary>
    /// SkillLv and Count depend on a skill or buff, which this lookup is not given. Names are
    /// case-sensitive, and an empty name throws here although an empty formula evaluates to 0.
    /// </summary>
    [Theory]
    [InlineData("SkillLv")]
    [InlineData("Count")]
    [InlineData("hp")]
    [InlineData("")]
    public void TheAttributeTableKnowsOnlyAttributesAndIntegers(string name)
    {
        using var w = new FormulaWorld();
        Assert.Throws<FormatException>(() => w.Method.GetAttrByName(w.Player, null, name));
    }

    [Fact]
    public void TheCountFormulaReadsThePlayersStacks()
    {
        using var w = new FormulaWorld();
        w.Player.buffCounts[FormulaWorld.OwnBuff] = 4;
        // The player's stack count is x in the level formula: 10 + 2·4 = 18. A null formula gives
        // 0.
        Assert.Equal(18, w.Method.FormulaBuffCountTranslate(FormulaWorld.OwnBuff, "formula1:10,2"));
        Assert.Equal(0, w.Method.FormulaBuffCountTranslate(FormulaWorld.OwnBuff, null));
    }
}
