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
/// One headless battle frame with 30 fighters on the real content: the player with a weapon,
/// the friend and the natal treasure, 24 wandering monsters and 3 bosses with their casters,
/// all fighting (the enemies' HP is raised so nobody dies), with the silent stand-in visuals.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    const float Delta = 1f / 40f;

    GameWorld world = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = GameWorld.FindContentRoot(), Seed = 1, WriteFilesInBackground = true });
        BenchGame.Start(world);

        var field = new BattleField { mapAttrChancePlayer = [100, 1500, 800, 7600], mapAttrChanceMon = [500, 1000, 1500, 7000] };
        BattleScene.Register(world, field);
        var attr = PlayerAttrMgr.GetInstance();
        attr.SkillAtk = GameSheetMgr.dc_Suit[1].WeaponSkill;
        attr.playerAttrInfo.WeaponId = 1;
        var player = Body<PlayerControl>("Player");
        field.playercontrol = player;
        player.InitInfo();
        Enter(field, player);
        var friend = Body<FriendControl>("Friend");
        friend.InitInfo(1);
        Enter(field, friend);
        var fabao = Body<FaBaoControl>("FaBao");
        fabao.InitInfo(1);
        Enter(field, fabao);
        int[] monsters = [104101, 104102, 104103];
        for (var i = 0; i < 24; i++)
        {
            var m = Body<MonstorControl>("m" + i);
            var row = Tough(monsters[i % 3]);
            row.ID = 900000 + i;
            m.InitInfo(row);
            Enter(field, m);
        }
        foreach (var id in new[] { 104104, 104105, 101014 })
        {
            var boss = Body<BossControl>("boss" + id);
            boss.monsterSkillControls = [Caster(boss), Caster(boss)];
            boss.InitInfo(Tough(id));
            Enter(field, boss);
        }
        // Starts, the first casts and the pools settle.
        for (var i = 0; i < 400; i++)
            world.Step(Delta);
        Console.WriteLine($"// {field.creatures.Count} fighters, player HP {player.nowblood}/{player.MaxHp}");
    }

    /// <summary>A row copy whose HP (and the player's, by the tutorial boost) keeps everyone alive for the run.</summary>
    static Creature Tough(int id)
    {
        var row = GameSheetMgr.dc_Creature[id].Clone();
        row.AttrInfo!.Hp = long.MaxValue / 4;
        row.AttrInfo.Atk = 1;
        return row;
    }

    static MonsterSkillControl Caster(BossControl boss)
    {
        var go = new GameObject("caster");
        go.transform.SetParent(boss.transform, false);
        return go.AddComponent<MonsterSkillControl>();
    }

    static T Body<T>(string name) where T : CreatureControl, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        var bar = GameObject.CreateUI("hp_bar", null);
        bar.transform.SetParent(go.transform, false);
        c.hp_bar = bar;
        c.hp_bar_fill = bar.AddComponent<Image>();
        return c;
    }

    static void Enter(BattleField field, CreatureControl c)
    {
        field.Register(c);
        EventCenter.GetInstance().EventTrigger(EventDefine.AddTargets, c);
    }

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
