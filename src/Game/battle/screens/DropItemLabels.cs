using System.Numerics;
using Engine;

namespace Game.battle;

/// <summary>
/// Where a loot icon's name goes while the icon rests on the field: under the icon if that spot
/// is free of the names and icons already resting there, else above it, else a name's height
/// further under or above; where every spot is taken, the one least covered. Only the name
/// moves: the icon keeps its landing point.
/// </summary>
public static class DropItemLabels
{
    /// <summary>How many name heights a name may move away from its icon, under and above.</summary>
    public const int Rows = 3;

    /// <summary>
    /// The name's centre height over the icon's centre, in the units of the rectangles.
    /// </summary>
    /// <param name="icon">the resting icon.</param>
    /// <param name="label">the name's size.</param>
    /// <param name="gap">from the icon's centre to the centre of a name right under it.</param>
    /// <param name="taken">the names and icons already on the field.</param>
    public static float Place(Rect icon, Vector2 label, float gap, IReadOnlyList<Rect> taken)
    {
        var best = -gap;
        var least = float.MaxValue;
        for (var row = 0; row < Rows; row++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var y = side * (gap + row * label.Y);
                var spot = At(icon.center, y, label);
                var covered = Covered(spot, taken);
                if (covered <= 0)
                    return y;
                if (covered < least)
                {
                    least = covered;
                    best = y;
                }
            }
        }
        return best;
    }

    [ThreadStatic] static List<Rect>? taken;
    [ThreadStatic] static List<DropItem>? landing;

    /// <summary>
    /// Lays out the names of the icons on a battle field: the icons resting there and their names
    /// stay as they are; the names of the icons still bursting out are placed again, in order,
    /// around every icon on the field.
    /// </summary>
    public static void Arrange(Transform field)
    {
        var obstacles = taken ??= new();
        var moving = landing ??= new();
        obstacles.Clear();
        moving.Clear();
        for (var i = 0; i < field.childCount; i++)
        {
            if (field.GetChild(i).gameObject is not { activeInHierarchy: true } go || go.GetComponent<DropItem>() is not { OnField: true } icon)
                continue;
            obstacles.Add(icon.RestIcon);
            if (icon.Landing)
                moving.Add(icon);
            else
                obstacles.Add(icon.RestLabel);
        }
        foreach (var icon in moving)
        {
            icon.SetLabel(Place(icon.RestIcon, icon.LabelSize, icon.LabelGap, obstacles));
            obstacles.Add(icon.RestLabel);
        }
        obstacles.Clear();
        moving.Clear();
    }

    /// <summary>A name of that size centred that high over the icon's centre.</summary>
    public static Rect At(Vector2 iconCentre, float y, Vector2 label) =>
        new(iconCentre.X - label.X / 2, iconCentre.Y + y - label.Y / 2, label.X, label.Y);

    static float Covered(Rect spot, IReadOnlyList<Rect> taken)
    {
        var sum = 0f;
        for (var i = 0; i < taken.Count; i++)
        {
            if (!spot.Overlaps(taken[i]))
                continue;
            var o = spot.Intersect(taken[i]);
            sum += o.width * o.height;
        }
        return sum;
    }
}
