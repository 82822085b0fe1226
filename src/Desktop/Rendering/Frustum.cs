using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The six planes of what a view-projection into OpenGL clip space sees, each pointing inwards.</summary>
readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 m)
    {
        // With row vectors a point is clipped by the matrix's columns: -w <= x, y, z <= w.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Inward(w + x);
        right = Inward(w - x);
        bottom = Inward(w + y);
        top = Inward(w - y);
        near = Inward(w + z);
        far = Inward(w - z);
    }

    /// <summary>Whether any of the sphere at <paramref name="centre"/> may be seen.</summary>
    public bool Touches(Vector3 centre, float radius) =>
        Distance(left, centre) >= -radius && Distance(right, centre) >= -radius &&
        Distance(bottom, centre) >= -radius && Distance(top, centre) >= -radius &&
        Distance(near, centre) >= -radius && Distance(far, centre) >= -radius;

    static Plane Inward(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    static float Distance(in Plane p, Vector3 point) => Plane.DotCoordinate(p, point);
}
