using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Where on the screen the shadow of a moving thing may fall: its sphere swept along the sunlight down to the
/// lowest surface that receives it, seen through the camera. Outside that box the still scenery's light is as it
/// would be without it.
/// </summary>
static class ShadowReach
{
    /// <summary>The shadow map blends a texel's neighbours.</summary>
    const float BlendTexels = 2;

    const float LevelSun = -1e-3f;

    /// <summary>Where the shadow of the sphere at <paramref name="centre"/> may fall.</summary>
    public static ScreenBox Of(Vector3 centre, float reach, Vector3 sunDirection, float floor, float shadowRadius,
        in Matrix4x4 viewProjection, int width, int height)
    {
        if (sunDirection.Y > LevelSun)
            return new ScreenBox(0, 0, width, height);
        float r = reach + BlendTexels * 2 * shadowRadius / ShadowMap.Size;
        float along = MathF.Max(centre.Y + r - floor, 0) / -sunDirection.Y;
        var end = centre + sunDirection * along;
        var area = new ScreenArea(viewProjection, width, height);
        area.Add(Vector3.Min(centre, end) - new Vector3(r), Vector3.Max(centre, end) + new Vector3(r));
        return area.Box();
    }
}
