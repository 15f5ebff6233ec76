using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

public static partial class MainTemplates
{
    public const float StripCell = 84;
    public const float StripSpacing = 8;
    public const float StripLeft = 64;

    /// <summary>How far below the currency bar the strip's middle runs.</summary>
    const float StripDepth = 190;

    /// <summary>How far from the screen's top the strip of function buttons reaches, their captions included.</summary>
    public const float StripBottom = TopBarHeight + StripDepth + (StripCell + 16) / 2;

    /// <summary>How much of the screen's width, from its right edge, the column of screen buttons takes.</summary>
    public const float SideColumnReach = 108;

    /// <summary>The fixed buttons of the right-hand column, top to bottom.</summary>
    static readonly (string name, string caption)[] SideButtons =
    [
        ("HurtRecord", "伤害统计"), ("btn_xuanshangrenwu", "悬赏任务"), ("btn_jubaopen", "聚宝盆"), ("PlayerBuff", "状态"),
    ];

    /// <summary>
    /// The optional function buttons in strip order, from entry 1: entry i is switched by the
    /// player's flag i, which the settings entry of `FuntionButton` row i sets. Entry 0 is a
    /// place holder that takes no room (no row has id 0).
    /// </summary>
    public static readonly (string name, string caption, E_RedPonit_Fun badge)[] FunctionButtons =
    [
        ("btn_speed", "攻速", E_RedPonit_Fun.CheckAtkSpeed), ("btn_attr", "属性点", E_RedPonit_Fun.CheckAtrrPoint),
        ("btn_hangup", "快速挂机", E_RedPonit_Fun.CheckHangUp), ("btn_method", "玩法", E_RedPonit_Fun.Null),
        ("btn_huanjingtask", "幻境任务", E_RedPonit_Fun.CheckHuanJingTask), ("btn_reamlskill", "境界技能", E_RedPonit_Fun.CheckReamlSkills),
    ];

    /// <summary>
    /// The side panel: the player's header and the map line under the currency bar, the strip
    /// of function buttons below them, a column of screen buttons on the right edge, and above
    /// the tab bar the quick-use slots (left) and the boss challenge (right).
    /// </summary>
    static GameObject BuildOtherButtonPanel()
    {
        var root = UIBuild.Stretched(OtherButtonPanel.PanelNameConst);
        var panel = root.AddComponent<OtherButtonPanel>();
        panel.layer = E_UI_Layer.Top;
        var topAnchor = new Vector2(0.5f, 1);

        var top = UIBuild.Box("Top", root.transform, new Vector2(720, 250), new Vector2(0, -TopBarHeight - 125), topAnchor);
        panel.Top = top;
        Header(top.transform);
        panel.node_root = MapLine(top.transform);
        Strip(top.transform, panel);

        var column = UIBuild.Box("side", root.transform, new Vector2(100, 440), new Vector2(50 - SideColumnReach, -TopBarHeight - 250 - 230), new Vector2(1, 1));
        for (var i = 0; i < SideButtons.Length; i++)
        {
            var button = RoundButton(SideButtons[i].name, column.transform, SideButtons[i].caption, new Vector2(0, 165 - i * 104), null, 64);
            if (SideButtons[i].name == "btn_xuanshangrenwu")
                Badge(button, E_RedPonit_Fun.CheckXuanShangTask);
        }
        panel.tempbuff = RoundButton("tempbuff", column.transform, "增益", new Vector2(0, 165 - SideButtons.Length * 104), null, 64).GetComponent<Button>();

        var above = TabBarHeight + ExpBarHeight + 20;
        panel.danyao = QuickUse(root.transform, "danyao", new Vector2(70, above + 56));
        panel.fabao = QuickUse(root.transform, "fabao", new Vector2(180, above + 56));
        var boss = TextButton("fightboss", root.transform, new Vector2(180, 64), new Vector2(-112, above + 56), "btn_red", "挑战BOSS", 26, GamePalette.TextLight, new Vector2(1, 0));
        boss.gameObject.SetActive(false);
        panel.fightboss = boss;
        var gm = TextButton("GMTools", root.transform, new Vector2(120, 52), new Vector2(-112, above + 140), "btn_blue", "GM", 22, GamePalette.TextLight, new Vector2(1, 0));
        gm.gameObject.SetActive(false);
        panel.GMTools = gm;
        return root;
    }

