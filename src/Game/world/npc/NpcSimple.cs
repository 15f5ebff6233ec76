/*
 * Shows one spirit record and starts the fight for it. Awake finds the reward row, InitInfo then
 * keeps the record and writes the texts and rewards, and OnClick hands that same record to
 * SpiritFight. InitInfo therefore has to run once the panel is open; before it the fight button
 * only closes the pop-up.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The wandering spirit's pop-up: its event's description "Commondesc", the rewards it carries
/// ("rand") and "BtnFight", which makes it the director's spirit and runs its event (the fight).
/// </summary>
public sealed class NpcSimple : BasePanel, INpcSpiritPanel
{
    public NpcInfo? npcInfo;
    public int eventid;
    public RewardList? rand;
    public HuangQuanMonstorInfo? huangQuanMonstorInfo;

    public override IEnumerable<string> RequiredControls => ["Commondesc", "BtnFight", "close", "TitleCode"];

    protected override void Awake()
    {
        base.Awake();
        rand = gameObject.GetComponentsInChildren<RewardList>().FirstOrDefault();
    }

    public void InitInfo(HuangQuanMonstorInfo record)
    {
        huangQuanMonstorInfo = record;
        eventid = record.EventId;
        // An event id without a sheet row, or a row without a description, writes an empty text,
        // so a pop-up used again does not show the last spirit's words.
        GetControl<Text>("Commondesc")!.text = GameSheetMgr.dc_npcEvent.TryGetValue(eventid, out var e) ? e.Desc ?? "" : "";
        if (GameSheetMgr.dc_npcInfo.TryGetValue(record.NpcId, out var npc))
            GetControl<Text>("TitleCode")!.text = npc.Name ?? "";
        rand?.InitInfo(record.itemInfos);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "BtnFight":
                UIMgr.GetInstance().HidePanel(NpcScreens.NpcSimple);
                if (huangQuanMonstorInfo != null)
                    SpiritFight.Start(huangQuanMonstorInfo);
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(NpcScreens.NpcSimple);
                break;
        }
    }
}
