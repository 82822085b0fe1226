using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Opens and closes views by name for buttons wired to it.</summary>
public sealed class ViewManagerMethodShortcut : SceneComponent
{
    public void OpenView(string viewName) => ViewManager.OpenView(viewName);

    public void CloseView(string viewName) => ViewManager.CloseView(viewName);
}
