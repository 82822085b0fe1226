/*
 * Translates a target's enumeration choice into the matching reading of a progressor, and turns a
 * fraction into a number of items. The lookups use the progressor's properties rather than its
 * fields, so whole-number flooring and the Instant mode's mirrored value are already applied.
 * Nothing is stored here.
 */
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Reads the number a target asks for, and counts how many items of a list a progress fills.</summary>
public static class ProgressUtility
{
    public static float GetTargetProgressValue(Progressor progressor, TargetProgress targetProgress)
    {
        switch (targetProgress)
        {
            case TargetProgress.Progress:
                return progressor.Progress;
            case TargetProgress.AnimateProgress:
                return progressor.AnimateProgress;
            case TargetProgress.InverseProgress:
                return progressor.InverseProgress;
            case TargetProgress.InverseAnimateProgress:
                return progressor.InverseAnimateProgress;
            // An unlisted choice is logged and read as Progress, so the caller still gets a
            // fraction to show.
            default:
                Log.Error("Not code for targetProgress: " + targetProgress);
                return progressor.Progress;
        }
    }

    /// <summary>
    /// With value 15 in a range of 10 to 30, Value gives 15 in the bar's own units, while Progress
    /// gives the fraction 0.25.
    /// </summary>
    public static float GetTargetVariableValue(Progressor progressor, TargetVariable targetVariable)
    {
        switch (targetVariable)
        {
            case TargetVariable.MinValue:
                return progressor.MinValue;
            case TargetVariable.MaxValue:
                return progressor.MaxValue;
            case TargetVariable.Value:
                return progressor.Value;
            case TargetVariable.AnimateValue:
                return progressor.AnimateValue;
            case TargetVariable.Progress:
                return progressor.Progress;
            case TargetVariable.AnimateProgress:
                return progressor.AnimateProgress;
            case TargetVariable.InverseProgress:
                return progressor.InverseProgress;
            case TargetVariable.InverseAnimateProgress:
                return progressor.InverseAnimateProgress;
            default:
                Log.Error("Not code for targetVariable: " + targetVariable);
                return progressor.Progress;
        }
    }

    /// <summary>
    /// How many of <paramref name="count"/> items a progress fills: a progress within rounding of 0 or 1 counts as
    /// exactly that, and any progress above 0 fills at least one.
    /// </summary>
    public static int FilledCount(float progress, int count)
    {
        if (Approximately(progress, 0))
            progress = 0;
        else if (Approximately(progress, 1))
            progress = 1;
        // With 5 items, 0.5 gives 2.5 and fills 2, and 0.1 gives 0.5, which is lifted from 0 to 1.
        // Without the snap above, 0.9999995 would fill 4 instead of 5.
        int filled = (int)MathF.Floor(progress * count);
        return filled == 0 && progress > 0 ? 1 : filled;
    }

    /// <summary>
    /// The tolerance is relative to the larger number. Against 0 that is too small to match, so the
    /// fixed floor decides there, and 0.000001 still counts as above 0.
    /// </summary>
    static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
