using System.Globalization;
using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.battle;

// Spawning every fighter of the battle scene and the registries through which they find each other.
public sealed partial class SceneDataMgr
{
    public const string PlayerRes = "Player";
    public const string PlayerSkillRes = "PlayerSkill";
    public const string MonstorSkillRes = "MonstorSkill";
    public const string FriendRes = "Friend";
    public const string FaBaoRes = "FaBao";
    public const string YuanShenHeroRes = "YuanShenHero";
    public const string MonstorRes = "Monstor";
    public const string MonstorEliteRes = "MonstorElite";
    public const string BossRes = "boss";
    public const string BossDogRes = "BossDog";

    /// <summary>Allies asked for and not yet arrived (so a second ask does not bring a second one).</summary>
    readonly HashSet<string> alliesComing = new(StringComparer.Ordinal);

    static PoolMgr Pool => PoolMgr.GetInstance();

    // The map fighters' resource paths, made once rather than at each spawn.
    static readonly string MonstorPath = ResMgr.CreatureRes_Url + MonstorRes;
    static readonly string MonstorElitePath = ResMgr.CreatureRes_Url + MonstorEliteRes;
    static readonly string BossPath = ResMgr.CreatureRes_Url + BossRes;
    static readonly string BossDogPath = ResMgr.CreatureRes_Url + BossDogRes;

    /// <summary>A waiting object of the path's pool, awake (what <see cref="SpawnOnMap"/> hands out at once), or null.</summary>
    static GameObject? FromPool(string path)
    {
        if (!Pool.poolDic.TryGetValue(path, out var pool) || pool.GetObj() is not { } go)
            return null;
        go.SetActive(true);
        return go;
    }

    static void Place(GameObject go, Vector3 at, float scale)
    {
        go.transform.position = at with { Z = 0 };
        if (scale > 0)
            go.transform.localScale = new Vector3(scale, scale, 1);
    }

    void Announce(CreatureControl c) => Events.EventTrigger(EventDefine.AddTargets, c);

    void Enter(GameObject go, int key)
    {
        if (!dc_creatureobj.TryGetValue(key, out var list))
            dc_creatureobj[key] = list = new List<GameObject>();
        list.Add(go);
        creatures.Add(go);
    }

    /// <summary>
    /// A map fighter from the pool. The request remembers the visit; an object arriving after the
    /// map changed (or a boss warning cleared the field) goes straight back to the pool.
    /// </summary>
    void SpawnOnMap(string path, Action<GameObject> arrived)
    {
        var token = visit;
        Pool.GetObj(path, go =>
        {
            if (token != visit)
            {
                Pool.PushObj(go.name, go);
                return;
            }
            go.SetActive(true);
            arrived(go);
        });
    }

    void SpawnAlly(string key, string path, Action<GameObject> arrived)
    {
        if (!alliesComing.Add(key))
            return;
        Pool.GetObj(path, go =>
        {
            alliesComing.Remove(key);
            go.SetActive(true);
            arrived(go);
        });
    }

    // ---- the player's side ------------------------------------------------------------------

    public void CreatePlayer() =>
        SpawnAlly(PlayerRes, ResMgr.CreatureRes_Url + PlayerRes, go =>
        {
            Place(go, playerPos[0], 0.8f);
            var p = go.GetComponent<PlayerControl>()!;
            playercontrol = p;
            obj_player = go;
            p.InitInfo();
            Enter(go, (int)E_Creature_Type.Player);
            dc_creatureobj_id[0] = go;
            Events.EventTrigger(CreatePlayerOver);
            Announce(p);
        });

    public void CreatePlayerSkill(int index) =>
        SpawnAlly(PlayerSkillRes + index, ResMgr.CreatureRes_Url + PlayerSkillRes, go =>
        {
            Place(go, playerPos[index + 1], 0.55f);
            var s = go.GetComponent<SkillControl>()!;
            s.index = index;
            s.InitInfo();
            Enter(go, (int)E_Creature_Type.Skill);
            Announce(s);
        });

