using System.Collections;

namespace Engine;

/// <summary>
/// The world's scenes: a registry of scene builders by name, the active scene, and the
/// persistent scene that holds objects marked to survive scene changes.
/// </summary>
public sealed class SceneManager
{
    readonly GameWorld world;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly Scene persistent = new("DontDestroyOnLoad") { isLoaded = true };

    internal SceneManager(GameWorld world)
    {
        this.world = world;
        ActiveScene = new Scene("Untitled") { isLoaded = true };
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene => persistent;

    /// <summary>Registers what a scene holds when it loads.</summary>
    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == persistent)
            return;
        root.scene.RemoveRoot(root);
        SetScene(root, persistent);
        persistent.AddRoot(root);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        for (var i = 0; i < go.transform.childCount; i++)
            SetScene(go.transform.GetChild(i).gameObject, scene);
    }

    /// <summary>Switches scenes now: the old scene's objects go, survivors stay.</summary>
    public void LoadScene(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
            throw new ArgumentException($"Unknown scene '{sceneName}'.");
        var old = ActiveScene;
        foreach (var go in old.RootsSnapshot())
            world.Components.DestroyNow(go);
        old.isLoaded = false;
        var scene = new Scene(sceneName);
        ActiveScene = scene;
        build(scene);
        scene.isLoaded = true;
    }

    /// <summary>Starts an asynchronous switch; its progress climbs over a few frames.</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
            throw new ArgumentException($"Unknown scene '{sceneName}'.");
        var op = new SceneLoadOperation();
        world.Tasks.Start(Run(sceneName, op), null);
        return op;
    }

    IEnumerator Run(string sceneName, SceneLoadOperation op)
    {
        // Loading is quick here; the steps let a loading bar show its progress.
        const int steps = 2;
        for (var i = 1; i <= steps; i++)
        {
            yield return null;
            op.progress = 0.9f * i / steps;
        }
        yield return null;
        LoadScene(sceneName);
        op.progress = 1f;
        op.isDone = true;
    }

    /// <summary>Finds an object by path from the roots of the active and persistent scenes.</summary>
    public GameObject? FindObject(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in new[] { ActiveScene, persistent })
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.name != rootName || root.IsDestroyed)
                    continue;
                if (slash < 0)
                    return root;
                var t = root.transform.Find(path[(slash + 1)..]);
                if (t != null)
                    return t.gameObject;
            }
        }
        return null;
    }

    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.RootsSnapshot())
            yield return r;
        foreach (var r in persistent.RootsSnapshot())
            yield return r;
    }
}

public sealed class SceneLoadOperation : IWaitable
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    bool IWaitable.IsDone => isDone;
}
