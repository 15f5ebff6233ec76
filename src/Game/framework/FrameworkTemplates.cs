using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>The framework's templates: the canvas with its layers, the event system and the map loading bar.</summary>
public static class FrameworkTemplates
{
    /// <summary>The layer roots of the canvas, bottom to top, in the order of <see cref="E_UI_Layer"/>.</summary>
    public static readonly string[] LayerNames = ["BotDown", "Bot", "Mid", "Top", "TopUp", "System"];

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + "Canvas", BuildCanvas);
        res.RegisterTemplate(ResMgr.Panel_Url + "EventSystem", BuildEventSystem);
        res.RegisterTemplate(ResMgr.Panel_Url + CommonLoading.PanelNameConst, CommonLoadingTemplate.Build);
    }

    static GameObject BuildCanvas()
    {
        var root = GameObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        foreach (var name in LayerNames)
            UIBuild.Stretched(name, root.transform);
        UIBuild.Stretched("Channel_Common", root.transform);
        return root;
    }

    static GameObject BuildEventSystem()
    {
        var go = new GameObject("EventSystem");
        go.AddComponent<EventSystem>();
        return go;
    }
}
