/*
 * Times how formula strings become numbers: one by stage, two between a pair of fixed fighters,
 * and one bare parse of the text. Setup builds a world, registers a battle scene that names the
 * player, adds the buff and parameter rows for the fighter formulas, then calls the three
 * evaluating benchmarks once so that their timings leave out the first parse. The nested classes
 * give fixed in-memory answers to the formula interfaces, so no battle has to run.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Game.config;
using Game.framework;

namespace Bench;

/// <summary>
/// Formula evaluation once parsed: a level formula (an equipment attribute by stage) and
/// fighter formulas (a skill's damage from attack and skill level; a clamped variable of the
/// target's lost HP), and for comparison the parse a formula costs the first time it is met.
/// </summary>
[MemoryDiagnoser]
public class FormulaBench
{
    const string LevelFormula = "formula1:120,35.5";
    const string FighterFormula = "formula3:100,1.2,Atk,SkillLv";
    const string ClampedFormula = "formula6:0,1,Atk,1,0.0001,LoseHpCap";
    const int DamageBuff = 4001;
    const int Skill = 21001;

    GameWorld world = null!;
    MyMethod method = null!;
    BenchFighter player = null!;
    BenchFighter target = null!;
    string folder = "";
    int stage;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        method = MyMethod.GetInstance();
        player = new BenchFighter(atk: 5200, nowblood: 90000, maxHp: 120000);
        player.skillLevels[Skill] = 7;
        target = new BenchFighter(atk: 800, nowblood: 40000, maxHp: 150000);
        FormulaSources.Register(world, new BenchScene(player));
        GameSheetMgr.dc_buff[DamageBuff] = new Buff { ID = DamageBuff, Effect = 4, TargetType = 1, BuffShowTypeSkill = Skill };
        // The key has to match the name that ends ClampedFormula. The target has lost 150000 -
        // 40000 = 110000 HP, which is above Max, so the upper bound is the one that applies.
        GameSheetMgr.dc_BuffParamSeting["LoseHpCap"] = new BuffParamSeting { ID = "LoseHpCap", Param = "LoseHp", Min = 0, Max = 100000 };
        // Parsed on first use, as the game's first evaluation of each table formula does.
        Level();
        Fighter();
        Clamped();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The mask keeps the stage within 0 to 31 while it changes on each call: Setup's call passes
    /// 1, later ones 2, 3 and so on to 31, then 0. It still holds if the counter overflows.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int Level() => method.FormulaTranslate(LevelFormula, ++stage & 31, 0);

    [Benchmark]
    public long Fighter() => method.FormulaCreatureTranslate(player, target, FighterFormula, DamageBuff, Skill);

    [Benchmark]
    public long Clamped() => method.FormulaCreatureTranslate(player, target, ClampedFormula, DamageBuff, Skill);

    /// <summary>
    /// Calls the parser directly instead of going through method, so each call pays for a parse.
    /// </summary>
    [Benchmark]
    public FormulaParts ParseOnly() => FormulaParts.Parse(FighterFormula);

    sealed class BenchFighter : IFormulaFighter
    {
        public BenchFighter(int atk, long nowblood, long maxHp)
        {
            nowAttrInfo = new BaseAttrInfo { Atk = atk, Hp = maxHp };
            creature = new Creature { Level = 50, Reaml = 8, AttrInfo = new BaseAttrInfo { Hp = maxHp } };
            this.nowblood = nowblood;
        }

        /// <summary>
        /// The same dictionary is exposed as dc_skill_lv, so levels that Setup adds after
        /// construction are visible to formulas.
        /// </summary>
        public Dictionary<int, int> skillLevels { get; } = new();
        public Creature? creature { get; }
        public BaseAttrInfo? nowAttrInfo { get; }
        public BaseAttrInfo? fabaoAttrInfo { get; } = new();
        public long nowblood { get; }
        public IFormulaFighter? target_self => this;
        public int BeElementHurt => 0;
        public IReadOnlyDictionary<int, int>? dc_skill_lv => skillLevels;
        public IReadOnlyDictionary<int, DoubleInt>? skill_target_num { get; } = new Dictionary<int, DoubleInt>();
        public IReadOnlyDictionary<int, int>? dc_BuffCount { get; } = new Dictionary<int, int>();

        public int GetTagCount(int key) => 0;
    }

    sealed class BenchScene(IFormulaFighter player) : IFormulaBattleScene
    {
        public IFormulaFighter? PlayerFighter => player;
        public IEnumerable<(int buffid, int Param1)> PlayerShopPriceBuffs => [];
    }
}
