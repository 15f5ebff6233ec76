using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the shop screen and its offer cell.</summary>
internal static class ShopTemplates
{
    /// <summary>The width of a screen's content: the screen less its margins.</summary>
    public const float Width = 720 - 2 * 24;

    public static readonly Vector2 CellSize = new(Width - 32, 132);

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ShopPanel.PanelNameConst, BuildShopPanel);
        world.Resources.RegisterTemplate(ShopPanel.CellPath, BuildCell);
    }

    /// <summary>The shop as a full screen on the top layer: the title (the shop's name), the close button and the shop's body.</summary>
    static GameObject BuildShopPanel()
    {
        var root = ScreenLook.FullScreen(ShopPanel.PanelNameConst, "商店");
        var body = UIBuild.Stretched("body", root.transform);
        body.rectTransform!.offsetMin = new Vector2(24, 24);
        body.rectTransform.offsetMax = new Vector2(-24, -112);
        var panel = AddBody(root, body.transform, 1280 - 24 - 112);
        panel.layer = E_UI_Layer.Top;
        return root;
    }

    /// <summary>
    /// The shop's body on host (a shop panel with its parts) inside parent, height high: part "items"
    /// (the rolled offers) over part "fresh" (the refresh price and button, the buy-all total and
    /// button); part "items2" (the fixed offers) over the whole height.
    /// </summary>
    public static ShopPanel AddBody(GameObject host, Transform parent, float height)
    {
        var sheet = host.AddComponent<SheetShow>();
        var panel = host.AddComponent<ShopPanel>();
        panel.sheetShow = sheet;
        const float bar = 150;

        var items = UIBuild.Stretched("items", parent);
        panel.content1 = ScreenLook.ScrollList("sv1", "content1", items.transform, new Vector2(Width, height - bar - 12), new Vector2(0, -(height - bar - 12) / 2), CellSize, new Vector2(0.5f, 1));

        var fresh = UIBuild.Box("fresh", parent, new Vector2(Width, bar), new Vector2(0, bar / 2), new Vector2(0.5f, 0));
        UIBuild.AddImage(fresh, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        panel.itemText = CostLine("itemText", fresh.transform, new Vector2(-90, 36));
        ScreenLook.Button("btnfresh", fresh.transform, "刷新", new Vector2(180, 64), new Vector2(Width / 2 - 110, 36), ScreenLook.Kind.Jade);
        panel.itemTextall = CostLine("itemTextall", fresh.transform, new Vector2(-90, -36));
        ScreenLook.Button("btnbuyall", fresh.transform, "一键购买", new Vector2(180, 64), new Vector2(Width / 2 - 110, -36));

        var items2 = UIBuild.Stretched("items2", parent);
        panel.content2 = ScreenLook.ScrollList("sv2", "content2", items2.transform, new Vector2(Width, height), new Vector2(0, -height / 2), CellSize, new Vector2(0.5f, 1));

        sheet.objs.AddRange([items, fresh, items2]);
        return panel;
    }

    /// <summary>A price as one line of text, left-aligned.</summary>
    static ConsumeItemText CostLine(string name, Transform parent, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(420, 40), pos);
        var t = UIBuild.AddText(UIBuild.Stretched("text", go.transform), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return go.AddComponent<ConsumeItemText>();
    }

    /// <summary>An offer row: the item cell, its name over the purchases left, the price, the buy button.</summary>
    static GameObject BuildCell()
    {
        var root = GameObject.CreateUI(ShopPanel.CellName);
        root.rectTransform!.sizeDelta = CellSize;
        ScreenLook.RowGround(root);
        var cell = root.AddComponent<ShopItemPrefab>();
        var item = CellTemplates.BuildItem<BaseItem>("bagItem", root.transform);
        var rt = item.gameObject.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        rt.anchoredPosition = new Vector2(20 + 50, 0);
        cell.bagItem = item;
        ScreenLook.Label("name", root.transform, new Vector2(220, 36), new Vector2(140 + 110, 22), 24, GamePalette.TextLight, anchor: new Vector2(0, 0.5f));
        ScreenLook.Label("limit", root.transform, new Vector2(220, 30), new Vector2(140 + 110, -22), 20, GamePalette.TextMuted, anchor: new Vector2(0, 0.5f));
        cell.consumeList = CostTemplates.AddConsumeList("consumeList", root.transform, new Vector2(CostTemplates.SmallCell, CostTemplates.SmallCell), new Vector2(CellSize.X / 2 - 140 - 60 - 20, 0), E_Consume_Type.SmallItem);
        ScreenLook.Button("btn_buy", root.transform, "购买", new Vector2(120, 52), new Vector2(CellSize.X / 2 - 80, 0));
        return root;
    }
}
