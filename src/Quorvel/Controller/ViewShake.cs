/*
 * Offsets the main camera's picture through a component that Start puts on the camera's object
 * when needed. Start sets the time left, and OnFrame counts it down while writing a fading offset.
 * Stop only zeroes the time; the next OnFrame clears the offset.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Shakes the main camera's picture by a few pixels for a short while.</summary>
public sealed class ViewShake : SceneComponent
{
    const float MaxSeconds = 0.25f;
    const float AmplitudePixels = 3;
    const float Frequency = 38;

    static ViewShake? running;
    float left;

    public static void Start(float seconds)
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        running ??= camera.Object.GetComponent<ViewShake>() ?? camera.Object.AddComponent<ViewShake>();
        // The static field outlives the component, so a destroyed one is replaced.
        if (running.IsDestroyed)
            running = camera.Object.AddComponent<ViewShake>();
        running.left = MathF.Min(seconds, MaxSeconds);
    }

    public static void Stop()
    {
        if (running is { IsDestroyed: false })
            running.left = 0;
    }

    protected override void OnFrame()
    {
        var camera = Object.GetComponent<Camera>();
        if (camera == null)
            return;
        if (left <= 0)
        {
            camera.Shake = Vector2.Zero;
            return;
        }
        left -= Clock.UnscaledDeltaTime;
        // Measured against MaxSeconds, so a 0.1 s shake starts at 0.4 strength at most.
        float fade = Math.Clamp(left / MaxSeconds, 0, 1);
        float t = Clock.UnscaledTime * Frequency;
        camera.Shake = new Vector2(MathF.Sin(t), MathF.Cos(t * 1.3f)) * (AmplitudePixels * fade * Screen.Density);
    }
}
