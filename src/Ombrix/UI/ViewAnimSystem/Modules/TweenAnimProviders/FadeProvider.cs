/*
 * Drives the alpha of one canvas group between 0 and 1, by a tween or at once. The tweens name
 * only their end value, so the reset methods set the opposite end first.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem.TweenAnimProviders;

/// <summary>Fades the view in and out.</summary>
public sealed class FadeProvider : TweenAnimProvider
{
    public CanvasGroup canvasGroup = null!;

    public override Tween ExecuteOpen(float duration, Dictionary<object, object>? parameters) => UiTweens.Fade(canvasGroup, 1, duration).SetUpdate(ignoreTimeScale);
    public override void ExecuteOpenInstant(Dictionary<object, object>? parameters) => canvasGroup.Alpha = 1;
    public override Tween ExecuteClose(float duration, Dictionary<object, object>? parameters) => UiTweens.Fade(canvasGroup, 0, duration).SetUpdate(ignoreTimeScale);
    public override void ExecuteCloseInstant(Dictionary<object, object>? parameters) => canvasGroup.Alpha = 0;
    /// <summary>
    /// Starting at 0 makes an open from closed fade over the full range, even if the group was left
    /// visible.
    /// </summary>
    public override void ResetBeforeExecuteOpenWhenViewClosed(Dictionary<object, object>? parameters) => canvasGroup.Alpha = 0;
    public override void ResetBeforeExecuteCloseWhenViewOpened(Dictionary<object, object>? parameters) => canvasGroup.Alpha = 1;
}
