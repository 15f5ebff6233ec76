using Game.player;

namespace Game.config;

/// <summary>The player model's operations on one attribute line.</summary>
public partial class AttrAddStruct
{
    /// <summary>Adds M's amount to L's in place and returns L.</summary>
    public static AttrAddStruct operator +(AttrAddStruct l, AttrAddStruct m)
    {
        l.Num += m.Num;
        return l;
    }

    /// <summary>A new line of L's id whose amount is num × L's amount (64-bit), without formula.</summary>
    public static AttrAddStruct operator *(AttrAddStruct l, int num) => new() { Type = l.Type, Num = num * l.Num };

    /// <summary>The message client's form of the line: the id and the low 32 bits of the amount.</summary>
    public AttributeStruct CoverToAttributeStruct() => new() { type = Type, num = unchecked((int)Num) };
}
