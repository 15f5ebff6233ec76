using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// Requesting and loading a map, the progress rule of each load kind, the travel guard and the
// pause on network loss.
public sealed partial class SceneDataMgr
{
    public const string TianJieTimer = "tianjie";
    public const string YuanShenHangupTimer = "YuanShenHangup";
    public const string LeaveIdleRunText = "提前退出将不会记录此次挂机奖励，确定退出么？";
    public const string LeaveDungeonText = "当前副本还未结束，退出后会对您造成不必要的损失，确定退出么？";
    public const string NoHttpText = "当前网络断开链接，游戏暂停，是否重连？";

    int MapTypeOf => mapInfo.Type;

    int loadRequests;

    /// <summary>Asks for a map: the scene is cleared, then the map loads once the loading bar exists.</summary>
    public void LoadNewScene(E_Scene_Load_Type type, int mapid, int mapreaml_offset, int dropRate)
    {
        mapDropRate = dropRate;
        // Leaving the idle run in any other way than its end still gives the fighters back.
        if (MapTypeOf == (int)E_MapType.YuanShenHangup && type != E_Scene_Load_Type.YuanShenHangupScene)
            LeaveIdleRun();
        LoadSceneData(mapid);
        dc_DungeonReward.Clear();
        DungeonReward.Clear();
        dc_HangUpReward.Clear();
        dc_creatureobj_id.Clear();
        var token = ++loadRequests;
        BattleScreens.Current.ShowLoading(() =>
        {
            // A later request took over while the bar came up.
            if (token == loadRequests)
                LoadMapData(type, mapid, mapreaml_offset);
        });
    }

    /// <summary>Clears the visit: monsters gone, the scene over flag, the tribulation timer, the player's HP full.</summary>
    public void LoadSceneData(int mapid)
    {
        e_Scene_State = E_Scene_State.Timeout;
        DestroyAllMonstor();
        isSceneOver = false;
        TimerMgr.GetInstance().DeleteTimer(TianJieTimer);
        if (playercontrol != null)
            playercontrol.nowblood = playercontrol.MaxHp;
    }

    /// <summary>Loads a map: its row, the progress rule of the load kind, the spawn cap and interval, the saves and events.</summary>
    public void LoadMapData(E_Scene_Load_Type type, int mapid, int mapreaml_offset)
    {
        if (obj_player != null && !creatures.Contains(obj_player))
            creatures.Add(obj_player);
        var maps = GameSheetMgr.dc_map;
        var record = MapRecord;
        if (mapid != mapInfo.ID)
        {
            var oldType = mapInfo.Type;
            mapInfo = maps[mapid];
            UIMgr.GetInstance().HideOtherPanel();
            BattleScreens.Current.ShowHome(mapid == Global.ZhuangYuanMapId);
            if (oldType != mapInfo.Type)
                PlaySceneMusic(mapInfo.Type);
            record.MapID = mapid;
            ReloadNpcNode(0);
        }
        // The level lookups read the map the player is on: the first map after start (the
        // tutorial's) must be it too.
        record.MapID = mapid;
        mapInfo = type == E_Scene_Load_Type.YuanShenHangupScene ? IdleRunRow(maps[mapid]) : maps[mapid];
        if (mapInfo.Type == (int)E_MapType.WZG)
            ResetGardenPlots();

        // An idle run needs no progress of its own on the map: it plays level 1 of a map never visited.
        if (!Maps.dc_playerMapInfo.ContainsKey(mapid) && type != E_Scene_Load_Type.YuanShenHangupScene)
            LoadNewSceneMapData(mapid);
        else if (type == E_Scene_Load_Type.YuanShenHangupScene || mapInfo.Type == (int)E_MapType.Tower)
        {
            switch (type)
            {
                case E_Scene_Load_Type.HangupPass:
                    LoadHangupPassMapData(mapid);
                    break;
                case E_Scene_Load_Type.HangupFail:
                    LoadHangupFailMapData(mapid);
                    break;
                case E_Scene_Load_Type.HangupReapeat:
                    LoadHangupReapeatMapData(mapid);
                    break;
                case E_Scene_Load_Type.YuanShenHangupScene:
                    LoadHangupYuanShenMapData(mapid);
                    break;
                default:
                    LoadHasSceneMapData(mapid, mapreaml_offset);
                    break;
            }
        }
        else if (mapInfo.Type == (int)E_MapType.Peace)
            e_Scene_State = E_Scene_State.Peace;
        else
            LoadHasSceneMapData(mapid, 0);

        map_freshnum = levelMonsterInfo.FreshNum;
        monstorFreshTime = mapInfo.MonstorFreshTime / 1000f;
        if (mapInfo.Type == (int)E_MapType.TianJie)
            TimerMgr.GetInstance().NewTimer(TianJieTimer, mapInfo.FreshTime * 60000f);
        if (mapid != Global.ZhuangYuanMapId)
            record.FightMapID = mapid;
        if (mapInfo.Type == (int)E_MapType.Tower)
        {
            record.HangUpMapID = mapid;
            BattleScreens.Current.SetFightBoss(nowPlayerMapInfo.NowLevelState);
        }
        else
            BattleScreens.Current.SetFightBoss(0);
        Maps.SaveMapInfo();
        if (mapInfo.SubType == "freshNpc")
            CreateHuangQuanNpc();
        Events.EventTrigger(EventDefine.MapInfoChange);
        Events.EventTrigger(EventDefine.LoadDungeonOver);
    }

