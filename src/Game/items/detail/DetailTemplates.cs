using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the two item detail pop-ups and of the where-to-obtain guide with its row.</summary>
public static class DetailTemplates
{
    /// <summary>The top edge of the detail pop-ups, whatever the size of their ground.</summary>
    const float Top = 260;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + ItemBagDetailInfo.PanelNameConst, () => BuildDetail<ItemBagDetailInfo>(ItemBagDetailInfo.PanelNameConst));
        res.RegisterTemplate(ResMgr.Panel_Url + ItemDetailInfo.PanelNameConst, () => BuildDetail<ItemDetailInfo>(ItemDetailInfo.PanelNameConst));
        res.RegisterTemplate(ResMgr.Panel_Url + ItemDropPathPanel.PanelNameConst, BuildDropPath);
        res.RegisterTemplate(ResMgr.Panel_Url + ItemDropPathSub.ResName, BuildDropPathSub);
    }

    /// <summary>
    /// A detail pop-up: three grounds of one width (small without actions, middle with one
    /// action, big with the sale block), all hanging from the same top; the ribbon, close button,
    /// picture, name, count and description over them; the action blocks at the foot.
    /// </summary>
    static GameObject BuildDetail<T>(string name) where T : BasePanel, new()
    {
        var root = ItemsLook.Root<T>(name, veil: true);
        var nodes = new List<GameObject>
        {
            Ground(root.transform, ItemDetailRules.SmallBg, 420),
            Ground(root.transform, ItemDetailRules.MidBg, 520),
            Ground(root.transform, ItemDetailRules.BigBg, 560),
        };
        var t = root.transform;
        ItemsLook.Title(t, Top, "物品详情");
        ItemsLook.Close(t, new Vector2(320 - 16, Top - 16));
        const float left = -320 + 36;
        ItemsLook.ItemPicture(t, "itemquality", "itemicon", new Vector2(left + 50, Top - 150));
        ItemsLook.Label(t, "itemname", new Vector2(400, 36), new Vector2(left + 124 + 200, Top - 128), 26, GamePalette.GoldLight);
        ItemsLook.Label(t, "itemnum", new Vector2(400, 30), new Vector2(left + 124 + 200, Top - 172), 20, GamePalette.TextMuted);
        var desc = ItemsLook.Label(t, "desc", new Vector2(568, 180), new Vector2(0, Top - 320), 24, GamePalette.TextLight, TextAnchor.UpperLeft);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;

        var foot = Top - 520 + 36 + 32;
        nodes.Add(Block(t, ItemDetailRules.OnlyUse, foot, ("btn_use1", "使用", true)));
        nodes.Add(Block(t, ItemDetailRules.SaleUse, Top - 560 + 36 + 32, ("btn_sale2", "出售", false), ("btn_use2", "使用", true)));
        nodes.Add(Block(t, ItemDetailRules.OnlySale, Top - 560 + 36 + 32, ("btn_sale1", "出售", false)));
        nodes.Add(Block(t, ItemDetailRules.Compose, foot, ("btn_compase", "合成", true)));
        root.AddComponent<SheetShow>().objs = nodes;
        return root;
    }

    static GameObject Ground(Transform parent, string name, float height)
    {
        var box = UIBuild.Box(name, parent, new Vector2(640, height), new Vector2(0, Top - height / 2));
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        return box;
    }

    /// <summary>A block of buttons side by side, 40 apart, centred at y.</summary>
    static GameObject Block(Transform parent, string name, float y, params (string name, string caption, bool main)[] buttons)
    {
        var block = UIBuild.Box(name, parent, new Vector2(568, 64), new Vector2(0, y));
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) / 2f) * 220;
            ItemsLook.Button(block.transform, buttons[i].name, buttons[i].caption, new Vector2(x, 0), buttons[i].main);
        }
        return block;
    }

    /// <summary>The guide: the missing item with its count, then one row per place it comes from.</summary>
    static GameObject BuildDropPath()
    {
        var root = ItemsLook.Root<ItemDropPathPanel>(ItemDropPathPanel.PanelNameConst, veil: true);
        const float h = 820, top = h / 2;
        var box = ItemsLook.Dialog(root.transform, h, "获取途径");
        var t = box.transform;
        const float left = -320 + 36;
        ItemsLook.ItemPicture(t, "itemquality", "itemicon", new Vector2(left + 50, top - 150));
        ItemsLook.Label(t, "itemname", new Vector2(400, 36), new Vector2(left + 124 + 200, top - 128), 26, GamePalette.GoldLight);
        ItemsLook.Label(t, "itemnum", new Vector2(400, 30), new Vector2(left + 124 + 200, top - 172), 20, GamePalette.TextMuted);
        var area = ItemsLook.Inner(t, "list", new Vector2(568, h - 260), new Vector2(0, top - 220 - (h - 260) / 2));
        // The list sizes its content from the top down.
        var content = GameObject.CreateUI("content", area.transform);
        var crt = content.rectTransform!;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = Vector2.Zero;
        crt.anchoredPosition = new Vector2(0, -8);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(552, 120);
        grid.padding = new Padding(0, 0, 0, 0);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.spacing = new Vector2(0, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        return root;
    }

    /// <summary>A guide row, 552 × 120: the place's name and description at the left, its go button at the right.</summary>
    static GameObject BuildDropPathSub()
    {
        var root = GameObject.CreateUI(ItemDropPathSub.ResName);
        root.rectTransform!.sizeDelta = new Vector2(552, 120);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel", GamePalette.InkLight).raycastTarget = false;
        var row = root.AddComponent<ItemDropPathSub>();
        row._name = ItemsLook.Label(root.transform, "_name", new Vector2(340, 36), new Vector2(20 + 170, -36), 24, GamePalette.GoldLight, TextAnchor.MiddleLeft, new Vector2(0, 1));
        row.desc = ItemsLook.Label(root.transform, "desc", new Vector2(340, 30), new Vector2(20 + 170, -78), 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, new Vector2(0, 1));
        var go = ItemsLook.Button(root.transform, "btn_go", "前往", new Vector2(-20 - 60, 0), main: true, small: true, anchor: new Vector2(1, 0.5f));
        var load = go.AddComponent<ButtonItemLoad>();
        load.button = go.GetComponent<Button>();
        load.buttonImage = go.GetComponent<Image>();
        row.buttonItemLoad = load;
        return root;
    }
}
