/*
 * Covers the skill screen and the SkillRules behind it: learning, raising, equipping, level caps,
 * costs and tab changes. Screen tests open the panel on a tab with OpenTab, click its buttons and
 * compare the text, the sheet nodes shown, the cells, the recorded events and the fighter's skill
 * bar. Rule tests call SkillRules directly and read its result codes and tips. Both kinds work on
 * the managers' shared state, so each test starts a new SkillBed and edits table rows only after
 * that.
 */
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.skills;

public class SkillPanelTests
{
    const int Stone = 101, Sword = 2001, Fire = 2002;

    /// <summary>
    /// The tab number is set while the panel is being opened. Tab 0 starts with skill 1001, tab 1
    /// with 2001 and tab 2 with 3001.
    /// </summary>
    static SkillPanel OpenTab(SkillBed bed, int sheet) =>
        bed.Open<SkillPanel>(SkillTemplates.SkillPanel, p => p.sheetnum = sheet);

    static SkillItem Cell(SkillPanel p, int i) => p.selectskillgroups!.objs[i].GetComponent<SkillItem>()!;

    [Fact]
    public void The_cost_row_stands_clear_above_the_learn_and_train_buttons()
    {
        using var bed = new SkillBed();
        var p = OpenTab(bed, 1);
        // Hidden cells are left out because only those on screen can crowd the button. The check
        // for an empty list matters, as Assert.All passes when there is nothing to test.
        var cells = p.consumeList!.objs.Where(o => o.activeInHierarchy).Select(o => o.rectTransform!.WorldBounds()).ToList();
        Assert.NotEmpty(cells);
        var button = SkillBed.Button(p, "btn_levelup").rectTransform!.WorldBounds();
        // Eight screen units of room at least between the cost cells and the button under them.
        Assert.All(cells, c => Assert.True(c.yMin - button.yMax >= 8f / Engine.UI.Screen.PixelsPerUnit, $"cost {c} against button {button}"));
    }

    [Fact]
    public void An_active_skill_is_learned_raised_put_on_the_bar_and_taken_off_with_the_fighter_following()
    {
        using var bed = new SkillBed();
        bed.RecordEvents();
        var p = OpenTab(bed, 1);
        // The grid is filled up to MinCells, so a cell beyond the skill list, such as number 12,
        // exists with skill id 0.
        Assert.Equal(SkillPanel.MinCells, p.selectskillgroups!.objs.Count);
        Assert.Equal(0, Cell(p, 12).skillid);
        Assert.Equal(["consume", "skillzero"], SkillBed.Shown(p.sheetShow!).Order());
        Assert.Equal("剑气纵横LV0", SkillBed.Text(p, "skillname"));
        Assert.Equal("技能CD：6.0秒", SkillBed.Text(p, "skilltype"));

        // Short of spirit stones: nothing is paid, nothing is learned.
        SkillBed.NoStones();
        bed.Click(SkillBed.Button(p, "btn_levelup"));
        Assert.Empty(bed.Events);
        Assert.Equal(0, bed.Level(Sword));

        PlayerInfoMgr.GetInstance().AddItemByID(Stone, 5000);
        bed.Click(SkillBed.Button(p, "btn_levelup"));
        // The first level is announced as StudyPlayerSkill; the next press, from level 1 to 2,
        // sends UpPlayerSkill instead.
        Assert.Equal([(EventDefine.StudyPlayerSkill, Sword)], bed.Events);
        Assert.Equal(1, bed.Level(Sword));
        // The first level costs 1000 stones: 5000 were added and 4000 remain.
        Assert.Equal(4000L, PlayerInfoMgr.GetInstance().GetItemNum(Stone));
        Assert.Contains("技能[剑气纵横]等级+1", bed.Tips());
        Assert.Equal(["consume", "skillzhudong"], SkillBed.Shown(p.sheetShow!).Order());
        Assert.Equal(SkillRules.TextEquip, SkillBed.Label(p, "btn_equip"));
        Assert.Equal("剑气纵横Lv1", Cell(p, 0).ItemName!.text);

        bed.Click(SkillBed.Button(p, "btn_levelup"));
        Assert.Equal((EventDefine.UpPlayerSkill, Sword), bed.Events[^1]);
        Assert.Equal(2, bed.Level(Sword));

        bed.Click(SkillBed.Button(p, "btn_equip"));
        // The fighter's bar, the cell's mark and the button label must all change together, and
        // the second press below must undo them.
        Assert.Equal(Sword, bed.Player.dc_Skill_CD[0]);
        Assert.True(Cell(p, 0).isuse!.activeSelf);
        Assert.Equal(SkillRules.TextUnequip, SkillBed.Label(p, "btn_equip"));

        bed.Click(SkillBed.Button(p, "btn_equip"));
        Assert.Equal(0, bed.Player.dc_Skill_CD[0]);
        Assert.False(Cell(p, 0).isuse!.activeSelf);
        Assert.False(PlayerAttrMgr.GetInstance().dc_SkillAttrInfo[Sword].IsUse);
    }

