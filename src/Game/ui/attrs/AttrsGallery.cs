/*
 * Builds a page with three sections of attribute rows: coloured cells, cells with a pending
 * increase, and plain tip lines. Build passes one running y down the page; Heading and Grid each
 * place their box at it and move it below what they drew, so the order of the calls is the order
 * on screen. The first two sections are filled through CommonList, the third by loading and
 * parenting each line itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class AttrsGallery
{
    /// <summary>Rows of every value kind: numbers, percentages, fixed percentages, a realm, a root and a root not awakened.</summary>
    static readonly (int type, long num)[] Rows =
    [
        (11, 125000), (13, 15000), (14, 3200), (12, 800),
        (21, 15000), (22, 1250), (23, 15000), (24, 1250),
        (2, 12), (3, 1001), (3, 0), (44, 500),
    ];

    /// <summary>
    /// One preview for each way ShowAddText ends: 13 reads 15000(+300), 21 reads 15%(+2.5%), 23
    /// reads 12.50% and 12 reads 800, the last two dropping their increase.
    /// </summary>
    static readonly (int type, long num, long add)[] Previews = [(13, 15000, 300), (21, 1500, 250), (23, 1250, 100), (12, 800, 50)];

    /// <summary>
    /// The values are gains: 13 ends in +300 and 21 in +2.5%.
    /// </summary>
    static readonly (int type, long num)[] Plain = [(13, 300), (21, 250), (2, 12), (3, 0)];

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        // y is the top edge of the next box, negative downwards. The first heading takes it from
        // -24 to -72, and the 12 rows below take it to -448.
        var y = -24f;
        Heading(page, "属性格（数值、百分比、境界、灵根）", ref y);
        var rows = Grid(page, ref y, Rows.Length);
        new CommonList<AttrDesc, AttrAddStruct>().InitInfo(
            Rows.Select(r => new AttrAddStruct { Type = r.type, Num = r.num }).ToList(),
            ResMgr.Panel_Url + AttrTemplates.AttrDescName, rows, 0, 2);

        Heading(page, "提升预览", ref y);
        var previews = Grid(page, ref y, Previews.Length);
        new CommonList<AttrDescShowAdd, AttrAddStructAddShow>().InitInfo(
            Previews.Select(r => new AttrAddStructAddShow { attrAddStruct = new AttrAddStruct { Type = r.type, Num = r.num }, addnum = r.add }).ToList(),
            ResMgr.Panel_Url + AttrTemplates.AttrDescShowAddName, previews, 0, 2);

        Heading(page, "属性提示（无色）", ref y);
        var plain = Grid(page, ref y, Plain.Length);
        // AttrDescNoColor is not a CommonListGoodsBase cell, so its lines are added by hand and
        // the content height is set here: 4 lines make 2 rows of 56, 112 in all.
        plain.sizeDelta = new Vector2(0, (Plain.Length + 1) / 2 * (AttrTemplates.RowSize.Y + 8));
        foreach (var (type, num) in Plain)
        {
            var line = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + AttrTemplates.AttrDescNoColorName)!;
            line.transform.SetParent(plain, false);
            line.GetComponent<AttrDescNoColor>()!.InitInfo(new AttrAddStruct { Type = type, Num = num });
        }
    }

    static void Heading(Transform page, string text, ref float y)
    {
        var t = UIBuild.AddText(UIBuild.Box("heading", page, new Vector2(660, 40), new Vector2(0, y - 20), new Vector2(0.5f, 1)), text, 26, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        y -= 48;
    }

    /// <summary>A recessed box of two columns of rows; returns its content for the grid list.</summary>
    static RectTransform Grid(Transform page, ref float y, int count)
    {
        // Rounds up, so an odd last item still gets a row: 5 items make 3 rows.
        var rowsTall = (count + 1) / 2;
        var height = rowsTall * (AttrTemplates.RowSize.Y + 8) + 16;
        var box = UIBuild.Box("rows", page, new Vector2(672, height), new Vector2(0, y - height / 2), new Vector2(0.5f, 1));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var content = GameObject.CreateUI("content", box.transform).rectTransform!;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = new Vector2(0, -8);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = AttrTemplates.RowSize;
        grid.spacing = new Vector2(12, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        // Two cells of 320, the gap of 12 and this padding of 10 on either side add up to the
        // box's width of 672.
        grid.padding = new Padding(10, 10, 0, 0);
        y -= height + 24;
        return content;
    }
}
