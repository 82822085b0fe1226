using System.Numerics;
using Engine;

namespace Ombrix.UI;

/// <summary>
/// Layers that slide against the device's tilt, far ones most (or near ones, reversed), each easing towards
/// its offset place from where it stood at the start. Each frame's step starts from rest, so the layers drift
/// gently rather than spring.
/// </summary>
public sealed class ParallaxWithAcceleration : SceneComponent
{
    const float MinSmoothTime = 0.0001f;

    public bool m_useFixedAcceleration;
    public Vector2 m_fixedAcceleration;
    public Vector2 m_maxAccelerationOffset = new(0.2f, 0.2f);
    public float m_maxDistance = 100;
    public bool m_reverseDistanceEffect;
    public float m_maxOffsetX = 200;
    public float m_maxOffsetY = 200;
    public Curve m_offsetXCurve = Curve.Linear((0, 0), (1, 1));
    public Curve m_offsetYCurve = Curve.Linear((0, 0), (1, 1));
    public float m_smoothTime = 0.3f;
    public List<TargetParallax> m_listTarget = [];

    Vector2 m_startAcceleration;
    Vector2 m_acceleration;
    Vector2 m_accelerationOffset;
    readonly List<Vector3> m_listPositionOriginal = [];
    int m_targetCount;
    float m_translateX;
    float m_translateY;

    protected override void OnStart()
    {
        SaveListOriginalAndClampDistance();
        m_targetCount = m_listTarget.Count;
        m_startAcceleration = m_useFixedAcceleration ? m_fixedAcceleration : DeviceAcceleration();
    }

    /// <summary>Scales the depths down to the deepest allowed, keeping their order, and records where each layer rests.</summary>
    public void SaveListOriginalAndClampDistance()
    {
        float deepest = m_listTarget.Count > 0 ? m_listTarget.Max(t => t.distance) : 0;
        if (deepest > m_maxDistance)
            foreach (var target in m_listTarget)
                target.distance = m_maxDistance * Math.Clamp(target.distance / deepest, 0, 1);
        m_listPositionOriginal.Clear();
        foreach (var target in m_listTarget)
            m_listPositionOriginal.Add(target.objectMove.LocalPosition);
    }

    public void UpdateAcceleration()
    {
        m_acceleration = DeviceAcceleration();
        m_accelerationOffset = (m_acceleration - m_startAcceleration) / m_maxAccelerationOffset;
    }

    protected override void OnFrame()
    {
        UpdateAcceleration();
        m_translateX = Translate(m_accelerationOffset.X, m_offsetXCurve, m_maxOffsetX);
        m_translateY = Translate(m_accelerationOffset.Y, m_offsetYCurve, m_maxOffsetY);
        for (int i = 0; i < m_targetCount; i++)
        {
            var target = m_listTarget[i];
            float factor = target.distance / m_maxDistance;
            if (m_reverseDistanceEffect)
                factor = 1 - factor;
            var goal = m_listPositionOriginal[i] + new Vector3(m_translateX * factor, m_translateY * factor, 0);
            target.objectMove.LocalPosition = StepFromRest(target.objectMove.LocalPosition, goal, m_smoothTime, Clock.DeltaTime);
        }
    }

    /// <summary>The layer moves against the tilt: a tilt to the right sends it left.</summary>
    static float Translate(float offset, Curve curve, float maxOffset)
    {
        float translate = curve.Evaluate(MathF.Abs(offset)) * maxOffset;
        return offset > 0 ? -translate : translate;
    }

    /// <summary>
    /// Where a critically damped spring that starts at rest stands after <paramref name="delta"/> seconds; it
    /// settles in about <paramref name="smoothTime"/>.
    /// </summary>
    static Vector3 StepFromRest(Vector3 current, Vector3 goal, float smoothTime, float delta)
    {
        float x = 2 / MathF.Max(MinSmoothTime, smoothTime) * delta;
        return goal + (current - goal) * ((1 + x) * MathF.Exp(-x));
    }

    static Vector2 DeviceAcceleration()
    {
        var a = Input.Acceleration;
        return new Vector2(a.X, a.Y);
    }
}
