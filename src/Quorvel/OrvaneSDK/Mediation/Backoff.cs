namespace OrvaneSDK;

/// <summary>The wait before the next load after consecutive failures: 2, 4, 8, 16, 32, then 64 seconds.</summary>
public static class Backoff
{
    const int MaxExponent = 6;

    public static float Seconds(int failures) => MathF.Pow(2, Math.Min(MaxExponent, failures));
}
