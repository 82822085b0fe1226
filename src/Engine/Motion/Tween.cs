using System.Numerics;

namespace Engine;

/// <summary>
/// A change over time that the engine advances once a frame: a value tween, a <see cref="Sequence"/> or a
/// delayed call. It starts in the frame it is made, takes its start value when its delay has passed, and is
/// shaped by <see cref="DefaultEase"/> unless told otherwise. A tween whose target has been destroyed stops
/// quietly. Settings are made with the chained methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;

    float elapsed;
    bool started;
    bool fresh = true;
    int lastRound;

    internal float StartDelay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = DefaultEase;
    internal Curve? Curve;
    internal Action? Completed;
    internal bool InSequence;

    protected Tween(float duration) => Duration = MathF.Max(0, duration);

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration { get; protected set; }

    public object? Target { get; internal set; }
    public bool IsIndependentOfTimeScale { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The delay and every round; a tween that loops forever counts one round here.</summary>
    internal float Span => StartDelay + Duration * Math.Max(1, Loops);

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Start(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Start(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Start(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static Tween Delay(float seconds, Action action) => Start(new Interval(seconds)).OnComplete(action);

    public static Sequence Sequence() => Start(new Sequence());

    internal static T Start<T>(T tween) where T : Tween
    {
        Tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            BeginOnce();
            Apply(Shape(Loops > 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0 : 1));
            Complete();
        }
        IsKilled = true;
    }

    /// <summary>Advances a tween that runs on its own; false once it has ended.</summary>
    internal bool Advance(float delta)
    {
        if (!IsActive)
            return false;
        if (TargetIsGone())
        {
            IsKilled = true;
            return false;
        }
        // A tween made during a frame starts from that frame, as a routine's wait does.
        elapsed += fresh ? 0 : delta;
        fresh = false;
        Goto(elapsed);
        return IsActive;
    }

    /// <summary>Shows the tween as it stands <paramref name="time"/> seconds after it was started, its delay included.</summary>
    internal void Goto(float time)
    {
        if (IsKilled || TargetIsGone())
            return;
        float position = time - StartDelay;
        if (position < 0)
            return;
        BeginOnce();
        bool ended = Loops >= 0 && position >= Duration * Loops;
        int round;
        float fraction;
        if (ended)
            (round, fraction) = (Math.Max(0, Loops - 1), 1);
        else if (Duration <= 0)
            (round, fraction) = (0, 1);
        else
        {
            round = (int)(position / Duration);
            fraction = position / Duration - round;
        }
        if (round != lastRound)
        {
            lastRound = round;
            if (LoopType == LoopType.Restart)
                Rewind();
        }
        if (LoopType == LoopType.Yoyo && round % 2 == 1)
            fraction = 1 - fraction;
        Apply(Shape(fraction));
        if (ended && !IsComplete)
            Complete();
    }

    float Shape(float fraction) => Curve?.Evaluate(fraction) ?? Easing.Evaluate(Ease, fraction);

    void BeginOnce()
    {
        if (started)
            return;
        started = true;
        Begin();
    }

    void Complete()
    {
        IsComplete = true;
        Completed?.Invoke();
    }

    bool TargetIsGone() => Target switch
    {
        Transform t => t.Object.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        SceneComponent c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Takes the start value, once, when the delay has passed.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the tween at <paramref name="progress"/>, the eased fraction of a round.</summary>
    protected abstract void Apply(float progress);

    /// <summary>A new round begins from the start: a sequence sets its parts back.</summary>
    protected virtual void Rewind() { }

    /// <summary>Lets a sequence play this tween again from its start.</summary>
    internal void Reset()
    {
        IsComplete = false;
        lastRound = 0;
        if (started)
            Apply(Shape(0));
        Rewind();
    }
}
