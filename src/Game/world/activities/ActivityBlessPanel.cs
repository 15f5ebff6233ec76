/*
 * Runs the lucky wheel's view: it draws the prizes, the price of a spin and today's wins, and
 * turns a button click into a spin. ActivityRules decides and pays; this class only passes it the
 * price and redraws from the shared player and daily data. Enabling the view works out the buff
 * change and the price, which Spin then uses. After a win the reward panel opens, and its callback
 * rolls the next wheel.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The lucky wheel: eight prizes, a spin for luck points, and today's win record.</summary>
public class ActivityBlessPanel : BasePanel
{
    /// <summary>
    /// Filled by the template builder, with the index equal to the prize slot.
    /// </summary>
    public BlessItem[] blessitems = new BlessItem[ActivityRules.WheelSlots];
    public List<ItemInfo> itemInfos = [];
    /// <summary>
    /// Luck the next spin costs, not the luck held.
    /// </summary>
    public int blessnum;
    /// <summary>
    /// Cost change per 10,000 from the fighter's buffs: -2000 turns a base need of 10 into 8.
    /// </summary>
    public int luckycost;
    public Text? text_blessnum;
    Text? luckycostText;
    public int rewardindex;
    public CommonList<Record, ItemInfo> commonList = new();
    public RectTransform? content;
    public RedPointLogic? spinBadge;

    /// <summary>The short line in the middle of today's record while it holds no win.</summary>
    public const string EmptyControl = "record_empty";

    public override IEnumerable<string> RequiredControls => ["btn_bless", "text_blessnum", "luckycost", EmptyControl];

    protected override void Awake()
    {
        base.Awake();
        text_blessnum = GetControl<Text>("text_blessnum");
        luckycostText = GetControl<Text>("luckycost");
    }

    protected override void Start()
    {
        // A stale wheel is rolled again before drawing, so the cells never first show prizes from
        // a lower stage.
        if (ActivityRules.WheelStale())
            PlayerInfoMgr.GetInstance().CreatBlessReward();
        DrawRecord();
        DrawCells();
    }

    protected override void OnEnable()
    {
        // Read on each enable because buffs may have changed while the view was hidden. It must
        // precede DrawCost, which builds the price from it.
        luckycost = ActivityRules.LuckyCost(ActivityRules.LiveBuffs(ActivityRules.LuckySum));
        if (luckycostText != null)
            luckycostText.text = ActivityRules.BonusText("今日幸运值消耗", luckycost);
        DrawCost();
    }

    /// <summary>The spin's cost and the luck held; fires `BlessNumChange` for the badges.</summary>
    public void DrawCost()
    {
        // The base need depends on today's spin count, so this has to be called again after each
        // spin.
        blessnum = ActivityRules.SpinCost(luckycost);
        if (text_blessnum != null)
            text_blessnum.text = ActivityRules.LuckText(blessnum);
        EventCenter.GetInstance().EventTrigger(EventDefine.BlessNumChange);
    }

    public void DrawCells()
    {
        var prizes = PlayerInfoMgr.GetInstance().playerInfo.BlessReward;
        for (var i = 0; i < blessitems.Length; i++)
        {
            if (blessitems[i] == null)
                continue;
            // Slots without a prize get the empty look instead of keeping an old one.
            if (i < prizes.Count)
                blessitems[i].InitInfo(prizes[i]);
            else
                blessitems[i].InitInfoNull(i);
        }
    }

    public void DrawRecord()
    {
        var record = DailyInfoMgr.GetInstance().dailyInfo.TurnTableRecord;
        if (content != null)
            commonList.InitInfo(record, ResMgr.Panel_Url + Record.ResName, content, 0, 1);
        GetControl<Text>(EmptyControl)?.gameObject.SetActive(record.Count == 0);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "btn_bless")
            Spin();
    }

    void Spin()
    {
        // The price last drawn is the price paid. A null result may mean the wheel was just
        // rerolled, so the cells are redrawn even on refusal.
        var result = ActivityRules.Spin(blessnum);
        if (result is not { } won)
        {
            DrawCells();
            return;
        }
        rewardindex = won.slot;
        itemInfos = won.rewards;
        MusicMgr.GetInstance().PlayOtherSound(ActivityRules.AwardSound, false, null);
        DrawCells();
        DrawRecord();
        DrawCost();
        // The local keeps this spin's list for the callback even if the field is replaced later.
        var shown = itemInfos;
        UIMgr.GetInstance().ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(shown, () =>
        {
            // Rolling waits for this callback so the won slot stays marked until then. The roll
            // happens even if the view has been destroyed; only the redraw is skipped.
            PlayerInfoMgr.GetInstance().CreatBlessReward();
            if (!this.IsNullOrDestroyed())
                DrawCells();
        }), E_UI_Layer.Top);
        if (spinBadge != null)
            RedPointMgr.GetInstance().CheckState(spinBadge);
    }
}
