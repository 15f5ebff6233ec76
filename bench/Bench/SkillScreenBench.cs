using BenchmarkDotNet.Attributes;
using Engine;
using Game.art;
using Game.battle;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.ui;

namespace Bench;

/// <summary>
/// Opening the skill book headless on a long-game record (ten rebirths, every skill of the
/// three tabs, the realm skills and the treasure skills learned at high levels, the bar full),
/// with the player fighter on the field: the show request, the frames until the panel and its
/// twenty cells have arrived and the first skill is drawn, and the close.
/// </summary>
[MemoryDiagnoser]
public class SkillScreenBench
{
    const float Delta = 1f / 40f;

    GameWorld world = null!;
    string folder = "";
    UIMgr ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = GameWorld.FindContentRoot(), Seed = 1 });
        BenchGame.Start(world, w =>
        {
            UITemplates.Register(w);
            SkillTemplates.Register(w);
        });

        // The long game: every skill known at a high level, ten rebirths, the bar full.
        PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes = 10;
        var attr = PlayerAttrMgr.GetInstance();
        var ids = new[] { 0, 1, 2 }.SelectMany(t => SkillRules.TabSkills(t) ?? [])
            .Concat(GameSheetMgr.dc_globalInfo.ReamlSkillList ?? [])
            .Concat(GameSheetMgr.dc_skillInfo.Keys.Where(k => k is > 5000 and < 8000))
            .Distinct();
        var equipped = 0;
        foreach (var id in ids)
        {
            var row = GameSheetMgr.dc_skillInfo[id];
            var record = SkillRules.Record(id);
            record.SkillLv = Math.Max(1, SkillRules.LevelCap(row) - 3);
            if (row.SheetType == (int)E_Skill_Sheet_Type.Skill && equipped < 4)
            {
                record.IsUse = true;
                equipped++;
            }
        }
        var field = new BattleField();
        BattleScene.Register(world, field);
        var go = new GameObject("Player");
        var player = go.AddComponent<PlayerControl>();
        field.playercontrol = player;
        player.InitInfo();
        field.Register(player);
        ui = UIMgr.GetInstance();
        for (var i = 0; i < 5; i++)
            world.Step(Delta);
        Open();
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

    [Benchmark]
    public int Open()
    {
        ui.ShowPanel<SkillPanel>(SkillTemplates.SkillPanel, p => p.sheetnum = 1, E_UI_Layer.Top);
        var frames = 0;
        SkillPanel? panel;
        while ((panel = ui.GetPanel<SkillPanel>(SkillTemplates.SkillPanel)) == null || panel.selectskillgroups!.objs.Count < SkillPanel.MinCells)
        {
            world.Step(Delta);
            if (++frames > 20)
                throw new InvalidOperationException("the skill screen did not open");
        }
        ui.HidePanel(SkillTemplates.SkillPanel);
        world.Step(Delta);
        return frames;
    }
}
