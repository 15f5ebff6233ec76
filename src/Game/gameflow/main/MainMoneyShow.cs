/*
 * Keeps one picture and one amount in step with what the player owns of the item in itemid. Awake
 * looks up the controls, then Start wires the plus button and calls InitInfo, which can be called
 * again to switch to another item. Between OnEnable and OnDisable two event listeners lead to
 * Redraw: a bag change directly, a money change only when its type matches the item's SubType.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// One currency of the main screen's top bar: its picture and the amount the player owns in the
/// short number format, redrawn when the bag or that currency changes; the plus button opens
/// where to get it.
/// </summary>
public sealed class MainMoneyShow : BasePanel
{
    public int itemid;

    Image? icon;
    Text? num;
    Text? itemchar;
    Action? onBag;
    Action<E_BagSubType>? onMoney;

    public override IEnumerable<string> RequiredControls => ["itemicon", "itemnum", "addmoney"];

    protected override void Awake()
    {
        base.Awake();
        icon = GetControl<Image>("itemicon");
        num = GetControl<Text>("itemnum");
        itemchar = GetControl<Text>("itemchar");
    }

    protected override void Start()
    {
        // The handler reads itemid at the press, so a later InitInfo needs no new wiring.
        GetControl<Button>("addmoney")?.onClick.AddListener(() => CommonTipsMgr.CreateItemNotEnough(itemid));
        InitInfo(itemid);
    }

    public void InitInfo(int id)
    {
        itemid = id;
        if (icon != null && GameSheetMgr.dc_itemInfo.TryGetValue(id, out var row))
        {
            // When no sprite is found, the picture and its colour stay as they were, and the
            // character is still set.
            var sprite = GameWorld.Current.Resources.GetSprite(ResMgr.Item_Url + row.Icon);
            if (sprite != null)
            {
                icon.sprite = sprite;
                icon.color = Color.white;
            }
            if (itemchar != null)
                itemchar.text = TipsLayout.FirstChar(row.Name ?? "");
        }
        Redraw();
    }

    void Redraw()
    {
        // An itemid of 0 means no currency is chosen yet, and the text is left alone.
        if (num != null && itemid != 0)
            num.text = MyMethod.GetInstance().ShowNum(PlayerInfoMgr.GetInstance().GetItemNum(itemid));
    }

    void OnMoney(E_BagSubType type)
    {
        if (GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row) && row.SubType == (int)type)
            Redraw();
    }

    protected override void OnEnable()
    {
        // The delegates are created once and kept, so OnDisable removes the same instances that
        // were added here.
        onBag ??= Redraw;
        onMoney ??= OnMoney;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateBagPanel, onBag);
        EventCenter.GetInstance().AddEventListener(EventDefine.MoneyChange, onMoney);
    }

    protected override void OnDisable()
    {
        if (onBag != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateBagPanel, onBag);
        if (onMoney != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MoneyChange, onMoney);
    }
}
