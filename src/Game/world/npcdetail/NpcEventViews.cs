using System.Globalization;
using Game.config;
using Game.player;

namespace Game.world;

/// <summary>
/// What the NPC detail screen shows for one event, by the event's function: the sheet nodes, the
/// texts, the action caption, the reward preview and cost lines, or the task to show.
/// </summary>
public sealed class NpcEventView
{
    public string[] Nodes = [];
    public string Title = "";
    public string Desc = "";
    public string Caption = "";
    public int Reward;
    public List<ItemConsume>? Consume;
    public string BuffDesc = "";
    public string DayTitle = "";
    public string DayDesc = "";

    /// <summary>The task view: task, list and event ids (0, 0 for a fixed task).</summary>
    public (int task, int list, int ev)? Task;

    /// <summary>The instructor choice is shown.</summary>
    public bool Teacher;

    /// <summary>Function 11 leaves the view as it is.</summary>
    public bool Unchanged;
}

/// <summary>The rules of the NPC detail screen's event views and of favour.</summary>
public static class NpcEventViews
{
    public const string Common = "Common", BtnCommon = "btn_common", ConsumeNode = "Consume", Dajia = "Dajia", RewardNode = "Reward",
        SuanGua = "SuanGua", EventTaskNode = "EventTask", TeacherChoose = "TeacherChoose";

    /// <summary>Every sheet node of the detail screen.</summary>
    public static readonly string[] AllNodes = [Common, BtnCommon, ConsumeNode, Dajia, RewardNode, SuanGua, EventTaskNode, TeacherChoose];

    public const string TipNoFavor = "暂未设计，敬请期待！";
    public const string TipTeacherLocked = "该教官尚未解锁，请提升和岑绾儿的好感度!";

    /// <summary>" 剩余次数：left/allowed" of a count row, after two line breaks.</summary>
    public static string Remaining(int countid)
    {
        var allowed = TaskRules.Allowed(countid);
        var used = DailyInfoMgr.GetInstance().GetDailyCount(countid);
        return string.Create(CultureInfo.InvariantCulture, $"\n\n剩余次数：{unchecked(allowed - used)}/{allowed}");
    }

    /// <summary>The attack, defence and HP cut of the counterfeit boss in percent: 0.2 per fake pill bought, at most 50.</summary>
    public static string FakePillCut(int bought) =>
        Math.Min(bought * 0.2m, 50m).ToString("0.##########", CultureInfo.InvariantCulture);

