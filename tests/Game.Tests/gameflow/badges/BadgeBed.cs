using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.player;

namespace Game.Tests.gameflow.badges;

/// <summary>
/// A started game on the real content with the badge manager initialised, and a holder for badge
/// buttons that stays inactive until <see cref="Show"/>, as a screen's badges wake with the screen.
/// </summary>
internal sealed class BadgeBed : IDisposable
{
    /// <param name="meetConditions">Lists the conditions of every badge kind as met (they unlock with progress).</param>
    public BadgeBed(bool meetConditions = true)
    {
        Boot = new PlayerBoot();
        Mgr.Init();
        if (meetConditions)
        {
            foreach (var row in GameSheetMgr.dc_RedPoint.Values)
                foreach (var id in row.Condition ?? [])
                    if (!Tasks.playTaskInfo.condionHistoryEnough.Contains(id))
                        Tasks.playTaskInfo.condionHistoryEnough.Add(id);
        }
        Holder = GameObject.CreateUI("Screen");
        Holder.SetActive(false);
    }

    public PlayerBoot Boot { get; }
    public GameObject Holder { get; }
    public static RedPointMgr Mgr => RedPointMgr.GetInstance();
    public static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();
    public static PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();
    public static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    public static EventCenter Events => EventCenter.GetInstance();

    /// <summary>A badge button (with a dot) in the holder, or under another object.</summary>
    public static RedPointLogic Node(GameObject under, string name, E_RedPonit_Fun kind, RedPointLogic? parent = null, bool ismainsub = false)
    {
        var go = GameObject.CreateUI(name, under.transform);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        return RedPointDot.AddNode(go, kind, parent, ismainsub);
    }

    public RedPointLogic Node(string name, E_RedPonit_Fun kind, RedPointLogic? parent = null, bool ismainsub = false) =>
        Node(Holder, name, kind, parent, ismainsub);

    /// <summary>Shows the holder and runs a frame, so every badge has its first check.</summary>
    public void Show()
    {
        Holder.SetActive(true);
        Boot.W.Step();
    }

    /// <summary>Whether the node's dot shows.</summary>
    public static bool Lit(RedPointLogic node) => node.redPoint!.activeSelf;

    /// <summary>Completes the first task of the table through the main map's progress, as play does.</summary>
    public static TaskInfo CompleteFirstTask()
    {
        var first = GameSheetMgr.dc_task.Values.First();
        var condition = GameSheetMgr.dc_condition[first.Conditions![0]];
        var main = PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
        main.NowLevel = condition.Param1;
        Events.EventTrigger(EventDefine.HuanJingProgressUp, main.NowLevel);
        return first;
    }

    public void Dispose() => Boot.Dispose();
}
