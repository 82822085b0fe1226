namespace Engine;

/// <summary>
/// A bus of the mixer. Its volume, in decibels, is exposed under a parameter name; the group's output passes
/// through its parent, so the parent's volume applies too.
/// </summary>
public sealed class MixerGroup
{
    /// <summary>At or below this the group is silent.</summary>
    public const float SilentDb = -80;
    public const float MaxDb = 20;

    volatile float gain = 1;
    float volumeDb;

    internal MixerGroup(string name, MixerGroup? parent, string volumeParameter)
    {
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }
    public MixerGroup? Parent { get; }
    public string VolumeParameter { get; }

    public float VolumeDb
    {
        get => volumeDb;
        set
        {
            volumeDb = Math.Clamp(value, SilentDb, MaxDb);
            gain = volumeDb <= SilentDb ? 0 : MathF.Pow(10, volumeDb / 20);
        }
    }

    /// <summary>The linear gain of this group and every group above it.</summary>
    internal float ChainGain => Parent == null ? gain : gain * Parent.ChainGain;

    public override string ToString() => Name;
}
