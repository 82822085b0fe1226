using Engine;

namespace Art.Sounds;

/// <summary>
/// The game's sound effects, all in C major pentatonic (C D E G A) so that they sit with the music and with each
/// other: soft, short and levelled well below full scale.
/// </summary>
static class Effects
{
    /// <summary>
    /// A soft low hum with a putter, one second long. Every part repeats a whole number of times a second, so the
    /// loop has no seam; the hum sits on C2, rounded to 65 Hz to fit the loop.
    /// </summary>
    public static AudioClip RunningCar()
    {
        const double hum = 65, putter = 13, sway = 2;
        var tape = new Tape(1, loops: true);
        tape.Fill(t =>
        {
            double tone = 0;
            for (int k = 1; k <= 6; k++)
                tone += Math.Sin(2 * Math.PI * hum * k * t + k * 0.9) / Math.Pow(k, 1.4);
            double beat = 0.5 + 0.5 * Math.Cos(2 * Math.PI * putter * t);
            return tone * (0.7 + 0.3 * beat * beat) * (0.92 + 0.08 * Math.Sin(2 * Math.PI * sway * t));
        });
        return tape.ToClip("RunningCar", 0.22f);
    }

    /// <summary>A rubbery bump: a falling thump, a woody knock on G3 and a little dull noise.</summary>
    public static AudioClip CarCrash()
    {
        var tape = new Tape(0.4);
        tape.Sweep(0, 150, 55, 0.35, 1, 0.08);
        tape.Note(0, Pitch.Of("G3"), 0.05, 0.35, Timbre.Marimba);
        tape.Noise(0, 0.07, 1.2, 1200, 300, seed: 7);
        return tape.ToClip("CarCrash", 0.6f);
    }

    /// <summary>A soft boop that rises from A4 to E5.</summary>
    public static AudioClip PassengerGetIn()
    {
        var tape = new Tape(0.2);
        tape.Sweep(0, Pitch.Of("A4"), Pitch.Of("E5"), 0.18, 1, 0.06);
        tape.Sweep(0, 2 * Pitch.Of("A4"), 2 * Pitch.Of("E5"), 0.1, 0.12, 0.03);
        return tape.ToClip("PassengerGetIn", 0.45f);
    }

    /// <summary>Two seconds of bells: a rising C major arpeggio into a ringing chord with a sparkle on top.</summary>
    public static AudioClip Win()
    {
        var tape = new Tape(2);
        string[] rise = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < rise.Length; i++)
            tape.Note(i * 0.1, Pitch.Of(rise[i]), 0.15, 0.8, Timbre.Bell);
        foreach (var note in new[] { "C5", "E5", "G5", "C6", "E6" })
            tape.Note(0.45, Pitch.Of(note), 1.3, 0.45, Timbre.Bell with { Decay = 0.6 });
        string[] sparkle = ["G6", "A6", "C7", "E7"];
        for (int i = 0; i < sparkle.Length; i++)
            tape.Note(0.5 + i * 0.06, Pitch.Of(sparkle[i]), 0.1, 0.2, Timbre.Bell);
        return tape.ToClip("Win", 0.7f);
    }

    /// <summary>A soft ocarina phrase falling G4, E4, D4 to a held C4.</summary>
    public static AudioClip Lose()
    {
        var tape = new Tape(1.7);
        string[] fall = ["G4", "E4", "D4"];
        for (int i = 0; i < fall.Length; i++)
            tape.Note(i * 0.28, Pitch.Of(fall[i]), 0.22, 1, Timbre.Ocarina);
        tape.Note(0.84, Pitch.Of("C4"), 0.7, 1, Timbre.Ocarina);
        return tape.ToClip("Lose", 0.35f);
    }

    /// <summary>An airy whoosh that rises into a light pluck of G5 and D6.</summary>
    public static AudioClip OpenPopup()
    {
        var tape = new Tape(0.35);
        tape.Noise(0, 0.2, 1, 500, 4000, seed: 11);
        tape.Note(0.12, Pitch.Of("G5"), 0.05, 0.5, Timbre.Pluck with { Decay = 0.09 });
        tape.Note(0.12, Pitch.Of("D6"), 0.05, 0.25, Timbre.Pluck with { Decay = 0.09 });
        return tape.ToClip("OpenPopup", 0.45f);
    }

    /// <summary>A bright two-note ding, E6 then A6.</summary>
    public static AudioClip GetCoin()
    {
        var tape = new Tape(0.5);
        tape.Note(0, Pitch.Of("E6"), 0.06, 0.7, Timbre.Bell);
        tape.Note(0.07, Pitch.Of("A6"), 0.3, 1, Timbre.Bell with { Decay = 0.25 });
        return tape.ToClip("GetCoin", 0.5f);
    }

    /// <summary>A sparkling rise up the pentatonic scale over two octaves, with a shimmer of bright noise.</summary>
    public static AudioClip PowerVipSlot()
    {
        var tape = new Tape(1.1);
        string[] scale = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
        for (int i = 0; i < scale.Length; i++)
            tape.Note(i * 0.05, Pitch.Of(scale[i]), 0.12, 0.5 + 0.04 * i, Timbre.Bell with { Decay = 0.3 });
        tape.Noise(0.05, 0.6, 0.08, 5000, 9000, seed: 3);
        return tape.ToClip("PowerVipSlot", 0.55f);
    }

    /// <summary>A short soft tick on C6.</summary>
    public static AudioClip ButtonClick()
    {
        var tape = new Tape(0.06);
        tape.Note(0, Pitch.Of("C6"), 0.01, 1, Timbre.Pluck with { Decay = 0.012 });
        tape.Noise(0, 0.004, 0.3, 3000, 3000, seed: 5);
        return tape.ToClip("ButtonClick", 0.35f);
    }
}
