/*
 * Drives the battle's panels in a full test scene: the permanent overlay, drop settings, defeat
 * countdown, boss button, boss banner and black screen. A ScreensBed supplies the director, player
 * and UI; tests open a panel or provoke it through the director, step frames, press controls and
 * read the result. Waits use StepUntil with a frame limit, so a panel that fails to come or go
 * fails the test instead of hanging it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.battle.screens;

public class BattlePanelsTests
{
    [Fact]
    public void The_battle_overlay_is_permanent_and_carries_the_damage_numbers_and_tips()
    {
        using var bed = new ScreensBed();
        var ui = UIMgr.GetInstance();
        Assert.Same(bed.Fight, ui.foreverpanelDic[FightPanel.PanelNameConst]);
        foreach (var anchor in CommonTipsMgr.FightPanelAnchors)
            Assert.NotNull(bed.Fight.transform.FindDeep(anchor));
        // The overlay is registered in foreverpanelDic, and hiding the other panels must leave it
        // in place.
        ui.HideOtherPanel();
        Assert.Same(bed.Fight, ui.GetPanel<FightPanel>(FightPanel.PanelNameConst));

        CommonTipsMgr.GetInstance().CreateHurtTips("1234", new Vector3(0.5f, 1, 0), E_Hurt_Type.Skill, 200101, 0);
        CommonTipsMgr.CreateTips("测试");
        bed.Step(3);
        // The hurt type picks the anchor, so the skill number has to be the one text under
        // hurt_skill, while the plain tip is looked for under the UI's system layer.
        var number = bed.Fight.hurt_skill!.gameObject.GetComponentsInChildren<TipsText>().Single();
        Assert.Equal("1234", number.text.text);
        Assert.Contains(ui.system.gameObject.GetComponentsInChildren<TipsText>(), t => t.text.text == "测试");
    }

    [Fact]
    public void Skill_numbers_read_at_least_as_large_as_plain_ones()
    {
        using var bed = new ScreensBed();
        var res = bed.World.Resources;
        int Size(string template) => res.GetTemplate(ResMgr.Tips_url + template)!.Instantiate().GetComponent<TipsText>()!.text.fontSize;
        Assert.True(Size("TipsHurtSkill") >= Size(CommonTipsMgr.HurtCommon) + 4);
    }

    [Fact]
    public void The_drop_settings_show_the_stored_flags_and_save_each_change_at_once()
    {
        using var bed = new ScreensBed();
        var p = bed.P;
        // All flags are cleared first so that just 2 and 8 are on, whatever the player started
        // with.
        Array.Fill(p.DropSetInfo, false);
        p.DropSetInfo[2] = p.DropSetInfo[8] = true;
        var panel = bed.Open<DropSettingPanel>(DropSettingPanel.PanelNameConst)!;
        bed.Step(2);
        Assert.Equal(p.DropSetInfo, panel.quatoggles.Select(t => t.Toggle!.isOn).ToArray());

        // Each press goes to the picture that fits the flag's present state: 0 is off, so its "not
        // selected" picture is pressed, and 8 is on, so its "selected" one is.
        bed.Press(panel.quatoggles[0].pic_notselect!.gameObject);
        bed.Press(panel.quatoggles[8].pic_select!.gameObject);
        Assert.True(p.DropSetInfo[0]);
        Assert.False(p.DropSetInfo[8]);
        // Loading the stored player while the panel is still open shows that the change was
        // written by the press and not on closing.
        var saved = EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url)!;
        Assert.Equal([true, false, true, false, false, false, false, false, false], saved.DropSetInfo);

        UIMgr.GetInstance().HidePanel(DropSettingPanel.PanelNameConst);
        bed.Step();
        // The panel is opened a second time to show that its toggles are set from the flags again.
        var again = bed.Open<DropSettingPanel>(DropSettingPanel.PanelNameConst)!;
        bed.Step(2);
        Assert.Equal(p.DropSetInfo, again.quatoggles.Select(t => t.Toggle!.isOn).ToArray());
        Assert.Empty(bed.W.Errors);
    }

    [Theory]
    [InlineData((int)E_MapType.Dungeon, SceneFailPanel.DungeonText)]
    [InlineData((int)E_MapType.Tower, SceneFailPanel.ReviveText)]
    [InlineData((int)E_MapType.Peace, SceneFailPanel.DefaultText)]
    public void The_defeat_countdown_counts_150_frames_and_fires_its_event_once_as_it_closes(int mapType, string first)
    {
        using var bed = new ScreensBed();
        var fired = 0;
        EventCenter.GetInstance().AddEventListener(SceneDataMgr.FailPanelOver, () => fired++);
        var ui = UIMgr.GetInstance();
        bed.Screens.ShowFail(mapType);
        Assert.True(bed.StepUntil(() => ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst) != null, 10));
        var panel = ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst)!;
        var text = panel.text_time!;
        Assert.Equal(first, text.text);
        // The timer drops by 2 a frame, so half of what is gone is the number of frames already
        // spent while waiting for the panel. Taking them off the first step keeps the checks at
        // frames 50, 100, 149 and 150.
        var frames = (SceneFailPanel.StartCount - panel.timer) / 2;
        bed.Step(50 - frames);
        Assert.Equal(SceneFailPanel.CountdownText(2), text.text);
        bed.Step(50);
        Assert.Equal(SceneFailPanel.CountdownText(1), text.text);
        Assert.Equal(0, fired);
        // 50 + 50 + 49 makes 149 frames, one short of the end: the panel must still be there, and
        // the next step closes it and fires the event.
        bed.Step(49);
        Assert.NotNull(ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst));
        bed.Step(1);
        Assert.Null(ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst));
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_defeat_shows_the_countdown_and_the_level_is_played_again_when_it_closes()
    {
        using var bed = new ScreensBed();
        var d = bed.D;
        var entry = bed.Bed.Progress(Game.Tests.battle.director.DirectorBed.MainMap);
        // Emptying the player's blood is enough: the director notices the defeat as frames are
        // stepped.
        d.playercontrol!.nowblood = 0;
        bed.Step();
        var ui = UIMgr.GetInstance();
        Assert.True(bed.StepUntil(() => ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst) != null, 10));
        Assert.Equal(E_Scene_State.Pause, d.e_Scene_State);
        // The countdown takes 150 frames, so 160 leaves a little room.
        Assert.True(bed.StepUntil(() => ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst) == null, 160));
        Assert.True(bed.StepUntil(() => d.e_Scene_State == E_Scene_State.isMonstor, 40));
        Assert.Equal(2, entry.NowLevelState);
        // Full blood shows that the player was restored for the replay, not just that the state
        // changed back.
        Assert.Equal(d.playercontrol.MaxHp, d.playercontrol.nowblood);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void After_a_lost_boss_the_side_panels_boss_button_shows_and_calls_the_boss_again()
    {
        using var bed = new ScreensBed();
        var d = bed.D;
        MainTemplates.Register(bed.World);
        var side = bed.Open<OtherButtonPanel>(OtherButtonPanel.PanelNameConst)!;
        bed.Step(3);
        var entry = bed.Bed.Progress(Game.Tests.battle.director.DirectorBed.MainMap);
        // Hidden before the defeat, so the later check proves that the lost fight brought the
        // button out.
        Assert.False(side.fightboss!.gameObject.activeInHierarchy);

        d.playercontrol!.nowblood = 0;
        bed.Step();
        var ui = UIMgr.GetInstance();
        Assert.True(bed.StepUntil(() => ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst) != null, 10));
        Assert.True(bed.StepUntil(() => ui.GetPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst) == null, 160));
        Assert.True(bed.StepUntil(() => d.e_Scene_State == E_Scene_State.isMonstor, 40));
        Assert.Equal(2, entry.NowLevelState);
        Assert.True(side.fightboss.gameObject.activeInHierarchy, "no way back to the boss");

        // The level's reload screen goes first.
        var at = Engine.Hosting.HeadlessHost.ScreenCenter(side.fightboss.gameObject);
        // The ray may hit a child of the button, such as its picture, so the search climbs through
        // the parents. While something else covers the spot, the climb ends at the root and gives
        // false.
        bool Reaches()
        {
            for (var t = Engine.UI.Raycaster.Raycast(bed.World, at)?.transform; t != null; t = t.parent)
                if (t == side.fightboss!.transform)
                    return true;
            return false;
        }
        // The press has to wait until the button is what a tap at its centre would reach.
        Assert.True(bed.StepUntil(Reaches, 200));
        bed.Press(side.fightboss.gameObject);
        bed.Step();
        Assert.False(side.fightboss.gameObject.activeInHierarchy);
        // Either state counts as the boss fight, since one frame after the press it may already
        // have moved on from the first.
        Assert.True(d.e_Scene_State is E_Scene_State.isBoss or E_Scene_State.BossContinue);
    }

    [Fact]
    public void The_boss_banner_brings_the_boss_after_two_seconds_and_goes_back_to_its_pool()
    {
        using var bed = new ScreensBed();
        var came = 0;
        bed.Screens.BossWarning(ResMgr.Effect_Url + BannerTemplates.Warn, new Vector3(0, 1, 0), () => came++);
        BossCome? banner = null;
        // The assignment inside the condition keeps the banner as soon as an active one turns up.
        Assert.True(bed.StepUntil(() => (banner = Banner()) != null, 10));
        Assert.Equal(BossCome.State, banner!.ani!.state);
        Assert.Equal(0.5f, banner.ani.speed);
        // Time runs at 40 frames a second, so two seconds are 80 frames; stepping 76 stops just
        // before the boss is due.
        bed.Step((int)(BossCome.Seconds * 40) - 4);
        Assert.Equal(0, came);
        Assert.True(bed.StepUntil(() => came == 1, 10));
        bed.Step();
        // The banner is only switched off, not destroyed, which is how a pooled object waits for
        // its next use.
        Assert.False(banner.gameObject.activeInHierarchy);
        Assert.Equal(1, came);

        // Looks at active banners only, as pooled ones may still hang under the same parent.
        BossCome? Banner() => bed.Fight.banners!.gameObject.GetComponentsInChildren<BossCome>().FirstOrDefault(b => b.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_black_screen_keeps_sounds_off_and_two_quick_taps_bring_the_game_back()
    {
        using var bed = new ScreensBed();
        var music = MusicMgr.GetInstance();
        // The director lets sounds play once it exists.
        Assert.False(music.IsHeiPingSource());
        var panel = bed.Open<HeiPing>(HeiPing.PanelNameConst)!;
        bed.Step(2);
        Assert.True(bed.D.isheiping);
        Assert.True(music.IsHeiPingSource());
        music.PlayOtherSound("drop", false, null);
        bed.Step();
        // The sound was asked for and a frame has passed, yet nothing may be in the list while the
        // screen is black.
        Assert.Empty(music.soundList);

        var mask = panel.GetControl<Button>(HeiPing.Mask)!.gameObject;
        // One tap, then a second after more than half a second: still a first tap.
        bed.Press(mask);
        // 30 frames are 0.75 seconds, too long for a pair.
        bed.Step(30);
        bed.Press(mask);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<HeiPing>(HeiPing.PanelNameConst));
        // 5 frames are 0.125 seconds, so the third press pairs with the second, and the panel
        // closes.
        bed.Step(5);
        bed.Press(mask);
        bed.Step();
        Assert.Null(UIMgr.GetInstance().GetPanel<HeiPing>(HeiPing.PanelNameConst));
        Assert.False(bed.D.isheiping);
        // The same sound as before now gets into the list, which shows that the black screen was
        // what held it back.
        music.PlayOtherSound("drop", false, null);
        bed.Step();
        Assert.NotEmpty(music.soundList);
    }
}
