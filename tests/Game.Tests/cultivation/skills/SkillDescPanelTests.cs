/*
 * Exercises the skill detail pop-up for bar skills, talent skills, treasure skills and skills
 * without levels. Each test builds a SkillBed, prepares player or table state, opens the panel
 * through Open with an InitInfo call, then reads controls by name and clicks buttons. Player
 * records and GameSheetMgr rows are reached through shared managers, so the tests change them
 * after the bed exists and before the panel opens. Direct SkillDescRules.LevelUp calls check the
 * refusal reason, which the panel shows only as text or a tip.
 */
using Game.battle;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.skills;

public class SkillDescPanelTests
{
    const int Sword = 2001, Talent = 7004, Treasure = 5002;

    static SkillDescPanel Open(SkillBed bed, Action<SkillDescPanel> fill) =>
        bed.Open<SkillDescPanel>(SkillTemplates.SkillDescPanel, fill);

    [Fact]
    public void The_bar_slot_opens_its_skill_and_taking_it_off_empties_the_slot_and_closes()
    {
        using var bed = new SkillBed();
        var events = EventCenter.GetInstance();
        // Studying takes the skill to level 1 and using it puts it in slot 0; the panel opened
        // below depends on both.
        events.EventTrigger(EventDefine.StudyPlayerSkill, Sword);
        events.EventTrigger(EventDefine.UsePlayerSkill, Sword);
        Assert.Equal(Sword, bed.Player.dc_Skill_CD[0]);

        // The cast selects the InitInfo that takes only a bar slot, so the panel must find the
        // skill from slot 0. The other tests name the skill themselves.
        var p = Open(bed, d => ((ISkillSlotDetail)d).InitInfo(0));
        Assert.Equal("剑气纵横LV1", SkillBed.Text(p, "skillname"));
        Assert.Equal("技能CD：6.0秒", SkillBed.Text(p, "skilltype"));
        Assert.Contains("158", SkillBed.Text(p, "skilldesc"));
        Assert.Equal(["btn_equip", "btn_levelup", "consume"], SkillBed.Shown(p.sheetShow!).Order(StringComparer.Ordinal));
        Assert.Equal(SkillRules.TextUnequip, SkillBed.Label(p, "btn_equip"));
        // The cost shown is a copy of the table's row.
        var row = GameSheetMgr.dc_consumeInfo[SkillRules.CostRowId(Sword, 1)].Consume!;
        Assert.Equal(row.Select(l => l.Num), p.consumeList!.itemConsumes.Select(l => l.Num));
        Assert.DoesNotContain(p.consumeList.itemConsumes, l => row.Contains(l));

        bed.Click(SkillBed.Button(p, "btn_equip"));
        Assert.Equal(0, bed.Player.dc_Skill_CD[0]);
        Assert.Null(bed.UI.GetPanel<SkillDescPanel>(SkillTemplates.SkillDescPanel));
    }

    [Fact]
    public void A_talent_skill_spends_talent_points_through_the_level_up_event()
    {
        using var bed = new SkillBed();
        bed.RecordEvents();
        var talent = PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo.Talent;
        // Index 0 holds the points still free and index 1 the points spent, so one purchase turns
        // [1, 0] into [0, 1].
        talent[0] = 1;
        var p = Open(bed, d => d.InitInfo(0, Talent));
        Assert.Equal("元神出窍LV0", SkillBed.Text(p, "skillname"));
        Assert.StartsWith("满级效果：", SkillBed.Text(p, "skilldesc"));
        Assert.Equal("天赋点*1", p.ConsumeItemText!.text);

        bed.Click(SkillBed.Button(p, "btn_levelup"));
        Assert.Equal([0, 1], talent);
        // A talent skill raises UpPlayerSkill even on its way from level 0 to 1; no
        // StudyPlayerSkill is sent.
        Assert.Equal([(EventDefine.UpPlayerSkill, Talent)], bed.Events);
        Assert.Equal(1, bed.Level(Talent));

        // The only point is gone by now, so the same skill is refused for lack of points.
        Assert.Equal(E_SkillLevelUp.NoPoints, SkillDescRules.LevelUp(GameSheetMgr.dc_skillInfo[Talent], 0));
        Assert.Contains(SkillDescRules.TipNoTalent, bed.Tips());
    }

    [Fact]
    public void A_talent_skill_past_its_point_list_reads_as_at_the_cap()
    {
        using var bed = new SkillBed();
        var row = GameSheetMgr.dc_skillInfo[Talent];
        // Two entries price the steps from level 0 and level 1, so level 2 has no price left. Nine
        // free points rule out a shortage as the reason for the refusal.
        row.ReamlSkillConsume = [1, 1];
        PlayerAttrMgr.GetInstance().GetSkillLevel(Talent);
        SkillRules.Record(Talent).SkillLv = 2;
        PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo.Talent[0] = 9;
        var p = Open(bed, d => d.InitInfo(0, Talent));
        Assert.Equal("元神出窍LV.Max", SkillBed.Text(p, "skillname"));
        Assert.Equal(E_SkillLevelUp.AtCap, SkillDescRules.LevelUp(row, 0));
        Assert.Equal(9, PlayerAttrMgr.GetInstance().playerAttrInfo.yuanShenInfo.Talent[0]);
    }

    [Fact]
    public void A_treasure_skill_below_its_unlock_level_shows_the_lock_and_refuses()
    {
        using var bed = new SkillBed();
        // Index 1 is the same slot that InitInfo and LevelUp receive below. One level under the
        // requirement is the closest case that must still be locked.
        var need = GameSheetMgr.dc_globalInfo.FaBaoSkillOpenLevel![1];
        PlayerAttrMgr.GetInstance().playerAttrInfo.FaBaoInfo.Level = need - 1;
        GameSheetMgr.dc_skillInfo[Treasure].LvMax = 10;
        var p = Open(bed, d => d.InitInfo(1, Treasure));
        Assert.Equal(need + "级解锁", SkillBed.Text(p, "lockdesc"));
        Assert.Equal(E_SkillLevelUp.Locked, SkillDescRules.LevelUp(GameSheetMgr.dc_skillInfo[Treasure], 1));
        Assert.Contains("本命法宝" + need + "级解锁", bed.Tips());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_skill_without_levels_shows_its_innate_effect(int canActive, bool switchShown)
    {
        using var bed = new SkillBed();
        var row = GameSheetMgr.dc_skillInfo[3005];
        // With LvMax at 0 the name carries no level suffix and a level-up reports the cap, while
        // IsCanActive alone decides whether the equip button shows.
        row.LvMax = 0;
        row.IsCanActive = canActive;
        var p = Open(bed, d => d.InitInfo(0, row.ID));
        Assert.Equal(row.Name, SkillBed.Text(p, "skillname"));
        Assert.Equal("固有效果", SkillBed.Text(p, "max"));
        Assert.Equal(switchShown, p.sheetShow!.GetNodeObj("btn_equip")!.activeSelf);
        Assert.Equal(E_SkillLevelUp.AtCap, SkillDescRules.LevelUp(row, 0));
    }
}
