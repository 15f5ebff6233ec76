/*
 * Registers a builder for each of two start-stopping panels, keyed by the panel folder plus the
 * panel's own name constant. Both builders call Dialog for the shared frame and then add their
 * buttons to the box it returns. The text is left empty here, and the panel component writes it
 * when shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The panels that stop a start: the veil that keeps taps off the screens beneath, the dark
/// dialog box with its title ribbon, the text in a recess, and the buttons along the foot.
/// </summary>
public static class BootTemplates
{
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + RecordDamagedPanel.PanelNameConst, BuildDamaged);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + BootStopPanel.PanelNameConst, BuildStop);
    }

    static GameObject BuildDamaged()
    {
        var (root, box) = Dialog<RecordDamagedPanel>(RecordDamagedPanel.PanelNameConst, BootTexts.DamagedTitle);
        // The object names are the link to the panel: RecordDamagedPanel requires "quit",
        // "beginagain" and "_text", and its OnClick switches on the button names.
        StartUpLook.Button(box.transform, "quit", BootTexts.Quit, new Vector2(-110, 72), gold: false, anchor: StartUpLook.Bottom);
        StartUpLook.Button(box.transform, "beginagain", BootTexts.BeginAgain, new Vector2(110, 72), gold: true, anchor: StartUpLook.Bottom);
        return root;
    }

    static GameObject BuildStop()
    {
        var (root, box) = Dialog<BootStopPanel>(BootStopPanel.PanelNameConst, BootTexts.StartFailedTitle);
        StartUpLook.Button(box.transform, "quit", BootTexts.Quit, new Vector2(0, 72), gold: true, anchor: StartUpLook.Bottom);
        return root;
    }

    static (GameObject root, GameObject box) Dialog<T>(string name, string caption) where T : BasePanel, new()
    {
        var root = UIBuild.Stretched(name);
        root.AddComponent<T>().layer = E_UI_Layer.System;
        // Added before the box, so the box is drawn over it.
        UIBuild.AddImage(UIBuild.Stretched("veil", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        var box = UIBuild.Box("box", root.transform, new Vector2(640, 760), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.InkLight);
        StartUpLook.Title(box.transform, caption);

        var inner = UIBuild.Stretched("inner", box.transform);
        // Insets from the box edges: 640 - 36 - 36 leaves 568 wide, and 760 - 132 - 100 leaves 528
        // high. The 132 at the foot leaves room for the buttons placed at height 72.
        inner.rectTransform!.offsetMin = new Vector2(36, 132);
        inner.rectTransform.offsetMax = new Vector2(-36, -100);
        UIBuild.AddImage(inner, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var text = UIBuild.AddText(UIBuild.Inset("_text", inner.transform, 20), "", 24, GamePalette.TextLight, TextAnchor.UpperLeft);
        text.raycastTarget = false;
        return (root, box);
    }
}
