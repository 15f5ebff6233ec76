using System.Numerics;
using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.battle;

/// <summary>
/// The screens and effects the director opens or drives: the loading bar, the fail and reward
/// pop-ups, the boss warning, the loot icons, the side panel's boss button, the NPC pages and
/// the main screen's tab. One per world (<see cref="BattleScreens.Register"/>); until the battle
/// screens register their own, <see cref="QuietBattleScreens"/> serves.
/// </summary>
public interface IBattleScreens
{
    /// <summary>Shows the loading bar and calls <paramref name="loaded"/> once it exists.</summary>
    void ShowLoading(Action loaded);

    /// <summary>Opens the fail panel for a map type; it fires "SceneFailPanelOver" when it closes.</summary>
    void ShowFail(int mapType);

    /// <summary>Opens the reward pop-up with the visit's tally; <paramref name="closed"/> runs when it closes.</summary>
    void ShowRewards(List<ItemInfo> items, Action closed);

    /// <summary>Plays the boss warning at a world position; <paramref name="over"/> brings the boss.</summary>
    void BossWarning(string effect, Vector3 at, Action over);

    /// <summary>
    /// A loot icon flies from <paramref name="from"/> to <paramref name="to"/> and grants its item
    /// on arrival. An item of the director's loot roll comes with its <paramref name="spare"/>
    /// items: once granted, it goes there when the bag did not keep it (so the screens hold it no
    /// longer after its grant).
    /// </summary>
    void FlyLoot(ItemInfo item, Vector3 from, Vector3 to, ItemInfoPool? spare = null);

    /// <summary>The side panel's boss button: shown only in level state 2.</summary>
    void SetFightBoss(int levelState);

    /// <summary>Shows only the NPC page of a map sub-type (null or empty: none).</summary>
    void ShowNpcPage(string? subType);

    /// <summary>A wandering underworld spirit is given its record (it wanders and can be clicked).</summary>
    void InitSpirit(GameObject spirit, HuangQuanMonstorInfo record);

    /// <summary>The idle run's time is up: the result screen; its buttons restore the fighters and travel.</summary>
    void ShowIdleRunResult();

    /// <summary>The main screen goes to the manor tab (true) or the battle view.</summary>
    void ShowHome(bool home);
}

/// <summary>The idle run's result screen, registered for the world by the screen's owner; its buttons end the run.</summary>
public interface IIdleRunResultScreen
{
    void Show();
}

public static class BattleScreens
{
    public static IBattleScreens Current
    {
        get
        {
            var world = GameWorld.Current;
            if (world.GetSingleton<IBattleScreens>() is { } s)
                return s;
            var made = new QuietBattleScreens();
            world.SetSingleton<IBattleScreens>(made);
            return made;
        }
    }

    public static void Register(GameWorld world, IBattleScreens screens) => world.SetSingleton(screens);

    /// <summary>Registers the idle run's result screen for the world.</summary>
    public static void RegisterIdleRunResult(GameWorld world, IIdleRunResultScreen screen) => world.SetSingleton(screen);
}

/// <summary>
/// The stand-in while the battle screens are missing: the common loading bar, a fail panel that
/// closes itself after its countdown, a reward list granted without a pop-up (the items are
/// already granted; it closes at once), a warning that lasts <see cref="WarningSeconds"/>, loot
/// put straight into the bag. The NPC pages and spirits go to the world's <see cref="NpcPages"/>.
/// </summary>
public class QuietBattleScreens : IBattleScreens
{
    /// <summary>The fail panel's countdown: 300 counted down by 2 per frame at 40 frames a second.</summary>
    public const float FailSeconds = 150 / 40f;

    public const float WarningSeconds = 1.5f;

    public virtual void ShowLoading(Action loaded) =>
        UIMgr.GetInstance().ShowPanel<CommonLoading>(CommonLoading.PanelNameConst, _ =>
        {
            loaded();
            // The map-object overlay is what says the map is up; until it exists the load does.
            EventCenter.GetInstance().EventTrigger(StartUpKeys.SceneInitOver);
        }, E_UI_Layer.Top);

    public virtual void ShowFail(int mapType) =>
        MyMethod.GetInstance().DelayCallBack(FailSeconds, () => EventCenter.GetInstance().EventTrigger(SceneDataMgr.FailPanelOver));

    public virtual void ShowRewards(List<ItemInfo> items, Action closed) => closed();

    public virtual void BossWarning(string effect, Vector3 at, Action over) => MyMethod.GetInstance().DelayCallBack(WarningSeconds, over);

    public virtual void FlyLoot(ItemInfo item, Vector3 from, Vector3 to, ItemInfoPool? spare = null) => PlayerInfoMgr.GetInstance().AddItems(item, spare);

    public virtual void SetFightBoss(int levelState) { }

    public virtual void ShowNpcPage(string? subType) => NpcPages.Current?.ShowNpcPage(subType);

    public virtual void ShowHome(bool home) { }

    public virtual void InitSpirit(GameObject spirit, HuangQuanMonstorInfo record) => NpcPages.Current?.InitSpirit(spirit, record);

    /// <summary>
    /// The run's result screen when its owner registered one (<see cref="IIdleRunResultScreen"/>);
    /// without it the run's fighters come back and the player returns to the farming map.
    /// </summary>
    public virtual void ShowIdleRunResult()
    {
        if (GameWorld.Current.GetSingleton<IIdleRunResultScreen>() is { } screen)
        {
            screen.Show();
            return;
        }
        var d = SceneDataMgr.GetInstance();
        d.RecoveryObjsState();
        d.LoadNewScene(E_Scene_Load_Type.HasScene, PlayerMapMgr.GetInstance().playerMap.HangUpMapID, 0, 0);
    }
}
