/*
 * Builds small trees of RedPointLogic nodes and follows their counts, parents and keys as state
 * and visibility change. Nodes are mostly made under the bed's inactive holder and bound there;
 * Show then wakes them, which registers them with RedPointMgr and runs their first check. After
 * that an event recounts a leaf, and the change in its count is passed on to the nodes above it.
 * Keys and per-kind lists are read straight from the manager, so the order in which nodes wake
 * matters.
 */
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using static Game.Tests.gameflow.badges.BadgeBed;

namespace Game.Tests.gameflow.badges;

/// <summary>The badge tree on a started game: counts flowing up, attach and detach, keys, the recount subscription.</summary>
public class RedPointTreeTests
{
    /// <summary>
    /// Takes the first four nodes in the order given and needs at least that many, so one assertion
    /// can compare a whole tree.
    /// </summary>
    static (int, int, int, int) Counts(params RedPointLogic[] n) => (n[0].redPointCount, n[1].redPointCount, n[2].redPointCount, n[3].redPointCount);

    [Fact]
    public void CountsRiseAndFallUpTheTreeAsPointsAndATaskChange()
    {
        using var b = new BadgeBed();
        Attr.playerAttrInfo.pointnum_leave = 3;
        // CheckShowButton counts nothing of its own, so main and tab show only what comes up from
        // the two leaves.
        var main = b.Node("btn_main", E_RedPonit_Fun.CheckShowButton);
        var tab = b.Node("btn_tab", E_RedPonit_Fun.CheckShowButton, main);
        var points = b.Node("btn_points", E_RedPonit_Fun.CheckAtrrPoint, tab);
        var task = b.Node("btn_task", E_RedPonit_Fun.CheckTaskState, tab);
        task.BindData(GameSheetMgr.dc_task.Values.First().ID);
        b.Show();
        Assert.Equal((1, 1, 1, 0), Counts(main, tab, points, task));
        Assert.True(Lit(main) && Lit(tab) && Lit(points));
        Assert.False(Lit(task));

        var first = CompleteFirstTask();
        // The finished task adds its 1 to the 1 of the points, and the sum of 2 passes through tab
        // to main.
        Assert.Equal((2, 2, 1, 1), Counts(main, tab, points, task));
        Assert.True(Lit(task));

        Attr.playerAttrInfo.pointnum_leave = 0;
        Events.EventTrigger(EventDefine.RedPointAttrPointChange);
        Assert.Equal((1, 1, 0, 1), Counts(main, tab, points, task));
        Assert.False(Lit(points));

        Tasks.SubmitTask(first);
        Assert.Equal((0, 0, 0, 0), Counts(main, tab, points, task));
        Assert.False(Lit(main) || Lit(tab) || Lit(task));
        Assert.Empty(b.Boot.W.Errors);
    }

    [Fact]
    public void AParentIsToldWhenItsCountLeavesOrReachesZeroOnly()
    {
        using var b = new BadgeBed();
        var parent = b.Node("btn_parent", E_RedPonit_Fun.CheckShowButton);
        var child = b.Node("btn_child", E_RedPonit_Fun.CheckAtrrPoint, parent);
        b.Show();
        var told = 0;
        // Events carry the key of the node they concern; only those with the parent's key are
        // counted, so the child's own do not disturb the number.
        Events.AddEventListener<string>(EventDefine.UpdateRedPointStateCount, k => told += k == parent.key ? 1 : 0);

        // The call names the child but changes its parent: 0 plus 2 leaves zero and is told, 2
        // plus 2 stays above zero and is not, and 4 minus 4 reaches zero and is told again.
        Mgr.FreshParentState(child.key, 2);
        Assert.Equal((2, 1), (parent.redPointCount, told));
        Mgr.FreshParentState(child.key, 2);
        Assert.Equal((4, 1), (parent.redPointCount, told));
        Mgr.FreshParentState(child.key, -4);
        Assert.Equal((0, 2), (parent.redPointCount, told));
    }

