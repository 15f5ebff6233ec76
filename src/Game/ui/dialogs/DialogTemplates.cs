/*
 * Builds the quantity dialog's object tree in code and registers the builder under the panel path
 * that DialogsGallery loads. BuildShopBuyNum stacks a veil and a box, then fills the box through
 * the Label and SmallButton helpers and CostTemplates.AddConsumeList. Only layout and fixed
 * captions are set here: no click handlers are attached, and the texts that depend on the item or
 * mode start empty. Object names matter as much as positions, since ShopBuyNum.Press recognises
 * the six quantity buttons by name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the quantity dialog.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// Hands over the builder without calling it; the path must stay equal to the one used for
    /// loading, so both sides take the name from PanelNameConst.
    /// </summary>
    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ShopBuyNumPanel.PanelNameConst, BuildShopBuyNum);

    /// <summary>
    /// The quantity dialog on the top layer: the veil "PanelMask" (a tap closes), a 640 × 660 ink
    /// box with the title ribbon and the close button; the item cell with its name and the
    /// remaining purchases; the quantity row (−1, the typed quantity, +1) over the row of ±10 and
    /// ±50; the price; the confirm button.
    /// </summary>
    static GameObject BuildShopBuyNum()
    {
        var root = UIBuild.Stretched(ShopBuyNumPanel.PanelNameConst);
        root.AddComponent<ShopBuyNumPanel>().layer = E_UI_Layer.Top;
        // Added before the box so that it lies behind it; in the reverse order the veil would
        // cover the dialog.
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        var box = UIBuild.Box("dialog", root.transform, new Vector2(640, 660), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        // Half the box's height of 660. Positions in the box count from its centre, so top - 48
        // lies 48 below the upper edge, and ±320 are the side edges.
        const float top = 330;

        var ribbon = UIBuild.AddImage(UIBuild.Box("title", box.transform, new Vector2(360, 56), new Vector2(0, top - 48)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        // Empty because the wording depends on the mode: ShopBuyNum.Title differs for buying,
        // selling and using.
        var title = UIBuild.AddText(UIBuild.Stretched("TitleCode", ribbon.transform), "", 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;
        // Centred 16 inside the corner with a half size of 28, so it juts 12 past the box on both
        // sides.
        var close = UIBuild.Box("close", box.transform, new Vector2(56, 56), new Vector2(320 - 16, top - 16));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();

        // The item: its cell at the left, name and remaining purchases beside it.
        var slot = UIBuild.AddImage(UIBuild.Box("bagItem", box.transform, new Vector2(100, 100), new Vector2(-320 + 36 + 50, top - 170)), ResMgr.Item_Url + "q0", GamePalette.InkLight);
        slot.raycastTarget = false;
        // The x sum is margin 36, cell 100, gap 24 and half the label's width, 200: centre 40,
        // left edge -160.
        Label("itemname", box.transform, new Vector2(400, 40), new Vector2(-320 + 36 + 100 + 24 + 200, top - 148), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        Label("limit", box.transform, new Vector2(400, 32), new Vector2(-320 + 36 + 100 + 24 + 200, top - 194), 20, GamePalette.TextMuted, TextAnchor.MiddleLeft);

        // The quantity: −1, the typed field and +1; then −50, −10, +10 and +50.
        const float rowA = top - 300, rowB = top - 380;
        // ShopBuyNum.Press switches on these exact names, not on the captions, and returns false
        // for an unknown one.
        SmallButton(box.transform, "btn_reduce", "-1", new Vector2(-190, rowA));
        var field = UIBuild.Box("inputField", box.transform, new Vector2(200, 64), new Vector2(0, rowA));
        UIBuild.AddImage(field, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var input = field.AddComponent<InputField>();
        input.contentType = ContentType.IntegerNumber;
        // Twelve characters always fit a 64-bit number; the quantity's real cap is applied in
        // ShopBuyNum.Typed.
        input.characterLimit = 12;
        var typed = UIBuild.AddText(UIBuild.Stretched("text", field.transform), "", 26, GamePalette.TextLight);
        input.textComponent = typed;
        SmallButton(box.transform, "btn_add", "+1", new Vector2(190, rowA));
        // Centres are 136 apart for buttons 120 wide, which leaves gaps of 16.
        SmallButton(box.transform, "btn_reducefiveten", "-50", new Vector2(-204, rowB));
        SmallButton(box.transform, "btn_reduceten", "-10", new Vector2(-68, rowB));
        SmallButton(box.transform, "btn_addten", "+10", new Vector2(68, rowB));
        SmallButton(box.transform, "btn_addfiveten", "+50", new Vector2(204, rowB));

        // The price, then the confirm button.
        Label("pricelabel", box.transform, new Vector2(120, 40), new Vector2(-320 + 36 + 60, top - 480), 24, GamePalette.TextLight, TextAnchor.MiddleLeft).text = "价格：";
        var price = CostTemplates.AddConsumeList("consumeList", box.transform, new Vector2(400, CostTemplates.SmallCell), new Vector2(44, top - 480), E_Consume_Type.SmallItem);
        // Replaces the centring set by AddConsumeList, so the cost cells start beside the price
        // label however few there are.
        price.GetComponent<HorizontalLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;

        // Counted up from the lower edge: 36 + 10 of space and half the height, 32, give y = -252.
        var buy = UIBuild.Box("btn_buy", box.transform, new Vector2(180, 64), new Vector2(0, -top + 36 + 32 + 10));
        UIBuild.AddImage(buy, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
        buy.AddComponent<Button>();
        buy.AddComponent<ButtonSound>();
        var caption = UIBuild.AddText(UIBuild.Stretched("bntname", buy.transform), "", 26, GamePalette.TextInk);
        caption.fontStyle = FontStyle.Bold;
        return root;
    }

    /// <summary>
    /// Overflow keeps a long text, such as an item name, on one line instead of wrapping it at the
    /// box's width.
    /// </summary>
    static Text Label(string name, Transform parent, Vector2 size, Vector2 pos, int fontSize, Color color, TextAnchor align)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, size, pos), "", fontSize, color, align);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }

    /// <summary>A small secondary button: 120 × 52, jade, label 22.</summary>
    static void SmallButton(Transform parent, string name, string caption, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(120, 52), pos);
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_jade", GamePalette.Jade);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 22, GamePalette.TextLight);
    }
}
