using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The detail screen of an ordinary NPC: header, one tab per event, and for the selected event
/// its description and action, its task, or the instructor choice; the favour button.
/// </summary>
public sealed class NpcDetails : BasePanel, INpcPanel
{
    public const string PanelNameConst = NpcScreens.NpcDetails;

    public RectTransform? content;
    public EventTask? eventTask;
    public TaskButton? button;
    public NpcInfo? npcInfo;
    public int eventid;
    public SheetShow? sheetShow;
    public SelectGroup? buttonGroup;
    public SelectGroup? taskGroup;
    public ConsumeList? consumeList;
    public RewardList? rewardList;

    EventTabs? tabs;
    EventSubscription? npcEvents;

    public override IEnumerable<string> RequiredControls =>
        ["close", "BtnFavor", "btn_common", "btn_choose", "desctitle", "Commondesc", "buffdesc", "daytitle", "daydesc", "TeacherChoosedesc", .. NpcHeader.Controls];

    public override void ShowMe()
    {
        base.ShowMe();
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


    Text? T(string name) => GetControl<Text>(name);

    /// <summary>Shows the NPC: its header and its events as tabs, the first one selected.</summary>
    public void InitInfo(int npcid)
    {
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(npcid, out var npc))
        {
            world.Log.Error($"NPC{npcid}找不到配置");
            return;
        }
        npcInfo = npc;
        NpcHeader.Fill(this, npc);
        tabs ??= new EventTabs(taskGroup);
        tabs.Clear();
        if (npc.EventList is not { Length: > 0 } events)
        {
            sheetShow?.HideAll();
            return;
        }
        sheetShow?.HideAll();
        if (content != null)
            tabs.Fill(events, content, RefreshEventDesc);
    }

    /// <summary>The index of the selected event tab.</summary>
    public int SelectedTab => tabs?.Index ?? 0;

    /// <summary>Presses the event tab at that index.</summary>
    public void SelectSub(int index) => tabs?.Select(index, RefreshEventDesc);

    /// <summary>Builds the view of one of this NPC's events.</summary>
    public void RefreshEventDesc(int eventid)
    {
        if (npcInfo?.EventList is not { } events || Array.IndexOf(events, eventid) < 0 || !GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var ev))
            return;
        var view = NpcEventViews.View(ev, npcInfo.ID);
        if (view.Unchanged)
            return;
        this.eventid = eventid;
        sheetShow?.ShowNodes(view.Nodes);
        Set("desctitle", view.Title);
        Set("Commondesc", view.Desc);
        if (GetControl<Button>("btn_common")?.gameObject.transform.Find("text")?.gameObject.GetComponent<Text>() is { } caption)
            caption.text = view.Caption;
        Set("buffdesc", view.BuffDesc);
        Set("daytitle", view.DayTitle);
        Set("daydesc", view.DayDesc);
        Set("TeacherChoosedesc", view.Teacher ? view.Desc : "");
        if (view.Reward != 0)
            rewardList?.InitInfo(view.Reward);
        if (view.Consume is { Count: > 0 } cost)
            consumeList?.InitInfo(cost);
        else
            consumeList?.Clear();
        if (view.Task is { } t)
        {
            eventTask?.InitInfo(t.task);
            button?.InitInfo(t.task, t.list, t.ev);
        }
        if (view.Teacher && buttonGroup != null)
        {
            for (var i = 0; i < buttonGroup.objs.Count; i++)
                buttonGroup.objs[i].GetComponent<SelectGroupSub>()?.SetFuction(i, buttonGroup, null, null);
            buttonGroup.SelectSub(PlayerInfoMgr.GetInstance().playerInfo.YanWuNpc);
        }
    }

    void Set(string name, string text)
    {
        if (T(name) is { } t)
            t.text = text;
    }

    /// <summary>Today's offer of a task list (the shared rule).</summary>
    public int GetTaskIdFromListGroup(TaskList L) => TaskRules.GetTaskIdFromListGroup(L);

    /// <summary>A new draw for a task list (the shared rule).</summary>
    public int GetTaskIdByType(TaskList L) => TaskRules.GetTaskIdByType(L);

    /// <summary>Makes the favour record with this NPC when there is none.</summary>
    public void AddNewFavorInfo(int FavorInfoID) => NpcEventViews.AddNewFavorInfo(npcInfo?.ID ?? FavorInfoID);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
            case "btn_common":
                EventMrg.GetInstance().ExecEvent(eventid);
                break;
            case "BtnFavor":
                if (npcInfo != null)
                    NpcFavorPanel.Open(npcInfo.ID);
                break;
            case "btn_choose":
                if (NpcEventViews.ChooseTeacher(buttonGroup?.GetIndex() ?? 0) is { } refusal)
                    PlayerSeams.Tips.CreateTips(refusal);
                else
                    SceneDataMgr.GetInstance().ReloadNpcNode(0);
                break;
        }
    }
}