    static void Header(Transform top)
    {
        var box = UIBuild.Box("header", top, new Vector2(330, 116), new Vector2(180, -66), new Vector2(0, 1));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var head = UIBuild.Box("PlayerHeadIcon", box.transform, new Vector2(96, 96), new Vector2(-107, 0));
        var image = UIBuild.AddImage(head, ResMgr.Head_Url + "player", GamePalette.InkLight);
        head.AddComponent<Button>().targetGraphic = image;
        head.AddComponent<ButtonSound>();
        Label("PlayerName", box.transform, new Vector2(200, 32), new Vector2(57, 32), "", 24, GamePalette.TextLight, TextAnchor.MiddleLeft);
        Label("PlayLv", box.transform, new Vector2(200, 28), new Vector2(57, 0), "", 20, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        Label("PlayerPower", box.transform, new Vector2(200, 28), new Vector2(57, -32), "", 20, GamePalette.TextGain, TextAnchor.MiddleLeft);
    }

    static SheetShow MapLine(Transform top)
    {
        var box = UIBuild.Box("mapbox", top, new Vector2(350, 116), new Vector2(-191, -66), new Vector2(1, 1));
        UIBuild.AddImage(box, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var name = Label("mapname", box.transform, new Vector2(220, 34), new Vector2(-50, 34), "", 24, GamePalette.GoldLight, TextAnchor.MiddleLeft);
        var desc = Label("common_desc", box.transform, new Vector2(316, 64), new Vector2(0, -18), "", 20, GamePalette.TextLight, TextAnchor.UpperLeft);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        var choose = TextButton("choose", box.transform, new Vector2(96, 40), new Vector2(114, 34), "btn_jade", "选关", 20, GamePalette.TextLight);
        TextButton("OutDungeon", box.transform, new Vector2(96, 40), new Vector2(114, -84), "btn_red", "退出", 20, GamePalette.TextLight);
        var nodes = box.AddComponent<SheetShow>();
        nodes.objs.Add(name.gameObject);
        nodes.objs.Add(choose.gameObject);
        return nodes;
    }

    /// <summary>The strip: a clipped row whose inner part slides left to collapse, with the collapse button at its left end.</summary>
    static void Strip(Transform top, OtherButtonPanel panel)
    {
        var strip = UIBuild.Box("strip", top, new Vector2(720, StripCell + 16), new Vector2(360, -StripDepth), new Vector2(0, 1));
        var mask = UIBuild.Box("buttons", strip.transform, new Vector2(0, StripCell + 16), Vector2.Zero, new Vector2(0, 0.5f));
        mask.rectTransform!.pivot = new Vector2(0, 0.5f);
        mask.AddComponent<RectMask>();
        var viewport = UIBuild.Box("viewport", mask.transform, new Vector2(720, StripCell + 16), Vector2.Zero, new Vector2(0, 0.5f));
        viewport.rectTransform!.pivot = new Vector2(0, 0.5f);
        var content = UIBuild.Box("content", viewport.transform, new Vector2(0, StripCell + 16), Vector2.Zero, new Vector2(0, 0.5f));
        content.rectTransform!.pivot = new Vector2(0, 0.5f);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(StripCell, StripCell + 16);
        grid.spacing = new Vector2(StripSpacing, 0);
        grid.padding = new Padding(StripLeft, 0, 0, 0);
        grid.constraint = GridConstraint.FixedRowCount;
        grid.constraintCount = 1;
        var unused = GameObject.CreateUI("btn_unused", content.transform);
        unused.AddComponent<LayoutElement>().ignoreLayout = true;
        panel.functionButtons.Add(unused);
        foreach (var (name, caption, badge) in FunctionButtons)
        {
            var button = RoundButton(name, content.transform, caption, Vector2.Zero, null, 60);
            if (badge != E_RedPonit_Fun.Null)
                Badge(button, badge);
            panel.functionButtons.Add(button);
        }
        var show = TextButton("showbutton", strip.transform, new Vector2(48, 72), new Vector2(28, 0), "btn_blue", "", 26, GamePalette.TextLight, new Vector2(0, 0.5f));
        var arrow = Label("arrow", show.transform, new Vector2(48, 48), Vector2.Zero, "<", 30, GamePalette.GoldLight);
        panel.showbutton = show;
        panel.showarrow = arrow.transform;
        panel.buttons = mask.rectTransform;
        panel.viewport = viewport.rectTransform;
        panel.content = content.rectTransform;
        panel.gridLayoutGroup = grid;
    }

    static CdItemUse? QuickUse(Transform parent, string name, Vector2 pos) =>
        Widget<CdItemUse>(HudTemplates.CdItemUseName, name, parent, pos, new Vector2(0, 0));
}
