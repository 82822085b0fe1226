namespace Engine;

/// <summary>
/// Tweens laid out on one timeline: appended one after another, joined to start together, or inserted at a
/// time. The sequence plays them with its own clock and settings; by default its timeline is not eased.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float lastStart;

    internal Sequence() : base(0) => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the part added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        tween.InSequence = true;
        parts.Add((atTime, tween));
        lastStart = atTime;
        Duration = MathF.Max(Duration, atTime + tween.Span);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(new Interval(seconds));

    public Sequence AppendCallback(Action action) => Append(new Interval(0).OnComplete(action));

    protected override void Apply(float progress)
    {
        float time = progress * Duration;
        foreach (var (start, tween) in parts)
            tween.Goto(time - start);
    }

    protected override void Rewind()
    {
        // Latest first, so that a value two parts share ends at the earlier part's start.
        for (int i = parts.Count - 1; i >= 0; i--)
            parts[i].Tween.Reset();
    }
}
