using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.battle;

/// <summary>
/// The battle-scene director: every map the player stands on is a state of this one object. It
/// holds the current map and its progress, the scene state, the fighter registry, the spawn
/// timer and the tallies of the visit; it is the world's battle scene, the player model's
/// director, the map jumps' travel and the offline screens' host.
/// </summary>
public sealed partial class SceneDataMgr : BattleField, IBattleDirector, ISceneTravel, IOutLineHost, IGMCompanion, IBootDirector, IMapDirector
{
    /// <summary>The one-shot callback the fail panel fires when it closes.</summary>
    public const string FailPanelOver = "SceneFailPanelOver";

    /// <summary>The one-shot callback the caller of the travel guard registers.</summary>
    public const string GoToNextSceneCallback = "GoToNextScene";

    public const string CreatePlayerOver = "createplayerover";

    public bool isSceneOver;

    /// <summary>World anchors: [0] player, [1]..[4] skill slots, [5] friend and natal treasure, [6] hero.</summary>
    public Vector3[] playerPos = new Vector3[7];

    /// <summary>World landing points of loot icons.</summary>
    public Vector3[] dropPos = new Vector3[16];

    /// <summary>World spawn points of summoned dogs.</summary>
    public Vector3[] Pets = new Vector3[8];

    public Dictionary<int, List<Creature>> dc_creatureinfo { get; } = new();
    public Dictionary<int, Creature> dc_id_to_creatureinfo { get; } = new();
    public LevelMonsterInfo levelMonsterInfo = new();
    public LevelAttrInfo levelAttrInfo = new();

    /// <summary>Monsters of a practice map, set by the training-ground screen before the trip.</summary>
    public int HangUpKillNum;

    public GameObject? obj_player;
    public GameObject? obj_pet;
    public GameObject? obj_fabao;
    public GameObject? obj_yuanshenhangup;
    public GameObject? obj_yuanshen;

    public Map mapInfo = new();
    public int mapDropRate;
    public PlayerMapInfo nowPlayerMapInfo = new();
    public int bossid;
    public int die_index;
    public bool isindexnoclear;

    /// <summary>Cap of live monsters plus bosses.</summary>
    public int map_freshnum;

    /// <summary>Spawn interval in seconds.</summary>
    public float monstorFreshTime;

    /// <summary>Seconds accumulated towards the next spawn.</summary>
    public float timer;

    public List<GameObject> TianJieSkills { get; } = new();

    /// <summary>The black-screen power saver is shown; the audio stays silent while it is.</summary>
    public bool isheiping;

    public HuangQuanMonstorInfo? huangQuanMonstorInfo;
    public Dictionary<int, ItemInfo> dc_HangUpReward { get; } = new();
    public List<ItemInfo> DungeonReward { get; } = new();
    public Dictionary<int, ItemInfo> dc_DungeonReward { get; } = new();
    public Dictionary<int, Item> dc_itemInfo = new();

    /// <summary>The sprite path of the battle background ("Texture/battlebg/" + `BgPic`).</summary>
    public string? bgpic;
    string? bgpicOf;

    /// <summary>Counts map loads and boss warnings; a spawn that completes under another count is dropped.</summary>
    public int visit { get; private set; }

    bool started;
    readonly Action frameStep;

