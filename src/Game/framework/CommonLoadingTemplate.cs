using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The map loading bar: a dark veil over the screen (it also keeps taps off the map being
/// loaded), a caption, a rounded frame with the gold bar "pic", and the percentage "percent".
/// </summary>
static class CommonLoadingTemplate
{
    static readonly Color Veil = new(0.03f, 0.05f, 0.09f, 0.82f);
    static readonly Color FrameInk = new(0.10f, 0.14f, 0.22f);
    static readonly Color Gold = new(0.91f, 0.72f, 0.29f);
    static readonly Color Caption = new(0.96f, 0.88f, 0.66f);
    static readonly Color Figures = new(0.84f, 0.89f, 0.94f);
    static readonly Color Outline = new(0.02f, 0.03f, 0.06f, 0.9f);

    public static GameObject Build()
    {
        var root = UIBuild.Stretched(CommonLoading.PanelNameConst);
        root.AddComponent<CommonLoading>().layer = E_UI_Layer.Top;

        UIBuild.AddImage(UIBuild.Stretched("bg", root.transform), null, Veil);

        var title = UIBuild.AddText(UIBuild.Box("title", root.transform, new Vector2(600, 56), new Vector2(0, 48)), "正在前往……", 34, Caption);
        title.outlineColor = Outline;

        var frame = UIBuild.Box("frame", root.transform, new Vector2(580, 40), new Vector2(0, -10));
        UIBuild.AddImage(frame, ResMgr.Common_Url + "bar_bg", FrameInk).raycastTarget = false;
        var pic = UIBuild.AddImage(UIBuild.Inset("pic", frame.transform, 5), ResMgr.Common_Url + "bar_fill_gold", Gold);
        pic.type = ImageType.Filled;
        pic.fillMethod = FillMethod.Horizontal;
        pic.fillOrigin = 0;
        pic.fillAmount = 0;
        pic.raycastTarget = false;

        var percent = UIBuild.AddText(UIBuild.Box("percent", root.transform, new Vector2(200, 40), new Vector2(0, -58)), "0%", 26, Figures);
        percent.outlineColor = Outline;
        return root;
    }
}
