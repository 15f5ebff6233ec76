namespace Game.audio;

/// <summary>
/// The short sounds: a soft tap for buttons, bells for gains, a rising run for a level, a low
/// call for a warning, a bright phrase for a victory, a falling one for a defeat, and a soft
/// swish-and-pluck for every other sound the game asks for (skills), pitched by the name.
/// </summary>
static class SoundEffects
{
    public static SoundMix Make(string name) => name switch
    {
        "sound_buttonclick" => ButtonClick(),
        "award" => Award(),
        "drop" => Drop(),
        "levelup" => LevelUp(),
        "warn" => Warn(),
        "win" => Win(),
        "fail" => Fail(),
        _ => Other(name),
    };

    static SoundMix ButtonClick()
    {
        var mix = new SoundMix(0.16f, loop: false);
        mix.Add(0, Instruments.Pluck(Pitch.Hz("E6"), 0.14f, 0.4f), 0.8f);
        mix.Add(0, Instruments.Bell(Pitch.Hz("B6"), 0.08f, 0.3f), 0.15f);
        return Finish(mix, 0.45f, reverb: 0f);
    }

    static SoundMix Award()
    {
        var mix = new SoundMix(1.1f, loop: false);
        string[] run = ["D5", "F#5", "A5", "D6"];
        for (var i = 0; i < run.Length; i++)
            mix.Add(i * 0.08f, Instruments.Bell(Pitch.Hz(run[i]), 0.8f), 0.5f);
        return Finish(mix, 0.6f);
    }

    static SoundMix Drop()
    {
        var mix = new SoundMix(0.55f, loop: false);
        mix.Add(0, Instruments.Bell(Pitch.Hz("B5"), 0.45f, 0.7f), 0.6f);
        mix.Add(0.05f, Instruments.Bell(Pitch.Hz("E6"), 0.4f, 0.6f), 0.4f);
        return Finish(mix, 0.5f);
    }

    static SoundMix LevelUp()
    {
        var mix = new SoundMix(1.7f, loop: false);
        string[] run = ["D4", "E4", "F#4", "A4", "B4", "D5"];
        for (var i = 0; i < run.Length; i++)
            mix.Add(i * 0.07f, Instruments.Pluck(Pitch.Hz(run[i]), 0.6f), 0.45f);
        foreach (var n in new[] { "D5", "A5", "D6" })
            mix.Add(0.45f, Instruments.Bell(Pitch.Hz(n), 1.2f, 1.3f), 0.3f);
        mix.Add(0.45f, Instruments.Flute(Pitch.Hz("A5"), 0.9f, 0.05f), 0.2f);
        return Finish(mix, 0.7f);
    }

    static SoundMix Warn()
    {
        var mix = new SoundMix(1.1f, loop: false);
        foreach (var at in new[] { 0f, 0.35f })
        {
            mix.Add(at, Instruments.Bell(Pitch.Hz("A3"), 0.7f, 0.6f), 0.5f);
            mix.Add(at, Instruments.Bell(Pitch.Hz("D4"), 0.7f, 0.6f), 0.3f);
            mix.Add(at, Instruments.Drum(Pitch.Hz("A1"), 0.5f), 0.5f);
        }
        return Finish(mix, 0.65f);
    }

    static SoundMix Win()
    {
        var mix = new SoundMix(2f, loop: false);
        string[] run = ["D5", "E5", "F#5", "A5"];
        for (var i = 0; i < run.Length; i++)
            mix.Add(i * 0.12f, Instruments.Pluck(Pitch.Hz(run[i]), 0.8f), 0.5f);
        foreach (var n in new[] { "D5", "F#5", "A5", "D6" })
            mix.Add(0.5f, Instruments.Bell(Pitch.Hz(n), 1.4f, 1.2f), 0.25f);
        mix.Add(0.5f, Instruments.Flute(Pitch.Hz("D6"), 1.1f, 0.05f), 0.22f);
        return Finish(mix, 0.7f);
    }

    static SoundMix Fail()
    {
        var mix = new SoundMix(2f, loop: false);
        string[] run = ["B4", "A4", "F#4", "E4"];
        for (var i = 0; i < run.Length; i++)
            mix.Add(i * 0.25f, Instruments.Pluck(Pitch.Hz(run[i]), 1.1f, 0.6f), 0.5f);
        mix.Add(0.75f, Instruments.Flute(Pitch.Hz("D4"), 1.0f), 0.25f);
        return Finish(mix, 0.6f);
    }

    /// <summary>Skills and any other named sound: a soft swish and a pluck on a note chosen by the name.</summary>
    static SoundMix Other(string name)
    {
        var hash = StableHash(name);
        string[] notes = ["D5", "E5", "F#5", "A5", "B5", "D6"];
        var mix = new SoundMix(0.4f, loop: false);
        mix.Add(0, Instruments.Whoosh(500, 2500 + (hash % 5) * 300, 0.25f, hash), 0.5f);
        mix.Add(0.05f, Instruments.Pluck(Pitch.Hz(notes[hash % (uint)notes.Length]), 0.3f, 0.7f), 0.5f);
        return Finish(mix, 0.35f);
    }

    static SoundMix Finish(SoundMix mix, float peak, float reverb = 0.2f)
    {
        if (reverb > 0)
            mix.Reverb(reverb, 0.6f);
        mix.FadeOutEnd(0.05f);
        mix.Normalize(peak);
        return mix;
    }

    /// <summary>FNV-1a of the name: the same on every run (string hashes are not).</summary>
    static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }
}
