/*
 * Registers the favour screen's builder under the panel's resource path and lays the screen out in
 * code. Build puts NpcFavorPanel on the root, then stacks header, level line, bar and list
 * downward by fixed offsets from the box's top. A change of one block's height means moving the
 * blocks below it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The favour screen's template: header, level and bar, the reward task list.</summary>
public static class FavorTemplates
{
    /// <summary>
    /// Anchor at the top centre: negative y offsets count down from the box's top edge.
    /// </summary>
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcFavorPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = ScreenLook.Popup(NpcFavorPanel.PanelNameConst, new Vector2(640, 1060), "好感度", out var box);
        var panel = root.AddComponent<NpcFavorPanel>();
        panel.layer = E_UI_Layer.Top;
        NpcHeader.Build(box, 568, -100, frameName: "quality");
        ScreenLook.Label("level", box, new Vector2(568, 34), new Vector2(0, -272), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up);
        var bar = UIBuild.Box("bar", box, new Vector2(568, 26), new Vector2(0, -316), Up);
        UIBuild.AddImage(bar, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).type = ImageType.Sliced;
        var fill = UIBuild.AddImage(UIBuild.Stretched("expbar", bar.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // A filled image draws only this share of its width, so the bar is empty until an amount
        // is set.
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        CellTemplates.OutlinedText(UIBuild.Stretched("exp", bar.transform), 20, GamePalette.TextLight, TextAnchor.MiddleCenter).raycastTarget = false;
        ScreenLook.Label("listTitle", box, new Vector2(568, 34), new Vector2(0, -362), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "好感奖励";
        // The list's top edge is at -390; half its height of 640 is 320, which puts its centre at
        // -710 and its bottom at -1030, 30 above the edge of the 1060 box.
        panel.content = ScreenLook.ScrollList("sv", "content", box, new Vector2(568, 640), new Vector2(0, -390 - 320), new Vector2(QuestTemplates.CellWidth, QuestTemplates.CellHeight), Up);
        return root;
    }
}
