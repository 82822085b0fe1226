using Engine;

namespace Ombrix.Utilities;

/// <summary>Paces the game to the standard frame rate that suits the display, so a fast display is used at its own rate.</summary>
public static class FrameRateOptimizer
{
    const int FallbackRate = 60;

    /// <summary>A display this much faster than a listed rate still gets that rate.</summary>
    const int Tolerance = 3;

    const string ZeroRefreshRate = "Refresh Rate is zero, please wait a frame to get refresh rate";

    static readonly List<int> listRefreshRate = [60, 75, 90, 120, 140, 144, 160, 165, 180, 200, 240];

    public static void Optimize()
    {
        if (Application.RefreshRate == 0)
        {
            Log.Error(ZeroRefreshRate);
            return;
        }
        Application.TargetFrameRate = CalculateAppropriateFrameRate();
    }

    /// <summary>The smallest listed rate that is at least the display's rate less the tolerance; 60 above them all.</summary>
    static int CalculateAppropriateFrameRate()
    {
        int hz = (int)Application.RefreshRateRatio;
        foreach (var rate in listRefreshRate)
            if (hz <= rate + Tolerance)
                return rate;
        return FallbackRate;
    }
}
