/*
 * LocalRemoteConfig starts at Pending and leaves it when a fetch ends.
 */
namespace Services;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
