using Engine;

namespace Ombrix.UI.ProgressSystem;

/// <summary>Switches on the first objects of a list, as many as the progress covers, and the rest off.</summary>
public sealed class ProgressTargetSetActiveGameObject : ProgressTarget
{
    public TargetProgress targetProgress = TargetProgress.AnimateProgress;
    public List<SceneObject> listGameObject = [];

    public override void UpdateTarget(Progressor progressor)
    {
        int filled = ProgressUtility.FilledCount(ProgressUtility.GetTargetProgressValue(progressor, targetProgress), listGameObject.Count);
        for (int i = 0; i < listGameObject.Count; i++)
            listGameObject[i].SetActive(i < filled);
    }
}
