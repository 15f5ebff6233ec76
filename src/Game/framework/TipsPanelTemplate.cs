using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The yes/no dialog on the top layer: a veil that keeps taps off the screen below, an ink
/// dialog with the title "TitleCode", the text "tips" and the buttons "btn_yes" and "btn_no".
/// </summary>
static class TipsPanelTemplate
{
    public static GameObject Build()
    {
        var root = UIBuild.Stretched(TipsPanel.PanelNameConst);
        root.AddComponent<TipsPanel>().layer = E_UI_Layer.System;
        // Not "PanelMask": a tap beside the dialog must not close it without an answer.
        UIBuild.AddImage(UIBuild.Stretched("veil", root.transform), null, TipsStyle.Veil);

        var dialog = UIBuild.Box("dialog", root.transform, new Vector2(580, 380), new Vector2(0, 40));
        UIBuild.AddImage(dialog, ResMgr.Common_Url + "dialog_dark", TipsStyle.DialogInk);

        var title = TipsTemplates.Label("TitleCode", dialog.transform, new Vector2(480, 50), new Vector2(0, 140), "提示", 32, TipsStyle.Title);
        title.fontStyle = FontStyle.Bold;
        var line = UIBuild.AddImage(UIBuild.Box("divider", dialog.transform, new Vector2(440, 3), new Vector2(0, 106)), ResMgr.Common_Url + "divider", TipsStyle.GoldLine);
        line.raycastTarget = false;

        var tips = UIBuild.AddText(UIBuild.Box("tips", dialog.transform, new Vector2(480, 150), new Vector2(0, 15)), "", 26, TipsStyle.TextLight);
        tips.horizontalOverflow = HorizontalWrapMode.Wrap;
        tips.lineSpacing = 1.2f;

        Button(dialog.transform, "btn_no", "取消", ResMgr.Common_Url + "btn_blue", TipsStyle.ButtonGray, TipsStyle.TextLight, new Vector2(-130, -125));
        Button(dialog.transform, "btn_yes", "确定", ResMgr.Common_Url + "btn_gold", TipsStyle.ButtonGold, TipsStyle.TextInk, new Vector2(130, -125));
        return root;
    }

    static void Button(Transform parent, string name, string caption, string sprite, Color fallback, Color captionColor, Vector2 pos)
    {
        var go = UIBuild.Box(name, parent, new Vector2(200, 70), pos);
        UIBuild.AddImage(go, sprite, fallback);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        var label = UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 28, captionColor);
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
    }
}
