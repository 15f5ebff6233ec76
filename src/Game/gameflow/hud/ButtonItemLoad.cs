using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The go button of one where-to-obtain entry: a press leads to the place the entry names once
/// its unlock conditions hold (else the condition tip); the button is grey while they do not.
/// </summary>
public sealed class ButtonItemLoad : Behaviour
{
    public ItemDropPath? dropPath;
    public Image? buttonImage;
    public Button? button;

    /// <summary>A copy of the entry's conditions; null when it has none.</summary>
    public List<int>? conditions;

    /// <summary>The image's own colour, shown while the conditions hold.</summary>
    public Color buttonColor = Color.white;

    readonly Action<int> onCondition;
    bool colourTaken;
    bool wired;
    bool listening;

    public ButtonItemLoad() => onCondition = SetState;

    /// <summary>Binds the button to an `ItemDropPath` row.</summary>
    public void InitInfo(int itemloadid)
    {
        // The colour is taken once: a button bound again after it was greyed keeps its own colour.
        if (!colourTaken && buttonImage != null)
        {
            colourTaken = true;
            buttonColor = buttonImage.color;
        }
        dropPath = GameSheetMgr.dc_ItemDropPath.GetValueOrDefault(itemloadid);
        if (dropPath == null)
            GameWorld.Current.Log.Warn($"获取途径 {itemloadid} 找不到");
        conditions = dropPath?.Condition is { Length: > 0 } list ? [.. list] : null;
        button ??= GetComponent<Button>();
        if (!wired && button != null)
        {
            wired = true;
            button.onClick.AddListener(Press);
        }
        if (buttonImage != null)
            buttonImage.color = conditions == null || PlayerTaskMgr.GetInstance().IsConditionEnough([.. conditions]) ? buttonColor : ButtonCondition.Grey;
    }

    void Press()
    {
        if (dropPath == null)
            return;
        if (conditions == null || PlayerTaskMgr.GetInstance().IsConditionEnough([.. conditions]))
            GoToUrl(dropPath.Url);
        else
            CommonTipsMgr.CreateConditionTips([.. conditions]);
    }

    /// <summary>Leads to a destination (<see cref="ItemLoadJumps.GoToUrl"/>).</summary>
    public void GoToUrl(int url) => ItemLoadJumps.GoToUrl(url);

    /// <summary>
    /// Recolours the button when one of its conditions changed: its own colour only while all of
    /// them hold, as a press then leads on.
    /// </summary>
    public void SetState(int id)
    {
        if (conditions == null || !conditions.Contains(id) || buttonImage == null)
            return;
        buttonImage.color = PlayerTaskMgr.GetInstance().IsConditionEnough([.. conditions]) ? buttonColor : ButtonCondition.Grey;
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