    /// <summary>The four tribulation skills of the tutorial start.</summary>
    public void CreateEscapeRobberyPlayerSkill()
    {
        for (var k = 0; k < 4; k++)
        {
            var slot = k;
            Pool.GetObj(ResMgr.CreatureRes_Url + MonstorSkillRes, go =>
            {
                go.SetActive(true);
                Place(go, playerPos[slot + 1], 0);
                var s = go.GetComponent<MonsterSkillControl>()!;
                s.parent = playercontrol;
                s.InitInfo(110 + slot);
                TianJieSkills.Add(go);
            });
        }
    }

    public void CreateFriend()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (Maps.ReturnMapLevel(Global.HuanJingMapId) > 50 && info.playerInfo.FriendId != 0)
        {
            info.playerInfo.FriendId = 0;
            info.SavePlayerInfo();
        }
        var id = info.playerInfo.FriendId;
        if (id == 0 || obj_pet != null)
            return;
        SpawnAlly(FriendRes, ResMgr.CreatureRes_Url + FriendRes, go =>
        {
            Place(go, playerPos[5], 0.6f);
            obj_pet = go;
            go.GetComponent<FriendControl>()!.InitInfo(id);
            Enter(go, (int)E_Creature_Type.Friend);
        });
    }

    public void CreateFaBao()
    {
        var id = PlayerAttrMgr.GetInstance().playerAttrInfo.FaBaoInfo.ID;
        if (id == 0 || mapInfo.Type == (int)E_MapType.YuanShenHangup || obj_fabao != null)
            return;
        SpawnAlly(FaBaoRes, ResMgr.CreatureRes_Url + FaBaoRes, go =>
        {
            Place(go, playerPos[5], 0.6f);
            obj_fabao = go;
            go.GetComponent<FaBaoControl>()!.InitInfo(id);
            Enter(go, (int)E_Creature_Type.FaBao);
        });
    }

    public void CreateYuanShenHero()
    {
        var id = PlayerRecord.YuanShenId;
        if (id == 0 || PlayerAttrMgr.GetInstance().PlayerNotFightAttr.IsYuanShenFight == 0
            || mapInfo.Type == (int)E_MapType.YuanShenHangup || obj_yuanshen != null)
            return;
        SpawnAlly(YuanShenHeroRes, ResMgr.CreatureRes_Url + YuanShenHeroRes, go =>
        {
            Place(go, playerPos[6], 0.6f);
            obj_yuanshen = go;
            go.GetComponent<YuanShenHeroPet>()!.InitInfo(id);
            Enter(go, (int)E_Creature_Type.YuanShenHero);
        });
    }

    public void GoDownFriend()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (info.playerInfo.FriendId == 0)
            return;
        info.playerInfo.FriendId = 0;
        info.SavePlayerInfo();
        Withdraw((int)E_Creature_Type.Friend);
        obj_pet = null;
    }

    public void GoDownFaBao()
    {
        if (obj_fabao == null)
            return;
        obj_fabao = null;
        Withdraw((int)E_Creature_Type.FaBao);
    }

    public void GoDownYuanShenHero()
    {
        if (obj_yuanshen == null)
            return;
        obj_yuanshen = null;
        Withdraw((int)E_Creature_Type.YuanShenHero);
    }

    void Withdraw(int key)
    {
        if (!dc_creatureobj.TryGetValue(key, out var list))
            return;
        if (list.Count > 0)
        {
            var go = list[0];
            creatures.Remove(go);
            Pool.PushObj(go.name, go);
        }
        list.Clear();
    }

    /// <summary>The slot showing a skill, else the first empty unlocked slot, else none.</summary>
    public GameObject? GetPlayerSkillByID(int skillid)
    {
        if (!dc_creatureobj.TryGetValue((int)E_Creature_Type.Skill, out var slots))
            return null;
        foreach (var go in slots)
        {
            if (go.GetComponent<SkillControl>() is { } s && s.skillid == skillid)
                return go;
        }
        foreach (var go in slots)
        {
            if (go.GetComponent<SkillControl>() is { skillid: 0, islock: true })
                return go;
        }
        return null;
    }

    /// <summary>The offline chest that drops these items.</summary>
    public void CreateHangUpBox(List<ItemInfo> items) => HangUpBox.Create(items, box => Place(box.gameObject, monsterPos[0], 1));

    // ---- the map's fighters -----------------------------------------------------------------

    /// <summary>The creature definitions of the level in force, with their generated attributes.</summary>
    public void CreateMapMonster()
    {
        foreach (var list in dc_creatureinfo.Values)
        {
            foreach (var old in list)
                KeepDefinition(old);
            list.Clear();
        }
        dc_id_to_creatureinfo.Clear();
        levelMonsterInfo = Maps.ReturnMapMonsterInfo(0);
        AddDefinitions(levelMonsterInfo.Monsters, (int)E_Creature_Type.Monstor);
        AddDefinitions(levelMonsterInfo.Boss, (int)E_Creature_Type.Boss);
        CreateMapAttrChance();
    }

    /// <summary>Definitions of an earlier build, filled again by the next one instead of new copies.</summary>
    readonly Stack<Creature> spareDefinitions = new();

    /// <summary>The definition of the last boss warning.</summary>
    Creature? bossComing;

    /// <summary>An old definition is filled again only when no fighter on the field still carries it.</summary>
    void KeepDefinition(Creature old)
    {
        // Nor one a boss warning still waits to bring.
        if (!Carried(old) && old != bossComing && !spareDefinitions.Contains(old))
            spareDefinitions.Push(old);
    }

    void AddDefinitions(int[]? ids, int key)
    {
        if (!dc_creatureinfo.TryGetValue(key, out var list))
            dc_creatureinfo[key] = list = new List<Creature>();
        if (ids == null)
            return;
        foreach (var id in ids)
        {
            if (!GameSheetMgr.dc_Creature.TryGetValue(id, out var row))
            {
                GameWorld.Current.Log.Error($"{mapInfo.Name}的怪物{id}不存在");
                continue;
            }
            var def = spareDefinitions.TryPop(out var spare) ? spare.CopyFrom(row) : row.Clone();
            if (def.Type == 0)
                def.Type = key;
            CreateMonsterAttr(def);
            list.Add(def);
            dc_id_to_creatureinfo.TryAdd(def.ID, def);
        }
    }

    /// <summary>One spawn request: the next definition by the map's rule, a monster, or the boss with its warning.</summary>
    public void CreateMonstor()
    {
        if (DailyInfoMgr.GetInstance().dc_DailySecretInfo.TryGetValue(mapInfo.ID, out var cd) && cd.FreshTime > 0)
            return;
        Creature? def;
        if (mapInfo.SubType == "brush")
            def = CreateBrushMonstor();
        else if (mapInfo.Type == (int)E_MapType.WZG)
            def = CreateMonstorWuZhuangGuan();
        else if (mapInfo.Type == (int)E_MapType.TianJie)
            def = CreateTianJieMonstor();
        else
            def = CreateMonstorByNum();
        if (def == null)
            return;
        if (mapInfo.Type == (int)E_MapType.WZG)
        {
            CreateBoss(def);
            return;
        }
        if (def.Type is (int)E_Creature_Type.TianJie or (int)E_Creature_Type.Boss)
        {
            bossid = def.ID;
            BossWillCome(def);
            return;
        }
        switch (def.SubType)
        {
            case 0:
                SpawnMonster(def, MonstorPath, 0.8f);
                break;
            case 1:
                SpawnMonster(def, MonstorElitePath, 0.85f);
                break;
        }
    }

    // A fighter waiting in the pool is handed out without a closure; a new one is loaded.
    void SpawnMonster(Creature def, string path, float scale)
    {
        if (FromPool(path) is { } go)
            MonsterArrived(go, def, go.transform.position, scale);
        else
            LoadMonster(path, def, scale);
    }

    // Apart from the spawns, so that only a load makes the closure.
    void LoadMonster(string path, Creature def, float scale) =>
        SpawnOnMap(path, go => MonsterArrived(go, def, go.transform.position, scale));

    void LoadMonster(string path, Creature def, Vector3 at, float scale) =>
        SpawnOnMap(path, go => MonsterArrived(go, def, at, scale));

    void MonsterArrived(GameObject go, Creature def, Vector3 at, float scale)
    {
        Place(go, at, scale);
        var c = go.GetComponent<CreatureControl>()!;
        c.InitInfo(def);
        EnterMapFighter(go, c, (int)E_Creature_Type.Monstor);
    }

    void EnterMapFighter(GameObject go, CreatureControl c, int key)
    {
        Enter(go, key);
        dc_creatureobj_id.TryAdd(c.creature.ID, go);
        Announce(c);
    }

    /// <summary>The next definition of an ordinary map: monsters up to the kill target, then the boss.</summary>
    public Creature? CreateMonstorByNum()
    {
        var entry = nowPlayerMapInfo;
        if (entry.KillNum < entry.HangUpKillNum)
        {
            if (entry.FreshNum == entry.HangUpKillNum)
                return null;
        }
        else if (entry.NowLevelState == 2)
        {
            // The boss was failed: the level starts again without it.
            LoadSceneData(mapInfo.ID);
            LoadMapData(E_Scene_Load_Type.HangupFail, mapInfo.ID, 0);
            entry = nowPlayerMapInfo;
        }
        else
        {
            var bosses = dc_creatureinfo[(int)E_Creature_Type.Boss];
            if (bosses.Count > 0)
                return bosses[PickIndex(levelMonsterInfo.BossCreateRate, bosses.Count)];
            GameWorld.Current.Log.Error(mapInfo.Name + "没有配置boss");
            // Farming goes on: the level counts again instead of standing still.
            entry.KillNum = entry.FreshNum = 0;
            return null;
        }
        var monsters = dc_creatureinfo[(int)E_Creature_Type.Monstor];
        if (monsters.Count == 0)
            return null;
        entry.FreshNum++;
        return monsters[PickIndex(levelMonsterInfo.MonsterCreateRate, monsters.Count)];
    }

    static int PickIndex(int[]? weights, int count)
    {
        if (weights is not { Length: > 0 })
            return 0;
        var i = MyMethod.GetInstance().MatchGroupIndex(weights);
        return i >= 0 && i < count ? i : 0;
    }

    /// <summary>Practice maps: monsters up to their count, then peace; never a boss.</summary>
    public Creature? CreateBrushMonstor()
    {
        var entry = nowPlayerMapInfo;
        if (entry.FreshNum == entry.HangUpKillNum)
        {
            e_Scene_State = E_Scene_State.Peace;
            return null;
        }
        var monsters = dc_creatureinfo[(int)E_Creature_Type.Monstor];
        if (monsters.Count == 0)
            return null;
        entry.FreshNum++;
        return monsters[PickIndex(levelMonsterInfo.MonsterCreateRate, monsters.Count)];
    }

    /// <summary>Tribulation: with a cap of 1 the first boss, else a random monster.</summary>
    public Creature? CreateTianJieMonstor()
    {
        if (map_freshnum == 1)
            return dc_creatureinfo[(int)E_Creature_Type.Boss] is { Count: > 0 } b ? b[0] : null;
        var monsters = dc_creatureinfo[(int)E_Creature_Type.Monstor];
        return monsters.Count == 0 ? null : monsters[GameWorld.Current.Random.Range(0, monsters.Count)];
    }

    /// <summary>The boss warning: the field cleared, the warning played, then the boss.</summary>
    public void BossWillCome(Creature? def)
    {
        DestroyAllMonstor();
        e_Scene_State = E_Scene_State.isBoss;
        if (def == null)
        {
            var bosses = dc_creatureinfo[(int)E_Creature_Type.Boss];
            if (bosses.Count == 0)
                return;
            def = bosses[GameWorld.Current.Random.Range(0, bosses.Count)];
        }
        PlaySound("warn");
        var token = visit;
        var boss = bossComing = def;
        BattleScreens.Current.BossWarning(ResMgr.Effect_Url + (mapInfo.Type == (int)E_MapType.TianJie ? "warn_tianjie" : "warn"), monsterPos[0], () =>
        {
            if (token == visit)
                CreateBoss(boss);
        });
        var mgr = BattleMgr.GetInstance();
        mgr.list_HurtRecords.Clear();
        mgr.HurtRecords.Clear();
        mgr.allHurt = 0;
        mgr.allHpRecorvy = 0;
    }

    /// <summary>A boss (plain or of a hero body); a garden herb takes a plot.</summary>
    public void CreateBoss(Creature def)
    {
        if (mapInfo.Type == (int)E_MapType.Peace)
            return;
        var hero = !string.IsNullOrEmpty(def.Body);
        var path = hero ? ResMgr.CreatureRes_HeroBoss_Url + def.Body : BossPath;
        SpawnOnMap(path, go =>
        {
            Place(go, hero ? monsterPos[1] : monsterPos[2], hero ? 0 : 1);
            var c = go.GetComponent<CreatureControl>()!;
            c.creature = def;
            // A herb without a plot to stand on goes back.
            if (mapInfo.Type == (int)E_MapType.WZG && !PlaceHerb(c))
            {
                Pool.PushObj(go.name, go);
                return;
            }
            c.InitInfo(def);
            EnterMapFighter(go, c, (int)E_Creature_Type.Boss);
        });
    }

    /// <summary>A summoned dog: the row named by the buff, its strength from the buff's power, at its point.</summary>
    public override void CreateMonstorById(Buff buff, CreatureControl summoner) =>
        SummonDog(Whole(buff.Param1), Whole(buff.Param2), Whole(buff.Param3), Whole(buff.Param4));

    /// <summary>The same from the prepared buff: its values read as the row copy's texts would be.</summary>
    public override void Summon(PreparedBuff buff, CreatureControl summoner) =>
        SummonDog(Whole(buff, 1), Whole(buff, 2), Whole(buff, 3), Whole(buff, 4));

    void SummonDog(int rowId, int power, int atkSpeed, int point)
    {
        if (!GameSheetMgr.dc_Creature.TryGetValue(rowId, out var row))
            return;
        var at = point >= 0 && point < Pets.Length ? Pets[point] : Pets[0];
        // A pooled dog's own definition (no one else carries it) is filled again.
        var go = FromPool(BossDogPath);
        var def = go?.GetComponent<CreatureControl>()?.creature is { Type: (int)E_Creature_Type.BossDog } old && !Carried(old)
            ? old.CopyFrom(row)
            : row.Clone();
        def.Type = (int)E_Creature_Type.BossDog;
        def.AttrInfo ??= new BaseAttrInfo();
        CreatePowerMonsterAttr(def, power);
        def.AttrInfo.AtkSpeed = atkSpeed;
        if (go != null)
            MonsterArrived(go, def, at, 0.8f);
        else
            LoadMonster(BossDogPath, def, at, 0.8f);
    }

    /// <summary>True when a fighter on the field carries the definition.</summary>
    bool Carried(Creature def)
    {
        foreach (var f in creatures)
        {
            if (f.GetComponent<CreatureControl>() is { } c && c.creature == def)
                return true;
        }
        return false;
    }

    static int Whole(PreparedBuff buff, int k) =>
        buff.WholeValue(k) is { } v ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : Whole(buff.TextOf(k));

    static int Whole(string? text) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue) : 0;

    /// <summary>Every monster, boss and spirit back to the pool; the player's side forgets its targets.</summary>
    public void DestroyAllMonstor()
    {
        visit++;
        foreach (var key in new[] { 1, 2, 3 })
        {
            if (!dc_creatureobj.TryGetValue(key, out var list))
                continue;
            foreach (var go in list)
            {
                creatures.Remove(go);
                Pool.PushObj(go.name, go);
            }
            list.Clear();
        }
        playercontrol?.targets.Clear();
        foreach (var key in new[] { 6, 5, 10, 13, 11 })
        {
            if (!dc_creatureobj.TryGetValue(key, out var list))
                continue;
            foreach (var go in list)
                go.GetComponent<CreatureControl>()?.targets.Clear();
        }
    }

    /// <summary>A dead fighter back to the pool (once).</summary>
    public void MonstorDestroy(GameObject go)
    {
        if (creatures.Remove(go))
            Pool.PushObj(go.name, go);
    }
}
