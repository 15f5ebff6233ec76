/*
 * Draws one row for an advertisement task and lets the player claim its reward. InitInfo binds a
 * task id to the row, and UpdateInfo redraws the name, progress and button from the records in
 * PlayerTaskMgr. While enabled, the row listens for condition changes and redraws when one
 * concerns its task. The state is not stored here: drawing and clicking both read it afresh
 * through TaskStateNow.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// One advertisement task of the ad-task page: its name with the progress of its first
/// condition, the rewards of its drop, and a button that claims the reward when the task is
/// complete.
/// </summary>
public sealed class AdvertTask : SelectGroupSub, CommonListGoodsBase<int>
{
    public const string PanelNameConst = "AdvertTask";
    public const string SubmittedSprite = "common_anniudhui";
    public const string ClaimSprite = "anniuxin3";
    public const string SubmittedTip = "已经领取过奖励了，不要太贪心哦！";
    public const string NotDoneTip = "还没有完成任务哦！";

    public RewardList? reward;
    public TaskInfo? task;

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate that OnEnable added.
    /// </summary>
    Action<int>? conditionListener;

    public override IEnumerable<string> RequiredControls => ["taskname", "btn_reward", "btn_text"];

    public void InitInfo(int taskid, int index)
    {
        this.index = index;
        // An unknown id leaves task null; after the logged error, redraws, condition events and
        // clicks on this row do nothing.
        task = GameSheetMgr.dc_task.GetValueOrDefault(taskid);
        if (task == null)
        {
            world.Log.Error($"任务{taskid}找不到配置");
            return;
        }
        reward?.InitInfo(task.DropId);
        UpdateInfo(task.ID);
    }

    public void InitInfoNull(int index) { }

    /// <summary>Redraws the cell of this task (other task ids are not this cell's).</summary>
    public void UpdateInfo(int taskid)
    {
        if (task == null || taskid != task.ID)
            return;
        var tasks = PlayerTaskMgr.GetInstance();
        // Drawing a row is also what accepts its task if the player does not hold it yet. This
        // comes before progress and state are read, so both reflect the acceptance.
        if (!tasks.dc_playerTaskInfo.ContainsKey(task.ID))
            tasks.AcceptTask(task);
        // Only the first condition's progress is shown; with null or empty Conditions the name
        // stands alone.
        var progress = task.Conditions is { Length: > 0 } ids ? tasks.GetConditionProgress(ids[0]) : "";
        GetControl<Text>("taskname")!.text = task.Name + progress;
        switch (TaskStateNow())
        {
            // Submit means the reward has already been claimed; Complete means it is ready to
            // claim. A null state matches no case and leaves the button as it was.
            case E_TaskState.Submit:
                Look(SubmittedSprite, "已领取", GamePalette.TextMuted);
                break;
            case E_TaskState.Complete:
                Look(ClaimSprite, "领取", GamePalette.TextInk);
                break;
            case E_TaskState.InComplete:
                Look(ClaimSprite, "未完成", GamePalette.TextInk);
                break;
        }
    }

    E_TaskState? TaskStateNow() =>
        task != null && PlayerTaskMgr.GetInstance().dc_playerTaskInfo.TryGetValue(task.ID, out var held) ? (E_TaskState)held.State : null;

    void Look(string sprite, string caption, Color color)
    {
        var image = GetControl<Image>("btn_reward")!;
        image.sprite = world.Resources.GetSprite(ResMgr.Common_Url + sprite);
        // A white tint shows the sprite in its own colours, whatever colour the image had before.
        image.color = Color.white;
        var text = GetControl<Text>("btn_text")!;
        text.text = caption;
        text.color = color;
    }

    protected override void OnEnable()
    {
        conditionListener ??= OnConditionChange;
        EventCenter.GetInstance().AddEventListener(EventDefine.ConditionChange, conditionListener);
        // Catches up on changes missed while the row was disabled and not listening. Before
        // InitInfo has bound a task there is nothing to draw.
        if (task != null)
            UpdateInfo(task.ID);
    }

    protected override void OnDisable()
    {
        if (conditionListener != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.ConditionChange, conditionListener);
    }

    /// <summary>A change of one of this task's conditions redraws the cell.</summary>
    void OnConditionChange(int conditionid)
    {
        // Any condition of the task counts, not just the displayed one: with Conditions [7, 9], a
        // change of 9 redraws the row because the task's state may have changed. IndexOf gives -1
        // for a foreign id.
        if (task?.Conditions != null && Array.IndexOf(task.Conditions, conditionid) >= 0)
            UpdateInfo(task.ID);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "btn_reward" || task == null)
            return;
        // Reads the state at the moment of the click, so an already claimed task only gets a tip
        // and SubmitTask runs for Complete alone. The redraw comes after submitting, so that it
        // picks up the new state.
        switch (TaskStateNow())
        {
            case E_TaskState.Submit:
                PlayerSeams.Tips.CreateTips(SubmittedTip);
                break;
            case E_TaskState.Complete:
                PlayerTaskMgr.GetInstance().SubmitTask(task);
                UpdateInfo(task.ID);
                break;
            case E_TaskState.InComplete:
                PlayerSeams.Tips.CreateTips(NotDoneTip);
                break;
        }
    }

    // Choosing a task does nothing.
    public override void Click() { }

    public override void SelectFun() { }

    public override void NoSelectFun() { }
}
