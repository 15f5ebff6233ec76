using Game.battle;

namespace Game.Tests.battle;

/// <summary>The battle page's band, made larger by its setting for measuring a busy frame.</summary>
public sealed class BattleGalleryBandTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 4)]
    [InlineData(20, 20)]
    [InlineData(1000, BattleGallery.MaxBandSize)]
    public void TheBandTakesItsMonstersInTurn(int wanted, int count)
    {
        var ids = BattleGallery.Monsters(wanted);
        Assert.Equal(count, ids.Length);
        for (var i = 0; i < ids.Length; i++)
            Assert.Equal(BattleGallery.Band[i % BattleGallery.Band.Length], ids[i]);
    }
}
