/*
 * Registers the builder of the bounty board under the path made from its panel name. Build stacks
 * the shared NPC header, a tab row and the shared task view in a pop-up box, and hands the parts
 * to the TaskXuanShangPanel component, which works with them through its fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The bounty board's template: NPC header, the event tabs, the task view with its button.</summary>
public static class BountyTemplates
{
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world) =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + TaskXuanShangPanel.PanelNameConst, Build);

    static GameObject Build()
    {
        var root = ScreenLook.Popup(TaskXuanShangPanel.PanelNameConst, new Vector2(640, 1000), "悬赏任务", out var box);
        var panel = root.AddComponent<TaskXuanShangPanel>();
        panel.layer = E_UI_Layer.Top;
        // Offsets run down the box: the header takes -100 to -250, the tabs start at -270, and the
        // 620-high task view runs from -340 to -960 of 1000.
        NpcHeader.Build(box, 568, -100);
        panel.content = TabRow(box, 568, -270);
        panel.taskGroup = panel.content.gameObject.AddComponent<SelectGroup>();
        var (view, button) = QuestTemplates.AddTaskView(box, 568, 620, new Vector2(0, -340));
        panel.eventTask = view;
        panel.button = button;
        return root;
    }

    /// <summary>A row of event tabs, centred, 8 apart, its top at y.</summary>
    public static RectTransform TabRow(Transform parent, float width, float y)
    {
        var row = UIBuild.Box("content", parent, new Vector2(width, EventTemplates.CellSize.Y), new Vector2(0, y - EventTemplates.CellSize.Y / 2), Up);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8;
        layout.childAlignment = TextAnchor.MiddleCenter;
        return row.rectTransform!;
    }
}
