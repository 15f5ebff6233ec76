using Engine;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The bounty board: the constable's task-list events as tabs, and today's offer of the selected list.</summary>
public sealed class TaskXuanShangPanel : BasePanel
{
    public const string PanelNameConst = "TaskXuanShangPanel";

    /// <summary>The NPC whose task lists the board offers.</summary>
    public const int BountyNpc = 10200203;

    public RectTransform? content;
    public EventTask? eventTask;
    public TaskButton? button;
    public NpcInfo? npcInfo;
    public int eventid;
    public SelectGroup? taskGroup;

    EventTabs? tabs;
    EventSubscription? npcEvents;

    public override IEnumerable<string> RequiredControls => ["close", .. NpcHeader.Controls];

    public override void ShowMe()
    {
        base.ShowMe();
        InitInfo();
        (npcEvents ??= EventSubscription.Of<int>(EventDefine.NpcEvent, RefreshEventDesc)).Listen();
    }

    public override void HideMe()
    {
        npcEvents?.Stop();
        tabs?.Clear();
        base.HideMe();
    }

    protected override void OnDestroy()
    {
        npcEvents?.Stop();
        base.OnDestroy();
    }


    /// <summary>The header of the bounty NPC and one tab per task-list event, the first selected.</summary>
    public void InitInfo()
    {
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(BountyNpc, out var npc))
        {
            world.Log.Error($"NPC{BountyNpc}找不到配置");
            return;
        }
        npcInfo = npc;
        NpcHeader.Fill(this, npc);
        var lists = (npc.EventList ?? []).Where(static id => GameSheetMgr.dc_npcEvent.TryGetValue(id, out var e) && e.Function == 8).ToList();
        tabs ??= new EventTabs(taskGroup);
        if (content != null)
            tabs.Fill(lists, content, RefreshEventDesc);
        if (lists.Count == 0)
        {
            eventTask?.InitInfo(0);
            button?.InitInfo(0, 0, 0);
        }
    }

    /// <summary>Shows today's offer of the event's task list; an event of another screen is ignored.</summary>
    public void RefreshEventDesc(int eventid)
    {
        if (!GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var ev) || ev.Function != 8)
            return;
        if (npcInfo?.EventList is not { } events || Array.IndexOf(events, eventid) < 0)
            return;
        this.eventid = eventid;
        var listId = int.TryParse(ev.Param1, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var l) ? l : 0;
        var taskid = NpcEventViews.Offer(listId);
        eventTask?.InitInfo(taskid);
        button?.InitInfo(taskid, listId, eventid);
    }

    /// <summary>Today's offer of a task list (the shared rule).</summary>
    public int GetTaskIdFromListGroup(TaskList L) => TaskRules.GetTaskIdFromListGroup(L);

    /// <summary>A new draw for a task list (the shared rule).</summary>
    public int GetTaskIdByType(TaskList L) => TaskRules.GetTaskIdByType(L);

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
