using Engine;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The template of the map overlay: a stretched root that takes no presses, and the manor's holder, hidden until the manor loads.</summary>
public static class MapObjTemplates
{
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + MapObjPanel.PanelNameConst, Build);
        GardenTemplates.Register(world);
    }

    static GameObject Build()
    {
        var root = UIBuild.Stretched(MapObjPanel.PanelNameConst);
        root.AddComponent<MapObjPanel>().layer = E_UI_Layer.Top;
        var manor = UIBuild.Stretched("NpcNodes", root.transform);
        BuildGarden(manor.transform);
        manor.SetActive(false);
        return root;
    }

    /// <summary>The manor's garden: the page of soils, the page arrows at the sides, the furnace and harvest-all at the foot.</summary>
    static void BuildGarden(Transform manor)
    {
        GardenTemplates.AddPage(manor);
        var bottom = new System.Numerics.Vector2(0.5f, 0);
        ScreenLook.Button(MapObjPanel.GardenLeft, manor, "<", new System.Numerics.Vector2(52, 120), new System.Numerics.Vector2(-334, 0), ScreenLook.Kind.Blue, new System.Numerics.Vector2(0.5f, 0.5f)).fontSize = 30;
        ScreenLook.Button(MapObjPanel.GardenRight, manor, ">", new System.Numerics.Vector2(52, 120), new System.Numerics.Vector2(334, 0), ScreenLook.Kind.Blue, new System.Numerics.Vector2(0.5f, 0.5f)).fontSize = 30;
        ScreenLook.Button(MapObjPanel.GardenFurnace, manor, "丹炉", new System.Numerics.Vector2(120, 52), new System.Numerics.Vector2(80, 236), ScreenLook.Kind.Jade, bottom);
        ScreenLook.Button(MapObjPanel.GardenHarvestAll, manor, "一键收获", new System.Numerics.Vector2(120, 52), new System.Numerics.Vector2(240, 236), ScreenLook.Kind.Gold, bottom);
    }
}
