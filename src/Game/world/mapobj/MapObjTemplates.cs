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

    /// <summary>The manor's garden: the page of soils, the page arrows low at the sides, the furnace and harvest-all in the garden's button row.</summary>
    static void BuildGarden(Transform manor)
    {
        GardenTemplates.AddPage(manor);
        var top = new System.Numerics.Vector2(0.5f, 1);
        var arrow = new System.Numerics.Vector2(52, 120);
        ScreenLook.Button(MapObjPanel.GardenLeft, manor, "<", arrow, GardenTemplates.ArrowLeft, ScreenLook.Kind.Blue).fontSize = 30;
        ScreenLook.Button(MapObjPanel.GardenRight, manor, ">", arrow, GardenTemplates.ArrowRight, ScreenLook.Kind.Blue).fontSize = 30;
        var small = new System.Numerics.Vector2(120, 52);
        ScreenLook.Button(MapObjPanel.GardenFurnace, manor, "丹炉", small, new(GardenTemplates.ButtonX[2], GardenTemplates.ButtonRowY), ScreenLook.Kind.Jade, top);
        ScreenLook.Button(MapObjPanel.GardenHarvestAll, manor, "一键收获", small, new(GardenTemplates.ButtonX[3], GardenTemplates.ButtonRowY), ScreenLook.Kind.Gold, top);
    }
}
