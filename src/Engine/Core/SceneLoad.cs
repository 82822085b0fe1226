/*
 * Records one load's state for callers to poll, as Scenes moves it through Prepare and Complete,
 * or straight to Fail.
 */
namespace Engine;

/// <summary>A scene load in progress. <see cref="Progress"/> stops at 0.9 while activation is held.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool AllowActivation { get; set; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    internal bool Prepared { get; private set; }

    public event Action<SceneLoad>? Completed;

    internal void Prepare()
    {
        Prepared = true;
        Progress = 0.9f;
    }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        // Raised once the new scene's objects have woken, but before Scenes.Loaded.
        Completed?.Invoke(this);
    }

    /// <summary>
    /// Runs before LoadAsync returns, so callers check Failed: Progress stays 0 and Completed is
    /// not raised.
    /// </summary>
    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
