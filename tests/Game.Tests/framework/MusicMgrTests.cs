/*
 * Checks MusicMgr, which plays one looping track through bkMusic and short sounds as AudioSource
 * components on soundObj, listed in soundList. NewWorld hands it two functions in place of the
 * player's switches and the power saver, and the play methods consult them. A request only starts
 * to play on a later frame, so the tests step the world before they look. Stepping also clears
 * finished or destroyed sounds out of the list.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.audio;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>The audio manager: switches, the power saver, volumes and the clearing of finished sounds.</summary>
public class MusicMgrTests
{
    /// <summary>
    /// A null for switches means there is no player record yet, and a null for heiping that the
    /// director is absent. The lambdas are set after GameAudio is registered, on the manager of
    /// this world.
    /// </summary>
    static TestWorld NewWorld(bool[]? switches = null, bool? heiping = false)
    {
        var w = new TestWorld();
        GameAudio.Register(w.World);
        var music = MusicMgr.GetInstance();
        music.MusicSetInfoSource = () => switches;
        music.IsHeiPingSource = () => heiping;
        return w;
    }

    /// <summary>
    /// Counts the components that are really on the sound object, to compare with soundList. A
    /// missing or destroyed object gives an empty list, not an error.
    /// </summary>
    static List<AudioSource> Sources(MusicMgr music) =>
        EngineObject.Exists(music.soundObj) ? music.soundObj!.GetComponents<AudioSource>() : [];

    /// <summary>
    /// Each row holds the switches, the power saver, the request and whether it should play. The
    /// switches are in the order music, attack sounds, other sounds. "scene" goes through
    /// PlaySceneMusic, which ignores them all.
    /// </summary>
    public static TheoryData<bool[]?, bool?, string, bool> Requests => new()
    {
        // Each switch gates its own kind only.
        { [true, true, true], false, "bk", true },
        { [true, true, true], false, "atk", true },
        { [true, true, true], false, "other", true },
        { [false, true, true], false, "bk", false },
        { [false, true, true], false, "scene", true },
        { [true, false, true], false, "atk", false },
        { [true, false, true], false, "other", true },
        { [true, true, false], false, "other", false },
        { [true, true, false], false, "atk", true },
        // The power saver silences everything but the loading screen's track.
        { [true, true, true], true, "bk", false },
        { [true, true, true], true, "atk", false },
        { [true, true, true], true, "other", false },
        { [true, true, true], true, "scene", true },
        // Before the player record or the director exist, only the loading screen's track plays.
        { null, false, "bk", false },
        { null, false, "other", false },
        { [true, true, true], null, "atk", false },
        { null, null, "scene", true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void SwitchesAndThePowerSaverDecideWhatPlays(bool[]? switches, bool? heiping, string request, bool plays)
    {
        using var w = NewWorld(switches, heiping);
        var music = MusicMgr.GetInstance();
        switch (request)
        {
            case "bk":
                music.PlayBkMusic("fight");
                break;
            case "scene":
                music.PlaySceneMusic("peace");
                break;
            case "atk":
                music.PlayAtkSound("skill_101", false, null);
                break;
            default:
                music.PlayOtherSound("award", false, null);
                break;
        }
        w.Step(2);
        // Tracks are judged by the source playing and sounds by their entry in the list. The clips
        // used must therefore outlast the two frames stepped above, or a sound that did play would
        // count as silent.
        var playing = request is "bk" or "scene" ? music.bkMusic?.isPlaying == true : music.soundList.Count == 1;
        Assert.Equal(plays, playing);
    }

    [Fact]
    public void TheTrackLoopsOnItsOwnObjectAndIsReplacedByTheNext()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        music.PlaySceneMusic("peace");
        // The source exists as soon as the track is requested, but it is silent until the next
        // frame.
        Assert.False(music.bkMusic!.isPlaying);
        w.Step();
        Assert.Equal("BkMusic", music.bkMusic.gameObject.name);
        Assert.Equal(("peace", true, 1f), (music.bkMusic.clip!.name, music.bkMusic.loop, music.bkMusic.volume));
        music.PlayBkMusic("fight");
        w.Step();
        // A new track takes over from the old one without a stop call in between.
        Assert.Equal("fight", music.bkMusic.clip!.name);
        music.ChangeBKValue(0.4f);
        Assert.Equal(0.4f, music.bkMusic.volume);
        music.StopBKMusic();
        Assert.False(music.bkMusic.isPlaying);
    }

    [Fact]
    public void FinishedSoundsAreRemovedTheFrameAfterTheyEndWhileLoopsStay()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        AudioSource? loop = null;
        // The callback hands over the looping source, which is needed later to tell it from the
        // clicks.
        music.PlayOtherSound("warn", true, s => loop = s);
        for (var i = 0; i < 3; i++)
        {
            music.PlayOtherSound("sound_buttonclick", false, null);
            // One frame between requests staggers the clicks, so that they also end one after
            // another.
            w.Step();
        }
        // One loop and three clicks. The first click must still be playing, so its clip has to
        // last longer than the frames stepped so far.
        Assert.Equal(4, music.soundList.Count);
        Assert.Equal(4, Sources(music).Count);
        var click = GameAudio.MakeSound("sound_buttonclick")!.length;
        var clicks = music.soundList.Where(s => s != loop).ToList();
        // Holds for each click the frame in which it left the list, with −1 while it is still
        // there.
        var finishedAt = clicks.Select(_ => -1).ToArray();
        // Ends early once all clicks are gone. The limit of 40 frames, one second, keeps a sound
        // that is never cleared from hanging the test.
        for (var frame = 0; frame < 40 && finishedAt.Contains(-1); frame++)
        {
            w.Step();
            // No finished sound outlives the frame in which it finished.
            Assert.All(music.soundList, s => Assert.True(s.isPlaying));
            for (var k = 0; k < clicks.Count; k++)
                if (finishedAt[k] < 0 && !music.soundList.Contains(clicks[k]))
                    finishedAt[k] = frame;
        }
        Assert.DoesNotContain(-1, finishedAt);
        Assert.True(finishedAt[0] < finishedAt[2], "the clicks end one after another");
        // Frames are counted from the last click's start, so it may take its own length plus four
        // frames of slack for starting and clearing.
        Assert.True(finishedAt[2] * w.Host.FixedDelta <= click + 4 * w.Host.FixedDelta);
        Assert.Equal([loop!], music.soundList);
        // The list and the object must agree: a component left behind would pile up with each
        // sound played.
        Assert.Equal([loop!], Sources(music));
        Assert.True(loop!.isPlaying);
    }

    [Fact]
    public void TheCallbackGetsTheSourceAndVolumesApplyToListedSounds()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        AudioSource? got = null;
        music.PlayAtkSound("skill_fire", true, s => got = s);
        w.Step();
        Assert.NotNull(got);
        Assert.Equal(("skill_fire", true), (got!.clip!.name, got.loop));
        // Applies to sounds already playing, not just to later ones.
        music.ChangeSoundValue(0.25f);
        Assert.Equal(0.25f, got.volume);
        // The sound leaves the list at once, but its component is only checked after another step.
        music.StopSound(got);
        Assert.Empty(music.soundList);
        w.Step();
        Assert.Empty(Sources(music));
    }

    [Fact]
    public void AMissingSoundPlaysNothingAndTwoRequestsInOneFramePlayTwice()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        music.PlayOtherSound("", false, null);
        // The track's source is made even though the clip is not found, which is why bkMusic is
        // not null below while its clip is.
        music.PlayBkMusic("no_such_track");
        music.PlayOtherSound("drop", false, null);
        music.PlayOtherSound("drop", false, null);
        w.Step();
        // Equal requests in one frame are not merged, and the missing sound adds no entry.
        Assert.Equal(2, music.soundList.Count);
        Assert.Null(music.bkMusic!.clip);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void AMissingSoundIsLookedForOnce()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        for (var i = 0; i < 4; i++)
        {
            // Alternates the two kinds of sound, to show that they share the memory of what was
            // not found. Without it, four requests would log four lines.
            if (i % 2 == 0)
                music.PlayAtkSound("", false, null);
            else
                music.PlayOtherSound("", false, null);
            // Two frames let each request finish before the next, so that the single log line is
            // not merely the result of requests being joined.
            w.Step();
            w.Step();
        }
        Assert.Empty(music.soundList);
        Assert.Single(w.Lines, l => l.text == MusicMgr.Sound_Url + "找不到");
        // A sound that exists still plays after a missing one.
        music.PlayOtherSound("drop", false, null);
        w.Step();
        Assert.Single(music.soundList);
    }

    [Fact]
    public void ObjectsGoneWithTheirSceneAreMadeAgain()
    {
        using var w = NewWorld([true, true, true]);
        var music = MusicMgr.GetInstance();
        music.PlaySceneMusic("peace");
        music.PlayOtherSound("award", true, null);
        w.Step();
        // Destroys both objects behind the manager's back, as a scene change would, leaving it
        // with references to dead objects.
        GameObject.DestroyImmediate(music.bkMusic!.gameObject);
        GameObject.DestroyImmediate(music.soundObj!);
        w.Step();
        // Even the looping sound is dropped, since its source no longer exists.
        Assert.Empty(music.soundList);
        music.PlayBkMusic("fight");
        music.PlayOtherSound("drop", false, null);
        w.Step();
        Assert.True(music.bkMusic!.isPlaying);
        // Only the new sound is on the new object. The old loop is not brought back.
        Assert.Single(Sources(music));
    }

    [Fact]
    public void ButtonsClickWithTheButtonSound()
    {
        using var w = NewWorld([true, true, true]);
        // The UI templates are registered before UIMgr is asked for its top layer, where the
        // button is placed.
        FrameworkTemplates.Register(w.World);
        var ui = UIMgr.GetInstance();
        var go = UIBuild.Box("btn", ui.top, new Vector2(200, 80), Vector2.Zero);
        UIBuild.AddImage(go, null, Color.gray);
        go.AddComponent<Button>();
        go.AddComponent<ButtonSound>();
        // Gives the new components a frame to start before the click is sent.
        w.Step();
        Assert.True(w.Host.Click(go));
        // The click only requests the sound, and the next frame puts it in the list.
        w.Step();
        var music = MusicMgr.GetInstance();
        Assert.Equal(ButtonSound.ClickSound, Assert.Single(music.soundList).clip!.name);
    }
}
