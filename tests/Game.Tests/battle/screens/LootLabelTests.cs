/*
 * Checks that the names of loot icons keep clear of each other. One part gives
 * DropItemLabels.Place plain rectangles and compares the offset it picks; the other lets loot fall
 * in a ScreensBed and measures the names as drawn. Moving a name must leave the rest alone, so
 * icon positions, the items granted and the reuse of pooled icons are checked too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.screens;

public class LootLabelTests
{
    // An icon of 10 × 10 centred at (5, 5); names 20 × 4, centred 7 under (or over) its centre.
    // Spots under: centres at y −2, −6, −10; over: 12, 16, 20.
    static readonly Rect Icon = new(0, 0, 10, 10);
    static readonly Vector2 Name = new(20, 4);
    /// <summary>
    /// Each further spot lies one name height (4) beyond the last, so the offsets from the icon's
    /// centre are -7, -11, -15 below and 7, 11, 15 above.
    /// </summary>
    const float Gap = 7;

    /// <summary>
    /// Four numbers make one taken rectangle: x, y, width, height. The result is the name's offset
    /// from the icon's centre. In the last case the rectangle reaches up to y 20, so the highest
    /// spot, 18 to 22, is only half covered and wins with 15. In the case before it, the first
    /// spot, -4 to 0, is covered only from -1 to 0, so -7 wins.
    /// </summary>
    [Theory]
    [InlineData(new float[0], -7f)]                                    // nothing near: under the icon
    [InlineData(new[] { -5f, -3f, 20f, 2f }, 7f)]                       // under it taken: over it
    [InlineData(new[] { -5f, -3f, 20f, 2f, -5f, 11f, 20f, 2f }, -11f)]  // both taken: a name further under
    [InlineData(new[] { -5f, -30f, 30f, 26f, -5f, -1f, 30f, 31f }, -7f)] // all covered, under it least: under it
    [InlineData(new[] { -20f, -30f, 50f, 50f }, 15f)]                   // everything covered: the least covered spot
    public void A_name_takes_the_nearest_free_spot_or_else_the_least_covered(float[] taken, float expected)
    {
        var rects = taken.Chunk(4).Select(r => new Rect(r[0], r[1], r[2], r[3])).ToList();
        Assert.Equal(expected, DropItemLabels.Place(Icon, Name, Gap, rects), 3);
    }

    /// <summary>A name's place on screen as drawn: its centre and its laid-out width and height.</summary>
    static Rect Drawn(DropItem icon)
    {
        var text = icon.GetControl<Text>("ItemName")!;
        // The preferred size is in the text's own units; the scale brings it into the units of its
        // position.
        var s = text.transform.lossyScale.X;
        var c = text.transform.position;
        var (w, h) = (text.preferredWidth * s, text.preferredHeight * s);
        return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
    }

    [Fact]
    public void Names_of_loot_landing_side_by_side_do_not_run_into_each_other_and_the_loot_lands_and_arrives_as_before()
    {
        using var bed = new ScreensBed();
        var info = PlayerInfoMgr.GetInstance();
        var row = GameSheetMgr.dc_itemInfo.Values.First(r => r.Type == (int)E_BagType.Item && r.Function == 0);
        var before = info.GetItemNum(row.ID);
        // Two rows of landing points, as close as the battle field's own.
        var points = Enumerable.Range(0, 10).Select(i => new Vector3(-1 + (i % 5) * 0.6f, -2.2f + (i / 5) * 0.5f, 0)).ToArray();
        // An amount of 12345 makes each name long, and points 0.6 apart crowd them, so names left
        // under their icons would collide.
        foreach (var p in points)
            bed.Screens.FlyLoot(MyMethod.GetInstance().GetItemInfo(row.ID, 12345, row.Quality), new Vector3(0, 1, 0), p);
        Assert.True(bed.StepUntil(() => bed.Icons().Count == points.Length, 10));
        var icons = bed.Icons();
        // All icons have to be just past their landing, when the names have settled and no icon
        // has left for the player yet.
        Assert.True(bed.StepUntil(() => icons.All(i => i.timer > i.droptime + 0.1f), 80));

        var names = icons.Select(Drawn).ToList();
        // Starting b at a + 1 compares each pair once and no name with itself.
        for (var a = 0; a < names.Count; a++)
            for (var b = a + 1; b < names.Count; b++)
                Assert.False(names[a].Overlaps(names[b]), $"names {a} and {b} run into each other: {names[a]} {names[b]}");
        // Only the names moved: every icon rests on its own point.
        Assert.Equal(points.Order(Comparer<Vector3>.Create((p, q) => (p.X, p.Y).CompareTo((q.X, q.Y)))),
            icons.Select(i => i.transform.position).Order(Comparer<Vector3>.Create((p, q) => (p.X, p.Y).CompareTo((q.X, q.Y)))),
            new Near());

        Assert.True(bed.StepUntil(() => icons.All(i => !i.gameObject.activeInHierarchy), 200));
        // Ten icons of 12345 each add 123450; the long factor keeps the sum in the type of the
        // count.
        Assert.Equal(before + 12345L * points.Length, info.GetItemNum(row.ID));
    }

    [Fact]
    public void An_icon_from_the_pool_starts_with_its_name_under_it_again()
    {
        using var bed = new ScreensBed();
        var row = GameSheetMgr.dc_itemInfo.Values.First(r => r.Type == (int)E_BagType.Item && r.Function == 0);
        var item = MyMethod.GetInstance().GetItemInfo(row.ID, 1, row.Quality);
        bed.Screens.FlyLoot(item, new Vector3(0, 1, 0), new Vector3(0, -2, 0));
        bed.Screens.FlyLoot(item, new Vector3(0, 1, 0), new Vector3(0.3f, -2, 0));
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 2, 10));
        // The icons land 0.3 apart, so one name has to give way; the larger of the two heights
        // belongs to the moved one, above its icon.
        var moved = bed.Icons().Select(i => i.GetControl<Text>("ItemName")!.rectTransform.anchoredPosition.Y).Max();
        Assert.True(moved > 0, "one of two names on the same spot goes over its icon");
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 0, 200));

        // A lone icon has nothing to avoid, so a name above it now could only be left over from
        // the earlier flight.
        bed.Screens.FlyLoot(item, new Vector3(0, 1, 0), new Vector3(0, -2, 0));
        Assert.True(bed.StepUntil(() => bed.Icons().Count == 1, 10));
        Assert.True(bed.Icons()[0].GetControl<Text>("ItemName")!.rectTransform.anchoredPosition.Y < 0);
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Resting positions are sums of float steps, so a hundredth of a unit counts as the same
        /// place.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
        /// <summary>
        /// Vectors that count as equal must share a hash code; with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
