/*
 * Checks the frame limit and the on-screen frame rate label at the test host's steady 40 frames a
 * second. FPSLimit sets its target on its first frame. FPSShow collects frames, writes a text to
 * result when a measure is complete and copies it to a label on its own canvas.
 */
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.Tests.framework;

public class FrameRateTests
{
    [Fact]
    public void TheLimitAsksForFortyFramesOnItsFirstFrame()
    {
        using var w = new TestWorld();
        new GameObject("limit").AddComponent<FPSLimit>();
        // Adding the component changes nothing yet. The target is set by the step that follows.
        Assert.Equal(-1, w.World.Time.targetFrameRate);
        w.Step();
        Assert.Equal(40, w.World.Time.targetFrameRate);
    }

    /// <summary>
    /// One frame lasts 1 / 40 = 0.025 seconds, which the label shows with two decimals as 0.03.
    /// </summary>
    [Theory]
    [InlineData(FPSType.FixedFrame, 40, "FPS：40")]
    [InlineData(FPSType.FixedTime, 30, "TPF：0.03")]
    public void AtASteadyFortyTheLabelShowsItsMeasureAndIsEmptyBefore(FPSType type, int framesPerMeasure, string expected)
    {
        using var w = new TestWorld();
        var show = new GameObject("fps").AddComponent<FPSShow>();
        show.fpsType = type;
        // The second round shows that the counters start afresh after a measure.
        for (var round = 0; round < 2; round++)
        {
            show.result = "";
            // Stops one frame short of a full measure, when nothing may have been written.
            w.Step(framesPerMeasure - 1);
            Assert.Equal("", show.result);
            // Forty frame times add up to a second give or take a float's last bit.
            Assert.True(w.Host.StepUntil(() => show.result != "", 2));
            Assert.Equal(expected, show.result);
        }
        // The label on its own overlay canvas shows it.
        w.Step();
        Assert.Equal(expected, show.Label!.text);
        Assert.True(show.Label.gameObject.GetComponentInParent<Canvas>()!.isRootCanvas);
    }

    /// <summary>
    /// On a 720 by 1280 screen the middle places start at half the size, 360 and 640, and the
    /// right-hand ones at 720 − 70 = 650.
    /// </summary>
    [Theory]
    [InlineData(RectType.UpLeft, 0, 0, 200)]
    [InlineData(RectType.UpMiddle, 360, 0, 1000)]
    [InlineData(RectType.UpRight, 650, 0, 200)]
    [InlineData(RectType.DownLeft, 0, 1260, 200)]
    [InlineData(RectType.DownMiddle, 360, 1260, 200)]
    [InlineData(RectType.DownRight, 650, 640, 200)]
    [InlineData(RectType.Middle, 360, 640, 200)]
    [InlineData(RectType.MiddleLeft, 0, 640, 200)]
    [InlineData(RectType.MiddleRight, 650, 640, 200)]
    public void TheLabelRectangleFollowsItsPlace(RectType type, float x, float y, float size) =>
        Assert.Equal(new Rect(x, y, size, size), FPSShow.RectFor(type, 720, 1280));

    [Fact]
    public void TheLabelSitsAtTheTopLeftOfTheScreenAndGoesWithItsObject()
    {
        using var w = new TestWorld();
        var go = new GameObject("fps");
        var show = go.AddComponent<FPSShow>();
        w.Step();
        var bounds = show.Label!.rectTransform.WorldBounds();
        var topLeft = ScreenSpace.WorldToScreen(w.World, new System.Numerics.Vector2(bounds.xMin, bounds.yMax));
        Assert.Equal(0, topLeft.X, 0.01);
        // World-to-screen Y grows upward, so the top edge is at the full height.
        Assert.Equal(Engine.UI.Screen.Height, topLeft.Y, 0.01);
        GameObject.DestroyImmediate(go);
        // The label lives on a separate canvas, so it does not vanish as a child of the destroyed
        // object. The step gives its removal time to take effect.
        w.Step();
        Assert.True(show.Label.IsDestroyed);
    }
}
