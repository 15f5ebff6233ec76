namespace Game.audio;

/// <summary>
/// The background tracks, each a calm pentatonic loop of silk strings and bamboo flute that
/// repeats without a seam: "peace" for the loading screen and quiet maps, "fight" for battle
/// maps, "bgm" when the player turns music back on.
/// </summary>
static class MusicLoops
{
    public static SoundMix? Make(string name) => name switch
    {
        "peace" => Peace(),
        "fight" => Fight(),
        "bgm" => Bgm(),
        _ => null,
    };

    static float[] Qin(float hz, float _) => Instruments.Pluck(hz, 3.2f, 0.8f);

    static float[] QinBass(float hz, float _) => Instruments.Pluck(hz, 4.5f, 0.6f);

    static float[] Di(float hz, float seconds) => Instruments.Flute(hz, seconds + 0.08f);

    static float[] Drone(float hz, float seconds) => Instruments.Drone(hz, seconds);

    /// <summary>D gong mode at 60 beats a minute, 16 s: a slow flute over open-string arpeggios.</summary>
    static SoundMix Peace()
    {
        var mix = new SoundMix(16f, loop: true);
        var s = new Score(mix, 60f);
        s.Line("0:D2:10 8:D2:10", Drone, 0.1f);
        s.Line("4:A2:10 12:A2:10", Drone, 0.06f);
        s.Line("0:D3 4:A2 8:B2 12:A2", QinBass, 0.45f);
        s.Line("1:A3 2:D4 3:E4 5:E3 6:A3 7:B3 9:F#3 10:B3 11:D4 13:E3 14:A3 14.5:B3 15:D4", Qin, 0.3f);
        s.Line("0.5:A4:2.5 3:B4:1 4:A4:1.5 5.5:F#4:0.5 6:E4:1.5 8.5:D4:1 9.5:E4:0.5 10:F#4:1 11:A4:1 12:E4:1.5 13.5:F#4:0.5 14:D4:1.6", Di, 0.28f);
        mix.Reverb(0.35f, 1.6f);
        mix.Normalize(0.55f);
        return mix;
    }

    /// <summary>A yu mode at 96 beats a minute, 20 s: a steady plucked ostinato, a distant drum, a flute call.</summary>
    static SoundMix Fight()
    {
        var mix = new SoundMix(20f, loop: true);
        var s = new Score(mix, 96f);
        // Eight bars, one chord of the mode each: root, fifth, octave and a neighbour in eighths.
        string[][] bars =
        [
            ["A2", "E3", "A3", "C4"], ["G2", "D3", "G3", "A3"], ["C3", "G3", "C4", "D4"], ["D3", "A3", "D4", "E4"],
            ["A2", "E3", "A3", "C4"], ["G2", "D3", "G3", "A3"], ["E2", "E3", "G3", "A3"], ["A2", "E3", "A3", "C4"],
        ];
        int[] pattern = [0, 1, 2, 3, 1, 2, 3, 2];
        var line = new System.Text.StringBuilder();
        for (var b = 0; b < bars.Length; b++)
            for (var e = 0; e < pattern.Length; e++)
                line.Append(System.Globalization.CultureInfo.InvariantCulture, $"{b * 4 + e * 0.5f}:{bars[b][pattern[e]]} ");
        s.Line(line.ToString(), (hz, _) => Instruments.Pluck(hz, 1.6f, 0.7f), 0.26f);
        s.Line("0:A1:8 8:C2:8 16:A1:8 24:E2:8", Drone, 0.08f);
        var drums = new System.Text.StringBuilder();
        for (var b = 0; b < 8; b++)
        {
            drums.Append(System.Globalization.CultureInfo.InvariantCulture, $"{b * 4}:A1 {b * 4 + 2.5f}:A1 ");
            if (b % 4 == 3)
                drums.Append(System.Globalization.CultureInfo.InvariantCulture, $"{b * 4 + 3.5f}:E2 ");
        }
        s.Line(drums.ToString(), (hz, _) => Instruments.Drum(hz, 0.6f), 0.4f);
        s.Line("0:E5:2 2:G5:1 3:E5:1 4:D5:3 7:C5:1 8:C5:1.5 9.5:D5:0.5 10:E5:2 12:D5:3.6 "
            + "16:A5:2 18:G5:1 19:E5:1 20:G5:1.5 21.5:E5:0.5 22:D5:2 24:E5:1 25:D5:1 26:C5:1 27:D5:1 28:A4:3.6", Di, 0.2f);
        mix.Reverb(0.25f, 1.1f);
        mix.Normalize(0.55f);
        return mix;
    }

    /// <summary>G gong mode at 72 beats a minute, 20 s: a singing flute over slow arpeggios and bells.</summary>
    static SoundMix Bgm()
    {
        var mix = new SoundMix(20f, loop: true);
        var s = new Score(mix, 72f);
        s.Line("0:G2:9 8:E2:9 16:G2:9", Drone, 0.08f);
        s.Line("0:G2 4:E2 8:A2 12:D3 16:G2 20:D3", QinBass, 0.42f);
        s.Line("1:D3 2:G3 3:B3 5:B2 6:E3 7:G3 9:E3 10:A3 11:B3 13:A3 14:D4 15:E4 17:D3 18:G3 19:B3 21:A3 22:D4 22.5:E4 23:G4", Qin, 0.28f);
        s.Line("0:D6 8:B5 16:D6", (hz, _) => Instruments.Bell(hz, 2.5f, 1.2f), 0.05f);
        s.Line("0:D5:1.5 1.5:E5:0.5 2:D5:1 3:B4:1 4:A4:2 6:G4:1 7:A4:1 8:B4:1.5 9.5:D5:0.5 10:E5:2 "
            + "12:D5:1 13:B4:1 14:A4:2 16:G4:1 17:A4:1 18:B4:1 19:D5:1 20:G4:3.6", Di, 0.26f);
        mix.Reverb(0.35f, 1.6f);
        mix.Normalize(0.55f);
        return mix;
    }
}
