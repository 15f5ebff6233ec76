/*
 * Plays one idle run through the real battle director, from pressing a map cell to returning to
 * the map. LoneCell supplies the start without the spirit screen, the bed steps the world until
 * the result panel opens, and Keep moves the director's tally into the player's kept yield. The
 * order matters: templates are registered before any panel can open, and the tally is read before
 * Keep empties it.
 */
using Game.battle;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.Tests.battle.director;
using Game.ui;

namespace Game.Tests.cultivation.spirit;

/// <summary>A whole idle run on the battle director: the map cell starts it, the minute ends in the result screen, keeping the yield ends it.</summary>
public class IdleRunDirectorTests
{
    [Fact]
    public void AMinuteOnAMapEndsInTheResultScreenWhoseChoiceRestoresTheMap()
    {
        using var bed = new DirectorBed();
        UITemplates.Register(bed.World);
        CultivationTemplates.Register(bed.World);
        var d = bed.D;
        var main = DirectorBed.MainMap;
        bed.Progress(main).MaxLevel = bed.Progress(main).NowLevel = 3;

        var cell = new LoneCell(main);
        Assert.True(cell.Item.Press());
        bed.Step(3);
        Assert.Equal((int)E_MapType.YuanShenHangup, d.mapInfo.Type);
        Assert.False(d.obj_player!.activeSelf);
        // Adding 40 directly guarantees that the tally holds this item, whatever the fights drop.
        d.AddYuanShenHangUpRewards([MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.HunPo, 40)]);

        bed.HoldBackPlayerSide();
        var ui = UIMgr.GetInstance();
        // The number is only an upper limit; stepping stops as soon as the result panel exists.
        Assert.True(bed.StepUntil(() => ui.GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst) != null, 2600));
        Assert.Equal(E_Scene_State.Pause, d.e_Scene_State);
        bed.Step(2);
        var panel = ui.GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst)!;
        // Copied into plain pairs because Keep clears the director's dictionary, which would leave
        // nothing to compare.
        var tally = d.dc_HangUpReward.Values.Select(i => (i.ID, i.Num)).ToList();
        Assert.Contains(tally, t => t.ID == MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.HunPo, 0).ID);

        panel.Keep();
        Assert.Equal(tally, PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars.Select(i => (i.ID, i.Num)));
        Assert.Empty(d.dc_HangUpReward);
        Assert.True(d.obj_player.activeSelf);
        // The player object is active again straight after Keep, but the map is checked only after
        // a few more steps.
        bed.Step(3);
        Assert.NotEqual((int)E_MapType.YuanShenHangup, d.mapInfo.Type);
        Assert.Equal(main, d.mapInfo.ID);
        Assert.Null(ui.GetPanel<YuanShenHangUpResPanle>(YuanShenHangUpResPanle.PanelNameConst));
    }

    /// <summary>A map cell outside any list, bound to one map.</summary>
    sealed class LoneCell
    {
        public LoneCell(int mapid)
        {
            var go = Engine.GameObject.CreateUI("cell");
            Item = go.AddComponent<YuanShenMapItem>();
            Item.InitInfo(mapid, 0);
        }

        public YuanShenMapItem Item { get; }
    }
}
