using Engine;

namespace Game.art;

/// <summary>
/// Registers the generated pictures under the game's picture roots. Every non-empty name under
/// a root gives a picture (unknown names get the root's generic kind); the resource store keeps
/// each one after it is first drawn. The catalogue is in docs/pictures.md.
/// </summary>
public static class GamePictures
{
    /// <summary>Each root and what draws a name under it.</summary>
    public static readonly IReadOnlyList<(string root, Func<string, Sprite> make)> Roots =
    [
        ("Texture/common/", CommonPictures.Make),
        ("Texture/item/", ItemPictures.Make),
        ("Texture/skill/", SkillPictures.Make),
        ("Texture/head/", PortraitPictures.Head),
        ("Texture/bust/", PortraitPictures.Bust),
        ("Texture/attricon/", BadgePictures.AttrIcon),
        ("Texture/main/", BadgePictures.RoundButton),
        ("Texture/single/", BadgePictures.RoundButton),
        ("Texture/battlebg/", BattleBackgrounds.Make),
        ("Texture/attrreamlup/", RealmPictures.Make),
        (LingBaoRoot, TreasurePictures.Make),
        ("Texture/UIEffect/", EffectPictures.Make),
        ("Texture/board/", BoardPictures.Make),
    ];

    const string LingBaoRoot = "Texture/lingbao/";

    public static void Register(GameWorld world)
    {
        foreach (var (root, make) in Roots)
        {
            // A treasure is drawn as what its own name says, so its picture asks the tables.
            Func<string, Sprite> draw = root == LingBaoRoot ? name => TreasurePictures.Make(name, TreasureLabels.Of(world, name)) : make;
            world.Resources.RegisterSpriteProvider(root, name => Draw(draw, name));
        }
    }

    /// <summary>The picture for a name under a root, or null when the name is empty.</summary>
    public static Sprite? Draw(Func<string, Sprite> make, string name) => string.IsNullOrWhiteSpace(name) ? null : make(name);
}
