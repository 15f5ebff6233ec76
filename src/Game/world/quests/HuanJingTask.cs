using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>
/// A claim cell of the illusion-realm and favour reward lists: the task's name, its reward and a
/// claim button. The task is taken on as the cell shows it; the cell follows its task's
/// completion and hand-in.
/// </summary>
public sealed class HuanJingTask : SelectGroupSub, CommonListGoodsBase<int>
{
    public const string ResName = "Map_YCHJ_Task";

    public RewardList? reward;
    public TaskInfo? task;

    Action<int>? listener;

    public override IEnumerable<string> RequiredControls => ["taskname", "btn_reward", "text_reward"];

    protected override void Awake()
    {
        base.Awake();
        listener = UpdateInfo;
    }

    protected override void OnEnable()
    {
        EventCenter.GetInstance().AddEventListener(EventDefine.TaskComplete, listener!);
        EventCenter.GetInstance().AddEventListener(EventDefine.TaskSubmit, listener!);
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        base.OnDestroy();
    }

    void Leave()
    {
        if (listener == null)
            return;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.TaskComplete, listener);
        EventCenter.GetInstance().RemoveEventListener(EventDefine.TaskSubmit, listener);
    }

    public void InitInfo(int taskid, int index)
    {
        this.index = index;
        if (!GameSheetMgr.dc_task.TryGetValue(taskid, out var row))
        {
            world.Log.Error($"任务{taskid}找不到配置");
            return;
        }
        task = row;
        GetComponent<RedPointLogic>()?.BindData(taskid);
        if (GetControl<Text>("taskname") is { } name)
            name.text = row.Name ?? "";
        reward?.InitInfo(row.DropId);
        UpdateInfo(row.ID);
    }

    public void InitInfoNull(int index) => this.index = index;

    /// <summary>Redraws the button when the event is about this cell's task.</summary>
    public void UpdateInfo(int taskid)
    {
        if (task == null || taskid != task.ID)
            return;
        QuestLook.Paint(GetControl<Image>("btn_reward"), GetControl<Text>("text_reward"), TaskRules.CellLook(task));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "btn_reward" || task == null)
            return;
        TaskRules.CellClaim(task);
        UpdateInfo(task.ID);
    }
}
