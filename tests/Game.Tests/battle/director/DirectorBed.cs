using System.Numerics;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;

namespace Game.Tests.battle.director;

/// <summary>
/// A started game on the real content with the director running it: stand-in fighter templates
/// in the pool (bodies carrying the real fighter components), recording screens, the director
/// initialised and its first map loaded.
/// </summary>
internal sealed class DirectorBed : IDisposable
{
    public DirectorBed(int seed = 1, bool tutorial = false, bool start = true)
    {
        Boot = new PlayerBoot(seed: seed);
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        if (!tutorial)
        {
            PlayerInfoMgr.GetInstance().playerInfo.GuildStep = 2;
            var attr = PlayerAttrMgr.GetInstance();
            attr.SkillAtk = GameSheetMgr.dc_Suit[1].WeaponSkill;
            attr.playerAttrInfo.WeaponId = 1;
        }
        StandInTemplates.Register(World);
        Screens = new RecordingScreens();
        BattleScreens.Register(World, Screens);
        D = SceneDataMgr.GetInstance();
        if (!start)
            return;
        D.Init();
        Step();
        D.InitInfoSceneInfo();
        Step(2);
    }

    public PlayerBoot Boot { get; }
    public GameWorld World => Boot.World;
    public TestWorld W => Boot.W;
    public SceneDataMgr D { get; }
    public RecordingScreens Screens { get; }

    public PlayerMapInfo Progress(int mapid) => PlayerMapMgr.GetInstance().dc_playerMapInfo[mapid];

    public static int MainMap => GameSheetMgr.dc_globalInfo.HuanJingMapId;

    public int Live(int key) => D.dc_creatureobj.TryGetValue(key, out var l) ? l.Count : 0;

    public IEnumerable<CreatureControl> Fighters(int key) =>
        D.dc_creatureobj[key].Select(go => go.GetComponent<CreatureControl>()!).ToList();

    /// <summary>The player's side makes no attack (the test does the killing).</summary>
    public void HoldBackPlayerSide()
    {
        D.playercontrol!.Skill_Atk = 0;
        foreach (var key in new[] { 5, 6, 10, 13 })
        {
            foreach (var go in D.dc_creatureobj[key])
                go.SetActive(false);
        }
    }

    /// <summary>Kills a fighter as the death check would.</summary>
    public void Kill(CreatureControl c)
    {
        // A fighter that heals within the frame is struck again.
        for (var i = 0; i < 10 && D.creatures.Contains(c.gameObject); i++)
        {
            c.nowblood = 0;
            Step();
        }
    }

    public void Step(int frames = 1) => W.Step(frames);

    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            W.Step();
        }
        return done();
    }

    public void Dispose() => Boot.Dispose();
}

/// <summary>The screens of the battle as a record: loading at once, fail and reward pop-ups closed by the test.</summary>
internal sealed class RecordingScreens : QuietBattleScreens
{
    public int Loads;
    public List<int> Fails { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<(ItemInfo item, Vector3 to)> Loot { get; } = new();

    /// <summary>The objects flown (not to be read: a granted one the bag did not keep is made again).</summary>
    public List<ItemInfo> LootObjects { get; } = new();
    public List<List<ItemInfo>> Rewards { get; } = new();
    public List<int> BossButton { get; } = new();

    public override void ShowLoading(Action loaded)
    {
        Loads++;
        loaded();
    }

    public override void ShowFail(int mapType)
    {
        Fails.Add(mapType);
        base.ShowFail(mapType);
    }

    public override void BossWarning(string effect, Vector3 at, Action over)
    {
        Warnings.Add(effect);
        base.BossWarning(effect, at, over);
    }

    public override void FlyLoot(ItemInfo item, Vector3 from, Vector3 to, ItemInfoPool? spare = null)
    {
        // A copy: once granted, an item of the loot roll the bag did not keep is made again by later loot.
        var copy = item.Clone();
        copy.EquipAttrItem = item.EquipAttrItem.ConvertAll(static l => new AttrAddStruct { Type = l.Type, Num = l.Num, FormulaNum = l.FormulaNum });
        copy.IsPerfect = [.. item.IsPerfect];
        Loot.Add((copy, to));
        LootObjects.Add(item);
        base.FlyLoot(item, from, to, spare);
    }

    public override void ShowRewards(List<ItemInfo> items, Action closed)
    {
        Rewards.Add([.. items]);
        closed();
    }

    public override void SetFightBoss(int levelState) => BossButton.Add(levelState);
}

/// <summary>Small stand-ins of the fighter templates: a body with the real component, an HP bar and a hit anchor.</summary>
internal static class StandInTemplates
{
    public static void Register(GameWorld world)
    {
        var root = ResMgr.CreatureRes_Url;
        Add<PlayerControl>(world, root + SceneDataMgr.PlayerRes);
        Add<SkillControl>(world, root + SceneDataMgr.PlayerSkillRes);
        Add<MonsterSkillControl>(world, root + SceneDataMgr.MonstorSkillRes);
        Add<FriendControl>(world, root + SceneDataMgr.FriendRes);
        Add<FaBaoControl>(world, root + SceneDataMgr.FaBaoRes);
        Add<YuanShenHeroPet>(world, root + SceneDataMgr.YuanShenHeroRes);
        Add<MonstorControl>(world, root + SceneDataMgr.MonstorRes);
        Add<MonstorControl>(world, root + SceneDataMgr.MonstorEliteRes);
        Add<BossDogControl>(world, root + SceneDataMgr.BossDogRes);
        world.Resources.RegisterTemplate(root + SceneDataMgr.BossRes, () => Boss<BossControl>());
        foreach (var body in GameSheetMgr.dc_Creature.Values.Select(c => c.Body).Where(b => !string.IsNullOrEmpty(b)).Distinct())
            world.Resources.RegisterTemplate(ResMgr.CreatureRes_HeroBoss_Url + body, () => Boss<HeroBossControl>());
    }

    static void Add<T>(GameWorld world, string path) where T : CreatureControl, new() =>
        world.Resources.RegisterTemplate(path, () => BattleBed.Body<T>(path).gameObject);

    static GameObject Boss<T>() where T : BossControl, new()
    {
        var boss = BattleBed.Body<T>("boss");
        boss.monsterSkillControls = Enumerable.Range(0, 4)
            .Select(i =>
            {
                var go = new GameObject("skill" + i);
                go.transform.SetParent(boss.transform, false);
                return go.AddComponent<MonsterSkillControl>();
            })
            .ToArray();
        return boss.gameObject;
    }
}
