using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

/// <summary>A headless world with its own data and content folders, removed afterwards; logged errors are kept.</summary>
sealed class TestWorld : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> Errors = new();
    public readonly HeadlessHost Host;
    bool hasEventSystem;

    public TestWorld()
    {
        Directory.CreateDirectory(ContentRoot);
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(text);
        });
        Host = new HeadlessHost(new WorldOptions { DataFolder = DataFolder, ContentRoot = ContentRoot, Seed = 1, Log = log });
    }

    public string DataFolder => Path.Combine(Folder, "data");
    public string ContentRoot => Path.Combine(Folder, "content");
    public GameWorld World => Host.World;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A screen canvas with an event system, as the game's UI root.</summary>
    public GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        if (!hasEventSystem)
            go.AddComponent<EventSystem>();
        hasEventSystem = true;
        return go;
    }

    /// <summary>A UI object of a size at an anchored position (centre anchors and pivot).</summary>
    public static GameObject UI(string name, GameObject parent, float w = 100, float h = 100, float x = 0, float y = 0)
    {
        var go = GameObject.CreateUI(name, parent.transform);
        go.rectTransform!.sizeDelta = new Vector2(w, h);
        go.rectTransform.anchoredPosition = new Vector2(x, y);
        return go;
    }

    public static T UI<T>(string name, GameObject parent, float w = 100, float h = 100, float x = 0, float y = 0) where T : Component, new() =>
        UI(name, parent, w, h, x, y).AddComponent<T>();

    /// <summary>The screen point of a canvas position (the canvas centre is the screen centre).</summary>
    public static Vector2 Screen(float x, float y) => new(Engine.UI.Screen.Width / 2f + x, Engine.UI.Screen.Height / 2f + y);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>The lifecycle calls of a world's probes, in order, as "name.Step".</summary>
sealed class Journal : List<string>
{
    public static Journal Of(GameWorld world)
    {
        var j = world.GetSingleton<Journal>();
        if (j == null)
            world.SetSingleton(j = new Journal());
        return j;
    }

    /// <summary>Takes the entries so far, leaving the journal empty.</summary>
    public string[] Take()
    {
        var all = ToArray();
        Clear();
        return all;
    }
}

/// <summary>Notes every lifecycle call it gets in its world's journal; may run a hook in Start or Update.</summary>
class Probe : Behaviour
{
    public Action? OnUpdate { get; set; }
    public Action? OnStart { get; set; }

    void Note(string step) => Journal.Of(world).Add($"{name}.{step}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start()
    {
        Note("Start");
        OnStart?.Invoke();
    }
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
