namespace Services;

/// <summary>A fetch of remote values that failed, naming the source.</summary>
public sealed class RemoteFetchException(string message, Exception inner) : Exception(message, inner);
