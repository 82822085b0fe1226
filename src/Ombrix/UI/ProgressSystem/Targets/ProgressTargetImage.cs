/*
 * Writes the chosen progress to the image's fill amount, and separately places an optional knob
 * each frame from that fill amount. The knob's travel is measured once, in OnStart.
 */
using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Fills an image with the progress, and slides a knob along the filled edge.</summary>
public sealed class ProgressTargetImage : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Image image = null!;
    public UiRect? fillKnob;
    float fillKnobMaxPosX;
    float fillKnobMinPosX;

    public override void UpdateTarget(Progressor progressor) => image.FillAmount = ProgressUtility.GetTargetProgressValue(progressor, targetProgress);

    public override void Reset() => image = Own(image);

    protected override void OnStart()
    {
        if (fillKnob == null)
            return;
        // An image 200 wide with a knob 20 wide gives a range of -100 to 80, so half fill puts the
        // knob at -10.
        fillKnobMaxPosX = image.Rect.Width * 0.5f - fillKnob.Width;
        fillKnobMinPosX = image.Rect.Width * -0.5f;
    }

    protected override void OnFrame()
    {
        if (fillKnob != null)
            fillKnob.SetAnchoredX(fillKnobMinPosX + (fillKnobMaxPosX - fillKnobMinPosX) * Math.Clamp(image.FillAmount, 0, 1));
    }
}
