using Engine;

namespace Ombrix.WindowSystem;

/// <summary>
/// The tween kinds of window animation: every call kills the running tween without completing it, so a
/// superseded transition never reports its end; a timed call builds the kind's tween and reports its end.
/// </summary>
public abstract class WindowAnimTweenBase : WindowAnim
{
    public Tween? currentTween;

    private protected abstract Tween BuildOpen(Window window, float duration);
    private protected abstract Tween BuildClose(Window window, float duration);
    private protected abstract void PoseOpen();
    private protected abstract void PoseClosed();

    public override void Open(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished)
        => Run(() => BuildOpen(window, duration), ignoreTimeScale, onFinished);

    public override void Close(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished)
        => Run(() => BuildClose(window, duration), ignoreTimeScale, onFinished);

    public override void OpenImmediate(Window window, Dictionary<object, object>? parameters)
    {
        Kill();
        PoseOpen();
    }

    public override void CloseImmediate(Window window, Dictionary<object, object>? parameters)
    {
        Kill();
        PoseClosed();
    }

    /// <summary>The running tween goes before the new one is built, so the new one starts from the pose it left.</summary>
    void Run(Func<Tween> build, bool ignoreTimeScale, Action onFinished)
    {
        Kill();
        currentTween = build().SetUpdate(ignoreTimeScale).OnComplete(() =>
        {
            currentTween = null;
            onFinished();
        });
    }

    void Kill()
    {
        currentTween?.Kill();
        currentTween = null;
    }
}
