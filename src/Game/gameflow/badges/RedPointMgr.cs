using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The badge registry: live nodes by key and by kind, the parent and child links, each node's
/// count by its kind, count changes passed up to the ancestors, and the recounts that game events
/// trigger (<see cref="Init"/>). Main thread only; checks run inside the event that asked for them.
/// </summary>
public sealed partial class RedPointMgr : BaseManager<RedPointMgr>
{
    /// <summary>The node of the last badge-carrying button clicked.</summary>
    public RedPointLogic? nowParentNode;

    public Dictionary<string, RedPointLogic> dc_redPointLogics = new(StringComparer.Ordinal);

    /// <summary>Live nodes per kind, in registration order, each once.</summary>
    public Dictionary<E_RedPonit_Fun, List<RedPointLogic>> typeofredpoints = new();

    bool subscribed;

    /// <summary>
    /// Subscribes the recounts to the game events. It runs at start-up and again after the
    /// tutorial fight; only the first call subscribes, so no event recounts twice.
    /// </summary>
    public void Init()
    {
        if (subscribed)
            return;
        subscribed = true;
        var ev = EventCenter.GetInstance();
        ev.AddEventListener(EventDefine.RedPointAttrPointChange, RedPointAttrPointChange);
        ev.AddEventListener<int>(EventDefine.TaskComplete, ResetTaskState);
        ev.AddEventListener<int>(EventDefine.TaskSubmit, ResetTaskState);
        ev.AddEventListener(EventDefine.ConsumeItemChange, ConsumeItemChange);
        ev.AddEventListener(EventDefine.RedPointReamlPointChange, RedPointReamlPointChange);
        ev.AddEventListener<string>(EventDefine.RecordTimerOver, RecordTimerChange);
        ev.AddEventListener<string>(EventDefine.RecordTimerStart, RecordTimerChange);
        ev.AddEventListener(EventDefine.BlessNumChange, BlessNumChange);
    }

    public void RedPointAttrPointChange() =>
        Recount(E_RedPonit_Fun.CheckShowButton, E_RedPonit_Fun.CheckAtrrPoint, E_RedPonit_Fun.CheckAttrPanel);

    public void ResetTaskState(int taskid) =>
        Recount(E_RedPonit_Fun.CheckShowButton, E_RedPonit_Fun.CheckXuanShangTask, E_RedPonit_Fun.CheckHuanJingTask, E_RedPonit_Fun.CheckTaskState);

    public void ConsumeItemChange() =>
        Recount(E_RedPonit_Fun.CheckShowButton, E_RedPonit_Fun.CheckAtkSpeed, E_RedPonit_Fun.CheckItemEnough, E_RedPonit_Fun.CheckSkills,
            E_RedPonit_Fun.CheckSkill, E_RedPonit_Fun.CheckEquipStrong, E_RedPonit_Fun.CheckBag, E_RedPonit_Fun.CheckEquipRongLian,
            E_RedPonit_Fun.CheckAttrPanel);

    public void RedPointReamlPointChange() =>
        Recount(E_RedPonit_Fun.CheckShowButton, E_RedPonit_Fun.CheckAttrPanel, E_RedPonit_Fun.CheckReamlSkills, E_RedPonit_Fun.CheckReamlSkill);

    public void RecordTimerChange(string timer) =>
        Recount(E_RedPonit_Fun.CheckActivity, E_RedPonit_Fun.CheckHangUp, E_RedPonit_Fun.CheckActivityYQS);

    public void BlessNumChange() => Recount(E_RedPonit_Fun.CheckActivity, E_RedPonit_Fun.CheckActivityLuckyTable);

    /// <summary>Checks every registered node of each kind, kind by kind, nodes in registration order.</summary>
    void Recount(params E_RedPonit_Fun[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (!typeofredpoints.TryGetValue(kind, out var nodes))
                continue;
            // A check may show or hide objects, so walk a copy of the list.
            foreach (var node in nodes.ToArray())
                CheckState(node);
        }
    }

    /// <summary>
    /// A free registry key for an object's name: the name without "(Clone)"; when taken, the name
    /// followed by the number of registered nodes, or the next number up that is free.
    /// </summary>
    public string UniqueKey(string objectName)
    {
        var name = objectName.Replace("(Clone)", "", StringComparison.Ordinal);
        if (!dc_redPointLogics.ContainsKey(name))
            return name;
        for (var n = dc_redPointLogics.Count; ; n++)
        {
            var key = name + n.ToString(CultureInfo.InvariantCulture);
            if (!dc_redPointLogics.ContainsKey(key))
                return key;
        }
    }

