using Game.config;

namespace Game.player;

/// <summary>A display pair for rows that show a pending increase.</summary>
public sealed class AttrAddStructAddShow
{
    /// <summary>The current line.</summary>
    public AttrAddStruct attrAddStruct = new();

    /// <summary>The increase.</summary>
    public long addnum;

    /// <summary>Adds <paramref name="addnum"/> to the line's amount in place and returns the line.</summary>
    public static AttrAddStruct Count(AttrAddStruct line, int addnum)
    {
        line.Num += addnum;
        return line;
    }
}

/// <summary>The attribute line inside the message client's item record.</summary>
public sealed class AttributeStruct
{
    public int type;
    public int num;

    /// <summary>The line as an attribute line: the amount widened, no formula.</summary>
    public AttrAddStruct CoverToAttrAddStruct() => new() { Type = type, Num = num };
}

/// <summary>How often one attribute-granting consumable was used and what it gave so far.</summary>
public sealed class JiaYaoAttr
{
    /// <summary>Item id.</summary>
    public int id;

    /// <summary>Times used.</summary>
    public int num;

    /// <summary>The attributes gained from it so far.</summary>
    public BaseAttrInfo attrInfo = new();
}

/// <summary>Declared for old data; nothing makes or reads it.</summary>
public sealed class AttrAddStructPro
{
    public int Type;
    public int NumMin;
    public int NumMax;
    public int Pro;
}

/// <summary>Declared for old data; nothing makes or reads it.</summary>
public sealed class SkillProAddStruct
{
    public int skillid;
    public int pro;
}
