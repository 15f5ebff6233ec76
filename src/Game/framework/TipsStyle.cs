/*
 * Holds the fixed colours that the tip and dialog builders hand to UIBuild, some derived from
 * GamePalette and others written out as channel values. A colour passed to AddImage with a picture
 * path is only a fallback: once the picture exists it is drawn with a white tint, and neither the
 * colour nor its alpha shows. With a null path the colour itself is drawn.
 */
using Engine;
using Game.art;

namespace Game.framework;

/// <summary>The colours of the tips: ink backings, gold accents and one colour per kind of number.</summary>
static class TipsStyle
{
    /// <summary>
    /// Fallback for the ribbon of the power count-up, seen only while the title_ribbon picture is
    /// missing.
    /// </summary>
    public static readonly Color Backing = GamePalette.InkDeep.WithAlpha(0.8f);
    /// <summary>The plate of a passing message: nearly opaque, so the words read over a busy battle.</summary>
    public static readonly Color Plate = GamePalette.InkDeep.WithAlpha(0.94f);
    public static readonly Color BackingSoft = GamePalette.InkDeep.WithAlpha(0.6f);
    public static readonly Color GoldLine = GamePalette.Gold.WithAlpha(0.85f);
    public static readonly Color Outline = new(0.03f, 0.03f, 0.05f, 0.92f);
    public static readonly Color TextLight = GamePalette.TextLight;
    /// <summary>
    /// The yes button's caption keeps this colour with or without its picture, so it must read on
    /// both btn_gold and ButtonGold.
    /// </summary>
    public static readonly Color TextInk = GamePalette.TextInk;
    public static readonly Color TextMuted = GamePalette.TextMuted;
    public static readonly Color Title = GamePalette.TextTitle;
    /// <summary>
    /// Shared by currency amounts and the power count-up, so a change shows in both.
    /// </summary>
    public static readonly Color MoneyGold = new(1f, 0.86f, 0.45f);
    public static readonly Color Gain = GamePalette.TextGain;
    public static readonly Color Veil = GamePalette.Mask;
    public static readonly Color DialogInk = GamePalette.InkLight;
    public static readonly Color ButtonGold = GamePalette.Gold;
    public static readonly Color ButtonGray = GamePalette.InkMist;

    // Damage numbers.
    public static readonly Color HitWhite = new(1f, 0.98f, 0.95f);
    public static readonly Color CritGold = new(1f, 0.77f, 0.24f);
    /// <summary>
    /// BuildPower also puts this on the count-up number, replacing the Outline that Label set.
    /// </summary>
    public static readonly Color CritOutline = new(0.45f, 0.13f, 0.02f, 0.95f);
    public static readonly Color CritLabel = new(1f, 0.55f, 0.16f);
    public static readonly Color DodgeGray = new(0.74f, 0.77f, 0.80f);
    public static readonly Color BlockBlue = new(0.49f, 0.77f, 1f);
    public static readonly Color BlockOutline = new(0.04f, 0.15f, 0.30f, 0.95f);
    public static readonly Color SkillOrange = new(1f, 0.70f, 0.28f);
    public static readonly Color SkillOutline = new(0.35f, 0.12f, 0f, 0.95f);
    public static readonly Color QiegeViolet = new(1f, 0.45f, 0.85f);
    public static readonly Color QiegeOutline = new(0.24f, 0f, 0.20f, 0.95f);
    /// <summary>
    /// The outline tells elements apart: InitHurtInfo indexes elementOutlines by the type that also
    /// picks the icon, so type 3 pairs "huo" with the fourth entry.
    /// </summary>
    public static readonly Color ElementText = new(0.98f, 0.97f, 1f);

    /// <summary>Outlines of element numbers: metal, wood, water, fire, earth.</summary>
    public static readonly Color[] ElementOutlines =
    [
        new(0.72f, 0.56f, 0.10f, 0.95f),
        new(0.14f, 0.50f, 0.22f, 0.95f),
        new(0.12f, 0.38f, 0.80f, 0.95f),
        new(0.78f, 0.20f, 0.12f, 0.95f),
        new(0.50f, 0.33f, 0.15f, 0.95f),
    ];
}
