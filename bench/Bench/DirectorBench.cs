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
/// Measured warm, as a long farming run plays: after the start the run goes on until the bag is
/// full (goods stacks and equipment pieces at its places, about a million frames on this map),
/// then two game minutes more, so the minute tick has saved the full equipment record; from then
/// on each new piece is sold as it is granted and the records keep their size.
/// </summary>
[MemoryDiagnoser]
public class DirectorBench
{
    const float Delta = 1f / 40f;

    /// <summary>Record files through the world's background writer (the game's hosts) or written during the frame.</summary>
    [Params(true, false)]
    public bool Background { get; set; } = true;

    /// <summary>Whether the set-up plays on until the bag is full (the fast-forward hour starts from the early run instead).</summary>
    public bool UntilBagFull { get; set; } = true;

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
        if (!UntilBagFull)
        {
            Console.WriteLine($"// level {d.nowPlayerMapInfo.MaxLevel}, {d.creatures.Count} fighters");
            return;
        }
        var frames = WarmUntilBagFull();
        var info = PlayerInfoMgr.GetInstance();
        Console.WriteLine($"// level {d.nowPlayerMapInfo.MaxLevel}, {d.creatures.Count} fighters; bag full after {frames} more frames "
            + $"({info.playerInfo.Goods.Count} goods stacks, {info.PlayerEquips.Count} pieces)");
    }

    /// <summary>Most frames the warm-up waits for a full bag (the bag of this map fills in about a million).</summary>
    public const int MaxWarmFrames = 4_000_000;

    /// <summary>Frames of a game minute at the benchmark's frame rate.</summary>
    const int MinuteFrames = 2400;

    /// <summary>Steps until the bag is full, then two game minutes more; the frames stepped.</summary>
    int WarmUntilBagFull()
    {
        var info = PlayerInfoMgr.GetInstance();
        var frames = 0;
        while (!info.IsBagFull())
        {
            if (++frames > MaxWarmFrames)
                throw new InvalidOperationException($"the bag is not full after {MaxWarmFrames} frames");
            world.Step(Delta);
        }
        for (var i = 0; i < 2 * MinuteFrames; i++)
            world.Step(Delta);
        return frames + 2 * MinuteFrames;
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
