using Engine;

namespace Ombrix.AudioSystem;

/// <summary>The audio groups by id. Ids are unique; the lookup is built at the first one.</summary>
public sealed class AudioDatabase : DataAsset
{
    const string MissingGroup = "Cannot find audio group with id: ";

    readonly Dictionary<long, AudioGroup> dictAudioGroup = [];
    bool initialized;

    public List<AudioGroup> listAudioGroup = [];

    /// <summary>
    /// Builds the lookup once. A repeated id throws here, and the lookup keeps the groups before it for the rest of
    /// the run.
    /// </summary>
    public void InitIfNot()
    {
        if (initialized)
            return;
        initialized = true;
        foreach (var group in listAudioGroup)
            dictAudioGroup.Add(group.Id, group);
    }

    public AudioGroup? GetAudioGroup(long id)
    {
        InitIfNot();
        if (dictAudioGroup.TryGetValue(id, out var group))
            return group;
        Log.Error(MissingGroup + id);
        return null;
    }

    public MixerGroup? GetAudioMixerGroup(long id) => GetAudioGroup(id)?.AudioMixerGroup;

    public IEnumerable<AudioGroup> GetIEnumerableAudioGroup()
    {
        foreach (var group in listAudioGroup)
            yield return group;
    }
}
