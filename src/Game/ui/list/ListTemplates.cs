using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the grid list and virtual scroll view: a text row and a stack slot.</summary>
public static class ListTemplates
{
    /// <summary>Height of a one-line row.</summary>
    public const float RowHeight = 80;

    /// <summary>Side of a stack slot.</summary>
    public const float SlotSize = 100;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ListTextRow.ResName, TextRow);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ListItemSlot.ResName, ItemSlot);
    }

    static GameObject TextRow()
    {
        var root = GameObject.CreateUI(ListTextRow.ResName);
        root.rectTransform!.sizeDelta = new Vector2(600, RowHeight);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkLight).raycastTarget = false;
        var label = UIBuild.Stretched("label", root.transform);
        label.rectTransform!.offsetMin = new Vector2(20, 0);
        label.rectTransform.offsetMax = new Vector2(-20, 0);
        UIBuild.AddText(label, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        root.AddComponent<ListTextRow>();
        return root;
    }

    static GameObject ItemSlot()
    {
        var root = GameObject.CreateUI(ListItemSlot.ResName);
        var rt = root.rectTransform!;
        // Placed by its top-left corner.
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(SlotSize, SlotSize);
        UIBuild.AddImage(UIBuild.Stretched("frame", root.transform), ResMgr.Item_Url + "q0", GamePalette.InkLight).raycastTarget = false;
        var name = UIBuild.Inset("name", root.transform, 8);
        var nameText = UIBuild.AddText(name, "", 18, GamePalette.TextLight);
        nameText.outlineColor = GamePalette.InkDeep;
        var num = UIBuild.Box("num", root.transform, new Vector2(80, 26), new Vector2(-8, 8), new Vector2(1, 0));
        num.rectTransform!.pivot = new Vector2(1, 0);
        var numText = UIBuild.AddText(num, "", 20, GamePalette.TextLight, TextAnchor.LowerRight);
        numText.outlineColor = GamePalette.InkDeep;
        root.AddComponent<ListItemSlot>();
        return root;
    }
}
