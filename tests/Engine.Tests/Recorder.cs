/*
 * Turns lifecycle callbacks into "Label.event" strings in one static list, so the order of calls
 * across several components can be compared as a single sequence.
 */
namespace Engine.Tests;

/// <summary>Writes each callback it receives into a shared journal.</summary>
sealed class Recorder : SceneComponent
{
    /// <summary>
    /// Shared by all instances; entries stay until something clears them.
    /// </summary>
    public static readonly List<string> Journal = [];
    public string Label = "";
    public Recorder? Partner;

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
