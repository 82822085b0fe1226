/*
 * Builds the probe's canvas, title and button, and keeps the click state. Build makes the objects
 * through Placed and Label and stores the button, which ButtonBox reads later, so Build must run
 * first. The click handler raises Clicks and recolours the button's face.
 */
using System.Numerics;
using Art.Fonts;
using Engine;

namespace WindowProbe;

/// <summary>An outlined title and a button that turns from blue to green once clicked, built with the UI toolkit.</summary>
static class ProbeUi
{
    public static readonly Color Idle = Color.FromHex("2FA8FF");
    public static readonly Color Done = Color.FromHex("35C24A");
    static readonly Color Navy = Color.FromHex("1F3A93");

    static Button? button;

    public static int Clicks { get; private set; }

    /// <summary>The button on the screen in pixels, origin bottom-left.</summary>
    public static Box ButtonBox => button!.Object.Rect.ScreenBox;

    public static void Build()
    {
        // Set before the labels are made, since Label gives its texts no font of their own.
        Text.DefaultFont = Assets.Load<Font>(FontLibrary.ExtraBold) ?? Font.Fallback;
        var canvas = SceneObject.CreateUi("Canvas").AddComponent<Canvas>();

        var title = Label(Placed(canvas.Transform, "Title", new Vector2(0.5f, 0.86f), new Vector2(1000, 220)), "Quorvel", 150);
        title.OutlineWidth = 10;
        title.OutlineColor = Navy;

        var face = Placed(canvas.Transform, "Button", new Vector2(0.5f, 0.2f), new Vector2(540, 170)).Object.AddComponent<Image>();
        face.Color = Idle;
        button = face.Object.AddComponent<Button>();
        var caption = SceneObject.CreateUi("Caption", face.Transform).Rect;
        caption.Fill();
        Label(caption, "PLAY", 76);
        button.OnClick.Add(() =>
        {
            Clicks++;
            // Nothing sets the colour back to Idle, so later clicks change only the count.
            face.Color = Done;
        });
    }

    static UiRect Placed(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        // With both anchors on one point the rectangle does not stretch with its parent, and the
        // size alone sets its extent.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        return rect;
    }

    static Text Label(UiRect rect, string value, float size)
    {
        var text = rect.Object.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Color = Color.White;
        return text;
    }
}
