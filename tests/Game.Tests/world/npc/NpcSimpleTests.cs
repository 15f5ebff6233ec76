/*
 * Opens the spirit pop-up with a hand-made record, compares its texts and reward cells with the
 * sheets, then clicks the fight button and follows the record into the fight's map.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.npc;

public class NpcSimpleTests
{
    [Fact]
    public void TheSpiritPopUpShowsItsEventAndRewardsAndItsFightButtonEntersTheSpiritsFight()
    {
        using var b = new WorldBed();
        NpcTemplates.Register(b.World);
        var record = new HuangQuanMonstorInfo { NpcId = 51, EventId = GameSheetMgr.dc_npcInfo[51].EventList![0], itemInfos = [new ItemInfo { ID = 801, Num = 500 }, new ItemInfo { ID = 101, Num = 20 }] };
        // The record is passed through the INpcSpiritPanel interface, so the opener need not know
        // the concrete panel; a panel without that interface would simply get no data.
        WorldBed.UI.ShowPanel<BasePanel>(NpcScreens.NpcSimple, p => (p as INpcSpiritPanel)?.InitInfo(record), E_UI_Layer.Top);
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<NpcSimple>(NpcScreens.NpcSimple) != null, 10));
        b.W.Step(3);
        var panel = WorldBed.UI.GetPanel<NpcSimple>(NpcScreens.NpcSimple)!;
        Assert.Equal(GameSheetMgr.dc_npcEvent[record.EventId].Desc, panel.GetControl<Text>("Commondesc")!.text);
        Assert.Equal(GameSheetMgr.dc_npcInfo[51].Name, panel.GetControl<Text>("TitleCode")!.text);
        // One cell for each of the record's two rewards.
        Assert.Equal(2, panel.rand!.objs.Count);

        Assert.True(b.W.Host.Click(panel.GetControl<Button>("BtnFight")!.gameObject));
        Assert.Same(record, b.D.huangQuanMonstorInfo);
        // The target map is the first parameter of the record's event, parsed as a number.
        Assert.Equal(int.Parse(GameSheetMgr.dc_npcEvent[record.EventId].Param1!, System.Globalization.CultureInfo.InvariantCulture), b.MapNow());
        Assert.Null(WorldBed.UI.GetPanel<NpcSimple>(NpcScreens.NpcSimple));
        Assert.Empty(b.W.Errors);
    }
}
