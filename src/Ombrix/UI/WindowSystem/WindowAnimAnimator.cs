/*
 * Routes each open and close to one AnimatorDriver, which is created on first use and works on the
 * animator that OnCreate freezes. Each call first stores its window and parameters, then passes
 * the driver the state names and, for a timed call, the duration, time-scale choice and callback.
 * When the component is disabled, the driver receives a callback that closes immediately with
 * whatever was stored last.
 */
using Engine;
using Ombrix.UI;

namespace Ombrix.WindowSystem;

/// <summary>Opens and closes a window by driving one state of an animator by hand, so a transition can turn back anywhere.</summary>
public sealed class WindowAnimAnimator : WindowAnim
{
    public Animator animator = null!;
    public string stateNameOpen = "Open";
    public bool mirrorOpenToClose = true;
    public string stateNameClose = "Close";

    Window? currentWindow;
    Dictionary<object, object>? currentParameters;
    AnimatorDriver? driver;

    AnimatorDriver Driver => driver ??= new AnimatorDriver(this);
    /// <summary>
    /// Built anew on each call, so a change to the public name or mirror fields reaches the next
    /// transition.
    /// </summary>
    AnimatorStates States => new(stateNameOpen, mirrorOpenToClose, stateNameClose);

    protected override void OnCreate() => AnimatorDriver.Freeze(animator);

    protected override void OnDisable() => Driver.Disabled(() => CloseImmediate(currentWindow!, currentParameters));

    public override void Open(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished)
    {
        // Stored before the driver starts, so a disable during this transition closes with these
        // values.
        Remember(window, parameters);
        Driver.Open(animator, States, duration, ignoreTimeScale, onFinished);
    }

    public override void Close(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished)
    {
        Remember(window, parameters);
        Driver.Close(animator, States, duration, ignoreTimeScale, onFinished);
    }

    public override void OpenImmediate(Window window, Dictionary<object, object>? parameters)
    {
        Remember(window, parameters);
        Driver.ShowOpen(animator, States);
    }

    public override void CloseImmediate(Window window, Dictionary<object, object>? parameters)
    {
        Remember(window, parameters);
        Driver.ShowClosed(animator, States);
    }

    void Remember(Window window, Dictionary<object, object>? parameters)
    {
        currentWindow = window;
        currentParameters = parameters;
    }
}
