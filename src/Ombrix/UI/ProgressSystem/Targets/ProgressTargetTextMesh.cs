using System.Globalization;
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Writes one of the progressor's numbers, scaled: by default the animated progress as a percentage.</summary>
public sealed class ProgressTargetTextMesh : ProgressTarget
{
    public TargetVariable targetVariable = TargetVariable.AnimateProgress;
    public float multiplier = 100;
    public string textFormat = "{0:0}%";
    public Text textMesh = null!;

    public override void UpdateTarget(Progressor progressor)
        => textMesh.Value = string.Format(CultureInfo.InvariantCulture, textFormat, ProgressUtility.GetTargetVariableValue(progressor, targetVariable) * multiplier);

    public override void Reset() => textMesh = Own(textMesh);
}
