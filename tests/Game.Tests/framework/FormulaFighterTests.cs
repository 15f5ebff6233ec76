/*
 * Pins down the fighter formula language, in which operands may name attributes of a fighter as
 * well as numbers. Most tests take a world from Attrs and go through FormulaWorld.Eval, which has
 * the player act on the target under a given buff id. That id matters, because some buff effects
 * change how the same text is read. Other tests call MyMethod directly to leave out the fighters,
 * and the last one measures allocation once the formulas have been parsed.
 */
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

public class FormulaFighterTests
{
    /// <summary>
    /// Gives the player distinct attribute values, so that a formula reading the wrong operand
    /// gives a different number. The caller owns the returned world and must dispose it.
    /// </summary>
    static FormulaWorld Attrs()
    {
        var w = new FormulaWorld();
        var a = w.Player.nowAttrInfo!;
        a.Hp = 20000;
        a.Atk = 500;
        a.Def = 120;
        a.ElementAtk = [1, 2, 3, 4, 5];
        a.ElementDef = [10, 20, 30, 40, 50];
        return w;
    }

    /// <summary>
    /// With Atk 500 and Def 120, formula5 is (500 + 120) / 2 = 310, and formula6 is 1 + 2·120·(3 +
    /// 0.5·500) = 60721. Formula9 is 100·500 / (1000 − 2·120) = 65.79, cut to 65. Formula4 divides
    /// in integers: 5 + 3·(−9 / 2) = 5 − 12 = −7. A zero divisor gives int.MaxValue in formulas 5
    /// and 9, 0 when formula5's dividend is also 0, and a zero quotient in formula4.
    /// </summary>
    [Theory]
    [InlineData(null, 0L)]
    [InlineData("", 0L)]
    [InlineData("77", 77L)]
    [InlineData("-3", -3L)]
    [InlineData("Hp", 20000L)]
    [InlineData("JinDef", 10L)]
    [InlineData("formula1:10,2,Atk", 1010L)]
    [InlineData("formula1:1.5,0.5,3", 3L)]
    [InlineData("formula2:0.1,Hp", 2000L)]
    [InlineData("formula3:10,2,Atk,2", 2020L)]
    [InlineData("formula4:5,3,Atk,100", 20L)]
    [InlineData("formula4:5,3,Atk,0", 5L)]
    [InlineData("formula4:5,3,-9,2", -7L)]
    [InlineData("formula4:5,3,9,-2", -7L)]
    [InlineData("formula5:Atk,Def,2", 310L)]
    [InlineData("formula5:Atk,Def,0", int.MaxValue)]
    [InlineData("formula5:0,0,0", 0L)]
    [InlineData("formula6:1,2,Def,3,0.5,Atk", 60721L)]
    [InlineData("formula7:0.5,Atk,Def", 30000L)]
    [InlineData("formula8:0.5,Atk,Def,2", 60000L)]
    [InlineData("formula9:100,Atk,1000,2,Def", 65L)]
    [InlineData("formula9:1,Atk,0,0,Def", int.MaxValue)]
    [InlineData("formula10:10,4,Tu", -10L)]
    [InlineData("formula1:1e12,1,0", int.MaxValue)]
    public void FighterFormulaValues(string? formula, long expected)
    {
        using var w = Attrs();
        Assert.Equal(expected, w.Eval(formula));
    }

    [Fact]
    public void AMissingAttackerIsThePlayerFighter()
    {
        using var w = Attrs();
        // A null attacker falls back to the scene's PlayerFighter, so Atk still reads 500.
        Assert.Equal(500, w.Method.FormulaCreatureTranslate(null, null, "Atk", 0, 0));
        Assert.Equal(1010, w.Method.PlayerAttrFormulaTranslate("formula1:10,2,Atk", 0, 0));
    }

    [Fact]
    public void WithoutAPlayerFighterTheFighterVariablesAreZero()
    {
        using var w = Attrs();
        w.Scene.PlayerFighter = null;
        Assert.Equal(0, w.Method.PlayerAttrFormulaTranslate("Hp", 0, 0));
        // Only the variable turns to zero, not the whole formula: 10 + 2·0 = 10, while a literal
        // third operand still counts in the next line.
        Assert.Equal(10, w.Method.PlayerAttrFormulaTranslate("formula1:10,2,Atk", 0, 0));
        Assert.Equal(7, w.Method.PlayerAttrFormulaTranslate("formula1:0,1,7", 0, 0));
    }

