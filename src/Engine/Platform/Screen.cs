namespace Engine;

/// <summary>The game screen: the part of the window the game draws into, in pixels.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;

    /// <summary>Pixels per point: 1 on an ordinary display, 2 on a high-density one.</summary>
    public static float Density { get; private set; } = 1;

    public static float Aspect => (float)Width / Height;

    public static event Action? Resized;

    public static void Set(int width, int height, float density = 1)
    {
        if (width == Width && height == Height && density == Density)
            return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = density <= 0 ? 1 : density;
        Resized?.Invoke();
    }
}
