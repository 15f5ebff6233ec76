using Engine;
using Game.framework;

namespace Game.world;

/// <summary>The template of the map overlay: a stretched root that takes no presses, and the manor's holder, hidden until the manor loads.</summary>
public static class MapObjTemplates
{
    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + MapObjPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = UIBuild.Stretched(MapObjPanel.PanelNameConst);
        root.AddComponent<MapObjPanel>().layer = E_UI_Layer.Top;
        var manor = UIBuild.Stretched("NpcNodes", root.transform);
        manor.SetActive(false);
        return root;
    }
}
