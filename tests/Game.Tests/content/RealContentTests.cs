using Game.config;
using Xunit.Abstractions;

namespace Game.Tests.content;

/// <summary>
/// The game's content, checked as the game will use it: booted like the game (its pictures,
/// sounds and templates registered), every table loaded, and every problem listed, a line
/// each, so the whole list can be fixed in one pass. The list goes to the test output and to
/// content-problems.txt beside the test assembly; any problem fails the test (fix it in the
/// content generator, tools/ContentGen).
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

        var problems = report.Problems.ToList();
        Assert.True(problems.Count == 0, $"{problems.Count} content problem(s):\n" + string.Join("\n", problems.Select(static p => "  " + p)) + "\n\nThe full list:\n" + text);
    }

    static string Summary(ContentReport report) =>
        report.IsClean ? "" : "Problems by table: " + string.Join(", ", report.CountByTable().Select(static t => $"{t.table} {t.count}")) + "\n";
}
