using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// Small helpers for template builders: rectangles, pictures with a colour to fall back on,
/// and texts. Layout lives in the builders; behaviour lives in the panel components.
/// </summary>
public static class UIBuild
{
    /// <summary>A UI object that fills its parent.</summary>
    public static GameObject Stretched(string name, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.StretchToParent();
        return go;
    }

    /// <summary>A UI object filling its parent less an inset on every side.</summary>
    public static GameObject Inset(string name, Transform parent, float inset)
    {
        var go = Stretched(name, parent);
        go.rectTransform!.offsetMin = new Vector2(inset, inset);
        go.rectTransform.offsetMax = new Vector2(-inset, -inset);
        return go;
    }

    /// <summary>A UI object of a fixed size, its centre at pos from the anchor (the parent's centre by default).</summary>
    public static GameObject Box(string name, Transform parent, Vector2 size, Vector2 pos, Vector2? anchor = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return go;
    }

    /// <summary>
    /// An image showing the picture at spritePath (tinted), or a plain fallback colour while the
    /// picture does not exist. A picture with borders is drawn nine-sliced.
    /// </summary>
    public static Image AddImage(GameObject go, string? spritePath, Color fallback, Color? tint = null)
    {
        var image = go.AddComponent<Image>();
        var sprite = spritePath == null ? null : GameWorld.Current.Resources.GetSprite(spritePath);
        image.sprite = sprite;
        image.color = sprite == null ? fallback : tint ?? Color.white;
        if (sprite is { HasBorder: true })
            image.type = ImageType.Sliced;
        return image;
    }

    public static Text AddText(GameObject go, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        return t;
    }
}
