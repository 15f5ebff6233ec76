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
        (SkillRoot, SkillPictures.Make),
        ("Texture/head/", PortraitPictures.Head),
        ("Texture/bust/", PortraitPictures.Bust),
        ("Texture/attricon/", BadgePictures.AttrIcon),
        ("Texture/main/", BadgePictures.RoundButton),
        ("Texture/single/", BadgePictures.RoundButton),
        (PicturePreload.BackdropRoot, BattleBackgrounds.Make),
        ("Texture/attrreamlup/", RealmPictures.Make),
        (LingBaoRoot, TreasurePictures.Make),
        ("Texture/UIEffect/", EffectPictures.Make),
        ("Texture/board/", BoardPictures.Make),
    ];

    const string LingBaoRoot = "Texture/lingbao/";
    const string SkillRoot = "Texture/skill/";

    public static void Register(GameWorld world)
    {
        foreach (var (root, make) in Roots)
        {
            // Treasures and skills are drawn as what their own names say, so their pictures ask the tables.
            Func<string, Sprite> draw = root switch
            {
                LingBaoRoot => name => TreasurePictures.Make(name, PictureLabels.Treasure(world, name)),
                SkillRoot => name => SkillPictures.Make(name, PictureLabels.Skill(world, name)),
                _ => make,
            };
            var drawOrTake = root == PicturePreload.BackdropRoot
                ? name => PicturePreload.TryTake(root + name, out var ready) ? ready : draw(name)
                : draw;
            world.Resources.RegisterSpriteProvider(root, name => Draw(drawOrTake, name));
        }
    }

    /// <summary>The picture for a name under a root, or null when the name is empty.</summary>
    public static Sprite? Draw(Func<string, Sprite> make, string name) => string.IsNullOrWhiteSpace(name) ? null : make(name);
}
