using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.content;

namespace Game.Tests.config;

/// <summary>The start's preload: it draws the backdrop of the saved game's map ahead and leaves the player's files as they were.</summary>
public class StartPreloadTests
{
    [RealContentFact]
    public async Task ThePreloadDrawsTheStartMapsBackdropAndWritesNothingOfThePlayers()
    {
        using var w = new TestWorld(ContentRoot.Path);
        Assert.True(GameSheetMgr.GetInstance().Init());
        var main = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        var name = GameSheetMgr.dc_map[main].BgPic!;
        var backdrop = PicturePreload.BackdropRoot + name;
        // A record on a map it has no progress on starts on the main map.
        var record = new PlayerMap { MapID = main + 1 };
        record.playerMapInfos.Add(new PlayerMapInfo(main, 3, 3, 12, 0, 0));
        EncryptMgr.Save(record, PlayerMapMgr.PlayerInfo_Url);
        var before = Directory.GetFiles(w.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        PicturePreload.TryTake(backdrop, out _);

        await SheetPreload.Start(ContentRoot.Path, w.DataFolder).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(PicturePreload.TryTake(backdrop, out var painted));
        Assert.Equal(BattleBackgrounds.Make(name).picture.Pixels, painted.picture.Pixels);
        var after = Directory.GetFiles(w.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, f => Assert.Equal(f.Value, after[f.Key]));
    }
}
