using Engine;
using Ombrix.ViewAnimSystem;

namespace Ombrix.Tests.UI.ViewAnimSystem;

/// <summary>A provider that puts its poses at once and builds no tween for a timed transition.</summary>
public sealed class NoTweenProvider : TweenAnimProvider
{
    public override Tween? ExecuteOpen(float duration, Dictionary<object, object>? parameters) => null;

    public override void ExecuteOpenInstant(Dictionary<object, object>? parameters)
    {
    }

    public override Tween? ExecuteClose(float duration, Dictionary<object, object>? parameters) => null;

    public override void ExecuteCloseInstant(Dictionary<object, object>? parameters)
    {
    }
}