    [Fact]
    public void RandomBuffsPickOneListEntryEvenly()
    {
        // A fixed seed keeps the draws the same from run to run. With 30,000 draws the standard
        // error of a one-third share is about 0.003, so the bounds of 0.31 and 0.36 leave ample
        // room.
        using var w = new FormulaWorld(seed: 11);
        var hits = new Dictionary<long, int>();
        for (var i = 0; i < 30000; i++)
        {
            var v = w.Eval("[5,6,7]", FormulaWorld.RandomBuff);
            hits[v] = hits.GetValueOrDefault(v) + 1;
        }
        Assert.Equal([5L, 6L, 7L], hits.Keys.Order());
        foreach (var n in hits.Values)
            Assert.InRange(n / 30000.0, 0.31, 0.36);
        // A plain integer is read before the list rule.
        Assert.Equal(9, w.Eval("9", FormulaWorld.RandomBuff));
        // The brackets alone do not make a valid list: an entry that is no integer throws when it
        // is read.
        Assert.Throws<FormatException>(() => w.Eval("[x]", FormulaWorld.RandomBuff));
    }

    [Theory]
    [InlineData(FormulaWorld.ReduceCdBuff)]
    [InlineData(FormulaWorld.TagCountExecBuff)]
    public void CooldownAndTagExecBuffsReadZero(int buff)
    {
        using var w = Attrs();
        Assert.Equal(0, w.Eval("formula1:10,2,Atk", buff));
        Assert.Equal(0, w.Eval("Hp", buff));
        // For these effects the text is not evaluated, so even words that would throw under an
        // ordinary buff give 0. A plain integer is read before the effect is looked at, hence 15
        // below.
        Assert.Equal(0, w.Eval("anything at all", buff));
        Assert.Equal(15, w.Eval("15", buff));
    }

    /// <summary>
    /// A missing operand fails with IndexOutOfRangeException and an unreadable one with
    /// FormatException. The formula6 row spoils its fourth operand, which must be a number.
    /// </summary>
    [Theory]
    [InlineData("formula1:10,2", typeof(IndexOutOfRangeException))]
    [InlineData("formula6:1,2,Def,3,0.5", typeof(IndexOutOfRangeException))]
    [InlineData("formula9:1,Atk,2,3", typeof(IndexOutOfRangeException))]
    [InlineData("formula1:ten,2,Atk", typeof(FormatException))]
    [InlineData("formula1:10,2,Attack", typeof(FormatException))]
    [InlineData("formula6:1,2,Def,c,0.5,Atk", typeof(FormatException))]
    [InlineData("Attack", typeof(FormatException))]
    // another name makes the whole text one variable, which is no integer either
    [InlineData("formula11:1,2", typeof(FormatException))]
    [InlineData("1.5", typeof(FormatException))]
    public void MalformedFighterFormulasFail(string formula, Type error)
    {
        using var w = Attrs();
        Assert.Throws(error, () => w.Eval(formula));
    }

    [Fact]
    public void VariablesInNamedFormulasAreClampedByTheirSettings()
    {
        using var w = Attrs();
        GameSheetMgr.dc_BuffParamSeting["AtkCap"] = new BuffParamSeting { ID = "AtkCap", Param = "Atk", Min = 0, Max = 300 };
        // Min lies above Max here on purpose. Def 120 exceeds both and comes out as 50, so Max
        // decides.
        GameSheetMgr.dc_BuffParamSeting["Odd"] = new BuffParamSeting { ID = "Odd", Param = "Def", Min = 100, Max = 50 };
        // NowHp is 3000 and is raised to the minimum of 4000.
        GameSheetMgr.dc_BuffParamSeting["Floor"] = new BuffParamSeting { ID = "Floor", Param = "NowHp", Min = 4000, Max = 9000 };
        Assert.Equal(300, w.Eval("AtkCap"));
        Assert.Equal(301, w.Eval("formula1:1,1,AtkCap"));
        Assert.Equal(50, w.Eval("Odd"));
        Assert.Equal(4000, w.Eval("Floor"));
        // The renamed variable is looked up by its own name, not clamped again.
        Assert.Equal(500, w.Eval("Atk"));
    }

    [Fact]
    public void EvaluatingAParsedFormulaDoesNotAllocate()
    {
        using var w = Attrs();
        w.Player.skillLevels[7] = 3;
        GameSheetMgr.dc_BuffParamSeting["AtkCap"] = new BuffParamSeting { ID = "AtkCap", Param = "Atk", Min = 0, Max = 300 };
        string[] formulas = ["formula6:1,2,Def,3,0.5,AtkCap", "formula3:10,2,SkillLv,Hp", "formula1:5,1,Count", "NowHp"];
        // Evaluates each text once beforehand, so that parsing and caching do their allocating
        // before the measurement starts.
        foreach (var f in formulas)
            w.Eval(f, FormulaWorld.TargetBuff, 7);
        w.Method.FormulaTranslate("formula1:100,20", 9);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        long sum = 0;
        for (var i = 0; i < 100; i++)
        {
            foreach (var f in formulas)
                sum += w.Eval(f, FormulaWorld.TargetBuff, 7);
            // Only the level changes from pass to pass. The text stays the same and is found in
            // the cache.
            sum += w.Method.FormulaTranslate("formula1:100,20", i);
        }
        // Read before the asserts, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotEqual(0, sum);
        Assert.Equal(0, allocated);
    }
}
