using Engine;

namespace Quorvel;

/// <summary>
/// Vibration while the vibration switch is on. A desktop has no vibrator, so it shakes the view briefly and
/// slightly instead; the shake moves the picture only, never where a tap lands.
/// </summary>
public static class VibrationAndroid
{
    public static void Vibrate(long milliseconds)
    {
        if (SettingDI.VibrationSettingState)
            ViewShake.Start(milliseconds / 1000f);
    }

    public static void Vibrate(long[] pattern, int repeat)
    {
        if (SettingDI.VibrationSettingState && pattern.Length > 0)
            ViewShake.Start(pattern.Where((_, i) => i % 2 == 1).Sum() / 1000f);
    }

    /// <summary>A short default pulse.</summary>
    public static void Vibrate() => Vibrate(100);

    public static void Cancel() => ViewShake.Stop();

    public static bool HasVibrator() => true;

    public static bool isAndroid() => true;
}
