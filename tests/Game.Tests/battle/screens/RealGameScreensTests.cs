/*
 * Boots the whole game headless on the real content folder with a saved player, and takes it from
 * the loading screen into a running fight. The order matters: save file and settings first, then
 * boot, the wait for HealthyGamePanel to go, the logon click and only then the overlay checks.
 * Each wait steps the host up to a limit and its result is asserted, so a stall fails at its own
 * stage.
 */
using Engine;
using Game.battle;
using Game.framework;
using Game.gameflow;

namespace Game.Tests.battle.screens;

/// <summary>The battle screens in the game as it starts: the overlay is up, numbers float over the fight and sounds may play.</summary>
public class RealGameScreensTests
{
    [Fact]
    public void In_the_started_game_the_overlay_shows_damage_numbers_and_flying_loot_from_the_directors_fight()
    {
        // A player past the tutorial (a plain record is read as it is).
        var folder = Path.Combine(Path.GetTempPath(), "xiantu-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "PlayerInfo.txt"), "{\"GuildStep\":2}");
        using var w = new TestWorld(contentRoot: GameWorld.FindContentRoot(), dataFolder: folder);
        w.World.Settings.SetInt(StartUpKeys.IsAgree, 1);
        w.World.Settings.SetInt(StartUpKeys.IsAnti, 1);
        GameBoot.Boot(w.World);
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<LoadingPanel>("LoadingPanel") != null, 20));
        // The button on LoadingPanel is clicked only once HealthyGamePanel has gone, because Click
        // must return true for the test to go on.
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<HealthyGamePanel>("HealthyGamePanel") == null, 80));
        Assert.True(w.Host.Click("Canvas(Clone)/Top/LoadingPanel(Clone)/logon"));
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<LoadingPanel>("LoadingPanel") == null, 100));

        var ui = UIMgr.GetInstance();
        var fight = ui.GetPanel<FightPanel>(FightPanel.PanelNameConst);
        Assert.NotNull(fight);
        Assert.Same(fight, ui.foreverpanelDic[FightPanel.PanelNameConst]);
        Assert.IsType<FightScreens>(BattleScreens.Current);
        Assert.False(MusicMgr.GetInstance().IsHeiPingSource());

        var d = SceneDataMgr.GetInstance();
        var holders = new[] { fight!.hurt_common!, fight.hurt_crit!, fight.hurt_skill!, fight.hurt_qiege! };
        // Any of the four holders will do, since the fight decides which kind of number appears
        // first.
        var ok = w.Host.StepUntil(() => holders.Any(h => h.gameObject.GetComponentsInChildren<TipsText>().Any(t => t.gameObject.activeInHierarchy)), 1200);
        Assert.True(ok, $"{d.mapInfo.ID} {d.e_Scene_State} {d.creatures.Count} {d.playercontrol?.nowAttrInfo.Atk} {w.World.Time.frameCount} {string.Join(";", w.Lines.TakeLast(8).Select(l => l.text))}");
        // Kills drop loot that flies as icons over the fight.
        Assert.True(w.Host.StepUntil(() => fight.drop_items!.gameObject.GetComponentsInChildren<DropItem>().Any(i => i.gameObject.activeInHierarchy && i.IsFlying), 40 * 120));
        Assert.Empty(w.Errors);
    }
}
