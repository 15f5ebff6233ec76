using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>
/// What the fighters read of the battle-scene director and ask of it: the scene state, the
/// map's kind and chance tables, the registry of live fighters and the summons.
/// </summary>
public interface IBattleScene
{
    E_Scene_State e_Scene_State { get; }

    /// <summary>`Type` of the current map (an `E_MapType` value); 0 without a map.</summary>
    int MapType { get; }

    /// <summary>Weights of dodge, critical, block and plain for attacks of the player's side.</summary>
    int[] mapAttrChancePlayer { get; }

    /// <summary>The same for attacks of monsters, bosses, boss casters and summoned fighters.</summary>
    int[] mapAttrChanceMon { get; }

    /// <summary>Live fighters by `E_Creature_Type` value, in registration order.</summary>
    Dictionary<int, List<GameObject>> dc_creatureobj { get; }

    /// <summary>Live monsters and bosses by creature ID.</summary>
    Dictionary<int, GameObject> dc_creatureobj_id { get; }

    /// <summary>Every live fighter object.</summary>
    List<GameObject> creatures { get; }

    /// <summary>The player fighter, null before it exists.</summary>
    PlayerControl? playercontrol { get; }

    /// <summary>World position of monster marker <paramref name="index"/>.</summary>
    Vector3 MonsterPos(int index);

    /// <summary>Summons the fighter a `GetMyDog` buff names (`CreateMonstorById`).</summary>
    void CreateMonstorById(Buff buff, CreatureControl summoner);

    /// <summary>The same summons from a buff prepared for a hit (its values as they are, no row copy).</summary>
    void Summon(PreparedBuff buff, CreatureControl summoner);
}

/// <summary>
/// The fighter registry of the battle scene and its state. The director keeps one and registers
/// it; until then each world gets an empty one (no fighters, state 0, zero chance tables), so
/// fighters made on their own still fight. It also serves the player model and the formulas as
/// the holder of the player fighter.
/// </summary>
public class BattleField : IBattleScene, IBattleDirector, IFormulaBattleScene
{
    public E_Scene_State e_Scene_State { get; set; }

    public int MapType { get; set; }

    public int[] mapAttrChancePlayer { get; set; } = new int[4];

    public int[] mapAttrChanceMon { get; set; } = new int[4];

    public Dictionary<int, List<GameObject>> dc_creatureobj { get; } = new();

    public Dictionary<int, GameObject> dc_creatureobj_id { get; } = new();

    public List<GameObject> creatures { get; } = new();

    public PlayerControl? playercontrol { get; set; }

    /// <summary>World positions of the monster markers (missing ones read as the origin).</summary>
    public Vector3[] monsterPos { get; set; } = new Vector3[16];

    public virtual Vector3 MonsterPos(int index) => index >= 0 && index < monsterPos.Length ? monsterPos[index] : Vector3.Zero;

    /// <summary>Summons are the director's; without one nothing appears.</summary>
    public virtual void CreateMonstorById(Buff buff, CreatureControl summoner) { }

    /// <summary>Summons are the director's; without one nothing appears.</summary>
    public virtual void Summon(PreparedBuff buff, CreatureControl summoner) { }

    /// <summary>
    /// Enters a fighter in the registry under its kind, or under <paramref name="key"/> (the skill
    /// slots go under 6), and under its creature ID for monsters, bosses and summoned fighters.
    /// </summary>
    public void Register(CreatureControl fighter, int? key = null)
    {
        var type = key ?? fighter.creature.Type;
        if (!dc_creatureobj.TryGetValue(type, out var list))
            dc_creatureobj[type] = list = new List<GameObject>();
        list.Add(fighter.gameObject);
        creatures.Add(fighter.gameObject);
        if (type is (int)E_Creature_Type.Monstor or (int)E_Creature_Type.Boss or (int)E_Creature_Type.BossDog)
            dc_creatureobj_id[fighter.creature.ID] = fighter.gameObject;
        if (fighter is PlayerControl player)
            playercontrol = player;
    }

    /// <summary>Takes a fighter out of the registry.</summary>
    public void Unregister(CreatureControl fighter)
    {
        var go = fighter.gameObject;
        foreach (var list in dc_creatureobj.Values)
            list.Remove(go);
        creatures.Remove(go);
        if (dc_creatureobj_id.TryGetValue(fighter.creature.ID, out var o) && o == go)
            dc_creatureobj_id.Remove(fighter.creature.ID);
    }

    // The player model's view of the director: the fighter; the rest is the director's own.
    IPlayerFighter? IBattleDirector.PlayerFighter => playercontrol;
    PlayerMapInfo? IBattleDirector.NowMapInfo => null;
    LevelAttrInfo? IBattleDirector.NowLevelAttrInfo => null;
    void IBattleDirector.CreateMonstor() { }
    void IBattleDirector.CreateYuanShenHero() { }
    void IBattleDirector.GoDownYuanShenHero() { }
    void IBattleDirector.CreateHangUpBox(List<ItemInfo> items) { }

    IFormulaFighter? IFormulaBattleScene.PlayerFighter => playercontrol;

    IEnumerable<(int buffid, int Param1)> IFormulaBattleScene.PlayerShopPriceBuffs
    {
        get
        {
            if (playercontrol?.dc_CreatureBuff.TryGetValue(E_Buff_Type.ShopPrice, out var kept) != true)
                yield break;
            foreach (var b in kept!.Values)
                yield return (b.buffid, b.Param1);
        }
    }
}

/// <summary>The world's battle scene as the fighters see it.</summary>
public static class BattleScene
{
    /// <summary>
    /// The registered scene, or the world's own empty field, made on first use (and then also the
    /// player model's director and the formulas' battle scene where none is registered).
    /// </summary>
    public static IBattleScene Current
    {
        get
        {
            var world = GameWorld.Current;
            if (world.GetSingleton<IBattleScene>() is { } scene)
                return scene;
            var made = new BattleField();
            world.SetSingleton<IBattleScene>(made);
            if (world.GetSingleton<IBattleDirector>() == null)
                PlayerSeams.Register<IBattleDirector>(world, made);
            if (world.GetSingleton<IFormulaBattleScene>() == null)
                FormulaSources.Register(world, (IFormulaBattleScene)made);
            return made;
        }
    }

    /// <summary>
    /// Makes <paramref name="field"/> the world's battle scene, and the player model's director
    /// and the formulas' battle scene, so all of them find the same player fighter.
    /// </summary>
    public static void Register(GameWorld world, BattleField field)
    {
        world.SetSingleton<IBattleScene>(field);
        PlayerSeams.Register<IBattleDirector>(world, field);
        FormulaSources.Register(world, (IFormulaBattleScene)field);
    }
}
