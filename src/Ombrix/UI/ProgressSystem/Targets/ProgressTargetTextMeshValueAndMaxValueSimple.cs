/*
 * Formats two of the progressor's numbers into one text, the current value as {0} and the maximum
 * as {1}, with the invariant culture so separators don't vary by device language.
 */
using System.Globalization;
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Writes the value, or the animated value, over the maximum: "7/10".</summary>
public sealed class ProgressTargetTextMeshValueAndMaxValueSimple : ProgressTarget
{
    public enum TargetValue
    {
        Value = 0,
        AnimateValue = 1,
    }

    public TargetValue targetValue = TargetValue.AnimateValue;
    public string textFormat = "{0:0}/{1:0}";
    public Text textMesh = null!;

    public override void UpdateTarget(Progressor progressor)
    {
        // Only Value picks the raw number; any other setting shows the animated one.
        float shown = targetValue == TargetValue.Value ? progressor.Value : progressor.AnimateValue;
        textMesh.Value = string.Format(CultureInfo.InvariantCulture, textFormat, shown, progressor.MaxValue);
    }

    public override void Reset() => textMesh = Own(textMesh);
}
