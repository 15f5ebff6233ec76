/*
 * Checks how Letterbox.Fit places the 720 × 1280 canvas in a window and how the resulting box
 * converts points both ways. The scale is the smaller of the width and height ratios, and the
 * space left over is split evenly between the two sides. Windows too small to show anything must
 * still convert to finite numbers.
 */
using System.Numerics;
using Engine.RaylibHost.Drawing;

namespace Smoke.Tests;

/// <summary>The portrait canvas fitted into windows of any shape, and pointer positions mapped back.</summary>
public sealed class LetterboxTests
{
    /// <summary>
    /// For 900 × 500 the ratios are 1.25 and 0.390625. The smaller gives a canvas 281.25 wide, and
    /// half the remaining 618.75 is 309.375, expected as the whole pixel 309.
    /// </summary>
    [Theory]
    // Window, expected scale, offsets of the canvas in the window.
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(900, 500, 0.390625f, 309f, 0f)]
    [InlineData(300, 900, 0.41666666f, 0f, 183f)]
    [InlineData(1440, 2560, 2f, 0f, 0f)]
    public void TheCanvasIsScaledToFitAndCentred(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.True(box.IsVisible);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX);
        Assert.Equal(oy, box.OffsetY);
        Assert.True(box.OffsetX + box.CanvasWidthPixels <= w + 0.01f && box.OffsetY + box.CanvasHeightPixels <= h + 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 500)]
    [InlineData(301, 899)]
    public void CornersMapToTheWindowAndBack(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        // Screen units have y up; window pixels have y down.
        Assert.Equal(new Vector2(box.OffsetX, box.OffsetY + box.CanvasHeightPixels), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(box.OffsetX, box.OffsetY), box.ToWindow(new Vector2(0, 1280)));
        // The last point lies outside the canvas and must survive the round trip, so the mapping
        // may not clamp.
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(720, 1280), new Vector2(160, 420), new Vector2(-30, 1500) })
        {
            var back = box.ToScreen(box.ToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    /// <summary>
    /// The 1 × 1 case has a positive size and still counts as not visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(1, 1)]
    [InlineData(-5, 10)]
    public void AMinimisedOrTinyWindowShowsNothingAndMapsNoNonsense(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.False(box.IsVisible);
        // Dividing by a scale of zero would give infinity or NaN here.
        var p = box.ToScreen(new Vector2(10, 10));
        Assert.False(float.IsNaN(p.X) || float.IsInfinity(p.X) || float.IsNaN(p.Y) || float.IsInfinity(p.Y));
    }
}
