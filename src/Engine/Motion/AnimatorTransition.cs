namespace Engine;

/// <summary>
/// A switch from one state to another, taken as soon as all its conditions hold, and its exit time, when it has
/// one, has been reached. The triggers it asks for are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<TransitionCondition> conditions = [];

    internal AnimatorTransition(AnimatorState target) => Target = target;

    public AnimatorState Target { get; }

    /// <summary>The normalised time of the state it leaves at which it may be taken, or none.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition WhenTrue(string parameter) => With(parameter, TransitionCondition.Kind.IsTrue);
    public AnimatorTransition WhenFalse(string parameter) => With(parameter, TransitionCondition.Kind.IsFalse);
    public AnimatorTransition OnTrigger(string parameter) => With(parameter, TransitionCondition.Kind.Trigger);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    AnimatorTransition With(string parameter, TransitionCondition.Kind test, float threshold = 0)
    {
        conditions.Add(new TransitionCondition(Animator.Hash(parameter), test, threshold));
        return this;
    }

    internal bool TryTake(AnimatorParameters parameters, float normalizedTime)
    {
        if (ExitTime is float exit && normalizedTime < exit)
            return false;
        foreach (var condition in conditions)
            if (!condition.Holds(parameters))
                return false;
        foreach (var condition in conditions)
            if (condition.Test == TransitionCondition.Kind.Trigger)
                parameters.ResetTrigger(condition.Parameter);
        return true;
    }
}
