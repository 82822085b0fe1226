using Engine;

namespace Ombrix.ToastSystem;

/// <summary>What a toast says and how it looks; each toast kind has its own message type built on this.</summary>
public abstract class ToastMessage
{
    public static readonly Color NoBackground = new(0, 0, 0, 0);

    public string message = "";
    public float duration;
    public Color textColor;
    public Color backgroundColor;

    /// <summary>Fills a new message with a kind's defaults; without background it is transparent black.</summary>
    internal static T Create<T>(float defaultDuration, Color defaultTextColor, Color defaultBackground, bool showBG) where T : ToastMessage, new()
        => new() { duration = defaultDuration, textColor = defaultTextColor, backgroundColor = showBG ? defaultBackground : NoBackground };

    internal void WriteInto(Text text, Image background)
    {
        text.Value = message;
        text.Color = textColor;
        background.Color = backgroundColor;
    }
}
