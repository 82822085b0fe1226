using System.Numerics;

namespace Desktop;

/// <summary>A rectangle of window pixels, from the window's top-left corner.</summary>
readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>A window pixel as a game-screen point, from the screen's bottom-left corner.</summary>
    public Vector2 ToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public Vector2 ToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);

    /// <summary>The bottom edge measured from the bottom of a window <paramref name="windowHeight"/> pixels tall, as drawing wants it.</summary>
    public int Bottom(int windowHeight) => windowHeight - Y - Height;
}
