/*
 * Scales the content between ClosedScale and 1 along a hand-made curve and, given a canvas group,
 * fades it at the same time. The base class kills the running tween before it calls the builders
 * or the poses here.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>
/// Pops the content open past its size and back, and squeezes it shut after a small swell; the canvas group,
/// when there is one, fades alongside.
/// </summary>
public sealed class WindowAnimTweenPingPong : WindowAnimTweenBase
{
    public const float ClosedScale = 0.22146f;

    public CanvasGroup? canvasGroup;
    public UiRect content = null!;

    /// <summary>
    /// Values are fractions of the way to the target. From 0.22146 to 1, the key 1.144847 gives a
    /// scale of about 1.113, and 0.95 gives about 0.961.
    /// </summary>
    readonly Curve openCurve = new(new CurveKey(0, 0), new CurveKey(0.5714f, 1.144847f), new CurveKey(0.8f, 0.95f), new CurveKey(1, 1));
    /// <summary>
    /// The keys of openCurve reversed in time and value: 0.8 and 0.95 become 0.2 and 0.05.
    /// </summary>
    readonly Curve closeCurve = new(new CurveKey(0, 0), new CurveKey(0.2f, 0.05f), new CurveKey(0.4286f, -0.144847f), new CurveKey(1, 1));

    private protected override Tween BuildOpen(Window window, float duration) => Build(1, openCurve, 1, duration);

    private protected override Tween BuildClose(Window window, float duration) => Build(ClosedScale, closeCurve, 0, duration);

    Tween Build(float scale, Curve curve, float alpha, float duration)
    {
        var scaling = UiTweens.Scale(content, scale, duration).SetEase(curve);
        // The curves leave the range 0 to 1, so only the scale follows them.
        return canvasGroup == null
            ? scaling
            : UiTweens.Together(scaling, UiTweens.Fade(canvasGroup, alpha, duration).SetEase(Ease.InOutSine));
    }

    private protected override void PoseOpen() => Pose(1, 1);

    private protected override void PoseClosed() => Pose(ClosedScale, 0);

    void Pose(float scale, float alpha)
    {
        UiTweens.SetScale(content, scale);
        if (canvasGroup != null)
            canvasGroup.Alpha = alpha;
    }
}
