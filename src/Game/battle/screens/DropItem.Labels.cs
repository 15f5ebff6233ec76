using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>The loot icon's name: kept clear of the names and icons resting near it (<see cref="DropItemLabels"/>).</summary>
public sealed partial class DropItem
{
    /// <summary>The room kept between two names side by side, in the name's own units.</summary>
    const float LabelMargin = 8;

    /// <summary>Where the template puts the name, under the icon.</summary>
    Vector2 labelHome;

    /// <summary>The world scale of the icon at rest.</summary>
    float restScale;

    /// <summary>The name's size at rest (world).</summary>
    Vector2 labelSize;

    /// <summary>Burst or resting: the icon and its name are on the field, not yet on their way to the player.</summary>
    public bool OnField => IsFlying && timer < droptime + dpickuptime;

    /// <summary>The icon and its name as they rest on the field (world), worked out when the burst starts.</summary>
    public Rect RestIcon { get; private set; }
    public Rect RestLabel { get; private set; }

    /// <summary>Still bursting out: its name may move yet, as later icons land around it.</summary>
    internal bool Landing => OnField && timer < droptime && restScale > 0 && itemName != null;

    /// <summary>Where a name sits right under its icon (world, from the icon's centre).</summary>
    internal float LabelGap => -labelHome.Y * restScale;

    internal Vector2 LabelSize => labelSize;

    void KeepLabelHome()
    {
        if (itemName != null)
            labelHome = itemName.rectTransform.anchoredPosition;
    }

    /// <summary>Works out where the icon and its name will rest, then moves the name off the others there.</summary>
    void PlaceLabel()
    {
        if (itemName == null || gameObject.rectTransform is not { } root)
            return;
        itemName.rectTransform.anchoredPosition = labelHome;
        restScale = (transform.parent?.lossyScale.X ?? 1) * landedScale;
        var at = new Vector2(pointEnd.X, pointEnd.Y);
        var icon = root.sizeDelta * restScale;
        RestIcon = new Rect(at.X - icon.X / 2, at.Y - icon.Y / 2, icon.X, icon.Y);
        labelSize = new Vector2(itemName.preferredWidth + LabelMargin, MathF.Max(itemName.preferredHeight, itemName.fontSize)) * restScale;
        SetLabel(labelHome.Y * restScale);
        if (transform.parent is { } field)
            DropItemLabels.Arrange(field);
    }

    /// <summary>Puts the name that high (world) over the icon's centre.</summary>
    internal void SetLabel(float y)
    {
        if (itemName == null || restScale <= 0)
        {
            RestLabel = default;
            return;
        }
        itemName.rectTransform.anchoredPosition = labelHome with { Y = y / restScale };
        RestLabel = DropItemLabels.At(new Vector2(pointEnd.X, pointEnd.Y), y, labelSize);
    }
}
