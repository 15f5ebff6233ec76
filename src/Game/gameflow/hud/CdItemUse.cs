using System.Globalization;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// A quick-use slot: a press uses a few pieces of its pill or treasure, which makes the player
/// cast the item's skill, and starts the item's cooldown. A veil sweeps off the picture and the
/// seconds left count down while the cooldown runs. The cooldown is a named timer (the item id),
/// so it outlives the slot: a slot bound again to the item shows and honours it.
/// </summary>
public sealed class CdItemUse : Behaviour
{
    public const string NotEnoughTip = "道具数量不足，使用失败！";
    public const string CoolingTip = "物品正在冷却中，不能再次使用！";

    public Text? num;
    public Text? cdtime;
    public Image? foreground;
    public Image? icon;
    public Text? iconchar;
    public Button? btn;

    /// <summary>Seconds of cooldown left; −1 while none runs.</summary>
    public float timer = -1;

    /// <summary>The slot's item row: `Prama1` the skill cast, `Prama2` the cooldown in ms, `Prama3` the pieces used per press.</summary>
    public Item? iteminfo;

    int id;
    readonly Action refresh;
    readonly Action recount;
    bool pumping;

    public CdItemUse()
    {
        refresh = RefreshCdTime;
        recount = SetNum;
    }

    /// <summary>The named timer of an item's cooldown.</summary>
    public static string TimerName(int itemid) => itemid.ToString(CultureInfo.InvariantCulture);

    protected override void Start() => btn?.onClick.AddListener(Click);

    /// <summary>Binds the slot to an item.</summary>
    public void InitInfo(int id)
    {
        this.id = id;
        iteminfo = GameSheetMgr.dc_itemInfo.GetValueOrDefault(id);
        if (icon != null)
        {
            icon.sprite = iteminfo?.Icon is { Length: > 0 } name ? ResMgr.GetInstance().Load<Sprite>(ItemPaths.Item(name)) : null;
            icon.color = icon.sprite == null ? GamePalette.InkLight : Color.white;
        }
        if (iconchar != null)
            iconchar.text = ItemPaths.FirstChar(iteminfo?.Name);
        if (foreground != null)
            foreground.fillAmount = 0;
        if (cdtime != null)
            cdtime.text = "";
        timer = -1;
        SetNum();
        // A cooldown started before this binding is still the item's.
        if (Running(id))
            Pump(true);
    }

    /// <summary>The count shown: empty for a single piece, the count for more, a red "0" when none is held.</summary>
    public static string CountText(ItemInfo? stack) =>
        stack == null ? MyMethod.GetInstance().GetRichText("0", GamePalette.TextWarning)
        : stack.Num == 1 ? ""
        : stack.Num.ToString(CultureInfo.InvariantCulture);

    /// <summary>A press (also the tutorial's): use the item and start its cooldown when the use went through.</summary>
    public void Click()
    {
        var info = PlayerInfoMgr.GetInstance();
        if (!info.comsume.TryGetValue(id, out var stack))
        {
            CommonTipsMgr.CreateTips(NotEnoughTip);
            return;
        }
        if (timer > 0 || Running(id))
        {
            CommonTipsMgr.CreateTips(CoolingTip);
            return;
        }
        var cost = iteminfo?.Prama3 ?? 0;
        var before = info.GetItemNum(id);
        var refused = cost <= 0 && CapReached(id);
        info.UseItem(stack, cost, 1, null);
        SetNum();
        if (!UseWentThrough(before, info.GetItemNum(id), cost, refused))
            return;
        var ms = iteminfo?.Prama2 ?? 0;
        if (ms == 0)
            return;
        TimerMgr.GetInstance().NewTimer(TimerName(id), ms);
        Pump(true);
    }

    /// <summary>
    /// Whether a quick use went through: a use that costs pieces went through when they were paid
    /// (a refused use pays nothing); a free one unless its use cap refused it.
    /// </summary>
    public static bool UseWentThrough(long before, long after, int cost, bool refusedByCap) =>
        cost > 0 ? before - after >= cost : !refusedByCap;

    /// <summary>Per frame while a cooldown runs: the veil and the seconds left.</summary>
    public void RefreshCdTime()
    {
        timer = TimerMgr.GetInstance().GetCutDownTime(TimerName(id));
        var ms = iteminfo?.Prama2 ?? 0;
        if (foreground != null)
            foreground.fillAmount = ms == 0 ? 0 : timer * 1000 / ms;
        if (timer != -1)
        {
            if (cdtime != null)
                cdtime.text = timer.ToString("F1", CultureInfo.InvariantCulture);
            return;
        }
        Pump(false);
        if (cdtime != null)
            cdtime.text = "";
    }

    void SetNum()
    {
        if (num != null)
            num.text = CountText(PlayerInfoMgr.GetInstance().comsume.GetValueOrDefault(id));
    }

    static bool Running(int id) => TimerMgr.GetInstance().GetCutDownTime(TimerName(id)) > 0;

    static bool CapReached(int id)
    {
        var info = PlayerInfoMgr.GetInstance();
        return info.dc_ItemUseCount.TryGetValue(id, out var record) && record.num >= info.GetItemLimitMax(id);
    }

    void Pump(bool on)
    {
        if (on == pumping)
            return;
        pumping = on;
        if (on)
            MonoMgr.GetInstance().AddUpdateListener(refresh);
        else
            MonoMgr.GetInstance().RemoveUpdateListener(refresh);
    }

    protected override void OnEnable()
    {
        // The count follows the bag: pieces gained, used or sold elsewhere show at once.
        EventCenter.GetInstance().AddEventListener(EventDefine.ConsumeItemChange, recount);
        if (iteminfo != null)
            SetNum();
        if (iteminfo != null && Running(id))
            Pump(true);
    }

    // A hidden or removed slot leaves the frame pump and the bag's news; its cooldown runs on in the timer.
    protected override void OnDisable()
    {
        EventCenter.GetInstance().RemoveEventListener(EventDefine.ConsumeItemChange, recount);
        Pump(false);
    }
}
