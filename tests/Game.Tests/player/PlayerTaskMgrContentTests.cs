/*
 * Drives PlayerTaskMgr with the events that play raises and checks tasks and conditions taken from
 * the real sheets. Each test starts a game, attaches listeners, changes the state a condition
 * reads and then triggers the matching event. Conditions report through ConditionChange and tasks
 * through TaskComplete, which Listen collects in lists. A completed task still needs SubmitTask to
 * pay out.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>Real tasks and conditions moved by the events of play, on a started game.</summary>
public class PlayerTaskMgrContentTests
{
    static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();

    /// <summary>
    /// Call it after the game has started, so that events raised by the start are not recorded. The
    /// lists keep filling after the return.
    /// </summary>
    static (List<int> changed, List<int> completed) Listen()
    {
        var changed = new List<int>();
        var completed = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.ConditionChange, changed.Add);
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.TaskComplete, completed.Add);
        return (changed, completed);
    }

    static int State(int taskid) => Tasks.dc_playerTaskInfo[taskid].State;

    [Fact]
    public void TheFirstTaskCompletesWithTheMainMapProgressAndIsSubmittedForItsReward()
    {
        using var boot = new PlayerBoot(fakes: true);
        var (_, completed) = Listen();
        var first = GameSheetMgr.dc_task.Values.First();
        var condition = GameSheetMgr.dc_condition[first.Conditions![0]];
        Assert.Equal((int)E_ConditionType.HuanJingProgress, condition.Type);
        // Accepted by the start of a new game.
        Assert.Equal((int)E_TaskState.InComplete, State(first.ID));

        var main = PlayerMapMgr.GetInstance().dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId];
        // The map entry and the event carry the same level. One level short must leave the task
        // open: with Param1 at 10, level 9 does nothing and 10 completes it.
        main.NowLevel = condition.Param1 - 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.HuanJingProgressUp, main.NowLevel);
        Assert.Equal((int)E_TaskState.InComplete, State(first.ID));
        main.NowLevel = condition.Param1;
        EventCenter.GetInstance().EventTrigger(EventDefine.HuanJingProgressUp, main.NowLevel);
        Assert.Equal([first.ID], completed);
        Assert.Equal((int)E_TaskState.Complete, State(first.ID));

        Tasks.SubmitTask(first);
        Assert.Equal((int)E_TaskState.Submit, State(first.ID));
        // Submitting shows the reward on exactly one panel.
        var shown = Assert.Single(boot.F!.Screens.RewardPanels);
        Assert.NotEmpty(shown);
        Assert.Empty(boot.W.Errors);
    }

    [Fact]
    public void KillsCountForTheHuntOnItsMapAndForTheBounty()
    {
        using var boot = new PlayerBoot(fakes: true);
        var (_, completed) = Listen();
        var tasks = GameSheetMgr.dc_task.Values;
        // The list pattern takes only tasks with a single condition, so that condition alone
        // decides completion.
        var hunt = tasks.First(t => t.Conditions is [var c] && GameSheetMgr.dc_condition[c].Type == (int)E_ConditionType.KillNum);
        var bounty = tasks.First(t => t.Conditions is [var c] && GameSheetMgr.dc_condition[c].Type == (int)E_ConditionType.AllKillNum);
        var prey = GameSheetMgr.dc_condition[hunt.Conditions![0]];
        var all = GameSheetMgr.dc_condition[bounty.Conditions![0]];
        // The hunt must name a map (Param1) and a creature (Param2), and the bounty must need more
        // kills (Param3), so that the hunt finishes first.
        Assert.True(prey.Param1 != 0 && prey.Param2 != 0 && all.Param3 > prey.Param3);
        Tasks.AcceptTask(hunt);
        Tasks.AcceptTask(bounty);

        // The prey killed elsewhere counts only for the bounty.
        Kill(prey.Param2);
        var maps = PlayerMapMgr.GetInstance();
        maps.playerMap.MapID = prey.Param1;
        // Starts at 1 to stop one kill short: with Param3 at 5 this makes 4 kills.
        for (var i = 1; i < prey.Param3; i++)
            Kill(prey.Param2);
        // Another creature on the right map must not move the hunt either.
        Kill(prey.Param2 + 1);
        // The progress text is the description with the word Param3 replaced by the current count,
        // one below the target here.
        Assert.Equal(prey.ProgressDesc!.Replace("Param3", (prey.Param3 - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), Tasks.GetConditionProgress(prey.ID));
        Assert.Empty(completed);
        Kill(prey.Param2);
        Assert.Equal([hunt.ID], completed);

        // Kills so far already count for the bounty, so the loop only adds the rest. Creature 0
        // will do, as the bounty takes any kill.
        while (Tasks.playTaskInfo.allKillMonster < all.Param3)
            Kill(0);
        Assert.Equal([hunt.ID, bounty.ID], completed);
        Tasks.SubmitTask(bounty);
        // Submitting the bounty sets the shared kill counter back to zero.
        Assert.Equal(0, Tasks.playTaskInfo.allKillMonster);
        Assert.Equal((int)E_TaskState.Submit, State(bounty.ID));
        Assert.Empty(boot.W.Errors);
    }

    [Fact]
    public void ALevelUpMeetsTheLevelCondition()
    {
        using var boot = new PlayerBoot(fakes: true);
        var (changed, _) = Listen();
        // Takes the lowest level any condition asks for, which a new game must still be below.
        var level = GameSheetMgr.dc_condition.Values.Where(c => c.Type == (int)E_ConditionType.Level).MinBy(c => c.Param1)!;
        Assert.False(Tasks.IsConditionEnough(level.ID));

        var attr = boot.Attr.PlayerNotFightAttr;
        attr.Level = level.Param1 - 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.LevelUp, attr.Level);
        // One level short raises no change, and reaching Param1 exactly is enough.
        Assert.Empty(changed);
        attr.Level = level.Param1;
        EventCenter.GetInstance().EventTrigger(EventDefine.LevelUp, attr.Level);
        Assert.Equal([level.ID], changed);
        Assert.True(Tasks.IsConditionEnough(level.ID));
        Assert.Empty(boot.W.Errors);
    }

    [Fact]
    public void AnItemGainedFromARealRewardMeetsAnItemCondition()
    {
        // The content has no item condition yet: one over the herb that the first goods reward gives.
        using var boot = new PlayerBoot(fakes: true);
        var (changed, _) = Listen();
        var reward = GameSheetMgr.dc_rewardInfo[PlayerInfoMgr.StartUpGoodsRewardId];
        var goods = reward.Drops!.First(d => d.DropType == (int)E_BagType.Item);
        // What is held now plus the smallest possible drop, so the condition is unmet before the
        // reward and surely met after it.
        var need = boot.Info.GetItemNum(goods.ItemID) + goods.NumMin;
        // One above the highest key can't overwrite a real condition.
        var id = GameSheetMgr.dc_condition.Keys.Max() + 1;
        GameSheetMgr.dc_condition[id] = new Condition { ID = id, Type = (int)E_ConditionType.HasSomeItem, UpdateType = 1, Param1 = goods.ItemID, Param2 = (int)need };
        Assert.False(Tasks.IsConditionEnough(id));

        RewardDataMgr.GetInstance().DropItemsClient(reward.ID, 0, 1, 1);
        // The change is reported once, and for this condition only.
        Assert.Equal([id], changed);
        Assert.True(Tasks.IsConditionEnough(id));
        Assert.Empty(boot.W.Errors);
    }

    /// <summary>
    /// The event carries only the dead creature. The map counted is the current playerMap.MapID, so
    /// a test sets that before it calls this.
    /// </summary>
    static void Kill(int creatureid) =>
        EventCenter.GetInstance().EventTrigger(EventDefine.MonstorDieToSceneMgr, DropFakeCreature.Dead(creatureid));
}
