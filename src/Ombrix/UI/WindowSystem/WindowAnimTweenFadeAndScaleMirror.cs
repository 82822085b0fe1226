/*
 * Gives the base class a fade and a scale tween joined into one, heading for alpha 1 and
 * normalScale on open, and for alpha 0 and minScale on close. The immediate poses set the same
 * pairs, so timed and immediate calls end alike.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>Fades in while the content grows to its normal size, and closes back the same way.</summary>
public sealed class WindowAnimTweenFadeAndScaleMirror : WindowAnimTweenBase
{
    public CanvasGroup canvasGroup = null!;
    public UiRect content = null!;
    public float minScale = 0.9f;
    public float normalScale = 1;

    /// <summary>
    /// Sets no start pose, so an interrupted close grows again from its current scale.
    /// </summary>
    private protected override Tween BuildOpen(Window window, float duration)
        => UiTweens.Together(UiTweens.Fade(canvasGroup, 1, duration), UiTweens.Scale(content, normalScale, duration));

    private protected override Tween BuildClose(Window window, float duration)
        => UiTweens.Together(UiTweens.Fade(canvasGroup, 0, duration), UiTweens.Scale(content, minScale, duration));

    private protected override void PoseOpen()
    {
        canvasGroup.Alpha = 1;
        UiTweens.SetScale(content, normalScale);
    }

    private protected override void PoseClosed()
    {
        canvasGroup.Alpha = 0;
        UiTweens.SetScale(content, minScale);
    }
}
