using System.Numerics;
using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The gallery page of the main screen: the map's backdrop where the battle is drawn, the main
/// screen and its side panel over it, a whole screen scaled to fit under the gallery's title bar. They live in
/// the page, so they go when the page is turned.
/// </summary>
public static class MainGallery
{
    /// <summary>The height of the gallery's title bar, kept clear.</summary>
    const float TitleBar = 96;

    public static void Build(Transform page)
    {
        var frame = UIBuild.Box("mainscreen", page, new Vector2(720, 1280), Vector2.Zero, new Vector2(0.5f, 0));
        frame.rectTransform!.pivot = new Vector2(0.5f, 0);
        var scale = (1280 - TitleBar) / 1280;
        frame.transform.localScale = new Vector3(scale, scale, 1);

        var map = GameSheetMgr.dc_map.GetValueOrDefault(PlayerMapMgr.GetInstance().playerMap.MapID);
        var backdrop = UIBuild.Stretched("backdrop", frame.transform);
        UIBuild.AddImage(backdrop, ResMgr.BattleBg_url + (map?.BgPic ?? "main"), GamePalette.Ink).raycastTarget = false;
        Place<MainPanel>(frame.transform, MainPanel.PanelNameConst);
        Place<OtherButtonPanel>(frame.transform, OtherButtonPanel.PanelNameConst);
    }

    static void Place<T>(Transform frame, string name) where T : BasePanel
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name);
        if (go?.GetComponent<T>() is not { } panel)
            return;
        go.transform.SetParent(frame, false);
        go.rectTransform!.StretchToParent();
        panel.ShowMe();
        go.transform.SetParent(frame, false);
        go.transform.localScale = Vector3.One;
        go.rectTransform!.StretchToParent();
    }
}
