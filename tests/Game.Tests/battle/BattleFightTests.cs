using Game.battle;
using Game.config;

namespace Game.Tests.battle;

public class BattleFightTests
{
    [Fact]
    public void The_player_kills_a_band_of_the_first_farming_map()
    {
        using var bed = new BattleBed();
        var player = bed.SpawnPlayer();
        var band = new[] { 104101, 104102, 104103, 104101 }.Select(id => bed.Spawn<MonstorControl>(BattleBed.Row(id))).ToList();
        Assert.Equal(4, player.targets.Count);

        Assert.True(bed.StepUntil(() => bed.Dead.Count == band.Count, 40 * 120), $"dead {bed.Dead.Count}, hp {string.Join(",", band.Select(m => m.nowblood))}");
        Assert.Empty(player.targets);
        Assert.Equal(0, bed.PlayerDeaths);
        Assert.Empty(bed.W.Errors);
    }
}
