using Engine;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// What the main screen, its side panel and the map-travel panels ask of the battle-scene
/// director (`SceneDataMgr`). Numbers are the director's own codes: the scene state is an
/// `E_Scene_State` value, a map check answers an `E_MapButtonCheck` value.
/// </summary>
public interface IMapDirector
{
    /// <summary>The battle scene's state (`e_Scene_State`).</summary>
    int e_Scene_State { get; }

    /// <summary>The id of the map being played (`mapInfo.ID`); 0 while none is loaded.</summary>
    int NowMapId { get; }

    /// <summary>The current map's drop-rate bonus in units of 1/100 % (`mapDropRate`).</summary>
    int mapDropRate { get; }

    /// <summary>
    /// `MapButtonCheck`: 1 for the current map; 2 after it put up the leave confirmation of an
    /// idle run or a dungeon (its yes answer fires the one-shot "GoToNextScene"); 0 otherwise.
    /// </summary>
    int MapButtonCheck(int mapid);

    /// <summary>`LoadNewScene` of kind `HasScene` with realm offset 0 and drop-rate bonus 0.</summary>
    void LoadNewScene(int mapid);

    /// <summary>The first map load of a run (`InitInfoSceneInfo`).</summary>
    void InitInfoSceneInfo();

    /// <summary>Brings the map's boss now (`BossWillCome` without a row).</summary>
    void BossWillCome();
}

/// <summary>The battle scene's states and map-check answers that these screens test.</summary>
public static class MapCodes
{
    public const int isBoss = 3;
    public const int BossContinue = 4;

    public const int GoToNextScene = 0;
    public const int NoToNextScene = 1;
    public const int WaitToNextScene = 2;

    /// <summary>The load kind of travel (`E_Scene_Load_Type.HasScene`).</summary>
    public const int HasScene = 3;

    public static bool IsBossFight(int state) => state is isBoss or BossContinue;
}

/// <summary>
/// Where the main screens find the battle director. The battle subsystem registers its
/// director with <see cref="Register"/>; until then the map jumps' director (`ISceneTravel`,
/// when registered) answers for the boss fight and the loads, else a quiet stand-in: no boss
/// fight, the saved map as the current one, and loads that only write to the log.
/// </summary>
public static class MainSeams
{
    public static IMapDirector Director => GameWorld.Current.GetSingleton<IMapDirector>() ?? NoMapDirector.Instance;

    public static void Register(GameWorld world, IMapDirector? director) => world.SetSingleton(director);
}

sealed class NoMapDirector : IMapDirector
{
    public static readonly NoMapDirector Instance = new();

    public int e_Scene_State => HudSeams.Travel is { IsBossFight: true } ? MapCodes.isBoss : 0;
    public int NowMapId => PlayerMapMgr.GetInstance().playerMap.MapID;
    public int mapDropRate => 0;

    public int MapButtonCheck(int mapid) => mapid == NowMapId ? MapCodes.NoToNextScene : MapCodes.GoToNextScene;

    public void LoadNewScene(int mapid)
    {
        if (HudSeams.Travel is { } travel)
            travel.LoadHasScene(mapid);
        else
            GameWorld.Current.Log.Info($"地图 {mapid} 未载入：战斗场景还没有");
    }

    public void InitInfoSceneInfo() { }

    public void BossWillCome() { }
}
