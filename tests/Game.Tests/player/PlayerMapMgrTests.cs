/*
 * Checks how PlayerMapMgr starts, repairs and searches the map-progress record. Creating the W
 * world already runs a first start, so each test begins with a saved main-map record. A test then
 * changes the live record through w.Maps, or stores its own with StartOn and reads what Init made
 * of it. Progress lives both in a saved list and in a lookup by map ID, and several tests check
 * that the two agree.
 */
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>The map-progress record: first start, the load steps, the lookups.</summary>
public class PlayerMapMgrTests
{
    static string FilePath => PlayerMapMgr.PlayerInfo_Url;

    static PlayerMap Stored() => EncryptMgr.Load<PlayerMap>(FilePath);

    /// <summary>Writes a record as the game would have, then starts the manager on it.</summary>
    static void StartOn(PlayerMap record)
    {
        // The save must come first, since Init reads this file. Running Init again replaces what
        // the world's own start had loaded.
        EncryptMgr.Save(record, FilePath);
        PlayerMapMgr.GetInstance().Init();
    }

    [Fact]
    public void AFirstStartSavesTheMainMapAtItsFirstLevel()
    {
        using var w = new W();
        var stored = Stored();
        Assert.Equal((W.MainMap, W.MainMap, W.MainMap), (stored.MapID, stored.FightMapID, stored.HangUpMapID));
        var entry = Assert.Single(stored.playerMapInfos);
        Assert.Equal((W.MainMap, 1, 1, 12, 0, 0), (entry.ID, entry.NowLevel, entry.MaxLevel, entry.HangUpKillNum, entry.KillNum, entry.FreshNum));
        // List and lookup must share one object, or progress changed through the lookup would
        // never be saved.
        Assert.Same(w.Maps.playerMap.playerMapInfos[0], w.Maps.dc_playerMapInfo[W.MainMap]);
    }

    [Fact]
    public void AWrittenRecordLoadsAndSavesToTheSameBytes()
    {
        using var w = new W();
        var record = w.Maps.playerMap;
        // The numbers differ from one another, so two swapped fields would be noticed.
        record.playerMapInfos.Add(new PlayerMapInfo(2002, 7, 9, 30, 4, 5) { NowLevelState = 2, MaxLevelState = 1 });
        record.MapID = 2002;
        record.is_rsg = true;
        record.wzgMonstorInfos[3] = 77;
        record.HuangQuanMonstorInfo.Add(new HuangQuanMonstorInfo { NpcId = 5, EventId = 6, itemInfos = [new ItemInfo { ID = W.Goods, Num = 2 }] });
        w.Maps.SaveMapInfo();
        var written = File.ReadAllBytes(FilePath);

        Assert.Equal(2002, PlayerMapMgr.StartMapId(record));
        PlayerMapMgr.GetInstance().Init();
        // Loading a sound record must leave the file byte for byte as it was.
        Assert.Equal(written, File.ReadAllBytes(FilePath));
        Assert.Equal(2002, w.Maps.playerMap.MapID);
        Assert.Equal(7, w.Maps.dc_playerMapInfo[2002].NowLevel);
    }

    [Fact]
    public void ARecordSavedOnAHellTowerLoadsOnItsBackMap()
    {
        using var w = new W();
        GameSheetMgr.dc_map[3000] = new Map { ID = 3000, Type = 8, BackMapId = 2000 };
        GameSheetMgr.dc_map[2000] = new Map { ID = 2000, Type = 0, BackMapId = W.MainMap };
        // Both IDs point at the tower of type 8. The current map falls back to its BackMapId 2000,
        // which has progress, while the fight map goes to the main map.
        var record = new PlayerMap { MapID = 3000, FightMapID = 3000 };
        record.playerMapInfos.Add(new PlayerMapInfo(W.MainMap, 1, 1, 12, 0, 0));
        record.playerMapInfos.Add(new PlayerMapInfo(2000, 3, 3, 10, 0, 0));
        // The start's preload reads the same map from the stored record, without loading it.
        Assert.Equal(2000, PlayerMapMgr.StartMapId(record));
        StartOn(record);
        Assert.Equal((2000, W.MainMap), (w.Maps.playerMap.MapID, w.Maps.playerMap.FightMapID));
        // The corrected map is also written back to the file.
        Assert.Equal(2000, Stored().MapID);
    }

