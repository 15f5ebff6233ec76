/*
 * Shows the tower an NPC offers and starts its fight and reset events. InitInfo has to run first:
 * it resolves both events through TowerRules and keeps the fight's id in eventid and the reset
 * event in eventInfo2, from which the fight and reset buttons work. Progress and rewards are
 * worked out by TowerRules at each draw, so the panel stores no floor of its own and has to be
 * redrawn after a reset.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The underworld tower: the current floor's progress and rewards, the fight, the daily reset and the favour button.</summary>
public sealed class NpcDiYuDungeon : BasePanel, INpcPanel
{
    public const string PanelNameConst = NpcScreens.NpcDiYuDungeon;

    public NpcInfo? npcInfo;

    /// <summary>The tower-fight event.</summary>
    public int eventid;
    public RewardList? fixeddrop;
    public RewardList? rand;

    /// <summary>The reset event.</summary>
    public NpcEvent? eventInfo2;

    public override IEnumerable<string> RequiredControls => ["close", "BtnFight", "BtnReset", "BtnFavor", "Commondesc", "resettime", .. NpcHeader.Controls];

    public void InitInfo(int npcid)
    {
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(npcid, out var npc))
        {
            world.Log.Error($"NPC{npcid}找不到配置");
            return;
        }
        npcInfo = npc;
        NpcHeader.Fill(this, npc);
        var (fight, reset) = TowerRules.TowerEvents(npc);
        // Both ids come from the parameters of the NPC's first event. If either leads to no event,
        // the header is already filled but the fight, rewards and reset text stay untouched.
        if (fight == null || reset == null)
        {
            world.Log.Error($"NPC{npcid}的第一个事件没有指定地狱挑战与重置事件");
            return;
        }
        InitEventInfo(fight.ID);
        eventInfo2 = reset;
        // Comes before DrawResetTime, whose text reads this counter. A limit of 0, or one without
        // a count row, asks for no counter.
        if (reset.Limit != 0 && GameSheetMgr.dc_Count.ContainsKey(reset.Limit))
            Game.player.DailyInfoMgr.GetInstance().NewDailyCount(reset.Limit);
        DrawResetTime();
    }

    /// <summary>Shows the fight event: its description with the progress, and the floor's rewards.</summary>
    public void InitEventInfo(int eventid)
    {
        if (!GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var fight))
            return;
        this.eventid = eventid;
        if (GetControl<Text>("Commondesc") is { } desc)
            desc.text = TowerRules.FightDesc(fight);
        var (fixedDrop, randDrop) = TowerRules.Previews(fight);
        // A drop id of 0 means no reward; clearing the list keeps the rewards of an earlier draw
        // off the screen.
        if (fixedDrop != 0)
            fixeddrop?.InitInfo(fixedDrop);
        else
            fixeddrop?.Clear();
        if (randDrop != 0)
            rand?.InitInfo(randDrop);
        else
            rand?.Clear();
        // A tower map without a random reward shows no empty row for it.
        GetControl<Text>("randtitle")?.gameObject.SetActive(randDrop != 0);
    }

    void DrawResetTime()
    {
        if (eventInfo2 != null && GetControl<Text>("resettime") is { } t)
            t.text = TowerRules.ResetText(eventInfo2);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
            case "BtnFight":
                if (!GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var fight))
                    return;
                // Refused once the floor reaches the cap: with a cap of 50, floor 49 goes on to
                // the event, while floor 50 only gets the tip and the panel stays open.
                if (TowerRules.FightRefusal(fight) is { } refusal)
                {
                    Game.player.PlayerSeams.Tips.CreateTips(refusal);
                    return;
                }
                EventMrg.GetInstance().ExecEvent(eventid);
                break;
            case "BtnReset":
                if (eventInfo2 != null)
                    EventMrg.GetInstance().ExecEvent(eventInfo2.ID);
                // Drawn after the event has been executed, so that progress, rewards and remaining
                // resets are read afresh.
                InitEventInfo(eventid);
                DrawResetTime();
                break;
            case "BtnFavor":
                if (npcInfo != null)
                    NpcFavorPanel.Open(npcInfo.ID);
                break;
        }
    }

    /// <summary>Makes the favour record with this NPC when there is none.</summary>
    public void AddNewFavorInfo(int FavorInfoID) => NpcEventViews.AddNewFavorInfo(npcInfo?.ID ?? FavorInfoID);
}
