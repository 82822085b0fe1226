/*
 * Maps a fraction of elapsed time to a fraction of progress through one stateless switch, with
 * helpers for powers and the bounce. Input is not clamped, and the back and elastic curves leave
 * the 0 to 1 range on their way.
 */
namespace Engine;

/// <summary>The named eases as functions from a fraction of the duration to a fraction of the way.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float InOutBackOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// Equals BounceSpan squared, which makes the arcs in OutBounce meet at exactly 1.
    /// </summary>
    const float BounceStrength = 7.5625f;
    const float BounceSpan = 2.75f;

    /// <summary>
    /// An ease without an arm runs linearly. OutElastic returns its ends directly, since its
    /// formula gives about 1.0005 at t = 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Cube(1 - t),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.OutBack => 1 + Square(t - 1) * ((BackOvershoot + 1) * (t - 1) + BackOvershoot),
        Ease.InOutBack => t < 0.5f
            ? 2 * t * t * ((InOutBackOvershoot + 1) * 2 * t - InOutBackOvershoot)
            : 1 + 2 * Square(t - 1) * ((InOutBackOvershoot + 1) * 2 * (t - 1) + InOutBackOvershoot),
        Ease.OutElastic => t is <= 0 or >= 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t - ElasticPeriod / 4) * 2 * MathF.PI / ElasticPeriod) + 1,
        Ease.OutBounce => OutBounce(t),
        _ => t,
    };

    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas with low points at 0, 0.75, 0.9375 and 0.984375. The first ends at t = 1 /
    /// 2.75, where 7.5625 * t * t is 1; the second starts there at 0.25 + 0.75 = 1.
    /// </summary>
    static float OutBounce(float t)
    {
        if (t < 1 / BounceSpan)
            return BounceStrength * t * t;
        if (t < 2 / BounceSpan)
            return BounceStrength * Square(t - 1.5f / BounceSpan) + 0.75f;
        if (t < 2.5f / BounceSpan)
            return BounceStrength * Square(t - 2.25f / BounceSpan) + 0.9375f;
        return BounceStrength * Square(t - 2.625f / BounceSpan) + 0.984375f;
    }
}
