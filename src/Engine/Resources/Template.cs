namespace Engine;

/// <summary>
/// A template: a builder registered under a resource path that makes an object tree with the
/// names the game's code looks up. Instantiating names the root after the template + "(Clone)".
/// </summary>
public sealed class Template(string path, Func<GameObject> build)
{
    public string path { get; } = path;
    public string name { get; } = path[(path.LastIndexOf('/') + 1)..];
    internal Func<GameObject> Build { get; } = build;

    /// <summary>Builds the tree; components wake once the whole tree exists.</summary>
    public GameObject Instantiate()
    {
        var world = GameWorld.Current;
        var mark = world.Components.BeginBuild();
        var built = false;
        try
        {
            var root = Build() ?? throw new InvalidOperationException($"Template '{path}' built nothing.");
            root.name = name + "(Clone)";
            built = true;
            return root;
        }
        finally
        {
            // A failed build leaves nothing half-made behind.
            if (!built)
                world.Components.DiscardBuild(mark);
            world.Components.EndBuild();
        }
    }
}
