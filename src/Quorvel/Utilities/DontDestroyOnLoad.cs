using Engine;

/// <summary>Keeps the object it sits on across scene loads.</summary>
public sealed class DontDestroyOnLoad : SceneComponent
{
    protected override void OnCreate() => SceneObject.KeepAcrossLoads(Object);
}
