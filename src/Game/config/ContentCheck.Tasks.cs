/*
 * Checks each task's references and goods, then each task list's source of tasks, reporting
 * through the row's RowAt. The Type of a row decides which of its fields must be filled.
 */
namespace Game.config;

// Tasks and the task lists that offer them.
public sealed partial class ContentCheck
{
    void CheckTasks()
    {
        foreach (var (id, t) in GameSheetMgr.dc_task)
        {
            var at = At("Task", id);
            at.NotEmpty("Name", t.Name);
            if (t.SheetType is < 1 or > 6)
                at.Problem("SheetType", $"{t.SheetType} is not a task kind (1 to 6)");
            at.Refs("Conditions", t.Conditions, RefTable.Condition);
            at.Consumes("Consume", t.Consume);
            at.Ref("DropId", t.DropId, RefTable.Reward);
            switch (t.Type)
            {
                // The guarded case must come first: a type 2 task with goods fails the guard and
                // falls to the next case, which accepts it.
                case 2 when t.Consume == null || t.Consume.Count == 0:
                    at.Problem("Consume", "is empty: a task that takes goods names what it takes");
                    break;
                case 1 or 2:
                    break;
                default:
                    at.Problem("Type", $"{t.Type} is not 1 (conditions) or 2 (goods)");
                    break;
            }
        }
        foreach (var (id, l) in GameSheetMgr.dc_TaskList)
        {
            var at = At("TaskList", id);
            at.Ref("DayTimes", l.DayTimes, RefTable.Count);
            at.Refs("TaskIds", l.TaskIds, RefTable.Task);
            // Null tiers are skipped, but the index still counts them, so the reported position
            // matches the table.
            if (l.TaskIdTimes != null)
                for (var i = 0; i < l.TaskIdTimes.Count; i++)
                    if (l.TaskIdTimes[i] is { } tier)
                        at.Refs($"TaskIdTimes[{i}].TaskIds", tier.TaskIds, RefTable.Task);
            // At most one of these findings is reported per list. For type 1 even an empty TaskIds
            // array is a problem, since only null counts as left out, while type 2 treats null and
            // empty alike.
            if (l.Type == 1 && (l.TaskIdTimes == null || l.TaskIdTimes.Count == 0))
                at.Problem("TaskIdTimes", "is empty, but a list of type 1 takes the day's task from its tiers");
            else if (l.Type == 1 && l.TaskIds != null)
                at.Problem("TaskIds", "is set on a list of type 1, so its tiers are never indexed; leave TaskIds out");
            else if (l.Type == 2 && (l.TaskIds == null || l.TaskIds.Length == 0))
                at.Problem("TaskIds", "is empty, but a list of type 2 takes the day's task from it");
            else if (l.Type is not (1 or 2))
                at.Problem("Type", $"{l.Type} is not 1 (tiers) or 2 (random)");
        }
    }
}
