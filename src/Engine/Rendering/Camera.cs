using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective or orthographic camera. The world is left-handed, as the game sees it: with +y up and the camera
/// looking along +z, +x is on the screen's right. The first enabled camera tagged "MainCamera" is <see cref="Main"/>.
/// </summary>
public sealed class Camera : SceneComponent
{
    public const string MainTag = "MainCamera";

    public float FieldOfView = 40;
    public float Near = 0.3f;
    public float Far = 300;
    public Color ClearColor = new(0.8f, 0.85f, 0.9f);
    public bool Orthographic;

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize = 5;

    /// <summary>Added to the picture as a small pixel offset: a shake that never moves where taps land.</summary>
    public Vector2 Shake;

    public static Camera? Main
    {
        get
        {
            foreach (var c in Lifecycle.Live)
                if (c is Camera camera && camera.IsActiveAndEnabled && camera.Object.Tag == MainTag)
                    return camera;
            return null;
        }
    }

    public Matrix4x4 View => Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * Screen.Aspect, OrthographicSize * 2, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.Rad, Screen.Aspect, Near, Far);

    /// <summary>A ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2(screen.X / Screen.Width * 2 - 1, screen.Y / Screen.Height * 2 - 1);
        Matrix4x4.Invert(View * Projection, out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>The screen point of a world position (pixels, origin bottom-left), with the distance along the view in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(float.NaN, float.NaN, 0);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * Screen.Width, (ndc.Y + 1) / 2 * Screen.Height, clip.W);
    }

    /// <summary>The world point at <paramref name="distance"/> along the ray through a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance)
    {
        var ray = ScreenPointToRay(screen);
        return ray.Origin + ray.Direction * distance;
    }
}
