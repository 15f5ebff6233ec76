/*
 * Checks the regeneration and frame rules as plain functions, then the meditation tab against the
 * same numbers taken from the content tables. The tab test fills the player's record first, opens
 * AttrPanel and switches to the tab by its button. It then changes the skills and the aura, leaves
 * the tab and comes back, because the tab picks up new values when it is shown.
 */
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.meditation;

/// <summary>The meditation tab of the character sheet on the real realms and mental skills.</summary>
public class MeditationTests
{
    /// <summary>
    /// The rate counts in ten-thousandths and applies to the player's own value and the realm's
    /// together: 5000 on 10 + 20 gives 30 * 1.5 = 45.
    /// </summary>
    [Theory]
    [InlineData(5000, 10, 20, 45)]
    [InlineData(0, 0, 20, 20)]
    [InlineData(3333, 1, 2, 3)] // 3.9999 truncates
    public void TheRegenerationIsRaisedByItsRateAndTruncated(int rate, int own, int realm, int expected) =>
        Assert.Equal(expected, MeditationRules.Recovery(rate, own, realm));

    /// <summary>
    /// The rows fit half the stage, rounded down and held at 6: 5 gives 2, 1 gives 0, and 14 gives
    /// 6 where half would be 7.
    /// </summary>
    [Theory]
    [InlineData(14, 6)]
    [InlineData(13, 6)]
    [InlineData(5, 2)]
    [InlineData(1, 0)]
    public void TheRealmEntrysFrameFollowsTheStage(int stage, int quality) =>
        Assert.Equal(quality, MeditationRules.RealmQuality(stage));

    static void Learn(CultivationBed bed, int skillid, int level)
    {
        // One record object goes into both the saved list and the lookup by id, so the two cannot
        // disagree on the level. Calling this twice for one id would replace the lookup entry but
        // add a second list entry.
        var rec = new SkillAttrInfo { SkillID = skillid, SkillLv = level };
        bed.Attr.playerAttrInfo.HasSkillAttrInfo.Add(rec);
        bed.Attr.dc_SkillAttrInfo[skillid] = rec;
    }

    [Fact]
    public void TheTabShowsTheAuraAndItsSourcesAndFollowsThemEachTimeItIsShown()
    {
        using var bed = new CultivationBed();
        bed.N.Reaml = 129;
        bed.N.LingLiRecovery = 10;
        bed.N.LingLiRecoveryPre = 5000;
        bed.N.LingLiMaxAdd = 250;
        // Selects row 1 of the rebirth table, whose LingQiMax is one of the three parts of the cap
        // below.
        bed.Info.playerInfo.ZhuanShenTimes = 1;
        bed.Info.playerInfo.Aura = 123456;
        var realm = GameSheetMgr.dc_reamlInfo[129];
        var tier = GameSheetMgr.dc_Reincarnation[1];
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        bed.W.Step();
        bed.Click(panel, "btn_dazuo");
        var tab = panel.sheetShow!.objs[1].GetComponent<AttrDaZuo>()!;
        Assert.True(tab.gameObject.activeSelf);

        // No mental skill: only the realm entry.
        var perMinute = (int)(1.5f * (10 + realm.LingLiRecovery));
        Assert.Equal("灵力恢复：" + perMinute + "/周天(分钟)", tab.manaRecovery!.text);
        // The tab and DailyInfoMgr must agree on the figure; the cap is compared the same way
        // further down.
        Assert.Equal(DailyInfoMgr.GetInstance().GetLingLiPerMinute(), perMinute);
        var cap = 250 + realm.LingLiMaxAdd + tier.LingQiMax;
        var show = MyMethod.GetInstance();
        Assert.Equal("当前灵力：" + show.ShowNum(123456) + "/" + show.ShowNum(cap), tab.manaLimit!.text);
        Assert.Equal(DailyInfoMgr.GetInstance().GetLingLiMax(), cap);
        Assert.Empty(tab.skillIds);
        var entry = tab.raemlManaInfo!;
        Assert.Equal(GameSheetMgr.GetQualityText(realm.Name!, 6), entry.effecname!.text);
        Assert.Equal("灵力恢复+" + realm.LingLiRecovery, entry.effectnum!.text);
        Assert.Equal("灵力上限+" + realm.LingLiMaxAdd, entry.effectmax!.text);
        // The realm's emblem shows in its own colours, not darkened by the template's stand-in colour.
        Assert.Equal(ManaInfo.RealmIcon, "Texture/main/" + entry.ItemPic!.sprite!.name);
        Assert.Equal(Engine.Color.white, entry.ItemPic.color);

        // A mental skill learned (one at level 0 and a combat skill stay out), more aura: shown again, drawn again.
        Learn(bed, 3001, 3);
        Learn(bed, 3003, 0);
        Learn(bed, GameSheetMgr.dc_skillInfo.Values.First(s => s.SheetType == 2).ID, 5);
        bed.Info.playerInfo.Aura = 7;
        // Kept from before the redraw, so the last assertion can show that translating the
        // description left the shared table row unchanged.
        var template = GameSheetMgr.dc_skillInfo[3001].LingLiRecovery;
        // Leaving for the attribute tab and returning is what makes the meditation tab draw again.
        bed.Click(panel, "btn_attr");
        bed.Click(panel, "btn_dazuo");
        // The list's cells are waited for, since the checks below read the first one.
        bed.Fill(() => tab.commonList.objs.Count(o => o.activeSelf) == 1);
        Assert.Equal([3001], tab.skillIds);
        Assert.StartsWith("当前灵力：7/", tab.manaLimit.text);
        var cell = tab.commonList.objs[0].GetComponent<ManaInfo>()!;
        var skill = GameSheetMgr.dc_skillInfo[3001];
        Assert.Equal(GameSheetMgr.GetQualityText(skill.Name + "Lv3", skill.Quality), cell.effecname!.text);
        Assert.Equal(show.SkillDescTranslate(template, 3), cell.effectnum!.text);
        Assert.Equal(Engine.Color.white, cell.ItemPic!.color);
        // The translated text must hold the computed value, with no trace of the template's
        // formula marker.
        Assert.DoesNotContain("formula", cell.effectnum.text);
        Assert.Equal(template, skill.LingLiRecovery);
    }
}
