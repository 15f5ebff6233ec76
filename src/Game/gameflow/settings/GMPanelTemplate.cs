/*
 * Builds the debug panel's frame with its scrolling list, and separately the row that the list
 * repeats. Build leaves the list empty; GMPanel finds "content" by name and fills it from the
 * table, passing the path of the GMItems row. Grid cells and rows share one size, so a change to
 * either must be made to both.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>The debug panel's layout and its tool row.</summary>
public static class GMPanelTemplate
{
    public const float Height = 1000;
    public const float RowHeight = 120;
    const float Inner = SettingsTemplates.BoxWidth - 2 * SettingsTemplates.Inset;

    /// <summary>A 640 × 1000 ink pop-up with a recessed scrolling list of the tools.</summary>
    public static GameObject Build()
    {
        var (root, box) = SettingsTemplates.Popup<GMPanel>(SettingsKeys.GMPanel, "调试工具", Height);
        // The upper edge lies 104 below the box's top, leaving room for the title, and the lower
        // edge one inset above its foot; the centre moves down by half the difference of those
        // margins.
        var area = UIBuild.Box("list", box.transform, new Vector2(Inner, Height - 104 - SettingsTemplates.Inset), new Vector2(0, -(104 - SettingsTemplates.Inset) / 2));
        UIBuild.AddImage(area, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var viewport = UIBuild.Inset("viewport", area.transform, 12);
        // Fully transparent, so nothing is drawn, yet the viewport still has a graphic that can
        // take presses.
        viewport.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<MyScrollRect>();
        var content = GameObject.CreateUI("content", viewport.transform).rectTransform!;
        // Anchored to the viewport's top edge at full width with the pivot at the top, so added
        // height extends downwards.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Inner - 24, RowHeight);
        grid.spacing = new Vector2(0, 8);
        grid.padding = new Padding(0, 0, 0, 0);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        return root;
    }

    /// <summary>A tool row: the caption above the input field, the run button at the right.</summary>
    public static GameObject BuildItem()
    {
        var root = GameObject.CreateUI(SettingsKeys.GMItems);
        root.rectTransform!.sizeDelta = new Vector2(Inner - 24, RowHeight);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkLight).raycastTarget = false;
        root.AddComponent<GMItems>();
        var w = Inner - 24;
        // Left edge at -w / 2 + 20, then half of the 360 width gives the centre; the input below
        // shares both numbers to stay aligned.
        SettingsTemplates.Label("Desc", root.transform, "", new Vector2(360, 36), new Vector2(-w / 2 + 20 + 180, 28), 24, GamePalette.GoldLight);
        SettingsTemplates.Input("inputField", root.transform, new Vector2(360, 48), new Vector2(-w / 2 + 20 + 180, -24), "", 40);
        SettingsTemplates.Button("Button", root.transform, "执行", new Vector2(w / 2 - 20 - 60, 0), new Vector2(120, 52));
        return root;
    }
}
