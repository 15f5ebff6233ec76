/*
 * Builds the node trees of the quest screens in code and registers them as templates under their
 * panel paths. Register covers the illusion-realm list and its claim cell, then hands over to
 * BountyTemplates, whose builder calls back into AddTaskView for the task view. The node names are
 * a contract: HuanJingTask and EventTask find their labels and buttons by them, while lists and
 * the action button are passed on through fields.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the quest screens: the illusion-realm list, its claim cell, the bounty board and the task view they share.</summary>
public static class QuestTemplates
{
    /// <summary>
    /// The list's cell size and the cell template's own size both come from these, so they stay
    /// equal.
    /// </summary>
    public const float CellWidth = 552, CellHeight = 180;
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + TaskYCHJ.PanelNameConst, BuildTaskYCHJ);
        // The path must match the one the lists ask for; NpcFavorPanel builds its reward cells
        // from the same template.
        res.RegisterTemplate(ResMgr.Panel_Url + HuanJingTask.ResName, BuildCell);
        BountyTemplates.Register(world);
    }

    /// <summary>The illusion-realm task list: a pop-up with one scrolling column of claim cells.</summary>
    static GameObject BuildTaskYCHJ()
    {
        var root = ScreenLook.Popup(TaskYCHJ.PanelNameConst, new Vector2(640, 1000), "幻境任务", out var box);
        var panel = root.AddComponent<TaskYCHJ>();
        panel.layer = E_UI_Layer.Top;
        // The y offset is the 110 kept for the title plus half of the 860 height, so the list ends
        // at -970 inside the 1000-high box.
        panel.content = ScreenLook.ScrollList("sv", "content", box, new Vector2(568, 860), new Vector2(0, -110 - 430), new Vector2(CellWidth, CellHeight), Up);
        return root;
    }

    /// <summary>A claim cell: the task's name, its reward row and the claim button with its badge.</summary>
    static GameObject BuildCell()
    {
        var root = GameObject.CreateUI(HuanJingTask.ResName);
        root.rectTransform!.sizeDelta = new Vector2(CellWidth, CellHeight);
        UIBuild.AddImage(root, ResMgr.Common_Url + "panel", GamePalette.InkLight).raycastTarget = false;
        var cell = root.AddComponent<HuanJingTask>();
        // Anchored at the top left: x is a margin of 20 plus half the width of 360, so the label
        // spans 20 to 380.
        ScreenLook.Label("taskname", root.transform, new Vector2(360, 34), new Vector2(20 + 180, -28), 24, GamePalette.GoldLight, TextAnchor.MiddleLeft, new Vector2(0, 1));
        var rewards = RewardTemplates.AddRewardList(root.transform, new Vector2(360, CellTemplates.CellSize), "reward");
        var rrt = rewards.rectTransform;
        // Pinned to the cell's bottom left corner, so the row sits 16 above the lower edge and
        // lines up with the name.
        rrt.anchorMin = rrt.anchorMax = new Vector2(0, 0);
        rrt.anchoredPosition = new Vector2(20 + 180, 16 + CellTemplates.CellSize / 2);
        // Keeps a short reward row at the left, under the name.
        rewards.gameObject.GetComponent<GridLayoutGroup>()!.childAlignment = TextAnchor.MiddleLeft;
        cell.reward = rewards;
        // Anchored to the middle of the right edge: in a 552-wide cell the button spans 412 to
        // 532, which leaves 32 free after the reward row.
        var button = UIBuild.Box("btn_reward", root.transform, new Vector2(120, 52), new Vector2(-20 - 60, 0), new Vector2(1, 0.5f));
        // Only a starting look; HuanJingTask.UpdateInfo repaints this image and the empty caption
        // from the task's state.
        var image = UIBuild.AddImage(button, ResMgr.Common_Url + TaskRules.SpriteActive, GamePalette.Gold);
        button.AddComponent<Button>().targetGraphic = image;
        button.AddComponent<ButtonSound>();
        // The caption covers the whole button, so it must not take the pointer itself.
        UIBuild.AddText(UIBuild.Stretched("text_reward", button.transform), "", 22, GamePalette.TextInk).raycastTarget = false;
        // Goes on the root because HuanJingTask.InitInfo looks for the RedPointLogic on its own
        // object to bind the task id.
        RedPointDot.AddNode(root, E_RedPonit_Fun.CheckTaskState);
        return root;
    }

    /// <summary>
    /// The task view and its button inside a box of the given width, from the top at y: title,
    /// description, progress, reward caption and row, the goods row and the button at the bottom.

    /// </summary>
    public static (EventTask view, TaskButton button) AddTaskView(Transform parent, float width, float height, Vector2 pos)
    {
        // pos is the top centre of the view, while the box is placed by its centre: y = -340 with
        // height 620 gives -650.
        var node = UIBuild.Box("EventTask", parent, new Vector2(width, height), new Vector2(pos.X, pos.Y - height / 2), Up);
        UIBuild.AddImage(node, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        // Leaves 20 free on each side: a width of 568 gives 528.
        var inner = width - 40;
        ScreenLook.Label("desctitle", node.transform, new Vector2(inner, 36), new Vector2(0, -34), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up);
        var desc = ScreenLook.Label("desc", node.transform, new Vector2(inner, 80), new Vector2(0, -100), 24, GamePalette.TextLight, TextAnchor.UpperLeft, Up);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        ScreenLook.Label("progress", node.transform, new Vector2(inner, 30), new Vector2(0, -160), 20, GamePalette.TextGain, TextAnchor.MiddleLeft, Up);
        ScreenLook.Label("rewarddesc", node.transform, new Vector2(inner, 34), new Vector2(0, -204), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up);
        var rewards = RewardTemplates.AddRewardList(node.transform, new Vector2(inner, CellTemplates.CellSize), "rewardList");
        var rrt = rewards.rectTransform;
        rrt.anchorMin = rrt.anchorMax = Up;
        // From here the rows depend on the cell sizes: rewards hang from -230, just under the
        // caption that ends at -221, and goods hang from -350.
        rrt.anchoredPosition = new Vector2(0, -230 - CellTemplates.CellSize / 2);
        var goods = CostTemplates.AddConsumeList("consumeList", node.transform, new Vector2(inner, CostTemplates.BigCell), new Vector2(0, -350 - CostTemplates.BigCell / 2), E_Consume_Type.BigItem);
        var grt = goods.gameObject.rectTransform!;
        // Anchored to the top centre like the other rows, so the goods' offset counts from the top
        // of the view.
        grt.anchorMin = grt.anchorMax = Up;
        var view = node.AddComponent<EventTask>();
        // EventTask reaches both lists only through these fields and skips one that is not set.
        view.rewardList = rewards;
        view.consumeList = goods;
        var caption = ScreenLook.Button("TaskButton", node.transform, TaskRules.Accept, new Vector2(180, 64), new Vector2(0, 56), anchor: new Vector2(0.5f, 0));
        // The returned caption is a child of the button, so its parent is the object that carries
        // the Button. TaskButton belongs there because it hides its own object when there is no
        // task.
        var go = caption.gameObject.transform.parent!.gameObject;
        var button = go.AddComponent<TaskButton>();
        button.btn = go.GetComponent<Button>();
        button.btn_name = caption;
        return (view, button);
    }
}