    public SceneDataMgr()
    {
        frameStep = Step;
        // The default battle layout on the portrait screen (world units; the camera looks at the
        // origin and shows about ±2.8 across, ±5 up and down, with the header above y 2.9 and the
        // tab bar below y −3.2): the player low in the middle with the skill slots and allies
        // beside him, the monsters' area above him. The allies stand between him and the lower
        // slots, where no slot covers them.
        playerPos = [new(0, -1.8f, 0), new(-1.5f, -1.0f, 0), new(-1.5f, -2.4f, 0), new(1.5f, -1.0f, 0), new(1.5f, -2.4f, 0), new(-0.8f, -2.6f, 0), new(0.8f, -2.6f, 0)];
        monsterPos[0] = new(0, 1.0f, 0);
        monsterPos[1] = new(0, 1.3f, 0);
        monsterPos[2] = new(0, 1.2f, 0);
        // The monsters' area keeps clear of the button column on the right (from about x 1.9) and
        // their bars below the function strip at the top.
        monsterPos[3] = new(0, 1.8f, 0);
        monsterPos[4] = new(0, 0.2f, 0);
        monsterPos[5] = new(-1.8f, 0, 0);
        monsterPos[6] = new(1.8f, 0, 0);
        // Loot lands in two rows of eight across the middle, inside the same bounds.
        for (var i = 0; i < dropPos.Length; i++)
            dropPos[i] = new(-1.75f + (i % 8) * 0.5f, -2.2f + (i / 8) * 0.5f, 0);
        for (var i = 0; i < Pets.Length; i++)
            Pets[i] = new(2 + (i % 4) * 0.7f, 1.5f - (i / 4) * 3f, 0);
        // The herb garden's plots: three rows of three across the monsters' area, each row shifted
        // against the next so the herbs and their names stand apart; the last plot, the special
        // herb's, at the back on the right.
        grasspos =
        [
            new(-2.0f, 0.85f, 0), new(-0.8f, 0.85f, 0), new(0.4f, 0.85f, 0),
            new(-1.4f, 0.15f, 0), new(-0.2f, 0.15f, 0), new(1.0f, 0.15f, 0),
            new(-2.0f, -0.55f, 0), new(-0.8f, -0.55f, 0), new(0.4f, -0.55f, 0),
            new(1.15f, 0.85f, 0),
        ];
    }

    /// <summary>The world's director, made and registered on first use.</summary>
    public static SceneDataMgr GetInstance()
    {
        var world = GameWorld.Current;
        if (world.GetSingleton<SceneDataMgr>() is { } d)
            return d;
        var made = new SceneDataMgr();
        world.SetSingleton(made);
        made.RegisterSeams(world);
        return made;
    }

    void RegisterSeams(GameWorld world)
    {
        // Sounds play unless the black screen is shown.
        MusicMgr.GetInstance().IsHeiPingSource = () => isheiping;
        // Without the fighters' templates there is no battle to direct: the stand-ins of the
        // start-up and the screens keep serving.
        if (!world.Resources.Exists(ResMgr.CreatureRes_Url + PlayerRes))
        {
            world.Log.Warn("战斗角色模板还没有，战斗场景未启用");
            return;
        }
        BattleScene.Register(world, this);
        BootSeams.Register<IBootDirector>(world, this);
        MainSeams.Register(world, this);
        PlayerSeams.Register<IBattleDirector>(world, this);
        HudSeams.Register(world, this);
        OutLineHost.Register(world, this);
        world.SetSingleton<IGMCompanion>(this);
    }

    static EventCenter Events => EventCenter.GetInstance();

    static PlayerMapMgr Maps => PlayerMapMgr.GetInstance();

    static PlayerMap MapRecord => Maps.playerMap;

    static GlobalInfo Global => GameSheetMgr.dc_globalInfo;

    static Player PlayerRecord => PlayerInfoMgr.GetInstance().playerInfo;

    /// <summary>Once, after all managers are loaded: the registries, the player and the listeners.</summary>
    public void Init()
    {
        if (started)
            return;
        started = true;
        die_index = 0;
        isindexnoclear = false;
        dc_itemInfo = GameSheetMgr.dc_itemInfo;
        dc_creatureinfo[1] = new List<Creature>();
        dc_creatureinfo[2] = new List<Creature>();
        foreach (var key in new[] { 1, 2, 3, 5, 10, 4, 6, 8, 11, 12, 13 })
            dc_creatureobj[key] = new List<GameObject>();
        CreatePlayer();
        var events = Events;
        events.AddEventListener<int>(EventDefine.LevelUp, LevelUp);
        events.AddEventListener(EventDefine.MapInfoChange, RefreshBackground);
        RefreshBackground();
        events.AddEventListener<GameObject>(EventDefine.MonstorDieToSceneMgr, MonstorDieToSceneMgr);
        events.AddEventListener(EventDefine.PlayerDie, PlayerDie);
        events.AddEventListener(EventDefine.ResetSceneState, ResetSceneState);
        events.AddEventListener(EventDefine.UpDatePlayerAttr, CreateMapAttrChance);
        events.AddEventListener(EventDefine.NoHttp, NoHttp);
        MonoMgr.GetInstance().AddUpdateListener(frameStep);
    }

