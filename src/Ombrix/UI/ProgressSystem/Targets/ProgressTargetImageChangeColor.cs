using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Colours the first images of a list as filled, as many as the progress covers, and the rest as empty.</summary>
public sealed class ProgressTargetImageChangeColor : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Color emptyColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color fillColor = new(0, 1, 0, 1);
    public List<Image> listImage = [];

    public override void UpdateTarget(Progressor progressor)
    {
        int filled = ProgressUtility.FilledCount(ProgressUtility.GetTargetProgressValue(progressor, targetProgress), listImage.Count);
        for (int i = 0; i < listImage.Count; i++)
            listImage[i].Color = i < filled ? fillColor : emptyColor;
    }
}
