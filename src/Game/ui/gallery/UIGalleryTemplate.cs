/*
 * Builds the object tree that UIGalleryPanel runs on and registers the builder under the panel's
 * resource path. The panel finds its parts by object name, so "title", "prev", "next" and "page"
 * must match the names it looks up.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>The gallery's frame: the screen ground, a title bar with page buttons, and the page area below it.</summary>
static class UIGalleryTemplate
{
    public const float TitleBarHeight = 96;

    /// <summary>
    /// Registers Build itself, not a built object; the path ends in PanelNameConst, which also
    /// names the root.
    /// </summary>
    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + UIGalleryPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = UIBuild.Stretched(UIGalleryPanel.PanelNameConst);
        root.AddComponent<UIGalleryPanel>();
        // Added first, so the later siblings draw over it.
        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), ResMgr.Common_Url + "panel", GamePalette.Ink);

        // Anchored to the top centre; y = -48 is half of TitleBarHeight.
        var top = new Vector2(0.5f, 1);
        var ribbon = UIBuild.Box("ribbon", root.transform, new Vector2(400, 56), new Vector2(0, -48), top);
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Box("title", root.transform, new Vector2(380, 56), new Vector2(0, -48), top), "组件一览", 26, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;

        Button(root.transform, "prev", "上一页", new Vector2(0, 1), new Vector2(82, -48));
        Button(root.transform, "next", "下一页", new Vector2(1, 1), new Vector2(-82, -48));

        var page = UIBuild.Stretched("page", root.transform);
        // Lowers only the top edge by 96, which keeps page content below the title bar.
        page.rectTransform!.offsetMax = new Vector2(0, -TitleBarHeight);
        return root;
    }

    static void Button(Transform parent, string name, string label, Vector2 anchor, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(120, 52), pos, anchor);
        UIBuild.AddImage(go, ResMgr.Common_Url + "btn_jade", GamePalette.Jade);
        go.AddComponent<Button>();
        // The label ignores raycasts, leaving the image beneath as the press target.
        UIBuild.AddText(UIBuild.Stretched("label", go.transform), label, 22, GamePalette.TextLight).raycastTarget = false;
    }
}
