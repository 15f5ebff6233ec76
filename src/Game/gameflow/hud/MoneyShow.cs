using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// A currency display: the item's picture, the amount the player owns in the short number form
/// and a "+" button that shows where to get more. It redraws when the bag changes and when the
/// balance of its own currency changes.
/// </summary>
public sealed class MoneyShow : BasePanel
{
    public const string ItemIcon = "itemicon";
    public const string ItemChar = "itemchar";
    public const string ItemNum = "itemnum";

    /// <summary>The currency item shown; a template may preset it.</summary>
    public int itemid;
    public Button? addmoney;

    Image? itemicon;
    Text? itemchar;
    Text? itemnum;
    Item? row;
    readonly Action onBag;
    readonly Action<E_BagSubType> onMoney;
    bool listening;

    public MoneyShow()
    {
        onBag = RefreshNum;
        onMoney = OnMoneyChange;
    }

    public override IEnumerable<string> RequiredControls => [ItemIcon, ItemChar, ItemNum];

    protected override void Awake()
    {
        base.Awake();
        itemicon = GetControl<Image>(ItemIcon);
        itemchar = GetControl<Text>(ItemChar);
        itemnum = GetControl<Text>(ItemNum);
    }

    protected override void Start()
    {
        addmoney?.onClick.AddListener(() => CommonTipsMgr.CreateItemNotEnough(itemid));
        InitInfo(itemid);
    }

    /// <summary>Shows this currency item.</summary>
    public void InitInfo(int itemid)
    {
        this.itemid = itemid;
        row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemid);
        if (itemicon != null)
        {
            itemicon.sprite = row?.Icon is { Length: > 0 } icon ? ResMgr.GetInstance().Load<Sprite>(ItemPaths.Item(icon)) : null;
            itemicon.color = itemicon.sprite == null ? GamePalette.InkLight : Color.white;
        }
        if (itemchar != null)
            itemchar.text = ItemPaths.FirstChar(row?.Name);
        RefreshNum();
    }

    /// <summary>The owned amount in the short number form.</summary>
    public static string NumText(int itemid) => MyMethod.GetInstance().ShowNum(PlayerInfoMgr.GetInstance().GetItemNum(itemid));

    void RefreshNum()
    {
        if (itemnum != null)
            itemnum.text = NumText(itemid);
    }

    void OnMoneyChange(E_BagSubType type)
    {
        if (row != null && (int)type == row.SubType)
            RefreshNum();
    }

    protected override void OnEnable()
    {
        if (listening)
            return;
        listening = true;
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.UpdateBagPanel, onBag);
        events.AddEventListener(EventDefine.MoneyChange, onMoney);
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        var events = EventCenter.GetInstance();
        events.RemoveEventListener(EventDefine.UpdateBagPanel, onBag);
        events.RemoveEventListener(EventDefine.MoneyChange, onMoney);
    }
}
