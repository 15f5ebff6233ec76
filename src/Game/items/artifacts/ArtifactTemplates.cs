/*
 * Builds the object trees of the artifact sheet and of the cells in its top row. Register ties the
 * two builders to the paths under which they are loaded. BuildSheet stacks its blocks downward
 * from the top edge at fixed offsets, so a change in one block's height means moving the blocks
 * below it. It also loads the shared power and skill templates and parents them into the sheet, so
 * those must be available when the sheet is built; where one fails to load, its part is left out.
 * Both builders leave pictures and texts blank and store them in the component's fields to be
 * filled later.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.art;
using Game.cultivation;
using Game.framework;
using Game.ui;

namespace Game.items;

/// <summary>Templates of the artifact sheet "ShenQiPanel" and its artifact cell "ShenQiItem".</summary>
public static class ArtifactTemplates
{
    static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 CellSize = new(120, 140);

    /// <summary>The width the sheet's content takes, centred in whatever area holds it.</summary>
    public const float Width = 672;

    /// <summary>The most skill cells the sheet draws (the artifacts' skill slots).</summary>
    public const int SkillSlots = 3;

    public static void Register(GameWorld world)
    {
        var res = world.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + ShenQiPanel.PanelNameConst, BuildSheet);
        res.RegisterTemplate(ShenQiPanel.CellPath, BuildCell);
    }

    /// <summary>
    /// The sheet, stretched over its area with its content hung from the top: the artifact row,
    /// the name, the picture with its power at the left and the skills at the right, the
    /// experience bar, the attribute rows in a recess, the cost and the feed button.
    /// </summary>
    static GameObject BuildSheet()
    {
        var root = UIBuild.Stretched(ShenQiPanel.PanelNameConst);
        var panel = root.AddComponent<ShenQiPanel>();
        panel.layer = E_UI_Layer.Top;

        panel.content = ScreenLook.Grid("content", root.transform, new Vector2(Width, 164), new Vector2(0, -82), CellSize, 3, Top);
        // The group sits on the grid object itself, the parent of the artifact cells. The skills
        // get a group of their own below, so the two selections stay apart.
        panel.selectGroup = panel.content.gameObject.AddComponent<SelectGroup>();

        panel.itemname = ScreenLook.Label("itemname", root.transform, new Vector2(Width, 44), new Vector2(0, -196), 30, GamePalette.TextTitle, TextAnchor.MiddleCenter, Top);
        panel.itemname.fontStyle = FontStyle.Bold;

        // The picture and its power at the left.
        var stage = UIBuild.Box("stage", root.transform, new Vector2(260, 300), new Vector2(-196, -380), Top);
        UIBuild.AddImage(stage, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        // With no sprite and a clear colour nothing shows here at first; whoever sets the sprite
        // has to set a visible colour too.
        panel.fabao = UIBuild.AddImage(UIBuild.Box("fabao", stage.transform, new Vector2(230, 230), new Vector2(0, 25)), null, Color.clear);
        panel.fabao.raycastTarget = false;
        ScreenLook.Label("powercaption", stage.transform, new Vector2(80, 40), new Vector2(-70, -120), 24, GamePalette.GoldLight, TextAnchor.MiddleRight).text = "战力";
        // When the template does not load, panel.power stays unset and only the caption is shown.
        if (ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + BarTemplates.PowerName) is { } power)
        {
            power.name = "power";
            power.transform.SetParent(stage.transform, false);
            var rt = power.rectTransform!;
            rt.sizeDelta = new Vector2(150, 40);
            rt.anchoredPosition = new Vector2(50, -120);
            panel.power = power.GetComponent<Power>();
        }

        // The skills at the right: the shared skill cells with their lock lines.
        var skills = UIBuild.Box("skills", root.transform, new Vector2(392, 300), new Vector2(140, -380), Top);
        UIBuild.AddImage(skills, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        ScreenLook.Label("skillcaption", skills.transform, new Vector2(360, 40), new Vector2(0, -28), 26, GamePalette.GoldLight, TextAnchor.MiddleCenter, Top).text = "神器技能";
        panel.skillGroup = skills.AddComponent<SelectGroup>();
        var cells = new List<SkillItem?>();
        for (var i = 0; i < SkillSlots; i++)
        {
            // A fresh cell is taken for each slot, because it is renamed and parented here.
            var cell = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + SkillTemplates.SkillItemName);
            if (cell == null)
                continue;
            // A slot whose template is missing is skipped, so skillCells can be shorter than
            // SkillSlots.
            cell.name = "skill" + i;
            cell.transform.SetParent(skills.transform, false);
            var rt = cell.rectTransform!;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            // Gives -124, 0 and 124 for the three slots. The 1 is the middle index, so another
            // SkillSlots needs another offset to stay centred. The -24 makes room for the caption
            // above.
            rt.anchoredPosition = new Vector2((i - 1) * 124, -24);
            var item = cell.GetComponent<SkillItem>();
            item?.InitInfoNull(i);
            cells.Add(item);
            // Added in the same order as the cells list, so an index in the group and one in
            // skillCells mean the same slot.
            panel.skillGroup.AddGroupSub(cell);
        }
        panel.skillCells = [.. cells];

        // The experience bar.
        var bar = UIBuild.Box("expbar_bg", root.transform, new Vector2(600, 26), new Vector2(0, -560), Top);
        UIBuild.AddImage(bar, ResMgr.Common_Url + "bar_bg", GamePalette.InkDeep).raycastTarget = false;
        panel.expbar = UIBuild.AddImage(UIBuild.Stretched("expbar", bar.transform), ResMgr.Common_Url + "bar_fill_gold", GamePalette.Gold);
        // A filled image shows only the fillAmount share of its width: 0.25 would show 150 of the
        // bar's 600. It starts at 0, an empty bar.
        panel.expbar.type = ImageType.Filled;
        panel.expbar.fillMethod = FillMethod.Horizontal;
        panel.expbar.fillAmount = 0;
        panel.expbar.raycastTarget = false;
        UIBuild.AddImage(UIBuild.Stretched("expbar_frame", bar.transform), ResMgr.Common_Url + "bar_frame", Color.clear).raycastTarget = false;
        panel.exp = UIBuild.AddText(UIBuild.Stretched("exp", bar.transform), "", 20, GamePalette.TextLight);
        panel.exp.outlineColor = GamePalette.InkDeep;
        panel.exp.raycastTarget = false;

        // The attribute rows, two columns.
        const float rowsHeight = 5 * (48 + 8) + 16;
        var rows = UIBuild.Box("attrs", root.transform, new Vector2(Width, rowsHeight), new Vector2(0, -592 - rowsHeight / 2), Top);
        UIBuild.AddImage(rows, ResMgr.Common_Url + "panel_inner", GamePalette.InkDeep).raycastTarget = false;
        var attrContent = GameObject.CreateUI("attrcontent", rows.transform).rectTransform!;
        // The anchors span the recess from side to side and the pivot is at the top, so the
        // content keeps its upper edge 8 below the recess's edge and grows downward as its height
        // increases.
        attrContent.anchorMin = new Vector2(0, 1);
        attrContent.anchorMax = new Vector2(1, 1);
        attrContent.pivot = new Vector2(0.5f, 1);
        attrContent.anchoredPosition = new Vector2(0, -8);
        var grid = attrContent.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = AttrTemplates.RowSize;
        grid.spacing = new Vector2(12, 8);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 2;
        // 10 on each side and 12 between the columns leave 640 of the 672, or 320 for each column.
        grid.padding = new Padding(10, 10, 0, 0);
        panel.attrContent = attrContent;

        // The cost of one press and the feed button.
        var consume = UIBuild.Box("consume", root.transform, new Vector2(Width, 120), new Vector2(0, -592 - rowsHeight - 76), Top);
        ScreenLook.Label("costcaption", consume.transform, new Vector2(100, 40), new Vector2(-280, 0), 24, GamePalette.GoldLight).text = "消耗";
        panel.consumeList = CostTemplates.AddConsumeList("consumeList", consume.transform, new Vector2(300, 110), new Vector2(-90, 0), E_Consume_Type.SmallItem);
        ScreenLook.Button("BtnLevelUp", consume.transform, "培养", new Vector2(180, 64), new Vector2(220, 0));
        // Looked up by the name given one step earlier; the two strings must stay equal, or the
        // build fails here.
        panel.btnLevelUp = consume.transform.Find("BtnLevelUp")!.gameObject.GetComponent<Button>();
        return root;
    }

    /// <summary>An artifact cell: the item picture with its first character, the glow laid over it, the level under it and the selection frame.</summary>
    static GameObject BuildCell()
    {
        var root = GameObject.CreateUI(ShenQiItem.TemplateName);
        root.rectTransform!.sizeDelta = CellSize;
        var hit = root.AddComponent<Image>();
        // The root has no picture of its own, so a fully transparent image gives the Button the
        // whole 120 by 140 cell to be pressed on, level text included.
        hit.color = new Color(0, 0, 0, 0);
        root.AddComponent<Button>().targetGraphic = hit;
        root.AddComponent<ButtonSound>();
        var cell = root.AddComponent<ShenQiItem>();
        // Centred at 140 / 2 - 50 = 20, so the face fills the top 100 of the cell. The level takes
        // the bottom 32, which leaves 8 between them.
        var face = UIBuild.Box("face", root.transform, new Vector2(100, 100), new Vector2(0, CellSize.Y / 2 - 50));
        UIBuild.AddImage(face, ResMgr.Item_Url + "q6", GamePalette.InkLight).raycastTarget = false;
        cell.ItemPic = UIBuild.AddImage(UIBuild.Inset("ItemPic", face.transform, 10), null, GamePalette.InkLight);
        cell.ItemPic.raycastTarget = false;
        // A child of the picture, so switching off the picture's object hides the character as
        // well.
        cell.ItemChar = UIBuild.AddText(UIBuild.Stretched("ItemChar", cell.ItemPic.gameObject.transform), "", 30, GamePalette.TextLight);
        cell.ItemChar.outlineColor = GamePalette.InkDeep;
        cell.ItemChar.raycastTarget = false;
        if (ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + BarTemplates.UIFlickName) is { } flick)
        {
            flick.transform.SetParent(face.transform, false);
            // Larger than the 100 face on purpose of the layout: the glow reaches 14 past it on
            // each side.
            flick.rectTransform!.sizeDelta = new Vector2(128, 128);
            cell.flick = flick.GetComponent<UIFlick>();
            // The glow starts off and must be switched on through cell.flick, which stays unset
            // when the template does not load.
            flick.SetActive(false);
        }
        // Made after the picture and the glow so that the gold frame is drawn over both; it starts
        // hidden, as no cell is chosen yet.
        var select = UIBuild.Stretched("select", face.transform);
        UIBuild.AddImage(select, ResMgr.Common_Url + "frame_gold", GamePalette.Gold).raycastTarget = false;
        select.SetActive(false);
        cell.select = select;
        var level = CellTemplates.OutlinedText(UIBuild.Box("ItemLevel", root.transform, new Vector2(CellSize.X, 32), new Vector2(0, -CellSize.Y / 2 + 16)), 20, GamePalette.TextLight, TextAnchor.MiddleCenter);
        level.raycastTarget = false;
        cell.ItemLevel = level;
        return root;
    }
}
