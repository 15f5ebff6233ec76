/*
 * Builds the spirit-treasure sheet under a given object and hands back its LingBingPanel with the
 * references already assigned. The detail area fills the top 440 units and the scrolling suit list
 * takes the rest. Only the layout is made here: the panel's Start hooks the button and fills the
 * suit list, and UpDateLingBingInfo writes the texts, rows and cost once a treasure is
 * highlighted.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>
/// The spirit-treasure sheet's layout: the detail area at the top (name and level, skill
/// description, attribute rows, the cost or the maximum mark, the level-step button), the suit
/// list below.
/// </summary>
static class LingBingTemplate
{
    static readonly Vector2 Top = new(0.5f, 1);
    const float DetailH = 440;

    public static LingBingPanel Fill(GameObject sheet)
    {
        var s = sheet.AddComponent<LingBingPanel>();
        // The box is placed by its centre, so half its height below the top anchor puts its upper
        // edge on the sheet's top.
        var detail = UIBuild.Box("detail", sheet.transform, new Vector2(TreasureTemplates.SheetW, DetailH), new Vector2(0, -DetailH / 2), Top);
        UIBuild.AddImage(detail, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        s.itemname = ScreenLook.Label("itemname", detail.transform, new Vector2(620, 40), new Vector2(0, -36), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top);
        s.skilldesc = ScreenLook.Label("skilldesc", detail.transform, new Vector2(620, 60), new Vector2(0, -92), 24, GamePalette.TextLight, TextAnchor.MiddleCenter, Top);
        s.skilldesc.horizontalOverflow = HorizontalWrapMode.Wrap;
        s.attrContent = TreasureTemplates.RowGrid("attrcontent", detail.transform, new Vector2(648, 104), new Vector2(0, -130));

        // The bands must not overlap: rows span -130 to -234, this box -250 to -350, the button
        // -360 to -424, all within 440.
        var nodes = UIBuild.Box("nodes", detail.transform, new Vector2(620, 100), new Vector2(0, -300), Top);
        var show = nodes.AddComponent<SheetShow>();
        s.sheetShow = show;
        var consume = UIBuild.Stretched("consume", nodes.transform);
        s.consumeList = CostTemplates.AddConsumeList("consumeList", consume.transform, new Vector2(620, 80), Vector2.Zero, E_Consume_Type.SmallItem);
        var max = UIBuild.Stretched("max", nodes.transform);
        ScreenLook.Label("maxtext", max.transform, new Vector2(620, 40), Vector2.Zero, 26, GamePalette.TextGain, TextAnchor.MiddleCenter).text = "已满级";
        max.SetActive(false);
        // UpDateLingBingInfo picks between these two by the names "consume" and "max", so renaming
        // either object breaks the switch.
        show.objs.AddRange([consume, max]);

        s.btn_levelupText = TreasureTemplates.Button(detail.transform, "btn_levelup", "btn_levelupText", LingBaoRules.ActivateText, new Vector2(0, -392), ScreenLook.Kind.Gold, Top);
        // The helper returns the caption text, not the button, so the button is looked up by the
        // name given just above.
        s.btn_levelup = detail.transform.Find("btn_levelup")!.gameObject.GetComponent<Button>();

        // 1096 - 440 - 16 leaves 640; centred at -776, the list ends exactly at the sheet's
        // bottom, -1096.
        const float listH = TreasureTemplates.SheetH - DetailH - 16;
        s.content = ScreenLook.ScrollList("sv", "content", sheet.transform, new Vector2(TreasureTemplates.SheetW, listH), new Vector2(0, -DetailH - 16 - listH / 2), TreasureTemplates.SuitCell, Top);
        s.suitGroup = s.content.gameObject.AddComponent<SelectGroup>();
        return s;
    }
}
