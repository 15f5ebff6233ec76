using Engine;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The destinations of the where-to-obtain entries: the activities, the quick hang-up, a map,
/// the bounty board or the meditation page. Every jump closes the where-to-obtain screen, also
/// when it was refused or leads nowhere.
/// </summary>
public static class ItemLoadJumps
{
    public const string ItemDropPathPanel = CommonTipsMgr.ItemDropPathPanelName;
    public const string BossTip = "打BOSS期间不能切换地图！";
    public const string MapDongHai = "MapDongHai";
    public const string TaskXuanShangPanel = "TaskXuanShangPanel";
    public const string AttrPanel = "AttrPanel";

    /// <summary>The meditation page of the character sheet: its node and its tab.</summary>
    public const string MeditationNode = "reamldazuo";
    public const string MeditationTab = "btn_dazuo";

    /// <summary>The map each map-loading destination travels to (4 reads the saved hang-up map).</summary>
    public static int? MapOf(int url) => url switch
    {
        4 => PlayerMapMgr.GetInstance().playerMap.HangUpMapID,
        5 => 102001,
        7 => 103000,
        8 or 10 or 14 => 102002,
        9 => 102003,
        11 => 107000,
        _ => null,
    };

    public static void GoToUrl(int url)
    {
        try
        {
            Act(url);
        }
        finally
        {
            UIMgr.GetInstance().HidePanel(ItemDropPathPanel);
        }
    }

    static void Act(int url)
    {
        switch (url)
        {
            case 1 or 2:
                if (HudSeams.Main is { } main)
                    main.GoToActivityPanel(url - 1);
                else
                    Unavailable("活动");
                break;
            case 3:
                if (HudSeams.Side is { } side)
                    side.GoToSpeedHangUp();
                else
                    Unavailable("快速挂机");
                break;
            case 6:
                if (MapGuard())
                    UIMgr.GetInstance().ShowPanel<BasePanel>(MapDongHai, null, E_UI_Layer.Top);
                break;
            case 12:
                UIMgr.GetInstance().ShowPanel<BasePanel>(TaskXuanShangPanel, null, E_UI_Layer.Top);
                break;
            case 13:
                UIMgr.GetInstance().ShowPanel<BasePanel>(AttrPanel, ShowMeditation, E_UI_Layer.Top);
                break;
            default:
                // Through the travel guard, so a dungeon or an idle run is left properly first.
                if (MapOf(url) is { } map)
                    BaseMap.CheckTravel(map, BossTip, Load);
                break;
        }
    }

    /// <summary>False, with the tip, during a boss fight.</summary>
    static bool MapGuard()
    {
        if (!MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
            return true;
        CommonTipsMgr.CreateTips(BossTip);
        return false;
    }

    /// <summary>Closes every screen that is not permanent, then travels through the battle director, as the travel guard asked it.</summary>
    static void Load(int mapid)
    {
        UIMgr.GetInstance().HideOtherPanel();
        MainSeams.Director.LoadNewScene(mapid);
    }

    /// <summary>The character sheet opened on its meditation page.</summary>
    static void ShowMeditation(BasePanel panel)
    {
        panel.transform.FindDeep(MeditationNode)?.gameObject.SetActive(true);
        foreach (var group in panel.gameObject.GetComponentsInChildren<SelectGroup>())
        {
            if (group.dc_objs.ContainsKey(MeditationTab))
            {
                group.SelectSub(MeditationTab);
                return;
            }
        }
    }

    static void Unavailable(string what) => GameWorld.Current.Log.Info($"前往{what}：该界面尚未开放");
}
