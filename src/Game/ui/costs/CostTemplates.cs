using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the cost lists and cost cells.</summary>
public static class CostTemplates
{
    public const string ConsumeBigItemName = "ConsumeBigItem";
    public const string ConsumeItemName = "ConsumeItem";
    public const string ConsumeTextName = "ConsumeText";

    /// <summary>The large cost cell (an item cell's size) and the small one.</summary>
    public const float BigCell = 100, SmallCell = 80;

    /// <summary>Space between the cells of a cost list.</summary>
    public const float Spacing = 10;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + ConsumeBigItemName, () => BuildCell(ConsumeBigItemName, BigCell));
        res.RegisterTemplate(ResMgr.Panel_Url + ConsumeItemName, () => BuildCell(ConsumeItemName, SmallCell));
        res.RegisterTemplate(ResMgr.Panel_Url + ConsumeTextName, BuildText);
    }

    /// <summary>
    /// A cost cell: the item picture inset 10 with its first character, the quality frame over it
    /// (the press target), the amount at the bottom right.
    /// </summary>
    static GameObject BuildCell(string name, float size)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = new Vector2(size, size);
        var inset = size / 10;
        var icon = UIBuild.AddImage(UIBuild.Inset("icon", root.transform, inset), null, GamePalette.InkLight);
        icon.raycastTarget = false;
        var glyph = UIBuild.AddText(UIBuild.Stretched("iconchar", icon.transform), "", size >= BigCell ? 30 : 26, GamePalette.TextLight);
        glyph.outlineColor = GamePalette.InkDeep;
        UIBuild.AddImage(UIBuild.Stretched("quality", root.transform), ResMgr.Item_Url + "q0", GamePalette.Ink);
        var amount = UIBuild.Inset("text", root.transform, 6);
        var t = UIBuild.AddText(amount, "", 20, GamePalette.TextLight, TextAnchor.LowerRight);
        t.outlineColor = GamePalette.InkDeep;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        root.AddComponent<ConsumeItem>();
        return root;
    }

    /// <summary>The one-line price: 24, light on dark, centred, as wide as a pop-up's content.</summary>
    static GameObject BuildText()
    {
        var root = GameObject.CreateUI(ConsumeTextName);
        root.rectTransform!.sizeDelta = new Vector2(560, 40);
        var t = UIBuild.AddText(UIBuild.Stretched("text", root.transform), "", 24, GamePalette.TextLight);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        root.AddComponent<ConsumeItemText>();
        return root;
    }

    /// <summary>
    /// A cost list for a screen's template: a row of the given size centred at pos whose cells
    /// line up from the middle, 10 apart.
    /// </summary>
    public static ConsumeList AddConsumeList(string name, Transform parent, Vector2 size, Vector2 pos, E_Consume_Type type)
    {
        var go = UIBuild.Box(name, parent, size, pos);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Spacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        var list = go.AddComponent<ConsumeList>();
        list.content = go.rectTransform;
        list.e_Consume_Type = type;
        return list;
    }
}
