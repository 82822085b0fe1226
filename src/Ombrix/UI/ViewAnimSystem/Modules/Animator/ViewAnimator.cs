using Engine;
using Ombrix.UI;

namespace Ombrix.ViewAnimSystem;

/// <summary>A view opened and closed by driving one state of an animator by hand, so a transition can turn back anywhere.</summary>
public sealed class ViewAnimator : ViewAnim
{
    [Serializable]
    public sealed class Config : ICopyable
    {
        public Animator m_animator = null!;
        public string m_stateNameOpen = "Open";
        public bool m_mirrorOpenToClose = true;
        public string m_stateNameClose = "";

        public object CopyWith(Func<object?, object?> remap)
        {
            var copy = (Config)MemberwiseClone();
            copy.m_animator = (Animator)remap(m_animator)!;
            return copy;
        }
    }

    public Config m_config = new();

    Dictionary<object, object>? m_currentParameters;
    AnimatorDriver? driver;

    AnimatorDriver Driver => driver ??= new AnimatorDriver(this);
    AnimatorStates States => new(m_config.m_stateNameOpen, m_config.m_mirrorOpenToClose, m_config.m_stateNameClose);
    Animator Animator => m_config.m_animator;

    protected override void OnCreate()
    {
        base.OnCreate();
        AnimatorDriver.Freeze(Animator);
    }

    protected override void OnDisable() => Driver.Disabled(() => ExecuteCloseInstant(m_currentParameters));

    protected override void ExecuteOpen(float duration, Dictionary<object, object>? parameters, Action onFinished)
        => Driver.Open(Animator, States, duration, m_ignoreTimeScale, onFinished);

    protected override void ExecuteClose(float duration, Dictionary<object, object>? parameters, Action onFinished)
    {
        m_currentParameters = parameters;
        Driver.Close(Animator, States, duration, m_ignoreTimeScale, onFinished);
    }

    protected override void ExecuteOpenInstant(Dictionary<object, object>? parameters) => Driver.ShowOpen(Animator, States);

    /// <summary>Only an animator that is live in the hierarchy takes the closed pose; otherwise it keeps the last one shown.</summary>
    protected override void ExecuteCloseInstant(Dictionary<object, object>? parameters)
    {
        if (Animator.Object.ActiveInHierarchy)
            Driver.ShowClosed(Animator, States);
    }
}
