/*
 * Checks the GameSheetMgr helpers that wrap a name in a quality colour and that name monster
 * types, against the fixture's quality rows.
 */
using Game.config;

namespace Game.Tests.config;

public class SheetTextTests
{
    [Theory]
    [InlineData(4, "<color=#C63BFF>剑</color>")]
    [InlineData(1, "<color=#FFFFFF>剑</color>")]
    [InlineData(99, "<color=#FFFFFF>剑</color>")] // no row: quality 1's colour
    [InlineData(0, "<color=#FFFFFF>剑</color>")]
    public void QualityTextUsesTheQualityColourOrElseQualityOne(int quality, string expected)
    {
        using var w = SheetWorld.Loaded();
        Assert.Equal(expected, GameSheetMgr.GetQualityText("剑", quality));
    }

    [Fact]
    public void QualityTextWithoutAnyUsableColourIsThePlainText()
    {
        using var w = SheetWorld.Loaded();
        GameSheetMgr.dc_qualitysetinfo.Remove(1);
        Assert.Equal("剑", GameSheetMgr.GetQualityText("剑", 99));
        // Quality 4 still has its row but no colour, and the fallback row 1 was removed above, so
        // the name stays plain. With row 1 in place this step would not test that case.
        GameSheetMgr.dc_qualitysetinfo[4].Color = null;
        Assert.Equal("剑", GameSheetMgr.GetQualityText("剑", 4));
    }

    [Theory]
    [InlineData(0, "小怪")]
    [InlineData(1, "精英")]
    [InlineData(2, "<color=#C63BFF>首领</color>")]
    [InlineData(3, "<color=#C63BFF>传说</color>")]
    [InlineData(4, "<color=#FFB03B>史诗</color>")]
    [InlineData(5, "<color=#FF3B3B>神话</color>")]
    [InlineData(6, "<color=#FF3B3B>主宰</color>")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void MonsterTypeNames(int type, string expected)
    {
        using var w = SheetWorld.Loaded();
        // Types 0 and 1 have names without a colour tag. Types outside 0 to 6, such as 7 and -1,
        // give an empty string and not an exception.
        Assert.Equal(expected, GameSheetMgr.GetMonsterTypeName(type));
    }
}
