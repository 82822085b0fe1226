namespace Engine;

/// <summary>A tween that changes nothing: a pause in a sequence, or the wait of a delayed call.</summary>
sealed class Interval(float duration) : Tween(duration)
{
    protected override void Apply(float progress) { }
}
