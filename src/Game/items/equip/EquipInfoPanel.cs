/*
 * Compares a piece of equipment with the one worn in its slot and starts selling, wearing,
 * re-rolling and refining. InitInfo has to run first: it stores the opened piece, the worn piece
 * and the choice of halves, which the drawing methods and the buttons then read. Both halves go
 * through Draw, which finds its controls by a base name plus a side suffix, so the node names,
 * RequiredControls and Draw must agree. Presses go to EquipRules, where true means closing the
 * panel after a sale or wearing, and redrawing the left half after a re-roll or refine.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The equipment detail: the piece worn in the opened piece's slot on the left (with the re-roll
/// and god-refine costs and buttons), the opened piece on the right (with sale and wearing while
/// the bag is in its wearing mode). The rules are <see cref="EquipRules"/>.
/// </summary>
public class EquipInfoPanel : BasePanel, IItemInfoPanel
{
    public const string PanelNameConst = ItemDetails.EquipInfoPanel;
    /// <summary>
    /// Attribute lines per half. Loops up to and including Lines cover the line texts; loops below
    /// it cover the perfect texts, which the seventh line does not have.
    /// </summary>
    public const int Lines = 7;

    public ItemInfo? iteminfo;
    public ItemInfo? wear_iteminfo;
    /// <summary>
    /// Sheet row of the worn piece, not of the opened one.
    /// </summary>
    public Item? itemdate;
    public SheetShow? sheetShow;
    public ConsumeList? consume_shenlian, consume_xilian;
    /// <summary>
    /// Maxima of the worn piece as EquipRules.Maxima returns them; empty when nothing is worn in
    /// the slot.
    /// </summary>
    public Dictionary<int, long> dc_equipmaxvalue = new();
    public EquipHalves halves;

    public override IEnumerable<string> RequiredControls =>
        ["close", "bnt_sale_right", "bnt_equip_right", "bnt_xilian", "bnt_shenlian", "sale_price", .. Side("_left"), .. Side("_right")];

    /// <summary>
    /// Builds the control names of one half. "_left" gives 8 names such as "equip_name_left", then
    /// "attr_1_left" to "attr_7_left", then "attr_1_perfectleft" to "attr_6_perfectleft", 21 in
    /// all.
    /// </summary>
    static IEnumerable<string> Side(string side)
    {
        foreach (var n in new[] { "equip_quality", "equip_icon", "equip_name", "equip_pos", "equip_power", "equip_satge", "suit_name", "suit_desc" })
            yield return n + side;
        for (var k = 1; k <= Lines; k++)
            yield return "attr_" + k + side;
        // The underscore is trimmed so that these names equal the ones Draw builds from its
        // perfectSuffix, "perfectleft" or "perfectright".
        for (var k = 1; k < Lines; k++)
            yield return "attr_" + k + "_perfect" + side.TrimStart('_');
    }

    protected override void Awake()
    {
        base.Awake();
        sheetShow = GetComponent<SheetShow>();
        // Both cost lists have the same component type, so only the node name tells them apart. If
        // a node is renamed its field stays null and InitLeft silently skips that cost.
        foreach (var list in gameObject.GetComponentsInChildren<ConsumeList>())
        {
            if (list.gameObject.name == "consume_xilian")
                consume_xilian = list;
            else if (list.gameObject.name == "consume_shenlian")
                consume_shenlian = list;
        }
    }

    /// <summary>Binds the piece, finds the worn one, builds its maxima and draws the halves.</summary>
    public void InitInfo(ItemInfo piece)
    {
        iteminfo = piece;
        // Replaced before the worn piece is looked up, so an empty slot does not keep the maxima
        // of the piece shown before.
        dc_equipmaxvalue = new();
        wear_iteminfo = EquipRules.WornInSlot(piece);
        halves = EquipRules.Halves(piece);
        if (wear_iteminfo != null)
        {
            itemdate = GameSheetMgr.dc_itemInfo.GetValueOrDefault(wear_iteminfo.ID);
            dc_equipmaxvalue = EquipRules.Maxima(wear_iteminfo);
        }
        // Positions are set on each call because the same half sits at 0 when alone and at plus or
        // minus HalfX beside the other; an earlier call may have left it elsewhere.
        switch (halves)
        {
            case EquipHalves.Right:
                sheetShow?.ShowNodes(["equip_right"]);
                Place("equip_right", 0);
                InitRight();
                break;
            case EquipHalves.Both:
                sheetShow?.ShowNodes(["equip_left", "equip_right"]);
                Place("equip_left", -EquipTemplates.HalfX);
                Place("equip_right", EquipTemplates.HalfX);
                InitRight();
                InitLeft();
                break;
            // Only the worn piece is drawn here, so this case relies on WornInSlot having found
            // one; otherwise InitLeft returns without drawing.
            default:
                sheetShow?.ShowNodes(["equip_left"]);
                Place("equip_left", 0);
                InitLeft();
                break;
        }
    }

    void Place(string node, float x)
    {
        if (sheetShow?.GetNodeObj(node)?.rectTransform is { } rt)
            rt.anchoredPosition = new System.Numerics.Vector2(x, 0);
    }

    /// <summary>Draws the worn piece and the two costs.</summary>
    public void InitLeft()
    {
        if (wear_iteminfo == null)
            return;
        Draw(wear_iteminfo, "_left", "perfectleft", evaluate: true);
        if (EquipRules.GodRefineCost(wear_iteminfo) is { } shen)
            consume_shenlian?.InitInfo(shen);
        if (EquipRules.RerollCost(wear_iteminfo) is { } xi)
            consume_xilian?.InitInfo(xi);
    }

    /// <summary>Draws the opened piece; sale and wearing only for a piece of the bag in the wearing mode.</summary>
    public void InitRight()
    {
        if (iteminfo == null)
            return;
        Draw(iteminfo, "_right", "perfectright", evaluate: false);
        var offer = EquipRules.OffersSaleAndWear(iteminfo);
        foreach (var name in new[] { "bnt_sale_right", "bnt_equip_right", "sale_price" })
            Show(name, offer);
        if (GetControl<Text>("sale_price") is { } price)
            price.text = "售价：" + iteminfo.Price;
    }

    /// <summary>
    /// Takes the first control recorded under the name whatever its type, so the two buttons and
    /// the price text are switched the same way. An unknown name is ignored.
    /// </summary>
    void Show(string name, bool on)
    {
        if (controlDic.TryGetValue(name, out var list) && list.Count > 0)
            list[0].gameObject.SetActive(on);
    }

    public int CountEquipSuit(int suitid) => EquipRules.CountEquipSuit(suitid);

    /// <summary>
    /// Quality, power and stage come from the piece itself, while name, icon, position and suit
    /// come from its sheet row. Without a row those texts go blank and the position shows its label
    /// alone. The evaluate flag is only passed on to EquipRules.Line: true for the worn piece,
    /// false for the opened one.
    /// </summary>
    void Draw(ItemInfo piece, string side, string perfectSuffix, bool evaluate)
    {
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(piece.ID);
        if (GetControl<Image>("equip_quality" + side) is { } q)
            q.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q" + piece.Quality);
        if (GetControl<Image>("equip_icon" + side) is { } icon)
        {
            // Without an icon name the sprite is set to null, so the picture of an earlier piece
            // does not remain.
            icon.sprite = row?.Icon is { Length: > 0 } name ? ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + name) : null;
            if (icon.sprite != null)
                icon.color = Color.white;
        }
        if (transform.FindDeep("equip_icon" + side + "_char")?.GetComponent<Text>() is { } glyph)
            glyph.text = string.IsNullOrEmpty(row?.Name) ? "" : row!.Name[..1];
        SetText("equip_name" + side, row?.Name ?? "", GamePalette.Quality(piece.Quality));
        SetText("equip_pos" + side, "部位：" + row?.Position_name);
        SetText("equip_power" + side, "战力：" + piece.Power);
        SetText("equip_satge" + side, piece.Stage + "阶");
        var (suitName, suitDesc) = row == null ? ("", "") : EquipRules.SuitTexts(row);
        SetText("suit_name" + side, suitName);
        SetText("suit_desc" + side, suitDesc);
        for (var k = 1; k <= Lines; k++)
        {
            var (text, perfect) = EquipRules.Line(piece, k, evaluate);
            SetText("attr_" + k + side, text);
            // For k = 7 only "attr_7" plus the side is written; asking for a seventh perfect text
            // would name a control that Side does not list.
            if (k < Lines)
                SetText("attr_" + k + "_" + perfectSuffix, perfect);
        }
    }

    /// <summary>
    /// Without a colour the text keeps the one it has; a missing control is skipped.
    /// </summary>
    void SetText(string name, string text, Color? color = null)
    {
        if (GetControl<Text>(name) is not { } t)
            return;
        t.text = text;
        if (color is { } c)
            t.color = c;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "bnt_sale_right":
                // A false result leaves the panel open with the piece still bound, so the player
                // can press again.
                if (iteminfo != null && EquipRules.Sell(iteminfo))
                    UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "bnt_equip_right":
                if (iteminfo != null && EquipRules.Wear(iteminfo))
                    UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "bnt_xilian":
                // The panel stays open and InitLeft redraws lines and costs from the same
                // wear_iteminfo object, so new values show only if the rule changed that object in
                // place.
                if (wear_iteminfo != null && EquipRules.Reroll(wear_iteminfo))
                    InitLeft();
                break;
            case "bnt_shenlian":
                if (wear_iteminfo != null && EquipRules.GodRefine(wear_iteminfo))
                    InitLeft();
                break;
        }
    }
}
