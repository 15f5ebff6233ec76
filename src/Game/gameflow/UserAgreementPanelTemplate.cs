using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The agreement pop-up: a veil that keeps taps off the screens beneath (tapping it closes
/// nothing), the dark dialog box with its title, the text with links in a recess, and the
/// buttons "cancle" (不同意) and "ok" (同意).
/// </summary>
static class UserAgreementPanelTemplate
{
    public static GameObject Build()
    {
        var root = UIBuild.Stretched(StartUpKeys.UserAgreementPanel);
        root.AddComponent<UserAgreementPanel>().layer = E_UI_Layer.Top;
        UIBuild.AddImage(UIBuild.Stretched("veil", root.transform), ResMgr.Common_Url + "mask", GamePalette.Mask);

        var box = UIBuild.Box("box", root.transform, new Vector2(640, 800), Vector2.Zero);
        UIBuild.AddImage(box, ResMgr.Common_Url + "dialog_dark", GamePalette.InkLight);
        StartUpLook.Title(box.transform, StartUpTexts.AgreementTitle);

        var inner = UIBuild.Stretched("inner", box.transform);
        inner.rectTransform!.offsetMin = new Vector2(36, 132);
        inner.rectTransform.offsetMax = new Vector2(-36, -100);
        UIBuild.AddImage(inner, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        TextWidgets.AddLinkSpriteText(UIBuild.Inset("_text", inner.transform, 20), StartUpTexts.Agreement, 24, GamePalette.TextLight);

        StartUpLook.Button(box.transform, "cancle", "不同意", new Vector2(-110, 72), gold: false, anchor: StartUpLook.Bottom);
        StartUpLook.Button(box.transform, "ok", "同意", new Vector2(110, 72), gold: true, anchor: StartUpLook.Bottom);
        return root;
    }
}
