using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>Registers a view placed in a scene with the view manager under a name.</summary>
public sealed class AddToViewManagerRuntime : SceneComponent
{
    public string viewName = "";
    public ViewAnim? viewAnim;

    protected override void OnCreate()
    {
        if (viewAnim != null)
            ViewManager.RegisterView(viewName, viewAnim);
    }
}
