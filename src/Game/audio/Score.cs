using System.Globalization;

namespace Game.audio;

/// <summary>
/// Writes a line of music into a mix. A line is written as "beat:note:beats" entries separated
/// by spaces, for example "0:D4:2 2:E4:1"; the length may be left out ("4:A2") where the voice
/// rings on by itself.
/// </summary>
sealed class Score(SoundMix mix, float bpm)
{
    public float BeatSeconds { get; } = 60f / bpm;

    public void Line(string line, Func<float, float, float[]> voice, float gain, float defaultBeats = 1f)
    {
        foreach (var entry in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var beat = float.Parse(parts[0], CultureInfo.InvariantCulture);
            var hz = Pitch.Hz(parts[1]);
            var beats = parts.Length > 2 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : defaultBeats;
            mix.Add(beat * BeatSeconds, voice(hz, beats * BeatSeconds), gain);
        }
    }
}
