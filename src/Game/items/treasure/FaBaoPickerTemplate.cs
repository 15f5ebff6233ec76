/*
 * Builds the two objects the material picker needs: the popup with its FaBaoItemsPanel, and the
 * cell that fills its grid. Build stores the grid, select group and attribute list in the panel's
 * fields, while the texts and the confirm button are reached by name, so those names must match
 * the ones FaBaoItemsPanel uses.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>The material picker's layout: the candidate grid, the highlighted candidate's name, holding, experience and attribute rows, the confirm button.</summary>
static class FaBaoPickerTemplate
{
    static readonly Vector2 Top = new(0.5f, 1);
    const float BoxH = 1000;

    public static GameObject Build()
    {
        var root = ScreenLook.Popup(FaBaoItemsPanel.PanelNameConst, new Vector2(640, BoxH), FaBaoItemsPanel.Title, out var box);
        var panel = root.AddComponent<FaBaoItemsPanel>();
        panel.layer = E_UI_Layer.Top;
        var cell = new Vector2(TreasureTemplates.PickCell, TreasureTemplates.PickCell);
        // Shows four rows of cells with three gaps of 8, plus 24 to spare; further rows are
        // reached by scrolling.
        panel.content = ScreenLook.ScrollList("sv", "content", box, new Vector2(568, 4 * TreasureTemplates.PickCell + 3 * 8 + 24), new Vector2(0, -100 - 200), cell, Top);
        var grid = panel.content.gameObject.GetComponent<GridLayoutGroup>()!;
        // Uses the panel's own column count, so the layout agrees with the number Build passes to
        // InitInfo.
        grid.constraintCount = FaBaoItemsPanel.Columns;
        grid.childAlignment = TextAnchor.UpperLeft;
        panel.goodsgroups = panel.content.gameObject.AddComponent<SelectGroup>();
        ScreenLook.Label("itemname", box, new Vector2(568, 36), new Vector2(0, -530), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Top);
        ScreenLook.Label("itemnum", box, new Vector2(568, 32), new Vector2(0, -572), 24, GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
        ScreenLook.Label("itemexp", box, new Vector2(568, 32), new Vector2(0, -610), 24, GamePalette.TextLight, TextAnchor.MiddleLeft, Top);
        panel.contentattr = TreasureTemplates.RowGrid("contentattr", box, new Vector2(568, 3 * 48 + 2 * 8), new Vector2(0, -644));
        // Replaces the cell size from RowGrid so that two columns fit exactly: 280 + 8 + 280 =
        // 568.
        panel.contentattr.gameObject.GetComponent<GridLayoutGroup>()!.cellSize = new Vector2(280, 48);
        panel.contentattr.gameObject.GetComponent<GridLayoutGroup>()!.spacing = new Vector2(8, 8);
        // Anchored to the bottom edge: half the height, 32, plus a margin of 36 puts the centre at
        // 68.
        ScreenLook.Button("BtnOk", box, "确定", new Vector2(180, 64), new Vector2(0, 36 + 32), ScreenLook.Kind.Gold, new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>A candidate cell: an item cell whose press only selects it, a gold frame while chosen; empty cells are pressable too.</summary>
    public static GameObject BuildCell()
    {
        var item = CellTemplates.BuildItem<BaseClickItem>(TreasureTemplates.PickCellName);
        var root = item.gameObject;
        // The picture lets presses through to the clear image on the root, which gives the button
        // an area to hit even when the cell holds no item.
        item.ItemPic.raycastTarget = false;
        UIBuild.AddImage(root, null, Color.clear);
        root.AddComponent<Button>();
        root.AddComponent<ButtonSound>();
        var sub = root.AddComponent<GroupSubSelectAdd>();
        var select = UIBuild.Stretched("select", root.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        // Starts hidden, so a new cell does not look chosen before GroupSubSelectAdd has marked
        // it.
        select.SetActive(false);
        sub.select = select;
        return root;
    }
}
