/*
 * Drives the money-tree screen from button press to reward. Opening it reads the spirit-stone
 * bonus into lingshiadd; a press then goes through OnClick to Shake, which asks ActivityRules for
 * a refusal before Pay grants the items and redraws the counters. Update refreshes the cooldown
 * text only while counting is set.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The money tree: a shake for spirit stones, five times as much behind an advertisement.</summary>
public class ActivityYQSPanel : BasePanel
{
    public List<ItemInfo> itemInfos = [];
    public int lingshiadd;
    public Text? timedaily;
    public Text? money_num;
    public Text? BlessCountTimer;
    Text? lingshiaddText;
    public BaseItem? reward;
    public RedPointLogic? advertBadge;
    /// <summary>
    /// True while the cooldown text needs refreshing. OnEnable and a free shake set it; OnDisable
    /// and an elapsed cooldown clear it.
    /// </summary>
    bool counting;

    /// <summary>
    /// Awake finds the texts by these names and OnClick matches the buttons by them, so a rename
    /// must be made in both places.
    /// </summary>
    public override IEnumerable<string> RequiredControls =>
        ["btn_1", "btn_5", "BtnRule", "timedaily", "money_num", "BlessCountTimer", "lingshiadd"];

    protected override void Awake()
    {
        base.Awake();
        timedaily = GetControl<Text>("timedaily");
        money_num = GetControl<Text>("money_num");
        BlessCountTimer = GetControl<Text>("BlessCountTimer");
        lingshiaddText = GetControl<Text>("lingshiadd");
    }

    protected override void Start() => DrawCounters();

    protected override void OnEnable()
    {
        lingshiadd = ActivityRules.LingShiAdd(ActivityRules.LiveBuffs(ActivityRules.YaoQianShuLingShi));
        if (lingshiaddText != null)
            lingshiaddText.text = ActivityRules.BonusText("今日收益", lingshiadd);
        // A cooldown may still be running from an earlier visit, and OnDisable cleared the flag,
        // so it is picked up again here.
        if (TimerMgr.GetInstance().GetCutDownTime(ActivityRules.BlessTimer) > 0)
            counting = true;
    }

    protected override void OnDisable() => counting = false;

    protected override void Update()
    {
        if (!counting)
            return;
        var left = TimerMgr.GetInstance().GetCutDownTime(ActivityRules.BlessTimer);
        // Written before the flag is cleared, so the frame on which left reaches 0 still draws the
        // final text.
        if (BlessCountTimer != null)
            BlessCountTimer.text = ActivityRules.CooldownText(left, world.Time.deltaTime);
        if (left <= 0)
            counting = false;
    }

    public void DrawCounters()
    {
        if (timedaily != null)
            timedaily.text = ActivityRules.ShakesText();
        if (money_num != null)
            money_num.text = ActivityRules.MoneyText();
        reward?.InitInfo(PlayerInfoMgr.GetInstance().GetNowBlessIteminfo());
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_1":
                Shake(false);
                break;
            case "btn_5":
                Shake(true);
                break;
            case "BtnRule":
                var cap = ActivityRules.RealmCap().ToString(System.Globalization.CultureInfo.InvariantCulture);
                UIMgr.GetInstance().ShowPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst, p => p.InitInfo(ActivityRules.BlessRuleId, cap), E_UI_Layer.Top);
                break;
        }
    }

    void Shake(bool advert)
    {
        if (ActivityRules.ShakeRefusal(advert) is { } refusal)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return;
        }
        if (!advert)
        {
            Pay(1);
            // If no time is left, the next Update writes the text once and clears this again.
            counting = true;
            return;
        }
        ButtonAdvert.ShowRewardAdAndGetReward(() =>
        {
            // The advertisement ran: the day may have changed meanwhile, so check again.
            if (ActivityRules.ShakeRefusal(true) is { } late)
            {
                PlayerSeams.Tips.CreateTips(late);
                return;
            }
            Pay(5);
        });
    }

    void Pay(int times)
    {
        MusicMgr.GetInstance().PlayOtherSound(ActivityRules.AwardSound, false, null);
        // Uses the bonus read in OnEnable, the same figure the screen shows.
        itemInfos = ActivityRules.Shake(lingshiadd, times);
        // The local keeps this shake's list for the panel callback, even if a later shake replaces
        // itemInfos.
        var shown = itemInfos;
        UIMgr.GetInstance().ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(shown, null), E_UI_Layer.Top);
        // The advertisement's callback can arrive after this panel is destroyed; the reward is
        // granted by then and only the redraw is skipped.
        if (this.IsNullOrDestroyed())
            return;
        DrawCounters();
        if (advertBadge != null)
            RedPointMgr.GetInstance().CheckState(advertBadge);
    }
}
