using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// Fighter bodies: the figure picture on a "Body" child (feet at the object's origin, standing in
/// depth with the others), its light overlay "Flash", the anchors fighters use ("BeAtkPos" where
/// hits land, "HpBarPos" over the head, "ShotPos" in front) and the animation player with the
/// fighter clips, playing "idle".
/// </summary>
public static class FigureBodies
{
    /// <summary>A body's height in world units for a standing fighter.</summary>
    public const float FighterHeight = 1.25f;

    /// <summary>Draw order of the bodies: under the fighters' head bars and the effects (bodies sort by height among themselves).</summary>
    public const int BodyOrder = -1000;

    /// <summary>The anchors' names.</summary>
    public const string HitAnchor = "BeAtkPos";
    public const string HpBarAnchor = "HpBarPos";
    public const string ShotAnchor = "ShotPos";

    /// <summary>Puts a body on root (a new object when null) and returns its animation player.</summary>
    public static FigureAnimation AddBody(GameObject root, FigureKind kind, string look, float height = FighterHeight)
    {
        var res = GameWorld.Current.Resources;
        var size = new Vector2(height * FigurePictures.Width / FigurePictures.Height, height);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var picture = body.AddComponent<SpriteRenderer>();
        picture.sprite = res.GetSprite(FigurePictures.PathOf(kind, look));
        picture.size = size;
        picture.pivot = new Vector2(0.5f, 0f);
        picture.ySort = true;
        picture.sortingOrder = BodyOrder;
        var flashGo = new GameObject("Flash");
        flashGo.transform.SetParent(body.transform, false);
        var flash = flashGo.AddComponent<SpriteRenderer>();
        flash.sprite = res.GetSprite(FigurePictures.FlashPathOf(kind, look));
        flash.size = size;
        flash.pivot = new Vector2(0.5f, 0f);
        flash.ySort = true;
        flash.sortingOrder = BodyOrder;
        flash.color = new Color(1f, 0.97f, 0.88f, 0f);
        Anchor(root, HitAnchor, 0f, height * 0.5f);
        Anchor(root, HpBarAnchor, 0f, height * 1.05f);
        Anchor(root, ShotAnchor, height * 0.3f, height * 0.55f);
        var ani = root.AddComponent<FigureAnimation>();
        ani.restClip = FigureClips.Idle;
        return ani;
    }

    /// <summary>A whole body object, named name.</summary>
    public static GameObject Build(string name, FigureKind kind, string look, float height = FighterHeight)
    {
        var root = new GameObject(name);
        AddBody(root, kind, look, height);
        return root;
    }

    /// <summary>
    /// The body kind for a fighter of a creature type (the `Creature.Type` numbers): the player,
    /// friends and heroes stand as people, the spirit body glows, the natal treasure is a sword,
    /// pets and wandering monsters are beasts, bosses and their summons demons.
    /// </summary>
    public static FigureKind KindOfCreatureType(int type) => type switch
    {
        1 or 9 => FigureKind.Beast,
        2 or 7 or 12 => FigureKind.Demon,
        10 => FigureKind.Treasure,
        11 => FigureKind.Spirit,
        _ => FigureKind.Cultivator,
    };

    static void Anchor(GameObject root, string name, float x, float y)
    {
        var a = new GameObject(name);
        a.transform.SetParent(root.transform, false);
        a.transform.localPosition = new Vector3(x, y, 0f);
    }
}
