/*
 * Builds the skill book's object tree in code and hands its parts to the SkillPanel component on
 * the root. Build lays out tabs, cell grid and detail area from top to bottom, then fills the
 * detail area with texts that stay and with named views gathered in one SheetShow. No skill data
 * is read here: most texts start empty, and later code finds them by object name or through the
 * panel's fields. A renamed object therefore needs its lookups renamed too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.cultivation;

/// <summary>The skill book's layout: tabs, the cell grid, and the detail area with its views.</summary>
public static class SkillPanelTemplate
{
    /// <summary>
    /// Positions in the detail area count from its centre, so Top, 278, is its upper edge and -Top
    /// its lower one. The grid ends at 210 - 260 = -50 and the detail area starts at -338 + 278 =
    /// -60, which leaves a gap of 10.
    /// </summary>
    const float DetailH = 556, DetailY = -338, Top = DetailH / 2, Wide = 560;

    public static GameObject Build()
    {
        var root = SkillLook.FullScreen<SkillPanel>(SkillTemplates.SkillPanel, "功法");
        var panel = root.GetComponent<SkillPanel>()!;
        var t = root.transform;

        var tabs = UIBuild.Box("tabs", t, new Vector2(640, 56), new Vector2(0, 510));
        var group = tabs.AddComponent<SelectGroup>();
        string[] names = ["btn_atk", "btn_skill", "btn_mental"];
        string[] captions = ["普攻", "神通", "心法"];
        // The order matches the tab numbers of SkillRules.TabSkills: 0 basic attacks, 1 active
        // skills, 2 mental techniques. The x positions come out as -160, 0 and 160.
        for (var i = 0; i < 3; i++)
        {
            var tab = SkillLook.Tab(names[i], tabs.transform, captions[i], new Vector2(-160 + 160 * i, 0));
            RedPointDot.AddNode(tab, E_RedPonit_Fun.CheckSkills);
            group.objs.Add(tab);
        }
        panel.selectGroup = group;

        panel.content = SkillLook.Grid("grid", t, new Vector2(640, 520), new Vector2(0, 210), SkillTemplates.CellSize, SkillPanel.Columns, 4);
        // This second group is for the skill cells and gets no objects here, unlike the tab group
        // filled above.
        panel.selectskillgroups = panel.content.gameObject.AddComponent<SelectGroup>();

        var detail = SkillLook.Inner("detail", t, new Vector2(640, DetailH), new Vector2(0, DetailY));
        var d = detail.transform;
        SkillLook.Label("skillname", d, "", new Vector2(Wide, 36), new Vector2(0, Top - 32), 26, GamePalette.GoldLight);
        SkillLook.Label("skilltype", d, "", new Vector2(Wide, 28), new Vector2(0, Top - 66), 20, GamePalette.TextMuted);
        SkillLook.Block("skilldesc", d, new Vector2(Wide, 100), new Vector2(0, Top - 138), 24, GamePalette.TextLight);

        var sheet = detail.AddComponent<SheetShow>();
        var xinfa = View(sheet, "skillxinfa", d);
        // The 80 units of height hold two rows of 40, enough for the three lines at most that
        // SkillRules.MentalAttrs returns in two columns.
        var holder = UIBuild.Box("attrs", xinfa.transform, new Vector2(Wide + 40, 80), new Vector2(-20, Top - 128));
        // The list sets the content's height and leaves its width to the anchors.
        var attrs = GameObject.CreateUI("attrList", holder.transform);
        var rt = attrs.rectTransform!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, a growing list extends downwards from the holder's top
        // instead of spreading both ways.
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = Vector2.Zero;
        var grid = attrs.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(Wide / 2, 40);
        grid.spacing = new Vector2(0, 0);
        grid.childAlignment = TextAnchor.UpperLeft;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        panel.attrList = attrs.rectTransform;
        SkillLook.Block("skilleffect", xinfa.transform, new Vector2(Wide, 56), new Vector2(0, Top - 206), 22, GamePalette.TextLight);
        SkillLook.Label("linglidesc1", xinfa.transform, "", new Vector2(Wide, 26), new Vector2(0, Top - 248), 20, GamePalette.TextMuted);
        SkillLook.Label("linglidesc2", xinfa.transform, "", new Vector2(Wide, 26), new Vector2(0, Top - 276), 20, GamePalette.TextMuted);

        // These lines hang on the detail area itself, not on a view, so switching views leaves
        // them alone. They sit at y -30, -54 and -78.
        panel.skillstong = new Text[3];
        for (var i = 0; i < 3; i++)
            panel.skillstong[i] = SkillLook.Label("skillstong" + i, d, "", new Vector2(Wide, 24), new Vector2(0, -30 - 24 * i), 20, GamePalette.TextGain);

        // Views that share a band are alternatives: skillonlyshow, max and consume all draw at
        // costY, while the three button views use buttonY, which is -278 + 68 = -210.
        const float costY = -128, buttonY = -Top + 36 + 32;
        var only = View(sheet, "skillonlyshow", d);
        SkillLook.Label("onlytext", only.transform, "固有技能，无需修炼", new Vector2(Wide, 36), new Vector2(0, costY), 24, GamePalette.TextMuted, TextAnchor.MiddleCenter);
        var max = View(sheet, "max", d);
        SkillLook.Label("maxtext", max.transform, "已满级", new Vector2(Wide, 36), new Vector2(0, costY), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter);
        var consume = View(sheet, "consume", d);
        SkillLook.Label("consumetext", consume.transform, "消耗：", new Vector2(100, 36), new Vector2(-Wide / 2 + 50, costY), 24, GamePalette.TextLight);
        panel.consumeList = CostTemplates.AddConsumeList("consumelist", consume.transform, new Vector2(440, 84), new Vector2(40, costY), E_Consume_Type.SmallItem);

        // The button name btn_levelup recurs in the next two views, with only caption and position
        // differing, so a change of name has to cover all three.
        var zhudong = View(sheet, "skillzhudong", d);
        SkillLook.Button("btn_levelup", zhudong.transform, "修炼", new Vector2(-110, buttonY));
        SkillLook.Button("btn_equip", zhudong.transform, SkillRules.TextEquip, new Vector2(110, buttonY), sprite: "btn_jade");
        var beidong = View(sheet, "skillbeidong", d);
        SkillLook.Button("btn_levelup", beidong.transform, "修炼", new Vector2(0, buttonY));
        var zero = View(sheet, "skillzero", d);
        SkillLook.Button("btn_levelup", zero.transform, "学习", new Vector2(0, buttonY));
        panel.sheetShow = sheet;
        return root;
    }

    /// <summary>
    /// Creates a view and enters it in the sheet's list; an object made without this step would not
    /// be among those the sheet switches. The view is stretched over its parent, so offsets from
    /// Top mean the same inside it as in the detail area.
    /// </summary>
    static GameObject View(SheetShow sheet, string name, Transform parent)
    {
        var view = UIBuild.Stretched(name, parent);
        sheet.objs.Add(view);
        return view;
    }
}
