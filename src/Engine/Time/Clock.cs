namespace Engine;

/// <summary>Game and real time of the current frame. All values hold still within a frame.</summary>
public static class Clock
{
    /// <summary>The length of one physics step in game seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall never carries one car through another.</summary>
    public const float MaxFrameDelta = 0.1f;

    static float timeScale = 1;

    /// <summary>Scaled seconds since start: stands still while the time scale is 0.</summary>
    public static float Time { get; private set; }
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of real time since start, up to the current frame, not counting clamped stalls.</summary>
    public static float UnscaledTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since start-up, read at call time.</summary>
    public static double RealtimeSinceStartup => Loop.RealNow;

    public static int FrameCount { get; private set; }

    /// <summary>Within a physics step, the scaled game time of that step.</summary>
    public static float PhysicsTime { get; internal set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal static void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0, MaxFrameDelta);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
