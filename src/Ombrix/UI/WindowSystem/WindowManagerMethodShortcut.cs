using Engine;

namespace Ombrix.WindowSystem;

/// <summary>Opens and closes windows by name for buttons wired to it.</summary>
public sealed class WindowManagerMethodShortcut : SceneComponent
{
    public void OpenWindow(string windowName) => WindowManager.OpenWindow(windowName);

    public void CloseWindow(string windowName) => WindowManager.CloseWindow(windowName);
}
