/*
 * Plays whole fights on a BattleBed instead of single hits: a won farming fight, a won boss fight
 * with summons, and a lost one. A test spawns the player before the enemies, steps the bed until a
 * condition holds or the step allowance (4800 or 24000) runs out, then reads deaths, blood and the
 * logged errors.
 */
using Game.battle;
using Game.config;
using Game.framework;

namespace Game.Tests.battle;

public class BattleFightTests
{
    [Fact]
    public void The_player_kills_a_band_of_the_first_farming_map()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        // The repeated 104101 gives two monsters of one row. ToList does the spawning once, so the
        // later reads of band create no new monsters.
        var band = new[] { 104101, 104102, 104103, 104101 }.Select(id => bed.Spawn<MonstorControl>(BattleBed.Row(id))).ToList();
        Assert.Equal(4, player.targets.Count);

        Assert.True(bed.StepUntil(() => bed.Dead.Count == band.Count, 40 * 120), $"dead {bed.Dead.Count}, hp {string.Join(",", band.Select(m => m.nowblood))}");
        Assert.Empty(player.targets);
        Assert.Equal(0, bed.PlayerDeaths);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void The_player_beats_a_boss_that_summons_its_dogs()
    {
        using var bed = new BattleBed();
        bed.Field.e_Scene_State = E_Scene_State.BossContinue;
        var player = bed.SpawnPlayer();
        var boss = bed.SpawnBoss(104105, scale: 600);
        Assert.Equal([8015, 8013], boss.monsterSkillControls.Select(c => c.skillid));

        // The empty target list keeps the fight going past the boss's death until the player has
        // nothing left to attack. The message is built after the stepping, so it shows the final
        // state.
        Assert.True(bed.StepUntil(() => bed.Dead.Contains(boss) && bed.Field.Summons.Count > 0 && player.targets.Count == 0, 40 * 600),
            $"boss {boss.nowblood}, summons {bed.Field.Summons.Count}, player {player.nowblood}/{player.MaxHp}");
        Assert.Contains(bed.Dead, d => d is BossDogControl);
        Assert.Equal(0, bed.PlayerDeaths);
        Assert.True(bed.Mgr.allHurt >= boss.MaxHp);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void The_player_falls_to_a_far_stronger_band()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer(tutorial: false);
        var band = new[] { 101125, 107601, 108251 }.Select(id => bed.SpawnBoss(id)).ToList();
        Assert.True(bed.StepUntil(() => bed.PlayerDeaths > 0, 40 * 120), $"player {player.nowblood}/{player.MaxHp} atk {player.nowAttrInfo.Atk}");
        Assert.All(band, b => Assert.True(b.nowblood > 0));
        Assert.Empty(bed.W.Errors);
    }
}
