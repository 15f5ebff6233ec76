/*
 * Controls one voice on the world's audio backend through a handle, where 0 means no voice. Play
 * stops the previous voice and notes the start time, from which isPlaying works out whether a
 * one-shot has ended. Volume and mute changes reach a current voice at once, and disabling the
 * component stops it.
 */
namespace Engine;

/// <summary>Plays one sound on the world's audio device; it knows when a one-shot has finished.</summary>
public sealed class AudioSource : Behaviour
{
    int voice;
    float startedAt = -1;
    float vol = 1f;
    bool isMuted;

    public SoundClip? clip { get; set; }
    public bool loop { get; set; }

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
                world.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    public bool mute
    {
        get => isMuted;
        set
        {
            isMuted = value;
            if (voice != 0)
                world.Audio.SetVolume(voice, EffectiveVolume);
        }
    }

    float EffectiveVolume => isMuted ? 0 : vol;

    /// <summary>
    /// A loop counts as playing until stopped. A 2 s one-shot started at 10 s reads false from 12
    /// s, though its handle stays until Stop or the next Play.
    /// </summary>
    public bool isPlaying => voice != 0 && (loop || (clip != null && world.Time.unscaledTime - startedAt < clip.length));

    public void Play()
    {
        Stop();
        if (clip == null)
            return;
        voice = world.Audio.Play(clip, EffectiveVolume, loop);
        startedAt = world.Time.unscaledTime;
    }

    public void Stop()
    {
        if (voice != 0)
            world.Audio.Stop(voice);
        voice = 0;
    }

    public void Pause()
    {
        if (voice != 0)
            world.Audio.SetPaused(voice, true);
    }

    public void UnPause()
    {
        if (voice != 0)
            world.Audio.SetPaused(voice, false);
    }

    protected internal override void OnDisable() => Stop();
}
