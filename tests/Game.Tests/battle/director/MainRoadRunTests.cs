/*
 * Plays one long game: the tutorial map, the tribulation on map 2, then thirty minutes on the main
 * road in three blocks of ten. The test takes the place of the dialogue and the player by setting
 * the director's spawn fields, loading the map, calling the boss again and trying realm
 * breakthroughs. Each block's gains go to the test output for reading; the final checks ask only
 * for progress in levels and bosses and for an empty error list.
 */
using Game.battle;
using Game.framework;
using Game.player;
using Xunit.Abstractions;

namespace Game.Tests.battle.director;

/// <summary>A new player from the tutorial's tribulation through thirty minutes on the main road.</summary>
public class MainRoadRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// The world runs at 40 frames to a second of game time, so a minute is 2400 frames.
    /// </summary>
    const int FramesPerMinute = 40 * 60;

    [Fact]
    public void Tutorial_then_thirty_minutes_on_the_main_road_pass_levels_and_bosses_without_errors()
    {
        // The tutorial flag keeps the bed from setting the guide step and the weapon, so the game
        // begins as a new player's does.
        using var bed = new DirectorBed(tutorial: true);
        var d = bed.D;
        var info = PlayerInfoMgr.GetInstance();
        Assert.Equal(1, d.mapInfo.ID);
        Assert.Equal(4, d.TianJieSkills.Count);
        // The tutorial's dialogue lets the tribulation begin (its step of kind 5 with 7).
        d.map_freshnum += 7;
        // One spawn every half second; the state set next is what lets the director start
        // spawning.
        d.monstorFreshTime = 0.5f;
        d.e_Scene_State = E_Scene_State.isMonstor;
        bed.Step(FramesPerMinute / 2);
        // Then the dialogue takes the player into the heavenly tribulation itself.
        d.LoadNewScene(E_Scene_Load_Type.NewScene, 2, 0, 0);
        // The director has to find its own way back to the main map: all three conditions must
        // hold together within three minutes, or 7200 frames.
        var over = bed.StepUntil(() => info.playerInfo.GuildStep == 2 && d.mapInfo.ID == DirectorBed.MainMap && d.e_Scene_State == E_Scene_State.isMonstor, FramesPerMinute * 3);
        Assert.True(over, $"step {info.playerInfo.GuildStep} map {d.mapInfo.ID} state {d.e_Scene_State} bosses {bed.Live(2)} monsters {bed.Live(1)} fails {bed.Screens.Fails.Count} warnings {bed.Screens.Warnings.Count} hp {d.playercontrol?.nowblood} cap {d.map_freshnum} {string.Join(';', bed.W.Errors)}");
        Assert.Empty(d.TianJieSkills);
        // The four fighters under key 6, on the player's side, have one second to appear.
        Assert.True(bed.StepUntil(() => bed.Live(6) == 4, 40));

        var history = info.playerInfo.playerHistoryData;
        var entry = bed.Progress(DirectorBed.MainMap);
        // Totals since the game began, so gains are taken as differences between two readings.
        int Kills() => history.KillMonsterNum + history.KillEliteNum;
        int Bosses() => history.KillBossNum + history.KillLegendBossNum + history.KillEpicBossNum + history.KillMythBossNum;
        int Equipment() => bed.Screens.Loot.Count(l => l.item.BagType == (int)E_BagType.Equip);
        // Read after the tutorial, so its kills and losses do not count towards the main road.
        var start = (level: entry.MaxLevel, kills: Kills(), bosses: Bosses(), deaths: bed.Screens.Fails.Count, money: info.playerInfo.Money, exp: info.playerInfo.Exp, equip: Equipment());
        output.WriteLine($"after the tutorial: level {start.level}, money {start.money}, exp {start.exp}");
        var last = start;
        var levels = new List<int>();
        for (var block = 1; block <= 3; block++)
        {
            // Both counters start again with each block, so a stay that crosses from one block to
            // the next is measured in two parts.
            var stalledFrames = 0;
            var longest = 0;
            var bandLevel = entry.MaxLevel;
            for (var f = 0; f < FramesPerMinute * 10; f++)
            {
                bed.Step();
                // After a failed boss the player calls it again with the side panel's button a minute later.
                if (entry.NowLevelState == 2 && d.e_Scene_State == E_Scene_State.isMonstor && f % FramesPerMinute == 0)
                    d.BossWillCome(null);
                // Every half minute the player spends the experience on a realm breakthrough when it pays for one.
                if (f % (FramesPerMinute / 2) == 0)
                    Game.cultivation.RealmRules.Try(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml);
                // bandLevel still holds the level of the frame before, so it may be updated only
                // after this comparison. A level gained sets the count back to 0.
                stalledFrames = entry.MaxLevel == bandLevel ? stalledFrames + 1 : 0;
                bandLevel = entry.MaxLevel;
                longest = Math.Max(longest, stalledFrames);
            }
            var now = (level: entry.MaxLevel, kills: Kills(), bosses: Bosses(), deaths: bed.Screens.Fails.Count, money: info.playerInfo.Money, exp: info.playerInfo.Exp, equip: Equipment());
            // The stay is counted in frames and divided as whole numbers: 1230 frames print as 30
            // s.
            output.WriteLine($"minutes {(block - 1) * 10}-{block * 10}: levels +{now.level - last.level} (to {now.level}), kills {now.kills - last.kills}, bosses {now.bosses - last.bosses}, deaths {now.deaths - last.deaths}, money +{now.money - last.money}, exp +{now.exp - last.exp}, equipment {now.equip - last.equip}; longest stay on a level {longest / 40} s");
            output.WriteLine($"  realm {PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml}; weights player {string.Join('/', d.mapAttrChancePlayer)}, monsters {string.Join('/', d.mapAttrChanceMon)}; player hp {d.playercontrol!.MaxHp} atk {d.playercontrol.nowAttrInfo.Atk}; boss hp {d.dc_creatureinfo[2].FirstOrDefault()?.AttrInfo?.Hp} atk {d.dc_creatureinfo[2].FirstOrDefault()?.AttrInfo?.Atk}");
            levels.Add(now.level - last.level);
            // Moves the base forward, so the next block prints its own gain and not the sum since
            // the start.
            last = now;
        }
        // Measured over the whole half hour, since a single block may pass without a new level.
        Assert.True(last.level > start.level);
        Assert.True(last.bosses > start.bosses);
        Assert.Empty(bed.W.Errors);
    }
}
