namespace Game.config;

/// <summary>A table file that is missing or cannot be read as its rows.</summary>
public sealed class SheetLoadException(string sheetName, string message, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The resource name after "Json/".</summary>
    public string SheetName { get; } = sheetName;
}
