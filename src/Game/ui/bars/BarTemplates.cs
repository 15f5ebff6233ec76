/*
 * Builds the templates for the two health bars, the combat-power number, the frame animation and
 * the rule pop-up. Register stores one builder per name, and each builder creates a root, adds its
 * component and wires the child images and texts into that component's fields. Both bars are put
 * together from Track, Fill and Frame. The pop-up is wired differently: RulePanelSimple looks its
 * parts up by object name, so those names must match its RequiredControls.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Templates of the bars, frame animation and the rule pop-up.</summary>
public static class BarTemplates
{
    public const string HpBarName = "HpBar";
    public const string BossHpBarName = "BossHpBar";
    public const string PowerName = "Power";
    public const string UIFlickName = "UIFlick";

    /// <summary>The frames of the flick template: "lingqi_00" to "lingqi_07", 0.1 s each.</summary>
    public const string FlickFrames = "lingqi_";
    /// <summary>
    /// UIFlick loads frames 0 up to this count minus one, so 8 ends at "07". Raising it needs
    /// further numbered pictures.
    /// </summary>
    public const int FlickFrameCount = 8;

    public const float BarHeight = 26;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + HpBarName, BuildHpBar);
        res.RegisterTemplate(ResMgr.Panel_Url + BossHpBarName, BuildBossHpBar);
        res.RegisterTemplate(ResMgr.Panel_Url + PowerName, BuildPower);
        res.RegisterTemplate(ResMgr.Panel_Url + UIFlickName, BuildUIFlick);
        // Uses the panel class's own constant, the same name it passes to HidePanel when its close
        // button is clicked.
        res.RegisterTemplate(ResMgr.Panel_Url + RulePanelSimple.PanelNameConst, BuildRulePanelSimple);
    }

    /// <summary>A small red bar: track, fill and gold outline.</summary>
    static GameObject BuildHpBar()
    {
        var root = GameObject.CreateUI(HpBarName);
        root.rectTransform!.sizeDelta = new Vector2(160, BarHeight);
        var bar = root.AddComponent<HpBar>();
        Track(root.transform);
        // Added between track and outline, because later siblings are drawn over earlier ones.
        // HpBar.SetNowBlood writes only this image's fillAmount.
        bar.blood = Fill(root.transform, "blood", "bar_fill_red", GamePalette.Cinnabar);
        Frame(root.transform);
        return root;
    }

    /// <summary>A wide red bar with its value text centred on it.</summary>
    static GameObject BuildBossHpBar()
    {
        var root = GameObject.CreateUI(BossHpBarName);
        root.rectTransform!.sizeDelta = new Vector2(600, BarHeight);
        var bar = root.AddComponent<BossHpBar>();
        bar.bgimage = Track(root.transform);
        bar.fillimage = Fill(root.transform, "fillimage", "bar_fill_red", GamePalette.Cinnabar);
        Frame(root.transform);
        // Here blood is the text and fillimage the bar, whereas in HpBar blood is the bar itself.
        // The text is added last so that it stays on top of the outline.
        bar.blood = UIBuild.AddText(UIBuild.Stretched("blood", root.transform), "", 20, GamePalette.TextLight);
        bar.blood.outlineColor = GamePalette.InkDeep;
        return root;
    }

    /// <summary>The combat-power number, gold and bold.</summary>
    static GameObject BuildPower()
    {
        var root = GameObject.CreateUI(PowerName);
        root.rectTransform!.sizeDelta = new Vector2(240, 40);
        var power = root.AddComponent<Power>();
        power.text = UIBuild.AddText(UIBuild.Stretched("text", root.transform), "0", 26, GamePalette.TextTitle);
        power.text.fontStyle = FontStyle.Bold;
        power.text.outlineColor = GamePalette.InkDeep;
        return root;
    }

    /// <summary>The glowing ring laid over a cell.</summary>
    static GameObject BuildUIFlick()
    {
        var root = GameObject.CreateUI(UIFlickName);
        root.rectTransform!.sizeDelta = new Vector2(128, 128);
        var flick = root.AddComponent<UIFlick>();
        flick.image = root.AddComponent<Image>();
        flick.image.raycastTarget = false;
        // Only the settings are stored here. The frame list stays empty, and Update returns at
        // once, until a caller runs InitInfo; a caller wanting other pictures changes resname
        // before that.
        flick.resname = FlickFrames;
        flick.maxindex = FlickFrameCount;
        flick.timernum = 0.1f;
        return root;
    }

    /// <summary>The rule pop-up: veil, ink dialog, the rule's title on a ribbon, the rule text and a close button.</summary>
    static GameObject BuildRulePanelSimple()
    {
        var root = UIBuild.Stretched(RulePanelSimple.PanelNameConst);
        root.AddComponent<RulePanelSimple>().layer = E_UI_Layer.Top;
        // The names "PanelMask", "title", "desc" and "close" are the ones RulePanelSimple
        // requires; renaming one here breaks its lookup there.
        UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        const float w = 640, h = 520;
        var dialog = UIBuild.Box("dialog", root.transform, new Vector2(w, h), Vector2.Zero);
        UIBuild.AddImage(dialog, ResMgr.Common_Url + "dialog_dark", GamePalette.Ink);

        // Half the height minus a margin of 20 and half the ribbon's 56 gives a centre of 212, so
        // the ribbon spans 184 to 240 in a dialog whose top is at 260.
        var ribbon = UIBuild.Box("ribbon", dialog.transform, new Vector2(360, 56), new Vector2(0, h / 2 - 20 - 28));
        UIBuild.AddImage(ribbon, ResMgr.Common_Url + "title_ribbon", GamePalette.Jade).raycastTarget = false;
        var title = UIBuild.AddText(UIBuild.Stretched("title", ribbon.transform), "", 30, GamePalette.TextTitle);
        title.fontStyle = FontStyle.Bold;

        // At 568 × 388 and 30 below the centre, the box spans -224 to 164. That leaves 20 under
        // the ribbon and 36 at the sides and bottom.
        var inner = UIBuild.Box("inner", dialog.transform, new Vector2(w - 72, h - 36 - 96), new Vector2(0, -30));
        UIBuild.AddImage(inner, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var desc = UIBuild.AddText(UIBuild.Inset("desc", inner.transform, 20), "", 24, GamePalette.TextLight, TextAnchor.UpperLeft);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        desc.lineSpacing = 1.3f;

        // Centred 16 inside the corner with a half size of 28, so the button sticks out 12 past
        // the top and right edges.
        var close = UIBuild.Box("close", dialog.transform, new Vector2(56, 56), new Vector2(w / 2 - 16, h / 2 - 16));
        UIBuild.AddImage(close, ResMgr.Common_Url + "btn_close", GamePalette.Cinnabar);
        close.AddComponent<Button>();
        close.AddComponent<ButtonSound>();
        return root;
    }

    /// <summary>
    /// Returns the image because the boss bar keeps it in bgimage; the small bar ignores it.
    /// </summary>
    static Image Track(Transform parent)
    {
        var image = UIBuild.AddImage(UIBuild.Stretched("bgimage", parent), ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Users of the bars change only fillAmount, so the fill mode, direction and origin have to be
    /// set here. A new bar starts full.
    /// </summary>
    static Image Fill(Transform parent, string name, string sprite, Color fallback)
    {
        var image = UIBuild.AddImage(UIBuild.Stretched(name, parent), ResMgr.Common_Url + sprite, fallback);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillOrigin = 0;
        image.fillAmount = 1;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The fallback colour is clear because this image covers the whole bar: a solid one would hide
    /// the fill if the outline picture were missing.
    /// </summary>
    static void Frame(Transform parent) =>
        UIBuild.AddImage(UIBuild.Stretched("frame", parent), ResMgr.Common_Url + "bar_frame", Color.clear).raycastTarget = false;
}
