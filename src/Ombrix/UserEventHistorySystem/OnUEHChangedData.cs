namespace Ombrix.UserEventHistorySystem;

/// <summary>A change of one event's counts, with its name and parameter as they are stored.</summary>
public readonly record struct OnUEHChangedData(string eventName, string eventParameter);
