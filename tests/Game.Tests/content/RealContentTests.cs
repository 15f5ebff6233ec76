using Game.config;
using Xunit.Abstractions;

namespace Game.Tests.content;

/// <summary>
/// The game's content, checked as the game will use it: booted like the game (its pictures,
/// sounds and templates registered), every table loaded, and every problem listed in one
/// message, a line each, so the whole list can be fixed in one pass. The list is also written
/// to the test output and to content-problems.txt beside the test assembly.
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
        Assert.True(report.IsClean, text);
    }

    static string Summary(ContentReport report) =>
        report.IsClean ? "" : "Problems by table: " + string.Join(", ", report.CountByTable().Select(static t => $"{t.table} {t.count}")) + "\n";
}
