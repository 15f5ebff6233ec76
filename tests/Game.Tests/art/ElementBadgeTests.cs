/*
 * Checks how a badge's picture name becomes an element index with a resist flag, or null when it
 * names no element.
 */
using Game.art;

namespace Game.Tests.art;

/// <summary>Attribute badges of the five elements carry their element.</summary>
public sealed class ElementBadgeTests
{
    /// <summary>
    /// The def and dehurt endings set the flag, while pre and atkpro leave it clear.
    /// </summary>
    [Theory]
    [InlineData("jin", 0, false)]
    [InlineData("attr_mu", 1, false)]
    [InlineData("attr_shuipre", 2, false)]
    [InlineData("attr_huodef", 3, true)]
    [InlineData("attr_tudehurt", 4, true)]
    [InlineData("attr_huoatkpro", 3, false)]
    [InlineData("linggen_3_2", 2, false)]
    public void AnElementsAttributeIsKnownByItsPictureName(string name, int element, bool resist) =>
        Assert.Equal((element, resist), BadgePictures.ElementOf(name));

    /// <summary>
    /// The first row starts like jin and the last like tu, so matching on the prefix alone would
    /// fail here.
    /// </summary>
    [Theory]
    [InlineData("attr_jinggu")]   // bones, not metal
    [InlineData("attr_tizhi")]
    [InlineData("attr_hp")]
    [InlineData("linggen_9_1")]
    [InlineData("tuxyz")]
    public void OtherNamesAreNoElement(string name) => Assert.Null(BadgePictures.ElementOf(name));
}
