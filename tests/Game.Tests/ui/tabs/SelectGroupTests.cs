/*
 * Drives a SelectGroup whose members are ready-made tabs and checks who loses and who gains the
 * selection. Group spawns three tabs, hands them to the group and binds each to actions that write
 * to one shared log, so the log gives the order across members. Tests then select by code or by a
 * press and compare the log, the index and the look. A fresh group already holds position 0
 * without having run its select action, which is why several expected logs begin with "n0".
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.Tests.ui.tabs;

/// <summary>Selecting in a tab group: who loses and who gains the selection, by presses and by code.</summary>
public class SelectGroupTests
{
    /// <summary>A group of three members of one kind side by side, each logging "s" + i and "n" + i.</summary>
    static (SelectGroup group, List<GameObject> tabs, List<string> log) Group(TabWorld t, string kind, E_GroupSubState[]? states = null)
    {
        var group = new GameObject("group").AddComponent<SelectGroup>();
        var tabs = new List<GameObject>();
        var log = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The tabs stand at x = -170, 0 and 170, so a press aimed at one does not land on
            // another.
            var tab = t.Spawn(kind, new Vector2(-170 + 170 * i, 0));
            tab.name = "tab" + i;
            tabs.Add(tab);
        }
        group.SetGroupSub(tabs);
        for (var i = 0; i < 3; i++)
        {
            // The actions run after the loop has ended, and a for loop has a single i for all of
            // its passes. Without this copy each tab would log 3 instead of its own number.
            var n = i;
            var sub = tabs[i].GetComponent<SelectGroupSub>()!;
            // The state is set before InitInfo, so the binding already finds it. Without a states
            // array each tab is Common.
            sub.State = states?[i] ?? E_GroupSubState.Common;
            sub.InitInfo(i, group, () => log.Add("s" + n), () => log.Add("n" + n), null);
        }
        t.T.Step();
        return (group, tabs, log);
    }

    [Theory]
    [InlineData("2", "n0 s2", 2)]          // a fresh group holds position 0
    [InlineData("0", "s0", 0)]             // the current position selects again, without a deselection
    [InlineData("1 1", "n0 s1 s1", 1)]
    [InlineData("1 2 0", "n0 s1 n1 s2 n2 s0", 0)]
    [InlineData("7 1", "n0 s1", 1)]        // no member at 7: stored, nothing runs, nothing to deselect after
    [InlineData("tab2", "n0 s2", 2)]       // by object name
    public void SelectingRunsTheOldMembersDeselectFirst(string picks, string expected, int index)
    {
        using var t = new TabWorld();
        var (group, _, log) = Group(t, TabTemplates.GroupSelectButtonName);
        // Numbers go to the overload by position and other words to the one by name. For "1 2 0"
        // the first pick logs "n0 s1", the second "n1 s2" and the third "n2 s0".
        foreach (var pick in picks.Split(' '))
        {
            if (int.TryParse(pick, out var i))
                group.SelectSub(i);
            else
                group.SelectSub(pick);
        }
        Assert.Equal(expected, string.Join(' ', log));
        Assert.Equal(index, group.GetIndex());
    }

    [Fact]
    public void SettingTheIndexRunsNothing()
    {
        using var t = new TabWorld();
        var (group, _, log) = Group(t, TabTemplates.GroupSelectButtonName);
        group.SetIndex(2);
        group.SelectSub(1);
        // SetIndex(2) logs neither "n0" nor "s2", but it does move the position: the next
        // selection deselects member 2 and not member 0.
        Assert.Equal("n2 s1", string.Join(' ', log));
    }

    /// <summary>
    /// The flag tells whether a press runs the actions bound by InitInfo. For GroupSubSelectName it
    /// is false: a press moves the index and changes the look, but the log stays empty.
    /// </summary>
    public static TheoryData<string, bool> Kinds => new()
    {
        { TabTemplates.GroupSelectButtonName, true },
        { TabTemplates.GroupSubSelectName, false },
        { TabTemplates.GroupSubSelectAddName, true },
        { TabTemplates.GroupSubSelectHideName, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PressingAMemberSelectsItAndEachKindShowsIt(string kind, bool runsActions)
    {
        using var t = new TabWorld();
        var (group, tabs, log) = Group(t, kind);
        // Position 0 is held from the start but was never selected, so it is selected here to give
        // it the chosen look that the press must take away. The log is cleared to leave only what
        // the press causes.
        group.SelectSub(0);
        log.Clear();

        t.Click(tabs[1]);

        Assert.Equal(1, group.GetIndex());
        Assert.Equal(runsActions ? "n0 s1" : "", string.Join(' ', log));
        AssertLook(tabs[1], chosen: true);
        AssertLook(tabs[0], chosen: false);
        Assert.Empty(t.Tips());
    }

    /// <summary>
    /// Compares the parts each kind uses to show its state: a caption colour, a highlight object,
    /// or a pair of objects of which one is active. A kind added to Kinds needs its own case here,
    /// because the switch has no default.
    /// </summary>
    static void AssertLook(GameObject tab, bool chosen)
    {
        switch (tab.GetComponent<SelectGroupSub>())
        {
            case GroupSelectButton b:
                Assert.Equal(chosen ? GamePalette.TextTitle : GamePalette.TextLight, b.buttonname!.color);
                break;
            case GroupSubSelect s:
                Assert.Equal(chosen, s.select!.activeSelf);
                Assert.Equal(!chosen, s.noselect!.activeSelf);
                Assert.Equal(chosen ? GamePalette.TextInk : GamePalette.TextLight, s.buttonname!.color);
                break;
            case GroupSubSelectAdd a:
                Assert.Equal(chosen, a.select!.activeSelf);
                break;
            case GroupSubSelectHide h:
                Assert.Equal(chosen, h.select!.activeSelf);
                Assert.Equal(!chosen, h.noselect!.activeSelf);
                Assert.Equal(chosen ? GroupSubSelectHide.CaptionOn : GroupSubSelectHide.CaptionOff, h.buttonname!.color);
                break;
        }
    }

    [Fact]
    public void AMemberNotOpenYetTipsInsteadOfBeingChosen()
    {
        using var t = new TabWorld();
        var states = new[] { E_GroupSubState.Common, E_GroupSubState.NotOpen, E_GroupSubState.Common };
        var (group, tabs, log) = Group(t, TabTemplates.GroupSubSelectHideName, states);
        var hide = tabs[1].GetComponent<GroupSubSelectHide>()!;
        Assert.Equal(ButtonCondition.Grey, hide.noselect!.GetComponent<Image>()!.color);

        t.Click(tabs[1]);
        // A refused press leaves the group alone: the index stays and not even the old member's
        // deselect action runs.
        Assert.Equal(0, group.GetIndex());
        Assert.Empty(log);
        Assert.Equal([SelectGroupSub.NotOpenTip], t.Tips());

        // Chosen by code, it still runs no screen action and tips again.
        group.SelectSub(1);
        t.T.Step();
        // Unlike the press, selection by code does deselect the old member, hence "n0", while the
        // action of the closed tab is held back, so there is no "s1".
        Assert.Equal("n0", string.Join(' ', log));
        Assert.Equal(2, t.Tips().Count(x => x == SelectGroupSub.NotOpenTip));
    }

    [Fact]
    public void AGatedTabStaysGreyAndRefusesUntilItsConditionIsMet()
    {
        using var t = new TabWorld();
        TabWorld.LevelCondition(77, 5, "等级达到5级");
        var (group, tabs, log) = Group(t, TabTemplates.GroupSubSelectHideName);
        // A second gated tab is made before its first frame, as screens bind their tabs.
        var gated = t.Spawn(TabTemplates.GroupSubSelectHideName, new Vector2(0, -200));
        gated.name = "gated";
        // The gated tab joins as the fourth member, so the position given to InitInfo below is 3,
        // matching its place in the group.
        group.AddGroupSub(gated);
        var sub = gated.GetComponent<GroupSubSelectHide>()!;
        // Only condition 77 was set up. Meeting it is enough to open the tab, although 78 is
        // listed too.
        sub.InitInfo(3, group, () => log.Add("s3"), () => log.Add("n3"), [77, 78]);
        sub.buttonname!.text = "境界";
        t.T.Step();
        var image = sub.noselect!.GetComponent<Image>()!;
        Assert.Equal(ButtonCondition.Grey, image.color);
        Assert.Equal(ButtonCondition.Grey, sub.buttonname.color);

        t.Click(gated);
        Assert.Equal(0, group.GetIndex());
        Assert.Empty(log);
        Assert.Equal(["等级达到5级解锁"], t.Tips());

        TabWorld.LevelUp(5);
        Assert.Equal(Color.white, image.color);
        // The tab is open now but not chosen, so its caption takes the unselected colour and not
        // the chosen one. As no frame is stepped after LevelUp, the change has to come from that
        // call.
        Assert.Equal(GroupSubSelectHide.CaptionOff, sub.buttonname.color);

        t.Click(gated);
        Assert.Equal(3, group.GetIndex());
        Assert.Equal("n0 s3", string.Join(' ', log));
    }
}
