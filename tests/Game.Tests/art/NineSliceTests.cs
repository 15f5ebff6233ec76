/*
 * Checks that bordered sprites can be stretched through their middle and that a few common
 * pictures keep their size, borders and colours. Sliced hands each case over as a root and a name,
 * and Make turns that pair back into a sprite inside the test, so both must agree on which root
 * means which picture set. The tests then read pixels through Pixels, with row 0 at the top. Each
 * test makes its own sprites.
 */
using Engine;
using Game.art;

namespace Game.Tests.art;

public class NineSliceTests
{
    public static TheoryData<string, string> Sliced()
    {
        var data = new TheoryData<string, string>();
        // Filtering by HasBorder brings a new bordered picture into the test by itself, while the
        // item pieces below are listed by hand.
        foreach (var n in CommonPictures.Names)
            if (CommonPictures.Make(n).HasBorder)
                data.Add("common", n);
        foreach (var n in new[] { "q0", "q1", "q2", "q3", "q4", "q5", "q6", "sq1" })
            data.Add("item", n);
        return data;
    }

    /// <summary>
    /// A root other than "common" falls through to the item pictures, so a third picture set needs
    /// its own case here.
    /// </summary>
    static Sprite Make(string root, string name) => root == "common" ? CommonPictures.Make(name) : ItemPictures.Make(name);

    [Theory]
    [MemberData(nameof(Sliced))]
    public void MiddleStretchesWithoutChangingTheLook(string root, string name)
    {
        var s = Make(root, name);
        var pic = s.picture;
        // The border runs left, bottom, right, top. Rows count from the top, so the row loop below
        // starts at t and stops b short of the height.
        var (l, b, r, t) = s.border;
        // Sideways at least one middle column must remain, but the top and bottom borders may meet
        // exactly.
        Assert.True(l + r < pic.Width && t + b <= pic.Height, "borders leave no middle");
        // Stretched sideways, every middle column is the same column.
        for (var y = 0; y < pic.Height; y++)
            for (var x = (int)l; x < pic.Width - (int)r; x++)
                Assert.True(Pixels.Diff(pic, x, y, (int)l, y) <= 1, $"{name}: column {x} differs at row {y}");
        // Stretched upwards, the middle rows change only gently (a gradient at most). Pieces
        // with no top and bottom borders scale as a whole upwards instead.
        if (t + b > 0)
            for (var y = (int)t; y + 1 < pic.Height - (int)b; y++)
                for (var x = 0; x < pic.Width; x++)
                    Assert.True(Pixels.Diff(pic, x, y, x, y + 1) <= 6, $"{name}: rows {y} and {y + 1} differ at column {x}");
    }

    [Fact]
    public void PanelIsSolidInsideWithAGoldEdgeAndClearCorners()
    {
        var s = CommonPictures.Make("panel");
        var pic = s.picture;
        Assert.Equal((64, 64), (pic.Width, pic.Height));
        Assert.Equal((20f, 20f, 20f, 20f), s.border);
        Assert.Equal(255, Pixels.Alpha(pic, 32, 32));
        Assert.Equal(0, Pixels.Alpha(pic, 0, 0));            // outside the rounded corner
        Assert.True(Pixels.Alpha(pic, 3, 3) < 40);
        // The left edge carries the gold line: warm (red over blue) and bright against the ink.
        var edge = Pixels.ColorAt(pic, 2, 32);
        var inside = Pixels.ColorAt(pic, 12, 32);
        Assert.True(edge.r > edge.b + 0.15f, $"edge {edge}");
        Assert.True(edge.r > inside.r + 0.2f);
        Assert.True(inside.b > inside.r, "the panel's ground is ink blue");
    }

    [Fact]
    public void ButtonsDifferByColourOnly()
    {
        var gold = CommonPictures.Make("btn_gold");
        var red = CommonPictures.Make("btn_red");
        Assert.Equal(gold.border, red.border);
        Assert.Equal((gold.picture.Width, gold.picture.Height), (red.picture.Width, red.picture.Height));
        var g = Pixels.ColorAt(gold.picture, 48, 24);
        var r = Pixels.ColorAt(red.picture, 48, 24);
        // Green tells the two apart: gold has clearly more of it than red, and in the red button
        // red itself stands well above green.
        Assert.True(g.g > r.g + 0.2f && r.r > r.g + 0.2f);
    }

    [Fact]
    public void BarPiecesLieOverEachOther()
    {
        var bg = CommonPictures.Make("bar_bg");
        foreach (var n in new[] { "bar_frame", "bar_fill_gold", "bar_fill_red", "bar_fill_green", "bar_fill_blue" })
        {
            var s = CommonPictures.Make(n);
            Assert.Equal((bg.picture.Width, bg.picture.Height), (s.picture.Width, s.picture.Height));
            Assert.Equal(bg.border, s.border);
        }
        // The fill sits inside the track, clear at the rim.
        var fill = CommonPictures.Make("bar_fill_green").picture;
        Assert.Equal(0, Pixels.Alpha(fill, 32, 1));
        Assert.Equal(255, Pixels.Alpha(fill, 32, 13));
    }
}
