/*
 * Checks how realm points are spent and returned, partly through the screen's buttons and partly
 * through ReamlSkillRules. Slot 0 of ReamlNum holds the points still free and slot 2 the points
 * earned in all. Raising takes from slot 0; the reset refills it from slot 2 once the
 * advertisement's reward is verified.
 */
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.skills;

public class ReamlSkillTests
{
    const int Body = 4001, Bone = 4002;

    static AttrReamlUpSkill Open(SkillBed bed) => bed.Open<AttrReamlUpSkill>(SkillTemplates.AttrReamlUpSkill);

    [Fact]
    public void Points_learn_then_raise_a_realm_skill_and_a_shortage_is_refused()
    {
        using var bed = new SkillBed();
        bed.RecordEvents();
        // Two free points pay for exactly two presses: the first learns the skill, the second
        // raises it, and the third is refused.
        bed.P.ReamlNum = [2, 0, 2];
        var p = Open(bed);
        Assert.Equal(AttrReamlUpSkill.MinCells, p.selectskillgroups!.objs.Count);
        Assert.Equal("剩余境界点：2", SkillBed.Text(p, "reamlnum"));
        Assert.Equal("消耗:境界点*1", p.itemText!.text!.text);

        bed.Click(SkillBed.Button(p, "btn_levelup"));
        bed.Click(SkillBed.Button(p, "btn_levelup"));
        Assert.Equal([(EventDefine.StudyPlayerSkill, Body), (EventDefine.UpPlayerSkill, Body)], bed.Events);
        Assert.Equal(2, bed.Level(Body));
        Assert.Equal(0, bed.P.ReamlNum[0]);
        Assert.Equal("炼体LV2", SkillBed.Text(p, "skillname"));
        Assert.Contains("<color=", p.itemText.text.text);

        bed.Click(SkillBed.Button(p, "btn_levelup"));
        Assert.Contains(ReamlSkillRules.TipNoPoints, bed.Tips());
        Assert.Equal(2, bed.Level(Body));
    }

    [Fact]
    public void The_reset_after_the_advert_gives_back_every_earned_point_and_skips_innate_skills()
    {
        using var bed = new SkillBed();
        var innate = GameSheetMgr.dc_skillInfo[Bone];
        // Two raises take slot 0 from 3 to 1. The reset then gives 5, the earned total, and not
        // the 3 that refunding the raises would give.
        bed.P.ReamlNum = [3, 0, 5];
        var p = Open(bed);
        ReamlSkillRules.LevelUp(Body);
        ReamlSkillRules.LevelUp(Body);
        SkillRules.Record(Bone).SkillLv = 4;
        // A maximum level of 0 marks the skill as innate, so its level 4 must outlast the reset.
        innate.LvMax = 0;
        Assert.Equal(1, bed.P.ReamlNum[0]);

        bed.Click(SkillBed.Button(p, "btn_reset"));
        // The press only starts the advertisement; the level stays until the reward is verified.
        Assert.Equal(2, bed.Level(Body));
        bed.Ads.Ads[0].Listener!.OnRewardVerify(true, 1, "", 0, "");
        bed.W.Step();

        Assert.Equal(5, bed.P.ReamlNum[0]);
        Assert.Equal(0, bed.Level(Body));
        Assert.Equal(4, bed.Level(Bone));
        Assert.Equal("炼体LV0", SkillBed.Text(p, "skillname"));
    }

    /// <summary>
    /// The cap is the smaller of LvMax and the number of point costs: 20 levels with 5 costs end at
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 20)]
    [InlineData(20, 5, 5)]
    [InlineData(0, 20, 0)]
    public void The_cap_ends_where_the_point_list_ends(int lvMax, int entries, int cap)
    {
        var row = new Skill { LvMax = lvMax, ReamlSkillConsume = new int[entries] };
        Assert.Equal(cap, ReamlSkillRules.LevelCap(row));
    }

    [Fact]
    public void An_innate_realm_skill_is_never_raised()
    {
        using var bed = new SkillBed();
        // With nine points free, the refusal can only come from the skill being innate, and none
        // may be spent.
        bed.P.ReamlNum = [9, 0, 9];
        GameSheetMgr.dc_skillInfo[Body].LvMax = 0;
        Assert.Equal(E_SkillLevelUp.AtCap, ReamlSkillRules.LevelUp(Body));
        Assert.Contains(ReamlSkillRules.TipInnate, bed.Tips());
        Assert.Equal(9, bed.P.ReamlNum[0]);
    }
}
