/*
 * Builds the auto-sale pop-up in code and registers the builder under the panel's resource path.
 * The builder lays out the box top-down, with every offset measured from its top edge, and passes
 * each check box through one grid helper. The toggles go into the panel component's arrays,
 * quality first and then stage. No click handler is attached here, and no stored mark is read.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;
using Game.world;

namespace Game.items;

/// <summary>The auto-sale settings pop-up: quality marks, stage-bracket marks, the store-and-sell button.</summary>
public static class AutoSaleTemplates
{
    const int Columns = 3;
    const float Pitch = 188, RowHeight = 60;
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + BagSalePanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = ScreenLook.Popup(BagSalePanel.PanelNameConst, new Vector2(640, 860), "自动出售", out var box);
        var panel = root.AddComponent<BagSalePanel>();
        panel.layer = E_UI_Layer.Top;
        ScreenLook.Label("qualityTitle", box, new Vector2(568, 34), new Vector2(0, -110), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "按品质出售";
        // Qualities count from 1 but array and grid slots from 0, so quality 4 goes to toggle[3],
        // the first cell of the second row.
        for (var q = 1; q <= AutoSaleRules.Qualities; q++)
            panel.toggle[q - 1] = Mark(box, "toggle" + q, AutoSaleRules.QualityLabel(q), GamePalette.Quality(q), q - 1, -150);
        // Skips the two rows that six qualities fill, plus a gap of 20: -150 - 120 - 20 = -290. A
        // seventh quality would need a third row here.
        var stageTop = -150 - 2 * RowHeight - 20;
        ScreenLook.Label("stageTitle", box, new Vector2(568, 34), new Vector2(0, stageTop), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "按阶数出售";
        var brackets = AutoSaleRules.BracketBounds.Length;
        panel.togglestage = new Toggle[brackets];
        // Eighteen brackets make six rows, the last centred at -330 - 300 - 26 = -656, above the
        // fixed tip at -730; two more rows would run into it.
        for (var b = 0; b < brackets; b++)
            panel.togglestage[b] = Mark(box, "togglestage" + b, AutoSaleRules.BracketLabel(b), GamePalette.TextLight, b, stageTop - 40);
        ScreenLook.Label("tip", box, new Vector2(568, 30), new Vector2(0, -730), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up).text =
            "勾选的装备将立即出售，之后获得时自动出售";
        ScreenLook.Button("btn_sale", box, "确定出售", new Vector2(180, 64), new Vector2(0, -790), anchor: Up);
        return root;
    }

    /// <summary>One mark: a check box 52 square and its label, placed in a three-column grid from top.</summary>
    static Toggle Mark(Transform parent, string name, string caption, Color color, int slot, float top)
    {
        var col = slot % Columns;
        var row = slot / Columns;
        // Slot 4 is column 1, row 1: x = 0, and with top -150, y = -150 - 60 - 26 = -236.
        var go = UIBuild.Box(name, parent, new Vector2(Pitch - 8, 52), new Vector2((col - 1) * Pitch, top - row * RowHeight - 26), Up);
        // Fully transparent but still a raycast target, so the caption area takes clicks as well
        // as the box.
        var hit = UIBuild.AddImage(go, ResMgr.Common_Url + "white", new Color(0, 0, 0, 0), new Color(0, 0, 0, 0));
        var boxGo = UIBuild.Box("box", go.transform, new Vector2(52, 52), new Vector2(26, 0), new Vector2(0, 0.5f));
        UIBuild.AddImage(boxGo, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var check = UIBuild.AddImage(UIBuild.Inset("check", boxGo.transform, 12), ResMgr.Common_Url + "white", GamePalette.Gold, GamePalette.Gold);
        check.raycastTarget = false;
        // Starts 12 past the 52-wide box and ends at 64 + 116 = 180, the cell's width.
        var label = UIBuild.Box("label", go.transform, new Vector2(Pitch - 72, 52), new Vector2(64 + (Pitch - 72) / 2, 0), new Vector2(0, 0.5f));
        var t = UIBuild.AddText(label, caption, 22, color, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = hit;
        toggle.graphic = check;
        return toggle;
    }
}
