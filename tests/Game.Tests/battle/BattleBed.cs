using System.Numerics;
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;

namespace Game.Tests.battle;

/// <summary>
/// A battle on the real content without the director: a started game (tables, managers,
/// timers), a fighter registry of its own, and fighters made directly from their rows. Chance
/// tables default to "always a plain hit".
/// </summary>
internal sealed class BattleBed : IDisposable
{
    public BattleBed(int seed = 1)
    {
        Boot = new PlayerBoot(seed: seed);
        // The bootstrap starts the timer pump.
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        Field = new TestField(this);
        BattleScene.Register(World, Field);
        Field.mapAttrChancePlayer = [0, 0, 0, 1];
        Field.mapAttrChanceMon = [0, 0, 0, 1];
        var events = EventCenter.GetInstance();
        events.AddEventListener<GameObject>(EventDefine.MonstorDieToSceneMgr, go =>
        {
            // What the director does with a dead fighter: out of the registry and back to the pool.
            if (go.GetComponent<CreatureControl>() is not { } c || !go.activeSelf)
                return;
            Dead.Add(c);
            Field.Unregister(c);
            go.SetActive(false);
        });
        events.AddEventListener(EventDefine.PlayerDie, () => PlayerDeaths++);
    }

    /// <summary>Fighters that died (in order).</summary>
    public List<CreatureControl> Dead { get; } = new();

    /// <summary>Frames on which the player's death was raised.</summary>
    public int PlayerDeaths { get; private set; }

    public PlayerBoot Boot { get; }
    public TestField Field { get; }
    public GameWorld World => Boot.World;
    public TestWorld W => Boot.W;
    public BattleMgr Mgr => BattleMgr.GetInstance();

    public static Creature Row(int id) => GameSheetMgr.dc_Creature[id].Clone();

    /// <summary>A fighter of class T made from a row copy, registered and announced.</summary>
    public T Spawn<T>(Creature row, bool hpBar = true) where T : CreatureControl, new()
    {
        var c = Body<T>(row.Name ?? "fighter", hpBar);
        c.InitInfo(row);
        Enter(c);
        return c;
    }

    /// <summary>Makes the body of a fighter: its object, an HP bar and a hit anchor.</summary>
    public static T Body<T>(string name, bool hpBar = true) where T : CreatureControl, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        var anchor = new GameObject("BeAtkPos");
        anchor.transform.SetParent(go.transform, false);
        anchor.transform.localPosition = new Vector3(0, 0.5f, 0);
        c.BeAtkPos = anchor.transform;
        if (hpBar)
        {
            var bar = GameObject.CreateUI("hp_bar", null);
            bar.transform.SetParent(go.transform, false);
            c.hp_bar = bar;
            c.hp_bar_fill = bar.AddComponent<Image>();
        }
        return c;
    }

    /// <summary>Registers a fighter and announces it to the others.</summary>
    public void Enter(CreatureControl c)
    {
        Field.Register(c);
        EventCenter.GetInstance().EventTrigger(EventDefine.AddTargets, c);
    }

    /// <summary>
    /// A boss from its row with <paramref name="casters"/> skill casters mounted; its HP scaled
    /// (the map's stat generation gives bosses far more HP than their rows).
    /// </summary>
    public BossControl SpawnBoss(int id, int casters = 2, float scale = 1)
    {
        var boss = Body<BossControl>("boss" + id);
        boss.monsterSkillControls = Enumerable.Range(0, casters)
            .Select(i =>
            {
                var go = new GameObject("skill" + i);
                go.transform.SetParent(boss.transform, false);
                return go.AddComponent<MonsterSkillControl>();
            })
            .ToArray();
        var row = Row(id);
        if (scale != 1)
            row.AttrInfo!.Hp = (long)(row.AttrInfo.Hp * scale);
        boss.InitInfo(row);
        Enter(boss);
        return boss;
    }

    /// <summary>The player fighter with a worn weapon of the first suit (its weapon skill as the basic attack).</summary>
    public PlayerControl SpawnPlayer(bool weapon = true, bool tutorial = true)
    {
        var attr = PlayerAttrMgr.GetInstance();
        if (!tutorial)
            PlayerInfoMgr.GetInstance().playerInfo.GuildStep = 2;
        if (weapon)
        {
            var suit = GameSheetMgr.dc_Suit[1];
            attr.SkillAtk = suit.WeaponSkill;
            attr.playerAttrInfo.WeaponId = 1;
        }
        var p = Body<PlayerControl>("Player");
        Field.playercontrol = p;
        p.InitInfo();
        Enter(p);
        if (!weapon)
        {
            attr.playerAttrInfo.WeaponId = 0;
            p.Skill_Atk = 0;
        }
        // Its first frame: the run-long listeners.
        Step();
        return p;
    }

    /// <summary>A plain fighter of a kind with the given attributes (HP 1000 unless set), registered and announced.</summary>
    public CreatureControl Fighter(int id, E_Creature_Type type, Action<BaseAttrInfo>? attrs = null, int reaml = 1) =>
        Spawn<CreatureControl>(Fx.Row(id, type, attrs, reaml));

    /// <summary>One hit of a skill.</summary>
    public void Hit(CreatureControl atk, CreatureControl target, int skillid) => Mgr.CalculateDamage(atk, target, skillid);

    /// <summary>Recording visuals, registered.</summary>
    public RecordingVisuals Visuals()
    {
        var v = new RecordingVisuals();
        BattleVisuals.Register(World, v);
        return v;
    }

    public void Step(int frames = 1) => W.Step(frames);

    /// <summary>Steps whole frames for about <paramref name="ms"/> milliseconds of game time.</summary>
    public void StepMs(int ms) => W.Step((int)Math.Ceiling(ms / 25.0));

    /// <summary>Steps until the condition holds or the frames run out; true when it held.</summary>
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

/// <summary>The registry of the bed; summons become real summoned fighters, and deaths are counted.</summary>
internal sealed class TestField : BattleField
{
    readonly BattleBed bed;

    public TestField(BattleBed bed) => this.bed = bed;

    public List<(Buff buff, CreatureControl summoner)> Summons { get; } = new();

    public override void Summon(PreparedBuff buff, CreatureControl summoner) => CreateMonstorById(buff.ToClone(), summoner);

    public override void CreateMonstorById(Buff buff, CreatureControl summoner)
    {
        Summons.Add((buff, summoner));
        var id = int.Parse(buff.Param1!);
        if (dc_creatureobj_id.ContainsKey(id))
            return;
        bed.Spawn<BossDogControl>(BattleBed.Row(id));
    }
}
