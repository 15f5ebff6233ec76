namespace Engine;

/// <summary>A sound: mono samples in -1..1 at a sample rate (the game's sounds are generated).</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate)
{
    public string name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float length => SampleRate == 0 ? 0 : Samples.Length / (float)SampleRate;
}

/// <summary>Plays sounds on a device. A voice id names one playing sound.</summary>
public interface IAudioBackend
{
    bool IsReady { get; }
    int Play(SoundClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPaused(int voice, bool paused);
    /// <summary>Called once per frame by the host (streams, finished voices).</summary>
    void Update();
}

/// <summary>No sound device: everything plays silently.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    int next;
    public bool IsReady => false;
    public int Play(SoundClip clip, float volume, bool loop) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPaused(int voice, bool paused) { }
    public void Update() { }
}
