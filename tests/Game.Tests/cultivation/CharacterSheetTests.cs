using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.player;

namespace Game.Tests.cultivation;

/// <summary>The character sheet: its rows against the attribute model, the chance suffixes, the tabs and the rebirth gate.</summary>
public class CharacterSheetTests
{
    [Theory]
    // The player's weights (1000, 2000, 1000, 6000): 90% hit, 20% critical, 90% past blocks.
    [InlineData(AttrChances.Hit, 90)]
    [InlineData(AttrChances.Cirt, 20)]
    [InlineData(AttrChances.DeBlock, 90)]
    // The monsters' weights all zero: nothing lands, so the player dodges everything.
    [InlineData(AttrChances.Dodge, 100)]
    [InlineData(AttrChances.Block, 0)]
    [InlineData(AttrChances.DeCirt, 0)]
    public void ChancesFollowTheWeights(int type, int percent) =>
        Assert.Equal(percent, AttrChances.Percent(type, [1000, 2000, 1000, 6000], [0, 0, 0, 0]));

    static List<string> Rows(CultivationBed bed, AttrPanel panel)
    {
        var sheet = panel.sheetShow!.objs[0].GetComponent<AttrPanelAllAttr>()!;
        bed.Fill(() => sheet.attrList.objs.Count == 28);
        return [.. sheet.attrList.objs.Select(o => o.GetComponent<AttrMainDesc>()!.attrdesc!.text)];
    }

    [Fact]
    public void TheSheetShowsEveryAttributeOfTheModelWithItsChances()
    {
        using var bed = new CultivationBed();
        var battle = bed.UseBattle();
        battle.mapAttrChancePlayer = [1000, 2000, 1000, 6000];
        battle.mapAttrChanceMon = [5000, 1000, 1000, 3000];
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        var rows = Rows(bed, panel);
        var block = bed.Attr.playerAttrInfo.AttrInfo;

        Assert.Contains("凡人(0级)", rows[0]);
        Assert.Contains(Game.ui.AttrText.NotActive, rows[1]);
        Assert.Contains(">" + block.Hp + "<", rows[4]);
        Assert.Contains(">" + block.Atk + "<", rows[6]);
        // Hit (row 8) against the monsters' 50% hit: 90% for the player, 50% dodged, blocked 50 × 1/5.
        Assert.EndsWith(GameSheetMgr.GetQualityText("(90%)", 5), rows[8]);
        Assert.EndsWith(GameSheetMgr.GetQualityText("(50%)", 5), rows[9]);
        Assert.EndsWith(GameSheetMgr.GetQualityText("(10%)", 5), rows[11]);
        // Critical damage reads per 10,000 with two decimals.
        Assert.Contains((block.CirtHurt / 100.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "%", rows[14]);

        // A new attribute value redraws the rows; on a peaceful map the chances go.
        PlayerMapMgr.GetInstance().playerMap.MapID = GameSheetMgr.dc_map.Values.First(m => m.Type == AttrMainDesc.PeaceMapType).ID;
        bed.Attr.ResetPlayerAttr();
        rows = Rows(bed, panel);
        Assert.DoesNotContain("%)", rows[8]);
    }

    [Fact]
    public void TabsSwitchSheetsOnceAndTheRealmCallShowsTheRealmTab()
    {
        using var bed = new CultivationBed();
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        bed.W.Step();
        Assert.Equal("角色", panel.title!.text);
        var realmSheet = panel.sheetShow!.objs[2];

        bed.Click(panel, "btn_attr");
        Assert.Equal("AttrPanel", panel.now_panel);
        Assert.True(panel.sheetShow.objs[0].activeSelf);

        bed.Click(panel, "btn_reaml");
        Assert.Equal("AttrReamlUp", panel.now_panel);
        Assert.True(realmSheet.activeSelf);
        Assert.False(panel.sheetShow.objs[0].activeSelf);

        bed.Click(panel, "btn_attr");
        panel.ReamlUp();
        Assert.Equal("AttrReamlUp", panel.now_panel);
        Assert.Equal(2, panel.reaml_selectGroup!.index);
        // Asked again while shown: nothing changes.
        panel.ReamlUp();
        Assert.True(realmSheet.activeSelf);
    }

    [Fact]
    public void RebirthNeedsAllThreeTreasuresOpened()
    {
        using var bed = new CultivationBed();
        var held = bed.Attr.dc_LingQiAttrInfo;
        foreach (var id in AttrPanelAllAttr.RebirthTreasures.Take(2))
            held[id] = new LingQiAttrInfo { ID = id, IsOpen = true };
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        bed.W.Step();
        bed.Click(panel, "btn_zhuanshen");
        Assert.Equal([AttrPanelAllAttr.RebirthTip], bed.Tips());
        held[4020003] = new LingQiAttrInfo { ID = 4020003, IsOpen = true };
        Assert.True(AttrPanelAllAttr.RebirthSetOpen());

        // The rebirth screen and the elixir list are the sheet's children: opening one closes the other.
        bed.Hud.RegisterProbe("ZhuanShenPanel");
        bed.Hud.RegisterProbe("DanyaoListPanel");
        var ui = Game.framework.UIMgr.GetInstance();
        bed.Click(panel, "btn_zhuanshen");
        Assert.True(bed.W.Host.StepUntil(() => ui.GetPanel<Game.framework.BasePanel>("ZhuanShenPanel") != null, 10));
        bed.Click(panel, "btn_danyaoattr");
        Assert.True(bed.W.Host.StepUntil(() => ui.GetPanel<Game.framework.BasePanel>("DanyaoListPanel") != null, 10));
        Assert.Null(ui.GetPanel<Game.framework.BasePanel>("ZhuanShenPanel"));
    }
}
