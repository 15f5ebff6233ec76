using System.Globalization;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.world;

/// <summary>
/// Runs NPC events (rows of `NpcEvent`) by their function: enter a dungeon or a challenge,
/// open a shop, the divination or the underworld screen, refill the herb garden's aura or reset
/// the hell tower. Every refusal (daily bound, a tower never entered, the cost) comes before
/// anything is paid or changed. One per world; the bootstrap calls <see cref="Init"/>.
/// </summary>
public sealed class EventMrg : BaseManager<EventMrg>, IBootNpcEvents
{
    public const string NoTimesTip = "今日次数已耗尽，请明日再来哦";
    public const string IllusionDoneTip = "已经完成所有幻境挑战！";

    /// <summary>A tower reset for a tower the player never entered: there is nothing to reset.</summary>
    public const string NoTowerProgressTip = "尚未进入该地图，无需重置";

    /// <summary>The player's map record, cached at the start.</summary>
    public PlayerMap? playerMap;

    /// <summary>Makes the manager the start-up's NPC-event service.</summary>
    public static void Register(GameWorld world) => BootSeams.Register<IBootNpcEvents>(world, GetInstance());

    /// <summary>Once, by the bootstrap: keeps the map record.</summary>
    public void Init() => playerMap = PlayerMapMgr.GetInstance().playerMap;

    /// <summary>Executes the event row EventId by its function; the outcome is a map load, a panel, a tip or a change of player state.</summary>
    public void ExecEvent(int EventId)
    {
        if (!GameSheetMgr.dc_npcEvent.TryGetValue(EventId, out var ev))
        {
            GameWorld.Current.Log.Error($"NPC事件不存在：{EventId}");
            return;
        }
        switch ((E_FunctionType)ev.Function)
        {
            case E_FunctionType.OpenUI:
                UIMgr.GetInstance().ShowPanel<BasePanel>(NpcScreens.NpcDiYuDungeon, p => (p as INpcPanel)?.InitInfo(NpcScreens.DiYuNpc), E_UI_Layer.Top);
                break;
            case E_FunctionType.Dungeon:
            case E_FunctionType.DaJia:
                if (ev.Limit != 0 && IsExhausted(ev))
                {
                    CommonTipsMgr.CreateTips(NoTimesTip);
                    return;
                }
                if (MapParam(ev) is { } dungeon)
                    EnterMap(dungeon);
                break;
            case E_FunctionType.Shop:
                if (Param(ev.Param1, ev) is { } shopid)
                    UIMgr.GetInstance().ShowPanel<ShopPanel>(ShopPanel.PanelNameConst, p => p.InitInfo(shopid), E_UI_Layer.Top);
                break;
            case E_FunctionType.Divination:
                UIMgr.GetInstance().ShowPanel<BasePanel>(SuanGuaPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case E_FunctionType.RecoveryLingQi:
                if (IsExhausted(ev))
                {
                    CommonTipsMgr.CreateTips(NoTimesTip);
                    return;
                }
                Pay(ev, () =>
                {
                    DailyInfoMgr.GetInstance().dailyInfo.WZGLingQiNum = PlayerInfoMgr.GetInstance().playerInfo.WZGAuraLimit;
                    CountUse(ev);
                    Ending(EventId);
                });
                break;
            case E_FunctionType.DiYu:
                if (IsExhausted(ev))
                {
                    CommonTipsMgr.CreateTips(NoTimesTip);
                    return;
                }
                if (MapParam(ev) is not { } tower)
                    return;
                var maps = PlayerMapMgr.GetInstance();
                if (!maps.dc_playerMapInfo.TryGetValue(tower, out var progress))
                {
                    CommonTipsMgr.CreateTips(NoTowerProgressTip);
                    return;
                }
                Pay(ev, () =>
                {
                    CountUse(ev);
                    progress.NowLevel = 1;
                    progress.MaxLevel = 1;
                    maps.SaveMapInfo();
                    Ending(EventId);
                });
                break;
            case E_FunctionType.HuanJingChallenge:
                if (MapParam(ev) is not { } challenge)
                    return;
                if (GameSheetMgr.dc_map[challenge].MaxLevel < PlayerMapMgr.GetInstance().ReturnMapLevel(challenge))
                {
                    CommonTipsMgr.CreateTips(IllusionDoneTip);
                    return;
                }
                EnterMap(challenge);
                break;
            default:
                // Tasks, favour, the instructor choice and task lists are shown by the NPC screens; they do nothing here.
                break;
        }
    }

    /// <summary>
    /// The event's daily bound is used up: its counter in the daily record has reached the
    /// `Count` row's limit (the row's formula evaluated first). A bound that names no `Count`
    /// row counts as used up, so a data error never gives free uses.
    /// </summary>
    public static bool IsExhausted(NpcEvent ev)
    {
        if (!GameSheetMgr.dc_Count.TryGetValue(ev.Limit, out var row))
        {
            GameWorld.Current.Log.Error($"NPC事件{ev.ID}的次数限制不存在：{ev.Limit}");
            return true;
        }
        return DailyInfoMgr.GetInstance().GetDailyCount(ev.Limit) >= row.TranslateToNum().Num;
    }

    /// <summary>Uses left today of an event with a bound (never below 0); null for an event without one.</summary>
    public static int? UsesLeft(NpcEvent ev)
    {
        if (ev.Limit == 0 || !GameSheetMgr.dc_Count.TryGetValue(ev.Limit, out var row))
            return null;
        return Math.Max(0, row.TranslateToNum().Num - DailyInfoMgr.GetInstance().GetDailyCount(ev.Limit));
    }

    /// <summary>Pays the event's cost lines (formula amounts evaluated first); short, only the not-enough tip of the first missing item.</summary>
    static void Pay(NpcEvent ev, Action paid)
    {
        var lines = ev.Consume ?? [];
        foreach (var line in lines)
            line?.TranslateToNum(0, 0);
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(lines, 0, paid, null);
    }

    static void CountUse(NpcEvent ev)
    {
        var daily = DailyInfoMgr.GetInstance();
        daily.NewDailyCount(ev.Limit);
        daily.dc_DailyCount[ev.Limit].Num++;
    }

    /// <summary>After an aura refill or a tower reset: the daily record saved, then the map and event news.</summary>
    static void Ending(int eventId)
    {
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.MapInfoChange);
        events.EventTrigger(EventDefine.NpcEvent, eventId);
    }

    /// <summary>An event's map enters with the director's `NewScene` load.</summary>
    static void EnterMap(int mapid) => SceneDataMgr.GetInstance().LoadNewScene(E_Scene_Load_Type.NewScene, mapid, 0, 0);

    /// <summary>`Param1` as a map the tables hold; otherwise the data error is logged and null.</summary>
    static int? MapParam(NpcEvent ev)
    {
        if (Param(ev.Param1, ev) is not { } mapid)
            return null;
        if (GameSheetMgr.dc_map.ContainsKey(mapid))
            return mapid;
        GameWorld.Current.Log.Error($"NPC事件{ev.ID}的地图不存在：{mapid}");
        return null;
    }

    static int? Param(string? text, NpcEvent ev)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        GameWorld.Current.Log.Error($"NPC事件{ev.ID}的参数不是整数：{text}");
        return null;
    }
}
