using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// One member of a tab group: a press selects it in its group, unless it is not open yet or its
/// unlock condition is unmet; the screen's select and deselect actions run as it gains and loses
/// the selection. Kinds of member show the selected state in their own way.
/// </summary>
public class SelectGroupSub : BasePanel
{
    public const string NotOpenTip = "敬请期待！";

    public Action? _SelectFun;
    public Action? _NoSelectFun;
    public SelectGroup? selectGroup;
    public int index;
    public int[]? conditionid;
    public E_GroupSubState State = E_GroupSubState.Common;

    /// <summary>Binds the member to its group with its position, both actions and its unlock conditions (none or empty = no gate).</summary>
    public virtual void InitInfo(int index, SelectGroup? selectGroup, Action? select, Action? noselect, int[]? conditionid)
    {
        this.index = index;
        this.selectGroup = selectGroup;
        _SelectFun = select;
        _NoSelectFun = noselect;
        this.conditionid = conditionid;
    }

    /// <summary>Binds position, group and both actions; the unlock conditions stay as they are.</summary>
    public virtual void SetFuction(int index, SelectGroup? selectGroup, Action? select, Action? noselect)
    {
        this.index = index;
        this.selectGroup = selectGroup;
        _SelectFun = select;
        _NoSelectFun = noselect;
    }

    /// <summary>
    /// The first-frame wiring: a gated member hands its press to the condition button on its
    /// object (without one it is not wired at all); an ungated one listens to its own button.
    /// </summary>
    protected override void Start()
    {
        if (conditionid is { Length: > 0 })
        {
            GetComponent<ButtonCondition>()?.InitInfo(conditionid, Click);
            return;
        }
        GetComponent<Button>()?.onClick.AddListener(Click);
    }

    /// <summary>A press: a met gate and an open member select it in the group; a member not open yet tips instead.</summary>
    public virtual void Click()
    {
        if (GetComponent<ButtonCondition>() is { } gate && !PlayerTaskMgr.GetInstance().IsConditionEnough(gate.conditionid))
            return;
        if (selectGroup != null && State == E_GroupSubState.Common)
            selectGroup.SelectSub(index);
        else if (State == E_GroupSubState.NotOpen)
            CommonTipsMgr.CreateTips(NotOpenTip);
    }

    /// <summary>Gains the selection: runs the screen's select action, or tips when not open yet.</summary>
    public virtual void SelectFun()
    {
        if (State == E_GroupSubState.NotOpen)
        {
            CommonTipsMgr.CreateTips(NotOpenTip);
            return;
        }
        _SelectFun?.Invoke();
    }

    /// <summary>Loses the selection: runs the screen's deselect action, whatever the state.</summary>
    public virtual void NoSelectFun() => _NoSelectFun?.Invoke();

    internal static void Show(GameObject? go, bool on) => go?.SetActive(on);
}
