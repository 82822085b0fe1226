using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Gives the first images of a list the filled sprite, as many as the progress covers, and the rest the empty one.</summary>
public sealed class ProgressTargetImageChangeSprite : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public Sprite? emptySprite;
    public Sprite? fillSprite;
    public List<Image> listImage = [];

    public override void UpdateTarget(Progressor progressor)
    {
        int filled = ProgressUtility.FilledCount(ProgressUtility.GetTargetProgressValue(progressor, targetProgress), listImage.Count);
        for (int i = 0; i < listImage.Count; i++)
            listImage[i].Sprite = i < filled ? fillSprite : emptySprite;
    }
}
