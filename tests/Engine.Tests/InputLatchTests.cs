/*
 * Feeds an InputLatch with pointer and key changes and checks that short taps still act once the
 * world steps. PointerChanged and KeyPressed record what happened between frames; Frame then
 * passes the current readings through the latch and steps the world. Recorded changes are played
 * out over several frames, so the tests run extra frames before they look at the result. With
 * nothing recorded, the current reading alone drives the input.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

/// <summary>The window host's path from what it saw between frames to the world's input.</summary>
public class InputLatchTests
{
    /// <summary>One frame as the window host runs it: what it reads now, then the world's step.</summary>
    static void Frame(TestWorld t, InputLatch latch, Vector2 pointer, bool held, Func<KeyCode, bool>? keyHeld = null)
    {
        latch.FeedPointer(t.World.Input, pointer, held);
        // Leaving out keyHeld means that no key reads as held in this frame.
        latch.FeedKeys(t.World.Input, keyHeld ?? (_ => false));
        t.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TapsQuickerThanAFrameEachClickTheControlBeneath(int taps)
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var go = TestWorld.UI("button", canvas, 100, 60, -200, 0);
        go.AddComponent<Image>();
        var clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var latch = new InputLatch();
        // Away from the button, so a click can come only from the recorded positions and not from
        // what the host reads in the frame.
        var away = TestWorld.Screen(200, 300);
        Frame(t, latch, away, false);

        // Every press and release fell between two frames; by then the button reads as up.
        var at = TestWorld.Screen(-200, 0);
        for (var i = 0; i < taps; i++)
        {
            latch.PointerChanged(at, true);
            latch.PointerChanged(at, false);
        }
        // Each tap is two changes, and this allows a frame for each plus one to spare: 3 frames
        // for one tap, 5 for two.
        for (var i = 0; i < 2 * taps + 1; i++)
            Frame(t, latch, away, false);

        Assert.Equal(taps, clicks);
        // No change may be left waiting, and the pointer has to end as released, as the host reads
        // it.
        Assert.Equal(0, latch.PendingPointerChanges);
        Assert.False(t.World.Input.pointerHeld);
    }

    [Fact]
    public void WithNothingRecordedTheHostsReadingDrivesThePointer()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var go = TestWorld.UI("button", canvas, 100, 60);
        go.AddComponent<Image>();
        var clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var latch = new InputLatch();
        var at = TestWorld.Screen(0, 0);

        // PointerChanged is never called here; held in one frame and up in the next is enough for
        // a click.
        Frame(t, latch, at, true);
        Frame(t, latch, at, false);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AKeyTappedTwiceWithinAFrameActsTwiceAndIsLetGo()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var go = TestWorld.UI("name", canvas, 300, 60);
        go.AddComponent<Image>();
        var field = go.AddComponent<InputField>();
        field.textComponent = TestWorld.UI<Text>("Text", go, 280, 50);
        t.Step();
        t.Host.Click("Canvas/name");
        // The field needs the focus and some text first: three characters, so that two deletions
        // leave exactly one.
        t.Host.Type("道友好");
        var latch = new InputLatch();
        var at = TestWorld.Screen(0, 0);

        // No release is recorded between the presses, yet they must not merge into one long press.
        // The key reads as up in the following frames, so it also has to end released.
        latch.KeyPressed(KeyCode.Backspace);
        latch.KeyPressed(KeyCode.Backspace);
        for (var i = 0; i < 3; i++)
            Frame(t, latch, at, false);

        Assert.Equal("道", field.text);
        Assert.False(t.World.Input.GetKey(KeyCode.Backspace));
    }
}
