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
        var bg = Plain("bg", root.transform, new Vector2(420, 52), Vector2.Zero, TipsStyle.Backing);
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

    /// <summary>A currency gain: the currency's icon and a gold "+" amount.</summary>
    static GameObject BuildMoney()
    {
        var root = Root("TipsMoney", new Vector2(280, 56), out var group);
        Plain("bg", root.transform, new Vector2(250, 46), new Vector2(10, 0), TipsStyle.BackingSoft);
        var tip = root.AddComponent<TipsMoney>();
        tip.icon = Plain("icon", root.transform, new Vector2(52, 52), new Vector2(-110, 0), Color.white);
        tip.num = Label("num", root.transform, new Vector2(200, 44), new Vector2(6, 0), "", 30, TipsStyle.MoneyGold, TextAnchor.MiddleLeft);
        tip.num.rectTransform.pivot = new Vector2(0, 0.5f);
        tip.num.rectTransform.anchoredPosition = new Vector2(-78, 0);
        tip.group = group;
        return root;
    }

    /// <summary>An item gain: the icon in its quality frame, the name, and a green "+" amount.</summary>
    static GameObject BuildReward()
    {
        var root = Root("TipsReward", new Vector2(380, 80), out var group);
        Plain("bg", root.transform, new Vector2(350, 72), new Vector2(10, 0), TipsStyle.BackingSoft);
        var tip = root.AddComponent<TipsReward>();
        tip.quality = Plain("quality", root.transform, new Vector2(72, 72), new Vector2(-142, 0), Color.white);
        tip.icon = Plain("icon", tip.quality.transform, new Vector2(60, 60), Vector2.Zero, Color.white);
        tip.itemname = Label("itemname", root.transform, new Vector2(260, 34), new Vector2(-96, 15), "", 24, TipsStyle.TextLight, TextAnchor.MiddleLeft);
        tip.itemname.rectTransform.pivot = new Vector2(0, 0.5f);
        tip.num = Label("num", root.transform, new Vector2(260, 32), new Vector2(-96, -17), "", 26, TipsStyle.Gain, TextAnchor.MiddleLeft);
        tip.num.rectTransform.pivot = new Vector2(0, 0.5f);
        tip.group = group;
        return root;
    }

    /// <summary>A gained attribute point: its icon and coloured name and amount.</summary>
    static GameObject BuildAttrDesc()
    {
        var root = Root("TipsAttrDesc", new Vector2(380, 52), out var group);
        Plain("bg", root.transform, new Vector2(350, 46), new Vector2(10, 0), TipsStyle.BackingSoft);
        var tip = root.AddComponent<TipsAttrDesc>();
        tip.attricon = Plain("attricon", root.transform, new Vector2(42, 42), new Vector2(-140, 0), Color.white);
        tip.attrdesc = Label("attrdesc", root.transform, new Vector2(290, 40), new Vector2(-110, 0), "", 24, TipsStyle.TextLight, TextAnchor.MiddleLeft);
        tip.attrdesc.rectTransform.pivot = new Vector2(0, 0.5f);
        tip.group = group;
        return root;
    }

    /// <summary>One line of an attribute-gain chain; its line component comes from the factory.</summary>
    static GameObject BuildAddAttr()
    {
        var root = Root("TipsAddAttr", new Vector2(380, 52), out var group);
        Plain("bg", root.transform, new Vector2(350, 46), new Vector2(10, 0), TipsStyle.BackingSoft);
        var line = UIBuild.Box("attrDesc", root.transform, new Vector2(380, 52), Vector2.Zero);
        Plain("attricon", line.transform, new Vector2(42, 42), new Vector2(-140, 0), Color.white);
        var desc = Label("attrdesc", line.transform, new Vector2(290, 40), new Vector2(-110, 0), "", 24, TipsStyle.Gain, TextAnchor.MiddleLeft);
        desc.rectTransform.pivot = new Vector2(0, 0.5f);
        var tip = root.AddComponent<TipsAddAttr>();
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
