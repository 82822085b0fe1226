/*
 * Draws a title and a clickable button without the UI toolkit, and counts the clicks. OnStart
 * subscribes to pointer events and to the end of the frame, and OnDestroy undoes both. OnPointer
 * and Draw meet only in the Button rectangle and the static Clicks, so hit test and picture agree
 * at any screen size, and the count outlives the component.
 */
using System.Numerics;
using Engine;

namespace WindowProbe;

/// <summary>
/// A title and a button drawn straight into the draw list: the button turns from blue to green once clicked,
/// a press and a release inside it.
/// </summary>
sealed class ProbeOverlay : SceneComponent
{
    public static readonly Color Idle = Color.FromHex("2FA8FF");
    public static readonly Color Done = Color.FromHex("35C24A");
    const string Title = "Quorvel";
    const string Label = "PLAY";

    Font font = Font.Fallback;
    bool pressedInside;

    public static int Clicks { get; private set; }

    /// <summary>The button's rectangle in game-screen pixels: its lower-left and upper-right corners.</summary>
    public static (Vector2 Min, Vector2 Max) Button
    {
        get
        {
            // Worked out from the screen size at each call: on a 1000 by 2000 screen it runs from
            // (250, 310) to (750, 490).
            var size = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.09f);
            var centre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f);
            return (centre - size / 2, centre + size / 2);
        }
    }

    protected override void OnStart()
    {
        font = Assets.Load<Font>("Fonts/ExtraBold") ?? Font.Fallback;
        Input.Pointer += OnPointer;
        Loop.FrameEnded += Draw;
    }

    protected override void OnDestroy()
    {
        // The events hold this component through its handlers, so without this they would go on
        // calling it after its destruction.
        Input.Pointer -= OnPointer;
        Loop.FrameEnded -= Draw;
    }

    void OnPointer(PointerEvent e)
    {
        var (min, max) = Button;
        bool inside = e.Position.X >= min.X && e.Position.X <= max.X && e.Position.Y >= min.Y && e.Position.Y <= max.Y;
        if (e.Phase == PointerPhase.Down)
            pressedInside = inside;
        else if (e.Phase == PointerPhase.Up)
        {
            // Other phases are ignored, so a press that slides out and comes back before the
            // release still counts.
            if (pressedInside && inside)
                Clicks++;
            pressedInside = false;
        }
    }

    void Draw()
    {
        var ui = Loop.DrawList.Ui;
        var (min, max) = Button;
        var colour = Clicks > 0 ? Done : Idle;
        float lip = (max.Y - min.Y) * 0.12f;
        ui.Add(UiItem.Of(new QuadDraw(null, min, max, Vector4.Zero, colour.Darker(0.25f), DrawList.NoClip)));
        // Added after the darker quad and starting higher by the lip, which leaves a dark strip
        // along the bottom edge.
        ui.Add(UiItem.Of(new QuadDraw(null, min + new Vector2(0, lip), max, Vector4.Zero, colour, DrawList.NoClip)));
        float labelSize = Screen.Height * 0.04f;
        Text(Label, new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2 + lip / 2 - labelSize * 0.35f), labelSize, Color.White, 0);
        float titleSize = Screen.Height * 0.075f;
        Text(Title, new Vector2(Screen.Width / 2f, Screen.Height * 0.86f), titleSize, Color.White, titleSize * 0.08f);
    }

    void Text(string text, Vector2 centreBaseline, float size, Color colour, float outline)
    {
        // The whole width is measured first, because the pen must start half of it left of the
        // centre.
        float width = 0;
        foreach (var c in text)
            width += font.Advance(c) * size;
        var pen = centreBaseline - new Vector2(width / 2, 0);
        foreach (var c in text)
        {
            Loop.DrawList.Ui.Add(UiItem.Of(new GlyphDraw(font, c, size, pen, colour, outline, Color.FromHex("1F3A93"), DrawList.NoClip)));
            pen.X += font.Advance(c) * size;
        }
    }
}
