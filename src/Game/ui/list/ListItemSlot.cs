using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// A slot showing a stack by name: the quality frame, the item's name in its quality colour and
/// the count bottom-right; no stack shows the empty frame. Serves the virtual scroll view and the
/// grid list alike.
/// </summary>
public sealed class ListItemSlot : Component, ContentGoodsBase<ItemInfo>, CommonListGoodsBase<ItemInfo>
{
    public const string ResName = "ListItemSlot";

    Image? frame;
    Text? nameText;
    Text? numText;
    // Frames by quality, looked up once per slot.
    readonly Sprite?[] frames = new Sprite?[8];

    /// <summary>The slot this cell stands for.</summary>
    public int index { get; private set; } = -1;

    /// <summary>The stack shown, or null for an empty slot.</summary>
    public ItemInfo? info { get; private set; }

    protected override void Awake()
    {
        frame = transform.Find("frame")?.GetComponent<Image>();
        nameText = transform.Find("name")?.GetComponent<Text>();
        numText = transform.Find("num")?.GetComponent<Text>();
    }

    public void SetIndex(int index) => this.index = index;

    public void InitInfo(E_BageItemType type) => InitInfo((ItemInfo)null!);

    public void InitInfo(ItemInfo info)
    {
        this.info = info;
        var q = info == null ? 0 : Math.Clamp(info.Quality, 0, frames.Length - 1);
        if (frame != null)
            frame.sprite = frames[q] ??= GameWorld.Current.Resources.GetSprite(ResMgr.Item_Url + "q" + q);
        if (nameText != null)
        {
            nameText.text = info != null && GameSheetMgr.dc_itemInfo.TryGetValue(info.ID, out var row) ? row.Name ?? "" : "";
            nameText.color = GamePalette.Quality(q);
        }
        if (numText != null)
            numText.text = info == null || info.Num <= 1 ? "" : CountText(info.Num);
    }

    public void InitInfo(ItemInfo data, int index)
    {
        SetIndex(index);
        InitInfo(data);
    }

    public void InitInfoNull(int index)
    {
        SetIndex(index);
        InitInfo((ItemInfo)null!);
    }

    static readonly string[] small = Enumerable.Range(0, 1000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The count as shown; the small counts of a bag come from a table.</summary>
    public static string CountText(long n) => n >= 0 && n < small.Length ? small[n] : MyMethod.GetInstance().ShowNum(n);
}
