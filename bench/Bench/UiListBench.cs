using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Bench;

/// <summary>Runs the scroll view's visibility check every frame, as the bag screen does.</summary>
sealed class ScrollCheck : Behaviour
{
    public CustomSV<ItemInfo, BagItem>? sv;

    protected override void Update() => sv?.CheckShowOrHide();
}

/// <summary>
/// The bag's virtual scroll view over 10,000 stacks (six columns, a viewport of ten rows):
/// a headless frame while scrolling steadily, a frame at rest, and a full refill with other
/// data; and the grid list refilled with 200 stack cells from its pool.
/// </summary>
[MemoryDiagnoser]
public class UiListBench
{
    const float Delta = 1f / 40f;
    const int Entries = 10_000;
    const float Speed = 9;
    static readonly string Slot = ResMgr.Panel_Url + CellTemplates.BagItem;
    static readonly string Cell = ResMgr.Panel_Url + CellTemplates.BaseItem;

    GameWorld world = null!, listWorld = null!;
    string folder = "";
    RectTransform content = null!;
    readonly CustomSV<ItemInfo, BagItem> sv = new();
    Dictionary<int, ItemInfo> bagA = null!, bagB = null!;
    bool useB;
    float maxY, dir = 1;

    readonly CommonList<BaseItem, ItemInfo> list = new();
    RectTransform listContent = null!;
    List<ItemInfo> rows = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        world.MakeCurrent();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        CellTemplates.Register(world);
        Items();
        bagA = Bag(1);
        bagB = Bag(2);
        rows = bagA.Values.Take(200).ToList();

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<EventSystem>();
        var view = UIBuild.Box("view", canvas.transform, new Vector2(660, 1100), Vector2.Zero);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<MyScrollRect>();
        content = GameObject.CreateUI("content", view.transform).rectTransform!;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0, 1);
        scroll.content = content;
        sv.InitContentLayout(content, new ContentLayout(1100, 0, 0, 60, 6, new Vector2(100, 100), new Vector2(10, 10)));
        sv.InitContentGoodsResUrl(Slot);
        sv.InitInfos(bagA);
        sv.UpdateShowItems();
        canvas.AddComponent<ScrollCheck>().sv = sv;
        maxY = content.sizeDelta.Y - 1100;

        // The grid list has a world of its own, so neither frame carries the other's cells.
        listWorld = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        listWorld.MakeCurrent();
        GamePictures.Register(listWorld);
        FrameworkTemplates.Register(listWorld);
        CellTemplates.Register(listWorld);
        Items();
        var listCanvas = GameObject.CreateUI("Canvas");
        listCanvas.AddComponent<Canvas>();
        var listView = UIBuild.Box("list", listCanvas.transform, new Vector2(660, 1100), Vector2.Zero);
        listContent = GameObject.CreateUI("content", listView.transform).rectTransform!;
        listContent.anchorMin = new Vector2(0, 1);
        listContent.anchorMax = new Vector2(1, 1);
        listContent.pivot = new Vector2(0.5f, 1);
        var grid = listContent.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 6;
        list.InitInfo(rows, Cell, listContent, 0, 1);
        for (var i = 0; i < 5; i++)
            listWorld.Step(Delta);

        // Cells load, then a pass down a few hundred rows fills the pool.
        world.MakeCurrent();
        for (var i = 0; i < 5; i++)
            world.Step(Delta);
        for (var i = 0; i < 400; i++)
            ScrollFrame();
        if (sv.nowShowItems.Count > 80 || sv.nowShowItems.ContainsValue(null))
            throw new InvalidOperationException("the scroll view did not settle: " + sv.nowShowItems.Count + " slots");
        Console.WriteLine($"// {sv.nowShowItems.Count} live slots, {content.childCount} cells on the content, {list.objs.Count} list cells");
    }

    /// <summary>Sixty named items in the current world's item table.</summary>
    static void Items()
    {
        for (var id = 1; id <= 60; id++)
            GameSheetMgr.dc_itemInfo[id] = new Item { ID = id, Type = 2, Name = "灵草" + id, Icon = "lingcao" + id % 10, Quality = 1 + id % 6 };
    }

    static Dictionary<int, ItemInfo> Bag(int seed)
    {
        var bag = new Dictionary<int, ItemInfo>(Entries);
        for (var i = 0; i < Entries; i++)
        {
            var id = 1 + (i * 7 + seed) % 60;
            bag[i] = new ItemInfo { ID = id, Num = 1 + (i * 13 + seed) % 999, Quality = 1 + id % 6 };
        }
        return bag;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        listWorld.Dispose();
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>One frame with the content moving 9 units, turning at either end.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        world.MakeCurrent();
        var y = content.anchoredPosition.Y + dir * Speed;
        if (y < 0 || y > maxY)
        {
            dir = -dir;
            y = Math.Clamp(y, 0, maxY);
        }
        content.anchoredPosition = new Vector2(0, y);
        world.Step(Delta);
    }

    [Benchmark(Baseline = true)]
    public void StillFrame()
    {
        world.MakeCurrent();
        world.Step(Delta);
    }

    /// <summary>Other data for the whole bag, the visible cells filled again, and the frame after.</summary>
    [Benchmark]
    public void Refill()
    {
        world.MakeCurrent();
        useB = !useB;
        sv.InitInfos(useB ? bagB : bagA);
        sv.UpdateShowItems();
        world.Step(Delta);
    }

    /// <summary>200 stack cells given back and taken again from the pool, filled and laid out.</summary>
    [Benchmark]
    public void ListFill()
    {
        listWorld.MakeCurrent();
        list.InitInfo(rows, Cell, listContent, 0, 1);
        listWorld.Step(Delta);
    }
}
