using Engine.UI;

namespace Engine;

/// <summary>
/// One running game: its scenes, clock, input, resources, services and singletons.
/// The game has one world; every test makes its own, so nothing is shared between them.
/// All calls happen on the thread that owns the world.
/// </summary>
public sealed class GameWorld : IDisposable
{
    [ThreadStatic] static GameWorld? current;

    /// <summary>The world the calling thread works in.</summary>
    public static GameWorld Current => current ?? throw new InvalidOperationException("No game world is active on this thread.");

    public static GameWorld? CurrentOrNull => current;

    readonly GameWorld? previous;
    object?[] singletonSlots = new object?[64];

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Logger Log { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public TaskRunner Tasks { get; }
    public SettingsStore Settings { get; }
    public string DataFolder { get; }
    public IHttpClient Http { get; set; }
    public GameRandom Random { get; }
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();
    public IAudioBackend Audio { get; set; } = new SilentAudioBackend();
    public Camera? MainCamera { get; internal set; }

    /// <summary>
    /// The writer that puts files on disk off the frame (null unless
    /// <see cref="WorldOptions.WriteFilesInBackground"/>); the world flushes it when disposed.
    /// </summary>
    public BackgroundFileWriter? FileWriter { get; }

    /// <summary>
    /// Set once the game asked to quit (<see cref="Quit"/>). The frame that asked finishes; the
    /// host then stops: the window host closes its window, the headless host runs no more frames.
    /// </summary>
    public bool IsQuitRequested { get; private set; }

    internal readonly ComponentRegistry Components;
    internal readonly List<Canvas> Canvases = new();
    internal readonly List<Renderer> Renderers = new();
    internal EventSystem? CurrentEventSystem;

    public GameWorld(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        previous = current;
        current = this;
        Log = options.Log ?? new Logger();
        Components = new ComponentRegistry(this);
        DataFolder = options.DataFolder ?? DefaultDataFolder();
        Directory.CreateDirectory(DataFolder);
        Resources = new ResourceStore(this, options.ContentRoot ?? FindContentRoot());
        Scenes = new SceneManager(this);
        Tasks = new TaskRunner(this);
        Settings = new SettingsStore(Path.Combine(DataFolder, "settings.json"), Log);
        Http = options.Http ?? new DefaultHttpClient();
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        if (options.WriteFilesInBackground)
            FileWriter = new BackgroundFileWriter();
    }

    /// <summary>Asks the host to end the game after the current frame; asking again changes nothing.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        Log.Info("The game asked to quit.");
    }

    /// <summary>Makes this world the current one of the calling thread (tests that hop threads).</summary>
    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        if (FileWriter != null)
        {
            var was = current;
            current = this;
            FileWriter.Dispose();
            FileWriter.DeliverFailures();
            current = was;
        }
        if (current == this)
            current = previous;
    }

    /// <summary>The per-world instance slot of a singleton type.</summary>
    public T? GetSingleton<T>() where T : class
    {
        var id = SingletonSlot<T>.Id;
        return id < singletonSlots.Length ? (T?)singletonSlots[id] : null;
    }

    public void SetSingleton<T>(T? value) where T : class
    {
        var id = SingletonSlot<T>.Id;
        if (id >= singletonSlots.Length)
            Array.Resize(ref singletonSlots, Math.Max(id + 1, singletonSlots.Length * 2));
        singletonSlots[id] = value;
    }

    /// <summary>
    /// Runs one frame: input is already set by the host; then tasks, component starts and
    /// updates, end-of-frame destruction and layout. Drawing is the host's, afterwards.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        FileWriter?.DeliverFailures();
        Tasks.RunFrame();
        Components.RunFrame();
        Components.FlushDestroyed();
        UILayout.Run(this);
        Input.EndFrame();
    }

    public static string DefaultDataFolder()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir))
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "XianTuIdle");
    }

    /// <summary>The content folder beside the program, or the repository's when run from a build folder.</summary>
    public static string FindContentRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        var beside = Path.Combine(dir.FullName, "content");
        if (Directory.Exists(beside))
            return beside;
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Json")))
                return candidate;
        }
        return beside;
    }

    static class SingletonSlot<T>
    {
        public static readonly int Id = SingletonSlotCounter.Next();
    }
}

static class SingletonSlotCounter
{
    static int next = -1;
    public static int Next() => Interlocked.Increment(ref next);
}

public sealed class WorldOptions
{
    public string? DataFolder { get; init; }
    public string? ContentRoot { get; init; }
    public int? Seed { get; init; }
    public IHttpClient? Http { get; init; }
    public Logger? Log { get; init; }

    /// <summary>Record files go through a <see cref="BackgroundFileWriter"/> (the game's hosts); off in tests.</summary>
    public bool WriteFilesInBackground { get; init; }
}
