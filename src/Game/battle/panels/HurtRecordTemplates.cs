/*
 * Builds the statistics pop-up and its list row in code and registers both builders as templates
 * under the panel URL. HurtRecordPanel finds its parts by the object names set here: the two
 * totals and the close button as named controls, the list's parent as "content"; a row looks for
 * "label" directly under its root. The row's key is the one the panel passes to its list, so names
 * and keys have to change on both sides together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.battle;

/// <summary>The statistics pop-up and its row: totals on top, the record lines on parchment rows in a scroll view.</summary>
public static class HurtRecordTemplates
{
    public const float Width = 640, Height = 980, RowHeight = 44;
    const float Inner = Width - 48;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + HurtRecordPanel.PanelNameConst, Build);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + HurtRecordRow.ResName, BuildRow);
    }

    static GameObject Build()
    {
        var root = UIBuild.Stretched(HurtRecordPanel.PanelNameConst);
        root.AddComponent<HurtRecordPanel>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);
        var box = UIBuild.Box("dialog", root.transform, new Vector2(Width, Height), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);
        // Positions are measured from the dialog's centre, so the top edge is at 490 and the
        // title, 48 below it, at 442.
        var top = Height / 2;
        var ribbon = UIBuild.AddImage(UIBuild.Box("title", box.transform, new Vector2(360, 56), new Vector2(0, top - 48)), ResMgr.Common_Url + "title_ribbon", GamePalette.Jade);
        ribbon.raycastTarget = false;
        var caption = UIBuild.AddText(UIBuild.Stretched("caption", ribbon.transform), "伤害统计", 30, GamePalette.TextTitle);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
        var close = UIBuild.Box("close", box.transform, new Vector2(56, 56), new Vector2(Width / 2 - 16, top - 16));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();

        Total(box.transform, "allHurt", top - 110);
        Total(box.transform, "allHpRecorvy", top - 152);

        // The list begins 180 below the top edge and ends 24 above the bottom one: its height is
        // 980 - 180 - 24 = 776, and its centre moves down by half the difference of the two
        // margins, to -78.
        const float listTop = 180;
        var area = UIBuild.Box("desc", box.transform, new Vector2(Inner, Height - listTop - 24), new Vector2(0, -(listTop - 24) / 2));
        UIBuild.AddImage(area, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var viewport = UIBuild.Inset("viewport", area.transform, 12);
        viewport.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<MyScrollRect>();
        var content = GameObject.CreateUI("content", viewport.transform).rectTransform!;
        // Anchored across the viewport's top edge with the pivot on top, so added height extends
        // downward and the first row stays at the top.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // The viewport's inset of 12 on either side takes 24 off the width, so a cell of 568 fills
        // it; BuildRow sizes its root the same way.
        grid.cellSize = new Vector2(Inner - 24, RowHeight);
        grid.spacing = new Vector2(0, 4);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        return root;
    }

    static void Total(Transform parent, string name, float y)
    {
        var t = UIBuild.AddText(UIBuild.Box(name, parent, new Vector2(Inner, 36), new Vector2(0, y)), "", 26, GamePalette.TextTitle, TextAnchor.MiddleLeft);
        t.raycastTarget = false;
    }

    /// <summary>A parchment row: the line in ink with a thin dark edge, so the record colours all read on it.</summary>
    static GameObject BuildRow()
    {
        var root = GameObject.CreateUI(HurtRecordRow.ResName);
        root.rectTransform!.sizeDelta = new Vector2(Inner - 24, RowHeight);
        UIBuild.AddImage(root, null, GamePalette.Parchment).raycastTarget = false;
        var label = UIBuild.Inset("label", root.transform, 4);
        // Widens the left margin to 16 and drops the bottom one to 0; the right and top keep the
        // inset of 4.
        label.rectTransform!.offsetMin = new Vector2(16, 0);
        var text = UIBuild.AddText(label, "", 22, GamePalette.TextInk, TextAnchor.MiddleLeft);
        text.outlineColor = GamePalette.InkMist;
        text.outlineWidth = 1;
        text.raycastTarget = false;
        root.AddComponent<HurtRecordRow>();
        return root;
    }
}
