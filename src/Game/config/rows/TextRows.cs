namespace Game.config;

/// <summary>A rule text (table "Rules"); "param1" stands for the caller's value.</summary>
public class Rules : SheetDataBase
{
    public int Type;
    public string? Title;
    public string? Desc;
}

/// <summary>A page of the introduction (table "Introduction").</summary>
public class Introduction : SheetDataBase
{
    public string? SheetText;

    /// <summary>Page button caption.</summary>
    public string? Title;
    public string? Desc;
}

/// <summary>A notice kind (table "Notice").</summary>
public class Notice : SheetDataBase
{
    /// <summary>`E_NoticeType`: 1 tips, 2 task, 3 boss.</summary>
    public int Type;
    public string? ButtonPic;
    public string? ResName;
}

/// <summary>A debug command of the debug panel (table "GM").</summary>
public class GM : SheetDataBase
{
    public int Type;
    public string? Name;

    /// <summary>Default input text.</summary>
    public string? Content;
}

/// <summary>A bitmap font's character set (string-keyed table "ChineseCode"; ID = font name).</summary>
public class ChineseCode : SheetDataBaseString
{
    /// <summary>One character per entry; its glyph index is 33 + position.</summary>
    public string[]? Content;
}

/// <summary>A guide text; no table loads it.</summary>
public class Guide : SheetDataBase
{
    public string? Title;
    public string? Content;
}

/// <summary>A player notice; no table loads it.</summary>
public class PlayerNotice : SheetDataBase
{
    public string? Name;
    public string? Desc;
    public int[]? SkillList;
    public int MapID;
    public int ShopID;
}
