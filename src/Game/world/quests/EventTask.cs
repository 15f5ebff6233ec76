/*
 * Shows one task, or the used-up text when there is none. InitInfo stores the task row and fills
 * the labels and both lists; after that, UpdateTaskProgress events redraw just the progress line
 * from the stored row. The view listens only while enabled, so InitInfo draws the progress itself.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The task view: title with today's count, description, reward preview, goods to hand in and progress.</summary>
public class EventTask : BasePanel
{
    public RewardList? rewardList;
    public ConsumeList? consumeList;
    public TaskInfo? task;

    public override IEnumerable<string> RequiredControls => ["desctitle", "desc", "rewarddesc", "progress"];

    protected override void OnEnable() => EventCenter.GetInstance().AddEventListener(EventDefine.UpdateTaskProgress, UpdateTaskProgress);

    protected override void OnDisable() => EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateTaskProgress, UpdateTaskProgress);

    protected override void OnDestroy()
    {
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateTaskProgress, UpdateTaskProgress);
        base.OnDestroy();
    }

    Text? T(string name) => GetControl<Text>(name);

    /// <summary>Shows a task; 0 is the used-up view.</summary>
    public void InitInfo(int taskid)
    {
        if (taskid == 0 || !GameSheetMgr.dc_task.TryGetValue(taskid, out var row))
        {
            // Forgetting the task makes later progress events return early instead of writing over
            // the used-up view.
            task = null;
            Set("desc", TaskRules.UsedUpText);
            Set("desctitle", TaskRules.DescTitle);
            Set("rewarddesc", "");
            Set("progress", "");
            rewardList?.Clear();
            consumeList?.Clear();
            return;
        }
        task = row;
        Set("desctitle", TaskRules.Title(row));
        Set("desc", row.Desc ?? "");
        Set("rewarddesc", TaskRules.RewardTitle);
        rewardList?.InitInfo(row.DropId);
        // Null and empty goods both clear the list, so the previous task's goods do not linger.
        if (row.Consume is { Count: > 0 } goods)
            consumeList?.InitInfo(goods);
        else
            consumeList?.Clear();
        // Cleared first because UpdateTaskProgress returns without writing for a task that has no
        // conditions, which would leave the last task's progress on screen.
        Set("progress", "");
        UpdateTaskProgress();
    }

    /// <summary>Redraws the progress of the task's conditions.</summary>
    public void UpdateTaskProgress()
    {
        if (task?.Conditions is not { Length: > 0 })
            return;
        Set("progress", TaskRules.Progress(task));
    }

    /// <summary>
    /// A missing label is skipped.
    /// </summary>
    void Set(string name, string text)
    {
        if (T(name) is { } t)
            t.text = text;
    }
}
