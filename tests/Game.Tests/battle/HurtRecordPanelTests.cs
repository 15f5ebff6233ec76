/*
 * Opens the hurt record panel in a running world and compares its texts and rows with what the
 * battle manager reports. Numbers are fed in through `HurtShow`, before the panel opens, while it
 * is open and after it is closed, with a few steps in between so that it can load and redraw.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;
using Game.framework;

namespace Game.Tests.battle;

public class HurtRecordPanelTests
{
    [Fact]
    public void The_open_panel_shows_the_totals_and_the_lines_and_redraws_on_every_record_until_closed()
    {
        using var bed = new BattleBed();
        HurtRecordTemplates.Register(bed.World);
        Fx.Buff(991001, E_Buff_Type.Attack, "100");
        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        // Recorded before the panel exists, so the first drawing has to come from the stored
        // totals and not from an update event.
        bed.Mgr.HurtShow(E_Creature_Type.Player, 1000, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);

        var ui = UIMgr.GetInstance();
        ui.ShowPanel<HurtRecordPanel>(HurtRecordPanel.PanelNameConst, null, E_UI_Layer.Top);
        // The panel is not there as soon as `ShowPanel` returns; the test waits up to 10 steps for
        // it.
        Assert.True(bed.StepUntil(() => ui.GetPanel<HurtRecordPanel>(HurtRecordPanel.PanelNameConst) != null, 10));
        var panel = ui.GetPanel<HurtRecordPanel>(HurtRecordPanel.PanelNameConst)!;
        bed.Step(3);
        Assert.Equal("总伤害：1000", panel.GetControl<Text>("allHurt")!.text);
        Assert.Equal("总治疗：0", panel.GetControl<Text>("allHpRecorvy")!.text);
        Assert.Equal(bed.Mgr.HurtRecordLines(), Rows(panel));

        bed.Mgr.HurtShow(E_Creature_Type.Player, 500, Vector3.Zero, E_Hurt_Type.Crit, 991001, 0);
        bed.Mgr.HurtShow(E_Creature_Type.Pet, 300, Vector3.Zero, E_Hurt_Type.AddNowHp, 991002, 0);
        bed.Step(3);
        Assert.Equal("总伤害：1500", panel.GetControl<Text>("allHurt")!.text);
        Assert.Equal("总治疗：300", panel.GetControl<Text>("allHpRecorvy")!.text);
        var rows = Rows(panel);
        Assert.Equal(bed.Mgr.HurtRecordLines(), rows);
        // Five lines: a heading with its plain and critical lines, then a heading with its healing
        // line. Buff 991002 has no row, so its heading is empty. The 300 is all the healing there
        // is, hence 100 %.
        Assert.Equal(5, rows.Count);
        Assert.Equal("", rows[3]);
        Assert.Contains("，恢复生命：", rows[4]);
        Assert.EndsWith("(占比：100.0%)", rows[4]);

        Assert.True(bed.W.Host.Click(panel.GetControl<Button>("close")!.gameObject));
        bed.Step(2);
        Assert.Null(ui.GetPanel<HurtRecordPanel>(HurtRecordPanel.PanelNameConst));
        // A closed panel that still listened for updates would be redrawn here and could show up
        // in `Errors`.
        bed.Mgr.HurtShow(E_Creature_Type.Player, 1, Vector3.Zero, E_Hurt_Type.Common, 991001, 0);
        bed.Step();
        Assert.Empty(bed.W.Errors);
    }

    /// <summary>
    /// Row objects without data are left out, and the rest are sorted by `index`, since the order
    /// of `objs` need not be the order of the lines.
    /// </summary>
    static List<string> Rows(HurtRecordPanel panel) =>
        panel.desc.objs.Select(o => o.GetComponent<HurtRecordRow>()!).Where(r => r.data != null).OrderBy(r => r.index).Select(r => r.data!).ToList();
}
