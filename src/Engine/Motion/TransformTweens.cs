using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's position, rotation and scale, tied to the transform.</summary>
public static class TransformTweens
{
    const int DefaultVibrato = 10;
    const float DefaultElasticity = 1;

    public static Tween MoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Swells the scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings in all.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity)
        => Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Vector3 Swing(Vector3 rest, Vector3 amount, float t) => rest + amount * PunchShape(t, vibrato, elasticity);
        return Tween.Start(new ValueTween<Vector3>(getter, setter, punch, duration, Swing)).SetEase(Ease.Linear);
    }

    /// <summary>A swing that dies away to rest at the end; the swings back are scaled by the elasticity.</summary>
    internal static float PunchShape(float t, int vibrato, float elasticity)
    {
        float swing = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI) * (1 - t);
        return swing < 0 ? swing * Math.Clamp(elasticity, 0, 1) : swing;
    }
}