    static int P1(NpcEvent e) => int.TryParse(e.Param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The view of an event for the NPC shown (npcid: the favour tasks' NPC).</summary>
    public static NpcEventView View(NpcEvent e, int npcid)
    {
        var v = new NpcEventView();
        void CommonView(string title)
        {
            v.Nodes = [Common, BtnCommon];
            v.Title = title;
            v.Desc = e.Desc ?? "";
        }
        switch (e.Function)
        {
            case 1:
                CommonView("副本描述");
                v.Caption = "前往挑战";
                break;
            case 2:
                CommonView("副本描述");
                if (e.Limit != 0)
                    v.Desc += Remaining(e.Limit);
                v.Caption = "前往挑战";
                if (e.Reward != 0)
                {
                    v.Nodes = [Common, BtnCommon, RewardNode];
                    v.Reward = e.Reward;
                }
                break;
            case 3:
                v.Nodes = [EventTaskNode];
                v.Task = (P1(e), 0, 0);
                break;
            case 4:
                CommonView("商店描述");
                v.Caption = "进入商店";
                break;
            case 5:
                {
                    v.Nodes = [SuanGua, BtnCommon];
                    var today = DivinationRules.Today();
                    v.DayTitle = today == null ? "" : "壬寅年-" + today.Day;
                    v.DayDesc = today?.Desc ?? "";
                    v.Caption = "算卦";
                    break;
                }
            case 6:
                {
                    v.Nodes = [EventTaskNode];
                    AddNewFavorInfo(npcid);
                    var listId = GameSheetMgr.dc_FavorInfo.TryGetValue(npcid, out var favor) ? favor.TaskListId : 0;
                    v.Task = (Offer(listId), listId, e.ID);
                    break;
                }
            case 7:
                v.Nodes = [TeacherChoose];
                v.Desc = e.Desc ?? "";
                v.Teacher = true;
                break;
            case 8:
                {
                    v.Nodes = [EventTaskNode];
                    var listId = P1(e);
                    v.Task = (Offer(listId), listId, e.ID);
                    break;
                }
            case 9:
                v.Nodes = [Common, BtnCommon, ConsumeNode];
                v.Title = "灵气复苏";
                v.Desc = (e.Desc ?? "") + Remaining(e.Limit);
                v.Caption = "恢复灵力";
                v.Consume = e.Consume;
                break;
            case 10:
                v.Nodes = [Common, BtnCommon, Dajia];
                v.Title = "全民打假";
                v.BuffDesc = "三围属性降低：" + FakePillCut(DailyInfoMgr.GetInstance().dailyInfo.BuyJiaYaoTime) + "%";
                v.Desc = (e.Desc ?? "") + (e.Limit != 0 ? Remaining(e.Limit) : "");
                v.Caption = "揍他丫的";
                v.Consume = e.Consume;
                break;
            case 11:
                v.Unchanged = true;
                break;
            case 12:
                {
                    CommonView("副本描述");
                    var mapid = P1(e);
                    var level = PlayerMapMgr.GetInstance().ReturnMapLevel(mapid);
                    var max = GameSheetMgr.dc_map.TryGetValue(mapid, out var map) ? map.MaxLevel : 0;
                    v.Desc += level > max ? "\n\n(进度：已满级)" : string.Create(CultureInfo.InvariantCulture, $"\n\n(进度：{level}/{max})");
                    v.Caption = "前往挑战";
                    if (e.Reward != 0)
                    {
                        v.Nodes = [Common, BtnCommon, RewardNode];
                        v.Reward = e.Reward;
                    }
                    break;
                }
            default:
                v.Unchanged = true;
                break;
        }
        return v;
    }

    /// <summary>Today's offer of a task list by id; 0 for an id without a row.</summary>
    public static int Offer(int listId) =>
        GameSheetMgr.dc_TaskList.TryGetValue(listId, out var list) ? TaskRules.GetTaskIdFromListGroup(list) : 0;

    /// <summary>Gives the player a favour record with the NPC at level 0 when there is none (saved).</summary>
    public static void AddNewFavorInfo(int npcid)
    {
        var tasks = PlayerTaskMgr.GetInstance();
        if (tasks.dc_npcFavorInfos.ContainsKey(npcid))
            return;
        var favor = new NpcFavorInfo { FavorID = npcid, Exp = 0, Level = 0 };
        tasks.playTaskInfo.npcFavorInfos.Add(favor);
        tasks.dc_npcFavorInfos[npcid] = favor;
        tasks.SaveTaskInfo();
    }

    /// <summary>The favour bar: its fill and "exp/needed"; a full bar and "0/0" at the last level.</summary>
    public static (float fill, string text, int level) FavorBar(int npcid)
    {
        var record = PlayerTaskMgr.GetInstance().dc_npcFavorInfos.GetValueOrDefault(npcid);
        var level = record?.Level ?? 0;
        var exp = record?.Exp ?? 0;
        var steps = GameSheetMgr.dc_FavorInfo.TryGetValue(npcid, out var row) ? row.DataList ?? [] : [];
        if (level < steps.Count && level >= 0)
        {
            var need = steps[level]?.Exp ?? 0;
            var fill = need > 0 ? Math.Clamp(exp / (float)need, 0f, 1f) : 1f;
            return (fill, string.Create(CultureInfo.InvariantCulture, $"{exp}/{need}"), level);
        }
        return (1f, "0/0", level);
    }

    /// <summary>
    /// Chooses the training-ground instructor: refused for a locked one; otherwise stored and
    /// saved, and the map's NPCs are redrawn. Returns the refusal tip or null.
    /// </summary>
    public static string? ChooseTeacher(int index)
    {
        var info = PlayerInfoMgr.GetInstance();
        var state = info.playerInfo.TeacherState;
        if (index < 0 || index >= state.Length || !state[index])
            return TipTeacherLocked;
        info.playerInfo.YanWuNpc = index;
        info.SavePlayerInfo();
        return null;
    }
}
