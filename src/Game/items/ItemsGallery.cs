using Engine;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The gallery page of the item screens over the bag of a long game: after a short pause it
/// opens the bag, then every 30 frames the next screen (the bag while smelting, the suit filter, a piece's comparison, a
/// bag item's detail, the quantity dialog, the where-to-obtain guide, the bag while enhancing), once; then it closes them
/// and the gallery's page buttons are free again. Leaving the page closes them too.
/// </summary>
public sealed class ItemsGalleryTour : Behaviour
{
    public const int FramesPerScreen = 30;

    /// <summary>Frames before the bag opens.</summary>
    public const int Pause = 10;

    static readonly string[] Panels =
        [BagPanel.PanelNameConst, BagSuitPanel.PanelNameConst, EquipInfoPanel.PanelNameConst, ItemBagDetailInfo.PanelNameConst, ShopBuyNumPanel.PanelNameConst, ItemDropPathPanel.PanelNameConst];

    /// <summary>The bag, the bag while smelting, then one screen for each other panel.</summary>
    static int Screens => Panels.Length + 2;

    int frame;

    protected override void Update()
    {
        var f = frame++ - Pause;
        if (f < 0 || f % FramesPerScreen != 0)
            return;
        var screen = f / FramesPerScreen;
        if (screen < Screens)
            Show(screen);
        else if (screen == Screens)
            HideAll(keepBag: false);
    }

    protected override void OnDestroy() => HideAll(keepBag: false);

    static void HideAll(bool keepBag)
    {
        var ui = UIMgr.GetInstance();
        foreach (var name in Panels)
            if (!keepBag || name != BagPanel.PanelNameConst)
                ui.HidePanel(name);
        ui.e_UI_State = E_UI_State.Common;
    }

    static void Show(int screen)
    {
        var ui = UIMgr.GetInstance();
        HideAll(keepBag: true);
        var info = PlayerInfoMgr.GetInstance();
        var bag = ui.GetPanel<BagPanel>(BagPanel.PanelNameConst);
        if (screen > 1)
            bag?.ShowMode(0);
        ui.e_UI_State = screen == 1 ? E_UI_State.RongLian : E_UI_State.Bag;
        switch (screen)
        {
            case 0:
                ui.ShowPanel<BagPanel>(BagPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case 1:
                bag?.ShowMode(1);
                // The slots filled from the automatic pick, to show them drawn.
                bag?.transform.FindDeep("ronglian")?.GetComponent<EquipRongLian>()?.AddItems();
                break;
            case 2:
                ui.ShowPanel<BagSuitPanel>(BagSuitPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case 3:
                // A bag piece of a slot that is worn: both halves.
                var piece = info.PlayerEquips.Where(p => EquipRules.WornInSlot(p) != null).OrderByDescending(p => p.Quality).FirstOrDefault();
                if (piece != null)
                    ItemDetails.Open(ItemDetails.EquipInfoPanel, piece);
                break;
            case 4:
                if (Stack(3002001) is { } herb)
                    ItemDetails.Open(ItemDetails.ItemBagDetailInfo, herb);
                break;
            case 5:
                if (Stack(2001002) is { } pouch)
                    ui.ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst, p => p.InitInfo(pouch, E_ItemClickType.Use, null), E_UI_Layer.Top);
                break;
            case 7:
                bag?.ShowMode(2);
                break;
            default:
                ui.ShowPanel<ItemDropPathPanel>(ItemDropPathPanel.PanelNameConst, p => p.InitInfo(2002002), E_UI_Layer.Top);
                break;
        }
    }

    static ItemInfo? Stack(int id) => PlayerInfoMgr.GetInstance().comsume.GetValueOrDefault(id);
}

/// <summary>Builds the item screens' gallery page.</summary>
public static class ItemsGallery
{
    public static void Build(Transform page)
    {
        if (TreasureGalleryTour.Chosen is >= 0 and var view)
        {
            // The setting names a view of the treasure screen: that view instead of the tour.
            page.gameObject.AddComponent<TreasureGalleryTour>().view = view;
            return;
        }
        if (PlayerInfoMgr.GetInstance().PlayerEquips.Count < LongGameBag.Pieces)
            LongGameBag.Fill();
        var caption = UIBuild.Box("caption", page, new System.Numerics.Vector2(672, 120), new System.Numerics.Vector2(0, -100), new System.Numerics.Vector2(0.5f, 1));
        UIBuild.AddText(caption, "背包、套装筛选、装备对比、道具详情、批量使用、获取途径\n依次打开一遍", 24, Game.art.GamePalette.TextLight);
        page.gameObject.AddComponent<ItemsGalleryTour>();
    }
}
