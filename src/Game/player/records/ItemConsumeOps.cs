using Game.framework;
using Game.player;

namespace Game.config;

/// <summary>The player model's operations on a cost or reward line.</summary>
public partial class ItemConsume
{
    /// <summary>A new item with the line's id and amount.</summary>
    public ItemInfo TranslateToItemInfo() => new() { ID = ID, Num = Num };

    /// <summary>A deep copy (the line written and read back).</summary>
    public ItemConsume Clone() => RecordJson.Deserialize<ItemConsume>(RecordJson.Serialize(this));

    /// <summary>A copy whose amount is amount × f in single precision, truncated to a 32-bit value.</summary>
    public static ItemConsume operator *(ItemConsume line, float f)
    {
        var c = line.Clone();
        c.Num = Saturate.ToInt((float)line.Num * f);
        return c;
    }
}

/// <summary>A list of cost lines.</summary>
public sealed class ItemConsumes
{
    public List<ItemConsume> Consume = [];
}
