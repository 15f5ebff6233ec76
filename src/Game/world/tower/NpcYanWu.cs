/*
 * Offers an NPC's first event as a boss challenge and its second as a training run. InitInfo looks
 * both up and keeps the training event's unscaled cost in consumes; picking a count tab sets
 * brushnum and discount, and SetConsumeShow turns the three into consumestemp, which is both shown
 * and paid. The boss press only checks for refusal, while Train also takes the cost before it
 * hides the panel and executes the event.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The training ground: the instructor's challenge (the challenge letter is required, nothing is
/// taken) and a training run whose monster count the player picks, paid by the count.
/// </summary>
public sealed class NpcYanWu : BasePanel, INpcPanel
{
    public const string PanelNameConst = NpcScreens.NpcYanWu;

    public ConsumeList? bossconsumeList;
    public RewardList? bossRewardList;
    public RewardList? monsterRewardList;
    public int npcid;
    /// <summary>
    /// This count and the discount below equal the first entry of TowerRules.CountTabs, so the cost
    /// is right before any tab is picked.
    /// </summary>
    public int brushnum = 100;
    public float discount = 1;
    public NpcInfo? npcInfo;
    public List<GameObject> nodes = [];
    public SelectGroup? selectGroup;
    public List<ItemConsume>? consumes;
    public ConsumeList? consumeList;
    public List<ItemConsume> consumestemp = [];

    NpcEvent? boss;
    NpcEvent? training;

    public override IEnumerable<string> RequiredControls => ["close", "ChallengeBoss", "Challenge", "frame", "head", "time", "name", "monstername", "num1", "num6"];

    protected override void Awake()
    {
        base.Awake();
        if (selectGroup != null)
        {
            selectGroup.SetGroupSub(nodes);
            for (var i = 0; i < nodes.Count; i++)
            {
                // The lambda needs its own copy: a for loop has a single i, which would equal
                // nodes.Count by the time a tab is pressed.
                var index = i;
                nodes[i].GetComponent<SelectGroupSub>()?.SetFuction(i, selectGroup, () => PickCount(index), null);
            }
        }
    }

    protected override void Start()
    {
        selectGroup?.SelectSub(0);
        SetConsumeShow();
    }

    /// <summary>
    /// The index is a position in TowerRules.CountTabs, so nodes must stand in the same order; an
    /// index out of range is clamped to the nearest tab.
    /// </summary>
    void PickCount(int index)
    {
        (brushnum, discount) = TowerRules.CountTabs[Math.Clamp(index, 0, TowerRules.CountTabs.Length - 1)];
        SetConsumeShow();
    }

    public void InitInfo(int npcid)
    {
        if (!GameSheetMgr.dc_npcInfo.TryGetValue(npcid, out var npc))
        {
            world.Log.Error($"NPC{npcid}找不到配置");
            return;
        }
        this.npcid = npcid;
        npcInfo = npc;
        var events = npc.EventList ?? [];
        // Position decides the role. A shorter event list, or an id without a sheet row, leaves
        // that event null, and its button then does nothing.
        boss = events.Length > 0 ? GameSheetMgr.dc_npcEvent.GetValueOrDefault(events[0]) : null;
        training = events.Length > 1 ? GameSheetMgr.dc_npcEvent.GetValueOrDefault(events[1]) : null;
        consumes = training?.Consume;
        if (boss?.Reward is > 0 and var br)
            bossRewardList?.InitInfo(br);
        if (training?.Reward is > 0 and var tr)
            monsterRewardList?.InitInfo(tr);
        if (boss?.Consume is { Count: > 0 } bc)
            bossconsumeList?.InitInfo(bc);
        NpcHeader.Fill(this, npc, headName: "head", nameName: "name", reamlName: "time", descName: "npc_desc");
        if (GetControl<Text>("monstername") is { } m)
            m.text = training?.Name ?? "";
        SetConsumeShow();
    }

    /// <summary>Shows the training cost for the chosen count.</summary>
    public void SetConsumeShow()
    {
        // Each amount is multiplied by the truncated product of count and discount: on the 250
        // tab, at discount 1, a line of 2 costs 500. Null consumes, as before InitInfo, give an
        // empty list.
        consumestemp = TowerRules.TrainingCost(consumes, brushnum, discount);
        if (consumestemp.Count > 0)
            consumeList?.InitInfo(consumestemp);
        else
            consumeList?.Clear();
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
            case "ChallengeBoss":
                if (boss == null)
                    return;
                // The letter is checked before the daily bound, so a player lacking both is told
                // about the letter.
                if (TowerRules.BossRefusal(boss) is { } refusal)
                {
                    PlayerSeams.Tips.CreateTips(refusal);
                    return;
                }
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                EventMrg.GetInstance().ExecEvent(boss.ID);
                break;
            case "Challenge":
                Train();
                break;
        }
    }

    /// <summary>The training run: its own daily bound first, then the cost, then the trip.</summary>
    void Train()
    {
        if (training == null)
            return;
        // Checked before paying, so a used-up day costs nothing; a training event whose Limit is 0
        // has no bound.
        if (TowerRules.IsUsedUp(training))
        {
            PlayerSeams.Tips.CreateTips(TowerRules.TipUsedUp);
            return;
        }
        // Only the success callback sets this flag, and it is read right after the call, so the
        // trip depends on the callback having run by then.
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(consumestemp, 0, () => paid = true, null);
        if (!paid)
            return;
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        // Set before the event is executed, so that the picked count is already in place for
        // whatever the event starts.
        SceneDataMgr.GetInstance().HangUpKillNum = brushnum;
        EventMrg.GetInstance().ExecEvent(training.ID);
    }
}
