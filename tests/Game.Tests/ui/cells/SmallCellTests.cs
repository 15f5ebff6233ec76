/*
 * Covers three small cells: the wheel prize, the one-line text and the pressable list row. The
 * first two come from CellBed templates, while the row is assembled by hand and watched through
 * the event it sends.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.Tests.ui.cells;

public class SmallCellTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWheelPrizeShowsItsGotMarkOnlyOnceWon(bool isGet)
    {
        using var bed = new CellBed();
        var cell = bed.Cell<BlessItem>(CellTemplates.BlessItem);
        var prize = bed.Boot.Info.GetNowBlessIteminfo();
        prize.IsGet = isGet;
        cell.InitInfo(prize, 0);
        Assert.Equal(isGet, cell.IsGet.gameObject.activeSelf);
        Assert.EndsWith("q5", CellBed.Frame(cell.ItemQuality));
        cell.InitInfoNull(1);
        // In the won case the mark is still on at this point, so the empty form has to switch it
        // off.
        Assert.False(cell.IsGet.gameObject.activeSelf);
    }

    [Fact]
    public void AOneLineCellShowsItsTextAndEmptiesForNoDatum()
    {
        using var bed = new CellBed();
        var cell = bed.Cell<OnlyDesc>(CellTemplates.OnlyDesc);
        cell.InitInfo("获得灵石×100", 2);
        Assert.Equal(("获得灵石×100", 2), (cell.text.text, cell.index));
        cell.InitInfoNull(3);
        Assert.Equal(("", 3), (cell.text.text, cell.index));
    }

    [Fact]
    public void APressableListCellReportsItsPositionWhileEnabled()
    {
        using var bed = new CellBed();
        var go = UIBuild.Box("row", bed.UI.mid, new System.Numerics.Vector2(300, 80), System.Numerics.Vector2.Zero);
        UIBuild.AddImage(go, null, Color.gray);
        go.AddComponent<Button>();
        var cell = go.AddComponent<BaseCommlistItem>();
        var seen = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.CommonListItemBeClick, seen.Add);
        bed.W.Step();
        // The datum is 99 and the position 4, so the event must carry 4.
        cell.InitInfo(99, 4);

        Assert.True(bed.W.Host.Click(go));
        // Switching the row off and on must neither lose nor double its click handler: a doubled
        // one would report the second press twice.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(bed.W.Host.Click(go));
        // With only the component disabled the button can still be pressed, but nothing more may
        // be reported.
        cell.enabled = false;
        bed.W.Host.Click(go);
        Assert.Equal([4, 4], seen);
    }
}
