/*
 * Builds the object trees of the small main-screen widgets and of the help topics pop-up in code,
 * and registers each builder as a resource template. Register only stores the builders under the
 * panel path plus a name; whoever loads that path gets a tree without a parent and attaches it.
 * Each builder puts the behaviour on the root and then links it to its parts, either through
 * public fields or through node names the behaviour looks up, so those names must stay in step
 * with the behaviour's constants. Nodes added later are drawn over earlier siblings, which makes
 * the order of the build steps matter.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>Templates of the main screens' small widgets and the help topics screen.</summary>
public static class HudTemplates
{
    public const string MoneyShowName = "MoneyShow";
    public const string CdItemUseName = "CdItemUse";
    public const string FuntionButtonSelectName = "FuntionButtonSelect";
    public const string ButtonItemLoadName = "ButtonItemLoad";
    public const string GoCaption = "前往";
    /// <summary>
    /// Serves both as the dialog's title and as the caption of the gallery button that opens it.
    /// </summary>
    public const string IntroductionTitle = "玩法介绍";

    /// <summary>
    /// This value, not the builder's summary, sets the real width: 160. The text margins in
    /// BuildMoneyShow and the gallery's step of 170 rely on it.
    /// </summary>
    public static readonly Vector2 MoneyShowSize = new(160, 44);
    public static readonly Vector2 CdItemUseSize = new(100, 100);
    public static readonly Vector2 FuntionButtonSelectSize = new(280, 64);
    public static readonly Vector2 ButtonItemLoadSize = new(120, 52);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + MoneyShowName, () => BuildMoneyShow().gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + CdItemUseName, () => BuildCdItemUse().gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + FuntionButtonSelectName, () => BuildFuntionButtonSelect().gameObject);
        res.RegisterTemplate(ResMgr.Panel_Url + ButtonItemLoadName, () => BuildButtonItemLoad().gameObject);
        // The key has to end in PanelNameConst, the name under which the panel is shown and
        // hidden.
        res.RegisterTemplate(ResMgr.Panel_Url + GameIntroductionPanel.PanelNameConst, BuildGameIntroductionPanel);
    }

    /// <summary>
    /// A currency display 170 × 44: a recessed pill with the currency's picture on the left, the
    /// amount and a small gold "+" on the right.
    /// </summary>
    static MoneyShow BuildMoneyShow(Transform? parent = null)
    {
        var root = GameObject.CreateUI(MoneyShowName, parent);
        root.rectTransform!.sizeDelta = MoneyShowSize;
        // Decorative images give up raycasts so that they do not catch presses; in this widget the
        // "+" image keeps them for its button.
        UIBuild.AddImage(root, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        var show = root.AddComponent<MoneyShow>();

        var icon = UIBuild.Box(MoneyShow.ItemIcon, root.transform, new Vector2(44, 44), new Vector2(22, 0), new Vector2(0, 0.5f));
        UIBuild.AddImage(icon, null, GamePalette.InkLight).raycastTarget = false;
        CellTemplates.OutlinedText(UIBuild.Stretched(MoneyShow.ItemChar, icon.transform), 20, GamePalette.TextLight, TextAnchor.MiddleCenter);

        var num = UIBuild.Stretched(MoneyShow.ItemNum, root.transform);
        // Leaves the amount x from 50 to 116 of the 160, clear of the icon (0 to 44) and the "+"
        // button (120 to 156).
        num.rectTransform!.offsetMin = new Vector2(50, 0);
        num.rectTransform.offsetMax = new Vector2(-44, 0);
        CellTemplates.OutlinedText(num, 22, GamePalette.TextLight, TextAnchor.MiddleCenter);

        var add = UIBuild.Box("addmoney", root.transform, new Vector2(36, 36), new Vector2(-22, 0), new Vector2(1, 0.5f));
        var addImage = UIBuild.AddImage(add, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        show.addmoney = add.AddComponent<Button>();
        show.addmoney.targetGraphic = addImage;
        add.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", add.transform), "+", 26, GamePalette.TextInk).fontStyle = FontStyle.Bold;
        return show;
    }

    /// <summary>
    /// A quick-use slot 100 × 100: the item's picture in a gold-ringed slot, a dark veil that
    /// sweeps away as the cooldown ends, the seconds left in the middle and the count bottom-right.
    /// </summary>
    static CdItemUse BuildCdItemUse(Transform? parent = null)
    {
        var root = GameObject.CreateUI(CdItemUseName, parent);
        root.rectTransform!.sizeDelta = CdItemUseSize;
        // Keeps its raycasts, as it is the button's target; the images laid over it give theirs
        // up, so a press anywhere on the slot reaches the button.
        var ground = UIBuild.AddImage(root, ResMgr.Item_Url + "q0", GamePalette.InkDeep);
        var slot = root.AddComponent<CdItemUse>();
        slot.btn = root.AddComponent<Button>();
        slot.btn.targetGraphic = ground;
        root.AddComponent<ButtonSound>();

        var icon = UIBuild.Inset("icon", root.transform, 10);
        slot.icon = UIBuild.AddImage(icon, null, GamePalette.InkLight);
        slot.icon.raycastTarget = false;
        slot.iconchar = CellTemplates.OutlinedText(UIBuild.Stretched("char", icon.transform), 30, GamePalette.TextLight, TextAnchor.MiddleCenter);
        var ring = UIBuild.AddImage(UIBuild.Stretched("frame", root.transform), ResMgr.Item_Url + "sq1", GamePalette.Gold);
        ring.raycastTarget = false;

        // Added after the icon and the ring so the veil darkens both, and before the two texts so
        // the seconds and the count stay readable on top of it.
        slot.foreground = UIBuild.AddImage(UIBuild.Inset("foreground", root.transform, 6), ResMgr.Common_Url + "mask", GamePalette.Mask);
        slot.foreground.type = ImageType.Filled;
        slot.foreground.fillMethod = FillMethod.Radial360;
        slot.foreground.fillOrigin = 2;
        // A filled image at 0 draws nothing, so a new slot shows no veil until the fill is raised
        // through the foreground field.
        slot.foreground.fillAmount = 0;
        slot.foreground.raycastTarget = false;

        slot.cdtime = CellTemplates.OutlinedText(UIBuild.Stretched("cdtime", root.transform), 26, GamePalette.TextLight, TextAnchor.MiddleCenter);
        slot.cdtime.fontStyle = FontStyle.Bold;
        // Centred 52 left of and 20 above the bottom-right corner: with a size of 88 × 26 the text
        // ends 8 from the right edge and 7 from the bottom.
        slot.num = CellTemplates.OutlinedText(UIBuild.Box("num", root.transform, new Vector2(88, 26), new Vector2(-52, 20), new Vector2(1, 0)),
            20, GamePalette.TextLight, TextAnchor.MiddleRight);
        return slot;
    }

    /// <summary>A settings entry 280 × 64: a check box with a gold tick while on, then the button's name.</summary>
    public static FuntionButtonSelect BuildFuntionButtonSelect(Transform? parent = null)
    {
        var root = GameObject.CreateUI(FuntionButtonSelectName, parent);
        root.rectTransform!.sizeDelta = FuntionButtonSelectSize;
        var ground = UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var entry = root.AddComponent<FuntionButtonSelect>();
        // The button covers the whole entry, not just the check box. The field must be filled
        // before the entry's Start, which adds the press listener to it.
        entry.button = root.AddComponent<Button>();
        entry.button.targetGraphic = ground;
        root.AddComponent<ButtonSound>();

        var box = UIBuild.Box("box", root.transform, new Vector2(44, 44), new Vector2(38, 0), new Vector2(0, 0.5f));
        UIBuild.AddImage(box, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        var tick = UIBuild.Inset("select", box.transform, 10);
        UIBuild.AddImage(tick, ResMgr.Common_Url + "white", GamePalette.Gold, GamePalette.Gold).raycastTarget = false;
        // Hidden until InitInfo shows it or leaves it off according to the player's flag.
        tick.SetActive(false);
        entry.select = tick;

        var name = UIBuild.Stretched("buttonname", root.transform);
        // The check box spans 16 to 60 (centre 38, width 44), so the name starts 16 to the right
        // of it.
        name.rectTransform!.offsetMin = new Vector2(76, 0);
        name.rectTransform.offsetMax = new Vector2(-16, 0);
        // The text stays empty until InitInfo fills it. The colour given here is the one SetState
        // remembers on its first run and restores whenever the condition holds.
        entry.buttonname = UIBuild.AddText(name, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        return entry;
    }

    /// <summary>The go button of a where-to-obtain entry: a small gold "前往" button.</summary>
    static ButtonItemLoad BuildButtonItemLoad(Transform? parent = null)
    {
        var root = GameObject.CreateUI(ButtonItemLoadName, parent);
        root.rectTransform!.sizeDelta = ButtonItemLoadSize;
        var go = root.AddComponent<ButtonItemLoad>();
        // One image serves as both the button's target and buttonImage, so a tint set through
        // either reference lands on the same picture.
        go.buttonImage = UIBuild.AddImage(root, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        go.button = root.AddComponent<Button>();
        go.button.targetGraphic = go.buttonImage;
        root.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", root.transform), GoCaption, 22, GamePalette.TextInk);
        return go;
    }

    /// <summary>
    /// The help topics pop-up: veil, ink dialog with the title ribbon and the close button, three
    /// columns of topic buttons, and the topic's text on parchment below them.
    /// </summary>
    static GameObject BuildGameIntroductionPanel()
    {
        var root = UIBuild.Stretched(GameIntroductionPanel.PanelNameConst);
        var panel = root.AddComponent<GameIntroductionPanel>();
        panel.layer = E_UI_Layer.Top;
        // Stretched over the whole panel and still a raycast target, so presses beside the dialog
        // stop here instead of reaching the screen below.
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        const float w = 640, h = 620, inner = w - 72;
        var dialog = UIBuild.Box("dialog", root.transform, new Vector2(w, h), Vector2.Zero);
        UIBuild.AddImage(dialog, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);

        // Vertical places in the dialog are counted from its centre: half the height, less the gap
        // from the top, less half the box. Here 310 - 20 - 28 = 262.
        var ribbon = UIBuild.Box("ribbon", dialog.transform, new Vector2(360, 56), new Vector2(0, h / 2 - 20 - 28));
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Stretched("title", ribbon.transform), IntroductionTitle, 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;

        // Two rows of three topic buttons under the title.
        const float gridTop = 100, gridH = 64 * 2 + 14;
        // gridH is 142, so the centre lies at 310 - 100 - 71 = 139.
        var content = UIBuild.Box(GameIntroductionPanel.ContentName, dialog.transform, new Vector2(inner, gridH), new Vector2(0, h / 2 - gridTop - gridH / 2));
        var grid = content.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps fill the inner width exactly: 3 * 180 + 2 * 14 = 568. Changing
        // the dialog width, cell size or spacing means reworking the others. The box height holds
        // two rows, that is six topics.
        grid.cellSize = new Vector2(180, 64);
        grid.spacing = new Vector2(14, 14);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        // With both fields set here, the panel's Awake skips its own search for the content node
        // and the group. The topic buttons are parented to this node later, and the grid places
        // them.
        panel.content = content.rectTransform;
        panel.IntroductionGroup = content.AddComponent<SelectGroup>();

        const float textTop = gridTop + gridH + 24, textH = h - textTop - 36;
        // The sheet takes what the grid leaves: it starts 266 from the top and is 620 - 266 - 36 =
        // 318 high, which keeps 36 free at the bottom.
        var paper = UIBuild.Box("paper", dialog.transform, new Vector2(inner, textH), new Vector2(0, h / 2 - textTop - textH / 2));
        UIBuild.AddImage(paper, ResMgr.Common_Url + "dialog", GamePalette.Parchment).raycastTarget = false;
        // The node must carry TextName, because the panel fetches its text by that name and lists
        // it as required. It stays empty until a topic is selected.
        var text = UIBuild.AddText(UIBuild.Inset(GameIntroductionPanel.TextName, paper.transform, 40), "", 24, GamePalette.TextInk, TextAnchor.UpperLeft);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.lineSpacing = 1.35f;

        // Centred 16 inside the corner with a half size of 28, so the button sticks out 12 beyond
        // the dialog on both sides. No listener is added: the panel's OnClick recognises the press
        // by the node name.
        var close = UIBuild.Box(GameIntroductionPanel.CloseName, dialog.transform, new Vector2(56, 56), new Vector2(w / 2 - 16, h / 2 - 16));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        return root;
    }
}
