/*
 * Lets the player spend one consumable per press and blocks further presses while its cooldown
 * runs. InitInfo chooses the item, Start wires the button to Click, and Update polls the timer to
 * draw the remaining time. The cooldown is kept in TimerMgr under the item's id, so slots with the
 * same item share it.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// A quick-use slot of the side panel: the item's picture and count, a press uses it and starts
/// its cooldown (a named timer of the item's id, so the cooldown outlives the slot); the fill and
/// the seconds show what is left.
/// </summary>
public sealed class MainQuickUse : Behaviour
{
    public const string NoneTip = "道具数量不足，使用失败！";
    public const string CoolingTip = "物品正在冷却中，不能再次使用！";

    public Text? num;
    public Text? cdtime;
    public Image? foreground;
    public Image? icon;
    public Button? btn;
    public Text? itemchar;
    public Item? iteminfo;

    bool wired;

    public void InitInfo(int id)
    {
        iteminfo = GameSheetMgr.dc_itemInfo.GetValueOrDefault(id);
        if (icon != null && iteminfo != null && GameWorld.Current.Resources.GetSprite(ResMgr.Item_Url + iteminfo.Icon) is { } sprite)
        {
            icon.sprite = sprite;
            icon.color = Color.white;
        }
        if (itemchar != null)
            itemchar.text = iteminfo == null ? "" : TipsLayout.FirstChar(iteminfo.Name ?? "");
        // Cleared for the new item; if its timer is still running, the next Update draws the
        // remainder again.
        if (foreground != null)
            foreground.fillAmount = 0;
        if (cdtime != null)
            cdtime.text = "";
        RedrawCount();
    }

    protected override void Start()
    {
        if (wired || btn == null)
            return;
        wired = true;
        btn.onClick.AddListener(Click);
    }

    /// <summary>
    /// Looked up afresh on each read, so it follows the bag; null when no item is chosen or the
    /// player has no entry for it.
    /// </summary>
    ItemInfo? Stack => iteminfo == null ? null : PlayerInfoMgr.GetInstance().comsume.GetValueOrDefault(iteminfo.ID);

    /// <summary>
    /// Needs a non-null iteminfo, which Click and Update check first.
    /// </summary>
    string TimerName => iteminfo!.ID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Uses the slot's item; the cooldown starts only when the use went through.</summary>
    public void Click()
    {
        if (iteminfo == null || Stack is not { } stack)
        {
            PlayerSeams.Tips.CreateTips(NoneTip);
            return;
        }
        if (TimerMgr.GetInstance().GetCutDownTime(TimerName) > 0)
        {
            PlayerSeams.Tips.CreateTips(CoolingTip);
            return;
        }
        // The flag is read right after the call, so the cooldown starts only if UseItem runs the
        // callback before it returns.
        var used = false;
        PlayerInfoMgr.GetInstance().UseItem(stack, iteminfo.Prama3, 1, () => used = true);
        RedrawCount();
        if (used && iteminfo.Prama2 != 0)
            TimerMgr.GetInstance().NewTimer(TimerName, iteminfo.Prama2);
    }

    void RedrawCount()
    {
        if (num == null)
            return;
        // A missing or used-up stack shows a red 0, a single item shows no number, and 12 shows
        // "12".
        var stack = Stack;
        num.text = stack == null || stack.Num <= 0
            ? MyMethod.GetInstance().GetRichText("0", "red")
            : stack.Num == 1 ? "" : stack.Num.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        // Items with no cooldown stop here, which also keeps the division below from dividing by
        // zero.
        if (iteminfo == null || iteminfo.Prama2 == 0)
            return;
        var left = TimerMgr.GetInstance().GetCutDownTime(TimerName);
        // Prama2 is in milliseconds and the timer in seconds: 2.5 left of 5000 gives 2500 / 5000 =
        // 0.5. A negative remainder counts as no cooldown and empties both displays.
        if (foreground != null)
            foreground.fillAmount = left < 0 ? 0 : Math.Clamp(left * 1000 / iteminfo.Prama2, 0, 1);
        if (cdtime != null)
            cdtime.text = left < 0 ? "" : left.ToString("0.0", CultureInfo.InvariantCulture);
    }
}
