using System.Numerics;
using Engine;
using Game.art;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The effect templates under the effect root ("Prefab/Effect/" + name), one per entry of the
/// catalogue: the effect component of its kind on the root, with its timing, and its look.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Draw orders: whole-scene effects over the fighters, the rest over those.</summary>
    public const int SceneOrder = 900;
    public const int EffectOrder = 1000;

    public static void Register(GameWorld world)
    {
        foreach (var look in EffectCatalogue.All)
        {
            var captured = look;
            world.Resources.RegisterTemplate(ResMgr.Effect_Url + look.name, () => Build(captured));
        }
    }

    public static GameObject Build(EffectLook look)
    {
        var root = new GameObject(look.name);
        switch (look.kind)
        {
            case EffectKind.Bullet:
                {
                    var sprite = Picture(root, look, EffectOrder);
                    var bullet = root.AddComponent<BulletControl>();
                    bullet.speed = look.speed;
                    bullet.r_min = look.rMin;
                    bullet.r_max = look.rMax;
                    bullet.isrotate = true;
                    // The picture's head is at its top: centre it a little behind the head.
                    sprite.pivot = new Vector2(0.5f, 0.7f);
                    break;
                }
            case EffectKind.Line:
                {
                    Lines(root, look);
                    var line = root.AddComponent<Lightning>();
                    Timing(line, look);
                    break;
                }
            case EffectKind.Chain:
                {
                    Lines(root, look);
                    var chain = root.AddComponent<ChainLightning>();
                    Timing(chain, look);
                    break;
                }
            case EffectKind.HitShow:
                {
                    Animated(root, look, EffectOrder);
                    var show = root.AddComponent<HitShowControl>();
                    show.lasttime = look.lasttime;
                    show.atktime = look.atktime;
                    show.isFiexdPos = look.fixedPos;
                    break;
                }
            case EffectKind.HoleScene:
                {
                    Animated(root, look, SceneOrder);
                    var scene = root.AddComponent<HoleSceneAtkControl>();
                    scene.lasttime = look.lasttime;
                    scene.atktime = look.atktime;
                    break;
                }
            case EffectKind.Timed:
                {
                    Animated(root, look, EffectOrder);
                    root.AddComponent<DeleteEffectSelf>().time = look.lasttime;
                    break;
                }
            case EffectKind.Placed:
                {
                    var ani = Animated(root, look, EffectOrder);
                    if (look.loop)
                        ani.SetClips(FigureClips.EffectLoop);
                    var play = root.AddComponent<PlayOnEnable>();
                    play.loop = look.loop;
                    play.life = look.lasttime;
                    break;
                }
        }
        return root;
    }

    static void Timing(LineEffectBase line, EffectLook look)
    {
        line.lasttime = look.lasttime;
        line.atktime = look.atktime;
        line.distans = look.distans;
    }

    /// <summary>The effect's picture on the object itself, at its size (the picture's height in world units).</summary>
    static SpriteRenderer Picture(GameObject go, EffectLook look, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = GameWorld.Current.Resources.GetSprite(EffectSprites.PathOf(look));
        var (w, h) = EffectSprites.SizeOf(look.shape);
        r.size = new Vector2(look.size * w / h, look.size);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>An animation player moving a "Body" child that carries the picture.</summary>
    static FigureAnimation Animated(GameObject root, EffectLook look, int order)
    {
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var picture = Picture(body, look, order);
        // A whole-scene effect lies over everything: the fighters stay in sight through it.
        if (look.kind == EffectKind.HoleScene)
            picture.color = new Color(1f, 1f, 1f, 0.6f);
        var ani = root.AddComponent<FigureAnimation>();
        ani.SetClips(FigureClips.Effect);
        return ani;
    }

    /// <summary>A bright core line and a wide faint glow line under it.</summary>
    static void Lines(GameObject root, EffectLook look)
    {
        var glowGo = new GameObject("Glow");
        glowGo.transform.SetParent(root.transform, false);
        var glow = glowGo.AddComponent<LineRenderer>();
        glow.startWidth = look.width * 3.2f;
        glow.endWidth = look.width * 2.2f;
        glow.color = ColorMath.Hsv(look.hue, look.saturation, 0.95f, 0.35f);
        glow.endColor = ColorMath.Hsv(look.hue, look.saturation, 0.95f, 0.25f);
        glow.sortingOrder = EffectOrder;
        var core = root.AddComponent<LineRenderer>();
        core.startWidth = look.width;
        core.endWidth = look.width * 0.7f;
        core.color = ColorMath.Hsv(look.hue, look.saturation * 0.25f, 1f);
        core.endColor = ColorMath.Hsv(look.hue, look.saturation * 0.45f, 1f, 0.9f);
        core.sortingOrder = EffectOrder + 1;
    }
}
