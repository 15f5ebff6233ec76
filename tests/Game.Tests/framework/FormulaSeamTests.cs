/*
 * Checks that item costs and attribute lines from tables reach the full formula language through
 * FormulaSeam once MyMethod exists.
 */
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

public class FormulaSeamTests
{
    [Fact]
    public void TableRowsEvaluateThroughTheFullLanguageOnceTheLibraryExists()
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo!.Atk = 100;
        w.Player.skillLevels[33] = 4;
        var cost = new ItemConsume(101, 0) { Param = "formula1:5,0.5,Atk" };
        // 5 + 0.5·100 = 55.
        Assert.Equal(55, cost.TranslateToNum(0, 0).Num);
        var line = new AttrAddStruct { Type = 13, FormulaNum = "formula1:0,10,SkillLv" };
        // Skill 33 has level 4, so 0 + 10·4 = 40.
        Assert.Equal(40, line.TranslateToNum(33).Num);
    }

    [Fact]
    public void TheSeamReachesANewLibraryWhenTheOldObjectIsGone()
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo!.Atk = 100;
        // Destroys the current library object, so Current has to supply a live one: 2·100 = 200.
        Engine.GameObject.DestroyImmediate(MyMethod.GetInstance().gameObject);
        Assert.Equal(200, FormulaSeam.Current.PlayerAttrFormulaTranslate("formula2:2,Atk", 0, 0));
    }
}
