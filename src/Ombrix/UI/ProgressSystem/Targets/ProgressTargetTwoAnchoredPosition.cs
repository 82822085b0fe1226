/*
 * Places a rectangle on the straight line from position A to position B, at the fraction given by
 * the chosen progress.
 */
using System.Numerics;
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Moves a rectangle between two anchored positions with the progress.</summary>
public sealed class ProgressTargetTwoAnchoredPosition : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public UiRect targetMove = null!;
    public Vector3 anchoredPositionA;
    public Vector3 anchoredPositionB;

    public override void UpdateTarget(Progressor progressor)
    {
        // Clamping stops the move at either end; with x from -100 to 300, 0.25 gives 0.
        float c = Math.Clamp(ProgressUtility.GetTargetProgressValue(progressor, targetProgress), 0, 1);
        targetMove.AnchoredPosition3D = anchoredPositionA + c * (anchoredPositionB - anchoredPositionA);
    }
}
