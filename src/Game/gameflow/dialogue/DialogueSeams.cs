using Engine;
using Game.battle;

namespace Game.gameflow;

/// <summary>Kinds of dialogue step (`NextStepType`).</summary>
public enum E_NextStepType
{
    ClickBlank = 1,
    ClickButton = 2,
    PlayerHpLessThan = 3,
    AddHurt = 4,
    AddMonster = 5,
    FreshMonster = 6,
    AddFunctionButton = 7,
    GoDownPet = 8,
    GameMethod = 9,
}

/// <summary>What the dialogue steps ask of the battle-scene director (`SceneDataMgr`).</summary>
public interface IDialogueDirector
{
    /// <summary>The scene state, an `E_Scene_State` value.</summary>
    int e_Scene_State { get; set; }

    /// <summary>The boss fighters alive, in the director's order.</summary>
    IReadOnlyList<CreatureControl> BossList { get; }

    /// <summary>State `isMonstor`, <paramref name="n"/> more monsters to spawn, one every 0.5 s.</summary>
    void AddMonsters(int n);

    /// <summary>The companion leaves the field (`GoDownFriend`).</summary>
    void GoDownFriend();

    /// <summary>Loads a map as a new scene (`LoadNewScene` of kind `NewScene`).</summary>
    void LoadNewScene(int mapid);
}

/// <summary>The character sheet as the tutorial's realm step calls it.</summary>
public interface IAttrPanelReaml
{
    void ReamlUp();
}

/// <summary>
/// Where the dialogue finds the director: the registered one, else a stand-in over the battle
/// scene's fighter registry (its state and its bosses) that travels through the main screens'
/// director and only logs what it cannot do.
/// </summary>
public static class DialogueSeams
{
    public static IDialogueDirector Director => GameWorld.Current.GetSingleton<IDialogueDirector>() ?? SceneDialogueDirector.Instance;

    public static void Register(GameWorld world, IDialogueDirector? director) => world.SetSingleton(director);
}

sealed class SceneDialogueDirector : IDialogueDirector
{
    public static readonly SceneDialogueDirector Instance = new();

    public int e_Scene_State
    {
        get => BattleScene.Current is BattleField f ? (int)f.e_Scene_State : MainSeams.Director.e_Scene_State;
        set
        {
            if (BattleScene.Current is BattleField f)
                f.e_Scene_State = (E_Scene_State)value;
        }
    }

    public IReadOnlyList<CreatureControl> BossList =>
        BattleScene.Current.dc_creatureobj.TryGetValue((int)E_Creature_Type.Boss, out var list)
            ? list.Where(EngineObject.Exists).Select(go => go.GetComponent<CreatureControl>()).OfType<CreatureControl>().ToList()
            : [];

    public void AddMonsters(int n)
    {
        e_Scene_State = (int)E_Scene_State.isMonstor;
        GameWorld.Current.Log.Info($"对话要求再刷 {n} 只怪：战斗场景还没有");
    }

    public void GoDownFriend() => GameWorld.Current.Log.Info("对话要求同伴下场：战斗场景还没有");

    public void LoadNewScene(int mapid) => MainSeams.Director.LoadNewScene(mapid);
}
