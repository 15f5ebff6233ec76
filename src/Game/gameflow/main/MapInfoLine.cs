using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>What the side panel's map line shows: the nodes, the map's name and the progress line (null: left as it is).</summary>
public sealed record MapInfoText(string[]? Nodes, string? MapName, string? Desc, bool OutDungeon);

/// <summary>The side panel's one-line description of the map being played, by the map's kind.</summary>
public static class MapInfoLine
{
    public const int Tower = 1, Peace = 2, OnlyUI = 3, Dungeon = 4, Secret = 5, WZG = 6, TianJie = 7,
        DiYuTower = 8, HuangQuan = 9, HuanJingChallenge = 10, YuanShenHangup = 11;

    /// <summary>Levels from which a tower map offers the level chooser.</summary>
    public const int ChooseFromLevel = 5;

    static readonly string[] NameOnly = ["mapname"];

    /// <summary>
    /// The line for map row m (the map the battle scene plays) with progress record info;
    /// savedMap is the row of the saved map id, whose tag picks the line of a peaceful map.
    /// </summary>
    public static MapInfoText Describe(Map m, PlayerMapInfo info, Map? savedMap, int mapDropRate)
    {
        var now = info.NowLevel;
        var kill = info.KillNum;
        var need = info.HangUpKillNum;
        var player = PlayerInfoMgr.GetInstance().playerInfo;
        var timers = TimerMgr.GetInstance();
        switch (m.Type)
        {
            case Tower:
                return new(now >= ChooseFromLevel ? ["mapname", "choose"] : NameOnly, m.Name + "(第" + Num(now) + "关)",
                    "关卡进度：" + Num(kill) + "/" + Num(need), false);
            case Peace:
                var desc = savedMap?.SubType switch
                {
                    "wuzhuangguan" => AuraLine(),
                    "freshNpc" => "怨气值：" + Num(player.YuanQi) + "\n怨魂数：" + Num(PlayerMapMgr.GetInstance().playerMap.HuangQuanMonstorInfo.Count) + "/8",
                    _ => "",
                };
                return new(NameOnly, GameSheetMgr.GetQualityText(m.Name + "(和平)", 2), desc, false);
            case OnlyUI:
                return new(NameOnly, m.Name, "", false);
            case Dungeon:
            case HuangQuan:
                var line = "副本进度：" + Num(kill) + "/" + Num(need);
                if (mapDropRate > 0)
                    line += "\n爆率加成：" + Num(mapDropRate / 100) + "%";
                return new(NameOnly, m.Name, line, false);
            case Secret:
                var secret = DailyInfoMgr.GetInstance().dc_DailySecretInfo.GetValueOrDefault(m.ID);
                return new(NameOnly, m.Name, secret is { FreshTime: > 0 }
                    ? "刷新倒计时：" + MyMethod.GetInstance().ShowTime(secret.FreshTime)
                    : "剩余怪物：" + Num(need - kill), false);
            case WZG:
                return new(NameOnly, m.Name, AuraLine(), false);
            case TianJie:
                return new(NameOnly, m.Name, "天劫倒计时：" + Num((int)timers.GetCutDownTime("tianjie")), false);
            case DiYuTower:
                return new(NameOnly, m.Name, "地狱层数：" + Num(now) + "/" + Num(player.DiYuMaxLevel), true);
            case HuanJingChallenge:
                return new(NameOnly, m.Name, "当前进度：" + Num(now) + "/" + Num(m.MaxLevel), false);
            case YuanShenHangup:
                return new(NameOnly, m.Name, "挂机倒计时：" + Countdown("YuanShenHangup"), false);
            default:
                return new(null, null, null, false);
        }
    }

    /// <summary>The line some map kinds redraw every frame; null for the others.</summary>
    public static string? PerFrame(Map? saved, Map? playing)
    {
        if (saved?.Type == WZG)
            return "观内灵气值：" + Num(DailyInfoMgr.GetInstance().dailyInfo.WZGLingQiNum);
        if (saved?.Type == TianJie)
            return "天劫倒计时：" + Countdown("tianjie");
        if (playing?.Type == YuanShenHangup)
            return "挂机倒计时：" + Countdown("YuanShenHangup");
        return null;
    }

    static string AuraLine() =>
        "观内灵气值：" + Num(DailyInfoMgr.GetInstance().dailyInfo.WZGLingQiNum) + "/" + Num(PlayerInfoMgr.GetInstance().playerInfo.WZGAuraLimit);

    /// <summary>The whole seconds left on a named timer in minutes and seconds (−1 when none runs).</summary>
    static string Countdown(string timer) => MyMethod.GetInstance().ShowTimeMinSecond((int)TimerMgr.GetInstance().GetCutDownTime(timer));

    static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);
}
