/*
 * Scrolls a CustomSV over a list of item stacks and checks that only slots in visible rows own a
 * cell. InitInfos sets the data and content height, CheckShowOrHide returns cells that left the
 * view and requests those that entered, and UpdateShowItems redraws the visible slots.
 * nowShowItems maps each slot to its cell, or to null while that cell loads, so tests step the
 * world before calling Live. Bed runs the check on every frame unless a test turns it off to
 * control the order of calls itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.Tests.ui.list;

/// <summary>Runs an action every frame, as a screen runs its scroll view's check.</summary>
public sealed class EveryFrame : Behaviour
{
    public Action? tick;

    protected override void Update() => tick?.Invoke();
}

/// <summary>A grid slot that remembers what it was told.</summary>
public sealed class ProbeSlot : Component, ContentGoodsBase<ItemInfo>
{
    public int index = -1;
    public ItemInfo? info;

    public void SetIndex(int index) => this.index = index;

    public void InitInfo(E_BageItemType type) => info = null;

    /// <summary>
    /// An ID of -1 makes drawing fail on demand, while a null stack passes through and is stored as
    /// an empty slot.
    /// </summary>
    public void InitInfo(ItemInfo info) => this.info = info?.ID == -1 ? throw new InvalidOperationException("坏格子") : info;
}

public class CustomSVTests
{
    const string Res = "Prefab/UI/ProbeSlot";
    /// <summary>
    /// The distance from one row or column to the next: a cell of 100 plus a gap of 10.
    /// </summary>
    const float P = 110;

    // Four columns of 100 + 10, a viewport of three rows, at least twelve slots.
    static readonly ContentLayout Layout = new(330, 0, 0, 12, 4, new Vector2(100, 100), new Vector2(10, 10));

    sealed class Bed : IDisposable
    {
        public readonly TestWorld w = new();
        public readonly RectTransform content;
        public readonly MyScrollRect scroll;
        public readonly CustomSV<ItemInfo, ProbeSlot> sv = new();
        public readonly EveryFrame driver;

        public Bed(bool check = true)
        {
            w.World.MakeCurrent();
            w.World.Resources.RegisterTemplate(Res, () =>
            {
                var go = GameObject.CreateUI("ProbeSlot");
                go.AddComponent<ProbeSlot>();
                return go;
            });
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<EventSystem>();
            var view = UIBuild.Box("view", canvas.transform, new Vector2(440, Layout.ViewPortH), Vector2.Zero);
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            scroll = view.AddComponent<MyScrollRect>();
            // Without inertia the content does not glide on after a drag, so the offset depends on
            // the drag alone.
            scroll.inertia = false;
            content = GameObject.CreateUI("content", view.transform).rectTransform!;
            // Anchored and pivoted at the top left, the content has offset 0 at the top, and its Y
            // grows by one P for each row scrolled down.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0, 1);
            scroll.content = content;
            sv.InitContentLayout(content, Layout);
            sv.InitContentGoodsResUrl(Res);
            driver = canvas.AddComponent<EveryFrame>();
            // With check false nothing calls CheckShowOrHide until the test does, so a slot can be
            // requested and dropped before its cell loads.
            if (check)
                driver.tick = sv.CheckShowOrHide;
        }

        /// <summary>Slot → the stack its live cell shows, checking that each cell stands where its slot is.</summary>
        public Dictionary<int, ItemInfo?> Live()
        {
            var live = new Dictionary<int, ItemInfo?>();
            foreach (var (slot, obj) in sv.nowShowItems)
            {
                if (obj == null)
                    continue;
                var cell = obj.GetComponent<ProbeSlot>()!;
                Assert.Equal(slot, cell.index);
                Assert.Same(content, obj.transform.parent);
                // Slot 5 is column 1 of row 1 and so stands at (110, -110).
                Assert.Equal(new Vector3(P * (slot % 4), -P * (slot / 4), 0), obj.transform.localPosition);
                live[slot] = cell.info;
            }
            // No cell is left on the content beside the live ones.
            Assert.Equal(live.Count, Enumerable.Range(0, content.childCount).Count(i => content.GetChild(i).gameObject.activeSelf));
            return live;
        }

        public int Pooled => PoolMgr.GetInstance().poolDic.TryGetValue(Res, out var p) ? p.poolList.Count : 0;

        public void Dispose() => w.Dispose();
    }

    static List<ItemInfo> Stacks(int n, int num = 1) => Enumerable.Range(0, n).Select(i => new ItemInfo { ID = 1000 + i, Num = num, Quality = 1 + i % 6 }).ToList();

    static void Feed(CustomSV<ItemInfo, ProbeSlot> sv, List<ItemInfo> data, bool dict)
    {
        if (dict)
            sv.InitInfos(data.Select((d, i) => (d, i)).ToDictionary(x => x.i, x => x.d));
        else
            sv.InitInfos(data);
    }

    /// <summary>
    /// At offset 0 the fourth row starts at 330, right on the viewport's lower edge, and still
    /// counts, which gives slots 0 to 15. At 550 the view starts at row 5, slot 20, and the data
    /// ends it at 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 11, false)]      // no data: still the twelve slots, all empty
    [InlineData(30, 0f, 0, 15, false)]     // the rows that touch the viewport
    [InlineData(30, 0f, 0, 15, true)]
    [InlineData(30, 550f, 20, 29, false)]  // the last row is partly filled and nothing follows it
    [InlineData(30, 550f, 20, 29, true)]
    [InlineData(9, 0f, 0, 11, true)]       // a short bag pads to twelve
    public void OnlyTheSlotsOfTheVisibleRowsHaveCellsEachShowingItsDatum(int count, float y, int first, int last, bool dict)
    {
        using var b = new Bed();
        var data = Stacks(count);
        Feed(b.sv, data, dict);
        // Whole rows rounded up: 30 stacks give 33 / 4 = 8 rows and 880, so 550 is the furthest
        // scroll for a view of 330. The padding to twelve slots adds no height.
        Assert.Equal(P * ((count + 3) / 4), b.content.sizeDelta.Y);
        b.content.anchoredPosition = new Vector2(0, y);
        b.w.Step(3);
        var live = b.Live();
        Assert.Equal(Enumerable.Range(first, last - first + 1), live.Keys.Order());
        foreach (var (slot, shown) in live)
            Assert.Same(slot < count ? data[slot] : null, shown);
    }

    [Fact]
    public void DraggingAPitchAndAHalfSwapsTheTopRowForTheNextOneThroughThePoolAndBack()
    {
        using var b = new Bed();
        var data = Stacks(100);
        b.sv.InitInfos(data);
        b.w.Step(3);
        var topRow = Enumerable.Range(0, 4).Select(i => b.sv.nowShowItems[i]).ToList();
        var centre = HeadlessHostCentre(b);

        // The drag covers 165, and any offset from 110 to 219 puts row 1 at the top, so slots 4 to
        // 19 are live.
        b.w.Host.Drag(centre, centre + new Vector2(0, 1.5f * P));
        Assert.InRange(b.content.anchoredPosition.Y, P, 2 * P - 1);
        var live = b.Live();
        Assert.Equal(Enumerable.Range(4, 16), live.Keys.Order());
        // The cells of the row that left came back for the row that entered.
        Assert.Equal(topRow.ToHashSet(), Enumerable.Range(16, 4).Select(i => b.sv.nowShowItems[i]).ToHashSet());
        Assert.All(live, kv => Assert.Same(data[kv.Key], kv.Value));

        b.w.Host.Drag(centre, centre - new Vector2(0, 1.5f * P));
        b.w.Step(20);
        Assert.InRange(b.content.anchoredPosition.Y, 0, P - 1);
        Assert.Equal(Enumerable.Range(0, 16), b.Live().Keys.Order());
    }

    static Vector2 HeadlessHostCentre(Bed b) => Engine.Hosting.HeadlessHost.ScreenCenter(b.scroll.gameObject);

    [Fact]
    public void ARubberBandPullAboveTheTopChangesNothing()
    {
        using var b = new Bed();
        b.sv.InitInfos(Stacks(100));
        // Starting at row 3 makes a wrong reaction visible: a check that took the pull as row 0
        // would swap the live slots.
        b.content.anchoredPosition = new Vector2(0, 3 * P);
        b.w.Step(3);
        var before = b.Live();
        b.driver.tick = null;
        b.content.anchoredPosition = new Vector2(0, -40);
        b.sv.CheckShowOrHide();
        Assert.Equal(before, b.Live());
        // A refresh meanwhile starts at the top slot, never above it.
        b.sv.UpdateShowItems();
        Assert.True(b.sv.nowShowItems.Keys.Min() >= 0);
    }

    [Fact]
    public void ASlotThatScrolledOutWhileLoadingGoesBackToThePoolWhenItsCellArrives()
    {
        using var b = new Bed(check: false);
        b.sv.InitInfos(Stacks(100));
        b.sv.CheckShowOrHide();
        Assert.Equal(16, b.sv.nowShowItems.Count);
        // Each requested slot is entered at once with null, which keeps a later check from asking
        // for it twice.
        Assert.All(b.sv.nowShowItems.Values, Assert.Null);
        // Five rows further down before anything has loaded.
        b.content.anchoredPosition = new Vector2(0, 5 * P);
        b.sv.CheckShowOrHide();
        b.w.Step(3);
        // All 32 requested cells have arrived: 16 serve the slots now in view, and the 16 whose
        // slots were dropped went to the pool.
        Assert.Equal(Enumerable.Range(20, 16), b.Live().Keys.Order());
        Assert.Equal(16, b.sv.nowShowItems.Count);
        Assert.Equal(16, b.Pooled);
    }

    [Fact]
    public void ACellThatFailsToDrawIsLoggedAndTheGridCarriesOnAndGivesItBack()
    {
        using var b = new Bed();
        var data = Stacks(100);
        data[5].ID = -1;
        b.sv.InitInfos(data);
        b.w.Step(3);
        Assert.Equal(Enumerable.Range(0, 16), b.sv.nowShowItems.Keys.Order());
        // The slot whose drawing threw keeps its cell in the map; if it were lost there, nothing
        // could return it when its row scrolls out.
        Assert.All(b.sv.nowShowItems.Values, Assert.NotNull);
        Assert.Single(b.w.Errors);

        var broken = b.sv.nowShowItems[5];
        b.content.anchoredPosition = new Vector2(0, 5 * P);
        b.w.Step();
        // Its cell went back with its row and now serves a slot further down.
        Assert.Equal(Enumerable.Range(20, 16), b.Live().Keys.Order());
        Assert.Contains(broken, b.sv.nowShowItems.Values);
    }

    [Fact]
    public void CellsAskedForReplacedDataGoBackAndTheSlotsAreFilledAgainWithTheNewData()
    {
        using var b = new Bed();
        b.sv.InitInfos(Stacks(40));
        b.sv.CheckShowOrHide();
        // The ids match the first list, so only the identity of the stacks, or their Num, tells
        // new data from old.
        var fresh = Stacks(40, num: 7);
        b.sv.InitInfos(fresh);
        b.sv.UpdateShowItems();
        b.w.Step(3);
        var live = b.Live();
        Assert.Equal(Enumerable.Range(0, 16), live.Keys.Order());
        Assert.All(live, kv => Assert.Same(fresh[kv.Key], kv.Value));
    }

    [Fact]
    public void ARefreshAfterTheBagShrankShowsEmptySlotsAndTheNextCheckTrimsTheRest()
    {
        using var b = new Bed();
        var data = Stacks(30);
        b.sv.InitInfos(data);
        b.w.Step(3);
        // With the per-frame check off, the refresh and the trimming can be observed one at a
        // time.
        b.driver.tick = null;
        var cells = b.sv.nowShowItems.ToDictionary(kv => kv.Key, kv => kv.Value);

        data.RemoveRange(10, 20);
        b.sv.InitInfos(data);
        b.sv.UpdateShowItems();
        // The refresh covers the first twelve slots again and requests nothing new.
        Assert.Equal(cells, b.sv.nowShowItems);
        var shown = b.Live();
        Assert.Null(shown[10]);
        Assert.Null(shown[11]);
        Assert.Same(data[9], shown[9]);

        b.sv.CheckShowOrHide();
        // Ten stacks still pad to twelve slots, so the check gives back only the cells of slots 12
        // to 15.
        Assert.Equal(Enumerable.Range(0, 12), b.Live().Keys.Order());
        Assert.Equal(4, b.Pooled);
    }

    [Fact]
    public void ARefreshNearTheEndLeavesNoStrayCellForTheNextCheck()
    {
        using var b = new Bed();
        var data = Stacks(30);
        b.sv.InitInfos(data);
        b.w.Step(3);
        b.content.anchoredPosition = new Vector2(0, 5 * P);
        b.w.Step();
        // At least two spare cells are needed so that the refresh can take its two extra ones
        // straight from the pool.
        Assert.True(b.Pooled >= 2);
        // Slots 20 to 31: the refresh asks for two slots past the data.
        b.sv.UpdateShowItems();
        Assert.Equal(12, b.sv.nowShowItems.Count);
        b.w.Step(3);
        // The next check drops slots 30 and 31 again. Live would also fail if one of their cells
        // stayed active on the content without an entry in the map.
        Assert.Equal(Enumerable.Range(20, 10), b.Live().Keys.Order());
    }
}
