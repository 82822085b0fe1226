namespace Engine;

/// <summary>
/// A value over time through keys, cubic Hermite between each pair. Before the first key and after the last the
/// curve holds their values. It serves as an ease, as an animation track and as a property over a lifetime.
/// </summary>
public sealed class Curve
{
    readonly CurveKey[] keys;

    /// <summary>Keys in any order; their tangents default to 0, so that the curve rests at each key.</summary>
    public Curve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new CurveKey[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
            keys[i] = new CurveKey(sorted[i].Time, sorted[i].Value, Slope(sorted, i - 1), Slope(sorted, i));
        return new Curve(keys);
    }

    /// <summary>A smooth line through the points: each key's slope is that of the line between its neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new CurveKey[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            int before = Math.Max(0, i - 1), after = Math.Min(sorted.Length - 1, i + 1);
            float span = sorted[after].Time - sorted[before].Time;
            float slope = span > 0 ? (sorted[after].Value - sorted[before].Value) / span : 0;
            keys[i] = new CurveKey(sorted[i].Time, sorted[i].Value, slope, slope);
        }
        return new Curve(keys);
    }

    /// <summary>The slope of the segment from point i to point i + 1, and 0 beyond the ends.</summary>
    static float Slope((float Time, float Value)[] points, int i)
    {
        if (i < 0 || i + 1 >= points.Length)
            return 0;
        float span = points[i + 1].Time - points[i].Time;
        return span > 0 ? (points[i + 1].Value - points[i].Value) / span : 0;
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        int next = 1;
        while (keys[next].Time < time)
            next++;
        var a = keys[next - 1];
        var b = keys[next];
        float span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * b.InTangent;
    }
}
