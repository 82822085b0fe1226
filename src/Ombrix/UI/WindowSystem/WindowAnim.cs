using Engine;

namespace Ombrix.WindowSystem;

/// <summary>
/// The look of a window's open and close. A timed call reports its end once through <c>onFinished</c>, unless a
/// later call on the same component supersedes it; the immediate calls set the end pose and report nothing.
/// </summary>
public abstract class WindowAnim : SceneComponent
{
    public abstract void Open(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished);

    public abstract void OpenImmediate(Window window, Dictionary<object, object>? parameters);

    public abstract void Close(Window window, float duration, bool ignoreTimeScale, Dictionary<object, object>? parameters, Action onFinished);

    public abstract void CloseImmediate(Window window, Dictionary<object, object>? parameters);
}
