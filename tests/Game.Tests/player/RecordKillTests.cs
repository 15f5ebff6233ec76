/*
 * Runs the game's save loop in a child process, kills it at a random moment, and checks that each
 * record still loads at a round the child can have saved. The child reports "started n" and "saved
 * n" lines, which a reader thread turns into two numbers. One data folder serves all the kills,
 * and the rounds dictionary carries what each record held into the next pass. The first pass with
 * a failure ends the loop.
 */
using System.Diagnostics;
using Game.config;
using Game.player;
using Xunit.Abstractions;

namespace Game.Tests.player;

/// <summary>A game killed at random moments while it saves always restarts on records it saved.</summary>
public class RecordKillTests(ITestOutputHelper output)
{
    const int Kills = 30;
    /// <summary>
    /// A fixed seed repeats the drawn delays, though where a kill lands still depends on the
    /// machine's speed.
    /// </summary>
    const int Seed = 20240306;

    [Fact]
    public void AKillDuringSavesLeavesEveryRecordLoadableAtASavedRound()
    {
        using var w = new TestWorld(contentRoot: Engine.GameWorld.FindContentRoot());
        Assert.True(GameSheetMgr.GetInstance().Init());
        var rng = new Random(Seed);
        var child = typeof(SaveLoopChild).Assembly.Location;
        var rounds = PlayerRecords.FileNames.ToDictionary(n => n, _ => 0);
        var failures = new List<string>();
        var savedRounds = 0;
        // Stops after a failing pass, since later passes would start from the records it left.
        for (var kill = 0; kill < Kills && failures.Count == 0; kill++)
        {
            var start = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["exec", child, SaveLoopChild.Option, w.DataFolder])
                start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            // Stays at -1 until the child reports, which tells a kill before the first save from
            // one after it.
            int started = -1, saved = -1;
            var errors = new System.Text.StringBuilder();
            // This handler runs on another thread, hence the lock. Both streams must be drained,
            // or the child could block on a full pipe.
            p.ErrorDataReceived += (_, e) =>
            {
                lock (errors)
                    errors.AppendLine(e.Data);
            };
            p.BeginErrorReadLine();
            var reader = new Thread(() =>
            {
                // ReadLine gives null once the child's output closes, which ends the thread and
                // lets the Join below return.
                while (p.StandardOutput.ReadLine() is { } line)
                {
                    // Takes what follows the first space: "saved 12" gives 12.
                    var n = int.Parse(line[(line.IndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                    if (line.StartsWith("started", StringComparison.Ordinal))
                        Volatile.Write(ref started, n);
                    else
                        Volatile.Write(ref saved, n);
                }
            });
            reader.Start();
            // A quarter of the kills land while the game starts, the rest in the save loop.
            var early = rng.Next(4) == 0;
            var wait = Stopwatch.StartNew();
            while (!early && Volatile.Read(ref started) < 0 && !p.HasExited && wait.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(1);
            // An early kill comes 200 to 1199 ms after the launch, a later one 1 to 149 ms after
            // the "started" line.
            Thread.Sleep(early ? rng.Next(200, 1200) : rng.Next(1, 150));
            if (p.HasExited)
            {
                reader.Join();
                lock (errors)
                    failures.Add($"kill {kill}: the game ended by itself ({p.ExitCode}): {errors}");
                break;
            }
            // The order matters: once the process has exited it writes no more, and after the Join
            // its last line is in, so the files and both numbers are final when compared.
            p.Kill();
            p.WaitForExit();
            reader.Join();

            // The child must resume from the round that the previous kill left in its player
            // record.
            if (started >= 0 && started != rounds["PlayerInfo.txt"])
                failures.Add($"kill {kill}: the game started on round {started}, its player record held {rounds["PlayerInfo.txt"]}");
            // Each record loads from its file or its backup, at the last round saved whole or at the
            // one being saved; a kill before the first round leaves it as it was (or at that round).
            foreach (var name in PlayerRecords.FileNames)
            {
                var load = RecordReliabilityTests.Read(name, Path.Combine(w.DataFolder, name));
                if (load.Record == null)
                {
                    failures.Add($"kill {kill}: {name} is {load.Source} ({load.Why})");
                    continue;
                }
                var round = SavedRounds.Of(load.Record);
                // With saved at 12, a record may hold 12 or 13, as the kill can fall after this
                // file was written but before the round was reported. With nothing saved, it keeps
                // its earlier round or holds the first one after the start.
                var fine = saved >= 0 ? round == saved || round == saved + 1 : round == rounds[name] || (started >= 0 && round == started + 1);
                if (!fine)
                    failures.Add($"kill {kill}: {name} holds round {round} (before {rounds[name]}, started {started}, saved {saved})");
                // Kept per record, because a kill in the middle of a round can leave some files
                // one round ahead of others.
                rounds[name] = round;
            }
            savedRounds = Math.Max(savedRounds, saved);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // Without this the test could pass although no kill ever followed a completed save.
        Assert.True(savedRounds > 0, "the save loop never saved");

        // What the kills left of their saves goes at the next start, and nothing else.
        var temps = Directory.GetFiles(w.DataFolder, "*.tmp").Length;
        // Loading the records in this process plays the next start, and Abort ends it again.
        PlayerRecords.GetInstance().LoadAll();
        PlayerRecords.GetInstance().Abort(failed: false);
        Assert.Empty(Directory.GetFiles(w.DataFolder, "*.tmp"));
        output.WriteLine($"{Kills} kills, {savedRounds} rounds saved, {temps} temporary files left at the end (the earlier ones went at each start), {failures.Count} failures.");
    }

    /// <summary>
    /// An unset or empty variable falls back to the dotnet found on the path.
    /// </summary>
    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";
}
