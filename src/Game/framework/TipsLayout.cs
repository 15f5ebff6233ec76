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
    }

    /// <summary>The character written on an item tile: the first of the item's name.</summary>
    public static string FirstChar(string? name) => string.IsNullOrEmpty(name) ? "" : char.IsSurrogate(name[0]) && name.Length > 1 ? name[..2] : name[..1];
}
