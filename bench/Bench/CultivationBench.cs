using BenchmarkDotNet.Attributes;
using Engine;
using Game.art;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.ui;

namespace Bench;

/// <summary>
/// Opening the character sheet on a long-played game (level 300, realm 120, an earth-grade root
/// at level 50, every point placed): the panel from its template, its 28 attribute rows from the
/// pool, the frame that shows them, and closing it again.
/// </summary>
[MemoryDiagnoser]
public class CultivationBench
{
    const float Delta = 1f / 40f;

    GameWorld world = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = GameWorld.FindContentRoot(), Seed = 1 });
        world.MakeCurrent();
        MyMethod.GetInstance();
        GamePictures.Register(world);
        FrameworkTemplates.Register(world);
        TipsTemplates.Register(world);
        UITemplates.Register(world);
        CultivationTemplates.Register(world);
        if (!GameSheetMgr.GetInstance().Init())
            throw new InvalidOperationException("the tables did not load");
        PlayerStart.Run();
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        n.Level = 300;
        n.Reaml = 120;
        n.AtkSpeedLv = 40;
        n.LingGen = 4004;
        n.LingGenLv = 50;
        attr.playerAttrInfo.pointnum = [300, 300, 300];
        attr.CreateLingGenSkillDc();
        attr.InitPlayerAttr();
        for (var i = 0; i < 20; i++)
            Open();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>Opens the sheet, steps until its rows show, and closes it.</summary>
    [Benchmark]
    public int Open()
    {
        world.MakeCurrent();
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<AttrPanel>(AttrPanel.PanelNameConst, null, E_UI_Layer.Top);
        AttrPanelAllAttr? sheet = null;
        for (var i = 0; i < 10 && (sheet == null || sheet.attrList.objs.Count < 28); i++)
        {
            world.Step(Delta);
            sheet ??= ui.GetPanel<AttrPanel>(AttrPanel.PanelNameConst)?.sheetShow?.objs[0].GetComponent<AttrPanelAllAttr>();
        }
        var rows = sheet?.attrList.objs.Count ?? 0;
        if (rows != 28)
            throw new InvalidOperationException("the sheet showed " + rows + " rows");
        ui.HidePanel(AttrPanel.PanelNameConst);
        world.Step(Delta);
        return rows;
    }
}
