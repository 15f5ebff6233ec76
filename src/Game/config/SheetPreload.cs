using Engine;
using Game.art;
using Game.framework;
using Game.player;

namespace Game.config;

/// <summary>
/// Reads and parses the 64 table files on a thread of their own while the start-up notices show,
/// into the process's shared parse cache (<see cref="SheetCache"/>), so the game's own
/// <see cref="GameSheetMgr.Init"/> later only takes the parsed tables. It also reads every table
/// once, so the row copiers a world uses on its first reads are compiled here, off the game's
/// thread, and reads a new record of each kind, so the serializer knows the record types before
/// the player's records are read. It works in a throwaway world of its own on an empty temporary
/// folder, and whatever it meets is only logged there. Of the player's own files it only reads
/// the map record (never writes anything there), to draw the backdrop of the map the game will
/// start on (<see cref="PicturePreload"/>). Should the game's load come first, the two simply
/// both do the work.
/// </summary>
public static class SheetPreload
{
    /// <summary>Starts the preload of the tables under the content root; the task ends when they are parsed.</summary>
    public static Task Start(string contentRoot, string? playerFolder = null) => Task.Run(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "xiantu-preload-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = contentRoot, Seed = 1 }))
            {
                var sheets = GameSheetMgr.GetInstance();
                sheets.Init();
                sheets.ReadEveryTable();
                try
                {
                    PlayerRecords.WarmUp(Path.Combine(folder, "records"));
                    if (playerFolder != null)
                        PaintStartBackdrop(playerFolder);
                }
                catch (Exception e)
                {
                    // Only time is at stake: the game's own start does all of this again.
                    GameWorld.Current.Log.Info($"The start's preload of records and pictures stopped: {e.Message}");
                }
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

    /// <summary>
    /// Draws ahead the backdrop of the map the player's map record starts on (in the current
    /// world's tables); returns the backdrop's name, or null when the record does not read.
    /// </summary>
    public static string? PaintStartBackdrop(string playerFolder)
    {
        var load = PlayerRecords.Read<PlayerMap>(Path.Combine(playerFolder, "PlayerMapInfo.txt"));
        if (load.Record is not PlayerMap map || !GameSheetMgr.dc_map.TryGetValue(PlayerMapMgr.StartMapId(map), out var row))
            return null;
        PicturePreload.PaintBackdrop(row.BgPic);
        return row.BgPic;
    }
}
