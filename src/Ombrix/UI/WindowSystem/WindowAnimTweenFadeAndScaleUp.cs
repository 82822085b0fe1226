using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>
/// Grows in from slightly small and grows on out to slightly large. A transition from rest starts from its
/// own start pose; one that interrupts another goes on from where that one stood.
/// </summary>
public sealed class WindowAnimTweenFadeAndScaleUp : WindowAnimTweenBase
{
    public CanvasGroup canvasGroup = null!;
    public UiRect content = null!;
    public float minScale = 0.9f;
    public float normalScale = 1;
    public float maxScale = 1.1f;

    private protected override Tween BuildOpen(Window window, float duration)
    {
        if (window.PreWindowState is WindowState.Closed or WindowState.Null)
            Pose(0, minScale);
        return UiTweens.Together(UiTweens.Fade(canvasGroup, 1, duration), UiTweens.Scale(content, normalScale, duration));
    }

    private protected override Tween BuildClose(Window window, float duration)
    {
        if (window.PreWindowState is WindowState.Opened or WindowState.Null)
            Pose(1, normalScale);
        return UiTweens.Together(UiTweens.Fade(canvasGroup, 0, duration), UiTweens.Scale(content, maxScale, duration));
    }

    private protected override void PoseOpen() => Pose(1, normalScale);

    private protected override void PoseClosed() => Pose(0, 0);

    void Pose(float alpha, float scale)
    {
        canvasGroup.Alpha = alpha;
        UiTweens.SetScale(content, scale);
    }
}
