using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where on the screen the shadows of moving things may fall: each caster's sphere swept along the sunlight down
/// to the lowest surface that receives it, seen through the camera. Outside that box the still scenery's light is
/// as it would be without them.
/// </summary>
static class ShadowReach
{
    /// <summary>The shadow map blends a texel's neighbours, and a pixel's samples lie around its centre.</summary>
    const float BlendTexels = 2, EdgePixels = 2;

    /// <summary>A point this close to the camera's plane, or behind it, may land anywhere on the screen.</summary>
    const float NearestDepth = 1e-3f;

    const float LevelSun = -1e-3f;

    public static ScreenBox Of(List<(Vector3 Centre, float Reach)> casters, Vector3 sunDirection, float floor, float shadowRadius,
        in Matrix4x4 viewProjection, int width, int height)
    {
        var whole = new ScreenBox(0, 0, width, height);
        if (casters.Count == 0)
            return default;
        if (sunDirection.Y > LevelSun)
            return whole;
        float blend = BlendTexels * 2 * shadowRadius / ShadowMap.Size;
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var (centre, reach) in casters)
        {
            float r = reach + blend;
            float along = MathF.Max(centre.Y + r - floor, 0) / -sunDirection.Y;
            var end = centre + sunDirection * along;
            var low = Vector3.Min(centre, end) - new Vector3(r);
            var high = Vector3.Max(centre, end) + new Vector3(r);
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
                if (clip.W < NearestDepth)
                    return whole;
                float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
                left = MathF.Min(left, x);
                right = MathF.Max(right, x);
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        }
        return new ScreenBox((int)MathF.Floor(Math.Clamp(left - EdgePixels, 0, width)), (int)MathF.Floor(Math.Clamp(bottom - EdgePixels, 0, height)),
            (int)MathF.Ceiling(Math.Clamp(right + EdgePixels, 0, width)), (int)MathF.Ceiling(Math.Clamp(top + EdgePixels, 0, height)));
    }
}
