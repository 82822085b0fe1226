namespace Engine;

/// <summary>A state of an animator's layer: the clip it plays, how fast, and where it may go next.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, Clip clip, float speed)
    {
        Name = name;
        Hash = Animator.Hash(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public int Hash { get; }
    public Clip Clip { get; }
    public float Speed { get; }
    public ListView<AnimatorTransition> Transitions => new(transitions);

    /// <summary>Adds a transition to <paramref name="target"/>; its conditions are chained on the result.</summary>
    public AnimatorTransition To(AnimatorState target)
    {
        var transition = new AnimatorTransition(target);
        transitions.Add(transition);
        return transition;
    }
}
