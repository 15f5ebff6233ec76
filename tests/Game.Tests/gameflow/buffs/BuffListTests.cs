/*
 * Exercises the two buff lists a player can open, by stepping a headless battle and reading the
 * text of the shown panel. Bed builds the battle and registers the fixture buffs, so it runs
 * before Open, which shows a panel by name and returns its description text. One list is read as a
 * snapshot taken on opening; the other is followed while its countdown runs down.
 */
using Engine.UI;
using Game.battle;
using Game.framework;
using Game.gameflow;
using Game.Tests.battle;

namespace Game.Tests.gameflow.buffs;

public class BuffListTests
{
    const int Lasting = 992001;
    const int Hidden = 992002;
    const int Timed = 992003;
    const int Strike = 992500;

    static (BattleBed bed, PlayerControl player, CreatureControl foe) Bed()
    {
        var bed = new BattleBed();
        BuffTemplates.Register(bed.World);
        // The part between the bars is worked out when the list is written: three adds turn this
        // text into 护体3层.
        Fx.Buff(Lasting, E_Buff_Type.ChangeAttrForever, "13", "50", "1", exec: 0, overly: 5, showType: BuffLists.Lasting).Desc = "护体|formula1:0,1|层";
        // No showType is passed, which is what keeps this buff off the list although the player
        // carries it.
        Fx.Buff(Hidden, E_Buff_Type.ChangeAttrForever, "13", "50", "1", exec: 0).Desc = "不显示";
        Fx.Buff(Timed, E_Buff_Type.ChangeAttr, "13", "100", "2000", showType: BuffLists.Timed).Desc = "攻击提升";
        var player = bed.SpawnPlayer();
        var foe = bed.Fighter(992100, E_Creature_Type.Monstor);
        return (bed, player, foe);
    }

    static Text Open(BattleBed bed, string name)
    {
        UIMgr.GetInstance().ShowPanel<BasePanel>(name, null, E_UI_Layer.Top);
        // The panel may come some frames after the request, so wait up to 30 steps, then two more
        // for its text.
        Assert.True(bed.StepUntil(() => UIMgr.GetInstance().GetPanel<BasePanel>(name) != null, 30));
        bed.Step(2);
        return UIMgr.GetInstance().GetPanel<BasePanel>(name)!.GetControl<Text>("buffdesc")!;
    }

    /// <summary>Whether the list's "nothing here" line shows, in the muted colour of secondary lines.</summary>
    static bool EmptyLineShown(string name)
    {
        var empty = UIMgr.GetInstance().GetPanel<BasePanel>(name)!.GetControl<Text>(BuffLists.EmptyControl)!;
        Assert.Equal((BuffLists.EmptyLine, Game.art.GamePalette.TextMuted), (empty.text, empty.color));
        return empty.gameObject.activeInHierarchy;
    }

    [Fact]
    public void TheLastingListShowsEachShownBuffAtItsStackCountAsItWasWhenOpened()
    {
        var (bed, player, _) = Bed();
        // Deconstruction cannot declare a using variable, so a second name disposes the bed.
        using var _bed = bed;
        var desc = Open(bed, PlayerBuffPanel.PanelNameConst);
        Assert.Equal("", desc.text);
        Assert.True(EmptyLineShown(PlayerBuffPanel.PanelNameConst));
        // The text is taken on opening, so the panel has to go before the buffs can show.
        UIMgr.GetInstance().HidePanel(PlayerBuffPanel.PanelNameConst);
        bed.Step();

        for (var i = 0; i < 3; i++)
            player.AddBuff(Lasting, 0, player, player, false);
        player.AddBuff(Hidden, 0, player, player, false);
        desc = Open(bed, PlayerBuffPanel.PanelNameConst);
        Assert.Equal("护体3层\n", desc.text);
        Assert.False(EmptyLineShown(PlayerBuffPanel.PanelNameConst));

        // A snapshot: a buff gone after opening stays listed until the list opens again.
        player.RemoveBuff(Lasting, 0, false);
        bed.Step(3);
        Assert.StartsWith("护体", desc.text);
    }

    [Fact]
    public void TheTimedListCountsDownAndDropsABuffWhenItEnds()
    {
        var (bed, player, foe) = Bed();
        using var _bed = bed;
        var desc = Open(bed, PlayerTempBuffPanel.PanelNameConst);
        Assert.Equal("", desc.text);
        Assert.True(EmptyLineShown(PlayerTempBuffPanel.PanelNameConst));

        Fx.Skill(Strike, [Timed], sheet: 2);
        bed.Hit(foe, player, Strike);
        bed.Step();
        Assert.Equal("攻击提升(1秒)\n", desc.text);
        Assert.False(EmptyLineShown(PlayerTempBuffPanel.PanelNameConst));
        // The buff lasts 2000 ms and whole seconds are shown rounded down: just after the hit 1,
        // after 1200 ms more 0, and after a further 1000 ms the time is past 2000 and the line is
        // gone.
        bed.StepMs(1200);
        Assert.Equal("攻击提升(0秒)\n", desc.text);
        bed.StepMs(1000);
        Assert.Equal("", desc.text);
        Assert.True(EmptyLineShown(PlayerTempBuffPanel.PanelNameConst));
    }

    [Fact]
    public void ATimedBuffStillListedWithoutItsTimerShowsMinusOne()
    {
        var (bed, player, _) = Bed();
        using var _bed = bed;
        // The id goes straight into the list without a hit, so no timer exists to read.
        player.buffids.Add(Timed);
        Assert.Equal("攻击提升(" + MyMethod.GetInstance().ShowTimeSecond(-1) + ")\n", BuffLists.TimedText(player));
    }
}
