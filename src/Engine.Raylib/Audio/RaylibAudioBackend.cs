/*
 * Turns clips into playing voices, each known to the caller by a number. Play converts a clip on
 * first use, caches it, and starts either a stream of its own or a sound borrowed from the clip's
 * pool. Update has to run regularly: it refills looping streams and returns finished one-shots to
 * their pool. Stop, SetVolume and SetPaused look the number up and ignore one that is no longer
 * playing. Dispose ends the voices before it unloads the clips they borrow from.
 */
using Raylib_cs;

namespace Engine.RaylibHost.Audio;

/// <summary>
/// Plays the game's generated sounds through raylib: one-shots as sounds (several at once
/// through aliases of one buffer), looping voices (background tracks) as streams fed from the
/// clip without a gap at the seam.
/// </summary>
sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer: enough to ride over a slow frame at 40 frames per second.</summary>
    const int StreamFrames = 4096;
    /// <summary>
    /// Together with the clip's own sound this allows nine separate playbacks of one clip.
    /// </summary>
    const int MaxAliasesPerClip = 8;

    /// <summary>
    /// Keyed by object identity, so two clips with equal samples get separate entries; entries stay
    /// until Dispose.
    /// </summary>
    readonly Dictionary<SoundClip, ClipSound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Shared by the streams, since Feed fills it and hands it to raylib before it is needed again.
    /// </summary>
    readonly short[] scratch = new short[StreamFrames];
    int nextVoice;

    /// <summary>
    /// raylib applies this size when a stream is loaded, so it must be set before the first looping
    /// Play.
    /// </summary>
    public RaylibAudioBackend() => Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);

    public bool IsReady => true;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        var id = ++nextVoice;
        // A silent clip still gets a number, but no voice is stored, so later calls with it do
        // nothing. This also keeps Feed from indexing an empty array.
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
            return id;
        var data = Clip(clip);
        var v = new Voice { Clip = data, Looping = loop, Volume = Math.Clamp(volume, 0f, 1f) };
        if (loop)
        {
            v.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            Raylib.SetAudioStreamVolume(v.Stream, v.Volume);
            // Filled before playback starts, so the stream does not open with empty buffers.
            Feed(v);
            Raylib.PlayAudioStream(v.Stream);
        }
        else
        {
            v.Sound = data.Take();
            Raylib.SetSoundVolume(v.Sound, v.Volume);
            Raylib.PlaySound(v.Sound);
        }
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
            Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (v.Looping)
            Raylib.SetAudioStreamVolume(v.Stream, v.Volume);
        else
            Raylib.SetSoundVolume(v.Sound, v.Volume);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused)
            return;
        // Update reads this flag too, to tell a paused one-shot from a finished one.
        v.Paused = paused;
        if (v.Looping)
        {
            if (paused)
                Raylib.PauseAudioStream(v.Stream);
            else
                Raylib.ResumeAudioStream(v.Stream);
        }
        else if (paused)
            Raylib.PauseSound(v.Sound);
        else
            Raylib.ResumeSound(v.Sound);
    }

    public void Update()
    {
        // Removing an entry during this loop is allowed: Dictionary.Remove does not invalidate the
        // enumerator on modern .NET.
        foreach (var (id, v) in voices)
        {
            if (v.Looping)
                Feed(v);
            else if (!v.Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                voices.Remove(id);
                Release(v);
            }
        }
    }

    /// <summary>Refills the stream's free buffers with the clip, wrapping round at its end.</summary>
    void Feed(Voice v)
    {
        var samples = v.Clip.Pcm;
        // Runs until no buffer is free, so a late call can catch up on more than one.
        while (Raylib.IsAudioStreamProcessed(v.Stream))
        {
            for (var i = 0; i < scratch.Length; i++)
            {
                // Position carries over between buffers: a 3000-sample clip fills the first with
                // samples 0–2999 and then 0–1095, and the next starts at 1096.
                scratch[i] = samples[v.Position];
                if (++v.Position == samples.Length)
                    v.Position = 0;
            }
            fixed (short* p = scratch)
                Raylib.UpdateAudioStream(v.Stream, p, scratch.Length);
        }
    }

    /// <summary>
    /// A stream belongs to its voice and is unloaded here; a one-shot's sound belongs to the clip
    /// and is only stopped and handed back.
    /// </summary>
    static void Release(Voice v)
    {
        if (v.Looping)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            v.Clip.Give(v.Sound);
        }
    }

    /// <summary>
    /// Samples are converted once per clip object, so later edits to them are not heard.
    /// </summary>
    ClipSound Clip(SoundClip clip)
    {
        if (!clips.TryGetValue(clip, out var c))
        {
            c = new ClipSound(clip);
            clips[clip] = c;
        }
        return c;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
            Release(v);
        voices.Clear();
        foreach (var c in clips.Values)
            c.Dispose();
        clips.Clear();
    }

    /// <summary>
    /// Stream and Position serve looping voices only, Sound one-shots only; Looping decides which
    /// is valid.
    /// </summary>
    sealed class Voice
    {
        public required ClipSound Clip;
        public bool Looping;
        public bool Paused;
        public float Volume;
        public Sound Sound;
        public AudioStream Stream;
        public int Position;
    }

    /// <summary>A clip as 16-bit samples and a raylib sound, with aliases for overlapping plays.</summary>
    sealed class ClipSound : IDisposable
    {
        readonly Sound sound;
        readonly Stack<Sound> freeAliases = new();
        /// <summary>
        /// Holds the aliases in use as well as the free ones, so Dispose can unload them all.
        /// </summary>
        readonly List<Sound> aliases = new();
        bool soundInUse;

        public ClipSound(SoundClip clip)
        {
            Pcm = new short[clip.Samples.Length];
            // Scales -1..1 to 16 bits and clamps anything louder: 0.5 becomes 16384, and 1.5 would
            // be 49150 but is held at 32767.
            for (var i = 0; i < Pcm.Length; i++)
                Pcm[i] = (short)Math.Clamp((int)MathF.Round(clip.Samples[i] * 32767f), -32768, 32767);
            fixed (short* p = Pcm)
            {
                // With one channel, the sample count equals the frame count. raylib copies the
                // data, so Pcm need only stay pinned during the call.
                var wave = new Wave { SampleCount = (uint)Pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }

        public short[] Pcm { get; }

        /// <summary>A sound to play now: the clip's own, a free alias, a new one, or (when many play) the oldest restarted.</summary>
        public Sound Take()
        {
            if (!soundInUse)
            {
                soundInUse = true;
                return sound;
            }
            if (freeAliases.Count > 0)
                return freeAliases.Pop();
            if (aliases.Count < MaxAliasesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(sound);
                aliases.Add(alias);
                return alias;
            }
            return sound;
        }

        public void Give(Sound s)
        {
            // An alias has an audio buffer of its own, so comparing buffer pointers tells it from
            // the clip's sound.
            if (s.Stream.Buffer == sound.Stream.Buffer)
                soundInUse = false;
            else
                freeAliases.Push(s);
        }

        public void Dispose()
        {
            // Aliases go first because they share the sample data that UnloadSound frees.
            foreach (var a in aliases)
                Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(sound);
        }
    }
}
