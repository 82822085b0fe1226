/*
 * Builds one joint tween of alpha and scale per direction, and sets both at once for instant
 * changes. The tweens name only their end values, so a full open or close needs its start pose
 * from the reset methods first.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem.TweenAnimProviders;

/// <summary>Fades in while growing from slightly small, and fades out while growing on to slightly large.</summary>
public sealed class FadeAndScaleProvider : TweenAnimProvider
{
    public CanvasGroup canvasGroup = null!;
    public UiRect content = null!;
    public float minScale = 0.9f;
    public float normalScale = 1;
    public float maxScale = 1.1f;

    public override Tween ExecuteOpen(float duration, Dictionary<object, object>? parameters)
        => UiTweens.Together(UiTweens.Fade(canvasGroup, 1, duration), UiTweens.Scale(content, normalScale, duration)).SetUpdate(ignoreTimeScale);

    public override Tween ExecuteClose(float duration, Dictionary<object, object>? parameters)
        => UiTweens.Together(UiTweens.Fade(canvasGroup, 0, duration), UiTweens.Scale(content, maxScale, duration)).SetUpdate(ignoreTimeScale);

    public override void ExecuteOpenInstant(Dictionary<object, object>? parameters) => Pose(1, normalScale);
    /// <summary>
    /// An instant close shrinks to scale 0, while the animated one ends at maxScale, 1.1 by
    /// default; both end at alpha 0.
    /// </summary>
    public override void ExecuteCloseInstant(Dictionary<object, object>? parameters) => Pose(0, 0);
    /// <summary>
    /// With the defaults an open from closed runs from alpha 0 and scale 0.9 to 1 and 1.
    /// </summary>
    public override void ResetBeforeExecuteOpenWhenViewClosed(Dictionary<object, object>? parameters) => Pose(0, minScale);
    public override void ResetBeforeExecuteCloseWhenViewOpened(Dictionary<object, object>? parameters) => Pose(1, normalScale);

    void Pose(float alpha, float scale)
    {
        canvasGroup.Alpha = alpha;
        UiTweens.SetScale(content, scale);
    }
}
