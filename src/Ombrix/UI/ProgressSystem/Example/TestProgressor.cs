using Engine;

namespace Ombrix.UI.ProgressSystem.Example;

/// <summary>Drives a progressor from its own number every frame and logs each value change.</summary>
public sealed class TestProgressor : SceneComponent
{
    public float minValue;
    public float maxValue = 1;
    public float value;
    public Progressor progressor = null!;

    protected override void OnCreate() => progressor.onValueChanged.Add(v => Log.Info("OnValueChanged: " + v));

    protected override void OnFrame() => progressor.Progress = value;

    /// <summary>A control action kept for screens that bind it; it logs nothing.</summary>
    public void LogSafeArea()
    {
    }
}
