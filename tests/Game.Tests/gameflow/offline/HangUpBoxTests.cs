using Engine;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.ads;

namespace Game.Tests.gameflow.offline;

public class HangUpBoxTests
{
    static List<ItemInfo> Pieces(int n) =>
        Enumerable.Range(0, n).Select(_ => new ItemInfo { ID = 2000002, Num = 1, BagType = (int)E_BagType.Item, Quality = 2 }).ToList();

    /// <summary>
    /// Two chests out at once: the scene is paused from the first until the last is back; then the
    /// state from before comes back, unless something else set a state meanwhile.
    /// </summary>
    [Theory]
    [InlineData(false, OutLineHost.Pause, 1)]
    [InlineData(true, 4, 4)]
    public void TwoChestsShareOnePause(bool changedMeanwhile, int duringSecond, int after)
    {
        using var bed = new AdsBed();
        var host = OutLineHost.Current;
        host.SceneState = 1;
        var before = bed.Boot.Info.GetItemNum(2000002);
        var boxes = new List<HangUpBox>();
        HangUpBox.Create(Pieces(3), boxes.Add);
        bed.W.Step(2);
        HangUpBox.Create(Pieces(25), boxes.Add);
        Assert.True(bed.W.Host.StepUntil(() => boxes.Count == 2, 20));
        Assert.Equal(OutLineHost.Pause, host.SceneState);
        if (changedMeanwhile)
            host.SceneState = 4;

        // The small chest spills in one handful and goes back to the pool before the big one.
        Assert.True(bed.W.Host.StepUntil(() => !boxes[0].gameObject.activeSelf, 200));
        Assert.True(boxes[1].gameObject.activeSelf);
        Assert.Equal(duringSecond, host.SceneState);
        Assert.True(bed.W.Host.StepUntil(() => !boxes[1].gameObject.activeSelf, 400));
        Assert.Equal(after, host.SceneState);
        Assert.Equal(before + 28, bed.Boot.Info.GetItemNum(2000002));
        Assert.Equal(0, HangUpPause.GetInstance().count);
    }
}
