using System.Text.Json.Serialization;

namespace Game.config;

/// <summary>Base of every int-keyed table row: the row's key.</summary>
public class SheetDataBase
{
    public int ID;
}

/// <summary>Base of every string-keyed table row: the row's key.</summary>
public class SheetDataBaseString : IJsonOnDeserialized
{
    public string ID = "";

    // A row written with "ID": null is keyed, and reads, as the empty string.
    void IJsonOnDeserialized.OnDeserialized() => ID ??= "";
}

/// <summary>File wrapper of an int-keyed table: the object whose "info" array holds the rows.</summary>
public class SheerDates<T> where T : SheetDataBase
{
    public List<T?>? info;
}

/// <summary>File wrapper of a string-keyed table.</summary>
public class SheerDateStrings<T> where T : SheetDataBaseString
{
    public List<T?>? info;
}
