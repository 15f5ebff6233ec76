/*
 * Turns a note letter, an optional sharp or flat and an octave digit into hertz by counting
 * semitones from A4.
 */
namespace Game.audio;

/// <summary>Note names ("D4", "F#5", "Bb3") to frequencies, equal temperament with A4 at 440 Hz.</summary>
static class Pitch
{
    public static float Hz(string note)
    {
        var semis = note[0] switch
        {
            'C' => -9,
            'D' => -7,
            'E' => -5,
            'F' => -4,
            'G' => -2,
            'A' => 0,
            'B' => 2,
            _ => throw new ArgumentException($"Not a note: {note}"),
        };
        var i = 1;
        if (note[i] == '#')
        {
            semis++;
            i++;
        }
        else if (note[i] == 'b')
        {
            semis--;
            i++;
        }
        // A single digit is read as the octave: "F#5" gives -4 + 1 + 12 = 9 semitones, about 740
        // Hz.
        var octave = note[i] - '0';
        semis += (octave - 4) * 12;
        return 440f * MathF.Pow(2f, semis / 12f);
    }
}
