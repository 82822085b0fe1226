namespace Services;

/// <summary>What the last fetch did.</summary>
public readonly record struct FetchInfo(LastFetchStatus Status, FetchFailureReason Reason, DateTime ThrottledUntil, DateTime FetchTime);
