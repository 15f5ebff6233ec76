using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Bench;

/// <summary>
/// One headless frame of the battle-scene director on the main farming map: the player's side,
/// monsters spawning up to the level's cap, kills, loot and the boss as they come, with stand-in
/// fighter bodies and the silent screens. Record files are written as the game's hosts write them
/// (off the frame, <see cref="WorldOptions.WriteFilesInBackground"/>), unless <see cref="Background"/> is off.
/// </summary>
[MemoryDiagnoser]
public class DirectorBench
{
    const float Delta = 1f / 40f;

    /// <summary>Record files through the world's background writer (the game's hosts) or written during the frame.</summary>
    [Params(true, false)]
    public bool Background { get; set; } = true;

    GameWorld world = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = GameWorld.FindContentRoot(), Seed = 1, WriteFilesInBackground = Background });
        BenchGame.Start(world);
        PlayerInfoMgr.GetInstance().playerInfo.GuildStep = 2;
        var attr = PlayerAttrMgr.GetInstance();
        attr.SkillAtk = GameSheetMgr.dc_Suit[1].WeaponSkill;
        attr.playerAttrInfo.WeaponId = 1;
        attr.InitPlayerAttr();

        var root = ResMgr.CreatureRes_Url;
        Template<PlayerControl>(root + SceneDataMgr.PlayerRes);
        Template<SkillControl>(root + SceneDataMgr.PlayerSkillRes);
        Template<FriendControl>(root + SceneDataMgr.FriendRes);
        Template<MonstorControl>(root + SceneDataMgr.MonstorRes);
        Template<MonstorControl>(root + SceneDataMgr.MonstorEliteRes);
        Template<BossControl>(root + SceneDataMgr.BossRes);
        BattleScreens.Register(world, new InstantScreens());
        var d = SceneDataMgr.GetInstance();
        d.Init();
        world.Step(Delta);
        d.InitInfoSceneInfo();
        for (var i = 0; i < 2400; i++)
            world.Step(Delta);
        Console.WriteLine($"// level {d.nowPlayerMapInfo.MaxLevel}, {d.creatures.Count} fighters");
    }

    void Template<T>(string path) where T : CreatureControl, new() =>
        world.Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject(path);
            var c = go.AddComponent<T>();
            var bar = GameObject.CreateUI("hp_bar", null);
            bar.transform.SetParent(go.transform, false);
            c.hp_bar = bar;
            c.hp_bar_fill = bar.AddComponent<Image>();
            return go;
        });

    sealed class InstantScreens : QuietBattleScreens
    {
        public override void ShowLoading(Action loaded) => loaded();
    }

    /// <summary>The world (for the fast-forward figure).</summary>
    public GameWorld World => world;

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void Frame()
    {
        world.MakeCurrent();
        world.Step(Delta);
    }
}