    [Fact]
    public void ASecondEntryOfAMapIsDroppedAndTheEntryAfterItStillIndexed()
    {
        using var w = new W();
        var record = new PlayerMap();
        record.playerMapInfos.Add(new PlayerMapInfo(W.MainMap, 4, 4, 12, 0, 0));
        // The first entry wins, so level 4 stays and 9 goes. Map 2000 sits right behind the
        // dropped entry, where a loop that removes by index could skip it.
        record.playerMapInfos.Add(new PlayerMapInfo(W.MainMap, 9, 9, 12, 0, 0));
        record.playerMapInfos.Add(new PlayerMapInfo(2000, 2, 2, 10, 0, 0));
        StartOn(record);
        Assert.Equal([W.MainMap, 2000], w.Maps.playerMap.playerMapInfos.Select(e => e.ID));
        Assert.Equal(4, w.Maps.dc_playerMapInfo[W.MainMap].NowLevel);
        Assert.Same(w.Maps.playerMap.playerMapInfos[1], w.Maps.dc_playerMapInfo[2000]);
        Assert.Equal(2, Stored().playerMapInfos.Count);
    }

    [Fact]
    public void AStoredCurrentMapWithoutProgressLoadsAsTheMainMap()
    {
        using var w = new W();
        // Map 2000 has no entry in the list, so it can't be the current map.
        var record = new PlayerMap { MapID = 2000 };
        record.playerMapInfos.Add(new PlayerMapInfo(W.MainMap, 1, 1, 12, 0, 0));
        Assert.Equal(W.MainMap, PlayerMapMgr.StartMapId(record));
        StartOn(record);
        Assert.Equal(W.MainMap, w.Maps.playerMap.MapID);
    }

    [Fact]
    public void TheMainMapLevelWithoutProgressIs500AndAddsAnUnsavedEntry()
    {
        using var w = new W();
        StartOn(new PlayerMap());
        var before = File.ReadAllBytes(FilePath);
        // This lookup has a side effect: with no entry it creates one at level 500 in both list
        // and lookup, but does not save it.
        Assert.Equal(500, w.Maps.ReturnMainMapLevel());
        var entry = w.Maps.dc_playerMapInfo[W.MainMap];
        Assert.Equal((500, 500, 100, 100, 100), (entry.NowLevel, entry.MaxLevel, entry.KillNum, entry.FreshNum, entry.HangUpKillNum));
        Assert.Contains(entry, w.Maps.playerMap.playerMapInfos);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        // Any other map without progress just reads as level 1.
        Assert.Equal(1, w.Maps.ReturnMapLevel(2000));
    }

    /// <summary>
    /// The row is the last one whose LevelMax is not above level plus offset. 25 + 0 gives 21, 20 +
    /// 1 just reaches 21, and 0 reaches no row, which yields a LevelMax of 0.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 21)]
    [InlineData(20, 1, 21)]
    [InlineData(31, 0, 31)]
    [InlineData(0, 0, 0)]
    public void ATowerSpawnsByTheLastRowItsLevelHasReached(int level, int offset, int expectedLevelMax)
    {
        using var w = new W();
        GameSheetMgr.dc_map[4000] = new Map
        {
            ID = 4000,
            Type = 1,
            LevelMonsterInfos = new[] { 1, 11, 21, 31 }.Select(m => new LevelMonsterInfo { LevelMax = m, FreshNum = m * 10 }).ToList(),
        };
        w.Maps.playerMap.MapID = 4000;
        // The lookup alone is enough here, as nothing is saved or reloaded.
        w.Maps.dc_playerMapInfo[4000] = new PlayerMapInfo(4000, level, level, 0, 0, 0);
        Assert.Equal(expectedLevelMax, w.Maps.ReturnMapMonsterInfo(offset).LevelMax);

        // Any other map spawns by its first row.
        GameSheetMgr.dc_map[4000].Type = 3;
        Assert.Equal(1, w.Maps.ReturnMapMonsterInfo(offset).LevelMax);
    }

    [Fact]
    public void ATowerStageFollowsItsLevelAndAnyOtherMapTheRealm()
    {
        using var w = new W();
        GameSheetMgr.dc_map[4000] = new Map { ID = 4000, Type = 1, LevelAttrInfos = [new() { EquipBase = 11 }, new() { EquipBase = 22 }] };
        w.Maps.dc_playerMapInfo[4000] = new PlayerMapInfo(4000, 2, 2, 0, 0, 0);
        GameSheetMgr.dc_reamlInfo[3] = new ReamlInfo { ID = 3, EquipStage = 60 };
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml = 3;
        // Level 2 of the tower takes the second row, 22. The main stage comes from realm 3
        // instead, which gives 60.
        Assert.Equal(22, w.Maps.ReturnEquipStage(4000));
        Assert.Equal(60, w.Maps.ReturnMainEquipStage());
        // The second argument shifts the level: 2 - 1 is 1, the first row.
        Assert.Equal(11, w.Maps.ReturnMapAttrInfo(4000, -1).EquipBase);
        // A level past the table's rows takes the last row rather than failing the drop.
        Assert.Equal(22, w.Maps.ReturnMapAttrInfo(4000, 5).EquipBase);
    }
}
