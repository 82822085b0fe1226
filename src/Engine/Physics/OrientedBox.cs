using System.Numerics;

namespace Engine;

/// <summary>A box in world space: a centre, three unit axes and the half extents along them.</summary>
readonly struct OrientedBox
{
    const float ParallelEpsilon = 1e-6f;

    public readonly Vector3 Centre;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;

    public OrientedBox(Vector3 centre, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        Centre = centre;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
    }

    /// <summary>A box of <paramref name="size"/> around <paramref name="centre"/> in the space of <paramref name="localToWorld"/>.</summary>
    public static OrientedBox From(Matrix4x4 localToWorld, Vector3 centre, Vector3 size)
    {
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return new OrientedBox(
            Vector3.Transform(centre, localToWorld),
            Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ),
            Vector3.Abs(size) * scale * 0.5f);
    }

    static Vector3 Unit(Vector3 v, Vector3 fallback) => v.LengthSquared() > ParallelEpsilon ? Vector3.Normalize(v) : fallback;

    Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>The half size of the world-aligned box that holds this one.</summary>
    public Vector3 AlignedHalfSize =>
        Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;

    /// <summary>
    /// Where a ray enters the box, with the outward normal of the face it crosses. A ray that starts inside the
    /// box, or passes beside it, does not hit it.
    /// </summary>
    public bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var offset = ray.Origin - Centre;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = 0;
        float enterSign = 0;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float half = HalfExtents[i];
            float origin = Vector3.Dot(offset, axis);
            float direction = Vector3.Dot(ray.Direction, axis);
            if (MathF.Abs(direction) < ParallelEpsilon)
            {
                if (MathF.Abs(origin) > half)
                    return false;
                continue;
            }
            float near = (-half - origin) / direction;
            float far = (half - origin) / direction;
            float sign = -1;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1;
            }
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, far);
            if (enter > exit)
                return false;
        }
        if (enter < 0)
            return false;
        distance = enter;
        normal = Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>
    /// The separating-axis test: the boxes overlap unless their projections come apart on one of the fifteen
    /// axes (each box's three faces and the nine edge pairs). Boxes that overlap by less than
    /// <paramref name="slop"/> count as apart, so that neighbours laid out side by side do not touch.
    /// </summary>
    public bool Overlaps(in OrientedBox other, float slop)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        var a = HalfExtents;
        var b = other.HalfExtents;
        var d = other.Centre - Centre;
        Span<float> t = [Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ)];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(Axis(i), other.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelEpsilon;
            }

        for (int i = 0; i < 3; i++)
        {
            float rb = b.X * absR[i * 3] + b.Y * absR[i * 3 + 1] + b.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > a[i] + rb - slop)
                return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = a.X * absR[j] + a.Y * absR[3 + j] + a.Z * absR[6 + j];
            float projection = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(projection) > ra + b[j] - slop)
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = a[i1] * absR[i2 * 3 + j] + a[i2] * absR[i1 * 3 + j];
                float rb = b[j1] * absR[i * 3 + j2] + b[j2] * absR[i * 3 + j1];
                float projection = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                // This axis is not a unit vector: its length is the sine of the angle between the two edges.
                float axisLength = MathF.Sqrt(MathF.Max(0, 1 - r[i * 3 + j] * r[i * 3 + j]));
                if (MathF.Abs(projection) > ra + rb - slop * axisLength)
                    return false;
            }
        }
        return true;
    }
}
