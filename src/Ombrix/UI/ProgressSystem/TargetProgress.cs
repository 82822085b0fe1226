namespace Ombrix.UI.ProgressSystem;

/// <summary>Which progress a target shows.</summary>
public enum TargetProgress
{
    Progress = 0,
    AnimateProgress = 1,
    InverseProgress = 2,
    InverseAnimateProgress = 3,
}
