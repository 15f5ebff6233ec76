using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// A cost cell: the item's picture in its quality frame and the amount, red while the player
/// cannot pay it. It redraws itself on bag changes while enabled; a press on the frame opens the
/// item's detail panel.
/// </summary>
public class ConsumeItem : BasePanel
{
    public Text? text;
    public Image? icon;
    public Image? quality;

    /// <summary>The first character of the item's name, written on its picture.</summary>
    public Text? iconchar;

    public Item? item;

    /// <summary>The cell's own record of the line shown, handed to the detail panels.</summary>
    public ItemInfo iteminfo = new();

    public ItemConsume? itemConsume;

    Action? onBag;

    public override IEnumerable<string> RequiredControls => ["text", "icon", "quality"];

    protected override void Awake()
    {
        base.Awake();
        text = GetControl<Text>("text");
        icon = GetControl<Image>("icon");
        quality = GetControl<Image>("quality");
        iconchar = GetControl<Text>("iconchar");
    }

    protected override void Start()
    {
        if (quality != null)
            UIMgr.AddCustomEventListener(quality, PointerEventKind.PointerClick, ShowItemDetails);
    }

    protected override void OnEnable()
    {
        onBag ??= InitInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateBagPanel, onBag);
    }

    protected override void OnDisable()
    {
        if (onBag != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateBagPanel, onBag);
    }

    public void InitInfo(ItemConsume? line)
    {
        itemConsume = line;
        InitInfo();
    }

    /// <summary>Redraws the line shown.</summary>
    public void InitInfo()
    {
        var res = ResMgr.GetInstance();
        if (itemConsume == null)
        {
            item = null;
            if (text != null)
                text.text = "";
            if (quality != null)
                quality.sprite = res.Load<Sprite>(ResMgr.Item_Url + "q0");
            icon?.gameObject.SetActive(false);
            if (iconchar != null)
                iconchar.text = "";
            return;
        }
        item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemConsume.ID);
        iteminfo = new ItemInfo { ID = itemConsume.ID, Num = itemConsume.Num, Quality = item?.Quality ?? 0, BagType = item?.Type ?? 0 };
        if (text != null)
            text.text = CostText.CellAmount(itemConsume);
        if (quality != null)
            quality.sprite = res.Load<Sprite>(ResMgr.Item_Url + "q" + (item?.Quality ?? 0));
        if (icon != null)
        {
            icon.gameObject.SetActive(true);
            icon.sprite = string.IsNullOrEmpty(item?.Icon) ? null : res.Load<Sprite>(ResMgr.Item_Url + item.Icon);
            // The template's stand-in colour only shows while there is no picture.
            icon.color = icon.sprite != null ? Color.white : GamePalette.InkLight;
        }
        if (iconchar != null)
            iconchar.text = string.IsNullOrEmpty(item?.Name) ? "" : item.Name[..1];
    }

    /// <summary>Opens the detail panel of the item shown (equipment, a garden seed, or any other item).</summary>
    public virtual void ShowItemDetails(PointerEvent e)
    {
        if (CostText.DetailPanel(item) is { } panel)
            OpenDetail(panel, iteminfo);
    }

    /// <summary>Opens a detail panel on the top layer and hands it the record; a panel the game does not have yet is only logged.</summary>
    public static void OpenDetail(string panel, ItemInfo info)
    {
        if (HasPanel(panel))
            ItemDetails.Open(panel, info);
    }

    /// <summary>Whether the panel's template exists; a missing one is logged as a warning, not opened.</summary>
    protected static bool HasPanel(string panel)
    {
        if (GameWorld.Current.Resources.GetTemplate(ResMgr.Panel_Url + panel) != null)
            return true;
        GameWorld.Current.Log.Warn($"面板 {panel} 还没有，详情不打开");
        return false;
    }
}
