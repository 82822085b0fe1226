using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// A view animated by tweens that a provider builds. An open from closed and a close from open first put the
/// provider's start pose, so a fresh view counts as closed for an open and as open for a close.
/// </summary>
public sealed class ViewAnimTween : ViewAnim
{
    public TweenAnimProvider tweenAnimProvider = null!;
    Tween? currentTween;

    public override void OpenWithOption(OpenOption option)
    {
        if (GetViewStatus() is ViewStatus.Closed or ViewStatus.Null)
        {
            tweenAnimProvider.ResetBeforeExecuteOpenWhenViewClosed(option.parameters);
            SetStatus(ViewStatus.Closed);
        }
        base.OpenWithOption(option);
    }

    public override void CloseWithOption(CloseOption option)
    {
        if (GetViewStatus() is ViewStatus.Opened or ViewStatus.Null)
        {
            tweenAnimProvider.ResetBeforeExecuteCloseWhenViewOpened(option.parameters);
            SetStatus(ViewStatus.Opened);
        }
        base.CloseWithOption(option);
    }

    protected override void ExecuteOpen(float duration, Dictionary<object, object>? parameters, Action onFinished)
        => Run(Prepared().ExecuteOpen(duration, parameters), onFinished);

    protected override void ExecuteClose(float duration, Dictionary<object, object>? parameters, Action onFinished)
        => Run(Prepared().ExecuteClose(duration, parameters), onFinished);

    protected override void ExecuteOpenInstant(Dictionary<object, object>? parameters) => Prepared().ExecuteOpenInstant(parameters);

    protected override void ExecuteCloseInstant(Dictionary<object, object>? parameters) => Prepared().ExecuteCloseInstant(parameters);

    /// <summary>Kills the running tween without completing it, so its end is never reported, and hands the clock to the provider.</summary>
    TweenAnimProvider Prepared()
    {
        currentTween?.Kill();
        currentTween = null;
        TweenAnimProvider.SetIgnoreTimeScaleInternal(tweenAnimProvider, m_ignoreTimeScale);
        return tweenAnimProvider;
    }

    /// <summary>Without a tween nothing will report the end, so the transition stays unfinished.</summary>
    void Run(Tween? tween, Action onFinished)
    {
        currentTween = tween?.SetUpdate(m_ignoreTimeScale).OnComplete(onFinished);
    }
}
