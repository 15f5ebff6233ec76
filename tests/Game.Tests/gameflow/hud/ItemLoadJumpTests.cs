/*
 * Checks where each jump number of the where-to-obtain guide leads, and when the go button
 * refuses. Jumps sets up a bed with recording probes for the main screen, the side panel and map
 * travel, plus templates for the screens a jump can open. A test opens the guide, jumps through
 * GoToUrl or a pressed button, then compares the recorded calls, the loaded maps and the screens
 * left open. Since the guide is itself counted among those screens, an empty list also shows that
 * it closed.
 */
using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.gameflow.hud;

/// <summary>The where-to-obtain go button and the places it leads to.</summary>
public class ItemLoadJumpTests
{
    sealed class Jumps : IDisposable
    {
        public readonly HudBed Bed = new();
        public readonly HudProbe Main;
        public readonly HudProbe Side;
        public readonly TravelProbe Travel = new();

        public Jumps()
        {
            Main = Bed.OpenPermanent(UIMgr.MainPanelName);
            Side = Bed.OpenPermanent(HudSeams.OtherButtonPanelName);
            HudSeams.Register(Bed.World, Travel);
            // These are only registered, not opened, so one of them shows up in Others only after
            // a test or a jump has opened it.
            foreach (var name in new[] { ItemLoadJumps.ItemDropPathPanel, ItemLoadJumps.MapDongHai, ItemLoadJumps.TaskXuanShangPanel })
                Bed.RegisterProbe(name);
            // The character sheet's meditation page: a hidden node and a tab group holding its tab.
            Bed.RegisterProbe(ItemLoadJumps.AttrPanel, root =>
            {
                // The node starts hidden, so finding it active later shows that the jump turned it
                // on.
                UIBuild.Stretched(ItemLoadJumps.MeditationNode, root.transform).SetActive(false);
                var tabs = UIBuild.Stretched("reaml_selectGroup", root.transform);
                var group = tabs.AddComponent<SelectGroup>();
                foreach (var name in new[] { "btn_tupo", ItemLoadJumps.MeditationTab })
                {
                    var tab = UIBuild.Stretched(name, tabs.transform);
                    // The count is read before the tab is added, which numbers the tabs from zero:
                    // btn_tupo is 0 and the meditation tab 1.
                    tab.AddComponent<SelectGroupSub>().InitInfo(group.objs.Count, group, null, null, null);
                    group.objs.Add(tab);
                }
            });
        }

        public HudProbe Guide() => Bed.Open<HudProbe>(ItemLoadJumps.ItemDropPathPanel);

        /// <summary>Open screens that are not permanent, by name.</summary>
        public List<string> Others()
        {
            // Three steps let pending openings and closings finish before the open panels are
            // read.
            Bed.W.Step(3);
            // HudBed opens the battle panel without making it permanent, so it has to be left out
            // by name.
            return [.. Bed.UI.panelDic.Keys.Where(n => !Bed.UI.foreverpanelDic.ContainsKey(n) && n != CommonTipsMgr.FightPanelName).Order()];
        }

        public void Dispose() => Bed.Dispose();
    }

