using Engine;

namespace Ombrix.AudioSystem;

/// <summary>A named route for sounds: the mixer group that sounds of this id play through.</summary>
public sealed class AudioGroup(long id, string name, MixerGroup? audioMixerGroup)
{
    public long Id { get; } = id;
    public string Name { get; } = name;
    public MixerGroup? AudioMixerGroup { get; } = audioMixerGroup;
}
