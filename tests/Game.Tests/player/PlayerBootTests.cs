using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>A new game and its restarts, on the real content.</summary>
public class PlayerBootTests
{
    [Fact]
    public void OnceStartedTheTipsAndAudioFollowThePlayersRecords()
    {
        using var boot = new PlayerBoot();
        var tips = Game.framework.CommonTipsMgr.GetInstance();
        var music = Game.framework.MusicMgr.GetInstance();
        boot.P.HurtSetting[3] = true;
        boot.P.MusicSetInfo[0] = false;
        Assert.True(tips.HurtSettingSource()![3]);
        Assert.False(music.MusicSetInfoSource()![0]);
        // A condition nobody meets on a new game: the highest realm gate.
        var gate = GameSheetMgr.dc_condition.Keys.Max();
        Assert.Equal(PlayerTaskMgr.GetInstance().IsConditionEnough(gate), tips.IsConditionEnough(gate));
        Assert.False(tips.IsConditionEnough(gate));
    }

    [Fact]
    public void ANewGameStartsWithItsGrantsAndRestartsToTheSameRecords()
    {
        Dictionary<string, byte[]> files;
        using (var boot = new PlayerBoot())
        {
            Assert.Empty(boot.W.Errors);
            files = boot.Files();
            Assert.Equal(PlayerBoot.RecordFiles, files.Keys);

            var info = boot.Info;
            foreach (var drop in GameSheetMgr.dc_rewardInfo[PlayerInfoMgr.StartUpGoodsRewardId].Drops ?? [])
                Assert.True(info.GetItemNum(drop.ItemID) > 0, $"start-up goods {drop.ItemID} missing");
            var firstPiece = GameSheetMgr.dc_rewardInfo[GameSheetMgr.dc_globalInfo.InitEquipDropId].Drops![0].ItemID;
            Assert.Contains(info.dc_equip_wear.Values, p => p.ID == firstPiece);
            Assert.True(boot.Attr.power > 0);
        }

        // A restart in the tutorial empties the goods and grants the start-up rewards once more.
        using (var boot = new PlayerBoot(files))
        {
            Assert.Empty(boot.W.Errors);
            Assert.Equal(3, boot.Info.GetItemNum(3000001));
            Assert.Single(boot.Info.dc_equip_wear);
            var loaded = boot.Files();
            PlayerBoot.SaveAll();
            AssertSame(loaded, boot.Files(), "restart in the tutorial, saved again");

            // The tutorial moves on.
            boot.P.GuildStep = 2;
            boot.Info.SavePlayerInfo();
            boot.Attr.ResetPlayerAttr();
            files = boot.Files();
        }

        // Past the tutorial a restart loads every record; saving them again changes no byte, nor
        // does a later start. The first such start only marks the player record as moved to the
        // separate equipment bag (a one-time step).
        for (var start = 3; start <= 4; start++)
        {
            using var boot = new PlayerBoot(files);
            Assert.Empty(boot.W.Errors);
            Assert.True(boot.P.isDataEncrypt);
            var loaded = boot.Files();
            PlayerBoot.SaveAll();
            AssertSame(loaded, boot.Files(), $"start {start}, saved again");
            if (start == 3)
                files["PlayerInfo.txt"] = loaded["PlayerInfo.txt"];
            AssertSame(files, loaded, $"start {start}");
            files = loaded;
        }
    }

    static void AssertSame(Dictionary<string, byte[]> expected, Dictionary<string, byte[]> actual, string when)
    {
        Assert.Equal(expected.Keys, actual.Keys);
        foreach (var (name, bytes) in expected)
        {
            if (bytes.AsSpan().SequenceEqual(actual[name]))
                continue;
            string was = PlayerBoot.Plain(bytes), now = PlayerBoot.Plain(actual[name]);
            var at = 0;
            while (at < Math.Min(was.Length, now.Length) && was[at] == now[at])
                at++;
            var from = Math.Max(0, at - 80);
            Assert.Fail($"{when}: {name} changed at {at}:\n was …{was[from..Math.Min(was.Length, at + 80)]}\n now …{now[from..Math.Min(now.Length, at + 80)]}");
        }
    }
}
