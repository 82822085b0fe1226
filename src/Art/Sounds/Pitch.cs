namespace Art.Sounds;

/// <summary>Note names to frequencies in equal temperament, with A4 at 440 Hz: "C5", "F#3", "Bb4".</summary>
static class Pitch
{
    const double A4 = 440;
    const int A4Number = 57;
    static readonly int[] semitoneOfLetter = [9, 11, 0, 2, 4, 5, 7];

    public static double Of(string note)
    {
        int semitone = semitoneOfLetter[char.ToUpperInvariant(note[0]) - 'A'];
        int at = 1;
        if (note[at] is '#' or 'b')
            semitone += note[at++] == '#' ? 1 : -1;
        int octave = int.Parse(note.AsSpan(at));
        return A4 * Math.Pow(2, (octave * 12 + semitone - A4Number) / 12.0);
    }
}
