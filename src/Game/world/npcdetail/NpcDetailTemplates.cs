/*
 * Registers the NPC detail screen, and through FavorTemplates the favour screen, and builds the
 * detail screen's object tree. Build makes the fixed header and tab row first, then one block per
 * kind of event view, several of them in the same place. The blocks are gathered in one list for
 * SheetShow, and NpcDetails names the ones to show for the selected event. NpcDetails also finds
 * texts and buttons by the names given here, so those must stay in step with its lookups.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the NPC detail screen and the favour screen.</summary>
public static class NpcDetailTemplates
{
    /// <summary>
    /// Leaves a margin of 36 on each side of the 640 wide pop-up.
    /// </summary>
    const float Width = 568;
    static readonly Vector2 Up = new(0.5f, 1);

    /// <summary>The training-ground instructors the choice offers (their NPC rows give the captions).</summary>
    public const int FirstInstructorNpc = 11, Instructors = 3;

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcDetails.PanelNameConst, Build);
        FavorTemplates.Register(world);
    }

    /// <summary>
    /// Takes y as the block's top edge and moves the centre down by half the height: height 300 at
    /// -346 gives a centre of -496 and a bottom of -646, so a block at -662 starts 16 lower.
    /// </summary>
    static GameObject Node(string name, Transform parent, float height, float y)
    {
        var node = UIBuild.Box(name, parent, new Vector2(Width, height), new Vector2(0, y - height / 2), Up);
        return node;
    }

    static GameObject Build()
    {
        var root = ScreenLook.Popup(NpcDetails.PanelNameConst, new Vector2(640, 1160), "人物", out var box);
        var panel = root.AddComponent<NpcDetails>();
        panel.layer = E_UI_Layer.Top;
        NpcHeader.Build(box, Width, -100);
        // The centre is at 284 - 60 = 224, so the 120 wide button ends flush with the column's
        // right edge at 284.
        ScreenLook.Button("BtnFavor", box, "好感", new Vector2(120, 52), new Vector2(Width / 2 - 60, -120), ScreenLook.Kind.Jade, Up);
        panel.content = BountyTemplates.TabRow(box, Width, -270);
        // NpcDetails gives this group to its EventTabs, which adds each tab cell as it arrives
        // from the pool.
        panel.taskGroup = panel.content.gameObject.AddComponent<SelectGroup>();
        // A block left out of this list is not switched by SheetShow and would stay visible over
        // the others.
        var nodes = new List<GameObject>();

        var common = Node(NpcEventViews.Common, box, 300, -346);
        UIBuild.AddImage(common, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        ScreenLook.Label("desctitle", common.transform, new Vector2(Width - 40, 36), new Vector2(0, -34), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up);
        var desc = ScreenLook.Label("Commondesc", common.transform, new Vector2(Width - 40, 220), new Vector2(0, -70 - 110), 24, GamePalette.TextLight, TextAnchor.UpperLeft, Up);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        nodes.Add(common);

        var reward = Node(NpcEventViews.RewardNode, box, 170, -662);
        ScreenLook.Label("rewardtitle", reward.transform, new Vector2(Width, 34), new Vector2(0, -17), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "奖励预览";
        var rewards = RewardTemplates.AddRewardList(reward.transform, new Vector2(Width, CellTemplates.CellSize), "rewardList");
        rewards.rectTransform.anchorMin = rewards.rectTransform.anchorMax = Up;
        // The row starts 44 below the block's top, 10 under the 34 high title; half a cell more
        // gives its centre.
        rewards.rectTransform.anchoredPosition = new Vector2(0, -44 - CellTemplates.CellSize / 2);
        panel.rewardList = rewards;
        nodes.Add(reward);

        // The reward, consume and dajia blocks share the top edge -662, so two of them shown
        // together would overlap.
        var consume = Node(NpcEventViews.ConsumeNode, box, 150, -662);
        ScreenLook.Label("consumetitle", consume.transform, new Vector2(Width, 34), new Vector2(0, -17), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "消耗";
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", consume.transform, new Vector2(Width, CostTemplates.BigCell), Vector2.Zero, E_Consume_Type.BigItem);
        var crt = panel.consumeList.gameObject.rectTransform!;
        // Equal anchors keep the row's size fixed and measure its offset from the block's top, so
        // the position is set after them.
        crt.anchorMin = crt.anchorMax = Up;
        crt.anchoredPosition = new Vector2(0, -44 - CostTemplates.BigCell / 2);
        nodes.Add(consume);

        var dajia = Node(NpcEventViews.Dajia, box, 60, -662);
        ScreenLook.Label("buffdesc", dajia.transform, new Vector2(Width, 40), new Vector2(0, -30), 24, GamePalette.TextWarning, TextAnchor.MiddleCenter, Up);
        nodes.Add(dajia);

        var suangua = Node(NpcEventViews.SuanGua, box, 300, -346);
        UIBuild.AddImage(suangua, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        ScreenLook.Label("daytitle", suangua.transform, new Vector2(Width - 40, 40), new Vector2(0, -40), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Up);
        var day = ScreenLook.Label("daydesc", suangua.transform, new Vector2(Width - 40, 200), new Vector2(0, -80 - 100), 24, GamePalette.TextLight, TextAnchor.UpperCenter, Up);
        day.horizontalOverflow = HorizontalWrapMode.Wrap;
        nodes.Add(suangua);

        // NpcDetails fills the view and its button together from the selected event's task.
        var (view, button) = QuestTemplates.AddTaskView(box, Width, 640, new Vector2(0, -346));
        panel.eventTask = view;
        panel.button = button;
        nodes.Add(view.gameObject);

        // From -346 the 640 high block reaches -986, which stays clear of the common button, whose
        // top is at -1058 in the 1160 box.
        var teacher = Node(NpcEventViews.TeacherChoose, box, 640, -346);
        UIBuild.AddImage(teacher, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var tdesc = ScreenLook.Label("TeacherChoosedesc", teacher.transform, new Vector2(Width - 40, 120), new Vector2(0, -24 - 60), 24, GamePalette.TextLight, TextAnchor.UpperLeft, Up);
        tdesc.horizontalOverflow = HorizontalWrapMode.Wrap;
        var tabsRow = UIBuild.Box("teachers", teacher.transform, new Vector2(Width, 80), new Vector2(0, -200 - 40), Up);
        var group = tabsRow.AddComponent<SelectGroup>();
        var tabs = new List<GameObject>();
        for (var i = 0; i < Instructors; i++)
        {
            // Reads NPC rows 11, 12 and 13 while building, so the sheet has to be loaded by then;
            // a missing row or name gives a numbered caption, "教官1" for the first.
            var caption = GameSheetMgr.dc_npcInfo.GetValueOrDefault(FirstInstructorNpc + i)?.Name ?? "教官" + (i + 1);
            // Centres the tabs on the row: with three of them x is -170, 0 and 170. The float
            // divisor keeps the half step an even count would need.
            tabs.Add(ScreenLook.Tab("teacher" + i, tabsRow.transform, caption, new Vector2((i - (Instructors - 1) / 2f) * 170, 0)));
        }
        // The order matters: a tab's index is what NpcDetails passes to ChooseTeacher, and the
        // player's YanWuNpc selects a tab by the same index.
        group.SetGroupSub(tabs);
        panel.buttonGroup = group;
        ScreenLook.Button("btn_choose", teacher.transform, "选择教官", new Vector2(180, 64), new Vector2(0, -380), anchor: Up);
        nodes.Add(teacher);

        // Anchored to the bottom edge, so y counts upward here. The caption starts empty because
        // RefreshEventDesc writes it for each event.
        var common2 = ScreenLook.Button(NpcEventViews.BtnCommon, box, "", new Vector2(180, 64), new Vector2(0, 70), anchor: new Vector2(0.5f, 0));
        // The list gets the parent of the button's object, so the whole holder is switched and not
        // the button alone.
        nodes.Add(common2.gameObject.transform.parent!.gameObject);

        var sheets = box.gameObject.AddComponent<SheetShow>();
        sheets.objs = nodes;
        panel.sheetShow = sheets;
        return root;
    }
}
