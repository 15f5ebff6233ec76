/*
 * Supplies the fighters, battle scene and player records that the formula tests evaluate against.
 * FormulaWorld ties them together: it starts a TestWorld, registers the fake scene and state as
 * that world's formula sources and fills in the buff rows. Tests then set values on Player,
 * Target, Scene or State and call Eval, which reads them at that moment. Disposing the
 * FormulaWorld disposes the TestWorld under it.
 */
using Engine;
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>A fighter as the formulas read it, every part settable.</summary>
sealed class FakeFighter : IFormulaFighter
{
    /// <summary>
    /// AttrInfo.Hp is the full health that LoseHp subtracts from: with the 3000 health FormulaWorld
    /// gives the player, 5000 − 3000 = 2000.
    /// </summary>
    public Creature? creature { get; set; } = new() { Level = 12, Reaml = 3, AttrInfo = new BaseAttrInfo { Hp = 5000 } };
    public BaseAttrInfo? nowAttrInfo { get; set; } = new();
    public BaseAttrInfo? fabaoAttrInfo { get; set; } = new();
    public long nowblood { get; set; }
    /// <summary>
    /// The fighter whose current health LoseHp reads. The constructor points it at the fighter
    /// itself, and a test may replace or clear it.
    /// </summary>
    public IFormulaFighter? target_self { get; set; }
    public int BeElementHurt { get; set; }
    public Dictionary<int, int> skillLevels { get; } = new();
    /// <summary>
    /// Keyed by skill id. The second number of the pair is the count of targets hit.
    /// </summary>
    public Dictionary<int, DoubleInt> targetNums { get; } = new();
    public Dictionary<int, int> buffCounts { get; } = new();
    public Dictionary<int, int> tagCounts { get; } = new();

    /// <summary>
    /// These views return the same dictionaries the tests write to, so a later change is seen by
    /// the next evaluation.
    /// </summary>
    public IReadOnlyDictionary<int, int>? dc_skill_lv => skillLevels;
    public IReadOnlyDictionary<int, DoubleInt>? skill_target_num => targetNums;
    public IReadOnlyDictionary<int, int>? dc_BuffCount => buffCounts;

    /// <summary>
    /// A key that was not set counts as 0, so tests need to fill in only what they read.
    /// </summary>
    public int GetTagCount(int key) => tagCounts.GetValueOrDefault(key);

    public FakeFighter() => target_self = this;
}

sealed class FakeBattleScene : IFormulaBattleScene
{
    public IFormulaFighter? PlayerFighter { get; set; }
    public List<(int buffid, int Param1)> shopBuffs { get; } = new();
    public IEnumerable<(int buffid, int Param1)> PlayerShopPriceBuffs => shopBuffs;
}

sealed class FakePlayerState : IFormulaPlayerState
{
    public int FabaoLevel { get; set; }
    public int LingGenLv { get; set; }
    public Dictionary<int, int> LingQi { get; } = new();
    public int GaiMingCount { get; set; }
    public int XianDanTime { get; set; }

    public int GetFabaoLevel() => FabaoLevel;

    public int GetLingQiLevel(int id) => LingQi.GetValueOrDefault(id);
}

/// <summary>A world with a player fighter, a target, player records and the buff rows the tests name.</summary>
sealed class FormulaWorld : IDisposable
{
    // Buff rows: one acting on its owner, one on the target, and the special effect codes.
    public const int OwnBuff = 1001;
    public const int TargetBuff = 1002;
    /// <summary>
    /// Target type 2 reads health, element damage and tags from the target, but its stack count is
    /// 0.
    /// </summary>
    public const int OtherSideBuff = 1003;
    public const int RandomBuff = 2201;
    public const int ReduceCdBuff = 2301;
    public const int TagCountExecBuff = 2701;
    /// <summary>
    /// Must stay without a row in dc_buff: it stands for an unknown id, where health falls back to
    /// the attacker and the counts are 0.
    /// </summary>
    public const int NoBuff = 9999;

    public FormulaWorld(int seed = 1)
    {
        // Comes first because World is read through Test, and the Register calls below need it.
        Test = new TestWorld(seed: seed);
        Method = MyMethod.GetInstance();
        Player = new FakeFighter { nowblood = 3000 };
        // Differs from the player in each value, so a test shows which side was read. Its lost
        // health is 1000 − 800 = 200.
        Target = new FakeFighter { nowblood = 800, creature = new Creature { Level = 30, Reaml = 5, AttrInfo = new BaseAttrInfo { Hp = 1000 } } };
        Scene = new FakeBattleScene { PlayerFighter = Player };
        State = new FakePlayerState();
        FormulaSources.Register(World, Scene);
        FormulaSources.Register(World, State);
        AddBuff(OwnBuff, effect: 4, targetType: 0);
        AddBuff(TargetBuff, effect: 4, targetType: 1);
        AddBuff(OtherSideBuff, effect: 4, targetType: 2);
        // Effect 22 draws from a list, while 23 and 27 make any text but a plain integer read as
        // 0.
        AddBuff(RandomBuff, effect: 22, targetType: 0);
        AddBuff(ReduceCdBuff, effect: 23, targetType: 0);
        AddBuff(TagCountExecBuff, effect: 27, targetType: 0);
    }

    public TestWorld Test { get; }
    public GameWorld World => Test.World;
    public MyMethod Method { get; }
    public FakeFighter Player { get; }
    public FakeFighter Target { get; }
    public FakeBattleScene Scene { get; }
    public FakePlayerState State { get; }

    /// <summary>
    /// Writes to the static sheet table and replaces a row that has the same id.
    /// </summary>
    public static Buff AddBuff(int id, int effect, int targetType, int effectType = 0) =>
        GameSheetMgr.dc_buff[id] = new Buff { ID = id, Effect = effect, TargetType = targetType, EffectType = effectType };

    /// <summary>The fighter formula with the player acting on the target.</summary>
    public long Eval(string? formula, int buffid = OwnBuff, int skillid = 0) =>
        Method.FormulaCreatureTranslate(Player, Target, formula, buffid, skillid);

    public void Dispose() => Test.Dispose();
}
