/*
 * Builds the object trees of the stock market screens in code, with no share data in them.
 * Register pairs each resource path with one builder, and the builder returns a root that already
 * carries its component, child objects, sizes and starting texts. Picture is the piece shared by
 * the share row, the trade dialog and the price history. The builders keep no state between calls;
 * what ties them together is the object names, the paths and a few sizes that must agree. Controls
 * are found by name in panels of this kind, so renaming an object here can break a lookup
 * elsewhere.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the stock market: the list, the share cell, the trade dialog and the price history.</summary>
internal static class SharesTemplates
{
    const float Width = ShopTemplates.Width;
    /// <summary>
    /// Used twice: as the grid cell size of the market list and as the root size of a share row, so
    /// both follow one change.
    /// </summary>
    static readonly Vector2 CellSize = new(Width - 32, 200);

    /// <summary>
    /// Hands over the builder methods without calling them, so no object is created here. The keys
    /// come from the panel classes' own constants, which keeps a registered path equal to the one
    /// those classes expose.
    /// </summary>
    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + TouZhiLiChai.PanelNameConst, BuildMarket);
        res.RegisterTemplate(TouZhiLiChai.CellPath, BuildCell);
        res.RegisterTemplate(ResMgr.Panel_Url + GuPiaoBuyNumPanel.PanelNameConst, BuildTrade);
        res.RegisterTemplate(ResMgr.Panel_Url + GuPiaoDetail.PanelNameConst, BuildDetail);
        res.RegisterTemplate(GuPiaoDetail.LinePath, BuildLine);
    }

    /// <summary>The market, full screen on the top layer: the jade held, then the day's shares.</summary>
    static GameObject BuildMarket()
    {
        var root = ScreenLook.FullScreen(TouZhiLiChai.PanelNameConst, "股市");
        var panel = root.AddComponent<TouZhiLiChai>();
        panel.layer = E_UI_Layer.Top;
        var up = new Vector2(0.5f, 1);
        ScreenLook.Label("moneyShow", root.transform, new Vector2(Width, 40), new Vector2(0, -112 - 20), 24, GamePalette.GoldLight, TextAnchor.MiddleRight, up);
        // The jade label is 40 high and centred 132 below the top edge, so it ends at 152 and the
        // list starts at 164. On a 1280 high screen that leaves a height of 1092, centred at -710,
        // with 24 free at the bottom.
        const float top = 112 + 52;
        const float height = 1280 - top - 24;
        panel.content = ScreenLook.ScrollList("sv", "content", root.transform, new Vector2(Width, height), new Vector2(0, -top - height / 2), CellSize, up);
        ScreenLook.Label("empty", root.transform, new Vector2(Width, 40), new Vector2(0, 0), 24, GamePalette.TextMuted, TextAnchor.MiddleCenter).text = "今日没有上市的股票";
        return root;
    }

    /// <summary>The picture of a share: the icon with its first character under the quality frame, 100 × 100.</summary>
    static void Picture(Transform parent, Vector2 pos, Vector2? anchor = null)
    {
        var slot = UIBuild.Box("picture", parent, new Vector2(100, 100), pos, anchor);
        // No sprite yet, only a tint: the icon depends on the share, which is unknown while the
        // template is built.
        var icon = UIBuild.AddImage(UIBuild.Inset("icon", slot.transform, 10), null, GamePalette.InkLight);
        // With raycasts off on all three graphics, a tap or drag that starts on the picture
        // reaches what lies behind it.
        icon.raycastTarget = false;
        var ch = CellTemplates.OutlinedText(UIBuild.Stretched("iconchar", icon.gameObject.transform), 30, GamePalette.TextLight, TextAnchor.MiddleCenter);
        ch.raycastTarget = false;
        // Added last, because later siblings draw over earlier ones and the frame has to cover the
        // icon and its character.
        UIBuild.AddImage(UIBuild.Stretched("quality", slot.transform), ResMgr.Item_Url + "q0", GamePalette.Ink).raycastTarget = false;
    }

    /// <summary>A share row: the picture, the name over stock and holding, the two prices, and the three buttons.</summary>
    static GameObject BuildCell()
    {
        var root = GameObject.CreateUI(TouZhiLiChai.CellName);
        root.rectTransform!.sizeDelta = CellSize;
        ScreenLook.RowGround(root);
        root.AddComponent<GuPiaoSub>();
        var t = root.transform;
        var left = new Vector2(0, 0.5f);
        // Positions count from the middle of the left edge and name the centre of each piece. The
        // picture spans 20 to 120, and the text starts at 140, which is why each label's x is its
        // left edge plus half its width.
        Picture(t, new Vector2(20 + 50, 30), left);
        ScreenLook.Label("subname", t, new Vector2(440, 36), new Vector2(140 + 220, 66), 24, GamePalette.TextTitle, anchor: left);
        ScreenLook.Label("kucun", t, new Vector2(200, 30), new Vector2(140 + 100, 26), 20, GamePalette.TextMuted, anchor: left);
        ScreenLook.Label("nowhave", t, new Vector2(200, 30), new Vector2(340 + 100, 26), 20, GamePalette.TextMuted, anchor: left);
        ScreenLook.Label("priceinit", t, new Vector2(200, 30), new Vector2(140 + 100, -10), 20, GamePalette.TextLight, anchor: left);
        ScreenLook.Label("pricenow", t, new Vector2(200, 30), new Vector2(340 + 100, -10), 20, GamePalette.TextGain, anchor: left);
        var right = new Vector2(1, 0.5f);
        // Placed from the right edge: buttons are 120 wide and step by 136, which leaves gaps of
        // 16. The centres are -80, -216 and -352, so the last button ends 20 short of the edge.
        ScreenLook.Button("buttonitem", t, "走势", new Vector2(120, 52), new Vector2(-20 - 60 - 2 * 136, -60), ScreenLook.Kind.Blue, right);
        ScreenLook.Button("buttonsale", t, "出售", new Vector2(120, 52), new Vector2(-20 - 60 - 136, -60), ScreenLook.Kind.Jade, right);
        ScreenLook.Button("buttonbuy", t, "购买", new Vector2(120, 52), new Vector2(-20 - 60, -60), ScreenLook.Kind.Gold, right);
        return root;
    }

    /// <summary>The trade dialog on the top layer, laid out as the shared quantity dialog.</summary>
    static GameObject BuildTrade()
    {
        var root = ScreenLook.Popup(GuPiaoBuyNumPanel.PanelNameConst, new Vector2(640, 660), "", out var box);
        root.AddComponent<GuPiaoBuyNumPanel>().layer = E_UI_Layer.Top;
        // Half the dialog's height of 660: positions count from the centre, so "top - n" means n
        // below the upper edge, just as -320 is the left edge of the 640 width.
        const float top = 330;
        Picture(box, new Vector2(-320 + 36 + 50, top - 170));
        ScreenLook.Label("itemname", box, new Vector2(400, 40), new Vector2(-320 + 36 + 100 + 24 + 200, top - 148), 26, GamePalette.GoldLight);
        ScreenLook.Label("limit", box, new Vector2(400, 32), new Vector2(-320 + 36 + 100 + 24 + 200, top - 194), 20, GamePalette.TextMuted);

        // Works out to y = 30 for the input with its single steps and y = -50 for the larger
        // steps. In the lower row the centres ±68 and ±204 keep the same 136 step.
        const float rowA = top - 300, rowB = top - 380;
        ScreenLook.Button("btn_reduce", box, "-1", new Vector2(120, 52), new Vector2(-190, rowA), ScreenLook.Kind.Jade);
        var field = UIBuild.Box("inputField", box, new Vector2(200, 64), new Vector2(0, rowA));
        UIBuild.AddImage(field, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var input = field.AddComponent<InputField>();
        input.contentType = ContentType.IntegerNumber;
        // Twelve digits go past the int range (999,999,999,999 against 2,147,483,647), so the text
        // has to be read as a long.
        input.characterLimit = 12;
        // The input field draws what is typed through this text, so it must be assigned here.
        input.textComponent = UIBuild.AddText(UIBuild.Stretched("text", field.transform), "", 26, GamePalette.TextLight);
        ScreenLook.Button("btn_add", box, "+1", new Vector2(120, 52), new Vector2(190, rowA), ScreenLook.Kind.Jade);
        ScreenLook.Button("btn_reducefiveten", box, "-50", new Vector2(120, 52), new Vector2(-204, rowB), ScreenLook.Kind.Jade);
        ScreenLook.Button("btn_reduceten", box, "-10", new Vector2(120, 52), new Vector2(-68, rowB), ScreenLook.Kind.Jade);
        ScreenLook.Button("btn_addten", box, "+10", new Vector2(120, 52), new Vector2(68, rowB), ScreenLook.Kind.Jade);
        ScreenLook.Button("btn_addfiveten", box, "+50", new Vector2(120, 52), new Vector2(204, rowB), ScreenLook.Kind.Jade);

        ScreenLook.Label("pricelabel", box, new Vector2(120, 40), new Vector2(-320 + 36 + 60, top - 480), 24, GamePalette.TextLight).text = "金额：";
        var price = CostTemplates.AddConsumeList("consumeList", box, new Vector2(400, CostTemplates.SmallCell), new Vector2(44, top - 480), E_Consume_Type.SmallItem);
        // Relies on AddConsumeList having put a HorizontalLayoutGroup on the object it returns;
        // without one this line throws. Left alignment keeps the price next to its label.
        price.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;
        var caption = ScreenLook.Button("btn_buy", box, "", new Vector2(180, 64), new Vector2(0, -top + 36 + 32 + 10));
        // Renames the caption's object, not the button's, which stays "btn_buy". The spelling is
        // part of the name, so a lookup has to use it exactly.
        caption.gameObject.name = "bntname";
        caption.fontStyle = FontStyle.Bold;
        return root;
    }

    /// <summary>The price history on parchment: the picture, name and description, then the lines of the last two hours.</summary>
    static GameObject BuildDetail()
    {
        var root = UIBuild.Stretched(GuPiaoDetail.PanelNameConst);
        var panel = root.AddComponent<GuPiaoDetail>();
        panel.layer = E_UI_Layer.Top;
        // Created before the dialog so that the dialog draws on top of it.
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(640, 1000), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog", GamePalette.Parchment);
        var ribbon = UIBuild.AddImage(UIBuild.Box("title", box.transform, new Vector2(360, 56), new Vector2(0, -48), new Vector2(0.5f, 1)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Stretched("TitleCode", ribbon.transform), "股价走势", 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        var close = UIBuild.Box("close", box.transform, new Vector2(56, 56), new Vector2(-16, -16), new Vector2(1, 1));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        var up = new Vector2(0.5f, 1);
        Picture(box.transform, new Vector2(-320 + 36 + 50, -96 - 50 - 20), up);
        ScreenLook.Label("itemname", box.transform, new Vector2(420, 36), new Vector2(-320 + 36 + 100 + 24 + 210, -136), 26, GamePalette.TextInk, anchor: up);
        var desc = ScreenLook.Label("desc", box.transform, new Vector2(420, 60), new Vector2(-320 + 36 + 100 + 24 + 210, -190), 20, GamePalette.TextInk, TextAnchor.UpperLeft, up);
        // Breaks a long description at the label's width of 420 instead of letting it run out of
        // the dialog.
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The list starts 252 below the dialog's top, under the picture and description. Its
        // height is 1000 - 252 - 40 = 708, which puts its centre at -606 and leaves 40 free at the
        // bottom.
        const float listTop = 96 + 140 + 16;
        const float listHeight = 1000 - listTop - 40;
        var view = UIBuild.Box("sv", box.transform, new Vector2(640 - 72, listHeight), new Vector2(0, -listTop - listHeight / 2), up);
        view.AddComponent<RectMask>();
        // Fully transparent, yet still a raycast target: it catches drags for the scroll view,
        // since the text of the history lines takes none.
        UIBuild.AddImage(view, null, new Color(0, 0, 0, 0));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = MovementType.Clamped;
        var content = GameObject.CreateUI("content", view.transform);
        var rt = content.rectTransform!;
        // Both anchors sit on the top edge and the pivot is at the top, so the content spans the
        // view's width and grows downwards. The offsets are cleared after the anchors and pivot
        // are set, which leaves it flush with the top at height 0.
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        // The same 568 × 28 as the root in BuildLine; change the two together.
        grid.cellSize = new Vector2(640 - 72, 28);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        scroll.viewport = view.rectTransform;
        scroll.content = rt;
        // The panel gets the same transform that the scroll view moves, so lines parented to it
        // scroll and are clipped by the mask.
        panel.content = rt;
        return root;
    }

    /// <summary>One history line, ink on parchment, 20.</summary>
    static GameObject BuildLine()
    {
        var root = GameObject.CreateUI(GuPiaoDetail.LineName);
        root.rectTransform!.sizeDelta = new Vector2(640 - 72, 28);
        var line = root.AddComponent<OnlyDesc>();
        // Assigned directly, so the component holds its text from the start; the string stays
        // empty until a history line is filled in.
        line.text = UIBuild.AddText(UIBuild.Stretched("text", root.transform), "", 20, GamePalette.TextInk, TextAnchor.MiddleLeft);
        line.text.raycastTarget = false;
        return root;
    }
}
