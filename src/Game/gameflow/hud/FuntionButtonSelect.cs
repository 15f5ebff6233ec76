using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// One entry of the settings list of optional side-panel buttons: a press switches that button
/// on or off (ticked while on) once its unlock condition holds; the caption is grey while it
/// does not.
/// </summary>
public sealed class FuntionButtonSelect : Behaviour
{
    /// <summary>The tick mark.</summary>
    public GameObject? select;
    public Text? buttonname;
    public Button? button;
    public Color button_name_color = Color.white;

    /// <summary>Index of the side panel's function button.</summary>
    public int _index;
    public bool State;
    public FuntionButton? FuntionButton;

    readonly Action<int> onCondition;
    bool colourTaken;
    bool listening;

    public FuntionButtonSelect() => onCondition = SetState;

    protected override void Start() => button?.onClick.AddListener(Click);

    /// <summary>Binds the entry to a function-button row and the side panel's button at index.</summary>
    public void InitInfo(int FuntionButtonid, int index)
    {
        FuntionButton = GameSheetMgr.dc_FuntionButton.GetValueOrDefault(FuntionButtonid);
        _index = index;
        var flags = PlayerInfoMgr.GetInstance().playerInfo.FucntionButtonIsOpen;
        State = (uint)index < (uint)flags.Length && flags[index];
        select?.SetActive(State);
        if (FuntionButton == null)
        {
            // No such button: the entry has nothing to switch.
            GameWorld.Current.Log.Warn($"功能按钮 {FuntionButtonid} 找不到");
            gameObject.SetActive(false);
            return;
        }
        if (buttonname != null)
            buttonname.text = FuntionButton.Name ?? "";
        SetState(FuntionButton.Condition);
    }

    /// <summary>A press: refused with the condition tip while locked; else the button is switched over.</summary>
    public void Click()
    {
        if (FuntionButton == null)
            return;
        if (!PlayerTaskMgr.GetInstance().IsConditionEnough(FuntionButton.Condition))
        {
            CommonTipsMgr.CreateConditionTips(FuntionButton.Condition);
            return;
        }
        State = !State;
        select?.SetActive(State);
        if (HudSeams.Side is { } side)
            side.ChangeButtonState(_index, State);
        else
            StoreFlag(_index, State);
    }

    /// <summary>Without the side panel the switch is still kept: the flag is stored and the player record saved.</summary>
    public static void StoreFlag(int index, bool state)
    {
        var info = PlayerInfoMgr.GetInstance();
        var flags = info.playerInfo.FucntionButtonIsOpen;
        if ((uint)index >= (uint)flags.Length)
        {
            GameWorld.Current.Log.Warn($"功能按钮位置 {index} 超出范围");
            return;
        }
        flags[index] = state;
        info.SavePlayerInfo();
    }

    /// <summary>Greys the caption while the entry's condition does not hold (id: the condition that changed).</summary>
    public void SetState(int id)
    {
        if (FuntionButton == null || id != FuntionButton.Condition || buttonname == null)
            return;
        if (!colourTaken)
        {
            colourTaken = true;
            button_name_color = buttonname.color;
        }
        buttonname.color = PlayerTaskMgr.GetInstance().IsConditionEnough(id) ? button_name_color : ButtonCondition.Grey;
    }

    protected override void OnEnable()
    {
        if (listening)
            return;
        listening = true;
        EventCenter.GetInstance().AddEventListener(EventDefine.ConditionChange, onCondition);
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.ConditionChange, onCondition);
    }
}
