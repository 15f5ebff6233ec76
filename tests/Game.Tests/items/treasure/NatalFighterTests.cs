/*
 * Runs the sheet's fight and reset buttons against the real director, so that the flag, the button
 * text and the live creature can be compared. TreasureBattle.Current is the link between them:
 * IsOut answers at once, while the creature appears and leaves over later steps, which is why
 * those checks wait. A treasure must be bound before fielding has an effect.
 */
using Engine;
using Game.battle;
using Game.cultivation;
using Game.framework;
using Game.items;
using Game.Tests.battle.director;
using Game.ui;

namespace Game.Tests.items.treasure;

/// <summary>The natal treasure's fighter with the real battle director: fielded from the sheet, withdrawn by the sheet and by a reset.</summary>
public class NatalFighterTests
{
    [Fact]
    public void TheSheetFieldsAndWithdrawsTheDirectorsFighter()
    {
        using var bed = new DirectorBed();
        // The templates are registered before the panel is shown, since showing it builds from
        // them.
        UITemplates.Register(bed.World);
        SkillTemplates.Register(bed.World);
        TreasureTemplates.Register(bed.World);
        const int key = (int)E_Creature_Type.FaBao;
        var battle = TreasureBattle.Current;

        // Unbound: the director makes nothing.
        battle.Summon();
        // Several steps pass so that a creature made late would still be counted.
        bed.Step(3);
        Assert.False(battle.IsOut);
        Assert.Equal(0, bed.Live(key));

        Assert.True(FaBaoRules.Bind(1, "青锋"));
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(bed.StepUntil(() => ui.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst) != null, 10));
        var panel = ui.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)!;
        Assert.True(bed.W.Host.Click(panel.transform.FindDeep("btn_bmfb")!.gameObject));
        var sheet = panel.benMingFaBaoPanel!;
        var fight = sheet.transform.FindDeep("Fight")!.gameObject;

        Assert.True(bed.W.Host.Click(fight));
        Assert.True(bed.StepUntil(() => battle.IsOut && bed.Live(key) == 1, 20), "the treasure did not enter the battle");
        Assert.Equal(FaBaoRules.WithdrawText, sheet.fightname!.text);
        Assert.True(bed.W.Host.Click(fight));
        // The flag drops in the same call as the click; the creature gets up to the wait below to
        // disappear.
        Assert.False(battle.IsOut);
        Assert.True(bed.StepUntil(() => bed.Live(key) == 0, 5));
        Assert.Equal(FaBaoRules.FightText, sheet.fightname.text);

        // A reset takes a fielded treasure out of the battle.
        Assert.True(bed.W.Host.Click(fight));
        Assert.True(bed.StepUntil(() => bed.Live(key) == 1, 20));
        Assert.True(bed.W.Host.Click(sheet.transform.FindDeep("BtnReset")!.gameObject));
        Assert.False(battle.IsOut);
        Assert.True(bed.StepUntil(() => bed.Live(key) == 0, 5));
        // An ID of 0 marks the record as unbound.
        Assert.Equal(0, FaBaoRules.Record.ID);
    }
}
