/*
 * Names a parameter by number and tests its current value against the kind chosen, reading it
 * afresh on each call.
 */
namespace Engine;

/// <summary>One test of a parameter that a transition asks for.</summary>
readonly record struct TransitionCondition(int Parameter, TransitionCondition.Kind Test, float Threshold = 0)
{
    public enum Kind
    {
        IsTrue,
        IsFalse,
        Trigger,
        Above,
        Below,
    }

    /// <summary>
    /// Above and Below are strict: with a threshold of 0.5, a value of exactly 0.5 passes neither.
    /// The other kinds ignore the threshold.
    /// </summary>
    public bool Holds(AnimatorParameters parameters) => Test switch
    {
        Kind.IsTrue => parameters.GetBool(Parameter),
        Kind.IsFalse => !parameters.GetBool(Parameter),
        Kind.Trigger => parameters.IsTriggered(Parameter),
        Kind.Above => parameters.GetFloat(Parameter) > Threshold,
        _ => parameters.GetFloat(Parameter) < Threshold,
    };
}
