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
        world.Components.BeginBuild();
        GameObject? root = null;
        try
        {
            root = Build();
            root.name = name + "(Clone)";
        }
        finally
        {
            if (root != null)
                world.Components.EndBuild(root);
            else
                world.Components.EndBuild(new GameObject("(failed)"));
        }
        return root;
    }
}