    /// <summary>First visit: a new progress record at level 1.</summary>
    public void LoadNewSceneMapData(int mapid)
    {
        var entry = new PlayerMapInfo(mapid, 1, 1, 0, 0, 0);
        MapRecord.playerMapInfos.Add(entry);
        Maps.dc_playerMapInfo[mapid] = entry;
        nowPlayerMapInfo = entry;
        if (mapInfo.Type == (int)E_MapType.Peace)
            e_Scene_State = E_Scene_State.Peace;
        else
        {
            CreateMapMonster();
            entry.HangUpKillNum = mapInfo.SubType == "brush" ? HangUpKillNum : levelMonsterInfo.HangUpKillNum;
            if (mapInfo.Type == (int)E_MapType.Secret)
            {
                SecretCooldown(mapid).FreshTime = 0;
                DailyInfoMgr.GetInstance().SaveDailyInfo();
            }
            e_Scene_State = E_Scene_State.isMonstor;
        }
        if (mapInfo.FirstStory != 0)
            Events.EventTrigger(EventDefine.ShowDialogues, mapInfo.FirstStory);
    }

    /// <summary>Entering a known map: the best level again, or best + offset replayed.</summary>
    public void LoadHasSceneMapData(int mapid, int offset)
    {
        var entry = Maps.dc_playerMapInfo[mapid];
        nowPlayerMapInfo = entry;
        entry.FreshNum = entry.KillNum;
        if (offset != 0)
        {
            entry.NowLevel = entry.MaxLevel + offset;
            entry.NowLevelState = 1;
        }
        else
            entry.NowLevel = entry.MaxLevel;
        if (mapInfo.Type == (int)E_MapType.WZG)
            RestoreGarden();
        CreateMapMonster();
        if (mapInfo.SubType != "brush")
            entry.HangUpKillNum = levelMonsterInfo.HangUpKillNum;
        e_Scene_State = E_Scene_State.isMonstor;
    }

    /// <summary>On to the next level (the kill target is the band's before the level rises).</summary>
    public void LoadHangupPassMapData(int mapid)
    {
        var entry = Maps.dc_playerMapInfo[mapid];
        nowPlayerMapInfo = entry;
        entry.KillNum = entry.FreshNum = 0;
        entry.HangUpKillNum = Maps.ReturnMapMonsterInfo(0).HangUpKillNum;
        if (entry.NowLevel < mapInfo.MaxLevel)
        {
            entry.NowLevel++;
            entry.MaxLevel++;
            entry.NowLevelState = entry.MaxLevelState = 0;
        }
        Events.EventTrigger(EventDefine.UpdateChooseLevelPanel, mapid);
        CreateMapMonster();
        e_Scene_State = E_Scene_State.isMonstor;
    }

