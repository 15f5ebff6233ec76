using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items;

/// <summary>The sort the bag runs on opening writes the two records only when they differ from their files.</summary>
public class BagSortSaveTests
{
    static string[] Paths => [PlayerInfoMgr.PlayerInfo_Url, PlayerEquipBagMgr.PlayerInfo_Url];

    static byte[][] Encoded() =>
        [EncryptMgr.EncodeRecord(PlayerInfoMgr.GetInstance().playerInfo), EncryptMgr.EncodeRecord(PlayerEquipBagMgr.GetInstance().playerEquipBagInfo)];

    [Fact]
    public void OpeningASortedBagLeavesTheFilesAloneAndAChangedOneIsWritten()
    {
        using var bed = new ItemsBed(longBag: true);
        var info = bed.Info;
        // The fill's sort cleared the new marks after saving: the first opening writes them cleared.
        info.BagSort();
        Assert.Equal(Encoded(), Paths.Select(File.ReadAllBytes));
        var backups = Paths.Select(p => File.ReadAllBytes(p + ".bak")).ToArray();
        foreach (var p in Paths)
            File.SetLastWriteTimeUtc(p, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var order = info.PlayerEquips.Select(p => p.UID).ToList();
        var bag = bed.OpenBag();
        // Pieces equal in power, quality and id keep their places.
        Assert.Equal(order, info.PlayerEquips.Select(p => p.UID));
        Assert.All(Paths, p => Assert.Equal(new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(p)));
        Assert.Equal(backups, Paths.Select(p => File.ReadAllBytes(p + ".bak")));
        bed.Press(bag, "close");

        // A stack count not yet saved and a new mark: the next opening writes the records as they are.
        info.playerInfo.Goods[0].Num += 5;
        info.PlayerEquips[^1].IsNew = 1;
        var expected = Encoded();
        bed.OpenBag();
        Assert.Equal(expected, Paths.Select(File.ReadAllBytes));
        Assert.All(info.PlayerEquips, p => Assert.Equal(0, p.IsNew));
        Assert.Empty(bed.Boot.W.Errors);
    }
}
