/*
 * Builds the tab, cell, switch and check box objects in code and registers each builder under the
 * panel path plus its name. Register only hands the builders over; a later load by the same path,
 * as in TabsGallery, asks for the object. The selectable templates start from Root, which makes
 * them pressable, while the switch and the check box build their own root. Builders leave objects
 * in the unchosen look with their component fields filled, because the components read those
 * fields in Start.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the tab groups, pages and two-state controls.</summary>
public static class TabTemplates
{
    /// <summary>
    /// Each name is both the end of the template's load path and the name its root object starts
    /// with.
    /// </summary>
    public const string GroupSelectButtonName = "GroupSelectButton";
    public const string GroupSubSelectName = "GroupSubSelect";
    public const string GroupSubSelectAddName = "GroupSubSelectAdd";
    public const string GroupSubSelectHideName = "GroupSubSelectHide";
    public const string CommonToggleButtonName = "CommonToggleButton";
    public const string BtnCheckName = "BtnCheck";

    /// <summary>
    /// TabsGallery passes the width 140 again as a literal when it spaces its rows, so a change
    /// here must be made there too.
    /// </summary>
    public static readonly Vector2 TabSize = new(140, 56);
    public static readonly Vector2 CellSize = new(100, 100);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + GroupSelectButtonName, BuildGroupSelectButton);
        res.RegisterTemplate(ResMgr.Panel_Url + GroupSubSelectName, BuildGroupSubSelect);
        res.RegisterTemplate(ResMgr.Panel_Url + GroupSubSelectAddName, BuildGroupSubSelectAdd);
        res.RegisterTemplate(ResMgr.Panel_Url + GroupSubSelectHideName, BuildGroupSubSelectHide);
        res.RegisterTemplate(ResMgr.Panel_Url + CommonToggleButtonName, BuildCommonToggleButton);
        res.RegisterTemplate(ResMgr.Panel_Url + BtnCheckName, BuildBtnCheck);
    }

    /// <summary>A topic button (small ink button) whose caption turns gold while chosen.</summary>
    static GameObject BuildGroupSelectButton()
    {
        var root = Root(GroupSelectButtonName, new Vector2(180, 64), ResMgr.Common_Url + "btn_blue", GamePalette.InkLight);
        var tab = root.AddComponent<GroupSelectButton>();
        // Starts in the same colour as noselect, so the button looks unchosen before any selection
        // call reaches it.
        tab.buttonname = Caption(root.transform, "", 26, GamePalette.TextLight);
        tab.select = GamePalette.TextTitle;
        tab.noselect = GamePalette.TextLight;
        return root;
    }

    /// <summary>A tab that only changes its look: gold while chosen, ink while not.</summary>
    static GameObject BuildGroupSubSelect()
    {
        // The root has no sprite and a clear colour, yet its image is the button's target: the
        // pictures laid over it ignore raycasts and leave the press to it.
        var root = Root(GroupSubSelectName, TabSize, null, Color.clear);
        var tab = root.AddComponent<GroupSubSelect>();
        (tab.select, tab.noselect) = TabPictures(root.transform);
        // Added after the two pictures, so as the later sibling the caption is drawn over them.
        tab.buttonname = Caption(root.transform, "", 24, GamePalette.TextLight);
        tab.buttonselect = GamePalette.TextInk;
        tab.buttonnoselect = GamePalette.TextLight;
        return root;
    }

    /// <summary>A selectable cell: an empty slot with a gold frame laid over it while chosen.</summary>
    static GameObject BuildGroupSubSelectAdd()
    {
        var root = Root(GroupSubSelectAddName, CellSize, ResMgr.Item_Url + "q0", GamePalette.InkLight);
        var cell = root.AddComponent<GroupSubSelectAdd>();
        // Only the overlay is assigned: noselect stays null because GroupSubSelectAdd does not use
        // it, and the slot picture on the root serves as the unchosen look.
        var select = UIBuild.Stretched("select", root.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        cell.select = select;
        return root;
    }

    /// <summary>
    /// A tab button: the gold picture while chosen, the ink one while not; it carries a condition
    /// button so a screen can gate it on an unlock condition.
    /// </summary>
    static GameObject BuildGroupSubSelectHide()
    {
        var root = Root(GroupSubSelectHideName, TabSize, null, Color.clear);
        var tab = root.AddComponent<GroupSubSelectHide>();
        (tab.select, tab.noselect) = TabPictures(root.transform);
        tab.buttonname = Caption(root.transform, "", 24, GroupSubSelectHide.CaptionOff);
        // The gate stays idle until SelectGroupSub.Start finds a non-empty condition list and
        // passes it on; without one the tab listens to its own button.
        var gate = root.AddComponent<ButtonCondition>();
        gate.button = root.GetComponent<Button>();
        // The gate recolours the unchosen picture, since the root's own image is clear and tinting
        // it would turn it visible.
        gate.buttonImage = tab.noselect.GetComponent<Image>();
        gate.button_name = tab.buttonname;
        return root;
    }

    /// <summary>A switch: "开" on a jade button while on, "关" on a grey one while off.</summary>
    static GameObject BuildCommonToggleButton()
    {
        var root = GameObject.CreateUI(CommonToggleButtonName);
        root.rectTransform!.sizeDelta = new Vector2(120, 52);
        var toggle = root.AddComponent<Toggle>();
        var button = root.AddComponent<CommonToggleButton>();
        // Both faces fill the same area and CommonToggleButton shows one at a time. They keep
        // their raycasts because the tap is listened for on the pictures; there is no Button on
        // the root.
        button.pic_select = SwitchFace(root.transform, "pic_select", "btn_jade", GamePalette.Jade, "开", GamePalette.TextLight);
        button.pic_notselect = SwitchFace(root.transform, "pic_notselect", "btn_gray", GamePalette.InkMist, "关", GamePalette.TextMuted);
        toggle.targetGraphic = button.pic_select;
        return root;
    }

    /// <summary>A check box: a recessed square with a gold mark.</summary>
    static GameObject BuildBtnCheck()
    {
        var root = GameObject.CreateUI(BtnCheckName);
        root.rectTransform!.sizeDelta = new Vector2(52, 52);
        var image = UIBuild.AddImage(root, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep);
        var check = UIBuild.Inset("check", root.transform, 12);
        UIBuild.AddImage(check, ResMgr.Common_Url + "white", GamePalette.Gold, GamePalette.Gold).raycastTarget = false;
        var box = root.AddComponent<BtnCheck>();
        // The mark is still showing here. BtnCheck.Start runs StateStep with isclick false, which
        // hides it and sets isclick to true, then adds its listener to the button, so both fields
        // must be set before Start.
        box.check = check;
        box.button = root.AddComponent<Button>();
        box.button.targetGraphic = image;
        return root;
    }

    /// <summary>
    /// Makes the base of a selectable template. The button must sit on the root itself, because
    /// SelectGroupSub.Start looks for it on its own object.
    /// </summary>
    static GameObject Root(string name, Vector2 size, string? sprite, Color fallback)
    {
        var root = GameObject.CreateUI(name);
        root.rectTransform!.sizeDelta = size;
        var image = UIBuild.AddImage(root, sprite, fallback);
        root.AddComponent<Button>().targetGraphic = image;
        root.AddComponent<ButtonSound>();
        return root;
    }

    /// <summary>
    /// Returns the chosen picture first, though it is built second. It is hidden at once, so a
    /// fresh tab shows only the unchosen one.
    /// </summary>
    static (GameObject select, GameObject noselect) TabPictures(Transform parent)
    {
        var noselect = UIBuild.Stretched("noselect", parent);
        UIBuild.AddImage(noselect, ResMgr.Common_Url + "tab_off", GamePalette.Ink).raycastTarget = false;
        var select = UIBuild.Stretched("select", parent);
        UIBuild.AddImage(select, ResMgr.Common_Url + "tab_on", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        return (select, noselect);
    }

    /// <summary>
    /// TabsGallery finds this child by the name "buttonname", so renaming it would leave the
    /// gallery's tabs without captions.
    /// </summary>
    static Text Caption(Transform parent, string text, int size, Color color)
    {
        var caption = UIBuild.AddText(UIBuild.Stretched("buttonname", parent), text, size, color);
        caption.raycastTarget = false;
        return caption;
    }

    /// <summary>
    /// Returns the face's image so the switch can listen on it; the label ignores raycasts,
    /// otherwise it would catch taps meant for the face.
    /// </summary>
    static Image SwitchFace(Transform parent, string name, string sprite, Color fallback, string caption, Color captionColor)
    {
        var face = UIBuild.Stretched(name, parent);
        var image = UIBuild.AddImage(face, ResMgr.Common_Url + sprite, fallback);
        UIBuild.AddText(UIBuild.Stretched("label", face.transform), caption, 22, captionColor).raycastTarget = false;
        return image;
    }
}
