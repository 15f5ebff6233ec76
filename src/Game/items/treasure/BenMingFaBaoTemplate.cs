/*
 * Builds the natal-treasure sheet's object tree in code and wires it to a BenMingFaBaoPanel. Fill
 * adds the panel and the head, then passes the panel and one page each to FillChoose and
 * FillTreasure, which store the controls they make in the panel's fields. Nothing here reads the
 * player's record: texts start blank or with fixed captions. The two pages occupy the same area
 * under one SheetShow. Object names matter as well as positions, because several buttons are found
 * again by name right after they are made.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.items;

/// <summary>
/// The natal-treasure sheet's layout: the picture with the name and the six skill cells at the
/// top; below, the choose page (kind tabs, name field, bind button) or the treasure page (cap and
/// power, experience bar, material cells, attribute rows, the four buttons).
/// </summary>
static class BenMingFaBaoTemplate
{
    /// <summary>
    /// Anchor at the top centre of the parent: x counts from the middle and a negative y goes down,
    /// so (-180, -282) is 180 left of centre and 282 below the top edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>
    /// Pairs each tab's object name with its caption. The order fixes the tab's place in the select
    /// group, so moving an entry moves its index too.
    /// </summary>
    public static readonly (string button, string caption)[] Kinds = [("jian", "飞剑"), ("dun", "玄盾"), ("qiu", "灵珠")];
    /// <summary>
    /// Distance between the centres of neighbouring material cells; the cells are 100 wide, which
    /// leaves a gap of 20.
    /// </summary>
    public const float MaterialPitch = 120;

    public static BenMingFaBaoPanel Fill(GameObject sheet)
    {
        // The panel is added before its children exist, so its control fields are unset until the
        // rest of this method has run.
        var s = sheet.AddComponent<BenMingFaBaoPanel>();
        var head = UIBuild.Box("head", sheet.transform, new Vector2(TreasureTemplates.SheetW, 340), new Vector2(0, -170), Top);
        UIBuild.AddImage(head, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var pic = UIBuild.Box("benmingfabao", head.transform, new Vector2(220, 220), new Vector2(-180, -136), Top);
        s.picture = UIBuild.AddImage(pic, null, GamePalette.InkLight);
        s.picture.raycastTarget = false;
        s.itemname = ScreenLook.Label("itemname", head.transform, new Vector2(300, 40), new Vector2(-180, -282), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top);
        // Sized for three columns and two rows with 8 between cells, which gives the six places of
        // FaBaoRules.SkillSlots; more skill slots would need another row here.
        var rt = TreasureTemplates.GridContent("skillcontent", head.transform, new Vector2(3 * SkillTemplates.CellSize.X + 2 * 8, 2 * SkillTemplates.CellSize.Y + 8),
            new Vector2(140, -14), SkillTemplates.CellSize, 3, TextAnchor.UpperCenter);
        var skills = rt.gameObject;
        s.skillContent = rt;
        s.skillGroup = skills.AddComponent<SelectGroup>();

        // The head takes the top 340, so the pages start at 350, leaving a gap of 10, and fill the
        // remaining height. The y is that start plus half the height, since the box is placed by
        // its centre.
        var pages = UIBuild.Box("pages", sheet.transform, new Vector2(TreasureTemplates.SheetW, TreasureTemplates.SheetH - 350), new Vector2(0, -350 - (TreasureTemplates.SheetH - 350) / 2), Top);
        var show = pages.AddComponent<SheetShow>();
        s.sheetShow = show;
        var choose = UIBuild.Stretched("choose", pages.transform);
        var fabao = UIBuild.Stretched("fabao", pages.transform);
        // The order sets the page numbers SheetShow works with: 0 is the choose page, 1 the
        // treasure page.
        show.objs.AddRange([choose, fabao]);
        FillChoose(s, choose.transform);
        FillTreasure(s, fabao.transform);
        // Both pages are made shown, so the material cells wake with their children; the sheet shows one when it starts.
        return s;
    }

    static void FillChoose(BenMingFaBaoPanel s, Transform page)
    {
        var bar = UIBuild.Box("kinds", page, new Vector2(TreasureTemplates.SheetW, 56), new Vector2(0, -48), Top);
        var group = bar.AddComponent<SelectGroup>();
        // Subtracting 1 centres three tabs, at x -156, 0 and 156; a fourth kind would need a new
        // offset.
        for (var i = 0; i < Kinds.Length; i++)
            group.objs.Add(ScreenLook.Tab(Kinds[i].button, bar.transform, Kinds[i].caption, new Vector2((i - 1) * 156, 0)));
        s.kindGroup = group;
        // The 8 in this prompt is plain text, while the limit itself is FaBaoRules.NameMax,
        // checked by NameRefusal when binding; change both together.
        ScreenLook.Label("namecaption", page, new Vector2(560, 36), new Vector2(0, -140), 24, GamePalette.TextLight, TextAnchor.MiddleCenter, Top).text = "为本命法宝赐名（最多8个字）";
        // Made at zero and then moved by Place, which anchors the field to the top of the page
        // like the controls around it.
        s.input = SettingsTemplates.Input("InputField", page, new Vector2(420, 64), Vector2.Zero, "请输入法宝名字", 0);
        Place(s.input.gameObject, new Vector2(0, -200));
        ScreenLook.Button("Choose", page, "炼化", new Vector2(180, 64), new Vector2(0, -300), ScreenLook.Kind.Gold, Top);
        s.choose = page.Find("Choose")!.gameObject.GetComponent<Button>();
    }

    static void FillTreasure(BenMingFaBaoPanel s, Transform page)
    {
        s.maxlevel = ScreenLook.Label("maxlevel", page, new Vector2(300, 36), new Vector2(-160, -26), 24, GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
        ScreenLook.Label("powercaption", page, new Vector2(100, 36), new Vector2(100, -26), 24, GamePalette.GoldLight, TextAnchor.MiddleRight, Top).text = "战力";
        // When the power display cannot be loaded the page is still built, but s.power stays
        // unset, so code that uses it must allow for null.
        if (ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + BarTemplates.PowerName) is { } power)
        {
            power.name = "power";
            power.transform.SetParent(page, false);
            Place(power, new Vector2(240, -26));
            s.power = power.GetComponent<Power>();
        }
        ScreenLook.Button("BtnSetting", page, "?", new Vector2(52, 52), new Vector2(-36, -26), ScreenLook.Kind.Blue, new Vector2(1, 1));
        // The button is looked up among the page's children by the name given just above. If the
        // two strings differ, Find gives null and building the sheet throws.
        s.setting = page.Find("BtnSetting")!.gameObject.GetComponent<Button>();

        var bar = UIBuild.Box("bar", page, new Vector2(600, 26), new Vector2(0, -70), Top);
        UIBuild.AddImage(UIBuild.Stretched("bg", bar.transform), ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        var fill = UIBuild.AddImage(UIBuild.Stretched("expbar", bar.transform), ResMgr.Common_Url + "bar_fill_blue", GamePalette.Jade);
        // A filled image draws just a share of itself, so the bar can follow the fraction from
        // FaBaoRules.ExpBar: 30 of 120 experience gives 0.25, and the level cap gives 1.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.raycastTarget = false;
        s.expbar = fill;
        s.exp = UIBuild.AddText(UIBuild.Stretched("exp", bar.transform), "", 20, GamePalette.TextLight);
        s.exp.outlineColor = GamePalette.InkDeep;
        s.exp.raycastTarget = false;

        var cells = new List<FaBaoConsume>();
        // One cell per slot, at x -240, -120, 0, 120 and 240. The 2 is the middle index of five
        // slots, so it must change if FaBaoRules.Slots does. MainSlot is 1, so the main material
        // is the second cell from the left.
        for (var k = 0; k < FaBaoRules.Slots; k++)
        {
            var cell = MaterialCell(page, "material" + k, new Vector2((k - 2) * MaterialPitch, -156));
            // Ties the cell to its slot number, the same number FaBaoRules uses to look up
            // candidates and choices.
            cell.index = k;
            cells.Add(cell);
            ScreenLook.Label("materialname" + k, page, new Vector2(110, 28), new Vector2((k - 2) * MaterialPitch, -222), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Top).text =
                k == FaBaoRules.MainSlot ? "主材" : "辅材";
        }
        s.materials = [.. cells];

        // Seven rows of 48 with six gaps of 8 make 384, room for the fourteen entries of
        // FaBaoRules.RowTypes at two to a row.
        s.attrContent = TreasureTemplates.RowGrid("attrcontent", page, new Vector2(648, 7 * 48 + 6 * 8), new Vector2(0, -246));
        // The page's bottom edge is at -(SheetH - 350), so the button centres sit 56 above it;
        // with a height of 64, that leaves 24 free below the buttons.
        const float buttonsY = -(TreasureTemplates.SheetH - 350) + 56;
        ScreenLook.Button("BtnLevelUp", page, "祭炼", new Vector2(180, 64), new Vector2(-220, buttonsY), ScreenLook.Kind.Gold, Top);
        ScreenLook.Button("BtnReset", page, "重置", new Vector2(180, 64), new Vector2(0, buttonsY), ScreenLook.Kind.Jade, Top);
        // This helper returns the caption rather than the button, so the panel can hold the text
        // and swap it between FightText and WithdrawText.
        s.fightname = TreasureTemplates.Button(page, "Fight", "fightname", FaBaoRules.FightText, new Vector2(220, buttonsY), ScreenLook.Kind.Blue, Top);
        s.levelUp = page.Find("BtnLevelUp")!.gameObject.GetComponent<Button>();
        s.reset = page.Find("BtnReset")!.gameObject.GetComponent<Button>();
        s.fight = page.Find("Fight")!.gameObject.GetComponent<Button>();
    }

    /// <summary>A material cell: a cost cell of an item cell's size (picture, frame, amount) that opens the picker.</summary>
    static FaBaoConsume MaterialCell(Transform page, string name, Vector2 pos)
    {
        var root = UIBuild.Box(name, page, new Vector2(100, 100), pos, Top);
        // Later siblings are drawn over earlier ones, so the order is picture, quality frame,
        // amount. Picture and amount ignore raycasts, which leaves the full-size frame to take the
        // press.
        var icon = UIBuild.AddImage(UIBuild.Inset("icon", root.transform, 10), null, GamePalette.InkLight);
        icon.raycastTarget = false;
        var glyph = UIBuild.AddText(UIBuild.Stretched("iconchar", icon.transform), "", 30, GamePalette.TextLight);
        glyph.outlineColor = GamePalette.InkDeep;
        var quality = UIBuild.AddImage(UIBuild.Stretched("quality", root.transform), ResMgr.Item_Url + "q0", GamePalette.Ink);
        var amount = UIBuild.AddText(UIBuild.Inset("text", root.transform, 6), "", 20, GamePalette.TextLight, TextAnchor.LowerRight);
        amount.outlineColor = GamePalette.InkDeep;
        amount.horizontalOverflow = HorizontalWrapMode.Overflow;
        amount.raycastTarget = false;
        // Added once the children exist, because in an active hierarchy AddComponent wakes the
        // component at once. The fields below are filled after that, so waking code cannot count
        // on them.
        var cell = root.AddComponent<FaBaoConsume>();
        cell.icon = icon;
        cell.iconchar = glyph;
        cell.quality = quality;
        cell.text = amount;
        return cell;
    }

    /// <summary>
    /// Re-anchors an object whose maker took no anchor. The anchored position is measured from the
    /// anchors, so setting the position alone would place it relative to another point.
    /// </summary>
    static void Place(GameObject go, Vector2 pos)
    {
        var rt = go.rectTransform!;
        rt.anchorMin = rt.anchorMax = Top;
        rt.anchoredPosition = pos;
    }
}
