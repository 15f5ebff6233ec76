using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.world;

/// <summary>The NPC events' cell "NpcEventItem" (a tab 160 × 56: background "bgpic", caption "eventname") and the manager's start-up registration.</summary>
public static class EventTemplates
{
    public static readonly Vector2 CellSize = new(160, 56);

    public static void Register(GameWorld world)
    {
        EventMrg.Register(world);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcEventItem.TemplateName, BuildItem);
    }

    static GameObject BuildItem()
    {
        var root = GameObject.CreateUI(NpcEventItem.TemplateName);
        root.rectTransform!.sizeDelta = CellSize;
        root.AddComponent<NpcEventItem>();
        var bg = UIBuild.Stretched("bgpic", root.transform);
        UIBuild.AddImage(bg, ResMgr.Common_Url + "tab_off", GamePalette.Ink);
        // The owner follows the tab's selection through this button.
        bg.AddComponent<Button>();
        var name = UIBuild.AddText(UIBuild.Stretched("eventname", root.transform), "", 24, GamePalette.TextLight);
        name.raycastTarget = false;
        return root;
    }
}
