using System.Globalization;
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The idle reward screen. View "outline": the reward of the minutes the game was closed, with
/// the game clock stopped until it is claimed (once, or twice over through an advertisement).
/// View "hangup": the quick hang-up, one hour of idle rewards after an advertisement, a few
/// times a day with a cooldown. A player whose primordial spirit idles gets its reward list.
/// </summary>
public sealed class OutLineRewardPanle : BasePanel, IOutLineRewardPanle
{
    public const string PanelNameConst = "OutLineRewardPanle";
    public const string ViewOutLine = "outline";
    public const string ViewHangUp = "hangup";
    public const string TitleOutLine = "离线挂机";
    public const string TitleHangUp = "快速挂机";
    public const int HangUpMinutes = 60;
    public const string CooldownTip = "快速挂机尚在冷却中，请稍等片刻！";
    public const string BossTip = "打BOSS期间不能快速挂机！";

    static readonly string[] QualityCaptions = ["白装*", "绿装*", "蓝装*", "紫装*", "橙装*", "红装*"];

    public float hour;
    public int lerpmin;
    public int[] qua = new int[OutLineReward.QualityCount];
    public long exp;
    public long money;
    public SheetShow? sheetShow;
    public PlayerMap playerMap = null!;
    public Text? TitleCode;
    public List<ItemInfo> itemInfos = [];
    public RectTransform? content_rewards;
    public CommonList<BaseItem, ItemInfo> rewardList = new();
    public Dictionary<int, ItemInfo> rewards = new();

    /// <summary>The reward the claim buttons grant; null until filled.</summary>
    public OutLineReward? reward { get; private set; }

    /// <summary>The view shown, empty before a fill.</summary>
    public string view { get; private set; } = "";

    bool counting;

    public override IEnumerable<string> RequiredControls =>
    [
        "TitleCode", "hanguptime", "outlinetime", "outlinedesc", "dailytime", "exp", "money",
        "qua1", "qua2", "qua3", "qua4", "qua5", "qua6",
        "btn_common", "btn_double", "btn_yuanshen", "btn_hangup", "content_rewards",
    ];

    protected override void Awake()
    {
        base.Awake();
        TitleCode ??= GetControl<Text>("TitleCode");
        content_rewards ??= GetControl<Image>("content_rewards")?.rectTransform;
        // Every node is made shown so its controls are found; a fill shows the ones of its view.
        sheetShow?.HideAll();
    }

    protected override void OnEnable()
    {
        counting = TimerMgr.GetInstance().GetCutDownTime(OutLineReward.SpeedHangUpTimer) > 0;
    }

    /// <summary>Fills the screen for some idle minutes in one of its views.</summary>
    public void InitInfo(int lerpmin, string shownode)
    {
        this.lerpmin = lerpmin;
        playerMap = PlayerMapMgr.GetInstance().playerMap;
        var yuanshen = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        var daily = DailyInfoMgr.GetInstance();
        var time = MyMethod.GetInstance().ShowTime(lerpmin);
        switch (shownode)
        {
            case ViewOutLine when yuanshen.IsYuanShenHangup > 0:
                SetText("hanguptime", "离线时长：" + time);
                FillYuanShen(lerpmin);
                Nodes("yuanshen", "PanelMaskNotExit", "yuanshendetail");
                world.Time.timeScale = 0;
                break;
            case ViewOutLine:
                FillCommon(lerpmin);
                SetText("outlinetime", "离线时长：" + time);
                SetText("outlinedesc", "(离线时长最多8小时)");
                Nodes("outline", "PanelMaskNotExit", "detail");
                world.Time.timeScale = 0;
                break;
            case ViewHangUp when yuanshen.IsYuanShenHangupSpeed > 0:
                SetText("hanguptime", "挂机时长：" + time);
                SetText("dailytime", DailyText());
                FillYuanShen(lerpmin);
                Nodes("hangup", "PanelMask", "yuanshendetail");
                break;
            case ViewHangUp:
                FillCommon(lerpmin);
                SetText("outlinetime", "挂机时长：" + time);
                SetText("outlinedesc", "(升级境界技能可提高奖励）");
                SetText("dailytime", DailyText());
                Nodes("hangup", "PanelMask", "detail");
                break;
            default:
                return;
        }
        view = shownode;
    }