    /// <summary>The first map after start (the side-button panel's first run).</summary>
    public void InitInfoSceneInfo()
    {
        var maps = GameSheetMgr.dc_map;
        if (PlayerRecord.GuildStep == 1)
        {
            mapInfo = maps[1];
            PlaySceneMusic(mapInfo.Type);
            ReloadNpcNode(0);
            DailyInfoMgr.GetInstance().islixian = true;
            LoadMapData(E_Scene_Load_Type.NewScene, mapInfo.ID, 0);
            e_Scene_State = E_Scene_State.Pause;
            CreateEscapeRobberyPlayerSkill();
            MapReady();
            return;
        }
        var record = MapRecord;
        if (!maps.TryGetValue(record.MapID, out var saved))
            saved = maps[Global.HuanJingMapId];
        mapInfo = saved;
        if (mapInfo.BackMapId != 0 && maps.TryGetValue(mapInfo.BackMapId, out var back))
        {
            if (mapInfo.Type == (int)E_MapType.Dungeon)
                RemoveProgress(mapInfo.ID);
            record.MapID = record.FightMapID = back.ID;
            mapInfo = back;
        }
        PlaySceneMusic(mapInfo.Type);
        if (Maps.dc_playerMapInfo.TryGetValue(mapInfo.ID, out var progress))
        {
            nowPlayerMapInfo = progress;
            if (progress.KillNum < progress.FreshNum)
                progress.FreshNum = progress.KillNum;
        }
        ReloadNpcNode(0);
        DailyInfoMgr.GetInstance().DoRelogOn();
        LoadMapData(E_Scene_Load_Type.HasScene, mapInfo.ID, 0);
        for (var i = 0; i < 4; i++)
            CreatePlayerSkill(i);
        CreateFriend();
        CreateFaBao();
        CreateYuanShenHero();
        MapReady();
    }

    /// <summary>The first map is up: the start-up's loading screen may go.</summary>
    static void MapReady() => Events.EventTrigger(StartUpKeys.SceneInitOver);

    /// <summary>The per-frame step: the one-frame states and the monster spawn rule.</summary>
    public void Step()
    {
        switch (e_Scene_State)
        {
            case E_Scene_State.isPk:
                Events.EventTrigger(EventDefine.PkStart);
                e_Scene_State = E_Scene_State.PkContinue;
                return;
            case E_Scene_State.isBoss:
                e_Scene_State = E_Scene_State.BossContinue;
                BattleScreens.Current.ShowNpcPage(null);
                return;
            case E_Scene_State.isMonstor:
                break;
            default:
                return;
        }
        if (LiveCount(1) + LiveCount(2) >= map_freshnum)
            return;
        if (timer > monstorFreshTime)
        {
            CreateMonstor();
            timer = 0;
        }
        timer += GameWorld.Current.Time.deltaTime;
    }

    int LiveCount(int key) => dc_creatureobj.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Sets `Timeout` and clears the monsters.</summary>
    public void ResetSceneState()
    {
        e_Scene_State = E_Scene_State.Timeout;
        DestroyAllMonstor();
    }

