/*
 * Sets up the game that the cultivation tests run in and gives them short ways to stock items,
 * press controls and read tips. CultivationBed builds a HudBed first, takes its world, and
 * registers the templates and a BuffDirector there. That director hands out the bed's BuffFighter,
 * so a buff a test adds by effect code reaches game code that asks the director for the fighter. A
 * test that follows skill lessons also calls UseBattle, whose fake records them.
 */
using Engine;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;
using Game.Tests.gameflow.hud;
using Game.ui;

namespace Game.Tests.cultivation;

/// <summary>A fighter whose kept buffs a test sets by effect code.</summary>
sealed class BuffFighter : IPlayerFighter
{
    public Dictionary<int, List<Buff>> Buffs { get; } = [];

    /// <summary>
    /// Stays 0 whatever Add puts into Buffs: nothing in this class derives totals from the kept
    /// buffs.
    /// </summary>
    public int buff_res_addLucky => 0;
    public DoubleInt buff_res_addSaleEquipMoney { get; } = new();
    public IReadOnlyDictionary<int, List<int>> buff_res_addReward { get; } = new Dictionary<int, List<int>>();
    public IReadOnlyDictionary<int, int> dc_mapEquipDrop { get; } = new Dictionary<int, int>();
    public BaseAttrInfo BuffAttrForever { get; } = new();
    public BaseAttrInfo nowAttrInfo { get; set; } = new();
    public BaseAttrInfo fabaoAttrInfo { get; set; } = new();
    /// <summary>
    /// An effect without buffs gives an empty sequence, not null, so a caller can enumerate it
    /// directly.
    /// </summary>
    public IEnumerable<Buff> SheetBuffsOfEffect(int effect) => Buffs.GetValueOrDefault(effect) ?? [];
    public IEnumerable<AttrAddStruct> LiveBuffLinesOfEffect(int effect) => [];
    /// <summary>
    /// Does nothing, so a buff granted by the code under test leaves no trace in Buffs; a test has
    /// to use Add.
    /// </summary>
    public void AddBuff(int buffid, int skillid, bool fromSelf, bool execute) { }
    public void RemoveBuff(int buffid, int skillid, bool execute) { }
    public void RemoveSkill(int skillid) { }
    public void ExecAllBuff() { }
    public void CalculateAllBuffAttrForever() { }
    public void AttackBySkill(int skillid) { }

    /// <summary>
    /// The strings fill Param1 to Param3 in order; a missing one becomes null and a fourth is
    /// ignored.
    /// </summary>
    public void Add(int effect, params string[] p)
    {
        if (!Buffs.TryGetValue(effect, out var list))
            Buffs[effect] = list = [];
        // The ID uses the count before the buff is added, so the first of an effect gets 900000
        // and the second 900001. Numbering starts again for each effect.
        list.Add(new Buff
        {
            ID = 900000 + list.Count,
            Effect = effect,
            Param1 = p.ElementAtOrDefault(0),
            Param2 = p.ElementAtOrDefault(1),
            Param3 = p.ElementAtOrDefault(2),
        });
    }
}

/// <summary>
/// Returns the same fighter at each request. Map and level information is null and the create calls
/// are empty, so buffs are the only thing a test can feed in through it.
/// </summary>
sealed class BuffDirector(IPlayerFighter fighter) : IBattleDirector
{
    public IPlayerFighter? PlayerFighter => fighter;
    public PlayerMapInfo? NowMapInfo => null;
    public LevelAttrInfo? NowLevelAttrInfo => null;
    public void CreateMonstor() { }
    public void CreateYuanShenHero() { }
    public void GoDownYuanShenHero() { }
    public void CreateHangUpBox(List<ItemInfo> items) { }
}

/// <summary>The fight weights and skill lessons of a test.</summary>
sealed class FakeCultivationBattle : ICultivationBattle
{
    /// <summary>
    /// Null until a test assigns it. CharacterSheetTests gives each side four weights that add up
    /// to 10000.
    /// </summary>
    public float[]? mapAttrChancePlayer { get; set; }
    public float[]? mapAttrChanceMon { get; set; }
    /// <summary>
    /// Keeps the order of the calls and any repeats, so comparing the whole list also shows that no
    /// skill was taught twice.
    /// </summary>
    public List<int> Studied { get; } = [];
    public List<int> Forgotten { get; } = [];
    public void StudyPlayerSkill(int skillid) => Studied.Add(skillid);
    public void ForGetPlayerSkill(int skillid) => Forgotten.Add(skillid);
}

/// <summary>A game on the real content with the kit's and the cultivation templates and a fighter whose buffs the test sets.</summary>
sealed class CultivationBed : IDisposable
{
    public CultivationBed()
    {
        // Must come first, because World is read through Hud.
        Hud = new HudBed();
        UITemplates.Register(World);
        CultivationTemplates.Register(World);
        // Property initializers run before the constructor body, so Fighter already exists when
        // the director takes it.
        PlayerSeams.Register<IBattleDirector>(World, new BuffDirector(Fighter));
    }

    public HudBed Hud { get; }
    public BuffFighter Fighter { get; } = new();
    public TestWorld W => Hud.W;
    public GameWorld World => Hud.World;
    public PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();
    public NotFightAttrInfo N => Attr.PlayerNotFightAttr;
    public PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>
    /// Call it before the step that teaches or forgets skills, or the lesson is not recorded.
    /// </summary>
    public FakeCultivationBattle UseBattle()
    {
        var battle = new FakeCultivationBattle();
        CultivationSeams.Register(World, battle);
        return battle;
    }

    public T Open<T>(string name) where T : BasePanel => Hud.Open<T>(name);

    /// <summary>Steps until a list has its cells.</summary>
    public void Fill(Func<bool> done) => Assert.True(W.Host.StepUntil(done, 20), "the list did not fill");

    public void Click(Component c) => Hud.Click(c);

    /// <summary>
    /// Asserts the host's answer, so a press that does not land fails here with the child's name
    /// and not at a later check.
    /// </summary>
    public void Click(BasePanel panel, string child) => Assert.True(W.Host.Click(panel.transform.FindDeep(child)!.gameObject), child + " cannot be pressed");

    /// <summary>Sets what the player holds of an item to exactly n.</summary>
    public void Hold(int itemid, long n)
    {
        // What is held goes first, because adding builds on it: with 8 held and n = 5, 8 are taken
        // and 5 given.
        var have = Info.GetItemNum(itemid);
        if (have > 0)
            Info.ReduceBagItem(new ItemInfo { ID = itemid, Num = have });
        // An n of 0 or less just leaves the item empty, which a cost of 1 less 1 can ask for.
        if (n > 0)
            Info.AddItemByID(itemid, n);
    }

    /// <summary>
    /// Passes on the table's list without copying it, so treat the lines as read only. An unknown
    /// id throws.
    /// </summary>
    public List<ItemConsume> Cost(int consumeid) => GameSheetMgr.dc_consumeInfo[consumeid].Consume!;

    public List<string> Tips(int frames = 5) => Hud.Tips(frames);

    public void Dispose() => Hud.Dispose();
}
