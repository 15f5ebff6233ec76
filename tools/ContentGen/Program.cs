namespace ContentGen;

/// <summary>
/// Writes the game's 64 tables into content/Json from the rows authored in this tool, and checks
/// them. Usage: ContentGen [--out DIR] [--verify] [--docs FILE]. Without --out the repository's
/// content/Json is written; --verify loads the written tables through the game's own loader and
/// runs the content checks of this tool; --docs writes the table of counts for docs/content.md.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null;
        string? docs = null;
        var verify = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--docs" when i + 1 < args.Length:
                    docs = args[++i];
                    break;
                case "--verify":
                    verify = true;
                    break;
                default:
                    Console.Error.WriteLine("usage: ContentGen [--out DIR] [--verify] [--docs FILE]");
                    return 2;
            }
        }
        var contentRoot = outDir ?? Path.Combine(RepoRoot(), "content");
        var db = Authoring.Build();
        var scene = WorldSceneContent.Build(db);
        var written = TableWriter.WriteAll(db, Path.Combine(contentRoot, "Json"));
        WorldSceneContent.Write(scene, contentRoot);
        Console.WriteLine($"Wrote {written} tables to {Path.Combine(contentRoot, "Json")}.");
        if (docs != null)
            CountsDoc.Write(db, docs);
        if (!verify)
            return 0;
        var problems = Checks.Run(db);
        problems.AddRange(WorldSceneContent.Check(db, scene));
        problems.AddRange(LoadCheck.Run(contentRoot));
        foreach (var p in problems)
            Console.WriteLine("PROBLEM: " + p);
        Console.WriteLine(problems.Count == 0 ? "Content checks passed." : $"{problems.Count} problem(s).");
        return problems.Count == 0 ? 0 : 1;
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Game.slnx")))
                return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
