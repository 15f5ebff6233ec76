/*
 * Builds the control trees of the tower and training panels in code. Register ties each panel's
 * resource path to its build method, which returns a new root carrying the panel component with
 * its list fields already assigned. Control names are the link to the panels: they look up texts
 * and tell buttons apart by these strings, so a rename has to be made on both sides. Rewards and
 * Costs place the rows that both layouts share.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>Templates of the underworld tower and the training ground.</summary>
public static class TowerTemplates
{
    const float Width = 568;
    /// <summary>
    /// Anchor at the middle of the top edge: x counts from the centre line and y is negative going
    /// down.
    /// </summary>
    static readonly Vector2 Up = new(0.5f, 1);

    public static void Register(GameWorld world)
    {
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcDiYuDungeon.PanelNameConst, BuildTower);
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + NpcYanWu.PanelNameConst, BuildTraining);
    }

    /// <summary>
    /// y is the top edge of the block. For y = -470 the 34 high title is centred at -487 and ends
    /// at -504, and the cells begin at -514. The title's name is the list's name plus "title",
    /// which is how the tower panel finds "randtitle" to hide it.
    /// </summary>
    static RewardList Rewards(string name, Transform parent, string title, float y)
    {
        ScreenLook.Label(name + "title", parent, new Vector2(Width, 34), new Vector2(0, y - 17), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = title;
        var list = RewardTemplates.AddRewardList(parent, new Vector2(Width, CellTemplates.CellSize), name);
        list.rectTransform.anchorMin = list.rectTransform.anchorMax = Up;
        list.rectTransform.anchoredPosition = new Vector2(0, y - 44 - CellTemplates.CellSize / 2);
        return list;
    }

    /// <summary>
    /// Here too y is the top edge, so half a cell is subtracted to get the centre; the row brings
    /// no title of its own.
    /// </summary>
    static ConsumeList Costs(string name, Transform parent, float y)
    {
        var list = CostTemplates.AddConsumeList(name, parent, new Vector2(Width, CostTemplates.SmallCell), Vector2.Zero, E_Consume_Type.SmallItem);
        var rt = list.gameObject.rectTransform!;
        rt.anchorMin = rt.anchorMax = Up;
        rt.anchoredPosition = new Vector2(0, y - CostTemplates.SmallCell / 2);
        return list;
    }

    static GameObject BuildTower()
    {
        var root = ScreenLook.Popup(NpcDiYuDungeon.PanelNameConst, new Vector2(640, 1060), "十八层地狱", out var box);
        var panel = root.AddComponent<NpcDiYuDungeon>();
        panel.layer = E_UI_Layer.Top;
        NpcHeader.Build(box, Width, -100);
        ScreenLook.Button("BtnFavor", box, "好感", new Vector2(120, 52), new Vector2(Width / 2 - 60, -120), ScreenLook.Kind.Jade, Up);
        // The box is 180 high with its top at -270, so it ends at -450, 20 above the first reward
        // title.
        var descBox = UIBuild.Box("descbox", box, new Vector2(Width, 180), new Vector2(0, -270 - 90), Up);
        // The background is only decoration and must not catch presses.
        UIBuild.AddImage(descBox, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var desc = ScreenLook.Label("Commondesc", descBox.transform, new Vector2(Width - 40, 150), new Vector2(0, -90), 24, GamePalette.TextLight, TextAnchor.UpperLeft, Up);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        panel.fixeddrop = Rewards("fixeddrop", box, "首通奖励", -470);
        panel.rand = Rewards("rand", box, "随机奖励", -630);
        ScreenLook.Button("BtnFight", box, "挑战", new Vector2(180, 64), new Vector2(-110, -850), anchor: Up);
        ScreenLook.Button("BtnReset", box, "重置", new Vector2(180, 64), new Vector2(110, -850), ScreenLook.Kind.Jade, Up);
        ScreenLook.Label("resettime", box, new Vector2(180, 30), new Vector2(110, -906), 20, GamePalette.TextMuted, TextAnchor.MiddleCenter, Up);
        return root;
    }

    static GameObject BuildTraining()
    {
        var root = ScreenLook.Popup(NpcYanWu.PanelNameConst, new Vector2(640, 1160), "演武场", out var box);
        var panel = root.AddComponent<NpcYanWu>();
        panel.layer = E_UI_Layer.Top;
        // These four names must match the ones NpcYanWu.InitInfo passes to NpcHeader.Fill, or the
        // header finds no controls to fill.
        NpcHeader.Build(box, Width, -100, headName: "head", nameName: "name", reamlName: "time", descName: "npc_desc");

        ScreenLook.Label("bosstitle", box, new Vector2(Width, 34), new Vector2(0, -270 - 17), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up).text = "挑战教官";
        panel.bossRewardList = Rewards("bossRewardList", box, "奖励预览", -314);
        // Shares its top edge, -474, with the cost row below: the caption sits at the left of the
        // same strip.
        ScreenLook.Label("bossneed", box, new Vector2(Width, 30), new Vector2(0, -474 - 15), 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, Up).text = "需持有：";
        panel.bossconsumeList = Costs("bossconsumeList", box, -474);
        ScreenLook.Button("ChallengeBoss", box, "挑战教官", new Vector2(180, 64), new Vector2(0, -600), anchor: Up);

        var monster = ScreenLook.Label("monstername", box, new Vector2(Width, 34), new Vector2(0, -660 - 17), 26, GamePalette.GoldLight, TextAnchor.MiddleLeft, Up);
        monster.text = "";
        var tabs = UIBuild.Box("counts", box, new Vector2(Width, 130), new Vector2(0, -700 - 65), Up);
        var group = tabs.AddComponent<SelectGroup>();
        // Tabs run three to a row in the order of CountTabs, because the panel uses a node's
        // position as the index of its count. For i = 4, col and row are both 1, so "num5" reads
        // 2000只 and sits at (0, -32).
        for (var i = 0; i < TowerRules.CountTabs.Length; i++)
        {
            var (num, _) = TowerRules.CountTabs[i];
            var col = i % 3;
            var row = i / 3;
            panel.nodes.Add(ScreenLook.Tab("num" + (i + 1), tabs.transform, num + "只", new Vector2((col - 1) * 170, 32 - row * 64)));
        }
        panel.selectGroup = group;
        panel.monsterRewardList = Rewards("monsterRewardList", box, "奖励预览", -840);
        ScreenLook.Label("costtitle", box, new Vector2(Width, 30), new Vector2(0, -990 - 15), 20, GamePalette.TextMuted, TextAnchor.MiddleLeft, Up).text = "消耗：";
        panel.consumeList = Costs("consumeList", box, -984);
        // Unlike the controls above, this button hangs from the bottom edge, so its y of 60 counts
        // upwards.
        ScreenLook.Button("Challenge", box, "开始演武", new Vector2(180, 64), new Vector2(0, 60), anchor: new Vector2(0.5f, 0));
        return root;
    }
}
