using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;

namespace Game.gameflow;

/// <summary>The gallery page of the main screen: the map's backdrop where the battle is drawn, the main screen and its side panel over it.</summary>
public static class MainGallery
{
    public static void Build(Transform page)
    {
        var map = GameSheetMgr.dc_map.GetValueOrDefault(PlayerMapMgrMapId());
        var backdrop = UIBuild.Stretched("backdrop", page);
        UIBuild.AddImage(backdrop, ResMgr.BattleBg_url + (map?.BgPic ?? "main"), GamePalette.Ink).raycastTarget = false;
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<MainPanel>(MainPanel.PanelNameConst, null, E_UI_Layer.Top);
        ui.ShowPanel<OtherButtonPanel>(OtherButtonPanel.PanelNameConst, null, E_UI_Layer.Top);
    }

    static int PlayerMapMgrMapId() => player.PlayerMapMgr.GetInstance().playerMap.MapID;
}
