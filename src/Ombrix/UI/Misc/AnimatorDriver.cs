using System.Collections;
using Engine;

namespace Ombrix.UI;

/// <summary>
/// Drives one state of an animator by hand, frame by frame, for the animator kinds of windows and views. The
/// animator never advances by itself; the driver remembers the normalised time it showed last, so a transition
/// that interrupts another goes on from the pose reached and takes the share of its duration that it covers.
/// Closing plays the open state backward, or, without the mirror, a close state forward from the mirrored point.
/// </summary>
public sealed class AnimatorDriver(SceneComponent owner) : ICopyable
{
    const int BaseLayer = 0;

    Routine? runnerOpen;
    Routine? animationRunnerOpen;
    Routine? runnerClose;
    Routine? animationRunnerClose;
    Action? closeInProgress;

    public float LastNormalized { get; private set; }

    public bool IsClosing => runnerClose is { IsRunning: true } || animationRunnerClose is { IsRunning: true };

    /// <summary>A copied component drives its own animator from the pose last shown, with nothing running.</summary>
    public object CopyWith(Func<object?, object?> remap) => new AnimatorDriver((SceneComponent)remap(owner)!) { LastNormalized = LastNormalized };

    public static void Freeze(Animator? animator)
    {
        if (animator != null)
            animator.Speed = 0;
    }

    public void Open(Animator animator, AnimatorStates states, float duration, bool unscaled, Action? onFinished)
    {
        Wake(animator);
        StopOpen();
        StopClose();
        runnerOpen = owner.StartRoutine(RunOpen(animator, states, duration, unscaled, onFinished));
    }

    public void Close(Animator animator, AnimatorStates states, float duration, bool unscaled, Action? onFinished)
    {
        Wake(animator);
        StopClose();
        StopOpen();
        closeInProgress = onFinished;
        runnerClose = owner.StartRoutine(RunClose(animator, states, duration, unscaled, onFinished));
    }

    public void ShowOpen(Animator animator, AnimatorStates states) => Show(animator, states.Open, 1);

    public void ShowClosed(Animator animator, AnimatorStates states)
    {
        if (states.Mirror)
            Show(animator, states.Open, 0);
        else
            Show(animator, states.Close, 1);
    }

    /// <summary>
    /// A close cut short by disabling still ends: its closed pose is shown and its callback runs. An open cut short
    /// is not reported.
    /// </summary>
    public void Disabled(Action showClosed)
    {
        bool closing = IsClosing;
        var finished = closeInProgress;
        StopClose();
        StopOpen();
        if (!closing)
            return;
        showClosed();
        finished?.Invoke();
    }

    static void Wake(Animator animator)
    {
        animator.Object.SetActive(true);
        animator.Enabled = true;
    }

    IEnumerator RunOpen(Animator animator, AnimatorStates states, float duration, bool unscaled, Action? onFinished)
    {
        var animation = animationRunnerOpen = owner.StartRoutine(Animate(animator, states.Open, 1, duration, !states.Mirror, unscaled));
        yield return animation;
        onFinished?.Invoke();
        // The callback may have started another transition, whose routines are not this one's to clear.
        if (animationRunnerOpen == animation)
            runnerOpen = animationRunnerOpen = null;
    }

    IEnumerator RunClose(Animator animator, AnimatorStates states, float duration, bool unscaled, Action? onFinished)
    {
        animationRunnerClose = states.Mirror
            ? owner.StartRoutine(Animate(animator, states.Open, 0, duration, false, unscaled))
            : owner.StartRoutine(Animate(animator, states.Close, 1, duration, true, unscaled));
        yield return animationRunnerClose;
        closeInProgress = null;
        runnerClose = animationRunnerClose = null;
        onFinished?.Invoke();
    }

    IEnumerator Animate(Animator animator, string state, float end, float duration, bool reversed, bool unscaled)
    {
        float endTime = duration * end;
        float time = duration * (reversed ? 1 - LastNormalized : LastNormalized);
        if (time == endTime)
            yield break;
        bool forward = endTime > time;
        while (true)
        {
            Show(animator, state, time / duration);
            yield return WaitEndOfFrame.Instance;
            float step = unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
            time += forward ? step : -step;
            if (forward ? time >= endTime : time <= endTime)
                break;
        }
        Show(animator, state, end);
    }

    void Show(Animator animator, string state, float normalized)
    {
        LastNormalized = normalized;
        animator.Play(state, BaseLayer, normalized);
        animator.Update(0);
    }

    void StopOpen()
    {
        runnerOpen?.Stop();
        animationRunnerOpen?.Stop();
        runnerOpen = animationRunnerOpen = null;
    }

    void StopClose()
    {
        runnerClose?.Stop();
        animationRunnerClose?.Stop();
        runnerClose = animationRunnerClose = null;
        closeInProgress = null;
    }
}
