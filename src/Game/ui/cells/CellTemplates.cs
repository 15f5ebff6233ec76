using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the item cells and one-line cells.</summary>
public static class CellTemplates
{
    public const string BaseItem = "BaseItem";
    public const string BaseClickItem = "BaseClickItem";
    public const string BagItem = "BagItem";
    public const string BlessItem = "BlessItem";
    public const string OnlyDesc = "OnlyDesc";

    /// <summary>The side of an item cell.</summary>
    public const float CellSize = 100;

    /// <summary>The outline of counts and labels on item pictures.</summary>
    public static readonly Color Outline = new(0.03f, 0.03f, 0.05f, 0.92f);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + BaseItem, () => BuildItem<BaseItem>(BaseItem).gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + BaseClickItem, () => BuildItem<BaseClickItem>(BaseClickItem).gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + BagItem, BuildBagItem);
        res.RegisterTemplate(ResMgr.Panel_Url + BlessItem, BuildBlessItem);
        res.RegisterTemplate(ResMgr.Panel_Url + OnlyDesc, BuildOnlyDesc);
    }

    /// <summary>
    /// An item cell of 100 × 100: the picture inset 10 with its character, the quality frame over
    /// it, the label top-left and the count bottom-right. Starts as an empty slot.
    /// </summary>
    public static T BuildItem<T>(string name, Transform? parent = null) where T : BaseItem, new()
    {
        var root = GameObject.CreateUI(name, parent);
        root.rectTransform!.sizeDelta = new Vector2(CellSize, CellSize);
        var cell = root.AddComponent<T>();

        var pic = UIBuild.Inset("ItemPic", root.transform, 10);
        cell.ItemPic = pic.AddComponent<Image>();
        cell.ItemChar = OutlinedText(UIBuild.Stretched("char", pic.transform), 30, GamePalette.TextLight, TextAnchor.MiddleCenter);

        var frame = UIBuild.Stretched("ItemQuality", root.transform);
        cell.ItemQuality = UIBuild.AddImage(frame, ResMgr.Item_Url + "q0", GamePalette.InkDeep);
        cell.ItemQuality.raycastTarget = false;

        cell.ItemStage = OutlinedText(UIBuild.Box("ItemStage", root.transform, new Vector2(84, 24), new Vector2(50, -20), new Vector2(0, 1)),
            18, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        cell.ItemNum = OutlinedText(UIBuild.Box("ItemNum", root.transform, new Vector2(88, 26), new Vector2(-52, 20), new Vector2(1, 0)),
            20, GamePalette.TextLight, TextAnchor.MiddleRight);

        pic.SetActive(false);
        cell.ItemNum.gameObject.SetActive(false);
        cell.ItemStage.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>A bag cell: an item cell with the new mark top-right and the smelting mark over it.</summary>
    static GameObject BuildBagItem()
    {
        var cell = BuildItem<BagItem>(BagItem);
        var mark = UIBuild.Stretched("ItemRonglian", cell.transform);
        cell.ItemRonglian = UIBuild.AddImage(mark, ResMgr.Common_Url + "frame_gold", GamePalette.Gold);
        cell.ItemRonglian.raycastTarget = false;
        var isNew = UIBuild.Box("New", cell.transform, new Vector2(34, 26), new Vector2(-19, -15), new Vector2(1, 1));
        cell.New = UIBuild.AddImage(isNew, ResMgr.Common_Url + "btn_red", GamePalette.Cinnabar);
        cell.New.raycastTarget = false;
        OutlinedText(UIBuild.Stretched("text", isNew.transform), 18, GamePalette.TextLight, TextAnchor.MiddleCenter).text = "新";
        mark.SetActive(false);
        isNew.SetActive(false);
        return cell.gameObject;
    }

    /// <summary>A wheel prize cell: an item cell with a veil over a prize already won.</summary>
    static GameObject BuildBlessItem()
    {
        var cell = BuildItem<BlessItem>(BlessItem);
        var got = UIBuild.Inset("IsGet", cell.transform, 6);
        cell.IsGet = UIBuild.AddImage(got, ResMgr.Common_Url + "mask", GamePalette.Mask);
        cell.IsGet.raycastTarget = false;
        got.SetActive(false);
        return cell.gameObject;
    }

    /// <summary>A one-line list row: 680 × 80, text 24 from 20 in.</summary>
    static GameObject BuildOnlyDesc()
    {
        var root = GameObject.CreateUI(OnlyDesc);
        root.rectTransform!.sizeDelta = new Vector2(680, 80);
        var cell = root.AddComponent<OnlyDesc>();
        var text = UIBuild.Stretched("text", root.transform);
        text.rectTransform!.offsetMin = new Vector2(20, 0);
        text.rectTransform.offsetMax = new Vector2(-20, 0);
        cell.text = UIBuild.AddText(text, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        return root;
    }

    /// <summary>A one-line text with the dark outline that keeps it legible over pictures.</summary>
    public static Text OutlinedText(GameObject go, int size, Color color, TextAnchor align)
    {
        var t = UIBuild.AddText(go, "", size, color, align);
        t.outlineColor = Outline;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }
}