    [Fact]
    public void Equipping_needs_a_free_unlocked_slot_and_a_held_skill_keeps_its_slot()
    {
        using var bed = new SkillBed();
        // The first slot asks for 0 and is open; this player does not meet the other three
        // entries, which leaves one usable slot.
        GameSheetMgr.dc_globalInfo.SkillUnLockContion = [0, 3041, 3041, 3041];
        EventCenter.GetInstance().EventTrigger(EventDefine.StudyPlayerSkill, Sword);
        EventCenter.GetInstance().EventTrigger(EventDefine.StudyPlayerSkill, Fire);
        Assert.Equal(0, SkillRules.ToggleEquip(Sword));
        // For a skill already on the bar the answer is its own slot, although no free slot is
        // left.
        Assert.Equal(0, SkillRules.BarSlotFor(Sword));

        // A refused equip returns -1 and must leave the skill unmarked and the slot's holder in
        // place.
        Assert.Equal(-1, SkillRules.ToggleEquip(Fire));
        Assert.Contains(SkillRules.TipNoSlot, bed.Tips());
        Assert.False(PlayerAttrMgr.GetInstance().dc_SkillAttrInfo[Fire].IsUse);
        Assert.Equal(Sword, bed.Player.dc_Skill_CD[0]);
    }

    /// <summary>
    /// Rebirths move the cap of skill 2001 from 20 to 45, while 3001 stays at 30 even with ten
    /// rebirths. The active skill's cap therefore follows the tier, not its own row.
    /// </summary>
    [Theory]
    [InlineData(Sword, 0, 20)]
    [InlineData(Sword, 10, 45)]
    [InlineData(3001, 10, 30)]
    [InlineData(1001, 0, 20)]
    public void The_cap_is_the_rebirth_tier_for_active_skills_of_twenty_levels_or_more(int id, int rebirths, int cap)
    {
        using var bed = new SkillBed();
        bed.P.ZhuanShenTimes = rebirths;
        Assert.Equal(cap, SkillRules.LevelCap(GameSheetMgr.dc_skillInfo[id]));
    }

    [Fact]
    public void An_active_skill_below_twenty_levels_keeps_its_own_cap()
    {
        using var bed = new SkillBed();
        var row = GameSheetMgr.dc_skillInfo[Sword];
        // Nineteen is the largest maximum under the twenty-level limit, so the row's own value
        // must win over the rebirth tier, which would give 20.
        row.LvMax = 19;
        bed.P.ZhuanShenTimes = 0;
        Assert.Equal(19, SkillRules.LevelCap(row));
    }

    [Fact]
    public void At_the_cap_or_without_a_cost_row_nothing_is_paid()
    {
        using var bed = new SkillBed();
        bed.RecordEvents();
        // Read before the stones are added, so the last check can demand the full 100000 on top
        // and show that neither refusal took anything.
        var before = PlayerInfoMgr.GetInstance().GetItemNum(Stone);
        PlayerInfoMgr.GetInstance().AddItemByID(Stone, 100000);
        // Level 20 is the cap without rebirths, as the theory above shows for this skill.
        SkillRules.Record(Sword).SkillLv = 20;
        Assert.Equal(E_SkillLevelUp.AtCap, SkillRules.LevelUp(Sword));
        // Level 3 is below the cap, so the second refusal can only come from the missing cost row.
        SkillRules.Record(Sword).SkillLv = 3;
        GameSheetMgr.dc_consumeInfo.Remove(SkillRules.CostRowId(Sword, 3));
        Assert.Equal(E_SkillLevelUp.NoCostRow, SkillRules.LevelUp(Sword));
        var tips = bed.Tips();
        Assert.Contains(SkillRules.TipAtCap, tips);
        Assert.Contains("找不到剑气纵横3级的消耗配置", tips);
        Assert.Empty(bed.Events);
        Assert.Equal(100000L + before, PlayerInfoMgr.GetInstance().GetItemNum(Stone));
    }

    [Fact]
    public void A_mental_technique_shows_its_evaluated_attributes_and_the_shared_row_keeps_its_formula()
    {
        using var bed = new SkillBed();
        var p = OpenTab(bed, 2);
        var row = GameSheetMgr.dc_skillInfo[3001];
        Assert.Contains("skillxinfa", SkillBed.Shown(p.sheetShow!));
        Assert.Equal("", SkillBed.Text(p, "skilldesc"));
        Assert.Single(p.attrAddStructs);
        // The panel evaluates the formula into its own attribute object. The table row must keep
        // Num at 0 and its formula text, because writing the result back would freeze the value
        // for later reads.
        Assert.NotSame(row.Attr![0], p.attrAddStructs[0]);
        Assert.Equal(0, row.Attr[0].Num);
        Assert.False(string.IsNullOrEmpty(row.Attr[0].FormulaNum));
        Assert.Contains("灵气恢复+", SkillBed.Text(p, "linglidesc1"));
    }

    [Fact]
    public void Changing_the_tab_rebinds_the_cells_and_selects_the_first()
    {
        using var bed = new SkillBed();
        var p = OpenTab(bed, 1);
        bed.Click(p.GetControl<Button>("btn_mental")!.gameObject);
        Assert.Equal(2, p.sheetnum);
        Assert.Equal(3001, Cell(p, 0).skillid);
        // Tab 2 has fewer than twenty skills, so cell 19 must be cleared to 0 rather than keep an
        // id from the previous tab.
        Assert.Equal(0, Cell(p, 19).skillid);
        Assert.Equal("长生诀LV0", SkillBed.Text(p, "skillname"));

        bed.Click(p.GetControl<Button>("btn_atk")!.gameObject);
        bed.W.Step(3);
        // On this tab the count must equal the skill list itself, unlike tab 1, which is filled up
        // to MinCells.
        Assert.Equal(SkillRules.TabSkills(0)!.Length, p.selectskillgroups!.objs.Count);
        Assert.Equal(1001, Cell(p, 0).skillid);
    }
}