    /// <summary>The level-up sound and effect at the player (nothing before the player exists).</summary>
    public void LevelUp(int level)
    {
        if (playercontrol == null)
            return;
        PlaySound("levelup");
        var at = playercontrol.BeAtkPos != null ? playercontrol.BeAtkPos.position : playercontrol.transform.position;
        var path = ResMgr.Effect_Url + "LevelUp";
        if (!GameWorld.Current.Resources.Exists(path))
            return;
        PoolMgr.GetInstance().GetObj(path, effect =>
        {
            effect.transform.position = at;
            MyMethod.GetInstance().DelayCallBack(0.5f, () => PoolMgr.GetInstance().PushObj(effect.name, effect));
        });
    }

    /// <summary>The battle background follows the row of the map the player is on.</summary>
    public void RefreshBackground()
    {
        if (!GameSheetMgr.dc_map.TryGetValue(MapRecord.MapID, out var row))
            return;
        // The path is made again only when the map's picture changes (this runs at every map change event).
        if (bgpic == null || bgpicOf != row.BgPic)
            (bgpic, bgpicOf) = (ResMgr.BattleBg_url + row.BgPic, row.BgPic);
        // The backdrop fills the screen behind every fighter.
        if (background.IsNullOrDestroyed())
        {
            var go = new GameObject("battle_bg");
            background = go.AddComponent<SpriteRenderer>();
            background.size = new Vector2(Screen.Width / Screen.PixelsPerUnit, Screen.Height / Screen.PixelsPerUnit);
            background.sortingOrder = FigureBodies.BodyOrder - 1000;
        }
        background!.sprite = GameWorld.Current.Resources.GetSprite(bgpic);
    }

    SpriteRenderer? background;

    static void PlaySound(string name) => MusicMgr.GetInstance().PlayOtherSound(name, false, null);

    static void PlaySceneMusic(int mapType) => MusicMgr.GetInstance().PlayBkMusic(mapType == (int)E_MapType.Peace ? "peace" : "fight");

    void RemoveProgress(int mapid)
    {
        if (Maps.dc_playerMapInfo.Remove(mapid, out var entry))
            MapRecord.playerMapInfos.Remove(entry);
        MapRecord.playerMapInfos.RemoveAll(e => e.ID == mapid);
    }

    // ---- the seams --------------------------------------------------------------------------

    IPlayerFighter? IBattleDirector.PlayerFighter => playercontrol;
    PlayerMapInfo? IBattleDirector.NowMapInfo => started ? nowPlayerMapInfo : null;
    LevelAttrInfo? IBattleDirector.NowLevelAttrInfo => started ? levelAttrInfo : null;
    void IBattleDirector.CreateMonstor() => CreateMonstor();
    void IBattleDirector.CreateYuanShenHero() => CreateYuanShenHero();
    void IBattleDirector.GoDownYuanShenHero() => GoDownYuanShenHero();
    void IBattleDirector.CreateHangUpBox(List<ItemInfo> items) => CreateHangUpBox(items);

    bool ISceneTravel.IsBossFight => e_Scene_State is E_Scene_State.isBoss or E_Scene_State.BossContinue;

    void ISceneTravel.LoadHasScene(int mapid) => LoadNewScene(E_Scene_Load_Type.HasScene, mapid, 0, 0);

    int IOutLineHost.SceneState
    {
        get => (int)e_Scene_State;
        set => e_Scene_State = (E_Scene_State)value;
    }

    DoubleInt IOutLineHost.buff_res_addHangupExp => playercontrol?.buff_res_addHangupExp ?? new DoubleInt();

    void IOutLineHost.Quit() => GameWorld.Current.Quit();

    int IMapDirector.e_Scene_State => (int)e_Scene_State;
    int IMapDirector.NowMapId => mapInfo.ID;
    int IMapDirector.mapDropRate => mapDropRate;
    int IMapDirector.MapButtonCheck(int mapid) => (int)MapButtonCheck(mapid);
    void IMapDirector.LoadNewScene(int mapid) => LoadNewScene(E_Scene_Load_Type.HasScene, mapid, 0, 0);
    void IMapDirector.BossWillCome() => BossWillCome(null);
}
