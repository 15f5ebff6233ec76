using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Game.art;
using Game.battle;
using Game.framework;

namespace Bench;

/// <summary>
/// One battle frame with 100 live attack effects over ten fighter bodies. Mixed: 40 bullets in
/// flight (each launched again from the pool when it lands, about two a frame), 30 lines, 5
/// chains of three links, 10 hit shows and 5 whole-scene effects. Standing: no bullets, 60 lines,
/// 10 chains, 5 hit shows and 5 whole-scene effects. Lines, links and shows last long here, so
/// they stay live and redraw every frame.
/// </summary>
[MemoryDiagnoser]
public class EffectsBench
{
    public enum Mix
    {
        Mixed,
        Standing,
    }

    [Params(Mix.Mixed, Mix.Standing)]
    public Mix mix;

    const float Delta = 1f / 40f;
    const string Long = "bench_";

    GameWorld world = null!;
    readonly SceneRenderer renderer = new();
    readonly NullBackend backend = new();
    readonly List<BenchFighter> foes = new();
    BenchFighter player = null!;
    readonly NoHits hits = new();
    BulletControl[] bullets = [];
    IBattleVisuals visuals = null!;
    string folder = "";

    sealed class BenchFighter(GameObject go) : IEffectFighter
    {
        readonly Transform hitPoint = go.transform.Find(FigureBodies.HitAnchor)!;
        public GameObject gameObject => go;
        public Vector3 Position => go.transform.position;
        public Vector3 BeAtkPoint => hitPoint.position;
        public IEffectFighter EffectSelf => this;
    }

    sealed class NoHits : IEffectHitHandler
    {
        public int count;
        public bool IsLive(IEffectFighter target) => true;
        public void Hit(IEffectFighter atk, IEffectFighter target, int skillid) => count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        world.MakeCurrent();
        GamePictures.Register(world);
        BattleLook.Register(world);
        // Long-lived copies of real effects, so lines, links and shows stay on screen.
        foreach (var name in new[] { "skill_dunguang", "skill_leidun", "skill_pojun", "skill_tianleipo" })
        {
            var look = EffectCatalogue.Find(name)! with { name = Long + name, lasttime = 1e6f };
            world.Resources.RegisterTemplate(ResMgr.Effect_Url + look.name, () => EffectTemplates.Build(look));
        }
        new GameObject("Camera").AddComponent<Camera>();
        player = new BenchFighter(FigureBodies.Build("player", FigureKind.Cultivator, "player"));
        player.gameObject.transform.position = new Vector3(0, -3, 0);
        for (var i = 0; i < 9; i++)
        {
            var f = new BenchFighter(FigureBodies.Build("m" + i, FigureKind.Beast, "m" + i));
            f.gameObject.transform.position = new Vector3(-2 + i % 3 * 2, 1 + i / 3, 0);
            foes.Add(f);
        }
        visuals = BattleVisuals.Current;
        var standing = mix == Mix.Standing;
        for (var i = 0; i < (standing ? 0 : 40); i++)
            visuals.BulletAtk("skill_atk_1", player, foes[i % foes.Count], 1001, hits);
        bullets = world.Scenes.ActiveScene.GetRootGameObjects().Select(static g => g.GetComponent<BulletControl>()).OfType<BulletControl>().ToArray();
        for (var i = 0; i < (standing ? 60 : 30); i++)
            visuals.LineSkill(Long + "skill_dunguang", player, foes[i % foes.Count], 110, hits);
        for (var i = 0; i < (standing ? 10 : 5); i++)
            visuals.ChainLineSkill(Long + "skill_leidun", player, [foes[i % 7], foes[i % 7 + 1], foes[i % 7 + 2]], 111, hits);
        for (var i = 0; i < (standing ? 5 : 10); i++)
            visuals.HitShow(Long + "skill_pojun", player, foes[i % foes.Count], 1, hits);
        for (var i = 0; i < 5; i++)
            visuals.HoleScene(Long + "skill_tianleipo", player, foes, 113, hits);
        // Warm up: the chains make their links, the pools and lists reach their sizes.
        for (var i = 0; i < 200; i++)
            Frame();
        var live = world.Scenes.ActiveScene.GetRootGameObjects().Count(static g => g.activeInHierarchy && g.GetComponent<EffectBase>() != null);
        Console.WriteLine($"// {live} live effects, {bullets.Length} bullets relaunched as they land");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>Bullets that landed fly again, then the frame runs.</summary>
    [Benchmark(Baseline = true)]
    public void Frame()
    {
        for (var i = 0; i < bullets.Length; i++)
            if (!bullets[i].gameObject.activeSelf)
                visuals.BulletAtk("skill_atk_1", player, foes[i % foes.Count], 1001, hits);
        world.Step(Delta);
    }

    [Benchmark]
    public void FrameAndDraw()
    {
        Frame();
        renderer.Draw(world, backend);
    }
}