    public void AddRedPointLogic(RedPointLogic node)
    {
        if (node.key == null)
            return;
        dc_redPointLogics[node.key] = node;
        if (!typeofredpoints.TryGetValue(node.functype, out var list))
            typeofredpoints[node.functype] = list = [];
        if (!list.Contains(node))
            list.Add(node);
    }

    /// <summary>Unregisters the node when it holds both its key and its place in its kind's list.</summary>
    public void RemoveRedPointLogic(RedPointLogic node)
    {
        if (node.key == null || !dc_redPointLogics.TryGetValue(node.key, out var held) || held != node)
            return;
        if (!typeofredpoints.TryGetValue(node.functype, out var list) || !list.Contains(node))
            return;
        dc_redPointLogics.Remove(node.key);
        list.Remove(node);
    }

    public void SetNowParentNode(RedPointLogic node) => nowParentNode = node;

    public RedPointLogic? GetNowParentNode() => nowParentNode;

    /// <summary>
    /// Attaches sub under parent (an auto-binding node without one goes under the last clicked
    /// badge button). A parent that is gone, or that is sub itself or lies below it, is refused:
    /// a node never becomes its own ancestor.
    /// </summary>
    public void BingRelation(RedPointLogic? parent, RedPointLogic sub)
    {
        if (parent == null && sub.isautobind)
            parent = nowParentNode;
        if (parent == null || parent.IsNullOrDestroyed() || IsAtOrBelow(parent, sub))
            return;
        if (!parent.subs.Contains(sub))
        {
            parent.subs.Add(sub);
            sub.nowparent = parent;
            if (sub.ismainsub)
            {
                parent.redPointCount += sub.redPointCount;
                EventCenter.GetInstance().EventTrigger(EventDefine.UpdateRedPointStateCount, parent.key);
            }
        }
        sub.nowparent = parent;
    }

    /// <summary>Whether node is top itself or one of its descendants (walking up from node).</summary>
    static bool IsAtOrBelow(RedPointLogic node, RedPointLogic top)
    {
        for (var n = node; n != null; n = n.nowparent)
            if (n == top)
                return true;
        return false;
    }

    public void UnBingRelation(RedPointLogic sub)
    {
        var parent = sub.nowparent;
        if (parent == null || parent.IsNullOrDestroyed() || !parent.subs.Contains(sub))
            return;
        if (sub.ismainsub)
        {
            parent.redPointCount -= sub.redPointCount;
            EventCenter.GetInstance().EventTrigger(EventDefine.UpdateRedPointStateCount, parent.key);
        }
        parent.subs.Remove(sub);
        sub.nowparent = null;
    }

    /// <summary>
    /// Recounts one node by its kind and returns the count. Nothing changes (0 is returned) for an
    /// inert node, a node with children whose first check is done, a kind without its table row,
    /// or a kind whose row conditions do not all hold. After the first check the change is
    /// passed up to the ancestors.
    /// </summary>
    public int CheckState(RedPointLogic node)
    {
        if (node.functype == E_RedPonit_Fun.Null)
            return 0;
        if (node.subs.Count > 0 && !node.isfirstcheck)
            return 0;
        if (!RowHolds(node.functype))
            return 0;
        var old = node.redPointCount;
        var a = Count(node.functype, node);
        node.redPointCount = a;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateRedPointStateCount, node.key);
        if (node.isfirstcheck)
            node.isfirstcheck = false;
        else
            FreshParentState(node.key, a - old);
        return a;
    }

    /// <summary>Adds num to every ancestor of the node under key, telling those whose dot may change.</summary>
    public void FreshParentState(string? key, int num)
    {
        var ev = EventCenter.GetInstance();
        while (key != null && dc_redPointLogics.TryGetValue(key, out var node) && node.nowparent is { } parent)
        {
            var pk = parent.key ??= UniqueKey(parent.gameObject.name);
            dc_redPointLogics.TryAdd(pk, parent);
            parent.redPointCount += num;
            if ((num < 0 && parent.redPointCount == 0) || parent.redPointCount == num)
                ev.EventTrigger(EventDefine.UpdateRedPointStateCount, pk);
            key = pk;
        }
    }

    /// <summary>Whether the kind's "RedPoint" row exists and all its conditions hold.</summary>
    public static bool RowHolds(E_RedPonit_Fun kind) =>
        GameSheetMgr.dc_RedPoint.TryGetValue((int)kind, out var row) && PlayerTaskMgr.GetInstance().IsConditionEnough(row.Condition);
}
