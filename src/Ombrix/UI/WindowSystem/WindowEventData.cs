namespace Ombrix.WindowSystem;

/// <summary>What a window event tells its listeners: which window, and the parameters of the option that caused it.</summary>
public sealed class WindowEventData
{
    public WindowEventData()
    {
    }

    public WindowEventData(Window? window, Dictionary<object, object>? parameters)
    {
        this.window = window;
        this.parameters = parameters;
    }

    public Window? window { get; set; }
    public Dictionary<object, object>? parameters { get; set; }

    public static WindowEventData CloneEventData(WindowEventData eventData, Window newWindow) => new(newWindow, eventData.parameters);
}
