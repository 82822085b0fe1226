using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Moves an object between two points of the world with the progress.</summary>
public sealed class ProgressTargetTwoPoint : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Transform targetMove = null!;
    public Transform pointA = null!;
    public Transform pointB = null!;

    public override void UpdateTarget(Progressor progressor)
    {
        float c = Math.Clamp(ProgressUtility.GetTargetProgressValue(progressor, targetProgress), 0, 1);
        targetMove.Position = pointA.Position + c * (pointB.Position - pointA.Position);
    }
}
