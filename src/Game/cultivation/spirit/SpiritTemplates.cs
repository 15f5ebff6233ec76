/*
 * Builds the node trees of the primordial-spirit screen in code and hands them out as loadable
 * templates. Register stores one builder per template name, and a later load of that name yields
 * the tree. The screen's builder makes the tabs, then calls the four view builders and collects
 * their nodes and components for the panel. Each builder also fills its components' public fields,
 * so the views get their controls by reference. Text that depends on the player starts empty.
 * Skill cells, the skill detail and the money display are loaded from templates built elsewhere,
 * so those must be available before a spirit template is first built.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.battle;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.cultivation;

/// <summary>The primordial-spirit screen with its four views, its cells and the idle run's result pop-up.</summary>
public static class SpiritTemplates
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up. An offset from Top is therefore
    /// negative to go down into the view, and one from Bottom is positive to go up.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Each size is used twice, for the cell's own root and for the scroll list that lays the cells
    /// out, so changing it here keeps both in step.
    /// </summary>
    public static readonly Vector2 OfferSize = new(640, 150), MapSize = new(640, 120);

    /// <summary>
    /// Only the builders are registered here, as method references. The keys are Panel_Url plus a
    /// name, the same form Load and the views' lists use, so this has to run before any of those
    /// names is loaded.
    /// </summary>
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + YuanShenPanel.PanelNameConst, BuildPanel);
        res.RegisterTemplate(ResMgr.Panel_Url + YuanShenLvUpPanel.SkillCell, BuildSkillCell);
        res.RegisterTemplate(ResMgr.Panel_Url + YuanShenXianJiPanel.CellName, BuildOffer);
        // YuanShenHangUpPanel passes this same key to mapList.InitInfo, so the map list gets its
        // rows through this registration.
        res.RegisterTemplate(ResMgr.Panel_Url + YuanShenHangUpPanel.MapCell, BuildMapCell);
        res.RegisterTemplate(ResMgr.Panel_Url + YuanShenHangUpResPanle.PanelNameConst, BuildResult);
        BattleScreens.RegisterIdleRunResult(world, new SpiritRunResultScreen());
    }

    /// <summary>
    /// Adds the panel prefix, so callers pass the bare template name. The result may be null: the
    /// optional parts test for it and are left out, while the skill cell requires a result.
    /// </summary>
    static GameObject? Load(string name) => ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name);

    /// <summary>The screen, full: title, the four tabs under it, the views below.</summary>
    static GameObject BuildPanel()
    {
        var root = UIBuild.Stretched(YuanShenPanel.PanelNameConst);
        CultivationLook.FullScreen(root, YuanShenPanel.Title);
        var bar = UIBuild.Box("tabs", root.transform, new Vector2(672, 56), new Vector2(0, -118), Top);
        var group = bar.AddComponent<SelectGroup>();
        // Tabs are 156 apart and centred for four: i = 0 to 3 gives x = -234, -78, 78 and 234.
        // With another number of views the 1.5 has to become half of (count - 1).
        for (var i = 0; i < YuanShenPanel.Views.Length; i++)
            group.objs.Add(ScreenLook.Tab(YuanShenPanel.Views[i].node, bar.transform, YuanShenPanel.Views[i].caption, new Vector2((i - 1.5f) * 156, 0)));
        var views = UIBuild.Box("views", root.transform, new Vector2(672, 1096), new Vector2(0, -68));
        var show = views.AddComponent<SheetShow>();
        var exchange = BuildExchange(views.transform);
        var level = BuildLevel(views.transform);
        var hangup = BuildHangUp(views.transform);
        var hero = BuildHero(views.transform);
        // The order is exchange, level, idle run, hero. Tabs are added in the order of
        // YuanShenPanel.Views, so the two sequences have to be changed together for position i to
        // mean the same view in both.
        show.objs.AddRange([exchange, level, hangup, hero]);
        // The screen's component wakes after the views' (the skill detail embedded in the hero
        // view finds its controls while every view is still shown), so it is added last.
        var panel = root.AddComponent<YuanShenPanel>();
        panel.layer = E_UI_Layer.Top;
        panel.selectGroup = group;
        panel.sheetShow = show;
        // Every view builder puts its component on the very node it returns, which is where these
        // four lookups read it. Moving a component to a child node would leave its field here
        // without a value.
        panel.xianJiPanel = exchange.GetComponent<YuanShenXianJiPanel>();
        panel.YuanShenLvUpPanel = level.GetComponent<YuanShenLvUpPanel>();
        panel.hangUpPanel = hangup.GetComponent<YuanShenHangUpPanel>();
        panel.heroPanel = hero.GetComponent<YuanShenHeroPanel>();
        return root;
    }

    /// <summary>
    /// The currency display is optional, while the heading and offer list are always built. The
    /// list starts without rows; only its content node is handed to the component.
    /// </summary>
    static GameObject BuildExchange(Transform parent)
    {
        var view = UIBuild.Stretched("xianji", parent);
        var x = view.AddComponent<YuanShenXianJiPanel>();
        if (Load(HudTemplates.MoneyShowName) is { } money)
        {
            money.transform.SetParent(view.transform, false);
            var rt = money.rectTransform!;
            // Both anchors go to the top right corner, so the position below means 100 left of and
            // 100 under that corner whatever the view's size.
            rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
            rt.anchoredPosition = new Vector2(-100, -100);
            x.moneyShow = money.GetComponent<MoneyShow>();
        }
        CultivationLook.Label("heading", view.transform, new Vector2(400, 40), new Vector2(-116, -100), "魂力兑换", 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Top);
        // The position is that of the list's centre: 140 down to its top edge plus 470, half of
        // the 940 height. It thus spans 140 to 1080 below the top and stays inside the 1096 high
        // views box.
        x.content = ScreenLook.ScrollList("items", "content", view.transform, new Vector2(672, 940), new Vector2(0, -140 - 470), OfferSize, Top);
        return view;
    }

    /// <summary>
    /// Positions are worked out downwards from the top edge, so making one block higher means
    /// moving each block below it. The two buttons hang from the bottom edge instead.
    /// </summary>
    static GameObject BuildLevel(Transform parent)
    {
        var view = UIBuild.Stretched("levelup", parent);
        var v = view.AddComponent<YuanShenLvUpPanel>();
        var t = view.transform;
        v.yuanshenlevel = CultivationLook.Label("yuanshenlevel", t, new Vector2(320, 40), new Vector2(-156, -96), "", 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Top);
        v.talent = CultivationLook.Label("talent", t, new Vector2(280, 40), new Vector2(176, -96), "", 24, GamePalette.TextGain, TextAnchor.MiddleRight, Top);
        var bar = UIBuild.Box("expbar_bg", t, new Vector2(600, 26), new Vector2(0, -140), Top);
        UIBuild.AddImage(bar, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        v.expbar = UIBuild.AddImage(UIBuild.Stretched("expbar", bar.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold);
        // A filled image shows a horizontal share of itself while its node keeps the full bar
        // size. That matches the 0 to 1 fill computed by SpiritRules.ExpLine.
        v.expbar.type = ImageType.Filled;
        v.expbar.fillMethod = FillMethod.Horizontal;
        v.expbar.raycastTarget = false;
        // Added after the fill under the same parent, so the text is drawn over the bar. The dark
        // outline keeps it readable on both the gold and the empty part.
        v.exp = UIBuild.AddText(UIBuild.Stretched("exp", bar.transform), "", 20, GamePalette.TextLight);
        v.exp.outlineColor = GamePalette.InkDeep;
        v.exp.raycastTarget = false;
        // The height holds two rows of 56 plus 24 to spare, enough for the three attributes of
        // SpiritRules.Rows in two columns. Half of the 136 is the 68 in the position, which puts
        // the top edge at 176.
        v.attrContent = ScreenLook.Grid("attrs", t, new Vector2(672, 2 * 56 + 24), new Vector2(0, -176 - 68), AttrTemplates.RowSize, 2, Top);
        CultivationLook.Label("skillcaption", t, new Vector2(600, 32), new Vector2(0, -340), "元神技能", 20, GamePalette.TextMuted, anchor: Top);
        // Three rows of 160 plus 24 make 504, and 252 is half of it. The grid runs from 364 to 868
        // below the top, just clear of the cost caption centred at 890.
        v.skillContent = ScreenLook.Grid("skills", t, new Vector2(672, 3 * 160 + 24), new Vector2(0, -364 - 252), SkillTemplates.CellSize, 4, Top);
        v.selectskillgroups = v.skillContent.gameObject.AddComponent<SelectGroup>();
        CultivationLook.Label("costcaption", t, new Vector2(600, 30), new Vector2(0, -890), "升级消耗", 20, GamePalette.TextMuted, anchor: Top);
        v.consumeList = CostTemplates.AddConsumeList("consumeList", t, new Vector2(600, 40), Vector2.Zero, E_Consume_Type.OnlyText);
        // The list was created at zero as a mere start position; this call gives it its real
        // place, 936 below the top edge.
        Anchor(v.consumeList.gameObject, Top, new Vector2(0, -936));
        var reset = AdsTemplates.Button(t, "buttonreset", "重置天赋", "btn_jade", GamePalette.Jade, GamePalette.TextLight, new Vector2(-110, 70));
        // Repeating the offset is needed because the anchor decides what it is measured from. Only
        // now does the button stand 70 above the bottom edge, level with the upgrade button on the
        // other side.
        Anchor(reset, Bottom, new Vector2(-110, 70));
        AdsTemplates.AddAdvertMark(reset);
        v.buttonreset = CultivationLook.Press(reset, v.ResetTalents);
        v.buttonup = CultivationLook.Press(CultivationLook.Button("buttonup", t, new Vector2(110, 70), "升级", anchor: Bottom), () => v.Feed());
        return view;
    }

    /// <summary>
    /// YuanShenHangUpPanel.UpDatePanel fills both lists only on its first run and skips a content
    /// node that is null. rewardContent and mapContent therefore have to be set before the view is
    /// first enabled, or the lists stay empty.
    /// </summary>
    static GameObject BuildHangUp(Transform parent)
    {
        var view = UIBuild.Stretched("hangup", parent);
        var h = view.AddComponent<YuanShenHangUpPanel>();
        var t = view.transform;
        h.hangupsate = CultivationLook.Label("hangupsate", t, new Vector2(640, 36), new Vector2(0, -92), "", 24, GamePalette.TextLight, anchor: Top);
        h.hanguptime = CultivationLook.Label("hanguptime", t, new Vector2(640, 36), new Vector2(0, -132), "", 24, GamePalette.TextLight, anchor: Top);
        CultivationLook.Label("rewardcaption", t, new Vector2(600, 30), new Vector2(0, -176), "每分钟挂机收益", 20, GamePalette.TextMuted, anchor: Top);
        h.rewardContent = ScreenLook.Grid("rewards", t, new Vector2(672, 124), new Vector2(0, -200 - 62), new Vector2(100, 100), 6, Top);
        // Uses the same centre as the reward grid, so the line appears in the middle of it.
        // UpDatePanel shows it only while the kept yield has no entries.
        h.rewardEmpty = EmptyLine(YuanShenHangUpPanel.EmptyControl, t, -200 - 62);
        CultivationLook.Label("mapcaption", t, new Vector2(600, 30), new Vector2(0, -344), "选择挂机地图", 20, GamePalette.TextMuted, anchor: Top);
        // With half of 720 added to 368, the list spans 368 to 1088 below the top and just fits
        // the 1096 high views box.
        h.mapContent = ScreenLook.ScrollList("maps", "content", t, new Vector2(672, 720), new Vector2(0, -368 - 360), MapSize, Top);
        return view;
    }

    /// <summary>The hero view: the choices with their cost and button, or the hero's portrait, skills and the embedded skill detail.</summary>
    static GameObject BuildHero(Transform parent)
    {
        var view = UIBuild.Stretched("fight", parent);
        // The view's components are added last: the embedded skill detail must wake while its node is shown.
        var hero = new HeroFields();

        var choose = UIBuild.Stretched(YuanShenHeroPanel.ChooseNode, view.transform);
        CultivationLook.Label("choosecaption", choose.transform, new Vector2(600, 40), new Vector2(0, -100), "选择元神英雄（选择后不可更改）", 26, GamePalette.GoldLight, anchor: Top);
        var choices = UIBuild.Box("choices", choose.transform, new Vector2(672, 260), new Vector2(0, -140 - 130), Top);
        var group = choices.AddComponent<SelectGroup>();
        // The table is read when the template is built, so it must be loaded by then. Portraits
        // follow the order of the table's values, while SpiritRules.Choose takes position + 1 as
        // the hero's id. The two agree only if the rows come in the order 1, 2, 3.
        var heroes = Game.config.GameSheetMgr.dc_YuanShenHero.Values.ToList();
        // There are three places whatever the table holds. With two rows the third place gets null
        // and is built without name or portrait; a fourth row would not be shown.
        for (var i = 0; i < 3; i++)
            group.objs.Add(BuildChoice(choices.transform, i, i < heroes.Count ? heroes[i] : null));
        hero.selectGroup = group;
        hero.yuanshendesc = CultivationLook.Label("yuanshendesc", choose.transform, new Vector2(600, 40), new Vector2(0, -440), "", 26, GamePalette.TextLight, anchor: Top);
        CultivationLook.Label("costcaption", choose.transform, new Vector2(600, 30), new Vector2(0, -500), "选择消耗", 20, GamePalette.TextMuted, anchor: Top);
        hero.consume = CostTemplates.AddConsumeList("consume", choose.transform, new Vector2(600, 40), Vector2.Zero, E_Consume_Type.OnlyText);
        Anchor(hero.consume.gameObject, Top, new Vector2(0, -546));
        // The hero component does not exist yet at this point, so it is looked up at the moment of
        // the press instead of being captured here.
        CultivationLook.Press(CultivationLook.Button("Choose", choose.transform, new Vector2(0, 150), "选择", anchor: Bottom), () => view.GetComponent<YuanShenHeroPanel>()?.Choose());

        var shown = UIBuild.Stretched(YuanShenHeroPanel.HeroNode, view.transform);
        var frame = UIBuild.Box("portrait", shown.transform, new Vector2(132, 132), new Vector2(-200, -140), Top);
        UIBuild.AddImage(frame, ResMgr.Item_Url + "q5", GamePalette.Gold).raycastTarget = false;
        hero.image = UIBuild.AddImage(UIBuild.Inset("image", frame.transform, 10), null, GamePalette.InkLight);
        hero.image.raycastTarget = false;
        hero.image.transform.SetAsFirstSibling();
        hero.heroname = CultivationLook.Label("heroname", shown.transform, new Vector2(360, 40), new Vector2(60, -120), "", 30, GamePalette.GoldLight, TextAnchor.MiddleLeft, Top);
        CultivationLook.Label("herocaption", shown.transform, new Vector2(360, 30), new Vector2(60, -164), "元神英雄", 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, Top);
        var skills = UIBuild.Box("skills", shown.transform, new Vector2(672, 160), new Vector2(0, -300), Top);
        var skillGroup = skills.AddComponent<SelectGroup>();
        for (var i = 0; i < 3; i++)
        {
            // A cell that fails to load is skipped, so the group can hold fewer than three entries
            // and its positions then no longer match i.
            if (Load(SkillTemplates.SkillItemBaseName) is not { } cell)
                continue;
            cell.name = "skill" + i;
            cell.transform.SetParent(skills.transform, false);
            var rt = cell.rectTransform!;
            rt.anchorMin = rt.anchorMax = Centre;
            // Offsets from the row's centre: i = 0, 1, 2 gives x = -160, 0 and 160.
            rt.anchoredPosition = new Vector2((i - 1) * 160, 0);
            skillGroup.objs.Add(cell);
        }
        hero.selectGroupSkills = skillGroup;
        if (Load(SkillTemplates.SkillDescPanel) is { } desc)
        {
            // The detail pop-up lives in the view: no veil, no close, its box under the skills.
            desc.name = "descPanel";
            desc.transform.SetParent(shown.transform, false);
            desc.transform.Find("PanelMask")?.gameObject.SetActive(false);
            if (desc.transform.Find("dialog") is { } box)
            {
                // Its close button stays (the detail looks it up) but is neither drawn nor pressed.
                if (box.Find(CultivationLook.CloseName)?.gameObject is { } close)
                {
                    if (close.GetComponent<Image>() is { } face)
                        face.enabled = false;
                    if (close.GetComponent<Button>() is { } press)
                        press.interactable = false;
                }
                var rt = box.gameObject.rectTransform!;
                rt.anchorMin = rt.anchorMax = Bottom;
                // With both anchors on one point sizeDelta.Y is the box's height. Half of it plus
                // 24 leaves the lower edge 24 above the bottom: a box 400 high is placed at 224.
                rt.anchoredPosition = new Vector2(0, 24 + rt.sizeDelta.Y / 2);
            }
            hero.descPanel = desc.GetComponent<SkillDescPanel>();
        }
        var show = view.AddComponent<SheetShow>();
        // Position 0 is the choice node and position 1 the chosen hero's node; code that switches
        // between them depends on this order.
        show.objs.AddRange([choose, shown]);
        var panel = view.AddComponent<YuanShenHeroPanel>();
        // From here the collected parts move to the real component. A new part needs a field in
        // HeroFields, a value during the build and a line here, otherwise the panel sees null.
        // descPanel is null when the detail template did not load.
        panel.sheetShow = show;
        panel.selectGroup = hero.selectGroup;
        panel.consume = hero.consume;
        panel.yuanshendesc = hero.yuanshendesc;
        panel.image = hero.image;
        panel.heroname = hero.heroname;
        panel.selectGroupSkills = hero.selectGroupSkills;
        panel.descPanel = hero.descPanel;
        return view;
    }

    /// <summary>The hero view's parts while the view is built.</summary>
    sealed class HeroFields
    {
        /// <summary>
        /// All are nullable because they are filled step by step during the build, and the detail
        /// may be absent altogether.
        /// </summary>
        public SelectGroup? selectGroup, selectGroupSkills;
        public ConsumeList? consume;
        public Text? yuanshendesc, heroname;
        public Image? image;
        public SkillDescPanel? descPanel;
    }

    /// <summary>A hero choice 200 × 240: the portrait in its frame, the name under it, the gold frame while chosen.</summary>
    static GameObject BuildChoice(Transform parent, int i, Game.config.YuanShenHero? row)
    {
        // Choices are 216 apart, so i = 0, 1, 2 gives x = -216, 0 and 216. At 200 wide that leaves
        // gaps of 16, and the outer edges at 316 stay inside the 672 wide row.
        var go = UIBuild.Box("choice" + i, parent, new Vector2(200, 240), new Vector2((i - 1) * 216, 0));
        var hit = UIBuild.AddImage(go, ResMgr.Common_Url + "panel_inner", GamePalette.Ink);
        // The background is the graphic the button reacts through. The portrait and both frames
        // have raycastTarget off, so a tap on them reaches it.
        go.AddComponent<Button>().targetGraphic = hit;
        go.AddComponent<ButtonSound>();
        var sub = go.AddComponent<GroupSubSelectAdd>();
        var frame = UIBuild.Box("frame", go.transform, new Vector2(140, 140), new Vector2(0, 30));
        UIBuild.AddImage(UIBuild.Inset("head", frame.transform, 10), row == null ? null : ResMgr.Head_Url + row.Icon, GamePalette.InkLight).raycastTarget = false;
        // Added after the portrait, so the quality frame is drawn over its edges; the inset of 10
        // keeps the portrait within the frame.
        UIBuild.AddImage(UIBuild.Stretched("q", frame.transform), ResMgr.Item_Url + "q5", GamePalette.Gold).raycastTarget = false;
        CultivationLook.Label("name", go.transform, new Vector2(190, 36), new Vector2(0, -80), row?.Name ?? "", 24, GamePalette.TextLight);
        var select = UIBuild.Stretched("select", go.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        // Starts hidden, so a fresh choice looks unselected until the selection component, which
        // receives this node next, shows it.
        select.SetActive(false);
        sub.select = select;
        return go;
    }

    /// <summary>A spirit skill cell: the kit's skill cell under its own name.</summary>
    static GameObject BuildSkillCell()
    {
        // The shared skill cell template must resolve here, as there is no fallback. Changes made
        // to that template reach the spirit's cells as well.
        var cell = Load(SkillTemplates.SkillItemBaseName)!;
        cell.name = YuanShenLvUpPanel.SkillCell;
        return cell;
    }

    /// <summary>An offer row 640 × 150: the price item's cell and amount, name, text, owned and purchases left, the buy button.</summary>
    static GameObject BuildOffer()
    {
        var root = GameObject.CreateUI(YuanShenXianJiPanel.CellName);
        root.rectTransform!.sizeDelta = OfferSize;
        // The row's background takes no taps, unlike that of a map row: here only the exchange
        // button is meant to be pressed.
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.Ink).raycastTarget = false;
        var cell = root.AddComponent<YuanShenXianJiItem>();
        var item = CellTemplates.BuildItem<BaseItem>("item", root.transform);
        var rt = item.gameObject.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0, 0.5f);
        rt.anchoredPosition = new Vector2(70, 10);
        cell.cell = item;
        // The row's quality and icon fields point at the item cell's own images. Whatever is set
        // through the row or through the cell lands on the same picture.
        cell.qua = item.ItemQuality;
        cell.icon = item.ItemPic;
        cell.usenum = CultivationLook.Label("usenum", root.transform, new Vector2(120, 26), new Vector2(70, -56), "", 20, GamePalette.TextLight, anchor: new Vector2(0, 0.5f));
        var left = new Vector2(0, 0.5f);
        // The four text lines share a left edge: 300 wide and centred at 290, they run from 140 to
        // 440, between the item cell and the button.
        cell.itemname = CultivationLook.Label("itemname", root.transform, new Vector2(300, 34), new Vector2(290, 44), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft, left);
        cell.itemdesc = CultivationLook.Label("itemdesc", root.transform, new Vector2(300, 28), new Vector2(290, 10), "", 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, left);
        cell.itemnum = CultivationLook.Label("itemnum", root.transform, new Vector2(300, 28), new Vector2(290, -22), "", 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, left);
        cell.limit = CultivationLook.Label("limit", root.transform, new Vector2(300, 28), new Vector2(290, -52), "", 20, GamePalette.GoldLight, TextAnchor.MiddleLeft, left);
        var use = CultivationLook.Button("use", root.transform, new Vector2(-80, 0), "兑换", small: true, anchor: new Vector2(1, 0.5f));
        // No press handler is attached here; the field only hands the button to the row's
        // component.
        cell.use = use.GetComponent<Button>();
        return root;
    }

    /// <summary>A map row 640 × 120: name and level, the monsters' yield and drop; the whole row is the button.</summary>
    static GameObject BuildMapCell()
    {
        var root = GameObject.CreateUI(YuanShenHangUpPanel.MapCell);
        root.rectTransform!.sizeDelta = MapSize;
        var ground = UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.Ink);
        var cell = root.AddComponent<YuanShenMapItem>();
        // YuanShenMapItem.Awake adds its press listener through this field and does nothing if it
        // is null. It must be set before the component wakes, or tapping the row starts no run.
        cell.button = root.AddComponent<Button>();
        cell.button.targetGraphic = ground;
        root.AddComponent<ButtonSound>();
        var left = new Vector2(0, 0.5f);
        cell.mapname = CultivationLook.Label("mapname", root.transform, new Vector2(440, 36), new Vector2(240, 32), "", 24, GamePalette.GoldLight, TextAnchor.MiddleLeft, left);
        cell.exp = CultivationLook.Label("exp", root.transform, new Vector2(440, 28), new Vector2(240, -4), "", 20, GamePalette.TextLight, TextAnchor.MiddleLeft, left);
        cell.drop = CultivationLook.Label("drop", root.transform, new Vector2(440, 28), new Vector2(240, -36), "", 20, GamePalette.TextLight, TextAnchor.MiddleLeft, left);
        cell.go = CultivationLook.Label("go", root.transform, new Vector2(120, 36), new Vector2(-80, 0), "挂机 ›", 22, GamePalette.TextGain, anchor: new Vector2(1, 0.5f));
        return root;
    }

    /// <summary>The run's result: the kept yield above the new one, and the two choices.</summary>
    static GameObject BuildResult()
    {
        var root = UIBuild.Stretched(YuanShenHangUpResPanle.PanelNameConst);
        var panel = root.AddComponent<YuanShenHangUpResPanle>();
        panel.layer = E_UI_Layer.Top;
        // The choice ends the run, so tapping beside the box does not close it.
        var box = CultivationLook.Popup(root, 640, 800, "元神挂机结束");
        // The mask stays visible but can no longer be found under the name PanelMask. Code that
        // looks it up by that name will not get it.
        root.transform.Find("PanelMask")!.gameObject.name = "veil";
        // Hidden but kept in the tree, which leaves the two buttons at the bottom as the choices
        // shown in the box.
        box.transform.Find(CultivationLook.CloseName)!.gameObject.SetActive(false);
        var t = box.transform;
        CultivationLook.Label("oldcaption", t, new Vector2(568, 30), new Vector2(0, -110), "当前保留收益（每分钟）", 20, GamePalette.TextMuted, anchor: Top);
        // Two rows of 100 fit into 232, and 116 is half of that, so the grid starts 136 below the
        // box's top. The second grid repeats the sum from 410.
        panel.content = ScreenLook.Grid("rewardList", t, new Vector2(568, 232), new Vector2(0, -136 - 116), new Vector2(100, 100), 5, Top);
        CultivationLook.Label("newcaption", t, new Vector2(568, 30), new Vector2(0, -384), "本次挂机收益（每分钟）", 20, GamePalette.TextMuted, anchor: Top);
        panel.content2 = ScreenLook.Grid("rewardList2", t, new Vector2(568, 232), new Vector2(0, -410 - 116), new Vector2(100, 100), 5, Top);
        // Each empty line reuses the centre of its grid, so moving a grid means changing the same
        // numbers here.
        panel.empty = EmptyLine(YuanShenHangUpResPanle.EmptyControl, t, -136 - 116);
        panel.empty2 = EmptyLine(YuanShenHangUpResPanle.EmptyControl2, t, -410 - 116);
        // Neither button gets a handler or a panel field here, so the node names "no" and "ok" are
        // what tells them apart; keep them when changing captions.
        CultivationLook.Button("no", t, new Vector2(-110, 64), "保留原收益", gold: false, anchor: Bottom);
        CultivationLook.Button("ok", t, new Vector2(110, 64), "保留新收益", anchor: Bottom);
        return root;
    }

    /// <summary>The short line shown in the middle of a yield list while it has nothing in it.</summary>
    static Text EmptyLine(string name, Transform parent, float y) => ScreenLook.EmptyLine(name, parent, new Vector2(560, 30), new Vector2(0, y), Top);

    /// <summary>
    /// Putting both anchors on one point makes the position a plain offset from it and leaves the
    /// node's size independent of the parent. The node must be a UI node with a rectTransform.
    /// </summary>
    static void Anchor(GameObject go, Vector2 anchor, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
    }
}