    [Fact]
    public void ABadgeShownAfterAClickJoinsTheClickedButtonAndLeavesWithItsScreen()
    {
        using var b = new BadgeBed();
        Attr.playerAttrInfo.pointnum_leave = 3;
        var button = b.Node("btn_role", E_RedPonit_Fun.CheckAtrrPoint);
        b.Show();
        button.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        Assert.Same(button, Mgr.GetNowParentNode());

        var screen = Engine.GameObject.CreateUI("RolePanel(Clone)");
        screen.SetActive(false);
        // No parent is given, but ismainsub makes the badge join the last clicked button when its
        // screen wakes.
        var buy = BadgeBed.Node(screen, "btn_buy", E_RedPonit_Fun.CheckItemEnough, ismainsub: true);
        var money = GameSheetMgr.dc_itemInfo[101].SubType;
        // The cost is set 100 above the present balance, so the badge starts dark and the 100
        // added later are just enough.
        buy.BindData(new List<ItemConsume> { new(101, Info.GetMoneyNum(money) + 100) });
        screen.SetActive(true);
        b.Boot.W.Step();
        Assert.Same(button, buy.nowparent);
        Assert.Equal((1, 0), (button.redPointCount, buy.redPointCount));

        Info.AddItemByID(101, 100);
        Assert.Equal((2, 1), (button.redPointCount, buy.redPointCount));

        // Closing the screen takes its badge's count away from the button.
        screen.SetActive(false);
        // The button keeps the 1 from its own points; only the 1 of the closed screen's badge is
        // taken off.
        Assert.Equal(1, button.redPointCount);
        Assert.Empty(button.subs);
        Assert.False(Mgr.dc_redPointLogics.ContainsKey(buy.key!));
    }

    [Fact]
    public void ABadgeReshownAfterItsOwnClickDoesNotBecomeItsOwnParent()
    {
        using var b = new BadgeBed();
        Attr.playerAttrInfo.pointnum_leave = 3;
        var button = b.Node("btn_role", E_RedPonit_Fun.CheckAtrrPoint);
        b.Show();
        // The click makes this button the one that later badges join, so waking it again would
        // offer it itself as parent.
        button.ButtonClick();
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        Assert.Null(button.nowparent);
        Assert.Empty(button.subs);

        Attr.playerAttrInfo.pointnum_leave = 0;
        Events.EventTrigger(EventDefine.RedPointAttrPointChange);
        // A node linked to itself would feed its own change back into its count; a clean drop to 0
        // rules that out.
        Assert.Equal(0, button.redPointCount);
    }

    [Fact]
    public void KeysAreObjectNamesMadeUniqueWithTheNextFreeNumber()
    {
        using var b = new BadgeBed();
        // The "(Clone)" ending is cut from the key, which makes this name collide with the next
        // one.
        var first = b.Node("btn_skill(Clone)", E_RedPonit_Fun.CheckSkill);
        var second = b.Node("btn_skill", E_RedPonit_Fun.CheckSkill);
        var third = b.Node("btn_skill2", E_RedPonit_Fun.CheckSkill);
        b.Show();
        // The second takes the registry's size then (1); the third keeps its own name.
        Assert.Equal(new string?[] { "btn_skill", "btn_skill1", "btn_skill2" }, new[] { first.key, second.key, third.key });

        // Hiding a badge removes its key, so two stay registered and "btn_skill1" is free again.
        // It is not reused, because the search starts from the registry's size.
        second.gameObject.SetActive(false);
        var fourth = b.Node("btn_skill", E_RedPonit_Fun.CheckSkill);
        fourth.gameObject.SetActive(false);
        fourth.gameObject.SetActive(true);
        // Two registered: "btn_skill2" is taken, so the next free number.
        Assert.Equal("btn_skill3", fourth.key);
        Assert.Same(third, Mgr.dc_redPointLogics["btn_skill2"]);
        Assert.Equal(3, Mgr.dc_redPointLogics.Count);
        // The list per kind keeps the order of registration: the hidden second is gone and the
        // fourth stands at the end.
        Assert.Equal([first, third, fourth], Mgr.typeofredpoints[E_RedPonit_Fun.CheckSkill]);
    }

    [Fact]
    public void ASecondInitDoesNotRecountTwice()
    {
        using var b = new BadgeBed();
        var points = b.Node("btn_points", E_RedPonit_Fun.CheckAtrrPoint);
        b.Show();
        // The bed has already called Init once; a second subscription would recount twice on one
        // event and raise told to 2.
        Mgr.Init();
        var told = 0;
        Events.AddEventListener<string>(EventDefine.UpdateRedPointStateCount, k => told += k == points.key ? 1 : 0);
        Events.EventTrigger(EventDefine.RedPointAttrPointChange);
        Assert.Equal(1, told);
    }

    [Fact]
    public void AKindWhoseConditionsAreUnmetKeepsItsCount()
    {
        using var b = new BadgeBed(meetConditions: false);
        var points = b.Node("btn_points", E_RedPonit_Fun.CheckAtrrPoint);
        b.Show();
        // A number no check would give is planted, so it shows whether CheckState writes to the
        // node. With unmet conditions it returns 0 and leaves the 3 alone.
        points.redPointCount = 3;
        Assert.Equal(0, Mgr.CheckState(points));
        Assert.Equal(3, points.redPointCount);
        Assert.True(points.isfirstcheck);
    }
}
