using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The templates of the tips service: the floating tips and the dialog under "Prefab/UI/",
/// the damage numbers under "Prefab/Tips/".
/// </summary>
public static class TipsTemplates
{
    public static readonly string[] PanelTemplates = ["TipsText", "TipsMoney", "TipsReward", "TipsAttrDesc", "TipsAddAttr", "TipsPower", TipsPanel.PanelNameConst];

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsText", BuildText);
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsMoney", BuildMoney);
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsReward", BuildReward);
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsAttrDesc", BuildAttrDesc);
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsAddAttr", BuildAddAttr);
        res.RegisterTemplate(ResMgr.Panel_Url + "TipsPower", BuildPower);
        res.RegisterTemplate(ResMgr.Panel_Url + TipsPanel.PanelNameConst, TipsPanelTemplate.Build);
        TipsHurtTemplates.Register(world);
    }

    /// <summary>A text that stays readable over any battle: outlined, one line, never cut off.</summary>
    internal static Text Label(string name, Transform parent, Vector2 size, Vector2 pos, string text, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos), text, fontSize, color, align);
        t.outlineColor = TipsStyle.Outline;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.verticalOverflow = VerticalWrapMode.Overflow;
        return t;
    }

    /// <summary>A tip's root: a box of its size with a fading group.</summary>
    static GameObject Root(string name, Vector2 size, out CanvasGroup group)
    {
        var root = GameObject.CreateUI(name);
        var rt = root.rectTransform!;
        rt.sizeDelta = size;
        group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        return root;
    }

    static Image Plain(string name, Transform parent, Vector2 size, Vector2 pos, Color color)
    {
        var image = UIBuild.AddImage(UIBuild.Box(name, parent, size, pos), null, color);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A passing message on an ink banner with thin gold edges, sized to the text.</summary>
    static GameObject BuildText()
    {
        var root = Root("TipsText", new Vector2(640, 52), out var group);
        var bg = Plain("bg", root.transform, new Vector2(420, 52), Vector2.Zero, TipsStyle.Plate);
        EdgeLine(Plain("line_top", bg.transform, new Vector2(0, 2), Vector2.Zero, TipsStyle.GoldLine).rectTransform, top: true);
        EdgeLine(Plain("line_bottom", bg.transform, new Vector2(0, 2), Vector2.Zero, TipsStyle.GoldLine).rectTransform, top: false);
        var tip = root.AddComponent<TipsText>();
        tip.text = Label("text", root.transform, new Vector2(600, 40), Vector2.Zero, "", 24, Color.white);
        tip.group = group;
        tip.backing = bg.rectTransform;
        return root;
    }

    static void EdgeLine(RectTransform r, bool top)
    {
        r.anchorMin = new Vector2(0, top ? 1 : 0);
        r.anchorMax = new Vector2(1, top ? 1 : 0);
        r.pivot = new Vector2(0.5f, top ? 1 : 0);
        r.sizeDelta = new Vector2(0, 2);
        r.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Where the strip of a gain tip starts, left of the anchor, and how tall its rows are.</summary>
    const float StripLeft = -70;
    const float RowHeight = 50;

    /// <summary>The soft ink strip behind a gain, with a gold hairline under it; fitted to its texts when filled.</summary>
    static RectTransform Strip(Transform root)
    {
        var strip = Plain("bg", root, new Vector2(240, RowHeight - 4), Vector2.Zero, TipsStyle.BackingSoft).rectTransform;
        strip.pivot = new Vector2(0, 0.5f);
        strip.anchoredPosition = new Vector2(StripLeft, 0);
        EdgeLine(Plain("line", strip, new Vector2(0, 2), Vector2.Zero, TipsStyle.GoldLine.WithAlpha(0.5f)).rectTransform, top: false);
        return strip;
    }

    /// <summary>A text starting at x (left-pivoted), one row high.</summary>
    static Text RowText(string name, Transform root, float x, int size, Color color)
    {
        var t = Label(name, root, new Vector2(300, RowHeight - 8), Vector2.Zero, "", size, color, TextAnchor.MiddleLeft);
        t.rectTransform.pivot = new Vector2(0, 0.5f);
        t.rectTransform.anchoredPosition = new Vector2(x, 0);
        return t;
    }

    /// <summary>A square picture whose left edge is at x.</summary>
    static Image Square(string name, Transform parent, float x, float size) =>
        Plain(name, parent, new Vector2(size, size), new Vector2(x + size / 2, 0), Color.white);

    /// <summary>The item's first character on its tile, as every item cell shows it.</summary>
    static Text TileChar(Transform tile, int size)
    {
        var t = UIBuild.AddText(UIBuild.Stretched("char", tile), "", size, TipsStyle.TextLight);
        t.outlineColor = TipsStyle.Outline;
        return t;
    }

    /// <summary>A currency gain: the currency's tile and a gold "+" amount.</summary>
    static GameObject BuildMoney()
    {
        var root = Root("TipsMoney", new Vector2(300, RowHeight), out var group);
        var tip = root.AddComponent<TipsMoney>();
        tip.backing = Strip(root.transform);
        tip.icon = Square("icon", root.transform, StripLeft + 4, 42);
        tip.iconChar = TileChar(tip.icon.transform, 20);
        tip.num = RowText("num", root.transform, StripLeft + 54, 30, TipsStyle.MoneyGold);
        tip.group = group;
        return root;
    }

    /// <summary>An item gain: the tile in its quality frame, the name and a green "+" amount.</summary>
    static GameObject BuildReward()
    {
        var root = Root("TipsReward", new Vector2(360, RowHeight), out var group);
        var tip = root.AddComponent<TipsReward>();
        tip.backing = Strip(root.transform);
        tip.quality = Square("quality", root.transform, StripLeft + 2, 46);
        tip.icon = Plain("icon", tip.quality.transform, new Vector2(38, 38), Vector2.Zero, Color.white);
        tip.iconChar = TileChar(tip.icon.transform, 18);
        tip.itemname = RowText("itemname", root.transform, StripLeft + 56, 24, TipsStyle.TextLight);
        tip.num = RowText("num", root.transform, StripLeft + 56, 26, TipsStyle.Gain);
        tip.group = group;
        return root;
    }

    /// <summary>A gained attribute point: its badge and coloured name and amount.</summary>
    static GameObject BuildAttrDesc()
    {
        var root = Root("TipsAttrDesc", new Vector2(340, RowHeight), out var group);
        var tip = root.AddComponent<TipsAttrDesc>();
        tip.backing = Strip(root.transform);
        tip.attricon = Square("attricon", root.transform, StripLeft + 6, 38);
        tip.attrdesc = RowText("attrdesc", root.transform, StripLeft + 52, 24, TipsStyle.TextLight);
        tip.group = group;
        return root;
    }

    /// <summary>One line of an attribute-gain chain; its line component comes from the factory.</summary>
    static GameObject BuildAddAttr()
    {
        var root = Root("TipsAddAttr", new Vector2(340, RowHeight), out var group);
        var tip = root.AddComponent<TipsAddAttr>();
        tip.backing = Strip(root.transform);
        var line = UIBuild.Stretched("attrDesc", root.transform);
        Square("attricon", line.transform, StripLeft + 6, 38);
        tip.fitText = RowText("attrdesc", line.transform, StripLeft + 52, 24, TipsStyle.Gain);
        tip.attrDesc = CommonTipsMgr.GetInstance().AttrLineFactory(line);
        tip.group = group;
        return root;
    }

    /// <summary>The combat-power count-up: "战力" and a large gold number on a ribbon.</summary>
    static GameObject BuildPower()
    {
        var root = Root("TipsPower", new Vector2(440, 96), out var group);
        var bg = UIBuild.AddImage(UIBuild.Box("bg", root.transform, new Vector2(440, 84), Vector2.Zero), ResMgr.Common_Url + "title_ribbon", TipsStyle.Backing);
        bg.raycastTarget = false;
        var tip = root.AddComponent<TipsPower>();
        var label = Label("label", root.transform, new Vector2(100, 50), new Vector2(-120, 0), "战力", 32, TipsStyle.Title);
        label.fontStyle = FontStyle.Bold;
        tip.text = Label("text", root.transform, new Vector2(260, 60), new Vector2(-60, 0), "0", 44, TipsStyle.MoneyGold, TextAnchor.MiddleLeft);
        tip.text.rectTransform.pivot = new Vector2(0, 0.5f);
        tip.text.fontStyle = FontStyle.Bold;
        tip.text.outlineColor = TipsStyle.CritOutline;
        tip.text.outlineWidth = 3;
        tip.group = group;
        return root;
    }
}
