using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>
/// The gallery page of the world map: one button per screen (the world map and its four region
/// panels). The setting "WorldMapGalleryScreen" (1 to 5) opens that screen at once.
/// </summary>
public static class WorldMapGallery
{
    public const string ScreenSetting = "WorldMapGalleryScreen";

    static readonly (string caption, string panel)[] Screens =
    [
        ("世界地图", MapPanel.PanelNameConst), ("长安城", MapPanel.ChangAnPanel), ("元初幻境", MapPanel.ChapterPanel),
        ("历练地图", MapPanel.DongHaiPanel), ("九幽", MapPanel.JiuYouPanel),
    ];

    public static void Build(Transform page)
    {
        for (var i = 0; i < Screens.Length; i++)
        {
            var (caption, panel) = Screens[i];
            var go = UIBuild.Box("open" + i, page, new Vector2(180, 64), new Vector2(-200 + (i % 3) * 200, -80 - (i / 3) * 80), new Vector2(0.5f, 1));
            UIBuild.AddImage(go, ResMgr.Common_Url + "btn_gold", GamePalette.Gold);
            go.AddComponent<Button>().onClick.AddListener(() => Open(panel));
            UIBuild.AddText(UIBuild.Stretched("label", go.transform), caption, 26, GamePalette.TextInk);
        }
        var pick = GameWorld.Current.Settings.GetInt(ScreenSetting, 0);
        if (pick >= 1 && pick <= Screens.Length)
            Open(Screens[pick - 1].panel);
    }

    static void Open(string panel) => UIMgr.GetInstance().ShowPanel<BasePanel>(panel, null, E_UI_Layer.Top);
}
