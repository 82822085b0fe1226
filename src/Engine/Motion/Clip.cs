namespace Engine;

/// <summary>
/// A keyframed animation of properties of an object and its children, written in code:
/// <code>
/// var wave = Clip.Build("Wave", 1f, c => c
///     .Euler("ArmR", (0, new(0, 0, 0)), (0.5f, new(0, 0, 150)), (1, new(0, 0, 0)))
///     .Position("", (0, Vector3.Zero), (0.5f, new(0, 0.1f, 0)), (1, Vector3.Zero)));
/// </code>
/// </summary>
public sealed class Clip
{
    Clip(string name, float length, bool loop, List<ClipTrack> tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }
    public IReadOnlyList<ClipTrack> Tracks { get; }

    public static Clip Build(string name, float length, Action<ClipBuilder> tracks, bool loop = false)
    {
        if (length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than 0 seconds");
        var builder = new ClipBuilder();
        tracks(builder);
        return new Clip(name, length, loop, builder.Tracks);
    }

    /// <summary>The clip's own time at <paramref name="time"/> seconds of playing: wrapped when it loops, held at the end when not.</summary>
    public float LocalTime(float time)
    {
        if (!Loop)
            return Math.Clamp(time, 0, Length);
        float wrapped = time % Length;
        return wrapped < 0 ? wrapped + Length : wrapped;
    }
}
