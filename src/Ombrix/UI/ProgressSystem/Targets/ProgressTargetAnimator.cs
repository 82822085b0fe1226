/*
 * Passes the progress chosen by targetProgress to one float parameter of an animator on each
 * UpdateTarget call; parameterName must match a float parameter defined in that animator's
 * controller.
 */
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Hands the progress to an animator as a number parameter.</summary>
public sealed class ProgressTargetAnimator : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Animator animator = null!;
    public string parameterName = "progress";

    public override void UpdateTarget(Progressor progressor) => animator.SetFloat(parameterName, ProgressUtility.GetTargetProgressValue(progressor, targetProgress));

    public override void Reset() => animator = Own(animator);
}
