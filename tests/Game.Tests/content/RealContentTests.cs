using Game.config;
using Xunit.Abstractions;

namespace Game.Tests.content;

/// <summary>
/// The game's content, checked as the game will use it: booted like the game (its pictures,
/// sounds and templates registered), every table loaded, and every problem listed, a line
/// each, so the whole list can be fixed in one pass. The list goes to the test output and to
/// content-problems.txt beside the test assembly; the assertion names the problems that are
/// new and the known ones (<see cref="KnownContentProblems"/>) that have been fixed since.
/// </summary>
[Trait("Category", "Content")]
public class RealContentTests(ITestOutputHelper output)
{
    [RealContentFact]
    public void TheContentHoldsEverythingTheGameReliesOn()
    {
        using var w = new TestWorld(ContentRoot.Path);
        GameBoot.Boot(w.World);
        var report = ContentCheck.LoadAndCheck(w.World);

        var text = $"Content at {ContentRoot.Path}\n" + Summary(report) + report.Describe();
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "content-problems.txt"), text);

        var found = report.Problems.Select(static p => (p.Table, p.Row, p.Field)).ToHashSet();
        var unknown = report.Problems.Where(static p => !KnownContentProblems.Entries.Contains((p.Table, p.Row, p.Field))).ToList();
        var fixedSince = KnownContentProblems.Entries.Where(k => !found.Contains(k)).ToList();
        var message = "";
        if (unknown.Count > 0)
            message += $"{unknown.Count} content problem(s):\n" + string.Join("\n", unknown.Select(static p => "  " + p)) + "\n";
        if (fixedSince.Count > 0)
            message += "Fixed since (delete these entries from KnownContentProblems):\n" + string.Join("\n", fixedSince.Select(static k => $"  (\"{k.table}\", \"{k.row}\", \"{k.field}\")")) + "\n";
        Assert.True(message.Length == 0, message + "\nThe full list:\n" + text);
    }

    static string Summary(ContentReport report) =>
        report.IsClean ? "" : "Problems by table: " + string.Join(", ", report.CountByTable().Select(static t => $"{t.table} {t.count}")) + "\n";
}
