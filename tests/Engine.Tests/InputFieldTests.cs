/*
 * Checks the editing life of a text field: a click gives it focus, typed text arrives and is
 * filtered, and Return or a press elsewhere ends the edit. Field builds the field with an Image to
 * click on and a separate Text that shows the value. Typing goes to the world's input rather than
 * to a field, so the tests must click first; text typed without focus is lost. Listeners record
 * each change and the value handed over at the end.
 */
using Engine.UI;

namespace Engine.Tests;

public class InputFieldTests
{
    static InputField Field(TestWorld t, GameObject canvas, string name = "name", float y = 0)
    {
        var go = TestWorld.UI(name, canvas, 300, 60, 0, y);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        field.textComponent = TestWorld.UI<Text>("Text", go, 280, 50);
        return field;
    }

    [Fact]
    public void ClickFocusesTypingArrivesReturnEnds()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var field = Field(t, canvas);
        var changes = new List<string>();
        var ended = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ended.Add);
        t.Step();

        t.Host.Type("没有焦点");
        Assert.Equal("", field.text);

        Assert.True(t.Host.Click("Canvas/name"));
        Assert.True(field.isFocused);
        t.Host.Type("道友");
        t.Host.Type("😀");
        Assert.Equal("道友😀", field.text);
        // The emoji takes two UTF-16 chars, and one Backspace has to remove both, or half a
        // character would remain.
        t.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("道友", field.text);
        // While the field is being edited just the start of the shown text is compared; after
        // Return it has to equal the value exactly.
        Assert.StartsWith("道友", field.textComponent!.text);

        t.Host.PressKey(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(["道友"], ended);
        // Each Type call and the Backspace report one change. Return reports the end of the edit
        // but no further change.
        Assert.Equal(["道友", "道友😀", "道友"], changes);
        Assert.Equal("道友", field.textComponent.text);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var first = Field(t, canvas, "first", 100);
        var second = Field(t, canvas, "second", -100);
        var ended = new List<string>();
        first.onEndEdit.AddListener(ended.Add);
        t.Step();
        t.Host.Click("Canvas/first");
        t.Host.Type("甲");
        // One click does both: it ends the first edit, reporting its text, and moves the focus, so
        // the next typing goes to the second field.
        t.Host.Click("Canvas/second");
        Assert.False(first.isFocused);
        Assert.True(second.isFocused);
        Assert.Equal(["甲"], ended);
        t.Host.Type("乙");
        Assert.Equal(("甲", "乙"), (first.text, second.text));
    }

    /// <summary>
    /// A limit of 0 means no limit. The emoji case would reach 4 chars with a limit of 3, so the
    /// whole emoji is dropped and not cut in half. A minus sign counts only at the start, a second
    /// decimal point is skipped, and a tab or newline is left out without ending the edit.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 3, "一二三四", "一二三")]
    [InlineData(ContentType.Standard, 3, "ab😀", "ab")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a3.4-", "-1234")]
    [InlineData(ContentType.DecimalNumber, 0, "1.5.2", "1.52")]
    [InlineData(ContentType.Alphanumeric, 0, "ab c9_", "abc9")]
    [InlineData(ContentType.Standard, 0, "a\tb\nc", "abc")]
    public void TypedTextIsFilteredAndLimited(ContentType type, int limit, string typed, string expected)
    {
        using var t = new TestWorld();
        var field = Field(t, t.Canvas());
        field.contentType = type;
        field.characterLimit = limit;
        t.Step();
        t.Host.Click("Canvas/name");
        // Sends one char at a time within a single frame, so the two halves of the emoji arrive in
        // separate calls.
        foreach (var ch in typed)
            t.World.Input.Type(ch.ToString());
        t.Step();
        Assert.Equal(expected, field.text);
    }
}
