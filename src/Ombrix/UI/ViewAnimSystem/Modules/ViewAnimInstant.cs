namespace Ombrix.ViewAnimSystem;

/// <summary>A view without animation: every open and close ends inside the call.</summary>
public sealed class ViewAnimInstant : ViewAnim
{
    protected override void ExecuteOpen(float duration, Dictionary<object, object>? parameters, Action onFinished) => onFinished();
    protected override void ExecuteOpenInstant(Dictionary<object, object>? parameters) { }
    protected override void ExecuteClose(float duration, Dictionary<object, object>? parameters, Action onFinished) => onFinished();
    protected override void ExecuteCloseInstant(Dictionary<object, object>? parameters) { }
}
