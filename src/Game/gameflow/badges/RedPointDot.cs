using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;

namespace Game.gameflow;

/// <summary>
/// The badge's dot: a small cinnabar-red disc with a light rim at the top-right corner of its
/// button, hidden until the node counts something. Screens building a badge button call
/// <see cref="AddNode"/> from their template.
/// </summary>
public static class RedPointDot
{
    /// <summary>Name of the dot's object.</summary>
    public const string DotName = "redPoint";

    public const int Size = 24;

    /// <summary>
    /// Puts a dot on host and a badge node of the kind on host; both wake with the host, so call
    /// it while the host is being built (a template) or inactive.
    /// </summary>
    public static RedPointLogic AddNode(GameObject host, E_RedPonit_Fun kind, RedPointLogic? parent = null, bool ismainsub = false)
    {
        var node = host.AddComponent<RedPointLogic>();
        node.functype = kind;
        node.initparent = parent;
        node.ismainsub = ismainsub;
        node.redPoint = Create(host.transform);
        return node;
    }

    /// <summary>The dot alone, inactive, at the parent's top-right corner.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = GameObject.CreateUI(DotName, parent);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Size, Size);
        rt.anchoredPosition = new Vector2(-Size / 3f, -Size / 3f);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite();
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>The dot's picture, drawn once per world.</summary>
    public static Sprite Sprite()
    {
        var world = GameWorld.Current;
        if (world.GetSingleton<DotSprite>() is { } held)
            return held.Sprite;
        var p = new Painter(Size, Size);
        var c = Size / 2f;
        var disc = new Circle(c, c, c - 2.5f);
        p.Shadow(disc, 0, 1, 1.2f, new Color(0, 0, 0, 0.5f));
        p.Fill(disc, Paint.Radial(c, c - 3, c, new Color(1f, 0.42f, 0.36f), GamePalette.Cinnabar, GamePalette.CinnabarDeep, 0.6f));
        p.Stroke(disc, 1.4f, GamePalette.GoldLight, 0.9f);
        var sprite = p.ToSprite(DotName);
        world.SetSingleton(new DotSprite(sprite));
        return sprite;
    }

    sealed record DotSprite(Sprite Sprite);
}
