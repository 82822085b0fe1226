namespace Engine;

/// <summary>
/// A single line that the player types into. A click focuses it; typed text goes in while it has the focus,
/// backspace takes the last character out, a press anywhere else ends the focus. The placeholder shows while
/// the line is empty.
/// </summary>
public sealed class TextInput : SceneComponent, IPointerClick
{
    const float CaretBlinkSeconds = 0.5f;
    const string Caret = "|";

    string value = "";

    /// <summary>The text that shows what has been typed.</summary>
    public Text? Display;

    /// <summary>What shows while nothing has been typed, such as a hint.</summary>
    public Graphic? Placeholder;

    public EventList<string> OnValueChanged = new();

    /// <summary>The input that has the focus, if any.</summary>
    public static TextInput? Focused { get; private set; }

    public bool IsFocused => Focused == this;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (value == this.value)
                return;
            this.value = value;
            Show();
            OnValueChanged.Invoke(value);
        }
    }

    public void Focus()
    {
        Focused = this;
        Show();
    }

    public void Blur()
    {
        if (Focused != this)
            return;
        Focused = null;
        Show();
    }

    public void OnPointerClick(PointerData pointer) => Focus();

    /// <summary>A press ends the focus unless it lands on the focused input or inside it.</summary>
    internal static void BlurUnlessUnder(SceneObject? pressed)
    {
        if (Focused == null)
            return;
        for (var t = pressed?.Transform; t != null; t = t.Parent)
            if (t.Object == Focused.Object)
                return;
        Focused.Blur();
    }

    protected internal override void OnEnable()
    {
        Input.TextTyped += Type;
        Show();
    }

    protected internal override void OnDisable()
    {
        Input.TextTyped -= Type;
        Blur();
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;
        if (Input.KeyPressed(Key.Backspace) && value.Length > 0)
            Value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
        Show();
    }

    void Type(string typed)
    {
        if (!IsFocused)
            return;
        var line = typed.Replace("\r", "").Replace("\n", "");
        if (line.Length > 0)
            Value = value + line;
    }

    void Show()
    {
        if (Placeholder != null)
            Placeholder.Enabled = value.Length == 0 && !IsFocused;
        if (Display != null)
            Display.Value = IsFocused && (int)(Clock.UnscaledTime / CaretBlinkSeconds) % 2 == 0 ? value + Caret : value;
    }
}
