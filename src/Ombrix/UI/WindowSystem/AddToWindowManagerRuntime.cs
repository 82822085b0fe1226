using Engine;

namespace Ombrix.WindowSystem;

/// <summary>Registers a window placed in a scene with the window manager under a name.</summary>
public sealed class AddToWindowManagerRuntime : SceneComponent
{
    public string windowName = "";
    public Window? window;

    protected override void OnCreate()
    {
        if (window != null)
            WindowManager.RegisterWindow(windowName, window);
    }
}
