using Engine;
using Game.config;

namespace Game.Tests.content;

/// <summary>A temporary content folder holding a few hand-written tables, checked in a fresh world.</summary>
internal sealed class ContentFolder : IDisposable
{
    /// <param name="tables">Table names and their JSON texts, in pairs.</param>
    public ContentFolder(params string[] tables)
    {
        Root = Path.Combine(Path.GetTempPath(), "content-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Json"));
        for (var i = 0; i + 1 < tables.Length; i += 2)
            File.WriteAllText(Path.Combine(Root, "Json", tables[i] + ".json"), tables[i + 1]);
    }

    public string Root { get; }

    /// <summary>Loads and checks the folder; <paramref name="setup"/> registers resources first.</summary>
    public ContentReport Check(Action<GameWorld>? setup = null)
    {
        using var w = new TestWorld(Root);
        setup?.Invoke(w.World);
        return ContentCheck.LoadAndCheck(w.World);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
