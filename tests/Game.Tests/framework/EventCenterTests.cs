/*
 * Pins down the two ways of subscribing on the event bus. Events keyed by EventDefine keep their
 * subscribers from raise to raise and hold them to one signature, while callbacks keyed by a
 * string run once and are then forgotten. The tests also fix what happens when callbacks change
 * the subscriptions or throw during a raise. EventCenter is reached through GetInstance after a
 * TestWorld is opened, and errors from callbacks are read from that world's log.
 */
using Game.framework;

namespace Game.Tests.framework;

public class EventCenterTests
{
    [Fact]
    public void SameCallbackTwiceRunsTwiceAndOneRemovalLeavesOne()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var runs = 0;
        // Adding this callback twice makes two entries, so the first raise counts 2. Removing it
        // once leaves one entry, and the next raise brings the total to 3.
        void OnLevel(int lv) => runs++;
        bus.AddEventListener<int>(EventDefine.LevelUp, OnLevel);
        bus.AddEventListener<int>(EventDefine.LevelUp, OnLevel);
        bus.EventTrigger(EventDefine.LevelUp, 2);
        Assert.Equal(2, runs);
        bus.RemoveEventListener<int>(EventDefine.LevelUp, OnLevel);
        bus.EventTrigger(EventDefine.LevelUp, 3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void EmptiedEntryStaysAndAcceptsTheSameSignatureAgain()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var runs = 0;
        // Kept in a variable because removal has to be given the same delegate that was added.
        Action a = () => runs++;
        bus.AddEventListener(EventDefine.ExpChange, a);
        bus.RemoveEventListener(EventDefine.ExpChange, a);
        // Raising an event with no subscribers left must do nothing rather than fail; the key
        // stays in eventDic.
        bus.EventTrigger(EventDefine.ExpChange);
        Assert.Equal(0, runs);
        Assert.True(bus.eventDic.ContainsKey(EventDefine.ExpChange));
        bus.AddEventListener(EventDefine.ExpChange, a);
        bus.EventTrigger(EventDefine.ExpChange);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void RemovalDuringARaiseStopsALaterSubscriberAndAdditionsWaitForTheNextRaise()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var order = new List<string>();
        Action later = () => order.Add("later");
        Action added = () => order.Add("added");
        // In the first raise this callback drops later before its turn, so it does not run
        // although it was subscribed when the raise began; added has to wait. The second raise
        // subscribes added once more, but that new entry waits as well, so the log shows it once.
        bus.AddEventListener(EventDefine.MapInfoChange, () =>
        {
            order.Add("first");
            bus.RemoveEventListener(EventDefine.MapInfoChange, later);
            bus.AddEventListener(EventDefine.MapInfoChange, added);
        });
        bus.AddEventListener(EventDefine.MapInfoChange, later);
        bus.EventTrigger(EventDefine.MapInfoChange);
        Assert.Equal(["first"], order);
        order.Clear();
        bus.EventTrigger(EventDefine.MapInfoChange);
        Assert.Equal(["first", "added"], order);
    }

    [Fact]
    public void WrongSignatureIsRefusedAndChangesNothing()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var runs = 0;
        bus.AddEventListener<int>(EventDefine.LevelUp, _ => runs++);
        // The int subscriber fixes the signature. Raising without an argument, adding a callback
        // without one and raising with a string are each refused by an exception, and the valid
        // raise at the end shows that the subscriber is still there.
        Assert.Throws<InvalidOperationException>(() => bus.EventTrigger(EventDefine.LevelUp));
        Assert.Throws<InvalidOperationException>(() => bus.AddEventListener(EventDefine.LevelUp, () => runs++));
        Assert.Throws<InvalidOperationException>(() => bus.EventTrigger(EventDefine.LevelUp, "x"));
        Assert.Equal(0, runs);
        bus.EventTrigger(EventDefine.LevelUp, 1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AFailingSubscriberIsLoggedAndTheNextStillRuns()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var ran = false;
        // The exception must be caught around each subscriber, not around the whole raise, or the
        // second one would be skipped. Its message goes to the log.
        bus.AddEventListener(EventDefine.ExpChange, () => throw new InvalidOperationException("boom"));
        bus.AddEventListener(EventDefine.ExpChange, () => ran = true);
        bus.EventTrigger(EventDefine.ExpChange);
        Assert.True(ran);
        Assert.Contains(w.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void NamedCallbacksRunOnceAndKeepTheFirstRegistration()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var log = new List<string>();
        bus.AddEventListener("GoToNextScene", () => log.Add("a"));
        // A name that is already registered keeps its first callback, so b is ignored. The first
        // trigger runs a and removes it, and the second finds nothing.
        bus.AddEventListener("GoToNextScene", () => log.Add("b"));
        bus.EventTrigger("GoToNextScene");
        bus.EventTrigger("GoToNextScene");
        Assert.Equal(["a"], log);

        // Nothing is registered under this name, and triggering it must pass quietly.
        bus.EventTrigger("HealthyGamePanelHide");

        bus.AddEventListener("SceneFailPanelOver", () => log.Add("cancelled"));
        bus.RemoveEventListener("SceneFailPanelOver");
        bus.EventTrigger("SceneFailPanelOver");
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void ReRegisteringFromInsideANamedCallbackIsLostAndAFailureStillUnregisters()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        var runs = 0;
        void Again()
        {
            runs++;
            // The name is removed only after its callback returns, so a registration made from
            // inside does not survive and the second trigger runs nothing.
            bus.AddEventListener("createplayerover", Again);
        }
        bus.AddEventListener("createplayerover", Again);
        bus.EventTrigger("createplayerover");
        bus.EventTrigger("createplayerover");
        Assert.Equal(1, runs);

        bus.AddEventListener("SceneInitOver", () => throw new InvalidOperationException("bad"));
        // The callback's exception does not reach the caller, and the name is removed just as
        // after a normal run.
        bus.EventTrigger("SceneInitOver");
        Assert.False(bus.callBackDic.ContainsKey("SceneInitOver"));
    }

    [Fact]
    public void ClearForgetsEventsButKeepsNamedCallbacks()
    {
        using var w = new TestWorld();
        var bus = EventCenter.GetInstance();
        bus.AddEventListener(EventDefine.ExpChange, () => { });
        bus.AddEventListener("SceneInitOver", () => { });
        // Empties eventDic only; a callback waiting under a name in callBackDic outlives the call.
        bus.Clear();
        Assert.Empty(bus.eventDic);
        Assert.True(bus.callBackDic.ContainsKey("SceneInitOver"));
    }

    [Fact]
    public void EveryEventKeepsItsNumber()
    {
        // With 107 events numbered from 0, the last is 106. Inserting one in the middle would
        // shift those after it, which the sampled numbers catch; adding one at the end changes
        // only the count.
        Assert.Equal(107, Enum.GetValues<EventDefine>().Length);
        Assert.Equal(0, (int)EventDefine.ExpChange);
        Assert.Equal(71, (int)EventDefine.PanelClose);
        Assert.Equal(78, (int)EventDefine.MonstorDieToSceneMgr);
        Assert.Equal(106, (int)EventDefine.WearWeapon);
    }
}
