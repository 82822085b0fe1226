using Engine;

namespace Art.Sounds;

/// <summary>
/// The background tune: sixteen bars at 120 beats a minute (32 s) in C major pentatonic over C, Am, F and G, with
/// an oom-pah of bass and mallet chords, a music-box melody and a light shaker. It is laid on a looping tape, so the
/// tails of the last bar ring on into the first and the loop has no seam.
/// </summary>
static class Music
{
    const double Beat = 0.5;
    const double Eighth = Beat / 2;
    const int BeatsPerBar = 4;
    const double Bar = Beat * BeatsPerBar;

    const double MelodyGain = 0.3;
    const double ChordGain = 0.11;
    const double BassGain = 0.4;
    const double ShakerGain = 0.05;

    /// <summary>Per chord: the bass root, the bass fifth, and the chord's notes.</summary>
    static readonly (string Root, string Fifth, string[] Chord)[] progression =
    [
        ("C3", "G2", ["C4", "E4", "G4"]),
        ("A2", "E3", ["A3", "C4", "E4"]),
        ("F2", "C3", ["A3", "C4", "F4"]),
        ("G2", "D3", ["G3", "B3", "D4"]),
    ];

    /// <summary>The melody a bar a line, an eighth note a word: a note starts, "-" holds it, "." rests.</summary>
    static readonly string[] melody =
    [
        "E5 - G5 - A5 G5 E5 -", "C5 - E5 - A4 - - .", "A4 C5 D5 C5 A4 - C5 -", "D5 - - E5 D5 - . .",
        "E5 - G5 - C6 - A5 G5", "A5 - G5 E5 G5 - - .", "C6 - A5 G5 A5 - C5 D5", "D5 - - - G4 - . .",
        "G5 - - E5 G5 - A5 -", "C6 - A5 - E5 - - .", "A5 - - G5 A5 C6 A5 G5", "G5 - D5 - - - . .",
        "E5 - G5 - A5 G5 E5 -", "C5 - E5 - A4 - C5 .", "D5 - C5 - A4 - G4 -", "D5 - E5 - D5 - . .",
    ];

    public static AudioClip Render()
    {
        var tape = new Tape(melody.Length * Bar, loops: true);
        for (int bar = 0; bar < melody.Length; bar++)
        {
            double start = bar * Bar;
            var (root, fifth, chord) = progression[bar % progression.Length];
            Accompany(tape, start, root, fifth, chord);
            Sing(tape, start, melody[bar]);
            Shake(tape, start, bar);
        }
        return tape.ToClip("Music", 0.5f);
    }

    /// <summary>Bass on beats one and three, chords on two and four.</summary>
    static void Accompany(Tape tape, double start, string root, string fifth, string[] chord)
    {
        tape.Note(start, Pitch.Of(root), 0.45, BassGain, Timbre.Bass);
        tape.Note(start + 2 * Beat, Pitch.Of(fifth), 0.45, BassGain * 0.85, Timbre.Bass);
        foreach (var beat in new[] { 1, 3 })
            foreach (var note in chord)
                tape.Note(start + beat * Beat, Pitch.Of(note), 0.25, ChordGain, Timbre.Marimba);
    }

    static void Sing(Tape tape, double start, string bar)
    {
        var words = bar.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".")
                continue;
            int held = 1;
            while (i + held < words.Length && words[i + held] == "-")
                held++;
            tape.Note(start + i * Eighth, Pitch.Of(words[i]), held * Eighth, MelodyGain, Timbre.MusicBox);
        }
    }

    /// <summary>A soft tick on every eighth, a little stronger on the beat.</summary>
    static void Shake(Tape tape, double start, int bar)
    {
        for (int i = 0; i < BeatsPerBar * 2; i++)
            tape.Noise(start + i * Eighth, 0.03, i % 2 == 0 ? ShakerGain : ShakerGain * 0.6, 7000, 6000, seed: bar * 8 + i);
    }
}
