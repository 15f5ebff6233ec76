/*
 * Checks how transforms combine position, rotation and scale through their parents, and how a
 * RectTransform gets its rectangle from anchors, pivot, anchored position and size delta. Each
 * test builds a small hierarchy in its own TestWorld and compares it with coordinates worked out
 * by hand. Several write a derived value back, such as an offset or local position, to show that
 * the setters and getters agree. The Near helpers allow for rounding in the rotations and scales.
 */
using System.Numerics;

namespace Engine.Tests;

public class TransformTests
{
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Z is left out of the comparison, so the third component of an expected vector is not
    /// checked.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Near(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalPlacement(bool worldPositionStays)
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(10, 20, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localRotation = 90;
        var child = new GameObject("child");
        child.transform.localPosition = new Vector3(4, 0, 0);

        // The parent scales by 2, turns by 90 and then moves by (10, 20). To stay at (4, 0) in the
        // world, the child must take the inverse as its local placement: (-6, -20) from the
        // parent, turned back to (-20, 6) and halved to (-10, 3).
        child.transform.SetParent(parent.transform, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(4, 0, 0), child.transform.position);
            Near(new Vector3(0.5f, 0.5f, 1), child.transform.localScale);
            Assert.Equal(-90, child.transform.localRotation, 3);
            // The halved local scale and the parent's 2 cancel out, so the child keeps its size in
            // the world.
            Near(new Vector3(1, 1, 1), child.transform.lossyScale);
        }
        else
        {
            Near(new Vector3(4, 0, 0), child.transform.localPosition);
            // (4, 0) turned a quarter and doubled, then moved.
            Near(new Vector3(10, 28, 0), child.transform.position);
        }
        Assert.Same(parent.transform, child.transform.parent);
        Assert.Same(parent.transform, child.transform.root);
        // Once it has a parent, the child must leave the scene's list of root objects.
        Assert.DoesNotContain(child, t.World.Scenes.ActiveScene.GetRootGameObjects());
    }

    // Parent 400 × 200 centred; child anchors, pivot, anchored position, size delta → its rect in the parent.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, -50, -25, 50, 25)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, -200, -100, 200, 100)]        // stretched, zero offsets: fills the parent
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, -190, -80, 190, 80)]      // stretched with a 10/20 margin
    [InlineData(0, 1, 0, 1, 0, 1, 10, -10, 100, 50, -190, 40, -90, 90)]            // top-left corner
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 30, 30, 165, -95, 195, -65)]              // bottom-right corner
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 60, -200, -100, 200, -40)]           // stretched along the bottom
    public void RectFollowsAnchorsAndPivot(float aminX, float aminY, float amaxX, float amaxY, float pvX, float pvY,
        float posX, float posY, float sdX, float sdY, float xMin, float yMin, float xMax, float yMax)
    {
        using var t = new TestWorld();
        var parent = GameObject.CreateUI("parent");
        parent.rectTransform!.sizeDelta = new Vector2(400, 200);
        var rt = GameObject.CreateUI("child", parent.transform).rectTransform!;
        rt.anchorMin = new Vector2(aminX, aminY);
        rt.anchorMax = new Vector2(amaxX, amaxY);
        rt.pivot = new Vector2(pvX, pvY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sdX, sdY);

        // The rect is measured from the pivot and the local position places that pivot in the
        // parent, so their sum is the rect in parent space. In the top-left case the anchor is at
        // (-200, 100) and the pivot at (-190, 90); 100 × 50 to the right and down gives (-190, 40)
        // to (-90, 90).
        var p = rt.localPosition;
        var r = rt.rect;
        Near(new Vector2(xMin, yMin), new Vector2(p.X + r.xMin, p.Y + r.yMin));
        Near(new Vector2(xMax, yMax), new Vector2(p.X + r.xMax, p.Y + r.yMax));

        // Offsets are the corners relative to the anchors; setting them back changes nothing.
        var (offMin, offMax) = (rt.offsetMin, rt.offsetMax);
        rt.offsetMin = offMin;
        rt.offsetMax = offMax;
        Near(new Vector2(posX, posY), rt.anchoredPosition);
        Near(new Vector2(sdX, sdY), rt.sizeDelta);

        // The local position written back gives the same anchored position.
        rt.localPosition = p + new Vector3(7, -3, 0);
        // Anchors and size are untouched, so moving the local position by (7, -3) moves the
        // anchored position by the same amount.
        Near(new Vector2(posX + 7, posY - 3), rt.anchoredPosition);
    }

    [Fact]
    public void OffsetsAndSizeSetters()
    {
        using var t = new TestWorld();
        var parent = GameObject.CreateUI("parent");
        parent.rectTransform!.sizeDelta = new Vector2(400, 200);
        var rt = GameObject.CreateUI("child", parent.transform).rectTransform!;
        rt.StretchToParent();
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        // The edges lie at -200 + 10 = -190, 200 - 30 = 170, -100 + 20 = -80 and 100 - 40 = 60,
        // which makes 360 × 140. The rect counts from the central pivot, so it starts at (-180,
        // -70), and the pivot itself sits at (-10, -10).
        Assert.Equal(new Rect(-180, -70, 360, 140), rt.rect);
        Near(new Vector3(-10, -10, 0), rt.localPosition);

        rt.SetSizeWithCurrentAnchors(0, 100);
        Assert.Equal(100, rt.rect.width, 3);
        // Axis 0 is the width. The anchors still span the parent's 400, so a width of 100 needs a
        // size delta of 100 - 400 = -300.
        Assert.Equal(-300, rt.sizeDelta.X, 3);
    }

    [Fact]
    public void WorldCornersUnderScaledAndTurnedParents()
    {
        using var t = new TestWorld();
        var outer = GameObject.CreateUI("outer");
        outer.transform.localScale = new Vector3(2, 3, 1);
        outer.transform.localPosition = new Vector3(100, 0, 0);
        var inner = GameObject.CreateUI("inner", outer.transform);
        inner.transform.localRotation = 90;
        var rt = GameObject.CreateUI("box", inner.transform).rectTransform!;
        rt.sizeDelta = new Vector2(20, 10);
        // With the pivot in its lower left corner, the box reaches from its own origin to (20,
        // 10).
        rt.pivot = new Vector2(0, 0);

        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        // Turned a quarter: local x goes up, local y goes left; then scaled (2, 3) and moved by 100.
        Near(new Vector2(100, 0), c[0]);
        Near(new Vector2(80, 0), c[1]);
        // The corners run lower left, upper left, upper right, lower right in the box's own space.
        // The upper right, (20, 10), turns to (-10, 20), scales to (-20, 60) and moves to (80,
        // 60).
        Near(new Vector2(80, 60), c[2]);
        Near(new Vector2(100, 60), c[3]);
        Assert.True(rt.ContainsWorldPoint(new Vector2(90, 30)));
        Assert.False(rt.ContainsWorldPoint(new Vector2(101, 30)));
        var b = rt.WorldBounds();
        // The bounds take the smallest and largest coordinates, not particular corners: after the
        // turn, corner 0 is at the right, at x 100, while the minimum is 80.
        Near(new Vector2(80, 0), b.min);
        Near(new Vector2(100, 60), b.max);
    }
}
