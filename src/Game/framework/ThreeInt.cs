namespace Game.framework;

/// <summary>A triple of ints, the three-value sibling of <see cref="DoubleInt"/>.</summary>
public sealed class ThreeInt
{
    public int x;
    public int y;
    public int z;

    public ThreeInt()
    {
    }

    public ThreeInt(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public override string ToString() => $"({x}, {y}, {z})";
}