    static string DailyText() => "今日次数：" + DailyInfoMgr.GetInstance().GetDailyLeaveCountText(OutLineReward.SpeedHangUpCountId);

    void FillCommon(int minutes)
    {
        reward = OutLineReward.Common(minutes);
        Take(reward);
        for (var k = 0; k < OutLineReward.QualityCount; k++)
            SetText("qua" + (k + 1).ToString(CultureInfo.InvariantCulture), QualityCaptions[k] + qua[k].ToString(CultureInfo.InvariantCulture));
        SetText("exp", (reward.IsExp ? "获得经验：" : "获得魂魄：") + exp.ToString(CultureInfo.InvariantCulture));
        SetText("money", "获得灵石：" + money.ToString(CultureInfo.InvariantCulture));
    }

    void FillYuanShen(int minutes)
    {
        reward = OutLineReward.YuanShen(minutes);
        Take(reward);
        itemInfos = reward.itemInfos;
        if (content_rewards != null)
            rewardList.InitInfo(itemInfos, ResMgr.Panel_Url + CellTemplates.BaseItem, content_rewards, 0, 5);
    }

    void Take(OutLineReward r)
    {
        hour = r.hour;
        qua = r.qua;
        exp = r.exp;
        money = r.money;
    }

    void Nodes(params string[] names) => sheetShow?.ShowNodes(names);

    void SetText(string name, string text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text;
    }

    protected override void OnClick(string btnName)
    {
        var r = reward;
        if (r == null)
            return;
        switch (btnName)
        {
            case "btn_common":
                r.ClaimCommon(1);
                break;
            case "btn_double":
                ButtonAdvert.ShowRewardAdAndGetReward(() => r.ClaimCommon(2));
                break;
            case "btn_yuanshen":
                r.ClaimYuanShen();
                break;
            case "btn_hangup":
                QuickHangUp(r);
                break;
        }
    }

    /// <summary>Refused while cooling down and during a boss fight; otherwise the screen closes and the advertisement plays.</summary>
    static void QuickHangUp(OutLineReward r)
    {
        if (TimerMgr.GetInstance().GetCutDownTime(OutLineReward.SpeedHangUpTimer) > 0)
        {
            PlayerSeams.Tips.CreateTips(CooldownTip);
            return;
        }
        if (OutLineHost.IsBossFight)
        {
            PlayerSeams.Tips.CreateTips(BossTip);
            return;
        }
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        ButtonAdvert.ShowRewardAdAndGetReward(r.QuickHangUpGrant);
    }

    /// <summary>While the cooldown runs the day's count line shows the time left.</summary>
    protected override void Update()
    {
        if (!counting)
            return;
        var t = TimerMgr.GetInstance().GetCutDownTime(OutLineReward.SpeedHangUpTimer) - world.Time.deltaTime;
        if (t > 0)
        {
            var s = (int)t;
            SetText("dailytime", (s / 60).ToString(CultureInfo.InvariantCulture) + "分" + (s % 60).ToString("00", CultureInfo.InvariantCulture) + "秒");
            return;
        }
        counting = false;
        var daily = DailyInfoMgr.GetInstance();
        var limit = Game.config.GameSheetMgr.dc_Count[OutLineReward.SpeedHangUpCountId].Num;
        SetText("dailytime", "今日次数：" + (limit - daily.GetDailyCount(OutLineReward.SpeedHangUpCountId)).ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the screen on the top layer, filled in a view with its title.</summary>
    public static void Show(int lerpmin, string shownode, string title) =>
        UIMgr.GetInstance().ShowPanel<OutLineRewardPanle>(PanelNameConst, p =>
        {
            p.InitInfo(lerpmin, shownode);
            if (p.TitleCode != null)
                p.TitleCode.text = title;
        }, E_UI_Layer.Top);

    /// <summary>The quick hang-up: one hour, view "hangup", title "快速挂机".</summary>
    public static void ShowHangUp() => Show(HangUpMinutes, ViewHangUp, TitleHangUp);
}
