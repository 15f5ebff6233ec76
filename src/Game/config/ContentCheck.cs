using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Game.config;

/// <summary>
/// Checks the content the game relies on: every table loads cleanly, every cross-reference
/// resolves, every formula parses, every named resource exists, the rows the code names exist,
/// texts keep to the full-width colon, and the content is as large as a playable game needs.
/// It collects every problem instead of stopping at the first, so one run lists all that needs
/// fixing. The content test runs it in CI; a debug start can run <see cref="Check"/> after the
/// tables are loaded.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>The message when the content folder has no table at all.</summary>
    public const string NoTablesMessage = "content/Json holds no tables";

    readonly GameWorld world;
    readonly ContentReport report = new();

    ContentCheck(GameWorld world) => this.world = world;

    /// <summary>
    /// Loads every table of the world's content root into the world (<see cref="GameSheetMgr.Init"/>)
    /// and checks it. The world's pictures, sounds and templates should be registered first
    /// (the game's boot does that), so that named resources can be looked up.
    /// </summary>
    public static ContentReport LoadAndCheck(GameWorld world)
    {
        world.MakeCurrent();
        var check = new ContentCheck(world);
        if (!check.CheckTableFolder())
            return check.report;
        var lines = new List<string>();
        var capturing = true;
        world.Log.AddSink((level, text) =>
        {
            if (capturing && level != LogLevel.Info)
                lines.Add(text);
        });
        bool loaded;
        try
        {
            loaded = GameSheetMgr.GetInstance().Init();
        }
        finally
        {
            capturing = false;
        }
        check.AddLoadProblems(lines, loaded);
        check.CheckTables();
        return check.report;
    }

    /// <summary>Checks the tables already loaded into the world, with the problems their load met.</summary>
    public static ContentReport Check(GameWorld world)
    {
        world.MakeCurrent();
        var check = new ContentCheck(world);
        if (!check.CheckTableFolder())
            return check.report;
        var errors = GameSheetMgr.GetInstance().LoadErrors;
        check.AddLoadProblems(errors, errors.Count == 0);
        check.CheckTables();
        return check.report;
    }

    void CheckTables()
    {
        CheckFiles();
        CheckSkills();
        CheckBuffs();
        CheckCreatures();
        CheckMaps();
        CheckCombatTables();
        CheckItems();
        CheckRewards();
        CheckEconomy();
        CheckProgression();
        CheckTreasures();
        CheckWorld();
        CheckTasks();
        CheckGlobalInfo();
        CheckTexts();
        CheckFormulaValues();
        CheckResources();
        CheckFixedIds();
        CheckIdConventions();
        CheckCounts();
    }

    static readonly Regex tableMessage = new("^Table \"(?<table>[^\"]+)\": (?<message>.*)$", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    /// <summary>Every error and warning of the load is a problem: the content must load without either.</summary>
    void AddLoadProblems(IEnumerable<string> lines, bool loaded)
    {
        var any = false;
        foreach (var line in lines)
        {
            if (line.StartsWith("Tables: ", StringComparison.Ordinal))
                continue;
            any = true;
            var m = tableMessage.Match(line);
            if (m.Success)
                report.Add(m.Groups["table"].Value, "", "", m.Groups["message"].Value);
            else
                report.Add("(load)", "", "", line);
        }
        if (!loaded && !any)
            report.Add("(load)", "", "", "GameSheetMgr.Init returned false.");
    }

    // ---- helpers shared by the checks ----

    static string Id(int id) => "#" + id.ToString(CultureInfo.InvariantCulture);

    static string Id(string id) => "\"" + id + "\"";

    RowAt At(string table, int id) => new(report, table, Id(id));

    RowAt At(string table, string id) => new(report, table, Id(id));

    RowAt AtTable(string table) => new(report, table, "");

    static bool IsInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

/// <summary>A row being checked: reports problems under its table and ID, and resolves references.</summary>
internal readonly struct RowAt(ContentReport report, string table, string row)
{
    public string Table => table;

    public void Problem(string field, string message) => report.Add(table, row, field, message);

    /// <summary>A reference to a row of another table; 0 means none unless <paramref name="required"/>.</summary>
    public void Ref(string field, int id, RefTable target, bool required = false)
    {
        if (id == 0 && !required)
            return;
        if (!target.Has(id))
            Problem(field, $"{target.Name} has no row {id}");
    }

    public void Refs(string field, int[]? ids, RefTable target, bool zeroAllowed = false)
    {
        if (ids == null)
            return;
        for (var i = 0; i < ids.Length; i++)
            if (!(zeroAllowed && ids[i] == 0))
                Ref($"{field}[{i}]", ids[i], target, required: true);
    }

    public void Consumes(string field, List<ItemConsume>? lines)
    {
        if (lines == null)
            return;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line == null)
            {
                Problem($"{field}[{i}]", "is null");
                continue;
            }
            Ref($"{field}[{i}].ID", line.ID, RefTable.Item, required: true);
            if (line.Num <= 0 && string.IsNullOrEmpty(line.Param))
                Problem($"{field}[{i}].Num", $"amount {line.Num} with no formula: the line gives or costs nothing");
        }
    }

    /// <summary>Two arrays that are read by the same index must be equally long.</summary>
    public void Aligned(string field, Array? a, string otherField, Array? b)
    {
        var n = a?.Length ?? 0;
        var m = b?.Length ?? 0;
        if (n != m)
            Problem(field, $"has {n} entries but {otherField} has {m}; they are read by the same index");
    }

    public void NotEmpty(string field, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            Problem(field, "is empty");
    }
}
