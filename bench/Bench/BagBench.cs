using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Bench;

/// <summary>
/// The bag screen on a long game's bag (300 pieces, 100 stacks, six worn pieces) on the real
/// content: opening it warm (the panel made, sorted, drawn and its visible cells placed, then
/// closed again) with its largest parts, the sort with its saves, the encoding of the two records
/// and the making of the screen, and a headless frame while the grid scrolls steadily.
/// </summary>
[MemoryDiagnoser]
public class BagBench
{
    const float Delta = 1f / 40f;
    const float Speed = 9;

    GameWorld world = null!;
    string folder = "";
    BagPanel? bag;
    float maxY, dir = 1;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = GameWorld.FindContentRoot(), Seed = 1 });
        world.MakeCurrent();
        MyMethod.GetInstance();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        UITemplates.Register(world);
        ItemsTemplates.Register(world);
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => new DateTime(2024, 3, 5, 16, 0, 0, DateTimeKind.Utc);
        GameSheetMgr.GetInstance().Init();
        PoolMgr.GetInstance().Clear();
        PlayerStart.Run();
        world.Step(Delta);
        PlayerAttrMgr.GetInstance().InitPlayerAttr();
        LongGameBag.Fill();
        // Warm: the templates, pictures and pooled cells exist once.
        for (var i = 0; i < 3; i++)
            OpenBag();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Opens the bag until its visible cells are drawn, then closes it.</summary>
    [Benchmark]
    public int OpenBag()
    {
        world.MakeCurrent();
        var ui = UIMgr.GetInstance();
        ui.e_UI_State = E_UI_State.Bag;
        ui.ShowPanel<BagPanel>(BagPanel.PanelNameConst, null, E_UI_Layer.Top);
        BagPanel? panel = null;
        for (var i = 0; i < 10 && !Drawn(panel = ui.GetPanel<BagPanel>(BagPanel.PanelNameConst)); i++)
            world.Step(Delta);
        var cells = panel!.Sv.nowShowItems.Count;
        ui.HidePanel(BagPanel.PanelNameConst);
        world.Step(Delta);
        return cells;
    }

    /// <summary>The part of opening that is the player state's sort: both bags sorted, both records saved unless their files hold them.</summary>
    [Benchmark]
    public void SortOnly()
    {
        world.MakeCurrent();
        PlayerInfoMgr.GetInstance().BagSort();
    }

    /// <summary>What a save of both records costs before its disk write: both encoded (JSON and cipher) as a save writes them.</summary>
    [Benchmark]
    public int EncodeOnly()
    {
        world.MakeCurrent();
        return EncryptMgr.EncodeRecord(PlayerInfoMgr.GetInstance().playerInfo).Length
            + EncryptMgr.EncodeRecord(PlayerEquipBagMgr.GetInstance().playerEquipBagInfo).Length;
    }

    /// <summary>The part of opening that is making the screen from its template (and dropping it).</summary>
    [Benchmark]
    public void MakeOnly()
    {
        world.MakeCurrent();
        var go = world.Resources.GetTemplate(ResMgr.Panel_Url + BagPanel.PanelNameConst)!.Instantiate();
        GameObject.DestroyImmediate(go);
    }

    static bool Drawn(BagPanel? panel) =>
        panel != null && panel.Sv.nowShowItems.Count > 0 && panel.Sv.nowShowItems.Values.All(v => v != null);

    [GlobalSetup(Target = nameof(ScrollFrame))]
    public void SetupScroll()
    {
        Setup();
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<BagPanel>(BagPanel.PanelNameConst, null, E_UI_Layer.Top);
        for (var i = 0; i < 10 && !Drawn(bag = ui.GetPanel<BagPanel>(BagPanel.PanelNameConst)); i++)
            world.Step(Delta);
        maxY = bag!.content!.sizeDelta.Y - bag.Sv.ViewPortH;
        // Once over the whole bag, so every row's cell exists.
        for (var i = 0; i < 2 * maxY / Speed + 10; i++)
            ScrollFrame();
    }

    /// <summary>One frame while the grid scrolls by 9 units, back and forth over the whole bag.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        var content = bag!.content!;
        var y = content.anchoredPosition.Y + dir * Speed;
        if (y > maxY || y < 0)
        {
            dir = -dir;
            y = Math.Clamp(y, 0, maxY);
        }
        content.anchoredPosition = new Vector2(0, y);
        world.Step(Delta);
    }
}
