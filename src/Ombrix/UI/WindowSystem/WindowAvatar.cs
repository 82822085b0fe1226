using Engine;

namespace Ombrix.WindowSystem;

/// <summary>
/// A window that stands for another: its opens and closes go to the original, whose states and events it
/// mirrors from its own first open or close on.
/// </summary>
public class WindowAvatar : Window
{
    public Window? originalWindow;
    bool initialized;

    protected override SceneObject GetWindowObject() => Original.Object;

    public override void OpenWithOption(OpenOption option)
    {
        MirrorOnce();
        Original.OpenWithOption(option);
    }

    public override void CloseWithOption(CloseOption option)
    {
        MirrorOnce();
        Original.CloseWithOption(option);
    }

    Window Original => originalWindow ?? throw new InvalidOperationException($"'{Name}' stands for no window");

    void MirrorOnce()
    {
        if (initialized)
            return;
        initialized = true;
        var events = Original.WindowEvents;
        events.OnOpen.Add(data => Mirror(data, FireEvent_OnOpen));
        events.OnOpened.Add(data => Mirror(data, FireEvent_OnOpened));
        events.OnClose.Add(data => Mirror(data, FireEvent_OnClose));
        events.OnClosed.Add(data => Mirror(data, FireEvent_OnClosed));
    }

    void Mirror(WindowEventData data, Action<WindowEventData> fire)
    {
        var source = data.window ?? Original;
        PreWindowState = source.PreWindowState;
        phase = source.phase;
        fire(data);
    }
}