    /// <summary>The level again after a defeat, farming without its boss (state 2).</summary>
    public void LoadHangupFailMapData(int mapid)
    {
        var entry = Maps.dc_playerMapInfo[mapid];
        nowPlayerMapInfo = entry;
        entry.KillNum = entry.FreshNum = 0;
        entry.HangUpKillNum = Maps.ReturnMapMonsterInfo(0).HangUpKillNum;
        entry.NowLevelState = 2;
        if (entry.NowLevel == entry.MaxLevel)
            entry.MaxLevelState = 2;
        CreateMapMonster();
        e_Scene_State = E_Scene_State.isMonstor;
    }

    /// <summary>The level again with the definitions it has.</summary>
    public void LoadHangupReapeatMapData(int mapid)
    {
        var entry = Maps.dc_playerMapInfo[mapid];
        nowPlayerMapInfo = entry;
        entry.KillNum = entry.FreshNum = 0;
        entry.NowLevelState = 1;
        e_Scene_State = E_Scene_State.isMonstor;
    }

    DailyCountTimeInfo SecretCooldown(int mapid)
    {
        var daily = DailyInfoMgr.GetInstance();
        if (!daily.dc_DailySecretInfo.TryGetValue(mapid, out var cd))
        {
            cd = new DailyCountTimeInfo { Id = mapid };
            daily.dailyInfo.DailySecretInfo.Add(cd);
            daily.dc_DailySecretInfo[mapid] = cd;
        }
        return cd;
    }

    // ---- travel guard -----------------------------------------------------------------------

    /// <summary>Whether the player may leave for mapid now; from an idle run or a dungeon a confirmation asks first.</summary>
    public E_MapButtonCheck MapButtonCheck(int mapid)
    {
        if (mapid == mapInfo.ID)
            return E_MapButtonCheck.NoToNextScene;
        var type = mapInfo.Type;
        if (type != (int)E_MapType.YuanShenHangup && type != (int)E_MapType.Dungeon)
            return E_MapButtonCheck.GoToNextScene;
        CommonTipsMgr.CreateTipsPanel(GoToNextScene, NoToNextScene, type == (int)E_MapType.YuanShenHangup ? LeaveIdleRunText : LeaveDungeonText, "");
        return E_MapButtonCheck.WaitToNextScene;
    }

    /// <summary>The yes of the leave confirmation.</summary>
    public void GoToNextScene()
    {
        if (mapInfo.Type == (int)E_MapType.YuanShenHangup)
            LeaveIdleRun();
        else if (mapInfo.Type == (int)E_MapType.Dungeon)
        {
            RemoveProgress(mapInfo.ID);
            MapRecord.MapID = MapRecord.FightMapID = Global.HuanJingMapId;
            Maps.SaveMapInfo();
        }
        Events.EventTrigger(GoToNextSceneCallback);
    }

    /// <summary>The no of the leave confirmation: nothing travels.</summary>
    public void NoToNextScene() => Events.RemoveEventListener(GoToNextSceneCallback);

    // ---- network loss -----------------------------------------------------------------------

    /// <summary>Pauses and asks to reconnect; yes reloads the map once network time answers, no quits.</summary>
    public void NoHttp()
    {
        e_Scene_State = E_Scene_State.Pause;
        UIMgr.GetInstance().ShowPanel<TipsPanel>(TipsPanel.PanelNameConst, p => p.InitInfo(Reconnect, () => GameWorld.Current.Quit(), NoHttpText, ""), E_UI_Layer.Top);
    }

    /// <summary>The yes of the reconnect question.</summary>
    public void Reconnect() =>
        TimerMgr.GetInstance().GetTimeStampNow(_ => LoadNewScene(E_Scene_Load_Type.HasScene, mapInfo.ID, 0, 0));

    // ---- NPC pages --------------------------------------------------------------------------

    /// <summary>Shows the NPC page of the map's sub-type and tells the overlay.</summary>
    public void ReloadNpcNode(int index)
    {
        var sub = mapInfo.SubType ?? "";
        var screens = BattleScreens.Current;
        if (sub is "" or "zhuangyuan")
            screens.ShowNpcPage(null);
        else if (sub == "huanjing" && GameSheetMgr.dc_map.TryGetValue(Global.HuanJingMapId, out var main) && Maps.ReturnMapLevel(main.ID) < main.MaxLevel)
            screens.ShowNpcPage(null);
        else
            screens.ShowNpcPage(sub);
        Events.EventTrigger(EventDefine.ReloadNpcNode, sub);
    }
}
