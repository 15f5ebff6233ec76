namespace Game.Tests.content;

/// <summary>
/// Where the content test finds the game's content: the repository's content folder (found by
/// walking up from the test output to the folder holding Game.slnx), so that a table deleted in
/// the repository is not still read from an old copy; the copy beside the tests when no
/// repository is found. The variable CONTENT_ROOT points the test at another content folder,
/// for example a work in progress: CONTENT_ROOT=/path/to/content dotnet test --filter Category=Content
/// </summary>
internal static class ContentRoot
{
    public const string Variable = "CONTENT_ROOT";

    public static string Path { get; } = Find();

    public static string JsonFolder => System.IO.Path.Combine(Path, "Json");

    /// <summary>True once the tables have arrived: the item table is there.</summary>
    public static bool HasTables => File.Exists(System.IO.Path.Combine(JsonFolder, "Item.json"));

    static string Find()
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(chosen))
            return System.IO.Path.GetFullPath(chosen);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Game.slnx")))
                return System.IO.Path.Combine(dir.FullName, "content");
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }
}