    /// <summary>
    /// Each row expects at most one effect: a recorded call, a map load or an opened screen.
    /// Numbers 0 and 15 lead nowhere but still close the guide. Number 13 has its own test below,
    /// because it also has to select a page.
    /// </summary>
    [Theory]
    [InlineData(1, "activity 0", null, "")]
    [InlineData(2, "activity 1", null, "")]
    [InlineData(3, "hangup", null, "")]
    [InlineData(4, null, 101000, "")]
    [InlineData(5, null, 102001, "")]
    [InlineData(7, null, 103000, "")]
    [InlineData(8, null, 102002, "")]
    [InlineData(9, null, 102003, "")]
    [InlineData(10, null, 102002, "")]
    [InlineData(11, null, 107000, "")]
    [InlineData(14, null, 102002, "")]
    [InlineData(6, null, null, "MapDongHai")]
    [InlineData(12, null, null, "TaskXuanShangPanel")]
    [InlineData(0, null, null, "")]
    [InlineData(15, null, null, "")]
    public void EachDestinationActsAndClosesTheGuide(int url, string? call, int? map, string opened)
    {
        using var j = new Jumps();
        j.Guide();
        // The player fights elsewhere, so every map jump is a real trip past the travel guard.
        PlayerMapMgr.GetInstance().playerMap.MapID = 104001;
        ItemLoadJumps.GoToUrl(url);
        Assert.Equal(call == null ? [] : [call], j.Main.Calls.Concat(j.Side.Calls));
        Assert.Equal(map == null ? [] : [map.Value], j.Travel.Loads);
        Assert.Equal(opened == "" ? [] : [opened], j.Others());
    }

    [Fact]
    public void TheMeditationJumpOpensTheCharacterSheetOnItsMeditationPage()
    {
        using var j = new Jumps();
        ItemLoadJumps.GoToUrl(13);
        Assert.True(j.Bed.W.Host.StepUntil(() => j.Bed.UI.GetPanel<HudProbe>(ItemLoadJumps.AttrPanel) != null, 10));
        var sheet = j.Bed.UI.GetPanel<HudProbe>(ItemLoadJumps.AttrPanel)!;
        Assert.True(sheet.transform.FindDeep(ItemLoadJumps.MeditationNode)!.gameObject.activeSelf);
        // Index 1 is the meditation tab, the second one added to the group in Jumps.
        Assert.Equal(1, sheet.transform.FindDeep("reaml_selectGroup")!.gameObject.GetComponent<SelectGroup>()!.index);
    }

    [Fact]
    public void DuringABossFightNoMapChangesAndTheGuideStillCloses()
    {
        using var j = new Jumps();
        j.Travel.IsBossFight = true;
        // Number 6 opens a map screen instead of loading a map, and it is refused during a boss
        // fight as well. The guide is opened again on each turn because the refused jump before it
        // closed it.
        foreach (var url in new[] { 4, 5, 6, 7, 8, 9, 10, 11, 14 })
        {
            j.Guide();
            ItemLoadJumps.GoToUrl(url);
            Assert.Equal([ItemLoadJumps.BossTip], j.Bed.Tips());
            Assert.Empty(j.Others());
        }
        Assert.Empty(j.Travel.Loads);
    }

    [Fact]
    public void TheGoButtonIsGreyAndRefusesUntilItsConditionsHold()
    {
        using var j = new Jumps();
        j.Guide();
        var shop = j.Bed.Widget<ButtonItemLoad>(HudTemplates.ButtonItemLoadName);
        // The button's own colour is read before InitInfo can turn it grey, to compare with after
        // the second binding.
        var own = shop.buttonImage!.color;
        // 商店购买 opens at main level 10: the market stays shut and the guide open.
        shop.InitInfo(3);
        Assert.Equal(ButtonCondition.Grey, shop.buttonImage.color);
        j.Bed.Click(shop);
        Assert.Single(j.Bed.Tips());
        Assert.Empty(j.Travel.Loads);
        Assert.Equal([ItemLoadJumps.ItemDropPathPanel], j.Others());

        // 元初幻境 has no conditions: its press travels to the hang-up map.
        PlayerMapMgr.GetInstance().playerMap.MapID = 104001;
        // The same widget is bound again, so the grey left by the locked row must be undone.
        shop.InitInfo(1);
        Assert.Equal(own, shop.buttonImage.color);
        j.Bed.Click(shop);
        // The expected map is the player's own HangUpMapID, not a fixed number.
        Assert.Equal([PlayerMapMgr.GetInstance().playerMap.HangUpMapID], j.Travel.Loads);
        Assert.Empty(j.Others());
    }
}
