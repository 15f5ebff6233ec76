using System.Collections.Concurrent;
using Engine;
using Game.framework;
using Game.gameflow;

namespace Game.audio;

/// <summary>
/// The game's sounds, made by code: background loops under "Music/BK/" and short sounds under
/// "Music/Sound/". The resource store caches each one after it is first made.
/// </summary>
public static class GameAudio
{
    /// <summary>Registers the sounds, and gives buttons their click sound (an "other" sound, behind its switch).</summary>
    public static void Register(GameWorld world)
    {
        world.Resources.RegisterSoundProvider(MusicMgr.BK_Url, MakeTrack);
        world.Resources.RegisterSoundProvider(MusicMgr.Sound_Url, MakeSound);
        var previous = GameWorld.CurrentOrNull;
        world.MakeCurrent();
        ButtonSound.Play = name => MusicMgr.GetInstance().PlayOtherSound(name, false, null);
        previous?.MakeCurrent();
    }

    // The sounds are the same on every run and nobody writes into them, so every world shares
    // one copy of each: a track takes a few hundred milliseconds to make.
    static readonly ConcurrentDictionary<string, Lazy<SoundClip?>> tracks = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Lazy<SoundClip?>> sounds = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts making the background loops of the start (the loading scene's and the first
    /// map's) on a thread of their own, so the first frames do not wait for them.
    /// </summary>
    public static Task PrepareStartTracks() => Task.Run(() =>
    {
        MakeTrack(StartUpKeys.SceneMusic);
        MakeTrack("fight");
    });

    /// <summary>A background loop by name; null for a track the game does not have.</summary>
    public static SoundClip? MakeTrack(string name) =>
        tracks.GetOrAdd(name, static n => new Lazy<SoundClip?>(() =>
        {
            var mix = MusicLoops.Make(n);
            return mix == null ? null : new SoundClip(n, mix.Samples, SoundMix.Rate);
        })).Value;

    /// <summary>A short sound by name; every name has one except an empty one (a skill without a sound).</summary>
    public static SoundClip? MakeSound(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        return sounds.GetOrAdd(name, static n => new Lazy<SoundClip?>(() => new SoundClip(n, SoundEffects.Make(n).Samples, SoundMix.Rate))).Value;
    }
}
