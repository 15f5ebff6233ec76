/*
 * Checks which object a screen point hits, given draw order, masks, canvas sorting and the camera.
 * The tests stack images of different sizes around known points, step once for layout, and ask the
 * Raycaster through HitAt. Points are chosen to lie inside one shape and outside another, so the
 * object returned tells which rule decided. Several checks change a flag and ask again without a
 * step, so hit tests have to read the current state.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests;

public class HitTestTests
{
    static GameObject? HitAt(TestWorld t, float x, float y) => Raycaster.Raycast(t.World, TestWorld.Screen(x, y));

    [Fact]
    public void TopmostTargetInDrawOrderWins()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var back = TestWorld.UI<Image>("back", canvas, 400, 400).gameObject;
        var holder = TestWorld.UI("holder", canvas, 400, 400);
        var front = TestWorld.UI<Image>("front", holder, 100, 100);
        var label = TestWorld.UI<Text>("label", front.gameObject, 100, 100);
        label.text = "字";
        t.Step();

        // The front image reaches 50 from the centre and the back one 200, so x = 120 hits just
        // the back and 300 hits nothing. The holder, which has no graphic, is passed over at 120
        // although it covers that point.
        Assert.Same(front.gameObject, HitAt(t, 0, 0));
        Assert.Same(back, HitAt(t, 120, 0));
        Assert.Null(HitAt(t, 300, 0));

        front.raycastTarget = false;
        Assert.Same(back, HitAt(t, 0, 0));
        front.raycastTarget = true;

        front.gameObject.SetActive(false);
        Assert.Same(back, HitAt(t, 0, 0));
        front.gameObject.SetActive(true);

        // The group sits on the parent, so this shows blocksRaycasts reaching down to the image
        // below it.
        var group = holder.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Same(back, HitAt(t, 0, 0));
        group.blocksRaycasts = true;
        Assert.Same(front.gameObject, HitAt(t, 0, 0));

        // The host's click says whether the object itself would get it.
        Assert.True(t.Host.Click(front.gameObject));
        // The back image's centre is covered by the front one, so a click there goes elsewhere and
        // the host answers false.
        Assert.False(t.Host.Click(back));
    }

    [Fact]
    public void MaskClipsHitsOfItsSubtree()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var back = TestWorld.UI<Image>("back", canvas, 700, 700).gameObject;
        var mask = TestWorld.UI("mask", canvas, 100, 100, -150, 0);
        mask.AddComponent<RectMask>();
        var inside = TestWorld.UI<Image>("big", mask, 300, 300).gameObject;
        t.Step();
        Assert.Same(inside, HitAt(t, -150, 0));
        // The mask covers x from -200 to -100 and y from -50 to 50, so this is just inside its
        // corner. The next two points lie within the 300-unit image but outside the mask, and fall
        // through to the back.
        Assert.Same(inside, HitAt(t, -105, 45));
        Assert.Same(back, HitAt(t, -150 + 80, 0));
        Assert.Same(back, HitAt(t, -150, -70));
    }

    [Fact]
    public void CanvasesStackBySortingOrderThenByAge()
    {
        using var t = new TestWorld();
        var high = t.Canvas("high", sortingOrder: 5);
        var onHigh = TestWorld.UI<Image>("img", high, 200, 200).gameObject;
        var low = t.Canvas("low");
        TestWorld.UI<Image>("img", low, 200, 200);
        var twin = t.Canvas("twin", sortingOrder: 5);
        var onTwin = TestWorld.UI<Image>("img", twin, 50, 50).gameObject;
        t.Step();
        // High and twin share order 5, and the later one wins. Twin's image reaches only 25 from
        // the centre, so at x = 60 high is hit, above low, although low was created after it.
        Assert.Same(onTwin, HitAt(t, 0, 0));
        Assert.Same(onHigh, HitAt(t, 60, 0));
        twin.SetActive(false);
        Assert.Same(onHigh, HitAt(t, 0, 0));
    }

    [Fact]
    public void ScreenCanvasFollowsTheCamera()
    {
        using var t = new TestWorld();
        var canvas = t.Canvas();
        var img = TestWorld.UI<Image>("img", canvas, 100, 100).gameObject;
        t.Step();
        var cam = new GameObject("Main Camera");
        // An off-centre camera would shift the image on screen if the canvas stayed where it was;
        // both checks expect it still in the middle.
        cam.transform.localPosition = new Vector3(3, -2, 0);
        cam.AddComponent<Camera>();
        t.Step();
        Assert.Same(img, HitAt(t, 0, 0));
        Assert.Equal(TestWorld.Screen(0, 0), RoundedScreenCenter(img));
    }

    /// <summary>
    /// Rounds to two decimals, because the camera's offset can leave small float errors in the
    /// projected centre.
    /// </summary>
    static Vector2 RoundedScreenCenter(GameObject go)
    {
        var p = Engine.Hosting.HeadlessHost.ScreenCenter(go);
        return new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2));
    }
}
