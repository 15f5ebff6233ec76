/*
 * Checks that a treasure's picture follows the kind found in its label. The first two tests feed
 * KindOf single names, where null means that no kind was recognised. The last one walks both
 * treasure tables and compares the sprite served by the world's resources with one made directly
 * from the same picture name and label.
 */
using Game.art;
using Game.config;
using Game.Tests.content;

namespace Game.Tests.art;

/// <summary>Treasure pictures show what the treasure's name says.</summary>
public sealed class TreasurePicturesTests
{
    [Theory]
    [InlineData("轩辕剑", "Sword")]
    [InlineData("伏羲琴", "Zither")]
    [InlineData("神农鼎", "Cauldron")]
    [InlineData("以心血温养的本命飞剑", "Sword")]
    [InlineData("以心血温养的本命玄盾", "Shield")]
    [InlineData("以心血温养的本命灵珠", "Pearl")]
    [InlineData("紫金铃", "Bell")]
    [InlineData("天机镜", "Mirror")]
    [InlineData("紫金葫芦", "Gourd")]
    public void TheNameSaysTheTreasure(string name, string kind) => Assert.Equal(kind, TreasurePictures.KindOf(name)?.ToString());

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("山河图")]
    public void ANameThatSaysNoTreasureLeavesItToThePictureName(string? name) => Assert.Null(TreasurePictures.KindOf(name));

    [RealContentFact]
    public void EveryTreasurePictureOfTheTablesIsDrawnAsItsTreasure()
    {
        using var w = new TestWorld(ContentRoot.Path);
        // The pictures must be registered and the tables loaded before the sprites are asked for
        // below.
        GamePictures.Register(w.World);
        Assert.True(GameSheetMgr.GetInstance().Init());
        // The two tables keep the label in different columns: Name in one, Desc in the other.
        var named = GameSheetMgr.dc_ShenQi.Values.Select(r => (picture: r.Res!, label: r.Name!))
            .Concat(GameSheetMgr.dc_BenMingFaBao.Values.Select(r => (picture: r.Icon!, label: r.Desc!)));
        foreach (var (picture, label) in named)
        {
            Assert.True(TreasurePictures.KindOf(label) != null, $"{label} names no treasure that can be drawn");
            var drawn = w.World.Resources.GetSprite("Texture/lingbao/" + picture)!.picture;
            Assert.Equal(TreasurePictures.Make(picture, label).picture.Pixels, drawn.Pixels);
        }
    }
}
