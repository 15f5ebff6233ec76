/*
 * Runs the skill book. ShowInfo or ChangeSheet loads a tab's skill ids into skills and binds them
 * to the cell group, and selecting a cell leads to ChooseSkill, which reads the group's index and
 * redraws the details. That index refers to skills, so the array and the cells must change
 * together. Raising and equipping go through SkillRules, after which the details are refreshed.
 * Which nodes are visible is decided by sheetShow, and texts are written by control name.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The skill book: three tabs of the player hero's basic attacks, active skills and mental
/// techniques, the selected skill's texts and next cost, learning and raising it, and putting an
/// active skill on the battle's skill bar or taking it off. The player fighter applies the changes.
/// </summary>
public sealed class SkillPanel : BasePanel, ISheetPanel
{
    /// <summary>
    /// Twenty cells make four full rows of five; a tab with fewer skills is padded with empty
    /// cells.
    /// </summary>
    public const int Columns = 5, MinCells = 20;

    /// <summary>
    /// The position is the tab number passed to SkillRules.TabSkills, so the order must agree with
    /// the numbers in OnClick.
    /// </summary>
    static readonly string[] TabButtons = ["btn_atk", "btn_skill", "btn_mental"];
    static readonly string[] Views = ["skillonlyshow", "skillzhudong", "skillbeidong", "skillzero", "max", "consume", "skillxinfa"];

    public Skill? skill;
    /// <summary>
    /// The selected skill's level cap from SkillRules, compared with the record's level to choose
    /// between the cost and the maximum view.
    /// </summary>
    public int lvmax;
    public SkillAttrInfo? skillAttrInfo;
    public ConsumeList? consumeList;
    /// <summary>The tab filled when the screen shows (set by the opener before it shows).</summary>
    public int sheetnum { get; set; }
    /// <summary>
    /// Ids of the current tab in cell order; the group can hold more cells than this has entries.
    /// </summary>
    public int[] skills = [];
    public SelectGroup? selectGroup;
    public SelectGroup? selectskillgroups;
    public RectTransform? content;
    public SheetShow? sheetShow;
    public RectTransform? attrList;
    public List<AttrAddStruct> attrAddStructs = new();
    public Text[] skillstong = [];
    public List<string> skillstongdesc = new();

    readonly CommonList<AttrDesc, AttrAddStruct> attrs = new();

    public override IEnumerable<string> RequiredControls =>
        [.. TabButtons, "btn_levelup", "btn_equip", "skillname", "skilltype", "skilldesc", "skilleffect", "linglidesc1", "linglidesc2", "close"];

    public override void ShowMe()
    {
        base.ShowMe();
        ShowInfo();
    }

    /// <summary>Fills the tab <see cref="sheetnum"/> and selects its first skill.</summary>
    public void ShowInfo()
    {
        // Each tab's badge gets its own copy of that tab's ids, or an empty list when the tab has
        // none, so tabs that aren't open are covered too.
        for (var i = 0; i < TabButtons.Length; i++)
            Badge(TabButtons[i])?.BindData(new List<int>(SkillRules.TabSkills(i) ?? []));
        // An unknown sheetnum leaves the previous skills in place.
        if (SkillRules.TabSkills(sheetnum) is { } list)
            skills = list;
        selectskillgroups!.InitInfo<int, SkillItem>(skills, ResMgr.Panel_Url + SkillTemplates.SkillItemName, content!, Columns,
            MinCells, ChooseSkill, null, BindCellBadge, 0);
        selectGroup?.SelectSub(sheetnum);
    }

    RedPointLogic? Badge(string button) => GetControl<Button>(button)?.GetComponent<RedPointLogic>();

    /// <summary>
    /// Runs as a callback of the group's fill; cells lacking either component are skipped.
    /// </summary>
    void BindCellBadge(GameObject cell)
    {
        if (cell.GetComponent<SkillItem>() is { } item && cell.GetComponent<RedPointLogic>() is { } badge)
            badge.BindData(item.skillid);
    }

    /// <summary>Switches to tab 0, 1 or 2: the cells are re-bound in place and the first is selected.</summary>
    public void ChangeSheet(int sheet)
    {
        // A tab number without a list changes nothing, not even the highlighted button.
        if (SkillRules.TabSkills(sheet) is not { } list)
            return;
        sheetnum = sheet;
        skills = list;
        selectGroup?.SelectSub(sheet);
        // With 20 cells, a tab of 12 skills reuses them, since the larger of 20 and 12 is 20; a
        // tab of 23 needs a refill.
        if (selectskillgroups!.objs.Count < Math.Max(MinCells, list.Length))
        {
            // A longer tab needs more cells than the group holds: refill.
            selectskillgroups.InitInfo<int, SkillItem>(skills, ResMgr.Panel_Url + SkillTemplates.SkillItemName, content!, Columns,
                MinCells, ChooseSkill, null, BindCellBadge, 0);
            return;
        }
        selectskillgroups.UpDateData<int, SkillItem>(skills);
        foreach (var obj in selectskillgroups.objs)
        {
            if (obj.GetComponent<RedPointLogic>() is { } badge && obj.GetComponent<SkillItem>() is { } cell)
            {
                // The reused cells now hold other skills, so each badge must be bound to the new
                // id and rechecked. This has to follow UpDateData, which changes the ids.
                badge.BindData(cell.skillid);
                RedPointMgr.GetInstance().CheckState(badge);
            }
        }
        selectskillgroups.SelectSub(0);
    }

    /// <summary>Draws the selected skill: name, cooldown, description, the view of its state and its cost.</summary>
    public void ChooseSkill()
    {
        // Padding cells can be selected too: with 12 skills, index 15 returns here and the earlier
        // skill's details stay on screen.
        var index = selectskillgroups!.index;
        if (index >= skills.Length || index < 0)
            return;
        var id = skills[index];
        if (!GameSheetMgr.dc_skillInfo.TryGetValue(id, out var row))
            return;
        skill = row;
        lvmax = SkillRules.LevelCap(row);
        skillAttrInfo = SkillRules.Record(id);
        var level = skillAttrInfo.SkillLv;
        SetText("skillname", row.LvMax >= 1 ? row.Name + "LV" + level : row.Name);
        SetText("skilltype", SkillRules.CdText(row));
        SetText("skilldesc", SkillRules.Desc(row, level));
        List<ItemConsume> shown = [];
        // Three cases: a skill without levels shows only its plain view, a learned one shows its
        // type's view with the cost or the maximum, and a level 0 one shows the learning view with
        // the cost from level 0.
        if (row.LvMax < 1)
            sheetShow!.ShowNodes(["skillonlyshow"]);
        else if (level >= 1)
        {
            var view = row.SheetType == (int)E_Skill_Sheet_Type.Skill ? "skillzhudong" : "skillbeidong";
            var atTop = level == lvmax;
            sheetShow!.ShowNodes([view, atTop ? "max" : "consume"]);
            if (!atTop)
                shown = SkillRules.NextCost(id, level) ?? [];
            if (row.SheetType == (int)E_Skill_Sheet_Type.Skill)
                SetButtonText("btn_equip", skillAttrInfo.IsUse ? SkillRules.TextUnequip : SkillRules.TextEquip);
        }
        else
        {
            sheetShow!.ShowNodes(["skillzero", "consume"]);
            shown = SkillRules.NextCost(id, 0) ?? [];
        }
        // Also called with an empty list, at the cap or for a skill without levels, so the
        // previous skill's cost doesn't linger.
        consumeList?.InitInfo(shown);
        // The selected cell's badge is bound to the cost lines here, instead of the skill id that
        // BindCellBadge gave it.
        if (selectskillgroups.objs[index].GetComponent<RedPointLogic>() is { } badge)
            badge.BindData(shown);
        // Must come after ShowNodes and the description above, because it shows one more node and
        // blanks skilldesc.
        if (row.SheetType == (int)E_Skill_Sheet_Type.Mental)
            DrawMental(row, level);
        DrawStrong(id);
    }

    void DrawMental(Skill row, int level)
    {
        sheetShow!.Show("skillxinfa");
        attrAddStructs = SkillRules.MentalAttrs(row);
        if (attrList != null)
            attrs.InitInfo(attrAddStructs, ResMgr.Panel_Url + AttrTemplates.AttrDescName, attrList, 0, 2);
        SetText("skilldesc", "");
        var my = MyMethod.GetInstance();
        var desc = my.SkillDescTranslate(row.Desc, level);
        // The effect is coloured as active from level BuffCondition on. With a condition of 5,
        // level 4 gives grey text ending in "(5级生效)" and level 5 gives the orange text without it.
        SetText("skilleffect", level >= row.BuffCondition
            ? my.GetRichText(desc, "#FF4900")
            : my.GetRichText(desc + "(" + row.BuffCondition + "级生效)", "#766F6C"));
        SetText("linglidesc1", my.SkillDescTranslate(row.LingLiRecovery, level));
        SetText("linglidesc2", my.SkillDescTranslate(row.LingLiMaxAdd, level));
    }

    /// <summary>
    /// The number of labels is fixed: surplus lines are dropped, and spare labels are blanked so
    /// that no text of the previous skill remains.
    /// </summary>
    void DrawStrong(int id)
    {
        skillstongdesc = SkillRules.StrongLines(id);
        for (var i = 0; i < skillstong.Length; i++)
            skillstong[i].text = i < skillstongdesc.Count ? skillstongdesc[i] : "";
    }

    /// <summary>
    /// A missing control is skipped and null is written as empty text.
    /// </summary>
    void SetText(string name, string? text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text ?? "";
    }

    void SetButtonText(string name, string text)
    {
        if (GetControl<Button>(name)?.transform.Find("label")?.GetComponent<Text>() is { } t)
            t.text = text;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_atk":
                ChangeSheet(0);
                break;
            case "btn_skill":
                ChangeSheet(1);
                break;
            case "btn_mental":
                ChangeSheet(2);
                break;
            case "btn_levelup":
                // The field is null until a skill with a config row has been chosen, so an earlier
                // click does nothing.
                if (skill != null)
                {
                    SkillRules.LevelUp(skill.ID);
                    // Redraws whatever the outcome, picking up the new level, the next cost and
                    // possibly the maximum view.
                    ChooseSkill();
                }
                break;
            case "btn_equip":
                if (skill != null)
                {
                    SkillRules.ToggleEquip(skill.ID);
                    // Selects the current cell again, going through the group rather than calling
                    // ChooseSkill directly as the level-up does.
                    selectskillgroups!.SelectSub(selectskillgroups.index);
                }
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
