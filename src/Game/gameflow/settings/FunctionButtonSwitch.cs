using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// One switch of the settings' list of optional side-panel buttons: a tick and the button's
/// caption from its `FuntionButton` row. A press switches the button when the row's condition
/// holds and shows the condition tip when it does not; the caption is grey while it does not.
/// </summary>
public sealed class FunctionButtonSwitch : Behaviour
{
    public GameObject? select;
    public Text? buttonname;
    public Button? button;
    public Color button_name_color = Color.white;
    public int _index;
    public bool State;
    public FuntionButton? FuntionButton;

    bool colourTaken;
    Action<int>? onCondition;

    protected override void Start() => button?.onClick.AddListener(Click);

    protected override void OnEnable()
    {
        onCondition = SetState;
        EventCenter.GetInstance().AddEventListener(EventDefine.ConditionChange, onCondition);
    }

    protected override void OnDisable()
    {
        if (onCondition != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.ConditionChange, onCondition);
        onCondition = null;
    }

    /// <summary>Shows row id's caption and the player's flag at index.</summary>
    public void InitInfo(int funtionButtonid, int index)
    {
        GameSheetMgr.dc_FuntionButton.TryGetValue(funtionButtonid, out var row);
        FuntionButton = row;
        _index = index;
        var flags = PlayerInfoMgr.GetInstance().playerInfo.FucntionButtonIsOpen;
        State = index >= 0 && index < flags.Length && flags[index];
        select?.SetActive(State);
        if (buttonname != null)
            buttonname.text = row?.Name ?? "";
        if (row != null)
            SetState(row.Condition);
    }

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
        SettingsSeams.ChangeButtonState(_index, State);
    }

    /// <summary>The caption greys while the row's condition (only that one) does not hold.</summary>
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
}
