/*
 * Sorts its keys once, then finds the first key at or past the asked time and blends toward it
 * from its predecessor.
 */
namespace Engine;

/// <summary>Colours at times from 0 to 1, blended in straight lines between them.</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour", nameof(keys));
        // The sort is stable, so two keys at one time keep their given order and make a hard step.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public Color Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
            if (time <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                // Between keys at 0.2 and 0.6, time 0.3 blends a quarter of the way.
                return t1 > t0 ? Color.Lerp(c0, c1, (time - t0) / (t1 - t0)) : c1;
            }
        return keys[^1].Color;
    }
}
