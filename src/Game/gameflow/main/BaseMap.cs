using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// Base of every panel the player travels from: no map change during a boss fight, the
/// director's confirmation before leaving a dungeon or an idle run, a tip when already there,
/// else the map loads inside the battle scene at once.
/// </summary>
public class BaseMap : BasePanel
{
    public const string BossTip = "打BOSS期间不能切换地图哦！";
    public const string HereTip = "你已经在这里了哟！";

    /// <summary>The one-shot event the leave confirmation's yes answer fires.</summary>
    public const string GoToNextSceneEvent = "GoToNextScene";

    /// <summary>Travels to mapid if allowed; the outcome is a tip, a confirmation or a load.</summary>
    public virtual void CheckGoToNextScene(int mapid) => CheckTravel(mapid, BossTip, GoToNextScene);

    /// <summary>Loads mapid without a guard.</summary>
    public virtual void GoToNextScene(int mapid) => MainSeams.Director.LoadNewScene(mapid);

    /// <summary>
    /// The travel guard for any caller: during a boss fight the tip bossTip; the current map the
    /// tip "你已经在这里了哟！"; a pending leave confirmation runs go once the player says yes;
    /// otherwise go runs at once.
    /// </summary>
    public static void CheckTravel(int mapid, string bossTip, Action<int> go)
    {
        var director = MainSeams.Director;
        if (MapCodes.IsBossFight(director.e_Scene_State))
        {
            CommonTipsMgr.CreateTips(bossTip);
            return;
        }
        switch (director.MapButtonCheck(mapid))
        {
            case MapCodes.WaitToNextScene:
                EventCenter.GetInstance().AddEventListener(GoToNextSceneEvent, () => go(mapid));
                break;
            case MapCodes.NoToNextScene:
                CommonTipsMgr.CreateTips(HereTip);
                break;
            case MapCodes.GoToNextScene:
                go(mapid);
                break;
        }
    }
}
