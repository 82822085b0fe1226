namespace Levels;

/// <summary>How a car's lane meets something ahead of it.</summary>
public enum LaneContact
{
    /// <summary>The lane passes it with room to spare, or it lies behind.</summary>
    Clear,

    /// <summary>The lane runs into it deeply enough that the crash is plain to see.</summary>
    Cut,

    /// <summary>Too close to call by eye: a graze or a narrow pass.</summary>
    NearMiss,
}
