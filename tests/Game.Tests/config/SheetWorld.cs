using Engine;
using Engine.Hosting;
using Game.config;

namespace Game.Tests.config;

/// <summary>A headless world on a table folder, with its log lines collected.</summary>
internal sealed class SheetWorld : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "sheets-" + Guid.NewGuid().ToString("N"));
    readonly List<(LogLevel level, string text)> lines = [];

    public SheetWorld(string? contentRoot = null)
    {
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            lock (lines)
                lines.Add((level, text));
        });
        Host = new HeadlessHost(new WorldOptions { ContentRoot = contentRoot ?? FixtureRoot, DataFolder = dataFolder, Seed = 1, Log = log });
    }

    /// <summary>The small table set copied beside the tests.</summary>
    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "fixtures");

    public HeadlessHost Host { get; }
    public GameWorld World => Host.World;
    public GameSheetMgr Sheets => GameSheetMgr.GetInstance();

    public IEnumerable<string> Problems => Lines(LogLevel.Warning).Concat(Lines(LogLevel.Error));

    public IEnumerable<string> Lines(LogLevel level)
    {
        lock (lines)
            return lines.Where(l => l.level == level).Select(l => l.text).ToList();
    }

    /// <summary>A world whose tables are loaded; makes it the current world.</summary>
    public static SheetWorld Loaded(string? contentRoot = null)
    {
        var w = new SheetWorld(contentRoot);
        w.InitResult = w.Sheets.Init();
        return w;
    }

    /// <summary>What <see cref="GameSheetMgr.Init"/> returned for <see cref="Loaded"/>.</summary>
    public bool InitResult { get; private set; }

    public void MakeCurrent() => World.MakeCurrent();

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A copy of the fixture tables in a temporary folder, for tests that break or edit one file.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));
        var json = Path.Combine(Root, "Json");
        Directory.CreateDirectory(json);
        foreach (var f in Directory.GetFiles(Path.Combine(SheetWorld.FixtureRoot, "Json")))
            File.Copy(f, Path.Combine(json, Path.GetFileName(f)));
    }

    public string Root { get; }

    public string FileOf(string sheetName) => Path.Combine(Root, "Json", sheetName + ".json");

    public void Write(string sheetName, string text) => File.WriteAllText(FileOf(sheetName), text);

    public void Delete(string sheetName) => File.Delete(FileOf(sheetName));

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

/// <summary>A formula evaluator that records its calls and answers with a fixed rule.</summary>
internal sealed class RecordingEvaluator(Func<string, long> answer) : IFormulaEvaluator
{
    public List<(string param, int buffid, int skillid)> Calls { get; } = [];

    public long PlayerAttrFormulaTranslate(string param, int buffid, int skillid)
    {
        Calls.Add((param, buffid, skillid));
        return answer(param);
    }
}
