using Engine;

namespace Ombrix.ViewAnimSystem;

/// <summary>
/// Builds the tweens of a <see cref="ViewAnimTween"/>, from the current values to the pose asked for. A provider
/// that builds none leaves the transition unfinished.
/// </summary>
public abstract class TweenAnimProvider : SceneComponent
{
    public bool ignoreTimeScale = true;

    public static void SetIgnoreTimeScaleInternal(TweenAnimProvider provider, bool value) => provider.ignoreTimeScale = value;

    public abstract Tween? ExecuteOpen(float duration, Dictionary<object, object>? parameters);
    public abstract void ExecuteOpenInstant(Dictionary<object, object>? parameters);
    public abstract Tween? ExecuteClose(float duration, Dictionary<object, object>? parameters);
    public abstract void ExecuteCloseInstant(Dictionary<object, object>? parameters);

    /// <summary>Sets the start pose of an open from closed.</summary>
    public virtual void ResetBeforeExecuteOpenWhenViewClosed(Dictionary<object, object>? parameters) { }

    /// <summary>Sets the start pose of a close from open.</summary>
    public virtual void ResetBeforeExecuteCloseWhenViewOpened(Dictionary<object, object>? parameters) { }
}
