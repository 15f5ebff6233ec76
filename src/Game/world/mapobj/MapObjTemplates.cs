using System.Numerics;
using Engine;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>
/// The template of the map overlay: a stretched root that takes no presses, and the manor's
/// holder "NpcNodes", hidden until the manor loads: the garden's page arrows "left" and "right"
/// at the sides, and over the tab bar the furnace "btn_bagualu" and the harvest "gain".
/// </summary>
public static class MapObjTemplates
{
    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + MapObjPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = UIBuild.Stretched(MapObjPanel.PanelNameConst);
        root.AddComponent<MapObjPanel>().layer = E_UI_Layer.Top;
        var manor = UIBuild.Stretched("NpcNodes", root.transform);
        var side = new Vector2(0, 0.5f);
        ScreenLook.Button("left", manor.transform, "‹", new Vector2(56, 96), new Vector2(40, 40), ScreenLook.Kind.Blue, side);
        ScreenLook.Button("right", manor.transform, "›", new Vector2(56, 96), new Vector2(-40, 40), ScreenLook.Kind.Blue, new Vector2(1, 0.5f));
        var bottom = new Vector2(0.5f, 0);
        ScreenLook.Button("btn_bagualu", manor.transform, "炼丹炉", new Vector2(180, 64), new Vector2(-110, 200), ScreenLook.Kind.Jade, bottom);
        ScreenLook.Button("gain", manor.transform, "一键收获", new Vector2(180, 64), new Vector2(110, 200), ScreenLook.Kind.Gold, bottom);
        manor.SetActive(false);
        return root;
    }
}
