/*
 * Registers a builder under the path that ListGallery hands to its row list, so text rows are made
 * in code: a panel picture, a stretched label and the ListTextRow that fills it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the grid list's own cells: a text row.</summary>
public static class ListTemplates
{
    /// <summary>Height of a one-line row.</summary>
    public const float RowHeight = 80;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + ListTextRow.ResName, TextRow);
    }

    static GameObject TextRow()
    {
        var root = GameObject.CreateUI(ListTextRow.ResName);
        root.rectTransform!.sizeDelta = new Vector2(600, RowHeight);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkLight).raycastTarget = false;
        // The name must stay "label": ListTextRow.Awake finds the text by it, and rows would stay
        // blank otherwise.
        var label = UIBuild.Stretched("label", root.transform);
        label.rectTransform!.offsetMin = new Vector2(20, 0);
        label.rectTransform.offsetMax = new Vector2(-20, 0);
        UIBuild.AddText(label, "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        root.AddComponent<ListTextRow>();
        return root;
    }
}
