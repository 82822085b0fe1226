using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Fits the play camera to the screen's shape and moves the bottom road to sit above the bottom controls.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    const float FittedWidth = 44;
    const float PortraitAspect = 0.5625f;
    const float FitRayLength = 300;
    const float BottomRoadOffset = 28.9f;

    public Transform bottomRoad = null!;
    public UiRect? bottomUIElement;

    public Camera MainCamera { get; private set; } = null!;

    float authoredOrthographicSize;

    protected override void OnCreate()
    {
        base.OnCreate();
        MainCamera = Camera.Main ?? Object.GetComponentInChildren<Camera>()!;
        authoredOrthographicSize = MainCamera.OrthographicSize;
    }

    protected override void OnStart()
    {
        Fit();
        Screen.Resized += Fit;
    }

    protected override void OnDestroy() => Screen.Resized -= Fit;

    /// <summary>Places the camera so that the road's width fills the screen, then moves the bottom road.</summary>
    public void Fit()
    {
        float aspect = Screen.Aspect;
        if (MainCamera.Orthographic)
        {
            MainCamera.OrthographicSize = authoredOrthographicSize * PortraitAspect / aspect;
            return;
        }
        float halfFov = MainCamera.FieldOfView * Angles.Rad / 2;
        MainCamera.Transform.LocalPosition = new Vector3(0, 0, -FittedWidth / (aspect * 2 * MathF.Tan(halfFov)));
        if (bottomUIElement == null)
            return;
        var box = bottomUIElement.ScreenBox;
        var screenPoint = box.Min + box.Size * bottomUIElement.Pivot;
        if (Physics.Raycast(MainCamera.ScreenPointToRay(screenPoint), FitRayLength, out var hit, LayerMask.DefaultRaycastLayers))
            bottomRoad.Position = bottomRoad.Position with { Z = hit.Point.Z + BottomRoadOffset };
    }
}
