using Engine;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The gallery page of the item screens over the bag of a long game: it opens the bag, then
/// every 30 frames the next screen (the suit filter, a piece's comparison, a bag item's detail,
/// the quantity dialog, the where-to-obtain guide), and starts over.
/// </summary>
public sealed class ItemsGalleryTour : Behaviour
{
    public const int FramesPerScreen = 30;

    static readonly string[] Panels =
        [BagPanel.PanelNameConst, BagSuitPanel.PanelNameConst, EquipInfoPanel.PanelNameConst, ItemBagDetailInfo.PanelNameConst, ShopBuyNumPanel.PanelNameConst, ItemDropPathPanel.PanelNameConst];

    int frame;

    protected override void Update()
    {
        if (frame++ % FramesPerScreen == 0)
            Show(frame / FramesPerScreen % Panels.Length);
    }

    static void Show(int screen)
    {
        var ui = UIMgr.GetInstance();
        foreach (var name in Panels)
            if (name != BagPanel.PanelNameConst)
                ui.HidePanel(name);
        var info = PlayerInfoMgr.GetInstance();
        ui.e_UI_State = E_UI_State.Bag;
        switch (screen)
        {
            case 0:
                ui.ShowPanel<BagPanel>(BagPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case 1:
                ui.ShowPanel<BagSuitPanel>(BagSuitPanel.PanelNameConst, null, E_UI_Layer.Top);
                break;
            case 2:
                // A bag piece of a slot that is worn: both halves.
                var piece = info.PlayerEquips.Where(p => EquipRules.WornInSlot(p) != null).OrderByDescending(p => p.Quality).FirstOrDefault();
                if (piece != null)
                    ItemDetails.Open(ItemDetails.EquipInfoPanel, piece);
                break;
            case 3:
                if (Stack(3002001) is { } pill)
                    ItemDetails.Open(ItemDetails.ItemBagDetailInfo, pill);
                break;
            case 4:
                if (Stack(2001002) is { } pouch)
                    ui.ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst, p => p.InitInfo(pouch, E_ItemClickType.Use, null), E_UI_Layer.Top);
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
        if (PlayerInfoMgr.GetInstance().PlayerEquips.Count < LongGameBag.Pieces)
            LongGameBag.Fill();
        page.gameObject.AddComponent<ItemsGalleryTour>();
    }
}
