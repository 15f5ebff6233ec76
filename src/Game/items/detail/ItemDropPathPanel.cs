/*
 * Binds an item id to its sheet row, draws the item's picture, name and count, and hands its place
 * ids to a list of rows. InitInfo and ShowMe work in either order: before the first showing
 * InitInfo only stores the row and ShowMe draws it, while afterwards InitInfo redraws at once.
 * Each row passes its place id on to its ButtonItemLoad, which checks the unlock conditions and
 * leads to the place; GoToUrl there then hides this panel by name.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>The where-to-obtain guide of a missing item: the item with the player's count, and one row per place it comes from.</summary>
public class ItemDropPathPanel : BasePanel, IItemDropPathPanel
{
    public const string PanelNameConst = CommonTipsMgr.ItemDropPathPanelName;

    public Item? item;
    public RectTransform? content;
    public CommonList<ItemDropPathSub, int> commonList { get; } = new();

    public override IEnumerable<string> RequiredControls => ["close", "itemquality", "itemicon", "itemname", "itemnum"];

    protected override void Awake()
    {
        base.Awake();
        content = transform.FindDeep("content")?.rectTransform;
    }

    /// <summary>
    /// An id without a sheet row leaves item null, and Draw then returns before touching any
    /// control.
    /// </summary>
    public void InitInfo(int itemId)
    {
        item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemId);
        // An open guide asked again draws its new item at once.
        if (shown)
            Draw();
    }

    /// <summary>
    /// Set by the first ShowMe and kept from then on; it tells InitInfo whether it has to draw by
    /// itself.
    /// </summary>
    bool shown;

    public override void ShowMe()
    {
        base.ShowMe();
        shown = true;
        Draw();
    }

    void Draw()
    {
        if (item == null)
            return;
        if (GetControl<Image>("itemquality") is { } q)
            q.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q" + item.Quality);
        if (GetControl<Image>("itemicon") is { } icon && item.Icon is { Length: > 0 } pic)
        {
            icon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + pic);
            icon.color = Color.white;
        }
        // The empty check comes first because slicing one character off an empty name would throw.
        if (transform.FindDeep("itemicon_char")?.GetComponent<Text>() is { } glyph)
            glyph.text = string.IsNullOrEmpty(item.Name) ? "" : item.Name[..1];
        if (GetControl<Text>("itemname") is { } name)
        {
            name.text = item.Name ?? "";
            name.color = GamePalette.Quality(item.Quality);
        }
        if (GetControl<Text>("itemnum") is { } num)
            num.text = "拥有：" + PlayerInfoMgr.GetInstance().GetItemNum(item.ID);
        // The entries are keys of dc_ItemDropPath; an item without places passes an empty list
        // instead of null.
        if (content != null)
            commonList.InitInfo(item.ItemDropLoad ?? [], ResMgr.Panel_Url + ItemDropPathSub.ResName, content, 0, 1);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}

/// <summary>One place of the guide: its name, its description and its go button.</summary>
public sealed class ItemDropPathSub : Behaviour, CommonListGoodsBase<int>
{
    public const string ResName = "ItemDropPathSub";

    public Text? _name;
    public Text? desc;
    public ButtonItemLoad? buttonItemLoad;

    public void InitInfo(int itemloadid, int index)
    {
        // The button looks up the same id itself, so an unknown id gives blank texts and a button
        // whose press does nothing.
        buttonItemLoad?.InitInfo(itemloadid);
        var row = GameSheetMgr.dc_ItemDropPath.GetValueOrDefault(itemloadid);
        if (_name != null)
            _name.text = row?.Name ?? "";
        if (desc != null)
            desc.text = row?.Desc ?? "";
    }

    public void InitInfoNull(int index)
    {
    }
}
