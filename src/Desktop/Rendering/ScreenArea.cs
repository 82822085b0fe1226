using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The screen's pixels that world boxes land on, gathered box by box through a camera. A box that reaches the
/// camera's plane, or behind it, may land anywhere, and makes the area the whole screen.
/// </summary>
struct ScreenArea(Matrix4x4 viewProjection, int width, int height)
{
    /// <summary>A pixel's samples lie around its centre, and a triangle's edge may touch those of its neighbours.</summary>
    const float EdgePixels = 2;

    /// <summary>A point this close to the camera's plane, or behind it, may land anywhere on the screen.</summary>
    const float NearestDepth = 1e-3f;

    float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
    bool whole;

    public readonly bool IsWhole => whole;

    /// <summary>Adds the box from <paramref name="low"/> to <paramref name="high"/>; false once the area is the whole screen.</summary>
    public bool Add(Vector3 low, Vector3 high)
    {
        if (whole)
            return false;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
            if (clip.W < NearestDepth)
            {
                whole = true;
                return false;
            }
            float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        return true;
    }

    /// <summary>Adds the cube around a sphere.</summary>
    public bool Add(Vector3 centre, float radius) => Add(centre - new Vector3(radius), centre + new Vector3(radius));

    /// <summary>The whole pixels the area touches, widened by the edge pixels and kept on the screen.</summary>
    public readonly ScreenBox Box()
    {
        if (whole)
            return new ScreenBox(0, 0, width, height);
        if (left > right)
            return default;
        return new ScreenBox((int)MathF.Floor(Math.Clamp(left - EdgePixels, 0, width)), (int)MathF.Floor(Math.Clamp(bottom - EdgePixels, 0, height)),
            (int)MathF.Ceiling(Math.Clamp(right + EdgePixels, 0, width)), (int)MathF.Ceiling(Math.Clamp(top + EdgePixels, 0, height)));
    }
}
