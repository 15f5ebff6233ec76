using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// What the where-to-obtain jumps need of the battle and the main screen; registered for the
/// world by them. Without one, the jumps that need them do nothing.
/// </summary>
public interface IItemDropJumps
{
    /// <summary>A boss fight is on: maps cannot be changed.</summary>
    bool IsBossFight { get; }

    /// <summary>Closes the other panels and travels to a map.</summary>
    void LoadMap(int mapid);

    /// <summary>The main screen's activity page with a sheet.</summary>
    void GoToActivityPanel(int sheet);

    /// <summary>The side panel's quick hang-up.</summary>
    void GoToSpeedHangUp();

    static IItemDropJumps? Current => GameWorld.Current.GetSingleton<IItemDropJumps>();

    static void Register(GameWorld world, IItemDropJumps? jumps) => world.SetSingleton(jumps);
}

/// <summary>
/// The go button of one place an item comes from: grey while its unlock conditions are unmet
/// (a press then shows the condition tip), otherwise a press leads there and closes the guide.
/// </summary>
public sealed class ButtonItemLoad : Behaviour
{
    public const string BossTip = "打BOSS期间不能切换地图！";

    public ItemDropPath? dropPath;
    public Image? buttonImage;
    public Button? button;
    public List<int>? conditions;
    public Color buttonColor = Color.white;
    bool wired;
    bool listening;

    public void InitInfo(int itemloadid)
    {
        if (buttonImage != null && !wired)
            buttonColor = buttonImage.color;
        dropPath = GameSheetMgr.dc_ItemDropPath.GetValueOrDefault(itemloadid);
        conditions = dropPath?.Condition is { Length: > 0 } c ? [.. c] : null;
        if (!wired && button != null)
        {
            wired = true;
            button.onClick.AddListener(Click);
        }
        if (buttonImage != null)
            buttonImage.color = Met() ? buttonColor : ButtonCondition.Grey;
    }

    bool Met() => conditions == null || PlayerTaskMgr.GetInstance().IsConditionEnough([.. conditions]);

    public void Click()
    {
        if (dropPath == null)
            return;
        if (!Met())
        {
            CommonTipsMgr.CreateConditionTips([.. conditions!]);
            return;
        }
        GoToUrl(dropPath.Url);
    }

    protected override void OnEnable()
    {
        if (listening)
            return;
        listening = true;
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.ConditionChange, SetState);
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener<int>(EventDefine.ConditionChange, SetState);
    }

    /// <summary>Recolours the button when one of its conditions changed.</summary>
    public void SetState(int id)
    {
        if (conditions == null || !conditions.Contains(id) || buttonImage == null)
            return;
        buttonImage.color = PlayerTaskMgr.GetInstance().IsConditionEnough(id) ? buttonColor : ButtonCondition.Grey;
    }

    /// <summary>Leads to the place of a code; whatever happens, the guide closes.</summary>
    public static void GoToUrl(int url)
    {
        var jumps = IItemDropJumps.Current;
        var ui = UIMgr.GetInstance();
        switch (url)
        {
            case 1 or 2:
                jumps?.GoToActivityPanel(url - 1);
                break;
            case 3:
                jumps?.GoToSpeedHangUp();
                break;
            case 6:
                if (MapGuard(jumps))
                    ui.ShowPanel<BasePanel>("MapDongHai", null, E_UI_Layer.Top);
                break;
            case 12:
                ui.ShowPanel<BasePanel>("TaskXuanShangPanel", null, E_UI_Layer.Top);
                break;
            case 13:
                ui.ShowPanel<BasePanel>("AttrPanel", null, E_UI_Layer.Top);
                break;
            default:
                if (MapOf(url) is { } map && MapGuard(jumps))
                    jumps?.LoadMap(map);
                break;
        }
        ui.HidePanel(ItemDropPathPanel.PanelNameConst);
    }

    /// <summary>The map a travel code leads to; null for a code that is no travel.</summary>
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

    /// <summary>During a boss fight maps do not change: a tip, and false.</summary>
    static bool MapGuard(IItemDropJumps? jumps)
    {
        if (jumps?.IsBossFight != true)
            return true;
        PlayerSeams.Tips.CreateTips(BossTip);
        return false;
    }
}
