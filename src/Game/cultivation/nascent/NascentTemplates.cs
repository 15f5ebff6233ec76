/*
 * Builds the nascent soul's three screens in code: the tab sheet, the refine pop-up and the cap
 * pop-up. BuildSheet hangs a finished sheet under the given parent, while Register files the
 * pop-up builders as templates under the names AttrReamlBaby passes to ShowPanel. Each builder
 * adds the screen's component, then creates its labels, cost list and buttons, and stores in
 * fields the parts that the component does not look up by name. The tab's buttons get their
 * handlers here; the pop-ups' buttons are only named, and their panels' OnClick switches on those
 * names.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The nascent-soul tab sheet of the character sheet, its refine pop-up and its cap pop-up.</summary>
public static class NascentTemplates
{
    /// <summary>
    /// The middle of the parent's top and bottom edges: a negative y goes down from Top, a positive
    /// y goes up from Bottom.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);

    /// <summary>Attribute rows of a pop-up's two columns (the pop-up's content is 568 wide).</summary>
    static readonly Vector2 PopupRow = new(272, 48);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        // The key joins the panel url and the constant that Refine and OpenCap hand to ShowPanel,
        // so the constant must be changed for both sides at once.
        res.RegisterTemplate(ResMgr.Panel_Url + AttrReamlBaby.UpPanelName, BuildRefine);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrReamlBaby.UpTimeName, BuildCap);
    }

    /// <summary>
    /// The sheet "reamlbaby": the refine count, the soul's ten values in two columns, the cost of
    /// the next refine, and the cap, refine and root buttons.
    /// </summary>
    public static GameObject BuildSheet(Transform parent)
    {
        var sheet = UIBuild.Stretched("reamlbaby", parent);
        // The component exists before its fields are filled, and Redraw tests each of them for
        // null, so a draw in between skips the parts not yet built.
        var tab = sheet.AddComponent<AttrReamlBaby>();
        CultivationLook.Label("heading", sheet.transform, new Vector2(600, 40), new Vector2(0, -70), "元婴五行", 26, GamePalette.GoldLight, anchor: Top);
        tab.times = CultivationLook.Label("times", sheet.transform, new Vector2(600, 36), new Vector2(0, -112), "", 24, GamePalette.TextLight, anchor: Top);
        // Ten values in two columns make five rows. The height is 5 * 56 + 24 = 304 and 152 is
        // half of it, so with a centred pivot the grid runs from -150 down to -454 and ends above
        // the cost caption at -500.
        tab.content = ScreenLook.Grid("content", sheet.transform, new Vector2(672, 5 * 56 + 24), new Vector2(0, -150 - 152), AttrTemplates.RowSize, 2, Top);
        CultivationLook.Label("costcaption", sheet.transform, new Vector2(600, 32), new Vector2(0, -500), "凝练消耗", 20, GamePalette.TextMuted, anchor: Top);
        tab.consumeList = CostTemplates.AddConsumeList("consumeList", sheet.transform, new Vector2(600, 100), Vector2.Zero, E_Consume_Type.BigItem);
        // AddConsumeList is given no anchor, only a zero position, so the list is placed under the
        // top edge in a second step.
        Anchor(tab.consumeList.gameObject, Top, new Vector2(0, -576));
        var note = CultivationLook.Label("note", sheet.transform, new Vector2(600, 60), new Vector2(0, -690), "每次凝练随机获得五行能量，确认后注入元婴", 20, GamePalette.TextMuted, anchor: Top);
        note.horizontalOverflow = HorizontalWrapMode.Wrap;
        CultivationLook.Press(CultivationLook.Button("btn_addtime", sheet.transform, new Vector2(-220, 150), "提升上限", gold: false, anchor: Bottom), tab.OpenCap);
        var ok = CultivationLook.Button("btn_ok", sheet.transform, new Vector2(0, 150), NascentRules.CaptionRefine, captionName: "btn_ok_name", anchor: Bottom);
        // The lambda drops the RefineOutcome, since the tab has already reacted to it inside
        // Refine.
        CultivationLook.Press(ok, () => tab.Refine());
        // The child's name must equal the captionName given to the button above. Redraw writes
        // this text, which changes to the activation caption when the next press would activate
        // the root.
        tab.btn_ok_name = ok.transform.Find("btn_ok_name")!.gameObject.GetComponent<Text>();
        CultivationLook.Press(CultivationLook.Button("btn_linggen", sheet.transform, new Vector2(220, 150), "灵根", gold: false, anchor: Bottom), tab.OpenRoot);
        return sheet;
    }

    /// <summary>
    /// The refine pop-up. Its veil does not close it: a paid roll is only dropped by the close
    /// button, never by a stray tap beside the box.
    /// </summary>
    static GameObject BuildRefine()
    {
        var root = UIBuild.Stretched(AttrReamlBaby.UpPanelName);
        var panel = root.AddComponent<AttrReamlBabyAttrUpPanel>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 720, "元婴凝练");
        // Popup must have made a child named PanelMask, or this line throws. Under its new name
        // the veil no longer matches code that goes by PanelMask, which keeps a tap beside the box
        // from dropping the roll.
        root.transform.Find("PanelMask")!.gameObject.name = "veil";
        // Left empty because Draw finds it by the name "times" and fills it. The name is also in
        // RequiredControls, so the two must stay equal.
        CultivationLook.Label("times", box.transform, new Vector2(568, 36), new Vector2(0, -112), "", 24, GamePalette.TextLight, anchor: Top);
        // Two cells of 272 take 544 of the 568, leaving 24 for spacing.
        panel.content = ScreenLook.Grid("content", box.transform, new Vector2(568, 5 * 56 + 24), new Vector2(0, -148 - 152), PopupRow, 2, Top);
        CultivationLook.Label("costcaption", box.transform, new Vector2(568, 30), new Vector2(0, -484), "再次凝练消耗", 20, GamePalette.TextMuted, anchor: Top);
        panel.itemText = CostTemplates.AddConsumeList("itemText", box.transform, new Vector2(568, 40), Vector2.Zero, E_Consume_Type.OnlyText);
        Anchor(panel.itemText.gameObject, Top, new Vector2(0, -530));
        // The caption has its own name because Draw rewrites it, and the button's name is the case
        // that runs More.
        CultivationLook.Button("btn_more", box.transform, new Vector2(-110, 80), NascentRules.CaptionRefine, gold: false, captionName: "btn_more_name", anchor: Bottom);
        // Draw greys this button once the roll is confirmed, and recolours its caption only if it
        // finds a child named "label".
        CultivationLook.Button("btn_ok", box.transform, new Vector2(110, 80), "确认", anchor: Bottom);
        return root;
    }

    /// <summary>The cap pop-up: this step beside the next, the refine costs, the raise's cost and button.</summary>
    static GameObject BuildCap()
    {
        var root = UIBuild.Stretched(AttrReamlBaby.UpTimeName);
        var panel = root.AddComponent<AttrReamlBabyUpTime>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 640, "凝练上限");
        var t = box.transform;
        // With centred pivots the columns run from -280 to -20 and from 20 to 280, so the 40 wide
        // arrows exactly fill the gap between them.
        CultivationLook.Label("nowcaption", t, new Vector2(260, 32), new Vector2(-150, -116), "当前", 20, GamePalette.TextMuted, anchor: Top);
        CultivationLook.Label("nextcaption", t, new Vector2(260, 32), new Vector2(150, -116), "提升后", 20, GamePalette.TextMuted, anchor: Top);
        // This label and the other empty ones below carry the keys of NascentRules.CapTexts as
        // names. Draw matches them by name and skips a key without a control, so a renamed label
        // would stay blank.
        CultivationLook.Label("maxnow", t, new Vector2(260, 36), new Vector2(-150, -156), "", 24, GamePalette.TextLight, anchor: Top);
        CultivationLook.Label("arrow1", t, new Vector2(40, 36), new Vector2(0, -156), "→", 26, GamePalette.Gold, anchor: Top);
        CultivationLook.Label("maxnext", t, new Vector2(260, 36), new Vector2(150, -156), "", 24, GamePalette.TextGain, anchor: Top);
        CultivationLook.Label("effectup", t, new Vector2(260, 36), new Vector2(-150, -200), "", 24, GamePalette.TextLight, anchor: Top);
        CultivationLook.Label("arrow2", t, new Vector2(40, 36), new Vector2(0, -200), "→", 26, GamePalette.Gold, anchor: Top);
        CultivationLook.Label("effectupnext", t, new Vector2(260, 36), new Vector2(150, -200), "", 24, GamePalette.TextGain, anchor: Top);
        // These two lines show what a refine costs, as text from the tier table; the price of the
        // raise itself is the list further down.
        CultivationLook.Label("consumenow", t, new Vector2(568, 34), new Vector2(0, -256), "", 20, GamePalette.TextMuted, anchor: Top);
        CultivationLook.Label("consumenext", t, new Vector2(568, 34), new Vector2(0, -292), "", 20, GamePalette.TextMuted, anchor: Top);
        CultivationLook.Label("costcaption", t, new Vector2(568, 30), new Vector2(0, -340), "提升消耗", 20, GamePalette.TextMuted, anchor: Top);
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", t, new Vector2(568, 100), Vector2.Zero, E_Consume_Type.BigItem);
        Anchor(panel.consumeList.gameObject, Top, new Vector2(0, -420));
        CultivationLook.Button("btn_ok", t, new Vector2(0, 80), "提升", anchor: Bottom);
        return root;
    }

    static void Anchor(GameObject go, Vector2 anchor, Vector2 pos)
    {
        // Minimum and maximum anchor are the same point, so the object keeps its own size instead
        // of stretching, and the position counts from that point.
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
    }
}
