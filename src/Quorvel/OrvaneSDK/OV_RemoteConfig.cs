using Engine;

namespace OrvaneSDK;

/// <summary>The remote values the game reads, with their types and defaults.</summary>
public sealed class OV_RemoteConfig : DataAsset
{
    public RemoteConfigData[] _data = [];

    public IReadOnlyList<RemoteConfigData> Data => _data;
}
