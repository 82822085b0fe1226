namespace Engine;

/// <summary>Moves a value from where it stands when the tween begins to an end value.</summary>
sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend) : Tween(duration)
{
    T start = default!;

    protected override void Begin() => start = getter();

    protected override void Apply(float progress) => setter(blend(start, end, progress));
}
