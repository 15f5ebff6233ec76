namespace Game.framework;

/// <summary>
/// A pair of ints, used across the game as a small value holder: a fighter's per-skill target
/// counts, item use counts kept in old records, bonus pairs of buffs, a drop group's pick.
/// Public fields, so records keep them as plain "x"/"y" JSON.
/// </summary>
public sealed class DoubleInt
{
    public int x;
    public int y;

    public DoubleInt()
    {
    }

    public DoubleInt(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override string ToString() => $"({x}, {y})";
}
