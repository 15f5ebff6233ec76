using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>Fits the backing strip of a gain tip to what it shows this time.</summary>
static class TipsLayout
{
    /// <summary>Space left after the last text inside the strip.</summary>
    public const float EndPad = 18;

    /// <summary>
    /// Puts each text after the one before (a gap apart) and stretches the strip to end a little
    /// after the last. Strip and texts are left-pivoted children of the tip's root.
    /// </summary>
    public static void Row(RectTransform? backing, float gap, params Text[] texts)
    {
        for (var i = 1; i < texts.Length; i++)
        {
            var prev = texts[i - 1].rectTransform;
            texts[i].rectTransform.anchoredPosition = new Vector2(prev.anchoredPosition.X + texts[i - 1].preferredWidth + gap, texts[i].rectTransform.anchoredPosition.Y);
        }
        if (backing == null || texts.Length == 0)
            return;
        var last = texts[^1];
        var right = last.rectTransform.anchoredPosition.X + last.preferredWidth + EndPad;
        backing.sizeDelta = new Vector2(MathF.Max(0, right - backing.anchoredPosition.X), backing.sizeDelta.Y);
        KeepOnScreen(backing);
    }

    /// <summary>
    /// Moves the tip left by as much as its strip runs past the screen's right edge, so a long
    /// name with a large count stays readable in the reward corner.
    /// </summary>
    static void KeepOnScreen(RectTransform backing)
    {
        if (backing.parent is not { } tip || GameWorld.Current.GetSingleton<UIMgr>()?.canvas is not { } canvas)
            return;
        var over = backing.WorldBounds().xMax - canvas.WorldBounds().xMax;
        if (over > 0)
            tip.position -= new Vector3(over, 0, 0);
    }

    /// <summary>The character written on an item tile: the first of the item's name.</summary>
    public static string FirstChar(string? name) => string.IsNullOrEmpty(name) ? "" : char.IsSurrogate(name[0]) && name.Length > 1 ? name[..2] : name[..1];
}
