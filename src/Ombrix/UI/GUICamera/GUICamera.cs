using Engine;

namespace Ombrix.UI;

/// <summary>The one camera that UI canvases are seen through; it stays across scene loads.</summary>
public sealed class GUICamera : SceneComponent
{
    static GUICamera? instance;

    public static GUICamera? Instance
    {
        get => instance;
        set => instance = value;
    }

    public Camera? Camera { get; set; }

    protected override void OnCreate()
    {
        if (Singletons.Claim(ref instance, this, "Chỉ có một GUICamera được tồn tại ---> Xóa"))
            Camera = GetComponent<Camera>();
    }

    protected override void OnDestroy() => Singletons.Release(ref instance, this);
}
