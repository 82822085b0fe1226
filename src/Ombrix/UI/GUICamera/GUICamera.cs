using Engine;

namespace Ombrix.UI;

/// <summary>The one camera that UI canvases are seen through; it stays across scene loads.</summary>
public sealed class GUICamera : SceneComponent
{
    public static GUICamera? Instance { get; set; }

    public Camera? Camera { get; set; }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this)
        {
            Log.Info("Chỉ có một GUICamera được tồn tại ---> Xóa");
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads(Object);
        Camera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
