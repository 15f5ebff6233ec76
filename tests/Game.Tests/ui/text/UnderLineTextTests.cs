/*
 * Checks the underline that UnderLineText makes as a child Text called "Underline", and the button
 * behaviour it gains with an action. The length test swaps in a measurer with whole-number widths,
 * so the expected count of line characters can be worked out by hand.
 */
using Engine;
using Engine.UI;
using Game.ui;

namespace Game.Tests.ui.text;

public class UnderLineTextTests
{
    /// <summary>Every character 1 wide, the line characters 2 wide.</summary>
    sealed class Measurer : ITextMeasurer
    {
        /// <summary>
        /// With these widths a text of n characters needs n / 2 line characters.
        /// </summary>
        public float Advance(int codepoint, float fontSize) => codepoint is '_' or '-' ? 2 : 1;
        public float LineHeight(float fontSize) => fontSize;
        public int Version => 0;
    }

    /// <summary>
    /// Looks at direct children only and gives null while no underline exists.
    /// </summary>
    static Text? Line(UnderLineText u) => u.transform.Find("Underline")?.gameObject.GetComponent<Text>();

    /// <summary>
    /// Halves go to the nearest even number: 10.5 becomes 10 and 11.5 becomes 12, where rounding
    /// halves up would give 11 and 12. Three characters give 1.5, so 2.
    /// </summary>
    [Theory]
    [InlineData(21, UnderLineType.Bottom, "__________")]       // 10.5 line characters wide: 10
    [InlineData(23, UnderLineType.Bottom, "____________")]     // 11.5: 12
    [InlineData(3, UnderLineType.Center, "--")]
    [InlineData(1, UnderLineType.Bottom, "_")]                 // under 2: the one line character stays
    public void TheLineHasAsManyCharactersAsFitTheTextRoundedToEven(int width, UnderLineType type, string line)
    {
        using var w = TextKit.NewWorld();
        // Replaced before the text is created, so its first layout already uses these widths.
        w.World.TextMeasurer = new Measurer();
        var u = TextWidgets.AddUnderLineText(TextKit.Box("label", 300, 40), new string('x', width), 24, Color.white, type);
        w.Step(2);
        Assert.Equal(line, Line(u)!.text);
        // Exactly one line: the copy does not underline itself.
        Assert.Single(u.gameObject.GetComponentsInChildren<Text>(), t => t.gameObject.name == "Underline");
        Assert.Null(Line(u)!.gameObject.GetComponent<UnderLineText>());
    }

    [Fact]
    public void AnUnderlinedTextWithAnActionIsAButton()
    {
        using var w = TextKit.NewWorld();
        var u = TextWidgets.AddUnderLineText(TextKit.Box("label", 300, 40), "查看详情", 24, Color.white);
        // Automatic linking is turned off because the test calls CreateLink itself with its own
        // action.
        u.autoLink = false;
        var presses = 0;
        u.CreateLink(u.linkText, () => presses++);
        Assert.True(w.Host.Click(u.gameObject));
        Assert.Equal(1, presses);
        Assert.Single(u.transform.Children());

        // Linking again with no text must not add a second underline child.
        u.CreateLink(null, () => presses++);
        Assert.Single(u.transform.Children());
    }
}
