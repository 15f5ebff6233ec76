using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// A button gated by one unlock condition: a press runs its action while the condition holds and
/// shows the condition tip otherwise; the button is grey while the condition is unmet and turns
/// back when the condition engine reports it met.
/// </summary>
public sealed class ButtonCondition : Behaviour
{
    /// <summary>The standard grey of a locked button.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public int conditionid;
    public Image? buttonImage;
    public Button? button;
    public Text? button_name;
    public Color button_name_color = Color.white;

    Action? click;
    bool gated;
    bool wired;
    bool colourTaken;
    bool listening;

    /// <summary>Gates the button on one condition (0 always holds).</summary>
    public void InitInfo(int conditionid, Action click)
    {
        this.conditionid = conditionid;
        gated = true;
        Wire(click);
        SetState(conditionid);
    }

    /// <summary>
    /// Gates the button on the list's first condition; a missing or empty list lets every press
    /// run the action and changes no colour. The other ids of the list gate nothing.
    /// </summary>
    public void InitInfo(int[]? conditionids, Action click)
    {
        if (conditionids is not { Length: > 0 })
        {
            gated = false;
            Wire(click);
            return;
        }
        InitInfo(conditionids[0], click);
    }

    /// <summary>Whether the gate is open now.</summary>
    public bool IsOpen => !gated || PlayerTaskMgr.GetInstance().IsConditionEnough(conditionid);

    /// <summary>Recolours the button when id is its own condition: white and the caption's own colour while met, grey while not.</summary>
    public void SetState(int id)
    {
        if (!gated || id != conditionid)
            return;
        if (!colourTaken && button_name != null)
        {
            colourTaken = true;
            button_name_color = button_name.color;
        }
        var met = PlayerTaskMgr.GetInstance().IsConditionEnough(conditionid);
        if (buttonImage != null)
            buttonImage.color = met ? Color.white : Grey;
        if (button_name != null)
            button_name.color = met ? button_name_color : Grey;
    }

    // One handler per button: binding the button again replaces its action rather than adding a second run.
    void Wire(Action click)
    {
        this.click = click;
        if (wired)
            return;
        button ??= GetComponent<Button>();
        if (button == null)
            return;
        wired = true;
        button.onClick.AddListener(Press);
    }

    void Press()
    {
        if (click == null)
            return;
        if (IsOpen)
            click();
        else
            CommonTipsMgr.CreateConditionTips(conditionid);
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
}
