/*
 * Builds the widget trees of the character sheet and its pop-ups in code, with no stored layout
 * behind them. Register hands the builder methods to the world's resources under ResMgr.Panel_Url
 * plus a panel or cell name, and passes on to the template classes of the neighbouring screens. A
 * builder makes a root named after its template, adds the panel or cell component, then either
 * stores child widgets in that component's fields or leaves them reachable by name, so child names
 * matter as much as fields. BuildAttrPanel also calls the sheet builders directly, since the tab
 * sheets are parts of its tree and not templates.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.cultivation;

/// <summary>Templates of the character sheet, its realm tab and the cultivation pop-ups.</summary>
public static class CultivationTemplates
{
    /// <summary>
    /// Offsets from Top are negative to go down, offsets from Bottom positive to go up, and they
    /// measure to the element's centre unless its pivot is changed. A grid 808 high whose upper
    /// edge should lie 140 under the parent's top is therefore placed at -140 - 404 = -544.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0);

    /// <summary>
    /// Passes the builders as delegates, not finished objects. The keys must equal the path a
    /// caller loads: Panel_Url followed by the constant of the panel or cell class, which the
    /// builders also use as the root's name.
    /// </summary>
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + AttrPanel.PanelNameConst, BuildAttrPanel);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrMainDesc.TemplateName, BuildAttrMainDesc);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrReamlUpItem.TemplateName, BuildStageItem);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrPanelSpeed.PanelNameConst, BuildSpeed);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrDetailsPanel.PanelNameConst, BuildPoints);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrLingGen.PanelNameConst, BuildLingGen);
        res.RegisterTemplate(ResMgr.Panel_Url + AttrLingGenSkill.TemplateName, BuildLingGenSkill);
        res.RegisterTemplate(ResMgr.Panel_Url + LingGenReset.PanelNameConst, BuildLingGenReset);
        RebirthTemplates.Register(world);
        MeditationTemplates.Register(world);
        NascentTemplates.Register(world);
        SpiritTemplates.Register(world);
    }

    /// <summary>
    /// The character sheet, full screen: title, four tabs under it, the tab sheets below
    /// (all attributes, meditation, realm, nascent soul).
    /// </summary>
    static GameObject BuildAttrPanel()
    {
        var root = UIBuild.Stretched(AttrPanel.PanelNameConst);
        var panel = root.AddComponent<AttrPanel>();
        panel.layer = E_UI_Layer.Top;
        CultivationLook.FullScreen(root, AttrPanel.Title);

        // The bar is centred 118 under the top edge and is 56 high, so it covers 90 to 146.
        var bar = UIBuild.Box("tabs", root.transform, new Vector2(672, 56), new Vector2(0, -118), Top);
        var group = bar.AddComponent<SelectGroup>();
        for (var i = 0; i < AttrPanel.Tabs.Length; i++)
        {
            // The tab buttons are copies of a shared template, so that template has to be
            // available by the time this builder runs; the null-forgiving mark only silences the
            // compiler, and a missing one would fail on the next line.
            var tab = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + TabTemplates.GroupSubSelectHideName)!;
            tab.name = AttrPanel.Tabs[i].button;
            tab.transform.SetParent(bar.transform, false);
            var rt = tab.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            // Centres exactly four tabs: i - 1.5 gives x = -234, -78, 78 and 234. Another number
            // of tabs needs another middle value, (count - 1) / 2.
            rt.anchoredPosition = new Vector2((i - 1.5f) * 156, 0);
            group.objs.Add(tab);
        }
        panel.reaml_selectGroup = group;

        // The sheets fill the screen under the tabs, 24 from the edges.
        var sheets = UIBuild.Box("sheets", root.transform, new Vector2(672, 1096), new Vector2(0, -68));
        // The box reaches 548 + 68 = 616 below the centre and 480 above it. With the margin of 24
        // that fits a screen of 720 × 1280, where its top lies 160 down, 14 under the tab bar.
        var show = sheets.AddComponent<SheetShow>();
        panel.sheetShow = show;
        // No key ties a sheet to its tab here, just its position in objs, so these four calls have
        // to stay in the order of AttrPanel.Tabs.
        show.objs.Add(BuildAllAttrSheet(sheets.transform));
        show.objs.Add(MeditationTemplates.BuildSheet(sheets.transform));
        show.objs.Add(BuildRealmSheet(sheets.transform));
        show.objs.Add(NascentTemplates.BuildSheet(sheets.transform));
        return root;
    }

    /// <summary>
    /// Builds the sheet of all attributes: stage marks, a two-column grid for the attribute rows
    /// and a line of four buttons at the bottom.
    /// </summary>
    static GameObject BuildAllAttrSheet(Transform parent)
    {
        var sheet = UIBuild.Stretched("reamlattr", parent);
        var allAttr = sheet.AddComponent<AttrPanelAllAttr>();
        allAttr.marks = CultivationLook.StageMarks(sheet.transform, -84);
        // Room for 14 lines of rows at a pitch of 56, plus 24, makes 808, and 404 is half of it.
        // The grid thus runs from 140 to 948 under the sheet's top and stays clear of the buttons.
        allAttr.content = ScreenLook.Grid("content", sheet.transform, new Vector2(672, 14 * 56 + 24), new Vector2(0, -140 - 404), AttrTemplates.RowSize, 2, Top);
        (string name, string caption)[] buttons = [("btn_addlittle", "加点"), ("btn_danyaoattr", "丹药"), ("btn_yuanshen", "元神"), ("btn_zhuanshen", "转生")];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The copy gives each lambda its own name. A for loop has a single i, which is 4 once
            // the loop ends, so reading buttons[i] inside the lambda would run past the array on a
            // press.
            var name = buttons[i].name;
            CultivationLook.Press(CultivationLook.Button(name, sheet.transform, new Vector2((i - 1.5f) * 160, 70), buttons[i].caption, i == 0, small: true, anchor: Bottom),
                () => allAttr.Press(name));
        }
        return sheet;
    }

    /// <summary>
    /// Builds the realm sheet as a stack measured from the top: stages 130 to 314, chance 330 to
    /// 370, attributes 390 to 694, caption 714 to 746, cost 756 to 856. Changing the height of one
    /// part means moving those under it.
    /// </summary>
    static GameObject BuildRealmSheet(Transform parent)
    {
        var sheet = UIBuild.Stretched("reamlup", parent);
        var realm = sheet.AddComponent<AttrReamlUp>();
        realm.marks = CultivationLook.StageMarks(sheet.transform, -84);
        // Two rows of five stages, 2 × 80 + 24 = 184 high with 92 as its half. The cell size 120 ×
        // 72 repeats the root size set in BuildStageItem, so change both together.
        realm.content = ScreenLook.Grid("content", sheet.transform, new Vector2(672, 2 * 80 + 24), new Vector2(0, -130 - 92), new Vector2(120, 72), 5, Top);
        realm.chance = CultivationLook.Label("chance", sheet.transform, new Vector2(600, 40), new Vector2(0, -350), "", 26, GamePalette.GoldLight, anchor: Top);
        realm.content_attr = ScreenLook.Grid("content_attr", sheet.transform, new Vector2(672, 5 * 56 + 24), new Vector2(0, -390 - 152), AttrTemplates.RowSize, 2, Top);
        CultivationLook.Label("costcaption", sheet.transform, new Vector2(600, 32), new Vector2(0, -730), "消耗", 20, GamePalette.TextMuted, anchor: Top);
        // The position given here is provisional: the list is created first and then moved by
        // Anchor, which ties it to the sheet's top edge.
        realm.consumeList = CostTemplates.AddConsumeList("consumeList", sheet.transform, new Vector2(600, 100), new Vector2(0, 0), E_Consume_Type.BigItem);
        Anchor(realm.consumeList.gameObject, Top, new Vector2(0, -806));
        var ok = CultivationLook.Button("btn_ok", sheet.transform, new Vector2(-110, 150), "修炼", captionName: "btn_ok_name", anchor: Bottom);
        CultivationLook.Press(ok, () => realm.ReamlLevelUp());
        // Finds the caption by the captionName passed to Button above. If the two strings differ,
        // Find yields nothing and building the panel fails here.
        realm.btn_ok_name = ok.transform.Find("btn_ok_name")!.gameObject.GetComponent<Text>();
        realm.badge = RedPointDot.AddNode(ok, E_RedPonit_Fun.CheckItemEnough);
        CultivationLook.Press(CultivationLook.Button("realmskill", sheet.transform, new Vector2(110, 150), "境界技能", gold: false, anchor: Bottom), realm.OpenSkills);
        return sheet;
    }

    /// <summary>
    /// Puts both anchors on one point, which keeps the element at a fixed size instead of
    /// stretching with its parent, and then sets its offset from that point.
    /// </summary>
    static void Anchor(GameObject go, Vector2 anchor, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
    }

    /// <summary>A row of the all-attributes sheet: 320 × 48, the badge at the left, the text from 68.</summary>
    static GameObject BuildAttrMainDesc()
    {
        var root = GameObject.CreateUI(AttrMainDesc.TemplateName);
        root.rectTransform!.sizeDelta = AttrTemplates.RowSize;
        var cell = root.AddComponent<AttrMainDesc>();
        cell.attricon = UIBuild.AddImage(UIBuild.Box("attricon", root.transform, new Vector2(40, 40), new Vector2(40, 0), new Vector2(0, 0.5f)), null, GamePalette.InkLight);
        // With raycastTarget off the picture catches no presses, so they reach whatever lies
        // behind the row.
        cell.attricon.raycastTarget = false;
        var textGo = UIBuild.Stretched("attrdesc", root.transform);
        // Moves the left edge only; the other edges stay stretched to the row. The icon spans 20
        // to 60, so the text starts 8 after it and has 320 - 68 = 252 of width, beyond which it
        // overflows instead of wrapping.
        textGo.rectTransform!.offsetMin = new Vector2(68, 0);
        cell.attrdesc = UIBuild.AddText(textGo, "", 22, GamePalette.TextLight, TextAnchor.MiddleLeft);
        cell.attrdesc.horizontalOverflow = HorizontalWrapMode.Overflow;
        cell.attrdesc.raycastTarget = false;
        return root;
    }

    /// <summary>A sub-stage: the orb over its name, 120 × 72.</summary>
    static GameObject BuildStageItem()
    {
        var root = GameObject.CreateUI(AttrReamlUpItem.TemplateName);
        root.rectTransform!.sizeDelta = new Vector2(120, 72);
        var cell = root.AddComponent<AttrReamlUpItem>();
        // The orb takes 2 to 42 from the top and the name 45 to 71, which just fits the height of
        // 72. The grey node is the picture a new cell starts with.
        cell.bgpic = UIBuild.AddImage(UIBuild.Box("bgpic", root.transform, new Vector2(40, 40), new Vector2(0, -22), Top), RealmLook.Url + "stage_node_gray", GamePalette.InkMist);
        cell.bgpic.raycastTarget = false;
        cell.stagename = CultivationLook.Label("stagename", root.transform, new Vector2(120, 26), new Vector2(0, 14), "", 20, GamePalette.TextLight, anchor: Bottom);
        return root;
    }

    /// <summary>The attack-speed pop-up: this level and the next with their intervals, the cost and the raise button.</summary>
    static GameObject BuildSpeed()
    {
        var root = UIBuild.Stretched(AttrPanelSpeed.PanelNameConst);
        var panel = root.AddComponent<AttrPanelSpeed>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 560, "攻击速度");
        // Relative to the pop-up's centre the pages cover -10 to 190, the cost list -130 to -30,
        // and the button sits at -200, 80 above the lower edge.
        var pages = UIBuild.Box("pages", box.transform, new Vector2(568, 200), new Vector2(0, 90));
        var show = pages.AddComponent<SheetShow>();
        var notmax = UIBuild.Stretched("notmax", pages.transform);
        CultivationLook.Label("lvnow", notmax.transform, new Vector2(200, 40), new Vector2(-150, 60), "", 30, GamePalette.TextTitle);
        CultivationLook.Label("arrow", notmax.transform, new Vector2(60, 40), new Vector2(0, 60), "→", 30, GamePalette.Gold);
        CultivationLook.Label("lvnext", notmax.transform, new Vector2(200, 40), new Vector2(150, 60), "", 30, GamePalette.TextGain);
        CultivationLook.Label("descnow", notmax.transform, new Vector2(560, 34), new Vector2(0, 0), "", 24, GamePalette.TextLight);
        CultivationLook.Label("descnext", notmax.transform, new Vector2(560, 34), new Vector2(0, -44), "", 24, GamePalette.TextGain);
        var max = UIBuild.Stretched("max", pages.transform);
        CultivationLook.Label("lvmaxnow", max.transform, new Vector2(400, 40), new Vector2(0, 40), "", 30, GamePalette.TextTitle);
        CultivationLook.Label("descmaxnow", max.transform, new Vector2(560, 34), new Vector2(0, -20), "", 24, GamePalette.TextLight);
        // The page index is the position in this list: 0 shows the current and next level, 1 the
        // single level at the maximum. Swapping the two calls would swap the pages.
        show.objs.Add(notmax);
        show.objs.Add(max);
        panel.sheetShow = show;
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", box.transform, new Vector2(568, 100), new Vector2(0, -80), E_Consume_Type.BigItem);
        var ok = CultivationLook.Button("btn_ok", box.transform, new Vector2(0, 80), "升级", anchor: Bottom);
        panel.badge = RedPointDot.AddNode(ok, E_RedPonit_Fun.CheckAtkSpeed);
        return root;
    }

    /// <summary>The attribute-point pop-up: the unspent points, a slider row per attribute, reset and confirm.</summary>
    static GameObject BuildPoints()
    {
        var root = UIBuild.Stretched(AttrDetailsPanel.PanelNameConst);
        var panel = root.AddComponent<AttrDetailsPanel>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 660, "属性加点");
        CultivationLook.Label("addlittlenum", box.transform, new Vector2(560, 40), new Vector2(0, -124), "", 26, GamePalette.GoldLight, anchor: Top);
        // The key, number and slider names run in parallel and are joined by index, so an
        // attribute must hold the same place in keys, nums and AttrDetailsPanel.SliderNames. The
        // round buttons derive their names from the key, as in "btn_add_tizhi".
        string[] keys = ["tizhi", "jinggu", "liliang"];
        string[] nums = ["tizhinum", "jingunum", "liliangnum"];
        for (var i = 0; i < 3; i++)
        {
            // Row bases are -210, -320 and -430. The texts sit 22 above the base and the controls
            // 28 below it, so the last slider is centred at -458, above the bottom buttons at
            // -580.
            var y = -210 - i * 110;
            CultivationLook.Label(keys[i], box.transform, new Vector2(200, 36), new Vector2(-184, y + 22), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
            CultivationLook.Label(nums[i], box.transform, new Vector2(120, 36), new Vector2(224, y + 22), "0", 24, GamePalette.TextGain, TextAnchor.MiddleRight, Top);
            SmallRound("btn_reduce_" + keys[i], box.transform, new Vector2(-250, y - 28), "-");
            SliderRow(AttrDetailsPanel.SliderNames[i], box.transform, new Vector2(0, y - 28));
            // The inner edge of the round buttons is at 250 - 26 = 224, while the slider's handle
            // reaches 190 + 20 = 210 at its ends, so they do not overlap.
            SmallRound("btn_add_" + keys[i], box.transform, new Vector2(250, y - 28), "+");
        }
        CultivationLook.Button("btn_reset", box.transform, new Vector2(-110, 80), "重置", gold: false, anchor: Bottom);
        CultivationLook.Button("btn_ok", box.transform, new Vector2(110, 80), "确定", anchor: Bottom);
        return root;
    }

    /// <summary>
    /// Makes a 52 × 52 button whose own image is both its target graphic and the area that takes
    /// presses; the caption lets presses through to it.
    /// </summary>
    static void SmallRound(string name, Transform parent, Vector2 pos, string caption)
    {
        var go = UIBuild.Box(name, parent, new Vector2(52, 52), pos, Top);
        go.AddComponent<Button>().targetGraphic = UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        go.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 30, GamePalette.TextInk).raycastTarget = false;
    }

    /// <summary>A whole-number slider 380 × 26: the bar, its gold fill and a round handle.</summary>
    static void SliderRow(string name, Transform parent, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(380, 26), pos, Top);
        UIBuild.AddImage(go, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep);
        var slider = go.AddComponent<Slider>();
        // Only whole steps are set up here; the range and value are left to the code that uses the
        // slider.
        slider.wholeNumbers = true;
        var fill = UIBuild.Stretched("fill", go.transform);
        UIBuild.AddImage(fill, ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold).raycastTarget = false;
        slider.fillRect = fill.rectTransform;
        var handle = GameObject.CreateUI("handle", go.transform);
        var hr = handle.rectTransform!;
        hr.anchorMin = hr.anchorMax = new Vector2(0, 0.5f);
        hr.sizeDelta = new Vector2(40, 40);
        // The handle takes presses too (bubbling to the slider): at either end half of it lies past the bar.
        UIBuild.AddImage(handle, ResMgr.Common_Url + "btn_jade", GamePalette.JadeLight);
        slider.handleRect = hr;
    }

    /// <summary>The root screen, a tall pop-up: the root at the top, its attributes, its skills, the cost and the two buttons.</summary>
    static GameObject BuildLingGen()
    {
        var root = UIBuild.Stretched(AttrLingGen.PanelNameConst);
        var panel = root.AddComponent<AttrLingGen>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 1120, "灵根");
        var icon = UIBuild.Box("linggen_icon", box.transform, new Vector2(80, 80), new Vector2(-220, -160), Top);
        UIBuild.AddImage(icon, null, GamePalette.InkLight).raycastTarget = false;
        // Shares the icon's centre and is created after it, so the 100 wide frame is drawn over
        // the 80 wide icon.
        var frame = UIBuild.Box("linggen_frame", box.transform, new Vector2(100, 100), new Vector2(-220, -160), Top);
        UIBuild.AddImage(frame, ResMgr.Item_Url + "q1", GamePalette.Gold).raycastTarget = false;
        CultivationLook.Label("linggen_name", box.transform, new Vector2(380, 40), new Vector2(40, -140), "", 28, GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
        CultivationLook.Label("linggen_level", box.transform, new Vector2(380, 34), new Vector2(40, -184), "", 24, GamePalette.TextMuted, TextAnchor.MiddleLeft, Top);
        // Height 4 × 56 + 24 = 248, from 230 to 478 under the top. The skill grid below starts at
        // 492 and ends at 852, and the cost list, centred 200 above the bottom of the 1120 high
        // box, covers 870 to 970.
        panel.attr_content = ScreenLook.Grid("attr_content", box.transform, new Vector2(568, 4 * 56 + 24), new Vector2(0, -230 - 124), AttrTemplates.RowSize, 1, Top);
        panel.content = ScreenLook.Grid("content", box.transform, new Vector2(568, 360), new Vector2(0, -492 - 180), new Vector2(544, 60), 1, Top);
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", box.transform, new Vector2(568, 100), new Vector2(0, 0), E_Consume_Type.BigItem);
        Anchor(panel.consumeList.gameObject, Bottom, new Vector2(0, 200));
        CultivationLook.Button("reset", box.transform, new Vector2(-110, 80), "重置", gold: false, anchor: Bottom);
        CultivationLook.Button("btn_xiulian", box.transform, new Vector2(110, 80), "修炼", anchor: Bottom);
        return root;
    }

    /// <summary>A skill line of the root screen: a recessed strip whose height follows the text.</summary>
    static GameObject BuildLingGenSkill()
    {
        var root = GameObject.CreateUI(AttrLingGenSkill.TemplateName);
        root.rectTransform!.sizeDelta = new Vector2(544, 60);
        var cell = root.AddComponent<AttrLingGenSkill>();
        var bg = UIBuild.Box("bgpic", root.transform, new Vector2(544, 60), new Vector2(0, 0), Top);
        // A pivot on the upper edge keeps the strip's top in place, so a change of height extends
        // it downwards only. With a centred pivot it would also grow up into the line above.
        bg.rectTransform!.pivot = new Vector2(0.5f, 1);
        cell.bgpic = UIBuild.AddImage(bg, ResMgr.Common_Url + "panel_inner", GamePalette.Ink);
        cell.bgpic.raycastTarget = false;
        var text = UIBuild.Inset("desc", bg.transform, 8);
        // Replaces the left and bottom insets of 8 by 16 and 5, while right and top keep theirs.
        // At the starting size this leaves the text 520 × 47.
        text.rectTransform!.offsetMin = new Vector2(16, 5);
        cell.desc = UIBuild.AddText(text, "", 18, GamePalette.TextLight, TextAnchor.MiddleLeft);
        cell.desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        cell.desc.raycastTarget = false;
        return root;
    }

    /// <summary>The reset pop-up: what a reset does, its cost, and the confirm and cancel buttons.</summary>
    static GameObject BuildLingGenReset()
    {
        var root = UIBuild.Stretched(LingGenReset.PanelNameConst);
        var panel = root.AddComponent<LingGenReset>();
        panel.layer = E_UI_Layer.Top;
        var box = CultivationLook.Popup(root, 640, 480, "灵根重置");
        var note = UIBuild.AddText(UIBuild.Box("note", box.transform, new Vector2(568, 100), new Vector2(0, -160), Top), LingGenReset.Note, 24, GamePalette.TextLight);
        // The note is a full sentence in a box 568 wide, so it has to wrap to stay inside the
        // pop-up.
        note.horizontalOverflow = HorizontalWrapMode.Wrap;
        note.raycastTarget = false;
        panel.consumeItem = CostTemplates.AddConsumeList("consumeItem", box.transform, new Vector2(568, 100), new Vector2(0, -10), E_Consume_Type.BigItem);
        CultivationLook.Button("btn_no", box.transform, new Vector2(-110, 80), "取消", gold: false, anchor: Bottom);
        CultivationLook.Button("btn_yes", box.transform, new Vector2(110, 80), "确定", anchor: Bottom);
        return root;
    }
}
