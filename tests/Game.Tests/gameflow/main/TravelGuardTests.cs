/*
 * Tests the decision made before a map change, through the main screen's CheckGoToNextScene and
 * the shared BaseMap.CheckTravel. The scene state and the director's answer are set by hand, then
 * the tips and Loads are compared. Raising GoToNextSceneEvent plays the yes of the confirmation.
 */
using Game.framework;
using Game.gameflow;

namespace Game.Tests.gameflow.main;

/// <summary>The map-travel guard every travelling panel goes through.</summary>
public class TravelGuardTests
{
    const int Target = 104001;

    /// <summary>
    /// The boss state is looked at first: row one gets the boss tip although the director would let
    /// the player go.
    /// </summary>
    [Theory]
    // scene state, the director's answer for the target → the tip, loads now, loads after a yes
    [InlineData(MapCodes.isBoss, MapCodes.GoToNextScene, BaseMap.BossTip, false, false)]
    [InlineData(MapCodes.BossContinue, MapCodes.NoToNextScene, BaseMap.BossTip, false, false)]
    [InlineData(1, MapCodes.NoToNextScene, BaseMap.HereTip, false, false)]
    [InlineData(1, MapCodes.GoToNextScene, null, true, true)]
    [InlineData(1, MapCodes.WaitToNextScene, null, false, true)]
    public void TheGuardTipsConfirmsOrLoads(int state, int answer, string? tip, bool loadsAtOnce, bool loadsAfterYes)
    {
        using var b = new MainBoot();
        b.Director.e_Scene_State = state;
        b.Director.Check = _ => answer;

        b.Main.CheckGoToNextScene(Target);
        Assert.Equal(tip == null ? [] : [tip], b.Tips());
        Assert.Equal(loadsAtOnce ? [Target] : [], b.Director.Loads);

        EventCenter.GetInstance().EventTrigger(BaseMap.GoToNextSceneEvent);
        // After an immediate load the list still holds one entry, so that path leaves no listener
        // behind to load again.
        Assert.Equal(loadsAfterYes ? [Target] : [], b.Director.Loads);
    }

    [Fact]
    public void ANoAnswerLeavesNothingPendingAndOtherCallersBringTheirOwnBossTip()
    {
        using var b = new MainBoot();
        b.Director.Check = _ => MapCodes.WaitToNextScene;
        b.Main.CheckGoToNextScene(Target);
        // The confirmation's no answer drops the pending travel.
        EventCenter.GetInstance().RemoveEventListener(BaseMap.GoToNextSceneEvent);
        EventCenter.GetInstance().EventTrigger(BaseMap.GoToNextSceneEvent);
        Assert.Empty(b.Director.Loads);

        b.Director.e_Scene_State = MapCodes.isBoss;
        var gone = new List<int>();
        BaseMap.CheckTravel(Target, "打BOSS期间不能切换地图！", gone.Add);
        Assert.Equal(["打BOSS期间不能切换地图！"], b.Tips());
        // The callback receives the target only when travel goes ahead.
        Assert.Empty(gone);
    }
}
