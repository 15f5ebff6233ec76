/*
 * Builds the meditation sheet and the cell that shows one source of aura. BuildSheet fills the
 * fields of an AttrDaZuo, which later writes the texts and fills the grid, while Register offers
 * the same cell as a template for that grid. BuildCell serves both uses, so the realm entry and
 * the skill entries look alike.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>The meditation tab sheet and its aura-source cell.</summary>
public static class MeditationTemplates
{
    static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>
    /// Used for the cell's root and for the grid, which keeps the two in step.
    /// </summary>
    public static readonly Vector2 CellSize = new(320, 120);

    /// <summary>
    /// The key is the one AttrDaZuo.Redraw passes to its list, so both must keep using
    /// ManaInfo.TemplateName.
    /// </summary>
    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ManaInfo.TemplateName, () => BuildCell(ManaInfo.TemplateName));

    /// <summary>
    /// The sheet "reamldazuo": the stage marks, the two aura lines, the realm entry, then the
    /// mental skills in two columns.
    /// </summary>
    public static GameObject BuildSheet(Transform parent)
    {
        var sheet = UIBuild.Stretched("reamldazuo", parent);
        var tab = sheet.AddComponent<AttrDaZuo>();
        tab.marks = CultivationLook.StageMarks(sheet.transform, -84);
        tab.manaRecovery = CultivationLook.Label("manaRecovery", sheet.transform, new Vector2(600, 40), new Vector2(0, -150), "", 26, GamePalette.TextGain, anchor: Top);
        tab.manaLimit = CultivationLook.Label("manaLimit", sheet.transform, new Vector2(600, 40), new Vector2(0, -196), "", 26, GamePalette.GoldLight, anchor: Top);
        CultivationLook.Label("realmcaption", sheet.transform, new Vector2(600, 32), new Vector2(0, -248), "境界", 20, GamePalette.TextMuted, anchor: Top);
        // Built directly under its own name, since there is a single realm entry. It covers 280 to
        // 400 from the top, between the two captions.
        var realm = BuildCell("raemlManaInfo");
        realm.transform.SetParent(sheet.transform, false);
        var rt = realm.rectTransform!;
        rt.anchorMin = rt.anchorMax = Top;
        rt.anchoredPosition = new Vector2(0, -340);
        tab.raemlManaInfo = realm.GetComponent<ManaInfo>();
        CultivationLook.Label("skillcaption", sheet.transform, new Vector2(600, 32), new Vector2(0, -428), "心法", 20, GamePalette.TextMuted, anchor: Top);
        // Starts 456 down and is 620 high, so 310 is its half and it ends at 1076.
        tab.content = ScreenLook.Grid("content", sheet.transform, new Vector2(672, 620), new Vector2(0, -456 - 310), CellSize, 2, Top);
        return sheet;
    }

    /// <summary>A cell 320 × 120: the quality frame with the icon at the left, the name and the two aura lines beside it.</summary>
    static GameObject BuildCell(string name)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = CellSize;
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.Ink).raycastTarget = false;
        var cell = root.AddComponent<ManaInfo>();
        // Centred 60 from the left edge, the frame spans 12 to 108; the texts start at 220 - 100 =
        // 120.
        var frame = UIBuild.Box("ItemQuality", root.transform, new Vector2(96, 96), new Vector2(60, 0), new Vector2(0, 0.5f));
        cell.ItemQuality = UIBuild.AddImage(frame, ResMgr.Item_Url + "q0", GamePalette.InkLight);
        cell.ItemQuality.raycastTarget = false;
        // The dark colour holds only while there is no picture; ManaInfo.Show turns it white once
        // a sprite is set, as it would tint the icon.
        cell.ItemPic = UIBuild.AddImage(UIBuild.Inset("ItemPic", frame.transform, 10), null, GamePalette.InkDeep);
        cell.ItemPic.raycastTarget = false;
        cell.effecname = Line("effecname", root.transform, 34, 22, GamePalette.TextLight);
        cell.effectnum = Line("effectnum", root.transform, 0, 18, GamePalette.TextGain);
        cell.effectmax = Line("effectmax", root.transform, -32, 18, GamePalette.TextGain);
        return root;
    }

    /// <summary>
    /// Places a text line y above or below the cell's middle; long text runs on past its 200 width
    /// instead of wrapping.
    /// </summary>
    static Text Line(string name, Transform parent, float y, int size, Color color)
    {
        var t = CultivationLook.Label(name, parent, new Vector2(200, 30), new Vector2(220, y), "", size, color, TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }
}
