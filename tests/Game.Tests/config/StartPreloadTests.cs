using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.content;

namespace Game.Tests.config;

/// <summary>The start's preload: it draws the backdrop of the saved game's start map ahead and leaves the player's files as they were.</summary>
public class StartPreloadTests
{
    [RealContentFact]
    public void ThePreloadDrawsTheStartMapsBackdropAndWritesNothingOfThePlayers()
    {
        using var w = new TestWorld(ContentRoot.Path);
        Assert.True(GameSheetMgr.GetInstance().Init());
        var main = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        // A record on a map it has no progress on starts on the main map.
        var record = new PlayerMap { MapID = main + 1 };
        record.playerMapInfos.Add(new PlayerMapInfo(main, 3, 3, 12, 0, 0));
        EncryptMgr.Save(record, PlayerMapMgr.PlayerInfo_Url);
        var before = Directory.GetFiles(w.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

        // Waited for on this thread: the test's world is this thread's.
        Assert.True(SheetPreload.Start(ContentRoot.Path, w.DataFolder).Wait(TimeSpan.FromSeconds(60)));

        var after = Directory.GetFiles(w.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, f => Assert.Equal(f.Value, after[f.Key]));
        // The backdrop drawn ahead is the start map's (the picture itself is taken by whichever
        // world asks first, so the name is what is checked here).
        Assert.Equal(GameSheetMgr.dc_map[main].BgPic, SheetPreload.PaintStartBackdrop(w.DataFolder));
        Assert.Null(SheetPreload.PaintStartBackdrop(Path.Combine(w.DataFolder, "nothing-here")));
    }
}
