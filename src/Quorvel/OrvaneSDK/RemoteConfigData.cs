namespace OrvaneSDK;

/// <summary>One remote value: its key, its type and its default as text.</summary>
public sealed class RemoteConfigData
{
    public enum DATA_TYPE
    {
        NUMBER = 0,
        BOOLEAN = 1,
        STRING = 2,
        FLOAT = 3,
    }

    public string VariableName = "";
    public DATA_TYPE Type;
    public string DefaultValue = "";
}
