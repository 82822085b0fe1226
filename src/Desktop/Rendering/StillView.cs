using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>What the still scenery's kept picture was taken under: the camera, the sun and the picture's size.</summary>
readonly record struct StillView(
    Matrix4x4 View, Matrix4x4 Projection, Vector3 Camera, Color Clear, Vector3 SunDirection, Color SunColor, Color Ambient,
    Vector3 ShadowFocus, float ShadowRadius, int Width, int Height)
{
    public static StillView Of(DrawList list, int width, int height) => new(
        list.View, list.Projection, list.CameraPosition, list.ClearColor, list.SunDirection, list.SunColor, list.AmbientColor,
        list.ShadowFocus, list.ShadowRadius, width, height);
}
