using Game.items;

namespace Game.Tests.items.treasure;

/// <summary>The bag's treasure button opens the treasure screen once the feature is open.</summary>
public class TreasureFromBagTests
{
    [Fact]
    public void TheBagOpensTheTreasureScreen()
    {
        using var bed = new Game.Tests.items.ItemsBed();
        Game.cultivation.SkillTemplates.Register(bed.Boot.World);
        Game.config.GameSheetMgr.dc_functionOpen.Remove("FaBao");
        var bag = bed.OpenBag();
        bed.Press(bag, "BtnFaBao");
        bed.Until(() => bed.UI.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)?.lingBingPanel?.lingBao != null);
    }
}
