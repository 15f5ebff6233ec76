using Engine;

namespace Game.config;

/// <summary>
/// Reads and parses the 64 table files on a thread of their own while the start-up notices show,
/// into the process's shared parse cache (<see cref="SheetCache"/>), so the game's own
/// <see cref="GameSheetMgr.Init"/> later only takes the parsed tables. It also reads every table
/// once, so the row copiers a world uses on its first reads are compiled here, off the game's
/// thread. It works in a throwaway world of its own on an empty temporary folder: nothing of the
/// player's is read or written, and whatever it meets is only logged there. Should the game's
/// load come first, the two simply both parse.
/// </summary>
public static class SheetPreload
{
    /// <summary>Starts the preload of the tables under the content root; the task ends when they are parsed.</summary>
    public static Task Start(string contentRoot) => Task.Run(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "xiantu-preload-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = contentRoot, Seed = 1 }))
            {
                var sheets = GameSheetMgr.GetInstance();
                sheets.Init();
                sheets.ReadEveryTable();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game's own load reads the files again and reports what is wrong.
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    });
}
