using System.Text.Json.Nodes;
using Engine;
using Engine.Hosting;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>
/// The test assembly run as a program: "--save-loop &lt;folder&gt;" starts the player state on the
/// folder's records, then saves all seven again and again, each round with its round number in
/// every record, printing "saved &lt;n&gt;" after each round, until it is killed.
/// </summary>
internal static class SaveLoopChild
{
    public const string Option = "--save-loop";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Option)
            return 2;
        using var host = new HeadlessHost(new WorldOptions { DataFolder = args[1], ContentRoot = GameWorld.FindContentRoot(), Seed = 1 });
        MyMethod.GetInstance();
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => DateTime.SpecifyKind(PlayerBoot.Now, DateTimeKind.Utc);
        if (!GameSheetMgr.GetInstance().Init())
            return 3;
        PlayerStart.Run();
        var round = SavedRounds.Of(PlayerInfoMgr.GetInstance().playerInfo);
        Console.Out.WriteLine("started " + round);
        Console.Out.Flush();
        var info = PlayerInfoMgr.GetInstance();
        // Past the tutorial, so a start grants nothing.
        info.playerInfo.GuildStep = Math.Max(2, info.playerInfo.GuildStep);
        var marker = new ItemInfo { ID = GameSheetMgr.dc_itemInfo.Keys.First(), UID = SavedRounds.MarkerUid };
        var equips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        equips.RemoveAll(static e => e.UID == SavedRounds.MarkerUid);
        equips.Add(marker);
        var rewards = RewardDataMgr.GetInstance().RewardInfos.playerRewardInfos;
        var state = rewards.FirstOrDefault(static e => e.ID == SavedRounds.MarkerReward);
        if (state == null)
            rewards.Add(state = new PlayerRewardInfo { ID = SavedRounds.MarkerReward });
        while (true)
        {
            round++;
            info.playerInfo.VipExp = round;
            marker.Num = round;
            state.DropTime = round;
            PlayerMapMgr.GetInstance().playerMap.wzgMonstorInfos[0] = round;
            PlayerAttrMgr.GetInstance().playerAttrInfo.ReamlBabyUpTime = round;
            DailyInfoMgr.GetInstance().dailyInfo.GaiMingCount = round;
            PlayerTaskMgr.GetInstance().playTaskInfo.allKillMonster = round;
            PlayerBoot.SaveAll();
            Console.Out.WriteLine("saved " + round);
            Console.Out.Flush();
        }
    }
}

/// <summary>Where the save loop keeps its round number in each record.</summary>
internal static class SavedRounds
{
    public const long MarkerUid = -7;
    public const int MarkerReward = -7;

    /// <summary>Puts the round into a record file's JSON text as the save loop does (the tables must be loaded).</summary>
    public static void Mark(string name, JsonObject r, int round)
    {
        switch (name)
        {
            case "PlayerInfo.txt":
                r["VipExp"] = round;
                break;
            case "PlayerEquipBagInfo.txt":
                r["Equips"]!.AsArray().Add(new JsonObject { ["ID"] = GameSheetMgr.dc_itemInfo.Keys.First(), ["Num"] = round, ["UID"] = MarkerUid });
                break;
            case "PlayerRewardInfo.txt":
                r["playerRewardInfos"]!.AsArray().Add(new JsonObject { ["ID"] = MarkerReward, ["DropTime"] = round });
                break;
            case "PlayerMapInfo.txt":
                r["wzgMonstorInfos"]![0] = round;
                break;
            case "PlayerAttr.txt":
                r["ReamlBabyUpTime"] = round;
                break;
            case "DailyInfo.txt":
                r["GaiMingCount"] = round;
                break;
            default:
                r["allKillMonster"] = round;
                break;
        }
    }

    public static int Of(object record) => record switch
    {
        Player p => p.VipExp,
        PlayerEquipBagInfo b => (int)(b.Equips.FirstOrDefault(static e => e.UID == MarkerUid)?.Num ?? 0),
        PlayerRewardInfos r => r.playerRewardInfos.FirstOrDefault(static e => e.ID == MarkerReward)?.DropTime ?? 0,
        PlayerMap m => m.wzgMonstorInfos[0],
        PlayerAttrInfo a => a.ReamlBabyUpTime,
        DailyInfo d => d.GaiMingCount,
        PlayTaskInfo t => t.allKillMonster,
        _ => throw new ArgumentException("not a record", nameof(record)),
    };
}
