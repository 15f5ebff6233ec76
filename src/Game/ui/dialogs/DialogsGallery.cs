using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class DialogsGallery
{
    /// <summary>A shop offer with five purchases a day.</summary>
    const int Offer = 20010102;

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var dialog = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + ShopBuyNumPanel.PanelNameConst)!;
        dialog.transform.SetParent(page, false);
        dialog.rectTransform!.StretchToParent();
        var panel = dialog.GetComponent<ShopBuyNumPanel>()!;
        ShowBuy(panel);

        // The forms, over the dialog's veil.
        Switch(page, "gallery_buy", "购买", new Vector2(-200, -60), () => ShowBuy(panel));
        Switch(page, "gallery_use", "使用", new Vector2(0, -60), () => ShowBag(panel, E_ItemClickType.Use));
        Switch(page, "gallery_sale", "出售", new Vector2(200, -60), () => ShowBag(panel, E_ItemClickType.Sale));
    }

    static void ShowBuy(ShopBuyNumPanel panel)
    {
        if (GameSheetMgr.dc_shopItem.TryGetValue(Offer, out var row))
            panel.InitInfo(row.ShopId, DailyInfoMgr.GetInstance().GetShopInfo(Offer), E_ItemClickType.Buy);
    }

    /// <summary>A stack the player holds that can be used from the bag.</summary>
    static void ShowBag(ShopBuyNumPanel panel, E_ItemClickType mode)
    {
        var stack = PlayerInfoMgr.GetInstance().comsume.Values.FirstOrDefault(s =>
            s.Num > 0 && GameSheetMgr.dc_itemInfo.TryGetValue(s.ID, out var row) && row.BagUseMaxNum > 0);
        if (stack != null)
            panel.InitInfo(stack, mode, null);
    }

    static void Switch(Transform page, string name, string caption, Vector2 pos, Action show)
    {
        var go = UIBuild.Box(name, page, new Vector2(180, 64), pos, new Vector2(0.5f, 1));
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
        go.AddComponent<Button>().onClick.AddListener(show);
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 26, GamePalette.TextLight);
    }
}
