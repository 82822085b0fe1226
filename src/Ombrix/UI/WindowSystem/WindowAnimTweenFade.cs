/*
 * Gives the base class alpha tweens and end poses for one canvas group, 1 being open and 0 closed;
 * the base kills any running tween before it asks for either.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>Fades the whole window in and out.</summary>
public sealed class WindowAnimTweenFade : WindowAnimTweenBase
{
    public CanvasGroup canvasGroup = null!;

    private protected override Tween BuildOpen(Window window, float duration) => UiTweens.Fade(canvasGroup, 1, duration);
    private protected override Tween BuildClose(Window window, float duration) => UiTweens.Fade(canvasGroup, 0, duration);
    private protected override void PoseOpen() => canvasGroup.Alpha = 1;
    private protected override void PoseClosed() => canvasGroup.Alpha = 0;
}
