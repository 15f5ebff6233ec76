using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// The reward pop-up: a row of the gained items under a caption that counts down from 3; it
/// closes itself at the end of the countdown, and closing it by any means runs the opener's
/// callback (which is how a flow goes on after the pop-up).
/// </summary>
/// <remarks>
/// The callback runs at most once: it is cleared before it runs, so a tap on the mask and the
/// end of the countdown in one frame continue the flow once.
/// </remarks>
public class CommonRewardPanel : BasePanel
{
    public const string PanelNameConst = "CommonRewardPanel";

    /// <summary>Countdown steps at every fill; the countdown takes 2 a frame.</summary>
    public const int FullTimer = 300;

    public const int Plain = 999;
    public const int ChallengeWon = 4;
    public const int NextLevel = 1;

    public int timer = FullTimer;
    public Text text_time = null!;
    public int maptype = Plain;
    public RewardList rewardList = null!;
    public Action? calback;

    bool closed;

    RectTransform? box;
    RectTransform? view;

    public override IEnumerable<string> RequiredControls => ["text_time", "PanelMask", "bg", "sv"];

    protected override void Awake()
    {
        base.Awake();
        text_time = GetControl<Text>("text_time")!;
        box = GetControl<Image>("bg")?.rectTransform;
        view = GetControl<ScrollRect>("sv")?.rectTransform;
        rewardList = gameObject.GetComponentInChildren<RewardList>()!;
    }

    /// <summary>Sizes the box to the rows of count rewards (scrolling past the most rows it shows).</summary>
    public void Layout(int count)
    {
        box ??= transform.Find("bg") as RectTransform;
        view ??= box?.Find("sv") as RectTransform;
        if (box == null || view == null)
            return;
        var rows = Math.Clamp((count + RewardTemplates.PopupColumns - 1) / RewardTemplates.PopupColumns, 1, RewardTemplates.PopupRows);
        var height = rows * RewardTemplates.Pitch - RewardTemplates.Spacing;
        view.sizeDelta = new System.Numerics.Vector2(view.sizeDelta.X, height);
        view.anchoredPosition = new System.Numerics.Vector2(0, -RewardTemplates.Inset - height / 2);
        box.sizeDelta = new System.Numerics.Vector2(box.sizeDelta.X,
            2 * RewardTemplates.Inset + height + RewardTemplates.CaptionGap + RewardTemplates.CaptionHeight);
    }

    /// <summary>Shows copies of the items (later changes of the caller's records do not show); an empty list closes at once.</summary>
    public void InitInfo(List<ItemInfo> itemInfos, Action? calback)
    {
        Keep(calback);
        if (itemInfos.Count == 0)
        {
            CloseNow();
            return;
        }
        var copies = itemInfos.ConvertAll(static i => i.Clone());
        Fill(Plain);
        Layout(copies.Count);
        rewardList.InitInfo(copies);
    }

    /// <summary>Shows one record.</summary>
    public void InitInfo(ItemInfo info, Action? calback)
    {
        Fill(Plain);
        Layout(1);
        rewardList.InitInfo(info.Clone());
        Keep(calback);
    }

    /// <summary>Previews a drop under the caption of a won challenge (4) or of the way to the next level (1).</summary>
    public void InitInfo(int dropid, int maptype, Action? calback)
    {
        Fill(maptype);
        rewardList.InitInfo(dropid);
        Layout(rewardList.itemInfos.Count);
        Keep(calback);
    }

    /// <summary>
    /// Keeps the opener's callback. A pop-up filled again while open keeps the callback it
    /// already had as well, so both flows go on when it closes, in order.
    /// </summary>
    void Keep(Action? next) => calback = calback == null ? next : calback + next;

    void Fill(int type)
    {
        maptype = type;
        timer = FullTimer;
        closed = false;
        if (Caption(maptype, FullTimer / 100) is { } caption)
            text_time.text = caption;
    }

    /// <summary>The caption with n seconds left for a caption style; null for a style that keeps the template's.</summary>
    public static string? Caption(int maptype, int n) => maptype switch
    {
        Plain => "*" + n + "秒后自动退出*",
        ChallengeWon => "*挑战成功" + n + "秒后自动退出*",
        NextLevel => "*" + n + "秒后前往下一关*",
        _ => null,
    };

    protected override void Update()
    {
        base.Update();
        if (closed)
        {
            Close();
            return;
        }
        timer -= 2;
        if (timer is 200 or 100 && Caption(maptype, timer / 100) is { } caption)
            text_time.text = caption;
        if (timer <= 0)
            Close();
    }

    /// <summary>Runs the callback once, after the base hide.</summary>
    public override void HideMe()
    {
        base.HideMe();
        closed = true;
        var cb = calback;
        calback = null;
        cb?.Invoke();
    }

    /// <summary>
    /// Closes before anything is shown. An opening panel is not yet listed by the panel manager
    /// when its opener fills it: it hides itself now (running the callback) and leaves the panel
    /// manager on the next frame.
    /// </summary>
    void CloseNow()
    {
        if (UIMgr.GetInstance().GetPanel<CommonRewardPanel>(PanelNameConst) == this)
        {
            UIMgr.GetInstance().HidePanel(PanelNameConst);
            return;
        }
        rewardList.Clear();
        HideMe();
    }

    /// <summary>Closes through the panel manager; a pop-up it does not list hides and goes by itself.</summary>
    void Close()
    {
        enabled = false;
        var ui = UIMgr.GetInstance();
        if (ui.GetPanel<CommonRewardPanel>(PanelNameConst) == this)
        {
            ui.HidePanel(PanelNameConst);
            return;
        }
        if (!closed)
            HideMe();
        GameObject.Destroy(gameObject);
    }
}
